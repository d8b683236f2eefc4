using Cinderwake.Content.Models.Figures;
using Cinderwake.Content.Models.Vehicles;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Models;

/// <summary>
/// Every enemy that finds its way over the ground keeps its body apart from the others: its navigation agent's
/// radius is at least half the longest side of its aim volume, so that two of a kind, pushed apart to their radii,
/// never stand or drive through each other, end to end or side by side.
/// </summary>
public sealed class EnemySpacingTests : ContentFixture
{
    public static TheoryData<string> Walkers() => [.. EnemyVehicles.All, EnemyDrone.Path];

    [Theory]
    [MemberData(nameof(Walkers))]
    public void TwoOfAKindKeptApartByTheirAgentsDoNotOverlap(string path)
    {
        var body = GameObject.Instantiate(Assets.Load<GameObject>(path)!);
        var agent = body.GetComponent<NavMeshAgent>();
        Assert.NotNull(agent);
        var aim = body.Transform.FindDeep("AimBody")!.GameObject;
        var reach = aim.GetComponent<BoxCollider>() is { } box
            ? MathF.Max(box.Size.X, box.Size.Z) / 2
            : aim.GetComponent<SphereCollider>()!.Radius;
        Assert.True(agent.Radius >= reach - 1e-3f, $"{path}: kept {agent.Radius} m apart, reaches {reach} m");
    }
}
