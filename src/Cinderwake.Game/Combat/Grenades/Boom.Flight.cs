/*
 * Flies a grenade from throw to explosion, including hops, the landed fuse, freezing, and being
 * shot or thrown back. StartThrow starts the arc, FixedUpdate advances it while _isThrow is set,
 * and CheckContact decides whether a touch explodes, hops or lands the grenade. An enemy grenade
 * that lands runs DelayBoomOK, which shows a sign to tap and waits out _isLeftTime before calling
 * BoomOK. SetBoomStop and SetBoomGoOn pause and restart that wait, so _fuse, _landing, _isStoped
 * and _isDelayBoomOK have to stay in step.
 */
using System.Collections;
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

public sealed partial class Boom
{
    private const string WarningPath = "r:Effects/other/shouleiTishi_01";
    private const float ContactDelay = 0.3f;
    private const float ContactRadius = 0.2f;
    private const float LowContact = 2f;
    private const float WarnDistance = 4f;
    public const string ThrowSound = "r:sounds/Explosion/Throw";

    /// <summary>
    /// Sends the grenade along its arc; one <paramref name="fromHand"/> is heard leaving the hand, a hop or a split of
    /// a grenade already flying is not.
    /// </summary>
    public void StartThrow(
        Vector3 fromPos,
        Vector3 targetPos,
        int jumpNum,
        float flyTime,
        float ySpeed,
        int splitNum,
        bool isHaveNotice,
        bool fromHand = true
    )
    {
        // _isAim means the grenade is already set up as a target. WarnPlayer clears it near the
        // player, so a hop after that sets the colliders up again.
        if (Instigator is { IsPlayer: false } && !_isAim)
            MakeShootable(isHaveNotice);
        Transform.SetParent(null, true);
        Transform.Position = fromPos;
        _parabola.Start(fromPos, targetPos, flyTime, ySpeed);
        if (fromHand)
        {
            // The player's own throw is heard close, as a hit taken is, not from where the camera hangs behind; an
            // enemy's from its hand.
            var mine = Instigator is { IsPlayer: true };
            CombatSound.Play(mine ? ESoundGroup.Player : ESoundGroup.Impect, null, fromPos, ThrowSound, -1, true, true);
        }
        _splitNum = splitNum;
        _jumpNum = jumpNum;
        _isThrow = true;
        // Cleared on each throw, because StartLanding does nothing while it is set and a hop has
        // to be able to land again.
        _landing = false;
        var random = Engine.Scene.World.Current.Random;
        Transform.Rotate(new Vector3(random.Range(0, 10), random.Range(0, 10), random.Range(0, 10)));
        SetTrail(true);
    }

    /// <summary>
    /// Gives an enemy grenade two spheres to be hit by: a wide one of radius 1.5 on the AimBody
    /// layer, and one of 0.5 on its second child, if it has one, on the Enemy layer.
    /// </summary>
    private void MakeShootable(bool isHaveNotice)
    {
        var layers = BlastLayers.Get();
        var volume = GameObject.GetComponent<SphereCollider>() ?? GameObject.AddComponent<SphereCollider>();
        volume.Radius = 1.5f;
        GameObject.Layer = layers.AimBody;
        if (Transform.ChildCount > 1)
        {
            var body = Transform.GetChild(1).GameObject;
            body.Layer = layers.Enemy;
            var sphere = body.GetComponent<SphereCollider>() ?? body.AddComponent<SphereCollider>();
            sphere.Radius = 0.5f;
        }
        if (isHaveNotice)
            ObjCache.StartLoad(
                [WarningPath],
                () =>
                {
                    // The load may finish after the grenade is gone, and the warning is parented
                    // to its transform.
                    if (IsDestroyed || ObjCache.GetObj(WarningPath) is not GameObject template)
                        return;
                    var warning = GameObject.Instantiate(template, Transform);
                    warning.Transform.LocalPosition = Vector3.Zero;
                },
                null,
                ObjCache.CacheType.GamePlay
            );
        _isAim = true;
    }

