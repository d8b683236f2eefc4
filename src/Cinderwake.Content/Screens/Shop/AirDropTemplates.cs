/*
 * Builds the air-drop's hall widget and its offer window, which share a parachute picture painted
 * in code. Register ties the window to its path and the picture to ChutePath, so it has to run
 * before either is shown. The window is built through that registration, while BuildFlyBox is
 * called directly with the parent it should hang under. Both fill the fields of their view
 * component and leave the behaviour to it.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Shop;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;
using Palette = Cinderwake.Content.Screens.Common.Palette;

namespace Cinderwake.Content.Screens.Shop;

/// <summary>The air-drop: a crate swinging under its parachute over the hall, and the offer it opens.</summary>
public static class AirDropTemplates
{
    /// <summary>
    /// Key of a generated sprite, not of an image on disk; the widget and the window both draw it.
    /// </summary>
    public const string ChutePath = "ui/shop/chute";

    public static void Register()
    {
        Assets.RegisterTemplate(SupplyWin.Path, BuildWindow);
        // PaintChute's constants are pixel positions in this 128 by 80 canvas, so a new size means
        // reworking them too.
        Assets.Register(ChutePath, () => Painter.Whole(ChutePath, 128, 80, PaintChute, 1f));
    }

    /// <summary>The hall widget: a tappable crate under a parachute; it starts hidden.</summary>
    public static GameObject BuildFlyBox(Transform parent)
    {
        var root = KitLayout.Node(nameof(SupplyFlyBox), parent, 120, 150);
        var hit = root.Add<Image>();
        // Fully transparent: the image exists to give the button a tap area of 120 by 150.
        hit.Color = Vector4.Zero;
        hit.RaycastTarget = true;
        var button = root.Add<Button>();
        button.TargetGraphic = hit;
        button.SinkDepth = 0;
        var box = root.Add<SupplyFlyBox>();
        box.mButton = button;
        // The motion goes on this child and not on the root, so the tap area stays still while the
        // crate and chute move.
        var swing = KitLayout.Node("Swing", root, 120, 150).Pin(0.5f, 0.5f);
        swing.Add<BobUi>();
        Ui.Picture(swing.GameObject, ChutePath, new Vector2(112, 70), new Vector2(0, 38), "Chute");
        Ui.Picture(swing.GameObject, ScreenArt.GlowPath, new Vector2(120, 110), new Vector2(0, -30), "Glow").Color =
            KitPalette.WithAlpha(KitPalette.Gold, 0.6f);
        box.icon = Ui.Picture(swing.GameObject, "icon/chest3", new Vector2(72, 72), new Vector2(0, -30), "Icon");
        box.icon.PreserveAspect = true;
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    public static GameObject BuildWindow()
    {
        // The title label is discarded because its text is fixed here and the view doesn't need
        // it.
        var (root, view, panel, _, close) = ShopKit.Dialog<SupplyBhvr>(
            "mianfeizuanshi",
            ViewName.Supply,
            ViewLayer.Popup,
            new Vector2(540, 600),
            Vector2.Zero,
            Ui.T("Kongtou_Title"),
            KitPalette.Gold
        );
        view.CloseButton = close;
        var stage = Ui.Child(panel.GameObject, "Stage");
        Ui.Place(stage, new Vector2(300, 260), new Vector2(0, 70));
        // Added to the stage first, so the rays lie behind the chute and the icons.
        view.SuperGameObject = Ui.Picture(
            stage,
            ScreenArt.RaysPath,
            new Vector2(380, 380),
            Vector2.Zero,
            "Rays"
        ).GameObject;
        view.SuperGameObject.GetComponent<Image>()!.Color = KitPalette.WithAlpha(KitPalette.Gold, 0.35f);
        view.SuperGameObject.AddComponent<SpinUi>().DegreesPerSecond = 20f;
        Ui.Picture(stage, ChutePath, new Vector2(170, 106), new Vector2(0, 90), "Chute");
        view.SupplyBoxIcon = Ui.Picture(
            stage,
            "icon/chest3",
            new Vector2(150, 150),
            new Vector2(0, -30),
            "SupplyBoxIcon"
        );
        view.SupplyBoxIcon.PreserveAspect = true;
        // Lies on the same spot as the box icon; the view decides which of the two is seen.
        view.SupplyDiamondIcon = Ui.Picture(
            stage,
            "icon/diamond",
            new Vector2(140, 140),
            new Vector2(0, -30),
            "SupplyDiamondIcon"
        );
        view.SupplyDiamondIcon.PreserveAspect = true;
        view.SupplyTypeText = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(480, 44),
            new Vector2(0, -110),
            28f,
            KitPalette.Gold,
            true,
            "SupplyTypeText"
        );
        view.FreeButton = Ui.Button(
            panel.GameObject,
            Ui.T("Kongtou_Claim"),
            ButtonStyle.Green,
            new Vector2(280, 92),
            new Vector2(0, -210),
            "FreeButton",
            "video"
        ).Button;
        return root;
    }

    /// <summary>
    /// Returns the colour of one pixel, with y growing upwards. Shapes are signed distances,
    /// negative inside, which Cover turns into opacity, and Layer puts each on top of the last.
    /// </summary>
    private static Vector4 PaintChute(Vector2 p)
    {
        // A canopy of four panels, alternately olive and sand, with its lines running down to the crate.
        var c = p - new Vector2(64, 18);
        // Zero on the edge of an ellipse around (64, 18) with radii 62 and 58, negative inside.
        // The top edge is at y = 76.
        var dome = new Vector2(c.X / 62f, c.Y / 58f).Length() - 1f;
        // The larger distance keeps the overlap of both shapes: inside the ellipse and above y =
        // 26. The factor 40 brings the ellipse value roughly to pixels.
        var canopy = MathF.Max(dome * 40f, 8f - c.Y);
        // c.X + 64 is p.X again, so stripes 32 wide alternate 0, 1, 0, 1; p.X = 40 gives 1, sand.
        var panel = (int)MathF.Floor((c.X + 64) / 32f) % 2;
        var col = Painter.Layer(default, Palette.Rgb(0x3A4A2A), Painter.Cover(canopy));
        // Adding 3 shrinks the shape, which leaves the dark layer below visible as a rim.
        col = Painter.Layer(col, panel == 0 ? Palette.Rgb(0x8FA25A) : Palette.Rgb(0xE2D6A8), Painter.Cover(canopy + 3));
        foreach (var x in new[] { -56f, -20f, 20f, 56f })
        {
            // Runs from 0 at y = 18 to 1 at the bottom, where offsets shrink to a fifth: the line
            // at 56 ends at 11.2 from the middle.
            var t = Math.Clamp((18f - p.Y) / 18f, 0f, 1f);
            var line = MathF.Abs(p.X - (64 + x * (1 - t * 0.8f))) - 1f;
            // The second distance cuts the line off above y = 18.
            col = Painter.Layer(col, Palette.Rgb(0x2A2F26), Painter.Cover(MathF.Max(line, p.Y - 18f)));
        }
        return col;
    }
}
