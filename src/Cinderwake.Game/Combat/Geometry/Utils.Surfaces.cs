/*
 * Sorts hit objects into surface kinds and moves a character's "role" subtree onto another layer.
 * GetMaterialType goes by the object's name first, then by a renderer, plain mesh before skinned,
 * and reads the kind from the first two characters of its material's name. SetRoleBeHitted finds
 * the role and leaves the recursion to SetLayerActive.
 */
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

public static partial class Utils
{
    /// <summary>
    /// The surface of a hit object: bodies by name, else by the material name's prefix ("w_" wood, "m_" metal,
    /// "s_" stone, "g_" glass).
    /// </summary>
    public static MaterialType GetMaterialType(GameObject obj)
    {
        if (obj.Name.StartsWith("Bip0", StringComparison.Ordinal))
            return MaterialType.person;
        MaterialType fallback;
        string materialName;
        // The object's own renderer wins; failing that, one from anywhere under its root is used,
        // so a collider without a mesh takes the surface of its model.
        var mesh =
            obj.GetComponent<MeshRenderer>() ?? obj.Transform.Root.GameObject.GetComponentInChildren<MeshRenderer>();
        if (mesh is not null)
        {
            materialName = mesh.SharedMaterial?.Name ?? "";
            if (materialName.Length < 2)
                return MaterialType.unknown;
            fallback = MaterialType.unknown;
        }
        else
        {
            var skinned =
                obj.GetComponent<SkinnedMeshRenderer>()
                ?? obj.Transform.Root.GameObject.GetComponentInChildren<SkinnedMeshRenderer>();
            if (skinned is null)
                return MaterialType.unknown;
            materialName = skinned.SharedMaterial?.Name ?? "";
            // A skinned object is a person unless its name starts with "dunpai"; only then does
            // the material prefix count, so "m_x" gives metal. The length test also guards the
            // index 1 read below.
            if (!obj.Name.StartsWith("dunpai", StringComparison.Ordinal) || materialName.Length < 2)
                return MaterialType.person;
            fallback = MaterialType.person;
        }
        if (materialName[1] != '_')
            return fallback;
        return materialName[0] switch
        {
            'w' => MaterialType.wood,
            'm' => MaterialType.metal,
            's' => MaterialType.stone,
            'g' => MaterialType.glass,
            _ => MaterialType.unknown,
        };
    }

    /// <summary>Puts the layer on the model's "role" and everything active under it.</summary>
    public static void SetRoleBeHitted(Transform trans, int layer)
    {
        var role = trans.Name == "role" ? trans : trans.FindDeep("role");
        if (role is null)
            return;
        SetLayerActive(role, layer);
    }

    private static void SetLayerActive(Transform t, int layer)
    {
        // An inactive object ends the descent, so everything under it keeps its old layer, even
        // children that are active themselves.
        if (!t.GameObject.ActiveSelf)
            return;
        t.GameObject.Layer = layer;
        foreach (var child in t.Children)
            SetLayerActive(child, layer);
    }
}
