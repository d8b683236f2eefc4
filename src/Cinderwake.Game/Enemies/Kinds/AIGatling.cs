/*
 * Fires in bursts that run as routines beside the behaviour tree. ToFireN takes one from the
 * magazine, picks a burst at random and writes a "fireRate" wait long enough to cover it.
 * EndSelect then either goes round again or sets the Resting state, whose branch calls Rest; a
 * timer leads from there to SelectRestEnd, which picks the next state. Both burst handles are
 * stopped through StopBursts before a new burst, on a heavy hit and on death.
 */
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Kinds;

/// <summary>
/// The heavy gunner: each trigger pull is a long burst on its own timer (eight aimed volleys or a twenty-shot
/// sweep); an empty magazine means a rest and usually a new spot, and so does a heavy hit.
/// </summary>
public sealed class AIGatling : EnemyPersonAI
{
    private const int Volleys = 8;
    private const float VolleyGap = 0.25f;
    private const int SweepShots = 20;
    private const float SweepGap = 0.2f;
    /// <summary>
    /// Added to the wait so the cycle does not move on mid-burst: 8 volleys at 0.25 s take 2 s.
    /// </summary>
    private const float AimedExtra = 2f;
    /// <summary>
    /// The sweep takes 0.01 s plus 19 gaps of 0.2 s, about 3.81 s, so 4 s covers it.
    /// </summary>
    private const float SweepExtra = 4f;
    private const int Resting = 4;

    private Routine? _delayFire;
    private Routine? _delayFireRotate;

    public override void Init(string type)
    {
        base.Init(type);
        // State 3 is the firing state, so the gunner opens fire before it looks for a spot.
        Board.Set(KeyEnemyState, 3);
    }

    public override Root CreateBehaviourTree() =>
        StateRoot(
            PauseTree(),
            DeadBranch(),
            EllectricBranch(),
            Is(KeyBeHurtted, 1, new ActionNode(BeHurtted)),
            new Selector(MoveStates(), Is(KeyEnemyState, Resting, Then(Rest)))
        );

    /// <summary>
    /// With rounds left the cycle resumes at 6 instead of starting over from 0. With none, the fire
    /// state stays at 8 during the rest until SelectRestEnd resets it.
    /// </summary>
    public override Node EndSelect() =>
        Is(
            KeyFireState,
            8,
            new Selector(
                new BlackboardCondition(
                    KeyMag,
                    Operator.IsSmallerOrEqual,
                    0,
                    Stops.ImmediateRestart,
                    new ActionNode(() => Board.Set(KeyEnemyState, Resting))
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

    public override void ToFireN()
    {
        // A pull that cannot fire restarts the cycle and costs no ammunition.
        if (!CanShoot || _enemy is not { } body)
        {
            Board.Set(KeyFireState, 0);
            return;
        }
        // The magazine counts trigger pulls, not bullets: a whole burst costs one.
        Board.Set(KeyMag, Board.Get<int>(KeyMag) - 1);
        // Seconds per shot from shots per minute: a shootSpeed of 120 gives 0.5 s, so an aimed
        // burst waits 2.5 s. A missing weapon or a zero speed gives 0 and avoids the division.
        var rate = _weapon is { shootSpeed: > 0f } w ? 60f / w.shootSpeed : 0f;
        StopBursts();
        if (World.Current.Random.Range(0, 2) == 0)
        {
            Board.Set("fireRate", rate + AimedExtra);
            body.LookAtPlayer(0);
            _delayFire = StartRoutine(DelayFire(body));
            return;
        }
        Board.Set("fireRate", rate + SweepExtra);
        body.Fire2Ani();
        _delayFireRotate = StartRoutine(DelayFireRotate(body));
    }

    private static System.Collections.IEnumerator DelayFire(Enemy body)
    {
        for (var i = 0; i < Volleys; i++)
        {
            yield return new WaitForSeconds(VolleyGap);
            body.Fire();
        }
    }

    private static System.Collections.IEnumerator DelayFireRotate(Enemy body)
    {
        yield return new WaitForSeconds(0.01f);
        for (var shot = 0; shot < SweepShots; shot++)
        {
            // The first, middle and last shots are aimed at the player and the others follow the
            // gun's current direction. These indexes are tied to SweepShots being 20 and must
            // change with it.
            if (shot is 0 or 10 or 19)
                body.FireNoLookAt(body.GetLookPlayerDirect(0f, 1));
            else
                body.FireAlong(body.GetWeaponDirect());
            if (shot < SweepShots - 1)
                yield return new WaitForSeconds(SweepGap);
        }
    }

    private void StopBursts()
    {
        StopRoutine(_delayFire);
        StopRoutine(_delayFireRotate);
        _delayFire = _delayFireRotate = null;
    }

    private void Rest()
    {
        if (_enemy is not { } body)
            return;
        body.Rest();
        StartRoutine(RestEnd(body.GetRestTime()));
    }

    private System.Collections.IEnumerator RestEnd(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        SelectRestEnd();
    }

    private void SelectRestEnd()
    {
        // A roll above 7 keeps the gunner in place and firing; any other roll sends it through
        // state 0 to a new spot.
        if (World.Current.Random.Range(0, 10) > 7)
        {
            Board.Set(KeyEnemyState, 3);
            Board.Set(KeyFireState, 1);
            return;
        }
        Board.Set(KeyEnemyState, 0);
        Board.Set(KeyFireState, 0);
    }

    /// <summary>A heavy hit cuts the burst and sends the gunner to a new spot after its reaction.</summary>
    public override void OnBeHitted(int blood)
    {
        // Only the hit that switches the hurt flag to 1 counts. Further hits during the same
        // reaction leave the state alone, so they do not restart the move.
        var before = Board.Get<int>(KeyBeHurtted);
        base.OnBeHitted(blood);
        if (before == 1 || Board.Get<int>(KeyBeHurtted) != 1)
            return;
        StopBursts();
        Board.Set(KeyEnemyState, 0);
    }

    public override void Dead()
    {
        if (!IsDestroyed && GameObject.ActiveInHierarchy)
            StopBursts();
        base.Dead();
    }
}
