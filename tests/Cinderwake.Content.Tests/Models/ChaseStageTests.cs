using Cinderwake.Battle.Stage;
using Cinderwake.Content.Stages;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Models;

public sealed class ChaseStageTests : ContentFixture
{
    private const float Seam = 0.01f;

    public static TheoryData<string> Plates()
    {
        var data = new TheoryData<string>();
        foreach (var chase in ChaseStages.All)
        {
            data.Add(chase.PlatePath);
            data.Add(chase.StationPath);
        }
        return data;
    }

    private static ChaseStages.Chase ChaseOf(string path) =>
        ChaseStages.All.Single(c => c.PlatePath == path || c.StationPath == path);

    [Theory]
    [MemberData(nameof(Plates))]
    public void APlateStaysWithinItsLengthScrollsAsOneOrTwoPiecesAndNeverFades(string path)
    {
        var plate = GameObject.Instantiate(Assets.Load<GameObject>(path)!);
        var renderers = plate.GetComponentsInChildren<MeshRenderer>();
        // The sea's foam is a see-through mesh of its own on top of the solid ones.
        Assert.InRange(renderers.Count(r => !r.Mesh!.SeeThrough), 1, 2);
        Assert.Equal(ChaseOf(path).Sea ? 1 : 0, renderers.Count(r => r.Mesh!.SeeThrough));
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var renderer in renderers)
        {
            Assert.False(renderer.IsStatic);
            // The scrolling ground fades in the plates whose materials are named so; these must stand solid.
            Assert.DoesNotContain("_a", renderer.SharedMaterial!.Name, StringComparison.Ordinal);
            min = MathF.Min(min, renderer.WorldBounds.Min.Z);
            max = MathF.Max(max, renderer.WorldBounds.Max.Z);
        }
        // Nothing reaches over the ends into the next plate, and a road runs the whole length: no gap at a seam.
        Assert.InRange(min, -ChaseStages.PlateLength / 2 - Seam, ChaseStages.PlateLength / 2);
        Assert.InRange(max, -ChaseStages.PlateLength / 2, ChaseStages.PlateLength / 2 + Seam);
        if (!ChaseOf(path).Sea)
        {
            Assert.Equal(-ChaseStages.PlateLength / 2, min, Seam);
            Assert.Equal(ChaseStages.PlateLength / 2, max, Seam);
        }
        EngineObject.DestroyImmediate(plate);
    }

    [Theory]
    [MemberData(nameof(Plates))]
    public void APlatesMeshesAreWhollySolidOrWhollySeeThrough(string path)
    {
        // A see-through colour blends its whole mesh over the scene without writing depth: mixed into a solid
        // mesh it would turn the quays and piers around it to glass, so it must stand in a mesh of its own.
        var plate = GameObject.Instantiate(Assets.Load<GameObject>(path)!);
        foreach (var renderer in plate.GetComponentsInChildren<MeshRenderer>())
        {
            var colours = renderer.Mesh!.Colors;
            var solid = colours.Count(c => c.W >= 1);
            Assert.True(solid == 0 || solid == colours.Length, $"{renderer.Mesh.Name}: {solid} of {colours.Length}");
        }
        EngineObject.DestroyImmediate(plate);
    }

    [Fact]
    public void EveryChaseSceneBuildsWithItsVehicleAndASkylineClearOfTheScrollingGround()
    {
        foreach (var chase in ChaseStages.All)
        {
            Assert.True(SceneLibrary.Contains(chase.ResName));
            var config = Assets.Load<SceneConfig>(StageLibrary.ConfigPath(chase.SceneId))!;
            Assert.Equal([chase.Plate, chase.Plate, chase.Station], config.PlateList.Select(p => p.TypeId).ToArray());
            var root = ChaseStages.Build(chase);
            Assert.NotNull(root.GetComponentInChildren<MainVehicle>());
            // The ring of plates ends between two and a half and three and a half plates ahead: ground or
            // water must lie on beyond, or the horizon opens in the middle for a moment.
            var under = root.GetComponentsInChildren<MeshRenderer>()
                .Where(r =>
                    r.GameObject.Name.StartsWith("ground", StringComparison.Ordinal) || r.GameObject.Name == "Water"
                )
                .ToList();
            foreach (var z in new[] { 2.5f * ChaseStages.PlateLength + 1, 3.5f * ChaseStages.PlateLength })
                Assert.True(under.Any(r => Covers(r, 0, z)), $"{chase.ResName}: nothing lies under the road at {z}");
            // The plates reach 30 m out to either side; until the fog has all but closed in, the far pieces stand
            // beyond them, so no prop scrolls through a mountain or a tower.
            foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
            {
                if (!renderer.GameObject.Name.StartsWith("far", StringComparison.Ordinal))
                    continue;
                var through = renderer.Mesh!.Positions.FirstOrDefault(v =>
                    v.Z < 140 && MathF.Abs(v.X) < ChaseStages.PlateHalfWidth
                );
                Assert.True(through == default, $"{chase.ResName}: a skyline piece at {through}");
            }
            EngineObject.DestroyImmediate(root);
        }
        Assert.Empty(Errors);
    }

    /// <summary>Whether a triangle of the renderer's mesh, seen from above, covers the point at x and z.</summary>
    private static bool Covers(MeshRenderer renderer, float x, float z)
    {
        var mesh = renderer.Mesh!;
        var origin = renderer.Transform.Position;
        var p = new System.Numerics.Vector2(x - origin.X, z - origin.Z);
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (
                Flat(mesh, mesh.Indices[i]),
                Flat(mesh, mesh.Indices[i + 1]),
                Flat(mesh, mesh.Indices[i + 2])
            );
            var d1 = Cross(p, a, b);
            var d2 = Cross(p, b, c);
            var d3 = Cross(p, c, a);
            if (!((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0)))
                return true;
        }
        return false;
    }

    private static System.Numerics.Vector2 Flat(Mesh mesh, int index) =>
        new(mesh.Positions[index].X, mesh.Positions[index].Z);

    private static float Cross(System.Numerics.Vector2 p, System.Numerics.Vector2 a, System.Numerics.Vector2 b) =>
        (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);

    [Fact]
    public void AChaseRunsWhereTheOnFootStageItReplacesLies()
    {
        var harbour = ChaseStages.For(5, sea: false);
        Assert.Same(harbour, ChaseStages.For(8, sea: false));
        Assert.False(harbour.Sea);
        Assert.True(ChaseStages.For(5, sea: true).Sea);
        Assert.NotSame(harbour, ChaseStages.For(3, sea: false));
        Assert.Equal(ChaseStages.RoadSceneId, ChaseStages.For(13, sea: false).SceneId);
        Assert.Equal(ChaseStages.SeaSceneId, ChaseStages.For(31, sea: true).SceneId);
        Assert.Same(ChaseStages.For(14, sea: true), ChaseStages.For(StageLibrary.BasinSceneId, sea: true));
        Assert.Throws<ArgumentException>(() => ChaseStages.For(9, sea: false));
        Assert.Throws<ArgumentException>(() => ChaseStages.For(1, sea: false));
    }
}
