using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Models;

public sealed class FlatSeeThroughTests : ContentFixture
{
    /// <summary>Two faces turned apart closer than this are the sides of a slab no camera sees the thickness of.</summary>
    private const float Slab = 0.025f;

    /// <summary>
    /// Marks, wakes, foam and blob shadows come by the hundred and are blended over the picture one by one: each
    /// corner and each triangle of theirs costs the device every frame. None is a thin slab whose underside and
    /// rims draw nothing a player sees: a see-through surface lying flat is one face.
    /// </summary>
    [Fact]
    public void NoSeeThroughMeshOfAnyModelEffectOrStageIsAThinSlab()
    {
        var slabs = new List<string>();
        var seen = 0;
        foreach (var path in Assets.Paths.Order(StringComparer.Ordinal))
        {
            if (Assets.Load(path) is not GameObject template)
                continue;
            foreach (var renderer in template.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                if (renderer.Mesh is not { } mesh)
                    continue;
                if (!mesh.SeeThrough && !renderer.SharedMaterials.Any(m => m.IsTransparent))
                    continue;
                seen++;
                if (SlabFaces(mesh) is var faces and > 0)
                    slabs.Add($"{path}: {mesh.Name}, {faces} of {mesh.Indices.Length / 3} triangles");
            }
        }
        Assert.True(seen > 5, $"only {seen} see-through meshes");
        Assert.True(slabs.Count == 0, string.Join("\n", slabs));
    }

    /// <summary>Triangles with another facing the other way within <see cref="Slab"/> of their plane, over them.</summary>
    private static int SlabFaces(Mesh mesh)
    {
        var count = mesh.Indices.Length / 3;
        var normals = new Vector3[count];
        var centres = new Vector3[count];
        for (var t = 0; t < count; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            normals[t] = Mesh.FaceNormal(a, b, c);
            centres[t] = (a + b + c) / 3;
        }
        var faces = 0;
        for (var t = 0; t < count; t++)
        for (var u = 0; u < count; u++)
        {
            if (Vector3.Dot(normals[t], normals[u]) > -0.999f)
                continue;
            var apart = Vector3.Dot(centres[u] - centres[t], normals[t]);
            // The other face's middle, brought onto this one's plane, lies within this one's triangle's reach.
            var across = centres[u] - apart * normals[t] - centres[t];
            if (MathF.Abs(apart) < Slab && across.Length() < Reach(mesh, t))
            {
                faces++;
                break;
            }
        }
        return faces;
    }

    private static (Vector3, Vector3, Vector3) Corners(Mesh mesh, int t) =>
        (
            mesh.Positions[mesh.Indices[3 * t]],
            mesh.Positions[mesh.Indices[3 * t + 1]],
            mesh.Positions[mesh.Indices[3 * t + 2]]
        );

    private static float Reach(Mesh mesh, int t)
    {
        var (a, b, c) = Corners(mesh, t);
        var centre = (a + b + c) / 3;
        return MathF.Max(
            Vector3.Distance(a, centre),
            MathF.Max(Vector3.Distance(b, centre), Vector3.Distance(c, centre))
        );
    }

    [Fact]
    public void AFlatShapeIsOneFaceTurnedUpTheAxisItIsPlacedWith()
    {
        var place = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(1, 2, 3);
        var color = new Vector4(0.2f, 0.2f, 0.2f, 0.7f);
        foreach (
            var (name, mesh, corners) in new[]
            {
                ("rectangle", new MeshKit().Flat(new Vector2(0.2f, 0.5f), color, place).Build("r"), 4),
                ("disc", new MeshKit().FlatDisc(0.45f, 12, color, place).Build("d"), 12),
            }
        )
        {
            Assert.True(mesh.VertexCount == corners, $"{name}: {mesh.VertexCount} corners");
            Assert.True(mesh.Indices.Length == 3 * (corners - 2), $"{name}: {mesh.Indices.Length / 3} triangles");
            for (var t = 0; t < corners - 2; t++)
            {
                var (a, b, c) = Corners(mesh, t);
                // Placed y is world z: every triangle faces it, and every corner lies on the placed plane.
                var n = Mesh.FaceNormal(a, b, c);
                Assert.True(Vector3.Distance(n, Vector3.UnitZ) < 1e-5f, $"{name}: faces {n}");
                Assert.Equal(3, a.Z, 5);
            }
        }
    }
}
