/*
 * Gates a child on a blackboard comparison and can interrupt a running branch when that comparison
 * flips. DoStart records the truth and either starts the child or fails at once. Later key changes
 * arrive in OnValueChanged, which stops this node or asks the nearest composite to stop a
 * lower-ranked sibling. Rules that stop lower priorities keep the observer after the node ends, so
 * it is released only when the composite above ends and calls ParentCompositeStopped.
 */
namespace Cinderwake.Engine.Behaviour;

/// <summary>
/// Runs its child while a blackboard key compares true with a value. While it runs, or while its composite runs a
/// lower-priority sibling, it watches the key and acts by its <see cref="Stops"/> rule, but only when the
/// condition's truth changes.
/// </summary>
public sealed class BlackboardCondition : Decorator
{
    private readonly string _key;
    private readonly Operator _op;
    private readonly object? _value;
    private readonly Stops _stops;
    private bool _observing;
    /// <summary>
    /// Truth at the last start or observed flip; OnValueChanged acts only when a new result differs
    /// from it.
    /// </summary>
    private bool _lastResult;

    public BlackboardCondition(string key, Operator op, object? value, Stops stops, Node child)
        : base(child)
    {
        _key = key;
        _op = op;
        _value = value;
        _stops = stops;
    }

    public BlackboardCondition(string key, Operator op, Stops stops, Node child)
        : this(key, op, null, stops, child) { }

    public string Key => _key;

    private bool StopsSelf => _stops is Stops.Self or Stops.Both or Stops.ImmediateRestart;

    private bool StopsLowerPriority => _stops is not (Stops.None or Stops.Self);

    private bool Restarts => _stops is Stops.ImmediateRestart or Stops.LowerPriorityImmediateRestart;

    protected override void DoStart()
    {
        if (_stops != Stops.None)
            StartObserving();
        // Set before the child starts, so a change during the child's run is compared with the
        // truth at the start.
        _lastResult = IsConditionMet();
        if (_lastResult)
            Decoratee.Start();
        else
            Finish(false);
    }

    protected internal override void ChildStopped(Node child, bool success) => Finish(success);

    protected internal override void ParentCompositeStopped(Composite composite)
    {
        // Releases an observer that outlived this node's run; the base call then passes the notice
        // down, so conditions nested below release theirs too.
        StopObserving();
        base.ParentCompositeStopped(composite);
    }

    private void Finish(bool success)
    {
        // Stopped hands control to the parent before it returns, so an observer that is not to
        // outlive the run is dropped first.
        if (!StopsLowerPriority)
            StopObserving();
        Stopped(success);
    }

    // One delegate for the observer's whole life, so observing and letting go allocate nothing.
    private Action<string, object?>? _onValueChanged;

    private void StartObserving()
    {
        if (_observing)
            return;
        _observing = true;
        Blackboard.AddObserver(_key, _onValueChanged ??= OnValueChanged);
    }

    private void StopObserving()
    {
        if (!_observing)
            return;
        _observing = false;
        Blackboard.RemoveObserver(_key, _onValueChanged ??= OnValueChanged);
    }

    private void OnValueChanged(string key, object? value)
    {
        if (!_observing)
            return;
        var result = IsConditionMet();
        if (result == _lastResult)
            return;
        // Stored before acting, because the calls below can start this node again at once, and
        // DoStart then writes a newer value.
        _lastResult = result;
        if (IsActive && !result && StopsSelf)
        {
            Stop();
            return;
        }
        // The composite knows only its direct children, so it gets the branch holding this node.
        // In a Selector of Service(condition) and B, with B running, the branch is the Service at
        // index 0; B stops, and with a restart the Selector runs from 0 again.
        if (State == NodeState.Inactive && result && StopsLowerPriority)
            NearestComposite()?.StopLowerPriorityChildrenForChild(BranchUnder(NearestComposite()!), Restarts);
    }

    private Composite? NearestComposite()
    {
        for (var node = Parent; node is not null; node = node.Parent)
            if (node is Composite composite)
                return composite;
        return null;
    }

    /// <summary>The child of <paramref name="composite"/> on the way down to this node.</summary>
    private Node BranchUnder(Composite composite)
    {
        // Expects composite to be an ancestor; otherwise the climb ends at the topmost node.
        Node node = this;
        while (node.Parent is not null && !ReferenceEquals(node.Parent, composite))
            node = node.Parent;
        return node;
    }

    public bool IsConditionMet() => Compare(Blackboard.IsSet(_key), Blackboard.Get(_key), _op, _value);

    internal static bool Compare(bool isSet, object? actual, Operator op, object? expected)
    {
        switch (op)
        {
            case Operator.IsSet:
                return isSet;
            case Operator.IsNotSet:
                return !isSet;
            case Operator.IsEqual:
                return isSet && AreEqual(actual, expected);
            case Operator.IsNotEqual:
                return !isSet || !AreEqual(actual, expected);
        }
        // Ordering needs a set key and two numbers; anything else compares false, whereas
        // IsNotEqual is true for a missing key.
        if (!isSet || !TryNumber(actual, out var a) || !TryNumber(expected, out var b))
            return false;
        return op switch
        {
            Operator.IsGreaterOrEqual => a >= b,
            Operator.IsGreater => a > b,
            Operator.IsSmallerOrEqual => a <= b,
            Operator.IsSmaller => a < b,
            _ => false,
        };
    }

    private static bool AreEqual(object? actual, object? expected)
    {
        if (Equals(actual, expected))
            return true;
        // Boxed numbers of different types are never Equals, so int 3 and float 3 match only here,
        // as doubles. Widening keeps float rounding: 0.1f does not equal the double 0.1.
        return TryNumber(actual, out var a) && TryNumber(expected, out var b) && a == b;
    }

    private static bool TryNumber(object? value, out double number)
    {
        switch (value)
        {
            case int i:
                number = i;
                return true;
            case float f:
                number = f;
                return true;
            case double d:
                number = d;
                return true;
            case long l:
                number = l;
                return true;
            default:
                number = 0;
                return false;
        }
    }
}
