/*
 * Runs the reward multiplier from its button to the payout. ShowButton resets the state for one
 * reward list, and StartRoll is reached either from the pop-up ad check or from a click that leads
 * through a video. From there timers carry it on: ShowRollResult, GrantAndShow, then the caller's
 * callback. The drawn multiple travels between these steps in mCurMultipleValue, and
 * mCanClickButton keeps clicks out while an ad or a roll is under way.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Sdk;

namespace Cinderwake.UI;

public sealed partial class MultipleButton
{
    public void ShowButton(MultipleType type, List<BaseItem> list, Action? cb)
    {
        mCurType = type;
        // A null list becomes an empty one, so the loops over rewards need no check of their own.
        mRewardList = list ?? [];
        mCb = cb;
        mTimerList = [];
        SetAlpha(Step1CanvasGroup, 1f);
        SetAlpha(Step2CanvasGroup, 0f);
        if (Step1GoldObj is not null && Step1DiamondObj is not null)
            SetRewradView(Step1GoldObj, Step1DiamondObj, Step1GoldText, Step1DiamondText, PreviewRatio);
        mCanClickButton = true;
        var videoType = GetVideoType();
        TDStatistics.TriggerAdButtonShow(videoType);
        var adsType = type switch
        {
            MultipleType.Settlement => EPopAdsType.BattleRewardDouble,
            MultipleType.LevelUp => EPopAdsType.LevelUpRewardDouble,
            _ => EPopAdsType.Invalid,
        };
        GameDB.Instance.PlayerPopAdsProxy?.CheckPopAdsCount(
            adsType,
            videoType,
            watched =>
            {
                if (!watched)
                    return;
                // Here the roll starts without a click, so the button is locked first to keep a
                // click from starting a second one.
                mCanClickButton = false;
                StartRoll();
            },
            _ => mCanClickButton = true
        );
    }

    public void HideButton()
    {
        // Alpha only makes the groups invisible; this flag is what makes OnClickVideo return
        // early.
        mCanClickButton = false;
        SetAlpha(Step1CanvasGroup, 0f);
        SetAlpha(Step2CanvasGroup, 0f);
    }

    /// <summary>
    /// Every type other than LevelUp counts as Settlement here, whereas the ad type chosen in
    /// ShowButton falls back to Invalid.
    /// </summary>
    public EVideoType GetVideoType() => mCurType == MultipleType.LevelUp ? EVideoType.LevelUp : EVideoType.Settlement;

    public void OnClickVideo()
    {
        if (!mCanClickButton)
            return;
        // Locked before the video is requested, so a second tap returns above. A missing proxy or
        // the callback that follows StartRoll in the call unlocks it again; StartRoll itself
        // leaves it locked.
        mCanClickButton = false;
        var proxy = GameDB.Instance.PlayerVideoProxy;
        if (proxy is null)
        {
            mCanClickButton = true;
            return;
        }
        proxy.ShowVideo(GetVideoType(), StartRoll, _ => mCanClickButton = true, null, true);
    }

    /// <summary>Draws the multiple, rolls the column onto it and arms the steps that follow.</summary>
    public void StartRoll()
    {
        EventManger.Instance.Trigger(EventName.EVENT_CLICK_MULTIPLE_BUTTON, mCurType);
        // Must come before the draw, which reads the weights and the largest multiple, and before
        // the filler values, which use both bounds.
        LoadWeights();
        SetAlpha(Step1CanvasGroup, 0f);
        SetAlpha(Step2CanvasGroup, 1f);
        SetAlpha(RollCanvasGroup, 1f);
        SetAlpha(RewardCanvasGroup, 0f);
        var m = GetRandomMultipleValueByWeight();
        mCurMultipleValue = m;
        var random = World.Current.Random;
        mScrollMultipleValueList = [];
        // Fillers are evenly random between the smallest and largest multiple and ignore the
        // weights. The drawn value goes in last, at index RollCount - 1, the cell the column
        // scrolls to.
        for (var i = 0; i < RollCount - 1; i++)
            mScrollMultipleValueList.Add(random.Range(mMinNum, mMaxNum + 1));
        mScrollMultipleValueList.Add(m);
        // The timer, not the end of the scroll, moves things on, so the reward still comes when
        // there is no scroll view.
        Arm(RollSeconds, ShowRollResult);
        if (MultipleScroll is not null)
        {
            MultipleScroll.totalCount = RollCount;
            MultipleScroll.RefillCells(0);
            MultipleScroll.SrollToCell(RollCount - 1, ScrollSpeed);
        }
    }

    private void ShowRollResult()
    {
        if (MultipleRollText is not null)
            MultipleRollText.Value = MultipleLabel(mCurMultipleValue);
        Arm(ResultSeconds, GrantAndShow);
    }

    private void GrantAndShow()
    {
        var m = mCurMultipleValue;
        SetAlpha(Step1CanvasGroup, 0f);
        SetAlpha(Step2CanvasGroup, 1f);
        SetAlpha(RollCanvasGroup, 0f);
        SetAlpha(RewardCanvasGroup, 1f);
        if (MultipleText is not null)
            MultipleText.Value = MultipleLabel(m);
        var reason =
            mCurType == MultipleType.LevelUp
                ? TDStatistics.ResouceChangeReason.LevelUp
                : TDStatistics.ResouceChangeReason.Battle;
        var from = MulButton?.Transform.Position ?? default;
        // Adds only the part beyond the base amount, while the label shows the full product: a
        // reward of 100 with a multiple of 3 adds 200 here and is displayed as 300.
        foreach (var reward in mRewardList)
            LogicUtil.AddItem(reward.id, reward.value * (m - 1), reason, true, from, false);
        if (GoldObj is not null && DiamondObj is not null)
            SetRewradView(GoldObj, DiamondObj, GoldText, DiamondText, m);
        // mCb is read when the timer fires, not when it is armed.
        Arm(CallbackSeconds, () => mCb?.Invoke());
    }

    private void Arm(float seconds, Action then) => mTimerList.Add(TimerManager.Live.Register(seconds, then));

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null)
            group.Alpha = alpha;
    }

    /// <summary>Gold and diamond rewards times the ratio on their labels; other kinds are not shown.</summary>
    public void SetRewradView(
        GameObject goldObj,
        GameObject diamondObj,
        Text? goldText,
        Text? diamondText,
        decimal ratio
    )
    {
        // Both start hidden, so a kind missing from the rewards stays off the screen.
        goldObj.SetActive(false);
        diamondObj.SetActive(false);
        foreach (var reward in mRewardList)
        {
            // The ratio affects only the label: 50 at a ratio of 3 is shown as 150, and the reward
            // itself keeps its value.
            var amount = reward.value * ratio;
            switch (LogicUtil.GetTypeById(reward.id))
            {
                case ItemType.Gold:
                    goldObj.SetActive(true);
                    if (goldText is not null)
                        goldText.Value = "X" + StringUtil.FormatNumberToString(amount);
                    break;
                case ItemType.Diamond:
                    diamondObj.SetActive(true);
                    if (diamondText is not null)
                        diamondText.Value = "X" + StringUtil.FormatNumberToString(amount);
                    break;
            }
        }
    }
}
