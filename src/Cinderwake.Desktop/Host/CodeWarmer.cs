using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// Compiles the game's own methods on a background thread of low priority once the start button is up, so that
/// the first settlement, hall or tab a player opens runs code that is ready instead of compiling it inside that
/// frame. Runs once a process; nothing is executed, only compiled.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    /// <summary>How far calls are followed from the game's methods into the generic code they close.</summary>
    private const int CalleeDepth = 4;

    private static int _started;
    private static long _methods;
    private static volatile bool _done;
    private static volatile int _threadId;

    /// <summary>Methods compiled so far.</summary>
    public static long Methods => Interlocked.Read(ref _methods);

    /// <summary>The system's id of the compiling thread once it runs, on Linux; 0 before or elsewhere.</summary>
    internal static int ThreadId => _threadId;

    public static bool Done => _done;

    public static void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) != 0)
            return;
        var thread = new Thread(WarmAll)
        {
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
            Name = "code warmer",
        };
        thread.Start();
    }

    private static void WarmAll()
    {
        // The runtime's lowest priority is a wish on Linux: the thread would compete with the frame's own threads
        // and still be compiling when the first fight starts.
        if (ThreadNice.LowerCurrent())
            _threadId = ThreadNice.CurrentId() ?? 0;
        Assembly[] assemblies =
        [
            typeof(Engine.Scene.World).Assembly,
            typeof(Core.Main).Assembly,
            typeof(Content.ContentLibrary).Assembly,
            typeof(CodeWarmer).Assembly,
        ];
        var warmed = new List<MethodBase>();
        foreach (var assembly in assemblies)
        foreach (var type in TypesOf(assembly))
            try
            {
                Warm(type, warmed);
            }
            // This thread only saves time: whatever the runtime cannot load or compile ahead is compiled on first
            // call as ever, and must never bring the game down from here.
            catch (Exception) { }
        WarmGenericCallees(warmed);
        _done = true;
    }

    /// <summary>
    /// Then the generic code the game's methods call, as the game closes it (a dictionary keyed by an enum, a list
    /// of structs), and what that code calls in turn, down to <see cref="CalleeDepth"/> levels.
    /// </summary>
    private static void WarmGenericCallees(List<MethodBase> callers)
    {
        var seen = new HashSet<MethodBase>();
        var next = new List<MethodBase>();
        for (var depth = 0; depth < CalleeDepth && callers.Count > 0; depth++)
        {
            next.Clear();
            foreach (var caller in callers)
                try
                {
                    foreach (var callee in GenericCallees.Of(caller))
                        if (seen.Add(callee) && Prepare(callee, GenericCallees.Instantiation(callee)))
                            next.Add(callee);
                }
                catch (Exception) { }
            callers = [.. next];
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return [.. partial.Types.OfType<Type>()];
        }
    }

    private static void Warm(Type type, List<MethodBase> warmed)
    {
        // Open generic code is compiled per instantiation, which only its callers know.
        if (type.ContainsGenericParameters || type.IsInterface)
            return;
        foreach (var method in type.GetMethods(Declared))
            if (!method.IsAbstract && !method.ContainsGenericParameters && Prepare(method, null))
                warmed.Add(method);
        foreach (var constructor in type.GetConstructors(Declared))
            if (!constructor.IsStatic && Prepare(constructor, null))
                warmed.Add(constructor);
    }

    private static bool Prepare(MethodBase method, RuntimeTypeHandle[]? instantiation)
    {
        if ((method.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask) != MethodImplAttributes.IL)
            return false;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0)
            return false;
        try
        {
            if (instantiation is { Length: > 0 })
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            else
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            Interlocked.Increment(ref _methods);
            return true;
        }
        // A method the runtime cannot compile ahead (an unusual signature) is compiled on first call as ever.
        catch (Exception e)
            when (e
                    is ArgumentException
                        or InvalidOperationException
                        or NotSupportedException
                        or TypeLoadException
                        or BadImageFormatException
            )
        {
            return false;
        }
    }
}
