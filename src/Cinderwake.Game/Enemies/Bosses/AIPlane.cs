/*
 * Runs a helicopter boss through two phases told apart by _stageNum. At 0 the side gun in weapon
 * slot 1 moves between two pods, with _isLFire naming the current one; at 1 the gunner fires the
 * main gun from slot 0. AIInit loads the side gun first and picks a pod through ChangeWeaponTrans,
 * which also calls StageNumAdd once both pods are dead. UpdateEnemyState checks for a dodge or a
 * phase change, and Dodge comes back to ChangeWeaponTrans in its callback.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Bosses;

/// <summary>
/// The helicopter: a gun pod on each side sharing one side gun, armour on the pods, a shield, and a gunner who
/// takes over with the main gun; it keeps facing the player and slides 4 m aside when aimed at.
/// </summary>
public class AIPlane : GunshipAI
{
    private const float DodgeStep = 4f;
    /// <summary>
    /// Works out to (4, 4, -4), given once as an impulse, so a heavier shield would fly off more
    /// slowly.
    /// </summary>
    private static readonly Vector3 ShieldPush = new Vector3(1, 1, -1) * 4f;

    public bool _isLFire;

    public override Transform? AimPoint =>
        _stageNum == 1 ? RoleFp
        : _isLFire ? _l
        : _r;

    public override void Init(string type)
    {
        base.Init(type);
        _l = Find("plane_weapon_L");
        _r = Find("plane_weapon_R");
        // GetChild(0) needs a child, so a missing or empty holder passes null on instead.
        _lAni = AnimatorOf(Find("L") is { ChildCount: > 0 } l ? l.GetChild(0) : null);
        _rAni = AnimatorOf(Find("R") is { ChildCount: > 0 } r ? r.GetChild(0) : null);
        Board.Set(KeyBeHitted, 0);
        Board.Set("putupTime", 0f);
        ListenForAim();
        // The hull children stay on the Default layer during the pod phase; StageNumAdd moves them
        // to Enemy.
        SetLayerOfChildren(Transform.Find("zhengti/jiti"), "Default");
        InitLook();
    }

    public override void AIInit(Enemy enemy, Action? cb, int defaultState)
    {
        BindBody(enemy, EHumanType.plane);
        // The pod is chosen in the side gun's callback, before loading of the main gun begins. The
        // main gun's own callback then sets the current index to 1, which keeps the side gun
        // active. With no side gun, ChangeWeaponTrans is the main gun's callback instead.
        if (_weapon2 is { } side)
            enemy.InitWeapon(
                side,
                () =>
                {
                    ChangeWeaponTrans();
                    LoadChain([(_weapon, 0)], () => enemy._currentWeaponIndex = 1);
                },
                1
            );
        else
            LoadChain([(_weapon, 0)], ChangeWeaponTrans);
        GatherDeadParts();
        BindParts(PartsShare);
        enemy.SetSpecialAni(-1);
        _role = Find("role");
        _inPersonAni = AnimatorOf(_role);
        SetState(_inPersonAni, 3);
        NpcSoundUtil.PlaySound(enemy, NpcSoundType.Idle, NpcVecicleType.Choper);
        cb?.Invoke();
    }

    /// <summary>
    /// KeyBeHitted at 1 leads to Dodge, whose callback has to put it back to 0, or the condition
    /// would go on holding.
    /// </summary>
    public override Root CreateBehaviourTree() =>
        StateRoot(
            PauseTree(),
            DeadBranch(),
            HurtBranch(),
            Is(KeyBeHitted, 1, Then(Dodge)),
            new Selector(StartFight(), Is(KeyEnemyState, 3, FireAIN()))
        );

    public override Node FireAIN() => FireCycle();

    public override EnemyWeaponData? GetWeaponData() => _stageNum == 1 ? _weapon : _weapon2;

    /// <summary>
    /// The left pod's clip gives the time whichever pod is active.
    /// </summary>
    public override void ToPutupWeapon() => DrawWeapon(() => _enemy?.PutupWeapon(), ClipTime(_lAni, "Open"));

    public override void ToAimN() => AimWeapon();

    public override void ToFireN()
    {
        if (!TakeRound())
            return;
        // The pod is switched before the shot, so after SelectLFire the rounds leave right, left,
        // right while both pods stand. With the other pod dead, the gun stays where it is.
        if (_stageNum == 0)
        {
            if (_isLFire && !_rDie)
                ChangeRFire();
            else if (!_isLFire && !_lDie)
                ChangeLFire();
        }
        if (!_weaponsReady)
            return;
        FireAtPlayer();
    }

    public override void ToPutdownWeapon() => LowerWeapon(() => _enemy?.PutdownWeapon(), ClipTime(_lAni, "Close"));

    public override void ChangeWeaponTrans()
    {
        if (_stageNum == 1)
        {
            PilotFiresOn();
            return;
        }
        if (_lDie && _rDie)
            StageNumAdd();
        else if (_lDie)
            SelectRFire();
        else if (_rDie)
            SelectLFire();
        else if (Utils.RandomRange(0, 2) == 1)
            SelectLFire();
        else
            SelectRFire();
        // Slot 1 is mounted again on the parent it already has, so the pod picked above stands.
        // The index needs _weapons to hold at least two entries.
        Mount(1, _enemy?._weapons[1]?.Transform.Parent, false);
    }

    /// <summary>
    /// ChangeLFire just moves the gun, as ToFireN needs between rounds; selecting also swaps the
    /// tracked pod and puts the fire state back to 0.
    /// </summary>
    public void SelectLFire()
    {
        ChangeLFire();
        Track(_l, _r);
        Board.Set(KeyFireState, 0);
    }

    public void SelectRFire()
    {
        ChangeRFire();
        Track(_r, _l);
        Board.Set(KeyFireState, 0);
    }

    public void ChangeLFire()
    {
        _isLFire = true;
        Mount(1, _l, false);
    }

    public void ChangeRFire()
    {
        _isLFire = false;
        Mount(1, _r, false);
    }

    public override void UpdateEnemyState()
    {
        base.UpdateEnemyState();
        if (_stageNum == 1)
            Dis(RoleFp);
        else if (_isLFire && !_lDie)
            Dis(_r);
        else if (!_isLFire && !_rDie)
            Dis(_l);
        CheckDodgeAndPhase();
        // The craft turns to the player in both phases, but not before _initOK is set.
        if (_initOK)
            _enemy?.LookAtPlayer(0);
    }

    public override void StageNumAdd()
    {
        // Nothing below runs when BeginGunnerPhase returns false, so the parts break and the
        // shield is thrown just for an accepted change of phase.
        if (!BeginGunnerPhase())
            return;
        ChildHide(_r, "tishi");
        ChildHide(_l, "tishi");
        AllBroken();
        Create(RoleFp);
        SetLayerOfChildren(Transform.Find("zhengti/jiti"), "Enemy");
        Utils.SetRoleBeHitted(Transform, Layers.NameToLayer("Enemy"));
        KillParts();
        // The full weight moves from layer 1 to layer 0 before the animator is enabled below; the
        // count check keeps index 1 valid.
        if (_inPersonAni is { LayerCount: > 1 } gunner)
        {
            gunner.SetLayerWeight(0, 1f);
            gunner.SetLayerWeight(1, 0f);
        }
        var shield = Find("dunpai");
        Utils.CheckBindGround(shield, true);
        if (shield is not null)
        {
            var body2 = EyeClearance.Loose(shield.GameObject);
            body2.AddForce(ShieldPush, ForceMode.Impulse);
        }
        Board.Set(KeyFireState, 0);
        if (_inPersonAni is not null)
            _inPersonAni.Enabled = true;
    }

    /// <summary>Slides aside, then starts a fresh magazine from a newly chosen pod.</summary>
    public void Dodge() =>
        _enemy?.Dodge(
            () =>
            {
                // The craft may have died or lost its board by the time this callback runs, and
                // the fight must not be restarted then.
                if (blackboard is null || HasDied)
                    return;
                // Clearing this key lets a later aim set off another dodge. ChangeWeaponTrans
                // comes last and picks a pod, or lets the gunner carry on in his phase.
                blackboard.Set(KeyBeHitted, 0);
                blackboard.Set(KeyFireState, 0);
                blackboard.Set(KeyEnemyState, 3);
                ChangeWeaponTrans();
            },
            DodgeStep
        );

    public override void Dead()
    {
        // A refused death stops here, so the crash sound and the delayed break-up start just for
        // an accepted one.
        if (!BeginDeath())
            return;
        if (_enemy is { } body)
            NpcSoundUtil.PlaySound(body, NpcSoundType.Crash, NpcVecicleType.Choper);
        Pass(RoleFp);
        _enemy?.PlayDead(false);
        ChildHide(_r, "tishi");
        ChildHide(_l, "tishi");
        StartRoutine(DelayDisintegration());
    }
}
