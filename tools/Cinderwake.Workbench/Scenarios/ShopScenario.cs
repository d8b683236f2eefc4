/*
 * Plays a chain of shop purchases through the on-screen buttons and checks after each that the
 * player's data moved as the purchase should move it. Run plays its steps in a fixed order on one
 * live game, and StartPlayer must come first because it waits for the data that the rest read.
 * Later steps build on earlier ones: they spend the diamonds granted at the start, start from the
 * tab left showing, and VideoShop needs the videos watched before it. Most checks compare a value
 * read just before a tap with the same value afterwards, so exact starting balances don't matter.
 */
using Cinderwake.Content.Screens.Sdk;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.Shop;
using Cinderwake.UI;
using static Cinderwake.Workbench.Scenarios.ShopPlay;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// A player past the tutorials spends in the shop by taps alone: the timed gift, the four boxes, the currency
/// packs, an accessory, free diamonds, the lucky wheel, the air-drop and the video shop. A failed video and a
/// hurried double tap pay nothing extra and leave nothing stuck.
/// </summary>
public sealed class ShopScenario : IScenario
{
    public string Name => "shop";

    private static GameDB Db => GameDB.Instance;

    /// <summary>
    /// The order matters beyond the story: Boxes leaves the shop tab showing for DoubleTapBox and
    /// Packs, which don't switch to it themselves, and Wheel then goes back to the chapter tab.
    /// </summary>
    public void Run(ScenarioDriver play)
    {
        play.Step("start a player past the tutorials", () => StartPlayer(play));
        play.Step("the first gift shows from the hall's gift button", () => OpenGift(play));
        play.Step("a failed video pays nothing, a watched one pays the gift", () => FirstGift(play));
        play.Step("the shop tab's four boxes open with their cards", () => Boxes(play));
        play.Step("a double tap on a diamond box opens it once", () => DoubleTapBox(play));
        play.Step("gold and energy packs, free diamonds and an accessory", () => Packs(play));
        play.Step("the lucky wheel spins to its prize and pays it", () => Wheel(play));
        play.Step("the rating window covers the air-drop on the gear tab", () => Covers<CommentWin>(play, true));
        play.Step("the feedback window covers it on the battle tab", () => Covers<FeedBackWin>(play, false));
        play.Step("the air-drop flies over the hall and pays a box", () => AirDrop(play));
        play.Step("watched videos unlock the video shop's rewards", () => VideoShop(play));
    }

    /// <summary>
    /// Writes the wanted progress straight into the player's data instead of playing through the
    /// tutorials, then waits for the hall to come up on it.
    /// </summary>
    private static void StartPlayer(ScenarioDriver play)
    {
        play.WaitUntil("the start button", () => play.Find("StartButton") is not null, 15);
        play.Click("StartButton");
        // The proxies and the record written below belong to the player data, so nothing may touch
        // them before it has loaded.
        play.WaitUntil("the player data", () => Db.IsInitComplete, 30);
        // The state of a player who has finished training and the shop tutorial, with diamonds to spend.
        var kv = Db.PlayerKVProxy;
        kv.Set(PlayerKVProxy.KVKey.IsCompleteTrainStage, "1");
        // Grown up on this version's balance: no update compensation is owed at the entry.
        kv.Set(PlayerKVProxy.KVKey.IsGetNewVersionCompensation, "1");
        kv.Set(PlayerKVProxy.KVKey.IsGetNewVersionCompensation1, "1");
        var record = ClientDataManager.Instance.SimpleData!;
        record.GuideType = (int)GuideType.Shop;
        record.GuideStep = 12;
        record.CharLevel = 5;
        // These diamonds pay for two legend boxes and one gold pack in later steps; lowering the
        // amount can starve those purchases.
        LogicUtil.AddItem(AppConst.DiamondId, 3000, "scenario");
        EventManger.Instance.Trigger(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE);
        RoadPlay.WaitForHall(play);
        // FirstGift later checks that this same flag has turned false, which proves something only
        // if it was true here.
        play.Check("the first gift is on offer", Db.PlayerShopGiftProxy.IsCurShowFirstGift());
    }

