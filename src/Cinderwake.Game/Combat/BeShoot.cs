using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;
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

    /// <summary>The part loses the hit's points and breaks when none are left.</summary>
    public virtual void BeHitted(Hit hit)
    {
        BeHitCB?.Invoke(hit.HitNum);
        CurHp -= hit.HitNum;
        if (!IsDead())
            return;
        BeDestroy?.Invoke();
        Dead();
    }

    public virtual void Dead() { }

    public virtual void TakeDamage(EBehurtType type, int num) { }
}
