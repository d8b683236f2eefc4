/*
 * Gathers stateless helpers that walk or change the scene tree. Lookups answer null when nothing
 * matches, and the two layer setters log and return on a null object, while the other mutators
 * need real objects. The methods stand alone, apart from the name search, which calls itself.
 */
using System.Numerics;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>Operations on the scene tree: name search, layers, renderers, ragdoll parts, paths and placement.</summary>
public static class EngineUtil
{
    /// <summary>Direct children win; deeper, a later child's subtree is searched before an earlier one's.</summary>
    public static Transform? FindChildByName(Transform? inTransform, string inName)
    {
        if (inTransform == null)
            return null;
        // The start node's own name is not tested, only those below it.
        foreach (var child in inTransform.Children)
        {
            if (child.GameObject.Name == inName)
                return child;
        }
        // With children A and B that each hold an X, B's X is returned, since the loop runs from
        // the last child back.
        for (var i = inTransform.ChildCount - 1; i >= 0; i--)
        {
            var found = FindChildByName(inTransform.GetChild(i), inName);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// When several share the name, the order of objs decides; the first wins.
    /// </summary>
    public static Transform? FindTransformByName(IEnumerable<Component> objs, string name) =>
        objs.FirstOrDefault(c => c.GameObject.Name == name)?.Transform;

    /// <summary>
    /// The walk begins at child itself, so a component there beats one on an ancestor.
    /// </summary>
    public static T? GetComponentInParent<T>(Transform? child)
        where T : class
    {
        for (var node = child; node != null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    public static string GetLinkPath(Transform child)
    {
        var names = new List<string>();
        for (var node = child; node != null; node = node.Parent)
            names.Add(node.GameObject.Name);
        // Names were gathered leaf first; reversed, Hand under Arm under Body gives
        // "Body.Arm.Hand".
        names.Reverse();
        return string.Join(".", names);
    }

    public static GameObject GetTopMost(Transform child) => child.Root.GameObject;

    /// <summary>
    /// Children keep their layer; ChangeLayer is the one that takes the whole subtree along.
    /// </summary>
    public static void ChangeLayerOnly(GameObject? obj, int layer)
    {
        if (obj == null)
        {
            Log.Error(
                "change layer, obj is null, layer:" + layer.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            return;
        }
        obj.Layer = layer;
    }

    public static void ChangeLayer(GameObject? obj, int layer)
    {
        if (obj == null)
        {
            Log.Error(
                "change layer, obj is null, layer:" + layer.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            return;
        }
        obj.SetLayerRecursively(layer);
    }

    /// <summary>
    /// Switches renderers rather than the objects, whose active state stays as it was.
    /// </summary>
    public static void ShowObj(GameObject obj, bool show)
    {
        foreach (var renderer in obj.GetComponentsInChildren<Renderer>())
            renderer.Enabled = show;
    }

    /// <summary>Strips the joints, colliders and rigid bodies of obj and its active children, joints first.</summary>
    public static void RemoveRagdollData(GameObject obj)
    {
        foreach (var joint in obj.GetComponentsInChildren<CharacterJoint>())
            EngineObject.DestroyImmediate(joint);
        foreach (var collider in obj.GetComponentsInChildren<Collider>())
            EngineObject.DestroyImmediate(collider);
        foreach (var body in obj.GetComponentsInChildren<Rigidbody>())
            EngineObject.DestroyImmediate(body);
    }

    /// <summary>
    /// Equal types count as a match; a null on either side gives false.
    /// </summary>
    public static bool IsA(Type? child, Type? parent) =>
        child != null && parent != null && parent.IsAssignableFrom(child);

    public static void CopyTransform(Transform dest, Transform src) =>
        dest.SetPositionAndRotation(src.Position, src.Rotation);

    public static void CopyTransform(Transform dest, Vector3 pos, Quaternion rot) =>
        dest.SetPositionAndRotation(pos, rot);

    /// <summary>
    /// The random offset is added to the position as it is, not turned by src's rotation.
    /// </summary>
    public static void CopyTransformWithRandomXZPos(Transform dest, Transform src, float radius) =>
        dest.SetPositionAndRotation(src.Position + RandomUtil.RandomXZOnCircle(radius), src.Rotation);

    public static void CopyTransformWithLocalOffsetPos(Transform dest, Transform src, Vector3 offset)
    {
        dest.SetPositionAndRotation(src.Position, src.Rotation);
        // Must follow the copy, which would otherwise overwrite the move.
        dest.Translate(offset);
    }
}
