/*
 * Loads, changes and saves the player's equipment. Init reads the record into the bag, then
 * resolves the worn uids against it; Serialize writes the bag, the worn uids and the counter back.
 * New pieces enter through PushEquip, PushEquips or PushEquipFragment, which create or fill a
 * piece, tag it and raise events. The bag, the skin index and the worn slots hold the same
 * EquipItem objects, so a change to a piece shows in each. New tags and the list of ids ever
 * received are saved through the key-value store at the moment they change, not in Serialize.
 */
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Equipment;

/// <summary>
/// The equipment store: every owned piece and skin by uid, the worn piece of each slot, the uid counter and the
/// new tags. The strengthen level belongs to the slot: a piece entering a filled slot takes the count of the piece
/// it replaces, which drops to 1.
/// </summary>
public sealed partial class PlayerEquipProxy : DataInterface
{
    private const char BagSplit = '&';

    /// <summary>
    /// Ordered, because Serialize writes the pieces in this order and a reload keeps it.
    /// </summary>
    private OrderedDictionary<long, EquipItem> mEquipItems = new();
    /// <summary>
    /// Skins by equipment id, not uid. TryAdd keeps the first skin of an id as the one that
    /// receives fragments.
    /// </summary>
    private Dictionary<int, EquipItem> mSkinsItems = [];
    private Dictionary<EquipType, EquipItem> mCurEquipItems = [];
    /// <summary>
    /// The last uid given out, not the next free one: CreateNewEuipItem uses this plus 1.
    /// </summary>
    private long mValidUid = 1;
    private List<long> mNewEquipList = [];
    private readonly List<long> mNewFragmentList = [];
    /// <summary>
    /// Set while PushEquips runs; AddNewEquip then sets mTagsChanged instead of writing.
    /// </summary>
    private bool mBatching;
    private bool mTagsChanged;

    private static PlayerSimpleData Record =>
        ClientDataManager.Instance.SimpleData
        ?? throw new InvalidOperationException("the equipment store needs a record");

    private static PlayerKVProxy KV => GameDB.Instance.PlayerKVProxy;

    public void Init()
    {
        EventManger.Instance.Register(EventName.EVENT_GAME_ENTER_HALL, OnEnterHall);
        var record = Record;
        mValidUid = record.EquipValidUid;
        // Taken before ReadBag, which raises mValidUid as it goes. With a stored counter of 0 and
        // pieces 4, 9 and 7, the counter ends at 9 and the next piece gets 10. A counter that is
        // not 0 is kept as stored.
        var counterWasZero = mValidUid == 0;
        mEquipItems = new OrderedDictionary<long, EquipItem>();
        mSkinsItems = [];
        InitRandomTransformMap();
        ReadBag(record.EquipBagListStr, counterWasZero);
        mCurEquipItems = [];
        // The bag must be read by now, since worn uids are looked up in it. Uids that name no
        // loaded piece are dropped, and of two pieces of one type the later takes the slot.
        foreach (var uid in LogicUtil.StringToList(record.CurrentEquipUidListStr, ParseLong))
            if (uid > 0 && mEquipItems.TryGetValue(uid, out var item))
                mCurEquipItems[item.mEquipType] = item;
        mNewEquipList = LogicUtil.StringToList(KV.Get(PlayerKVProxy.KVKey.NewEquipRecordList), ParseLong);
        mNewFragmentList.Clear();
    }

    private void ReadBag(string? text, bool counterWasZero)
    {
        if (string.IsNullOrEmpty(text) || text == LogicUtil.EmptyList)
            return;
        foreach (var part in text.Split(BagSplit))
        {
            if (part.Length == 0)
                continue;
            var item = new EquipItem();
            item.Init();
            try
            {
                item.SetData(part);
            }
            catch (Exception e) when (JsonText.IsMalformed(e))
            {
                // One damaged piece must not keep the player out of the game: the others load.
                Log.Warning("A malformed equipment piece is skipped: " + RecordFault.Reason(e));
                continue;
            }
            // Uid 0 means no piece, so it is never stored. Of two pieces with the same uid the
            // first is kept.
            if (item.mUid == 0 || !mEquipItems.TryAdd(item.mUid, item))
                continue;
            if (item.IsSkin)
                mSkinsItems.TryAdd(item.mEquipId, item);
            if (counterWasZero && item.mUid > mValidUid)
                mValidUid = item.mUid;
        }
    }

