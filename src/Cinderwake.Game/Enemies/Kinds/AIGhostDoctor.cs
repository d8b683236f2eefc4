using Cinderwake.Battle;

namespace Cinderwake.Enemies.Kinds;

/// <summary>The ghost doctor: calls in one reinforcement at a time while the field holds four enemies or fewer.</summary>
public sealed class AIGhostDoctor : AIMedicalDoctor
{
    private const int MostAlive = 4;

    public override void ToThrow()
    {
        var alive = CameraManager.Instance?.GetAllEnemy();
        if (alive is null || alive.Count > MostAlive || PlayerDead)
        {
            NothingToDo();
            return;
        }
        Summon();
    }

    private static bool PlayerDead => PlayerController.Instance?.Target is not { } player || player.IsDead();
}
