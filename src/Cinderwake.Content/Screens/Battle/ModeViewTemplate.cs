/*
 * Builds the two event views of the battle HUD and appends them to the battle view's list, the
 * ChunJie view first and the zombie view after it. Both take their layout from BuildView, which
 * puts the points counter and clock on a full-size root, then has BuildCountdown and BuildSkillPop
 * add their parts and store them in the same view object. The zombie view also carries the reward
 * bar as a child. Each root is switched off once its parts are wired, so a battle must activate
 * the one it wants.
 */
using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.BattleUI.Counters;
using Cinderwake.BattleUI.Modes;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>
/// The event views of the HUD, both authored hidden: the points and the countdown clock at the top, the big
/// 3-2-1 in the middle and the pop-up of an airdropped skill.
/// </summary>
public static class ModeViewTemplate
{
    /// <summary>
    /// Appends to the list without clearing it, so a second call on the same battle view would
    /// leave duplicate entries.
    /// </summary>
    public static void Build(RectTransform hud, BattleBhvr view)
    {
        view.ModeBaseViews.Add(BuildView<BattleChunJieView>(hud, "ChunJieView"));
        var zombie = BuildView<BattleZombieView>(hud, "ZombieView");
        view.ModeBaseViews.Add(zombie);
        // The zombie event's reward bar belongs to its own view, so that no other battle shows it.
        var slider = LiveOps.ScoreSliderTemplate.Build();
        // The bar is parented before it is pinned, because the pin places it relative to the top
        // centre of the zombie view.
        slider.Transform.SetParent(zombie.Transform, false);
        ((RectTransform)slider.Transform).Pin(0.5f, 1, 0, -150);
        slider.Transform.LocalScale = new Vector3(0.78f);
        // The battle view holds the reference although the bar hangs under the zombie view, so
        // hiding that view hides the bar too.
        view.CorposeRewardSlider = slider.GetComponent<Cinderwake.LiveOps.RewardsSliderItem>();
    }

    /// <summary>
    /// The constraint lets one layout serve both events: the fields filled here are declared on
    /// BattleChunJieView, and the helpers below take that base type.
    /// </summary>
    private static T BuildView<T>(RectTransform hud, string name)
        where T : BattleChunJieView, new()
    {
        var root = KitLayout.Node(name, hud).Fill();
        var view = root.Add<T>();

        var points = HudCountersTemplate.Counter<BattleActivityPointView>(
            root,
            "PointView",
            "star",
            -Kit.Kit.Margin - 100
        );
        view.PointView = points;
        points.SetIconPath("UI/Icons/star");
        view.ActivitPointIcon = points.m_GoldIconTransform.GetComponent<Image>();

        var clock = Kit.Kit.Picture(root, "chip", 150, 44, name: "Countdown").Rect().Pin(0.5f, 1, 0, -84);
        view.CountdownTimeText = Kit.Kit.Label(
            clock,
            "",
            26,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            140,
            40,
            bold: true
        );
        // Stretching the label over the chip keeps the time centred on it, whatever size the label
        // was created with.
        view.CountdownTimeText.Rect().Fill();

        BuildCountdown(root, view);
        BuildSkillPop(root, view);
        // Hiding the root comes last; the countdown and the skill pop-up are also hidden on their
        // own, so activating the view brings up the points and the clock but neither of them.
        root.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Digit and finish caption share one root and one animator, so either clip scales and fades
    /// both texts together. No default clip is set, so a clip has to be played by its name.
    /// </summary>
    private static void BuildCountdown(RectTransform root, BattleChunJieView view)
    {
        // The last seconds stand in the gap between the fire and reload hints above and the reload ring below.
        var big = KitLayout.Node("Countdown321Root", root, 400, 200).Pin(0.5f, 0.5f, 0, 100);
        var digit = Kit.Kit.Title(big, "3", 96, KitPalette.Gold, 200, 180);
        digit.GameObject.Name = "Countdown321Text";
        view.Countdown321Text = digit;
        var finish = Kit.Kit.Title(big, Ui.T("Battle_TimeUp"), 64, KitPalette.Ember, 400, 100);
        finish.GameObject.Name = "CountdownFinishText";
        view.CountdownFinishText = finish;
        var ani = big.Add<UiAnimator>();
        // Real time drives the countdown, so slowed or stopped game time does not stretch it; the
        // skill pop-up below runs on game time instead.
        ani.UnscaledTime = true;
        // The digit shrinks into place by 0.25 s, holds until 0.7 s and is gone at 0.95 s, so a
        // clip restarted each second ends just before the next one.
        ani.AddClip(
            new UiClip(BattleChunJieView.CountClip)
                .Scale(0, 1.8f)
                .Scale(0.25f, 1f, Ease.OutBack)
                .Alpha(0, 0)
                .Alpha(0.15f, 1)
                .Alpha(0.7f, 1)
                .Alpha(0.95f, 0)
        );
        // There is no fade-out here: the caption stays visible until other code hides the root.
        ani.AddClip(
            new UiClip(BattleChunJieView.FinishClip)
                .Scale(0, 0.6f)
                .Scale(0.3f, 1f, Ease.OutBack)
                .Alpha(0, 0)
                .Alpha(0.2f, 1)
        );
        view.Countdown321Root = big.GameObject;
        big.GameObject.SetActive(false);
    }

    private static void BuildSkillPop(RectTransform root, BattleChunJieView view)
    {
        // Across the 360 units the icon frame takes 16 to 100 and the two text lines start at 114,
        // ending at 344, which leaves 16 free on the right.
        var pop = Kit.Kit.Panel(root, 360, 110, name: "GetSkillRoot").Pin(0.5f, 0.5f, 0, 300);
        pop.GetComponent<Image>()!.RaycastTarget = false;
        var frame = Kit.Kit.Picture(pop, "frame_fill", 84, 84, KitPalette.Quality(3), "GetSkillQualityIcon");
        frame.Rect().Pin(0, 0.5f, 16, 0);
        view.GetSkillQualityIcon = frame;
        view.GetSkillIcon = Kit.Kit.Icon(frame.Transform, "star", 60);
        var caption = Kit.Kit.Label(
            pop,
            Ui.T("Battle_GotSkill"),
            21,
            KitPalette.Gold,
            TextAnchor.MiddleLeft,
            230,
            30,
            bold: true
        );
        caption.Rect().Pin(0, 1, 114, -14);
        view.GetSkillName = Kit.Kit.Label(pop, "", 26, KitPalette.Text, TextAnchor.MiddleLeft, 230, 40, bold: true);
        view.GetSkillName.Rect().Pin(0, 0.5f, 114, -12);
        var ani = pop.Add<UiAnimator>();
        ani.UnscaledTime = false;
        // Activating GetSkillRoot is enough to play the drop-in. The clip does not fade out, so
        // the panel stays until it is deactivated, and it must be switched off and on again to
        // replay.
        ani.PlayOnEnable = true;
        ani.DefaultClip = "Pop";
        ani.AddClip(
            new UiClip("Pop")
                .Offset(0, new Vector2(0, 40))
                .Offset(0.25f, Vector2.Zero, Ease.OutBack)
                .Alpha(0, 0)
                .Alpha(0.2f, 1)
        );
        view.GetSkillRoot = pop.GameObject;
        pop.GameObject.SetActive(false);
    }
}
