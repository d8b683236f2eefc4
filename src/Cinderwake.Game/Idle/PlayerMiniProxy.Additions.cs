/*
 * Sums the bonuses of the player's mini-battle skills by walking the manual and passive skill maps
 * that ComputeSkill fills and AddSkillLevel raises. Every call adds up afresh and caches nothing,
 * so a result goes stale once a skill starts, ends or levels up. Passive skills need no active
 * check, while manual ones count only when active, except in the auto average.
 */
namespace Cinderwake.Idle;

public sealed partial class PlayerMiniProxy
{
    /// <summary>The grenade skill: its damage bonus goes to grenades, not to bullets.</summary>
    public const int BoomSkillId = 4;

    /// <summary>
    /// Slots in a skill's bonus arrays. The auto and passive sums have the full length too, but
    /// leave Hurt and Speed at 0.
    /// </summary>
    private const int Gold = 0;
    private const int Exp = 1;
    private const int Hurt = 2;
    private const int Speed = 3;

    /// <summary>What applies now: the auto average in auto mode, else the active manual skills plus every passive.</summary>
    public float[] GetTimeNowSkillAddition()
    {
        // Auto mode replaces the live sum, so damage and speed are 0 here, while GetWeaponAddition
        // and GetWeaponSpeedAddition still count them.
        if (IsAuto)
            return GetAutoSkillAddition();
        var sum = new float[MiniSkillItem.BonusCount];
        foreach (var (_, skill) in mManualSkillMap)
            if (skill.IsActive)
                Add(sum, skill.CurrentSkillAddition);
        foreach (var (_, skill) in mPassivitySkillMap)
            Add(sum, skill.CurrentSkillAddition);
        return sum;
    }

    /// <summary>The average gold and experience bonus of a full auto period.</summary>
    public float[] GetAutoSkillAddition()
    {
        var sum = new float[MiniSkillItem.BonusCount];
        foreach (var (_, skill) in mManualSkillMap)
        {
            // Added whether or not the skill is active now, since the average stands for the whole
            // period.
            sum[Gold] += skill.AutoSkillAddition[Gold];
            sum[Exp] += skill.AutoSkillAddition[Exp];
        }
        foreach (var (_, skill) in mPassivitySkillMap)
        {
            sum[Gold] += skill.CurrentSkillAddition[Gold];
            sum[Exp] += skill.CurrentSkillAddition[Exp];
        }
        return sum;
    }

    public float[] GetPassivitySkillAddition()
    {
        var sum = new float[MiniSkillItem.BonusCount];
        foreach (var (_, skill) in mPassivitySkillMap)
        {
            sum[Gold] += skill.CurrentSkillAddition[Gold];
            sum[Exp] += skill.CurrentSkillAddition[Exp];
        }
        return sum;
    }

    /// <summary>The bullets' damage bonus: active manual skills but the grenade, plus every passive.</summary>
    public float GetWeaponAddition()
    {
        var sum = 0f;
        // With skill 1 at 0.2 and skill 4 at 0.5 both active, this loop gives 0.2 and
        // GetBoomAddition gives 0.5.
        foreach (var (id, skill) in mManualSkillMap)
            if (skill.IsActive && id != BoomSkillId)
                sum += skill.CurrentSkillAddition[Hurt];
        foreach (var (_, skill) in mPassivitySkillMap)
            sum += skill.CurrentSkillAddition[Hurt];
        return sum;
    }

    /// <summary>
    /// Passive damage is left out, so this is 0 unless the grenade is active.
    /// </summary>
    public float GetBoomAddition()
    {
        var sum = 0f;
        foreach (var (id, skill) in mManualSkillMap)
            if (skill.IsActive && id == BoomSkillId)
                sum += skill.CurrentSkillAddition[Hurt];
        return sum;
    }

    /// <summary>
    /// Unlike damage, speed makes no exception for the grenade skill.
    /// </summary>
    public float GetWeaponSpeedAddition()
    {
        var sum = 0f;
        foreach (var (_, skill) in mManualSkillMap)
            if (skill.IsActive)
                sum += skill.CurrentSkillAddition[Speed];
        foreach (var (_, skill) in mPassivitySkillMap)
            sum += skill.CurrentSkillAddition[Speed];
        return sum;
    }

    public List<int> GetRunningManualSkill()
    {
        var ids = new List<int>();
        foreach (var (id, skill) in mManualSkillMap)
            if (skill.IsActive)
                ids.Add(id);
        return ids;
    }

    /// <summary>
    /// Changes sum in place; values must be at least as long, or the index runs out of range.
    /// </summary>
    private static void Add(float[] sum, float[] values)
    {
        for (var i = 0; i < sum.Length; i++)
            sum[i] += values[i];
    }
}
