using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;

namespace Cinderwake.Enemies;

// TODO: the enemy framework fills in shootable cover.
public class ShlterBeShoot : BeShoot
{
    private const int ExploderHit = 999;

    public Exploder? exploder;

    /// <summary>A part of an exploder takes any hit as 999 points and sets its exploder off; once dead it ignores hits.</summary>
    public override void BeHitted(
        bool isPlayerShoot,
        Human? shooter,
        int hitNum,
        string bulletId,
        Collider? hittedCollider,
        Vector3 forward,
        SoundListObj? slo,
        int crossCent,
        Enemy.EHurtType type,
        bool isDrone
    )
    {
        if (exploder is null)
        {
            base.BeHitted(
                isPlayerShoot,
                shooter,
                hitNum,
                bulletId,
                hittedCollider,
                forward,
                slo,
                crossCent,
                type,
                isDrone
            );
            return;
        }
        if (IsDead())
            return;
        base.BeHitted(
            isPlayerShoot,
            shooter,
            ExploderHit,
            bulletId,
            hittedCollider,
            forward,
            slo,
            crossCent,
            type,
            isDrone
        );
        exploder.BoomOK();
    }
}
