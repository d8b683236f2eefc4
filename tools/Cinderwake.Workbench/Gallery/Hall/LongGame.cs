using System.Globalization;
using Cinderwake.Data;

namespace Cinderwake.Workbench.Gallery.Hall;

/// <summary>
/// The widest values a long game reaches, put into a new player's record and store: gold and diamonds in the
/// billions, a full energy store far past its cap, the top level, every worn slot strengthened to Lv.99 (power in the
/// millions), the last chapter reached and the longest name the rename allows.
/// </summary>
public static class LongGame
{
    public const decimal Gold = 9_876_543_210m;
    public const ulong Diamonds = 9_876_543_210UL;
    public const int Energy = 999;
    public const int SlotLevel = 99;

    // The normal chapters are numbered from 1001; the hard ones from 2001, the trials from 1997.
    private const int LastNormalChapter = 1100;

    /// <summary>Before the player data starts: the record's values.</summary>
    public static void FillRecord(PlayerSimpleData record, bool chinese)
    {
        record.GoldStr = Gold.ToString(CultureInfo.InvariantCulture);
        record.TotalGoldStr = record.GoldStr;
        record.Gem = Diamonds;
        record.TotalGem = Diamonds;
        record.Energy = Energy;
        var tables = GameConfigManager.Instance;
        record.CharLevel = (uint)tables.CfgPlayerLevel.Dic.Keys.Max(int.Parse);
        record.StageId = tables.CfgChapter.Dic.Values.Where(c => c.id < LastNormalChapter).Max(c => c.endStage);
        record.CharName = chinese ? new string('鑫', 7) : new string('W', 14);
    }

    /// <summary>Once the player data has started: the store's values.</summary>
    public static void FillStore()
    {
        foreach (var item in GameDB.Instance.PlayerEquipProxy.GetAllHaveEquipDic().Values)
            item.mStrengthenCount = SlotLevel;
    }
}
