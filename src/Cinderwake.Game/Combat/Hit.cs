using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Physics;

namespace Cinderwake.Combat;

/// <summary>
/// One hit as it lands on something that can be shot: who fired, the collider struck, the heading of the bullet or
/// blast, the firer's sound set for the confirm sounds, the bullet id, armour piercing, the kind of hurt and whether a
/// drone fired it. Enemies, vehicles and bosses need the shooter and the collider; cover parts also take hits without
/// them. The rest belongs to some hits only: the split generation of a shell, a forced head hit, a callback with the
/// damage dealt, a fixed damage that replaces the damage rules (-1: none), and the points a cover part loses (`HitNum`).
/// </summary>
public readonly record struct Hit(
    Human? Shooter,
    Collider? Collider,
    Vector3 Forward,
    SoundListObj? Sounds,
    string BulletId,
    int CrossCent,
    Enemy.EHurtType Type,
    bool IsDrone
)
{
    public int SplitNum { get; init; }
    public int SpicialHit { get; init; }
    public Action<int>? OnDamage { get; init; }
    public int LimitedHurt { get; init; } = -1;
    public int HitNum { get; init; }

    /// <summary>
    /// A blast's hit on a cover piece or shootable part: heading out from the centre, the blast sounds, no bullet
    /// behind it, and <paramref name="hitNum"/> points off the part.
    /// </summary>
    public static Hit BlastOnPart(
        Human? instigator,
        Collider collider,
        Vector3 centre,
        Enemy.EHurtType hurt,
        int hitNum
    ) =>
        new(instigator, collider, collider.Transform.Position - centre, Boom._slo, "-1", 0, hurt, false)
        {
            HitNum = hitNum,
        };
}
