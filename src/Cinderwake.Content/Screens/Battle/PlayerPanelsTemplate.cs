/*
 * Builds the player's parts of the HUD as children of the HUD root and hands most of them to the
 * battle view. Build fixes the order, and with it what draws over what: the low-health edge and
 * the health bar come first, then the hurt marks, head icons, kill banners and save note. Apart
 * from the bar, the parts start hidden, either as a whole or child by child. Most animations are
 * one-shot clips that start when their object is activated; the health pulse and the save note
 * wait to be started through their views.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>
/// The HUD's player parts: the health bar with its low-health edge, the hit marks around the centre, the buff icons
/// over the character's head, the kill banner and the save-point note.
/// </summary>
public static class PlayerPanelsTemplate
{
    private const float BarWidth = 440;
    private const float BarHeight = 30;

    /// <summary>
    /// BuildLowTip must stay first: later siblings draw over earlier ones, and the red edge would
    /// otherwise cover the other parts. It also calls BuildBar, since the bar needs the edge
    /// object.
    /// </summary>
    public static void Build(RectTransform hud, BattleBhvr view)
    {
        BuildLowTip(hud, view);
        BuildHurtSigns(hud, view);
        BuildHeadIcons(hud, view);
        BuildKillTip(hud);
        BuildSaveNote(hud, view);
    }

    /// <summary>The bar sits along the foot; the low-health edge was built first so that it lies under everything.</summary>
    public static BattlePlayerHPView BuildBar(RectTransform hud, GameObject lowTip)
    {
        // The root is 500 wide and the frame, moved 20 to the right, covers 50 to 490. That leaves
        // 4 to 50 for the round badge, which ends where the bar begins.
        var root = KitLayout.Node("PlayerHpView", hud, BarWidth + 60, BarHeight + 8).Pin(0.5f, 0, 0, 24);
        var view = root.Add<BattlePlayerHPView>();
        var frame = KitLayout.Node("Frame", root, BarWidth, BarHeight).Pin(0.5f, 0.5f, 20, 0);
        // Frame and badge each have a shaker of their own, so the bar can shake without the badge
        // and the badge without the bar. Both work in local position, which keeps them tied to the
        // root.
        frame.Add<ShakeTransformS>()._isUseLocalPosition = true;
        var track = Kit.Kit.Picture(frame, "pill_track", BarWidth, BarHeight, name: "track");
        track.Rect().Fill();
        // The pale slider is created before the green one and so lies beneath it. When the green
        // one drops first, the pale part still showing marks the health just lost.
        view.SlowHpSlider = Fill(frame, "SlowHpSlider", KitPalette.WithAlpha(KitPalette.Text, 0.85f));
        view.HpSlider = Fill(frame, "HpSlider", KitPalette.Green);
        // Takes the image of the green fill, so that recolouring it changes the bar and leaves the
        // pale trail as it is.
        view.hpImage = view.HpSlider.FillRect!.GetComponent<Image>();
        view.NameText = Kit.Kit.Label(root, "", 19, KitPalette.Text, TextAnchor.MiddleCenter, 10, 28);
        // The view gets a name label to write to, but the label stays invisible unless something
        // activates it.
        view.NameText.GameObject.SetActive(false);
        view.currentBloodText = Kit.Kit.Label(
            frame,
            "",
            21,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            BarWidth,
            BarHeight,
            bold: true
        );
        view.currentBloodText.OutlineWidth = 2;
        view.currentBloodText.OutlineColor = KitPalette.Outline;
        view.currentBloodText.Rect().Fill();

        var badge = Kit.Kit.Picture(root, "dot", 46, 46, KitPalette.WithAlpha(KitPalette.Ink, 0.9f), "badge");
        badge.Rect().Pin(0, 0.5f, 4, 0);
        Kit.Kit.Picture(badge.Transform, "frame", 46, 46, KitPalette.Green, "edge").Rect().Fill();
        Kit.Kit.Icon(badge.Transform, "plus", 30).Color = KitPalette.Green;
        var shake = badge.Rect().Add<ShakeTransformS>();
        shake._isUseLocalPosition = true;
        shake._distance = 4f;
        view.shake = shake;

        // The pulse sits on the frame, so track, both fills and the number swell together while
        // the badge keeps its size. The loop ends at scale 1, where it starts, so it repeats
        // without a jump.
        var pulse = frame.Add<UiAnimator>();
        pulse.UnscaledTime = false;
        pulse.AddClip(
            new UiClip(BattlePlayerHPView.LowHpClip) { Loop = true }
                .Scale(0, 1f)
                .Scale(0.3f, 1.05f, Ease.OutQuad)
                .Scale(0.6f, 1f, Ease.InQuad)
        );
        // Left disabled so that the bar rests at full health; the view gets the animator to switch
        // the pulse on.
        pulse.Enabled = false;
        view.lowHpAnimator = pulse;
        view.LowTip = lowTip;
        return view;
    }

    /// <summary>
    /// Makes a slider for display alone, which takes no input. The fill is stretched over a node
    /// set 3 units inside the frame, so the track shows as a rim, and the slider starts full at 1.
    /// </summary>
    private static Slider Fill(RectTransform frame, string name, Vector4 colour)
    {
        var node = KitLayout.Node(name, frame).Fill(3);
        var slider = node.Add<Slider>();
        slider.Interactable = false;
        var fill = Kit.Kit.Picture(node, "pill", 10, 10, colour, "Fill");
        fill.Rect().Fill();
        slider.FillRect = fill.Rect();
        slider.Value = 1f;
        return slider;
    }

    /// <summary>
    /// Builds the red edge and then the bar that controls it, passing the edge on so that the bar's
    /// view can show and hide it.
    /// </summary>
    private static void BuildLowTip(RectTransform hud, BattleBhvr view)
    {
        var tip = KitLayout.Node("LowTip", hud).Fill();
        tip.Add<AdjustBattleLowHpTip>();
        var edge = Kit.Kit.Picture(
            tip,
            "vignette",
            640,
            1200,
            KitPalette.WithAlpha(new System.Numerics.Vector4(0.9f, 0.05f, 0.05f, 1f), 0.8f),
            "edge"
        );
        edge.Rect().Pin(0.5f, 0.5f);
        var glow = edge.Rect().Add<UiAnimator>();
        glow.UnscaledTime = false;
        // The throb starts as soon as the tip is activated. It runs from 0.55 to full and back
        // within one second, ending on its first value so that the loop has no seam.
        glow.PlayOnEnable = true;
        glow.DefaultClip = "Throb";
        glow.AddClip(
            new UiClip("Throb") { Loop = true }
                .Alpha(0, 0.55f)
                .Alpha(0.45f, 1f, Ease.OutQuad)
                .Alpha(1f, 0.55f, Ease.InQuad)
        );
        // The edge is hidden before the bar is made, and the bar, added to the HUD after it, draws
        // on top.
        tip.GameObject.SetActive(false);
        view.PlayerHpView = BuildBar(hud, tip.GameObject);
    }

    private static void BuildHurtSigns(RectTransform hud, BattleBhvr view)
    {
        // The holder itself stays active and each mark is hidden separately, so marks can be shown
        // one at a time.
        var signs = KitLayout.Node("BrHurtSign", hud, 10, 10).Pin(0.5f, 0.5f, 0, 40);
        // This empty node takes child index 0, so the mark named "1" is child 1, the mark named
        // "2" is child 2, and so on.
        KitLayout.Node("center", signs, 2, 2);
        // Counting runs from 1 up to and including HurtMarkCount, and the number becomes the
        // object's name. The invariant culture keeps those names the same in every locale.
        for (var i = 1; i <= BattleWin.HurtMarkCount; i++)
        {
            var mark = Kit.Kit.Picture(
                signs,
                "hurt_mark",
                150,
                52,
                KitPalette.Red,
                i.ToString(CultureInfo.InvariantCulture)
            );
            mark.GameObject.SetActive(false);
        }
        view.BrHurtSign = signs.GameObject;
    }

    /// <summary>
    /// Holder and icons are all switched off, so an icon appears only when both it and the holder
    /// are active.
    /// </summary>
    private static void BuildHeadIcons(RectTransform hud, BattleBhvr view)
    {
        var holder = KitLayout.Node("ControlSkill", hud).Fill();
        var marker = KitLayout.Node("PlaterSkil", holder, 10, 10).Pin(0.5f, 0.5f, 0, -180);
        view.PlaterSkil = marker.Add<BattlePlayerSkill>();
        // Both icons sit at offset 0, so if they are shown together the second covers the first.
        view.PlayerDisplayImg = HeadIcon(marker, "PlayerDisplayImg", KitPalette.Green, "plus", 0);
        view.PlayerDisplayImg01 = HeadIcon(marker, "PlayerDisplayImg01", KitPalette.Cyan, "star", 0);
        view.ControlSkill = holder.GameObject;
        holder.GameObject.SetActive(false);
    }

    /// <summary>
    /// The disc, edge and symbol hang under the glow, so one animator on the glow moves and fades
    /// the whole icon, and the returned object switches all of it.
    /// </summary>
    private static GameObject HeadIcon(RectTransform parent, string name, Vector4 colour, string icon, float x)
    {
        var glow = Kit.Kit.Picture(parent, "glow", 84, 84, KitPalette.WithAlpha(colour, 0.55f), name);
        glow.Rect().Pin(0.5f, 0.5f, x, 0);
        var disc = Kit.Kit.Picture(glow.Transform, "dot", 54, 54, KitPalette.WithAlpha(KitPalette.Ink, 0.9f), "disc");
        Kit.Kit.Picture(disc.Transform, "frame", 54, 54, colour, "edge").Rect().Fill();
        Kit.Kit.Icon(disc.Transform, icon, 34).Color = colour;
        var flash = glow.Rect().Add<UiAnimator>();
        flash.UnscaledTime = false;
        flash.PlayOnEnable = true;
        flash.DefaultClip = "Flash";
        // The icon pops to 1.15, settles at 0.3 s, and rises 26 units while it fades between 0.75
        // and 1 s. It ends invisible but still active, so it has to be deactivated before
        // activating it can play the clip again.
        flash.AddClip(
            new UiClip("Flash")
                .Scale(0, 0.4f)
                .Scale(0.18f, 1.15f, Ease.OutBack)
                .Scale(0.3f, 1f)
                .Offset(0, Vector2.Zero)
                .Offset(1f, new Vector2(0, 26), Ease.OutQuad)
                .Alpha(0, 0)
                .Alpha(0.12f, 1)
                .Alpha(0.75f, 1)
                .Alpha(1f, 0)
        );
        glow.GameObject.SetActive(false);
        return glow.GameObject;
    }

    /// <summary>
    /// The five banners lie on the same spot under a root that stays active, so two shown at once
    /// would overlap. Their references go to the BattleKillTip on that root, not to the battle
    /// view.
    /// </summary>
    private static void BuildKillTip(RectTransform hud)
    {
        var root = KitLayout.Node("BattleKillTip", hud, 420, 80).Pin(0.5f, 0.5f, 0, 250);
        var tip = root.Add<BattleKillTip>();
        tip.putongKill = KillBanner(root, "putongKill", "Battle_KillNormal", KitPalette.Text);
        tip.baotouKill = KillBanner(root, "baotouKill", "Battle_KillHead", KitPalette.Gold);
        tip.bossKill = KillBanner(root, "bossKill", "Battle_KillBoss", KitPalette.Ember);
        tip.ranshaoKill = KillBanner(root, "ranshaoKill", "Battle_KillBurn", KitPalette.Ember);
        tip.fushiKill = KillBanner(root, "fushiKill", "Battle_KillErosion", KitPalette.Green);
    }

    /// <summary>
    /// Takes a text key, not the text itself, and returns a hidden banner. Activating it plays the
    /// clip, which shrinks the title into place and has it faded out by 1.1 s.
    /// </summary>
    private static GameObject KillBanner(RectTransform parent, string name, string key, Vector4 colour)
    {
        var title = Kit.Kit.Title(parent, Ui.T(key), 40, colour, 420, 64);
        title.GameObject.Name = name;
        var pop = title.Rect().Add<UiAnimator>();
        pop.UnscaledTime = false;
        pop.PlayOnEnable = true;
        pop.DefaultClip = "Pop";
        pop.AddClip(
            new UiClip("Pop")
                .Scale(0, 1.6f)
                .Scale(0.15f, 1f, Ease.OutQuad)
                .Alpha(0, 0)
                .Alpha(0.1f, 1)
                .Alpha(0.8f, 1)
                .Alpha(1.1f, 0)
        );
        title.GameObject.SetActive(false);
        return title.GameObject;
    }

    private static void BuildSaveNote(RectTransform hud, BattleBhvr view)
    {
        var panel = Kit.Kit.Picture(hud, "header", 460, 64, name: "SaveJumpPointInfoView");
        panel.Rect().Pin(0.5f, 0.5f, 0, 330);
        var note = panel.Rect().Add<SavePointInfoView>();
        // The tick keeps to the strip's left end, the line to the room right of it.
        Kit.Kit.Icon(panel.Transform, "check", 36).Rect().Pin(0, 0.5f, 22, 0);
        // The line covers 76 to 446 of the 460 wide strip and the tick 22 to 58, so centred text
        // stays 18 units clear of the tick.
        note.SaveTextInfo = Kit.Kit.Label(
            panel.Transform,
            "",
            24,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            370,
            48,
            bold: true
        );
        note.SaveTextInfo.Rect().Pin(1, 0.5f, -14, 0);
        var ani = panel.Rect().Add<UiAnimator>();
        ani.UnscaledTime = false;
        // Unlike the kill banners this clip does not start on activation; it has to be played
        // through the note's Ani. It slides in from 60 units to the left, holds until 2.4 s and is
        // gone at 2.8 s.
        ani.AddClip(
            new UiClip(SavePointInfoView.ShowClip)
                .Offset(0, new Vector2(-60, 0))
                .Offset(0.3f, Vector2.Zero, Ease.OutQuad)
                .Alpha(0, 0)
                .Alpha(0.3f, 1)
                .Alpha(2.4f, 1)
                .Alpha(2.8f, 0)
        );
        note.Ani = ani;
        view.SaveJumpPointInfoView = note;
        panel.GameObject.SetActive(false);
    }
}
