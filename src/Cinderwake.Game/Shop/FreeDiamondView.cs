/*
 * Keeps the free-diamond section in step with PlayerFreeDiamondProxy, which holds the view count
 * and the cool-down. OnEnable draws everything once, then two looping one-second timers rerun
 * GetRewards, which picks the visible button, and Updates, which writes the countdown. The amount
 * and the ad statistic are refreshed only on enable and after a video. A click goes to the proxy,
 * whose callback repeats the same four refreshes.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// The shop's free-diamond section: the amount of the next view, the video button with the views left, the
/// cool-down countdown and the day's limit. The button stays bound while the section is shown.
/// </summary>
public sealed class FreeDiamondView : UIComponent
{
    public Text? TitleText;

    /// <summary>The line under the title; the template's own words, never rewritten.</summary>
    public Text? LittleTitle;
    public Text? DiamondCount;
    public GameObject? DoubleTitle;
    public Button? GetButton;
    public Text? GetButtonText;
    public Button? CantGetButton;
    public Text? CantButtonText;
    public Button? LimitButton;

    private Timer? TextTimer;
    private Timer? CutDownTimer;

    private static PlayerFreeDiamondProxy Free => GameDB.Instance.PlayerFreeDiamondProxy;

    public override void RemoveAllListen() { }

    protected override void OnEnable()
    {
        Updates();
        GetRewards();
        mFreeMaiDian();
        DispalyDiamondCount();
        // The handles are kept so that OnDisable can cancel both timers; otherwise each reopening
        // would add another pair.
        TextTimer = TimerManager.Live.Register(1f, GetRewards, isLooped: true, autoDestroyOwner: this);
        CutDownTimer = TimerManager.Live.Register(1f, Updates, isLooped: true, autoDestroyOwner: this);
        GetButton?.OnClick.AddListener(OnClickLookViewButton);
    }

    protected override void OnDisable()
    {
        GetButton?.OnClick.RemoveListener(OnClickLookViewButton);
        TextTimer?.Cancel();
        CutDownTimer?.Cancel();
        TextTimer = null;
        CutDownTimer = null;
    }

    private void ShowLimit()
    {
        GetButton?.GameObject.SetActive(false);
        CantGetButton?.GameObject.SetActive(false);
        LimitButton?.GameObject.SetActive(true);
    }

    public void Updates()
    {
        // The countdown text is written even while its button is hidden; the limit appears only
        // when the day's views are used up and CompareServerTime is false.
        if (Free.LookViewCount < PlayerFreeDiamondProxy.DailyLimit || Free.CompareServerTime())
        {
            if (CantButtonText is not null)
                CantButtonText.Value = DateTimeUtil.SecondToStringNoDay(
                    (int)Free.TimeDown(),
                    DateTimeUtil.TimeLanguage.Symbol,
                    DateTimeUtil.TimePrecision.Second
                );
            return;
        }
        ShowLimit();
    }

    public void GetRewards()
    {
        // Tested first, so a true result shows the limit whatever the view count is.
        if (Free.CompareServerTime())
        {
            ShowLimit();
            return;
        }
        if (GetButtonText is not null)
            GetButtonText.Value = string.Format(
                CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("ChoseSkill_03"),
                (PlayerFreeDiamondProxy.DailyLimit - Free.LookViewCount).ToString(CultureInfo.InvariantCulture)
            );
        if (Free.LookViewCount >= PlayerFreeDiamondProxy.DailyLimit)
        {
            ShowLimit();
            return;
        }
        LimitButton?.GameObject.SetActive(false);
        // With no views yet the video is offered without asking the cool-down; afterwards IsTrue
        // decides between the video button and the countdown button.
        var offer = Free.IsTrue() || Free.LookViewCount == 0;
        GetButton?.GameObject.SetActive(offer);
        CantGetButton?.GameObject.SetActive(!offer);
        // Raised on every pass that gets this far, so about once a second while the section is
        // shown and not at its limit; listeners should stay cheap.
        EventManger.Instance.Trigger(EventName.EVENT_FREEDIAMOND_CHECK_CHANGE);
    }

    /// <summary>
    /// Kept out of the timers, which would report the same offer again every second.
    /// </summary>
    public void mFreeMaiDian()
    {
        if (Free.LookViewCount == 0 || (Free.LookViewCount < PlayerFreeDiamondProxy.DailyLimit && Free.IsTrue()))
            TDStatistics.TriggerAdButtonShow(EVideoType.FreeGem);
    }

    public void DispalyDiamondCount()
    {
        if (TitleText is not null)
            TitleText.Value = LanguageUtil.GetLanguage("FreeDiamondTitle");
        // Rewards are picked by their position in the table, not by row id, so the order of the
        // rows matters.
        var list = GameConfigManager.Instance.CfgFreeDiamond.Dic.Values.Select(r => r.count).ToList();
        var count = Free.LookViewCount;
        // The views already made are the index of the next reward: after 2 views i is 2, the third
        // row, if the limit is above 2. At or past the limit it stays on the last allowed view.
        var i =
            count == 0 ? 0
            : count >= PlayerFreeDiamondProxy.DailyLimit ? PlayerFreeDiamondProxy.DailyLimit - 1
            : count;
        if (count != 0)
            DoubleTitle?.SetActive(false);
        // A table with fewer rows than the daily limit gives an empty text instead of an index
        // error.
        if (DiamondCount is not null)
            DiamondCount.Value = i < list.Count ? "x" + list[i].ToString(CultureInfo.InvariantCulture) : "";
    }

    public void OnClickLookViewButton() =>
        Free.WatchForDiamonds(_ =>
        {
            // The callback may arrive after this section is destroyed, and its widgets must not be
            // touched then.
            if (!IsAlive(this))
                return;
            GetRewards();
            Updates();
            mFreeMaiDian();
            DispalyDiamondCount();
        });
}
