/*
 * Runs a boss robot from a behaviour tree keyed on the blackboard's enemy state: 0 looks for a
 * target, 1 walks, 2 chooses a weapon part, 3 fires, and the last fire step returns to 0. Init
 * looks up the parts of the pairs that _hasQiang and _hasPao allow, while AIInit binds the body
 * and loads the weapons. The walk ends through the Arrived callback, and Update keeps the upper
 * body and foot animation going each frame. _stageNum and _isFire are shared by weapon lookup and
 * shooting, and decide whether the pilot, a gun or a cannon fires.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Bosses;

/// <summary>
/// The walking robot: after each fire cycle it walks to a new spot in front of the player with its upper body
/// turned to the player, picks one of its standing gun or cannon parts and fires; its pilot takes over when the
/// parts are gone, its shield flies off, and 1.3 s after death it breaks up.
/// </summary>
public class AIRobotBase : PairedPartsAI
{
    private const float WreckDelay = 1.3f;
    private const float FootTurnRate = 10f;
    private static readonly Vector3 ShieldPush = new Vector3(1, 1, -1) * 4f;

    public Animator? _bodyAni;
    public Transform? _foot;
    public Animator? _footAni;
    public bool _hasQiang = true;
    public bool _hasPao = true;
    public bool _isThrow = true;
    public Vector2 _fixUV;
    public Vector3 _lastPos;
    public bool _isMove;
    public Transform? _tempKe;
    private Quaternion _footHeading;
    private Quaternion _footWanted;

    private static readonly string[] Names = ["l_qiang_01", "r_qiang_01", "l_pao_01", "r_pao_01"];

    /// <summary>
    /// Decides the cannons' weapon: slot 2 with _weapon3 when both pairs exist, slot 1 with
    /// _weapon2 when they are alone. AIInit, GetWeaponData, Change and RePosZero rely on this rule
    /// and must change together.
    /// </summary>
    private bool BothPairs => _hasQiang && _hasPao;

    protected override string[] PartNames => Names;

    protected override Animator? TimingAnimator => _hasQiang ? _lAni : _l2Ani;

    protected override int LowerState => 2;

    protected override int PilotUpperLayers => 2;

    /// <summary>
    /// The pair flags must be set before this call, as the subclasses do. A pair the robot lacks
    /// gets no transforms and has its die flags set from the start.
    /// </summary>
    public override void Init(string type)
    {
        base.Init(type);
        if (_hasQiang)
        {
            _l = Fp("l_qiang_01");
            _r = Fp("r_qiang_01");
            _lAni = AnimatorOf(Find("l_qiang_01")?.Parent);
            _rAni = AnimatorOf(Find("r_qiang_01")?.Parent);
        }
        else
            _lDie = _rDie = true;
        if (_hasPao)
        {
            _l2 = Fp("l_pao_01");
            _r2 = Fp("r_pao_01");
            _l2Ani = AnimatorOf(Find("l_pao_01")?.Parent);
            _r2Ani = AnimatorOf(Find("r_pao_01")?.Parent);
        }
        else
            _l2Die = _r2Die = true;
        Board.Set("putupTime", 0f);
        _bodyAni =
            Transform.ChildCount > 1 && Transform.GetChild(1).ChildCount > 0
                ? AnimatorOf(Transform.GetChild(1).GetChild(0))
                : null;
        InitLook();
    }

    public override void AIInit(Enemy enemy, Action? cb, int defaultState)
    {
        // BindBody sets _enemy, which LoadChain and BindParts read, so it comes before both.
        BindBody(enemy, EHumanType.robot);
        _foot = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        _footAni = AnimatorOf(_foot);
        _footHeading = _foot?.Rotation ?? Quaternion.Identity;
        _lastPos = Transform.Position;
        // Slots load one after another in the order listed, skipping null rows; ChangeWeaponTrans
        // runs only after the animator has loaded too.
        if (BothPairs)
            LoadChain([(_weapon3, 2), (_weapon2, 1), (_weapon, 0)], ChangeWeaponTrans);
        else
            LoadChain([(_weapon2, 1), (_weapon, 0)], ChangeWeaponTrans);
        // The flagged parts split 80% of the body's hit points evenly: 1000 points and four parts
        // give 200 each.
        BindParts(PartsShare);
        enemy.SetSpecialAni(-1);
        _role = Find("role");
        _inPersonAni = AnimatorOf(_role);
        if (_inPersonAni is not null)
            _inPersonAni.Enabled = false;
        cb?.Invoke();
    }

    public override Root CreateBehaviourTree() =>
        StateRoot(
            PauseTree(),
            DeadBranch(),
            HurtBranch(),
            new Selector(
                Is(KeyEnemyState, 0, Then(FindTarget)),
                Is(KeyEnemyState, 1, Then(MoveTo)),
                Is(
                    KeyEnemyState,
                    2,
                    new Sequence(
                        new ActionNode(ChangeWeaponTrans),
                        new ActionNode(() => Board.Set(KeyFireState, 0)),
                        new ActionNode(() => Board.Set(KeyEnemyState, 3)),
                        new WaitUntilStopped()
                    )
                ),
                Is(KeyEnemyState, 3, FireAIN())
            )
        );

    /// <summary>The robot walks again after every fire cycle.</summary>
    public override Node FireAIN() => new Selector(FireSteps(Is(KeyFireState, 11, new ActionNode(RunNext))));

    public void RunNext()
    {
        Board.Set(KeyFireState, 0);
        Board.Set(KeyEnemyState, 0);
    }

    public override void MoveTo()
    {
        if (!IsCanUseNav() || sharedBlackboard is null || _enemy is not { } body)
            return;
        Board.Set("Pos", body.Position);
        if (!sharedBlackboard.TryGet<Vector3>(TargetKey, out var target))
        {
            SaveState(0);
            return;
        }
        var flat = target - body.Position;
        flat.Y = 0;
        // A target almost straight above or below leaves a near-zero vector that cannot be
        // normalized, so the previous heading is kept.
        _footWanted =
            flat.LengthSquared() > 1e-6f ? Rotation.LookRotation(Vector3.Normalize(flat), Vector3.UnitY) : _footHeading;
        _footHeading = _foot?.Rotation ?? Quaternion.Identity;
        _isMove = true;
        body.MoveTo(target, Arrived, Stepped, true);
    }

    private void Stepped()
    {
        if (IsDead() || _foot is null)
            return;
        // Turns by a fraction of the angle still left, so the turn slows as it nears _footWanted:
        // in a 0.02 s frame the fraction is 0.02 * 10 = 0.2.
        _footHeading = Quaternion.Slerp(_footHeading, _footWanted, Engine.Timing.Time.DeltaTime * FootTurnRate);
        _foot.Rotation = _footHeading;
        FaceToPlayer();
    }

    private void Arrived()
    {
        _isMove = false;
        _runUsedTime = Now - _time;
        // State 2 starts the weapon choice; the stored target then becomes the place actually
        // reached.
        SaveState(2);
        if (_enemy is { } body)
            sharedBlackboard?.Set(TargetKey, body.Position);
    }

    /// <summary>The upper body looks at the player's body.</summary>
    public void FaceToPlayer()
    {
        if (Transform.ChildCount < 2 || PlayerController.Instance?.Target is not { } player)
            return;
        // The height difference stays in, unlike in MoveTo, so the upper body also tilts up or
        // down at the player.
        var to = player.Position - Transform.Position;
        if (to.LengthSquared() < 1e-6f)
            return;
        Transform.GetChild(1).Rotation = Rotation.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }

    protected override void Update()
    {
        if (Paused || !_initOK || HasDied || IsDead())
            return;
        FaceToPlayer();
        var d = Vector3.Distance(Transform.Position, _lastPos);
        // The idle return leaves _lastPos alone, so drifts under 0.001 add up across frames until
        // they count as movement.
        if (d <= 0.001f && !_isMove)
        {
            SetState(_footAni, 0);
            return;
        }
        if (_footAni is { } foot && foot.GetInteger(State) != 1)
            SetState(foot, 1);
        // Scrolls the texture with the distance moved: 0.05 units in a 0.02 s frame add 0.05 *
        // 0.02 * 100 = 0.1.
        _fixUV += new Vector2(0, d * Engine.Timing.Time.DeltaTime * 100f);
        if (_foot is { ChildCount: > 0 } && _foot.GetChild(0).GameObject.GetComponent<MeshRenderer>() is { } tread)
        {
            var materials = tread.SharedMaterials;
            if (materials.Length > 2)
                materials[2].TextureOffset = _fixUV;
        }
        _lastPos = Transform.Position;
    }

    /// <summary>
    /// Must name the row loaded into the slot that Change selects, since Reload and TakeRound take
    /// the magazine size and fire rate from it.
    /// </summary>
    public override EnemyWeaponData? GetWeaponData() =>
        _stageNum == 1 ? _weapon
        : _isFire is L or R ? _weapon2
        : BothPairs ? _weapon3
        : _weapon2;

    public override void ToIdleN()
    {
        base.ToIdleN();
        if (CanShoot)
            SetState(_bodyAni, 0);
    }

    public override void ToFireN()
    {
        // The round is spent before anything is fired, so a shot skipped while weapons load, or a
        // throw without the player in view, still costs one.
        if (!TakeRound())
            return;
        if (_stageNum == 1)
            SetState(_inPersonAni, 4);
        else
            SetPair(3);
        if (_weaponsReady)
            Shoot();
    }

    private void Shoot()
    {
        var cannon = _stageNum == 0 && _isFire is L2 or R2;
        if (_isThrow && cannon)
        {
            if (!_isInFOV || Part(_isFire) is not { } from || _enemy is not { } body)
                return;
            // XOR 1 flips the lowest bit to reach the partner in a pair: 2 becomes 3 and 3 becomes
            // 2. The throw point was read above, so this grenade leaves the current part and the
            // switch counts for the next; a broken partner is not chosen.
            var mate = _isFire ^ 1;
            if (!IsBroken(mate))
                _isFire = mate;
            body.PersonThrow(from.Position - body.Position + Vector3.UnitY, 0f, 1, "");
            return;
        }
        // Only robots that do not throw hop before firing, so one with both guns and grenades
        // stays on its chosen gun.
        if (!_isThrow && _stageNum == 0)
            HopToMate();
        FireAtPlayer();
    }

    protected override void Change(int index)
    {
        _isFire = index;
        var slot =
            index is L or R ? 1
            : BothPairs ? 2
            : 1;
        if (_enemy is { } body)
            body._currentWeaponIndex = slot;
        // Mount leaves firePos as it is and RePosZero zeroes it, except for the guns of a robot
        // with both pairs: they use slot 1 while RePosZero handles slot 2.
        Mount(slot, Part(index), false);
        RePosZero();
    }

    /// <summary>The cannons' weapon keeps its muzzle on the fire point.</summary>
    public void RePosZero()
    {
        var slot = BothPairs ? 2 : 1;
        if (_enemy?._weapons[slot]?.Transform.FindDeep("firePos") is { } firePos)
            firePos.LocalPosition = Vector3.Zero;
    }

    /// <summary>A broken part's hint goes and it blows up.</summary>
    protected override void PartBroken(int index, GameObject? dropObj)
    {
        base.PartBroken(index, dropObj);
        Explode(dropObj?.Transform.Position ?? Part(index)?.Position ?? Transform.Position);
    }

    public override void StageNumAdd()
    {
        if (!BeginPilotPhase())
            return;
        PassCarried();
        AllBroken();
        Create(RoleFp);
        Utils.SetRoleBeHitted(Transform, Layers.NameToLayer("Enemy"));
        KillParts();
        PilotLayers();
        // Kept for the wreck routine: once detached, the shield is no child of the robot and has
        // to be destroyed by itself. It is null when the robot dies before this phase.
        _tempKe = FlingOff(Find("dunpai_01"), ShieldPush);
        if (_inPersonAni is not null)
            _inPersonAni.Enabled = true;
    }

    /// <summary>The carried parts (a missing pair has none) stop drawing the aim and lose their hints.</summary>
    private void PassCarried()
    {
        foreach (var part in new[] { _l, _r, _l2, _r2 })
        {
            Pass(part);
            ChildHide(part, "tishi");
        }
    }

    public override void Dead()
    {
        // BeginDeath lets only the first call through and stops the tree, so a repeated death
        // cannot start a second wreck routine.
        if (!BeginDeath())
            return;
        _enemy?.PlayDead(true);
        SetState(_bodyAni, 99);
        PassCarried();
        SetState(_footAni, 99);
        StartRoutine(DelayDisintegration());
    }

    private System.Collections.IEnumerator DelayDisintegration()
    {
        PilotFalls();
        yield return new WaitForSeconds(WreckDelay);
        Find("die")?.GameObject.SetActive(true);
        Explode(Transform.Position);
        if (_tempKe is { IsDestroyed: false } shield)
            Destroy(shield.GameObject);
        // The colliders stay on through the 1.3 s wait and go off with the wreck.
        foreach (var box in GameObject.GetComponentsInChildren<BoxCollider>())
            box.Enabled = false;
    }
}
