using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.Shop;

namespace Cinderwake.Hall;

/// <summary>
/// The hall's shop tab: its sections stacked in one scrolling page, the timed gift first while one is on offer,
/// then the supply boxes, the accessory shop, free diamonds, gold and energy.
/// </summary>
public sealed class HallShopView : HallChildView
{
    public const float SectionGap = 14f;

    public ScrollRect? Scroll;
    public ShopGiftNewView? GiftView;
    public ShopSupplyView? SupplyView;
    public ShopAccessoryView? AccessoryView;
    public FreeDiamondView? FreeDiamondView;
    public ShopGoldView? GoldView;
    public ShopEnergyView? EnergyView;

    private bool mIsListening;

    public override void Show(bool isActiveGuideComplete, bool isByClickToggle)
    {
        Listen(true);
        LayoutSections();
        base.Show(isActiveGuideComplete, isByClickToggle);
        if (Scroll is not null)
            Scroll.VerticalNormalizedPosition = 1f;
        var currency = GameDB.Instance.PlayerShopCurrencyProxy;
        if (currency.CheckCanBuyEnergy(0))
            TDStatistics.TriggerAdButtonShow(EVideoType.FreeEnergy);
        if (currency.GetDailyGoldLeftBuyNum() > 0)
            TDStatistics.TriggerAdButtonShow(EVideoType.FreeGold);
    }

    protected override void OnDisable() => Listen(false);

    protected override void OnDestroyThis() => Listen(false);

    private void Listen(bool on)
    {
        if (on == mIsListening)
            return;
        mIsListening = on;
        var events = EventManger.Instance;
        if (on)
        {
            events.Register(EventName.EVENT_REFRESH_GIFT_VIEW, OnRefreshGift);
            events.Register(EventName.EVENT_JUMP_TO_SHOP_BY_TYPE, OnJump);
        }
        else
        {
            events.Unregister(EventName.EVENT_REFRESH_GIFT_VIEW, OnRefreshGift);
            events.Unregister(EventName.EVENT_JUMP_TO_SHOP_BY_TYPE, OnJump);
        }
    }

    private void OnRefreshGift(object[] args) => LayoutSections();

    /// <summary>The sections in page order; the gift section only while a gift other than the first is on offer.</summary>
    private IEnumerable<(ShopType Type, RectTransform Rect)> Sections()
    {
        var gift = GameDB.Instance.PlayerShopGiftProxy.CheckIsShowGiftViewOnShopView();
        if (GiftView?.Transform is RectTransform g)
        {
            g.GameObject.SetActive(gift);
            if (gift)
                yield return (ShopType.Gift, g);
        }
        if (SupplyView?.Transform is RectTransform s)
            yield return (ShopType.Supply, s);
        if (AccessoryView?.Transform is RectTransform a)
            yield return (ShopType.Accessory, a);
        if (FreeDiamondView?.Transform is RectTransform f)
            yield return (ShopType.FreeDimaond, f);
        if (GoldView?.Transform is RectTransform go)
            yield return (ShopType.Gold, go);
        if (EnergyView?.Transform is RectTransform e)
            yield return (ShopType.Energy, e);
    }

    public void LayoutSections()
    {
        if (!GameDB.Exists)
            return;
        var y = 0f;
        foreach (var (_, rect) in Sections())
        {
            rect.AnchorMin = new Vector2(0.5f, 1);
            rect.AnchorMax = new Vector2(0.5f, 1);
            rect.Pivot = new Vector2(0.5f, 1);
            rect.AnchoredPosition = new Vector2(0, -y);
            y += rect.SizeDelta.Y + SectionGap;
        }
        if (Scroll?.Content is { } content)
            content.SizeDelta = content.SizeDelta with { Y = y + SectionGap };
    }

    /// <summary>Top of a section in the page, from the page's top; -1 when the section is not on the page.</summary>
    public float SectionTop(ShopType type)
    {
        foreach (var (kind, rect) in Sections())
            if (kind == type)
                return -rect.AnchoredPosition.Y;
        return -1f;
    }

    private void OnJump(object[] args)
    {
        if (args.Length == 0 || args[0] is not ShopType type || Scroll?.Content is not { } content)
            return;
        LayoutSections();
        var top = SectionTop(type);
        if (top < 0 || Scroll.Viewport is not { } viewport)
            return;
        var range = content.SizeDelta.Y - viewport.Size.Y;
        Scroll.VerticalNormalizedPosition = range <= 0 ? 1f : Math.Clamp(1f - top / range, 0f, 1f);
    }
}
