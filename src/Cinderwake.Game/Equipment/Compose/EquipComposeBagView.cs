/*
 * Feeds the compose window's bag from one list through two scroll grids, one for large cells and
 * one for small. ShowBag clears the compose selection, fetches the tab's list and refreshes;
 * RefreshScrollView empties one grid and fills the other. Both grids pull their cells' data
 * through OnGetItemData.
 */
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Compose;

/// <summary>The compose window's bag grid: worn pieces first, then the bag, padded to whole rows.</summary>
public sealed class EquipComposeBagView : UIComponent
{
    public LoopScrollRect mSmallScrollRect = null!;
    public LoopScrollRect mBigScrollRect = null!;

    private List<IEquipBagItem> mCurViewDatasList = [];

    public int DataCount => mCurViewDatasList.Count;

    public override void RemoveAllListen() { }

    protected override void OnEnable()
    {
        mSmallScrollRect.SetGetDataAction(OnGetItemData);
        mBigScrollRect.SetGetDataAction(OnGetItemData);
    }

    public void ShowBag(EquipBagViewItemType tab)
    {
        var compose = GameDB.Instance.PlayerEquipComposeProxy;
        // Cleared before the fetch, so pieces picked under the former tab don't stay selected.
        compose.ResetCurComposeIdList();
        mCurViewDatasList = compose.GetEquipBagItemArrByEquipType(tab, GetColumnCount(tab));
        RefreshScrollView(tab);
    }

    /// <summary>
    /// At least 1, so that padding to whole rows never works with a width of 0.
    /// </summary>
    public int GetColumnCount(EquipBagViewItemType tab) =>
        Math.Max(1, (IsLarge(tab) ? mBigScrollRect : mSmallScrollRect).ConstraintCount);

    private static bool IsLarge(EquipBagViewItemType tab) => LogicUtil.IsUseEquipLargeView(tab);

    public void RefreshScrollView(EquipBagViewItemType tab)
    {
        // Tabs from Emoji onward have no grid here; both grids are left as they are.
        if ((int)tab >= (int)EquipBagViewItemType.Emoji)
            return;
        var shown = IsLarge(tab) ? mBigScrollRect : mSmallScrollRect;
        var hidden = IsLarge(tab) ? mSmallScrollRect : mBigScrollRect;
        // The unused grid is refilled with a count of 0 while still active, so it lets go of its
        // cells before it is hidden.
        hidden.totalCount = 0;
        hidden.RefillCells(0);
        hidden.GameObject.SetActive(false);
        shown.GameObject.SetActive(true);
        shown.SetGetDataAction(OnGetItemData);
        shown.totalCount = mCurViewDatasList.Count;
        shown.RefillCells(0);
    }

    /// <summary>
    /// An index outside the list gives null, which EquipComposeItemView draws as an empty cell.
    /// </summary>
    public object? OnGetItemData(int index) =>
        index >= 0 && index < mCurViewDatasList.Count ? mCurViewDatasList[index] : null;
}
