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
    public EquipStarView? mEquipStarView;

    private int mDrawId;

    public int DrawId => mDrawId;

    public void ShowItem(int drawId) => SetDrawItem(drawId);

    public void SetDrawItem(int drawId)
    {
        mDrawId = drawId;
        var proxy = GameDB.Instance.PlayerLuckDrawProxy;
        var item = proxy.GetDrawItemByDrawId(drawId);
        var kind = LogicUtil.GetTypeById(item.id);
        if (kind == ItemType.Equip && ItemIcons.EquipRow(item.id) is { } equip)
        {
            UITools.FillQualityImage(ColorImage, LogicUtil.GetEquipQuality(item.id));
            if (ItemCntText is not null)
                ItemCntText.Value = LanguageUtil.GetLanguage(equip.nameKey);
            mEquipStarView?.GameObject.SetActive(true);
            mEquipStarView?.UpdateData(LogicUtil.GetEquipGrades(item.id));
        }
        else
        {
            UITools.FillQualityImage(ColorImage, EquipQuality.White);
            mEquipStarView?.GameObject.SetActive(false);
            if (ItemCntText is not null)
                ItemCntText.Value = string.Format(
                    CultureInfo.InvariantCulture,
                    LanguageUtil.GetLanguage("SignRewardCount_01"),
                    StringUtil.FormatNumberToString(item.value)
                );
        }
        var row = GameConfigManager.Instance.CfgLuckyDraw.Get(drawId);
        var slot = LogicUtil.GetTypeById(row?.rewards ?? 0) switch
        {
            ItemType.Equip => 0,
            ItemType.TransformLock => 2,
            ItemType.AccessoryTicket => 3,
            _ => 1,
        };
        for (var i = 0; i < ItemImageList.Count; i++)
            ItemImageList[i].GameObject.SetActive(i == slot);
        if (slot < ItemImageList.Count)
            UITools.FillIcon(row?.itemIcon, ItemImageList[slot], true);
    }
}
