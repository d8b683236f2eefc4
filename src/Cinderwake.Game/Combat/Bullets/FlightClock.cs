using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>
/// The wall clock of projectiles: the host's real seconds, which run on through slow motion and through a pause.
/// A flight under way when the battle pauses is where the elapsed time puts it at the next physics step, and that
/// step's hit ray covers the whole way there.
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
        if (phase == FramePhase.Input)
            Seconds += world.Time.UnscaledDeltaTime;
    }
}
