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
public sealed class SkillSelectNewWin : UIWindow, ISkillReelHost
{
    public const string Path = "Builds/battleskill/battleskill 1";
    private const int FirstPickGuideStep = 3;
    private const int FirstPickRepeatStep = 8;
    public static readonly Vector4 PurpleColor = new(186 / 255f, 0f, 1f, 1f);
    public static readonly Vector4 OrangeColor = new(1f, 126 / 255f, 0f, 1f);

    public int mTouchLockNum;
    public bool mCanTouch;
    private bool mIsShowByChangeButton;
    private bool mIsHideContinueGame;
    private bool mIsPickPlaying;
    private bool mIsClosing;

    private SkillSelectNewBhvr? View => _mUIRes as SkillSelectNewBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    private static PlayerBattleSkillProxy Skills => GameDB.Instance.PlayerBattleSkillProxy;

    public int TouchLockNum => mTouchLockNum;

    public bool CanTouch => mCanTouch;

    public bool IsPickPlaying
    {
        get => mIsPickPlaying;
        set => mIsPickPlaying = value;
    }

    /// <summary>The close clip has begun; the window hides at its end.</summary>
    public bool IsClosingView => mIsClosing;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.ChangeButton.OnClick.AddListener(OnClickChangeButton);
        view.CloseAniComplete = Hide;
        foreach (var slot in view.SkillItems)
            slot.Host = this;
    }

    protected override void OnShow()
    {
        base.OnShow();
        mIsClosing = false;
        mIsPickPlaying = false;
        StartView();
    }

    protected override void OnHide()
    {
        base.OnHide();
        SoundManager.Instance?.Stop(SoundName.SlotMachine);
        if (mIsHideContinueGame)
        {
            mIsHideContinueGame = false;
            Skills.ContinueGame();
        }
        if (View is { } view)
        {
            view.Ani.Stop();
            view.StopAllRoutines();
        }
    }

    public bool CheckCanSelectSkill() => mTouchLockNum <= 0 && mCanTouch;

    public void SetTouchLock() => mTouchLockNum = 3;

    public void SetCanTouchFalse() => mCanTouch = false;

    public void SetTouchUnLock()
    {
        if (mTouchLockNum <= 0)
            return;
        mTouchLockNum--;
        if (mTouchLockNum == 0)
            SetViewAfterScrollState();
    }

    /// <summary>Presses a slot's card, as a tap on it does.</summary>
    public void PressSlot(int slot)
    {
        if (View is { } view && slot >= 0 && slot < view.SkillItems.Length)
            view.SkillItems[slot].OnClickSkillItem();
    }

    private void StartView()
    {
        Skills.ShowOnceSkillView();
        DoBegin(false);
    }

    private void DoBegin(bool isShowByChangeButton)
    {
        var view = View!;
        mIsShowByChangeButton = isShowByChangeButton;
        view.TitleCanvasGroup.Alpha = 0f;
        mCanTouch = true;
        view.TitleText.Value = LanguageUtil.GetLanguage("ChoseSkill_01");
        ShowRefresh(view, false, false);
        var ids = Skills.GetSkillIdList(isShowByChangeButton);
        var recommended = SkillOffer.GetRecommendId(ids);
        var filled = 0;
        for (var k = 0; k < view.SkillItems.Length; k++)
        {
            var id = k < ids.Count ? ids[k] : 0;
            view.SkillItems[k].SetSkill(k + 1, id, id != 0 && id == recommended);
            if (id != 0)
                filled++;
        }
        mTouchLockNum = filled;
        view.Ani.Play(SkillSelectBhvr.OpenClip);
        if (filled == 0)
        {
            // Nothing to pick: the round ends as if its pick were made.
            EndRound();
            return;
        }
        SoundManager.Instance?.Play(SoundName.SlotMachine);
    }

    private static void ShowRefresh(SkillSelectNewBhvr view, bool button, bool quality)
    {
        view.ChangeButton.GameObject.SetActive(button);
        view.QualityText.GameObject.SetActive(quality);
    }

    private void SetViewAfterScrollState()
    {
        var view = View!;
        ShowChangeState(view, mIsShowByChangeButton);
        view.TitleCanvasGroup.Alpha = 1f;
        SoundManager.Instance?.Stop(SoundName.SlotMachine);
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
    public void OnClickSkillItem(int id)
    {
        if (mIsClosing)
            return;
        if (Skills.GetSkillLeftCanGetTimes(id) > 1)
        {
            PanelManager.Live.GetWindow<GetSkillWin>()?.ShowBySkillId(id);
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
            StartView();
            return;
        }
        mIsHideContinueGame = true;
        CloseView();
    }

    private void CloseView()
    {
        if (View is not { } view || mIsClosing)
            return;
        mIsClosing = true;
        mCanTouch = false;
        if (!view.Ani.Play(SkillSelectBhvr.CloseClip))
            Hide();
    }
}
