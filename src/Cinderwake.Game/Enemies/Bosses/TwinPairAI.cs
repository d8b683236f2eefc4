using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Bosses;

/// <summary>
/// The ships: four weapon parts in two pairs that each share one weapon object, hopping between the two parts of
/// the pair shot by shot; a pilot under "role" fights on with a third weapon once the parts are gone. The ship
/// keeps facing the player.
/// </summary>
public abstract class TwinPairAI : BossAI
{
    public const int L = 0;
    public const int R = 1;
    public const int L2 = 2;
    public const int R2 = 3;

    public override Transform? AimPoint => _stageNum == 1 ? RoleFp : Part(_isFire);

    protected Transform? Part(int index) =>
        index switch
        {
            L => _l,
            R => _r,
            L2 => _l2,
            _ => _r2,
        };

    protected bool IsBroken(int index) =>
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

    /// <summary>The part names of the shootable parts, in the order L, R, L2, R2.</summary>
    protected abstract string[] PartNames { get; }

    public override void Init(string type)
    {
        base.Init(type);
        _l = Find("L");
        _r = Find("R");
        _l2 = Find("L2");
        _r2 = Find("R2");
        _lAni = AnimatorOf(_l);
        _rAni = AnimatorOf(_r);
        _l2Ani = AnimatorOf(_l2);
        _r2Ani = AnimatorOf(_r2);
        Board.Set("putupTime", 0f);
    }

    protected void LoadAll() => LoadChain([(_weapon3, 2), (_weapon2, 1), (_weapon, 0)], ChangeWeaponTrans);

    public override Node FireAIN() => FireCycle();

    public override EnemyWeaponData? GetWeaponData() =>
        _stageNum == 1 ? _weapon
        : _isFire is L or R ? _weapon3
        : _weapon2;

    private void SetPair(int code)
    {
        var first = _isFire is L or R ? L : L2;
        for (var i = first; i < first + 2; i++)
            if (!IsBroken(i))
                SetState(PartAnimator(i), code);
    }

    public override void ToIdleN()
    {
        if (!CanShoot)
        {
            Board.Set(KeyFireState, 0);
            return;
        }
        _enemy?.Idle();
        if (_stageNum == 1)
            SetState(_inPersonAni, GunshipAI.RestCodeOf(Utils.RandomRange(0, 3)));
        else
            SetPair(0);
        Board.Set(KeyMag, Row?.magCapital ?? 1);
        Board.Set("reloadTime", MathReloadTime());
    }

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
        Board.Set("putupTime", ClipTime(_lAni, "IdletoAim"));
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
        Board.Set(KeyMag, Board.Get<int>(KeyMag) - 1);
        Board.Set("fireRate", FireRate(Row));
        var mate = _isFire ^ 1;
        if (!IsBroken(mate))
            Change(mate);
        if (_weaponsReady)
            _enemy?.Fire();
    }

    public override void ToPutdownWeapon()
    {
        if (_stageNum == 1)
            SetState(_inPersonAni, 28);
        else
        {
            SetPair(3);
            _enemy?.PutdownWeapon();
        }
        Board.Set("putdownTime", ClipTime(_lAni, "AimtoIdle"));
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
        Track(Part(index), _l, _r, _l2, _r2);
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

    /// <summary>The pair's weapon object moves to the part's "fp"; the outer pair uses slot 1, the inner slot 2.</summary>
    private void Change(int index)
    {
        _isFire = index;
        var slot = index is L or R ? 1 : 2;
        if (_enemy is { } body)
            body._currentWeaponIndex = slot;
        Mount(slot, Part(index)?.FindDeep("fp"), slot == 2);
    }

    public void UpdateAim() => Dis(AimPoint);

    public override void UpdateEnemyState()
    {
        base.UpdateEnemyState();
        UpdateAim();
        if (_stageNum == 0 && _enemy is { } body && body.MaxHp * PhaseShare > body.CurHp)
            StageNumAdd();
    }

    public override void SetBroken(string name, GameObject? dropObj)
    {
        var index = Array.IndexOf(PartNames, name);
        if (index >= 0)
        {
            MarkBroken(index);
            SetState(PartAnimator(index), 4);
            HidePart(Part(index));
            UpdateAim();
        }
        ChangeWeaponTrans();
    }

    protected void MarkBroken(int index)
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
    }

    /// <summary>What is left of a broken part: its hint marker goes.</summary>
    protected virtual void HidePart(Transform? part) => ChildHide(part, "tishi");

    /// <summary>The pilot's fight: all parts counted broken, the pilot the only target.</summary>
    public abstract void StageNumAdd();

    protected void BeginPilotPhase()
    {
        _lDie = _rDie = _l2Die = _r2Die = true;
        _stageNum = 1;
        if (_enemy is { } body)
            body._currentWeaponIndex = 0;
    }

    protected void PilotLayers()
    {
        if (_inPersonAni is not { } pilot)
            return;
        pilot.SetLayerWeight(0, 1f);
        if (pilot.LayerCount > 1)
            pilot.SetLayerWeight(1, 0f);
    }

    protected void HideAllHints()
    {
        ChildHide(_r, "tishi");
        ChildHide(_l, "tishi");
        ChildHide(_r2, "tishi");
        ChildHide(_l2, "tishi");
    }

    protected override void Update()
    {
        if (Paused || !_initOK || HasDied || IsDead())
            return;
        _enemy?.LookAtPlayer(0);
    }
}