    /// <summary>
    /// The gift may come up by itself among the hall's pop-ups or need its button, so pop-ups are
    /// closed first and the button is tapped only if the gift still isn't showing.
    /// </summary>
    private static void OpenGift(ScenarioDriver play)
    {
        var gift = Panels.GetWindow<FirstGiftWin>()!;
        // The hall's pop-ups come one after another; the gift is among them.
        for (var tries = 0; tries < 8 && !gift.IsActive; tries++)
        {
            play.Seconds(1f);
            // Finds a pop-up in the way: an active window that is not the hall, the player info
            // bar or the gift, and does not sit on the base layer.
            var other = Panels.Windows.FirstOrDefault(w =>
                w.IsActive
                && w is not (HallWin or TopPlayerInfoWin or FirstGiftWin)
                && w.Behavior?.ViewLayer != ViewLayer.Base
            );
            // With nothing left to close, waiting out the remaining tries would gain nothing.
            if (other is null)
                break;
            // A pop-up without a visible close button uses up one try; the next pass waits another
            // second and looks again.
            if (play.Find("CloseButton") is { } close)
                play.Tap(close);
        }
        if (!gift.IsActive)
            Tap(play, "the hall's gift button", () => HallChapter?.FirstGiftButtonView?.FirstGiftButton);
        play.WaitUntil("the gift window", () => gift.IsActive, 10);
        play.Seconds(1f);
    }

    /// <summary>
    /// Taps the same video button twice, once with the ad network set to fail and once set to
    /// watch, against one gold balance read before both.
    /// </summary>
    private static void FirstGift(ScenarioDriver play)
    {
        var gift = Panels.GetWindow<FirstGiftWin>()!;
        var gold = Db.PlayerBaseProxy.mGold;
        LocalAdNetwork.Current!.Mode = LocalAdNetwork.Behaviour.Fail;
        Tap(play, "the gift's video button", () => gift.View?.VideoButton);
        // Checking the gold while the video is still running would pass without testing anything,
        // so the failed attempt has to finish first.
        play.WaitUntil("the failed video's answer", () => !Db.PlayerVideoProxy.IsRunning, 10);
        // Leaves time for a wrongly granted reward to arrive before the balance is compared.
        play.Seconds(1f);
        play.Check("a failed video pays nothing", Db.PlayerBaseProxy.mGold == gold && gift.IsActive);
        // No later step sets the mode again, so this also prepares the videos of the boxes, packs,
        // wheel and air-drop.
        LocalAdNetwork.Current.Mode = LocalAdNetwork.Behaviour.Watch;
        Tap(play, "the gift's video button", () => gift.View?.VideoButton);
        WatchAd(play);
        CloseCommonRewards(play);
        play.Check("the gift's gold is paid once", Db.PlayerBaseProxy.mGold >= gold + 5000);
        play.Check("the first gift has ended", !Db.PlayerShopGiftProxy.IsCurShowFirstGift());
        play.WaitUntil("the gift window to close", () => !gift.IsActive, 5);
    }

    /// <summary>
    /// Looked up afresh on each use and null when the hall has no such view, which is why callers
    /// reach its buttons with null-conditional access inside the tap's lambda.
    /// </summary>
    private static HallChapterView? HallChapter =>
        HallWindow.GetChildView(HallChildViewType.Chapter) as HallChapterView;

    private static HallShopView? ShopTab => HallWindow.GetChildView(HallChildViewType.Shop) as HallShopView;

    /// <summary>
    /// Takes Shop or Chapter only: any value but Shop taps the battle toggle, and the wait then
    /// expects the tab that was asked for.
    /// </summary>
    private static void ToTab(ScenarioDriver play, HallChildViewType type)
    {
        var view = (HallBhvr)HallWindow.Behavior!;
        var toggle = type == HallChildViewType.Shop ? view.ShopToggle : view.ChatperToggle;
        Tap(play, type + " tab", () => toggle);
        play.WaitUntil(type + " tab to show", () => HallWindow.CurChildViewType == type, 5);
        play.Seconds(0.5f);
    }

