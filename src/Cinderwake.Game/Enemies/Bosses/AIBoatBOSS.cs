/*
 * Runs the gun boat's fight from three firing positions: the left turret, the right turret and the
 * gunner in the middle. _fireSelectNum holds the current position, and the aim point, the weapon
 * data and the raise, aim and lower steps follow it together with _stageNum. Init finds the turret
 * points and animators, and AIInit binds the body, loads the weapons and starts the first choice.
 * From then on, fire state 11 calls ChangeWeaponTrans, which picks a living position, and
 * DelayFire sets the fire state back to 0 for the next cycle. Once both turrets are dead,
 * StageNumAdd begins the gunner phase.
 */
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
/// The gun boat: a turret on each side sharing one side gun, a main gun worked by a gunner behind a hull door,
/// armour on the turrets that can be shot off, two loose shields; it side-steps when aimed at.
/// </summary>
public class AIBoatBOSS : GunshipAI
{
    private const int Left = 0;
    private const int Middle = 1;
    private const int Right = 2;
    private const float DodgeStep = 1f;

    /// <summary>
    /// One of Left, Middle or Right. It starts at 0, so the left turret counts as selected until
    /// the first choice is made.
    /// </summary>
    public int _fireSelectNum;
    public Animator? _ani;

    /// <summary>
    /// The stage is tested first because StageNumAdd leaves _fireSelectNum as it was, so it can
    /// still name a turret when the gunner phase begins.
    /// </summary>
    public override Transform? AimPoint =>
        _stageNum == 1 || _fireSelectNum == Middle ? RoleFp
        : _fireSelectNum == Left ? _l
        : _r;

    public override void Init(string type)
    {
        base.Init(type);
        _l = SideFirePoint("L");
        _r = SideFirePoint("R");
        _lAni = AnimatorOf(Find("L"));
        _rAni = AnimatorOf(Find("R"));
        SetState(_lAni, 0);
        SetState(_rAni, 0);
        Board.Set(KeyBeHitted, 0);
        Board.Set("putupTime", 0f);
        ListenForAim();
        SetLayerOfChildren(Transform.Find("zhengti/jiti"), "Default");
        _ani = GameObject.GetComponent<Animator>();
        InitLook();
    }

    /// <summary>The fire point of a turret: the second child of the turret's first child.</summary>
    private Transform? SideFirePoint(string turret)
    {
        // Gives null when the turret is missing, has no child, or its first child has fewer than
        // two children, so _l and _r can be null.
        var first = Find(turret) is { ChildCount: > 0 } t ? t.GetChild(0) : null;
        return first is { ChildCount: > 1 } ? first.GetChild(1) : null;
    }

    public override void AIInit(Enemy enemy, Action? cb, int defaultState)
    {
        BindBody(enemy, EHumanType.boatBoss);
        // The side gun _weapon2 goes with index 1 and the main gun _weapon with index 0, the same
        // numbers that ChangeSide and SelectMFire put into _currentWeaponIndex.
        LoadChain(
            [(_weapon2, 1), (_weapon, 0)],
            () =>
            {
                enemy._currentWeaponIndex = 1;
                StartRoutine(FirstChoice());
            }
        );
        GatherDeadParts();
        BindParts(PartsShare);
        enemy.SetSpecialAni(-1);
        _role = Find("role");
        _inPersonAni = AnimatorOf(_role);
        if (_inPersonAni is { LayerCount: > 1 } gunner)
        {
            gunner.SetLayerWeight(0, 1f);
            gunner.SetLayerWeight(1, 0f);
        }
        cb?.Invoke();
    }

    private System.Collections.IEnumerator FirstChoice()
    {
        yield return new WaitForSeconds(1f);
        // The boat can die during the one-second wait, so death is checked after it and not
        // before.
        if (!HasDied)
            ChangeWeaponTrans();
    }

    /// <summary>
    /// The dodge branch opens when KeyBeHitted is 1. Dodge ends by setting that key to 0 and the
    /// enemy state to 3, the value the fire branch is tied to.
    /// </summary>
    public override Root CreateBehaviourTree() =>
        StateRoot(
            PauseTree(),
            DeadBranch(),
            HurtBranch(),
            Is(KeyBeHitted, 1, Then(Dodge)),
            new Selector(StartFight(), Is(KeyEnemyState, 3, FireAIN()))
        );

