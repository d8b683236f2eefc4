using System.Numerics;
using System.Runtime.InteropServices;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Raylib_cs;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// The native window: opens it with checks that turn missing display or GL into one clear line, feeds the pointer,
/// wheel, text and back key to the world, runs logic at a fixed 60 frames a second and draws each frame. The next
/// frame's logic and the part of its drawing that leaves the window alone run while the device rasterizes the last
/// one's world, which is finished and shown after them (see <see cref="FrameLoop"/>).
/// </summary>
public sealed partial class GameWindow : IDisposable
{
    private const int DefaultFrameRate = 60;
    private const float LogicStep = FrameLoop.LogicStep;

    /// <summary>The window's own colour, shown wherever no camera draws.</summary>
    public static readonly Vector4 Ink = new(14 / 255f, 20 / 255f, 32 / 255f, 1f);

    private readonly FramePresenter _presenter = new();
    private readonly List<PosixSignalRegistration> _signals = [];
    private volatile bool _quitRequested;
    private SoundDevice? _sound;
    private bool _focused = true;
    private readonly LiveFrame _live;
    private readonly FrameLoop _loop;
    private int _frameRate;
    private bool _drawn;
    private bool _unfinished;
    private double _drawMilliseconds;
    private int _drawCalls;
    private readonly DrawTally _tally = new();
    private float _seconds;
    private double _prepareMilliseconds;

