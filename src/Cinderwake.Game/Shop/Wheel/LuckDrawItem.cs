/*
 * Draws one wheel cell for a draw id. SetDrawItem takes the item and its amount from the player's
 * lucky-draw proxy for the frame, text and stars, but the icon from the lucky-draw config row,
 * whose reward type also picks the image slot. The id is kept so that others can ask which draw
 * the cell shows.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>One cell of the wheel: the reward's icon in the image slot of its kind, its count or name, frame and stars.</summary>
public sealed class LuckDrawItem : Engine.Scene.Component
{
    public List<Image> ItemImageList = [];
    public Text? ItemCntText;
    public Image? ColorImage;
    public EquipStarView2? mEquipStarView;

    private int mDrawId;

    public int DrawId => mDrawId;

    public void ShowItem(int drawId) => SetDrawItem(drawId);

    public void SetDrawItem(int drawId)
    {
        mDrawId = drawId;
        var item = GameDB.Instance.PlayerLuckDrawProxy.GetDrawItemByDrawId(drawId);
        // Equipment needs its table row for the name; an equipment id without one takes the other
        // branch and shows a white frame with a count.
        if (LogicUtil.GetTypeById(item.id) == ItemType.Equip && ItemIcons.EquipRow(item.id) is { } equip)
        {
            UITools.FillQualityImage(ColorImage, LogicUtil.GetEquipQuality(item.id));
            SetName(equip.nameKey);
            mEquipStarView?.UpdateData(LogicUtil.GetEquipGrades(item.id));
        }
        else
        {
            UITools.FillQualityImage(ColorImage, EquipQuality.White);
            // Clears the stars a previous piece of equipment may have left, since the same cell is
            // filled again on each refresh.
            mEquipStarView?.Reset();
            SetCnt(item.value);
        }
        SetIcon(GameConfigManager.Instance.CfgLuckyDraw.Get(drawId));
    }

    private void SetName(string nameKey)
    {
        if (ItemCntText is not null)
            ItemCntText.Value = LanguageUtil.GetLanguage(nameKey);
    }

    private void SetCnt(decimal count)
    {
        if (ItemCntText is not null)
            ItemCntText.Value = string.Format(
                CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("SignRewardCount_01"),
                StringUtil.FormatNumberToString(count)
            );
    }

    /// <summary>The row's icon in the image slot of its kind: equipment, anything else, lock parts, tickets.</summary>
    private void SetIcon(Data.Configs.LuckyDrawData? row)
    {
        // A missing config row counts as reward id 0. The numbers are positions in ItemImageList,
        // so the list's order matters: a ticket, for example, lights entry 3 and hides the rest.
        var slot = LogicUtil.GetTypeById(row?.rewards ?? 0) switch
        {
            ItemType.Equip => 0,
            ItemType.TransformLock => 2,
            ItemType.AccessoryTicket => 3,
            _ => 1,
        };
        ShowItemImage(slot);
        // The list may hold fewer images than there are slots; then every image stays hidden and
        // no icon is filled.
        if (slot < ItemImageList.Count)
            UITools.FillIcon(row?.itemIcon, ItemImageList[slot], true);
    }

    private void ShowItemImage(int slot)
    {
        for (var i = 0; i < ItemImageList.Count; i++)
            ItemImageList[i].GameObject.SetActive(i == slot);
    }
}
