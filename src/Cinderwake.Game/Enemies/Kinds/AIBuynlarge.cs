using System.Numerics;

namespace Cinderwake.Enemies.Kinds;

/// <summary>The robot handler: from cover it throws a rolling bomb robot that drives on at the player.</summary>
public sealed class AIBuynlarge : ThrowerAI
{
    public override void ToThrow()
    {
        _enemy!.Aim();
        _enemy.ThrowWallE(Vector3.Zero, HandHeight, 2.5f);
        WaitFor(ThrowClip);
    }
}
