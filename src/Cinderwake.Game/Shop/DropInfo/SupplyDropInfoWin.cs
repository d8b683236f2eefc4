using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;

namespace Cinderwake.Shop;

/// <summary>What an equipment box can hold: one line per quality, the best first, each with its share and its rewards.</summary>
public sealed class SupplyDropInfoWin : BoxContentsWin
{
    public const string Path = "Builds/videoshop/videoshopdetail";

    private Dictionary<EquipQuality, PlayerShopSupplyProxy.ProbabilityInfo> mDic = [];
    private List<EquipQuality> mQualityList = [];

    public override string UIPath => Path;

    public SupplyDropInfoBhvr? View => _mUIRes as SupplyDropInfoBhvr;

    public IReadOnlyList<EquipQuality> QualityList => mQualityList;

    protected override Button? CloseButton => View?.CloseButton;

    protected override LoopScrollRect? Scroll => View?.DropInfoScroll;

    protected override int LineCount => mDic.Count;

    protected override void ReadBox(ShopSupplyType type)
    {
        mDic = GameDB.Instance.PlayerShopSupplyProxy.GetProbabilityDicByType(type);
        mQualityList = [.. mDic.Keys];
    }

    /// <summary>The lines run from the last quality met in the box to the first.</summary>
    public override object? OnGetItemData(int index)
    {
        var at = mQualityList.Count - 1 - index;
        return at >= 0 && at < mQualityList.Count ? mDic[mQualityList[at]] : null;
    }

    protected override void ShowTitle() =>
        View!.DropInfoTitle.Value = LanguageUtil.GetLanguage(
            mType == ShopSupplyType.Super ? "VedioItem_04" : "VedioItem_06"
        );
}
