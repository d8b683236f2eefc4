/*
 * Tests the perks tab for a level 5 player who starts without gold. The constructor sets the level
 * and empties the purse before the hall is shown, so each test adds just the points and gold it
 * needs and can compare exact balances. Rows are found by perk id, their buttons are tapped, and
 * the results are read from the perks proxy, the gold balance, the toast and the registered
 * events.
 */
using Cinderwake.Content.Kit;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>The perks tab's rows over a level 5 player, and the red dot on the tab's button.</summary>
public sealed class PerkRowTests : ScreenTest
{
    private const int Level = 5;
    private readonly HallWin _hall;

    public PerkRowTests()
    {
        ClientDataManager.Instance.SimpleData!.CharLevel = Level;
        SpendAllGold();
        _hall = ShowHall();
        Seconds(0.5f);
    }

    private static PlayerPerksProxy Perks => GameDB.Instance.PlayerPerksProxy;

    /// <summary>
    /// Costs exactly the current balance, leaving zero whatever the player started with.
    /// </summary>
    private static void SpendAllGold() =>
        LogicUtil.CostItem(
            AppConst.GoldId,
            GameDB.Instance.PlayerBaseProxy.mGold,
            TDStatistics.ResouceChangeReason.Perks
        );

    private void OpenTab()
    {
        TapOn(((HallBhvr)_hall.Behavior!).PerksToggle);
        Seconds(0.5f);
    }

    /// <summary>
    /// The type pattern passes over rows that hold no perk, and Single fails if the perk has no
    /// active row or has two.
    /// </summary>
    private PerksItemView Row(int perkId) =>
        _hall
            .GetChildView(HallChildViewType.Perks)!
            .GetComponentsInChildren<PerksItemView>()
            .Single(row => row.GameObject.ActiveInHierarchy && row.GetData() is BaseItem { } perk && perk.id == perkId);

    private static int LevelOf(int perkId) => (int)Perks.GetPerksLevel(perkId)!.value;

    private static string ToastText => Panels.GetWindow<ToastWin>()!.CurrentText;

    [Fact]
    public void AnActivationSpendsAPoint_ARaiseAPointAndGold_AndEachReportsTheFightPowerBeforeAndAfter()
    {
        // One point pays for the activation and the other for the raise.
        Perks.AddPerksPoint(2);
        LogicUtil.AddItem(AppConst.GoldId, 100, TDStatistics.ResouceChangeReason.Perks);
        var reports = new List<object[]>();
        EventManger.Instance.Register(EventName.EVENT_ABILITY_CHANGE, args => reports.Add(args));
        OpenTab();

        // The power is read around the tap, so the event's two numbers are checked against values
        // taken independently of it.
        var before = (int)GameDB.Instance.PlayerEquipProxy.GetActorAbility();
        TapOn(Row(1).inActiveButton);
        Frames(3);
        Assert.Equal(1, LevelOf(1));
        Assert.Equal(1, Perks.PerksPoint);
        var after = (int)GameDB.Instance.PlayerEquipProxy.GetActorAbility();
        Assert.Equal([before, after], Assert.Single(reports));

        // The price comes from the config table, so the expected balance follows the table when it
        // is retuned.
        var cost = (decimal)GameConfigManager.Instance.CfgPerksLevel.Get(1)!.cost;
        Assert.True(Row(1).costButton.GameObject.ActiveInHierarchy);
        TapOn(Row(1).costButton);
        Frames(3);
        Assert.Equal(2, LevelOf(1));
        Assert.Equal(0, Perks.PerksPoint);
        Assert.Equal(100 - cost, GameDB.Instance.PlayerBaseProxy.mGold);
        Assert.Equal(2, reports.Count);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(false, "SC_10012")]
    [InlineData(true, "SC_10001")]
    public void AShortRowShowsItsGreyButton_WhosePressSpendsNothingAndSaysWhatIsShort(bool raising, string toast)
    {
        var shakes = 0;
        EventManger.Instance.Register(EventName.EVENT_SHAKE_GOLD, _ => shakes++);
        // Each case lacks one thing. Without raising there are no points, so the activation is
        // short. With raising, two points are added and the activation uses one, which leaves a
        // point for the raise but no gold.
        if (raising)
        {
            Perks.AddPerksPoint(2);
            Perks.ActiveOrLevelUpPerks(1);
        }
        OpenTab();
        var row = Row(1);
        var grey = raising ? row.cantCostButton : row.cantInActiveButton;
        Assert.True(grey.GameObject.ActiveInHierarchy);
        var level = LevelOf(1);
        var points = Perks.PerksPoint;

        TapOn(grey);
        Frames(3);
        Assert.Equal(LanguageUtil.GetLanguage(toast), ToastText);
        Assert.Equal(level, LevelOf(1));
        Assert.Equal(points, Perks.PerksPoint);
        // Only a shortage of gold shakes the gold display; a missing point gives just the toast.
        Assert.Equal(raising ? 1 : 0, shakes);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(0)]
    public void ARaiseButtonWritesItsGoldPriceBesideACoin_WhetherOrNotTheGoldIsThere(int gold)
    {
        Perks.AddPerksPoint(2);
        Perks.ActiveOrLevelUpPerks(1);
        // Adding 0 leaves the purse empty, so the same raise then shows its grey button instead of
        // the payable one.
        LogicUtil.AddItem(AppConst.GoldId, gold, TDStatistics.ResouceChangeReason.Perks);
        OpenTab();
        var row = Row(1);
        var (button, amount) =
            gold > 0 ? (row.costButton, row.costGoldText) : (row.cantCostButton, row.cantCostGoldText);
        Assert.True(button.GameObject.ActiveInHierarchy);

        var cost = (decimal)GameConfigManager.Instance.CfgPerksLevel.Get(1)!.cost;
        Assert.Equal("x" + StringUtil.ToNumberString(cost), amount.Value);
        Assert.True(amount.GameObject.ActiveInHierarchy);
        // Other images may stand beside the amount, but exactly one visible image must carry the
        // coin sprite.
        var coin = Assert.Single(
            amount.Transform.Parent!.GetComponentsInChildren<Image>(),
            image => image.GameObject.ActiveInHierarchy && image.Sprite == KitArt.Get("coin")
        );
        Assert.True(coin.Transform.IsChildOf(button.Transform));
    }

