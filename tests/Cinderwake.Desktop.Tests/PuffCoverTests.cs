/*
 * Checks when overlapping smoke puffs are worth drawing at half size, and which rectangle and
 * depths that picture covers. The cover works in two passes: Consider sees all the puffs first and
 * settles Split, then Add takes those at or beyond Split from far to near. WorthHalfSize and Front
 * are read after both passes.
 */
using System.Numerics;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests;

public sealed class PuffCoverTests
{
    private static readonly ViewArea View = new(0, 0, 540, 960);

    /// <summary>A camera at the origin looking down +z, 50 degrees tall, as the fight's.</summary>
    private static CameraDraw Camera()
    {
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(50 * MathF.PI / 180, 540 / 960f, 0.1f, 400);
        return new CameraDraw
        {
            View = Matrix4x4.Identity,
            Projection = projection,
            Forward = Vector3.UnitZ,
            Near = 0.1f,
            Far = 400,
        };
    }

    private static PuffCover Cover(params (Vector3 At, float Size)[] puffs)
    {
        // The camera sits at the origin looking down +z, so a puff's Z serves directly as its
        // depth in both passes.
        var camera = Camera();
        var cover = new PuffCover(camera.View * camera.Projection, View, camera.Projection);
        foreach (var (at, size) in puffs)
            cover.Consider(new BillboardDraw { Position = at, Size = size }, at.Z);
        // Split is read here, once the first loop has shown the cover all the puffs; read earlier
        // it could still change.
        foreach (var (at, size) in puffs.OrderByDescending(p => p.At.Z))
            if (at.Z >= cover.Split)
                cover.Add(new BillboardDraw { Position = at, Size = size }, at.Z);
        return cover;
    }

    /// <summary>
    /// Puffs fill a grid three wide and three high, stepping 0.02 deeper each time. With 18 puffs
    /// the grid is filled twice, the tenth lying behind the first by 0.18.
    /// </summary>
    private static (Vector3, float)[] Blast(float depth, int puffs, float size) =>
        Enumerable
            .Range(0, puffs)
            .Select(i => (new Vector3((i % 3 - 1) * 0.4f, (i / 3 % 3 - 1) * 0.3f, depth + i * 0.02f), size))
            .ToArray();

    [Fact]
    public void ABlastsSmokeOverlappingItselfIsDrawnAtHalfSizeWithinTheRectangleItCovers()
    {
        var cover = Cover(Blast(7, 18, 3));
        Assert.True(cover.WorthHalfSize(out var rect));
        // Three metres at seven metres is about 440 pixels of the 960 tall view; the rectangle holds them, no more.
        Assert.InRange(rect.Height, 440, 620);
        // One puff spans 3 / (2 * 7 * tan 25°) * 960, about 441 pixels, and the grid's rows add
        // about 88. Centred on 480, that starts near 215.
        Assert.InRange(rect.Y, 150, 300);
        Assert.Equal(7, cover.Front, 3);
    }

    [Theory]
    [InlineData("a few small dust puffs", 4, 0.3f)]
    [InlineData("one big puff alone", 1, 3f)]
    public void PuffsThatDoNotOverlapEnoughStayAtFullSize(string what, int puffs, float size)
    {
        Assert.False(Cover(Blast(7, puffs, size)).WorthHalfSize(out _), what);
    }

    [Fact]
    public void SmallPuffsNearerThanTheSmokeStayOutOfTheHalfPicture()
    {
        var near = (new Vector3(0, 0, 3), 0.2f);
        var cover = Cover([.. Blast(7, 18, 3), near]);
        Assert.Equal(7, cover.Split, 3);
        // Had the puff at depth 3 been taken in, the front would be 3 and not 7.
        Assert.Equal(7, cover.Front, 3);
    }
}
