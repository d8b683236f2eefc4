using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Turns a world's frame into pixels: builds its draw list, then draws the world and the UI over it. Shared by the
/// window, the scenario runner's window mode and the gallery.
/// </summary>
public sealed class FramePresenter : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;

    public FramePresenter()
    {
        _scene = new SceneRenderer(_textures);
        _ui = new UiRenderer(_textures);
    }

    public DrawList DrawList { get; } = new();

    public int DrawCalls => _scene.DrawCalls;

    /// <summary>Draws into the part <paramref name="area"/> (pixels from the lower-left) of a framebuffer.</summary>
    public void Present(
        World world,
        (int X, int Y, int Width, int Height) area,
        int framebufferWidth,
        int framebufferHeight,
        float seconds,
        uint target = 0
    )
    {
        var render = RenderSystem.Of(world);
        render.ScreenWidth = area.Width;
        render.ScreenHeight = area.Height;
        render.Build(DrawList);
        var view = new ViewArea(area.X, area.Y, area.Width, area.Height);
        _scene.Render(DrawList, view, seconds, target);
        _ui.Render(DrawList.Ui, view, framebufferWidth, framebufferHeight);
    }

    public void Dispose()
    {
        _ui.Dispose();
        _scene.Dispose();
        _textures.Dispose();
    }
}
