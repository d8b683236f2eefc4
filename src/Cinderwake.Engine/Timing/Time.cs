namespace Cinderwake.Engine.Timing;

/// <summary>Shorthand for the current world's clocks.</summary>
public static class Time
{
    private static GameTime Clocks => Scene.World.Current.Time;

    /// <summary>Scaled seconds since start-up.</summary>
    public static float Now => Clocks.InFixedStep ? Clocks.FixedTime : Clocks.Time;

    /// <summary>Scaled seconds of this frame, or of this physics step inside one.</summary>
    public static float DeltaTime => Clocks.InFixedStep ? Clocks.FixedDeltaTime : Clocks.DeltaTime;

    public static float UnscaledDeltaTime => Clocks.UnscaledDeltaTime;

    public static float RealtimeSinceStartup => Clocks.RealtimeSinceStartup;

    public static float TimeSinceLevelLoad => Clocks.TimeSinceLevelLoad;

    public static float FixedDeltaTime
    {
        get => Clocks.FixedDeltaTime;
        set => Clocks.FixedDeltaTime = value;
    }

    public static int FrameCount => Clocks.FrameCount;

    public static float TimeScale
    {
        get => Clocks.TimeScale;
        set => Clocks.TimeScale = value;
    }
}
