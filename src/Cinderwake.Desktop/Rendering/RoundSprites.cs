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

    private readonly Dictionary<int, (int Version, bool Round, float[]? Reach)> _known = [];

    public bool IsRound(Texture texture) => Known(texture).Round;

    /// <summary>
    /// How far out from the middle, as a fraction of the half-width, a round sprite tinted to
    /// <paramref name="alpha"/> (0 to 255) can still change a pixel: 0 when it cannot anywhere, at most 1.
    /// </summary>
    public float Reach(Texture texture, byte alpha) => Known(texture).Reach is { } reach ? reach[alpha] : 1;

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
        var pixels = texture.Pixels;
        var (width, height) = (texture.Width, texture.Height);
        var (stride, alpha) = (texture.BytesPerPixel, texture.AlphaOffset);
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
    /// For each tint alpha, the radius past which no texel can move a pixel. A blend that adds less than half a step
    /// to a pixel of eight bits leaves it as it was (give or take the device's rounding, one step in a rare pixel),
    /// and texel alpha times tint alpha, both out of 255, bounds what a blend adds (in either blend, over any
    /// colour), so a texel counts when their product is 255 / 2 or more. A filtered lookup reaches the texel
    /// centres within one texel across and one down, which the radius allows for.
    /// </summary>
    private static float[] Reaches(Texture texture)
    {
        var pixels = texture.Pixels;
        var (width, height) = (texture.Width, texture.Height);
        var (stride, alpha) = (texture.BytesPerPixel, texture.AlphaOffset);
        // The farthest texel centre of each texel alpha, then of each alpha or more.
        var farthest = new float[256];
        Array.Fill(farthest, -1);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var dx = (x + 0.5f) / width * 2 - 1;
            var dy = (y + 0.5f) / height * 2 - 1;
            var a = pixels[(y * width + x) * stride + alpha];
            farthest[a] = MathF.Max(farthest[a], MathF.Sqrt(dx * dx + dy * dy));
        }
        for (var a = 254; a >= 0; a--)
            farthest[a] = MathF.Max(farthest[a], farthest[a + 1]);
        var lookup = MathF.Sqrt(4f / (width * width) + 4f / (height * height));
        var reach = new float[256];
        for (var tint = 1; tint < 256; tint++)
        {
            // The least texel alpha whose product with the tint reaches half a step: 2 · texel · tint ≥ 255.
            var least = (255 + 2 * tint - 1) / (2 * tint);
            var r = least > 255 ? -1 : farthest[least];
            reach[tint] = r < 0 ? 0 : MathF.Min(1, r + lookup);
        }
        return reach;
    }
}
