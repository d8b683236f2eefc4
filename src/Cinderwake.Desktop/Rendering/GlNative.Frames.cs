/*
 * Makes and frees offscreen frame targets, fences and vertex arrays, and draws a texture over the
 * window, by direct GL calls. A target is filled by the drawing context; FrameShower then waits
 * for the frame's fence, deletes it, calls BindShowing and DrawStrip, and swaps. The calls act on
 * whatever context is current on the calling thread and keep nothing in managed fields, so callers
 * own each name returned and must free it. Textures and fences can be used across sharing
 * contexts, but framebuffers and vertex arrays belong to the context that made them.
 */
using System.Runtime.InteropServices;

namespace Cinderwake.Desktop.Rendering;

/// <summary>The GL calls behind the window's offscreen frame and the thread that shows it.</summary>
internal static partial class GlNative
{
    private const uint Framebuffer = 0x8D40;
    private const uint Renderbuffer = 0x8D41;
    private const uint ColourAttachment0 = 0x8CE0;
    private const uint DepthStencilAttachment = 0x821A;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint Rgba8 = 0x8058;
    /// <summary>
    /// With UnsignedByte, describes the layout of uploaded pixels; TexImage2D needs a valid pair
    /// even when it is given no pixels.
    /// </summary>
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;
    private const uint Depth24Stencil8 = 0x88F0;
    private const uint SyncGpuCommandsComplete = 0x9117;
    private const uint AlreadySignaled = 0x911A;
    private const uint ConditionSatisfied = 0x911C;
    /// <summary>
    /// Each vertex after the second adds a triangle, so four corners make two: 0-1-2 and 1-2-3,
    /// which together cover the view.
    /// </summary>
    private const uint TriangleStrip = 0x0005;
    private const uint Samples = 0x80A9;

