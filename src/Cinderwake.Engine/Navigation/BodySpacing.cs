using System.Numerics;

namespace Cinderwake.Engine.Navigation;

/// <summary>
/// Keeps walking bodies from passing into one another: after the agents have moved, every pair closer than the sum
/// of their radii is pushed apart along the ground, each by half the overlap, never off the walkable ground. The push
/// is bounded a frame so that a body pressing toward a spot another holds still gets there, slowly shouldering the
/// other aside; a body standing still is only ever pushed across the walker's way, not along it.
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
                var movingA = IsMoving(a);
                var movingB = IsMoving(b);
                // A body standing still is shouldered aside by one walking into it, never shoved along the
                // walker's way: a soldier on his spot stays on it however the others file past.
                Shift(a, (movingB && !movingA ? Aside(-along, b.Velocity) : -along) * half, navigation);
                Shift(b, (movingA && !movingB ? Aside(along, a.Velocity) : along) * half, navigation);
            }
        }
    }

    private const float StillSpeed = 0.05f;

    private static bool IsMoving(NavMeshAgent agent) =>
        agent.Velocity with { Y = 0f } is var v && v.LengthSquared() > StillSpeed * StillSpeed;

    /// <summary>
    /// The part of <paramref name="away"/> across the walker's heading, as a unit: to the side the still body
    /// already stands on, or to the walker's right when it stands dead ahead.
    /// </summary>
    private static Vector3 Aside(Vector3 away, Vector3 walkerVelocity)
    {
        var heading = Vector3.Normalize(walkerVelocity with { Y = 0f });
        var across = away - heading * Vector3.Dot(away, heading);
        if (across.LengthSquared() > Coincident * Coincident)
            return Vector3.Normalize(across);
        return new Vector3(heading.Z, 0f, -heading.X);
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
