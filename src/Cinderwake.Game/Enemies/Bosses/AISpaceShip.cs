using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Bosses;

/// <summary>
/// The space ship: four weapon parts and a pilot; when the parts are gone its shell drops off and the pilot
/// fights on. Its kill counts the moment it dies, then the pilot falls and the wreck shows.
/// </summary>
public sealed class AISpaceShip : TwinPairAI
{
    private const float WreckDelay = 1.3f;
    private static readonly string[] Names = ["LSBS", "RSBS", "L2SBS", "R2SBS"];

    protected override string[] PartNames => Names;

    public override void Init(string type)
    {
        base.Init(type);
        SetLayerOfChildren(Transform.Find("Body/total"), "Default");
        InitLook();
    }

    public override void AIInit(Enemy enemy, Action? cb, int defaultState)
    {
        BindBody(enemy, EHumanType.spaceShip);
        LoadAll();
        BindParts(PartsShare);
        enemy.SetSpecialAni(-1);
        _role = Find("role");
        _inPersonAni = AnimatorOf(_role);
        cb?.Invoke();
    }

    public override Root CreateBehaviourTree() =>
        BossRoot(
            PauseTree(),
            BossDeadBranch(),
            HurtBranch(),
            new Selector(StartFight(), Is(KeyEnemyState, 3, FireAIN()))
        );

    public override void StageNumAdd()
    {
        if (_stageNum != 0)
            return;
        BeginPilotPhase();
        Pass(_l);
        Pass(_r);
        Pass(_l2);
        Pass(_r2);
        HideAllHints();
        AllBroken();
        Create(RoleFp);
        Utils.SetRoleBeHitted(Transform, Layers.NameToLayer("Enemy"));
        Board.Set(KeyFireState, 0);
        _enemy?.PutupWeapon();
        KillParts();
        PilotLayers();
        Utils.CheckBindGround(_enemy?.Transform.Find("Body/total/part/ke"), true);
        if (_inPersonAni is not null)
            _inPersonAni.Enabled = true;
    }

    public override void Dead()
    {
        if (!BeginDeath())
            return;
        _enemy?.PlayDead(true);
        HideAllHints();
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
    }

    /// <summary>The wreck shown and laid on the moving ground with an explosion.</summary>
    public void Disintegration()
    {
        Find("die")?.GameObject.SetActive(true);
        Utils.CheckBindGroundNoRigid(Transform);
        Explode(Transform.Position);
    }
}
