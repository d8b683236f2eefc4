/*
 * Keeps the uids chosen for composing and turns a complete set into one better piece. The first
 * uid in the selection decides the accepted equip id, the set size and the result. Cells ask
 * GetEquipItemComposeState how to draw themselves, the add and delete methods change the
 * selection, and DoOnceCompose spends it. Pieces themselves live in the equipment store, so the
 * selection is resolved through the store on each query.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Equipment;

/// <summary>
/// Composition: four equal pieces below Purple, or three from Purple, become the piece of the next quality of the
/// same line and grade. Holds the compose window's selection; nothing of it is saved.
/// </summary>
public sealed partial class PlayerEquipComposeProxy : DataInterface
{
    private const int SmallSet = 4;
    private const int LargeSet = 3;

    private PlayerSimpleData? mData;
    /// <summary>
    /// Adding changes this list in place, while resetting and deselecting replace it, so a
    /// reference taken earlier from CurComposeIdList can go stale.
    /// </summary>
    private List<long> mCurComposeIdList = [];

    /// <summary>The selected uids, in the order of selecting.</summary>
    public IReadOnlyList<long> CurComposeIdList => mCurComposeIdList;

    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    public void Init() => mData = ClientDataManager.Instance.SimpleData;

    public void Uninit() => mData = null;

    public void OnApplicationContinue() { }

    /// <summary>
    /// White, Green and Blue need four pieces; Purple and above need three.
    /// </summary>
    public static int GetMaxComposeNumByEquipQuality(EquipQuality quality) =>
        quality < EquipQuality.Purple ? SmallSet : LargeSet;

    public static int GetMaxComposeNumByEquipId(int equipId) =>
        GetMaxComposeNumByEquipQuality(LogicUtil.GetEquipQuality(equipId));

    /// <summary>The first row of the same line and grade one quality up; 0 when there is none.</summary>
    public static int GetSameGradsHigherQaulityEquipId(int equipId)
    {
        var table = GameConfigManager.Instance.CfgEquipment;
        if (table.Get(equipId) is not { } row)
            return 0;
        var grade = LogicUtil.GetEquipGrades(equipId);
        // Relies on the quality values being consecutive. One step past DrakRed is no defined
        // quality, so the top normally ends the search with 0.
        var quality = (int)LogicUtil.GetEquipQuality(equipId) + 1;
        foreach (var other in table.Dic.Values)
            if (
                other.nameType == row.nameType
                && LogicUtil.GetEquipGrades(other.id) == grade
                && (int)LogicUtil.GetEquipQuality(other.id) == quality
            )
                return other.id;
        return 0;
    }

    public int GetCurTargetComposeEquipId() => GetSameGradsHigherQaulityEquipId(GetCurComposeListFirstItemEquipId());

    public void ResetCurComposeIdList() => mCurComposeIdList = [];

    public bool CheckIsCanAddToComposeList(long uid)
    {
        if (Store.GetEquipByUid(uid) is not { } item || item.mEquipQuality > EquipQuality.Orange)
            return false;
        if (mCurComposeIdList.Count == 0)
            return true;
        // Later pieces must share the first piece's equip id, which also means the same quality,
        // so either piece gives the same set size.
        return mCurComposeIdList.Count < GetMaxComposeNumByEquipQuality(item.mEquipQuality)
            && item.mEquipId == GetCurComposeListFirstItemEquipId();
    }

    public void AddEquipUidToComposeList(long uid)
    {
        if (CheckIsCanAddToComposeList(uid))
            mCurComposeIdList.Add(uid);
    }

    public void DelEquipUidFromComposeList(long uid)
    {
        if (!mCurComposeIdList.Contains(uid))
            return;
        // Keeps the order of the rest and also drops uids below 1. Removing 5 from 5, 6, 7 makes 6
        // the new first piece.
        mCurComposeIdList = mCurComposeIdList.FindAll(id => id != uid && id >= 1);
    }

    public bool CheckIdIsInComposeList(long uid) => mCurComposeIdList.Contains(uid);

    public bool CheckCurComposeIdListIsEmpty() => mCurComposeIdList.Count == 0;

    /// <summary>
    /// Gives 0 for an empty selection and also when the first uid is no longer owned.
    /// </summary>
    public int GetCurComposeListFirstItemEquipId() =>
        mCurComposeIdList.Count == 0 ? 0 : Store.GetEquipByUid(mCurComposeIdList[0])?.mEquipId ?? 0;

    public bool IsSameEquipAsComposeListFirstEquip(int equipId) => equipId == GetCurComposeListFirstItemEquipId();

    public List<int> GetCurComposeEquipIdList()
    {
        var ids = new List<int>(mCurComposeIdList.Count);
        // An unowned uid yields 0 rather than being skipped, so positions match the selection.
        foreach (var uid in mCurComposeIdList)
            ids.Add(Store.GetEquipByUid(uid)?.mEquipId ?? 0);
        return ids;
    }

    /// <summary>
    /// The count must match exactly. An empty selection fails whatever quality id 0 gives, because
    /// a set is three or four.
    /// </summary>
    public bool CheckCanCompose() =>
        mCurComposeIdList.Count == GetMaxComposeNumByEquipId(GetCurComposeListFirstItemEquipId());

    public EquipItemComposeState GetEquipItemComposeState(long uid)
    {
        if (uid == 0)
            return EquipItemComposeState.Empty;
        if (mCurComposeIdList.Count == 0)
            return EquipItemComposeState.CanSelect;
        // Membership is tested before the add rule, which does not look at whether the uid is
        // already selected.
        if (mCurComposeIdList.Contains(uid))
            return EquipItemComposeState.Select;
        return CheckIsCanAddToComposeList(uid) ? EquipItemComposeState.CanSelect : EquipItemComposeState.CanNotSelect;
    }

    /// <summary>Grants the result, hands it a worn input's slot, then removes the inputs.</summary>
    public void DoOnceCompose(Action? cb)
    {
        // Read while the inputs are still owned, because the result id comes from the first
        // selected piece in the store.
        var result = GetCurTargetComposeEquipId();
        if (result == 0 || !CheckCanCompose())
        {
            Log.Error("compose: the selection is not a complete set with a next quality");
            return;
        }
        var inputs = new List<long>(mCurComposeIdList);
        LogicUtil.AddItem(result, 1, TDStatistics.ResouceChangeReason.Compose);
        // Takes the last new tag as the piece just granted. Equipping it before the deletion
        // matters: DeleteEquip clears a slot only if it still holds the deleted piece, so the
        // successor stays worn.
        if (inputs.Exists(Store.IsCurEquip) && Store.GetNewGetEquips() is { Count: > 0 } tags)
            Equip(tags[^1]);
        Store.DeleteEquip(inputs);
        ResetCurComposeIdList();
        if (UI.PanelManager.Exists)
            UI.PanelManager.Live.GetWindow<CommonRewardNewWin>()?.ShowByReward([new BaseItem(result, 1)]);
        EventManger.Instance.Trigger(EventName.EVENT_COMPOSE_EQUIP, 1);
        cb?.Invoke();
    }

    public void Equip(long uid)
    {
        Store.Equip(uid);
        // The event carries the slot type, and is left out when the uid is not owned.
        if (Store.GetEquipByUid(uid) is { } item)
            EventManger.Instance.Trigger(EventName.EVENT_EQUIP_CHANGE_BY_COMPOSE, item.mEquipType);
    }
}
