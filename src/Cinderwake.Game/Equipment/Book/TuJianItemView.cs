/*
 * Draws one reusable grid cell from the TuJianItem that GetData returns and turns taps into events
 * on the part's event manager. UpdateData redraws the cell, while OnActive and OnSleep add and
 * drop its listeners. The look button sends the equipment id; a tap on the cell sends its index.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Book;

/// <summary>A collection-book cell: the piece's icon, collected or locked, its try-on mark and its look button.</summary>
public sealed class TuJianItemView : LoopItemView
{
    public GameObject m_Select = null!;
    public Button m_Look = null!;
    public Image m_Icon = null!;
    public GameObject m_Lock = null!;
    public GameObject m_Unlock = null!;
    public Button m_Click = null!;
    /// <summary>
    /// Optional; a cell without this image skips the quality fill.
    /// </summary>
    public Image? m_Quality;

    private TuJianItem? mItem;

    public TuJianItem? Item => mItem;

    public override void UpdateData(int index)
    {
        mItem = GetData() as TuJianItem;
        // A cell with no entry is hidden, and the null mItem also makes both click handlers do
        // nothing.
        GameObject.SetActive(mItem is not null);
        if (mItem is not { } item)
            return;
        UITools.FillIcon(ItemIcons.EquipIcon(item.BestEquipId), m_Icon, true);
        if (m_Quality is not null)
            UITools.FillQualityImage(m_Quality, LogicUtil.GetEquipQuality(item.BestEquipId));
        m_Icon.Grey = !item.IsUnlock;
        // Both flags are needed: a selected entry with IsShowSelect off carries no mark.
        m_Select.SetActive(item.IsSelect && item.IsShowSelect);
        m_Lock.SetActive(!item.IsUnlock);
        m_Unlock.SetActive(item.IsUnlock);
    }

    public override void OnActive()
    {
        m_Look.OnClick.AddListener(OnClickLook);
        m_Click.OnClick.AddListener(OnClickItem);
    }

    public override void OnSleep()
    {
        m_Look.OnClick.RemoveAllListeners();
        m_Click.OnClick.RemoveAllListeners();
    }

    public void OnClickLook()
    {
        // Locked entries can be looked at too, as IsUnlock isn't asked.
        if (mItem is { } item)
            mPartEventManger?.Trigger(EventName.EVENT_PART_TUJIAN_LOOK_EQUIP, item.BestEquipId);
    }

    /// <summary>A tap on the shown selection does nothing.</summary>
    public void OnClickItem()
    {
        // Tests the mark on screen, not IsSelect, so an entry that is selected but not shown as
        // such still sends its index.
        if (mItem is null || m_Select.ActiveSelf)
            return;
        mPartEventManger?.Trigger(EventName.EVENT_EQUIP_BAG_SELECT_ITEM, Index);
    }
}
