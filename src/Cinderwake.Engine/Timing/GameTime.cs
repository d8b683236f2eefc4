namespace Cinderwake.Engine.Timing;

/// <summary>
/// The clocks of one running world. Logic runs at a fixed 60 frames a second; scaled time stops at time scale 0
/// while frames still run, and physics steps follow scaled time.
/// </summary>
public sealed class GameTime
{
    public const float FrameLength = 1f / 60f;
    public const float DefaultFixedStep = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds since start-up; never reset.</summary>
    public float Time { get; internal set; }

    /// <summary>Scaled length of the current frame in seconds.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Unscaled length of the current frame in seconds.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Real seconds since start-up, also while paused.</summary>
    public float RealtimeSinceStartup { get; internal set; }

    public float UnscaledTime => RealtimeSinceStartup;

    /// <summary>Scaled seconds since the last single scene load.</summary>
    public float TimeSinceLevelLoad => Time - LevelLoadTime;

    internal float LevelLoadTime { get; set; }

    /// <summary>Seconds of scaled time in one physics step.</summary>
    public float FixedDeltaTime { get; set; } = DefaultFixedStep;

    /// <summary>Scaled time at the current physics step.</summary>
    public float FixedTime { get; internal set; }

    public int FrameCount { get; internal set; }

    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }
}
