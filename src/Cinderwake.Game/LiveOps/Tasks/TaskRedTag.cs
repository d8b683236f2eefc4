/*
 * Switches m_Target to the answer of IsLit, which a subclass can override, on enabling and then on
 * each achieve or complete event until the component is disabled.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;

namespace Cinderwake.LiveOps;

/// <summary>A red dot lit while any task reward or the daily supply box can be taken.</summary>
public class TaskRedTag : Component
{
    public GameObject? m_Target;

    protected override void OnEnable()
    {
        EventManger.Instance.Register(EventName.EVENT_TASK_ACHIEVE, Check);
        EventManger.Instance.Register(EventName.EVENT_TASK_COMPLETE, Check);
        // Events raised while the component was disabled were missed, so the dot is worked out
        // afresh here.
        Check([]);
    }

    protected override void OnDisable()
    {
        EventManger.Instance.Unregister(EventName.EVENT_TASK_ACHIEVE, Check);
        EventManger.Instance.Unregister(EventName.EVENT_TASK_COMPLETE, Check);
    }

    public void Check(object[] args) => m_Target?.SetActive(IsLit());

    protected virtual bool IsLit()
    {
        if (!GameDB.Instance.IsInitComplete || GameDB.Instance.PlayerTaskProxy is not { } tasks)
            return false;
        return tasks.CheckIsCanGetTaskReward() || tasks.IsCanGetDailySupplyBox();
    }
}
