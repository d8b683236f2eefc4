using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests;

public sealed class RoundSpritesTests
{
    public static TheoryData<string, int, int, bool> Sprites =>
        new()
        {
            // what, texel lit (x, y; -1 for none) on top of the soft puff, drawn with its corners cut
            { "the soft puff", -1, -1, true },
            { "a texel in the very corner", 0, 0, false },
            // On a 64 texel puff, texel 8 of row 8 lies past the cut; texel 9 of row 9 just inside it, but within half a
            // texel, where a filtered lookup past the cut still reaches it; texel 10 of row 9 is beyond that reach.
            { "a texel past the cut", 8, 8, false },
            { "a texel within half a texel of the cut", 9, 9, false },
            { "a texel beyond a lookup's reach from the cut", 10, 9, true },
        };

    [Theory]
    [MemberData(nameof(Sprites))]
    public void OnlyASpriteBlankBeyondTheCutIsDrawnCut(string what, int x, int y, bool round)
    {
        var sprite = SceneRenderer.MakeParticleTexture();
        if (x >= 0)
            sprite.Pixels[(y * sprite.Width + x) * 4 + 3] = 255;
        Assert.True(new RoundSprites().IsRound(sprite) == round, what);
    }

    [Fact]
    public void ASpriteIsLookedAtAgainWhenItsPixelsChange()
    {
        var sprite = SceneRenderer.MakeParticleTexture();
        var sprites = new RoundSprites();
        Assert.True(sprites.IsRound(sprite));
        sprite.Pixels[3] = 255;
        sprite.MarkChanged();
        Assert.False(sprites.IsRound(sprite));
        Assert.False(sprites.IsRound(new Texture("solid", 8, 8, Enumerable.Repeat((byte)255, 8 * 8 * 4).ToArray())));
    }

    // Every filtered lookup that could still move a pixel under a tint lies inside the octagon drawn for that tint,
    // its value rounded up as the device may; and the fainter the tint, the smaller the octagon, down to none at all.
    [Fact]
    public void AFaintPuffIsDrawnOnlyAsFarOutAsItCanChangeAPixel()
    {
        var sprite = SceneRenderer.MakeParticleTexture();
        var sprites = new RoundSprites();
        const int steps = 7;
        var lookups = new List<(float Far, float Alpha)>();
        for (var y = 0; y <= sprite.Height * steps; y++)
        for (var x = 0; x <= sprite.Width * steps; x++)
        {
            var (u, v) = (x / (float)(sprite.Width * steps), y / (float)(sprite.Height * steps));
            var alpha = Filtered(sprite, u, v);
            if (alpha > 0)
                lookups.Add((MathF.Sqrt((u * 2 - 1) * (u * 2 - 1) + (v * 2 - 1) * (v * 2 - 1)), alpha));
        }
        var previous = 0f;
        for (var tint = 0; tint < 256; tint++)
        {
            var reach = sprites.Reach(sprite, (byte)tint);
            Assert.InRange(reach, previous, 1f);
            previous = reach;
            foreach (var (far, alpha) in lookups)
                if (2 * MathF.Ceiling(alpha) * tint >= 255)
                    Assert.True(reach >= MathF.Min(1, far), $"tint {tint}: alpha {alpha} at {far} lies past {reach}");
        }
        Assert.Equal(0, sprites.Reach(sprite, 0));
        Assert.Equal(1, sprites.Reach(sprite, 255));
        Assert.InRange(sprites.Reach(sprite, 16), 0.5f, 0.95f);
        Assert.Equal(
            1,
            sprites.Reach(new Texture("solid", 8, 8, Enumerable.Repeat((byte)255, 8 * 8 * 4).ToArray()), 1)
        );
    }

    // A pixel shaded at its centre lights the samples on the drawn edge, so a small or thin billboard keeps its
    // edge more than √½ pixel out from where its sprite shows; one that cannot show, or shows to its very edge,
    // is left as it is.
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.5f, 4f)]
    [InlineData(0.9f, 2f)]
    [InlineData(0.9f, 300f)]
    [InlineData(0.01f, 0.25f)]
    public void ASmallBillboardKeepsAPixelCentreBeyondWhereItShows(float reach, float halfPixels)
    {
        var widened = RoundSprites.Widened(reach, halfPixels);
        Assert.InRange(widened, MathF.Min(1, reach + MathF.Sqrt(0.5f) / halfPixels), 1f);
        Assert.Equal(0, RoundSprites.Widened(0, halfPixels));
        Assert.Equal(1, RoundSprites.Widened(1, halfPixels));
    }

    /// <summary>The alpha a bilinear lookup clamped to the edge finds at (u, v), both 0 to 1 across the texture.</summary>
    private static float Filtered(Texture texture, float u, float v)
    {
        var tx = Math.Clamp(u * texture.Width - 0.5f, 0, texture.Width - 1);
        var ty = Math.Clamp(v * texture.Height - 0.5f, 0, texture.Height - 1);
        var (x0, y0) = ((int)tx, (int)ty);
        var (x1, y1) = (Math.Min(x0 + 1, texture.Width - 1), Math.Min(y0 + 1, texture.Height - 1));
        float At(int x, int y) => texture.Pixels[(y * texture.Width + x) * 4 + 3];
        var top = At(x0, y0) + (At(x1, y0) - At(x0, y0)) * (tx - x0);
        var bottom = At(x0, y1) + (At(x1, y1) - At(x0, y1)) * (tx - x0);
        return top + (bottom - top) * (ty - y0);
    }
}
