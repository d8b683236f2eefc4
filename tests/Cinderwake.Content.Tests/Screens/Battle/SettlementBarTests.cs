/*
 * Plays level-ups inside the settlement window, where LevelUpWin interrupts the experience bar
 * until its button is tapped. RunFrom sets up the experience before and after a battle, the test
 * shows the window, and WaitFor steps time until the level-up appears or the window accepts
 * touches again. The constructor supplies a battle result and videos that always succeed, which
 * the multiplier button relies on.
 */
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Battle;

/// <summary>The settlement's experience bar across level-ups, and the ways out of the window that it must leave open.</summary>
public sealed class SettlementBarTests : ScreenTest
{
    private readonly SettlementWin _window;

    public SettlementBarTests()
    {
        GameDB.Instance.PlayerPopAdsProxy.CheckGuideFinish(true);
        PlayerVideoProxy.AdPlayer = (_, done) => done(VideoResult.Success);
        LoadVideoBlocker();
        // A stage id is the chapter times 1000 plus the step, so the three fields have to agree.
        GameDB.Instance.PlayerBattleProxy.LastBattleResultInfo = new PlayerData.BattleResultInfo
        {
            CurStageId = AppConst.FirstChapterId * 1000 + 3,
            CurChapterId = AppConst.FirstChapterId,
            CurStep = 3,
        };
        _window = Panels.GetWindow<SettlementWin>()!;
    }

    private SettlementBhvr View => (SettlementBhvr)_window.Behavior!;

    private static LevelUpWin LevelUp => Panels.GetWindow<LevelUpWin>()!;

    private static decimal LevelEnd(int level) => GameConfigManager.Instance.CfgPlayerLevel.Get(level)!.nextLevelExp;

    /// <summary>The battle begins with the player at <paramref name="before"/> and ends at <paramref name="after"/>.</summary>
    private static void RunFrom(decimal before, decimal after)
    {
        var player = GameDB.Instance.PlayerBaseProxy;
        player.AddExp(before - player.Exp);
        // The event has to fall between the two gains, because the experience held at this moment
        // is what the bar starts from.
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, AppConst.FirstChapterId);
        GameDB.Instance.PlayerBattleProxy.RestoreDropItemList([new BaseItem(AppConst.GoldId, 350)]);
        player.AddExp(after - before);
    }

    private void WaitFor(Func<bool> condition, float seconds)
    {
        // Checks every tenth of a second and once more after the loop, so a condition that comes
        // true on the last step still passes.
        for (var waited = 0f; waited < seconds && !condition(); waited += 0.1f)
            Seconds(0.1f);
        Assert.True(condition());
    }

    [Fact]
    public void ABattleThatReachesTheTopLevelEndsTheBarThere_AndTheWindowCloses()
    {
        var top = GameConfigManager.Instance.CfgPlayerLevel.Count;
        // Starts in the level below the top and ends 5000 past the top row, so the bar has to stop
        // at the last level although experience is left over.
        RunFrom(LevelEnd(top - 2) + 10, LevelEnd(top) + 5000);
        Assert.Equal((uint)top, GameDB.Instance.PlayerBaseProxy.Level);
        _window.Show();
        WaitFor(() => LevelUp.IsActive, 4f);
        Seconds(0.5f);
        TapOn(((LevelUpBhvr)LevelUp.Behavior!).GetButton);
        WaitFor(() => _window.mCanTouch, 4f);
        Assert.False(LevelUp.IsActive);
        TapOn(View.CloseButton);
        Frames(2);
        Assert.False(_window.IsActive);
    }

    [Fact]
    public void AMultiplierThatPaysWhileALevelUpHoldsTheBar_GivesTheCloseButtonBack()
    {
        RunFrom(LevelEnd(3) + 10, LevelEnd(4) + 10);
        var gold = GameDB.Instance.PlayerBaseProxy.mGold;
        _window.Show();
        // Early enough to press the multiplier before the level-up window has come up.
        Seconds(0.6f);
        TapOn(View.MultipleButton!.MulButton);
        WaitFor(() => LevelUp.IsActive, 4f);
        // Time enough for the multiplier to pay and close the window by itself, were the level-up
        // not holding it open.
        Seconds(6f);
        Assert.True(GameDB.Instance.PlayerBaseProxy.mGold > gold);
        Assert.True(_window.IsActive);
        Assert.True(View.CloseButton.GameObject.ActiveInHierarchy);

        TapOn(((LevelUpBhvr)LevelUp.Behavior!).GetButton);
        WaitFor(() => _window.mCanTouch, 4f);
        TapOn(View.CloseButton);
        Frames(2);
        Assert.False(_window.IsActive);
    }
}
