/*
 * Builds the HUD's counters and short announcements. Build places the gold and diamond chips, the
 * wave step view, the pick-up toast and the new-equipment banner, and hands the pieces to the
 * view. Counter is public and generic, so the same chip can carry any BattleFlyBaseView under any
 * parent. The step view holds two alternative chips, with and without a clock, and two
 * announcements, all built up front and hidden until one is needed.
 */
using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.BattleUI.Counters;
using Cinderwake.BattleUI.Steps;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>
/// The HUD's counting parts: gold and diamonds at the top right, the wave steps under the stage chip, the pick-up
/// toasts at the left and the new-equipment banner.
/// </summary>
public static class HudCountersTemplate
{
    public static void Build(RectTransform hud, BattleBhvr view)
    {
        view.GoldView = Counter<BattleGoldView>(hud, "GoldView", "coin", -Kit.Kit.Margin);
        // Set 50 lower than the gold chip, which is 42 high, so a gap of 8 remains.
        view.DiamondView = Counter<BattleDiamondView>(hud, "DiamondView", "diamond", -Kit.Kit.Margin - 50);
        view.EnemyStepView = BuildSteps(hud);
        BuildToast(hud, view);
        BuildEquipment(hud, view);
    }

    /// <summary>A dark chip with the icon at its left end and the amount.</summary>
    public static T Counter<T>(RectTransform parent, string name, string icon, float y)
        where T : BattleFlyBaseView, new()
    {
        var chip = Kit.Kit.Picture(parent, "chip", 150, 42, name: name).Rect().Pin(1, 1, -Kit.Kit.Margin, y);
        var view = chip.Add<T>();
        // The amounts are for reading only, so the group lets touches through.
        view.m_CanvasGroup = chip.Add<CanvasGroup>();
        view.m_CanvasGroup.BlocksRaycasts = false;
        var image = Kit.Kit.Icon(chip, icon, 44);
        image.Rect().Pin(0, 0.5f, -4, 0);
        // Receives whichever icon was asked for: for the diamond counter this field holds the
        // diamond, in spite of its name.
        view.m_GoldIconTransform = image.Transform;
        view.m_Text = Kit.Kit.Label(chip, "0", 22, KitPalette.Text, TextAnchor.MiddleCenter, 100, 36, bold: true);
        view.m_Text.Rect().Pin(0.5f, 0.5f, 14, 0);
        return view;
    }

    private static EnemyStepView BuildSteps(RectTransform hud)
    {
        // Starts 10 below the stage chip, which ends at 74. The boss bar is pinned at the same
        // height.
        var root = KitLayout.Node("EnemyStepView", hud, 300, 60).Pin(0.5f, 1, 0, -84);
        var view = root.Add<EnemyStepView>();

        var timed = StepChip(root, "StepWithTime", 260);
        // Moved 36 left of centre to make room for the clock at the chip's right end; the plain
        // chip has no clock and keeps its numbers centred.
        var (cur, max) = StepNumbers(timed, -36);
        var clock = Kit.Kit.Picture(timed, "pill_track", 84, 34, name: "clock").Rect().Pin(1, 0.5f, -10, 0);
        // A clock face before the seconds says what the number counts down.
        Kit.Kit.Icon(clock, "clock", 22).Rect().Pin(0, 0.5f, 10, 0);
        var seconds = Kit.Kit.Label(clock, "0", 22, KitPalette.Text, TextAnchor.MiddleCenter, 50, 32, bold: true);
        // The inset of 30 on the left keeps the seconds clear of the clock icon.
        seconds.Rect().Fill(30, 4, 0, 0);
        view.StepWithTime = new StepWithTimeItem
        {
            RootObj = timed.GameObject,
            CurStep = cur,
            MaxStep = max,
            LeftSeconds = seconds,
        };

        var plain = StepChip(root, "StepNoTime", 200);
        var (plainCur, plainMax) = StepNumbers(plain, 0);
        view.StepNoTime = new StepNoTimeItem
        {
            RootObj = plain.GameObject,
            CurStep = plainCur,
            MaxStep = plainMax,
        };

        var last = Announcement(root, "LastStep", Ui.T("Battle_LastWave"), KitPalette.Red);
        // The announcement is a single text with no wrapper, so the same object serves as the root
        // to toggle and as the label.
        view.LastStep = new LastStepItem { RootObj = last.GameObject, LastStep = last };
        var bonus = Announcement(root, "BonusStep", Ui.T("Battle_BonusWave"), KitPalette.Gold);
        view.BonusStep = new BonusStepItem { RootObj = bonus.GameObject, BonusStep = bonus };
        // Runs after all four step items are assigned, so the view starts from a hidden state with
        // every item in place.
        view.HideAll();
        return view;
    }

