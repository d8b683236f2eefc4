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
/// The hall's shop tab: one instance of each section template stacked in one scrolling page, in template order
/// (the template at index i is the section of shop type i + 1). The gift section shows only while a gift other than
/// the first is on offer; the diamond section never does. Hints at the page's edges tell that more lies above or below.
/// </summary>
public sealed class HallShopView : HallChildView
{
    private const int GiftIndex = 0;

    public ScrollRect? ScrollView;

    /// <summary>The section templates, one a shop type, in the type's order.</summary>
    public List<GameObject> ShopChildViews = [];

    /// <summary>The hints that more of the page lies above or below, and their backgrounds.</summary>
    public GameObject? TopTip;
    public GameObject? BottomTip;
    public CanvasGroup? TopTipBgCanvasGroup;
    public CanvasGroup? BottomTipBgCanvasGroup;

    /// <summary>The diamond section's index: its packs sell in the top-up window only.</summary>
    public int DiamondIndex = 5;

    /// <summary>The first section on the page: the gift's while one is on offer here, else the one after it.</summary>
    private static int StartIndex =>
        GameDB.Instance.PlayerShopGiftProxy.CheckIsShowGiftViewOnShopView() ? GiftIndex : GiftIndex + 1;

    public override void Initialize()
    {
        base.Initialize();
        RefreshView(StartIndex, instantiate: true);
        var events = EventManger.Instance;
        events.Register(EventName.EVENT_JUMP_TO_SHOP_BY_TYPE, ScorllByType);
        events.Register(EventName.EVENT_REFRESH_GIFT_VIEW, CheckExistGiftView);
        ScrollView?.OnValueChanged.AddListener(OnScroll);
    }

    public override void RemoveAllListen()
    {
        base.RemoveAllListen();
        var events = EventManger.Instance;
        events.Unregister(EventName.EVENT_JUMP_TO_SHOP_BY_TYPE, ScorllByType);
        events.Unregister(EventName.EVENT_REFRESH_GIFT_VIEW, CheckExistGiftView);
        ScrollView?.OnValueChanged.RemoveListener(OnScroll);
    }

    /// <summary>
    /// Opens the page where its way in leads: a finished tutorial step at the supply boxes, the tab's own button
    /// with the supply boxes in full view, anything else at the top (a section asked for follows by event).
    /// </summary>
    public override void Show(bool isActiveGuideComplete, bool isByClickToggle)
    {
        base.Show(isActiveGuideComplete, isByClickToggle);
        var currency = GameDB.Instance.PlayerShopCurrencyProxy;
        if (currency.CheckCanBuyEnergy(0))
            TDStatistics.TriggerAdButtonShow(EVideoType.FreeEnergy);
        if (currency.GetDailyGoldLeftBuyNum() > 0)
            TDStatistics.TriggerAdButtonShow(EVideoType.FreeGold);
        if (isActiveGuideComplete)
            ScorllByType([ShopType.Supply]);
        else if (isByClickToggle)
            StartRoutine(ScrollToSupplyBottom());
        else
            ScorllByType([ShopType.Gift]);
        OnScroll(default);
    }

    /// <summary>The gift offer changed: the gift section comes or goes and the page closes up.</summary>
    public void CheckExistGiftView(object[] args) => RefreshView(StartIndex, instantiate: false);

    /// <summary>
    /// Shows the sections from <paramref name="startIndex"/> on (the diamond section never) and sizes the page to
    /// their templates' heights; the first call puts one instance of each template on the page.
    /// </summary>
    public void RefreshView(int startIndex, bool instantiate)
    {
        if (ScrollView?.Content is not { } content)
            return;
        var sum = 0f;
        for (var i = 0; i < ShopChildViews.Count; i++)
        {
            if (instantiate)
                GameObject.Instantiate(ShopChildViews[i], content);
            var visible = i >= startIndex && i != DiamondIndex;
            if (visible)
                sum += TemplateHeight(i);
            if (i < content.ChildCount)
                content.GetChild(i).GameObject.SetActive(visible);
        }
        content.SizeDelta = new Vector2(0, sum);
    }

    /// <summary>The section instance of a shop type on the page, shown or not.</summary>
    public T? Section<T>(ShopType type)
        where T : Component
    {
        var index = (int)type - 1;
        if (ScrollView?.Content is not { } content || index < 0 || index >= content.ChildCount)
            return null;
        return content.GetChild(index).GetComponent<T>();
    }

    private float TemplateHeight(int index) => ((RectTransform)ShopChildViews[index].Transform).Rect.Height;

    /// <summary>
    /// Brings the top of the asked section to the top of the view, as far as the page reaches: the page is moved by
    /// the heights of the shown sections before it. A section not shown (the gift's without an offer) gives the top.
    /// </summary>
    public void ScorllByType(object[] args)
    {
        if (args.Length == 0)
            return;
        var type = args[0] switch
        {
            ShopType t => (int)t,
            int i => i,
            _ => 0,
        };
        var sum = 0f;
        for (var i = StartIndex; i <= type - 2 && i < ShopChildViews.Count; i++)
            if (i != DiamondIndex)
                sum += TemplateHeight(i);
        ScrollTo(sum);
    }

    /// <summary>At the end of the frame, scrolls just far enough for the supply boxes' marker to reach the view's bottom.</summary>
    public IEnumerator ScrollToSupplyBottom()
    {
        yield return new WaitForEndOfFrame();
        if (ScrollView?.Content is not { } content || LastSupplySection(content)?.ScrollPosTransform is not { } marker)
            yield break;
        var height = ((RectTransform)ScrollView.Transform).Rect.Height;
        var y = content.InverseTransformPoint(marker.Position).Y;
        ScrollTo(MathF.Max(MathF.Abs(y) - height, 0));
    }

    private static ShopSupplyView? LastSupplySection(RectTransform content)
    {
        for (var i = content.ChildCount - 1; i >= 0; i--)
            if (content.GetChild(i).GetComponent<ShopSupplyView>() is { } supply)
                return supply;
        return null;
    }

    /// <summary>Moves the page's top <paramref name="offset"/> units above the view's top, held within the page's reach.</summary>
    private void ScrollTo(float offset)
    {
        if (ScrollView?.Content is not { } content || ScrollView.Viewport is not { } viewport)
            return;
        var range = content.SizeDelta.Y - viewport.Size.Y;
        ScrollView.StopMovement();
        ScrollView.VerticalNormalizedPosition = range <= 0 ? 1f : Math.Clamp(1f - offset / range, 0f, 1f);
        OnScroll(default);
    }

    /// <summary>The edge hints follow the scroll: the top one fades in as the page leaves its top, the bottom one out.</summary>
    private void OnScroll(Vector2 _)
    {
        if (ScrollView is null)
            return;
        var v = ScrollView.VerticalNormalizedPosition;
        TopTip?.SetActive(v < 0.95f);
        BottomTip?.SetActive(v > 0.05f);
        if (TopTipBgCanvasGroup is not null)
            TopTipBgCanvasGroup.Alpha = 1 - v;
        if (BottomTipBgCanvasGroup is not null)
            BottomTipBgCanvasGroup.Alpha = v;
    }
}
