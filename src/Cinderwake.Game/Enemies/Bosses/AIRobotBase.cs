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
public class AIRobotBase : BossAI
{
    public const int L = 0;
    public const int R = 1;
    public const int L2 = 2;
    public const int R2 = 3;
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

    public override Transform? AimPoint => _stageNum == 1 ? RoleFp : Point(_isFire);

    private bool BothPairs => _hasQiang && _hasPao;

    private Transform? Point(int index) =>
        index switch
        {
            L => _l,
            R => _r,
            L2 => _l2,
            _ => _r2,
        };

    private bool IsBroken(int index) =>
        index switch
        {
            L => _lDie,
            R => _rDie,
            L2 => _l2Die,
            _ => _r2Die,
        };

    private Animator? PartAnimator(int index) =>
        index switch
        {
            L => _lAni,
            R => _rAni,
            L2 => _l2Ani,
            _ => _r2Ani,
        };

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
        BindBody(enemy, EHumanType.robot);
        _foot = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        _footAni = AnimatorOf(_foot);
        _footHeading = _foot?.Rotation ?? Quaternion.Identity;
        _lastPos = Transform.Position;
        if (BothPairs)
            LoadChain([(_weapon3, 2), (_weapon2, 1), (_weapon, 0)], ChangeWeaponTrans);
        else
            LoadChain([(_weapon2, 1), (_weapon, 0)], ChangeWeaponTrans);
        BindParts(PartsShare);
        enemy.SetSpecialAni(-1);
        _role = Find("role");
        _inPersonAni = AnimatorOf(_role);
        if (_inPersonAni is not null)
            _inPersonAni.Enabled = false;
        cb?.Invoke();
    }

    public override Root CreateBehaviourTree() =>
        BossRoot(
            PauseTree(),
            BossDeadBranch(),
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
        _footHeading = Quaternion.Slerp(_footHeading, _footWanted, Engine.Timing.Time.DeltaTime * FootTurnRate);
        _foot.Rotation = _footHeading;
        FaceToPlayer();
    }

    private void Arrived()
    {
        _isMove = false;
        _runUsedTime = Now - _time;
        SaveState(2);
        if (_enemy is { } body)
            sharedBlackboard?.Set(TargetKey, body.Position);
    }

    /// <summary>The upper body looks at the player's body.</summary>
    public void FaceToPlayer()
    {
        if (Transform.ChildCount < 2 || PlayerController.Instance?.Target is not { } player)
            return;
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
        if (d <= 0.001f && !_isMove)
        {
            SetState(_footAni, 0);
            return;
        }
        if (_footAni is { } foot && foot.GetInteger(State) != 1)
            SetState(foot, 1);
        _fixUV += new Vector2(0, d * Engine.Timing.Time.DeltaTime * 100f);
        if (_foot is { ChildCount: > 0 } && _foot.GetChild(0).GameObject.GetComponent<MeshRenderer>() is { } tread)
        {
            var materials = tread.SharedMaterials;
            if (materials.Length > 2)
                materials[2].TextureOffset = _fixUV;
        }
        _lastPos = Transform.Position;
    }

    public override EnemyWeaponData? GetWeaponData() =>
        _stageNum == 1 ? _weapon
        : _isFire is L or R ? _weapon2
        : BothPairs ? _weapon3
        : _weapon2;

    private void SetPair(int code)
    {
        var first = _isFire is L or R ? L : L2;
        for (var i = first; i < first + 2; i++)
            if (!IsBroken(i))
                SetState(PartAnimator(i), code);
    }

    private static int RestCode() => GunshipAI.RestCodeOf(Utils.RandomRange(0, 3));

    public override void ToIdleN()
    {
        if (!CanShoot)
        {
            Board.Set(KeyFireState, 0);
            return;
        }
        _enemy?.Idle();
        if (_stageNum == 1)
            SetState(_inPersonAni, RestCode());
        else
            SetPair(0);
        Board.Set(KeyMag, Row?.magCapital ?? 1);
        SetState(_bodyAni, 0);
        Board.Set("reloadTime", MathReloadTime());
    }

    private Animator? TimingAnimator => _hasQiang ? _lAni : _l2Ani;

    public override void ToPutupWeapon()
    {
        if (!_initOK)
            return;
        _enemy?.LookAtPlayer(0);
        if (_stageNum == 1)
            SetState(_inPersonAni, 27);
        else
        {
            SetPair(1);
            _enemy?.PutupWeapon();
        }
        Board.Set("putupTime", ClipTime(TimingAnimator, "IdletoAim"));
        _inVehicle?.InEnemyFireStart();
    }

    public override void ToAimN()
    {
        _enemy?.LookAtPlayer(0);
        if (_stageNum == 1)
            SetState(_inPersonAni, 3);
        else
            _enemy?.Aim();
        Board.Set("aimTime", _aimTimePercent * (_enemyData?.aimTime ?? 0f) * _midScare);
    }

    public override void ToFireN()
    {
        if (!CanShoot)
        {
            Board.Set(KeyFireState, 0);
            return;
        }
        if (_stageNum == 1)
            SetState(_inPersonAni, 4);
        else
            SetPair(3);
        var row = Row;
        if (_weaponsReady)
            Shoot();
        Board.Set(KeyMag, Board.Get<int>(KeyMag) - 1);
        Board.Set("fireRate", FireRate(row));
    }

    private void Shoot()
    {
        var cannon = _stageNum == 0 && _isFire is L2 or R2;
        if (_isThrow && cannon)
        {
            if (!_isInFOV || Point(_isFire) is not { } from || _enemy is not { } body)
                return;
            var mate = _isFire ^ 1;
            if (!IsBroken(mate))
                _isFire = mate;
            body.PersonThrow(from.Position - body.Position + Vector3.UnitY, 0f, 1, "");
            return;
        }
        if (!_isThrow && _stageNum == 0)
        {
            var mate = _isFire ^ 1;
            if (!IsBroken(mate))
                Change(mate);
        }
        if (_isInFOV)
            _enemy?.Fire();
        else
            _enemy?.FireMiss();
    }

    public override void ToPutdownWeapon()
    {
        if (_stageNum == 1)
            SetState(_inPersonAni, 28);
        else
        {
            SetPair(2);
            _enemy?.PutdownWeapon();
        }
        Board.Set("putdownTime", ClipTime(TimingAnimator, "AimtoIdle"));
        _inVehicle?.InEnemyFireEnd();
    }

    public override void ChangeWeaponTrans()
    {
        if (_stageNum == 1)
        {
            Board.Set(KeyEnemyState, 3);
            Board.Set(KeyFireState, 0);
            return;
        }
        var living = new List<int>(4);
        for (var i = L; i <= R2; i++)
            if (!IsBroken(i))
                living.Add(i);
        if (living.Count == 0)
            StageNumAdd();
        else
            Select(living[Utils.RandomRange(0, living.Count)]);
    }

    private void Select(int index)
    {
        Change(index);
        var carried = new List<Transform?>();
        if (_hasQiang)
            carried.AddRange([_l, _r]);
        if (_hasPao)
            carried.AddRange([_l2, _r2]);
        Track(Point(index), [.. carried]);
        Board.Set(KeyFireState, 0);
    }

    public void SelectLFire() => Select(L);

    public void SelectRFire() => Select(R);

    public void SelectL2Fire() => Select(L2);

    public void SelectR2Fire() => Select(R2);

    public void ChangeLFire() => Change(L);

    public void ChangeRFire() => Change(R);

    public void ChangeL2Fire() => Change(L2);

    public void ChangeR2Fire() => Change(R2);

    private void Change(int index)
    {
        _isFire = index;
        var slot =
            index is L or R ? 1
            : BothPairs ? 2
            : 1;
        if (_enemy is { } body)
            body._currentWeaponIndex = slot;
        Mount(slot, Point(index), false);
        RePosZero();
    }

    /// <summary>The cannons' weapon keeps its muzzle on the fire point.</summary>
    public void RePosZero()
    {
        var slot = BothPairs ? 2 : 1;
        if (_enemy?._weapons[slot]?.Transform.FindDeep("firePos") is { } firePos)
            firePos.LocalPosition = Vector3.Zero;
    }

    public void UpdateAim() => Dis(AimPoint);

    public override void UpdateEnemyState()
    {
        base.UpdateEnemyState();
        UpdateAim();
        if (_stageNum == 0 && _enemy is { } body && body.CurHp < body.MaxHp * PhaseShare)
            StageNumAdd();
    }

    public override void SetBroken(string name, GameObject? dropObj)
    {
        var index = name switch
        {
            "l_qiang_01" => L,
            "r_qiang_01" => R,
            "l_pao_01" => L2,
            "r_pao_01" => R2,
            _ => -1,
        };
        if (index >= 0)
        {
            switch (index)
            {
                case L:
                    _lDie = true;
                    break;
                case R:
                    _rDie = true;
                    break;
                case L2:
                    _l2Die = true;
                    break;
                default:
                    _r2Die = true;
                    break;
            }
            SetState(PartAnimator(index), 4);
            ChildHide(Point(index), "tishi");
            Explode(dropObj?.Transform.Position ?? Point(index)?.Position ?? Transform.Position);
            UpdateAim();
        }
        ChangeWeaponTrans();
    }

    public void StageNumAdd()
    {
        if (_stageNum == 1)
            return;
        _lDie = _rDie = _l2Die = _r2Die = true;
        _stageNum = 1;
        if (_enemy is { } body)
            body._currentWeaponIndex = 0;
        PassCarried();
        AllBroken();
        Create(RoleFp);
        Utils.SetRoleBeHitted(Transform, Layers.NameToLayer("Enemy"));
        KillParts();
        if (_inPersonAni is { } pilot)
        {
            pilot.SetLayerWeight(0, 1f);
            if (pilot.LayerCount > 1)
                pilot.SetLayerWeight(1, 0f);
            if (pilot.LayerCount > 2)
                pilot.SetLayerWeight(2, 0f);
        }
        if (Find("dunpai_01") is { } shield)
        {
            _tempKe = shield;
            shield.SetParent(null, true);
            var rigid = shield.GameObject.GetComponent<Rigidbody>() ?? shield.GameObject.AddComponent<Rigidbody>();
            rigid.AddForce(ShieldPush, ForceMode.Impulse);
        }
        if (_inPersonAni is not null)
            _inPersonAni.Enabled = true;
    }

    private void PassCarried()
    {
        if (_hasQiang)
        {
            Pass(_l);
            Pass(_r);
            ChildHide(_l, "tishi");
            ChildHide(_r, "tishi");
        }
        if (_hasPao)
        {
            Pass(_l2);
            Pass(_r2);
            ChildHide(_l2, "tishi");
            ChildHide(_r2, "tishi");
        }
    }

    public override void Dead()
    {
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
        if (_role is not null)
            Utils.CreateRagdoll(_role, null, true);
        Pass(RoleFp);
        _role?.GameObject.SetActive(false);
        yield return new WaitForSeconds(WreckDelay);
        Find("die")?.GameObject.SetActive(true);
        Explode(Transform.Position);
        if (_tempKe is { IsDestroyed: false } shield)
            Destroy(shield.GameObject);
        foreach (var box in GameObject.GetComponentsInChildren<BoxCollider>())
            box.Enabled = false;
    }
}
