using Cinderwake.Core;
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

    /// <summary>Every day's reward name reads at the body size inside its cell, on a second line if it must.</summary>
    [Theory]
    [InlineData(LanguageUtil.LanguageType.English, 540, 960)]
    [InlineData(LanguageUtil.LanguageType.Chinese, 540, 960)]
    [InlineData(LanguageUtil.LanguageType.English, 720, 1080)]
    public void EveryRewardNameReadsWholeInItsCell(LanguageUtil.LanguageType language, int width, int height)
    {
        AtScreen(width, height);
        LanguageUtil.ChangeLanuage(language);
        var win = Panels.GetWindow<SignNewWin>()!;
        win.Show();
        Seconds(0.5f);
        foreach (var cell in ((SignNewBhvr)win.Behavior!).SignItemList)
        {
            var name = cell.ItemNameText!;
            if (!name.GameObject.ActiveInHierarchy || name.Value.Length == 0)
                continue;
            var box = ScreenRect(cell.Transform);
            var letters = GlyphRect(name);
            Assert.True(name.ShownFontSize >= 19f, $"\"{name.Value}\" shrinks to {name.ShownFontSize}");
            Assert.True(
                letters.X >= box.X + 6 && letters.XMax <= box.XMax - 6,
                $"\"{name.Value}\" {letters} fills its cell {box} to the edge"
            );
        }
        Assert.Empty(Errors);
    }
}
