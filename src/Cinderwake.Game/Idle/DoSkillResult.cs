namespace Cinderwake.Idle;

/// <summary>The answer to a skill request.</summary>
public enum DoSkillResult
{
    None = 0,
    Success = 1,

    /// <summary>An earlier request still waits for its answer.</summary>
    PrevOperateUnfinish = 2,

    /// <summary>A manual skill is in its opening phase, which blocks every other cast.</summary>
    Beginning = 3,

    /// <summary>This skill is cooling down.</summary>
    SelfCD = 4,

    /// <summary>The mini-battle refused the cast.</summary>
    Ohter = 5,
}