    private static RectTransform StepChip(RectTransform root, string name, float width)
    {
        var chip = Kit.Kit.Picture(root, "chip", width, 50, name: name).Rect().Pin(0.5f, 0.5f);
        chip.GameObject.SetActive(false);
        return chip;
    }

    /// <summary>
    /// Lays out "wave current / total" in fixed columns: the caption from 0 to 70, the current
    /// number from 74 to 114, the slash from 114 to 130 and the total from 132. Returns the two
    /// numbers, which change during play; fixed columns keep the slash still when they do.
    /// </summary>
    private static (Text Cur, Text Max) StepNumbers(RectTransform chip, float x)
    {
        var row = KitLayout.Node("numbers", chip, 170, 44).Pin(0.5f, 0.5f, x, 0);
        var caption = Kit.Kit.Label(row, Ui.T("Battle_Wave"), 21, KitPalette.Dim, TextAnchor.MiddleRight, 70, 40);
        caption.Rect().Pin(0, 0.5f, 0, 0);
        var cur = Kit.Kit.Label(row, "1", 28, KitPalette.Gold, TextAnchor.MiddleCenter, 40, 40, bold: true);
        cur.OutlineWidth = 2;
        cur.OutlineColor = KitPalette.Outline;
        cur.Rect().Pin(0, 0.5f, 74, 0);
        var slash = Kit.Kit.Label(row, "/", 22, KitPalette.Dim, TextAnchor.MiddleCenter, 16, 40);
        slash.Rect().Pin(0, 0.5f, 114, 0);
        var max = Kit.Kit.Label(row, "1", 22, KitPalette.Text, TextAnchor.MiddleLeft, 40, 40, bold: true);
        max.Rect().Pin(0, 0.5f, 132, 0);
        return (cur, max);
    }

    /// <summary>
    /// Makes a banner that pops by itself: it is left inactive, and activating it plays "Pop",
    /// which shrinks it from 150% to full size while it fades in.
    /// </summary>
    private static Text Announcement(RectTransform root, string name, string text, Vector4 colour)
    {
        var title = Kit.Kit.Title(root, text, 34, colour, 360, 56);
        title.GameObject.Name = name;
        // Below the wave chip, which stays up while the banner pops.
        title.Rect().Pin(0.5f, 0.5f, 0, -58);
        var ani = title.Rect().Add<UiAnimator>();
        // Runs on scaled game time, so the pop slows or stops along with the battle.
        ani.UnscaledTime = false;
        ani.PlayOnEnable = true;
        ani.DefaultClip = "Pop";
        ani.AddClip(new UiClip("Pop").Scale(0, 1.5f).Scale(0.2f, 1f, Ease.OutBack).Alpha(0, 0).Alpha(0.15f, 1));
        title.GameObject.SetActive(false);
        return title;
    }

