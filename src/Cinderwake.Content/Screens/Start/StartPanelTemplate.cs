/*
 * Builds the start window and fills in the fields of its StartBhvr view. Build lays the shared
 * title backdrop first, then the rifle group, the progress bar with its texts, and last the tip
 * box, which has to cover the rest. BuildSlider returns its slider for Build to store, while
 * BuildTipBox writes its parts into the view itself. Fixed words come from StartTexts, since this
 * screen can be up before the language table is loaded.
 */
using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Start;

/// <summary>The start screen: the title picture, the version, the hidden progress and the retry tip box.</summary>
public static class StartPanelTemplate
{
    public const string Path = "Builds/Start/StartPanel";

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<StartBhvr>("StartPanel", ViewName.Start, ViewLayer.Base, animated: false);
        TitleBackdrop.Build(root);
        var gun = Ui.Child(root, "Gun");
        Ui.Place(gun, new Vector2(220, 160), new Vector2(170, -420));
        // The group sits on the parent, so one alpha value fades the glow, the rifle and the hint
        // together.
        view.GunCanvasGroup = gun.AddComponent<CanvasGroup>();
        Ui.Picture(gun, ScreenArt.GlowPath, new Vector2(200, 140), Vector2.Zero, "Glow").Color = Palette.WithAlpha(
            Palette.Ember,
            0.45f
        );
        Ui.Picture(gun, "UI/Icons/rifle", new Vector2(110, 110), Vector2.Zero, "Rifle");
        var hint = Ui.Label(
            gun,
            StartTexts.Get(StartTexts.Preparing),
            new Vector2(260, 36),
            new Vector2(0, -62),
            21f,
            Palette.Text,
            name: "Hint"
        );
        hint.OutlineWidth = 1.5f;
        hint.OutlineColor = Palette.Ink;
        view.LoadingSlider = BuildSlider(root);
        view.LoadingText = Ui.Label(
            root,
            "0.00%",
            new Vector2(200, 30),
            new Vector2(0, -520),
            20f,
            Palette.Dim,
            name: "LoadingText"
        );
        view.Version = Ui.Label(
            root,
            "",
            new Vector2(600, 30),
            new Vector2(0, -575),
            19f,
            Palette.WithAlpha(Palette.Dim, 0.8f),
            name: "Version"
        );
        BuildTipBox(root, view);
        return root;
    }

    private static Slider BuildSlider(GameObject root)
    {
        var go = Ui.Child(root, "LoadingSlider");
        // The bar spans 9 units either side of -490 and the percentage label 15 either side of
        // -520, which leaves a gap of 6 between them.
        Ui.Place(go, new Vector2(480, 18), new Vector2(0, -490));
        var back = go.AddComponent<Image>();
        back.Sprite = ScreenArt.Get(ScreenArt.InsetPath);
        back.Type = ImageType.Sliced;
        var fill = Ui.Child(go, "Fill");
        Ui.Rect(fill).Stretch(3, 3, 3, 3);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = Palette.Ember;
        var slider = go.AddComponent<Slider>();
        slider.FillRect = Ui.Rect(fill);
        slider.Interactable = false;
        return slider;
    }

    private static void BuildTipBox(GameObject root, StartBhvr view)
    {
        var box = Ui.Child(root, "TipBox");
        // The box fills the whole window, so its dimming covers everything behind the panel, and
        // switching this one object takes the dimming, panel and buttons with it.
        Ui.Rect(box).Stretch();
        Ui.Dim(box, 0.6f);
        var panel = Ui.Panel(box, 540, 360);
        Ui.TitleBar(panel, StartTexts.Get(StartTexts.Tip));
        view.TipText = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(476, 150),
            new Vector2(0, 20),
            Ui.BodySize,
            name: "TipText"
        );
        var row = Ui.Row(panel.GameObject, new Vector2(476, Ui.ButtonHeight), new Vector2(0, -115), 24f);
        // Cancel is created first and so comes first in the row, yet it is the view's TipButton2;
        // the confirm button made after it is TipButton. Swap the creation order to swap their
        // places, not the assignments below.
        var (second, secondLabel) = Ui.Button(
            row,
            StartTexts.Get(StartTexts.Cancel),
            ButtonStyle.Steel,
            new Vector2(220, Ui.ButtonHeight),
            Vector2.Zero,
            "TipButton2"
        );
        var (first, firstLabel) = Ui.Button(
            row,
            StartTexts.Get(Core.LanguageUtil.Confirm),
            ButtonStyle.Ember,
            new Vector2(220, Ui.ButtonHeight),
            Vector2.Zero,
            "TipButton"
        );
        view.TipButton = first;
        view.TipButton1Text = firstLabel;
        view.TipButton2 = second;
        view.TipButton2Text = secondLabel;
        view.TipBox = box;
    }
}
