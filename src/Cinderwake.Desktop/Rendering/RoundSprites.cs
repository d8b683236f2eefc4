using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Tells which sprite textures are blank outside the octagon around their inscribed circle (soft round puffs and
/// glows): their billboards are drawn as that octagon, and the clear corners cost no pixels.
/// </summary>
internal sealed class RoundSprites
{
    /// <summary>The corners are cut where |x| + |y| passes √2, with x and y from -1 to 1 across the texture.</summary>
    public const float Cut = 1.41421356f;

    private readonly Dictionary<int, (int Version, bool Round)> _known = [];

    public bool IsRound(Texture texture)
    {
        if (texture is RenderTexture)
            return false;
        if (_known.TryGetValue(texture.Id, out var known) && known.Version == texture.Version)
            return known.Round;
        var round = Blank(texture);
        _known[texture.Id] = (texture.Version, round);
        return round;
    }

    /// <summary>Whether every texel that a lookup past the cut can reach is fully transparent.</summary>
    private static bool Blank(Texture texture)
    {
        var pixels = texture.Pixels;
        var (width, height) = (texture.Width, texture.Height);
        if (width < 4 || height < 4 || pixels.Length < width * height * 4)
            return false;
        // A filtered lookup blends the texels within half a texel of it, so the test line lies that much inside.
        var margin = 1f / width + 1f / height;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var dx = MathF.Abs((x + 0.5f) / width * 2 - 1);
            var dy = MathF.Abs((y + 0.5f) / height * 2 - 1);
            if (dx + dy > Cut - margin && pixels[(y * width + x) * 4 + 3] != 0)
                return false;
        }
        return true;
    }
}
