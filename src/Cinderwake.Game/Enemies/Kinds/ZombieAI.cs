using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Navigation;

namespace Cinderwake.Enemies.Kinds;

/// <summary>
/// What the zombie kinds share: a search for a spot in front of the player that, when the ground fails it, shifts
/// the body toward the centre line; a thaw that restarts the attack; and points for the festival's score on death.
/// </summary>
public abstract class ZombieAI : EnemyPersonAI
{
    private const int SearchTries = 4;
    private const float WarpStep = 0.5f;

    /// <summary>The spot of the last search; the run's end overwrites the shared target with where the body stopped.</summary>
    protected Vector3? _spot;

    /// <summary>A spot to run to, drawn afresh on each try.</summary>
    protected abstract Vector3 DrawSpot();

    /// <summary>Bodies already this close attack without moving.</summary>
    protected abstract bool AttacksFromHere(Enemy body);

    /// <summary>Bodies farther than this are shifted toward the centre line before they run.</summary>
    protected abstract float FarZ { get; }

    public override Node PauseTree() => Is(KeyPause, 1, new ActionNode(() => Board.Set(KeyFireState, 0)));

    public override void FindTarget()
    {
        if (Board.Get<int>(KeyPause) == 1 || _enemy is not { } body)
            return;
        if (_asp is not null || AttacksFromHere(body))
        {
            SaveState(3);
            return;
        }
        var spot = DrawSpot();
        if (PlayerController.Instance?.Target is not null)
        {
            var tries = 1;
            while (body.CanGoTo(spot) == NavMeshPathStatus.PathInvalid)
            {
                _cantFindCount = 0;
                if (tries++ >= SearchTries)
                {
                    Log.Error(GameObject.Name + " 找了3次还没找到 " + spot + "  " + body.Position);
                    _cantFindCount++;
                    ShiftToCentre(body);
                    ReMove();
                    SaveState(1);
                    return;
                }
                spot = DrawSpot();
            }
            if (body.Position.Z > FarZ)
            {
                _cantFindCount++;
                ShiftToCentre(body);
            }
        }
        _spot = spot;
        sharedBlackboard?.Set(TargetKey, spot);
        SaveState(1);
        _time = Now;
    }

    private void ShiftToCentre(Enemy body)
    {
        var p = body.Position;
        var step = WarpStep * _cantFindCount * (p.X > 0f ? -1f : 1f);
        body.Warp(new Vector3(p.X + step, p.Y, p.Z));
    }

    /// <summary>No idle pose or voice between attacks: one strike or throw after each reload wait.</summary>
    public override void ToIdleN()
    {
        if (CanShoot)
        {
            Board.Set(KeyMag, 1);
            Board.Set("reloadTime", MathReloadTime());
        }
        else
            Board.Set(KeyFireState, 0);
        _enemy?.SetSpecialAni(0);
    }

    public override void Dead()
    {
        EventManger.Instance.Trigger(
            EventName.EVENT_KILL_ACTIVE_ENEMY,
            _enemyData?.enemyType ?? (int)EnemyType.Normal,
            _enemyData?.score ?? 0f
        );
        base.Dead();
    }

    protected static bool Alive(Enemy body) => !body.IsDead() && !body._isFreeze;
}
