/*
 * Draws a reward cell from the BaseItem that the list supplies, taking one of two paths depending
 * on whether the id is equipment. Both paths set the stars and the amount explicitly, so a cell
 * drawn again for another kind of reward keeps nothing of the last one.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>One possible reward of a box: icon in its frame, stars for equipment or "x" and the amount, and its name.</summary>
public sealed class DropInfoItemView : LoopItemView
{
    public Image? mImage;
    public Text? mCountText;
    public Text? mNameText;
    public Image? mEquipQuality;
    public EquipStarView? mEquipStarView;

    public override void OnActive() { }

    public override void OnSleep() { }

    public override void UpdateData(int index)
    {
        // Any other data, null included, leaves the cell as it was.
        if (GetData() is BaseItem item)
            ShowView(item.id, item.value);
    }

    public void ShowView(int id, decimal count)
    {
        if (LogicUtil.GetTypeById(id) == ItemType.Equip)
        {
            UITools.FillIcon(ItemIcons.EquipIcon(id), mImage, true);
            UITools.FillQualityImage(mEquipQuality, LogicUtil.GetEquipQuality(id));
            // A skin is equipment without stars, so its grades are not even looked up.
            var skin = LogicUtil.IsEquipSkin(id);
            mEquipStarView?.GameObject.SetActive(!skin);
            if (!skin)
                mEquipStarView?.UpdateData(LogicUtil.GetEquipGrades(id));
            mCountText?.GameObject.SetActive(false);
        }
        else
        {
            UITools.FillQualityImage(mEquipQuality, EquipQuality.White);
            mEquipStarView?.GameObject.SetActive(false);
            UITools.FillIcon(ItemIcons.ItemIcon(id), mImage, true);
            if (mCountText is not null)
            {
                // Switched on again because the equipment path hides it on the same cell.
                mCountText.GameObject.SetActive(true);
                mCountText.Value = "x" + StringUtil.FormatNumberToString(count);
            }
        }
        if (mNameText is not null)
        {
            mNameText.GameObject.SetActive(true);
            mNameText.Value = ItemNames.NameOf(id);
        }
    }
}
