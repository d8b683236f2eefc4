using Cinderwake.Core;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>A currency section of the shop: a title over a row of pack cells, cell i showing pack i.</summary>
public abstract class ShopCurrencyView : UIComponent
{
    public Text? TitleText;
    public CurrencyItemView[] ItemViews = [];
    protected abstract string TitleKey { get; }

    public override void RemoveAllListen() { }

    protected override void OnEnable() => RefreshView();

    public void RefreshView()
    {
        if (TitleText is not null)
            TitleText.Value = LanguageUtil.GetLanguage(TitleKey);
        for (var i = 0; i < ItemViews.Length; i++)
            ItemViews[i].ShowByIndex(i);
    }
}