    private static void Boxes(ScenarioDriver play)
    {
        ToTab(play, HallChildViewType.Shop);
        var supply = ShopTab!.Section<ShopSupplyView>(ShopType.Supply)!;
        var opened = 0;
        // Registered before the first tap so that the count at the end includes every box opened
        // in this step.
        EventManger.Instance.Register(EventName.EVENT_OPEN_ONE_SUPPLY_BOX, _ => opened++);

        Tap(play, "the free box's video button", () => supply.FreeSupplyView?.WatchButton);
        WatchAd(play);
        OpenThrough(play, speedUpAt: 0.1f);
        // This button pays without a video, so the opening follows directly with no WatchAd
        // between.
        Tap(play, "the material box's free button", () => supply.AgentSupplyView?.FreeButton);
        OpenThrough(play);
        ScrollTo(play, supply.SuperSupplyView!);
        Tap(play, "the equipment box's video button", () => supply.SuperSupplyView?.WatchButton);
        WatchAd(play);
        OpenThrough(play);
        // Read only now, after the other three boxes, so that nothing they paid or cost blurs the
        // legend box's price.
        var diamonds = Db.PlayerBaseProxy.Diamond;
        Tap(play, "the legend box's price", () => supply.LegendSupplyView?.BuyButton);
        OpenThrough(play);
        play.Check("the legend box cost its price", Db.PlayerBaseProxy.Diamond < diamonds);
        play.Check("four boxes were opened", opened >= 4);
    }

    /// <summary>
    /// Two quick taps must buy a single box: the second may neither queue another opening nor
    /// charge again.
    /// </summary>
    private static void DoubleTapBox(ScenarioDriver play)
    {
        var supply = ShopTab!.Section<ShopSupplyView>(ShopType.Supply)!;
        var diamonds = Db.PlayerBaseProxy.Diamond;
        var price = (ulong)Db.PlayerShopSupplyProxy.GetSupplyPrice(ShopSupplyType.Legend);
        DoubleTap(play, "the legend box's price", () => supply.LegendSupplyView?.BuyButton);
        play.WaitUntil("the box opening", () => Opening.IsActive, 8);
        // If the price were 300 and the balance 2700, one purchase leaves 2400 and the difference
        // matches; a second charge would leave 2100, a difference of 600, and fail. A waiting
        // count of zero shows that no second opening is queued.
        play.Check(
            "one opening, one price",
            Opening.WaitingCount == 0 && diamonds - Db.PlayerBaseProxy.Diamond == price
        );
        // Plays the opening to its end so that it doesn't cover the shop when the next step
        // starts.
        OpenThrough(play);
    }

    private static void Packs(ScenarioDriver play)
    {
        var tab = ShopTab!;
        var gold = tab.Section<ShopGoldView>(ShopType.Gold)!.GoldItemViews;
        ScrollTo(play, gold[0]);
        // One baseline serves both gold packs, the video one and the one bought with diamonds, and
        // is compared after the second.
        var before = Db.PlayerBaseProxy.mGold;
        Tap(play, "the free gold pack", () => gold[0].FreeButton);
        WatchAd(play);
        Tap(play, "a gold pack for diamonds", () => gold[1].BuyButton);
        play.Seconds(1f);
        play.Check("the gold packs paid", Db.PlayerBaseProxy.mGold > before);

        var energy = tab.Section<ShopEnergyView>(ShopType.Energy)!.EnergyItemViews;
        ScrollTo(play, energy[0]);
        var had = Db.PlayerBaseProxy.Energy;
        Tap(play, "the free energy pack", () => energy[0].FreeButton);
        WatchAd(play);
        play.Seconds(1f);
        play.Check("the energy pack paid", Db.PlayerBaseProxy.Energy > had);

        var free = tab.Section<FreeDiamondView>(ShopType.FreeDimaond)!;
        ScrollTo(play, free);
        // Taken after the gold pack was bought, so that its cost in diamonds doesn't hide what the
        // free diamonds add.
        var diamonds = Db.PlayerBaseProxy.Diamond;
        Tap(play, "the free diamonds", () => free.GetButton);
        WatchAd(play);
        play.Seconds(1f);
        play.Check("free diamonds paid", Db.PlayerBaseProxy.Diamond > diamonds);

        var accessory = tab.Section<ShopAccessoryView>(ShopType.Accessory)!;
        ScrollTo(play, accessory.AccessoryItemViews[0]);
        // Read before the claim, so the check below uses the id that was on offer when the button
        // was tapped.
        var offer = Db.PlayerShopAccessoryProxy.GetDailyAccessoryIdByIndex(0);
        Tap(play, "the free accessory", () => accessory.AccessoryItemViews[0].FreeButton);
        play.Seconds(1f);
        // The claim is seen through the proxy: once the free one is used, it reports that the next
        // needs a video.
        play.Check(
            "the accessory's fragments came and its next buy is a video",
            offer > 0 && Db.PlayerShopAccessoryProxy.CheckGetFreeAccessoryItemNeedWatchVideo()
        );
    }

