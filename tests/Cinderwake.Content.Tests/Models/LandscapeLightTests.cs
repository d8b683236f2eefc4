using System.Numerics;
using Cinderwake.Content.Stages;
using Cinderwake.Engine.Maths;

namespace Cinderwake.Tests.Models;

/// <summary>
/// Enemies face the player, so every landscape's sun, on foot and in the chases, falls on the sides turned to the
/// camera: a sun behind the enemies leaves them dark shapes against their own lit ground.
/// </summary>
public sealed class LandscapeLightTests
{
    /// <summary>How much of the sun a face turned straight to the player takes at the least.</summary>
    private const float FrontLight = 0.3f;

    [Fact]
    public void EveryLandscapesSunFallsOnTheFacesTurnedToThePlayer()
    {
        var palettes = StageLibrary.All.Select(s => s.Palette).Concat(ChaseStages.All.Select(c => c.Palette));
        var backlit = palettes
            .Select(p => (p.Name, Along: Vector3.Transform(Vector3.UnitZ, Rotation.Euler(p.SunAngles)).Z))
            .Where(p => p.Along < FrontLight)
            .Select(p => $"{p.Name} ({p.Along:0.00})")
            .ToList();
        Assert.True(backlit.Count == 0, "lit from behind the enemies: " + string.Join(", ", backlit));
    }
}
