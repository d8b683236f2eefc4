/*
 * Adds a second, smaller blast around a player's hit. The flash and the sound come with every
 * call, but damage needs a share of at least 1 and a living player target to credit it to.
 * Utils.BoomCollect then strikes covers and parts in range and returns the victims, and
 * Utils.CheckHit deals them the damage. The victims sit in a static dictionary that each damaging
 * blast replaces.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;

namespace Cinderwake.Combat;

/// <summary>The small blast a bullet-blast buff adds to the player's hits: a share of the hit again around it.</summary>
public static class BulletBoom
{
    public static int _blindageAttack = 1;
    public static Dictionary<int, Utils.CInfo> _hitDic = [];

    public static void StartBulletBoom(Enemy? safeEnemy, PlayerProperty.BulletBombInfo info, Vector3 pos, int hurtNum)
    {
        Explosions.ShowSmall(pos);
        // The share is truncated: 0.5 of a 45 hit gives 22, and 0.5 of a 1 hit gives 0, so no one
        // is hurt.
        var damage = CombatMath.DamageToInt(info.DmgPercent * hurtNum);
        if (damage >= 1 && PlayerController.Instance?.Target is { } instigator)
        {
            _hitDic.Clear();
            _hitDic = Utils.BoomCollect(
                pos,
                info.Radius,
                instigator,
                true,
                (cover, collider) =>
                    cover.BeHitted(
                        Hit.BlastOnPart(instigator, collider, pos, Enemy.EHurtType.defaultType, _blindageAttack)
                    ),
                (part, collider) =>
                {
                    if (collider.GameObject.Layer != BlastLayers.Get().Player)
                        part.BeHitted(
                            Hit.BlastOnPart(instigator, collider, pos, Enemy.EHurtType.defaultType, _blindageAttack)
                        );
                }
            );
            // The enemy already struck by the bullet leaves the list, so CheckHit does not hurt it
            // twice.
            if (safeEnemy?.GameObject.GetComponent<AIBase>() is { } ai)
                _hitDic.Remove(ai.GetGUID());
            Utils.CheckHit(false, pos, instigator, _hitDic, Enemy.EHurtType.defaultType, false, damage);
        }
        CombatSound.Play(ESoundGroup.Boom, null, pos, Explosions.Sound);
    }
}
