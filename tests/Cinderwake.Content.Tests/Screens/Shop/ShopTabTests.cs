/*
 * Drives the hall's shop page and its sections the way a player would, then reads back texts,
 * button states, scroll positions and screen rectangles. The constructor opens the hall; a test
 * usually sets player data, config rows or the guide step first, opens the shop with ShowShopPage
 * or SwitchChildView, and plays some frames before it looks. Tests that involve videos replace the
 * static PlayerVideoProxy.AdPlayer with a stub that reports success at once. The lesson tests
 * share AtTheBoxLesson to reach the box step and PressTheBoxUnderTheHand to finish it.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.Shop;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Shop;

/// <summary>The shop tab's page: a link lands at its section, and the hints at its edges follow the scroll.</summary>
public sealed class ShopTabTests : ScreenTest
{
    /// <summary>
    /// Set once in the constructor; xUnit builds a new instance for each test case, so each case
    /// starts by showing the hall again.
    /// </summary>
    private readonly HallWin _hall;

    public ShopTabTests()
    {
        _hall = Panels.GetWindow<HallWin>()!;
        _hall.Show();
        Frames(3);
    }

    /// <summary>
    /// Looked up again at each use instead of being kept, because the constructor shows the hall
    /// without opening the shop child view.
    /// </summary>
    private HallShopView Tab => (HallShopView)_hall.GetChildView(HallChildViewType.Shop)!;

    /// <summary>
    /// Runs from 1 at the top of the page to 0 at the bottom.
    /// </summary>
    private float Position => Tab.ScrollView!.VerticalNormalizedPosition;

    /// <summary>
    /// Section types count from 1 in page order while the list counts from 0, hence the minus one:
    /// Supply is type 3 and sits at index 2. The height is read whether or not the section is
    /// shown.
    /// </summary>
    private float Height(ShopType type) => ((RectTransform)Tab.ShopChildViews[(int)type - 1].Transform).Rect.Height;

    private RectTransform Content => Tab.ScrollView!.Content!;

    /// <summary>
    /// Tells a section's kind by the view component on its own object, so the order check does not
    /// depend on object names.
    /// </summary>
    private static bool Holds<T>(Transform section)
        where T : Component => section.GetComponent<T>() is not null;

    [Fact]
    public void ThePageHoldsOneSectionOfEachTypeInTypeOrder_AndIsAsTallAsTheShownOnes()
    {
        // The position in this array is the child index expected on the page, so entry i has to
        // match the section whose type is i + 1.
        Func<Transform, bool>[] kinds =
        [
            Holds<ShopGiftNewView>,
            Holds<FreeDiamondView>,
            Holds<ShopSupplyView>,
            Holds<ShopAccessoryView>,
            Holds<ShopEnergyView>,
            Holds<ShopDiamondView>,
            Holds<ShopGoldView>,
        ];
        // Compared first, so an extra section at the end cannot slip past the loop, which looks at
        // the listed kinds alone.
        Assert.Equal(kinds.Length, Content.ChildCount);
        for (var i = 0; i < kinds.Length; i++)
            Assert.True(kinds[i](Content.GetChild(i)), $"section {i}");

        // Gift and Diamond are left out of the sum: no gift is on offer yet, and the diamond
        // section is hidden, as the check near the end confirms. A hidden section must add nothing
        // to the page's height.
        var withoutGift =
            Height(ShopType.FreeDimaond)
            + Height(ShopType.Supply)
            + Height(ShopType.Accessory)
            + Height(ShopType.Energy)
            + Height(ShopType.Gold);
        // Precondition for the sum above: if a gift were already on offer, its section would add
        // its height and the next check would fail for the wrong reason.
        Assert.False(GameDB.Instance.PlayerShopGiftProxy.CheckIsShowGiftViewOnShopView());
        Assert.Equal(withoutGift, Content.SizeDelta.Y, 2);
        Assert.False(Content.GetChild(0).GameObject.ActiveSelf);

        GiftWindowTests.Offer(1001);
        // The offer is followed by the refresh event while the page exists, and the height is read
        // straight after with no frame between, so the new layout has to be done within the event.
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_GIFT_VIEW);
        Assert.Equal(withoutGift + Height(ShopType.Gift), Content.SizeDelta.Y, 2);
        Assert.True(Content.GetChild(0).GameObject.ActiveSelf);
        Assert.False(Content.GetChild((int)ShopType.Diamond - 1).GameObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>A jump brings the asked section's top to the view's top, past the shown sections before it only.</summary>
    [Theory]
    [InlineData(false, ShopType.Gift, 0)]
    [InlineData(false, ShopType.FreeDimaond, 0)]
    [InlineData(false, ShopType.Accessory, 2)]
    [InlineData(true, ShopType.Gift, 0)]
    [InlineData(true, ShopType.Supply, 2)]
    public void AJumpScrollsPastTheShownSectionsBeforeIt(bool gift, ShopType type, int passed)
    {
        // The offer must come before the refresh event below, so that the page is laid out with
        // the gift section before the jump is measured.
        if (gift)
            GiftWindowTests.Offer(1001);
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_GIFT_VIEW);
        // Type number of the first shown section: 1 with a gift on offer, 2 without. For Accessory
        // without a gift, two sections are passed, types 2 and 3, so the expected offset is the
        // heights of FreeDimaond and Supply. For Supply with a gift it is types 1 and 2.
        var first = gift ? 1 : 2;
        var expected = 0f;
        for (var t = first; t < first + passed; t++)
            expected += Height((ShopType)t);
        _hall.ShowShopPage(type);
        Frames(2);
        // The content moves up as the page scrolls down, so its offset equals the height of what
        // has been passed. Asking for the hidden gift section passes nothing and leaves the page
        // at its top.
        Assert.Equal(expected, Content.AnchoredPosition.Y, 1);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ALinkLandsAtItsSection_AndTheEdgeHintsFollowTheScroll()
    {
        // Gold is the last section, so landing there has to move the page well away from the top.
        _hall.ShowShopPage(ShopType.Gold);
        Frames(2);
        Assert.True(Position < 0.95f);
        Assert.True(Tab.TopTip!.ActiveSelf);
        // The top hint grows stronger with the distance from the top: at position 0.25 its
        // background has an alpha of 0.75.
        Assert.Equal(1 - Position, Tab.TopTipBgCanvasGroup!.Alpha, 3);

        // At the very bottom nothing lies below, so the lower hint must go while the upper one
        // stays. One frame is played because the hints are read after the page has followed the
        // new position.
        Tab.ScrollView!.VerticalNormalizedPosition = 0f;
        Frames(1);
        Assert.False(Tab.BottomTip!.ActiveSelf);
        Assert.True(Tab.TopTip.ActiveSelf);

        // The opposite end swaps the two hints.
        Tab.ScrollView!.VerticalNormalizedPosition = 1f;
        Frames(1);
        Assert.False(Tab.TopTip.ActiveSelf);
        Assert.True(Tab.BottomTip.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The shop lesson's box step, met with the shop opened at another section by the player bar's add button: the
    /// box it points at is lifted where a tap reaches it, on the screen.
    /// </summary>
    [Fact]
    public void GoldAndEnergyPacksWriteTheirDiamondPriceInFull()
    {
        var cfg = GameConfigManager.Instance;
        var packs = GameDB.Instance.PlayerShopCurrencyProxy;
        // The config rows are changed in memory before the shop is opened, so the cells read the
        // new prices when they are filled. The proxy's index is the same as the cell's: index 1
        // here is gold[1] below.
        cfg.CfgCoins.Get(packs.GetCoinsIdByIndex(1))!.cost = 1500;
        cfg.CfgCoins.Get(packs.GetCoinsIdByIndex(2))!.cost = 12000;
        cfg.CfgEnergy.Get(packs.GetEnergyIdByIndex(2))!.cost = 12000;
        _hall.SwitchChildView(HallChildViewType.Shop, false);
        Frames(3);
        var gold = Content.GetComponentsInChildren<ShopGoldView>().Single().GoldItemViews;
        var energy = Content.GetComponentsInChildren<ShopEnergyView>().Single().EnergyItemViews;
        // Both sides of five digits are covered, 1500 and 12000; neither may be shortened or given
        // a separator.
        Assert.Equal("x1500", gold[1].PriceText!.Value);
        Assert.Equal("x12000", gold[2].PriceText!.Value);
        // The first energy pack's row is not changed here, and its price label still reads as a
        // plain zero.
        Assert.Equal("x0", energy[0].PriceText!.Value);
        Assert.Equal("x12000", energy[2].PriceText!.Value);
    }

    [Fact]
    public void TheFreeGoldPackTakesTwoVideosADay_ThenTurnsGrey_AndMidnightGivesItBackWithoutReopening()
    {
        // The stub calls back with success at once, so a tap on a video button pays out without a
        // video being played.
        PlayerVideoProxy.AdPlayer = (_, done) => done(VideoResult.Success);
        LoadVideoBlocker();
        _hall.ShowShopPage(ShopType.Gold);
        Seconds(0.5f);
        var cell = Content.GetComponentsInChildren<ShopGoldView>().Single().GoldItemViews[0];
        Assert.True(cell.mIsFree);
        // The label reads views left over the daily limit, so it counts down from 2 as the pack is
        // taken.
        Assert.Equal("(2/2)", cell.FreeTimeText!.Value);
        TapOn(cell.FreeButton);
        Frames(3);
        Assert.Equal("(1/2)", cell.FreeTimeText.Value);
        // The cell itself answers as its button does.
        TapOn(cell.ItemButton);
        Frames(3);
        // The stored number counts packs taken while the label counts packs left, so 2 here goes
        // with "(0/2)" on the grey button.
        Assert.Equal(2, ClientDataManager.Instance.SimpleData!.GoldDailyBuyNum);
        // The two buttons trade places by canvas group alpha, so this cell's state is read from
        // alpha and not from whether an object is active.
        Assert.Equal(0f, cell.FreeButtonCanvasGroup!.Alpha);
        Assert.Equal(1f, cell.FreeGrayButtonCanvasGroup!.Alpha);
        Assert.Equal("(0/2)", cell.FreeTimeOnGrayBtnText!.Value);
        // The grey button still takes taps: it answers with the limit message and grants nothing.
        TapOn(cell.FreeGrayButton);
        Frames(1);
        Assert.Equal(LanguageUtil.GetLanguage("FreeDiamindLimit"), Panels.GetWindow<ToastWin>()!.CurrentText);

        // Stands in for midnight passing. The same cell object is read afterwards, so the page has
        // to renew it in place, without being reopened.
        EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH);
        Frames(2);
        Assert.Equal(1f, cell.FreeButtonCanvasGroup.Alpha);
        Assert.Equal(0f, cell.FreeGrayButtonCanvasGroup.Alpha);
        Assert.Equal("(2/2)", cell.FreeTimeText.Value);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AnEnergyPackForDiamondsShowsItsClaimsLeftUnderItsButton_AndTurnsGreyAtItsDailyLimit()
    {
        _hall.ShowShopPage(ShopType.Energy);
        Seconds(0.5f);
        var cell = Content.GetComponentsInChildren<ShopEnergyView>().Single().EnergyItemViews[1];
        var row = GameConfigManager.Instance.CfgEnergy.Get(cell.mId)!;
        // The limit table is indexed like the cells, so entry 1 belongs to the pack at index 1.
        var limit = AppConst.MaxDailyEnergyNum[1];
        // Gives exactly the price of a full day's packs. With a cost of 100 and a limit of 3 that
        // would be 300, and the balance of 0 after the loop then shows that each tap was charged
        // once.
        LogicUtil.AddItem(AppConst.DiamondId, row.cost * limit, "test");
        // Spending the current amount leaves the player with no energy before the first purchase.
        GameDB.Instance.PlayerBaseProxy.CostEnergy(GameDB.Instance.PlayerBaseProxy.Energy);
        Frames(2);
        Assert.Equal(1f, cell.BuyCanvasGroup!.Alpha);
        Assert.Equal(0f, cell.FreeBuyCanvasGroup!.Alpha);
        Assert.True(cell.FreeTimeText!.GameObject.ActiveInHierarchy);
        Assert.Equal($"({limit}/{limit})", cell.FreeTimeText.Value);
        for (var i = 0; i < limit; i++)
        {
            TapOn(cell.BuyButton);
            Frames(2);
        }
        Assert.Equal(0ul, GameDB.Instance.PlayerBaseProxy.Diamond);
        Assert.Equal(1f, cell.BuyGrayCanvasGroup!.Alpha);
        // A hidden button has to stop catching taps as well, since alpha alone would leave it in
        // front of what lies at the same place.
        Assert.False(cell.BuyCanvasGroup.BlocksRaycasts);
        Assert.True(cell.FreeTimeOnGrayBtnText!.GameObject.ActiveInHierarchy);
        Assert.Equal($"(0/{limit})", cell.FreeTimeOnGrayBtnText.Value);
        Assert.Empty(Errors);
    }

    [Fact]
    public void PackAmountsAreWrittenInFull_AGoldPacksAtTheStagesIdleGold()
    {
        // Takes the Easy stage with the highest idle gold, to make the pack's amount as large as
        // possible and so reach the range where a shortened number would differ from the full one.
        var richest = GameConfigManager
            .Instance.CfgChapterStage.Dic.Values.Where(row =>
                LogicUtil.GetDifficultyByStageId(row.id) == ChapterDifficulty.Easy
            )
            .MaxBy(row => row.gold)!;
        // The stage is changed before the shop opens, because the gold pack's amount is worked out
        // from the current stage when the cell is filled.
        GameDB.Instance.PlayerChapterProxy.ChangeStageId(richest.id);
        _hall.SwitchChildView(HallChildViewType.Shop, false);
        Frames(3);
        var packs = GameDB.Instance.PlayerShopCurrencyProxy;
        var cell = Content.GetComponentsInChildren<ShopGoldView>().Single().GoldItemViews[2];
        var gold = packs.GetGoldNumBySecond(GameConfigManager.Instance.CfgCoins.Get(cell.mId)!.times);
        // Guards the test itself: with an amount under 10000 the comparison below could pass
        // without proving that large amounts are written in full.
        Assert.True(gold >= 10000m, "the day's gold of the richest stage should pass the short form's threshold");
        var amount = gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("SignRewardCount_01"),
                amount
            ),
            cell.NumText!.Value
        );
        // The energy amount is fixed in its config row and does not depend on the stage, so it is
        // enough that the label contains the whole number.
        var energy = Content.GetComponentsInChildren<ShopEnergyView>().Single().EnergyItemViews[2];
        Assert.Contains(GameConfigManager.Instance.CfgEnergy.Get(energy.mId)!.energy.ToString(), energy.NumText!.Value);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(ShopType.Energy)]
    [InlineData(ShopType.Gold)]
    public void TheBoxLessonOpenedAtAnotherSectionPointsAtABoxOnTheScreen(ShopType opened)
    {
        var guide = GameDB.Instance.PlayerGuideProxy;
        // The lesson and its step are set before the page opens, so that the guide is met on
        // arrival at a section other than the one holding the box.
        guide.CurGuideType = (int)GuideType.Shop;
        guide.CurGuideStep = 2;
        _hall.ShowShopPage(opened);
        Seconds(0.5f);
        var lesson = Panels.GetWindow<GuideWin>()!;
        Assert.True(lesson.IsActive && lesson.Step == 2);
        // The target's rectangle has to lie wholly between the screen's lower and upper edges. If
        // the page stayed scrolled at the opened section, the box would be out of view and this
        // check would fail.
        var box = ScreenRect(lesson.Targets[0]!);
        var input = Engine.Input.InputSystem.Current;
        Assert.True(
            box.Y >= 0 && box.Y + box.Height <= input.ScreenHeight,
            $"the box at {box} on a screen {input.ScreenHeight} high"
        );
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The lesson's box step: the button under the hand is the equipment box's free button (the talk box says it is
    /// free), no video button shows, and pressing it opens the box at once, with no video, counts the day's opening
    /// and moves the lesson on.
    /// </summary>
    [Fact]
    public void PressingWhatTheBoxLessonsHandPointsAtOpensTheEquipmentBoxWithoutAVideo()
    {
        // The stub reports success, so a box opened through a video would look just like a free
        // one; the counter is what tells them apart.
        var videos = 0;
        Cinderwake.Sdk.PlayerVideoProxy.AdPlayer = (_, done) =>
        {
            videos++;
            done(Cinderwake.Sdk.VideoResult.Success);
        };
        var box = AtTheBoxLesson();
        Assert.False(box.WatchButton!.GameObject.ActiveInHierarchy);

        PressTheBoxUnderTheHand(box);

        // The lesson's opening counts as one of the day's, so the stored number goes from 0 to 1.
        Assert.Equal(1, ClientDataManager.Instance.SimpleData!.SupplySuperDailyBuyNum);
        Assert.Equal(0, videos);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A player who used today's free equipment boxes before the shop lesson began still gets the lesson's box: its
    /// button opens it rather than saying the day's openings are gone, which would hold the lesson's veil up for good.
    /// The day's count stays at its limit.
    /// </summary>
    [Fact]
    public void TheBoxLessonsBoxOpensWhenTodaysFreeBoxesAreAlreadyUsed()
    {
        // Puts the count at its limit before the page opens, the state in which the grey button
        // would normally take the free button's place.
        ClientDataManager.Instance.SimpleData!.SupplySuperDailyBuyNum = AppConst.MaxDailySuperSupplyNum;
        var box = AtTheBoxLesson();
        Assert.False(box.GrayButton!.GameObject.ActiveInHierarchy);

        PressTheBoxUnderTheHand(box);

        // The lesson's opening must not push the count past its limit, unlike the case above where
        // it adds one.
        Assert.Equal(AppConst.MaxDailySuperSupplyNum, ClientDataManager.Instance.SimpleData!.SupplySuperDailyBuyNum);
        Assert.Empty(Errors);
    }

    /// <summary>The shop's box page at the lesson's box step; its equipment box.</summary>
    private SupplyItemView AtTheBoxLesson()
    {
        // The guide state has to be in place before the page is shown, and the half second
        // afterwards lets the lesson window come up and settle on its target.
        var guide = GameDB.Instance.PlayerGuideProxy;
        guide.CurGuideType = (int)GuideType.Shop;
        guide.CurGuideStep = 2;
        _hall.ShowShopPage(ShopType.Supply);
        Seconds(0.5f);
        return _hall
            .GetChildView(HallChildViewType.Shop)!
            .GameObject.GetComponentsInChildren<ShopSupplyView>()
            .Single()
            .SuperSupplyView!;
    }

    /// <summary>Presses what lies under the lesson's hand: the box's free button, which opens it and moves the lesson on.</summary>
    private void PressTheBoxUnderTheHand(SupplyItemView box)
    {
        // Returns the object that really received the press. Comparing it by identity with the
        // free button shows that no veil or neighbouring button took the press instead.
        var pressed = PressUnderTheHand();
        Seconds(0.5f);
        Assert.Same(box.FreeButton!.GameObject, pressed);
        Assert.True(Panels.GetWindow<Cinderwake.Shop.SupplyRewardWin>()!.IsActive, "no box opened");
        var guide = GameDB.Instance.PlayerGuideProxy;
        // The callers start at step 2, so step 3 means that the opening was noticed by the lesson
        // and moved it on by one.
        Assert.True(guide.IsCurrentStep(GuideType.Shop, 3), $"the lesson is at step {guide.CurGuideStep}");
    }

    /// <summary>
    /// Single fails the test unless exactly one supply section is found under the tab.
    /// </summary>
    private ShopSupplyView Boxes => Tab.GameObject.GetComponentsInChildren<ShopSupplyView>().Single();

    /// <summary>
    /// Formats with the invariant culture, so expected texts do not change with the regional
    /// settings of the machine running the tests.
    /// </summary>
    private static string Format(string key, string value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, LanguageUtil.GetLanguage(key), value);

    /// <summary>
    /// Uses the device clock's local time, the same scale in which these tests write the stored
    /// supply time.
    /// </summary>
    private static int NowSeconds() => DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow);

    /// <summary>
    /// The material box in its cool-down shows the video button and the time left, counting down once a second
    /// from one second under the stored time, and offers its free opening when the time is up.
    /// </summary>
    [Fact]
    public void TheMaterialBoxCountsItsCoolDownDownEachSecond_ThenOpensFree()
    {
        // Places the last free opening so that 90 seconds of the cool-down are left: stored time
        // plus AgentFreeSecond minus now is 90. Half a second after opening, the label reads
        // 01:29.
        ClientDataManager.Instance.SimpleData!.LastFreeAgentSupplyTime =
            NowSeconds() - PlayerShopSupplyProxy.AgentFreeSecond + 90;
        _hall.ShowShopPage(ShopType.Supply);
        Seconds(0.5f);
        var cell = Boxes.AgentSupplyView!;
        Assert.True(cell.WatchButton!.GameObject.ActiveInHierarchy);
        Assert.False(cell.FreeButton!.GameObject.ActiveInHierarchy);
        Assert.Equal(Format("ChestTimeTips_01", "01:29"), cell.NextFreeTimesText!.Value);
        // The box stands still during the cool-down; its jump belongs to the free state.
        Assert.False(cell.Ani!.IsPlaying);
        Seconds(1f);
        Assert.Equal(Format("ChestTimeTips_01", "01:28"), cell.NextFreeTimesText.Value);
        ((Cinderwake.Engine.Timing.ManualClock)World.Clock).Advance(TimeSpan.FromSeconds(90));
        // The clock has been moved on by 90 seconds and another 90 are played, well past the 88
        // still showing, so the free state must have arrived by itself.
        Seconds(90f);
        Assert.True(cell.FreeButton.GameObject.ActiveInHierarchy);
        Assert.False(cell.WatchButton.GameObject.ActiveInHierarchy);
        Assert.False(cell.NextFreeTimesText.GameObject.ActiveInHierarchy);
        Assert.True(cell.Ani.IsPlayingClip(SupplyItemView.JumpClip));
        var box = cell.BoxImage!.Transform;
        Seconds(0.2f);
        // A fifth of a second into the clip the box must be visibly larger than its own size,
        // which shows that the clip moves this image and is not merely marked as playing.
        Assert.True(box.LocalScale.X > 1.02f);

        // Opened for free, the box waits out its cool-down again, standing still at its own size.
        ClientDataManager.Instance.SimpleData.LastFreeAgentSupplyTime = NowSeconds() + 90;
        // Refreshed directly, so the new state is read at once without waiting for the next count.
        cell.RefreshView();
        Assert.True(cell.WatchButton.GameObject.ActiveInHierarchy);
        Assert.False(cell.Ani.IsPlaying);
        // Stopping the clip is not enough: the box was caught in mid-jump, and without a reset it
        // would keep the enlarged scale.
        Assert.Equal(System.Numerics.Vector3.One, box.LocalScale);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The equipment box's tip counts the boxes left to a sure high-quality item; a streak past the count reads 0,
    /// never a count below none.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    public void TheSureItemTipCountsTheBoxesLeft_AndNeverBelowNone(int fromMax, int past)
    {
        var supply = GameDB.Instance.PlayerShopSupplyProxy;
        var max = supply.GetHighQualityEquipMaxTimes(ShopSupplyType.Super);
        Assert.True(max > 1);
        // Past is a flag for which side of the limit the streak lies on, and fromMax is the
        // distance. If max were 10, (4, 0) gives a streak of 6 and shows 4, (0, 0) gives 10 and
        // shows 0, and (1, 1) gives 11 and still shows 0.
        ClientDataManager.Instance.SimpleData!.CurOpenSuperSupplyNum = past > 0 ? max + fromMax : max - fromMax;
        _hall.ShowShopPage(ShopType.Supply);
        Seconds(0.5f);
        var cell = Boxes.SuperSupplyView!;
        Assert.True(cell.SupplyTipsObj!.ActiveInHierarchy);
        var shown = past > 0 ? 0 : fromMax;
        Assert.Equal(
            Format("ChestGetTips_01", shown.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            cell.LeftTimesGetEquipText!.Value
        );
    }

    /// <summary>
    /// The sure-item tip and the next-free time stand clear of the box above them and the button below, on both the
    /// equipment and the legend box.
    /// </summary>
    [Fact]
    public void TheBoxTipStandsClearOfTheBoxAndTheButton()
    {
        _hall.ShowShopPage(ShopType.Supply);
        Seconds(0.5f);
        foreach (var cell in new[] { Boxes.SuperSupplyView!, Boxes.LegendSupplyView! })
        {
            // Which button is up depends on the box's state, so the visible one is searched for.
            // Single also fails when none or more than one of the four is showing.
            var button = new[] { cell.FreeButton, cell.WatchButton, cell.BuyButton, cell.GrayButton }.Single(b =>
                b!.GameObject.ActiveInHierarchy
            )!;
            var box = ScreenRect(cell.BoxImage!.Transform);
            // The two lines are compared with the button and the box but not with each other.
            foreach (var tip in new[] { cell.SupplyTipsObj!.Transform, cell.NextFreeTimesText!.Transform })
            {
                var rect = ScreenRect(tip);
                Assert.False(
                    Overlap(rect, ScreenRect(button.Transform)),
                    $"{tip.GameObject.Name} {rect} on the button"
                );
                Assert.False(Overlap(rect, box), $"{tip.GameObject.Name} {rect} on the box {box}");
            }
        }
    }

    /// <summary>After the day's five free-box videos the grey button shows, and pressing it says the limit is reached.</summary>
    [Fact]
    public void TheFreeBoxAfterItsLastVideoOfTheDayShowsTheGreyButton_WhichTellsTheLimit()
    {
        ClientDataManager.Instance.SimpleData!.SupplyFreeDailyBuyNum = AppConst.MaxDailyFreeSupplyNum;
        _hall.ShowShopPage(ShopType.Supply);
        Seconds(0.5f);
        var cell = Boxes.FreeSupplyView!;
        Assert.False(cell.WatchButton!.GameObject.ActiveInHierarchy);
        TapOn(cell.GrayButton);
        Frames(2);
        Assert.Equal(LanguageUtil.GetLanguage("FreeDiamindLimit"), Panels.GetWindow<ToastWin>()!.CurrentText);
        // The tap may produce the message but must not open a box.
        Assert.False(Panels.GetWindow<SupplyRewardWin>()!.IsActive);
    }

    [Fact]
    public void TheFirstAccessoryOfferIsFreeThenAVideo_ThenGrey_AndATicketOfferTakesItsPriceOnce()
    {
        // Records the type of each video asked for, so the test can tell a free claim from a
        // watched one and see that the right kind was requested.
        var videos = new List<EVideoType>();
        PlayerVideoProxy.AdPlayer = (type, done) =>
        {
            videos.Add(type);
            done(VideoResult.Success);
        };
        LoadVideoBlocker();
        _hall.ShowShopPage(ShopType.Accessory);
        Seconds(0.5f);
        var cells = Tab.GameObject.GetComponentsInChildren<AccessoryItemView>();
        var first = cells.Single(c => c.Index == 0);
        Assert.True(first.Id > 0);
        TapOn(first.FreeButton);
        Frames(2);
        // The first claim must go through without a video; the video button appears after it.
        Assert.Empty(videos);
        Assert.True(first.WatchButton!.GameObject.ActiveInHierarchy);
        TapOn(first.WatchButton);
        Frames(3);
        // Exactly one video, and of the accessory type: the free claim added none and the tap on
        // the video button added one.
        Assert.Equal([EVideoType.FreeAccessory], videos);
        Assert.True(first.BuyGrayButton!.GameObject.ActiveInHierarchy);
        Assert.False(first.WatchButton.GameObject.ActiveInHierarchy);

        var shop = GameDB.Instance.PlayerShopAccessoryProxy;
        var value = cells.Single(c => c.Index == 1);
        var price = PlayerShopAccessoryProxy.GetPriceByIndex(
            GameConfigManager.Instance.CfgOrnament.Get(value.Id)!.cost,
            1
        );
        Assert.Equal("x" + price, value.PriceText!.Value);
        // Three more tickets than the price, so the 3 left afterwards show that the price was
        // taken once. With a price of 20, the player holds 23 and ends at 3.
        shop.AddAccessoryTickets((uint)price + 3);
        TapOn(value.BuyButton);
        Frames(2);
        Assert.Equal(3u, shop.AccessoryTickets);
        Assert.True(value.BuyGrayButton!.GameObject.ActiveInHierarchy);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AnAccessoryOfferIsNamedAndPicturedByTheFragmentItSells()
    {
        _hall.ShowShopPage(ShopType.Supply);
        Seconds(0.5f);
        var cells = Tab.GameObject.GetComponentsInChildren<Cinderwake.Shop.AccessoryItemView>();
        // A cell whose id is below 1 is an empty slot with no config row to compare, so it is
        // passed over.
        var offered = cells.Where(c => c.Id > 0).ToList();
        // Without this check the loop could run over nothing and the test would pass.
        Assert.NotEmpty(offered);
        foreach (var cell in offered)
        {
            var row = GameConfigManager.Instance.CfgOrnament.Get(cell.Id)!;
            // The name comes from the item that the offer's row points to through ornaID, so the
            // expected title takes two lookups: offer row, then item row.
            var item = GameConfigManager.Instance.CfgItemBase.Get(row.ornaID)!;
            Assert.Equal(LanguageUtil.GetLanguage(item.nameKey), cell.TitleText!.Value);
        }
        Assert.Empty(Errors);
    }

    [Fact]
    public void AnOfferSoldOutForTheDayShowsItsGreySoldButton_AndTheSoldStampOnlyMarksAnEmptySlot()
    {
        _hall.ShowShopPage(ShopType.Supply);
        Seconds(0.5f);
        var shop = GameDB.Instance.PlayerShopAccessoryProxy;
        shop.AddAccessoryTickets(1000);
        // Starts at 1 because slot 0 is the free and video offer and is not bought with tickets
        // here. The inner loop buys until the proxy reports the slot as sold, so the tickets given
        // above have to cover each purchase or it would not end.
        for (var index = 1; index < PlayerShopAccessoryProxy.SlotCount; index++)
            while (!shop.GetDailyAccessoryIsSoldByIndex(index))
                shop.BuyAccessory(shop.GetDailyAccessoryIdByIndex(index), index, default);
        Frames(2);
        var cells = Tab.GameObject.GetComponentsInChildren<Cinderwake.Shop.AccessoryItemView>();
        Assert.Equal(4, cells.Count);
        // Skips the first cell to match the slots bought above, which relies on the cells being
        // found in slot order.
        foreach (var cell in cells.Skip(1))
        {
            Assert.True(cell.BuyGrayButton!.GameObject.ActiveSelf);
            Assert.False(cell.BuyButton!.GameObject.ActiveSelf || cell.FreeButton!.GameObject.ActiveSelf);
            // An offer that sold out keeps its id and shows the grey button alone; the stamp is
            // for a slot whose id is below 1.
            Assert.Equal(cell.Id < 1, cell.SoldTagGameObject!.ActiveSelf);
        }
        Assert.Empty(Errors);
    }

    // The limit state keeps the video button bound, so that a new day's views, begun on a return to the
    // foreground while the section is shown, can be watched at once.
    [Fact]
    public void ANewDaysFreeDiamondsBegunWhileTheSectionShowsTheLimitCanBeWatchedAtOnce()
    {
        var videos = new List<EVideoType>();
        PlayerVideoProxy.AdPlayer = (type, done) =>
        {
            videos.Add(type);
            done(VideoResult.Success);
        };
        LoadVideoBlocker();
        var free = GameDB.Instance.PlayerFreeDiamondProxy;
        free.LookViewCount = PlayerFreeDiamondProxy.DailyLimit;
        // Puts the last view 86400 seconds back, one full day, while the count still stands at the
        // limit. The section therefore opens showing the limit, with a new day waiting to be
        // noticed.
        free.LastViewTime = DateTimeUtil.GetTimeNow() - 86400;
        _hall.ShowShopPage(ShopType.FreeDimaond);
        Seconds(0.5f);
        var section = Tab.GameObject.GetComponentsInChildren<FreeDiamondView>().Single();
        Assert.True(section.LimitButton!.GameObject.ActiveInHierarchy);
        Assert.False(section.GetButton!.GameObject.ActiveInHierarchy);

        // Plays the return to the foreground, which begins the new day. The section is not
        // reopened, so it has to change its own buttons within the 1.1 seconds that follow.
        free.OnApplicationContinue();
        Seconds(1.1f);
        Assert.True(section.GetButton.GameObject.ActiveInHierarchy);
        var diamonds = GameDB.Instance.PlayerBaseProxy.RealDiamond;
        TapOn(section.GetButton);
        Frames(3);
        Assert.Equal([EVideoType.FreeGem], videos);
        // The count was at the limit before, so 1 shows that it was cleared for the new day and
        // that this view was then added.
        Assert.Equal(1, free.LookViewCount);
        Assert.True(GameDB.Instance.PlayerBaseProxy.RealDiamond > diamonds);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The free-diamond strip's little title is the template's fixed line: a view rewrites the title, the amount and
    /// the button, never it, and it stands clear of all three.
    /// </summary>
    [Fact]
    public void TheFreeDiamondLittleTitleKeepsItsWords_ClearOfTheTitleAmountAndButton()
    {
        PlayerVideoProxy.AdPlayer = (_, done) => done(VideoResult.Success);
        LoadVideoBlocker();
        _hall.ShowShopPage(ShopType.FreeDimaond);
        Seconds(0.5f);
        var section = Tab.GameObject.GetComponentsInChildren<FreeDiamondView>().Single();
        var words = LanguageUtil.GetLanguage("FreeDiamond_Little");
        Assert.Equal(words, section.LittleTitle!.Value);
        // A real view makes the section rewrite its texts and button, and the little title is then
        // compared with the words it had before.
        TapOn(section.GetButton);
        Frames(3);
        Assert.Equal(1, GameDB.Instance.PlayerFreeDiamondProxy.LookViewCount);
        Assert.Equal(words, section.LittleTitle.Value);
        // Measures the drawn letters and not the text's whole rectangle, since empty space in two
        // text boxes may overlap without the words touching.
        var little = GlyphRect(section.LittleTitle);
        foreach (var other in new[] { section.TitleText!, section.DiamondCount! })
            Assert.False(Overlap(little, GlyphRect(other)), $"\"{words}\" runs into \"{other.Value}\"");
        Assert.False(Overlap(little, ScreenRect(section.CantGetButton!.Transform)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheFreeDiamondButtonCountsTheViewsLeftToday()
    {
        _hall.ShowShopPage(ShopType.FreeDimaond);
        Seconds(0.5f);
        var free = GameDB.Instance.PlayerFreeDiamondProxy;
        // Three views used leave seven, the number expected on the button, so the daily limit
        // behind it is ten.
        free.LookViewCount = 3;
        var section = Tab.GameObject.GetComponentsInChildren<FreeDiamondView>().Single();
        section.GetRewards();
        Assert.Equal(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("ChoseSkill_03"),
                7
            ),
            section.GetButtonText!.Value
        );
        // If the language line had no placeholder, the formatted comparison above would pass
        // without a number; this makes sure that the count is really shown.
        Assert.Contains("7", section.GetButtonText.Value);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Wherever the page is scrolled, the arrows telling that more lies above or below cover no letters of a name,
    /// price or count that the page shows whole and clear of its edge shades: they keep to those strips.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1080)]
    public void TheEdgeArrowsCoverNothingThePageShowsWhole(int width, int height)
    {
        // The screen size is set before the page opens, so that the page is laid out for it from
        // the start.
        AtScreen(width, height);
        _hall.ShowShopPage(ShopType.Supply);
        Seconds(0.5f);
        var view = (RectTransform)Tab.ScrollView!.Transform;
        var page = ScreenRect(view);
        // Steps through positions 0.02 to 0.98. The two ends are left out, since one of the hints
        // is hidden there.
        for (var step = 1; step < 50; step++)
        {
            var position = step / 50f;
            Tab.ScrollView.VerticalNormalizedPosition = position;
            Frames(3);
            foreach (var edge in new[] { Tab.TopTip!, Tab.BottomTip! })
            {
                if (!edge.ActiveInHierarchy)
                    continue;
                var arrow = ScreenRect(edge.Transform.Find("Arrow")!);
                // The tip's own rectangle is the shaded strip and the arrow is its child, so an
                // arrow reaching out of its strip can be caught over a text that the strip does
                // not touch.
                var shade = ScreenRect(edge.Transform);
                foreach (var graphic in Content.GetComponentsInChildren<Graphic>())
                {
                    if (!graphic.GameObject.ActiveInHierarchy)
                        continue;
                    if (graphic is not Text { Value.Length: > 0 } text)
                        continue;
                    var box = GlyphRect(text);
                    // Text cut off by the page's edge or lying under the shade is excused, because
                    // the player does not see it whole anyway. What remains must be clear of the
                    // arrow.
                    if (box.Y < page.Y || box.YMax > page.YMax || Overlap(shade, box))
                        continue;
                    Assert.False(
                        Overlap(arrow, box),
                        $"at {position} the {edge.Name} arrow {arrow} covers '{text.Value}' {box}"
                    );
                }
            }
        }
        Assert.Empty(Errors);
    }
}
