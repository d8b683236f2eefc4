using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Core;

/// <summary>Spins its object about a local axis at a steady rate (wheels, fans, radar dishes).</summary>
public sealed class AutoRotate : Component
{
    /// <summary>Degrees a second about each local axis.</summary>
    public Vector3 DegreesPerSecond = new(360f, 0f, 0f);

    protected override void Update()
    {
        var step = DegreesPerSecond * Time.DeltaTime;
        if (step != Vector3.Zero)
            Transform.Rotate(step);
    }
}
