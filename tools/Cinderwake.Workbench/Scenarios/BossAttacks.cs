using Cinderwake.Combat;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Kinds;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// What a boss has sent at the player since the count began: its guns' volleys, and the grenades and bomb robots it
/// has thrown, seen while they fly. A boss with throwers as well as a gun may pick a thrower on every turn of a short
/// fight and never fire the gun.
/// </summary>
internal sealed class BossAttacks(Enemy boss)
{
    private readonly int _volleysBefore = Enemy.SHOOTINDEX;
    private readonly HashSet<Component> _thrown = new(ReferenceEqualityComparer.Instance);

    public int Volleys => Enemy.SHOOTINDEX - _volleysBefore;

    public int Thrown => _thrown.Count;

    public bool Any => Volleys > 0 || Thrown > 0;

    /// <summary>Notes what the boss has in the air now; looked at often enough, nothing it throws goes unseen.</summary>
    public void Look(World world)
    {
        foreach (var grenade in Boom.AllEnemyBoom)
            if (grenade.Instigator == boss)
                _thrown.Add(grenade);
        foreach (var robot in world.AllComponents<AIWallE>())
            _thrown.Add(robot);
    }

    public override string ToString() => $"{Volleys} volleys, {Thrown} grenades and robots thrown";
}
