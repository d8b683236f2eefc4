using System.Numerics;
using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class EffectTilesTests
{
    private const int Width = 200;
    private const int Height = 300;

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 0, Width, Height)]
    [InlineData(63, 63, 2, 2)]
    [InlineData(190, 250, 40, 80)]
    [InlineData(-30, -30, 31, 31)]
    [InlineData(128, 0, 1, Height)]
    public void RunsCoverThePictureOnceAndEveryMarkedPixelIsInAMarkedRun(int x, int y, int w, int h)
    {
        var tiles = new EffectTiles();
        tiles.Begin(Width, Height);
        tiles.MarkPixels(x, y, w, h);
        var cover = new int[Width, Height];
        var marked = new bool[Width, Height];
        foreach (var run in tiles.Runs())
            for (var px = run.X; px < run.X + run.Width; px++)
            for (var py = run.Y; py < run.Y + run.Height; py++)
            {
                cover[px, py]++;
                marked[px, py] = run.Marked;
            }
        for (var px = 0; px < Width; px++)
        for (var py = 0; py < Height; py++)
        {
            Assert.Equal(1, cover[px, py]);
            if (px >= x && px < x + w && py >= y && py < y + h)
                Assert.True(marked[px, py], $"pixel {px},{py} is left out");
        }
        Assert.Equal(w > 0 && h > 0 && x + w > 0 && y + h > 0, tiles.Any);
    }

    // Rows of tiles alike join up: one puff's tiles are one rectangle, and so are the open rows below and above it.
    [Fact]
    public void TilesAlikeInNeighbouringRowsMakeOneRectangle()
    {
        var tiles = new EffectTiles();
        tiles.Begin(Width, Height);
        tiles.MarkPixels(32, 48, 32, 64);
        var runs = tiles.Runs().ToArray();
        Assert.Equal(5, runs.Length);
        Assert.Equal(new EffectTiles.Run(32, 48, 32, 64, true), Assert.Single(runs, r => r.Marked));
        Assert.Contains(new EffectTiles.Run(0, 0, Width, 48, false), runs);
        Assert.Contains(new EffectTiles.Run(0, 112, Width, Height - 112, false), runs);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShapeHighInTheViewMarksTheTopTilesOnlyAndOneBehindTheEyeNone(bool facing)
    {
        var viewProjection = Camera();
        var area = new ViewArea(0, 0, Width, Height);
        var tiles = new EffectTiles();
        tiles.Begin(Width, Height);
        // Up and to the left of the view's middle, ten metres ahead; the eye's space is the world's here.
        var (high, behind) = (new Vector3(-2, 3, 10), new Vector3(0, 0, -10));
        if (facing)
        {
            tiles.MarkFacing(high, 0.2f, Projection(), area);
            tiles.MarkFacing(behind, 1f, Projection(), area);
        }
        else
        {
            tiles.MarkBox(high, 0.2f, viewProjection, area);
            tiles.MarkBox(behind, 1f, viewProjection, area);
        }
        var runs = tiles.Runs().ToArray();
        Assert.Contains(runs, r => r.Marked);
        foreach (var run in runs.Where(r => r.Marked))
        {
            Assert.True(run.Y >= Height / 2, $"a marked run at y {run.Y} is below the middle");
            Assert.True(run.X < Width / 2, $"a marked run at x {run.X} is right of the middle");
        }
    }

    [Fact]
    public void ABoxReachingPastTheEyeMarksTheWholeArea()
    {
        var tiles = new EffectTiles();
        tiles.Begin(Width, Height);
        tiles.MarkBox(new Vector3(0, 0, 0.5f), 1f, Camera(), new ViewArea(0, 0, Width, Height));
        Assert.All(tiles.Runs().ToArray(), r => Assert.True(r.Marked));
    }

    // What reaches behind the eye is drawn only as far as the near plane: a trail leaving the gun beside the eye, a
    // spark streaking past it or a box round a flash at the eye's side marks the tiles of what is drawn of it, a tile
    // or two round its pixels, and not the whole view.
    [Theory]
    [InlineData(0.3f, -0.4f, -1f, 1.5f, -1.5f, 20f, 0.02f)]
    [InlineData(-0.2f, 0.3f, -0.5f, -0.4f, 0.2f, 6f, 0.05f)]
    [InlineData(1.5f, -1.5f, 20f, 0.3f, -0.4f, -1f, 0.02f)]
    [InlineData(0.6f, -0.6f, 0.4f, 0f, 0f, 0f, 0.5f)]
    public void WhatReachesBehindTheEyeMarksOnlyWhatIsDrawnOfIt(
        float fromX,
        float fromY,
        float fromZ,
        float toX,
        float toY,
        float toZ,
        float reach
    )
    {
        var viewProjection = Camera();
        var area = new ViewArea(0, 0, Width, Height);
        var tiles = new EffectTiles();
        tiles.Begin(Width, Height);
        var from = new Vector3(fromX, fromY, fromZ);
        var box = toX == 0 && toY == 0 && toZ == 0;
        var to = box ? from : new Vector3(toX, toY, toZ);
        if (box)
            tiles.MarkBox(from, reach, viewProjection, area);
        else
            tiles.MarkSegment(from, to, reach, viewProjection, area);
        var runs = tiles.Runs().ToArray();
        bool Marked(int x, int y) =>
            runs.Any(r => r.Marked && x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height);
        // Points through the shape, those before the near plane as they land on screen, and the rectangle round them.
        var (left, bottom, right, top) = (Width, Height, 0, 0);
        const int Steps = 24;
        for (var i = 0; i <= Steps * 8; i++)
        for (var j = 0; j <= Steps; j++)
        for (var k = 0; k <= Steps; k++)
        {
            var along = Vector3.Lerp(from, to, i / (Steps * 8f));
            var point =
                along + new Vector3(j, k, (i * 7 + j * 3) % (Steps + 1)) * (2 * reach / Steps) - new Vector3(reach);
            var clip = Vector4.Transform(new Vector4(point, 1), viewProjection);
            if (clip.Z < 0)
                continue;
            var x = (int)MathF.Floor((clip.X / clip.W * 0.5f + 0.5f) * Width);
            var y = (int)MathF.Floor((clip.Y / clip.W * 0.5f + 0.5f) * Height);
            (left, right) = (Math.Min(left, Math.Max(x, 0)), Math.Max(right, Math.Min(x, Width - 1)));
            (bottom, top) = (Math.Min(bottom, Math.Max(y, 0)), Math.Max(top, Math.Min(y, Height - 1)));
            if (x >= 0 && x < Width && y >= 0 && y < Height)
                Assert.True(Marked(x, y), $"pixel {x},{y} of what is drawn is left out");
        }
        Assert.True(left <= right, "nothing of the shape is in view");
        const int Beyond = 2 * EffectTiles.Size + 2;
        foreach (var run in runs.Where(r => r.Marked))
            Assert.True(
                run.X >= left - Beyond
                    && run.X + run.Width <= right + 1 + Beyond
                    && run.Y >= bottom - Beyond
                    && run.Y + run.Height <= top + 1 + Beyond,
                $"a marked run {run} lies beyond the shape's pixels {left}..{right} by {bottom}..{top}"
            );
    }

    // A thin line from corner to corner of the view, as a trail or an aiming line draws: its middle is as much its
    // own as its ends are, and the far corners of the rectangle around it are none of it.
    [Fact]
    public void ALineAcrossTheViewMarksTheTilesAlongItAndNotTheRectangleAroundIt()
    {
        var viewProjection = Camera();
        var area = new ViewArea(0, 0, Width, Height);
        var tiles = new EffectTiles();
        tiles.Begin(Width, Height);
        var (from, to) = (new Vector3(-3.5f, -5.2f, 10), new Vector3(3.5f, 5.2f, 10));
        tiles.MarkSegment(from, to, 0.02f, viewProjection, area);
        var runs = tiles.Runs().ToArray();
        bool Marked(int x, int y) =>
            runs.Any(r => r.Marked && x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height);
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            var clip = Vector4.Transform(new Vector4(Vector3.Lerp(from, to, t), 1), viewProjection);
            var x = (int)((clip.X / clip.W * 0.5f + 0.5f) * Width);
            var y = (int)((clip.Y / clip.W * 0.5f + 0.5f) * Height);
            Assert.True(Marked(x, y), $"the line's pixel {x},{y} is left out");
        }
        Assert.False(Marked(2, Height - 2), "the top left corner, far from the line, is marked");
        Assert.False(Marked(Width - 2, 2), "the bottom right corner, far from the line, is marked");
    }

    // A puff facing the eye reaches no farther than a disc round its middle: every pixel of the disc is marked, the
    // corners of the square round a large one are not, and a spark marks little more than its own pixels.
    [Theory]
    [InlineData(0f, 0f, 10f, 3f)]
    [InlineData(-1.3f, 2.1f, 12f, 0.05f)]
    [InlineData(3.9f, -5f, 10f, 1.5f)]
    public void AFacingDiscMarksItsOwnPixelsAndNotTheCornersRoundIt(float x, float y, float z, float reach)
    {
        var area = new ViewArea(0, 0, Width, Height);
        var tiles = new EffectTiles();
        tiles.Begin(Width, Height);
        var centre = new Vector3(x, y, z);
        tiles.MarkFacing(centre, reach, Projection(), area);
        var runs = tiles.Runs().ToArray();
        bool Marked(int px, int py) =>
            runs.Any(r => r.Marked && px >= r.X && px < r.X + r.Width && py >= r.Y && py < r.Y + r.Height);
        (float X, float Y) Pixel(Vector3 point)
        {
            var clip = Vector4.Transform(new Vector4(point, 1), Projection());
            return ((clip.X / clip.W * 0.5f + 0.5f) * Width, (clip.Y / clip.W * 0.5f + 0.5f) * Height);
        }
        var middle = Pixel(centre);
        var radius = Pixel(centre + new Vector3(reach, 0, 0)).X - middle.X;
        var inside = 0;
        for (var px = 0; px < Width; px++)
        for (var py = 0; py < Height; py++)
        {
            var (dx, dy) = (px + 0.5f - middle.X, py + 0.5f - middle.Y);
            var distance = MathF.Sqrt(dx * dx + dy * dy);
            if (distance <= radius + 0.75f)
            {
                inside++;
                Assert.True(Marked(px, py), $"pixel {px},{py} of the disc is left out");
            }
            // Beyond a tile's diagonal past the rim nothing is marked: a square's corners would be.
            else if (distance > radius + EffectTiles.Size * 1.5f + 2)
                Assert.False(Marked(px, py), $"pixel {px},{py}, {distance - radius:0} past the rim, is marked");
        }
        Assert.True(inside > 0);
    }

    /// <summary>At the origin looking along +z, y up, 60 degrees high, as the engine builds its cameras.</summary>
    private static Matrix4x4 Camera() =>
        Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY) * Projection();

    private static Matrix4x4 Projection() =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 3, (float)Width / Height, 0.1f, 100f);
}
