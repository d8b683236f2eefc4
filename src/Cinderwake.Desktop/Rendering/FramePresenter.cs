using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Turns a world's frame into pixels: builds its draw list, then draws the world and the UI over it. Shared by the
/// window, the scenario runner's window mode and the gallery. A frame may be drawn in two parts, its world
/// (<see cref="DrawWorld"/>) and the rest (<see cref="Finish"/>), and the next frame got ready in between: two draw
/// lists take turns, so the frame finished is the one whose world was drawn.
/// </summary>
public sealed class FramePresenter : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly UiCover _cover = new();

    // The frame the clock stops may still show the motion of the frame before it; the next one shows the world at rest.
    private const int FramesBeforeStill = 2;

    private readonly StillPicture _still = new();
    private int _stillFrames;
    private bool _stillWarmed;
    private Prepared? _prepared;
    private readonly DrawList[] _lists = [new(), new()];
    private int _drawnList;
    private Drawn? _drawn;

    /// <summary>What <see cref="Prepare"/> got ready, and for which world frame, area and framebuffer.</summary>
    private readonly record struct Prepared(
        DrawList List,
        World World,
        int WorldFrame,
        (int X, int Y, int Width, int Height) Area,
        (int Width, int Height) Framebuffer,
        uint Target,
        int Cover,
        bool Still,
        bool Again
    );

    public FramePresenter()
    {
        _scene = new SceneRenderer(_textures);
        _ui = new UiRenderer(_textures);
    }

    /// <summary>What a frame whose world is drawn still needs for the rest.</summary>
    private readonly record struct Drawn(
        DrawList List,
        ViewArea View,
        (int Width, int Height) Framebuffer,
        uint Target,
        int Cover,
        bool Still,
        bool KeepsStill
    );

    /// <summary>The draw list of the frame drawn last.</summary>
    public DrawList DrawList => _lists[_drawnList];

    /// <summary>Whether a frame's world is drawn and the rest of it waits for <see cref="Finish"/>.</summary>
    public bool Unfinished => _drawn is not null;

    /// <summary>Draws of the frame drawn last, its shadow pass included.</summary>
    public int DrawCalls => _scene.DrawCalls;

    /// <summary>When set, each frame counts the pixels shaded by each of its passes.</summary>
    public FragmentTally? Fragments
    {
        get => _scene.Fragments;
        set => _scene.Fragments = _ui.Fragments = value;
    }

    /// <summary>When set, each frame times its sections, the device's work included.</summary>
    public FrameProfile? Profile
    {
        get => _scene.Profile;
        set => _scene.Profile = _ui.Profile = value;
    }

    /// <summary>
    /// What the device holds for this presenter, in bytes: texture copies, 3D pictures, and the renderer's own
    /// targets; the window's own framebuffer is not counted.
    /// </summary>
    public (long Textures, long Pictures, long Passes) DeviceBytes =>
        (_textures.TextureBytes, _textures.TargetBytes, _scene.TargetBytes);

    /// <inheritdoc cref="SceneRenderer.WorldTarget"/>
    public SmoothedTarget WorldTarget => _scene.WorldTarget;

    /// <inheritdoc cref="TextureCache.Largest"/>
    public IEnumerable<(string Name, long HostBytes, long DeviceBytes)> LargestTextures(int count) =>
        _textures.Largest(count);

    public FrameLoad LastLoad =>
        new(
            _scene.DrawCalls - _scene.ShadowDraws,
            _scene.Triangles,
            _scene.ShadowDraws,
            _scene.ShadowTriangles,
            _scene.ShadowMapSize
        )
        {
            View = _scene.LastView,
        };

    /// <summary>
    /// Gets the frame <see cref="Present"/> will draw ready without touching the framebuffer it draws into: builds the
    /// draw list and draws the sun's shadow map. Run while the device still draws the frame before, even between its
    /// world and its finish, it takes that work off the next frame; the world must not change before the frame is
    /// presented.
    /// </summary>
    public void Prepare(
        World world,
        (int X, int Y, int Width, int Height) area,
        int framebufferWidth,
        int framebufferHeight,
        float seconds,
        uint target = 0
    )
    {
        Profile?.Begin("build");
        // The list of a frame drawn but not finished stays as it is: this one is built into the other.
        var list = _lists[1 - _drawnList];
        var render = RenderSystem.Of(world);
        render.ScreenWidth = area.Width;
        render.ScreenHeight = area.Height;
        render.Build(list);
        var cover = _cover.LastCover(list.Ui);
        var view = new ViewArea(area.X, area.Y, area.Width, area.Height);
        var still = cover < 0 && render.HoldStillWorld && world.Time.TimeScale == 0f && !list.HasTargetCamera();
        var again = still && _still.Holds(view, target);
        if (!again)
            _scene.Prepare(list, view, seconds, covered: cover >= 0);
        _prepared = new Prepared(
            list,
            world,
            world.Time.FrameCount,
            area,
            (framebufferWidth, framebufferHeight),
            target,
            cover,
            still,
            again
        );
    }

    /// <summary>
    /// Draws into the part <paramref name="area"/> (pixels from the lower-left) of a framebuffer; with a
    /// <paramref name="background"/>, first fills the framebuffer with it, unless the world paints all of it anyway.
    /// Gets the frame ready first unless <see cref="Prepare"/> did so for the same world frame, area and framebuffer.
    /// </summary>
    public void Present(
        World world,
        (int X, int Y, int Width, int Height) area,
        int framebufferWidth,
        int framebufferHeight,
        float seconds,
        uint target = 0,
        Vector4? background = null
    )
    {
        DrawWorld(world, area, framebufferWidth, framebufferHeight, seconds, target, background);
        Finish();
    }

    /// <summary>
    /// The first part of <see cref="Present"/>: draws the world and hands it to the device, leaving its resolve onto
    /// the framebuffer, its particles and the UI to <see cref="Finish"/>, so the device rasterizes the world while
    /// the caller gets the next frame ready. A frame under a cover or held still is drawn whole here: there is
    /// nothing to gain. A frame left unfinished is finished first.
    /// </summary>
    public void DrawWorld(
        World world,
        (int X, int Y, int Width, int Height) area,
        int framebufferWidth,
        int framebufferHeight,
        float seconds,
        uint target = 0,
        Vector4? background = null
    )
    {
        Finish();
        if (
            _prepared is not { } ready
            || ready.World != world
            || ready.WorldFrame != world.Time.FrameCount
            || ready.Area != area
            || ready.Framebuffer != (framebufferWidth, framebufferHeight)
            || ready.Target != target
        )
        {
            Prepare(world, area, framebufferWidth, framebufferHeight, seconds, target);
            ready = _prepared!.Value;
        }
        _prepared = null;
        var list = ready.List;
        _drawnList = Array.IndexOf(_lists, list);
        var (cover, still, again) = (ready.Cover, ready.Still, ready.Again);
        var whole = area == (0, 0, framebufferWidth, framebufferHeight);
        var view = new ViewArea(area.X, area.Y, area.Width, area.Height);
        if (background is { } colour && !(whole && (cover >= 0 || again || list.FirstScreenCameraClears())))
        {
            Profile?.Begin("background");
            var c = GpuMesh.ToColor(colour);
            Rlgl.ClearColor(c.R, c.G, c.B, c.A);
            Rlgl.ClearScreenBuffers();
        }
        var waits = false;
        if (again)
        {
            Profile?.Begin("still");
            _still.Draw();
        }
        else
            waits =
                _scene.DrawWorld(list, view, seconds, target, covered: cover >= 0, backdrop: background ?? default)
                && cover < 0
                && !still;
        if (waits)
        {
            // A moving frame keeps no still picture. It lets it go now, before the next frame is got ready and asks
            // whether one is kept.
            _stillFrames = 0;
            _still.Release(target);
        }
        _drawn = new Drawn(
            list,
            view,
            (framebufferWidth, framebufferHeight),
            target,
            cover,
            still,
            KeepsStill: !again && !waits
        );
        if (!waits)
            Finish();
    }

    /// <summary>
    /// Draws the rest of the frame <see cref="DrawWorld"/> drew the world of, from its own list: the world resolved,
    /// its particles and ribbons, then the UI. Does nothing when no frame waits.
    /// </summary>
    public void Finish()
    {
        if (_drawn is not { } frame)
            return;
        _drawn = null;
        var (view, target, cover, still) = (frame.View, frame.Target, frame.Cover, frame.Still);
        _scene.Finish();
        if (frame.KeepsStill)
        {
            if (cover >= 0 && !_stillWarmed)
            {
                _still.Warm(view, target);
                _stillWarmed = true;
            }
            _stillFrames = still ? _stillFrames + 1 : 0;
            if (_stillFrames >= FramesBeforeStill)
                _still.Take(view, target);
            else if (still)
                _still.Prepare(view, target);
            else if (!still)
                _still.Release(target);
        }
        _ui.Render(frame.List.Ui, view, frame.Framebuffer.Width, frame.Framebuffer.Height, Math.Max(0, cover));
        Fragments?.EndFrame();
    }

    public void Dispose()
    {
        _still.Dispose();
        _ui.Dispose();
        _scene.Dispose();
        _textures.Dispose();
    }
}
