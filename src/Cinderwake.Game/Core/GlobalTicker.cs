using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>Drives the tick list once a frame with the scaled frame time (0 while the battle is paused).</summary>
public sealed class GlobalTicker : Component
{
    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Update() => Ticker.Tick(Engine.Timing.Time.DeltaTime);
}
