using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Bag;

/// <summary>
/// A bag cell of a skin: icon on its quality frame and the bar of its fragments. A skin still collecting, or just
/// completed and not yet opened, stays veiled; a red dot shows fragments newly come, once. An empty filler cell
/// shows only its background and takes no clicks.
/// </summary>
public sealed class EquipBagSkinItemView : LoopItemView
{
    public Image mImage = null!;
    public Image mQuality = null!;
    public Button mButton = null!;
    public GameObject mSelect = null!;
    public GameObject mIsNewTag = null!;
    public GameObject mIsNewEffect = null!;
    public GameObject m_Bg = null!;
    public Slider mSlider = null!;
    public Text mSliderText = null!;
    public GameObject mNoFullRoot1 = null!;
    public GameObject mNoFullRoot2 = null!;
    public GameObject mRedTag = null!;

    private int mViewIndex;
    private bool mIsFull;
    private bool mIsNewEquip;
    private long mUid;
    private EventManger.EventFunc? mRedraw;

    /// <summary>The id of the skin shown; 0 before the first one and for an empty cell.</summary>
    public int EquipId { get; private set; }

    public bool IsFull => mIsFull;

    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    public override void UpdateData(int index)
    {
        mViewIndex = index;
        Redraw();
    }

    public override void OnActive()
    {
        mRedraw ??= _ => Redraw();
        mPartEventManger?.Register(EventName.EVENT_EQUIP_BAG_ITEM_CHANGE, mRedraw);
        EventManger.Instance.Register(EventName.EVENT_EQUIP_FRAGMENT_CHANGE, mRedraw);
        EventManger.Instance.Register(EventName.EVENT_NEW_EQUIP_TAG_CHANGE, mRedraw);
        mSelect.SetActive(false);
        mButton.OnClick.AddListener(OnClick);
    }

    public override void OnSleep()
    {
        mButton.OnClick.RemoveAllListeners();
        if (mRedraw is null)
            return;
        mPartEventManger?.Unregister(EventName.EVENT_EQUIP_BAG_ITEM_CHANGE, mRedraw);
        EventManger.Instance.Unregister(EventName.EVENT_EQUIP_FRAGMENT_CHANGE, mRedraw);
        EventManger.Instance.Unregister(EventName.EVENT_NEW_EQUIP_TAG_CHANGE, mRedraw);
    }

    private void Redraw()
    {
        if (GetData() is not IEquipBagItem data)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (data is EquipItem skin)
            ShowSkin(skin);
        else
            ShowEmpty();
    }

    private void ShowSkin(EquipItem skin)
    {
        EquipId = skin.mEquipId;
        mUid = skin.mUid;
        m_Bg.SetActive(false);
        mButton.Interactable = true;
        mIsNewTag.SetActive(false);
        mImage.Enabled = true;
        mQuality.Enabled = true;
        UITools.FillIcon(ItemIcons.EquipIcon(skin.mEquipId), mImage, true);
        UITools.FillQualityImage(mQuality, LogicUtil.GetEquipQuality(skin.mEquipId));
        mSlider.GameObject.SetActive(true);
        var isNew = skin.IsNew();
        mIsNewTag.SetActive(isNew);
        mSelect.SetActive(skin.IsSelect());
        mSlider.MaxValue = skin.mFragmentMaxCount;
        mSlider.Value = skin.mFragmentCount;
        mSliderText.Value =
            skin.mFragmentCount.ToString(CultureInfo.InvariantCulture)
            + "/"
            + skin.mFragmentMaxCount.ToString(CultureInfo.InvariantCulture);
        mIsFull = skin.IsFullFragment();
        mIsNewEquip = Store.IsNewEquip(mUid);
        // A skin just completed still looks unfinished until the player opens it and sees it revealed.
        var veiled = !mIsFull || mIsNewEquip;
        mNoFullRoot1.SetActive(veiled);
        mNoFullRoot2.SetActive(veiled);
        mRedTag.SetActive(!isNew && Store.IsNewFragment(mUid));
        Store.RemoveNewFragment(mUid);
        mIsNewEffect.SetActive(mIsNewTag.ActiveSelf);
    }

    private void ShowEmpty()
    {
        EquipId = 0;
        mUid = 0;
        mIsFull = false;
        mIsNewEquip = false;
        m_Bg.SetActive(true);
        mImage.Enabled = false;
        mQuality.Enabled = false;
        mIsNewTag.SetActive(false);
        mButton.Interactable = false;
        mSlider.GameObject.SetActive(false);
        mSliderText.Value = "";
        mRedTag.SetActive(false);
        mNoFullRoot1.SetActive(false);
        mNoFullRoot2.SetActive(false);
        mSelect.SetActive(false);
        mIsNewEffect.SetActive(mIsNewTag.ActiveSelf);
    }

    private void OnClick()
    {
        if (EquipId == 0)
            return;
        if (!mIsFull)
        {
            UITools.ShowToastByKey("LackFashionParts");
            mRedTag.SetActive(false);
            return;
        }
        mPartEventManger?.Trigger(EventName.EVENT_EQUIP_SKIN_SELECT_ITEM, mViewIndex, Transform);
        if (mIsNewEquip && PanelManager.Exists)
        {
            RevealSkin();
            return;
        }
        mPartEventManger?.Trigger(EventName.EVENT_EQUIP_BAG_SELECT_ITEM, mViewIndex, Transform);
    }

    /// <summary>A skin completed since the player last looked is shown on its reward card before it opens.</summary>
    private void RevealSkin()
    {
        var index = mViewIndex;
        var cell = Transform;
        var bus = mPartEventManger;
        PanelManager
            .Live.GetWindow<CommonRewardNewWin>()
            ?.ShowByReward(
                [new BaseItem(EquipId, 1)],
                () => bus?.Trigger(EventName.EVENT_EQUIP_BAG_SELECT_ITEM, index, cell)
            );
        Store.RemoveNewFragment(mUid);
        Store.RemoveNewEquip(mUid);
    }
}
