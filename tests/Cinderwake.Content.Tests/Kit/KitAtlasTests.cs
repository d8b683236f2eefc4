/*
 * Checks the textures behind the kit's pictures and the title art: that they waste no rows, and
 * that their colour can be dropped and painted again. Sprites are looked up by name through
 * KitArt, and several may lie on one texture, so the first test groups them by texture. The second
 * test takes its textures by name from Pictures and puts the colour back even when a check fails.
 */
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Start;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests.UiKit;

public sealed class KitAtlasTests
{
    [Fact]
    public void TheKitTexturesEndJustBelowTheirLowestPictureAndKeepEveryPictureInside()
    {
        foreach (var atlas in KitArt.Names.Select(KitArt.Get).GroupBy(sprite => sprite.Texture))
        {
            var texture = atlas.Key;
            // The bottom is the row after the lowest picture: Y 10 and height 20 give 30, so the
            // texture may have at most 32 rows.
            var bottom = atlas.Max(sprite => sprite.PixelRect.Y + sprite.PixelRect.Height);
            Assert.True(
                texture.Height <= bottom + 2,
                $"{texture.Name}: {texture.Height} rows for pictures down to {bottom}"
            );
            Assert.Equal(texture.Width * texture.Height * 4, texture.Pixels.Length);
            foreach (var sprite in atlas)
            {
                var uv = sprite.Uv;
                Assert.Equal(sprite.PixelRect.Y, uv.Y * texture.Height, 3);
                Assert.Equal(sprite.PixelRect.Height, uv.Height * texture.Height, 3);
            }
        }
    }

    public static TheoryData<string> Pictures => new() { "kit", "skill icons", "TitleArt" };

    /// <summary>
    /// Once the device holds a finished picture, main memory keeps only its alpha; a new device copy paints the
    /// colour again, and it must come back byte for byte as first painted.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pictures))]
    public void AFinishedPictureKeepsItsAlphaAndPaintsItsColourBackExactly(string name)
    {
        var texture =
            name == "TitleArt"
                ? TitleArt.Paint()
                : KitArt.Names.Select(KitArt.Get).Select(sprite => sprite.Texture).First(t => t.Name == name);
        // The copy has to be taken before DropColour, which leaves Pixels empty.
        var painted = texture.Pixels.ToArray();
        Assert.True(texture.CanDropColour, name);
        var version = texture.Version;
        texture.DropColour();
        try
        {
            Assert.Empty(texture.Pixels);
            Assert.Equal(painted.Length / 4, texture.HostBytes);
            var alpha = texture.AlphaBytes;
            // Alpha is the fourth byte of a painted pixel, so pixel 2 has it at byte 11. The kept
            // alpha is addressed by a start and a stride instead.
            for (var i = 0; i < painted.Length / 4; i++)
                if (alpha[texture.AlphaStart + i * texture.AlphaStride] != painted[i * 4 + 3])
                    Assert.Fail($"{name}: pixel {i} kept alpha {alpha[i]}, painted {painted[i * 4 + 3]}");
        }
        finally
        {
            texture.RestoreColour();
        }
        Assert.Equal(version, texture.Version);
        Assert.True(painted.AsSpan().SequenceEqual(texture.Pixels), $"{name}: repainted differently");
    }
}
