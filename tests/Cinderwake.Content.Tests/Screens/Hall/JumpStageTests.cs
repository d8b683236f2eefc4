/*
 * Drives the two windows for skipping ahead in a chapter with taps and reads what they hand back.
 * JumpStageTests covers the rounds of skill picks owed for skipped stages; JumpStageOfferTests
 * covers the offer to skip, with its free, paid and declined ways out. Both constructors install a
 * video player that answers within the call and counts its plays, so a test can tell what was paid
 * for. Callbacks and events only add to counters or a list, which the tests read after letting
 * time run.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall.JumpStage;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Hall;

public sealed class JumpStageTests : ScreenTest
{
    // Every stage of the third chapter owes one pick.
    private const int Chapter = 1003;

    private readonly JumpStageSkillWin _skills;
    private int _finishes;
    private int _videos;

    public JumpStageTests()
    {
        var skills = GameDB.Instance.PlayerBattleSkillProxy;
        skills.isInTest = true;
        skills.InitData();
        skills.TestChapterId = Chapter;
        _skills = Panels.GetWindow<JumpStageSkillWin>()!;
        EventManger.Instance.Register(EventName.EVENT_JUMP_STAGE_FINISH, _ => _finishes++);
        PlayerVideoProxy.AdPlayer = (_, done) =>
        {
            _videos++;
            done(VideoResult.Success);
        };
        LoadVideoBlocker();
    }

    private JumpStageSkillBhvr View => (JumpStageSkillBhvr)_skills.Behavior!;

    /// <summary>
    /// Takes a fresh snapshot of the active items at each call, because a round of three leaves
    /// part of the list hidden. After the pick that ends a round, the next call gives the new
    /// round's items.
    /// </summary>
    private List<JumpStageSkillSelectItem> Shown => View.SkillItemList.Where(i => i.GameObject.ActiveSelf).ToList();

    private void OpenSkills(int startStep)
    {
        // A stage id is the chapter times 1000 plus the step, so step 4 gives 1003004.
        GameDB.Instance.PlayerBattleSkillProxy.TestStageId = Chapter * 1000 + startStep;
        _skills.Show();
        // The window need not be active on the frame it is shown, so this waits up to ten frames
        // before failing.
        for (var i = 0; i < 10 && !_skills.IsActive; i++)
            Frames(1);
        Assert.True(_skills.IsActive);
        Seconds(0.5f);
    }

    private void Pick(JumpStageSkillSelectItem item)
    {
        TapOn(item.IconSelectButton);
        Seconds(0.4f);
    }

    // One owed pick still opens a full first round of two picks.
    [Theory]
    [InlineData(2, new[] { 6 })]
    [InlineData(3, new[] { 6 })]
    [InlineData(4, new[] { 6, 3 })]
    [InlineData(7, new[] { 6, 6, 6 })]
    [InlineData(10, new[] { 6, 6, 6, 6, 3 })]
    public void OwedPicksComeInRoundsOfSixAndTwo_AnOddLastRoundOfThreeAndOne_ThenTheBattleIsLetGoOnce(
        int startStep,
        int[] rounds
    )
    {
        OpenSkills(startStep);
        var taken = GameDB.Instance.PlayerBattleSkillProxy.SkillSelectIdList;
        var expectedTaken = 0;
        // Three skills are offered for each pick. Step 4 skips stages 1 to 3 and owes three picks:
        // six items for two picks, then three items for one. Step 10 owes nine: four rounds of two
        // and one of one.
        foreach (var size in rounds)
        {
            Assert.Equal(size, Shown.Count);
            Assert.Equal(size / 3, _skills.CurRoundCanSelectMaxNum);
            Assert.Equal(size / 3, Shown.Count(i => i.IsRecommend));
            foreach (var item in Shown.Take(size / 3))
                Pick(item);
            expectedTaken += size / 3;
            // Checked after the whole round, because picks reach the proxy's list only when the
            // round ends.
            Assert.Equal(expectedTaken, taken.Count);
        }
        Seconds(1f);
        Assert.False(_skills.IsActive);
        // A finish raised at the end of each round, or again on closing, would push this above
        // one.
        Assert.Equal(1, _finishes);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AGivenBackPickReopensTheRound_AndSkillsAreTakenOnlyWhenTheRoundEnds()
    {
        OpenSkills(4);
        var first = Shown[0];
        Pick(first);
        Assert.True(first.IsSelect);
        Assert.Equal(1, _skills.CurRoundSelectNum);
        // A second tap on a chosen item gives it back.
        Pick(first);
        Assert.False(first.IsSelect);
        Assert.Equal(0, _skills.CurRoundSelectNum);
        Assert.True(View.TitleText.GameObject.ActiveSelf);
        Assert.Empty(GameDB.Instance.PlayerBattleSkillProxy.SkillSelectIdList);
        // Two new picks are needed to fill the round. If the returned pick still counted, the
        // first of these taps would already end it.
        Pick(Shown[1]);
        Pick(Shown[2]);
        Assert.Equal(2, _skills.CurRound);
        Assert.Equal(2, GameDB.Instance.PlayerBattleSkillProxy.SkillSelectIdList.Count);
    }

    [Fact]
    public void AReRollReplacesTheRoundOnce_AndIsIgnoredOnceTheRoundsPicksAreMade()
    {
        OpenSkills(4);
        TapOn(View.ChangeSkillButton);
        Seconds(0.2f);
        // The re-roll costs one video, keeps the round number and hides its button, so the round
        // cannot be re-rolled from it again.
        Assert.Equal(1, _videos);
        Assert.Equal(1, _skills.CurRound);
        Assert.False(View.ChangeSkillButton.GameObject.ActiveSelf);

        Pick(Shown[0]);
        Pick(Shown[1]);
        Assert.Equal(3, Shown.Count);
        // The last round's pick, then a late press of the re-roll (as a forced offer would make) changes nothing.
        TapOn(Shown[0].IconSelectButton);
        // Called on the window directly, straight after the tap and before the wait below. An
        // accepted press would raise the video count to two.
        _skills.OnClickChangeButton();
        Seconds(1f);
        Assert.Equal(1, _videos);
        Assert.False(_skills.IsActive);
        Assert.Equal(1, _finishes);
    }
}

public sealed class JumpStageOfferTests : ScreenTest
{
    private const int Chapter = 1001;

    private readonly JumpStageWin _offer;
    /// <summary>
    /// Collects the step each closed offer hands back: 6 after a skip, 1 after a refusal.
    /// </summary>
    private readonly List<int> _answers = [];
    private int _videos;
    /// <summary>
    /// Read when a video is played, not when the player is installed, so a test can change the
    /// outcome between taps.
    /// </summary>
    private VideoResult _video = VideoResult.Success;

    public JumpStageOfferTests()
    {
        // Past the save point at step 6 of the first chapter.
        GameDB.Instance.PlayerChapterProxy.ChangeStageId(Chapter * 1000 + 7);
        _offer = Panels.GetWindow<JumpStageWin>()!;
        PlayerVideoProxy.AdPlayer = (_, done) =>
        {
            _videos++;
            done(_video);
        };
        LoadVideoBlocker();
    }

    private JumpStageBhvr View => (JumpStageBhvr)_offer.Behavior!;

    private void Open()
    {
        Assert.True(GameDB.Instance.PlayerJumpStageProxy.CheckIsCanJumpStage(Chapter));
        _offer.ShowWin(Chapter, _answers.Add);
        for (var i = 0; i < 10 && !_offer.IsActive; i++)
            Frames(1);
        Assert.True(_offer.IsActive);
        Seconds(0.5f);
    }

    [Fact]
    public void TheFirstSkipIsFree_LaterOnesPayOneVideo_AndAFailedVideoLeavesTheOfferOpen()
    {
        Open();
        Assert.Equal(LanguageUtil.GetLanguage("SkipStageButtonText02"), View.ButtonText.Value);
        Assert.False(View.VideoMark!.Icon!.ActiveSelf);
        Assert.Contains("5", View.JumpInfoText.Value);
        TapOn(View.JumpButton);
        Seconds(1f);
        Assert.Equal([6], _answers);
        Assert.Equal(0, _videos);
        Assert.False(_offer.IsActive);

        Open();
        Assert.Equal(LanguageUtil.GetLanguage("SkipStageButtonText01"), View.ButtonText.Value);
        Assert.True(View.VideoMark.Icon.ActiveSelf);
        _video = VideoResult.Error;
        TapOn(View.JumpButton);
        Seconds(0.5f);
        Assert.Equal(1, _videos);
        Assert.True(_offer.IsActive);
        // Still one answer: a failed video must not call back, or the battle would get its
        // starting step unpaid.
        Assert.Single(_answers);

        _video = VideoResult.Success;
        TapOn(View.JumpButton);
        Seconds(1f);
        Assert.Equal(2, _videos);
        Assert.Equal([6, 6], _answers);
        // The free skip counts towards the daily number as well, and the failed attempt does not:
        // one free plus one paid makes two.
        Assert.Equal(2, ClientDataManager.Instance.SimpleData!.DailyJumpStageNum);
    }

    [Fact]
    public void ADueForcedVideoPlaysAndThenTheSkipAsksForItsOwnVideo()
    {
        // Spends the free skip, so the next opening is one that has to be paid for.
        Open();
        TapOn(View.JumpButton);
        Seconds(1f);
        var ads = GameDB.Instance.PlayerPopAdsProxy;
        ads.CheckGuideFinish(true);
        // Fills the declined-offer count to its maximum, which makes a forced video due at the
        // next opening.
        for (var i = 0; i < AppConst.MaxPopAdsNum; i++)
            ads.AddPopAdsCount(EPopAdsType.JumpBattle);

        Open();
        Seconds(1f);
        // Nothing is tapped after the second opening, so both videos start by themselves: the
        // forced one, then the one that pays for the skip.
        Assert.Equal(2, _videos);
        Assert.Equal([6, 6], _answers);
        Assert.False(_offer.IsActive);
        Assert.Equal(2, ClientDataManager.Instance.SimpleData!.DailyJumpStageNum);
    }

    [Fact]
    public void ClosingStartsAtStepOne_AndSpendsNoSkip()
    {
        Open();
        // The button's place is read while the offer is open, so that the spot can be tapped right
        // after closing. That late tap must not add a second answer or spend a skip.
        var jump = ScreenRect(View.JumpButton.Transform);
        TapOn(View.CloseButton);
        TapAt(new System.Numerics.Vector2(jump.X + jump.Width / 2, jump.Y + jump.Height / 2));
        Seconds(1f);
        Assert.Equal([1], _answers);
        Assert.Equal(0, ClientDataManager.Instance.SimpleData!.DailyJumpStageNum);
    }
}
