using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>What an equipment box can hold: one line per quality, the best first, each with its share and its rewards.</summary>
public sealed class SupplyDropInfoWin : UIWindow
{
    public const string Path = "Builds/videoshop/videoshopdetail";

    private ShopSupplyType mType;
    private Dictionary<EquipQuality, PlayerShopSupplyProxy.ProbabilityInfo> mDic = [];
    private List<EquipQuality> mQualityList = [];

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public SupplyDropInfoBhvr? View => _mUIRes as SupplyDropInfoBhvr;

    public IReadOnlyList<EquipQuality> QualityList => mQualityList;

    public void ShowByType(ShopSupplyType type)
    {
        mType = type;
        mDic = GameDB.Instance.PlayerShopSupplyProxy.GetProbabilityDicByType(type);
        mQualityList = [.. mDic.Keys];
        Show();
    }

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(OnClickCloseButton);
        view.DropInfoScroll.SetGetDataAction(OnGetItemData);
    }

    public void OnClickCloseButton() => Hide();

    /// <summary>The lines run from the last quality met in the box to the first.</summary>
    public object? OnGetItemData(int index)
    {
        var at = mQualityList.Count - 1 - index;
        return at >= 0 && at < mQualityList.Count ? mDic[mQualityList[at]] : null;
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (View is not { } view)
            return;
        view.DropInfoTitle.Value = LanguageUtil.GetLanguage(
            mType == ShopSupplyType.Super ? "VedioItem_04" : "VedioItem_06"
        );
        view.DropInfoScroll.totalCount = mDic.Count;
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
