/*
 * Opens training, shop and gear lessons on the real windows and checks that the pointing hand
 * covers none of the text the player needs. Each test puts the guide proxy at a step, opens or
 * asks the window that offers it, and passes the texts to AssertTheHandLeaves, which follows the
 * hand frame by frame. The guide state lives in the shared game database, so the step is set
 * before the window is asked to offer its lesson. The last test also checks the layout of a row
 * whose button the lesson lifts out.
 */
using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.BattleUI.Skills;
using Cinderwake.Data;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Detail;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

/// <summary>The training lessons' hand points at its button without hiding what the player has to read.</summary>
public sealed class LessonHandTests : ScreenTest
{
    private PlayerGuideProxy Guide => GameDB.Instance.PlayerGuideProxy;

    /// <summary>
    /// Writes the guide's type and step directly, so a lesson can be tried without playing those
    /// before it.
    /// </summary>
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
        // Without this an empty list would pass, since the loop below would compare nothing.
        Assert.NotEmpty(texts);
        // The hand moves, so one frame proves little; its box is measured anew on each of 45
        // frames. The text is measured by its glyphs, so the hand may lie over the empty part of a
        // label's box.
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
        // Inactive texts are fetched too and then filtered, which keeps just the counts named
        // "num" that are on screen.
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
        // Gives the cards time to settle before their texts are measured.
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
        // A true result shows that the hall offered the step; otherwise the hand check would have
        // no lesson to judge.
        Assert.True(hall.CheckGuide());
        AssertTheHandLeaves(
            GameObject
                .Find(tab)!
                .GetComponentsInChildren<Text>(true)
                .Where(t => t.GameObject.ActiveInHierarchy)
                .ToList()
        );
    }

    [Theory]
    [InlineData(GuideType.Shop, 11)]
    [InlineData(GuideType.Equip, 1)]
    public void ABattleButtonLessonLeavesTheButtonsNameAndEnergyCostInSight(GuideType type, int step)
    {
        var hall = Panels.GetWindow<HallWin>()!;
        hall.Show();
        Frames(5);
        Guide.CurGuideType = (int)type;
        Guide.CurGuideStep = step;
        Assert.True(hall.CheckGuide());
        var chapter = (HallChapterView)hall.GetChildView(HallChildViewType.Chapter)!;
        var texts = chapter
            .GetBeginBattleRectTransform()
            .GetComponentsInChildren<Text>(true)
            .Where(t => t.GameObject.ActiveInHierarchy && t.Value.Length > 0)
            .ToList();
        // The button's name and its energy cost. The exact count catches a cost that is hidden or
        // blank, which the filter would otherwise drop unnoticed.
        Assert.Equal(2, texts.Count);
        AssertTheHandLeaves(texts);
    }

    [Fact]
    public void AButtonLiftedOutOfItsRowLeavesItsNeighboursWhereTheyWere_AndTheRowWholeAfterwards()
    {
        var equip = GameDB.Instance.PlayerEquipProxy;
        equip.PushEquip(1010401, 1, null);
        // The new piece is picked by table id and by not being worn, since a worn piece could
        // share that id.
        var uid = equip.GetAllHaveEquipDic().Values.First(i => i.mEquipId == 1010401 && !equip.IsCurEquip(i.mUid)).mUid;
        var detail = Panels.GetWindow<EquipDetailWin>()!;
        EquipDetailWin.ShowByData(uid, () => { });
        Seconds(1f);
        // The window is first opened with no lesson set up here, to record where the three buttons
        // stand; the same piece is opened again below for comparison.
        var modify = ScreenRect(detail.View!.GoToTransformButton.Transform);
        var salvage = ScreenRect(detail.View.DecomposeButton.Transform);
        var wear = ScreenRect(detail.View.EquipButton.Transform);
        // The row is kept by name and child count, not by reference, because it is looked up again
        // in the view of the second opening.
        var home = detail.View.EquipButton.Transform.Parent!.GameObject.Name;
        var children = detail.View.EquipButton.Transform.Parent!.ChildCount;
        detail.Hide();
        Seconds(0.5f);

        Guide.UnlockGuide(GuideType.Equip);
        Guide.CurGuideStep = 8;
        EquipDetailWin.ShowByData(uid, () => { });
        Seconds(1f);
        var view = detail.View!;
        var row = view.Transform.FindDeep(home)!;
        Assert.True(Guide.IsCurrentStep(GuideType.Equip, 8) && Guide.IsInGuide);
        // A different parent proves that the lesson lifted the button out. The three equal
        // rectangles then show that neither it nor its neighbours moved, though the row has lost a
        // child.
        Assert.NotSame(row, view.EquipButton.Transform.Parent);
        Assert.Equal(modify, ScreenRect(view.GoToTransformButton.Transform));
        Assert.Equal(salvage, ScreenRect(view.DecomposeButton.Transform));
        Assert.Equal(wear, ScreenRect(view.EquipButton.Transform));
        AssertTheHandLeaves([view.EquipButton.GetComponentInChildren<Text>(true)!]);

        Guide.RestoreTarget();
        Frames(2);
        Assert.Same(row, view.EquipButton.Transform.Parent);
        // The same count as before the lesson means the button is back and nothing extra was left
        // in the row to hold its place.
        Assert.Equal(children, row.ChildCount);
        Assert.Empty(Errors);
    }
}
