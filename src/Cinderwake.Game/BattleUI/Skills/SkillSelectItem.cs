using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.UI;
using Cinderwake.Sdk;

namespace Cinderwake.BattleUI.Skills;

/// <summary>
/// One slot of the skill selection: the free pick, then a pick paid by a rewarded video (free in training), then
/// locked. The slot takes its skill at the end of its "SkillSelected" clip.
/// </summary>
public sealed class SkillSelectItem : SkillSlotBase
{
    public enum SelectState
    {
        Hide = 0,
        CanSelect = 1,
        CanWatch = 2,
        Lock = 3,
    }

    public Text QualityText = null!;
    public Button SelectButton = null!;
    public Button WatchButton = null!;
    public Button GrayButton = null!;

    private SelectState mSelectState = SelectState.Hide;

    private SkillSelectWin? Window => Host as SkillSelectWin;

    public SelectState State => mSelectState;

    public override void SetSkill(int index, int skillId, bool isRecommend)
    {
        base.SetSkill(index, skillId, isRecommend);
        if (skillId == 0)
            return;
        mSelectState = SelectState.CanSelect;
        // The take button waits greyed until every reel has stopped: no pick is taken before.
        SelectButton.Interactable = false;
        SetButton();
    }

    /// <summary>Every reel of the round has stopped: the take button lights up.</summary>
    public void OnReelsStopped() => SelectButton.Interactable = true;

    protected override void ShowReelEntry(SkillData row)
    {
        TitleText.Value = Core.LanguageUtil.GetLanguage(row.skillName);
        var quality = SkillLook.QualityOf(row);
        SkillLook.FillFrame(BgColorImage, quality);
        var colour = SkillLook.Colour(quality);
        TitleText.Color = colour;
        QualityText.Color = colour;
        QualityText.Value = SkillLook.QualityName(quality);
    }

    /// <summary>After the free pick: an open slot is offered for a video; every other slot stops taking clicks.</summary>
    public void ChangeSelectStateBySelectFirstSkill()
    {
        if (mSelectState == SelectState.CanSelect)
        {
            mSelectState = SelectState.CanWatch;
            mIsCanClickItem = true;
        }
        else
        {
            mIsCanClickItem = false;
        }
        SetButton();
    }

    /// <summary>Shows the button of the slot's state.</summary>
    public void SetButton()
    {
        SelectButton.GameObject.SetActive(mSelectState == SelectState.CanSelect);
        WatchButton.GameObject.SetActive(mSelectState == SelectState.CanWatch);
        GrayButton.GameObject.SetActive(mSelectState == SelectState.Lock);
    }

    public override void OnClickSkillItem()
    {
        var window = Window;
        if (window is null || !mIsCanClickItem || window.TouchLockNum >= 1 || !window.CanTouch || window.IsPickPlaying)
            return;
        switch (mSelectState)
        {
            case SelectState.CanSelect:
                mSelectState = SelectState.Lock;
                window.SetSkillItemStateToWatch();
                PlaySelected();
                if (window.CheckChangeButtonShow())
                    GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.BattleRefreshSkill);
                break;
            case SelectState.CanWatch when GameDB.Instance.PlayerBattleSkillProxy.CheckIsInGuide():
                TakeWatched();
                break;
            case SelectState.CanWatch:
                GameDB.Instance.PlayerVideoProxy.ShowVideo(EVideoType.SelectSkill, OnWatchVideoDone, null, null, true);
                break;
        }
    }

    /// <summary>The forced video of the round, run by the window for its first watchable slot.</summary>
    public void TakeByForcedVideo()
    {
        if (Window is { } window && window.CanTouch && !window.IsPickPlaying && IsWatchable)
            TakeWatched();
    }

    public bool IsWatchable => mSelectState == SelectState.CanWatch && mIsCanClickItem;

    private void OnWatchVideoDone()
    {
        // A video that ends after the round moved on takes nothing.
        if (Window is { } window && window.CanTouch && !window.IsPickPlaying && IsWatchable && !IsDestroyed)
            TakeWatched();
    }

    private void TakeWatched()
    {
        var window = Window!;
        mSelectState = SelectState.Lock;
        window.SetSkillItemStateToWatch();
        window.SetCanTouchFalse();
        PlaySelected();
    }

    public override void OnSelectAniComplete()
    {
        GameDB.Instance.PlayerBattleSkillProxy.SelectSkill(mId, true);
        Window?.OnClickSkillItem(mId);
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        SelectButton.OnClick.AddListener(OnClickSkillItem);
        WatchButton.OnClick.AddListener(OnClickSkillItem);
    }

    protected override void RemoveListeners()
    {
        base.RemoveListeners();
        SelectButton.OnClick.RemoveListener(OnClickSkillItem);
        WatchButton.OnClick.RemoveListener(OnClickSkillItem);
    }
}
