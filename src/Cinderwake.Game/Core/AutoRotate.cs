using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>Turns its object about a world axis through its own position, in degrees per second of physics time.</summary>
public sealed class AutoRotate : Component
{
    public Vector3 Axsis = Vector3.UnitY;
    public float Speed = 20;

    protected override void FixedUpdate() =>
        Transform.RotateAround(Transform.Position, Axsis, Speed * Engine.Timing.Time.FixedDeltaTime);
}

/// <summary>Turns its object about its own X axis, in physics time.</summary>
public sealed class AutoRotateLocalX : Component
{
    public float Speed = 20;

    protected override void FixedUpdate() => Transform.Rotate(Vector3.UnitX, Speed * Engine.Timing.Time.FixedDeltaTime);
}

/// <summary>Sets the local Y angle from the game time, so objects of one speed turn in step.</summary>
public sealed class AutoRotateLocalY : Component
{
    public float Speed = 20;

    protected override void FixedUpdate()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, Speed * Engine.Timing.Time.Now, e.Z);
    }
}

/// <summary>Sets the local Z angle from the game time, keeping the X and Y angles it had at start.</summary>
public sealed class AutoRotateLocalZ : Component
{
    public float Speed = 200;
    private Vector3 oldLocalRotate;

    protected override void Start() => oldLocalRotate = Transform.LocalEulerAngles;

    protected override void FixedUpdate() =>
        Transform.LocalEulerAngles = new Vector3(oldLocalRotate.X, oldLocalRotate.Y, Speed * Engine.Timing.Time.Now);
}

/// <summary>Animation-event endpoints that hide or remove their object.</summary>
public sealed class AimEvent : Component
{
    public void OnEnd() => GameObject.SetActive(false);

    public void OnEndDes() => Destroy(GameObject);
}
