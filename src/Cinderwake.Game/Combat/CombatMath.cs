namespace Cinderwake.Combat;

/// <summary>Number conversions of the combat formulas.</summary>
public static class CombatMath
{
    /// <summary>Adds 0.0001 and truncates toward zero, so that 909.99994 reads 910.</summary>
    public static int FloatToFloorInt(float v) => ToIntSaturated(v + 0.0001f);

    /// <summary>Truncates toward zero into 0..int.MaxValue; not-a-number gives 0.</summary>
    public static int DamageToInt(float v)
    {
        if (float.IsNaN(v) || v <= 0f)
            return 0;
        return v >= int.MaxValue ? int.MaxValue : (int)v;
    }

    /// <summary>Truncates toward zero with saturation at the integer range; not-a-number gives 0.</summary>
    public static int ToIntSaturated(float v)
    {
        if (float.IsNaN(v))
            return 0;
        if (v >= int.MaxValue)
            return int.MaxValue;
        if (v <= int.MinValue)
            return int.MinValue;
        return (int)v;
    }

    /// <summary>Lost-health percent: 0 at full health, 100 at none, truncated in single precision.</summary>
    public static int LostHpPercent(int curHp, int maxHp) =>
        maxHp == 0 ? 0 : ToIntSaturated((1f - (float)curHp / maxHp) * 100f);
}
