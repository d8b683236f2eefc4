/*
 * Sets a grenade off once: effect, damage, sound, vibration and the split event all start from
 * BoomOK, whichever caller triggers it. The grenade object is moved far away and destroyed later,
 * so the steps work from a position taken beforehand. HurtAround collects what the blast reaches,
 * hitting cover and parts through callbacks, then passes the result to Utils.CheckHit. The hit
 * sounds are shared through _slo and loaded when it is still empty.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

public sealed partial class Boom
{
    private static readonly Vector3 Away = new(0f, 0f, 10000f);

    public void BoomOKSimple() => BoomOK(true, ObjCache.CacheType.Hall);

    /// <summary>Loads the shared hit sounds and the blast sound, then explodes quietly (the warm-up grenade).</summary>
    public void DelayDetonate()
    {
        LoadHitSounds();
        CombatSound.Preload(Explosions.Sound);
        BoomOK(false, ObjCache.CacheType.GamePlay);
    }

    /// <summary>Makes sure the shared hit sounds are there; every bullet's impact plays from them.</summary>
    public static void LoadHitSounds()
    {
        if (_slo is not null)
            return;
        // A cached list is usable at once; otherwise _slo stays null until the load completes, and
        // stays null if the loaded object is not a SoundListObj.
        if (ObjCache.GetObj(HitSounds) is SoundListObj cached)
            _slo = cached;
        else
            ObjCache.StartLoad(
                [HitSounds],
                () => _slo = ObjCache.GetObj(HitSounds) as SoundListObj,
                null,
                ObjCache.CacheType.GamePlay
            );
    }

    public void BoomOK(bool useSound, ObjCache.CacheType cacheType)
    {
        if (_isBoomOK)
            return;
        EndFollowBoom();
        CancelFuse();
        // Set before anything else happens, so a second trigger, such as a shot at a grenade that
        // has already gone off, stops at the guard above.
        _isBoomOK = true;
        AllEnemyBoom.Remove(this);
        // The quiet blast is the warm-up grenade set off out of sight while a battle loads: no buzz for it.
        if (useSound)
            Utils.Shake(false);
        // Must be read before the move to Away, since the effect, damage, sound and split event
        // all belong to this place.
        var pos = Transform.Position;
        if (_isZombieBoom)
            ZombieBoomEffectCacheCache.Instance.Spawn(
                null,
                3f,
                effect => PlaceEffect(effect?.Transform, pos),
                ZombieEffect
            );
        else
            Explosions.ShowLarge(Explosions.Large, pos, cacheType);
        Transform.Position = Away;
        // The object lives on for 2 seconds at Away, so it no longer shows or collides where it
        // went off.
        EngineObject.Destroy(GameObject, 2f);
        HurtAround(pos);
        SetTrail(false);
        _isThrow = false;
        _parabola.EndFly();
        if (useSound)
            CombatSound.Play(ESoundGroup.Boom, null, pos, Explosions.Sound);
        if (Instigator is { IsPlayer: true } && _splitNum > 0)
            EventManger.Instance.Trigger(EventName.EVENT_SPLIT_BOOM, _splitNum, Instigator, pos);
    }

    private static void PlaceEffect(Transform? effect, Vector3 pos)
    {
        if (effect is null)
            return;
        effect.Position = pos;
        if (GamePlayModeUtil.CurrentTargetKind() == GamePlayTargetKind.Vehicle)
            Utils.CheckBindGroundNoRigid(effect);
    }

    private void HurtAround(Vector3 pos)
    {
        _hitDic.Clear();
        if (Instigator is not { } instigator)
            return;
        // Only an enemy's grenade that the player shot down gives boomEnemy; the player's own
        // grenades and enemy grenades that went off by themselves give boomType.
        var hurt = instigator.IsPlayer || !_isPlayerShooted ? Enemy.EHurtType.boomType : Enemy.EHurtType.boomEnemy;
        var layers = BlastLayers.Get();
        _hitDic = Utils.BoomCollect(
            pos,
            _r,
            instigator,
            _isPlayerShooted,
            (cover, collider) => cover.BeHitted(Hit.BlastOnPart(instigator, collider, pos, hurt, _blindageAttack)),
            (part, collider) =>
            {
                // The player's blast skips parts on the Player layer, and an enemy's blast skips
                // parts on the Bunker layer.
                var layer = collider.GameObject.Layer;
                if ((instigator.IsPlayer && layer == layers.Player) || (!instigator.IsPlayer && layer == layers.Bunker))
                    return;
                part.BeHitted(Hit.BlastOnPart(instigator, collider, pos, hurt, _blindageAttack));
            }
        );
        Utils.CheckHit(!_isPlayerShooted, pos, instigator, _hitDic, hurt, false, -1);
    }
}