    private GameWindow()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
            _signals.Add(PosixSignalRegistration.Create(signal, OnSignal));
        _live = new LiveFrame(this);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        _loop = new FrameLoop(_live, () => clock.Elapsed.TotalSeconds);
    }

    public bool AudioReady { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>The most frames a second the window shows; 0 shows them as fast as the device takes them.</summary>
    public int TargetFrameRate
    {
        get => _frameRate;
        set
        {
            _frameRate = Math.Max(0, value);
            _loop.TargetSeconds = _frameRate > 0 ? 1.0 / _frameRate : 0;
            // Frames drawn straight through Raylib in this window keep the same pace.
            Raylib.SetTargetFPS(_frameRate);
        }
    }

    /// <summary>
    /// The last scripted frame's logic, and its drawing with the finish and swap of the frame before (the part of the
    /// drawing done ahead of them included), in milliseconds.
    /// </summary>
    public double LastLogicMilliseconds { get; private set; }

    /// <summary>
    /// The processor time the calling thread itself spent in the last scripted frame's logic, in milliseconds: the
    /// logic's own cost, without the time it waited for a core or slept.
    /// </summary>
    public double LastLogicProcessorMilliseconds { get; private set; }

    public double LastDrawMilliseconds { get; private set; }

    public FrameLoad LastLoad => _presenter.LastLoad;

    /// <inheritdoc cref="FramePresenter.DeviceBytes"/>
    public (long Textures, long Pictures, long Passes) DeviceBytes => _presenter.DeviceBytes;

    /// <inheritdoc cref="FramePresenter.WorldTarget"/>
    public SmoothedTarget WorldTarget => _presenter.WorldTarget;

    /// <inheritdoc cref="FramePresenter.LargestTextures"/>
    public IEnumerable<(string Name, long HostBytes, long DeviceBytes)> LargestTextures(int count) =>
        _presenter.LargestTextures(count);

    /// <summary>When set, each drawn frame counts the pixels shaded by each of its passes.</summary>
    public FragmentTally? Fragments
    {
        get => _presenter.Fragments;
        set => _presenter.Fragments = value;
    }

    /// <summary>When set, each scripted frame times its sections, logic and the swap included.</summary>
    public FrameProfile? Profile
    {
        get => _presenter.Profile;
        set => _presenter.Profile = value;
    }

    /// <summary>Opens the window or throws a <see cref="LaunchError"/> that says why not.</summary>
    public static GameWindow Open(LaunchOptions options, string title)
    {
        var problem = DisplayProbe.Problem() ?? GlProbe.Problem();
        if (problem is not null)
            throw new LaunchError(problem, 4);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // The window itself is not smoothed: the 3D world is drawn into a smoothed target of its own and resolved
        // into it, and the UI, which gains nothing from smoothing, is drawn once a pixel.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width ?? 540, options.Height ?? 960, title);
        if (!Raylib.IsWindowReady())
            throw new LaunchError(
                "cannot open a window with OpenGL 3.3 on this display (software Mesa serves: apt-get install libgl1-mesa-dri)",
                4
            );
        if (Rlgl.GetVersion() < GlVersion.OpenGl33 || Rlgl.GetVersion() == GlVersion.OpenGlEs20)
        {
            Raylib.CloseWindow();
            throw new LaunchError("OpenGL 3.3 is needed; this display offers less", 4);
        }
        if (options.Width is null)
            FitToMonitor();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(240, 320);
        var window = new GameWindow { TargetFrameRate = DefaultFrameRate };
        window.OpenAudio();
        App.UseSystemFont();
        return window;
    }

    /// <summary>Asks for the same orderly quit as closing the window (the game's own quit requests).</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Runs until the window closes, a signal arrives or <paramref name="quitAfter"/> frames have passed.</summary>
    public void Run(World world, LaunchOptions options)
    {
        ButtonEvents.Hook();
        _live.Start(world, options);
        if (_loop.Begin())
            while (_loop.Frame()) { }
        // The quit notice comes before anything is torn down: saves run there.
        world.SendQuit();
        EngineLog.Info(_tally.Summary());
    }

    /// <summary>
    /// One logic frame and one drawn frame under a script's control: the real mouse is ignored, since the script
    /// drives the pointer. Saves a picture of the frame to <paramref name="shotPath"/> when given. As in the live
    /// loop, the logic (and whatever the script does between frames) and the frame's shadow map are done while the
    /// device rasterizes the world of the frame drawn before, which is finished and shown just ahead of this one's
    /// world; a call thus spans one swap to the next, and leaves its frame's world drawn and the rest to come.
    /// </summary>
    public bool AdvanceScripted(World world, string? shotPath)
    {
        var area = Area();
        var input = InputSystem.Of(world);
        input.ScreenWidth = area.Width;
        input.ScreenHeight = area.Height;
        input.Dpi = PointerScale.DpiFor(area.Width);
        Profile?.Begin("logic");
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var own = ThreadClock.Milliseconds();
        world.Frame(LogicStep);
        LastLogicProcessorMilliseconds = ThreadClock.Milliseconds() - own;
        LastLogicMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        _seconds += LogicStep;
        _sound?.Pump(AudioSystem.Of(world));
        started = System.Diagnostics.Stopwatch.GetTimestamp();
        Prepare(world);
        Show();
        Draw(world, shotPath);
        LastDrawMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return !_quitRequested && !Raylib.WindowShouldClose();
    }

    /// <summary>Draws the world as it stands, without a logic frame, and saves the picture.</summary>
    public void Present(World world, string shotPath)
    {
        Show();
        Draw(world, shotPath);
    }

    public void Dispose()
    {
        foreach (var signal in _signals)
            signal.Dispose();
        _presenter.Dispose();
        _sound?.Dispose();
        if (AudioReady)
            Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
    }

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = GameArea.InitialWindow(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(width, height);
        var position = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition(
            (int)position.X + (Raylib.GetMonitorWidth(monitor) - width) / 2,
            (int)position.Y + Math.Max(0, (Raylib.GetMonitorHeight(monitor) - height) / 2)
        );
    }

    private void OpenAudio()
    {
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        AudioReady = Raylib.IsAudioDeviceReady();
        _sound = AudioReady ? SoundDevice.Open() : null;
        if (_sound is null)
            EngineLog.Warning("no sound device: the game plays on silently");
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _quitRequested = true;
    }

    private void Step(World world, int logicFrames)
    {
        FeedInput(world, Area());
        for (var i = 0; i < logicFrames; i++)
            world.Frame(LogicStep);
        _seconds += logicFrames * LogicStep;
        _sound?.Pump(AudioSystem.Of(world));
        ShowPointer(InputSystem.Of(world).PointerVisible);
    }

    private static void ShowPointer(bool visible)
    {
        if (visible == !Raylib.IsCursorHidden())
            return;
        if (visible)
            Raylib.ShowCursor();
        else
            Raylib.HideCursor();
    }

    private void FeedInput(World world, (int X, int Y, int Width, int Height) area)
    {
        var input = InputSystem.Of(world);
        input.ScreenWidth = area.Width;
        input.ScreenHeight = area.Height;
        input.Dpi = PointerScale.DpiFor(area.Width);
        var focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            if (!focused)
                input.CancelPointer();
            world.SendFocus(focused);
            world.SendPause(!focused);
        }
        var scale = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        var mouse = Raylib.GetMousePosition() * scale;
        var pixel = new Vector2(mouse.X - area.X, Raylib.GetRenderHeight() - mouse.Y - area.Y);
        ButtonEvents.Queue.FeedInto(input, pixel, Raylib.IsMouseButtonDown(MouseButton.Left));
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
            input.AddWheel(wheel);
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
            if (codepoint is >= 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
                input.AddText(char.ConvertFromUtf32(codepoint));
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            input.AddText("\b");
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            input.AddText("\n");
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V))
            input.AddText(Raylib.GetClipboardText_() ?? "");
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
            input.PressBack();
    }

    /// <summary>
    /// Gets the next frame's drawing ready as far as it leaves the back buffer alone, so the device may still be
    /// finishing the frame before; <see cref="Draw"/> redoes it when the window's size changed in between.
    /// </summary>
    private void Prepare(World world)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        _presenter.Prepare(world, Area(), Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), _seconds);
        _prepareMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>
    /// Draws the frame's world and hands it to the device, which starts rasterizing it; the rest of the frame is drawn
    /// by <see cref="Finish"/> (here already when a picture is to be saved, or when nothing was left), and the frame
    /// is shown by the next <see cref="Swap"/>.
    /// </summary>
    private void Draw(World world, string? shotPath)
    {
        Raylib.BeginDrawing();
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        _presenter.DrawWorld(
            world,
            Area(),
            Raylib.GetRenderWidth(),
            Raylib.GetRenderHeight(),
            _seconds,
            background: Ink
        );
        _drawMilliseconds =
            System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds + _prepareMilliseconds;
        _prepareMilliseconds = 0;
        _drawCalls = _presenter.DrawCalls;
        _drawn = true;
        _unfinished = true;
        if (shotPath is not null || !_presenter.Unfinished)
            Finish(shotPath);
        Profile?.EndFrame();
    }

    /// <summary>
    /// Draws the rest of the frame whose world was drawn last, saves its picture to <paramref name="shotPath"/> when
    /// given, and hands it to the device.
    /// </summary>
    private void Finish(string? shotPath = null)
    {
        if (!_unfinished)
            return;
        _unfinished = false;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        _presenter.Finish();
        Rlgl.DrawRenderBatchActive();
        var drawing = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds + _drawMilliseconds;
        _tally.Add(drawing, _drawCalls);
        if (shotPath is not null)
            Screenshot.Save(shotPath);
        GlNative.Flush();
    }

    private void Swap()
    {
        if (!_drawn)
            return;
        Finish();
        Profile?.Begin("swap");
        Raylib.SwapScreenBuffer();
        _drawn = false;
    }

    /// <summary>
    /// Finishes and shows the frame drawn last when it is not shown yet, then paces and polls as after a live swap.
    /// </summary>
    public void Show()
    {
        if (!_drawn)
            return;
        Swap();
        _loop.Pace();
        Raylib.PollInputEvents();
        _loop.Polled();
    }

    private static (int X, int Y, int Width, int Height) Area() =>
        GameArea.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
}
