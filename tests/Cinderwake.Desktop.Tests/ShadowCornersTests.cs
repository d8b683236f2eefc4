/*
 * Checks the welding of mesh corners for shadow casting, where corners that pose to the same
 * position can share one index. FirstOfPlace maps each corner to the first one with the same
 * position bits and bone weight, ignoring normals, or gives null when nothing can be shared. One
 * test runs it on a whole box, the other on pairs that differ in one respect.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests;

public sealed class ShadowCornersTests
{
    [Fact]
    public void AFlatShadedBoxCastsThroughOneCornerAPlace_EachTheSamePositionBitForBit()
    {
        var box = new MeshKit { LowDetail = true }
            .Box(new Vector3(1, 2, 3), Vector4.One, Matrix4x4.CreateTranslation(0.1f, 0.2f, 0.3f))
            .Build("box");

        var firsts = ShadowCorners.FirstOfPlace(box);

        Assert.NotNull(firsts);
        // Six faces of four corners give 24, as flat shading needs a normal per face; by position
        // alone eight remain.
        Assert.Equal(24, box.VertexCount);
        Assert.Equal(8, firsts.Distinct().Count());
        for (var v = 0; v < box.VertexCount; v++)
        {
            Assert.True(firsts[v] <= v);
            // A first corner must map to itself, so one lookup is enough and no chain has to be
            // followed.
            Assert.Equal(firsts[v], firsts[firsts[v]]);
            Assert.Equal(Bits(box.Positions[v]), Bits(box.Positions[firsts[v]]));
        }
    }

    private static readonly Vector3 Place = new(1, 2, 3);

    /// <summary>
    /// The weight listed belongs to the second corner; the first always has (2, 1).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, BoneWeight, bool> Pairs =>
        new()
        {
            { "the same place and bone", Place, Place, new BoneWeight(2, 1), true },
            { "the same place on another bone", Place, Place, new BoneWeight(3, 1), false },
            {
                "one step of the last bit away",
                Place,
                new Vector3(1, 2, MathF.BitIncrement(3)),
                new BoneWeight(2, 1),
                false
            },
            { "minus zero beside zero", new Vector3(1, 2, 0f), new Vector3(1, 2, -0f), new BoneWeight(2, 1), false },
        };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void OnlyCornersThatPoseToTheSameBitsAreWelded(
        string pair,
        Vector3 first,
        Vector3 second,
        BoneWeight weight,
        bool welded
    )
    {
        // The two corners under test have different normals, which must not keep them apart. The
        // third lies elsewhere and completes the triangle.
        var mesh = new Engine.Rendering.Mesh("pair")
        {
            Positions = [first, second, new Vector3(5, 5, 5)],
            Normals = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ],
            Indices = [0, 1, 2],
            BoneWeights = [new BoneWeight(2, 1), weight, new BoneWeight(2, 1)],
        };

        var firsts = ShadowCorners.FirstOfPlace(mesh);

        // Reads as welded == (firsts is not null): a mesh with nothing to share gives null, not a
        // list of its own indices.
        Assert.True(welded == firsts is not null, pair);
        if (welded)
            Assert.Equal([0, 0, 2], firsts!);
    }

    /// <summary>
    /// Float equality would call 0 and -0 the same, so the raw bits are compared.
    /// </summary>
    private static (int, int, int) Bits(Vector3 p) =>
        (BitConverter.SingleToInt32Bits(p.X), BitConverter.SingleToInt32Bits(p.Y), BitConverter.SingleToInt32Bits(p.Z));
}
