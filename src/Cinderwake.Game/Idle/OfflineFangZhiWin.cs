/*
 * Shows what built up while the player was away and pays it out. SetBehavior wires the buttons and
 * the list, OnShow fills the view and then runs the pop-up ad check, and OnHide hands back to the
 * hall. The close button calls Collect directly, while the video button passes it to the inherited
 * CollectDoubled. The mRewards list is both what is displayed and what is granted.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>
/// Greets a returning player with the offline earnings and drops. Closing collects; the video button collects
/// twice the amounts. A showing collects once: a later click or the forced video after a plain collection does nothing.
/// </summary>
public sealed class OfflineFangZhiWin : IdleRewardWin
{
    public const string Path = "Builds/fangzhi/Offlinefangzhi";

    private const int ActivityLevel = 8;

    /// <summary>
    /// Null when the loaded view is missing or of another type, which the display methods tolerate
    /// but SetBehavior does not.
    /// </summary>
    private OfflineFangZhiBhvr? View => _mUIRes as OfflineFangZhiBhvr;

    public override string UIPath => Path;

    protected override EventManger.EventFunc? OnDataChange => UpdateData;

    protected override void SetBehavior()
    {
        var view = View!;
        view.DoubleButton.OnClick.AddListener(OnClickDoubleButton);
        view.CloseButton.OnClick.AddListener(OnClickSingleButton);
        view.LoopVerticalScroll.SetGetDataAction(GetData);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // The rewards must be built before mMaiDian, which hands the doubling handler to the ad
        // check and so may lead to a collection.
        UpdateData([]);
        RewardsDisplay();
        Additions();
        mMaiDian();
        if (View is not { } view)
            return;
        var stage = PlayerFangZhiProxy.CurrentStage;
        view.GoldEachTimeText.Value = IdleText.EachHour(stage?.dropGold ?? 0);
        view.EnergyText.Value = IdleText.EachHour(stage?.dropExp ?? 0);
    }

    protected override void OnHide()
    {
        base.OnHide();
        mFzShow = false;
        HandBackToHall();
    }

    /// <summary>
    /// Also serves as the data-change handler, so the list is rebuilt while the window is open; the
    /// event arguments are ignored.
    /// </summary>
    public void UpdateData(object[] args)
    {
        mRewards = Idle.CombineOfflineReward();
        if (View is { } view)
            FillList(view.LoopVerticalScroll);
    }

    public void RewardsDisplay()
    {
        if (View is not { } view)
            return;
        var seconds = (int)Math.Truncate(Idle.GetFangZhiTime());
        view.FangZhiTimeText.Value = IdleText.Format(
            "fangZhiTime",
            DateTimeUtil.SecondToStringNoDay(
                seconds,
                DateTimeUtil.TimeLanguage.Symbol,
                DateTimeUtil.TimePrecision.Mutant
            )
        );
        view.RecieveAddtionText.Value = IdleText.Stage("FangzhiTips_01", IdleText.CurrentStageId());
    }

    public void Additions()
    {
        if (View is { } view)
            WriteBonuses(view.TuJianAddText, view.TuJianText, view.TianFuAddText, view.TianFuText);
    }

    public void mMaiDian()
    {
        TDStatistics.TriggerAdButtonShow(EVideoType.OfflineRewards);
        GameDB.Instance.PlayerPopAdsProxy.CheckPopAdsCount(EPopAdsType.OfflineRewardDouble, OnClickDoubleButton);
    }

    /// <summary>The close button: the plain collection, which counts the video offer as declined.</summary>
    public void OnClickSingleButton()
    {
        // A refused collection returns here, so repeated clicks don't count the offer as declined
        // again.
        if (!Collect(1))
            return;
        GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.OfflineRewardDouble);
        Hide();
    }

    public void OnClickDoubleButton() => CollectDoubled(EVideoType.OfflineRewards, Collect);

    private bool Collect(int multiplier)
    {
        if (!CanCollect)
            return false;
        mCollected = true;
        mPrevLevel = Level;
        // Keeps the displayed list at hand, because a data change during the following calls could
        // make UpdateData replace mRewards before the grant.
        var items = mRewards;
        Idle.SetIsFirstGet();
        Idle.IsTure();
        Idle.PickAllReward();
        IdleGrant.Collect(items, multiplier, TDStatistics.ResouceChangeReason.Offline);
        ShowLevelUp();
        // Level is read again after the grant, so a player whom this reward lifts from 7 to 8 also
        // triggers the event.
        if (Level >= ActivityLevel)
            EventManger.Instance.Trigger(EventName.EVENT_OFFLINEFANGZHI_LEVEL_ACTIVITY);
        return true;
    }
}
