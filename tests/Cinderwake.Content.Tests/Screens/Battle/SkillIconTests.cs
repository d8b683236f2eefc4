/*
 * Checks the skill icons in the pause window's list, the description that pops up while one is
 * held, and the mapping from a score to a quality and its frame. The list test takes three skills
 * through the proxy and then calls the cell's pointer handlers directly, so no screen position is
 * involved.
 */
using Cinderwake.BattleUI;
using Cinderwake.BattleUI.Skills;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class SkillIconTests : ScreenTest
{
    [Fact]
    public void PauseListsTheTakenSkills_AndHoldingOneDescribesItAboveTheIcon()
    {
        var skills = GameDB.Instance.PlayerBattleSkillProxy;
        skills.isInTest = true;
        skills.InitData();
        foreach (var id in new[] { 12, 5, 8 })
            skills.SelectSkill(id, false);
        var pause = Panels.GetWindow<PauseWin>()!;
        pause.Show();
        Frames(30);
        var list = ((PauseBhvr)pause.Behavior!).SkillScrollRect;
        Assert.Equal(3, list.totalCount);
        // The skills are listed and the empty loot list says it is empty.
        Assert.False(((PauseBhvr)pause.Behavior!).NoSkillsNote!.ActiveSelf);
        Assert.True(((PauseBhvr)pause.Behavior!).NoLootNote!.ActiveInHierarchy);
        // The list keeps the order of taking, so index 1 is the second skill taken, 5.
        var cell = list.LiveCells[1].GetComponent<SkillIconItem>()!;
        Assert.Equal(LanguageUtil.GetLanguage("SkillName_5"), cell.mNameText.Value);

        cell.OnPointerDown(new PointerEventData());
        Frames(2);
        var describe = Panels.GetWindow<SkillItemDescribeWin>()!;
        Assert.True(describe.IsActive);
        var view = (SkillItemDescribeBhvr)describe.Behavior!;
        Assert.Equal(LanguageUtil.GetLanguage("SkillDesc_5"), view.DesText.Value);
        Assert.Equal(LanguageUtil.GetLanguage("Quality2"), view.QualityText.Value);
        // The description must stand 0.8 above the icon in world units, compared to three
        // decimals.
        var lift = view.SkillDescribe.Position - cell.mImage.Transform.Position;
        Assert.Equal(0.8f, lift.Y, 3);

        cell.OnPointerUp(new PointerEventData());
        Frames(2);
        Assert.False(describe.IsActive);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The rows sit on the edges of the bands: 200 and 299 give 3, 301 gives 4, while exactly 300
    /// gives 2, the same as 199.
    /// </summary>
    [Theory]
    [InlineData(300, 2)]
    [InlineData(301, 4)]
    [InlineData(200, 3)]
    [InlineData(299, 3)]
    [InlineData(199, 2)]
    public void AScoreGivesItsQualityFrameAndName(int score, int quality)
    {
        var q = GameDB.Instance.PlayerBattleSkillProxy.GetSkillQualityByScoreNum(score);
        Assert.Equal(quality, (int)q);
        Assert.Equal("icon/r" + quality, SkillLook.FramePath(q));
    }
}
