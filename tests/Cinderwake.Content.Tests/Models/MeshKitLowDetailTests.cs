/*
 * Builds the same shape twice with MeshKit, once with LowDetail off and once with it on, and
 * compares the two meshes. Exact triangle counts pin down how each shape is simplified, while
 * bounds and enclosed volume check that the simpler one still fills about the same space. Shapes
 * supplies the names and counts, and Build turns a name into a mesh.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests.Models;

public sealed class MeshKitLowDetailTests
{
    /// <summary>
    /// A bevelled box has 12 face, 24 edge and 8 corner triangles, 44 in all; without its bevel
    /// only the 12 remain.
    /// </summary>
    public static TheoryData<string, int, int> Shapes =>
        new()
        {
            // shape, triangles at full detail, at low detail
            { "bevelled box", 44, 12 },
            { "small box", 44, 12 },
            { "cylinder of 8", 28, 20 },
            { "limb of 7", 52, 20 },
            { "ball", 64, 36 },
        };

    private static Mesh Build(string shape, bool low)
    {
        // The flag is set before any shape is added and is all that differs between the two
        // builds.
        var kit = new MeshKit { LowDetail = low };
        var place = Matrix4x4.Identity;
        switch (shape)
        {
            case "bevelled box":
                kit.Box(new(0.2f, 0.3f, 0.1f), Colors.Black, place, bevel: 0.04f);
                break;
            case "small box":
                kit.Box(new(0.03f, 0.02f, 0.01f), Colors.Black, place, bevel: 0.005f);
                break;
            case "cylinder of 8":
                kit.Cylinder(0.1f, 0.5f, 8, Colors.Black, place);
                break;
            case "limb of 7":
                kit.Limb(Vector3.Zero, new(0, -0.4f, 0), 0.07f, 0.05f, Colors.Black, place, 7);
                break;
            // Any name without its own case builds a ball, so a new row in Shapes needs a case
            // here too.
            default:
                kit.Ball(0.1f, Colors.Black, place);
                break;
        }
        return kit.Build(shape);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void LowDetailDrawsFewerTrianglesOverAboutTheSameOutline(string shape, int full, int low)
    {
        var near = Build(shape, low: false);
        var far = Build(shape, low: true);
        Assert.Equal(full, near.Indices.Length / 3);
        Assert.Equal(low, far.Indices.Length / 3);
        // Every side of its box within a sixth of the full shape's size, and about as much inside it.
        var moved = Vector3.Max(
            Vector3.Abs(far.Bounds.Min - near.Bounds.Min),
            Vector3.Abs(far.Bounds.Max - near.Bounds.Max)
        );
        // The smallest axis sets the limit for all three, so a thin shape gets no extra slack from
        // its length.
        var size = near.Bounds.Extents;
        Assert.True(
            MathF.Max(moved.X, MathF.Max(moved.Y, moved.Z)) <= MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 6,
            $"{shape}: bounds move by {moved}"
        );
        // Catches a shape that keeps its bounds but loses or gains bulk between them.
        Assert.InRange(Volume(far) / Volume(near), 0.93f, 1.12f);
    }

    /// <summary>The volume enclosed by a closed mesh, from its triangles' signed tetrahedra.</summary>
    private static float Volume(Mesh mesh)
    {
        var sum = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            sum += Vector3.Dot(a, Vector3.Cross(b, c));
        }
        // Each triple product is six times a tetrahedron's signed volume. The sign of the total
        // depends on the winding, which must be the same across the mesh or parts would cancel.
        return MathF.Abs(sum) / 6;
    }
}
