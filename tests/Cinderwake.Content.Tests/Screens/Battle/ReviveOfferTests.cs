/*
 * Checks the revive offer's countdown and what each video outcome does to it: success, error, or
 * no answer at all. Each test puts its own ad player in place before pressing the revive button,
 * then follows the countdown text, the interactable state of the canvas group and whether the
 * window is still active. Running out closes the offer and counts it as declined, while a watched
 * video raises the revive event and leaves the declined count alone.
 */
using Cinderwake.BattleUI;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class ReviveOfferTests : ScreenTest
{
    [Fact]
    public void AVideoThatNeverAnswersGivesTheOfferAndItsCountdownBack()
    {
        Action<VideoResult>? answer = null;
        // Keeps the callback instead of calling it, so the video stays unanswered until the test
        // chooses to answer.
        PlayerVideoProxy.AdPlayer = (_, done) => answer = done;
        var offer = Panels.GetWindow<BattleReviveWin>()!;
        offer.Show();
        Frames(3);
        var view = (BattleReviveBhvr)offer.Behavior!;
        Seconds(1.5f);
        TapOn(view.ReviveBtn);
        Frames(2);
        Assert.NotNull(answer);
        Assert.False(view.ReviveCanvasGroup.Interactable);
        var shownAtPress = view.TimeText.Value;

        // The countdown waits while the video may still come.
        Seconds(PlayerVideoProxy.UnblockSeconds - 1f);
        Assert.True(offer.IsActive);
        Assert.False(view.ReviveCanvasGroup.Interactable);
        Assert.Equal(shownAtPress, view.TimeText.Value);

        // Once the video service lifts its blocking window, the offer is live again and counts down from where it
        // stood.
        Seconds(1.5f);
        Assert.True(view.ReviveCanvasGroup.Interactable);
        // A full countdown is enough to outlast the rest of this one, since it resumes from less
        // than its full length.
        Seconds(BattleReviveWin.CountdownSeconds);
        Assert.False(offer.IsActive);

        // The video's late success revives nobody.
        var revived = 0;
        Core.EventManger.Instance.Register(Core.EventName.EVENT_REVIVE_SUCCESS, _ => revived++);
        answer!(VideoResult.Success);
        Frames(2);
        Assert.Equal(0, revived);
    }

    /// <summary>
    /// The texts seen by Watch, in order, with a new entry only when the text changes.
    /// </summary>
    private readonly List<string> _shown = [];

    private (BattleReviveWin Offer, BattleReviveBhvr View) Open()
    {
        // Declined offers are counted only after the guide is finished, so without this the count
        // would tell nothing.
        GameDB.Instance.PlayerPopAdsProxy.CheckGuideFinish(true);
        var offer = Panels.GetWindow<BattleReviveWin>()!;
        offer.Show();
        // A single frame, so that sampling starts while the first number is still shown.
        Frames(1);
        return (offer, (BattleReviveBhvr)offer.Behavior!);
    }

    /// <summary>Samples the countdown's text every tenth of a second for the given time.</summary>
    private void Watch(BattleReviveBhvr view, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.1f)
        {
            // The offer can close and destroy its view during the watch; reading its text after
            // that would fail.
            if (view.IsDestroyed)
                return;
            if (_shown.Count == 0 || _shown[^1] != view.TimeText.Value)
                _shown.Add(view.TimeText.Value);
            Seconds(0.1f);
        }
    }

    [Fact]
    public void UntouchedTheCountdownRunsFiveToOne_ThenTheRunEndsAndTheOfferCountsAsDeclined()
    {
        var (offer, view) = Open();
        // Stops just short of five seconds, with the offer still open on "1"; the half second that
        // follows carries it past the end.
        Watch(view, 4.8f);
        Assert.Equal(["5", "4", "3", "2", "1"], _shown);
        Assert.True(offer.IsActive);
        Seconds(0.5f);
        Assert.False(offer.IsActive);
        Assert.Equal(1, GameDB.Instance.PlayerPopAdsProxy.PopAdsCount);
    }

    [Fact]
    public void AFailedVideoResumesFromTheSecondsLeft()
    {
        PlayerVideoProxy.AdPlayer = (_, done) => done(VideoResult.Error);
        LoadVideoBlocker();
        var (offer, view) = Open();
        Seconds(2.5f);
        Assert.Equal("3", view.TimeText.Value);
        TapOn(view.ReviveBtn);
        Frames(2);
        // The offer goes on from two seconds, not from a fresh five: 1.5 seconds later it shows
        // "1", and after 2.2 in all it is gone.
        Assert.Equal("2", view.TimeText.Value);
        Assert.True(view.ReviveCanvasGroup.Interactable);
        Seconds(1.5f);
        Assert.Equal("1", view.TimeText.Value);
        Seconds(0.7f);
        Assert.False(offer.IsActive);
    }

    [Fact]
    public void AWatchedVideoRevivesOnce_AndTheRunGoesOn()
    {
        PlayerVideoProxy.AdPlayer = (_, done) => done(VideoResult.Success);
        LoadVideoBlocker();
        var revived = 0;
        Core.EventManger.Instance.Register(Core.EventName.EVENT_REVIVE_SUCCESS, _ => revived++);
        var paid = ClientDataManager.Instance.SimpleData!.DailyReviveNum;
        var (offer, view) = Open();
        Seconds(1f);
        TapOn(view.ReviveBtn);
        // Longer than the five-second countdown, so a countdown still running after the revive
        // would have closed the run and opened the settlement by now.
        Seconds(6f);
        Assert.Equal(1, revived);
        Assert.Equal(paid + 1, ClientDataManager.Instance.SimpleData!.DailyReviveNum);
        Assert.False(offer.IsActive);
        Assert.False(Panels.GetWindow<SettlementWin>()!.IsActive);
        Assert.Equal(0, GameDB.Instance.PlayerPopAdsProxy.PopAdsCount);
    }
}
