using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Tests.PlayerData;

/// <summary>Times the store and the record keep, at the far ends of what they can hold.</summary>
public sealed class StoredTimeTests : PlayerDataFixture
{
    private static readonly string[] TimeKeys =
    [
        PlayerKVProxy.KVKey.NextRecoverEnergyTime,
        PlayerKVProxy.KVKey.GetOfflineTime,
        PlayerKVProxy.KVKey.LastGetQuicklyRecieveTime,
        PlayerKVProxy.KVKey.FreeDiamondLastLookViewFinishTime,
        PlayerKVProxy.KVKey.MiniGameAddBattleSpeedStartTime,
        PlayerKVProxy.KVKey.MiniGameAddBattleSpeedEndTime,
        PlayerKVProxy.KVKey.NoticePopupTime,
        PlayerKVProxy.KVKey.SupplyFlyDataTime,
        PlayerKVProxy.KVKey.TaskDailySupplyBoxTime,
    ];

    // A time no calendar holds (a day count past the year 9999) made a player-data class fail to start; every
    // class starts, the pause's notifications are planned and the record is written.
    [Theory]
    [InlineData("1e300", int.MaxValue)]
    [InlineData("-1e300", int.MinValue)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    public void EveryClassStartsWhateverTimeTheStoreAndTheRecordHold(string stored, int recordTime)
    {
        Begin();
        foreach (var key in TimeKeys)
            Db.PlayerKVProxy.Set(key, stored);
        Record.LastSignTime = Record.LastResetSupplyFreeTime = Record.ShopLastGiftBeginTime = recordTime;
        Record.LastResetAccessoryTime = Record.LastResetLuckDrawTime = Record.ReviveRefreshTime = recordTime;
        var failures = new List<string>();
        void Keep(Cinderwake.Engine.Scene.LogLevel level, string line)
        {
            if (line.Contains("failed to start", StringComparison.Ordinal))
                failures.Add(line);
        }
        Cinderwake.Engine.Scene.EngineLog.AddSink(Keep);
        try
        {
            Restart(Start.AddHours(1));
            RunWholeSeconds(3);
            Main.PushInfo();
            Db.SerializeMembers();
        }
        finally
        {
            Cinderwake.Engine.Scene.EngineLog.RemoveSink(Keep);
        }
        Assert.Empty(failures);
        Assert.True(Db.IsInitComplete);
        Assert.True(ClientDataManager.Instance.SaveClientData());
    }
}
