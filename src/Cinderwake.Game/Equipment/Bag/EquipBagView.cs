/*
 * Builds and serves the data behind three scroll lists, of which one is visible at a time. ShowBag
 * sets the tab, ChangeViewData fetches and pads its pieces and picks the list, and the cells then
 * pull their data by index through OnGetItemData. Clicks come back from the cells as an index and
 * a transform and open the detail window of the piece. A change of the equipment data rebuilds the
 * same arrays and asks the visible cells to redraw. Initialize must run before ShowBag, because it
 * gives the lists their data source.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Detail;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Bag;

/// <summary>
/// The bag grid of the equipment tab: the unworn pieces of one tab in bag order, padded with empty cells to whole
/// rows, with new and stronger-than-worn marks. Small pieces, weapons and skins each have their grid; one shows at
/// a time.
/// </summary>
public sealed class EquipBagView : UIComponent
{
    private const int MinRows = 5;

    public LoopScrollRect mSmallScrollRect = null!;
    public LoopScrollRect m_BigScrollRect = null!;
    public LoopScrollRect m_SkinScrollRect = null!;

    private Action<long, Transform>? mEquipEquipmentAction;
    private EquipBagViewItemType mBagViewItemType = EquipBagViewItemType.None;
    private IEquipBagItem[] mCurViewDatas = [];
    private int mColumnCount = 1;
    /// <summary>
    /// Uids to mark as stronger than the worn piece, over all equipment types of the tab;
    /// OnGetItemData copies the answer onto each item.
    /// </summary>
    private List<long> mHigherEquipUid = [];
    private EventManger.EventFunc? mDataChanged;
    private EventManger.EventFunc? mSelect;
    private EventManger.EventFunc? mSkinSelect;

    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    public EquipBagViewItemType BagViewItemType => mBagViewItemType;

    public override void Initialize()
    {
        base.Initialize();
        mDataChanged = OnEquipDataChanged;
        mSelect = OnClickItem;
        mSkinSelect = _ => CheckSkinGuide();
        // This listener sits on the global event manager, so it stays through disabling and is
        // removed in OnDestroyThis.
        EventManger.Instance.Register(EventName.EVENT_EQUIP_DATA_CHANGE, mDataChanged);
        foreach (var list in Lists())
        {
            list.PartEventManger().Register(EventName.EVENT_EQUIP_BAG_SELECT_ITEM, mSelect);
            list.SetGetDataAction(OnGetItemData);
        }
        m_SkinScrollRect.PartEventManger().Register(EventName.EVENT_EQUIP_SKIN_SELECT_ITEM, mSkinSelect);
    }

    private LoopScrollRect[] Lists() => [mSmallScrollRect, m_BigScrollRect, m_SkinScrollRect];

    /// <summary>The list that shows the tab's kind of cell.</summary>
    private LoopScrollRect ListOfTab() =>
        LogicUtil.GetEquipBagViewSizeType(mBagViewItemType) switch
        {
            EquipBagViewSizeType.EquipLarge => m_BigScrollRect,
            EquipBagViewSizeType.EquipSkin => m_SkinScrollRect,
            _ => mSmallScrollRect,
        };

    public override void RemoveAllListen() { }

    protected override void OnDestroyThis()
    {
        if (mDataChanged is not null)
            EventManger.Instance.Unregister(EventName.EVENT_EQUIP_DATA_CHANGE, mDataChanged);
    }

    protected override void OnDisable()
    {
        foreach (var list in Lists())
        {
            list.totalCount = 0;
            list.RefillCells(0);
        }
        // With the tab back at None, the next ShowBag has no tab left behind whose new marks it
        // should clear.
        mBagViewItemType = EquipBagViewItemType.None;
    }

    public void ShowBag(EquipBagViewItemType type, Action<long, Transform>? equipAction, bool isByInteraction)
    {
        // Runs before mBagViewItemType is overwritten: the marks to clear are those of the tab
        // being left, and only when the player made the switch.
        if (isByInteraction && mBagViewItemType != EquipBagViewItemType.None)
            Store.RemoveNewEquipByEquipBagViewType(mBagViewItemType);
        mEquipEquipmentAction = equipAction;
        mBagViewItemType = type;
        // The small grid's column count serves whichever list is shown. It is at least 1, as
        // FillEmpty4Full divides by it.
        ChangeViewData(Math.Max(1, mSmallScrollRect.ConstraintCount));
        foreach (var list in Lists())
            list.RefillCells(0);
    }

    private void ChangeViewData(int columnCount)
    {
        mColumnCount = columnCount;
        mCurViewDatas = FillEmpty4Full(Store.GetDatasByBagViewType(mBagViewItemType), columnCount);
        var shown = ListOfTab();
        // Skins are not compared by power, so their tab skips the search.
        if (shown != m_SkinScrollRect)
            FindAbilityHigherEquip();
        foreach (var list in Lists())
        {
            if (list == shown)
                continue;
            // An emptied list drops its old cells at the refill that follows in ShowBag.
            list.totalCount = 0;
            list.GameObject.SetActive(false);
        }
        shown.GameObject.SetActive(true);
        shown.totalCount = mCurViewDatas.Length;
    }

    /// <summary>At least five rows; otherwise the last row is completed, and a full last row gets an empty one more.</summary>
    public static IEquipBagItem[] FillEmpty4Full(IEquipBagItem[] items, int columns)
    {
        // With 4 columns, 7 pieces give 5 * 4 = 20 cells, 20 pieces give (20 / 4 + 1) * 4 = 24,
        // and 22 pieces give 24 as well. The input array is left as it was; columns must not be 0.
        var n = items.Length;
        var size = n < MinRows * columns ? MinRows * columns : (n / columns + 1) * columns;
        var cells = new IEquipBagItem[size];
        Array.Copy(items, cells, n);
        for (var i = n; i < size; i++)
            cells[i] = new EmptyBagItem();
        return cells;
    }

    /// <summary>Per type of the tab, the bag pieces sharing the highest power at strengthen level 1, if above the worn one.</summary>
    private void FindAbilityHigherEquip()
    {
        mHigherEquipUid = [];
        foreach (var type in LogicUtil.GetEquipTypeByViewType(mBagViewItemType))
        {
            var worn = Store.GetCurrentEquipByType(type);
            // Powers at level 1 are whole numbers, so adding 1 means strictly above the worn
            // piece. With nothing worn the bar is 0 and the best piece of the type is marked.
            var threshold = worn is null ? 0f : PowerAtLevelOne(worn) + 1f;
            var candidates = new List<long>();
            foreach (var cell in mCurViewDatas)
            {
                if (cell is not EquipItem item || item.mEquipType != type)
                    continue;
                // A strengthened piece is measured again at level 1, so that levels already paid
                // for don't decide the comparison; other pieces use their stored power.
                float power = item.mStrengthenCount > 1 ? PowerAtLevelOne(item) : item.mAbility;
                // A higher power throws out the earlier candidates, and an equal one joins them.
                // With a worn power of 100 the bar starts at 101: bag powers 101, 105, 103, 105
                // first keep the 101, then drop it for the first 105, skip the 103 and add the
                // second 105.
                if (power > threshold)
                {
                    candidates.Clear();
                    threshold = power;
                }
                if (power >= threshold)
                    candidates.Add(item.mUid);
            }
            mHigherEquipUid.AddRange(candidates);
        }
    }

    private static int PowerAtLevelOne(EquipItem item) =>
        EquipItem.ComputeEquipAbility(item.mEquipGrads, item.mEquipQuality, item.mTransformIds, 1);

    public int GetDataCount() => mCurViewDatas.Length;

    /// <summary>
    /// Called by the lists for each cell and by OnClickItem. The new and stronger marks are written
    /// onto the item at this moment, so a cell shows them as of its last fetch. Fillers come back
    /// unchanged, and an index out of range gives null.
    /// </summary>
    public object? OnGetItemData(int index)
    {
        if (index < 0 || index >= mCurViewDatas.Length)
            return null;
        var cell = mCurViewDatas[index];
        if (cell is not EquipItem item)
            return cell;
        item.SetIsNew(Store.IsNewEquip(item.mUid));
        item.SetIsHigher(mHigherEquipUid.Contains(item.mUid));
        return item;
    }

    /// <summary>
    /// Keeps the column count of the last ShowBag and does not refill the lists from index 0; the
    /// cells are told through their list's own event bus.
    /// </summary>
    private void OnEquipDataChanged(object[] args)
    {
        ChangeViewData(mColumnCount);
        ListOfTab().PartEventManger().Trigger(EventName.EVENT_EQUIP_BAG_ITEM_CHANGE);
    }

    private static readonly int[] GearCellSteps = [7, 11, 15, 19];
    private static readonly int[] SkinCellSteps = [3, 8, 13];

    // A tap on a cell completes the tutorial step that pointed at it.
    private static void CompleteCellSteps()
    {
        var guide = GameDB.Instance.PlayerGuideProxy;
        guide.TryCompleteGuideStep(PlayerData.GuideType.Shop, 4);
        foreach (var step in GearCellSteps)
            guide.TryCompleteGuideStep(PlayerData.GuideType.Equip, step);
    }

    /// <summary>The skin tutorial's steps that pointed at a skin cell.</summary>
    private static void CheckSkinGuide()
    {
        foreach (var step in SkinCellSteps)
            GameDB.Instance.PlayerGuideProxy.TryCompleteGuideStep(PlayerData.GuideType.Skin, step);
    }

    /// <summary>
    /// Searches only the cells that are live in the shown list, for the match with the lowest data
    /// index, since the order of LiveCells is not relied on. Gives null if no live cell matches;
    /// fillers never match.
    /// </summary>
    private Transform? FirstCell(Func<EquipItem, bool> match)
    {
        var list = ListOfTab();
        Transform? best = null;
        var bestIndex = int.MaxValue;
        foreach (var (index, cell) in list.LiveCells)
            if (
                index < bestIndex
                && index < mCurViewDatas.Length
                && mCurViewDatas[index] is EquipItem item
                && match(item)
            )
            {
                best = cell.Transform;
                bestIndex = index;
            }
        return best;
    }

    /// <summary>
    /// Takes the first piece of whatever tab is showing, with no check that it is a main weapon.
    /// </summary>
    public Transform? GetMainWeaponFirst() => FirstCell(_ => true);

    public Transform? GetFirstUAV() => FirstCell(item => item.mEquipType == EquipType.UAV);

    public Transform? GetFirstBodyArmor() => FirstCell(item => item.mEquipType == EquipType.BodyArmor);

    public Transform? GetFirstHelmet() => FirstCell(item => item.mEquipType == EquipType.Helmet);

    public Transform? GetFirstAccessory() => FirstCell(item => item.mEquipType == EquipType.Accessory);

    /// <summary>The first skin cell of a skin the skin tutorial is about.</summary>
    public Transform? GetValidSkin() => FirstCell(item => AppConst.SkinGuideRewards.Contains(item.mEquipId));

    /// <summary>Opens the chosen piece; wearing it there runs the tab's equip action with the chosen cell.</summary>
    private void OnClickItem(object[] args)
    {
        if (args.Length < 2 || args[0] is not int index || args[1] is not Transform cell)
            return;
        if (OnGetItemData(index) is not EquipItem item)
            return;
        var uid = item.mUid;
        // Opening a piece counts as having seen it, so its new mark is dropped in the store.
        Store.RemoveNewEquip(uid);
        // The action is read when the window calls back, not now, whereas the uid and the cell are
        // fixed at the click.
        if (item.IsSkin)
            Skins.EquipSkinDetailWin.ShowByData(uid, () => mEquipEquipmentAction?.Invoke(uid, cell));
        else
            EquipDetailWin.ShowByData(uid, () => mEquipEquipmentAction?.Invoke(uid, cell));
        CompleteCellSteps();
    }
}
