using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>The developer frame-rate display: the mean of the per-frame rates over each interval of real time.</summary>
public sealed class FPSOnGUI : Component
{
    public float updateInterval = 1;
    private float accumulated;
    private int frames;
    private float timeRemaining;
    public float fps = 15;
    private float lastSample;

    public string Label => "FPS:" + fps.ToString("F2", System.Globalization.CultureInfo.InvariantCulture);

    protected override void Start()
    {
        DontDestroyOnLoad(GameObject);
        timeRemaining = updateInterval;
        lastSample = DeviceClock.RealtimeSinceStartup;
    }

    protected override void Update()
    {
        frames++;
        var now = DeviceClock.RealtimeSinceStartup;
        var dt = now - lastSample;
        lastSample = now;
        timeRemaining -= dt;
        if (dt > 0)
            accumulated += 1 / dt;
        if (timeRemaining > 0)
            return;
        fps = accumulated / frames;
        accumulated = 0;
        frames = 0;
        timeRemaining = updateInterval;
    }
}
