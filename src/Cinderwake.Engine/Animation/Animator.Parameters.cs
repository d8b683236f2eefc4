/*
 * Stores the animator's parameters as floats and uses them to choose state changes. The values
 * array runs parallel to the controller's parameter list, so ResetParameters must follow a change
 * of controller before names are looked up. TakeTransitions asks Applies about a layer's
 * transitions in order; Applies in turn asks Holds about each condition. The transition taken
 * clears its triggers and enters its target state.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Animation;

public sealed partial class Animator
{
    private float[] _values = [];
    private HashSet<string>? _unknownReported;

    /// <summary>
    /// Whole numbers are kept as floats too, which is exact up to 16,777,216. A float parameter
    /// read this way is rounded, with halves going to the even number: 2.5 gives 2.
    /// </summary>
    public int GetInteger(string name) => (int)MathF.Round(Read(name));

    public void SetInteger(string name, int value) => Write(name, value);

    public float GetFloat(string name) => Read(name);

    public void SetFloat(string name, float value) => Write(name, value);

    public bool GetBool(string name) => Read(name) != 0;

    public void SetBool(string name, bool value) => Write(name, value ? 1 : 0);

    /// <summary>Sets a trigger; the first transition that tests it takes it and clears it.</summary>
    public void SetTrigger(string name) => Write(name, 1);

    public void ResetTrigger(string name) => Write(name, 0);

    public bool HasParameter(string name) => IndexOfParameter(name) >= 0;

    private void ResetParameters()
    {
        // Without a controller the array is empty.
        var parameters = _controller?.Parameters;
        _values = new float[parameters?.Count ?? 0];
        for (var i = 0; i < _values.Length; i++)
            _values[i] = parameters![i].DefaultValue;
    }

    private int IndexOfParameter(string name)
    {
        var parameters = _controller?.Parameters;
        if (parameters is null)
            return -1;
        // Names are compared exactly, and the first match wins if a name occurs twice.
        for (var i = 0; i < parameters.Count; i++)
            if (parameters[i].Name == name)
                return i;
        return -1;
    }

    private float Read(string name)
    {
        var index = IndexOfParameter(name);
        if (index >= 0)
            return _values[index];
        ReportUnknown(name);
        // An unknown name reads as 0, so GetBool gives false.
        return 0;
    }

    private void Write(string name, float value)
    {
        var index = IndexOfParameter(name);
        if (index >= 0)
        {
            _values[index] = value;
            return;
        }
        ReportUnknown(name);
    }

    private void ReportUnknown(string name)
    {
        // With no controller no name can be known, so nothing is reported.
        if (_controller is null)
            return;
        _unknownReported ??= [];
        // Add returns false for a name already in the set, which limits the warning to one per
        // name rather than one per frame.
        if (_unknownReported.Add(name))
            EngineLog.Warning($"Animator '{_controller.Name}' on '{Name}' has no parameter '{name}'.");
    }

    /// <summary>
    /// Takes the first transition of each layer that holds. Before the layers move on every transition is tried;
    /// after, those waiting for an exit time again, so that a state leaves in the frame its clip ends.
    /// </summary>
    private void TakeTransitions(bool exitTimeOnly)
    {
        for (var i = 0; i < _layers.Length; i++)
        {
            var run = _layers[i];
            foreach (var transition in _controller!.Layers[i].Transitions)
            {
                if (exitTimeOnly && transition.ExitTime is null)
                    continue;
                if (!Applies(transition, run))
                    continue;
                // Cleared at once, so a later layer testing the same trigger in this pass already
                // finds it unset; layers with a lower index come first.
                ConsumeTriggers(transition);
                var target = _controller.Layers[i].FindState(transition.To);
                if (target is null)
                {
                    EngineLog.Warning($"Animator '{_controller.Name}' has no state '{transition.To}'.");
                    // With no state to enter, the layer goes on to its next transition.
                    continue;
                }
                run.Enter(target, 0, transition.Duration);
                // A layer takes at most one transition per call, so the order in the list is the
                // order of priority.
                break;
            }
        }
    }

    private bool Applies(AnimatorTransition transition, AnimatorLayerRun run)
    {
        var current = run.Current;
        // A null From means any state. The next two tests narrow that: one keeps a state from
        // restarting itself unless allowed, the other excludes the states listed in NotFrom.
        if (transition.From is not null && current?.Name != transition.From)
            return false;
        if (transition.From is null && !transition.CanTransitionToSelf && current?.Name == transition.To)
            return false;
        if (current is not null && Array.IndexOf(transition.NotFrom, current.Name) >= 0)
            return false;
        // With an exit time of 0.9, a clip at 0.85 holds the transition back and one at 0.9 lets
        // it go. If the current state has no clip, the exit time is not tested.
        if (transition.ExitTime is { } exit && current?.Clip is { } clip && run.Cursor.NormalizedTime(clip) < exit)
            return false;
        foreach (var condition in transition.Conditions)
            if (!Holds(condition))
                return false;
        // A transition without conditions gets here on its state and exit time alone.
        return true;
    }

    private bool Holds(AnimatorCondition condition)
    {
        var index = IndexOfParameter(condition.Parameter);
        // A condition on an unknown parameter fails in every mode, IsFalse included, and without a
        // warning.
        if (index < 0)
            return false;
        var value = _values[index];
        // Equality allows for float error: 2.00005 equals 2, while 2.001 does not. Greater and
        // Less compare exactly, so a value at the threshold meets neither.
        return condition.Mode switch
        {
            ConditionMode.Equals => MathF.Abs(value - condition.Threshold) < 1e-4f,
            ConditionMode.NotEqual => MathF.Abs(value - condition.Threshold) >= 1e-4f,
            ConditionMode.Greater => value > condition.Threshold,
            ConditionMode.Less => value < condition.Threshold,
            ConditionMode.IsTrue => value != 0,
            ConditionMode.IsFalse => value == 0,
            _ => false,
        };
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            var index = IndexOfParameter(condition.Parameter);
            // Only parameters declared as triggers are cleared; a bool tested by the same
            // transition keeps its value.
            if (index >= 0 && _controller!.Parameters[index].Kind == AnimatorParameterKind.Trigger)
                _values[index] = 0;
        }
    }
}
