/*
 * Plays one ad flow after another through the real start scene, each step building on the state
 * the last one left. Two lists tie the steps together: the callbacks handed to the video proxy
 * write to one and the begin and finish events write to the other, so a step can check both what
 * was called and in which order. The local ad service is steered directly, first by waiting out
 * its countdown, then by switching it to failure, and last by skipping the countdown. The first
 * step must come first, because the others need the loaded player data and the event handlers.
 */
using Cinderwake.Content.Screens.Sdk;
using Cinderwake.Content.Screens.Start;
using Cinderwake.Content.Tables;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// Rewarded videos over the local ad service: the screen is blocked, the placeholder card counts down, closing it
/// pays; a failing service answers with the toast; four declined offers make the next one play by itself.
/// </summary>
public sealed class VideoScenario : IScenario
{
    public string Name => "videos";

    public void Run(ScenarioDriver play)
    {
        play.ExpectError("HallScene");
        play.ExpectError("Builds/Hall/");
        var log = new List<string>();
        var events = new List<string>();
        play.Step(
            "start and reach the player data",
            () =>
            {
                StartSceneBuilder.Build();
                play.Click("StartButton", 15);
                play.WaitUntil("the player data", () => GameDB.Instance.IsInitComplete, 30);
                // Registered only once the player data is in. The list is never cleared, and its
                // exact comparisons hold because just one video has played by the time of the last
                // one.
                EventManger.Instance.Register(EventName.VIDEO_BEGIN, _ => events.Add("begin"));
                EventManger.Instance.Register(EventName.VIDEO_FINISH, _ => events.Add("finish"));
                play.Seconds(1f);
            }
        );
        play.Step(
            "a revive video shows the placeholder card with its countdown",
            () =>
            {
                GameDB.Instance.PlayerVideoProxy.ShowVideo(
                    EVideoType.Revive,
                    () => log.Add("paid"),
                    r => log.Add("error " + r),
                    () => log.Add("free"),
                    true
                );
                play.WaitUntil("the ad card", () => LocalAdNetwork.Current?.Card is not null, 5);
                // One begin, no finish and an empty log together mean the video has started but no
                // callback has run yet.
                play.Check("the game waits for the ad", events.SequenceEqual(["begin"]) && log.Count == 0);
                play.Seconds(1f);
                play.Check("the close waits for the countdown", LocalAdNetwork.Current!.Card is { CanClose: false });
            }
        );
        play.Step(
            "watched to the end, closing the card pays once",
            () =>
            {
                // Added to the second already waited, this makes about 3.2 seconds since the card
                // was seen, so the countdown must outlast 1 second and be over by then.
                play.Seconds(2.2f);
                play.Click(SdkTexts.Get("Sdk_AdClose"));
                play.WaitUntil("the reward", () => log.Contains("paid"), 3);
                // The exact sequence proves three things at once: the unblocking callback ran
                // before the reward, each ran once, and no error came in between.
                play.Check("unblocked, then paid", log.SequenceEqual(["free", "paid"]));
                play.Check("the video events pair up", events.SequenceEqual(["begin", "finish"]));
                play.Check("the card is gone", LocalAdNetwork.Current!.Card is null);
                play.Check("the blocker is gone", PanelManager.Live.GetWindow<SloadingWin>() is not { IsActive: true });
            }
        );
        play.Step(
            "a failing ad service answers Error with the toast",
            () =>
            {
                // Without clearing, the entries of the first video would satisfy the wait for an
                // answer at once.
                log.Clear();
                LocalAdNetwork.Current!.Mode = LocalAdNetwork.Behaviour.Fail;
                // The unblocking callback is null here, so a failure leaves exactly one entry, the
                // error, and a wrongly paid reward would show up as a different log.
                GameDB.Instance.PlayerVideoProxy.ShowVideo(
                    EVideoType.FreeGem,
                    () => log.Add("paid"),
                    r => log.Add("error " + r),
                    null,
                    true
                );
                play.WaitUntil("the answer", () => log.Count > 0, 8);
                play.Check("an error", log.SequenceEqual(["error Error"]));
                play.WaitUntil("the toast", () => PanelManager.Live.GetWindow<ToastWin>() is { IsActive: true }, 2);
                // Back to the watching mode, or the forced offer in the next step would be
                // answered with an error too. The pause gives the toast time to go.
                LocalAdNetwork.Current.Mode = LocalAdNetwork.Behaviour.Watch;
                play.Seconds(1.5f);
            }
        );
        play.Step(
            "after four declined offers the next one plays by itself",
            () =>
            {
                log.Clear();
                EventManger.Instance.Trigger(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE);
                var offers = GameDB.Instance.PlayerPopAdsProxy;
                for (var i = 0; i < 4; i++)
                    offers.AddPopAdsCount(EPopAdsType.SignDouble);
                // The count stands at four declined offers when this call is made, and no button
                // is clicked afterwards: the card has to appear from the call alone.
                offers.CheckPopAdsCount(
                    EPopAdsType.SignDouble,
                    EVideoType.SignIn,
                    watched => log.Add("offer " + watched),
                    r => log.Add("error " + r)
                );
                play.WaitUntil("the forced ad card", () => LocalAdNetwork.Current?.Card is not null, 5);
                LocalAdNetwork.Current!.SkipCountdown();
                // One frame runs between ending the countdown and pressing close, so the card is
                // updated before the press.
                play.Frames(1);
                LocalAdNetwork.Current.PressClose();
                // The callback's bool is joined to the text, and true prints as "True", so this
                // entry means the offer was reported as watched.
                play.WaitUntil("the forced reward", () => log.Contains("offer True"), 3);
                play.Check("the count starts again", offers.PopAdsCount == 0);
            }
        );
    }
}
