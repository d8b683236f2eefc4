/*
 * Follows the skill banner on the battle window through its showing, restart and end, and checks
 * that an id without a skill shows nothing and logs no error.
 */
using Cinderwake.BattleUI;
using Cinderwake.Core;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class SkillBannerTests : ScreenTest
{
    [Fact]
    public void ASkillBannerShowsItsSkill_RestartsWhenShownAgain_AndHidesAtItsEnd()
    {
        var hud = BattleWin.Instance;
        hud.Show();
        Frames(3);
        var view = hud.mUIRes!;
        Assert.False(view.SkillRoot!.ActiveSelf);
        hud.ShowSkillTakeEffect(13);
        Assert.True(view.SkillRoot.ActiveSelf);
        Assert.Equal(LanguageUtil.GetLanguage("SkillName_13"), view.SkillName!.Value);
        Seconds(1.5f);
        hud.ShowSkillTakeEffect(13);
        Seconds(1.5f);
        Assert.True(view.SkillRoot.ActiveSelf);
        // The second call restarts the time: still up 1.5 seconds after it, gone after 2.5.
        Seconds(1f);
        Assert.False(view.SkillRoot.ActiveSelf);
        hud.ShowSkillTakeEffect(999);
        Assert.False(view.SkillRoot.ActiveSelf);
        Assert.Empty(Errors);
    }
}