    protected override void FixedUpdate()
    {
        if (!_isThrow)
            return;
        var position = _parabola.Advance(Engine.Timing.Time.FixedDeltaTime);
        // An arc that dips below the ground is held just above it, so the grenade stays at a
        // height where CheckContact can act on it.
        if (position.Y < 0f)
            position.Y = 0.1f;
        Transform.Position = position;
        Transform.Rotate(Vector3.One);
        // Touches during the first 0.3 seconds of flight are ignored. CheckContact can end the
        // flight, which is why _isThrow is tested again before the warning.
        if (_parabola.GetFlyTime() > ContactDelay)
            CheckContact(position);
        if (_isThrow && _isAim)
            WarnPlayer(position);
    }

    private void CheckContact(Vector3 position)
    {
        foreach (var collider in Physics.OverlapSphere(position, ContactRadius))
        {
            var name = collider.GameObject.Name;
            // A grenade never lands on itself, another grenade or an aim volume; the player's grenades also
            // pass through the player's cover.
            if (
                (_isPlayerShooted && name == "C")
                || name.Contains("shoulei", StringComparison.Ordinal)
                || name.Contains("AimBody", StringComparison.Ordinal)
            )
                continue;
            if (collider.Transform.IsChildOf(Transform))
                continue;
            // The first collider not skipped decides, and the loop ends there. Below zero hops, a
            // touch under 2 m explodes at once. At zero, or higher up with a negative count, the
            // player's grenade explodes and an enemy's lands. With hops left, only an enemy's
            // grenade under 2 m jumps; any other touch changes nothing.
            if (_jumpNum < 0 && position.Y < LowContact)
                BoomOK(true, ObjCache.CacheType.GamePlay);
            else if (_jumpNum < 1)
            {
                if (_isPlayerShooted)
                    BoomOK(true, ObjCache.CacheType.GamePlay);
                else
                    StartLanding();
            }
            else if (!_isPlayerShooted && position.Y < LowContact)
                JumpToPos();
            return;
        }
    }

    // The warning goes out every frame of the flight: one argument list serves them all.
    private object[]? _flightSign;

    /// <summary>
    /// Sends EVENT_ENEMY_DIS on each step until the grenade is within 4 m of the player, then sends
    /// EVENT_BOOM_OUT once and clears _isAim, which stops further calls. Without a player the
    /// distance is measured from the world origin.
    /// </summary>
    private void WarnPlayer(Vector3 position)
    {
        var player = PlayerController.Instance?.Target;
        var playerPos = player?.Position ?? Vector3.Zero;
        if (Vector3.Distance(position, playerPos) < WarnDistance)
        {
            EventManger.Instance.Trigger(EventName.EVENT_BOOM_OUT, Transform);
            _isAim = false;
        }
        else
            EventManger.Instance.Trigger(EventName.EVENT_ENEMY_DIS, _flightSign ??= [Transform, 0.6f]);
    }

    /// <summary>
    /// Hops towards a point near the player, up to 1 m to either side. StartThrow is given 0 hops
    /// and 0 splits, so the next touch that counts lands the grenade instead of hopping again.
    /// </summary>
    private void JumpToPos()
    {
        _jumpNum--;
        var playerPos = PlayerController.Instance?.Target?.Position ?? Vector3.Zero;
        var r = Engine.Scene.World.Current.Random.Range(-1f, 1f);
        StartThrow(Transform.Position, playerPos + new Vector3(r, 0.1f, -0.7f), 0, 0.5f, 4f, 0, false, fromHand: false);
    }

    private void StartLanding()
    {
        if (_landing)
            return;
        _landing = true;
        _fuse = StartRoutine(DelayBoomOK());
    }