    public override Node FireAIN() =>
        new Selector(
            FireSteps(
                Is(
                    KeyFireState,
                    11,
                    new ActionNode(() =>
                    {
                        ChangeWeaponTrans();
                        // No branch built here answers to 99, so the cycle rests until the
                        // DelayFire started by the selection sets the state to 0.
                        Board.Set(KeyFireState, 99);
                    })
                )
            )
        );

    public override EnemyWeaponData? GetWeaponData() => _stageNum == 1 || _fireSelectNum == Middle ? _weapon : _weapon2;

    public override void ToPutupWeapon()
    {
        if (!_initOK)
            return;
        if (_stageNum == 0 && _lAni is not null && _rAni is not null)
        {
            if (_fireSelectNum == Middle)
                SetState(_inPersonAni, 27);
            else
                SetLivingTurrets(1);
            _enemy?.PutupWeapon();
        }
        else
            SetState(_inPersonAni, 27);
        Board.Set("putupTime", ClipTime(_lAni, "IdleToAim"));
        _inVehicle?.InEnemyFireStart();
    }

    /// <summary>
    /// A dead turret's animator is left alone, so raising or lowering the gun does not move it out
    /// of its present state.
    /// </summary>
    private void SetLivingTurrets(int code)
    {
        if (!_lDie)
            SetState(_lAni, code);
        if (!_rDie)
            SetState(_rAni, code);
    }

    public override void ToAimN()
    {
        // True in the gunner phase only until SelectMFire has run, while _fireSelectNum still
        // names a turret.
        if (_stageNum == 1 && _fireSelectNum != Middle)
            SetState(_inPersonAni, 3);
        else
            _enemy?.Aim();
        SetAimTime();
    }

    public override void ToFireN()
    {
        if (!TakeRound())
            return;
        // The side gun changes turret before each shot while the other one lives: with Left
        // selected and the right turret alive, this round leaves from the right and the next from
        // the left. With the other turret dead it stays put. The else matters, since a second
        // plain if would swap straight back.
        if (_fireSelectNum == Left && !_rDie)
            ChangeRFire();
        else if (_fireSelectNum == Right && !_lDie)
            ChangeLFire();
        if (_weaponsReady)
            _enemy?.Fire();
    }

    public override void ToPutdownWeapon()
    {
        if (_stageNum == 0 && _lAni is not null && _rAni is not null)
        {
            if (_fireSelectNum == Middle)
                SetState(_inPersonAni, 28);
            else
                SetLivingTurrets(3);
            _enemy?.PutdownWeapon();
        }
        else
            SetState(_inPersonAni, 28);
        Board.Set("putdownTime", ClipTime(_lAni, "AimtoIdle"));
        _inVehicle?.InEnemyFireEnd();
    }

    public override void ChangeWeaponTrans()
    {
        if (_stageNum == 1)
        {
            PilotFiresOn();
            SelectMFire();
            return;
        }
        // Only living positions are drawn. With the left turret dead, a draw of 1 gives Middle and
        // anything else gives Right; with both dead there is no draw and the gunner phase begins.
        if (_lDie && _rDie)
            StageNumAdd();
        else if (_lDie)
            Choose(Utils.RandomRange(0, 2) == 1 ? Middle : Right);
        else if (_rDie)
            Choose(Utils.RandomRange(0, 2) == 1 ? Middle : Left);
        else
            Choose(
                Utils.RandomRange(0, 3) switch
                {
                    0 => Left,
                    1 => Right,
                    _ => Middle,
                }
            );
        Mount(1, _enemy?._weapons[1]?.Transform.Parent, false);
    }

    private void Choose(int position)
    {
        if (position == Left)
            SelectLFire();
        else if (position == Right)
            SelectRFire();
        else
            SelectMFire();
    }

    public void SelectLFire() => SelectSide(Left);

    public void SelectRFire() => SelectSide(Right);

