/*
 * Assembles the battle HUD as a tree of scene objects and returns its root. Build makes the
 * window, then runs each section builder with the same hud rectangle and the same BattleBhvr view:
 * the builders hang their nodes on the first and store what the battle code needs in fields of the
 * second, which is the state they share. Later siblings paint over earlier ones, so the call order
 * in Build is also the stacking order. The target marker, the two notices, the trial offer and the
 * BoomClick button are left inactive, to be switched on through the view.
 */
using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>
/// The battle HUD: pause and stage counter at the top, the weapon buttons and the grenade at the lower right,
/// the health bar along the foot, the notices in the middle and the reload ring beside the gun being reloaded. Empty space lets touches
/// through to the battle.
/// </summary>
public static class BattleHudTemplate
{
    private const float WeaponWidth = 150;
    private const float WeaponHeight = 96;

    // The right-hand column from the foot up: the two weapon buttons, then the grenade.
    private const float Gun1Y = 150;
    /// <summary>
    /// The first button spans 150 to 246 (Gun1Y + WeaponHeight), so 262 leaves a gap of 16. A
    /// taller button means moving this value and the next one too.
    /// </summary>
    private const float Gun2Y = 262;
    /// <summary>
    /// The second button ends at 262 + 96 = 358, which puts the grenade 18 above it.
    /// </summary>
    private const float BoomCoverY = 376;
    private const float NoticeWidth = 340;
    private const float NoticeY = 224;
    private const float MarkerRise = 95;
    private const float ReloadSize = WeaponHeight;
    private const float ReloadGap = 10;

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<BattleBhvr>("battle", ViewName.Battle, ViewLayer.Base, animated: false);
        var hud = Ui.Rect(root);

        PlayerPanelsTemplate.Build(hud, view);
        // The two mark layers stretch over the whole HUD and are made before the buttons, so bars
        // and hurt numbers are painted beneath the controls.
        view.HealthBarRoot = KitLayout.Node("HealthBarRoot", hud).Fill();
        view.HealthBarRoot.GameObject.AddComponent<WorldMarks>();
        view.HurtRoot = KitLayout.Node("HurtRoot", hud).Fill();
        view.HurtRoot.GameObject.AddComponent<WorldMarks>();
        HurtNumberTemplate.Build(hud, view);
        FrontSightTemplate.Build(hud);
        view.Sign = TargetMarker(hud);