    /// <summary>A uid of the record; a damaged one reads as 0, which names no piece.</summary>
    private static long ParseLong(string text) => CastUtil.ParseLong(text, 0);

    /// <summary>An equipment id of the record; a damaged one reads as 0, which names no equipment.</summary>
    private static int ParseId(string text) => CastUtil.ParseInt(text, 0);

    private static string LongToString(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Uninit()
    {
        // Matches the Register in Init, so that entering the hall no longer calls into a store
        // that has been emptied.
        EventManger.Instance.Unregister(EventName.EVENT_GAME_ENTER_HALL, OnEnterHall);
        foreach (var item in mEquipItems.Values)
            item.Uninit();
        mEquipItems.Clear();
        mSkinsItems.Clear();
        mCurEquipItems.Clear();
    }

    public void OnApplicationContinue() { }

    public void Serialize()
    {
        var record = Record;
        record.EquipValidUid = mValidUid;
        var parts = new List<string>(mEquipItems.Count);
        foreach (var item in mEquipItems.Values)
            parts.Add(item.Serialize());
        // An empty bag is written as the EmptyList marker, which ReadBag recognises and reads as
        // no pieces.
        record.EquipBagListStr = parts.Count == 0 ? LogicUtil.EmptyList : string.Join(BagSplit, parts);
        var worn = new List<long>(mCurEquipItems.Count);
        foreach (var item in mCurEquipItems.Values)
            worn.Add(item.mUid);
        record.CurrentEquipUidListStr = LogicUtil.ListToString(worn, LongToString);
    }

    private void OnEnterHall(object[] args)
    {
        var worn = 0;
        foreach (var type in mCurEquipItems.Keys)
            if (!LogicUtil.IsEquipSkin(type))
                worn++;
        // Raised on each hall entry while six slots that are not skins are filled; skins are left
        // out of the count.
        if (worn == 6)
            EventManger.Instance.Trigger(EventName.EVENT_OLDPLAYER_FINISH_FIRST_CHAPTER_GUIDE);
    }

    public EquipItem CreateNewEuipItem(int equipId, int strengthenCount, List<int>? transformIds, int fragmentCount)
    {
        var item = new EquipItem();
        item.Init();
        // The counter moves on only after SetData has succeeded, so a throw there leaves both the
        // bag and the counter as they were.
        var uid = mValidUid + 1;
        item.SetData(uid, equipId, strengthenCount, transformIds ?? [], fragmentCount);
        mEquipItems[uid] = item;
        mValidUid = uid;
        if (item.IsSkin)
            mSkinsItems.TryAdd(equipId, item);
        return item;
    }

    public void PushEquip(int id, int strengthenCount, List<int>? transforms)
    {
        // A skin already in the store is not added twice; it is filled up instead. At 3 of 10
        // fragments it gets 7, the new tag and the event. A skin that was full gets 0 and ends
        // here without either.
        if (LogicUtil.IsEquipSkin(id) && mSkinsItems.TryGetValue(id, out var skin))
        {
            var wasFull = skin.IsFullFragment();
            skin.PushFragment(skin.mFragmentMaxCount - skin.mFragmentCount);
            if (wasFull)
                return;
            AddNewEquip(skin.mUid);
            EventManger.Instance.Trigger(EventName.EVENT_EQUIP_GET_NEW);
            return;
        }
        var item = CreateNewEuipItem(id, strengthenCount, transforms, 0);
        // A skin is created with no fragments, so receiving it whole means adding the full number.
        // Without this it could not be worn.
        if (item.IsSkin)
            item.PushFragment(item.mFragmentMaxCount);
        RecordFirstReceipt(id);
        AddNewEquip(item.mUid);
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_GET_NEW);
        // Pieces of orange quality or better ask for a save at once, after the bag, the tags and
        // the receipt list are up to date.
        if (item.mEquipQuality >= EquipQuality.Orange)
            GameDB.Instance.PlayerSaveClientDataProxy?.TriggerSave();
    }

