/*
 * Runs a soldier from cover to cover through two numbers on its blackboard. The enemy state goes
 * from FindTarget (1) through MoveTo and OnCoverReached (2) to the fighting state 3. Within that,
 * the fire state starts at 0 with ToIdleN, takes a pose at 1, waits at 2 and is pushed to 4 by the
 * countdown in UpdateEnemyState, after which subclasses order the aim and the shot. Claimed covers
 * are shared between enemies through sharedBlackboard, and the laser lives in _line from ToAimN
 * until DestroyLine.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Kinds;

/// <summary>
/// Walks to a free cover point of the stage, waits there hidden, peeking or idle for a time taken from its reload
/// time, then comes out for one aimed shot announced by a laser.
/// </summary>
public abstract class CoverAI : EnemyPersonAI
{
    /// <summary>
    /// Key of the shared list of claimed covers, held as indexes into EnemyStopPointList, so a
    /// claim is only meaningful while that list keeps its order.
    /// </summary>
    public const string ClaimsKey = "AtSp";
    public const string LaserPath = "r:Effects/other/miaozhun01";
    protected const string KeyRandomDo = "randomDo";
    protected const string KeyHideTime = "hideTime";
    /// <summary>
    /// Written over a hide time that has run out, so the countdown cannot expire again before
    /// ToIdleN sets a new one.
    /// </summary>
    private const float ComeOutHold = 999f;

    protected AIStopPoint? _selected;
    protected int _shlterInShareBlackBoard = -1;
    protected bool _finded;
    protected GameObject? _line;
    protected bool _isHide;
    protected bool _isHideLook;
    protected bool _isIdle;

    /// <summary>The fire states during which the laser may exist: from the aim to the shot.</summary>
    protected abstract (int From, int To) AimStates { get; }

    /// <summary>
    /// Worked out on each read, so a cover that dies or turns invalid during a cycle counts as lost
    /// from then on.
    /// </summary>
    protected bool HasCover => _selected is { IsInvalid: false } && _selected.IsAlive();

    /// <summary>
    /// The order of the branches matters: a roll of 1 passes both of the first two tests and must
    /// hide. So 0 and 1 hide, 2 and 3 peek, and anything above 3 idles.
    /// </summary>
    protected Node PoseSelector() =>
        Is(
            KeyFireState,
            1,
            new Selector(
                new BlackboardCondition(
                    KeyRandomDo,
                    Operator.IsSmallerOrEqual,
                    1,
                    Stops.ImmediateRestart,
                    new ActionNode(DoHide)
                ),
                new BlackboardCondition(
                    KeyRandomDo,
                    Operator.IsSmallerOrEqual,
                    3,
                    Stops.ImmediateRestart,
                    new ActionNode(DoHideLook)
                ),
                new BlackboardCondition(
                    KeyRandomDo,
                    Operator.IsGreater,
                    3,
                    Stops.ImmediateRestart,
                    new ActionNode(DoIdle)
                )
            )
        );

    protected void ToBack() => Board.Set(KeyFireState, 1);

    public override void FindTarget()
    {
        // A stop point already given is taken without a claim. This path leaves _finded alone, so
        // unless an earlier search set it, MoveTo hands the run to the base class.
        if (_asp is not null)
        {
            _selected = _asp;
            SaveState(1);
            return;
        }
        var points = Game.Level.GamePlay?.ShelterManager.EnemyStopPointList ?? [];
        var claims = sharedBlackboard?.Get<List<int>>(ClaimsKey);
        // The first enemy to search creates the list; later ones add to the same instance.
        if (claims is null)
        {
            claims = [];
            sharedBlackboard?.Set(ClaimsKey, claims);
        }
        var free = new List<int>();
        for (var i = 0; i < points.Count; i++)
            if (points[i].IsAlive() && !points[i].IsInvalid && !claims.Contains(i))
                free.Add(i);
        // With every cover dead, invalid or claimed, the base class picks the target instead.
        // NoFreeCover runs first, so that by default no old cover is left to make HasCover true.
        if (free.Count == 0)
        {
            NoFreeCover();
            base.FindTarget();
            return;
        }
        _finded = true;
        OnClaim();
        // Start of the run; OnCoverReached subtracts it to get _runUsedTime.
        _time = Now;
        var roomy = RoomyCovers(points, free);
        var index = roomy[RandomUtil.RandomIndex(roomy.Count)];
        _selected = points[index];
        _shlterInShareBlackBoard = index;
        claims.Add(index);
        sharedBlackboard?.Set(TargetKey, _selected.Transform.Position);
        HoldPlace(_selected.Transform.Position);
        SaveState(1);
    }

    /// <summary>The free covers clear of every place another enemy holds; all the free ones when none is.</summary>
    private List<int> RoomyCovers(List<AIStopPoint> points, List<int> free)
    {
        var held = EnemyPlacement.HeldBy(this);
        // With covers 0, 2 and 5 free and only 2 clear of the others, the result is just 2; with
        // none clear it is all three. The result is therefore never empty, which the random pick
        // in FindTarget relies on.
        var roomy = free.FindAll(i => EnemyPlacement.Clear(EnemyPlacement.Soldier(points[i].Transform.Position), held));
        return roomy.Count > 0 ? roomy : free;
    }

    protected virtual void NoFreeCover() => _selected = null;

    protected virtual void OnClaim() { }

    public override void MoveTo()
    {
        // The cover may have been lost since it was claimed, so it is checked again before the
        // run.
        if (!_finded || !HasCover || _enemy is not { } body)
        {
            base.MoveTo();
            return;
        }
        Board.Set("Pos", body.Position);
        body.MoveClipTo(_selected!.Transform.Position, OnCoverReached, null);
    }

    private void OnCoverReached()
    {
        // Replaces the cover's position with the place where the body really stopped.
        if (_enemy is { } body)
            sharedBlackboard?.Set(TargetKey, body.Position);
        SaveState(2);
        _runUsedTime = Now - _time;
    }

    public override void ToIdleN()
    {
        if (!CanShoot)
        {
            Board.Set(KeyFireState, 0);
            return;
        }
        // The flags let each pose start once per cycle; without this reset the next cycle's pose
        // would return early and never set fire state 2.
        _isHide = _isHideLook = _isIdle = false;
        Board.Set(KeyHideTime, MathReloadTime());
        Board.Set(KeyRandomDo, RollPose());
    }

    /// <summary>
    /// Without cover the fixed 6 falls in the idle branch, so the body does not crouch behind
    /// nothing.
    /// </summary>
    protected virtual int RollPose() => HasCover ? Utils.RandomRange(0, 7) : 6;

    protected virtual void DoHide()
    {
        if (_isHide)
            return;
        _isHide = true;
        ChangeAimBody(true);
        _enemy?.Hide();
        Board.Set(KeyFireState, 2);
    }

    protected virtual void DoHideLook()
    {
        if (_isHideLook)
            return;
        _isHideLook = true;
        ChangeAimBody(true);
        _enemy?.HideLook();
        Board.Set(KeyFireState, 2);
    }

    protected void DoIdle()
    {
        if (_isIdle)
            return;
        _isIdle = true;
        ChangeAimBody(false);
        _enemy?.Idle();
        Board.Set(KeyFireState, 2);
    }

    public override void ToAimN()
    {
        _enemy?.LookAtPlayer(0);
        // The load may finish later than this call, so MakeLaser checks the state again for
        // itself.
        ObjCache.StartLoad([LaserPath], MakeLaser, null, ObjCache.CacheType.GamePlay);
        _enemy?.Aim();
        Board.Set("aimTime", _aimTimePercent * (_enemyData?.aimTime ?? 0f) * _midScare);
    }

    /// <summary>A load that finishes after the shot, the death or the behaviour's end makes no laser.</summary>
    private void MakeLaser()
    {
        if (IsDestroyed || IsDead() || blackboard is null || _line is not null)
            return;
        // A subclass whose range is empty, From above To, never gets a laser; ThrowerAI does this.
        var state = Board.Get<int>(KeyFireState);
        if (state < AimStates.From || state > AimStates.To)
            return;
        if (ObjCache.GetObj(LaserPath) is not GameObject template)
            return;
        _line = GameObject.Instantiate(template);
        _line.SetActive(true);
        UpdateLine();
    }

    public override void ToFireN()
    {
        // Comes before the CanShoot test so that the laser ends whether or not a shot follows.
        DestroyLine();
        if (!CanShoot)
        {
            Board.Set(KeyFireState, 0);
            return;
        }
        if (_isInFOV)
            _enemy?.FireNoMiss();
        else
            _enemy?.FireMiss();
        Board.Set(KeyMag, Board.Get<int>(KeyMag) - 1);
        var rate = _weapon?.shootSpeed ?? 0f;
        // A shootSpeed of 30 gives a wait of 2; zero or no weapon gives 1 and avoids dividing by
        // zero.
        Board.Set("fireRate", rate > 0f ? 60f / rate : 1f);
    }

    public override void UpdateEnemyState()
    {
        base.UpdateEnemyState();
        if (blackboard is not { } board)
            return;
        if (board.Get<int>(KeyFireState) >= 4 || board.Get<int>(KeyEnemyState) != 3)
            return;
        // Exactly zero still waits: a hide time of 1 with steps of 0.5 goes 0.5, 0, -0.5 and comes
        // out on the third pass.
        var left = board.Get<float>(KeyHideTime) - _timePerUpdate;
        board.Set(KeyHideTime, left);
        if (left >= 0f)
            return;
        board.Set(KeyHideTime, ComeOutHold);
        board.Set(KeyFireState, 4);
    }

    protected override void Update()
    {
        if (_line is not null && Game.Level.GamePlay is not { IsPause: true })
            UpdateLine();
    }

    protected virtual void UpdateLine()
    {
        if (_line is null || _enemy is not { } body)
            return;
        if (IsDead())
        {
            DestroyLine();
            return;
        }
        var direct = body.GetLookPlayerCenterDirect(out var from, out var to);
        _line.Transform.Position = from;
        _line.Transform.EulerAngles = direct;
        // The end point is written as an offset from the laser's own position, which was just set
        // to the start of the look line.
        if (_line.Transform.Find("Particle System/Line")?.GameObject.GetComponent<LineRenderer>() is { } line)
            line.SetPosition(1, to - from);
    }

    protected void DestroyLine()
    {
        if (_line is null)
            return;
        Destroy(_line);
        // Cleared because MakeLaser refuses to build a laser while this is set.
        _line = null;
    }

    public override void BeHurtted()
    {
        DestroyLine();
        base.BeHurtted();
    }

    protected override void OnDestroy()
    {
        DestroyLine();
        base.OnDestroy();
    }
}
