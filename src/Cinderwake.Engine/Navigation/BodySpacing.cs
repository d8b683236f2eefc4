using System.Numerics;

namespace Cinderwake.Engine.Navigation;

/// <summary>
/// Keeps walking bodies from passing into one another: after the agents have moved, every pair closer than the sum
/// of their radii is pushed apart along the ground, each by half the overlap, never off the walkable ground. The push
/// is bounded a frame so that a body pressing toward a spot another holds still gets there, slowly shouldering the
/// other aside.
/// </summary>
internal static class BodySpacing
{
    /// <summary>Metres a second by which one pair may be pushed apart.</summary>
    public const float PushSpeed = 4f;

    private const float Coincident = 1e-4f;

    public static void Resolve(List<NavMeshAgent> agents, NavigationSystem navigation, float deltaTime)
    {
        if (deltaTime <= 0f)
            return;
        var limit = PushSpeed * deltaTime;
        for (var i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.KeepsApart)
                continue;
            for (var j = i + 1; j < agents.Count; j++)
            {
                var b = agents[j];
                if (!b.KeepsApart)
                    continue;
                var apart = b.Transform.Position - a.Transform.Position;
                apart.Y = 0f;
                var reach = a.Radius + b.Radius;
                var distance = apart.Length();
                if (distance >= reach)
                    continue;
                // Two bodies on one spot part along a direction of their own, the same on every run.
                var along = distance > Coincident ? apart / distance : Sideways(i + j);
                var half = MathF.Min(reach - distance, limit) * 0.5f;
                Shift(a, along * -half, navigation);
                Shift(b, along * half, navigation);
            }
        }
    }

    private static Vector3 Sideways(int seed)
    {
        var angle = seed * 2.39996f;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    private static void Shift(NavMeshAgent agent, Vector3 by, NavigationSystem navigation)
    {
        var to = agent.Transform.Position + by;
        if (navigation.At(to)?.IsWalkable(to) == true)
            agent.Transform.Position = to;
    }
}
