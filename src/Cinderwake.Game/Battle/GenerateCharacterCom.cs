using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Equipment;

namespace Cinderwake.Battle;

/// <summary>
/// Puts the soldier together from a skeleton model and one model per worn piece: each piece's mesh moves onto the
/// skeleton, binds to its bones by name and replaces the default part it supersedes. Also loads weapon meshes.
/// </summary>
public static class GenerateCharacterCom
{
    private static GameObject? _drone;

    /// <summary>Where a head accessory sits on the head bone; its model turns its own mesh back into the head's frame.</summary>
    public static readonly Vector3 HeadAccessoryPosition = new(1.16f, 0.025f, 0f);
    public static readonly Vector3 HeadAccessoryEuler = new(-90f, 140f, -50f);

    static GenerateCharacterCom() => FreshGame.OnReset(() => _drone = null);

    private static readonly Dictionary<EquipType, string> DefaultParts = new()
    {
        [EquipType.Helmet] = "role_b_toushi_00",
        [EquipType.BodyArmor] = "role_b_peishi_01",
        [EquipType.Clothes] = "role_b_01_body",
        [EquipType.Pants] = "role_b_01_leg",
        [EquipType.Glove] = "role_b_01_hand",
        [EquipType.Shoes] = "role_b_01_foot",
    };

    private static void Load(string path, Action<object?> done) =>
        ObjCache.StartLoad([path], () => done(ObjCache.GetObj(path)), null, ObjCache.CacheType.GamePlay);

    private static GameObject Instance(GameObject template, int layer)
    {
        var obj = GameObject.Instantiate(template);
        obj.SetActive(true);
        if (layer >= 0)
            obj.SetLayerRecursively(layer);
        return obj;
    }

    /// <summary>
    /// Loads and places the bare skeleton, then hands it on to be dressed. A missing skeleton is logged and the caller
    /// still gets an empty stand-in, so a screen waiting on the soldier never hangs.
    /// </summary>
    private static void LoadSkeleton(
        string bonePart,
        int layerNum,
        Action<GameObject> overCB,
        Action<GameObject> dress
    ) =>
        Load(
            bonePart,
            loaded =>
            {
                if (loaded is not GameObject template)
                {
                    Log.Error("character model missing: " + bonePart);
                    overCB(new GameObject("role"));
                    return;
                }
                dress(Instance(template, layerNum));
            }
        );

    /// <summary>
    /// Counts the pieces home; when the last of them has landed the skeleton's animator is rebound to the new meshes and
    /// the finished soldier handed over.
    /// </summary>
    private static Action<GameObject?> WhenDressed(GameObject model, int count, Action<GameObject> overCB) =>
        _ =>
        {
            if (--count > 0)
                return;
            model.GetComponent<Animator>()?.Rebind();
            overCB(model);
        };

    public static void MakeCharacter(
        string bonePart,
        CharactorBodyPartIds ids,
        int layerNum,
        Action<GameObject> overCB,
        Action<GameObject?>? delObjCB
    )
    {
        var parts = PropertyHelper.LoadPalyerModels(ids);
        LoadSkeleton(
            bonePart,
            layerNum,
            overCB,
            model =>
            {
                var partDone = WhenDressed(model, 8, overCB);
                Part(ids.HelmetId != 0, model, parts[0], EquipType.Helmet, layerNum, partDone, delObjCB);
                Part(ids.ArmorId != 0, model, parts[1], EquipType.BodyArmor, layerNum, partDone, delObjCB);
                if (parts[2].Length > 0)
                    ChangeHeadAccessories(model, parts[2], delObjCB);
                partDone(null);
                Part(parts[3].Length > 0, model, parts[3], EquipType.Clothes, layerNum, partDone, delObjCB);
                Part(parts[4].Length > 0, model, parts[4], EquipType.Pants, layerNum, partDone, delObjCB);
                if (parts[5].Length > 0)
                    ChangeFace(model, parts[5]);
                partDone(null);
                Part(parts[6].Length > 0, model, parts[6], EquipType.Glove, layerNum, partDone, delObjCB);
                Part(parts[7].Length > 0, model, parts[7], EquipType.Shoes, layerNum, partDone, delObjCB);
            }
        );
    }

