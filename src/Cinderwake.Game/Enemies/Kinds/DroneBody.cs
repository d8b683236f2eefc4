using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;

namespace Cinderwake.Enemies.Kinds;

/// <summary>What every enemy drone shares: its kind and spot box, and the broken shell it shows when it dies.</summary>
internal static class DroneBody
{
    private const float BrokenRadius = 0.3f;

    public static void Become(EnemyPersonAI ai, Enemy body)
    {
        body.Type = EHumanType.droneE;
        ai._minDis = 9f;
        ai._minRPGDis = 10f;
        ai._maxDis = 12f;
    }

    public static void Break(Enemy? body, bool logMissing)
    {
        if (body is null)
            return;
        var broken = body.Transform.Find("broken");
        if (broken is not null)
            broken.GameObject.SetActive(true);
        else if (logMissing)
            Log.Info("have no broken");
        if (body.Transform.Find("jiang")?.GameObject.GetComponent<SphereCollider>() is { } shell)
            shell.Radius = BrokenRadius;
    }
}
