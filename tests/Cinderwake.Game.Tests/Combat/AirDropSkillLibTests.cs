/*
 * Fills the skill table with small rows, loads an AirDropSkillLib for a play mode and checks which
 * skills it lists, how many draws it counts as left and what RandomOne returns. The order matters:
 * rows must be written before Load reads them, and RandomOne draws from the world's shared random
 * generator.
 */
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Data;
using Cinderwake.Data.Configs;

namespace Cinderwake.Tests.Combat;

public sealed class AirDropSkillLibTests : FreshGameTest
{
    private static void Skill(int id, string modes, int weight, int limit) =>
        GameConfigManager.Instance.CfgSkill.Dic[id.ToString(System.Globalization.CultureInfo.InvariantCulture)] =
            new SkillData
            {
                id = id,
                relateBuffId = id + 100,
                airdropSkills = modes,
                radomRate = weight,
                limit = limit,
            };

    [Fact]
    public void ModesSplitOnBothSemicolons()
    {
        Skill(1, "3;6", 10, 1);
        // This row is split by the full-width semicolon, the one above by the ASCII one.
        Skill(2, "6；5", 30, 2);
        Skill(3, "", 10, 1);
        var lib = new AirDropSkillLib();
        lib.Load(GamePlayMode.Zombie);
        Assert.Equal([1, 2], lib.SkillList.Select(s => s.SkillId));
        lib.Load(GamePlayMode.VehicleLimitTime);
        // Each Load replaces the previous list, so nothing of the Zombie skills remains.
        Assert.Empty(lib.SkillList);
        lib.Load(GamePlayMode.None);
        Assert.Empty(lib.SkillList);
    }

    [Fact]
    public void DrawsRespectLimitsAndCountWhatIsLeft()
    {
        Skill(1, "6", 10, 1);
        Skill(2, "6", 30, 2);
        Skill(3, "6", 0, 4);
        Skill(4, "6", 5, 0);
        var lib = new AirDropSkillLib();
        lib.Load(GamePlayMode.Zombie);
        // The limits add up: 1 + 2 + 4 + 0 = 7.
        Assert.Equal(7, lib.GetAvailableCount());
        var drawn = new List<int>();
        while (lib.RandomOne() is { } item)
            drawn.Add(item.SkillId);
        // Skill 4 is drawn once despite its limit of 0, as it leaves the list only after a draw.
        // Skill 3 has no weight, so it is never drawn; its 4 remain in the count and it alone
        // stays listed when RandomOne returns null.
        Assert.Equal(4, drawn.Count);
        Assert.Equal(1, drawn.Count(id => id == 1));
        Assert.Equal(2, drawn.Count(id => id == 2));
        Assert.Equal(1, drawn.Count(id => id == 4));
        Assert.Equal(4, lib.GetAvailableCount());
        Assert.Single(lib.SkillList);
    }

    // Weights 10 and 30 share the numbers 0 to 39: the first skill takes 0 to 9, the second 10 to 39.
    [Fact]
    public void EachSkillCoversItsWeightOfTheDrawnNumbers()
    {
        Skill(1, "6", 10, 99);
        Skill(2, "6", 30, 99);
        var seen = new HashSet<int>();
        for (var seed = 1; seed <= 60; seed++)
        {
            var lib = new AirDropSkillLib();
            lib.Load(GamePlayMode.Zombie);
            // Reseeded after Load, so that the draw is the first number taken from this seed. A
            // second generator with the same seed then foretells it.
            Cinderwake.Engine.Scene.World.Current.Random.Reseed(seed);
            var r = new Cinderwake.Engine.Timing.GameRandom(seed).Range(0, 40);
            seen.Add(r);
            Assert.Equal(r < 10 ? 1 : 2, lib.RandomOne()!.SkillId);
        }
        // Makes sure the seeds reached a number beside the boundary between the two skills.
        Assert.Contains(seen, r => r == 9 || r == 10);
    }

    [Fact]
    public void NegativeLimitsLowerTheCountUntilDrawn()
    {
        Skill(1, "6", 0, -2);
        Skill(2, "6", 0, 3);
        var lib = new AirDropSkillLib();
        lib.Load(GamePlayMode.Zombie);
        // -2 + 3 = 1; with both weights at zero there is still nothing to draw.
        Assert.Equal(1, lib.GetAvailableCount());
        Assert.Null(lib.RandomOne());
    }
}
