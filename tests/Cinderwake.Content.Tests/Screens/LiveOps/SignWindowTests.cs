using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.LiveOps;

public sealed class SignWindowTests : ScreenTest
{
    private readonly List<EVideoType> _videos = [];

    public SignWindowTests()
    {
        PlayerVideoProxy.AdPlayer = (type, done) =>
        {
            _videos.Add(type);
            done(VideoResult.Success);
        };
        LoadVideoBlocker();
    }

    // After four declined offers the window's own double-sign button presses itself 0.3 s after opening.
    [Fact]
    public void AfterFourDeclinedOffersTheDoubleSignPressesItselfThreeTenthsOfASecondLater()
    {
        var popAds = GameDB.Instance.PlayerPopAdsProxy;
        popAds.CheckGuideFinish(true);
        for (var i = 0; i < 4; i++)
            popAds.AddPopAdsCount(EPopAdsType.SignDouble);
        var sign = GameDB.Instance.PlayerSignProxy;
        Panels.GetWindow<SignNewWin>()!.Show();
        Seconds(0.25f);
        Assert.Empty(_videos);
        Seconds(0.15f);
        Assert.Equal([EVideoType.SignIn], _videos);
        Assert.Equal(SignState.CanNotSignAndLastSignIsDouble, sign.GetTodaySignState());
        Assert.Empty(Errors);
    }
}
