using System.Runtime.InteropServices;
using Cinderwake.Desktop.Host;
using Cinderwake.Engine.Scene;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Shows finished frames from a thread of its own, with a second GL context that shares the window's textures and is
/// current on the same window. Software GL queues a context's work and its swap waits for all of it; with the copy
/// into the window and the swap in another context, the drawing thread goes on with the next frame while the
/// device still rasterizes this one. X11 only; <see cref="TryStart"/> says null elsewhere or when the display
/// cannot make a shared context, and the window then shows its frames itself.
/// </summary>
public sealed unsafe class FrameShower : IDisposable
{
    /// <summary>A finished frame: the texture it was resolved into, its size, and the fence after its drawing.</summary>
    public readonly record struct Frame(uint Texture, int Width, int Height, IntPtr Fence);

    private const int FbConfigId = 0x8013;
    private const int ScreenAttribute = 0x800C;
    private const int ContextMajor = 0x2091;
    private const int ContextMinor = 0x2092;
    private const int ProfileMask = 0x9126;
    private const int CoreProfile = 0x1;
    private const ulong FenceWaitNanoseconds = 2_000_000_000;

    private const string Vertex = """
        #version 330
        out vec2 uv;
        void main()
        {
            vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1);
            uv = corner;
            gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 uv;
        uniform sampler2D picture;
        out vec4 colour;
        void main() { colour = vec4(texture(picture, uv).rgb, 1.0); }
        """;

    private readonly Glx _glx;
    private readonly IntPtr _display;
    private readonly IntPtr _drawable;
    private readonly IntPtr _context;
    private readonly Shader _program;
    private readonly FrameHandOff<Frame> _handOff = new();
    private readonly Thread _thread;
    private readonly ManualResetEventSlim _started = new();
    private bool _ready;
    private bool _fenceLate;

    private FrameShower(Glx glx, IntPtr display, IntPtr drawable, IntPtr context, Shader program)
    {
        (_glx, _display, _drawable, _context, _program) = (glx, display, drawable, context, program);
        _thread = new Thread(Run) { Name = "frame shower", IsBackground = true };
    }

    /// <summary>Frames handed over and frames shown so far.</summary>
    public (int Handed, int Shown) Count => (_handOff.Handed, _handOff.Shown);