    /// <summary>
    /// Several pieces of one id, each pushed as its own receipt; the new tags are written, and their change raised,
    /// once for all of them.
    /// </summary>
    public void PushEquips(int id, int count)
    {
        mBatching = true;
        try
        {
            for (var i = 0; i < count; i++)
                PushEquip(id, 1, null);
        }
        finally
        {
            // Cleared even when a push throws. Otherwise later tags would only be noted and not
            // written, and those already added in this batch would stay unsaved.
            mBatching = false;
            if (mTagsChanged)
            {
                mTagsChanged = false;
                WriteNewTags();
            }
        }
    }

    private void RecordFirstReceipt(int id)
    {
        // The list holds each id ever received once. Default equipment is left out, as
        // IsDontHaveEquipId treats it as already had.
        var key = PlayerKVProxy.KVKey.PlayerAlreadyGetEquipIds;
        var ids = LogicUtil.StringToList(KV.Get(key), ParseId);
        if (ids.Contains(id) || AppConst.DefaultEquips.Contains(id))
            return;
        ids.Add(id);
        KV.Set(key, LogicUtil.ListToString(ids, LogicUtil.IntToString));
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_UNLOCK_NEW_EQUIP, id);
    }

    /// <summary>Adds skin fragments; returns the fragments beyond the maximum, which were paid out as gold.</summary>
    public int PushEquipFragment(int fragmentId, int count)
    {
        var id = LogicUtil.GetEquipIdByFragmentId(fragmentId);
        // The first fragment of a skin creates its piece in the bag, still incomplete; later ones
        // find it through the index.
        if (!mSkinsItems.TryGetValue(id, out var skin))
            skin = CreateNewEuipItem(id, 0, null, 0);
        var wasFull = skin.IsFullFragment();
        var overflow = skin.PushFragment(count);
        if (skin.IsFullFragment())
        {
            // A skin that was already full gains nothing, so it is not tagged and raises no event.
            // The call that completes it tags the piece as new equipment; one that leaves it short
            // tags it as a new fragment.
            if (wasFull)
                return overflow;
            AddNewEquip(skin.mUid);
        }
        else
            AddNewFragment(skin.mUid);
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_FRAGMENT_CHANGE);
        return overflow;
    }

    public EquipItem? GetEquipByUid(long uid) => mEquipItems.TryGetValue(uid, out var item) ? item : null;

    /// <summary>
    /// The live dictionary, not a copy. Adding or removing pieces through it would leave the skin
    /// index and the worn slots out of step.
    /// </summary>
    public OrderedDictionary<long, EquipItem> GetAllHaveEquipDic() => mEquipItems;

    public bool IsHaveEquip(int id)
    {
        foreach (var item in mEquipItems.Values)
            if (item.mEquipId == id)
                return true;
        return false;
    }

    /// <summary>
    /// Asks whether the id was ever received, not whether a piece is in the bag now, so a piece
    /// since lost still counts as had.
    /// </summary>
    public bool IsDontHaveEquipId(int id)
    {
        if (AppConst.DefaultEquips.Contains(id))
            return false;
        var ids = LogicUtil.StringToList(KV.Get(PlayerKVProxy.KVKey.PlayerAlreadyGetEquipIds), ParseId);
        return !ids.Contains(id);
    }

    public EquipItem? GetEquipByFragmentId(int fragmentId) =>
        mSkinsItems.TryGetValue(LogicUtil.GetEquipIdByFragmentId(fragmentId), out var item) ? item : null;
}
