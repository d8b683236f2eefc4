using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Equipment;

/// <summary>
/// The daily allowance of free strengthening steps by video, counted apart for a lack of gold and a lack of
/// material. Each count is stored with the game-clock stamp of its last use; a stamp of another day reads as none.
/// </summary>
public sealed class PlayerFreeLevelUpProxy : DataInterface
{
    private static PlayerKVProxy? KV => GameDB.Instance.PlayerKVProxy;

    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public int GetFreeGoldUsedCount() =>
        UsedToday(PlayerKVProxy.KVKey.FreeLevelUpGoldCount, PlayerKVProxy.KVKey.FreeLevelUpGoldTime);

    public int GetFreeStuffUsedCount() =>
        UsedToday(PlayerKVProxy.KVKey.FreeLevelUpStuffCount, PlayerKVProxy.KVKey.FreeLevelUpStuffTime);

    public int GetFreeGoldCanUseCount() => AppConst.FreeLevelUpGoldMaxCount - GetFreeGoldUsedCount();

    public int GetFreeStuffCanUseCount() => AppConst.FreeLevelUpStuffMaxCount - GetFreeStuffUsedCount();

    public bool FreeGoldCountCanUse() => GetFreeGoldCanUseCount() > 0;

    public bool FreeStuffCountCanUse() => GetFreeStuffCanUseCount() > 0;

    public void UseFreeGoldCount() =>
        Use(PlayerKVProxy.KVKey.FreeLevelUpGoldCount, PlayerKVProxy.KVKey.FreeLevelUpGoldTime);

    public void UseFreeStuffCount() =>
        Use(PlayerKVProxy.KVKey.FreeLevelUpStuffCount, PlayerKVProxy.KVKey.FreeLevelUpStuffTime);

    /// <summary>A missing or malformed stamp or count reads as no uses.</summary>
    private static int UsedToday(string countKey, string stampKey)
    {
        var stamp = KV?.Get(stampKey) ?? "";
        if (!double.TryParse(stamp, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
            return 0;
        if (!DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(seconds)))
            return 0;
        return int.TryParse(KV?.Get(countKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
            ? Math.Max(0, count)
            : 0;
    }

    private static void Use(string countKey, string stampKey)
    {
        var used = UsedToday(countKey, stampKey);
        KV?.Set(countKey, (used + 1).ToString(CultureInfo.InvariantCulture));
        KV?.Set(stampKey, DateTimeUtil.GetTimeNow().ToString("R", CultureInfo.InvariantCulture));
    }
}
