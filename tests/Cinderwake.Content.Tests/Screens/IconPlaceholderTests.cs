/*
 * Checks that an icon still waiting for its sprite, and one whose path this test never registers,
 * both start out fully transparent, and that a few frames later the first has its picture while
 * the second is still clear.
 */
using Cinderwake.Content.Screens.Start;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

public sealed class IconPlaceholderTests : ScreenTest
{
    /// <summary>
    /// Takes the byte at index 3 of each group of four as alpha. An image with no sprite at all
    /// counts as not clear.
    /// </summary>
    private static bool Clear(Image image) =>
        image.Sprite is { } sprite && sprite.Texture.AlphaBytes.Where((_, i) => i % 4 == 3).All(a => a == 0);

    [Fact]
    public void AnIconWaitingForItsPicture_OrWhosePictureIsMissing_ShowsNothing()
    {
        // The start scene hands the icons their placeholder, as the game's own start does.
        UITools.EmptyIcon = StartSceneBuilder.Build().EmptyFillIcon;
        Assets.Register("icon/slow", () => new Sprite("slow", Engine.Rendering.Texture.White));
        var waiting = GameObject.New<RectTransform>("Waiting").AddComponent<Image>();
        var missing = GameObject.New<RectTransform>("Missing").AddComponent<Image>();
        UITools.FillIcon("icon/slow", waiting, false);
        UITools.FillIcon("icon/none-such", missing, false);
        Assert.True(Clear(waiting));
        Assert.True(Clear(missing));
        Frames(6);
        Assert.Equal("slow", waiting.SpriteName);
        Assert.True(Clear(missing));
    }
}
