/*
 * Runs the fight of a hovercraft boss whose weapons sit at four positions and share up to three
 * weapon slots. Variants set _hasQiang, _isThrowL and _isThrowR before Init, which looks up the
 * parts and marks absent ones dead; AIInit then loads the weapons and passes on ChangeWeaponTrans
 * as the callback. _isFire names the active position, and the raising, firing and lowering methods
 * all act on it. ChangeWeaponTrans draws a surviving position and raises KeyFireIndex, which moves
 * the tree from firing to summoning troops. SetBroken leads into the same draw, which ends in Dead
 * when nothing is left.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Bosses;

/// <summary>
/// The hovercraft: up to three weapons on four positions (a grenade thrower, a robot thrower and one gun moving
/// between two mounts); after every three weapon choices it opens its door and lets out troops who run out
/// and fight. It dies when no weapon is left or its hit points run out.
/// </summary>
public abstract partial class AIHovercraft : BossAI
{
    /// <summary>
    /// Values of _isFire. The two mounts share one gun and one weapon slot, so a test for the gun
    /// has to accept both 2 and 3.
    /// </summary>
    protected const int LeftThrower = 0;
    protected const int RightThrower = 1;
    protected const int LeftMount = 2;
    protected const int RightMount = 3;
    private static readonly Vector3 GrenadeLift = new(0, 0.5f, 0);

    public Animator? _ani;
    public Animator? _aniDoor;
    /// <summary>
    /// These flags must be final before Init runs: it reads them to decide which parts to look up,
    /// and GetWeaponIndex counts its slots from them. They say what the craft was built with, while
    /// _lDie, _rDie, _l2Die and _r2Die say what is gone.
    /// </summary>
    public bool _hasQiang = true;
    public bool _isThrowL = true;
    public bool _isThrowR = true;

    public override Transform? AimPoint => FirePoint(_isFire);

    private Transform? FirePoint(int position) =>
        position switch
        {
            LeftThrower => _l,
            RightThrower => _r,
            LeftMount => _l2,
            _ => _r2,
        };

    public override void Init(string type)
    {
        base.Init(type);
        // An absent weapon has its parts marked dead, so the later draws and animator loops pass
        // over it without a check of their own.
        if (_hasQiang)
        {
            _l2 = Fp("l_02");
            _r2 = Fp("r_02");
            _l2Ani = AnimatorOnParentOrSelf(Find("l_02"));
            _r2Ani = AnimatorOnParentOrSelf(Find("r_02"));
        }
        else
            _l2Die = _r2Die = true;
        if (_isThrowL)
        {
            _l = Fp("l_01");
            _lAni = AnimatorOnParentOrSelf(Find("l_01"));
        }
        else
            _lDie = true;
        if (_isThrowR)
        {
            _r = Fp("r_01");
            _rAni = AnimatorOnParentOrSelf(Find("r_01"));
        }
        else
            _rDie = true;
        Board.Set("putupTime", 0f);
        // ChangeWeaponTrans adds 1 per call, so from 0 the third call brings the index to 3 and
        // with it the summon. A variant that writes 2 after this Init gets there on the first
        // call.
        Board.Set(KeyFireIndex, 0);
        _ani = GameObject.GetComponent<Animator>();
        InitLook();
        _aniDoor = AnimatorOf(Find("zhengti"));
    }

    /// <summary>The actor type the variant fights as.</summary>
    protected abstract EHumanType BodyType { get; }

    public override void AIInit(Enemy enemy, Action? cb, int defaultState)
    {
        BindBody(enemy, BodyType);
        // Slots are packed from 0 in the order gun, left thrower, right thrower, and are listed
        // here highest first. A craft with the gun and the right thrower has the thrower in slot 1
        // and the gun in slot 0.
        var weapons = WeaponCount switch
        {
            3 => new[] { (_weapon3, 2), (_weapon2, 1), (_weapon, 0) },
            2 => new[] { (_weapon2, 1), (_weapon, 0) },
            _ => new[] { (_weapon, 0) },
        };
        LoadChain(weapons, ChangeWeaponTrans);
        BindParts(1f);
        enemy.SetSpecialAni(-1);
        cb?.Invoke();
    }

    private int WeaponCount => (_hasQiang ? 1 : 0) + (_isThrowL ? 1 : 0) + (_isThrowR ? 1 : 0);

    public override Root CreateBehaviourTree() =>
        StateRoot(
            PauseTree(),
            DeadBranch(),
            HurtBranch(),
            new Selector(StartFight(ChangeWeaponTrans), Is(KeyEnemyState, 3, FireAIN()))
        );

    /// <summary>
    /// The two limits split the whole numbers without gap or overlap: index 2 still fires, index 3
    /// summons. Moving one limit means moving the other.
    /// </summary>
    public override Node FireAIN() =>
        new Selector(
            new BlackboardCondition(KeyFireIndex, Operator.IsSmaller, 3, Stops.ImmediateRestart, FireCycle()),
            new BlackboardCondition(KeyFireIndex, Operator.IsGreater, 2, Stops.ImmediateRestart, SummonCycle())
        );

    /// <summary>The actor's weapon slot of the active position.</summary>
    public int GetWeaponIndex() =>
        _isFire switch
        {
            LeftMount or RightMount => 0,
            LeftThrower => _hasQiang ? 1 : 0,
            _ => (_hasQiang ? 1 : 0) + (_isThrowL ? 1 : 0),
        };

    /// <summary>
    /// Must match the slots loaded in AIInit. _weapon2 is the left thrower on the full craft, but
    /// the right thrower on one that has just the gun besides.
    /// </summary>
    public override EnemyWeaponData? GetWeaponData() =>
        GetWeaponIndex() switch
        {
            0 => _weapon,
            1 => _weapon2,
            _ => _weapon3,
        };

    private bool IsGun => _isFire is LeftMount or RightMount;

    /// <summary>The part animators of the active position that still stand.</summary>
    private IEnumerable<Animator?> LivingActive()
    {
        // Both standing mounts are returned whichever is active, so the pair raises, fires and
        // lowers together while the single gun moves between them.
        if (IsGun)
        {
            if (!_l2Die)
                yield return _l2Ani;
            if (!_r2Die)
                yield return _r2Ani;
        }
        else if (_isFire == LeftThrower && !_lDie)
            yield return _lAni;
        else if (_isFire == RightThrower && !_rDie)
            yield return _rAni;
    }

    /// <summary>
    /// Codes passed in are 0 for idle, 1 for raising, 2 for lowering and 3 for firing. SetBroken
    /// sends 4 itself, and since LivingActive leaves dead parts out, no later call here overwrites
    /// it.
    /// </summary>
    private void SetActive(int code)
    {
        foreach (var animator in LivingActive())
            SetState(animator, code);
    }

    /// <summary>
    /// The right mount's animator is measured for either mount; the left one serves when the right
    /// was not found.
    /// </summary>
    private float ActiveClip(string clip) =>
        IsGun ? ClipTime(_r2Ani ?? _l2Ani, clip)
        : _isFire == LeftThrower ? ClipTime(_lAni, clip)
        : ClipTime(_rAni, clip);

    public override void ToIdleN()
    {
        if (HoldFire())
            return;
        _enemy?.Idle();
        SetActive(0);
        Reload();
    }

    public override void ToPutupWeapon()
    {
        if (!_initOK)
            return;
        Board.Set("putupTime", ActiveClip("IdletoAim"));
        SetActive(1);
        _enemy?.PutupWeapon();
        _inVehicle?.InEnemyFireStart();
    }

    public override void ToAimN()
    {
        _enemy?.Aim();
        SetAimTime();
    }

    public override void ToFireN()
    {
        if (!TakeRound())
            return;
        // The parts play their firing state for a round taken even while _weaponsReady is false;
        // just the shot itself waits for the weapons.
        SetActive(3);
        if (_weaponsReady)
            Shoot();
    }

    private void Shoot()
    {
        switch (_isFire)
        {
            case LeftMount or RightMount:
                FireGun();
                break;
            case RightThrower:
                ThrowRobots();
                break;
            default:
                ThrowGrenade();
                break;
        }
    }

    /// <summary>The gun alternates mounts while both stand, and holds fire outside the view.</summary>
    private void FireGun()
    {
        if (!_isInFOV)
            return;
        // The gun goes on the mount that shoots now, then _isFire names the other one for the next
        // shot: left, right, left while both stand. The assignment must follow the Change call,
        // which writes _isFire itself. Once the other mount is dead neither branch runs and the
        // gun stays put.
        if (_isFire == LeftMount && !_r2Die)
        {
            ChangeL2Fire();
            _isFire = RightMount;
        }
        else if (_isFire == RightMount && !_l2Die)
        {
            ChangeR2Fire();
            _isFire = LeftMount;
        }
        EnemyFire();
    }

    public void EnemyFire() => _enemy?.Fire();

    /// <summary>Two small bomb robots leave the right thrower, one each side of it.</summary>
    private void ThrowRobots()
    {
        ChangeRFire();
        if (_enemy is not { } body || _r is null)
            return;
        // The robots start from the thrower's hand plus this offset, so the offset is taken from the hand.
        var from = _r.Position - body.GetBoomHand().Position;
        // With the hand at x 1 and the thrower at x 3, from is 2, so the offsets are 1.5 and 2.5
        // and the robots start at x 2.5 and 3.5.
        body.ThrowWallE(from + new Vector3(-0.5f, 0, 0), new Vector3(0, 1.5f, 0), 2.5f);
        body.ThrowWallE(from + new Vector3(0.5f, 0, 0), new Vector3(0, 1.5f, 0), 2.5f);
    }

    private void ThrowGrenade()
    {
        ChangeLFire();
        if (_l is null || _enemy is not { } body)
            return;
        // The start point is fixed now, but the target is read inside the callback, so the throw
        // goes to where the player stands at that moment.
        var from = _l.Position + GrenadeLift;
        Boom.CreateBoom(
            null,
            body,
            false,
            from,
            boom =>
            {
                var target = PlayerController.Instance?.Target?.Position ?? Vector3.Zero;
                // The spread leans towards positive x: a player at x 10 is aimed at between 9.4
                // and 11. With no player the spread is taken around the origin.
                target.X += Utils.RandomRange(-0.6f, 1f);
                boom.StartThrow(from, target, -1, 5f, 0f, 0, true);
            },
            null
        );
    }

    public override void ToPutdownWeapon()
    {
        Board.Set("putdownTime", ActiveClip("AimtoIdle"));
        SetActive(2);
        _enemy?.PutdownWeapon();
        _inVehicle?.InEnemyFireEnd();
    }

    public override void ChangeWeaponTrans()
    {
        // Positions are drawn, not weapons: with everything standing the gun holds two of the four
        // entries, each thrower one. With one mount lost, gun and throwers hold one entry each.
        var candidates = new List<int>(4);
        if (_hasQiang && !_l2Die)
            candidates.Add(LeftMount);
        if (_hasQiang && !_r2Die)
            candidates.Add(RightMount);
        if (_isThrowL && !_lDie)
            candidates.Add(LeftThrower);
        if (_isThrowR && !_rDie)
            candidates.Add(RightThrower);
        if (candidates.Count == 0)
            Dead();
        else
            Select(candidates[Utils.RandomRange(0, candidates.Count)]);
        // The index also rises when a broken part forced the call, so losing weapons brings the
        // next summon closer.
        if (blackboard is { } board)
            board.Set(KeyFireIndex, board.Get<int>(KeyFireIndex) + 1);
    }

    /// <summary>
    /// Unlike Change, which moves the weapon alone, this also updates the tracking and puts the
    /// fire state back to 0. The shooting methods call Change, so a shot does not reset the cycle
    /// it belongs to.
    /// </summary>
    private void Select(int position)
    {
        switch (position)
        {
            case LeftThrower:
                ChangeLFire();
                break;
            case RightThrower:
                ChangeRFire();
                break;
            case LeftMount:
                ChangeL2Fire();
                break;
            default:
                ChangeR2Fire();
                break;
        }
        Track(FirePoint(position), _l, _r, _l2, _r2);
        Board.Set(KeyFireState, 0);
    }

    public void SelectLFire() => Select(LeftThrower);

    public void SelectRFire() => Select(RightThrower);

    public void SelectL2Fire() => Select(LeftMount);

    public void SelectR2Fire() => Select(RightMount);

    public void ChangeLFire() => Change(LeftThrower, _l);

    public void ChangeRFire() => Change(RightThrower, _r);

    public void ChangeL2Fire() => Change(LeftMount, _l2);

    public void ChangeR2Fire() => Change(RightMount, _r2);

    private void Change(int position, Transform? point)
    {
        // _isFire has to be set first, because GetWeaponIndex derives the slot from it.
        _isFire = position;
        var slot = GetWeaponIndex();
        if (_enemy is { } body)
            body._currentWeaponIndex = slot;
        Mount(slot, point, true);
    }

    public void UpdateAim() => Dis(FirePoint(_isFire));

    public override void UpdateEnemyState()
    {
        base.UpdateEnemyState();
        UpdateAim();
    }

    public override void SetBroken(string name, GameObject? dropObj)
    {
        // An unknown name, or a part this variant lacks, gives no point: the break effects are
        // skipped, yet ChangeWeaponTrans still runs.
        var (animator, point) = name switch
        {
            "l_01" => (_lAni, _l),
            "r_01" => (_rAni, _r),
            "l_02" => (_l2Ani, _l2),
            "r_02" => (_r2Ani, _r2),
            _ => (null, null),
        };
        // The flag is set before ChangeWeaponTrans so that the broken position cannot be drawn
        // again; with the last one gone, that call ends in Dead.
        if (name == "l_01")
            _lDie = true;
        else if (name == "r_01")
            _rDie = true;
        else if (name == "l_02")
            _l2Die = true;
        else if (name == "r_02")
            _r2Die = true;
        if (point is not null)
        {
            SetState(animator, 4);
            ChildHide(point.Parent?.Parent, "tishi");
            Explode(dropObj?.Transform.Position ?? point.Position);
            UpdateAim();
        }
        ChangeWeaponTrans();
    }
}
