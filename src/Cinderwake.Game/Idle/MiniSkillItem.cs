/*
 * Tracks one idle skill's level, bonuses and cast timers. DoSkill leads to Start, which opens the
 * cool-down and the opening phase together; OnBeginningComplete then opens the running phase and
 * OnRunningComplete ends it, while the cool-down keeps its own timer. An end time above zero marks
 * a phase as under way, and the matching completion method sets it back to zero.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;

namespace Cinderwake.Idle;

/// <summary>
/// One idle skill: its level, its bonuses at that level and, for a manual skill, the cool-down and the two phases of
/// a cast (a short opening that blocks other casts, then the rest of the effect time). Times are game-clock seconds.
/// </summary>
public sealed class MiniSkillItem
{
    /// <summary>
    /// Both bonus arrays share one slot order: 0 gold, 1 experience, 2 hurt, 3 speed.
    /// </summary>
    public const int BonusCount = 4;

    /// <summary>
    /// Writing this directly leaves the bonus arrays as they were until ComputeSkillAddition runs;
    /// LevelUP does both.
    /// </summary>
    public int Level;
    public int Id;
    public double RunningEndTime;
    public float RunningDuration;
    public double CDEndTime;
    public float CDDuration;
    public double BeginningEndTime;
    public float BeginningDuration;
    public bool IsManual;
    public float[] CurrentSkillAddition = new float[BonusCount];
    public float[] AutoSkillAddition = new float[BonusCount];

    public MiniSkillItem(int skillId)
    {
        Id = skillId;
        Level = 0;
        if (Row is { } row)
        {
            CDDuration = row.cd;
            BeginningDuration = row.groupcd;
            IsManual = row.isManual;
            // The row's duration includes the opening, so that part is taken off: 10 with an
            // opening of 2 leaves 8. An opening longer than the whole gives 0.
            RunningDuration = Math.Max(0f, row.duration - row.groupcd);
        }
        else
            Log.Error(
                "CfgFangZhiSkill has no row " + skillId.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
        ComputeSkillAddition();
    }

    /// <summary>
    /// The three flags don't consult the clock, so a phase lasts until its timer callback has run.
    /// </summary>
    public bool IsBeginning => BeginningEndTime > 0;

    public bool IsRunning => RunningEndTime > 0;

    public bool IsCDing => CDEndTime > 0;

    /// <summary>In its opening or running phase.</summary>
    public bool IsActive => IsBeginning || IsRunning;

    public FangZhiSkillData? Row => GameConfigManager.Instance.CfgFangZhiSkill.Get(Id);

    /// <summary>
    /// Bonuses are recomputed before the event, so listeners read the new values. The event's last
    /// argument tells the changes apart: 1 for a cast's opening, 2 for the end of running, 3 for a
    /// level-up.
    /// </summary>
    public void LevelUP()
    {
        Level += 1;
        ComputeSkillAddition();
        EventManger.Instance.Trigger(EventName.EVENT_MINI_SKILL_CHANGE, Id, 3);
    }

    public void ComputeSkillAddition()
    {
        CurrentSkillAddition = new float[BonusCount];
        AutoSkillAddition = new float[BonusCount];
        if (Level <= 0 || Row is not { } row)
            return;
        // Level 1 gives the plain base: with base 10 and addition 2, level 4 gives 10 + 2 * 3 =
        // 16.
        var steps = Level - 1;
        CurrentSkillAddition[0] = row.goldBase + row.goldAddition * steps;
        CurrentSkillAddition[1] = row.expBase + row.expAddition * steps;
        CurrentSkillAddition[2] = row.hurtBase + row.hurtAddition * steps;
        CurrentSkillAddition[3] = row.speedBase + row.speedAddition * steps;
        // Skills that are not manual keep zeros in AutoSkillAddition; manual ones fill the gold
        // and experience slots only.
        if (!IsManual)
            return;
        if (CurrentSkillAddition[0] > 0)
            AutoSkillAddition[0] = ComputeSingleAuto(CurrentSkillAddition[0]);
        if (CurrentSkillAddition[1] > 0)
            AutoSkillAddition[1] = ComputeSingleAuto(CurrentSkillAddition[1]);
    }

    /// <summary>The bonus scaled by the share of each cool-down cycle the skill is active, recast as soon as it can.</summary>
    public float ComputeSingleAuto(float addition)
    {
        // The period cancels out, leaving the bonus times active time over cool-down: 0.5 with
        // phases of 2 and 8 and a cool-down of 40 gives 0.125. CDDuration has to be above zero.
        float period = AppConst.MiniSkillAutoDuration;
        return period / CDDuration * addition * (BeginningDuration + RunningDuration) / period;
    }

    public float ComputeSingleCurrent(float baseValue, float addition) => baseValue + (Level - 1) * addition;

    /// <summary>Casts: asks the mini-battle when one runs, else starts at once. The callback may be none.</summary>
    public void DoSkill(Action<DoSkillResult>? callback)
    {
        if (MiniGame.Play is { } play)
        {
            play.UseSkill(
                Id,
                ok =>
                {
                    // A refused cast starts no timers, so the skill stays available.
                    if (!ok)
                    {
                        callback?.Invoke(DoSkillResult.Ohter);
                        return;
                    }
                    Start();
                    callback?.Invoke(DoSkillResult.Success);
                }
            );
            return;
        }
        Start();
        callback?.Invoke(DoSkillResult.Success);
    }

    /// <summary>
    /// Both timers count from the same moment, so the cool-down includes the active phases instead
    /// of following them.
    /// </summary>
    private void Start()
    {
        BeginCD();
        BeginBeginning();
    }

    public void BeginCD()
    {
        CDEndTime = DateTimeUtil.GetTimeNow() + CDDuration;
        TimerManager.Live.Register(CDDuration, OnCDComplete, useRealTime: true);
        EventManger.Instance.Trigger(EventName.EVENT_MINI_CD_BEGIN, Id);
    }

    public void BeginBeginning()
    {
        BeginningEndTime = DateTimeUtil.GetTimeNow() + BeginningDuration;
        TimerManager.Live.Register(BeginningDuration, OnBeginningComplete, useRealTime: true);
        EventManger.Instance.Trigger(EventName.EVENT_MINI_SKILL_CHANGE, Id, 1);
    }

    public void BeginRunning()
    {
        RunningEndTime = DateTimeUtil.GetTimeNow() + RunningDuration;
        TimerManager.Live.Register(RunningDuration, OnRunningComplete, useRealTime: true);
    }

    public void OnCDComplete()
    {
        CDEndTime = 0;
        EventManger.Instance.Trigger(EventName.EVENT_MINI_CD_COMPLETE, Id);
    }

    /// <summary>
    /// Running begins before the event is raised, so listeners still find IsActive true between the
    /// two phases.
    /// </summary>
    public void OnBeginningComplete()
    {
        BeginningEndTime = 0;
        BeginRunning();
        EventManger.Instance.Trigger(EventName.EVENT_MINI_BEGINNING_COMPLETE);
    }

    public void OnRunningComplete()
    {
        RunningEndTime = 0;
        EventManger.Instance.Trigger(EventName.EVENT_MINI_SKILL_CHANGE, Id, 2);
    }

    /// <summary>1 as a cool-down starts, 0 at its end.</summary>
    public float GetCDRatio()
    {
        if (CDDuration <= 0)
            return 0f;
        // With 10 seconds left of 40 this gives 0.25; an end time of zero makes the difference
        // negative, which is clamped to 0.
        var left = (float)(CDEndTime - DateTimeUtil.GetTimeNow());
        return Math.Min(1f, Math.Max(0f, left / CDDuration));
    }
}
