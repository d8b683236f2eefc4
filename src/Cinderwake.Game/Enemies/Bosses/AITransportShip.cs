using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Bosses;

/// <summary>
/// The transport ship: four weapon parts and a pilot like the space ship; between its magazines it lets out
/// troops from its seats, who run toward the player and fight once near.
/// </summary>
public sealed partial class AITransportShip : TwinPairAI
{
    private static readonly string[] Names = ["daodan_L", "daodan_R", "qiang_L", "qiang_R"];
    private static readonly Vector3 ShellPush = new Vector3(1, 1, -1) * 4f;
    private const int CrowdedCamera = 4;

    public Transform? _tempKe;

    protected override string[] PartNames => Names;

    /// <summary>The ship goes back to where its first summon was made, even when that was the origin.</summary>
    protected override bool IsFirstCall => !_hasCalled;

    protected override void Awake()
    {
        base.Awake();
        EventManger.Instance.Register(EventName.EVENT_MISSION_START, onMissionStart);
    }

    /// <summary>The ship takes the pose of its "birth" child once the stage has loaded.</summary>
    public void onMissionStart(object[] args)
    {
        if (IsDestroyed || Transform.Find("birth") is not { } birth)
            return;
        Transform.SetPositionAndRotation(birth.Position, birth.Rotation);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManger.Instance.Unregister(EventName.EVENT_MISSION_START, onMissionStart);
    }

    public override void Init(string type)
    {
        base.Init(type);
        Board.Set(KeyFireIndex, 0);
        Board.Set("runTime", 0f);
        Board.Set("callOverTime", 0f);
        SetLayerOfChildren(Transform.Find("role"), "Default");
        InitLook();
    }

    public override Node FireAIN() =>
        new Selector(
            new BlackboardCondition(KeyFireIndex, Operator.IsSmaller, 3, Stops.ImmediateRestart, FireCycle()),
            new BlackboardCondition(KeyFireIndex, Operator.IsGreater, 2, Stops.ImmediateRestart, SummonCycle())
        );

    /// <summary>Choices count toward the next summon only while the camera tracks few enemies.</summary>
    public override void ChangeWeaponTrans()
    {
        base.ChangeWeaponTrans();
        if (blackboard is { } board && (CameraManager.Instance?.GetAllEnemy().Count ?? 0) <= CrowdedCamera)
            board.Set(KeyFireIndex, board.Get<int>(KeyFireIndex) + 1);
    }

    /// <summary>A broken part vanishes with its hint marker.</summary>
    protected override void HidePart(Transform? part)
    {
        base.HidePart(part);
        part?.GameObject.SetActive(false);
    }

    protected override void ShedShell() => _tempKe = FlingOff(Transform.Find("ke"), ShellPush);

    public override void Dead()
    {
        if (HasDied)
            return;
        foreach (var troop in (_calledEnemyList ?? []).ToArray())
            if (!troop.IsDestroyed && troop.GetComponent<Enemy>() is { } held && !held.IsDead())
                held.Dead();
        if (!BeginDeath())
            return;
        _enemy?.PlayDead(true);
        HideAllParts();
        PilotFalls();
        Find("die")?.GameObject.SetActive(true);
        Explode(Transform.Position);
    }
}
