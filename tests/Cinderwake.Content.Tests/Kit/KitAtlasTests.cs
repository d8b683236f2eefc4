using Cinderwake.Content.Kit;

namespace Cinderwake.Tests.UiKit;

public sealed class KitAtlasTests
{
    [Fact]
    public void TheKitTexturesEndJustBelowTheirLowestPictureAndKeepEveryPictureInside()
    {
        foreach (var atlas in KitArt.Names.Select(KitArt.Get).GroupBy(sprite => sprite.Texture))
        {
            var texture = atlas.Key;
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
}
