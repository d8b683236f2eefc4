/*
 * Plays the skill pick window through its buttons on simulated time. A test opens the window, lets
 * the three reels run out, then taps cards, the re-roll or the background and lets seconds pass.
 * What happened is read from the shared pick list in PlayerBattleSkillProxy, from counters for
 * videos and the continue event, and from the window's touch lock count. Open has to come before
 * SpinToTheEnd, and picks count only after the last reel has stopped. Forced videos are made due
 * by raising the counters of PlayerPopAdsProxy.
 */
using Cinderwake.BattleUI.Skills;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class SkillSelectTests : ScreenTest
{
    // The reels start 0.2 s after the offer; at 60 frames a second a tick of the name ticker takes 5 frames.
    private const float StartDelay = 0.2f;
    private const float Tick = 5f / 60f;

    private readonly SkillSelectWin _window;
    /// <summary>
    /// Only the first entry is read and it is not removed, so a result added here holds for each
    /// later video of the test. An empty list means success.
    /// </summary>
    private readonly List<VideoResult> _videoResults = [];
    private int _continues;
    private int _videos;

    public SkillSelectTests()
    {
        var skills = GameDB.Instance.PlayerBattleSkillProxy;
        skills.isInTest = true;
        skills.InitData();
        _window = Panels.GetWindow<SkillSelectWin>()!;
        EventManger.Instance.Register(EventName.EVENT_CONTINUE_GAME, _ => _continues++);
        PlayerVideoProxy.AdPlayer = (_, done) =>
        {
            _videos++;
            done(_videoResults.Count > 0 ? _videoResults[0] : VideoResult.Success);
        };
        LoadVideoBlocker();
    }

    private SkillSelectBhvr View => (SkillSelectBhvr)_window.Behavior!;

    private SkillSelectItem Slot(int k) => View.SkillItems[k];

    /// <summary>
    /// Reads the proxy's list at each call, in the order the skills were picked.
    /// </summary>
    private static List<int> Taken => GameDB.Instance.PlayerBattleSkillProxy.SkillSelectIdList;

    /// <summary>
    /// Show need not make the window active at once, so up to ten frames are granted before the
    /// assert fails.
    /// </summary>
    private void Open()
    {
        _window.Show();
        for (var i = 0; i < 10 && !_window.IsActive; i++)
            Frames(1);
        Assert.True(_window.IsActive);
    }

    /// <summary>
    /// Waits 0.2 + 15 * 5/60 + 0.1 = 1.55 s, just past the stop of the longest reel. Call it
    /// straight after Open or a re-roll; the zero lock count proves that taps are accepted again.
    /// </summary>
    private void SpinToTheEnd()
    {
        Seconds(StartDelay + 15 * Tick + 0.1f);
        Assert.Equal(0, _window.TouchLockNum);
    }

    /// <summary>
    /// Past the guide, the reels stop, enough extra-pick offers are then declined to force the next video, and the
    /// player takes the free pick.
    /// </summary>
    private void TakeTheFreePickWithAForcedVideoDue()
    {
        var ads = GameDB.Instance.PlayerPopAdsProxy;
        ads.CheckGuideFinish(true);
        Open();
        SpinToTheEnd();
        // Filling the counter after the reels stop, but before the pick, makes the extra-pick
        // video due at the pick. The helper returns right after the tap, so the caller decides
        // whether the video gets the time to start.
        for (var i = 0; i < AppConst.MaxPopAdsNum; i++)
            ads.AddPopAdsCount(EPopAdsType.BattleExtraSkill);
        Seconds(0.5f);
        TapOn(Slot(1).SelectButton);
    }

    [Fact]
    public void ReelsStopInTurn_ShowTheOfferedSkillLast_AndTakeNoPickBeforeTheLastStop()
    {
        Open();
        Assert.Equal(3, _window.TouchLockNum);
        Assert.Equal(0f, View.TitleCanvasGroup.Alpha);
        // About 0.67 s in: the first reel stopped after 5 ticks at 0.62 s, while the second needs
        // 10 ticks and runs until 1.03 s.
        Seconds(StartDelay + 5 * Tick + 0.05f);
        Assert.Equal([true, false, false], View.SkillItems.Select(s => s.IsStopped));
        // A spinning card shows no description: under the passing names it would describe another skill.
        Assert.Equal([true, false, false], View.SkillItems.Select(s => s.DesText.GameObject.ActiveSelf));
        // This card has stopped, but the others still hold the lock, so the tap must be lost. The
        // half second after it leads to about 1.17 s, between the second stop and the third at
        // 1.45 s.
        TapOn(Slot(0).SelectButton);
        Seconds(0.5f);
        Assert.Equal([true, true, false], View.SkillItems.Select(s => s.IsStopped));
        Assert.Empty(Taken);

        Seconds(5 * Tick + 0.05f);
        Assert.All(View.SkillItems, s => Assert.True(s.IsStopped));
        Assert.Equal(1f, View.TitleCanvasGroup.Alpha);
        foreach (var slot in View.SkillItems)
        {
            var row = SkillLook.Row(slot.Id)!;
            Assert.Equal(LanguageUtil.GetLanguage(row.skillName), slot.TitleText.Value);
            Assert.Equal(LanguageUtil.GetLanguage(row.skillDesc), slot.DesText.Value);
            Assert.True(slot.DesText.GameObject.ActiveSelf);
            Assert.Equal(slot.IsRecommend ? 1f : 0f, slot.RecommendCanvasGroup.Alpha);
        }
        // Reel length sets the stopping order: one entry passes per tick, so 5 entries end ten
        // ticks before 15.
        Assert.Equal(5, Slot(0).SkillScroll.totalCount);
        Assert.Equal(15, Slot(2).SkillScroll.totalCount);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AFreePickThenOneWatchedPick_ThenTheWindowClosesAndTheBattleGoesOnOnce()
    {
        Open();
        SpinToTheEnd();
        // Copied before the pick, because the cards are later compared with it to show that
        // picking does not redraw the offer.
        var offered = View.SkillItems.Select(s => s.Id).ToArray();
        TapOn(Slot(1).SelectButton);
        // While the pick's clip plays neither the re-roll nor the background acts.
        TapOn(View.ChangeButton);
        View.BgCloseButton.Press();
        Assert.Equal(0, _videos);
        Seconds(0.6f);
        Assert.Equal([offered[1]], Taken);
        Assert.Equal(offered, View.SkillItems.Select(s => s.Id));
        Assert.Equal(LanguageUtil.GetLanguage("ChoseSkill_02"), View.TitleText.Value);
        Assert.False(View.ChangeButton.GameObject.ActiveSelf);
        Assert.True(Slot(0).WatchButton.GameObject.ActiveSelf);
        Assert.True(Slot(1).GrayButton.GameObject.ActiveSelf);

        TapOn(Slot(2).WatchButton);
        Assert.Equal(1, _videos);
        // Calls the handler directly, past the button, to show that a third pick is refused even
        // when the click reaches the card. The video count stays at 1 and the list at two skills.
        Slot(0).OnClickSkillItem();
        Seconds(1f);
        Assert.Equal([offered[1], offered[2]], Taken);
        Assert.Equal(1, _videos);
        Assert.Equal(1, _continues);
        Assert.False(_window.IsActive);
        Assert.Empty(Errors);
    }

    /// <summary>Two slots open for a watched pick, but enough declined offers force one video, which takes one.</summary>
    [Fact]
    public void ADueForcedVideoAfterTheFreePickPlaysOnce_AndTakesOneWatchedPick()
    {
        TakeTheFreePickWithAForcedVideoDue();
        // Two seconds cover the pick clip, the forced video and the closing of the window, without
        // a further tap.
        Seconds(2f);
        Assert.Equal(1, _videos);
        Assert.Equal(2, Taken.Count);
        Assert.Equal(1, _continues);
        Assert.False(_window.IsActive);
    }

    /// <summary>
    /// A forced re-roll is due when the reels stop. Left alone it plays and draws again; a free pick taken before
    /// it starts answers the offer, and no video plays for a re-roll that could no longer happen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADueForcedReRoll_PlaysOnlyWhileTheRoundIsStillUnpicked(bool pickAtOnce)
    {
        var ads = GameDB.Instance.PlayerPopAdsProxy;
        ads.CheckGuideFinish(true);
        // Filled before the window opens, unlike the extra-pick counter, so that the re-roll is
        // already due at the moment the reels stop.
        for (var i = 0; i < AppConst.MaxPopAdsNum; i++)
            ads.AddPopAdsCount(EPopAdsType.BattleRefreshSkill);
        Open();
        SpinToTheEnd();
        Assert.True(View.ChangeButton.GameObject.ActiveSelf);
        // The tap falls in the short gap between the last stop and the start of the forced video.
        if (pickAtOnce)
            TapOn(Slot(1).SelectButton);
        Seconds(0.5f);
        Assert.Equal(pickAtOnce ? 0 : 1, _videos);
        if (pickAtOnce)
            Assert.Single(Taken);
        else
        {
            Assert.Empty(Taken);
            // Three locks again mean that the reels are spinning for the new offer, so the video
            // was followed by a real redraw.
            Assert.Equal(3, _window.TouchLockNum);
            Assert.False(View.ChangeButton.GameObject.ActiveSelf);
        }
        Assert.Empty(Errors);
    }

    [Fact]
    public void ClosingRightAfterTheFreePick_CallsOffTheDueForcedVideo()
    {
        TakeTheFreePickWithAForcedVideoDue();
        // Long enough for the pick to be recorded, but short of the forced video, which would
        // otherwise play within the next second.
        Seconds(0.6f);
        Assert.Single(Taken);
        // The dim behind the cards closes the window; the player taps it beside the "tap to close" line.
        var line = ScreenRect(View.CloseText.Transform);
        // The point is centred on the line and 40 units past its edge in Y, so it misses the text
        // itself.
        var beside = new System.Numerics.Vector2(line.X + line.Width / 2, line.Y + line.Height + 40);
        // Checks what lies under the point first; if a layout change put something else there, the
        // tap would test the wrong object.
        Assert.True(Engine.UI.UiSystem.Of(World).Raycast(beside)?.Transform.IsChildOf(View.BgCloseButton.Transform));
        TapAt(beside);
        Seconds(1f);
        Assert.Equal(0, _videos);
        Assert.Single(Taken);
        Assert.Equal(1, _continues);
        Assert.False(_window.IsActive);
    }

    [Fact]
    public void AFailedVideoTakesNothing_AndTheBackgroundClosesOnlyAfterAPick()
    {
        Open();
        SpinToTheEnd();
        // With no pick taken yet, the background must leave the window open, or the player would
        // lose the free skill.
        View.BgCloseButton.Press();
        Seconds(0.5f);
        Assert.True(_window.IsActive);
        TapOn(Slot(0).SelectButton);
        Seconds(0.6f);
        _videoResults.Add(VideoResult.Error);
        TapOn(Slot(1).WatchButton);
        Seconds(0.6f);
        Assert.Single(Taken);
        // The watch button has to survive an error so that the player can try again.
        Assert.True(Slot(1).WatchButton.GameObject.ActiveSelf);

        // Two presses in a row must still raise the continue event once, since a second one would
        // resume the battle twice.
        View.BgCloseButton.Press();
        View.BgCloseButton.Press();
        TapOn(Slot(2).WatchButton);
        Seconds(0.6f);
        Assert.Single(Taken);
        Assert.Equal(1, _continues);
        Assert.False(_window.IsActive);
    }

    [Fact]
    public void TheReRollDrawsTheImprovedOfferOnce_AndOffersNoSecondReRoll()
    {
        Open();
        SpinToTheEnd();
        Assert.True(View.ChangeButton.GameObject.ActiveSelf);
        TapOn(View.ChangeButton);
        Assert.Equal(1, _videos);
        // The video succeeds inside the tap, so the new spin has already taken its three locks
        // here without a frame passing.
        Assert.Equal(3, _window.TouchLockNum);
        Assert.False(View.ChangeButton.GameObject.ActiveSelf);
        SpinToTheEnd();
        Assert.False(View.ChangeButton.GameObject.ActiveSelf);
        Assert.False(View.QualityText.GameObject.ActiveSelf);
        TapOn(Slot(0).SelectButton);
        Seconds(0.6f);
        Assert.Single(Taken);
    }

    [Fact]
    public void InTrainingTheOfferIsFixed_NoReRollIsOffered_AndTheSecondPickNeedsNoVideo()
    {
        var skills = GameDB.Instance.PlayerBattleSkillProxy;
        // Set before Open, so that the offer is made for training. A stage id is the chapter times
        // 1000 plus the step, here step 1.
        skills.TestChapterId = Core.AppConst.TrainChapterId;
        skills.TestStageId = Core.AppConst.TrainChapterId * 1000 + 1;
        Open();
        SpinToTheEnd();
        Assert.Equal([1, 24, 8], View.SkillItems.Select(s => s.Id));
        Assert.False(View.ChangeButton.GameObject.ActiveSelf);
        TapOn(Slot(1).SelectButton);
        Seconds(0.6f);
        TapOn(Slot(2).WatchButton);
        Seconds(1f);
        // The list keeps the order of picking: the middle card's 24, then the last card's 8, which
        // came through the watch button without a video.
        Assert.Equal([24, 8], Taken);
        Assert.Equal(0, _videos);
        Assert.Equal(1, _continues);
    }

    /// <summary>
    /// The size of an id does not decide: 15 beats 18, yet 13 beats 1, 5 and 12. An empty offer
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 18, 15, 15 }, 15)]
    [InlineData(new[] { 12, 8, 1 }, 12)]
    [InlineData(new[] { 1, 5, 12, 13 }, 13)]
    [InlineData(new[] { 16, 2 }, 16)]
    [InlineData(new int[0], 0)]
    public void TheRecommendedSkillIsTheFirstOfTheHighestScore(int[] ids, int expected) =>
        Assert.Equal(expected, SkillOffer.GetRecommendId(ids));

    [Fact]
    public void AReelWrapsItsChaptersPoolAndEndsOnTheOfferedSkill()
    {
        var pool = SkillOffer.Pool(3);
        Assert.DoesNotContain(17, pool);
        Assert.Contains(3, pool);
        // Indices 0 to 8 walk the pool in order and index 9, the last of ten, gives the offered 7.
        // The comparison below also needs a pool of at least nine skills.
        var reel = Enumerable.Range(0, 10).Select(i => SkillOffer.Entry(pool, 7, 10, i)).ToArray();
        Assert.Equal(pool.Take(9), reel.Take(9));
        Assert.Equal(7, reel[9]);
        // A pool of one repeats to fill the reel, and the offered 41 ends it although the pool
        // does not hold it.
        Assert.Equal([24, 24, 24, 24, 41], Enumerable.Range(0, 5).Select(i => SkillOffer.Entry([24], 41, 5, i)));
    }

    [Fact]
    public void ACardWhosePopWasCutShortComesBackAtItsSizeInTheNextRound()
    {
        Open();
        SpinToTheEnd();
        var card = Slot(2);
        card.SelectAni.Play(SkillSlotBase.SelectedClip);
        // Stops partway through the clip, while the card is still enlarged; the assert below makes
        // sure there is a wrong size to recover from.
        card.SelectAni.Advance(0.12f);
        Assert.True(card.Transform.LocalScale.X > 1.05f);
        // Switching the card off ends the clip before it can bring the scale back, so preparing
        // the card for the next round has to do it.
        card.GameObject.SetActive(false);
        card.GameObject.SetActive(true);
        card.SetSkill(2, card.Id, false);
        Frames(2);
        Assert.Equal(1f, card.Transform.LocalScale.X, 3);
    }
}
