/*
 * Runs a person enemy's fire cycle as numbered steps on the blackboard's fire state. A DoNext step
 * names an action, which writes a wait in seconds to the board, and the DoCheck step after it
 * names that wait's key, so both strings must match. EndSelect joins the two halves of the cycle
 * by the rounds left, going back for another shot or on to lowering the gun. The tree enters here
 * through FireAIN while the enemy state is 3.
 */
using Cinderwake.Combat;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Physics;

namespace Cinderwake.Enemies;

public partial class EnemyPersonAI
{
    private const float SecondsPerMinute = 60f;

    protected static bool CanShoot => Battle.Game.Level.GamePlay?.isCanShoot ?? true;

    /// <summary>Reload, raise, aim, fire shot by shot while the magazine lasts, lower.</summary>
    public virtual Node FireAIN() => new Selector(FireSteps(0));

    /// <summary>The steps of a fire cycle; once lowered the cycle goes to step <paramref name="lowered"/>.</summary>
    protected Node[] FireSteps(int lowered) =>
        [
            DoNext(KeyFireState, ToIdleN, 0, 1),
            DoCheck(KeyFireState, "reloadTime", 1, 2),
            DoNext(KeyFireState, ToPutupWeapon, 2, 3),
            DoCheck(KeyFireState, "putupTime", 3, 4),
            DoNext(KeyFireState, ToAimN, 4, 5),
            DoCheck(KeyFireState, "aimTime", 5, 6),
            DoNext(KeyFireState, ToFireN, 6, 7),
            DoCheck(KeyFireState, "fireRate", 7, 8),
            EndSelect(),
            DoNext(KeyFireState, ToPutdownWeapon, 9, 10),
            DoCheck(KeyFireState, "putdownTime", 10, lowered),
        ];

    /// <summary>
    /// With three rounds the shots count 3, 2, 1, 0: the first two lead back to step 6, the third
    /// to step 9.
    /// </summary>
    public virtual Node EndSelect() =>
        Is(
            KeyFireState,
            8,
            new Selector(
                new BlackboardCondition(
                    KeyMag,
                    Operator.IsSmallerOrEqual,
                    0,
                    Stops.ImmediateRestart,
                    new ActionNode(() => Board.Set(KeyFireState, 9))
                ),
                new BlackboardCondition(
                    KeyMag,
                    Operator.IsGreater,
                    0,
                    Stops.ImmediateRestart,
                    new ActionNode(() => Board.Set(KeyFireState, 6))
                )
            )
        );

    public virtual void ToIdleN()
    {
        if (!CanShoot)
        {
            Board.Set(KeyFireState, 0);
            return;
        }
        _enemy?.Idle();
        // Without a weapon the count is 1, so the magazine never starts empty for that reason.
        Board.Set(KeyMag, _weapon?.magCapital ?? 1);
        Board.Set("reloadTime", MathReloadTime());
    }

    /// <summary>The reload wait; the first after a run is shortened by the run and jittered by ±0.5 s.</summary>
    public float MathReloadTime()
    {
        var jitter = _isRundom ? Utils.RandomRange(-0.5f, 0.5f) : 0f;
        // A 3 s reload after a 2 s run with +0.3 jitter waits 1.3 s; a 5 s run would go negative
        // and is held at 0.
        var wait = MathF.Max(0f, _reloadTimePercent * (_enemyData?.reloadTime ?? 0f) - _runUsedTime + jitter);
        // The run is spent once, so the next reload on the same spot takes its full time.
        _runUsedTime = 0f;
        _isRundom = false;
        return wait;
    }

    public virtual void ToPutupWeapon()
    {
        _enemy?.LookAtPlayer(0);
        _enemy?.PutupWeapon();
        Board.Set("putupTime", _enemy?.GetPutupTime() ?? 0f);
        _inVehicle?.InEnemyFireStart();
    }

    public virtual void ToAimN()
    {
        _enemy?.LookAtPlayer(0);
        _enemy?.Aim();
        // _midScare is 1 in view and 2 out of view, so a 0.8 s aim takes 1.6 s for an unseen
        // enemy.
        Board.Set("aimTime", _aimTimePercent * (_enemyData?.aimTime ?? 0f) * _midScare);
    }

    /// <summary>One shot; without a weapon nothing fires and the cycle starts over.</summary>
    public virtual void ToFireN()
    {
        if (!CanShoot || _weapon is not { } weapon)
        {
            Board.Set(KeyFireState, 0);
            return;
        }
        if (_isInFOV)
            _enemy?.Fire();
        else
            _enemy?.FireMiss();
        // A miss costs a round too; otherwise an enemy out of view would never empty its magazine.
        Board.Set(KeyMag, Board.Get<int>(KeyMag) - 1);
        // shootSpeed counts shots per minute: 120 gives 0.5 s between shots. Zero or less would
        // break the division and falls back to 1 s.
        Board.Set("fireRate", weapon.shootSpeed > 0f ? SecondsPerMinute / weapon.shootSpeed : 1f);
    }

    public virtual void ToPutdownWeapon()
    {
        _enemy?.PutdownWeapon();
        Board.Set("putdownTime", _enemy?.GetPutdownTime() ?? 0f);
        _inVehicle?.InEnemyFireEnd();
    }

    public virtual void ChangeAimBody(bool squat)
    {
        if (_enemy?.GetAimBody()?.GameObject.GetComponent<CapsuleCollider>() is not { } capsule)
            return;
        // Height and centre change together, so the hit shape follows the pose: squatting cuts the
        // height from 2 to 1.2 and lowers the centre from 0.7 to 0.5.
        capsule.Height = squat ? 1.2f : 2f;
        capsule.Center = squat
            ? new System.Numerics.Vector3(0.3f, 0.5f, 0f)
            : new System.Numerics.Vector3(0f, 0.7f, 0f);
    }
}
