/*
 * Checks the wording of perk rows in Chinese and English, switching the language before any text
 * is looked up: the amount string for a perk and level, and whether a perk's name contains its
 * stat's name.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Screens.Hall;

public sealed class PerkTextTests : ScreenTest
{
    [Theory]
    [InlineData(LanguageUtil.LanguageType.Chinese, 1, "攻击+2%")]
    [InlineData(LanguageUtil.LanguageType.English, 1, "Attack +2%")]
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

    /// <summary>A perk's row reads "name +amount", so the name must say what the amount is of.</summary>
    [Theory]
    [InlineData(LanguageUtil.LanguageType.Chinese)]
    [InlineData(LanguageUtil.LanguageType.English)]
    public void EachPerkIsNamedByTheStatItRaises(LanguageUtil.LanguageType language)
    {
        LanguageUtil.ChangeLanuage(language);
        var config = GameConfigManager.Instance;
        for (var id = 1; id <= 9; id++)
        {
            // Ids 1 to 9 must all have a row in the perk table.
            var perk = config.CfgPerksId.Get(id)!;
            // A perk whose propertyId finds no property row has no stat name to compare with, so
            // it is passed over.
            if (config.CfgEquipmentProperty.Get(perk.propertyId) is not { } property)
                continue;
            var stat = LanguageUtil.GetLanguage(property.nameKey);
            var name = LanguageUtil.GetLanguage(perk.nameKey);
            Assert.Contains(stat, name, StringComparison.OrdinalIgnoreCase);
        }
    }
}