    /// <summary>Builds a soldier from a list of piece model paths; the kind of each piece follows from its path.</summary>
    public static void MakeCharacter(
        string bonePart,
        string[] bodyParts,
        int layerNum,
        Action<GameObject> overCB,
        Action<GameObject?>? delObjCB
    ) =>
        LoadSkeleton(
            bonePart,
            layerNum,
            overCB,
            model =>
            {
                if (bodyParts.Length == 0)
                {
                    overCB(model);
                    return;
                }
                var partDone = WhenDressed(model, bodyParts.Length, overCB);
                foreach (var part in bodyParts)
                    ChangeBody(model, part, layerNum, partDone, delObjCB, false);
            }
        );

    private static void Part(
        bool worn,
        GameObject model,
        string path,
        EquipType type,
        int layer,
        Action<GameObject?> done,
        Action<GameObject?>? delObjCB
    )
    {
        if (worn)
            ChangeBody(model, path, type, layer, done, delObjCB, false);
        else
            done(null);
    }

    /// <summary>Puts one piece of the given kind on the target; a drone becomes the free-standing drone model.</summary>
    public static void ChangeBody(
        GameObject target,
        string changedPart,
        EquipType type,
        int layerNum,
        Action<GameObject?> overCB,
        Action<GameObject?>? delObjCB,
        bool isNeedRebind
    ) =>
        Load(
            changedPart,
            loaded =>
            {
                if (loaded is not GameObject template)
                {
                    overCB(null);
                    return;
                }
                var part = Instance(template, layerNum);
                if (part.Transform.ChildCount < 2)
                {
                    overCB(part);
                    return;
                }
                part.Transform.SetParent(target.Transform, false);
                if (type == EquipType.UAV)
                {
                    delObjCB?.Invoke(_drone);
                    _drone = part;
                    part.Name = "drone";
                    part.Transform.SetParent(null, false);
                    part.Transform.Position = new Vector3(0.4f, 1.6f, 0f);
                    overCB(part);
                    return;
                }
                var mesh = part.Transform.GetChild(1).GameObject;
                mesh.Transform.SetParent(target.Transform, false);
                mesh.SetLayerRecursively(layerNum);
                if (DefaultParts.TryGetValue(type, out var oldName))
                {
                    ChangeBodyMesh(target.Transform, oldName, mesh, delObjCB);
                    part.Name = oldName + "_b";
                }
                part.SetActive(false);
                if (isNeedRebind)
                    target.GetComponent<Animator>()?.Rebind();
                overCB(part);
            }
        );

    /// <summary>
    /// Puts one piece on the target, telling its kind from the path: a "_head" model is a helmet, a "_body" model body
    /// armour; anything else is only added. Reports the target, also when the model cannot be attached.
    /// </summary>
    public static void ChangeBody(
        GameObject target,
        string changedPart,
        int layerNum,
        Action<GameObject?> overCB,
        Action<GameObject?>? delObjCB,
        bool isNeedRebind
    ) =>
        Load(
            changedPart,
            loaded =>
            {
                if (loaded is GameObject template)
                    AttachByPath(target, Instance(template, layerNum), changedPart, layerNum, delObjCB, isNeedRebind);
                else
                    Log.Error("Load " + changedPart + " error");
                overCB(target);
            }
        );

