using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>
/// The process keeps its managers in static state. Every such owner hooks a reset here once, so that a test or a
/// second headless run can start a fresh game with one call.
/// </summary>
public static class FreshGame
{
    private static readonly List<Action> Resets = [];

    /// <summary>Registers a reset that returns some static state to how the process started.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    /// <summary>
    /// Forgets every manager, queued tick, timer, record and tuning override, drops built assets (registrations
    /// stay) and starts a new world.
    /// </summary>
    public static World Start(WorldOptions? options = null)
    {
        Action[] resets;
        lock (Resets)
            resets = [.. Resets];
        foreach (var reset in resets)
            reset();
        Assets.ClearCache();
        return World.Start(options);
    }
}
