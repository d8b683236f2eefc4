using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>A shootable scene part with its own hit points: cover pieces, exploder drums, boss parts.</summary>
public class BeShoot : Component, IAliveEntity
{
    public int CurHp { get; set; }

    public int MaxHp { get; set; }

    /// <summary>Receives the points of each hit.</summary>
    public Action<int>? BeHitCB;
    public Action? BeDestroy;

    public virtual bool IsDead() => CurHp < 1;

    public virtual void BeHitted(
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
        BeHitCB?.Invoke(hitNum);
        CurHp -= hitNum;
        if (!IsDead())
            return;
        BeDestroy?.Invoke();
        Dead();
    }

    public virtual void Dead() { }

    public virtual void TakeDamage(EBehurtType type, int num) { }
}
