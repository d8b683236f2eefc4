using Cinderwake.Core;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

/// <summary>
/// The base of every behaviour-tree AI of a battle: its identity, its tree and blackboards, and builders that
/// turn a numbered state machine on one blackboard key into tree branches.
/// </summary>
public class AIBase : Component
{
    public const string SharedBoardName = "sharedBlackboard";

    // The blackboard keys of the state every enemy brain keeps, persons and vehicles alike.
    protected const string KeyEnemyState = "enemyState";
    protected const string KeyFireState = "fireState";
    protected const string KeyBlood = "blood";

    /// <summary>Seconds between runs of the tree's service.</summary>
    protected const float ServiceInterval = 0.1f;

    /// <summary>Process-wide GUID counter; only grows.</summary>
    public static int _enemyID;

    /// <summary>The row id of the AI's enemy or vehicle, as decimal text.</summary>
    public string _ID = "";
    public string _type = "";
    public int GUID;
    public int FireState;
    public int EnemyState;
    public int _maxBlood;
    public int _currentBlood;

    /// <summary>Aim-time multiplier: 1 while the body is in view, 2 outside.</summary>
    public int _midScare = 1;

    /// <summary>Seconds between the last two runs of the tree's service.</summary>
    public float _timePerUpdate;
    public float _timeLast;
    public Root? behaviorTree;
    public Blackboard? blackboard;
    public Blackboard? sharedBlackboard;

    public int GetGUID() => GUID;

    public string Type() => _type;

    public int GetDataID() => CastUtil.ParseInt(_ID, 0);

    /// <summary>Takes the next process-wide GUID.</summary>
    protected void TakeGUID() => GUID = _enemyID++;

    public void StopBehaviorTree()
    {
        if (behaviorTree is not { IsActive: true })
            return;
        behaviorTree.Stop();
        behaviorTree = null;
    }

    protected override void OnDestroy() => StopBehaviorTree();

    /// <summary>Records the time since the previous service run; count-downs consume it.</summary>
    protected void MeasureUpdate()
    {
        var now = Engine.Timing.Time.Now;
        _timePerUpdate = now - _timeLast;
        _timeLast = now;
    }

    /// <summary>State <paramref name="currentNum"/>: set the key to the next state, then run the action.</summary>
    public BlackboardCondition DoNext(string blackboardName, System.Action act, int currentNum, int nextNum) =>
        new(
            blackboardName,
            Operator.IsEqual,
            currentNum,
            Stops.ImmediateRestart,
            new Sequence(new ActionNode(() => blackboard?.Set(blackboardName, nextNum)), new ActionNode(act))
        );

    /// <summary>State <paramref name="currentNum"/>: count the timer key down, then move to the next state.</summary>
    public BlackboardCondition DoCheck(string blackboardName, string boardTimeName, int currentNum, int nextNum) =>
        new(
            blackboardName,
            Operator.IsEqual,
            currentNum,
            Stops.ImmediateRestart,
            new Sequence(new ActionNode(() => CheckTime(blackboardName, boardTimeName, nextNum)))
        );

    public void CheckTime(string blackboardName, string boardTimeName, int nextState)
    {
        if (blackboard is null)
            return;
        if (!blackboard.TryGet<float>(boardTimeName, out var left))
            throw new InvalidOperationException("timer key " + boardTimeName + " holds no float");
        left -= _timePerUpdate;
        blackboard.Set(boardTimeName, left);
        if (left < 0f)
            blackboard.Set(blackboardName, nextState);
    }

    /// <summary>A fresh tree of the current world with its own blackboard and the shared one.</summary>
    protected Root MakeRoot(Node child)
    {
        var clock = BehaviourClock.Current;
        blackboard = new Blackboard(clock);
        sharedBlackboard = Blackboard.Shared(SharedBoardName, clock);
        behaviorTree = new Root(blackboard, child);
        return behaviorTree;
    }
}
