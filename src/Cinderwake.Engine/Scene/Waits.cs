namespace Cinderwake.Engine.Scene;

/// <summary>Something a routine can wait on that finishes by itself (a load, a scene switch).</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }

    float Progress { get; }
}

/// <summary>Waits scaled seconds; 0 or less resumes on the next frame.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits real seconds, also at time scale 0.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes after the frame's last pass, also at time scale 0.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes after the next physics step (which does not come at time scale 0).</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>An operation that a host or a system completes by hand.</summary>
public sealed class AsyncOperation : IAsyncOperation
{
    private readonly List<Action> _completed = [];

    public bool IsDone { get; private set; }

    public float Progress { get; set; }

    public void OnCompleted(Action callback)
    {
        if (IsDone)
            callback();
        else
            _completed.Add(callback);
    }

    public void Complete()
    {
        if (IsDone)
            return;
        IsDone = true;
        Progress = 1f;
        foreach (var callback in _completed.ToArray())
            callback();
        _completed.Clear();
    }
}