    private static void AttachByPath(
        GameObject target,
        GameObject part,
        string changedPart,
        int layerNum,
        Action<GameObject?>? delObjCB,
        bool isNeedRebind
    )
    {
        if (part.Transform.ChildCount < 2)
        {
            Log.Error("Load " + changedPart + " error");
            return;
        }
        // The rest of the model stays on the soldier, inactive, so that a later swap can retire it with the mesh.
        part.Transform.SetParent(target.Transform, false);
        var mesh = part.Transform.GetChild(1).GameObject;
        mesh.Transform.SetParent(target.Transform, false);
        mesh.SetLayerRecursively(layerNum);
        var replaced =
            changedPart.IndexOf("_head", StringComparison.Ordinal) > 0 ? DefaultParts[EquipType.Helmet]
            : changedPart.IndexOf("_body", StringComparison.Ordinal) > 0 ? DefaultParts[EquipType.BodyArmor]
            : null;
        if (replaced is not null)
        {
            ChangeBodyMesh(target.Transform, replaced, mesh, delObjCB);
            part.Name = replaced + "_b";
        }
        part.SetActive(false);
        if (isNeedRebind)
            target.GetComponent<Animator>()?.Rebind();
    }

    /// <summary>Swaps a default part for a new mesh, retiring an earlier swap, and binds the new mesh to the bones.</summary>
    public static void ChangeBodyMesh(
        Transform targetTrans,
        string oldName,
        GameObject newObj,
        Action<GameObject?>? delObjCB
    )
    {
        targetTrans.Find(oldName)?.GameObject.SetActive(false);
        if (delObjCB is not null && targetTrans.Find(oldName + "_t") is { } earlier && earlier.GameObject != newObj)
        {
            delObjCB(earlier.GameObject);
            if (targetTrans.Find(oldName + "_b") is { } rest)
                delObjCB(rest.GameObject);
        }
        newObj.Name = oldName + "_t";
        Utils.SortPartBones(targetTrans);
    }

    /// <summary>The face expression: the head keeps its first material and takes the loaded one second.</summary>
    public static void ChangeFace(GameObject target, string changedPart) =>
        Load(
            changedPart,
            loaded =>
            {
                if (loaded is not Material material)
                    return;
                var head = EngineUtil
                    .FindChildByName(target.Transform, "role_b_01_head")
                    ?.GameObject.GetComponent<SkinnedMeshRenderer>();
                if (head?.SharedMaterials is { Length: > 0 } materials)
                    head.SharedMaterials = [materials[0], material];
            }
        );

    /// <summary>Puts a head accessory on the head bone, or removes it for an empty path.</summary>
    public static void ChangeHeadAccessories(GameObject target, string changedPart, Action<GameObject?>? delObjCB)
    {
        var head =
            target.Transform.ChildCount > 0
                ? EngineUtil.FindChildByName(target.Transform.GetChild(0), "Bip001 Head")
                : null;
        if (changedPart.Length == 0)
        {
            if (head is { ChildCount: > 0 })
                delObjCB?.Invoke(head.GetChild(0).GameObject);
            return;
        }
        Load(
            changedPart,
            loaded =>
            {
                if (loaded is not GameObject template || head is null)
                    return;
                var accessory = Instance(template, target.Layer);
                if (head.ChildCount > 0)
                    delObjCB?.Invoke(head.GetChild(0).GameObject);
                accessory.Transform.SetParent(head, false);
                accessory.Transform.LocalPosition = HeadAccessoryPosition;
                accessory.Transform.LocalRotation = Engine.Maths.Rotation.Euler(HeadAccessoryEuler);
            }
        );
    }

    /// <summary>Loads the weapon models together and hands out one instance of each, on the layer.</summary>
    public static void LoadWeaponMesh(string[] weaponModels, int layer, Action<GameObject?[]> overCB) =>
        ObjCache.StartLoad(
            weaponModels,
            () =>
            {
                var models = new GameObject?[weaponModels.Length];
                for (var i = 0; i < weaponModels.Length; i++)
                    if (ObjCache.GetObj(weaponModels[i]) is GameObject template)
                        models[i] = Instance(template, layer);
                overCB(models);
            },
            null,
            ObjCache.CacheType.GamePlay
        );
}
