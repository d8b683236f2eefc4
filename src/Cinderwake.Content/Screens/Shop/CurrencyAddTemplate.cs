using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Shop;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Shop;

/// <summary>
/// The top-up window: the shop's gold section and a diamond section of the same build on one panel, one of them
/// shown at a time, each with a close button that its section reveals.
/// </summary>
public static class CurrencyAddTemplate
{
    private const float PanelWidth = 640;
    private const float PanelHeight = 340;

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<CurrencyAddBhvr>("currencyView", ViewName.CurrencyAdd, ViewLayer.Popup);
        Ui.Dim(root, 0.78f);
        var panel = Ui.Panel(root, PanelWidth, PanelHeight);
        Ui.Animate(root, panel);
        view.ShopGoldView = Section<ShopGoldView, GoldItemView>(panel, "coin", (s, c) => s.GoldItemViews = c);
        view.ShopDiamondView = Section<ShopDiamondView, DiamondItemView>(
            panel,
            "diamond",
            (s, c) => s.DiamondItemViews = c
        );
        view.ShopDiamondView.SetActive(false);
        return root;
    }

    private static GameObject Section<TSection, TCell>(
        RectTransform panel,
        string icon,
        Action<TSection, TCell[]> setCells
    )
        where TSection : ShopCurrencyView, new()
        where TCell : CurrencyItemView, new()
    {
        var section = ShopTabTemplate.CurrencySection<TSection, TCell>(panel, -20, icon, false, setCells);
        var close = Ui.CloseButton(section.Transform as RectTransform ?? panel);
        var group = close.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        section.CloseButton = close;
        section.CloseCanvasGroup = group;
        return section.GameObject;
    }
}
