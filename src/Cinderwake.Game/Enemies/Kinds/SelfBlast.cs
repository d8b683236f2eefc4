using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Kinds;

/// <summary>
/// The blast of an enemy that is itself the bomb (the exploding zombie, the bomb robot): what the sphere reaches,
/// the sound and the announcement, and the effect's placing with the body's removal 2 s later.
/// </summary>
internal static class SelfBlast
{
    private static readonly Vector3 OutOfPlay = new(0f, 0f, 10000f);

    /// <summary>
    /// Shakes the phone and hits every part and body in reach: shot down, as the player's blast sparing the player;
    /// otherwise as the enemy's own, which it sets off only on reaching the player and which hits him once.
    /// </summary>
    public static void Strike(
        Enemy body,
        Transform bomb,
        Vector3 centre,
        float radius,
        bool isPlayerShot,
        int partDamage,
        bool useSound
    )
    {
        Utils.Shake(false);
        var hurt = isPlayerShot ? Enemy.EHurtType.boomEnemy : Enemy.EHurtType.boomType;
        void HitPart(BeShoot part, Collider collider) =>
            part.BeHitted(
                new Hit(
                    body,
                    collider,
                    Utils.SafeNormal(part.Transform.Position - centre),
                    Boom._slo,
                    "-1",
                    0,
                    hurt,
                    false
                )
                {
                    HitNum = partDamage,
                }
            );
        var victims = Utils.BoomCollect(centre, radius, body, isPlayerShot, HitPart, HitPart);
        // A bomb of its own blows up on the player as it reaches him: its hit lands even where the sphere only
        // grazes the cover he crouches behind.
        if (
            !isPlayerShot
            && PlayerController.Instance?.Target is { } player
            && !Utils.BlastReaches(centre, radius, player)
        )
            player.BeHitted(Utils.BodyCollider(player), body, "-1", 0);
        Utils.CheckHit(false, centre, body, victims, hurt, false, -1);
        if (useSound)
            SoundManager.Instance?.Play3DSound(ESoundGroup.Boom, null, centre, Vehicle.ExplosionSoundPath);
        EventManger.Instance.Trigger(EventName.EVENT_BOOM_OUT, bomb);
    }

    /// <summary>Puts the effect at the blast (riding the ground in vehicle stages) and clears the body away.</summary>
    public static void Place(Transform? effect, Enemy? body, Vector3 centre)
    {
        if (effect is null || body is null)
            return;
        effect.Position = centre;
        if (GamePlayModeUtil.CurrentTargetKind() == GamePlayTargetKind.Vehicle)
            Utils.CheckBindGroundNoRigid(effect);
        body.Transform.Position = OutOfPlay;
        CoroutineUtil.StartDelayExec(
            2f,
            () =>
            {
                if (!body.IsDestroyed)
                    body.Destroy();
            }
        );
    }

    /// <summary>Drops the HUD's tap marker that follows the bomb, when one does.</summary>
    public static void EndFollow(ref bool isSignFollow, Transform bomb)
    {
        if (!isSignFollow)
            return;
        isSignFollow = false;
        BattleUI.BattleWin.Instance.EndFollowBoom(bomb);
    }
}
