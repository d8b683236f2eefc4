using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>
/// Real seconds of play with paused time left out: projectiles fly on it, so slow motion does not slow them and
/// a pause does not make them jump ahead.
/// </summary>
public sealed class FlightClock : IFrameSystem
{
    public double Seconds { get; private set; }

    public static double Now => Of(World.Current).Seconds;

    public static FlightClock Of(World world)
    {
        var clock = world.GetSystem<FlightClock>();
        if (clock is not null)
            return clock;
        clock = new FlightClock();
        world.AddSystem(clock);
        return clock;
    }

    public void Run(FramePhase phase, World world)
    {
        if (phase == FramePhase.Input && world.Time.TimeScale > 0f)
            Seconds += world.Time.UnscaledDeltaTime;
    }
}
