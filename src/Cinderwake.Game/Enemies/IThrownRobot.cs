using System.Numerics;

namespace Cinderwake.Enemies;

/// <summary>A bomb robot that a thrower launches after summoning it.</summary>
public interface IThrownRobot
{
    void StartBeThrow(Enemy owner, float wait, Vector3 from, Vector3 target, float flyTime, float upSpeed);
}
