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
public sealed class EquipBagItemView : LoopItemView
{
    public Image mImage = null!;
    public Image mQuality = null!;
    public Text mCount = null!;
    public Button mButton = null!;
    public GameObject mSelect = null!;
    public GameObject mIsCanStregnthenTag = null!;
    public GameObject mIsNewTag = null!;
    public Text mGradsText = null!;
    public EquipStarView mEquipStarView = null!;
    public GameObject m_DontBatchTag = null!;
    public GameObject m_Bg = null!;
    public GameObject m_IsHigher = null!;

    private int mViewIndex;
    private EquipItem? mItem;
    private EventManger.EventFunc? mRedraw;
    private EventManger.EventFunc? mBatch;

    /// <summary>The id of the piece shown; 0 for an empty cell.</summary>
    public int EquipId { get; private set; }

    public int ViewIndex => mViewIndex;

    public override void UpdateData(int index)
    {
        mViewIndex = index;
        Redraw();
    }

    public override void OnActive()
    {
        mSelect.SetActive(false);
        mButton.OnClick.RemoveAllListeners();
        mButton.OnClick.AddListener(OnClick);
        mRedraw ??= _ => Redraw();
        mBatch ??= UpdateBatch;
        mPartEventManger?.Register(EventName.EVENT_EQUIP_BAG_ITEM_CHANGE, mRedraw);
        EventManger.Instance.Register(EventName.EVENT_STUFF_DATA_CHANGE, mRedraw);
        EventManger.Instance.Register(EventName.EVENT_NEW_EQUIP_TAG_CHANGE, mRedraw);
        EventManger.Instance.Register(EventName.EVENT_EQUIP_BATCH_CHANGE, mBatch);
    }

    public override void OnSleep()
    {
        mButton.OnClick.RemoveAllListeners();
        if (mRedraw is null || mBatch is null)
            return;
        mPartEventManger?.Unregister(EventName.EVENT_EQUIP_BAG_ITEM_CHANGE, mRedraw);
        EventManger.Instance.Unregister(EventName.EVENT_STUFF_DATA_CHANGE, mRedraw);
        EventManger.Instance.Unregister(EventName.EVENT_NEW_EQUIP_TAG_CHANGE, mRedraw);
        EventManger.Instance.Unregister(EventName.EVENT_EQUIP_BATCH_CHANGE, mBatch);
    }

    private void Redraw()
    {
        var data = GetData() as IEquipBagItem;
        if (data is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (data is not EquipItem item)
        {
            ShowEmpty();
            return;
        }
        mItem = item;
        EquipId = item.mEquipId;
        m_Bg.SetActive(false);
        mEquipStarView.GameObject.SetActive(true);
        mButton.Interactable = true;
        mIsCanStregnthenTag.SetActive(false);
        mImage.Enabled = true;
        mQuality.Enabled = true;
        mCount.Enabled = true;
        mCount.Value = "";
        UITools.FillIcon(ItemIcons.EquipIcon(item.mEquipId), mImage, true);
        UITools.FillQualityImage(mQuality, LogicUtil.GetEquipQuality(item.mEquipId));
        var isNew = item.IsNew();
        mIsNewTag.SetActive(isNew);
        mGradsText.Value = LanguageUtil.GetLanguage(
            "EquipGrads" + item.mEquipGrads.ToString(CultureInfo.InvariantCulture)
        );
        mEquipStarView.UpdateData(item.mEquipGrads);
        m_DontBatchTag.SetActive(!item.mIsBatchDecompose);
        mSelect.SetActive(item.IsSelect());
        m_IsHigher.SetActive(item.IsHigher());
    }

    private void ShowEmpty()
    {
        mItem = null;
        EquipId = 0;
        m_Bg.SetActive(true);
        mImage.Enabled = false;
        mQuality.Enabled = false;
        mCount.Enabled = false;
        mIsCanStregnthenTag.SetActive(false);
        mIsNewTag.SetActive(false);
        mGradsText.Value = "";
        mButton.Interactable = false;
        m_DontBatchTag.SetActive(false);
        mEquipStarView.GameObject.SetActive(false);
        m_IsHigher.SetActive(false);
        mSelect.SetActive(false);
    }

    private void UpdateBatch(object[] args)
    {
        if (mItem is not null && args.Length > 0 && args[0] is long uid && uid == mItem.mUid)
            m_DontBatchTag.SetActive(!mItem.mIsBatchDecompose);
    }

    private void OnClick()
    {
        if (EquipId != 0)
            mPartEventManger?.Trigger(EventName.EVENT_EQUIP_BAG_SELECT_ITEM, mViewIndex, Transform);
    }
}
