using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

/// <summary>Lets its object sink at a steady speed, in game time, until it rests on the ground at height 0.</summary>
public sealed class ParachuteFall : Component
{
    /// <summary>Metres a second.</summary>
    public float Speed = 2.5f;

    protected override void Update()
    {
        var p = Transform.Position;
        if (p.Y <= 0f || Battle.Game.Level.GamePlay?.IsPause == true)
            return;
        Transform.Position = p with { Y = MathF.Max(0f, p.Y - Speed * Engine.Timing.Time.DeltaTime) };
    }
}
