/*
 * Fills a reward cell that a loop list reuses for different items. Both UpdateData overloads end
 * in the one taking a BaseItem, which hides an empty cell or resets the optional marks and hands
 * over to ShowEquip or ShowItem. Since a cell keeps what its last item left behind, each path must
 * set or hide every part the other may have changed.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;

namespace Cinderwake.UI;

/// <summary>The standard reward cell: an item's icon on its quality frame, its count, and grade or fragment marks.</summary>
public class LoopItemBaseView : LoopItemView
{
    public Image? mImage;
    public Text? mCountText;
    public Image? mEquipQuality;
    public Text? mEquipGrads;
    public EquipStarView? mEquipStarView;
    public GameObject? mFramgentRoot;

    /// <summary>
    /// Data of any other type becomes null through the cast, and so hides the cell.
    /// </summary>
    public override void UpdateData(int index) => UpdateData(GetData() as BaseItem);

    public override void OnActive() { }

    public override void OnSleep() { }

    /// <summary>Shows one item amount; null hides the cell.</summary>
    public void UpdateData(BaseItem? item)
    {
        if (item is null)
        {
            GameObject.SetActive(false);
            return;
        }
        // Clears marks left by the previous item; for a fragment, ShowItem switches the fragment
        // mark on again.
        mEquipGrads?.GameObject.SetActive(false);
        mFramgentRoot?.SetActive(false);
        GameObject.SetActive(true);
        if (LogicUtil.GetTypeById(item.id) == ItemType.Equip)
            ShowEquip(item.id);
        else
            ShowItem(item.id);
        // The amount is set after either path, so equipment shows a count too, such as "x1".
        if (mCountText is not null)
            mCountText.Value = "x" + StringUtil.FormatNumberToString(item.value);
    }

    private void ShowEquip(int id)
    {
        mEquipQuality?.GameObject.SetActive(true);
        UITools.FillIcon(ItemIcons.EquipIcon(id), mImage, true);
        if (mEquipQuality is not null)
            UITools.FillQualityImage(mEquipQuality, LogicUtil.GetEquipQuality(id));
        var grade = LogicUtil.GetEquipGrades(id);
        if (mEquipGrads is not null)
            mEquipGrads.Value = LanguageUtil.GetLanguage(
                "EquipGrads" + grade.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
        if (mEquipStarView is null)
            return;
        // Skins carry no grade, so the whole star row is hidden rather than shown empty.
        if (LogicUtil.IsEquipSkin(id))
        {
            mEquipStarView.GameObject.SetActive(false);
            return;
        }
        // An ordinary item or a skin shown earlier in this cell switched the stars off, so they
        // are turned on before being filled.
        mEquipStarView.GameObject.SetActive(true);
        mEquipStarView.UpdateData(grade);
    }

    private void ShowItem(int id)
    {
        // White is the frame for everything but equipment; the fragment case below paints over it.
        if (mEquipQuality is not null)
            UITools.FillQualityImage(mEquipQuality, EquipQuality.White);
        mEquipGrads?.GameObject.SetActive(false);
        mEquipStarView?.GameObject.SetActive(false);
        mFramgentRoot?.SetActive(false);
        // The fragment look needs both the frame and the mark assigned. With either missing, the
        // cell keeps the white frame and no mark.
        if (
            LogicUtil.GetTypeById(id) == ItemType.EquipFragment
            && mEquipQuality is not null
            && mFramgentRoot is not null
        )
        {
            UITools.FillQualityImage(mEquipQuality, LogicUtil.GetEquipQuality(id));
            mEquipQuality.GameObject.SetActive(true);
            mFramgentRoot.SetActive(true);
        }
        // Fragments have item rows of their own; one missing its row still shows the shared fragment icon.
        var icon = ItemIcons.ItemRow(id)?.icon ?? ItemIcons.IconOf(id);
        // The plain row lookup comes first because it does not log. Only without an icon there
        // does IconOf step in, which gives fragments their shared icon, and logs an error and
        // gives null for other items that have no row.
        UITools.FillIcon(icon, mImage, true);
    }
}
