using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;

namespace Cinderwake.Enemies;

// TODO: the ground-vehicle enemy.
public partial class Vehicle : Human
{
    public bool IsFixedTimeAI;

    // TODO: the hit entry of a ground vehicle; true when the hit kills it or it was already dead.
    public virtual bool BeHitted(
        Human owner,
        Collider hittedCollider,
        Vector3 forward,
        SoundListObj? slo,
        string bullitId,
        int crossCent,
        Enemy.EHurtType type,
        Action<int>? cb,
        bool isDrone,
        int limitedHurt
    ) => IsDead();

    // TODO: a rider died; the vehicle breaks down once all are dead.
    public void OnPersonDead() { }

    // TODO: an armoured car opens its doors for a firing rider.
    public void InEnemyFireStart() { }

    public void InEnemyFireEnd() { }
}
