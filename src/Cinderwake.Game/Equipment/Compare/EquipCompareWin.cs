/*
 * Compares a spare piece with the worn one in two panels of the same kind. ShowByData stores both
 * uids and opens the window; OnShow looks the pieces up and UpdateEquipCompare works out both
 * powers and fills the panels. Closing also closes the detail window, while cancelling returns to
 * it.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment.Detail;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Compare;

/// <summary>A spare piece beside the one worn in its slot, both at the slot's level; back leads to the detail window.</summary>
public sealed class EquipCompareWin : UIWindow
{
    public const string Path = "Builds/equipDetail/equipDetailduibi";

    /// <summary>
    /// Uids are kept instead of items, so each show reads the pieces from the store afresh.
    /// </summary>
    private long mSelectUid;
    private long mCurEquipUid;

    public EquipCompareBhvr? View => _mUIRes as EquipCompareBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public static void ShowByData(long selectUid, long curEquipUid, Action<UIWindow>? showCallback)
    {
        if (PanelManager.Live.GetWindow<EquipCompareWin>() is not { } win)
            return;
        // Both uids must be set before Show, because OnShow looks them up.
        win.mSelectUid = selectUid;
        win.mCurEquipUid = curEquipUid;
        win.Show(showCallback);
    }

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(OnClickClose);
        view.SelectEquipCompareView.Initialize();
        view.CurEquipCompareView.Initialize();
        // The flags decide each panel's tag, cancel button and arrows, so they are set before any
        // UpdateData. Only the spare side gets a cancel handler; the worn side hides that button.
        view.SelectEquipCompareView.IsCurEquipment = false;
        view.CurEquipCompareView.IsCurEquipment = true;
        view.SelectEquipCompareView.OnClickCancleButton = OnClickCancle;
    }

    protected override void OnShow()
    {
        base.OnShow();
        var store = GameDB.Instance.PlayerEquipProxy;
        // Both pieces must be found; if either is gone, neither panel is refilled.
        if (store.GetEquipByUid(mSelectUid) is { } select && store.GetEquipByUid(mCurEquipUid) is { } worn)
            UpdateEquipCompare(select, worn);
    }

    public void UpdateEquipCompare(EquipItem selectItem, EquipItem curEquipItem)
    {
        var view = View!;
        // The level belongs to the slot, so the spare piece's power is the one it would have there.
        float a = EquipItem.ComputeEquipAbility(
            selectItem.mEquipGrads,
            selectItem.mEquipQuality,
            selectItem.mTransformIds,
            curEquipItem.mStrengthenCount
        );
        float b = curEquipItem.mAbility;
        // Each panel takes its own power first and the other's second, hence the swapped a and b.
        // Both get the worn piece's level, so a spare at level 1 beside a worn piece at 12 is
        // shown at 12.
        view.SelectEquipCompareView.UpdateData(selectItem, a, b, curEquipItem.mStrengthenCount);
        view.CurEquipCompareView.UpdateData(curEquipItem, b, a, curEquipItem.mStrengthenCount);
        view.SizeFitter();
    }

    public void OnClickClose()
    {
        PanelManager.Live.GetWindow<EquipDetailWin>()?.Hide();
        Hide();
    }

    public void OnClickCancle()
    {
        // Unlike OnClickClose, this keeps the detail window and tells it to come back.
        PanelManager.Live.GetWindow<EquipDetailWin>()?.BackFromCompare();
        Hide();
    }
}
