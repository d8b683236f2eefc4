using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Bosses;

/// <summary>
/// The summon of the bosses that let out troops (the hovercraft and the transport ship): the troops come out
/// held, run, and are let go to fight; none is left held once the cycle ends.
/// </summary>
public abstract partial class BossAI
{
    private const float TroopRunSpeed = 3f;
    private const float TroopRunSeconds = 3f;

    public bool _isRun;
    public bool _isCalled;
    public List<GameObject>? _calledEnemyList;
    public Vector3 _callPos;

    /// <summary>A summon has been made.</summary>
    protected bool _hasCalled;

    /// <summary>The call keeps the boss's place when none is kept yet; later calls go back to it.</summary>
    protected virtual bool IsFirstCall => _callPos == Vector3.Zero;

    /// <summary>From the summon's call to the end of its cycle; troops that report after it go straight to work.</summary>
    private bool _summonOpen;

    /// <summary>Call, troops out and running, call over; then the fire cycle goes on where it was.</summary>
    protected Node SummonCycle() =>
        new Selector(
            DoNext(KeyFireState, ToCall, 0, 1),
            DoCheck(KeyFireState, "callTime", 1, 2),
            DoNext(KeyFireState, CalledRun, 2, 3),
            DoCheck(KeyFireState, "runTime", 3, 4),
            DoNext(KeyFireState, CalleOver, 4, 5),
            DoCheck(KeyFireState, "callOverTime", 5, 6),
            Is(KeyFireState, 6, new ActionNode(CCheckChangeLR))
        );

    /// <summary>The call: back at the spot of the first call, and the troops asked for.</summary>
    public void ToCall()
    {
        if (_isCalled)
            return;
        OpenTroopDoor();
        if (IsFirstCall)
        {
            _hasCalled = true;
            _callPos = Transform.Position;
        }
        else
            Transform.Position = _callPos;
        _isRun = false;
        _isCalled = true;
        _summonOpen = true;
        if (!IsDead())
            CallTroops();
        _enemy?.DoSpecialAni(94);
        Board.Set("callTime", _enemy?.GetAniTime("zhaohuan01") ?? 0.5f);
    }

    protected virtual void CallTroops() =>
        Battle.Game.Level.GamePlay?.EnemyManager.Summon(SummonAIType.Spaceship, _enemy, OnSummoned);

    protected virtual void OpenTroopDoor() { }

    protected virtual void CloseTroopDoor() { }

    /// <summary>Troops leave the boss's seats as soon as they arrive instead of when the run begins.</summary>
    protected virtual bool TroopsLeaveSeatsAtOnce => false;

    private void OnSummoned(List<GameObject>? list)
    {
        if (list is null)
            return;
        if (HasDied)
        {
            foreach (var troop in list)
                troop.GetComponent<Enemy>()?.Dead();
            return;
        }
        ReleaseAllHeld();
        _calledEnemyList = list;
        foreach (var troop in list)
        {
            troop.GetComponent<Engine.Animation.Animator>()?.SetInteger(State, 1);
            troop.GetComponent<EnemyPersonAI>()?.Hold();
            if (TroopsLeaveSeatsAtOnce)
                troop.Transform.SetParent(null, true);
        }
        if (!_summonOpen)
            ReleaseAllHeld();
    }

    /// <summary>
    /// The run: troops still on their seats step off them. A run that comes again in the same summon (a part broke
    /// meanwhile) leaves the troops already off their seats where they are, rather than at the world's origin.
    /// </summary>
    public void CalledRun()
    {
        if (!TroopsLeaveSeatsAtOnce)
            foreach (var troop in _calledEnemyList ?? [])
            {
                if (troop.IsDestroyed || troop.Transform.Parent is null)
                    continue;
                troop.Transform.LocalPosition = Vector3.Zero;
                troop.Transform.SetParent(null, true);
            }
        _isRun = true;
        _enemy?.DoSpecialAni(95);
        Board.Set("runTime", TroopRunSeconds);
    }

    public void CalleOver()
    {
        CloseTroopDoor();
        _isCalled = false;
        _enemy?.DoSpecialAni(96);
        Board.Set("callOverTime", (_enemy?.GetAniTime("zhaohuan03") ?? 0.5f) + 0.5f);
    }

    /// <summary>The summon ends: troops still on their way are let go where they stand.</summary>
    public void CCheckChangeLR()
    {
        _isRun = false;
        Board.Set(KeyEnemyState, 3);
        Board.Set(KeyFireState, 0);
        Board.Set(KeyFireIndex, 0);
        _summonOpen = false;
        ReleaseAllHeld();
    }

    /// <summary>Every troop still held is let go where it stands; none is left waiting for a summon that ended.</summary>
    protected void ReleaseAllHeld()
    {
        foreach (var troop in (_calledEnemyList ?? []).ToArray())
            if (!troop.IsDestroyed)
                ReleaseTroop(troop);
    }

    /// <summary>A troop goes to work: its tree starts and it fights by itself from now on.</summary>
    protected virtual void ReleaseTroop(GameObject troop) { }

    /// <summary>One frame of a troop's run, in its own axes, away from the given point and onto the ground.</summary>
    protected static void RunTroop(Transform troop, Vector3 from)
    {
        var away = troop.Position - from;
        troop.Translate(Vector3.Normalize(away) * Engine.Timing.Time.DeltaTime * TroopRunSpeed);
        if (GroundBelow(troop) is { } ground)
            troop.Position = ground;
        troop.GameObject.GetComponent<Engine.Animation.Animator>()?.SetInteger(State, 1);
    }

    /// <summary>The scenery point below; none when nothing lies below, so the troop keeps its place.</summary>
    protected static Vector3? GroundBelow(Transform t) =>
        Physics.Raycast(t.Position + Vector3.UnitY, -Vector3.UnitY, out var hit, 50f, 1 << Layers.Default)
            ? hit.Point
            : null;
}
