using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;

namespace Cinderwake.Enemies;

// TODO: the enemy framework fills in the enemy actor.
public partial class Enemy : Human
{
    /// <summary>The kind of a hit on an enemy, a vehicle or a shootable part; it chooses the damage rule.</summary>
    public enum EHurtType
    {
        defaultType = 0,
        boomType = 1,
        oilExploderType = 2,
        electronicType = 3,
        erosionType = 4,
        boomEnemy = 5,
    }

    public bool IsFixedTimeAI;

    public virtual void Pause() { }

    public virtual void Continue() { }

    // TODO: refreshes the enemy's health bar.
    public void UpdateBloodBar(Human body, int damage) { }

    // TODO: the hit entry of an enemy; true when the hit kills it or it was already dead.
    public virtual bool BeHitted(
        Human owner,
        Collider hittedCollider,
        Vector3 forward,
        SoundListObj? slo,
        string bullitId,
        int crossCent,
        int splitNum,
        EHurtType hurtType,
        int spicialHit,
        Action<int>? cb,
        bool isDrone,
        int limitedHurt
    ) => IsDead();

    // TODO: the hand an enemy's grenade starts from.
    public Engine.Scene.Transform GetBoomHand() => Transform;

    // TODO: the enemy weapon's impact effects.
    public EnemyHitEffectCache GetWeaponEffCache() => EnemyHitEffectCache.Instance;

    public string GetCurrentHitFX(Combat.Utils.MaterialType material) => "";
}
