/*
 * Exercises the advice window and the pointing finger that its go buttons prepare. The constructor
 * sets the player to level 5 before the hall is shown and records each shop jump. The list tests
 * open the advice from the chapter tab, choose a tab and press an entry's button, then look at
 * where the hall ended up. The finger tests skip the list: they set the current hint on the proxy,
 * show the finger and time their touches against it.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>The get-stronger advice over a level 5 player: its tabs, its go buttons, and the finger they lead to.</summary>
public sealed class GetStrongTests : ScreenTest
{
    private readonly HallWin _hall;
    /// <summary>
    /// Filled by the event handler in the constructor, so a test can tell both which section was
    /// asked for and how often.
    /// </summary>
    private readonly List<ShopType> _shopJumps = [];

    public GetStrongTests()
    {
        ClientDataManager.Instance.SimpleData!.CharLevel = 5;
        _hall = ShowHall();
        Seconds(0.5f);
        EventManger.Instance.Register(EventName.EVENT_JUMP_TO_SHOP_BY_TYPE, args => _shopJumps.Add((ShopType)args[0]));
    }

    private static GetStrongWin Advice => Panels.GetWindow<GetStrongWin>()!;

    private static GetStrongBhvr AdviceView => (GetStrongBhvr)Advice.Behavior!;

    private static GetStrongData Row(int id) => GameConfigManager.Instance.CfgGetStrong.Get(id)!;

    private void OpenAdvice()
    {
        var chapter = (HallChapterView)_hall.GetChildView(HallChildViewType.Chapter)!;
        TapOn(chapter.GetStrongButton);
        Seconds(0.5f);
        Assert.True(Advice.IsActive);
    }

    /// <summary>
    /// Reads the list's own data by index until GetData no longer gives an int, so it also covers
    /// rows whose cells are scrolled out of view.
    /// </summary>
    private List<int> ShownIds()
    {
        var ids = new List<int>();
        for (var i = 0; Advice.GetData(i) is int id; i++)
            ids.Add(id);
        return ids;
    }

    /// <summary>
    /// Looks among active cells only, as the scroll may hold idle ones. Single throws when the row
    /// is not on screen, so a test has to pick an entry that is visible.
    /// </summary>
    private GetStrongItem Cell(int id) =>
        AdviceView
            .ItemScroll.GetComponentsInChildren<GetStrongItem>()
            .Single(cell => cell.GameObject.ActiveInHierarchy && cell.GetData() is int shown && shown == id);

    [Fact]
    public void TheListOpensOnItsFirstTab_MostStarsFirst_AndAnEntryAboveThePlayersLevelIsLocked()
    {
        OpenAdvice();
        var ids = ShownIds();
        var tabs = GameConfigManager.Instance.CfgGetStrong.Dic.Values.Where(row => row.type.Contains(1));
        // The ids are sorted on both sides to compare membership alone; the next assert checks the
        // order, by falling level.
        Assert.Equal(tabs.Select(row => row.id).Order(), ids.Order());
        Assert.Equal(ids.Select(id => Row(id).level).OrderDescending(), ids.Select(id => Row(id).level));

        // Level 5 is the player's, so an unlock above 5 must hide the button and name the level
        // needed. A negative unlock, tried below, sets no such bar.
        var locked = ids.First(id => Row(id).unlock > 5);
        Assert.False(Cell(locked).GoButton.GameObject.ActiveSelf);
        Assert.True(Cell(locked).LockText.GameObject.ActiveSelf);
        Assert.Contains(
            Row(locked).unlock.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Cell(locked).LockText.Value
        );
        var open = ids.First(id => Row(id).unlock < 0);
        Assert.True(Cell(open).GoButton.GameObject.ActiveSelf);
        Assert.False(Cell(open).LockText.GameObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>The shop's gold and free-diamond advice open the shop at their own section.</summary>
    [Theory]
    [InlineData(GetStrongType.GetGold, GetStrongItemType.ShopGold, ShopType.Gold)]
    [InlineData(GetStrongType.GetDiamond, GetStrongItemType.FreeDiamond, ShopType.FreeDimaond)]
    public void AShopEntrysGoOpensTheShopAtItsSection(GetStrongType tab, GetStrongItemType entry, ShopType section)
    {
        OpenAdvice();
        // Tab types count from one and the toggles from zero, hence the minus one.
        TapOn(AdviceView.Toggles()[(int)tab - 1]);
        Seconds(0.3f);
        TapOn(Cell((int)entry).GoButton);
        Seconds(0.5f);
        Assert.False(Advice.IsActive);
        // Comparing the whole list also fails on a second jump, not just on a wrong section.
        Assert.Equal([section], _shopJumps);
        Assert.Equal(HallChildViewType.Shop, _hall.CurChildViewType);
        // The hint has to outlive the advice window, because the finger that follows depends on
        // it.
        Assert.True(GameDB.Instance.PlayerGetStrongProxy.CheckIsShowGuideByGetStrongId(entry));
    }

    [Fact]
    public void TheIdleEntrysGoOpensTheChapterTabAndThenTheIdleWindow()
    {
        OpenAdvice();
        TapOn(AdviceView.Toggles()[(int)GetStrongType.GetGold - 1]);
        Seconds(0.3f);
        TapOn(Cell((int)GetStrongItemType.LayUp).GoButton);
        Seconds(0.5f);
        Assert.Equal(HallChildViewType.Chapter, _hall.CurChildViewType);
        Assert.True(Panels.GetWindow<Cinderwake.Idle.FangZhiWin>()!.IsActive);
    }

    /// <summary>A supply-box hint closes on the finger going down; any other on it coming up; either 0.1 s later.</summary>
    [Theory]
    [InlineData(GetStrongItemType.ShopSupplyEquip, true)]
    [InlineData(GetStrongItemType.TalentLevelUp, false)]
    public void WhichTouchClosesTheFinger(GetStrongItemType hint, bool onDown)
    {
        var strong = GameDB.Instance.PlayerGetStrongProxy;
        strong.SetCurGuideData((int)hint);
        var finger = Panels.GetWindow<GetStrongGuideWin>()!;
        finger.ShowByFingerPos(Vector3.Zero);
        // A finger that has just appeared ignores touches for a while, so the test waits well past
        // that.
        Seconds(1f);
        var input = Engine.Input.InputSystem.Current;
        var point = new Vector2(100, 100);
        input.SetPointer(point, true);
        // Holding for 0.3 s outlasts the 0.1 s delay. The supply-box hint is therefore closed with
        // the pointer still down, while the talent hint waits for the release.
        Seconds(0.3f);
        Assert.Equal(!onDown, finger.IsActive);
        input.SetPointer(point, false);
        Seconds(0.3f);
        Assert.False(finger.IsActive);
        // Closing the finger also clears the hint, and -1 is the value for none.
        Assert.Equal(-1, strong.CurShowGetStrongId);
    }

    [Fact]
    public void AnActionThatKeepsTheHintOutlivesItsTouch_AndHalfASecondAfterTheNextFingerTouchesCloseAgain()
    {
        var strong = GameDB.Instance.PlayerGetStrongProxy;
        strong.SetCurGuideData((int)GetStrongItemType.TalentLevelUp);
        var finger = Panels.GetWindow<GetStrongGuideWin>()!;
        finger.ShowByFingerPos(Vector3.Zero);
        Seconds(1f);
        // Without this call the tap below would close the finger, as in the test above.
        strong.SetGetStrongGuideContinue();
        TapAt(new Vector2(100, 100));
        Seconds(0.3f);
        Assert.True(finger.IsActive);

        finger.ShowByFingerPos(Vector3.One);
        // At 0.2 s the new finger is still inside its half second, so this tap must do nothing.
        // The last tap comes about 1 s after showing and closes it, which also shows that the
        // earlier request to continue was used up.
        Seconds(0.2f);
        TapAt(new Vector2(100, 100));
        Seconds(0.3f);
        Assert.True(finger.IsActive);
        Seconds(0.5f);
        TapAt(new Vector2(100, 100));
        Seconds(0.3f);
        Assert.False(finger.IsActive);
        Assert.Equal(-1, strong.CurShowGetStrongId);
    }
}
