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
            2,
            [SuperSupplyView.Transform],
            true,
            () => EventManger.Instance.Trigger(EventName.EVENT_JUMP_TO_SHOP_BY_TYPE, ShopType.Supply),
            new Vector2(154, -45),
            GuideHandRotation.Auto,
            false,
            null
        );
    }
}
