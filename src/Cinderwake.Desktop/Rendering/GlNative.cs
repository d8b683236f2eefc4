using System.Reflection;
using System.Runtime.InteropServices;

namespace Cinderwake.Desktop.Rendering;

/// <summary>The few GL 1.x calls that Raylib does not wrap, straight from the system's GL library.</summary>
internal static partial class GlNative
{
    public const uint DepthBufferBit = 0x00000100;
    private const uint Texture2D = 0x0DE1;
    private const uint TextureMagFilter = 0x2800;
    private const uint TextureMinFilter = 0x2801;
    private const int Linear = 0x2601;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const uint TextureSwizzleR = 0x8E42;
    private const uint TextureSwizzleG = 0x8E43;
    private const uint TextureSwizzleB = 0x8E44;
    private const uint TextureSwizzleA = 0x8E45;
    private const int One = 1;
    private const int Red = 0x1903;
    private const uint SamplesPassed = 0x8914;
    private const uint FragmentShaderInvocations = 0x82F4;
    private const uint QueryResultValue = 0x8866;
    private const uint None = 0;
    private const uint SyncGpuCommandsComplete = 0x9117;
    private const uint SyncFlushCommandsBit = 0x00000001;
    private const uint AlreadySignaled = 0x911A;
    private const uint TimeoutExpired = 0x911B;
    private const string Library = "cinderwake-gl";

    static GlNative() => NativeLibrary.SetDllImportResolver(typeof(GlNative).Assembly, Resolve);

    public static void ClearDepth()
    {
        glDepthMask(1);
        glClear(DepthBufferBit);
    }

    /// <summary>Lets a shadow sampler compare against the depth texture, filtered between texels.</summary>
    public static void CompareDepth(uint texture)
    {
        glBindTexture(Texture2D, texture);
        glTexParameteri(Texture2D, TextureMinFilter, Linear);
        glTexParameteri(Texture2D, TextureMagFilter, Linear);
        glTexParameteri(Texture2D, TextureCompareMode, CompareRefToTexture);
        glTexParameteri(Texture2D, TextureCompareFunc, LessOrEqual);
        glBindTexture(Texture2D, 0);
    }

    /// <summary>A one-channel texture samples as white with that channel as alpha.</summary>
    public static void WhiteWithRedAsAlpha(uint texture)
    {
        glBindTexture(Texture2D, texture);
        glTexParameteri(Texture2D, TextureSwizzleR, One);
        glTexParameteri(Texture2D, TextureSwizzleG, One);
        glTexParameteri(Texture2D, TextureSwizzleB, One);
        glTexParameteri(Texture2D, TextureSwizzleA, Red);
        glBindTexture(Texture2D, 0);
    }

    public static void ColorMask(bool write)
    {
        var on = (byte)(write ? 1 : 0);
        glColorMask(on, on, on, on);
    }

    /// <summary>The bound framebuffer neither draws nor reads colour: a depth-only target needs no colour picture.</summary>
    public static void NoColourBuffer()
    {
        glDrawBuffer(None);
        glReadBuffer(None);
    }

    /// <summary>Waits until the device has done everything sent so far.</summary>
    public static void Finish() => glFinish();

    /// <summary>Hands everything sent so far to the device to start on, without waiting for it.</summary>
    public static void Flush() => glFlush();

    /// <summary>Marks the point in the device's work reached so far; <see cref="Wait"/> waits for it.</summary>
    public static IntPtr Fence() => glFenceSync(SyncGpuCommandsComplete, 0);

    /// <summary>
    /// Waits until the device has done everything sent before <paramref name="fence"/>, handing it over first if it
    /// has not started on it, and lets the fence go; true when the work was done already and nothing was waited for.
    /// </summary>
    public static bool Wait(IntPtr fence)
    {
        if (fence == IntPtr.Zero)
            return true;
        var done = glClientWaitSync(fence, SyncFlushCommandsBit, 0) is AlreadySignaled;
        if (!done)
            while (glClientWaitSync(fence, SyncFlushCommandsBit, ulong.MaxValue) is TimeoutExpired) { }
        glDeleteSync(fence);
        return done;
    }

    /// <summary>Lets a fence go unwaited for.</summary>
    public static void Forget(IntPtr fence)
    {
        if (fence != IntPtr.Zero)
            glDeleteSync(fence);
    }

    public static uint NewQuery()
    {
        uint id = 0;
        glGenQueries(1, ref id);
        return id;
    }

    public static void DeleteQuery(uint id) => glDeleteQueries(1, ref id);

    public static void BeginSamplesPassed(uint query) => glBeginQuery(SamplesPassed, query);

    public static void EndSamplesPassed() => glEndQuery(SamplesPassed);

    /// <summary>
    /// Counts the pixel stage's runs, depth test passed or not: what the rasterizer works through, in its own units
    /// (software GL counts blocks of pixels it ran the stage on, partly covered or wholly).
    /// </summary>
    public static void BeginShaded(uint query) => glBeginQuery(FragmentShaderInvocations, query);

