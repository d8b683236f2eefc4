using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

/// <summary>A visible wheel of the player's vehicle; it lays track marks on the scrolling ground while unlocked.</summary>
public sealed class Wheel : Component
{
    private const float MarkLife = 1f;

    public float _atPosZ;
    public bool _enableLock = true;

    public void SetEnable(bool isEnable) => _enableLock = !isEnable;

    // A mark each time the ground, less the vehicle's own speed, has moved on by more than a unit.
    protected override void FixedUpdate()
    {
        if (_enableLock || Game.Level.GamePlay is not { } stage)
            return;
        var a = stage.PlateManger.GetSpeedZ();
        if (_atPosZ <= a + 1f)
            return;
        _atPosZ = a;
        CreateOne(Transform.Position, Transform.Forward);
    }

    /// <summary>Lays one mark flat on the ground, bound to the plate under it so it scrolls and is recycled with it.</summary>
    public void CreateOne(System.Numerics.Vector3 pos, System.Numerics.Vector3 f)
    {
        if (_enableLock)
            return;
        // Marks are laid many times a second: once the template is loaded they are placed without a closure.
        if (WeelCache.Instance.TrySpawn(MarkLife, out var made))
        {
            Place(made, pos, f);
            return;
        }
        SpawnOnceLoaded(pos, f);
    }

    private static void SpawnOnceLoaded(System.Numerics.Vector3 pos, System.Numerics.Vector3 f) =>
        WeelCache.Instance.Spawn(null, MarkLife, mark => Place(mark, pos, f));

    private static void Place(WheelPlane? mark, System.Numerics.Vector3 pos, System.Numerics.Vector3 f)
    {
        if (mark is null)
            return;
        mark.Transform.Position = new System.Numerics.Vector3(pos.X, 0.01f, pos.Z);
        mark.Transform.Rotation = Engine.Maths.Rotation.Euler(f.X - 90f, f.Y, f.Z);
        mark.Transform.LocalScale = new System.Numerics.Vector3(0.5f, 1f, 1f);
        Combat.Utils.CheckBindGroundNoRigid(mark.Transform);
    }

    /// <summary>Shows or hides the wheel and switches its marks with it.</summary>
    public void SetShown(bool isShow)
    {
        var renderer = GameObject.GetComponent<MeshRenderer>();
        if (renderer is not null)
            renderer.Enabled = isShow;
        SetEnable(isShow);
    }
}
