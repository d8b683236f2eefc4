using System.Numerics;
using Cinderwake.Battle;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>Where a thumb would aim: screen offsets from the crosshair to what is on the screen.</summary>
internal static class ScreenAim
{
    /// <summary>
    /// From the crosshair to the living enemy nearest it, aimed <paramref name="height"/> metres above its feet;
    /// none when no enemy stands in front of the camera. An enemy passed as <paramref name="except"/> is passed over.
    /// </summary>
    public static Vector2? NearestEnemy(Vector2 centre, float height, Cinderwake.Enemies.Enemy? except = null)
    {
        var camera = Engine.Rendering.Camera.Main;
        if (camera is null || Game.Level.GamePlay?.GameLevel is not { } level)
            return null;
        Vector2? best = null;
        // Walked without a list: the bench aims with this every frame and counts what the fight allocates.
        foreach (var enemy in level.ActorsOf<Cinderwake.Enemies.Enemy>())
        {
            if (enemy == except || enemy.IsDead())
                continue;
            var screen = camera.WorldToScreenPoint(enemy.Position + new Vector3(0f, height, 0f));
            if (screen.Z <= 0f)
                continue;
            var offset = new Vector2(screen.X, screen.Y) - centre;
            if (best is null || offset.LengthSquared() < best.Value.LengthSquared())
                best = offset;
        }
        return best;
    }
}
