/*
 * Copies a component by reflection, using the runtime type of the source. CopyComponent finds or
 * creates the target, then copies the fields from GetAllFields, then the public properties. The
 * copy is shallow: reference values end up shared by both components.
 */
using System.Reflection;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>Copies a component with all its values onto another scene object.</summary>
public static class ComponentUtil
{
    private const BindingFlags AllInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static T CopyComponent<T>(T source, GameObject destination)
        where T : Component
    {
        var type = source.GetType();
        // A component of exactly this type already on the destination is overwritten instead of a
        // second one being added.
        var copy =
            destination.Components.FirstOrDefault(c => c.GetType() == type)
            ?? destination.AddComponent((Component)Activator.CreateInstance(type)!);
        foreach (var field in GetAllFields(type))
        {
            // What the engine base classes declare stays the copy's own.
            if (field.DeclaringType == typeof(Component) || field.DeclaringType == typeof(EngineObject))
                continue;
            field.SetValue(copy, field.GetValue(source));
        }
        // Setters run after the fields are filled, so they see copied state.
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (
                property.Name == "name"
                || !property.CanWrite
                || !property.CanRead
                || property.GetIndexParameters().Length > 0
            )
                continue;
            if (property.DeclaringType == typeof(Component) || property.DeclaringType == typeof(EngineObject))
                continue;
            property.SetValue(copy, property.GetValue(source));
        }
        return (T)copy;
    }

    /// <summary>
    /// Reflection does not return a base class's private fields from a derived type, hence the walk
    /// up the chain with DeclaredOnly, which also keeps inherited fields from appearing twice.
    /// </summary>
    public static IEnumerable<FieldInfo> GetAllFields(Type? t)
    {
        for (var type = t; type != null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(AllInstance))
                yield return field;
        }
    }
}
