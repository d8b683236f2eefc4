/*
 * Composes a canvas of three fixed-size screens and fills each through its own builder, passing
 * along a function that picks the Chinese or English wording. Layout is forced before the first
 * child is added and again after the last, so the returned canvas is already arranged. The current
 * World must be ready, since its UI system does that work.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Kit;

/// <summary>
/// Every kit widget on one sheet, in Chinese or English: three 640 x 1200 screens side by side, a lobby, a
/// window, and the parts (palette, icons, tones, qualities). The kit's picture for review.
/// </summary>
public static class KitSheet
{
    public const float ScreenWidth = 640;
    public const float ScreenHeight = 1200;

    public static Canvas Build(bool english)
    {
        string T(string zh, string en) => english ? en : zh;
        var canvas = GameObject.New<RectTransform>("Kit sheet").AddComponent<Canvas>();
        canvas.ReferenceResolution = new System.Numerics.Vector2(3 * ScreenWidth, ScreenHeight);
        canvas.MatchWidthOrHeight = 1;
        UiSystem.Of(World.Current).ForceLayout();
        var root = canvas.RectTransform;
        // Added first so that the screens are drawn over it; the 10 x 10 size does not matter
        // because Fill stretches it.
        Kit.Picture(root, "white", 10, 10, Palette.Ink, "backdrop").Rect().Fill();

        var lobby = Screen(root, "lobby", 0);
        KitSheetLobby.Build(lobby, T);
        var window = Screen(root, "window", 1);
        KitSheetWindow.Build(window, T);
        var parts = Screen(root, "parts", 2);
        KitSheetParts.Build(parts, T);
        UiSystem.Of(World.Current).ForceLayout();
        return canvas;
    }

    /// <summary>
    /// Columns 0, 1 and 2 start at 0, 640 and 1280. The mask is needed because the glow is 1100
    /// wide on a 640 screen and would spill over its neighbours; raised by 420, it shows only its
    /// lower 680 units.
    /// </summary>
    private static RectTransform Screen(RectTransform root, string name, int column)
    {
        var screen = KitLayout.Node(name, root, ScreenWidth, ScreenHeight).Pin(0, 0.5f, column * ScreenWidth);
        screen.Add<RectMask>();
        Kit.Picture(screen, "white", 10, 10, Palette.Hex(0x141C2B), "ground").Rect().Fill();
        var glow = Kit.Picture(screen, "glow", 1100, 1100, Palette.Hex(0x2B4266, 0.7f), "glow");
        glow.Rect().Pin(0.5f, 1, 0, 420);
        return screen;
    }

    internal static void TopBar(RectTransform screen)
    {
        var bar = Kit.Picture(screen, "panel_dark", 640, 72, name: "top bar").Rect().Pin(0.5f, 1, 0, 4);
        Kit.IconFrame(bar, "helmet", 4, 56).Pin(0, 0.5f, 12, -2);
        Kit.Label(bar, "Lv.12", 21, Palette.Text, TextAnchor.MiddleLeft, 80, 26, bold: true)
            .Rect()
            .Pin(0, 0.5f, 76, 10);
        Kit.ProgressBar(bar, 64, 10, 6, 10, "cyan", showText: false).Rect().Pin(0, 0.5f, 78, -14);
        // The three chips are 138 wide and start 156 apart, leaving gaps of 18; the last ends at
        // 620 of the bar's 640.
        Kit.Chip(bar, "energy", "18/20", 138).Pin(0, 0.5f, 170, -2);
        Kit.Chip(bar, "coin", "12.4K", 138).Pin(0, 0.5f, 326, -2);
        Kit.Chip(bar, "diamond", "860", 138).Pin(0, 0.5f, 482, -2);
    }
}
