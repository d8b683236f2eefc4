using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Bosses;

/// <summary>
/// The ships: four weapon parts in two pairs that each share one weapon object, hopping between the two parts of
/// the pair shot by shot; a pilot under "role" fights on with a third weapon once the parts are gone, when the
/// ship's shell comes off. The ship keeps facing the player.
/// </summary>
public abstract class TwinPairAI : PairedPartsAI
{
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

    public override void AIInit(Enemy enemy, Action? cb, int defaultState)
    {
        BindBody(enemy, EHumanType.spaceShip);
        LoadChain([(_weapon3, 2), (_weapon2, 1), (_weapon, 0)], ChangeWeaponTrans);
        BindParts(PartsShare);
        enemy.SetSpecialAni(-1);
        _role = Find("role");
        _inPersonAni = AnimatorOf(_role);
        cb?.Invoke();
    }

    public override Root CreateBehaviourTree() =>
        StateRoot(PauseTree(), DeadBranch(), HurtBranch(), new Selector(StartFight(), Is(KeyEnemyState, 3, FireAIN())));

    public override Node FireAIN() => FireCycle();

    public override EnemyWeaponData? GetWeaponData() =>
        _stageNum == 1 ? _weapon
        : _isFire is L or R ? _weapon3
        : _weapon2;

    public override void ToFireN()
    {
        if (!TakeRound())
            return;
        HopToMate();
        if (_weaponsReady)
            _enemy?.Fire();
    }

    /// <summary>The pair's weapon object moves to the part's "fp"; the outer pair uses slot 1, the inner slot 2.</summary>
    protected override void Change(int index)
    {
        _isFire = index;
        var slot = index is L or R ? 1 : 2;
        if (_enemy is { } body)
            body._currentWeaponIndex = slot;
        Mount(slot, Part(index)?.FindDeep("fp"), slot == 2);
    }

    public override void StageNumAdd()
    {
        if (!BeginPilotPhase())
            return;
        Pass(_l);
        Pass(_r);
        Pass(_l2);
        Pass(_r2);
        HideAllParts();
        AllBroken();
        Create(RoleFp);
        Utils.SetRoleBeHitted(Transform, Layers.NameToLayer("Enemy"));
        Board.Set(KeyFireState, 0);
        _enemy?.PutupWeapon();
        KillParts();
        PilotLayers();
        ShedShell();
        if (_inPersonAni is not null)
            _inPersonAni.Enabled = true;
    }

    /// <summary>The ship's shell comes off for the pilot's fight.</summary>
    protected abstract void ShedShell();

    /// <summary>The wreck shown and laid on the moving ground.</summary>
    public virtual void Disintegration()
    {
        Find("die")?.GameObject.SetActive(true);
        Utils.CheckBindGroundNoRigid(Transform);
    }

    protected override void Update()
    {
        if (Paused || !_initOK || HasDied || IsDead())
            return;
        _enemy?.LookAtPlayer(0);
    }
}
