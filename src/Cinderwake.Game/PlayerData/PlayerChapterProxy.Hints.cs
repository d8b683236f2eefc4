using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.PlayerData;

public sealed partial class PlayerChapterProxy
{
    private const int EquipTypeCount = 6;
    private const int MaxPreviewIds = 65;

    /// <summary>Per equipment type 1 to 6, the best-quality item the chapter's drop rows preview (0 for none).</summary>
    public List<int> GetChapterDropItemList(int chapterId)
    {
        var entries = new List<int>(new int[EquipTypeCount]);
        foreach (var row in GameConfigManager.Instance.CfgDropEquipment.Dic.Values)
        {
            if (row.chapterStage != chapterId)
                continue;
            for (var i = 1; i <= MaxPreviewIds; i++)
            {
                var id = ConfigFields.GetInt(row, "equipmentId" + i);
                if (id == 0)
                    break;
                var slot = (int)LogicUtil.GetEquipType(id) - 1;
                if (slot < 0 || slot >= EquipTypeCount)
                    continue;
                if (CheckIsAddList(id, entries[slot]))
                    entries[slot] = id;
            }
        }
        return entries;
    }

    public List<int> GetChapterDropList(int chapterId) => GetChapterDropItemList(chapterId).FindAll(id => id > 0);

    /// <summary>True when newId should replace oldId: higher quality, or the smaller id of equal quality.</summary>
    public bool CheckIsAddList(int newId, int oldId)
    {
        if (oldId == 0)
            return true;
        var newQuality = LogicUtil.GetEquipQuality(newId);
        var oldQuality = LogicUtil.GetEquipQuality(oldId);
        return newQuality == oldQuality ? newId < oldId : newQuality > oldQuality;
    }

    /// <summary>Whether the hall should point at the difficulty toggle after a failed easy chapter.</summary>
    public bool IsShowHardChapterFinger()
    {
        var hard = GetMaxUnlockDifficultyChapter();
        if (hard < 1 || IsChapterComplete(hard))
            return false;
        var db = GameDB.Instance;
        if (
            db.PlayerBaseProxy.Level <= AppConst.DifficultyChapterGuideLevel
            || db.PlayerGuideProxy.IsInGuide
            || !db.PlayerBattleProxy.IsUnFinishEasyChapter()
        )
            return false;
        return Data.DailyChapterGuideNum < AppConst.MaxDailyHardChapterGuideNum;
    }

    public void AddShowHardChapterGuideNum()
    {
        if (IsShowHardChapterFinger())
            Data.DailyChapterGuideNum++;
    }

    /// <summary>Stamped from the game clock, the clock the day is judged on.</summary>
    public void ResetHardChapterGuideInfo()
    {
        Data.LastResetChapterGuideTime = (int)DateTimeUtil.GetTimeNow();
        Data.DailyChapterGuideNum = 0;
    }

    public void OnZeroRefresh(object[] args) => ResetHardChapterGuideInfo();
}
