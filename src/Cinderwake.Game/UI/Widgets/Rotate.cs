using System.Numerics;
using Cinderwake.Engine.Scene;
using Time = Cinderwake.Engine.Timing.Time;

namespace Cinderwake.UI;

/// <summary>Spins its object about the vertical axis at 100 degrees a second of game time.</summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void Start() => angle = Transform.EulerAngles;

    protected override void Update()
    {
        angle.Y += Time.DeltaTime * DegreesPerSecond;
        Transform.EulerAngles = angle;
    }
}
