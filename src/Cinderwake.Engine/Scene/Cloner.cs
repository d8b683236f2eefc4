/*
 * Copies an object tree in passes whose order matters. CopyTree builds the whole tree and records
 * each source with its copy in a CloneMap; only then can RemapFields redirect references, since a
 * field may point at an object that comes later in the tree. OnCloned runs next, then the copy is
 * placed under a parent or in a scene, and activation comes last unless the caller puts it off and
 * calls Activate itself.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Cinderwake.Engine.Scene;

/// <summary>
/// Deep copies of object trees: names, tags, layers, poses, components and their fields. References to objects
/// inside the copied tree are pointed at their copies, also inside lists and arrays; lists are copied, not shared.
/// </summary>
internal static class Cloner
{
    private const string CloneSuffix = "(Clone)";
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Instantiate(
        GameObject template,
        Transform? parent,
        bool worldPositionStays,
        bool activate = true
    )
    {
        var map = new CloneMap();
        var copy = CopyTree(template, map);
        copy.Name = template.Name + CloneSuffix;
        foreach (var component in copy.GetComponentsInChildren<Component>(includeInactive: true))
            RemapFields(component, map);
        // A separate loop, so that each OnCloned finds the fields of the whole copy already
        // remapped, not just its own component's.
        foreach (var component in copy.GetComponentsInChildren<Component>(includeInactive: true))
            component.SafeCall(c => c.OnCloned(map), nameof(Component.OnCloned));

        var world = World.Current;
        if (parent is not null)
        {
            copy.Transform.AddChildInternalAsCopy(parent, worldPositionStays, template.Transform);
        }
        else
        {
            // While a template is being built, a parentless copy belongs to no scene and joins no
            // root list.
            copy.RootScene = world.BuildingTemplate ? null : world.ActiveScene;
            copy.RootScene?.RootList.Add(copy);
        }
        if (activate)
            Activate(copy);
        return copy;
    }

    /// <summary>
    /// Does nothing while the copy, or a parent it was placed under, is inactive.
    /// </summary>
    public static void Activate(GameObject copy)
    {
        if (copy.ActiveInHierarchy)
            copy.HierarchyActivityChangedFromCopy();
    }

    private static GameObject CopyTree(GameObject source, CloneMap map)
    {
        // Uses the runtime type so a derived transform stays one; that type needs a public
        // parameterless constructor.
        var transformCopy = (Transform)Activator.CreateInstance(source.Transform.GetType())!;
        var copy = GameObject.CreateDetached(source.Name, transformCopy);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSelfSilently(source.ActiveSelf);
        transformCopy.CopyPoseFrom(source.Transform);
        map.Add(source, copy);
        map.Add(source.Transform, transformCopy);
        CopyTransformFields(source.Transform, transformCopy);

        foreach (var component in source.Components)
        {
            // The transform was already copied above, and destroyed components are left out of the
            // copy.
            if (component is Transform || component.IsDestroyed)
                continue;
            // Reference fields of the shallow copy still lead to the source's objects and lists
            // until RemapFields replaces them.
            var componentCopy = component.CloneShallow();
            componentCopy.Attach(copy);
            copy.AttachCopiedComponent(componentCopy);
            map.Add(component, componentCopy);
        }
        foreach (var child in source.Transform.Children)
        {
            if (child.IsDestroyed)
                continue;
            var childCopy = CopyTree(child.GameObject, map);
            transformCopy.AddChildInternal(childCopy.Transform);
        }
        return copy;
    }

    /// <summary>Derived transforms (the UI's rectangles) carry fields of their own.</summary>
    private static void CopyTransformFields(Transform source, Transform copy)
    {
        // Values are carried over as they are; references among them are redirected later by
        // RemapFields.
        foreach (var field in FieldsOf(source.GetType(), typeof(Transform)))
            field.SetValue(copy, field.GetValue(source));
    }

    private static void RemapFields(Component component, CloneMap map)
    {
        // Fields declared by Component, or by Transform for transforms, and by their bases are
        // left alone; CopyTree sets up that state itself.
        var stop = component is Transform ? typeof(Transform) : typeof(Component);
        foreach (var field in FieldsOf(component.GetType(), stop))
        {
            var value = field.GetValue(component);
            if (value is null)
                continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value))
                field.SetValue(component, mapped);
        }
    }

    /// <summary>
    /// Gives the value a copied field should hold. One-dimensional arrays and lists come back as
    /// new objects even when no item changes, so source and copy can be edited apart. Mapping goes
    /// one level deep: a list inside a list is still the source's.
    /// </summary>
    private static object MapValue(object value, CloneMap map)
    {
        switch (value)
        {
            case EngineObject engineObject:
                return map.Map(engineObject);
            case Array array when array.Rank == 1:
                var arrayCopy = (Array)array.Clone();
                // Only an array that can hold engine objects needs its items mapped; reading a struct array's
                // items one by one would box each.
                if (!CanHoldEngineObjects(array.GetType().GetElementType()!))
                    return arrayCopy;
                for (var i = 0; i < arrayCopy.Length; i++)
                    if (arrayCopy.GetValue(i) is EngineObject item)
                        arrayCopy.SetValue(map.Map(item), i);
                return arrayCopy;
            // Matches List<> itself and not classes derived from it. The count passed to the
            // constructor is the capacity, so filling the list does not regrow it.
            case IList list
                when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                    listCopy.Add(item is EngineObject engineItem ? map.Map(engineItem) : item);
                return listCopy;
            // Numbers, strings, dictionaries, plain objects and arrays of higher rank pass through
            // unchanged, so those of reference type stay shared with the source.
            default:
                return value;
        }
    }

    /// <summary>
    /// True for interfaces, for bases of EngineObject such as object, and for its subclasses:
    /// Transform[] and object[] have their items mapped, while string[] and Vector3[] are only
    /// cloned.
    /// </summary>
    private static bool CanHoldEngineObjects(Type element) =>
        !element.IsValueType
        && (
            element.IsInterface
            || element.IsAssignableFrom(typeof(EngineObject))
            || typeof(EngineObject).IsAssignableFrom(element)
        );

    /// <summary>
    /// The cache key is the type alone although the result depends on stop too. This holds because
    /// both callers derive stop from the type in the same way: Transform for transforms, Component
    /// for the rest. A caller passing another stop could get, or leave behind, the wrong list.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type, Type stop) =>
        FieldCache.GetOrAdd(
            type,
            t =>
            {
                var fields = new List<FieldInfo>();
                // Walks up class by class because GetFields on a derived type does not return the
                // private fields of its bases; DeclaredOnly keeps inherited fields from being
                // listed twice.
                for (
                    var current = t;
                    current is not null && current != stop && current != typeof(object);
                    current = current.BaseType
                )
                {
                    fields.AddRange(
                        current.GetFields(
                            BindingFlags.Instance
                                | BindingFlags.Public
                                | BindingFlags.NonPublic
                                | BindingFlags.DeclaredOnly
                        )
                    );
                }
                return [.. fields];
            }
        );
}
