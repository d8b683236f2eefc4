/*
 * Supplies the base window with the White rewards of a material box. ShowByType calls ReadBox
 * before Show, so the chest row ids are ready when the base OnShow asks for LineCount and refills
 * the list. The rewards themselves are looked up one by one, as the list asks for an index.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;

namespace Cinderwake.Shop;

/// <summary>What a material box can hold: its non-equipment rewards side by side; empty for a box with none.</summary>
public sealed class SupplyMaterialDropInfoWin : BoxContentsWin
{
    public const string Path = "Builds/videoshop/videoshopdetail 1";

    private List<int> chestIdList = [];

    public override string UIPath => Path;

    public SupplyMaterialDropInfoBhvr? View => _mUIRes as SupplyMaterialDropInfoBhvr;

    public IReadOnlyList<int> ChestIdList => chestIdList;

    protected override Button? CloseButton => View?.CloseButton;

    protected override LoopScrollRect? Scroll => View?.DropInfoScroll;

    protected override int LineCount => chestIdList.Count;

    protected override void ReadBox(ShopSupplyType type)
    {
        var dic = GameDB.Instance.PlayerShopSupplyProxy.GetProbabilityDicByType(type);
        // Other qualities are left out; a box without a White entry gives an empty list, hence
        // zero lines.
        chestIdList = dic.TryGetValue(EquipQuality.White, out var white) ? [.. white.ChestIdList] : [];
    }

    public override object? OnGetItemData(int index)
    {
        if (index < 0 || index >= chestIdList.Count)
            return null;
        var row = GameConfigManager.Instance.CfgChest.Get(chestIdList[index]);
        // An id missing from the chest table still counts as a line but yields null data.
        return row is null ? null : new BaseItem(row.itemID, row.itemCount);
    }

    protected override void ShowTitle()
    {
        if (mType == ShopSupplyType.Free)
            View!.TitleText.Value = LanguageUtil.GetLanguage("itemBase_1007");
    }
}