        BuildTop(hud, view);
        BuildNotices(hud, view);
        BuildWeapons(hud, view);
        BuildBoom(hud, view);
        BuildTrial(hud, view);
        HudCountersTemplate.Build(hud, view);
        ModeViewTemplate.Build(hud, view);
        // Comes last so that the warning band, the skill banner and the medical dialog lie over
        // everything built above.
        BossHudTemplate.Build(hud, view);
        return root;
    }

    /// <summary>
    /// The pointer the camera keeps over its target: a chevron standing above the enemy's chest point, clear of the
    /// crosshair in the middle.
    /// </summary>
    private static RectTransform TargetMarker(RectTransform hud)
    {
        var marker = KitLayout.Node("Sign", hud, 40, 40);
        // Only the picture is raised, by 95; the marker node keeps its own origin, so it can be
        // put straight on the target's point and the chevron still stands above it.
        Kit.Kit.Icon(marker, "target_mark", 40).Rect().At(0, MarkerRise);
        marker.GameObject.SetActive(false);
        return marker;
    }

    private static void BuildTop(RectTransform hud, BattleBhvr view)
    {
        var pause = Kit.Kit.Picture(hud, "panel_dark", 72, 72, name: "PauseButton");
        // The whole 72 by 72 panel takes the touch, not just the 44 icon on it, and the same
        // picture serves as the button's target graphic.
        pause.RaycastTarget = true;
        pause.Rect().Pin(0, 1, Kit.Kit.Margin, -Kit.Kit.Margin);
        Kit.Kit.Icon(pause.Transform, "pause", 44);
        view.PauseButton = pause.Rect().Add<Button>();
        view.PauseButton.TargetGraphic = pause;
        view.PauseButton.SinkDepth = 2;

        // Hanging 30 below the top edge and 44 high, the chip ends at 74; the wave steps and the
        // boss bar both start at 84, so a taller chip would run into them.
        var chip = Kit.Kit.Picture(hud, "chip", 180, 44, name: "StageChip").Rect().Pin(0.5f, 1, 0, -30);
        view.StageText = Kit.Kit.Label(chip, "", 24, KitPalette.Text, TextAnchor.MiddleCenter, 170, 40, bold: true);
        view.StageText.OutlineWidth = 2;
        view.StageText.OutlineColor = KitPalette.Outline;
        view.StageText.Rect().Fill();
        view.StageChip = chip.GameObject;
    }

    private static void BuildNotices(RectTransform hud, BattleBhvr view)
    {
        // Up in the sky, under the training guide's bubble: in cover the soldier fills the lower half and the
        // enemies stand about the middle.
        view.NoticeFire = Notice(hud, "NoticeFire", Ui.T("Battle_NoticeFire"), NoticeY);
        // Shares its spot with the notice above, so showing both at once would print one over the
        // other.
        view.NoticeChange = Notice(hud, "NoticeChange", Ui.T("Battle_NoticeReload"), NoticeY);
        // Beside the button of the gun being reloaded (the view moves it there), clear of the enemies in the middle.
        var reload = KitLayout
            .Node("Reload", hud, ReloadSize, ReloadSize)
            .Pin(1, 0, -Kit.Kit.Margin - WeaponWidth - ReloadGap, Gun1Y);
        // Three discs are stacked in order: this dark back, the cyan fill and a smaller face. The
        // face is 96 - 16 = 80 across, so a band 8 wide of the fill stays visible round it.
        var ring = Kit.Kit.Picture(
            reload,
            "disc",
            ReloadSize,
            ReloadSize,
            KitPalette.WithAlpha(KitPalette.Ink, 0.55f),
            "back"
        );
        ring.Rect().Fill();
        var fill = Kit.Kit.Picture(
            reload,
            "disc",
            ReloadSize,
            ReloadSize,
            KitPalette.WithAlpha(KitPalette.Cyan, 0.9f),
            "fill"
        );
        // Radial filling shows only a sector of the disc, set by the fill amount, which is what
        // lets the ring display reload progress.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.Rect().Fill();
        // The face leaves the fill as a ring round the gun.
        Kit.Kit.Picture(
            reload,
            "disc",
            ReloadSize - 16,
            ReloadSize - 16,
            KitPalette.WithAlpha(KitPalette.Ink, 0.85f),
            "face"
        );
        var sign = Kit.Kit.Icon(reload, "rifle", ReloadSize - 36);
        sign.GameObject.Name = "sign";
        var pulse = sign.Rect().Add<UiAnimator>();
        pulse.AddClip(UiClip.Pulse());
        view.Reload = reload.GameObject;
    }

    private static Text Notice(RectTransform hud, string name, string text, float y)
    {
        // Narrow enough to stay clear of the right-hand column of buttons beside it; a longer line wraps.
        var label = Kit.Kit.Label(hud, text, 28, KitPalette.Gold, TextAnchor.MiddleCenter, NoticeWidth, 76, bold: true);
        label.Wrap = true;
        label.GameObject.Name = name;
        label.OutlineWidth = 3;
        label.OutlineColor = KitPalette.Outline;
        label.ShadowOffset = new Vector2(0, -2);
        label.Rect().Pin(0.5f, 0.5f, 0, y);
        label.GameObject.SetActive(false);
        return label;
    }

    private static void BuildWeapons(RectTransform hud, BattleBhvr view)
    {
        var group = KitLayout.Node("WeaponGroup", hud, 10, 10).Add<ToggleGroup>();
        view.SelectGun1 = WeaponButton(hud, group, "SelectGun1", Gun1Y);
        view.SelectGun2 = WeaponButton(hud, group, "SelectGun2", Gun2Y);
        // Set once both toggles have joined the group, so the starting choice is made in a
        // complete group and the battle opens with the first gun.
        view.SelectGun1.IsOn = true;
    }

    /// <summary>
    /// Makes one button of the weapon column, pinned to the lower right at height y. The root
    /// carries the touch area and the toggle, and the two faces are plain pictures laid over it, so
    /// swapping faces doesn't affect what can be touched.
    /// </summary>
    private static Toggle WeaponButton(RectTransform hud, ToggleGroup group, string name, float y)
    {
        var root = KitLayout.Node(name, hud, WeaponWidth, WeaponHeight).Pin(1, 0, -Kit.Kit.Margin, y);
        var hit = root.Add<Image>();
        // Fully transparent but still a raycast target: the image exists only to catch touches
        // over the full 150 by 96.
        hit.Color = Vector4.Zero;
        hit.RaycastTarget = true;
        var toggle = root.Add<Toggle>();
        toggle.TargetGraphic = hit;
        toggle.Group = group;
        // Both faces fill the same rectangle and differ only in name, edge colour and opacity, so
        // one has to be hidden for the other to read properly.
        Face(root, "select", KitPalette.Cyan, 1f);
        Face(root, "unselect", KitPalette.Line, 0.82f);
        return toggle;
    }

    /// <summary>
    /// Builds one look of a weapon button. Each face has its own children named "icon" and "num",
    /// so the same child names work under either face, and a change of icon or count has to reach
    /// both.
    /// </summary>
    private static void Face(RectTransform root, string name, Vector4 edge, float alpha)
    {
        var face = Kit.Kit.Picture(
            root,
            "panel_dark",
            WeaponWidth,
            WeaponHeight,
            KitPalette.WithAlpha(Vector4.One, alpha),
            name
        );
        face.Rect().Fill();
        Kit.Kit.Picture(face.Transform, "frame", WeaponWidth, WeaponHeight, edge, "edge").Rect().Fill();
        var icon = Kit.Kit.Icon(face.Transform, "rifle", 64);
        icon.GameObject.Name = "icon";
        icon.Rect().Pin(0.5f, 1, 0, -6);
        var num = Kit.Kit.Label(
            face.Transform,
            "X0",
            24,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            WeaponWidth - 10,
            30,
            bold: true
        );
        num.GameObject.Name = "num";
        num.OutlineWidth = 2;
        num.OutlineColor = KitPalette.Outline;
        num.Rect().Pin(0.5f, 0, 0, 6);
    }

    private static void BuildBoom(RectTransform hud, BattleBhvr view)
    {
        var boom = Kit.Kit.Picture(hud, "disc", 96, 96, KitPalette.WithAlpha(KitPalette.Ink, 0.85f), "Boom");
        boom.RaycastTarget = true;
        // The extra 27 is (150 - 96) / 2, which centres the grenade over the wider weapon column.
        boom.Rect().Pin(1, 0, -Kit.Kit.Margin - 27, BoomCoverY);
        // Read back after Pin has placed the button; taken any earlier it would record the wrong
        // resting place.
        view.BoomCoverPosition = boom.Rect().AnchoredPosition;
        // Same x as in cover but at the second weapon button's height, so the grenade drops from
        // 376 to 262 and would overlap that button if both were shown.
        view.BoomAimPosition = new Vector2(-Kit.Kit.Margin - 27, Gun2Y);
        Kit.Kit.Picture(boom.Transform, "frame", 96, 96, KitPalette.Gold, "edge").Rect().Fill();
        var icon = Kit.Kit.Icon(boom.Transform, "grenade", 60);
        icon.GameObject.Name = "icon";
        var jump = icon.Rect().Add<UiAnimator>();
        // A quick hop: up to 125% by 0.12, then back to normal size by 0.3.
        jump.AddClip(
            new UiClip("Jump")
                .Scale(0, 1f)
                .Scale(0.12f, 1.25f, Engine.Tweening.Ease.OutQuad)
                .Scale(0.3f, 1f, Engine.Tweening.Ease.InQuad)
        );
        // The radial shade covers the icon and the gold edge. The count label is created after it
        // and so stays readable on top.
        view.BoomMask = Kit.Kit.Picture(
            boom.Transform,
            "disc",
            96,
            96,
            KitPalette.WithAlpha(KitPalette.Ink, 0.6f),
            "mask"
        );
        view.BoomMask.Type = ImageType.Filled;
        view.BoomMask.FillMethod = FillMethod.Radial360;
        view.BoomMask.Rect().Fill();
        var num = Kit.Kit.Label(boom.Transform, "X0", 22, KitPalette.Text, TextAnchor.MiddleCenter, 70, 28, bold: true);
        num.GameObject.Name = "num";
        num.OutlineWidth = 2;
        num.OutlineColor = KitPalette.Outline;
        num.Rect().Pin(0.5f, 0, 0, 14);
        view.Boom = boom.Rect().Add<Button>();
        view.Boom.TargetGraphic = boom;

        // A second grenade button that is a child of the hud rather than of Boom, so it can be
        // shown and placed independently. It gets no pin here; its rectangle goes to the view
        // instead.
        var click = Kit.Kit.Picture(hud, "disc", 88, 88, KitPalette.WithAlpha(KitPalette.Red, 0.8f), "BoomClick");
        click.RaycastTarget = true;
        Kit.Kit.Icon(click.Transform, "grenade", 52);
        click.Rect().Add<Button>().TargetGraphic = click;
        view.BoomClick = click.Rect();
        click.GameObject.SetActive(false);
    }

    /// <summary>The weapon-trial offer at the lower left: the lent weapon's icon over a video tag.</summary>
    private static void BuildTrial(RectTransform hud, BattleBhvr view)
    {
        var frame = Kit.Kit.Picture(hud, "frame_fill", 112, 112, KitPalette.Quality(4), "TryFreeWeaponButton");
        frame.RaycastTarget = true;
        frame.Rect().Pin(0, 0, Kit.Kit.Margin + 4, 150);
        Kit.Kit.Picture(frame.Transform, "frame", 112, 112, KitPalette.Gold, "edge").Rect().Fill();
        view.TryFreeWeaponIcon = Kit.Kit.Icon(frame.Transform, "rifle", 84);
        view.TryFreeWeaponIcon.Rect().Pin(0.5f, 0.5f, 0, 8);
        var tag = Kit.Kit.Picture(frame.Transform, "button_green", 104, 38, name: "tag");
        tag.Rect().Pin(0.5f, 0, 0, -14);
        Kit.Kit.Icon(tag.Transform, "video", 24).Rect().Pin(0, 0.5f, 10, 2);
        var label = Kit.Kit.Label(
            tag.Transform,
            Ui.T("Battle_TryWeapon"),
            19,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            64,
            30,
            bold: true
        );
        // Shifted 12 to the right of centre to leave room for the video icon at the tag's left
        // end.
        label.Rect().Pin(0.5f, 0.5f, 12, 2);
        var glow = frame.Rect().Add<UiAnimator>();
        glow.PlayOnEnable = true;
        glow.DefaultClip = "Call";
        // Each cycle swells by 6% and returns within the first half, then rests for the second, so
        // the offer beats once and pauses. DefaultClip must match this clip's name.
        glow.AddClip(
            new UiClip("Call") { Loop = true }
                .Scale(0, 1f)
                .Scale(0.5f, 1.06f)
                .Scale(1f, 1f)
                .Scale(2f, 1f)
        );
        view.TryFreeWeaponButton = frame.Rect().Add<Button>();
        view.TryFreeWeaponButton.TargetGraphic = frame;
        // Switched off last; with PlayOnEnable set, activating the frame is enough to start the
        // beat.
        frame.GameObject.SetActive(false);
    }
}
