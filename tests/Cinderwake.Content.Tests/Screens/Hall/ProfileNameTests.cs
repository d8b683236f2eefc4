/*
 * Checks the player's name in the profile window, both as displayed and as changed through the
 * rename dialog. The name lives in SimpleData.CharName, and the profile turns it into display text
 * without altering the record. The rename test works by taps and typed text, so it also covers the
 * path from the profile's button through the dialog back to the open profile.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Input;
using Cinderwake.Hall;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Hall;

public sealed class ProfileNameTests : ScreenTest
{
    /// <summary>
    /// 玩家 followed by five digits counts as the default name and reads "Player 98078" in English.
    /// Six digits, or letters after the prefix, make it a picked name that is shown unchanged.
    /// </summary>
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
        Assert.Equal("1", ((RoleInfoBhvr)profile.Behavior!).LevelText.Value);
    }

    [Fact]
    public void ARenameTypedAndConfirmedShowsAtOnceInTheOpenProfile_AndARefusedOneKeepsTheDialogOpen()
    {
        LanguageUtil.ChangeLanuage(LanguageUtil.LanguageType.English);
        ClientDataManager.Instance.SimpleData!.CharName = "Ash";
        var profile = Panels.GetWindow<RoleInfoWin>()!;
        profile.Show();
        Seconds(0.5f);
        var card = (RoleInfoBhvr)profile.Behavior!;
        TapOn(card.ChangeNameButton);
        Seconds(0.5f);
        var rename = Panels.GetWindow<ChangeNameWin>()!;
        Assert.True(rename.IsActive);
        var dialog = (ChangeNameBhvr)rename.Behavior!;

        TapOn(dialog.NameInput);
        // The typed name equals the current one, so confirming raises the RepeatName toast and
        // changes nothing.
        InputSystem.Current.AddText("Ash");
        Frames(2);
        TapOn(dialog.ConfirmButton);
        Frames(3);
        Assert.True(rename.IsActive);
        Assert.Equal(LanguageUtil.GetLanguage(ErrorCode.RepeatName), Panels.GetWindow<ToastWin>()!.CurrentText);

        TapOn(dialog.NameInput);
        // The refused text is still in the field and typing appends to it: "Ash" + "en" gives the
        // "Ashen" expected below.
        InputSystem.Current.AddText("en");
        Frames(2);
        TapOn(dialog.ConfirmButton);
        Seconds(0.5f);
        Assert.False(rename.IsActive);
        Assert.Equal("Ashen", ClientDataManager.Instance.SimpleData.CharName);
        Assert.Equal("Ashen", card.CharNameText.Value);
        Assert.Empty(Errors);
    }
}
