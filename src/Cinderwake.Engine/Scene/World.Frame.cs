/*
 * Drives one frame of the world as a fixed sequence of passes over components, routines and
 * systems. Frame first sets the clock, which the later steps read, then runs input, starts,
 * physics, Update, routines, animation and LateUpdate, and ends with scene loads, end-of-frame
 * routines and due destructions. Passes work on copies in reused buffers, so callbacks may add or
 * remove components and routines during a walk. The order matters: a component gets no update pass
 * until RunStarts has marked it started.
 */
namespace Cinderwake.Engine.Scene;

public sealed partial class World
{
    /// <summary>
    /// Runs one logic frame of <paramref name="realSeconds"/> (normally 1/60): input, physics steps on scaled time,
    /// starts, Update, routines, animation, LateUpdate, end-of-frame routines and deferred destruction.
    /// </summary>
    public void Frame(float realSeconds = Timing.GameTime.FrameLength)
    {
        Time.FrameCount++;
        Time.UnscaledDeltaTime = realSeconds;
        Time.RealtimeSinceStartup += realSeconds;
        Time.DeltaTime = realSeconds * Time.TimeScale;
        Time.Time += Time.DeltaTime;

        RunSystems(FramePhase.Input);
        // Runs before physics so that new components get their first FixedUpdate this frame, and
        // again after it for those made during the steps. One first enabled in Update starts on
        // the next frame.
        RunStarts();
        RunPhysics();
        RunStarts();
        RunPass(_updates, static c => c.Update(), nameof(Component.Update));
        RunRoutines(endOfFrame: false);
        RunSystems(FramePhase.AfterUpdate);
        RunSystems(FramePhase.Animation);
        RunPass(_lateUpdates, static c => c.LateUpdate(), nameof(Component.LateUpdate));
        RunSystems(FramePhase.AfterLateUpdate);
        AdvanceSceneLoads();
        RunRoutines(endOfFrame: true);
        RunSystems(FramePhase.EndOfFrame);
        RunDestroyQueue();
    }

    private void RunPhysics()
    {
        // Carries unused time over: with steps of 0.02 and frames of 1/60, the first frame runs
        // none, and the second reaches 0.033, runs one and keeps 0.013.
        _physicsAccumulator += Time.DeltaTime;
        var steps = 0;
        // Without the check for a positive step the subtraction would make no progress and the
        // loop would not end by itself.
        while (_physicsAccumulator >= Time.FixedDeltaTime && Time.FixedDeltaTime > 0f)
        {
            _physicsAccumulator -= Time.FixedDeltaTime;
            if (++steps > MaxPhysicsStepsPerFrame)
            {
                // Past the limit the remaining backlog is dropped, so one slow frame does not
                // burden the following ones; physics time then lags behind scaled time.
                _physicsAccumulator = 0f;
                break;
            }
            Time.InFixedStep = true;
            Time.FixedTime += Time.FixedDeltaTime;
            RunPass(_fixedUpdates, static c => c.FixedUpdate(), nameof(Component.FixedUpdate));
            RunSystems(FramePhase.Physics);
            Time.InFixedStep = false;
            RunFixedRoutines();
        }
    }

    private void RunStarts()
    {
        // Starts may enable further components; a few rounds settle them within the frame.
        for (var round = 0; round < 16 && _pendingStarts.Count > 0; round++)
        {
            using var batch = new Snapshot<Component>(_pendingStarts);
            // Cleared before the calls, so components queued by a Start land in the next round.
            // Whatever is left after 16 rounds waits for the next RunStarts.
            _pendingStarts.Clear();
            foreach (var component in batch.Items)
            {
                // A disabled one is queued again by Register when it is enabled.
                if (component.Started || !component.IsActiveAndEnabled)
                    continue;
                // Set before the call, so a second entry for the same component is skipped.
                component.Started = true;
                component.SafeCall(static c => c.Start(), nameof(Component.Start));
            }
        }
    }

