using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Screens.Hall;

public sealed class ProfileNameTests : ScreenTest
{
    [Theory]
    [InlineData(LanguageUtil.LanguageType.Chinese, "玩家98078", "玩家98078")]
    [InlineData(LanguageUtil.LanguageType.English, "玩家98078", "Player 98078")]
    [InlineData(LanguageUtil.LanguageType.English, "玩家980781", "玩家980781")]
    [InlineData(LanguageUtil.LanguageType.English, "玩家小明", "玩家小明")]
    public void TheDefaultNameReadsInThePlayersLanguageAndAPickedNameAsItIs(
        LanguageUtil.LanguageType language,
        string stored,
        string shown
    )
    {
        LanguageUtil.ChangeLanuage(language);
        ClientDataManager.Instance.SimpleData!.CharName = stored;
        var profile = Panels.GetWindow<RoleInfoWin>()!;
        profile.Show();
        Frames(3);
        Assert.Equal(shown, ((RoleInfoBhvr)profile.Behavior!).CharNameText.Value);
        Assert.Equal(stored, ClientDataManager.Instance.SimpleData.CharName);
        Assert.Equal("Lv.1", ((RoleInfoBhvr)profile.Behavior!).LevelText.Value);
    }
}
