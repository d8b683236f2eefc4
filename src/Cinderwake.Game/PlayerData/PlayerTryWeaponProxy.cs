/*
 * Keeps the state of the lent weapon: the drawn weapon, the chapter last lost, whether the loan is
 * in use, and the day's count, held in memory and in the saved record. Init has to run first,
 * because it fetches the record, settles the count for today and makes the first draw; later draws
 * follow chapter unlocks. A caller stores the lost chapter, asks CheckIsShowTryWeaponWin, then
 * calls UseTryWeapon, whose video callback counts the use and turns the loan on. The loan stays on
 * until ResetUseTryWeaponState.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Equipment;
using Cinderwake.Sdk;

namespace Cinderwake.PlayerData;

/// <summary>
/// After a lost chapter, once a day, a top-quality main weapon from the current chapter's chests is lent for the
/// next battle in return for a rewarded video.
/// </summary>
public sealed class PlayerTryWeaponProxy : DataInterface
{
    private const int ChapterChestType = 4;

    private PlayerSimpleData? mData;
    private int mDailyTryWeaponNum;
    private bool mIsCurUseTryWeapon;
    private int mCurTryWeaponId;
    private int mLastFailChapterId;
    private EquipItem? mCurTryWeaponItem;

    private PlayerSimpleData Data => mData ?? throw new InvalidOperationException("the trial data is not started");

    public bool IsCurUseTryWeapon => mIsCurUseTryWeapon;

    public int CurTryWeaponId => mCurTryWeaponId;

    public EquipItem? CurTryWeaponItem => mCurTryWeaponItem;

    public void Init()
    {
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the trial data needs a loaded record");
        // Needs mData, since both of its branches go through Data, which throws while the record
        // is null.
        CheckTryWeaponTime();
        EventManger.Instance.Register(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        EventManger.Instance.Register(EventName.EVENT_STAGE_UNLOCK, OnChapterUnlock);
        // The unlock event only covers later chapters, so the current one gets its draw here.
        RandomWeaponId();
    }

    public void Uninit()
    {
        mData = null;
        EventManger.Instance.Unregister(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        EventManger.Instance.Unregister(EventName.EVENT_STAGE_UNLOCK, OnChapterUnlock);
    }

    public void OnApplicationContinue() { }

    public void OnZeroRefresh(object[] args) => ResetTryWeaponTime();

    public void OnChapterUnlock(object[] args) => RandomWeaponId();

    /// <summary>Offered for the chapter just lost, once a day, never for the first chapter nor with no weapon drawn.</summary>
    public bool CheckIsShowTryWeaponWin(int chapterId) =>
        mCurTryWeaponItem != null
        && mDailyTryWeaponNum < AppConst.MaxDailyFreeTryWeaponNum
        && chapterId == mLastFailChapterId
        && chapterId != AppConst.FirstChapterId;

    public void UseTryWeapon(Action? cb) =>
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            EVideoType.TryWeapon,
            () =>
            {
                // Raises only the count in memory, so the next line must follow it; copied
                // earlier, the record would keep the old number and the use would be forgotten
                // after a restart.
                ShowTryWeaponOnce();
                Data.DailyTryWeaponNum = mDailyTryWeaponNum;
                // Set before the callback, so that code run by it already finds the loan in use.
                mIsCurUseTryWeapon = true;
                cb?.Invoke();
            },
            null,
            null,
            true
        );

    /// <summary>
    /// True only for the slot the lent weapon fills; an id of 0 means that nothing was drawn, and
    /// its type is not looked up.
    /// </summary>
    public bool CheckIsUewTryWeapon(EquipType type) =>
        mIsCurUseTryWeapon && mCurTryWeaponId != 0 && LogicUtil.GetEquipType(mCurTryWeaponId) == type;

    public void ResetUseTryWeaponState() => mIsCurUseTryWeapon = false;

    /// <summary>
    /// Held in memory only, so the offer does not outlast a restart: the id is then 0 until another
    /// loss is stored.
    /// </summary>
    public void SetLastFailChapter(int chapterId) => mLastFailChapterId = chapterId;

    public int GetLastFailChapter() => mLastFailChapterId;

    public void ShowTryWeaponOnce() => mDailyTryWeaponNum++;

    public void InitTryWeaponNum() => mDailyTryWeaponNum = Data.DailyTryWeaponNum;

    public void CheckTryWeaponTime()
    {
        // A stamp from an earlier day starts a new count at 0; a stamp from today takes over the
        // saved count, so a restart does not give the offer back.
        if (DayStamp.IsBeforeToday(Data.LastResetTryWeaponTime))
            ResetTryWeaponTime();
        else
            InitTryWeaponNum();
    }

    /// <summary>Stamped from the game clock, the clock the day is judged on.</summary>
    public void ResetTryWeaponTime()
    {
        Data.LastResetTryWeaponTime = (int)DateTimeUtil.GetTimeNow();
        Data.DailyTryWeaponNum = 0;
        // The offer is judged on this copy, so it has to be cleared together with the record.
        mDailyTryWeaponNum = 0;
    }

    public void RandomWeaponId()
    {
        var list = GetRandomList(GameDB.Instance.PlayerChapterProxy.EasyChapter);
        // A chapter without a fitting weapon leaves the earlier draw in place, both id and item.
        if (list.Count == 0)
            return;
        mCurTryWeaponId = list[World.Current.Random.Range(0, list.Count)];
        // Must follow the new id, which GetTryWeapon reads from the field. The strengthening is
        // that of the weapon worn now; a later upgrade reaches the lent one only at the next draw.
        mCurTryWeaponItem = GetTryWeapon();
    }

    public List<int> GetRandomList(int chapterId)
    {
        var list = new List<int>();
        foreach (var row in GameConfigManager.Instance.CfgChest.Dic.Values)
        {
            if (row.chestType != ChapterChestType || row.level != chapterId)
                continue;
            var id = row.itemID;
            // An item that stands in two chest rows is added twice and so fills two places in the
            // draw.
            if (
                LogicUtil.GetTypeById(id) == ItemType.Equip
                && LogicUtil.GetEquipType(id) == EquipType.MainWeapon
                && LogicUtil.GetEquipQuality(id) == EquipQuality.DrakRed
            )
                list.Add(id);
        }
        return list;
    }

    /// <summary>The lent weapon: the worn weapon's strengthening and as many top lines as its quality number.</summary>
    public EquipItem GetTryWeapon()
    {
        // GetRandomList lets only main weapons through, so a drawn id leads to the main slot.
        var slot =
            LogicUtil.GetEquipType(mCurTryWeaponId) == EquipType.MainWeapon
                ? EquipType.MainWeapon
                : EquipType.SubWeapon;
        var equips = GameDB.Instance.PlayerEquipProxy;
        var worn = equips.GetCurrentEquipByType(slot);
        var item = new EquipItem();
        item.Init();
        // With an empty slot the lent weapon gets no lines, and a strengthening of 0 below.
        var transforms = worn == null ? [] : equips.RandomTransformAllRed((int)worn.mEquipQuality, worn.mEquipId);
        item.SetData(0, mCurTryWeaponId, worn?.mStrengthenCount ?? 0, transforms, 0);
        return item;
    }
}