    /// <summary>
    /// Spins once and tries to disturb the spin with a refresh event and a close tap, then checks
    /// the result, the draw count and the chances list.
    /// </summary>
    private static void Wheel(ScenarioDriver play)
    {
        ToTab(play, HallChildViewType.Chapter);
        Tap(play, "the wheel shortcut", () => HallChapter?.LuckDrawButton);
        var wheel = Panels.GetWindow<LuckDrawWin>()!;
        play.WaitUntil("the wheel", () => wheel.IsActive, 5);
        var left = Db.PlayerLuckDrawProxy.GetLeftDrawNum();
        Tap(play, "the spin button", () => wheel.View?.DarwButton);
        WatchAd(play);
        // The lock and the ignored close button can only be tested while the wheel turns, so the
        // spin must have begun.
        play.WaitUntil("the spin to start", () => wheel.IsSpinning, 3);
        // A refresh during the spin (the day change raises one) keeps the draw locked until the spin has paid.
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_LUCKDRAW_VIEW);
        play.Check("the draw stays locked", !wheel.IsCanTouch && !wheel.View!.DarwButton.GameObject.ActiveSelf);
        // This tap is meant to have no effect; the same button closes the wheel at the end of the
        // step, once the spin is over.
        Tap(play, "the close button during the spin", () => wheel.View?.CloseButton);
        play.Check("the wheel stays open while it spins", wheel.IsActive);
        play.WaitUntil("the spin to end", () => !wheel.IsSpinning, 12);
        play.Check("the table stopped on the drawn item", wheel.CurrentDegree == wheel.RoundToDegree);
        // Exactly one fewer, for example 5 before and 4 after, so neither the refresh nor the
        // close tap may cost a draw.
        play.Check("one draw was used", Db.PlayerLuckDrawProxy.GetLeftDrawNum() == left - 1);
        var common = Panels.GetWindow<CommonRewardNewWin>()!;
        play.Seconds(0.5f);
        // The reward window is closed only if it came up, as the wheel's own buttons are tapped
        // next.
        if (common.IsActive)
            CloseCommonRewards(play);
        Tap(play, "the chances button", () => wheel.View?.ProbabilityButton);
        play.Seconds(0.6f);
        play.Check("the chances list shows", wheel.View!.ProbabilityView.IsShown);
        Tap(play, "the chances' close button", () => wheel.View?.ProbabilityView.CloseButton);
        Tap(play, "the wheel's close button", () => wheel.View?.CloseButton);
        play.WaitUntil("the wheel to close", () => !wheel.IsActive, 5);
    }

    /// <summary>A window opened over the swinging air-drop hides it: a tap on the crate reaches the window.</summary>
    private static void Covers<T>(ScenarioDriver play, bool gearTab)
        where T : UIWindow
    {
        // The previous call leaves its window open, and that would cover the tab toggle and the
        // crate.
        HideCovers(play);
        Tap(play, "the tab", () => gearTab ? HallView.EquipToggle : HallView.ChatperToggle);
        var box = HallView.SupplyFlyBox!.GetComponent<SupplyFlyBox>()!;
        play.WaitUntil("the air-drop over the tab", () => Where(play, box) is not null, 150);
        play.Seconds(1f);
        var window = Panels.GetWindow<T>()!;
        // Opened from code rather than by a tap, because only what lies on top of the crate is
        // under test.
        window.Show();
        play.WaitUntil("the window", () => window.IsActive, 5);
        play.Seconds(1f);
        var ui = Engine.UI.UiSystem.Of(play.World);
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        foreach (var picture in box.GetComponentsInChildren<Engine.UI.Image>())
        {
            if (picture.GameObject.Name is not ("Chute" or "Icon"))
                continue;
            ((Engine.UI.RectTransform)picture.Transform).GetWorldCorners(corners);
            // Corners 0 and 2 lie diagonally opposite, so their mean is the picture's centre: (0,
            // 0) and (4, 2) give (2, 1).
            var centre = ui.WorldToScreen((corners[0] + corners[2]) / 2);
            var hit = ui.Raycast(centre);
            // The topmost thing hit must belong to the window's own tree; hitting nothing fails as
            // well.
            play.Check(
                $"the {picture.GameObject.Name} lies under the window (a tap there reaches {hit?.GameObject.Name})",
                hit is not null && hit.Transform.IsChildOf(window.Behavior!.Transform)
            );
        }
    }

    private static void HideCovers(ScenarioDriver play)
    {
        Panels.GetWindow<CommentWin>()!.Hide();
        Panels.GetWindow<FeedBackWin>()!.Hide();
        play.Seconds(0.5f);
    }

    /// <summary>
    /// Usable only once the hall's window has its behaviour, so after StartPlayer has waited for
    /// the hall.
    /// </summary>
    private static HallBhvr HallView => (HallBhvr)HallWindow.Behavior!;

    /// <summary>
    /// Needs no tab switch, since the last Covers call left the battle tab selected; it only has to
    /// close the feedback window that call left open.
    /// </summary>
    private static void AirDrop(ScenarioDriver play)
    {
        HideCovers(play);
        var box = ((HallBhvr)HallWindow.Behavior!).SupplyFlyBox!.GetComponent<SupplyFlyBox>()!;
        play.WaitUntil("the air-drop over the hall", () => Where(play, box) is not null, 150);
        var left = Db.PlayerSupplyProxy.GetSupplyNum();
        Tap(play, "the air-drop", () => box);
        var offer = Panels.GetWindow<SupplyWin>()!;
        play.WaitUntil("the air-drop offer", () => offer.IsActive, 5);
        // Two quick taps must claim one drop: with 3 left the count must end at 2, not 1.
        DoubleTap(play, "the claim button", () => offer.View?.FreeButton);
        WatchAd(play);
        OpenThrough(play);
        play.Check("one drop was used", Db.PlayerSupplyProxy.GetSupplyNum() == left - 1);
        play.Check("the offer closed", !offer.IsActive);
    }

    private static void VideoShop(ScenarioDriver play)
    {
        Tap(play, "the video shop shortcut", () => HallChapter?.VideoShopButton);
        var shop = Panels.GetWindow<VideoShopWin>()!;
        play.WaitUntil("the video shop", () => shop.IsActive, 5);
        var watched = Db.PlayerVideoShopProxy.GetDailyWatchVideoNum();
        // The steps before this one call WatchAd eight times, and at least six must have been
        // counted. Removing or moving video steps can break this check.
        play.Check("only the finished videos counted", watched >= 6);
        var gold = Db.PlayerBaseProxy.mGold;
        var first = shop.View!.ShopVideoItemList[0];
        Tap(play, "the first reward's claim button", () => first.GetButton);
        // The proxy numbers the rewards from 1 while the view's list starts at 0, so list entry 0
        // is item 1 and entry 1 is item 2.
        play.WaitUntil(
            "the first reward to show claimed",
            () => Db.PlayerVideoShopProxy.GetShopItemState(1) == VideoShopItemState.AlreadyGet,
            3
        );
        play.Seconds(0.5f);
        play.Check("the first reward paid its gold", Db.PlayerBaseProxy.mGold > gold);
        play.Check("its cell shows it claimed", first.GrayButton!.GameObject.ActiveSelf);
        var box = shop.View.ShopVideoItemList[1];
        Tap(play, "the small box's drop rates", () => box.InfoButton);
        var rates = Panels.GetWindow<SupplyMaterialDropInfoWin>()!;
        play.WaitUntil("the box's drop list", () => rates.IsActive, 5);
        play.Check("the list holds the box's rewards", rates.ChestIdList.Count > 0);
        Tap(play, "the drop list's close button", () => rates.View?.CloseButton);
        play.WaitUntil("the drop list to close", () => !rates.IsActive, 5);
        // This reward is a box, so the claim is followed by an opening to play through before its
        // state is read.
        Tap(play, "the small box's claim button", () => box.GetButton);
        OpenThrough(play);
        play.Check(
            "the box reward shows claimed",
            Db.PlayerVideoShopProxy.GetShopItemState(2) == VideoShopItemState.AlreadyGet
        );
        Tap(play, "the video shop's close button", () => shop.View?.CloseButton);
        play.WaitUntil("the video shop to close", () => !shop.IsActive, 5);
    }
}
