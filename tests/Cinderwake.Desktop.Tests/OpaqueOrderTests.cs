using System.Numerics;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests;

public sealed class OpaqueOrderTests
{
    private static Bounds Box(float x0, float y0, float z0, float x1, float y1, float z1) =>
        Bounds.FromMinMax(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1));

    // A chase seen from behind its vehicle: the eye above the vehicle's bed, looking along the road.
    private static readonly Vector3 Eye = new(0, 3.4f, -6);

    private static readonly (string Name, Bounds Bounds, string[] StandsOn)[] Chase =
    [
        // The ground the road runs on reaches from behind the eye far ahead: its middle is the nearest of all.
        ("road", Box(-30, -1.2f, -34, 30, 8, 34), ["land"]),
        ("land", Box(-400, -2, -400, 400, 30, 400), []),
        ("vehicle", Box(-1.2f, 0, -3, 1.2f, 2.4f, 3), ["road", "land"]),
        ("gunner", Box(-0.4f, 1.2f, -1.4f, 0.4f, 3.1f, -0.6f), ["vehicle", "road", "land"]),
        ("gun", Box(-0.1f, 2.2f, -1.3f, 0.1f, 2.5f, -0.2f), ["vehicle", "road", "land"]),
        ("enemy car", Box(-2, 0, 12, 0.4f, 1.8f, 16), ["road", "land"]),
        ("enemy", Box(-1.1f, 1.2f, 13, -0.5f, 3, 13.6f), ["enemy car", "road", "land"]),
        // Something in the air over the road stands on nothing.
        ("bird", Box(3, 6, 4, 3.4f, 6.3f, 4.4f), []),
        ("far car", Box(2, 0, 50, 4, 1.6f, 54), ["land"]),
    ];

    private static string[] Order((string Name, Bounds Bounds, string[] StandsOn)[] draws)
    {
        var order = new OpaqueOrder();
        for (var i = 0; i < draws.Length; i++)
            order.Add(i, draws[i].Bounds, Eye);
        return order.Sorted().ToArray().Select(i => draws[i].Name).ToArray();
    }

    [Fact]
    public void EveryDrawGoesBeforeWhatItStandsOn_TheGroundAfterAllThatStandsOnIt()
    {
        var order = Order(Chase);
        Assert.Equal(Chase.Length, order.Distinct().Count());
        foreach (var (name, _, standsOn) in Chase)
        foreach (var under in standsOn)
            Assert.True(
                Array.IndexOf(order, name) < Array.IndexOf(order, under),
                $"{name} comes after {under}, which it stands on: {string.Join(", ", order)}"
            );
        Assert.Equal("land", order[^1]);
    }

    [Fact]
    public void OtherwiseNearToFar_ACarrierStraightAfterTheFarthestOfItsLoad()
    {
        // The gun is held out in front of the gunner, on the vehicle nearest the eye; the bird and the enemy car are
        // farther, the enemy riding his car and the far car out on the land beyond the road.
        Assert.Equal(
            ["gun", "gunner", "vehicle", "bird", "enemy", "enemy car", "road", "far car", "land"],
            Order(Chase)
        );
    }

    [Fact]
    public void TheSameDrawsListedInAnyOrderComeOutInTheSameOrder()
    {
        var expected = Order(Chase);
        var random = new Random(7);
        for (var round = 0; round < 20; round++)
        {
            var shuffled = Chase.OrderBy(_ => random.Next()).ToArray();
            Assert.Equal(expected, Order(shuffled));
        }
    }
}
