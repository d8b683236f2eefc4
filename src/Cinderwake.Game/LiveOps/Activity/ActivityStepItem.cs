using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Sdk;
using Cinderwake.Shop;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>
/// A reward step of an activity: the value against its condition, the day's rewards and one of three buttons
/// (not reached, claim, claimed). The two activities' cells differ only in what they compare and their extra text.
/// </summary>
public abstract class ActivityStepItem : LoopItemView
{
    public static readonly Vector4 Short = new(255 / 255f, 77 / 255f, 76 / 255f, 1);
    public static readonly Vector4 Reached = new(58 / 255f, 220 / 255f, 76 / 255f, 1);

    public Text CurrentIngot = null!;
    public Text ConditionIngot = null!;
    public Button CantArriveBtn = null!;
    public Button CanGetBtn = null!;
    public Button GetRewardsBtn = null!;
    public Button TiShiBtn = null!;
    public List<LoopItemBaseView> RewardsList = [];
    public int mId;

    public override void UpdateData(int index)
    {
        if (GetData() is not ActivityItem step)
            return;
        mId = step.id;
        ConditionIngot.Value = "/" + StringUtil.ToNumberString(step.maxValue);
        ShowValue(step);
        FillRewards(GetRewardBaseItems(mId));
        if (step.Status == ActivityStatus.None)
            return;
        CantArriveBtn.GameObject.SetActive(step.Status == ActivityStatus.Doing);
        CanGetBtn.GameObject.SetActive(step.Status == ActivityStatus.Complete);
        GetRewardsBtn.GameObject.SetActive(step.Status == ActivityStatus.GetReward);
    }

    /// <summary>The compared value, its colour and the cell kind's extra text.</summary>
    protected abstract void ShowValue(ActivityItem step);

    public static List<BaseItem> GetRewardBaseItems(int id) =>
        GameDB.Instance.PlayerActivityProxy.GetTodayRewards(LogicUtil.GetActivityTypeById(id), id);

    public void FillRewards(List<BaseItem> list)
    {
        for (var i = 0; i < RewardsList.Count; i++)
            RewardsList[i].UpdateData(i < list.Count ? list[i] : null);
    }

    public override void OnActive()
    {
        CanGetBtn.OnClick.AddListener(OnClickGetRewards);
        TiShiBtn.OnClick.AddListener(OnClickInfoButton);
    }

    public override void OnSleep()
    {
        CanGetBtn.OnClick.RemoveListener(OnClickGetRewards);
        TiShiBtn.OnClick.RemoveListener(OnClickInfoButton);
    }

    /// <summary>Pays exactly the day's stored rewards, then marks the step claimed.</summary>
    public void OnClickGetRewards()
    {
        var from = GetRewardsBtn.Transform.Position;
        foreach (var item in GetRewardBaseItems(mId))
            LogicUtil.AddItem(item.id, item.value, TDStatistics.ResouceChangeReason.Activity, true, from);
        GameDB.Instance.PlayerActivityProxy.GetReward(mId);
    }

    /// <summary>Opens what the step's first reward can hold, on that box's own page.</summary>
    public void OnClickInfoButton()
    {
        var (window, box) = DropInfoWindow(mId);
        if (window is null || !PanelManager.Exists)
            return;
        var panels = PanelManager.Live;
        BoxContentsWin? contents =
            window == typeof(SupplyDropInfoWin)
                ? panels.GetWindow<SupplyDropInfoWin>()
                : panels.GetWindow<SupplyMaterialDropInfoWin>();
        contents?.ShowByType(box);
    }

    /// <summary>The drop-rate window of a supply box that a step pays first, and which box it shows.</summary>
    public static (Type? Window, ShopSupplyType Box) DropInfoWindow(int id)
    {
        var reward = GameConfigManager.Instance.CfgActivity.Get(id)?.reward1 ?? 0;
        if (reward == AppConst.LegendSupplyBox)
            return (typeof(SupplyDropInfoWin), ShopSupplyType.Legend);
        if (reward == AppConst.EquipSupplyBox)
            return (typeof(SupplyDropInfoWin), ShopSupplyType.Super);
        if (reward == AppConst.StuffSupplyBox)
            return (typeof(SupplyMaterialDropInfoWin), ShopSupplyType.Agent);
        if (reward == AppConst.FreeSupplyBox)
            return (typeof(SupplyMaterialDropInfoWin), ShopSupplyType.Free);
        return (null, default);
    }
}
