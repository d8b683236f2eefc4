using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>One milestone card: its reward, its claim buttons and the tags of its status.</summary>
public sealed class LegendSingleRewardView : Component
{
    public LoopItemBaseView m_Reward = null!;
    public Button m_OriginRewardButton = null!;
    public Button m_DoubleRewardButton = null!;
    public Button m_ExtraRewardButton = null!;
    public GameObject m_GetOriginTag = null!;
    public GameObject m_GetAllTag = null!;
    public GameObject m_DoingTag = null!;
    public GameObject m_CompleteTag = null!;
    public GameObject m_CanGetEffect = null!;
    public GameObject m_ConditionRoot = null!;
    public Text m_Condition = null!;

    private LegendItem? mData;

    public LegendItem? Data => mData;

    protected override void Awake()
    {
        m_OriginRewardButton.OnClick.AddListener(OnClickOriginReward);
        m_DoubleRewardButton.OnClick.AddListener(OnClickDoubleReward);
        m_ExtraRewardButton.OnClick.AddListener(OnClickExtraReward);
    }

    protected override void OnDestroy()
    {
        m_OriginRewardButton.OnClick.RemoveListener(OnClickOriginReward);
        m_DoubleRewardButton.OnClick.RemoveListener(OnClickDoubleReward);
        m_ExtraRewardButton.OnClick.RemoveListener(OnClickExtraReward);
    }

    public void UpdateData(LegendItem? data)
    {
        mData = data;
        GameObject.SetActive(data is not null);
        if (data is null)
            return;
        m_Reward.UpdateData(new BaseItem(data.RewardId, data.RewardCount));
        var status = data.Status;
        m_OriginRewardButton.GameObject.SetActive(
            status is LegendRewardStatus.Complete or LegendRewardStatus.GetOrigin
        );
        m_OriginRewardButton.Interactable = status == LegendRewardStatus.Complete;
        m_DoubleRewardButton.GameObject.SetActive(status == LegendRewardStatus.Complete);
        m_ExtraRewardButton.GameObject.SetActive(status == LegendRewardStatus.GetOrigin);
        m_DoingTag.SetActive(status is LegendRewardStatus.Doing or LegendRewardStatus.GetDouble);
        m_CompleteTag.SetActive(status is LegendRewardStatus.Complete or LegendRewardStatus.GetOrigin);
        m_GetOriginTag.SetActive(status is LegendRewardStatus.GetOrigin or LegendRewardStatus.GetDouble);
        m_GetAllTag.SetActive(status == LegendRewardStatus.GetDouble);
        m_CanGetEffect.SetActive(status is LegendRewardStatus.Complete or LegendRewardStatus.GetOrigin);
        var value = data.Type == LegendType.Chapter ? data.CompleteValue % 1000 : data.CompleteValue;
        m_Condition.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("LegendTitle_0" + (int)data.Type),
            value
        );
        if (status is LegendRewardStatus.Complete or LegendRewardStatus.GetOrigin)
            TDStatistics.TriggerAdButtonShow(EVideoType.Legend);
    }

    private static PlayerLegendProxy Legend => GameDB.Instance.PlayerLegendProxy;

    public void OnClickOriginReward()
    {
        if (mData is not { Status: LegendRewardStatus.Complete } item)
            return;
        GetReward(item.RewardId, item.RewardCount, m_OriginRewardButton.Transform.Position);
        Legend.ChangeStatus(item, LegendRewardStatus.GetOrigin);
        UpdateData(item);
    }

    /// <summary>The doubled claim pays only for the milestone of the press, and only while it is still unclaimed.</summary>
    public void OnClickDoubleReward() => ClaimByVideo(LegendRewardStatus.Complete, 2, m_DoubleRewardButton);

    /// <summary>The extra claim pays only while the milestone of the press has had just its single claim.</summary>
    public void OnClickExtraReward() => ClaimByVideo(LegendRewardStatus.GetOrigin, 1, m_ExtraRewardButton);

    private void ClaimByVideo(LegendRewardStatus required, int times, Button from)
    {
        if (mData is not { } item || item.Status != required)
            return;
        var flyFrom = from.Transform.Position;
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            EVideoType.Legend,
            () =>
            {
                if (item.Status != required)
                    return;
                GetReward(item.RewardId, item.RewardCount * times, flyFrom);
                Legend.ChangeStatus(item, LegendRewardStatus.GetDouble);
                if (mData == item)
                    UpdateData(item);
            },
            null,
            null,
            true
        );
    }

    private static void GetReward(int id, int count, Vector3 flyPos)
    {
        if (LogicUtil.GetTypeById(id) != ItemType.Equip)
        {
            LogicUtil.AddItem(id, count, TDStatistics.ResouceChangeReason.Legend, true, flyPos);
            return;
        }
        LogicUtil.AddItem(id, count, TDStatistics.ResouceChangeReason.Legend);
        PanelManager.Live.GetWindow<CommonRewardNewWin>()?.ShowByReward([new BaseItem(id, count)]);
    }
}