    public static void EndShaded() => glEndQuery(FragmentShaderInvocations);

    /// <summary>The count of a finished query, waiting for the device to reach it.</summary>
    public static uint QueryResult(uint query)
    {
        uint value = 0;
        glGetQueryObjectuiv(query, QueryResultValue, ref value);
        return value;
    }

    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    private const uint ColourBufferBit = 0x00004000;
    private const int Nearest = 0x2600;
    private const uint Framebuffer = 0x8D40;
    private const uint Renderbuffer = 0x8D41;
    private const uint Rgba8 = 0x8058;
    private const uint Depth24Stencil8 = 0x88F0;
    private const uint ColourAttachment0 = 0x8CE0;
    private const uint DepthStencilAttachment = 0x821A;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint TextureMultisample = 0x9100;
    private const uint Texture0 = 0x84C0;
    private const uint Always = 0x0207;

    /// <summary>
    /// Copies the colour of a rectangle of the bound read framebuffer into one of the bound draw framebuffer, resolving
    /// a smoothed picture on the way when the sizes are the same.
    /// </summary>
    public static void CopyColour(int x, int y, int width, int height, int toX, int toY) =>
        glBlitFramebuffer(x, y, x + width, y + height, toX, toY, toX + width, toY + height, ColourBufferBit, Nearest);

    /// <summary>
    /// Copies colour, and depth when asked, of a rectangle of the bound read framebuffer into the same size at
    /// <paramref name="toX"/>, <paramref name="toY"/> of the bound draw framebuffer: a smoothed picture is resolved
    /// on the way, its depth taken from one sample of each pixel.
    /// </summary>
    public static void Resolve(int x, int y, int width, int height, int toX, int toY, bool depth) =>
        glBlitFramebuffer(
            x,
            y,
            x + width,
            y + height,
            toX,
            toY,
            toX + width,
            toY + height,
            depth ? ColourBufferBit | DepthBufferBit : ColourBufferBit,
            Nearest
        );

    public static void BindFramebuffer(uint target, uint framebuffer) => glBindFramebuffer(target, framebuffer);

    /// <summary>Maps the depth of what is drawn next into <paramref name="near"/>..<paramref name="far"/> of the buffer.</summary>
    public static void DepthRange(double near, double far) => glDepthRange(near, far);

    /// <summary>
    /// A framebuffer of colour and depth with <paramref name="samples"/> samples a pixel, or 0 when the device cannot
    /// make one; <paramref name="buffers"/> names its two buffers, for <see cref="DeleteSmoothed"/>.
    /// </summary>
    /// <remarks>
    /// What <paramref name="readable"/> names is a multisampled texture that a program can read each sample of;
    /// otherwise a buffer that only copies can read.
    /// </remarks>
    public static uint NewSmoothed(
        int width,
        int height,
        int samples,
        SmoothedReads readable,
        out (uint Colour, uint Depth) buffers
    )
    {
        uint framebuffer = 0;
        glGenFramebuffers(1, ref framebuffer);
        glBindFramebuffer(Framebuffer, framebuffer);
        var colour = SampleStore(width, height, samples, Rgba8, ColourAttachment0, readable.Colour);
        var depth = SampleStore(width, height, samples, Depth24Stencil8, DepthStencilAttachment, readable.Depth);
        var complete = glCheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        glBindFramebuffer(Framebuffer, 0);
        buffers = (colour, depth);
        if (complete)
            return framebuffer;
        DeleteSmoothed(framebuffer, buffers, readable);
        buffers = (0, 0);
        return 0;
    }

    /// <summary>Samples of one kind for the bound framebuffer's <paramref name="attachment"/>, readable or not.</summary>
    private static uint SampleStore(int width, int height, int samples, uint format, uint attachment, bool readable)
    {
        uint id = 0;
        if (readable)
        {
            glGenTextures(1, ref id);
            glBindTexture(TextureMultisample, id);
            glTexImage2DMultisample(TextureMultisample, samples, format, width, height, 1);
            glBindTexture(TextureMultisample, 0);
            glFramebufferTexture2D(Framebuffer, attachment, TextureMultisample, id, 0);
            return id;
        }
        glGenRenderbuffers(1, ref id);
        glBindRenderbuffer(Renderbuffer, id);
        glRenderbufferStorageMultisample(Renderbuffer, samples, format, width, height);
        glBindRenderbuffer(Renderbuffer, 0);
        glFramebufferRenderbuffer(Framebuffer, attachment, Renderbuffer, id);
        return id;
    }

    public static void DeleteSmoothed(uint framebuffer, (uint Colour, uint Depth) buffers, SmoothedReads readable)
    {
        glDeleteFramebuffers(1, ref framebuffer);
        DeleteStore(buffers.Colour, readable.Colour);
        DeleteStore(buffers.Depth, readable.Depth);
    }

