/*
 * Draws one equipment cell of the bag grid and passes on its clicks. ShowPiece and ShowEmpty set
 * the same widgets, so a cell can turn from a piece into a filler and back. While active, the cell
 * also hears batch changes, which update one mark through UpdateBatch without a full redraw. A
 * click sends the cell's index and transform, from which EquipBagView looks up the piece.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Bag;

/// <summary>
/// A bag cell of equipment: icon on its quality frame, grade and stars, and the new, stronger-than-worn and
/// kept-out-of-batch marks. An empty filler cell shows only its background, has id 0 and takes no clicks.
/// </summary>
public sealed class EquipBagItemView : EquipBagCellView
{
    public Text mCount = null!;
    public GameObject mIsCanStregnthenTag = null!;
    public Text mGradsText = null!;
    public EquipStarView mEquipStarView = null!;
    public GameObject m_DontBatchTag = null!;
    public GameObject m_IsHigher = null!;

    private EquipItem? mItem;
    private EventManger.EventFunc? mBatch;

    public int ViewIndex => mViewIndex;

    protected override string RedrawEvent => EventName.EVENT_STUFF_DATA_CHANGE;

    public override void OnActive()
    {
        base.OnActive();
        // Made once and reused at each wake, so OnSleep unregisters the same delegate that was
        // registered here.
        mBatch ??= UpdateBatch;
        EventManger.Instance.Register(EventName.EVENT_EQUIP_BATCH_CHANGE, mBatch);
    }

    public override void OnSleep()
    {
        base.OnSleep();
        if (mBatch is not null)
            EventManger.Instance.Unregister(EventName.EVENT_EQUIP_BATCH_CHANGE, mBatch);
    }

    protected override void ShowPiece(EquipItem item)
    {
        mItem = item;
        mEquipStarView.GameObject.SetActive(true);
        mIsCanStregnthenTag.SetActive(false);
        mCount.Enabled = true;
        mCount.Value = "";
        mGradsText.Value = LanguageUtil.GetLanguage(
            "EquipGrads" + item.mEquipGrads.ToString(CultureInfo.InvariantCulture)
        );
        mEquipStarView.UpdateData(item.mEquipGrads);
        m_DontBatchTag.SetActive(!item.mIsBatchDecompose);
        m_IsHigher.SetActive(item.IsHigher());
    }

    protected override void ShowEmpty()
    {
        // A cell reused as a filler must forget its piece, or UpdateBatch could switch the mark on
        // again.
        mItem = null;
        mCount.Enabled = false;
        mIsCanStregnthenTag.SetActive(false);
        mGradsText.Value = "";
        m_DontBatchTag.SetActive(false);
        mEquipStarView.GameObject.SetActive(false);
        m_IsHigher.SetActive(false);
    }

    private void UpdateBatch(object[] args)
    {
        // The event must carry the uid as a boxed long; an int of equal value would not match.
        if (mItem is not null && args.Length > 0 && args[0] is long uid && uid == mItem.mUid)
            m_DontBatchTag.SetActive(!mItem.mIsBatchDecompose);
    }

    protected override void OnClick()
    {
        if (EquipId != 0)
            mPartEventManger?.Trigger(EventName.EVENT_EQUIP_BAG_SELECT_ITEM, mViewIndex, Transform);
    }
}