    [Fact]
    public void TheTabsDotShowsOnceTheGoldCanPayAPendingRaise_WithNoPerkChange()
    {
        // Six points for five activations leave one over, so a raise is then held back by gold
        // alone.
        Perks.AddPerksPoint(Level + 1);
        for (var id = 1; id <= Level; id++)
            Perks.ActiveOrLevelUpPerks(id);
        Frames(2);
        var dot = ((HallBhvr)_hall.Behavior!).PerksToggle.Transform.Find("Faces/PerksRedPoint")!.GameObject;
        Assert.False(dot.ActiveInHierarchy);

        // Gold is the only thing that changes between the two readings, so the dot has to react to
        // gold and not just to perk changes.
        LogicUtil.AddItem(AppConst.GoldId, 10, TDStatistics.ResouceChangeReason.Perks);
        Frames(2);
        Assert.True(dot.ActiveInHierarchy);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ThePerkHintWaitsForAPoint_PointsAtTheFirstPerkThatCanBeActivated_AndClosesWhenACellNamesAnother()
    {
        var strong = GameDB.Instance.PlayerGetStrongProxy;
        var finger = Panels.GetWindow<GetStrongGuideWin>()!;
        // With no points left the hint has nothing to point at: the guide stays pending and the
        // finger stays hidden.
        LogicUtil.CostItem(AppConst.PerksPoint, Perks.mPerksPoint, TDStatistics.ResouceChangeReason.Perks);
        strong.SetCurGuideData((int)GetStrongItemType.TalentLevelUp);
        OpenTab();
        Seconds(0.5f);
        Assert.True(strong.CheckIsShowGuideByGetStrongId(GetStrongItemType.TalentLevelUp));
        Assert.False(finger.IsActive);

        LogicUtil.AddItem(AppConst.PerksPoint, 1, TDStatistics.ResouceChangeReason.Perks);
        var tab = (HallPerksView)_hall.GetChildView(HallChildViewType.Perks)!;
        // Passing -1 names no cell. With a point now available, the finger opens and the index of
        // the target perk becomes 0.
        tab.CheckIsShowGetStrongGuide(-1);
        Seconds(0.7f);
        Assert.True(finger.IsActive);
        Assert.Equal(0, Perks.GetStrongItemIndex);

        // Naming the target itself keeps the guide pending. Only a different index, such as 1
        // below, ends it and resets the target to -1.
        tab.CheckIsShowGetStrongGuide(0);
        Seconds(0.7f);
        Assert.True(strong.CheckIsShowGuideByGetStrongId(GetStrongItemType.TalentLevelUp));
        Assert.Equal(0, Perks.GetStrongItemIndex);

        tab.CheckIsShowGetStrongGuide(1);
        Seconds(0.3f);
        Assert.False(strong.CheckIsShowGuideByGetStrongId(GetStrongItemType.TalentLevelUp));
        Assert.Equal(-1, Perks.GetStrongItemIndex);
        Assert.Empty(Errors);
    }
}
