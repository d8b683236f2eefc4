/*
 * Checks the queue through which UITools puts icons on images. The constructor registers sprites
 * under known paths and sets the shared empty icon, so a sprite's name tells which picture
 * arrived. Requests are served as frames pass, so the tests call Frames before they read a loaded
 * picture.
 */
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.UI;

public sealed class IconQueueTests : UiTest
{
    private static Image NewImage() => GameObject.New<RectTransform>("Image").AddComponent<Image>();

    public IconQueueTests()
    {
        foreach (var name in new[] { "icon/a", "icon/b", "icon/c", "icon/r3", "icon/r4" })
            Assets.Register(name, () => new Sprite(name, Engine.Rendering.Texture.White));
        UITools.EmptyIcon = new Sprite("empty", Engine.Rendering.Texture.White);
    }

    [Fact]
    public void SeveralRequestsForOneImage_LoadOnlyTheLast()
    {
        var image = NewImage();
        UITools.FillIcon("icon/a", image, false);
        UITools.FillIcon("icon/b", image, false);
        UITools.FillIcon("icon/c", image, false);
        // No frame has run yet, so the image still shows the empty icon. Each new request for the
        // image replaces the waiting one, which is why "c" arrives and nothing stays pending.
        Assert.Equal("empty", image.SpriteName);
        Frames(4);
        Assert.Equal("c", image.SpriteName);
        Assert.Equal(0, UITools.PendingIconCount);
    }

    [Fact]
    public void AnEmptyPathShowsTheEmptyIcon_AndTheSamePictureIsNotLoadedAgain()
    {
        var image = NewImage();
        UITools.FillIcon("", image, true);
        Assert.Equal("empty", image.SpriteName);
        UITools.FillQualityImage(image, Cinderwake.Equipment.EquipQuality.Purple);
        Frames(2);
        Assert.Equal("r3", image.SpriteName);
        UITools.FillQualityImage(image, Cinderwake.Equipment.EquipQuality.Purple);
        // Read without running a frame: the image already shows r3, so the repeat was never
        // queued.
        Assert.Equal(0, UITools.PendingIconCount);
        Assert.Equal("r3", image.SpriteName);
    }

    [Fact]
    public void MoreRequestsThanThePoolHolds_AllLoad()
    {
        // Twenty images more than the pool size, so the requests can't all hold a pool entry at
        // once.
        var images = Enumerable.Range(0, UITools.IconPoolSize + 20).Select(_ => NewImage()).ToList();
        foreach (var image in images)
            UITools.FillIcon("icon/a", image, false);
        Frames(2);
        Assert.All(images, i => Assert.Equal("a", i.SpriteName));
    }
}
