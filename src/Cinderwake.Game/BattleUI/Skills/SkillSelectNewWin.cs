/*
 * Runs rounds of the one-pick skill selection on top of the shared reel window. StartView spins
 * the reels, the last one to stop leads to SetViewAfterScrollState, and a card's finished clip
 * comes back through OnClickSkillItem. From there the pick is either handed to the got-skill
 * window or taken here, and EndRound starts another round or closes the window and lets the battle
 * go on. A refresh deals again within the same round after a video.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Skills;

/// <summary>
/// The one-pick form of the slot machine: three reels, one pick a round. A pick that can still be taken twice more
/// goes to the got-skill window, which offers it once or twice; any other pick is taken here.
/// </summary>
public sealed class SkillSelectNewWin : SkillReelWindow
{
    public const string Path = "Builds/battleskill/battleskill 1";
    private const int FirstPickGuideStep = 3;
    private const int FirstPickRepeatStep = 8;
    public static readonly Vector4 PurpleColor = new(186 / 255f, 0f, 1f, 1f);
    public static readonly Vector4 OrangeColor = new(1f, 126 / 255f, 0f, 1f);

    private SkillSelectNewBhvr? View => _mUIRes as SkillSelectNewBhvr;

    public override string UIPath => Path;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.ChangeButton.OnClick.AddListener(OnClickChangeButton);
        // The close clip's end calls this, so without it the window would stay up after closing.
        view.CloseAniComplete = Hide;
        // Slots find their window through Host; a card without one ignores taps.
        foreach (var slot in view.SkillItems)
            slot.Host = this;
    }

    protected override void StartView()
    {
        // Only a round's first deal passes here; a refresh calls DoBegin directly and so isn't
        // counted as another showing.
        Skills.ShowOnceSkillView();
        DoBegin(false);
    }

    private void DoBegin(bool isShowByChangeButton) => BeginRound(View!, isShowByChangeButton, EndRound);

    protected override void SetViewAfterScrollState()
    {
        var view = View!;
        ShowChangeState(view, mIsShowByChangeButton);
        EndSpin(view);
        Engine.Scene.Transform?[] targets = [view.SkillItems[1].Transform, view.TitleCanvasGroup.Transform];
        var guide = GameDB.Instance.PlayerGuideProxy;
        guide.TryActiveGuideStep(GuideType.Train, FirstPickGuideStep, targets, true, null, Vector2.Zero);
        guide.TryActiveGuideStep(GuideType.Train, FirstPickRepeatStep, targets, true, null, Vector2.Zero);
    }

    /// <summary>The promised quality in this window's two colours: orange for orange, purple for anything else.</summary>
    public static (Vector4 Colour, string Key) PromiseLook(SkillQuality quality) =>
        quality == SkillQuality.Orange ? (OrangeColor, "Quality4") : (PurpleColor, "Quality3");

    private static void ShowChangeState(SkillSelectNewBhvr view, bool refreshed)
    {
        // One refresh a round: once the offer has been refreshed, or during the guide, the button
        // stays hidden.
        if (refreshed || Skills.CheckIsInGuide())
        {
            ShowRefresh(view, false, false);
            return;
        }
        TDStatistics.TriggerAdButtonShow(EVideoType.SelectSkillRefresh);
        var quality = Skills.GetCanGetHighQualityByChange();
        if (quality != SkillQuality.None)
        {
            var (colour, key) = PromiseLook(quality);
            view.QualityText.Color = colour;
            view.QualityText.Value = LanguageUtil.GetLanguage(key);
        }
        ShowRefresh(view, true, quality != SkillQuality.None);
    }

    public void OnClickChangeButton()
    {
        if (!mCanTouch || mIsClosing || View is not { } view || !view.ChangeButton.GameObject.ActiveSelf)
            return;
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            EVideoType.SelectSkillRefresh,
            () =>
            {
                // Checked again because the video ends later: a card picked meanwhile has cleared
                // mCanTouch, and a new deal would replace the offer under that pick.
                if (!mCanTouch || mIsClosing || !IsActive || View is not { } shown)
                    return;
                ShowRefresh(shown, false, false);
                DoBegin(true);
            },
            null,
            null,
            true
        );
    }

    /// <summary>A pick's clip has ended: to the got-skill window, or taken here.</summary>
    public override void OnClickSkillItem(int id)
    {
        if (mIsClosing)
            return;
        // With 2 or more takes left the player may take the skill twice, so the other window asks;
        // with 1 left it is taken at once.
        if (Skills.GetSkillLeftCanGetTimes(id) > 1)
        {
            PanelManager.Live.GetWindow<GetSkillWin>()?.ShowBySkillId(id);
            // The got-skill window refuses its buttons while this one is active, and it decides
            // itself between the next round and the battle, so mIsHideContinueGame stays unset
            // here.
            CloseView();
        }
        else
        {
            Skills.SelectSkill(id, true);
            EndRound();
        }
        var guide = GameDB.Instance.PlayerGuideProxy;
        guide.TryCompleteGuideStep(GuideType.Train, FirstPickGuideStep);
        guide.TryCompleteGuideStep(GuideType.Train, FirstPickRepeatStep);
    }

    private void EndRound()
    {
        if (Skills.IsShowSkillView())
        {
            // The window is already open, so the next round begins directly instead of through
            // Show.
            StartView();
            return;
        }
        // Set before closing, since CloseView may hide at once when no clip plays, and OnHide
        // reads this flag to resume the battle.
        mIsHideContinueGame = true;
        CloseView();
    }
}
