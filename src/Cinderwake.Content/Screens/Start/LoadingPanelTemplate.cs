/*
 * Builds the battle loading window as one tree and hands its moving parts to the LoadingBhvr view
 * on the root. Build adds the backdrop and its dimming first, then a bottom strip that holds the
 * tip tag, the message, the bar and the caption. It only lays things out: the view keeps the label
 * and the slider, and their values are set through it later.
 */
using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Start;

/// <summary>The battle loading screen: the title picture dimmed, a hint and a filling bar.</summary>
public static class LoadingPanelTemplate
{
    public const string Path = "Builds/Loading/LoadingPanel";

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<LoadingBhvr>("LoadingPanel", ViewName.Loading, ViewLayer.Loading, animated: false);
        var art = Ui.Picture(root, TitleArt.Path, new Vector2(640, 1200), Vector2.Zero, "Backdrop");
        art.GameObject.AddComponent<BackgroundImageSizeAdapter>();
        art.RaycastTarget = true;
        Ui.Dim(root, 0.45f);
        var panel = Ui.Child(root, "Bottom");
        var rect = Ui.Rect(panel);
        // Anchored across the full bottom edge with the pivot on it, the strip needs no width of
        // its own: a size of 0 by 260 means as wide as the root and 260 high.
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, 260);
        var shade = panel.AddComponent<Image>();
        shade.Color = Palette.WithAlpha(Palette.Ink, 0.85f);
        var tipTag = Ui.Label(
            panel,
            Ui.T("UI_LoadingTip"),
            new Vector2(160, 34),
            new Vector2(0, 70),
            22f,
            Palette.Gold,
            bold: true,
            name: "TipTag"
        );
        tipTag.OutlineWidth = 1.5f;
        view.LoadingText = Ui.Label(
            panel,
            "",
            new Vector2(560, 80),
            new Vector2(0, 20),
            23f,
            Palette.Text,
            name: "LoadingText"
        );
        var bar = Ui.Child(panel, "LoadingSlider");
        Ui.Place(bar, new Vector2(540, 26), new Vector2(0, -60));
        var back = bar.AddComponent<Image>();
        back.Sprite = ScreenArt.Get(ScreenArt.InsetPath);
        back.Type = ImageType.Sliced;
        var fill = Ui.Child(bar, "Fill");
        // Inset by 4 on each side, so the 540 by 26 bar leaves a fill area of 532 by 18 inside its
        // frame.
        Ui.Rect(fill).Stretch(4, 4, 4, 4);
        fill.AddComponent<Image>().Color = Palette.Ember;
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = Ui.Rect(fill);
        // The bar only reports progress, so the player must not be able to drag it.
        slider.Interactable = false;
        view.LoadingSlider = slider;
        Ui.Label(
            panel,
            Ui.T("UI_LoadingBattle"),
            new Vector2(300, 30),
            new Vector2(0, -96),
            20f,
            Palette.Dim,
            name: "Caption"
        );
        return root;
    }
}
