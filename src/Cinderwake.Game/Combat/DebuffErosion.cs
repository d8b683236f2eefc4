using Cinderwake.Battle;

namespace Cinderwake.Combat;

/// <summary>Eats a little every second until the enemy dies.</summary>
public sealed class DebuffErosion : TickingDebuff
{
    public override void TakeDamage(int dmg) => Hurt(EBehurtType.poison, dmg);
}
