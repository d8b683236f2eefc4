namespace Cinderwake.Combat;

/// <summary>The outcome of one damage computation.</summary>
public readonly record struct DamageResult(int Damage, bool IsCritcal, bool IsKO, bool IsHeadshot)
{
    public static readonly DamageResult Zero = new(0, false, false, false);
}
