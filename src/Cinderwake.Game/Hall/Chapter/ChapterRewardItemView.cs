/*
 * Shows one reward as an icon and a name, with a count when it is not equipment. ShowView picks
 * one of two layouts by the id's type and sets the shared widgets in both, so a cell can be
 * refilled with the other kind. EquipId carries that choice to the click handler.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>One reward cell of the chest window.</summary>
public sealed class ChapterRewardItemView : Component
{
    public Image mImage = null!;
    public Text mCountText = null!;
    public Text mNameText = null!;
    public Image mEquipQuality = null!;
    public EquipStarView? mEquipStarView;
    public Button ItemButton = null!;
    /// <summary>
    /// 0 marks a cell whose item is not equipment; a press on it does nothing.
    /// </summary>
    public int EquipId;

    public void ShowView(int itemId, decimal count)
    {
        var tables = GameConfigManager.Instance;
        if (LogicUtil.GetTypeById(itemId) == ItemType.Equip)
        {
            EquipId = itemId;
            var row = tables.CfgEquipment.Get(itemId);
            UITools.FillIcon(row?.icon, mImage, false);
            UITools.FillQualityImage(mEquipQuality, LogicUtil.GetEquipQuality(itemId));
            var skin = LogicUtil.IsEquipSkin(itemId);
            if (mEquipStarView is not null)
            {
                // A skin hides its stars, so the grades are looked up for other equipment only.
                UITools.Show(mEquipStarView, !skin);
                if (!skin)
                    mEquipStarView.UpdateData(LogicUtil.GetEquipGrades(itemId));
            }
            // The count is not read on this branch: one piece and three pieces look the same.
            UITools.Show(mCountText, false);
            UITools.Show(mNameText, true);
            mNameText.Value = LanguageUtil.GetLanguage(row?.nameKey ?? "");
            return;
        }
        // Clears an id left by an earlier equipment reward, which a press would otherwise open.
        EquipId = 0;
        var item = tables.CfgItemBase.Get(itemId);
        UITools.FillQualityImage(mEquipQuality, EquipQuality.White);
        if (mEquipStarView is not null)
            UITools.Show(mEquipStarView, false);
        UITools.FillIcon(item?.icon, mImage, false);
        UITools.Show(mCountText, true);
        mCountText.Value = "x" + StringUtil.ToNumberString(count);
        UITools.Show(mNameText, true);
        mNameText.Value = LanguageUtil.GetLanguage(item?.nameKey ?? "");
    }

    protected override void OnEnable() => ItemButton.OnClick.AddListener(OnClickButton);

    protected override void OnDisable() => ItemButton.OnClick.RemoveListener(OnClickButton);

    private void OnClickButton()
    {
        if (EquipId != 0)
            EquipLinks.ShowByLook(EquipId);
    }
}
