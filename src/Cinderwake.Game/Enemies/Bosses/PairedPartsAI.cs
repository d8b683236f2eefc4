using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Bosses;

/// <summary>
/// The robot and the ships: four weapon parts in two pairs (L and R outside, L2 and R2 inside), each pair drawn,
/// aimed and lowered together and its weapon hopping between the pair's standing parts; once every part is gone
/// the pilot under "role" fights on alone.
/// </summary>
public abstract class PairedPartsAI : BossAI
{
    public const int L = 0;
    public const int R = 1;
    public const int L2 = 2;
    public const int R2 = 3;

    public override Transform? AimPoint => _stageNum == 1 ? RoleFp : Part(_isFire);

    /// <summary>The names of the shootable parts, in the order L, R, L2, R2.</summary>
    protected abstract string[] PartNames { get; }

    /// <summary>The animator whose "IdletoAim" and "AimtoIdle" clips time the draw and the lowering.</summary>
    protected virtual Animator? TimingAnimator => _lAni;

    /// <summary>The pair's animator state while lowering.</summary>
    protected virtual int LowerState => 3;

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

    protected Animator? PartAnimator(int index) =>
        index switch
        {
            L => _lAni,
            R => _rAni,
            L2 => _l2Ani,
            _ => _r2Ani,
        };

    private void MarkBroken(int index)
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

    /// <summary>Sets the state of the active pair's standing parts.</summary>
    protected void SetPair(int code)
    {
        var first = _isFire is L or R ? L : L2;
        for (var i = first; i < first + 2; i++)
            if (!IsBroken(i))
                SetState(PartAnimator(i), code);
    }

    public override void ToIdleN()
    {
        if (HoldFire())
            return;
        _enemy?.Idle();
        if (_stageNum == 1)
            SetState(_inPersonAni, GunshipAI.RestCodeOf(Utils.RandomRange(0, 3)));
        else
            SetPair(0);
        Reload();
    }

    public override void ToPutupWeapon() =>
        DrawWeapon(
            () =>
            {
                SetPair(1);
                _enemy?.PutupWeapon();
            },
            ClipTime(TimingAnimator, "IdletoAim")
        );

    public override void ToAimN() => AimWeapon();

    public override void ToPutdownWeapon() =>
        LowerWeapon(
            () =>
            {
                SetPair(LowerState);
                _enemy?.PutdownWeapon();
            },
            ClipTime(TimingAnimator, "AimtoIdle")
        );

    /// <summary>A standing part chosen at random; with none left the pilot's fight begins.</summary>
    public override void ChangeWeaponTrans()
    {
        if (_stageNum == 1)
        {
            PilotFiresOn();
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

    /// <summary>Moves the pair's weapon object onto that part and makes it the firing one.</summary>
    protected abstract void Change(int index);

    /// <summary>Hops to the other part of the pair when it still stands.</summary>
    protected void HopToMate()
    {
        var mate = _isFire ^ 1;
        if (!IsBroken(mate))
            Change(mate);
    }

    public void UpdateAim() => Dis(AimPoint);

    public override void UpdateEnemyState()
    {
        base.UpdateEnemyState();
        UpdateAim();
        if (BelowPhaseShare)
            StageNumAdd();
    }

    public override void SetBroken(string name, GameObject? dropObj)
    {
        var index = Array.IndexOf(PartNames, name);
        if (index >= 0)
        {
            MarkBroken(index);
            SetState(PartAnimator(index), 4);
            PartBroken(index, dropObj);
            UpdateAim();
        }
        ChangeWeaponTrans();
    }

    /// <summary>What a part leaves when it breaks: its hint marker goes.</summary>
    protected virtual void PartBroken(int index, GameObject? dropObj) => HidePart(Part(index));

    protected virtual void HidePart(Transform? part) => ChildHide(part, "tishi");

    protected void HideAllParts()
    {
        HidePart(_r);
        HidePart(_l);
        HidePart(_r2);
        HidePart(_l2);
    }

    /// <summary>The pilot's fight: all parts counted broken, the pilot the only target.</summary>
    public abstract void StageNumAdd();

    /// <summary>The start of the pilot's fight; false when it has begun already.</summary>
    protected bool BeginPilotPhase()
    {
        if (_stageNum != 0)
            return false;
        _lDie = _rDie = _l2Die = _r2Die = true;
        _stageNum = 1;
        if (_enemy is { } body)
            body._currentWeaponIndex = 0;
        return true;
    }

    /// <summary>How many of the pilot's upper layers are let go when he takes over.</summary>
    protected virtual int PilotUpperLayers => 1;

    /// <summary>The pilot's whole body plays his own clips: his upper layers are let go.</summary>
    protected void PilotLayers()
    {
        if (_inPersonAni is not { } pilot)
            return;
        pilot.SetLayerWeight(0, 1f);
        for (var layer = 1; layer < Math.Min(1 + PilotUpperLayers, pilot.LayerCount); layer++)
            pilot.SetLayerWeight(layer, 0f);
    }
}
