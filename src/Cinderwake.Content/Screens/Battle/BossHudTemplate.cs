/*
 * Builds the HUD overlays for a boss fight, a skill taking effect and the medical offer. Build
 * adds the boss bar, warning band, skill banner and medical dialog in that order, so the dialog
 * paints over the others. Each builder stores its nodes in the view and leaves its root inactive
 * until it is wanted. BossBar is public and needs only a rectangle, not a BattleBhvr: it returns a
 * BattleBossHPView with its texts, sliders and layer images already connected.
 */
using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>
/// The HUD's boss parts: the layered boss bar under the step chip, the red warning band across the screen, and
/// the banner of a skill that took effect.
/// </summary>
public static class BossHudTemplate
{
    private const float BarWidth = 500;
    private const float BarHeight = 22;

    /// <summary>
    /// The length of this array decides how many layer images the bar gets, now four, and its order
    /// is both the index order in the view and the paint order.
    /// </summary>
    private static readonly Vector4[] LayerColours =
    [
        KitPalette.Red,
        KitPalette.Ember,
        KitPalette.Purple,
        KitPalette.Blue,
    ];

    public static void Build(RectTransform hud, BattleBhvr view)
    {
        BuildBossBar(hud, view);
        BuildWarning(hud, view);
        BuildSkillBanner(hud, view);
        BuildMedical(hud, view);
    }

    private static void BuildMedical(RectTransform hud, BattleBhvr view)
    {
        var root = KitLayout.Node("HPView", hud).Fill();
        // A full-screen shade that also takes touches, so the HUD beneath can't be pressed while
        // the dialog is open.
        var dim = root.Add<Image>();
        dim.Color = KitPalette.WithAlpha(KitPalette.Ink, 0.7f);
        dim.RaycastTarget = true;
        var panel = Ui.Panel(root.GameObject, 480, 460, new Vector2(0, 40), "Panel");
        Ui.TitleBar(panel, Ui.T("Battle_MedicalTitle"), KitPalette.Green);
        var icon = Kit.Kit.Picture(panel, "dot", 150, 150, KitPalette.WithAlpha(KitPalette.Green, 0.25f), "Glow");
        icon.Rect().Pin(0.5f, 0.5f, 0, 50);
        Kit.Kit.Icon(icon.Transform, "plus", 110);
        Ui.Label(
            panel.GameObject,
            Ui.T("Battle_MedicalTip"),
            new Vector2(420, 60),
            new Vector2(0, -60),
            24,
            KitPalette.Text
        );
        view.HPViewWatchBtn = Ui.Button(
            panel.GameObject,
            Ui.T("Battle_MedicalWatch"),
            ButtonStyle.Green,
            new Vector2(300, Ui.ButtonHeight),
            new Vector2(0, -160),
            "HPViewWatchBtn",
            "video"
        ).Button;
        view.HPViewCloseBtn = Ui.CloseButton(panel);
        // The animator sits on the panel, not on the root, so opening and closing scale the dialog
        // while the shade behind it keeps its size. The clip names come from BattleBhvr, which
        // keeps the template and the view in step.
        var ani = panel.Add<UiAnimator>();
        ani.AddClip(new UiClip(BattleBhvr.MedicalOpenClip).Scale(0, 0.8f).Scale(0.25f, 1f, Ease.OutBack));
        ani.AddClip(
            new UiClip(BattleBhvr.MedicalCloseClip).Scale(0, 1f).Scale(0.3f, 0.85f).Alpha(0, 1f).Alpha(0.3f, 0f)
        );
        view.HPViewAni = ani;
        view.HPView = root.GameObject;
        root.GameObject.SetActive(false);
    }

    private static void BuildBossBar(RectTransform hud, BattleBhvr view)
    {
        // The top edge is 84 down, 10 below the end of the stage chip (30 + 44 = 74). The wave
        // step view is pinned at the same height, so the two occupy the same place when both are
        // visible.
        var root = KitLayout.Node("BossRoot", hud, BarWidth + 40, 90).Pin(0.5f, 1, 0, -84);
        view.BossRoot = root.GameObject;
        view.BossHpView = BossBar(root);
        root.GameObject.SetActive(false);
    }

