using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Screens.Hall;

public sealed class PerkTextTests : ScreenTest
{
    [Theory]
    [InlineData(LanguageUtil.LanguageType.Chinese, 1, "攻击强化+2%")]
    [InlineData(LanguageUtil.LanguageType.English, 1, "Attack training +2%")]
    public void APerksAmountFollowsItsNameAsEachLanguageWritesIt(
        LanguageUtil.LanguageType language,
        int level,
        string shown
    )
    {
        LanguageUtil.ChangeLanuage(language);
        var attack = GameConfigManager.Instance.CfgPerksId.Get(1);
        Assert.Equal(shown, PerksItemView.GetPropertyAdditionStr(attack, level));
    }
}