    /// <summary>
    /// A framebuffer of <paramref name="samples"/> samples a pixel (colour and depth-stencil in renderbuffers), or,
    /// with one sample, colour in a texture that another context can show, and depth-stencil only when
    /// <paramref name="withDepth"/>; 0 when incomplete.
    /// </summary>
    public static uint NewFrameTarget(
        int width,
        int height,
        int samples,
        bool withDepth,
        out uint colour,
        out uint depth
    )
    {
        uint framebuffer = 0;
        GenFramebuffers(1, ref framebuffer);
        BindFramebuffer(Framebuffer, framebuffer);
        // A depth left at 0 means no buffer was made, which DeleteFrameTarget tests for.
        colour = 0;
        depth = 0;
        if (samples > 1)
        {
            // Here colour names a renderbuffer, in the other branch a texture. Both are plain
            // numbers, so the caller has to keep the sample count to delete the right kind.
            GenRenderbuffers(1, ref colour);
            BindRenderbuffer(Renderbuffer, colour);
            RenderbufferStorageMultisample(Renderbuffer, samples, Rgba8, width, height);
            FramebufferRenderbuffer(Framebuffer, ColourAttachment0, Renderbuffer, colour);
        }
        else
        {
            GenTextures(1, ref colour);
            glBindTexture(Texture2D, colour);
            // A null pointer reserves the storage without filling it: the contents are undefined
            // until something is drawn or cleared.
            TexImage2D(Texture2D, 0, (int)Rgba8, width, height, 0, Rgba, UnsignedByte, IntPtr.Zero);
            // The default minifying filter reads mipmaps. Only level 0 exists here, so without
            // this the texture would be incomplete and could not be sampled properly.
            glTexParameteri(Texture2D, TextureMinFilter, Nearest);
            glTexParameteri(Texture2D, TextureMagFilter, Nearest);
            glBindTexture(Texture2D, 0);
            FramebufferTexture2D(Framebuffer, ColourAttachment0, Texture2D, colour, 0);
        }
        // A multisampled target gets depth whatever withDepth says: 4 samples with withDepth false
        // still makes the buffer.
        if (withDepth || samples > 1)
        {
            GenRenderbuffers(1, ref depth);
            BindRenderbuffer(Renderbuffer, depth);
            // A count of 0 asks for plain single-sample storage, while GL may round any other
            // count up. The colour texture has one sample, and attachments whose counts differ
            // leave the framebuffer incomplete.
            RenderbufferStorageMultisample(Renderbuffer, samples > 1 ? samples : 0, Depth24Stencil8, width, height);
            FramebufferRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, depth);
            BindRenderbuffer(Renderbuffer, 0);
        }
        // The status is that of the bound framebuffer, so it is read before unbinding. Binding 0
        // afterwards returns to the window's framebuffer, not to whatever the caller had bound.
        var complete = CheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        BindFramebuffer(Framebuffer, 0);
        if (complete)
            return framebuffer;
        // After a failure colour and depth still hold the names deleted here; the returned 0 is
        // what tells the caller not to use them.
        DeleteFrameTarget(framebuffer, samples, colour, depth);
        return 0;
    }

    /// <summary>
    /// Takes the sample count the target was made with, since that alone decides whether colour is
    /// deleted as a renderbuffer or as a texture.
    /// </summary>
    public static void DeleteFrameTarget(uint framebuffer, int samples, uint colour, uint depth)
    {
        DeleteFramebuffers(1, ref framebuffer);
        if (depth != 0)
            DeleteRenderbuffers(1, ref depth);
        if (samples > 1)
            DeleteRenderbuffers(1, ref colour);
        else
            DeleteTextures(1, ref colour);
    }

    /// <summary>Samples a pixel of the bound framebuffer (1 when it is not smoothed).</summary>
    public static int BoundSamples()
    {
        // GL reports 0 for a framebuffer without multisampling, which the maximum turns into 1; 4
        // stays 4.
        var samples = 0;
        GetIntegerv(Samples, ref samples);
        return Math.Max(1, samples);
    }

    /// <summary>A marker the device passes once it has done everything sent before it.</summary>
    public static IntPtr NewFence() => FenceSync(SyncGpuCommandsComplete, 0);

    /// <summary>Waits up to <paramref name="nanoseconds"/> for a fence; true once it is passed.</summary>
    public static bool WaitFence(IntPtr fence, ulong nanoseconds)
    {
        // Flags of 0 request no flush, so the context that made the fence must have flushed it, or
        // the wait can run out. A timeout and a failed wait both give false.
        var result = ClientWaitSync(fence, 0, nanoseconds);
        return result is AlreadySignaled or ConditionSatisfied;
    }

    public static void DeleteFence(IntPtr fence) => DeleteSync(fence);

    /// <summary>Draws a full-view strip of four corners with the bound program and vertex array.</summary>
    public static void DrawStrip() => DrawArrays(TriangleStrip, 0, 4);

    /// <summary>
    /// A core context draws nothing without a bound vertex array, even when, as in FrameShower, the
    /// shader works out its corners from gl_VertexID and no attributes are set.
    /// </summary>
    public static uint NewVertexArray()
    {
        uint id = 0;
        GenVertexArrays(1, ref id);
        return id;
    }

    /// <summary>
    /// Needs the context that made the array to be current, so FrameShower calls it before
    /// releasing its context.
    /// </summary>
    public static void DeleteVertexArray(uint id) => DeleteVertexArrays(1, ref id);

    /// <summary>Sets up a context's drawing of a texture over the window's own framebuffer.</summary>
    public static void BindShowing(uint program, uint vertexArray, uint texture, int width, int height)
    {
        // Binding the texture anew for each frame also makes what another context drew into it
        // visible here. It goes to the active texture unit, which is unit 0 unless changed.
        BindFramebuffer(Framebuffer, 0);
        Viewport(0, 0, width, height);
        UseProgram(program);
        BindVertexArray(vertexArray);
        glBindTexture(Texture2D, texture);
    }

    /// <summary>
    /// Library is a made-up name that the resolver set in the static constructor maps to the
    /// system's GL library. The ref parameter stands for an array of one, so count must be 1.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGenFramebuffers")]
    private static partial void GenFramebuffers(int count, ref uint ids);

    [LibraryImport(Library, EntryPoint = "glDeleteFramebuffers")]
    private static partial void DeleteFramebuffers(int count, ref uint ids);

    [LibraryImport(Library, EntryPoint = "glGenRenderbuffers")]
    private static partial void GenRenderbuffers(int count, ref uint ids);

    [LibraryImport(Library, EntryPoint = "glDeleteRenderbuffers")]
    private static partial void DeleteRenderbuffers(int count, ref uint ids);

    [LibraryImport(Library, EntryPoint = "glBindRenderbuffer")]
    private static partial void BindRenderbuffer(uint target, uint renderbuffer);

    [LibraryImport(Library, EntryPoint = "glRenderbufferStorageMultisample")]
    private static partial void RenderbufferStorageMultisample(
        uint target,
        int samples,
        uint format,
        int width,
        int height
    );

    [LibraryImport(Library, EntryPoint = "glFramebufferRenderbuffer")]
    private static partial void FramebufferRenderbuffer(uint target, uint attachment, uint kind, uint renderbuffer);

    [LibraryImport(Library, EntryPoint = "glFramebufferTexture2D")]
    private static partial void FramebufferTexture2D(uint target, uint attachment, uint kind, uint texture, int level);

    [LibraryImport(Library, EntryPoint = "glCheckFramebufferStatus")]
    private static partial uint CheckFramebufferStatus(uint target);

    [LibraryImport(Library, EntryPoint = "glGenTextures")]
    private static partial void GenTextures(int count, ref uint ids);

    [LibraryImport(Library, EntryPoint = "glDeleteTextures")]
    private static partial void DeleteTextures(int count, ref uint ids);

    [LibraryImport(Library, EntryPoint = "glTexImage2D")]
    private static partial void TexImage2D(
        uint target,
        int level,
        int internalFormat,
        int width,
        int height,
        int border,
        uint format,
        uint type,
        IntPtr pixels
    );

    /// <summary>
    /// Has room for one integer, so it suits only names that return a single value.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGetIntegerv")]
    private static partial void GetIntegerv(uint name, ref int value);

    [LibraryImport(Library, EntryPoint = "glFenceSync")]
    private static partial IntPtr FenceSync(uint condition, uint flags);

    [LibraryImport(Library, EntryPoint = "glClientWaitSync")]
    private static partial uint ClientWaitSync(IntPtr sync, uint flags, ulong timeout);

    [LibraryImport(Library, EntryPoint = "glDeleteSync")]
    private static partial void DeleteSync(IntPtr sync);

    [LibraryImport(Library, EntryPoint = "glDrawArrays")]
    private static partial void DrawArrays(uint mode, int first, int count);

    [LibraryImport(Library, EntryPoint = "glGenVertexArrays")]
    private static partial void GenVertexArrays(int count, ref uint ids);

    [LibraryImport(Library, EntryPoint = "glDeleteVertexArrays")]
    private static partial void DeleteVertexArrays(int count, ref uint ids);

    [LibraryImport(Library, EntryPoint = "glBindVertexArray")]
    private static partial void BindVertexArray(uint id);

    [LibraryImport(Library, EntryPoint = "glUseProgram")]
    private static partial void UseProgram(uint program);

    [LibraryImport(Library, EntryPoint = "glViewport")]
    private static partial void Viewport(int x, int y, int width, int height);
}
