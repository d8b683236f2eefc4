/*
 * Runs iterators as routines that pause on yielded waits. Start registers the routine with its
 * owner and the world, then calls Step, which advances the iterator until it yields something
 * other than a nested iterator. SetWait stores that value with its deadline and frame, and IsReady
 * later tests it to tell whether the routine may be stepped again. Stop, a finished body or an
 * exception ends the routine for good.
 */
using System.Collections;

namespace Cinderwake.Engine.Scene;

/// <summary>
/// A routine owned by a component: an iterator stepped by the frame loop. It runs at once up to its first wait and
/// ends when stopped, when it finishes, or when its object is deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    /// <summary>
    /// Nested iterators, innermost on top. When the top one finishes it is popped, and the one that
    /// yielded it continues in the same step.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new();
    private object? _wait;
    private float _resumeAt;
    private int _yieldFrame;

    private Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
        MethodName = MethodNameOf(body);
    }

    public Component Owner { get; }

    /// <summary>The iterator method this routine came from ("FireLoop").</summary>
    public string MethodName { get; }

    public bool IsRunning { get; private set; } = true;

    internal static Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // The caller still gets a Routine, but one that has already ended: its body has not run,
        // and another routine waiting on it proceeds.
        if (!owner.GameObject.ActiveInHierarchy)
        {
            EngineLog.Error($"Routine {routine.MethodName} started on inactive object '{owner.GameObject.Name}'.");
            routine.IsRunning = false;
            return routine;
        }
        (owner.Routines ??= []).Add(routine);
        // Registration comes before the first step, so a body that stops itself at once is already
        // in the owner's list and can be removed from it.
        World.Current.AddRoutine(routine);
        routine.Step();
        return routine;
    }

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        _stack.Clear();
        Owner.Routines?.Remove(this);
    }

    internal bool WaitsOnEndOfFrame => IsRunning && _wait is WaitForEndOfFrame;

    internal bool WaitsOnFixedStep => IsRunning && _wait is WaitForFixedUpdate;

    /// <summary>True when the wait (other than end of frame and physics step) has run out this frame.</summary>
    internal bool IsReady(World world)
    {
        // A routine is not ready in the frame it yielded: a null yielded in frame 10 is ready from
        // frame 11. End-of-frame and physics-step waits pass this test but get false from the
        // switch, as they are reported by their own properties.
        if (
            !IsRunning
            || world.Time.FrameCount <= _yieldFrame && _wait is not (WaitForEndOfFrame or WaitForFixedUpdate)
        )
            return false;
        return _wait switch
        {
            null => true,
            WaitForSeconds => world.Time.Time >= _resumeAt,
            WaitForSecondsRealtime => world.Time.RealtimeSinceStartup >= _resumeAt,
            WaitUntil until => until.Condition(),
            WaitWhile @while => !@while.Condition(),
            IAsyncOperation operation => operation.IsDone,
            Routine other => !other.IsRunning,
            _ => false,
        };
    }

    internal void Step()
    {
        while (IsRunning && _stack.Count > 0)
        {
            bool moved;
            var top = _stack.Peek();
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, $"Routine {MethodName} on '{Owner.GameObject.Name}'");
                Stop();
                return;
            }
            // The body may have stopped its own routine during MoveNext. The stack is then empty,
            // and the Pop below would throw.
            if (!IsRunning)
                return;
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            // A yielded iterator starts at once within this loop, without costing a frame.
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            SetWait(top.Current);
            return;
        }
        Stop();
    }

    private void SetWait(object? wait)
    {
        var world = World.Current;
        _wait = wait;
        _yieldFrame = world.Time.FrameCount;
        switch (wait)
        {
            case WaitForSeconds seconds:
                // The deadline is absolute: 0.5 seconds yielded at time 2 is ready at the first
                // check at or after 2.5. Scaled and real-time waits share the field, and IsReady
                // compares it with the clock that matches the wait's type.
                _resumeAt = world.Time.Time + seconds.Seconds;
                break;
            case WaitForSecondsRealtime real:
                _resumeAt = world.Time.RealtimeSinceStartup + real.Seconds;
                break;
        }
    }

    private static string MethodNameOf(IEnumerator body)
    {
        var typeName = body.GetType().Name;
        var open = typeName.IndexOf('<');
        var close = typeName.IndexOf('>');
        // For a type named "<FireLoop>d__3", open is 0 and close is 9, which gives "FireLoop", the
        // name StopRoutine compares with. A type name without brackets is used whole.
        return open >= 0 && close > open ? typeName[(open + 1)..close] : typeName;
    }
}