    private void SelectSide(int side)
    {
        // Must come before ChangeLFire or ChangeRFire: it reads the old _fireSelectNum to tell
        // whether the hull door has to close, and they overwrite it.
        InitWeaponState();
        _ani?.SetTrigger("idle");
        if (side == Left)
            ChangeLFire();
        else
            ChangeRFire();
        var chosen = side == Left ? _l : _r;
        Pass(Transform);
        Pass(side == Left ? _r : _l);
        Pass(RoleFp);
        Create(chosen);
        Dis(chosen);
        StartRoutine(DelayFire(ClipTime(side == Left ? _lAni : _rAni, "IdletoAim")));
    }

    public void InitWeaponState()
    {
        if (_fireSelectNum == Middle)
            _ani?.SetTrigger("doorC");
        else
        {
            SetState(_lAni, 0);
            SetState(_rAni, 0);
        }
    }

    public void ChangeLFire() => ChangeSide(Left, _l);

    public void ChangeRFire() => ChangeSide(Right, _r);

    /// <summary>
    /// Moves the selection, the weapon index and the shared gun's mount together. It starts no
    /// DelayFire, so ToFireN can swap turrets in mid-cycle without restarting it.
    /// </summary>
    private void ChangeSide(int side, Transform? point)
    {
        if (_enemy is { } body)
            body._currentWeaponIndex = 1;
        _fireSelectNum = side;
        Mount(1, point, false);
    }

    public void SelectMFire()
    {
        if (_fireSelectNum != Middle)
        {
            if (!_lDie)
                SetState(_lAni, 0);
            if (!_rDie)
                SetState(_rAni, 0);
        }
        if (_enemy is { } body)
            body._currentWeaponIndex = 0;
        // The door opens only when coming from a turret; if the middle is chosen twice running, it
        // is already open. _fireSelectNum may change only after this test.
        if (_fireSelectNum != Middle)
            _ani?.SetTrigger("doorO");
        _fireSelectNum = Middle;
        Pass(Transform);
        Pass(_l);
        Pass(_r);
        Create(RoleFp);
        Dis(RoleFp);
        StartRoutine(DelayFire(ClipTime(_ani, "DoorOpen")));
    }

    /// <summary>The fire cycle starts again once the chosen position's animation has played.</summary>
    public System.Collections.IEnumerator DelayFire(float time)
    {
        yield return new WaitForSeconds(time);
        // The wait may outlast the boat, and a dead one must not have its fire cycle restarted.
        if (!IsDead() && !HasDied)
            blackboard?.Set(KeyFireState, 0);
    }

    public override void UpdateEnemyState()
    {
        base.UpdateEnemyState();
        Dis(
            _stageNum == 1 || _fireSelectNum == Middle ? RoleFp
            : _fireSelectNum == Left ? _r
            : _l
        );
        CheckDodgeAndPhase();
    }

    protected override (string Left, string Right) SideParts => ("wl", "wr");

    public override void StageNumAdd()
    {
        // When the phase does not begin, nothing below runs, so the parts stay unbroken and the
        // fire state is kept.
        if (!BeginGunnerPhase())
            return;
        Create(RoleFp);
        // Init put these children on the Default layer; they move to Enemy only with the gunner
        // phase.
        SetLayerOfChildren(Transform.Find("zhengti/jiti"), "Enemy");
        AllBroken();
        KillParts();
        Utils.CheckBindGround(Find("dunpai01"), true);
        Utils.CheckBindGround(Find("dunpai02"), true);
        Board.Set(KeyFireState, 0);
    }

    /// <summary>The side step; the fire cycle goes on where it stood.</summary>
    public void Dodge() =>
        _enemy?.Dodge(
            () =>
            {
                // Clearing the key closes the dodge branch. KeyFireState is not written, which is
                // what lets the cycle carry on from its current step.
                blackboard?.Set(KeyBeHitted, 0);
                blackboard?.Set(KeyEnemyState, 3);
            },
            DodgeStep
        );

    public override void Dead()
    {
        if (!BeginDeath())
            return;
        _enemy?.PlayDead(false);
        ChildHide(_r, "tishi");
        ChildHide(_l, "tishi");
        _ani?.SetTrigger("dead");
        StartRoutine(DelayDisintegration());
        Pass(RoleFp);
    }
}
