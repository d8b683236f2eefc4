using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.Shop;
using Cinderwake.UI;
using Cinderwake.Workbench.Gallery.Hall;

namespace Cinderwake.Workbench.Gallery.Shop;

/// <summary>The shop tab and the box opening over the shipped tables and a new player's data.</summary>
public sealed class ShopGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        yield return Screen("shop-tab", p => ShowShop(p));
        yield return Screen(
            "shop-tab-used",
            p =>
                ShowShop(
                    p,
                    () =>
                    {
                        var record = ClientDataManager.Instance.SimpleData!;
                        record.SupplyFreeDailyBuyNum = 5;
                        record.SupplyAgentDailyBuyNum = 2;
                        record.LastFreeAgentSupplyTime =
                            DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow) - 1800;
                    }
                )
        );
        yield return Screen("shop-tab-packs", p => ShowShop(p, null, scrolled: true));
        yield return Screen("shop-box-drop", p => OpenBox(p, 0), seconds: 1.4f);
        yield return Screen("shop-box-card", p => OpenBox(p, 1), seconds: 2.2f);
        yield return Screen("shop-box-result", p => OpenBox(p, 6, 0.6f), seconds: 4.6f);
    }

    private static GalleryEntry Screen(string name, Action<PanelManager> show, float seconds = 1.2f) =>
        new("screens", name, c => HallStage.Start(c, show)) { Seconds = seconds + GameDB.ServerFetchSeconds };

    private static void ShowShop(PanelManager panels, Action? before = null, bool scrolled = false)
    {
        before?.Invoke();
        var hall = panels.GetWindow<HallWin>()!;
        hall.Show(_ =>
        {
            panels.GetWindow<TopPlayerInfoWin>()!.Show();
            hall.SwitchChildView(HallChildViewType.Shop, true);
            if (scrolled && hall.GetChildView(HallChildViewType.Shop) is HallShopView { Scroll: { } scroll })
                scroll.VerticalNormalizedPosition = 0f;
        });
    }

    /// <summary>Opens an equipment box and taps it the given number of times, one tap every given seconds after landing, and once more to the result when all are out.</summary>
    private static void OpenBox(PanelManager panels, int taps, float every = 0.4f)
    {
        GameDB.Instance.PlayerShopSupplyProxy.GetSupplyBoxItem(
            ShopSupplyType.Super,
            5,
            PlayerShopSupplyProxy.ShopSupplyStateType.Watch
        );
        var win = panels.GetWindow<SupplyRewardWin>()!;
        for (var i = 0; i < taps; i++)
            TimerManager.Live.Register(0.7f + i * every, win.OnClickBoxButton, useRealTime: true);
        if (taps > 5)
            TimerManager.Live.Register(0.7f + taps * every, win.OnClickBoxButton, useRealTime: true);
    }
}