    private void RunPass(List<Component> list, Action<Component> callback, string what)
    {
        var count = list.Count;
        if (_buffer.Length < count)
            _buffer = new Component[Math.Max(count, _buffer.Length * 2)];
        // The buffer is shared by the passes, so a callback must not run another pass: that would
        // overwrite and null the entries still to come.
        list.CopyTo(_buffer);
        for (var i = 0; i < count; i++)
        {
            var component = _buffer[i];
            // Emptied so that the buffer does not keep a destroyed component in memory.
            _buffer[i] = null!;
            // Checked at its turn, since an earlier callback in this pass may have disabled it.
            if (component.IsActiveAndEnabled && component.Started)
                component.SafeCall(callback, what);
        }
    }

    private void RunRoutines(bool endOfFrame)
    {
        var count = SnapshotRoutines();
        for (var i = 0; i < count; i++)
        {
            var routine = _routineBuffer[i];
            _routineBuffer[i] = null!;
            // The two calls per frame split the routines: a routine that begins an end-of-frame
            // wait in the first is stepped by the second in the same frame.
            var ready = endOfFrame
                ? routine.WaitsOnEndOfFrame
                : !routine.WaitsOnEndOfFrame && !routine.WaitsOnFixedStep && routine.IsReady(this);
            if (ready)
                routine.Step();
        }
        // Finished routines are dropped only here, after the walk, including those that ended in a
        // fixed step.
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private void RunFixedRoutines()
    {
        var count = SnapshotRoutines();
        for (var i = 0; i < count; i++)
        {
            var routine = _routineBuffer[i];
            _routineBuffer[i] = null!;
            if (routine.WaitsOnFixedStep)
                routine.Step();
        }
    }

    private int SnapshotRoutines()
    {
        var count = _routines.Count;
        if (_routineBuffer.Length < count)
            _routineBuffer = new Routine[Math.Max(count, _routineBuffer.Length * 2)];
        _routines.CopyTo(_routineBuffer);
        // Callers need the count because the buffer may be longer than the list.
        return count;
    }

    private void RunSystems(FramePhase phase)
    {
        // Reads the live count, so a system appended during the phase still runs in it. An
        // exception is logged and the next system runs.
        for (var i = 0; i < _systems.Count; i++)
        {
            try
            {
                _systems[i].Run(phase, this);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, $"{_systems[i].GetType().Name} in {phase}");
            }
        }
    }

    private void RunDestroyQueue()
    {
        if (_destroyQueue.Count == 0)
            return;
        var now = Time.Time;
        var due = new List<EngineObject>();
        // Goes backwards so that RemoveAt does not shift entries not yet seen.
        for (var i = _destroyQueue.Count - 1; i >= 0; i--)
        {
            if (_destroyQueue[i].At > now)
                continue;
            due.Add(_destroyQueue[i].Target);
            _destroyQueue.RemoveAt(i);
        }
        // The list was filled in reverse, so this restores queue order: with A and C due it holds
        // C, A and destroys A first. Destroying after the scan lets callbacks queue more.
        for (var i = due.Count - 1; i >= 0; i--)
            EngineObject.DestroyImmediate(due[i]);
    }

    /// <summary>Tells every component that the app gained or lost focus.</summary>
    public void SendFocus(bool focused) =>
        Broadcast(c => c.OnApplicationFocus(focused), nameof(Component.OnApplicationFocus));

    public void SendPause(bool paused) =>
        Broadcast(c => c.OnApplicationPause(paused), nameof(Component.OnApplicationPause));

    /// <summary>The quit notice; it comes before anything is destroyed, since saves run there.</summary>
    public void SendQuit() => Broadcast(static c => c.OnApplicationQuit(), nameof(Component.OnApplicationQuit));

    private void Broadcast(Action<Component> callback, string what)
    {
        // Walks a list gathered beforehand and checks again, as an earlier callback may disable a
        // later component. Unlike RunPass it does not ask for Started, so a notice can come before
        // Start.
        foreach (var component in AllComponents<Component>(includeInactive: false))
            if (component.IsActiveAndEnabled)
                component.SafeCall(callback, what);
    }
}
