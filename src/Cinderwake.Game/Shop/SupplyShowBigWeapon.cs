using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// The card of a piece of equipment: its picture on its quality frame with its grade stars, its name, and under it
/// its slot, its kind and its quality; a burst of its quality's colour turns behind it.
/// </summary>
public sealed class SupplyShowBigWeapon : SupplyShowBigCard
{
    public const string ShowClip = "SupplyRewardEquipItem";
    public const string OutClip = "ChestRewardsEquipItemOut";

    /// <summary>The piece's picture, drawn large for weapons and drones.</summary>
    public EquipIconSizeFitter? IconImage;
    public EquipStarView? EquipStar;
    public Text? RareText;
    public Text? TypeText;
    public Text? PosText;

    /// <summary>The bursts by quality: entry i belongs to quality i + 1 (green up to dark red); white has none.</summary>
    public List<GameObject> ParticleList = [];

    protected override string OpenClip => ShowClip;

    protected override string CloseClip => OutClip;

    /// <summary>
    /// The card needs the piece's row; without one it comes in blank all the same, so that the opening goes on.
    /// </summary>
    public void ShowItem(int itemId, bool isDouble)
    {
        mIsShowDouble = isDouble;
        DoubleObj?.SetActive(false);
        var row = ItemIcons.EquipRow(itemId);
        if (row is null)
        {
            Log.Error("no equipment row for the reward card " + itemId.ToString(CultureInfo.InvariantCulture));
            SetParticle(EquipQuality.White);
            PlayOpen(isDouble);
            return;
        }
        var type = LogicUtil.GetEquipType(itemId);
        var quality = LogicUtil.GetEquipQuality(itemId);
        if (ColorImage is not null)
            UITools.FillQualityImage(ColorImage, quality);
        IconImage?.UpdateIcon(row.icon, LogicUtil.IsUseEquipLargeView(type));
        ShowStars(itemId);
        SetText(PosText, "EquipType", (int)type);
        SetText(RareText, "Quality", (int)quality);
        SetText(TypeText, "EquipSubType", row.subType);
        if (RareText is not null)
            RareText.Color = ReadableColour.OnDark(SupplyRewardWin.BurstColour(itemId));
        if (NameText is not null)
            NameText.Value = LanguageUtil.GetLanguage(row.nameKey);
        SetParticle(quality);
        PlayOpen(isDouble);
    }

    /// <summary>Stars rate a piece's grade; a skin has none, so its card shows no empty row of them.</summary>
    private void ShowStars(int itemId)
    {
        if (EquipStar is null)
            return;
        var graded = !LogicUtil.IsEquipSkin(itemId);
        EquipStar.GameObject.SetActive(graded);
        if (graded)
            EquipStar.UpdateData(LogicUtil.GetEquipGrades(itemId));
    }

    /// <summary>Lights the burst of one quality alone.</summary>
    public void SetParticle(EquipQuality qa)
    {
        for (var i = 0; i < ParticleList.Count; i++)
            ParticleList[i].SetActive((int)qa == i + 1);
    }

    private static void SetText(Text? text, string prefix, int value)
    {
        if (text is not null)
            text.Value = LanguageUtil.GetLanguage(prefix + value.ToString(CultureInfo.InvariantCulture));
    }
}
