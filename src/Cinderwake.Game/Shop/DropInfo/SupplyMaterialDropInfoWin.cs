using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>What a material box can hold: its non-equipment rewards side by side; empty for a box with none.</summary>
public sealed class SupplyMaterialDropInfoWin : UIWindow
{
    public const string Path = "Builds/videoshop/videoshopdetail 1";

    private ShopSupplyType mType;
    private List<int> chestIdList = [];

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public SupplyMaterialDropInfoBhvr? View => _mUIRes as SupplyMaterialDropInfoBhvr;

    public IReadOnlyList<int> ChestIdList => chestIdList;

    public void ShowByType(ShopSupplyType type)
    {
        mType = type;
        var dic = GameDB.Instance.PlayerShopSupplyProxy.GetProbabilityDicByType(type);
        chestIdList = dic.TryGetValue(EquipQuality.White, out var white) ? [.. white.ChestIdList] : [];
        Show();
    }

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(OnClickCloseButton);
        view.DropInfoScroll.SetGetDataAction(OnGetItemData);
    }

    public void OnClickCloseButton() => Hide();

    public object? OnGetItemData(int index)
    {
        if (index < 0 || index >= chestIdList.Count)
            return null;
        var row = GameConfigManager.Instance.CfgChest.Get(chestIdList[index]);
        return row is null ? null : new BaseItem(row.itemID, row.itemCount);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (View is not { } view)
            return;
        if (mType == ShopSupplyType.Free)
            view.TitleText.Value = LanguageUtil.GetLanguage("itemBase_1007");
        view.DropInfoScroll.totalCount = chestIdList.Count;
        view.DropInfoScroll.RefillCells(0);
    }

    protected override void OnHide()
    {
        if (View is { } view)
        {
            view.DropInfoScroll.totalCount = 0;
            view.DropInfoScroll.RefillCells(0);
        }
        base.OnHide();
    }
}
