/*
 * Covers the offer to try a weapon for a watched video, the same offer in battle, and the guide's
 * own trial window. The constructor replaces the video player with one that counts videos and
 * answers at once, and each offer's answer goes into a list. Comparing whole lists shows both the
 * value and that the caller was answered just once. The battle and guide tests step time in
 * stages, because order matters there: flight, blocker, closing, then callback.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Trial;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Equipment;

public sealed class WeaponTrialTests : ScreenTest
{
    /// <summary>
    /// Only the first entry is read, and it is not removed, so it answers every video in the test.
    /// An empty list means success.
    /// </summary>
    private readonly List<VideoResult> _results = [];
    private readonly List<bool> _answers = [];
    private int _videos;

    /// <summary>
    /// xUnit builds a new instance for each test, so the lists and the counter start empty while
    /// the static player is set again.
    /// </summary>
    public WeaponTrialTests()
    {
        PlayerVideoProxy.AdPlayer = (_, done) =>
        {
            _videos++;
            done(_results.Count > 0 ? _results[0] : VideoResult.Success);
        };
        LoadVideoBlocker();
    }

    private TryFreeWeaponWin Offer => Panels.GetWindow<TryFreeWeaponWin>()!;

    private TryFreeWeaponBhvr OfferView => Offer.View!;

    private static PlayerTryWeaponProxy Trial => GameDB.Instance.PlayerTryWeaponProxy;

    /// <summary>
    /// Waits until the offer is active before returning, so the clicks that follow reach an open
    /// window.
    /// </summary>
    private void OpenOffer()
    {
        TryFreeWeaponWin.ShowWin(_answers.Add);
        Seconds(0.6f);
        Assert.True(Offer.IsActive);
    }

    [Fact]
    public void ClosingAnswersFalseOnceAndCountsADeclinedOffer()
    {
        Assert.NotNull(Trial.CurTryWeaponItem);
        GameDB.Instance.PlayerPopAdsProxy.CheckGuideFinish(true);
        OpenOffer();
        Assert.True(OfferView.AbilityUpperTag.ActiveSelf);
        Click(OfferView.CloseButton);
        // Presses again while the window is closing, on the close button and then on the try
        // handler. Neither may add a second answer or start a video.
        OfferView?.CloseButton.Press();
        Offer.OnClickTryButton();
        Seconds(0.6f);
        Assert.Equal([false], _answers);
        Assert.Equal(0, _videos);
        Assert.Equal(1, GameDB.Instance.PlayerPopAdsProxy.PopAdsCount);
        Assert.False(Offer.IsActive);
        Assert.False(Trial.IsCurUseTryWeapon);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AWatchedVideoGrantsTheTrialAndAnswersTrueOnceEvenWhenPressedAgain()
    {
        OpenOffer();
        Click(OfferView.TryButton);
        // Repeated presses must not start a second video or answer twice, although the stub has
        // already reported success.
        OfferView?.TryButton.Press();
        Offer.OnClickTryButton();
        Seconds(0.8f);
        Assert.Equal([true], _answers);
        Assert.Equal(1, _videos);
        Assert.True(Trial.IsCurUseTryWeapon);
        Assert.False(Offer.IsActive);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AFailedVideoLeavesTheOfferOpenWithoutAnAnswer()
    {
        // Queued before the offer opens, so the click gets an error. The caller hears nothing yet
        // and the player can still choose.
        _results.Add(VideoResult.Error);
        OpenOffer();
        Click(OfferView.TryButton);
        Seconds(0.5f);
        Assert.Empty(_answers);
        Assert.True(Offer.IsActive);
        Assert.False(Trial.IsCurUseTryWeapon);
    }

    [Fact]
    public void AfterFourDeclinedOffersTheVideoStartsByItself()
    {
        GameDB.Instance.PlayerPopAdsProxy.CheckGuideFinish(true);
        // Fills the count of declined offers up to its limit. Nothing is pressed afterwards, so
        // the one video must come from ShowWin itself.
        for (var i = 0; i < AppConst.MaxPopAdsNum; i++)
            GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.TrialEquip);
        TryFreeWeaponWin.ShowWin(_answers.Add);
        Seconds(1.2f);
        Assert.Equal(1, _videos);
        Assert.Equal([true], _answers);
    }

    [Fact]
    public void InBattleTheIconFliesToTheSlotAndTheAnswerComesAfterTheBlockerLifts()
    {
        var slot = (RectTransform)GameObject.New<RectTransform>("Slot", Offer.View?.Transform).Transform;
        var flew = 0;
        // Blocker events and the answer share one list, so their relative order can be checked at
        // the end.
        var blockers = new List<string>();
        EventManger.Instance.Register(EventName.EVENT_HIDE_OBSTRUCT_TOUCH, _ => blockers.Add("hide"));
        EventManger.Instance.Register(EventName.EVENT_SHOW_OBSTRUCT_TOUCH, _ => blockers.Add("show"));
        TryFreeWeaponWin.ShowOnBattle(
            ok =>
            {
                _answers.Add(ok);
                blockers.Add("answer");
            },
            slot,
            () => flew++
        );
        Seconds(0.3f);
        Click(OfferView.TryButton);
        Assert.Equal(1, flew);
        Seconds(1.0f);
        // The icon flies on the press, but one second later the answer is still held back. It
        // arrives within the next 0.4 seconds, straight after the blocker hides.
        Assert.Empty(_answers);
        Seconds(0.4f);
        Assert.Equal(["hide", "answer"], blockers[^2..]);
        Assert.False(Offer.IsActive);
    }

    [Fact]
    public void WithNoWeaponOnOfferTheCallerHearsFalseAndNothingOpens()
    {
        // Clears a private field by reflection, so the string must match the field's name; if it
        // did not, GetField would return null and this would throw.
        typeof(PlayerTryWeaponProxy)
            .GetField(
                "mCurTryWeaponItem",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .SetValue(Trial, null);
        TryFreeWeaponWin.ShowWin(_answers.Add);
        Seconds(0.5f);
        Assert.Equal([false], _answers);
        Assert.False(Offer.IsActive);
    }

    [Fact]
    public void TheGuideWeaponWorksOnlyAfterItsHandAndOnceAndReportsAfterClosing()
    {
        var guide = Panels.GetWindow<TryWeaponGuideWin>()!;
        var target = (RectTransform)GameObject.New<RectTransform>("Slot").Transform;
        var finished = 0;
        TryWeaponGuideWin.ShowByCallback(() => finished++, target);
        Seconds(0.5f);
        var view = guide.View!;
        // The remainder and the division keep the fifth and sixth digits from the right of the id:
        // 1234567 gives 234567, then 23.
        Assert.Equal(AppConst.TrainChapterTryWeaponId % 1_000_000 / 10_000, view.EquipStar.Grade);
        // Comes before the guide hand is shown, so it must be ignored and the window must stay
        // open.
        view.TryButton.Press();
        Seconds(0.2f);
        Assert.True(guide.IsActive);
        Seconds(0.5f);
        Assert.True(guide.IsGuideShown);
        view.TryButton.Press();
        // The second press must not lead to a second callback, which is why finished ends at 1.
        view.TryButton.Press();
        Seconds(0.5f);
        // Half a second after the press the view is still at full size with its dim on. The
        // callback has not run after a full second, and by 1.4 seconds it has run and the window
        // is closed.
        Assert.Equal(1f, view.Transform.LocalScale.X);
        Assert.True(view.Transform.Find("Dim")!.GameObject.ActiveInHierarchy);
        Seconds(0.5f);
        Assert.Equal(0, finished);
        Assert.True(guide.IsActive);
        Seconds(0.4f);
        Assert.Equal(1, finished);
        Assert.False(guide.IsActive);
        Assert.Empty(Errors);
    }
}
