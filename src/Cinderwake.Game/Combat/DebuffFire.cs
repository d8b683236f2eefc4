using Cinderwake.Battle;

namespace Cinderwake.Combat;

/// <summary>Burns for three ticks a second apart; a stronger fire restarts the three ticks in step.</summary>
public sealed class DebuffFire : TickingDebuff
{
    public const int MaxCount = 3;

    protected override int TickLimit => MaxCount;

    public override void TakeDamage(int dmg) => Hurt(EBehurtType.burn, dmg);
}
