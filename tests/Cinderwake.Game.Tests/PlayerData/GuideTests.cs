/*
 * Follows the tutorial guides through their life: a guide starts, shows its current step,
 * completes it and goes on to the next step or guide. TryActiveGuideStep shows a step through the
 * hall and sets IsInGuide, and TryCompleteGuideStep puts it away and advances CurGuideStep. Guides
 * that fall due while another runs wait their turn, and a restart goes back to a step from which
 * the guide can be resumed. FakeHall records what was shown or restored.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.PlayerData;

public sealed class GuideTests : PlayerDataFixture
{
    private readonly FakeHall mHall = new();

    private PlayerGuideProxy Guide => Db.PlayerGuideProxy;

    /// <summary>
    /// Places the player directly at a step, without the start or completion that would normally
    /// lead there. This comes after Begin, which sets up the proxy being written to.
    /// </summary>
    private void BeginWithGuide(GuideType type, int step, DateTime? at = null)
    {
        Begin(at);
        HallHost.Current = mHall;
        Guide.CurGuideType = (int)type;
        Guide.CurGuideStep = step;
    }

    private Transform[] Targets()
    {
        var parent = new GameObject("panel");
        var button = new GameObject("button");
        // The button gets a parent because restoring a target hands the hall its parent and index
        // along with it.
        button.Transform.SetParent(parent.Transform);
        return [button.Transform];
    }

    [Fact]
    public void AClimbOverSeveralGuideLevelsStartsTheFirst_AndEachOtherOnceTheOneBeforeIsDone()
    {
        // Train at step 11 is a finished guide, so nothing holds back the ones that the levels
        // bring.
        BeginWithGuide(GuideType.Train, 11);
        Db.PlayerBaseProxy.AddExp(550);
        Assert.Equal(((int)GuideType.Shop, 1), (Guide.CurGuideType, Guide.CurGuideStep));
        // Skips to the last step of the shop guide. Completing it ends the guide, which lets Task
        // start.
        Guide.CurGuideStep = 11;
        Guide.TryActiveGuideStep(GuideType.Shop, 11, Targets());
        Guide.TryCompleteGuideStep(GuideType.Shop, 11);
        Assert.Equal(((int)GuideType.Task, 1), (Guide.CurGuideType, Guide.CurGuideStep));
        Guide.TryActiveGuideStep(GuideType.Task, 1, [.. Targets(), .. Targets()]);
        // The task finger completes its own step, so one second is enough for Perks to follow.
        RunWholeSeconds(1);
        Assert.Equal(((int)GuideType.Perks, 1), (Guide.CurGuideType, Guide.CurGuideStep));
        Assert.Equal("1", Db.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsShowUnlockFangZhi));

        // The activity's level comes while the perks guide still runs, and a restart comes between.
        Db.PlayerBaseProxy.AddExp(200);
        // Perks is still the current guide after the restart, and the activity guide owed since
        // the last level must be remembered until Perks is done.
        Restart(Start);
        Assert.Equal(((int)GuideType.Perks, 1), (Guide.CurGuideType, Guide.CurGuideStep));
        Guide.TryActiveGuideStep(GuideType.Perks, 1, Targets());
        Guide.TryCompleteGuideStep(GuideType.Perks, 1);
        Assert.Equal(((int)GuideType.Activity, 1), (Guide.CurGuideType, Guide.CurGuideStep));
    }

    [Fact]
    public void TheDifficultyGuidesWaitBehindAnUnfinishedActivityGuide_ButTheirKeyMovesOn()
    {
        BeginWithGuide(GuideType.Train, 11);
        // Marks the shop, task and perks guides as started, so the 750 experience, the same total
        // as 550 + 200 in the test above, leads straight to Activity.
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.LevelGuidesStarted, "3");
        Db.PlayerBaseProxy.AddExp(750);
        Assert.Equal((int)GuideType.Activity, Guide.CurGuideType);
        Db.PlayerChapterProxy.UnlockChapter(2001);
        // The key goes to 1 although Activity, still at step 1, keeps its place, so no difficulty
        // guide starts from this call.
        Guide.TryUnlockDifficultyGuide();
        Assert.Equal("1", Db.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsFirstDifficultyGuide));
        Assert.Equal((int)GuideType.Activity, Guide.CurGuideType);
        // Step 2 is past the only activity step, so the guide counts as finished and the next call
        // can start DifficultyChapter.
        Guide.CurGuideStep = 2;
        Guide.TryUnlockDifficultyGuide();
        Assert.Equal("2", Db.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsFirstDifficultyGuide));
        Assert.Equal((int)GuideType.DifficultyChapter, Guide.CurGuideType);
    }

    /// <summary>
    /// A resumed step may lie behind or ahead. Shop 7 goes back to 6, but Shop 10 goes on to 11 and
    /// Equip 3 to 22, so the stored step can't simply be reused or lowered.
    /// </summary>
    [Theory]
    [InlineData(GuideType.Shop, 7, 6)]
    [InlineData(GuideType.Shop, 10, 11)]
    [InlineData(GuideType.Skin, 12, 10)]
    [InlineData(GuideType.Equip, 3, 22)]
    [InlineData(GuideType.Equip, 14, 13)]
    [InlineData(GuideType.Train, 6, 1)]
    [InlineData(GuideType.GetStrong, 1, 2)]
    [InlineData(GuideType.Perks, 1, 1)]
    public void ARestartResumesAtTheStartOfTheStepGroup(GuideType type, int step, int resumed)
    {
        BeginWithGuide(type, step);
        // Takes the player past chapter 1001 before the restart, so the cases are resumed with the
        // first chapter complete.
        Db.PlayerChapterProxy.ChangeStageId(1001003);
        Db.PlayerChapterProxy.UnlockChapter(1002);
        Restart(Start);
        Assert.Equal(((int)type, resumed), (Guide.CurGuideType, Guide.CurGuideStep));
    }

    [Fact]
    public void OnlyTheCurrentStepShows_OneAtATime_AndCompletesOnlyOnceShown()
    {
        BeginWithGuide(GuideType.Shop, 3);
        // A step that has not been shown can't be completed, even when it is the current one.
        Assert.False(Guide.TryCompleteGuideStep(GuideType.Shop, 3));
        Assert.False(Guide.TryActiveGuideStep(GuideType.Shop, 4, Targets()));
        Assert.True(Guide.TryActiveGuideStep(GuideType.Shop, 3, Targets()));
        // The same step is refused while it is already on show, so its targets are not taken
        // twice.
        Assert.False(Guide.TryActiveGuideStep(GuideType.Shop, 3, Targets()));
        Assert.True(Guide.IsInGuide);
        var completed = false;
        Assert.True(Guide.TryCompleteGuideStep(GuideType.Shop, 3, () => completed = true));
        Assert.True(completed);
        Assert.Equal((4, false), (Guide.CurGuideStep, Guide.IsInGuide));
        // The three refused calls left no trace in the hall; one show and one restore remain.
        Assert.Equal(["guide Shop 3", "restore 1"], mHall.Calls);
        // Jumping moves from 4 to 5 without showing step 4.
        Guide.JumpGuideStep(GuideType.Shop, 4);
        Assert.Equal(5, Guide.CurGuideStep);
    }

    [Fact]
    public void ATalkWithoutATargetShows_ButAStepWhoseTargetIsHiddenWaits()
    {
        BeginWithGuide(GuideType.Equip, 3);
        var hidden = Targets();
        hidden[0].GameObject.SetActive(false);
        // A refusal leaves IsInGuide false, so the same step can be tried again later. With an
        // empty target list there is nothing to wait for, and it shows.
        Assert.False(Guide.TryActiveGuideStep(GuideType.Equip, 3, hidden));
        Assert.False(Guide.IsInGuide);
        Assert.True(Guide.TryActiveGuideStep(GuideType.Equip, 3, []));
        Assert.Equal(["guide Equip 3"], mHall.Calls);
    }

    [Fact]
    public void TheTrainingStepNoScreenShowsCompletesWhenCurrent_SoTheTrainingCanFinish()
    {
        BeginWithGuide(GuideType.Train, 10);
        // An exception to the rule that a step must be shown first: nothing activates Train 10,
        // and without this the guide could never reach 11.
        Assert.True(Guide.TryCompleteGuideStep(GuideType.Train, 10));
        Assert.True(Guide.IsFinish());
    }

    [Fact]
    public void ALostFirstChapterStepJumpsToTheEnd()
    {
        BeginWithGuide(GuideType.Chapter1Dead, 2);
        Guide.TryActiveGuideStep(GuideType.Chapter1Dead, 2, Targets());
        // Completing step 2 ends the guide at once instead of leading to a step 3.
        Guide.TryCompleteGuideStep(GuideType.Chapter1Dead, 2);
        Assert.True(Guide.IsFinish());
    }

    [Fact]
    public void StartingAGuideWhileAStepShowsPutsTheStepAway_SoTheNewGuideCanRun()
    {
        BeginWithGuide(GuideType.Shop, 3);
        Guide.TryActiveGuideStep(GuideType.Shop, 3, Targets());
        // The shown shop step must be put away here. If IsInGuide stayed true, the first perks
        // step would be refused.
        Guide.UnlockGuide(GuideType.Perks);
        Assert.False(Guide.IsInGuide);
        Assert.Equal("restore 1", mHall.Calls[^1]);
        Assert.True(Guide.TryActiveGuideStep(GuideType.Perks, 1, Targets()));
    }

    [Fact]
    public void TheTaskFingerCompletesItsStepAsSoonAsItShows()
    {
        BeginWithGuide(GuideType.Task, 1);
        var touch = Listen(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
        // The step takes two targets and shows as a finger, so the hall gets no ordinary guide
        // call. The fake runs the show action at once, which completes the step.
        Assert.True(Guide.TryActiveGuideStep(GuideType.Task, 1, [.. Targets(), .. Targets()]));
        RunWholeSeconds(1);
        Assert.Single(touch);
        Assert.Equal("finger Task", mHall.Calls.Single());
        Assert.True(Guide.IsFinish());
    }

    [Fact]
    public void TheActivityFingerShowsForItsStillHiddenButton_AndRevealsItWhenItCloses()
    {
        BeginWithGuide(GuideType.Activity, 1);
        var button = Targets();
        button[0].GameObject.SetActive(false);
        // A hidden target makes an ordinary step wait, but here the button is meant to be hidden
        // still.
        Assert.True(Guide.TryActiveGuideStep(GuideType.Activity, 1, button));
        RunWholeSeconds(1);
        Assert.Equal("finger Activity", mHall.Calls.Single());
        Assert.True(Guide.IsFinish());
        // The guide is already finished when the finger closes; revealing the button is left to
        // this closing action.
        mHall.FingerHidden!();
        Assert.True(button[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void TheSkinGuideStartsOnceFromAMailReward()
    {
        BeginWithGuide(GuideType.Train, 11);
        // Item 1001 does not start the guide; 9000205 does.
        Guide.TryUnlockSkinGuide([new BaseItem(1001, 5)]);
        Assert.Equal((int)GuideType.Train, Guide.CurGuideType);
        Guide.TryUnlockSkinGuide([new BaseItem(9000205, 1)]);
        Assert.Equal(((int)GuideType.Skin, 1), (Guide.CurGuideType, Guide.CurGuideStep));
        Guide.CurGuideStep = 4;
        // The guide is under way at step 4, and a second such reward must not send it back to 1.
        Guide.TryUnlockSkinGuide([new BaseItem(9000205, 1)]);
        Assert.Equal(4, Guide.CurGuideStep);
    }
}
