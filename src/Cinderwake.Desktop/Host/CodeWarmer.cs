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

    private static int _started;
    private static long _methods;
    private static volatile bool _done;

    /// <summary>Methods compiled so far.</summary>
    public static long Methods => Interlocked.Read(ref _methods);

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
        Assembly[] assemblies =
        [
            typeof(Engine.Scene.World).Assembly,
            typeof(Core.Main).Assembly,
            typeof(Content.ContentLibrary).Assembly,
            typeof(CodeWarmer).Assembly,
        ];
        foreach (var assembly in assemblies)
        foreach (var type in TypesOf(assembly))
            try
            {
                Warm(type);
            }
            // This thread only saves time: whatever the runtime cannot load or compile ahead is compiled on first
            // call as ever, and must never bring the game down from here.
            catch (Exception) { }
        _done = true;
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

    private static void Warm(Type type)
    {
        // Open generic code is compiled per instantiation, which only its callers know.
        if (type.ContainsGenericParameters || type.IsInterface)
            return;
        foreach (var method in type.GetMethods(Declared))
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                Prepare(method);
        foreach (var constructor in type.GetConstructors(Declared))
            if (!constructor.IsStatic)
                Prepare(constructor);
    }

    private static void Prepare(MethodBase method)
    {
        if ((method.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask) != MethodImplAttributes.IL)
            return;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0)
            return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            Interlocked.Increment(ref _methods);
        }
        // A method the runtime cannot compile ahead (an unusual signature) is compiled on first call as ever.
        catch (Exception e)
            when (e
                    is ArgumentException
                        or InvalidOperationException
                        or NotSupportedException
                        or TypeLoadException
                        or BadImageFormatException
            ) { }
    }
}
