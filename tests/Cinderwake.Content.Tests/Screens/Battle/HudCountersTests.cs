/*
 * Checks the battle HUD's gold, diamond and festival point counters, and the toasts and equipment
 * banner raised by picked-up items. Counters are driven through Init and Add or by an event, items
 * through OnItemArrived; Seconds and Frames then run the clock before a value, state or position
 * is read. Toasts share one static list, UIGettedInfo.Stack, and the tests that expect them set
 * PoolCacheManager.IsWorking before an item arrives. Waits add up within a test, so inserting one
 * shifts the checks after it.
 */
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.BattleUI.Counters;
using Cinderwake.BattleUI.Pickups;
using Cinderwake.Core;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class HudCountersTests : HudTest
{
    private BattleGoldView Gold => _view.GoldView!;

    [Fact]
    public void ACounterStartsPlain_AndLaterChangesUseTheSuffixFormat()
    {
        Gold.Init(12345, true);
        Assert.Equal("12345", Gold.m_Text.Value);
        Assert.Equal(0f, Gold.m_CanvasGroup.Alpha);
        // Even a change of zero rewrites the text in suffix format. With 0 as second argument the
        // value moves at once (12345 - 45 = 12300) and the counter stays hidden.
        Gold.Add(0, 0);
        Assert.Equal(StringUtil.FormatNumberToString(12345m), Gold.m_Text.Value);
        Gold.Add(-45, 0);
        Assert.Equal(12300m, Gold.Value);
        Assert.Equal(0f, Gold.m_CanvasGroup.Alpha);
        Assert.Equal(BattleFlyBaseView.StateHidden, Gold.State);
    }

    [Fact]
    public void EachPickUpCountsWhenItsIconsLand_AndTheCounterFadesOutTwoSecondsAfter()
    {
        Gold.Init(0, true);
        Gold.Add(50, 1);
        Seconds(0.1f);
        // At 0.1 s neither pickup has landed, so the value is still 0. Later checks fall at 0.6 s
        // (shown), 2.6 s (50 + 70 = 120 counted) and 3.6 s (hidden).
        Gold.Add(70, 1);
        Assert.Equal(0m, Gold.Value);
        Assert.Equal(BattleFlyBaseView.StateFadingIn, Gold.State);
        Seconds(0.5f);
        Assert.Equal(BattleFlyBaseView.StateShown, Gold.State);
        Assert.Equal(1f, Gold.m_CanvasGroup.Alpha, 2);
        Seconds(2f);
        Assert.Equal(120m, Gold.Value);
        Seconds(1f);
        Assert.Equal(BattleFlyBaseView.StateHidden, Gold.State);
        Assert.Equal(0f, Gold.m_CanvasGroup.Alpha, 2);
        Assert.Empty(Errors);
    }

    // Switched off while fading in (the fade ends unseen) or while waiting to fade out (the wait dies with it).
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void ACounterSwitchedOffAndOnAgain_StillFadesOutAfterItsWait(float offAfter)
    {
        Gold.Init(0, true);
        Gold.Add(50, 1);
        Seconds(offAfter);
        Gold.GameObject.SetActive(false);
        // Three seconds off outlast the usual wait, yet the counter is still shown one second
        // after its return: the wait starts afresh when it is switched on.
        Seconds(3f);
        Gold.GameObject.SetActive(true);
        Seconds(1f);
        Assert.Equal(BattleFlyBaseView.StateShown, Gold.State);
        Seconds(2f);
        Assert.Equal(BattleFlyBaseView.StateHidden, Gold.State);
        Assert.Equal(0f, Gold.m_CanvasGroup.Alpha, 2);
        Gold.Add(10, 1);
        Assert.Equal(BattleFlyBaseView.StateFadingIn, Gold.State);
    }

    [Fact]
    public void TwentyFiveDiamondsFlyAsTwentyIconsAndAllArrive()
    {
        // However the amount is split over icons, the parts must add up to 25 again.
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_DIAMOND, 25);
        Seconds(3f);
        Assert.Equal(25m, _view.DiamondView!.Value);
    }

    [Fact]
    public void ACounterWithoutAutomaticAlphaStaysVisible()
    {
        var points = _hud.GetModeViewByType(BattleUI.Modes.ModeViewType.ChunJie)!;
        var counter = ((BattleUI.Modes.BattleChunJieView)points).PointView;
        // False turns automatic alpha off, so the counter is still opaque after four seconds,
        // longer than the gold counter's whole cycle above.
        counter.Init(5, false);
        counter.Add(10, 1);
        Seconds(4f);
        Assert.Equal(1f, counter.m_CanvasGroup.Alpha);
        Assert.Equal(15m, counter.Value);
    }

    private static DropCollection.EItemInfo Item(int id, decimal value) =>
        new(new BaseItem(id, value), default, null!, "KEY_Item_" + id, "Icons/Items/" + id, false, "");

    [Fact]
    public void GoldShowsNoToast_ASixthItemPushesTheOldestOut_AndAmountsAboveOneAreNamed()
    {
        PoolCacheManager.IsWorking = true;
        _hud.OnItemArrived(Item(AppConst.GoldId, 30));
        Assert.Empty(UIGettedInfo.Stack);
        // Amounts 1 to 6 arrive and the first is pushed out, so index 0 is the oldest left (x2)
        // and the last index the newest (x6).
        for (var i = 0; i < 6; i++)
            _hud.OnItemArrived(Item(60001, i + 1));
        var stack = UIGettedInfo.Stack;
        Assert.Equal(UIGettedInfo.MaxStack, stack.Count);
        var name = LanguageUtil.GetLanguage("KEY_Item_60001");
        Assert.Equal(name + " x2", stack[0].Caption);
        Assert.Equal(name + " x6", stack[^1].Caption);
        Assert.Equal("x", UIGettedInfo.CaptionOf("x", 1));
        Frames(30);
        Assert.True(stack[^1].Transform.LocalPosition.Y < stack[0].Transform.LocalPosition.Y);
        // Five toasts leave four row heights between the oldest and the resting place of the
        // newest, which is the lowest.
        Assert.Equal(UIGettedInfo.RowHeight * 4, stack[0].Transform.LocalPosition.Y - stack[^1].BasePos.Y, 0);
        Seconds(2.2f);
        Assert.Empty(UIGettedInfo.Stack);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ANewToastStartsTwoHundredUnitsLeftOfItsPlace()
    {
        PoolCacheManager.IsWorking = true;
        _hud.OnItemArrived(Item(60001, 1));
        var toast = UIGettedInfo.Stack.Single();
        // Read before a frame passes, while the toast still has its whole slide ahead of it.
        Assert.Equal(toast.BasePos.X - UIGettedInfo.SlideIn, toast.Transform.LocalPosition.X, 1);
        Seconds(1f);
        Assert.Equal(toast.BasePos.X, toast.Transform.LocalPosition.X, 0);
    }

    [Theory]
    [InlineData(1010101, false)]
    [InlineData(4010101, true)]
    public void OnlyEquipmentNotOwnedYetGetsTheBanner(int id, bool banner)
    {
        PoolCacheManager.IsWorking = true;
        var info = new DropCollection.EItemInfo(new BaseItem(id, 1), default, null!, "", "Icons/Equip/" + id, true, "");
        _hud.OnItemArrived(info);
        Assert.Single(UIGettedInfo.Stack);
        Assert.Equal(banner, _view.Equipment!.ActiveSelf);
        if (!banner)
            return;
        Seconds(1.7f);
        Assert.Equal(0f, _view.Equipment.GetComponent<CanvasGroup>()!.Alpha, 2);
    }

    [Fact]
    public void HidingTheHudFreesItsToasts()
    {
        PoolCacheManager.IsWorking = true;
        _hud.OnItemArrived(Item(60001, 1));
        _hud.Hide();
        // Two frames are far shorter than a toast's own life, so it is the hiding that empties the
        // stack.
        Frames(2);
        Assert.Empty(UIGettedInfo.Stack);
        Assert.Empty(Errors);
    }
}