    private static void DeleteStore(uint id, bool readable)
    {
        if (readable)
            glDeleteTextures(1, ref id);
        else
            glDeleteRenderbuffers(1, ref id);
    }

    /// <summary>Binds a multisampled texture to texture unit <paramref name="unit"/> (0 for none), leaving unit 0 active.</summary>
    public static void BindSamples(int unit, uint texture)
    {
        glActiveTexture(Texture0 + (uint)unit);
        glBindTexture(TextureMultisample, texture);
        glActiveTexture(Texture0);
    }

    /// <summary>Lets every pixel through the depth test, as a pass that writes depth over what is there needs.</summary>
    public static void DepthAlways(bool always) => glDepthFunc(always ? Always : (uint)LessOrEqual);

    /// <summary>Takes the device's oldest error flag (0 for none), clearing it.</summary>
    public static uint TakeError() => glGetError();

    [LibraryImport(Library)]
    private static partial uint glGetError();

    [LibraryImport(Library)]
    private static partial void glBlitFramebuffer(
        int x0,
        int y0,
        int x1,
        int y1,
        int toX0,
        int toY0,
        int toX1,
        int toY1,
        uint mask,
        int filter
    );

    [LibraryImport(Library)]
    private static partial void glBindFramebuffer(uint target, uint framebuffer);

    [LibraryImport(Library)]
    private static partial void glDepthRange(double near, double far);

    [LibraryImport(Library)]
    private static partial void glGenFramebuffers(int count, ref uint ids);

    [LibraryImport(Library)]
    private static partial void glDeleteFramebuffers(int count, ref uint ids);

    [LibraryImport(Library)]
    private static partial void glGenRenderbuffers(int count, ref uint ids);

    [LibraryImport(Library)]
    private static partial void glGenTextures(int count, ref uint ids);

    [LibraryImport(Library)]
    private static partial void glDeleteTextures(int count, ref uint ids);

    [LibraryImport(Library)]
    private static partial void glActiveTexture(uint unit);

    [LibraryImport(Library)]
    private static partial void glDepthFunc(uint function);

    [LibraryImport(Library)]
    private static partial void glTexImage2DMultisample(
        uint target,
        int samples,
        uint format,
        int width,
        int height,
        byte fixedLocations
    );

    [LibraryImport(Library)]
    private static partial void glFramebufferTexture2D(
        uint target,
        uint attachment,
        uint textureTarget,
        uint texture,
        int level
    );

    [LibraryImport(Library)]
    private static partial void glDeleteRenderbuffers(int count, ref uint ids);

    [LibraryImport(Library)]
    private static partial void glBindRenderbuffer(uint target, uint renderbuffer);

    [LibraryImport(Library)]
    private static partial void glRenderbufferStorageMultisample(
        uint target,
        int samples,
        uint format,
        int width,
        int height
    );

    [LibraryImport(Library)]
    private static partial void glFramebufferRenderbuffer(
        uint target,
        uint attachment,
        uint renderbufferTarget,
        uint renderbuffer
    );

    [LibraryImport(Library)]
    private static partial uint glCheckFramebufferStatus(uint target);

    [LibraryImport(Library)]
    private static partial void glGenQueries(int count, ref uint ids);

    [LibraryImport(Library)]
    private static partial void glDeleteQueries(int count, ref uint ids);

    [LibraryImport(Library)]
    private static partial void glBeginQuery(uint target, uint id);

    [LibraryImport(Library)]
    private static partial void glEndQuery(uint target);

    [LibraryImport(Library)]
    private static partial void glGetQueryObjectuiv(uint id, uint name, ref uint value);

    [LibraryImport(Library)]
    private static partial void glClear(uint mask);

    [LibraryImport(Library)]
    private static partial void glFinish();

    [LibraryImport(Library)]
    private static partial void glFlush();

    [LibraryImport(Library)]
    private static partial IntPtr glFenceSync(uint condition, uint flags);

    [LibraryImport(Library)]
    private static partial uint glClientWaitSync(IntPtr sync, uint flags, ulong timeout);

    [LibraryImport(Library)]
    private static partial void glDeleteSync(IntPtr sync);

    [LibraryImport(Library)]
    private static partial void glDrawBuffer(uint mode);

    [LibraryImport(Library)]
    private static partial void glReadBuffer(uint mode);

    [LibraryImport(Library)]
    private static partial void glBindTexture(uint target, uint texture);

    [LibraryImport(Library)]
    private static partial void glTexParameteri(uint target, uint name, int value);

    [LibraryImport(Library)]
    private static partial void glColorMask(byte red, byte green, byte blue, byte alpha);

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

/// <summary>Which of a smoothed target's samples a program can read: its colour's, its depth's.</summary>
internal readonly record struct SmoothedReads(bool Colour, bool Depth);
