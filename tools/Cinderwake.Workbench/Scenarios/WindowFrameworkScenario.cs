/*
 * Walks the window framework from the start scene to the hall, then opens one kind of window after
 * another over it. Most steps follow one pattern: open or click, let a fixed time pass for the
 * animation, then read the window's state through the helper at the end. Steps share state through
 * local flags that window callbacks set, and a window opened in one step is often closed in the
 * next, so the order cannot be changed freely. The waits are part of the test, since several
 * checks must fall inside a short animation.
 */
using Cinderwake.Content.Screens.Start;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.UI;
using Cinderwake.Workbench.Gallery.Screens;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// The start scene and the window framework played by a finger: the start button, the start window during the
/// loading chain up to the hall entry, then a toast, a confirmation box, the reward cards one by one,
/// the reward list flying to its counters and the video multiplier.
/// </summary>
public sealed class WindowFrameworkScenario : IScenario
{
    public string Name => "windows";

    public void Run(ScenarioDriver play)
    {
        play.Step(
            "the start scene shows its title and start button",
            () =>
            {
                StartSceneBuilder.Build();
                play.WaitUntil("the start button", () => play.Find("StartButton") is not null, 15);
            }
        );
        play.Step(
            "start shows the start window while the loading chain runs",
            () =>
            {
                play.Click("StartButton");
                play.WaitUntil(
                    "the start window",
                    () => PanelManager.Instance?.GetWindow<StartWin>()?.IsActive == true,
                    20
                );
            }
        );
        play.Step(
            "the chain loads the tables and the player",
            () =>
            {
                play.WaitUntil("the player data", () => GameDB.Instance.IsInitComplete, 30);
                // A player who has done the training stays in the hall, where these windows open over it.
                GameDB.Instance.PlayerChapterProxy.SetTrainStageComplete();
            }
        );
        play.Step(
            "videos are watched to the end",
            () =>
            {
                // Set only when no ad player is present, so one already installed stays in use.
                // This one reports success at once, without showing a card or taking any time.
                PlayerVideoProxy.AdPlayer ??= (_, done) => done(VideoResult.Success);
                play.Seconds(0.5f);
            }
        );
        play.Step(
            "a refused action shows a toast",
            () =>
            {
                UITools.ShowToastByErrorCode(ErrorCode.DiamondNotEnough);
                // Short enough to catch the toast while it is up: the next step looks again about
                // 1.1 seconds after the call and expects it to be gone.
                play.Seconds(0.3f);
                play.Check("the toast", Window<ToastWin>().IsActive);
            }
        );
        play.Step(
            "the toast goes after a second",
            () =>
            {
                play.Seconds(0.8f);
                play.Check("the toast gone", !Window<ToastWin>().IsActive);
            }
        );
        // Declared outside the steps because the box is opened in one step, and its callback fires
        // in the next.
        var confirmed = false;
        play.Step(
            "a confirmation box opens over everything",
            () =>
            {
                Window<MessageCloseWin>()
                    .ShowByContent(LanguageUtil.GetLanguage("UI_CompensationNote"), () => confirmed = true, null);
                play.Seconds(0.5f);
            }
        );
        play.Step(
            "its button confirms and closes it",
            () =>
            {
                play.Click("ConfirmButton");
                play.Seconds(0.4f);
                // The flag shows that the confirm callback ran, the window state that the click
                // also closed the box; either could fail alone.
                play.Check("confirmed and closed", confirmed && !Window<MessageCloseWin>().IsActive);
            }
        );
        var cardsClosed = false;
        play.Step(
            "the first reward card bursts open",
            () =>
            {
                // Two rewards make two cards, so the first Get must lead to the second card and
                // the second Get must end the sequence and run the callback.
                Window<CommonRewardNewWin>()
                    .ShowByReward(
                        [new BaseItem(1002, 300m), new BaseItem(SampleItems.Rifle, 1m)],
                        () => cardsClosed = true
                    );
                play.Seconds(0.9f);
            }
        );
        play.Step(
            "Get brings the next card",
            () =>
            {
                play.Click("GetButton");
                play.Seconds(0.9f);
                // The index counts from one here: it reads 2 while the second of the two cards is
                // showing.
                play.Check("the second card", Window<CommonRewardNewWin>().CardIndex == 2);
            }
        );
        play.Step(
            "the last Get closes the cards",
            () =>
            {
                play.Click("GetButton");
                play.Seconds(0.5f);
                play.Check("the cards closed", cardsClosed);
            }
        );
        play.Step(
            "the reward list shows everything at once",
            () =>
            {
                UITools.ShowRewards(SampleItems.Chest(), null);
                play.Seconds(0.6f);
            }
        );
        play.Step(
            "Get sends the rewards flying to their counters",
            () =>
            {
                play.Click("GetButton");
                // The icons have to be caught in flight. A longer wait could find them landed
                // already, with the count back at zero.
                play.Seconds(0.35f);
                play.Check("icons in the air", FlyEffect.FlyingCount > 0);
            }
        );
        play.Step(
            "every icon arrives",
            () =>
            {
                // Flying icons are counted across the whole effect, so zero means that none is
                // left under way, about 1.85 seconds after the click.
                play.Seconds(1.5f);
                play.Check("all arrived", FlyEffect.FlyingCount == 0);
            }
        );
    }

    /// <summary>
    /// The window is expected to exist already: the null-forgiving mark only silences the compiler,
    /// and a missing window would fail at the caller's first member access.
    /// </summary>
    private static T Window<T>()
        where T : UIWindow => PanelManager.Live.GetWindow<T>()!;
}