    /// <summary>The toast template: an icon and a line on a dark strip, laid out in a row.</summary>
    private static void BuildToast(RectTransform hud, BattleBhvr view)
    {
        var root = KitLayout.Node("GettedInfoRoot", hud, 300, 60).Pin(0, 0.5f, Kit.Kit.Margin, -40);
        root.Pivot = new Vector2(0, 0.5f);
        view.GettedInfoRoot = root;
        // Narrow enough to end before the reload ring in the middle of a 640-wide screen; a long name takes two lines.
        var toast = Kit.Kit.Picture(root, "chip", 236, 50, KitPalette.WithAlpha(Vector4.One, 0.92f), "GettedInfo");
        // Anchor and pivot both sit at the left edge, so a change of width or scale extends to the
        // right and the left side stays in line.
        toast.Rect().Pin(0, 0.5f, 0, 0);
        toast.Rect().Pivot = new Vector2(0, 0.5f);
        toast.Rect().Add<CanvasGroup>().BlocksRaycasts = false;
        var row = toast.Rect().Add<HorizontalLayoutGroup>();
        row.Spacing = 8;
        // The row adds up to the strip exactly: padding 6 + 16, icon 40, spacing 8 and text 166
        // make 236, and 46 + 2 + 2 makes 50. Widening one part means taking the same amount from
        // another.
        row.Padding = new Padding(6, 16, 2, 2);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        var icon = Kit.Kit.Icon(toast.Transform, "chest", 40);
        icon.GameObject.Name = "icon";
        var text = Kit.Kit.Label(toast.Transform, "", 21, KitPalette.Text, TextAnchor.MiddleLeft, 166, 46, bold: true);
        text.GameObject.Name = "text";
        text.Wrap = true;
        // A long name first wraps and is then shrunk to fit, but not below the kit's smallest text
        // size.
        text.BestFit = true;
        text.MinFontSize = Kit.Kit.MinText;
        text.OutlineWidth = 2;
        text.OutlineColor = KitPalette.Outline;
        // Stays inactive as the pattern for toasts; its children are named "icon" and "text" so
        // they can be found and filled in.
        toast.GameObject.SetActive(false);
        view.GettedInfo = toast.GameObject;
    }

    private static void BuildEquipment(RectTransform hud, BattleBhvr view)
    {
        var banner = Kit.Kit.Panel(hud, 420, 124, name: "Equipment").Pin(0.5f, 0.5f, 0, 360);
        banner.GetComponent<Image>()!.RaycastTarget = false;
        banner.Add<CanvasGroup>().BlocksRaycasts = false;
        var caption = Kit.Kit.Label(
            banner,
            Ui.T("Battle_NewEquip"),
            21,
            KitPalette.Gold,
            TextAnchor.MiddleLeft,
            260,
            30,
            bold: true
        );
        // Caption, name and stars share the left edge at 136, which is 22 past the end of the icon
        // tile (18 + 96 = 114).
        caption.Rect().Pin(0, 1, 136, -12);
        var bg = Kit.Kit.Picture(banner, "frame_fill", 96, 96, KitPalette.Quality(3), "Bg");
        bg.Rect().Pin(0, 0.5f, 18, 0);
        var icon = Kit.Kit.Icon(bg.Transform, "rifle", 80);
        icon.GameObject.Name = "Icon";
        icon.GameObject.AddComponent<Cinderwake.Equipment.EquipIconSizeFitter>();
        var name = Kit.Kit.Label(banner, "", 26, KitPalette.Text, TextAnchor.MiddleLeft, 260, 40, bold: true);
        name.GameObject.Name = "Name";
        name.Rect().Pin(0, 0.5f, 136, 0);
        var stars = Equipment.EquipWidgetTemplates.Stars(banner, 24);
        // Cleared before the pin on the next line; done afterwards it would undo the placement
        // that Pin gives.
        stars.Transform.LocalPosition = Vector3.Zero;
        ((RectTransform)stars.Transform).Pin(0, 0, 136, 18);
        view.EquipStarView = stars;
        banner.GameObject.SetActive(false);
        view.Equipment = banner.GameObject;
    }
}
