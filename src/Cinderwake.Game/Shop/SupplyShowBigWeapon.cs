using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// The card of a piece of equipment: its picture on its quality frame with its grade stars, its name, and under it
/// its slot, its kind and its quality.
/// </summary>
public sealed class SupplyShowBigWeapon : SupplyShowBigCard
{
    public EquipStarView? EquipStar;
    public Text? PosText;
    public Text? TypeText;
    public Text? RareText;

    public void ShowItem(int id, bool isDouble)
    {
        var row = GameConfigManager.Instance.CfgEquipment.Get(id);
        var quality = LogicUtil.GetEquipQuality(id);
        UITools.FillIcon(ItemIcons.IconOf(id), Icon, true);
        if (Frame is not null)
            UITools.FillQualityImage(Frame, ItemNames.QualityOf(id));
        if (NameText is not null)
            NameText.Value = ItemNames.NameOf(id);
        if (CountText is not null)
            CountText.Value = "";
        EquipStar?.UpdateData(LogicUtil.GetEquipGrades(id));
        if (PosText is not null)
            PosText.Value = Text("EquipType", (int)LogicUtil.GetEquipType(id));
        if (TypeText is not null)
            TypeText.Value = Text("EquipSubType", row?.subType ?? 0);
        if (RareText is not null)
        {
            RareText.Value = Text("Quality", (int)quality);
            RareText.Color = SupplyRewardWin.BurstColour(id);
        }
        Tint(id);
        BeginOpen(isDouble);
    }

    private static string Text(string prefix, int value) =>
        LanguageUtil.GetLanguage(prefix + value.ToString(CultureInfo.InvariantCulture));
}
