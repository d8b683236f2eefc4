/*
 * Invokes a method by name on the live components of an object. Send walks the components, Lookup
 * finds the method by reflection and Convert fits the argument to its parameter. An exception
 * thrown by the invoked method is logged, and the walk goes on to the next component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cinderwake.Engine.Scene;

/// <summary>Calls methods by name on an object's components (animation events, "OnDead" and the like).</summary>
internal static class MessageDispatch
{
    /// <summary>
    /// A null entry records that the type has no such method, so repeated misses skip the
    /// reflection too.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static void Send(GameObject target, string method, object? argument)
    {
        // Iterates over a copy because an invoked method may add or remove components; the check
        // below skips those destroyed along the way.
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsDestroyed)
                continue;
            var info = Cache.GetOrAdd((component.GetType(), method), static key => Lookup(key.Item1, key.Item2));
            if (info is null)
                continue;
            var parameters = info.GetParameters();
            object?[] args = parameters.Length == 0 ? [] : [Convert(argument, parameters[0].ParameterType)];
            try
            {
                info.Invoke(component, args);
            }
            catch (TargetInvocationException exception)
            {
                EngineLog.Exception(exception.InnerException ?? exception, $"{component.GetType().Name}.{method}");
            }
        }
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        // Going from the derived type to its bases with DeclaredOnly lets the most derived match
        // win, and also reaches private methods of base classes, which a single query on the
        // derived type would leave out.
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (
                var method in current.GetMethods(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
            {
                if (method.Name == name && method.GetParameters().Length <= 1 && !method.IsGenericMethod)
                    return method;
            }
        }
        return null;
    }

    private static object? Convert(object? argument, Type type)
    {
        if (argument is null)
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(argument))
            return argument;
        try
        {
            // The invariant culture makes the text "1.5" convert to 1.5 for a float parameter
            // under any locale. When conversion to a value type fails, the method receives that
            // type's default.
            return System.Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception) when (type.IsValueType)
        {
            return Activator.CreateInstance(type);
        }
    }
}