    /// <summary>
    /// Starts showing frames for the window whose context is current on this thread, or says null (and why in the
    /// log) when no second context can share it.
    /// </summary>
    public static FrameShower? TryStart()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var glx = Glx.Load();
        if (glx is null)
        {
            EngineLog.Info("frames are shown by the drawing thread: the GL library lacks what a second context needs");
            return null;
        }
        var display = glx.CurrentDisplay();
        var drawable = glx.CurrentDrawable();
        var window = glx.CurrentContext();
        if (display == IntPtr.Zero || drawable == IntPtr.Zero || window == IntPtr.Zero)
        {
            EngineLog.Info("frames are shown by the drawing thread: the window's context is not a GLX one");
            return null;
        }
        var context = glx.CreateShared(display, window);
        if (context == IntPtr.Zero)
        {
            EngineLog.Info("frames are shown by the drawing thread: the display cannot make a second shared context");
            return null;
        }
        var program = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        var shower = new FrameShower(glx, display, drawable, context, program);
        shower._thread.Start();
        shower._started.Wait();
        if (shower._ready)
            return shower;
        shower.Dispose();
        EngineLog.Info("frames are shown by the drawing thread: the second context cannot be made current");
        return null;
    }

    /// <summary>Hands a finished frame over, waiting while the one before still waits to be taken.</summary>
    public void Hand(Frame frame) => _handOff.Hand(frame);

    /// <summary>Waits until every frame handed over is in the window.</summary>
    public void Drain() => _handOff.Drain();

    public void Dispose()
    {
        _handOff.Drain();
        _handOff.Stop();
        if (_thread.IsAlive)
            _thread.Join();
        _glx.Destroy(_display, _context);
        Raylib.UnloadShader(_program);
        _started.Dispose();
    }

    private void Run()
    {
        _ready = _glx.MakeCurrent(_display, _drawable, _context);
        _started.Set();
        if (!_ready)
            return;
        var vertexArray = GlNative.NewVertexArray();
        while (_handOff.Take(out var frame))
        {
            try
            {
                Show(frame, vertexArray);
            }
            catch (Exception e)
            {
                EngineLog.Error($"a frame could not be shown: {e.Message}");
            }
            finally
            {
                _handOff.Done();
            }
        }
        GlNative.DeleteVertexArray(vertexArray);
        _glx.MakeCurrent(_display, IntPtr.Zero, IntPtr.Zero);
    }

    private void Show(Frame frame, uint vertexArray)
    {
        // The frame is read only once the drawing context's device work up to its fence is done.
        if (!GlNative.WaitFence(frame.Fence, FenceWaitNanoseconds) && !_fenceLate)
        {
            _fenceLate = true;
            EngineLog.Warning("a frame's fence did not pass in time: it is shown as it stands");
        }
        GlNative.DeleteFence(frame.Fence);
        GlNative.BindShowing(_program.Id, vertexArray, frame.Texture, frame.Width, frame.Height);
        GlNative.DrawStrip();
        _glx.Swap(_display, _drawable);
    }

    /// <summary>The GLX calls of the system's GL library.</summary>
    private sealed class Glx
    {
        private delegate* unmanaged[Cdecl]<IntPtr> _currentDisplay;
        private delegate* unmanaged[Cdecl]<IntPtr> _currentDrawable;
        private delegate* unmanaged[Cdecl]<IntPtr> _currentContext;
        private delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int*, int> _queryContext;
        private delegate* unmanaged[Cdecl]<IntPtr, int, int*, int*, IntPtr*> _chooseConfig;
        private delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr> _createContext;
        private delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int> _makeCurrent;
        private delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void> _swap;
        private delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void> _destroy;
        private delegate* unmanaged[Cdecl]<IntPtr, int> _free;
        private delegate* unmanaged[Cdecl]<IntPtr, int, int> _sync;
        private delegate* unmanaged[Cdecl]<IntPtr, IntPtr> _setErrorHandler;

        public static Glx? Load()
        {
            if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
                return null;
            var glx = new Glx();
            if (
                !NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var currentDisplay)
                || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var currentDrawable)
                || !NativeLibrary.TryGetExport(gl, "glXGetCurrentContext", out var currentContext)
                || !NativeLibrary.TryGetExport(gl, "glXQueryContext", out var queryContext)
                || !NativeLibrary.TryGetExport(gl, "glXChooseFBConfig", out var chooseConfig)
                || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var getProc)
                || !NativeLibrary.TryGetExport(gl, "glXMakeCurrent", out var makeCurrent)
                || !NativeLibrary.TryGetExport(gl, "glXSwapBuffers", out var swap)
                || !NativeLibrary.TryGetExport(gl, "glXDestroyContext", out var destroy)
            )
                return null;
            var name = "glXCreateContextAttribsARB\0"u8;
            IntPtr create;
            fixed (byte* p = name)
                create = ((delegate* unmanaged[Cdecl]<byte*, IntPtr>)getProc)(p);
            if (create == IntPtr.Zero)
                return null;
            glx._currentDisplay = (delegate* unmanaged[Cdecl]<IntPtr>)currentDisplay;
            glx._currentDrawable = (delegate* unmanaged[Cdecl]<IntPtr>)currentDrawable;
            glx._currentContext = (delegate* unmanaged[Cdecl]<IntPtr>)currentContext;
            glx._queryContext = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int*, int>)queryContext;
            glx._chooseConfig = (delegate* unmanaged[Cdecl]<IntPtr, int, int*, int*, IntPtr*>)chooseConfig;
            glx._createContext = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)create;
            glx._makeCurrent = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int>)makeCurrent;
            glx._swap = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)swap;
            glx._destroy = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)destroy;
            glx._free = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XFree");
            glx._sync = (delegate* unmanaged[Cdecl]<IntPtr, int, int>)NativeLibrary.GetExport(x11, "XSync");
            glx._setErrorHandler = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)
                NativeLibrary.GetExport(x11, "XSetErrorHandler");
            return glx;
        }

        public IntPtr CurrentDisplay() => _currentDisplay();

        public IntPtr CurrentDrawable() => _currentDrawable();

        public IntPtr CurrentContext() => _currentContext();

        /// <summary>A 3.3 core context on the same framebuffer configuration as <paramref name="shared"/>, sharing its objects.</summary>
        public IntPtr CreateShared(IntPtr display, IntPtr shared)
        {
            int id = 0,
                screen = 0;
            if (
                _queryContext(display, shared, FbConfigId, &id) != 0
                || _queryContext(display, shared, ScreenAttribute, &screen) != 0
            )
                return IntPtr.Zero;
            int* wanted = stackalloc int[] { FbConfigId, id, 0 };
            var count = 0;
            var configs = _chooseConfig(display, screen, wanted, &count);
            if (configs == null)
                return IntPtr.Zero;
            // A refused context comes as an X error, which would otherwise end the process.
            var previous = _setErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&IgnoreXError);
            try
            {
                int* attributes = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ProfileMask, CoreProfile, 0 };
                var context = count > 0 ? _createContext(display, configs[0], shared, 1, attributes) : IntPtr.Zero;
                _sync(display, 0);
                return context;
            }
            finally
            {
                _setErrorHandler(previous);
                _free((IntPtr)configs);
            }
        }

        public bool MakeCurrent(IntPtr display, IntPtr drawable, IntPtr context) =>
            _makeCurrent(display, drawable, context) != 0;

        public void Swap(IntPtr display, IntPtr drawable) => _swap(display, drawable);

        public void Destroy(IntPtr display, IntPtr context) => _destroy(display, context);

        [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
        private static int IgnoreXError(IntPtr display, IntPtr error) => 0;
    }
}