    /// <summary>The boss bar: name, layer count and the layered hit-point bar, filling <paramref name="root"/>.</summary>
    public static BattleBossHPView BossBar(RectTransform root)
    {
        var bar = root.Add<BattleBossHPView>();
        bar.canvasGroup = root.Add<CanvasGroup>();
        // The bar is display only, and this lets touches on it pass through to the battle.
        bar.canvasGroup.BlocksRaycasts = false;
        bar.NameText = Kit.Kit.Title(root, "", 24, KitPalette.Text, 300, 34);
        bar.NameText.Alignment = TextAnchor.MiddleLeft;
        bar.NameText.Rect().Pin(0, 1, 20, 0);
        bar.currentLayerText = Kit.Kit.Title(root, "x1", 30, KitPalette.Gold, 90, 40);
        bar.currentLayerText.Alignment = TextAnchor.MiddleRight;
        bar.currentLayerText.Rect().Pin(1, 1, -20, 2);

        // The frame is 22 + 10 = 32 high and the fills are inset by 5 on each side, which leaves
        // exactly BarHeight for the bar. The width is fixed at 500, so a narrower root would be
        // overrun.
        var frame = Kit.Kit.Picture(root, "chip", BarWidth, BarHeight + 10, name: "Frame").Rect().Pin(0.5f, 0, 0, 8);
        var fills = KitLayout.Node("Fills", frame).Fill(5);
        var back = fills.Add<Image>();
        back.Color = KitPalette.WithAlpha(KitPalette.Ink, 0.9f);
        bar.SlowHpSlider = Slider(fills, "SlowHpSlider");
        // Made before the layers and therefore painted under them: the pale trail shows only where
        // the coloured layer has already shrunk past it.
        var slowFill = KitLayout.Node("SlowFill", fills).Fill();
        slowFill.Add<Image>().Color = KitPalette.Text;
        bar.SlowHpSlider.FillRect = slowFill;
        var layers = new Image[LayerColours.Length];
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = KitLayout.Node("Layer" + i, fills).Fill();
            layers[i] = layer.Add<Image>();
            layers[i].Color = LayerColours[i];
        }
        bar.layers = layers;
        bar.HpSlider = Slider(fills, "HpSlider");
        // The slider resizes one layer at a time through its fill rectangle, and starts on the
        // first.
        bar.HpSlider.FillRect = layers[0].Rect();
        bar.currentBloodText = Kit.Kit.Label(
            frame,
            "",
            19,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            200,
            28,
            bold: true
        );
        bar.currentBloodText.OutlineWidth = 2;
        bar.currentBloodText.OutlineColor = KitPalette.Outline;
        bar.currentBloodText.Rect().Fill();
        return bar;
    }

    /// <summary>
    /// Makes a slider that only displays a value and starts full. The caller supplies the fill
    /// rectangle, since the trailing bar moves a node of its own and the main bar moves one of the
    /// layers.
    /// </summary>
    private static Slider Slider(RectTransform parent, string name)
    {
        var slider = KitLayout.Node(name, parent).Fill().Add<Slider>();
        slider.Interactable = false;
        slider.Value = 1f;
        return slider;
    }

    private static void BuildWarning(RectTransform hud, BattleBhvr view)
    {
        // A band from edge to edge of the window, however wide it is.
        var band = Kit.Kit.Picture(hud, "white", 700, 130, KitPalette.WithAlpha(KitPalette.Red, 0.78f), "BossWarning");
        // Replaces the 700 width given to the picture with the parent's full width; only the
        // height of 130 is kept.
        Across(band.Rect(), 0.5f, 130, 310);
        // With the anchor line at 1 the stripe lies along the band's upper edge, and with 0 along
        // its lower one, both inside the band.
        Across(Kit.Kit.Picture(band.Transform, "white", 700, 6, KitPalette.Gold, "Top").Rect(), 1, 6, 0);
        Across(Kit.Kit.Picture(band.Transform, "white", 700, 6, KitPalette.Gold, "Bottom").Rect(), 0, 6, 0);
        var title = Kit.Kit.Title(band.Transform, Ui.T("Battle_BossWarning"), 64, KitPalette.Text, 600, 90);
        title.Rect().Pin(0.5f, 0.5f);
        var flash = band.Rect().Add<UiAnimator>();
        // Alpha dips to 0.35 at the quarter and is back to 1 at the half, so the loop joins
        // without a jump.
        flash.AddClip(
            new UiClip("Flash") { Loop = true }
                .Alpha(0, 1f)
                .Alpha(0.25f, 0.35f, Ease.InOutSine)
                .Alpha(0.5f, 1f, Ease.InOutSine)
        );
        flash.PlayOnEnable = true;
        view.BossWarning = band.GameObject;
        band.GameObject.SetActive(false);
    }

    /// <summary>Spans <paramref name="rect"/> across its parent's width at height <paramref name="y"/> from the anchor line.</summary>
    private static void Across(RectTransform rect, float anchorY, float height, float y)
    {
        // Anchors at 0 and 1 with a width delta of 0 make the rectangle as wide as its parent. The
        // pivot uses the same anchorY, so 1 hangs it from the top line, 0 stands it on the bottom
        // line and 0.5 centres it.
        rect.AnchorMin = new Vector2(0, anchorY);
        rect.AnchorMax = new Vector2(1, anchorY);
        rect.Pivot = new Vector2(0.5f, anchorY);
        rect.SizeDelta = new Vector2(0, height);
        rect.AnchoredPosition = new Vector2(0, y);
    }

    private static void BuildSkillBanner(RectTransform hud, BattleBhvr view)
    {
        var banner = Kit.Kit.Panel(hud, 460, 120, dark: true, name: "SkillRoot").Pin(0.5f, 0.5f, 0, 140);
        banner.GetComponent<Image>()!.RaycastTarget = false;
        // The 92 wide tile centred at -170 ends at -124, and the 320 wide texts centred at 50
        // begin at -110, which leaves 14 between them.
        view.SkillColor = Ui.Picture(
            banner.GameObject,
            "icon/r2",
            new Vector2(92, 92),
            new Vector2(-170, 0),
            "SkillColor"
        );
        view.SkillColor.Type = ImageType.Sliced;
        view.SkillIcon = Ui.Picture(view.SkillColor.GameObject, null, new Vector2(70, 70), Vector2.Zero, "SkillIcon");
        view.SkillIcon.PreserveAspect = true;
        view.SkillName = Kit.Kit.Title(banner, "", 28, KitPalette.Gold, 320, 40);
        view.SkillName.Alignment = TextAnchor.MiddleLeft;
        view.SkillName.Rect().Pin(0.5f, 0.5f, 50, 22);
        view.SkillDes = Kit.Kit.Label(banner, "", 21, KitPalette.Text, TextAnchor.MiddleLeft, 320, 34);
        view.SkillDes.Rect().Pin(0.5f, 0.5f, 50, -22);
        banner.Add<CanvasGroup>().BlocksRaycasts = false;
        var clip = banner.Add<UiAnimator>();
        // Pops in by 0.2, holds at full opacity until 1.8 and is gone by 2.2. A longer reading
        // time means moving both of the last two keys.
        clip.AddClip(
            new UiClip(BattleBhvr.SkillBannerClip)
                .Scale(0, 0.7f)
                .Scale(0.2f, 1f, Ease.OutBack)
                .Alpha(0, 0f)
                .Alpha(0.15f, 1f)
                .Alpha(1.8f, 1f)
                .Alpha(2.2f, 0f)
        );
        view.SkillRoot = banner.GameObject;
        banner.GameObject.SetActive(false);
    }
}
