/*
 * Loads each figure's template, instantiates it and compares the full mesh of every skinned part
 * with the low-detail mesh hanging off it. The checks run from existence through triangle count
 * and skinning data to bounds, so the later ones can rely on a low mesh being there. Every message
 * names the part, because one figure path covers several.
 */
using System.Numerics;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Models;

public sealed class LowDetailFigureTests : ContentFixture
{
    /// <summary>
    /// Far figures are drawn from their low-detail meshes: each part must have one, much lighter, bound to the same
    /// bones, and filling the same place, so that no part grows, shrinks or goes missing at a distance.
    /// </summary>
    [Theory]
    [InlineData(EnemyPerson.Rifleman)]
    [InlineData(EnemyPerson.Grenadier)]
    [InlineData(EnemyPerson.Heavy)]
    [InlineData(EnemyPerson.Shield)]
    [InlineData(EnemyPerson.Scout)]
    [InlineData(EnemyPerson.Sentry)]
    [InlineData(EnemyPerson.Medic)]
    [InlineData(EnemyPerson.MadDoctor)]
    [InlineData(EnemyPerson.GhostDoctor)]
    [InlineData(EnemyPerson.CrazyDoctor)]
    [InlineData(EnemyPerson.Zombie)]
    [InlineData(EnemyPerson.ZombieThrower)]
    [InlineData(EnemyPerson.ZombieBomber)]
    [InlineData(Soldier.SkeletonPath)]
    public void EveryPartHasALighterLowDetailMeshOfTheSameShape(string path)
    {
        var figure = GameObject.Instantiate(Assets.Load<GameObject>(path)!);
        var parts = figure.GetComponentsInChildren<SkinnedMeshRenderer>();
        Assert.NotEmpty(parts);
        foreach (var part in parts)
        {
            var full = part.SharedMesh!;
            var low = full.LowDetail;
            Assert.True(low is not null, $"{path} {part.Name} has no low-detail mesh");
            // Cross-multiplied to stay in integers: the low mesh must have under two fifths of the
            // triangles. For a full mesh of 100, 39 pass (585 < 600) and 40 fail (600 < 600).
            Assert.True(
                low.Indices.Length * 5 < full.Indices.Length * 2,
                $"{part.Name}: {low.Indices.Length / 3} of {full.Indices.Length / 3} triangles"
            );
            Assert.Equal(full.BindPoses, low.BindPoses);
            Assert.Equal(low.VertexCount, low.BoneWeights.Length);
            Assert.Equal(full.SubMeshCount, low.SubMeshCount);
            // Only the first bone of each weight is compared. The low mesh may use fewer bones
            // than the full one, but none outside this set.
            var bones = full.BoneWeights.Select(w => w.Bone0).ToHashSet();
            Assert.True(
                low.BoneWeights.All(w => bones.Contains(w.Bone0)),
                $"{part.Name} rides on a bone the full mesh does not"
            );
            // Largest shift of either bounds corner on each axis, so growing and shrinking count
            // alike.
            var grown = Vector3.Max(
                Vector3.Abs(low.Bounds.Min - full.Bounds.Min),
                Vector3.Abs(low.Bounds.Max - full.Bounds.Max)
            );
            Assert.True(
                MathF.Max(grown.X, MathF.Max(grown.Y, grown.Z)) < 0.02f,
                $"{part.Name}: bounds move by {grown}"
            );
        }
    }
}
