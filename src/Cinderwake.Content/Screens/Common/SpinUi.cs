using System.Numerics;
using Cinderwake.Engine.Scene;
using Time = Cinderwake.Engine.Timing.Time;

namespace Cinderwake.Content.Screens.Common;

/// <summary>Turns a spinner picture on real time, so it also turns while the game is paused.</summary>
public sealed class SpinUi : Component
{
    public float DegreesPerSecond = -240f;

    protected override void Update()
    {
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(0, 0, euler.Z + DegreesPerSecond * Time.UnscaledDeltaTime);
    }
}
