using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests;

/// <summary>Every test starts from a fresh game: managers, queues, tuning and a new world.</summary>
public abstract class FreshGameTest
{
    protected readonly World World;

    protected FreshGameTest() => World = FreshGame.Start();

    /// <summary>Runs frames of 1/60 s until the given game seconds have passed.</summary>
    protected void RunSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds * 60f);
        for (var i = 0; i < frames; i++)
            World.Frame();
    }
}
