using Cinderwake.Core;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// A currency section: a title over a row of pack cells, cell i showing pack i. In the top-up window it also has a
/// close button, which closes that window.
/// </summary>
public abstract class ShopCurrencyView : UIComponent
{
    public Text? TitleText;
    public Button? CloseButton;
    public CanvasGroup? CloseCanvasGroup;
    protected abstract string TitleKey { get; }

    /// <summary>The section's pack cells in the template's order; cell i shows pack i.</summary>
    public abstract IReadOnlyList<CurrencyItemView> ItemViews { get; }

    public override void RemoveAllListen() { }

    protected override void OnEnable()
    {
        RefreshView();
        CloseButton?.OnClick.AddListener(OnClickCloseButton);
    }

    protected override void OnDisable() => CloseButton?.OnClick.RemoveListener(OnClickCloseButton);

    public void ShowCloseBtn()
    {
        if (CloseCanvasGroup is null)
            return;
        CloseCanvasGroup.Alpha = 1;
        CloseCanvasGroup.BlocksRaycasts = true;
    }

    public void OnClickCloseButton() => PanelManager.Live.GetWindow<CurrencyAddWin>()?.Hide();

    public void RefreshView()
    {
        SetTitile();
        SetItemsView();
    }

    public void SetTitile()
    {
        if (TitleText is not null)
            TitleText.Value = LanguageUtil.GetLanguage(TitleKey);
    }

    public void SetItemsView()
    {
        var cells = ItemViews;
        for (var i = 0; i < cells.Count; i++)
            cells[i].ShowByIndex(i);
    }
}
