using Cinderwake.Core;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

/// <summary>
/// The base of every behaviour-tree AI of a battle: its identity, its tree and blackboards, and builders that turn
/// a numbered state machine on one blackboard key into tree branches.
/// </summary>
public class AIBase : Component
{
    public const string SharedBlackboardName = "sharedBlackboard";

    /// <summary>The process-wide GUID counter; it only grows.</summary>
    public static int _enemyID;

    /// <summary>The row id of the AI's enemy or vehicle, as decimal text.</summary>
    public string _ID = "";
    public string _type = "";
    public int GUID;
    public int FireState;
    public int EnemyState;
    public int _maxBlood;
    public int _currentBlood;
    public int _midScare = 1;
    public float _timePerUpdate;
    public float _timeLast;
    public Root? behaviorTree;
    public Blackboard? blackboard;
    public Blackboard? sharedBlackboard;

    public int GetGUID() => GUID;

    public string Type() => _type;

    public int GetDataID() => CastUtil.ParseInt(_ID, 0);

    /// <summary>Takes the next GUID of the process-wide counter.</summary>
    protected void TakeGuid() => GUID = _enemyID++;

    public void StopBehaviorTree()
    {
        if (behaviorTree is null)
            return;
        if (behaviorTree.IsActive)
            behaviorTree.Stop();
        behaviorTree = null;
    }

    /// <summary>A branch for state <paramref name="currentNum"/>: moves the key to <paramref name="nextNum"/>, then acts.</summary>
    public Node DoNext(string blackboardName, Action act, int currentNum, int nextNum) =>
        new BlackboardCondition(
            blackboardName,
            Operator.IsEqual,
            currentNum,
            Stops.ImmediateRestart,
            new Sequence(new ActionNode(() => blackboard?.Set(blackboardName, nextNum)), new ActionNode(act))
        );

    /// <summary>A timed branch for state <paramref name="currentNum"/>: counts the timer key down, then moves on.</summary>
    public Node DoCheck(string blackboardName, string boardTimeName, int currentNum, int nextNum) =>
        new BlackboardCondition(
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
        var left = blackboard.Get<float>(boardTimeName) - _timePerUpdate;
        blackboard.Set(boardTimeName, left);
        if (left < 0f)
            blackboard.Set(blackboardName, nextState);
    }

    protected override void OnDestroy()
    {
        if (behaviorTree is { IsActive: true })
            behaviorTree.Stop();
        behaviorTree = null;
    }
}
