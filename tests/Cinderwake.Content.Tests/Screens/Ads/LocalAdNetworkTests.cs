using Cinderwake.Content.Screens.Sdk;
using Cinderwake.Core;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Ads;

public sealed class LocalAdNetworkTests
{
    [Fact]
    public void A_restarted_game_gets_a_live_ad_service_of_its_own()
    {
        FreshGame.Start();
        var first = LocalAdNetwork.Install();
        Assert.Same(first, AdCaller.Network);
        Assert.Same(first, LocalAdNetwork.Install());

        // The next morning the game is opened again: the old world is dropped, not torn down object by object.
        FreshGame.Start();
        var second = LocalAdNetwork.Install();
        Assert.NotSame(first, second);
        Assert.Same(second, AdCaller.Network);
        Assert.Same(second, LocalAdNetwork.Current);
    }

    [Fact]
    public void A_video_after_a_restart_is_played_and_answered()
    {
        FreshGame.Start();
        LocalAdNetwork.Install();
        FreshGame.Start();
        var world = Cinderwake.Engine.Scene.World.Current;
        var network = LocalAdNetwork.Install();
        var ads = AdManager.Instance(AdManager.GdtKey);
        ads.Init(AdManager.DefaultSlots);
        string? answer = null;
        ads.PlayVideo(EVideoType.Revive, (result, _) => answer = result);
        for (var i = 0; i < 3; i++)
            world.Frame(0.1f);
        // No canvas here: the service shows and closes at once, a frame later.
        Assert.Equal(AdManager.Success, answer);
        Assert.Same(network, AdCaller.JavaObj);
    }
}
