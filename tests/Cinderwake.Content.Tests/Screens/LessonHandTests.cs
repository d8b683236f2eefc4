using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.BattleUI.Skills;
using Cinderwake.Data;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

/// <summary>The training lessons' hand points at its button without hiding what the player has to read.</summary>
public sealed class LessonHandTests : ScreenTest
{
    private PlayerGuideProxy Guide => GameDB.Instance.PlayerGuideProxy;

    private void AtLesson(int step)
    {
        Guide.CurGuideType = (int)GuideType.Train;
        Guide.CurGuideStep = step;
    }

    /// <summary>Through a whole bob of the hand, none of the texts is under it.</summary>
    private void AssertTheHandLeaves(IReadOnlyList<Text> texts)
    {
        Frames(3);
        Assert.True(Guide.IsInGuide);
        var finger = Panels.GetWindow<GuideWin>()!.Overlay!.HandBox.GetChild(0);
        Assert.NotEmpty(texts);
        for (var frame = 0; frame < 45; frame++)
        {
            Frames(1);
            foreach (var text in texts)
                Assert.False(
                    Overlap(ScreenRect(finger), GlyphRect(text)),
                    $"the hand {ScreenRect(finger)} covers \"{text.Value}\" {GlyphRect(text)} on frame {frame}"
                );
        }
    }

    [Theory]
    [InlineData(2)] // switch to the pistol
    [InlineData(5)] // back to the rifle
    public void AWeaponLessonLeavesTheAmmoCountsInSight(int step)
    {
        var hud = BattleWin.Instance;
        hud.Show();
        Frames(3);
        hud.ShowGunUI();
        AtLesson(step);
        if (step == 2)
            hud.CheckTrainGuide2();
        else
            hud.CheckTrainGuide5();
        AssertTheHandLeaves(
            new[] { "SelectGun1", "SelectGun2", "Boom" }
                .SelectMany(name => GameObject.Find(name)!.GetComponentsInChildren<Text>(true))
                .Where(t => t.GameObject.Name == "num" && t.GameObject.ActiveInHierarchy)
                .ToList()
        );
    }

    [Fact]
    public void TheSkillLessonLeavesTheCardsTextInSight()
    {
        var skills = GameDB.Instance.PlayerBattleSkillProxy;
        skills.isInTest = true;
        skills.InitData();
        AtLesson(3);
        var window = Panels.GetWindow<SkillSelectWin>()!;
        window.Show();
        Seconds(2.5f);
        var card = ((SkillSelectBhvr)window.Behavior!).SkillItems[1];
        AssertTheHandLeaves([card.TitleText, card.DesText]);
    }

    [Theory]
    [InlineData(GuideType.Shop, 1, "ShopToggle")]
    [InlineData(GuideType.Shop, 3, "EquipToggle")]
    public void ATabLessonLeavesTheTabsNameInSight(GuideType type, int step, string tab)
    {
        var hall = Panels.GetWindow<HallWin>()!;
        hall.Show();
        Frames(5);
        Guide.CurGuideType = (int)type;
        Guide.CurGuideStep = step;
        Assert.True(hall.CheckGuide());
        AssertTheHandLeaves(
            GameObject
                .Find(tab)!
                .GetComponentsInChildren<Text>(true)
                .Where(t => t.GameObject.ActiveInHierarchy)
                .ToList()
        );
    }
}
