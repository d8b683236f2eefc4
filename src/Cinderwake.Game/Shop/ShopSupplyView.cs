using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The shop's supply section: the four boxes side by side under a title with the chapter number.</summary>
public sealed class ShopSupplyView : UIComponent
{
    public SupplyItemView? FreeSupplyView;
    public SupplyItemView? AgentSupplyView;
    public SupplyItemView? SuperSupplyView;
    public SupplyItemView? LegendSupplyView;
    public Text? TitleText;

    /// <summary>Where the shop tab scrolls to when it is asked to show the boxes.</summary>
    public Transform? ScrollPosTransform;

    private static PlayerShopSupplyProxy Supply => GameDB.Instance.PlayerShopSupplyProxy;

    public override void RemoveAllListen() { }

    protected override void OnEnable()
    {
        EventManger.Instance.Register(EventName.EVENT_REFRESH_SHOP_SUPPLY, RefreshView);
        RefreshView([]);
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        TimerManager.Live.Register(
            0.01f,
            () =>
            {
                EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
                if (IsAlive(this) && GameObject.ActiveInHierarchy)
                    CheckGuide();
            }
        );
        CheckTDStatistics();
    }

    protected override void OnDisable() =>
        EventManger.Instance.Unregister(EventName.EVENT_REFRESH_SHOP_SUPPLY, RefreshView);

    public void RefreshView(object[] args)
    {
        FreeSupplyView?.ShowByType(ShopSupplyType.Free);
        AgentSupplyView?.ShowByType(ShopSupplyType.Agent);
        SuperSupplyView?.ShowByType(ShopSupplyType.Super);
        LegendSupplyView?.ShowByType(ShopSupplyType.Legend);
        SetTitile();
    }

    private void SetTitile()
    {
        if (TitleText is null)
            return;
        TitleText.Value =
            string.Format(
                CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("ChapterNumber"),
                LogicUtil.GetShowChapterByChapterId(Supply.GetChapter()).ToString(CultureInfo.InvariantCulture)
            )
            + " "
            + LanguageUtil.GetLanguage("ShopTitle_02");
    }

    private static void CheckTDStatistics()
    {
        if (Supply.CheckCanBuySupplyFree())
            TDStatistics.TriggerAdButtonShow(EVideoType.FreeSuppleBox);
        if (Supply.GetSupplyState(ShopSupplyType.Agent) == PlayerShopSupplyProxy.ShopSupplyStateType.Watch)
            TDStatistics.TriggerAdButtonShow(EVideoType.MaterialSuppleBox);
        if (Supply.CheckCanBuySupplySuper())
            TDStatistics.TriggerAdButtonShow(EVideoType.EquipSuppleBox);
    }

    // How far in from the button's right end the hand points: on the button, with the finger clear of the words of
    // the tip above it.
    private const float HandInset = 15;

    /// <summary>
    /// From the middle of the box's cell to the right end of the button its state shows (the video button, during
    /// the lesson): the hand points at what the player is to press, wherever the cell's layout puts it.
    /// </summary>
    private static Vector2 HandOffset(SupplyItemView cell)
    {
        if (cell.ShownButton?.Transform is not RectTransform button || cell.Transform is not RectTransform box)
            return Vector2.Zero;
        Span<Vector3> corners = stackalloc Vector3[4];
        button.GetWorldCorners(corners);
        var end = box.InverseTransformPoint(new Vector3(corners[2].X, (corners[0].Y + corners[2].Y) / 2, 0));
        var rect = box.Rect;
        return new Vector2(end.X - HandInset - (rect.X + rect.Width / 2), end.Y - (rect.Y + rect.Height / 2));
    }

    /// <summary>
    /// The lesson's pointer at the box: the page is scrolled to the boxes first, since the shop may have been opened
    /// at another section (the player bar's add buttons) and a box lifted below the view could never be tapped.
    /// </summary>
    private void CheckGuide()
    {
        if (SuperSupplyView is null)
            return;
        GameDB.Instance.PlayerGuideProxy.TryActiveGuideStep(
            GuideType.Shop,
            (int)ShopGuideStep.ClickFreeSupply,
            [SuperSupplyView.Transform],
            true,
            () => EventManger.Instance.Trigger(EventName.EVENT_JUMP_TO_SHOP_BY_TYPE, ShopType.Supply),
            HandOffset(SuperSupplyView),
            GuideHandRotation.Auto,
            false,
            null
        );
    }
}
