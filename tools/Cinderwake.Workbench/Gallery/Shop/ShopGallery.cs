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
        yield return Screen("shop-tab-packs-rich", p => ShowShop(p, ReachRichestStage, scrolled: true));
        yield return Screen("shop-tab-gift", p => ShowShop(p, () => OfferGift(1001), section: ShopType.Gift));
        yield return Screen("shop-tab-accessory", p => ShowShop(p, null, section: ShopType.Accessory));
        yield return Screen("shop-gift", p => ShowWindow<FirstGiftWin>(p, () => OfferGift(1000)));
        yield return Screen("shop-gift-diamonds", p => ShowWindow<FirstGiftWin>(p, () => OfferGift(1002)));
        yield return Screen("shop-gift-video", p => ShowWindow<FirstGiftWin>(p, () => OfferGift(1003)));
        yield return Screen("shop-wheel", p => ShowWindow<LuckDrawWin>(p, null));
        yield return Screen(
            "shop-wheel-spin",
            p => ShowWindow<LuckDrawWin>(p, null, w => ((LuckDrawWin)w).StartAnimal(3)),
            seconds: 2.5f
        );
        yield return Screen(
            "shop-wheel-stopped",
            p => ShowWindow<LuckDrawWin>(p, null, w => ((LuckDrawWin)w).StartAnimal(3)),
            seconds: 9f
        );
        yield return Screen(
            "shop-wheel-chances",
            p => ShowWindow<LuckDrawWin>(p, null, w => ((LuckDrawWin)w).ShowProView()),
            seconds: 1.6f
        );
        yield return Screen("shop-video", p => ShowWindow<VideoShopWin>(p, () => WatchVideos(3)));
        yield return Screen("shop-top-up", p => Over(p, () => p.GetWindow<CurrencyAddWin>()!.ShowAddGold()));
        yield return Screen(
            "shop-drop-rates",
            p => Over(p, () => p.GetWindow<SupplyDropInfoWin>()!.ShowByType(ShopSupplyType.Legend))
        );
        yield return Screen(
            "shop-drop-materials",
            p =>
                Over(
                    p,
                    () => p.GetWindow<SupplyMaterialDropInfoWin>()!.ShowByType(ShopSupplyType.VideoShopLargeMaterial)
                )
        );
        yield return Screen("shop-airdrop", p => ShowWindow<SupplyWin>(p, null));
        yield return Screen("shop-hall-offers", p => ShowWindow<HallWin>(p, () => OfferGift(1000)));
        yield return Screen("shop-box-drop", p => OpenBox(p, 0), seconds: 1.4f);
        yield return Screen("shop-box-card", p => OpenBox(p, 1), seconds: 2.2f);
        yield return Screen("shop-box-skin-card", OpenSkinBox, seconds: 2.2f);
        yield return Screen("shop-box-result", p => OpenBox(p, 6, 0.6f), seconds: 4.6f);
        yield return Screen("shop-box-extra", p => OpenFreeBoxWithExtra(p, null), seconds: 4.6f);
        yield return Screen("shop-box-extra-three", p => OpenFreeBoxWithExtra(p, ThreeRewards), seconds: 4.6f);
        yield return Screen("shop-box-legend-result", OpenLegendBoxToItsResult, seconds: 4.6f);
        foreach (var (kind, type) in BoxKinds)
            yield return Screen("shop-box-kind-" + kind, p => OpenBoxOfKind(p, type), seconds: 1.2f);
        yield return Screen("shop-box-glow", p => OpenBoxOfKind(p, ShopSupplyType.Legend, 1120599), seconds: 1.3f);
        yield return Screen(
            "shop-box-glow-orange",
            p => OpenBoxOfKind(p, ShopSupplyType.Super, 1010401),
            seconds: 1.3f
        );
    }

    private static readonly (string Kind, ShopSupplyType Type)[] BoxKinds =
    [
        ("free", ShopSupplyType.Free),
        ("material", ShopSupplyType.Agent),
        ("equipment", ShopSupplyType.Super),
        ("legend", ShopSupplyType.Legend),
        ("stage-pass", ShopSupplyType.ChapterStagePass),
    ];

    /// <summary>A box of the kind, landed and shut; given a reward, tapped open on it.</summary>
    private static void OpenBoxOfKind(PanelManager panels, ShopSupplyType type, int reward = 0)
    {
        var win = panels.GetWindow<SupplyRewardWin>()!;
        win.ShowByChestIdList([new BaseItem(reward == 0 ? 60001 : reward, 1m)], type, false, false);
        if (reward != 0)
            TimerManager.Live.Register(0.7f, win.OnClickBoxButton, useRealTime: true);
    }

    private static GalleryEntry Screen(string name, Action<PanelManager> show, float seconds = 1.2f) =>
        new("screens", name, c => HallStage.Start(c, show)) { Seconds = seconds + GameDB.ServerFetchSeconds };

    /// <summary>The easy stage with the most idle gold, where the gold packs' amounts are longest.</summary>
    private static void ReachRichestStage()
    {
        var richest = GameConfigManager
            .Instance.CfgChapterStage.Dic.Values.Where(row =>
                LogicUtil.GetDifficultyByStageId(row.id) == ChapterDifficulty.Easy
            )
            .MaxBy(row => row.gold)!;
        GameDB.Instance.PlayerChapterProxy.ChangeStageId(richest.id);
    }

    private static void ShowShop(
        PanelManager panels,
        Action? before = null,
        bool scrolled = false,
        ShopType? section = null
    )
    {
        before?.Invoke();
        var hall = panels.GetWindow<HallWin>()!;
        hall.Show(_ =>
        {
            panels.GetWindow<TopPlayerInfoWin>()!.Show();
            // From the tab's own button the page settles at the supply boxes; a picture of another place opens it
            // the way a link from elsewhere does.
            hall.SwitchChildView(HallChildViewType.Shop, !scrolled && section is null);
            if (scrolled && hall.GetChildView(HallChildViewType.Shop) is HallShopView { ScrollView: { } scroll })
                scroll.VerticalNormalizedPosition = 0f;
            if (section is { } type)
                EventManger.Instance.Trigger(EventName.EVENT_JUMP_TO_SHOP_BY_TYPE, type);
        });
    }

    /// <summary>Opens a window over the hall once the given offer is set up.</summary>
    private static void ShowWindow<T>(PanelManager panels, Action? before, Action<UIWindow>? after = null)
        where T : UIWindow
    {
        before?.Invoke();
        var hall = panels.GetWindow<HallWin>()!;
        hall.Show(_ =>
        {
            panels.GetWindow<TopPlayerInfoWin>()!.Show();
            panels.GetWindow<T>()!.Show(w => after?.Invoke(w));
        });
    }

    /// <summary>Shows the hall, then opens a window its own way.</summary>
    private static void Over(PanelManager panels, Action open)
    {
        var hall = panels.GetWindow<HallWin>()!;
        hall.Show(_ =>
        {
            panels.GetWindow<TopPlayerInfoWin>()!.Show();
            open();
        });
    }

    /// <summary>Counts finished videos as if they were watched, and claims the first reward.</summary>
    private static void WatchVideos(int count)
    {
        ClientDataManager.Instance.SimpleData!.DailyWatchVideoNum = count;
        GameDB.Instance.PlayerVideoShopProxy.GetReward(1, default);
    }

    /// <summary>Puts a gift on offer as the chain would have after the ones before it ran out.</summary>
    public static void OfferGift(int giftId)
    {
        var record = ClientDataManager.Instance.SimpleData!;
        var gifts = GameConfigManager.Instance.CfgGiftPackage;
        var ids = new List<int>();
        var minutes = 0;
        foreach (var row in gifts.Dic.Values)
        {
            ids.Add(row.id);
            if (row.id == giftId)
                break;
            minutes += row.limitTime;
        }
        record.ShopUnlockGiftIdList = string.Join("|", ids);
        record.ShopLastGiftId = ids[0];
        record.ShopLastGiftBeginTime = PlayerShopGiftProxy.Now() - minutes * 60 - 600;
        var proxy = GameDB.Instance.PlayerShopGiftProxy;
        proxy.Uninit();
        proxy.Init();
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_GIFT_VIEW);
    }

    /// <summary>A free box of three different rewards, so that its result row is three cells long.</summary>
    private static readonly BaseItem[] ThreeRewards = [new(1001, 300m), new(60001, 5m), new(70001, 2m)];

    /// <summary>
    /// Opens a free box (drawn, or of the given rewards), taps out its rewards and the result, then takes the extra
    /// reward as if by video.
    /// </summary>
    private static void OpenFreeBoxWithExtra(PanelManager panels, BaseItem[]? rewards)
    {
        Cinderwake.Sdk.PlayerVideoProxy.AdPlayer = (_, done) => done(Cinderwake.Sdk.VideoResult.Success);
        var win = panels.GetWindow<SupplyRewardWin>()!;
        if (rewards is null)
            GameDB.Instance.PlayerShopSupplyProxy.GetSupplyBoxItem(
                ShopSupplyType.Free,
                3,
                PlayerShopSupplyProxy.ShopSupplyStateType.Watch
            );
        else
            win.ShowByChestIdList([.. rewards], ShopSupplyType.Free, true, false);
        for (var i = 0; i <= 3; i++)
            TimerManager.Live.Register(0.7f + i * 0.6f, win.OnClickBoxButton, useRealTime: true);
        TimerManager.Live.Register(3.6f, win.OnClickWatchExtraButton, useRealTime: true);
    }

    /// <summary>A legend box of three rewards tapped out to its result, which offers another at its former price struck out.</summary>
    private static void OpenLegendBoxToItsResult(PanelManager panels)
    {
        var win = panels.GetWindow<SupplyRewardWin>()!;
        win.ShowByChestIdList([.. ThreeRewards], ShopSupplyType.Legend, true, false);
        for (var i = 0; i <= 3; i++)
            TimerManager.Live.Register(0.7f + i * 0.6f, win.OnClickBoxButton, useRealTime: true);
    }

    /// <summary>A box holding a skin, tapped once: the skin shows on the equipment card.</summary>
    private static void OpenSkinBox(PanelManager panels)
    {
        var win = panels.GetWindow<SupplyRewardWin>()!;
        win.ShowByChestIdList([new BaseItem(7000205, 1m)], ShopSupplyType.TaskEquip, false, false);
        TimerManager.Live.Register(0.7f, win.OnClickBoxButton, useRealTime: true);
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