    /// <summary>
    /// Runs the landed stage of an enemy grenade. It gives up after one frame if the grenade has
    /// exploded, still has hops or belongs to the player, and explodes without a wait in Zombie
    /// mode. Otherwise the flight ends, the grenade is set down at its last aiming point and the
    /// tap sign appears.
    /// </summary>
    private IEnumerator DelayBoomOK()
    {
        if (_isBoomOK || _jumpNum > 0 || _isPlayerShooted || Instigator is { IsPlayer: true })
        {
            yield return null;
            yield break;
        }
        if (Game.Level.GamePlay?.PlayMode == GamePlayMode.Zombie)
        {
            BoomOK(true, ObjCache.CacheType.GamePlay);
            yield break;
        }
        _isThrow = false;
        _parabola.EndFly();
        var aim = _parabola.LastAimingPoint;
        Transform.Position = new Vector3(aim.X, 0.1f, aim.Z);
        BattleWin.Instance.ShowClickBoom(Transform, OnTapped);
        SetSignFollow();
        // A grenade that lands while frozen shows its sign but starts no countdown; SetBoomGoOn
        // runs this routine again from the top.
        if (_isStoped)
            yield break;
        _isDelayBoomOK = true;
        _isStartTime = Now;
        yield return new WaitForSeconds(_isLeftTime);
        // Cleared before BoomOK, which calls CancelFuse while this same routine is still running.
        _fuse = null;
        EndFollowBoom();
        _isDelayBoomOK = false;
        BoomOK(true, ObjCache.CacheType.GamePlay);
    }

    /// <summary>The tap on the sign: the character takes the grenade and throws it back at once.</summary>
    private void OnTapped()
    {
        BattleWin.Instance.OnClickedBoom(this);
        PlayerController.Instance?.Target?.ThrowBoom(OnThrownBack);
    }

    /// <summary>The character has thrown this grenade back; the thrown copy takes over.</summary>
    public void OnThrownBack()
    {
        // No BoomOK here: this grenade goes away without a blast, since the thrown copy carries
        // on.
        EndFollowBoom();
        EventManger.Instance.Trigger(EventName.EVENT_BOOM_RE_THROW);
        Destroy();
    }

    /// <summary>
    /// Freezes the countdown and keeps what is left of it in _isLeftTime: a 3 second Fuse stopped
    /// after 1 second leaves 2. With no fuse running, or an elapsed time outside 0 to Fuse, the
    /// whole Fuse is kept. _isDelayBoomOK is set even in flight, because SetBoomGoOn requires it.
    /// </summary>
    public void SetBoomStop()
    {
        _isStoped = true;
        _isDelayBoomOK = true;
        var elapsed = Now - _isStartTime;
        _isLeftTime = _fuse is null || elapsed > Fuse || elapsed < 0f ? Fuse : Fuse - elapsed;
        CancelFuse();
    }

    /// <summary>Unfreezes; only a grenade that has landed restarts its fuse, one in the air or a hand flies on.</summary>
    public void SetBoomGoOn()
    {
        if (!_isDelayBoomOK || !_isStoped)
            return;
        _isStoped = false;
        if (!_landing)
            return;
        CancelFuse();
        _fuse = StartRoutine(DelayBoomOK());
    }

    /// <summary>
    /// Called when the grenade is shot. The player's own grenades only leave AllEnemyBoom; others
    /// explode at once.
    /// </summary>
    public void BeHitted()
    {
        if (_isBoomOK)
            return;
        AllEnemyBoom.Remove(this);
        if (Instigator is { IsPlayer: true })
            return;
        EventManger.Instance.Trigger(EventName.EVENT_BOOM_BE_HIT);
        // Sent before BoomOK, while Transform is still where the grenade was hit.
        EventManger.Instance.Trigger(EventName.EVENT_BOOM_OUT, Transform);
        // Must be set before BoomOK, because HurtAround reads it to choose the hurt type and whom
        // the blast may hurt.
        _isPlayerShooted = true;
        BoomOK(true, ObjCache.CacheType.GamePlay);
    }
}
