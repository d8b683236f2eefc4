/*
 * Runs the accessory section of the shop tab. OnEnable draws everything through RefreshView and
 * then registers that same method for EVENT_REFRESH_ACCESSORY_VIEW, so later changes redraw the
 * whole section. RefreshView hands each item view its slot and restarts the countdown to the next
 * offers. OnDisable undoes the registrations and cancels the countdown. The add button leads the
 * player to a source of tickets.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.LiveOps;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The accessory section of the shop tab: four offers, the ticket balance, the time to new offers and where to get tickets.</summary>
public sealed class ShopAccessoryView : UIComponent
{
    public Text? TitleText;
    public AccessoryItemView[] AccessoryItemViews = [];
    public Text? CurTicketsText;
    public Text? RefreshTimeText;
    public Button? AddButton;

    private readonly ShopCountdown mCountdown = new();

    private static PlayerShopAccessoryProxy Shop => GameDB.Instance.PlayerShopAccessoryProxy;

    public override void RemoveAllListen() => AddButton?.OnClick.RemoveAllListeners();

    protected override void OnEnable()
    {
        // The arguments are not read, so an empty array does for the direct call.
        RefreshView([]);
        EventManger.Instance.Register(EventName.EVENT_REFRESH_ACCESSORY_VIEW, RefreshView);
        AddButton?.OnClick.AddListener(OnClickAddButton);
        // The video button's showing is reported once per opening, not on each refresh, and only
        // while slot 0 is unsold and needs a video.
        if (!Shop.GetDailyAccessoryIsSoldByIndex(0) && Shop.CheckGetFreeAccessoryItemNeedWatchVideo())
            TDStatistics.TriggerAdButtonShow(EVideoType.FreeAccessory);
    }

    protected override void OnDisable()
    {
        AddButton?.OnClick.RemoveListener(OnClickAddButton);
        EventManger.Instance.Unregister(EventName.EVENT_REFRESH_ACCESSORY_VIEW, RefreshView);
        // Stops the countdown while the section is hidden; the next OnEnable starts it from the
        // current remaining time.
        mCountdown.Cancel();
    }

    protected override void OnDestroyThis() => mCountdown.Cancel();

    public void RefreshView(object[] args)
    {
        // A refresh without a player database has nothing to draw.
        if (!GameDB.Exists)
            return;
        if (TitleText is not null)
            TitleText.Value = LanguageUtil.GetLanguage("OrnamentTitle_01");
        // The array's order decides the slots: element 0 becomes the free offer.
        for (var i = 0; i < AccessoryItemViews.Length; i++)
            AccessoryItemViews[i].ShowByIndex(i);
        if (CurTicketsText is not null)
            CurTicketsText.Value = Shop.AccessoryTickets.ToString(CultureInfo.InvariantCulture);
        var seconds = PlayerShopAccessoryProxy.GetLeftRefreshTime();
        // Below one second the label is hidden and no new countdown starts.
        RefreshTimeText?.GameObject.SetActive(seconds >= 1);
        if (seconds >= 1)
            mCountdown.Start(seconds, RefreshTimeText, Format, stopAtEnd: true);
    }

    private static string Format(string time) =>
        string.Format(CultureInfo.InvariantCulture, LanguageUtil.GetLanguage("OrnamentTips_02"), time);

    /// <summary>Sends the player where tickets come from: the wheel, the online rewards, or the daily tasks.</summary>
    public static void OnClickAddButton()
    {
        var db = GameDB.Instance;
        // The first source that applies wins: wheel draws left, then a waiting online reward, then
        // the daily tasks once the level reaches TaskGuideLevel. If none applies, the tap does
        // nothing.
        if (db.PlayerLuckDrawProxy.GetLeftDrawNum() >= 1)
            OpenOnChapterTab("LuckDrawWin");
        else if (db.PlayerDailyOnlineProxy.IsShowRedPonit())
            OpenOnChapterTab("OnlineRewardWin");
        else if (db.PlayerBaseProxy.Level >= AppConst.TaskGuideLevel)
        {
            HallHost.Current.JumpChildView(HallChildViewType.Chapter);
            if (PanelManager.Exists)
                PanelManager.Live.GetWindow<TaskWin>()?.ShowByType(TaskType.Daily);
        }
    }

    private static void OpenOnChapterTab(string window)
    {
        // The chapter tab is brought up before the window is shown.
        HallHost.Current.JumpChildView(HallChildViewType.Chapter);
        WindowLinks.Show(window);
    }
}
