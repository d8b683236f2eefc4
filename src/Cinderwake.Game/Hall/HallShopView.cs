using System.Collections;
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
/// then the supply boxes, the accessory shop, free diamonds, gold and energy. Hints at the page's edges tell that
/// more lies above or below.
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

    /// <summary>The hints that more of the page lies above or below, and their backgrounds.</summary>
    public GameObject? TopTip;
    public GameObject? BottomTip;
    public CanvasGroup? TopTipBgCanvasGroup;
    public CanvasGroup? BottomTipBgCanvasGroup;

    private bool mIsListening;

    public override void Initialize()
    {
        base.Initialize();
        Scroll?.OnValueChanged.AddListener(OnScroll);
    }

    public override void RemoveAllListen()
    {
        base.RemoveAllListen();
        Scroll?.OnValueChanged.RemoveListener(OnScroll);
    }

    /// <summary>
    /// Opens the page where its way in leads: a finished tutorial step at the supply boxes, the tab's own button
    /// with the supply boxes in full view, anything else at the top (a section asked for follows by event).
    /// </summary>
    public override void Show(bool isActiveGuideComplete, bool isByClickToggle)
    {
        Listen(true);
        LayoutSections();
        base.Show(isActiveGuideComplete, isByClickToggle);
        if (isActiveGuideComplete)
            ScorllByType([ShopType.Supply]);
        else if (isByClickToggle)
            StartRoutine(ScrollToSupplyBottom());
        else if (Scroll is not null)
            Scroll.VerticalNormalizedPosition = 1f;
        OnScroll(default);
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
            events.Register(EventName.EVENT_REFRESH_GIFT_VIEW, CheckExistGiftView);
            events.Register(EventName.EVENT_JUMP_TO_SHOP_BY_TYPE, ScorllByType);
        }
        else
        {
            events.Unregister(EventName.EVENT_REFRESH_GIFT_VIEW, CheckExistGiftView);
            events.Unregister(EventName.EVENT_JUMP_TO_SHOP_BY_TYPE, ScorllByType);
        }
    }

    /// <summary>The gift offer changed: the gift section comes or goes and the page closes up.</summary>
    public void CheckExistGiftView(object[] args) => LayoutSections();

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

    /// <summary>Brings a section's top to the top of the view, as far as the page reaches.</summary>
    public void ScorllByType(object[] args)
    {
        if (args.Length == 0 || args[0] is not ShopType type)
            return;
        LayoutSections();
        var top = SectionTop(type);
        if (top >= 0)
            ScrollTo(top);
    }

    /// <summary>At the end of the frame, scrolls just far enough for the supply boxes' marker to reach the view's bottom.</summary>
    public IEnumerator ScrollToSupplyBottom()
    {
        yield return new WaitForEndOfFrame();
        if (SupplyView?.ScrollPosTransform is not { } marker || Scroll?.Content is not { } content)
            yield break;
        if (Scroll.Viewport is not { } viewport)
            yield break;
        var y = content.InverseTransformPoint(marker.Position).Y;
        ScrollTo(MathF.Max(MathF.Abs(y) - viewport.Size.Y, 0));
    }

    private void ScrollTo(float offset)
    {
        if (Scroll?.Content is not { } content || Scroll.Viewport is not { } viewport)
            return;
        var range = content.SizeDelta.Y - viewport.Size.Y;
        Scroll.VerticalNormalizedPosition = range <= 0 ? 1f : Math.Clamp(1f - offset / range, 0f, 1f);
        OnScroll(default);
    }

    /// <summary>The edge hints follow the scroll: the top one fades in as the page leaves its top, the bottom one out.</summary>
    private void OnScroll(Vector2 _)
    {
        if (Scroll is null)
            return;
        var v = Scroll.VerticalNormalizedPosition;
        TopTip?.SetActive(v < 0.95f);
        BottomTip?.SetActive(v > 0.05f);
        if (TopTipBgCanvasGroup is not null)
            TopTipBgCanvasGroup.Alpha = 1 - v;
        if (BottomTipBgCanvasGroup is not null)
            BottomTipBgCanvasGroup.Alpha = v;
    }
}
