using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;

namespace Cinderwake.Tests.Equipment;

/// <summary>
/// The old balance's players are owed the experience of the levels their easy chapter would have brought and the
/// strengthening steps their worn pieces would have taken; levels end at 100 × n on a table of ten.
/// </summary>
public sealed class CompensationListTests : EquipmentFixture
{
    public CompensationListTests() => Begin();

    private static (int, decimal)[] Owed() => [.. LogicUtil.NewVersionCompensation().Select(i => (i.id, i.value))];

    private static (int, decimal)[] Materials(decimal weapon, decimal others = 0) =>
        [(60001, weapon), (60002, others), (60003, others), (60004, others), (60005, others), (60006, others)];

    [Fact]
    public void TheEasyChapterBuysLevelsAndStrengtheningSteps()
    {
        for (var type = EquipType.SubWeapon; type <= EquipType.Accessory; type++)
            if (Equip.GetCurrentEquipByType(type) is { } worn)
                Equip.Unequip(worn.mUid);
        var rifle = Equip.GetCurrentEquipByType(EquipType.MainWeapon)!;
        Db.PlayerChapterProxy.ChangeStageId(1001003);
        Db.PlayerBaseProxy.AddExp(150);

        // Chapter 1: one level (to 3, which starts at 200) and one step from the rifle's count, at twice its gold.
        Assert.Equal([(AppConst.ExpId, 50m), (AppConst.GoldId, 200m), .. Materials(1)], Owed());

        // Chapter 2: 2 × 1.5 = 3 levels (to 5, which starts at 400) and steps 1 to 3 of the rifle; a bare slot
        // counts from step 1 below 0 + 3, so it is owed steps 1 and 2.
        Db.PlayerChapterProxy.ChangeStageId(1002001);
        Assert.Equal([(AppConst.ExpId, 250m), (AppConst.GoldId, 1900m + 5 * 700m), .. Materials(6, 3)], Owed());

        // Back at chapter 1, a rifle at count 2 takes step 2 alone.
        Db.PlayerChapterProxy.ChangeStageId(1001003);
        rifle.mStrengthenCount = 2;
        Assert.Equal([(AppConst.ExpId, 50m), (AppConst.GoldId, 500m), .. Materials(2)], Owed());
    }

    [Theory]
    [InlineData(900, true)]
    [InlineData(950, false)]
    public void AtTheTopLevelTheExperienceIsOwedOnlyWhileShort(int total, bool owed)
    {
        Db.PlayerChapterProxy.ChangeStageId(1001003);
        Db.PlayerBaseProxy.AddExp(total);
        Assert.Equal(10u, Db.PlayerBaseProxy.Level);
        var list = Owed();
        Assert.Equal(owed, list.Contains((AppConst.ExpId, 0m)));
        Assert.Equal(owed ? 8 : 7, list.Length);
        Assert.DoesNotContain(list, entry => entry.Item1 == AppConst.ExpId && !owed);
    }

    [Fact]
    public void PerkPointsFollowTheNewTableAndAreNeverNegative()
    {
        Assert.Equal(
            [(AppConst.DiamondId, 500m), (AppConst.PerksPoint, 0m)],
            LogicUtil.NewVersionCompensation1().Select(i => (i.id, i.value))
        );
        Db.PlayerBaseProxy.AddExp(650);
        Assert.Equal(7u, Db.PlayerBaseProxy.Level);
        // Levels 5 to 7 pay 2 points where the old table paid 1.
        Assert.Equal(3, LogicUtil.GetPerksVersionDiff());
    }
}
