using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Tells which sprite textures are blank outside the octagon around their inscribed circle (soft round puffs and
/// glows): their billboards are drawn as that octagon, and the clear corners cost no pixels. A faint billboard is
/// drawn as a smaller octagon still, since its soft rim is too faint to change a pixel.
/// </summary>
internal sealed class RoundSprites
{
    /// <summary>The corners are cut where |x| + |y| passes √2, with x and y from -1 to 1 across the texture.</summary>
    public const float Cut = 1.41421356f;

    /// <summary>Pixels kept around where a sprite can show, more than the √½ from a pixel's centre to its corner.</summary>
    private const float EdgePixels = 0.75f;

    /// <summary>Points looked at per texel, across and down, to bound where each alpha can be looked up.</summary>
    private const int GridSteps = 4;

    /// <summary>How far, in texels, the device's fixed-point lookup may stray from the exact point.</summary>
    private const float QuantisedSlack = 1f / 32;

    private readonly Dictionary<int, (int Version, bool Round, float[]? Reach)> _known = [];

    public bool IsRound(Texture texture) => Known(texture).Round;

    /// <summary>
    /// How far out from the middle, as a fraction of the half-width, a round sprite tinted to
    /// <paramref name="alpha"/> (0 to 255) can still change a pixel: 0 when it cannot anywhere, at most 1.
    /// </summary>
    public float Reach(Texture texture, byte alpha) => Known(texture).Reach is { } reach ? reach[alpha] : 1;

    /// <summary>
    /// A reach widened for a billboard whose narrower half-width is <paramref name="halfPixels"/> pixels. A pixel on
    /// the drawn edge is shaded at its centre, which may lie up to √½ pixel inside the edge, and that colour lights
    /// the samples the edge covers: so the edge keeps more than that from where the sprite can show.
    /// </summary>
    public static float Widened(float reach, float halfPixels)
    {
        if (reach <= 0 || reach >= 1)
            return reach;
        return halfPixels > 0 ? MathF.Min(1, reach + EdgePixels / halfPixels) : 1;
    }

    /// <summary>
    /// The strength whose reach bounds where a billboard of <paramref name="strength"/> moves a pixel by more than one
    /// step. Past it the billboard adds less than a third of what it could: less than half a step at that strength,
    /// so under one and a half steps at its own, which rounds to one step at most. A faint rim that only ever nudges a
    /// pixel by a step is not worth a pixel of fill: on a large soft puff it is much of its area.
    /// </summary>
    public static byte BeyondAStep(byte strength) => (byte)((strength + 2) / 3);

    private (int Version, bool Round, float[]? Reach) Known(Texture texture)
    {
        if (texture is RenderTexture)
            return (0, false, null);
        if (_known.TryGetValue(texture.Id, out var known) && known.Version == texture.Version)
            return known;
        var round = Blank(texture);
        known = (texture.Version, round, round ? Reaches(texture) : null);
        _known[texture.Id] = known;
        return known;
    }

    /// <summary>Whether every texel that a lookup past the cut can reach is fully transparent.</summary>
    private static bool Blank(Texture texture)
    {
        var pixels = texture.AlphaBytes;
        var (width, height) = (texture.Width, texture.Height);
        var (stride, alpha) = (texture.AlphaStride, texture.AlphaStart);
        if (width < 4 || height < 4 || pixels.Length < width * height * stride)
            return false;
        // A filtered lookup blends the texels within half a texel of it, so the test line lies that much inside.
        var margin = 1f / width + 1f / height;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var dx = MathF.Abs((x + 0.5f) / width * 2 - 1);
            var dy = MathF.Abs((y + 0.5f) / height * 2 - 1);
            if (dx + dy > Cut - margin && pixels[(y * width + x) * stride + alpha] != 0)
                return false;
        }
        return true;
    }

    /// <summary>
    /// For each tint alpha, the radius past which no lookup can move a pixel. A blend that adds less than half a step
    /// to a pixel of eight bits leaves it as it was (give or take the device's rounding, one step in a rare pixel),
    /// and looked-up alpha times tint alpha, both out of 255, bounds what a blend adds (in either blend, over any
    /// colour), so a lookup counts when their product is 255 / 2 or more. A filtered lookup is a bilinear blend of
    /// the four texels around it, so over each small square between texel centres it is at most its value at one
    /// of the square's corners: those corners, a quarter texel apart, bound where each alpha can be looked up.
    /// </summary>
    private static float[] Reaches(Texture texture)
    {
        var farthest = FarthestLookups(texture);
        var reach = new float[256];
        for (var tint = 1; tint < 256; tint++)
        {
            // The least looked-up alpha whose product with the tint reaches half a step: 2 · alpha · tint ≥ 255.
            var least = (255 + 2 * tint - 1) / (2 * tint);
            var r = least > 255 ? -1 : farthest[least];
            reach[tint] = r < 0 ? 0 : MathF.Min(1, r);
        }
        return reach;
    }

    /// <summary>
    /// For each alpha, how far from the middle (as a fraction of the half-width) a filtered lookup can return that
    /// alpha or more; -1 where none can.
    /// </summary>
    private static float[] FarthestLookups(Texture texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        var grid = LookupGrid(texture);
        var (columns, rows) = (width * GridSteps + 1, height * GridSteps + 1);
        // The device weighs texels in fixed point: its lookup may lie a little off the exact one, and round up.
        var slack = QuantisedSlack * MathF.Sqrt(4f / (width * width) + 4f / (height * height));
        var farthest = new float[256];
        Array.Fill(farthest, -1);
        for (var y = 0; y + 1 < rows; y++)
        for (var x = 0; x + 1 < columns; x++)
        {
            var i = y * columns + x;
            var most = MathF.Max(MathF.Max(grid[i], grid[i + 1]), MathF.Max(grid[i + columns], grid[i + columns + 1]));
            if (most <= 0)
                continue;
            var level = Math.Min(255, (int)MathF.Floor(most) + 1);
            var dx = MathF.Max(MathF.Abs(GridX(x, width)), MathF.Abs(GridX(x + 1, width)));
            var dy = MathF.Max(MathF.Abs(GridX(y, height)), MathF.Abs(GridX(y + 1, height)));
            farthest[level] = MathF.Max(farthest[level], MathF.Sqrt(dx * dx + dy * dy) + slack);
        }
        for (var a = 254; a >= 0; a--)
            farthest[a] = MathF.Max(farthest[a], farthest[a + 1]);
        return farthest;
    }

    /// <summary>
    /// The filtered alpha at points a quarter texel apart across the whole texture, edge to edge, the texel centres
    /// among them: between two neighbouring points the lookup blends the same four texels.
    /// </summary>
    private static float[] LookupGrid(Texture texture)
    {
        var pixels = texture.AlphaBytes;
        var (width, height) = (texture.Width, texture.Height);
        var (stride, alpha) = (texture.AlphaStride, texture.AlphaStart);
        var (columns, rows) = (width * GridSteps + 1, height * GridSteps + 1);
        var grid = new float[columns * rows];
        for (var y = 0; y < rows; y++)
        for (var x = 0; x < columns; x++)
        {
            // In texels from the first texel's centre, clamped to the edge as the device clamps its lookups.
            var tx = Math.Clamp(x / (float)GridSteps - 0.5f, 0, width - 1);
            var ty = Math.Clamp(y / (float)GridSteps - 0.5f, 0, height - 1);
            var (x0, y0) = ((int)tx, (int)ty);
            var (x1, y1) = (Math.Min(x0 + 1, width - 1), Math.Min(y0 + 1, height - 1));
            var (fx, fy) = (tx - x0, ty - y0);
            float At(int px, int py) => pixels[(py * width + px) * stride + alpha];
            var top = At(x0, y0) + (At(x1, y0) - At(x0, y0)) * fx;
            var bottom = At(x0, y1) + (At(x1, y1) - At(x0, y1)) * fx;
            grid[y * columns + x] = top + (bottom - top) * fy;
        }
        return grid;
    }

    /// <summary>A grid point's place across the texture, from -1 to 1.</summary>
    private static float GridX(int i, int texels) => i / (float)(GridSteps * texels) * 2 - 1;
}
