using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Idle;

public sealed partial class PlayerMiniProxy
{
    private Timer? mAutoTimer;
    private Routine? mCheckNextSkillCoroutine;

    /// <summary>Starts an auto-skill period: a new hour for 0, else the given seconds left of a saved one.</summary>
    public void BeginAuto(double remainTime)
    {
        var duration = remainTime;
        if (remainTime == 0)
        {
            duration = AppConst.MiniSkillAutoDuration;
            Data.AutoSkillEndTime = DateTimeUtil.GetTimeNow() + duration;
        }
        StopAutoTimer();
        mAutoTimer = TimerManager.Live.Register((float)duration, OnAutoComplete, OnUpdateAutoTime, useRealTime: true);
        EventManger.Instance.Trigger(EventName.EVENT_MINI_AUTO_BEGIN);
        mCheckNextSkillCoroutine = CoroutineUtil.StartCoroutine(CheckNextSkillAuto(0));
        OnUpdateAutoTime(0);
    }

    public void OnUpdateAutoTime(float value) =>
        EventManger.Instance.Trigger(
            EventName.EVENT_MINI_AUTO_TIMER,
            Math.Max(0, Data.AutoSkillEndTime - DateTimeUtil.GetTimeNow())
        );

    public void OnAutoComplete()
    {
        mAutoTimer = null;
        StopAutoRoutine();
        EventManger.Instance.Trigger(EventName.EVENT_MINI_AUTO_END);
    }

    /// <summary>A saved period goes on after a restart; one set far ahead by a moved clock runs one period at most.</summary>
    private void ResumeAuto()
    {
        if (Data.AutoSkillEndTime <= 0)
            return;
        var remain = Math.Min(Data.AutoSkillEndTime - DateTimeUtil.GetTimeNow(), AppConst.MiniSkillAutoDuration);
        if (remain > 0)
            BeginAuto(remain);
    }

    private void StopAutoTimer()
    {
        if (mAutoTimer is not null && TimerManager.Exists)
            TimerManager.Live.CancelTimer(mAutoTimer);
        mAutoTimer = null;
        StopAutoRoutine();
    }

    private void StopAutoRoutine()
    {
        CoroutineUtil.StopCoroutine(mCheckNextSkillCoroutine);
        mCheckNextSkillCoroutine = null;
    }
}
