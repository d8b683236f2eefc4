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
public sealed class EquipBagSkinItemView : EquipBagCellView
{
    public GameObject mIsNewEffect = null!;
    public Slider mSlider = null!;
    public Text mSliderText = null!;
    public GameObject mNoFullRoot1 = null!;
    public GameObject mNoFullRoot2 = null!;
    public GameObject mRedTag = null!;

    private bool mIsFull;
    private bool mIsNewEquip;
    private long mUid;

    public bool IsFull => mIsFull;

    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    protected override string RedrawEvent => EventName.EVENT_EQUIP_FRAGMENT_CHANGE;

    protected override void ShowPiece(EquipItem skin)
    {
        mUid = skin.mUid;
        mSlider.GameObject.SetActive(true);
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
        mRedTag.SetActive(!mIsNewTag.ActiveSelf && Store.IsNewFragment(mUid));
        Store.RemoveNewFragment(mUid);
        mIsNewEffect.SetActive(mIsNewTag.ActiveSelf);
    }

    protected override void ShowEmpty()
    {
        mUid = 0;
        mIsFull = false;
        mIsNewEquip = false;
        mSlider.GameObject.SetActive(false);
        mSliderText.Value = "";
        mRedTag.SetActive(false);
        mNoFullRoot1.SetActive(false);
        mNoFullRoot2.SetActive(false);
        mIsNewEffect.SetActive(false);
    }

    protected override void OnClick()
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
