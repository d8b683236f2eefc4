using System.Reflection;
using System.Runtime.InteropServices;

namespace Cinderwake.Desktop.Rendering;

/// <summary>The few GL 1.x calls that Raylib does not wrap, straight from the system's GL library.</summary>
internal static partial class GlNative
{
    public const uint DepthBufferBit = 0x00000100;
    private const string Library = "cinderwake-gl";

    static GlNative() => NativeLibrary.SetDllImportResolver(typeof(GlNative).Assembly, Resolve);

    public static void ClearDepth()
    {
        glDepthMask(1);
        glClear(DepthBufferBit);
    }

    [LibraryImport(Library)]
    private static partial void glClear(uint mask);

    [LibraryImport(Library)]
    private static partial void glDepthMask(byte flag);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library)
            return IntPtr.Zero;
        string[] candidates =
            OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var candidate in candidates)
            if (NativeLibrary.TryLoad(candidate, out var handle))
                return handle;
        return IntPtr.Zero;
    }
}
