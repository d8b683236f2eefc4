/*
 * Draws one reward and reacts to taps on it. GiftView.FillItems clones the template, activates the
 * clone and calls ShowItem, which stores the item id that a later tap reads. The click handler is
 * attached only while the cell is enabled.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Hall;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>One reward of a gift: icon in its quality frame, name, grade stars or amount, and a plus before the next.</summary>
public sealed class GiftItem : UIComponent
{
    public Image? IconImage;
    public Image? ColorImage;
    public Text? NameText;
    public EquipStarView? EquipStar;
    public Text? NumText;
    public GameObject? PlusObj;
    public GameObject? StarObj;
    public Button? ItemButton;

    private int mId;

    public int Id => mId;

    public override void RemoveAllListen() => ItemButton?.OnClick.RemoveAllListeners();

    protected override void OnEnable() => ItemButton?.OnClick.AddListener(OnClickItem);

    protected override void OnDisable() => ItemButton?.OnClick.RemoveListener(OnClickItem);

    public void ShowItem(int itemId, decimal num, bool isFinal)
    {
        mId = itemId;
        var equip = LogicUtil.GetTypeById(itemId) == ItemType.Equip;
        // Stars rate a piece's grade; a skin has none to show.
        var graded = equip && !LogicUtil.IsEquipSkin(itemId);
        StarObj?.SetActive(graded);
        UITools.FillIcon(ItemIcons.IconOf(itemId), IconImage, true);
        UITools.FillQualityImage(ColorImage, ItemNames.QualityOf(itemId));
        if (NameText is not null)
            NameText.Value = ItemNames.NameOf(itemId);
        // Equipment, skins included, blanks the amount and ignores num; other items write num
        // through the localized count format.
        if (equip)
        {
            if (graded)
                EquipStar?.UpdateData(LogicUtil.GetEquipGrades(itemId));
            if (NumText is not null)
                NumText.Value = "";
        }
        else if (NumText is not null)
            NumText.Value = string.Format(
                CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("SignRewardCount_01"),
                StringUtil.FormatNumberToString(num)
            );
        // FillItems passes true for the last index, so of three rewards the first two show a plus
        // and the third does not.
        PlusObj?.SetActive(!isFinal);
    }

    /// <summary>
    /// Only equipment opens a look view; a tap on another item does nothing.
    /// </summary>
    private void OnClickItem()
    {
        if (LogicUtil.GetTypeById(mId) == ItemType.Equip)
            EquipLinks.ShowByLook(mId);
    }
}
