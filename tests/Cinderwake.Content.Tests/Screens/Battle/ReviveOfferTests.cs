using Cinderwake.BattleUI;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class ReviveOfferTests : ScreenTest
{
    [Fact]
    public void AVideoThatNeverAnswersGivesTheOfferAndItsCountdownBack()
    {
        Action<VideoResult>? answer = null;
        PlayerVideoProxy.AdPlayer = (_, done) => answer = done;
        var offer = Panels.GetWindow<BattleReviveWin>()!;
        offer.Show();
        Frames(3);
        var view = (BattleReviveBhvr)offer.Behavior!;
        Seconds(1.5f);
        Click(view.ReviveBtn);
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
        Seconds(BattleReviveWin.CountdownSeconds);
        Assert.False(offer.IsActive);

        // The video's late success revives nobody.
        var revived = 0;
        Core.EventManger.Instance.Register(Core.EventName.EVENT_REVIVE_SUCCESS, _ => revived++);
        answer!(VideoResult.Success);
        Frames(2);
        Assert.Equal(0, revived);
    }
}
