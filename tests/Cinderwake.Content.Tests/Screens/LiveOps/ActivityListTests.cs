using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.LiveOps;

public sealed class ActivityListTests : ScreenTest
{
    /// <summary>A Monday evening: the festival runs, the horde night does not.</summary>
    private static readonly DateTime Monday = new(2026, 6, 1, 19, 30, 0);

    [Fact]
    public void AClosedActivitysEnterButtonLooksLockedAndTakesNoTap_WhileTheOpenOneStaysLit()
    {
        DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(Monday));
        ClientDataManager.Instance.SimpleData!.CharLevel = 8;
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowUnlockActivity, "1");
        GameDB.Instance.PlayerActivityProxy.Init();
        var window = Panels.GetWindow<MiniGameChangeWin>()!;
        window.Show();
        Frames(5);
        var cells = window.Behavior!.GetComponentsInChildren<MiniGameStageView>(false);
        var open = Assert.Single(cells, cell => cell.IsOpen);
        var closed = Assert.Single(cells, cell => !cell.IsOpen);
        Assert.False(open.EnterGameButton.TargetGraphic!.Grey);
        Assert.True(closed.EnterGameButton.TargetGraphic!.Grey);
        Assert.False(closed.EnterGameButton.IsInteractable());

        Click(closed.EnterGameButton);
        Frames(2);
        Assert.True(window.IsActive);
        Assert.Empty(Errors);
    }
}
