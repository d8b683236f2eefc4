/*
 * Offers four accessories a day and books their purchase. Init groups the table ids by quality,
 * because a reset draws from those groups, then renews the saved lists if they are stale, and last
 * loads them into memory. Offers and buy counts are parallel lists by slot, where id 0 stands for
 * an empty slot that reads as sold. BuyAccessory raises the slot's count and saves it before it
 * grants the fragments and refreshes the view; tickets are taken for slots 1 to 3 only.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Equipment;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// The accessory shop: four skin-fragment offers a day, drawn by quality, paid with accessory tickets, free once
/// (slot 0) or by a video. It also holds the ticket balance.
/// </summary>
public sealed class PlayerShopAccessoryProxy : DataInterface
{
    public const int SlotCount = 4;

    /// <summary>
    /// Keep these at Purple or better: CheckIsResetData redraws a lower first offer, so a Blue one
    /// would renew the shop and its buy counts on each check.
    /// </summary>
    public readonly List<EquipQuality> FirstPosAccItemQualityList = [EquipQuality.Purple, EquipQuality.Orange];

    private PlayerSimpleData? mData;
    private List<int> mDailyAccessoryList = [];
    private List<int> mDailyBuyStateList = [];
    private readonly Dictionary<EquipQuality, List<int>> mAccessoryIdDic = [];
    /// <summary>
    /// The balance while no record is attached; Init and Uninit do not move it to or from the
    /// record.
    /// </summary>
    private uint mTickets;

    private static CfgOrnament Table => GameConfigManager.Instance.CfgOrnament;

    public uint AccessoryTickets => mData?.AccessoryTickets ?? mTickets;

    public IReadOnlyList<int> DailyAccessoryList => mDailyAccessoryList;

    public IReadOnlyList<int> DailyBuyStateList => mDailyBuyStateList;

    public void Init()
    {
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the accessory shop needs a loaded record");
        BuildAccessoryIdDic();
        CheckIsResetData();
        // Needed even after a reset, which writes only the record and not the lists in memory.
        InitAccessoryData();
        EventManger.Instance.Register(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
    }

    public void Uninit()
    {
        EventManger.Instance.Unregister(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        mData = null;
    }

    public void OnApplicationContinue() { }

    public void Serialize()
    {
        if (mData is null)
            return;
        mData.AccessoryDailyList = Join(mDailyAccessoryList);
        mData.AccessoryDailyBuyList = Join(mDailyBuyStateList);
    }

    private static string Join(List<int> list) =>
        string.Join("|", list.Select(n => n.ToString(CultureInfo.InvariantCulture)));

    public void AddAccessoryTickets(uint num)
    {
        if (num == 0)
            return;
        if (mData is null)
            mTickets = SaturatingAdd(mTickets, num);
        else
            mData.AccessoryTickets = SaturatingAdd(mData.AccessoryTickets, num);
    }

    public void CostAccessoryTickets(uint cost)
    {
        if (cost == 0)
            return;
        // Takes what there is and stops at 0: a cost of 5 against 3 tickets leaves 0 and reports
        // nothing, so ask CanCostAccessoryTickets first.
        if (mData is null)
            mTickets -= Math.Min(cost, mTickets);
        else
            mData.AccessoryTickets -= Math.Min(cost, mData.AccessoryTickets);
    }

    public bool CanCostAccessoryTickets(uint cost) => AccessoryTickets >= cost;

    private void BuildAccessoryIdDic()
    {
        // Cleared because Init can run again on the same object. Quality comes from the fragment's
        // id, while the lists hold table row ids.
        mAccessoryIdDic.Clear();
        foreach (var row in Table.Dic.Values)
        {
            var quality = LogicUtil.GetEquipQualityByFragmentId(row.ornaID);
            if (!mAccessoryIdDic.TryGetValue(quality, out var ids))
                mAccessoryIdDic[quality] = ids = [];
            ids.Add(row.id);
        }
    }

    private static EquipQuality QualityOf(int accessoryId) =>
        Table.Get(accessoryId) is { } row ? LogicUtil.GetEquipQualityByFragmentId(row.ornaID) : EquipQuality.White;

    private void CheckIsResetData()
    {
        var stored = Parse(mData!.AccessoryDailyList);
        var first = stored.Count > 0 ? stored[0] : 0;
        // A 0 is a valid empty slot, so "12|0|7|9" is accepted if those rows exist, while a list
        // of three is not.
        var unknown = stored.Count != SlotCount || stored.Any(id => id != 0 && Table.Get(id) is null);
        // A record that never drew a list (time 0) draws one even when the clock still reads that first day.
        if (
            unknown
            || mData.LastResetAccessoryTime == 0
            || !DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(mData.LastResetAccessoryTime))
            || (first != 0 && QualityOf(first) < EquipQuality.Purple)
        )
            ResetAccessoryData();
    }

    private void ResetAccessoryData()
    {
        mData!.LastResetAccessoryTime = DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow);
        mData.AccessoryDailyBuyList = "0|0|0|0";
        // GetAccessoryList reads the old list to decide whether slot 0 stays, so the field must
        // not be cleared before this call.
        mData.AccessoryDailyList = GetAccessoryList();
    }

    /// <summary>
    /// Unreadable pieces become 0 in place, which keeps the later slots at their index.
    /// </summary>
    private static List<int> Parse(string? text) =>
        LogicUtil.StringToList(
            text,
            piece => int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0,
            '|',
            ""
        );

    /// <summary>Reads both lists; a short or unreadable list is padded with zeros to the four slots.</summary>
    private void InitAccessoryData()
    {
        mDailyAccessoryList = Pad(Parse(mData!.AccessoryDailyList));
        mDailyBuyStateList = Pad(Parse(mData.AccessoryDailyBuyList));
    }

    private static List<int> Pad(List<int> list)
    {
        while (list.Count < SlotCount)
            list.Add(0);
        return list.Count > SlotCount ? list[..SlotCount] : list;
    }

    private string GetAccessoryList()
    {
        // Drawn first so that slot 3 can leave it out. Slots 1 and 2 exclude nothing and may offer
        // the same id.
        var first = GetFirstPosAccessoryId();
        var list = new[]
        {
            first,
            GetOneAccessoryIdByEquipQuality(EquipQuality.Blue, 0),
            GetOneAccessoryIdByEquipQuality(EquipQuality.Blue, 0),
            GetOneAccessoryIdByEquipQuality(EquipQuality.Purple, first),
        };
        return string.Join("|", list.Select(n => n.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>Slot 0 keeps yesterday's offer while it is collectable and Purple or better.</summary>
    private int GetFirstPosAccessoryId()
    {
        var stored = Parse(mData!.AccessoryDailyList);
        var first = stored.Count > 0 ? stored[0] : 0;
        if (first != 0 && Table.Get(first) is not null && QualityOf(first) >= EquipQuality.Purple)
            if (IsCanRandomByAccessoryId(first))
                return first;
        var quality = FirstPosAccItemQualityList[RandomUtil.RandomIndex(FirstPosAccItemQualityList.Count)];
        // Only the quality picked here is tried; with nothing collectable in it the slot becomes
        // 0.
        return GetOneAccessoryIdByEquipQuality(quality, 0);
    }

    public int GetOneAccessoryIdByEquipQuality(EquipQuality quality, int excluded)
    {
        if (!mAccessoryIdDic.TryGetValue(quality, out var ids))
            return 0;
        var candidates = ids.Where(id => id != excluded && IsCanRandomByAccessoryId(id)).ToList();
        return candidates.Count == 0 ? 0 : candidates[RandomUtil.RandomIndex(candidates.Count)];
    }

    /// <summary>The player's skin for this accessory's fragment is not complete yet.</summary>
    public static bool IsCanRandomByAccessoryId(int accessoryId)
    {
        if (accessoryId == 0 || Table.Get(accessoryId) is not { } row)
            return false;
        var skin = GameDB.Instance.PlayerEquipProxy.GetEquipByFragmentId(row.ornaID);
        return skin is null || skin.mFragmentCount < skin.mFragmentMaxCount;
    }

    public int GetDailyAccessoryIdByIndex(int index) =>
        index >= 0 && index < mDailyAccessoryList.Count ? mDailyAccessoryList[index] : 0;

    private int BuyCount(int index) => index >= 0 && index < mDailyBuyStateList.Count ? mDailyBuyStateList[index] : 0;

    private static int DailyLimit(int index) =>
        index switch
        {
            0 => AppConst.MaxDailyAccessoryNum,
            1 => 1,
            2 or 3 => AppConst.MaxDailyOtherAccessoryNum,
            _ => 1,
        };

    /// <summary>
    /// A slot also reads as sold without a buy once the skin is complete, or when it holds no known
    /// id.
    /// </summary>
    public bool GetDailyAccessoryIsSoldByIndex(int index) =>
        !IsCanRandomByAccessoryId(GetDailyAccessoryIdByIndex(index)) || BuyCount(index) >= DailyLimit(index);

    /// <summary>
    /// The first buy of slot 0 is free; later ones need a video until the limit is reached.
    /// </summary>
    public bool CheckGetFreeAccessoryItemNeedWatchVideo() => BuyCount(0) > 0;

    /// <summary>
    /// Half price rounded up: 25 gives 13, 24 gives 12.
    /// </summary>
    public static int GetDiscountPrice(int price) => (int)Math.Ceiling(price * 0.5);

    public static int GetPriceByIndex(int price, int index) => index == 1 ? GetDiscountPrice(price) : price;

    public static int GetLeftRefreshTime()
    {
        var left = (DateTimeUtil.GetTomorrowZeroTime() - DateTimeUtil.GetTimeNowDateTime()).TotalSeconds;
        return Math.Max(0, (int)left);
    }

    public void BuyAccessory(int accessoryId, int index, Vector3 pos)
    {
        // The sold test looks at the slot, but the row and price come from accessoryId, so the
        // caller must pass the id which that slot holds.
        if (GetDailyAccessoryIsSoldByIndex(index) || Table.Get(accessoryId) is not { } row)
        {
            UITools.ShowToastByKey("FreeDiamindLimit");
            return;
        }
        if (index != 0)
        {
            // Clamped first, as a negative cost cast to uint would become a huge price.
            var price = (uint)Math.Max(0, GetPriceByIndex(row.cost, index));
            if (!CanCostAccessoryTickets(price))
            {
                UITools.ShowToastByKey("OrnamentTips_01");
                return;
            }
            // Counted before the grant, whose event makes views read the slot again.
            SetSoldStateAfterBuy(index);
            CostAccessoryTickets(price);
            Grant(row, pos);
            return;
        }
        if (BuyCount(0) > 0)
        {
            GameDB.Instance.PlayerVideoProxy.ShowVideo(
                EVideoType.FreeAccessory,
                () =>
                {
                    // A second success for one press would overrun the day's limit.
                    if (GetDailyAccessoryIsSoldByIndex(0))
                        return;
                    SetSoldStateAfterBuy(0);
                    Grant(row, pos);
                },
                null,
                null,
                true
            );
            return;
        }
        SetSoldStateAfterBuy(0);
        Grant(row, pos);
    }

    private void SetSoldStateAfterBuy(int index)
    {
        // The index must lie within 0 to 3, the range that InitAccessoryData guarantees by padding
        // the list to four.
        mDailyBuyStateList[index]++;
        Serialize();
    }

    private static void Grant(OrnamentData row, Vector3 pos)
    {
        LogicUtil.AddItem(row.ornaID, row.ornaCount, TDStatistics.ResouceChangeReason.EquipFragment, true, pos, false);
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_ACCESSORY_VIEW);
    }

    private void OnZeroRefresh(object[] args)
    {
        if (mData is null)
            return;
        // Goes through the day test, so a repeated event on the same day reloads the lists but
        // keeps the offers and buy counts.
        CheckIsResetData();
        InitAccessoryData();
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_ACCESSORY_VIEW);
    }

    /// <summary>
    /// Compares the room left before adding: with 3 left below the maximum, adding 5 gives the
    /// maximum and does not wrap around.
    /// </summary>
    private static uint SaturatingAdd(uint value, uint add) =>
        uint.MaxValue - value < add ? uint.MaxValue : value + add;
}
