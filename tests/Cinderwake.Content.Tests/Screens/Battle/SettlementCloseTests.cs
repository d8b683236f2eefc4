/*
 * Checks that every close of the settlement window adds one declined offer, whether the player
 * closes it or the multiplier does after its video. The constructor sets the battle result and
 * loot first, then shows the window and waits until it accepts touches, so each test starts from a
 * settled window.
 */
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class SettlementCloseTests : ScreenTest
{
    private readonly SettlementWin _window;
    private readonly SettlementBhvr _view;

    public SettlementCloseTests()
    {
        GameDB.Instance.PlayerPopAdsProxy.CheckGuideFinish(true);
        PlayerVideoProxy.AdPlayer = (_, done) => done(VideoResult.Success);
        LoadVideoBlocker();
        GameDB.Instance.PlayerBattleProxy.LastBattleResultInfo = new PlayerData.BattleResultInfo
        {
            CurStageId = AppConst.FirstChapterId * 1000 + 3,
            CurChapterId = AppConst.FirstChapterId,
            CurStep = 3,
        };
        GameDB.Instance.PlayerBattleProxy.RestoreDropItemList([new BaseItem(AppConst.GoldId, 350)]);
        _window = Panels.GetWindow<SettlementWin>()!;
        _window.Show();
        Seconds(4f);
        _view = (SettlementBhvr)_window.Behavior!;
        Assert.True(_window.mCanTouch);
    }

    [Fact]
    public void ClosingWithoutTheVideoCountsADeclinedOffer()
    {
        TapOn(_view.CloseButton);
        Frames(2);
        Assert.False(_window.IsActive);
        Assert.Equal(1, GameDB.Instance.PlayerPopAdsProxy.PopAdsCount);
    }

    [Fact]
    public void TheMultiplierClosesTheWindowAfterPaying_AndThatCloseCountsToo()
    {
        TapOn(_view.MultipleButton!.MulButton);
        // Right after the press the close button is hidden and nothing is counted yet; the count
        // comes with the window's own close, even though the video was watched.
        Frames(2);
        Assert.False(_view.CloseButton.GameObject.ActiveInHierarchy);
        Assert.Equal(0, GameDB.Instance.PlayerPopAdsProxy.PopAdsCount);
        Seconds(5f);
        Assert.False(_window.IsActive);
        Assert.Equal(1, GameDB.Instance.PlayerPopAdsProxy.PopAdsCount);
    }
}
