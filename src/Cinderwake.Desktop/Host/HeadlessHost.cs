using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// The game without a window: the same frames and draw lists, no device, no sound, a clock the caller controls,
/// and as fast as the machine goes.
/// </summary>
public sealed class HeadlessHost
{
    public const float LogicStep = 1f / 60f;

    public HeadlessHost(int screenWidth = 720, int screenHeight = 1280)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    public DrawList DrawList { get; } = new();

    /// <summary>One logic frame, then the frame's draw list is built as the window would.</summary>
    public void Advance(World world)
    {
        var input = Engine.Input.InputSystem.Of(world);
        input.ScreenWidth = ScreenWidth;
        input.ScreenHeight = ScreenHeight;
        input.Dpi = PointerScale.DpiFor(ScreenWidth);
        world.Frame(LogicStep);
        var render = RenderSystem.Of(world);
        render.ScreenWidth = ScreenWidth;
        render.ScreenHeight = ScreenHeight;
        render.Build(DrawList);
    }
}
