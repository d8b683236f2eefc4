using System.Numerics;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests;

public sealed class DrawLightsTests
{
    /// <summary>The corner program's own fade: what a light of that range adds at that distance, before its colour.</summary>
    private static float Fade(Vector4 light, Vector3 point)
    {
        var d = Vector3.Distance(new Vector3(light.X, light.Y, light.Z), point);
        var fade = Math.Clamp(1f - d * light.W, 0f, 1f);
        return fade * fade;
    }

    [Fact]
    public void NoPointOfABoxIsLitByALightLeftOutOfItsDraw()
    {
        var lights = new DrawLights();
        // A muzzle flash, a blast, a lamp and a light right at the edge of a box's reach.
        Vector4[] placed = [new(0, 1, 0, 1 / 3f), new(10, 2, 20, 1 / 8f), new(-5, 4, 40, 1 / 0.5f), new(3, 1, 3, 1)];
        lights.Gather(placed, [Vector3.One, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ]);
        var (kept, dropped) = (0, 0);
        foreach (var size in new[] { 0.2f, 1.5f, 6f })
            for (var x = -12f; x <= 16f; x += 1.7f)
            for (var z = -6f; z <= 46f; z += 1.9f)
            for (var y = -1f; y <= 6f; y += 2.3f)
            {
                var box = new Bounds(new Vector3(x, y, z), new Vector3(size, size * 0.6f, size * 1.4f));
                var picked = lights.Reaching(box);
                for (var i = 0; i < placed.Length; i++)
                {
                    if ((picked & (1 << i)) != 0)
                    {
                        kept++;
                        continue;
                    }
                    dropped++;
                    // Every corner and the middle of each face of the box, and its centre.
                    for (var cx = -1; cx <= 1; cx++)
                    for (var cy = -1; cy <= 1; cy++)
                    for (var cz = -1; cz <= 1; cz++)
                    {
                        var point = box.Center + box.Extents * new Vector3(cx, cy, cz);
                        Assert.Equal(0f, Fade(placed[i], point));
                    }
                }
            }
        // The sweep must have left lights out, and kept some, for the check to say anything.
        Assert.True(kept > 100 && dropped > 100, $"kept {kept}, dropped {dropped}");
    }

    [Fact]
    public void ALightInsideABoxOrTouchingItIsKeptInTheOrderGathered()
    {
        var lights = new DrawLights();
        lights.Gather(
            [new(0, 0, 0, 1 / 2f), new(50, 0, 0, 1 / 2f), new(0, 0, 3.9f, 1 / 2f)],
            [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)]
        );
        var box = new Bounds(new Vector3(0, 0, 1), new Vector3(1, 1, 1));
        var picked = lights.Reaching(box);
        Assert.Equal(0b101, picked);
        var count = lights.Pick(picked, out var positions, out var colors);
        Assert.Equal(2, count);
        Assert.Equal(new Vector4(0, 0, 0, 0.5f), positions[0]);
        Assert.Equal(new Vector3(0, 0, 1), colors[1]);
        // The corners read all four places: what they read past a draw's lights adds nothing.
        Assert.True(lights.Pick(0b001, out positions, out colors) == 1);
        for (var i = 1; i < DrawLights.Max; i++)
        {
            Assert.Equal(Vector3.Zero, colors[i]);
            Assert.Equal(0f, Fade(positions[i], box.Center));
        }
    }

    [Fact]
    public void AProgramIsToldAgainWhenTheLightsMoveButNotWhenTheyStay()
    {
        var lights = new DrawLights();
        Vector3[] colors = [Vector3.One];
        lights.Gather([new(0, 0, 0, 1)], colors);
        var first = lights.Version;
        lights.Gather([new(0, 0, 0, 1)], colors);
        Assert.Equal(first, lights.Version);
        lights.Gather([new(0, 0, 1, 1)], colors);
        Assert.NotEqual(first, lights.Version);
        // A pick asked again after the lights moved hands on where they are now.
        lights.Pick(1, out var positions, out _);
        Assert.Equal(new Vector4(0, 0, 1, 1), positions[0]);
        var moved = lights.Version;
        lights.Gather([], []);
        Assert.NotEqual(moved, lights.Version);
        Assert.Equal(0, lights.Reaching(new Bounds(Vector3.Zero, Vector3.One)));
        // With no light at all every place they read is black.
        Assert.Equal(0, lights.Pick(0, out _, out var colors0));
        Assert.All(colors0, c => Assert.Equal(Vector3.Zero, c));
    }
}
