/*
 * Runs the real start scene through a planned failure and its recovery. The first step registers
 * content and screens, points the word list at a path without an asset and builds the scene; the
 * loading chain then stops at that path and shows the prompt. The retry step supplies the asset,
 * presses the button and checks the new player's record. The progress list, filled by an event
 * handler, is shared by the steps.
 */
using Cinderwake.Content;
using Cinderwake.Content.Screens;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// The start-up on the real window manager: the start window shows, the loading chain moves its progress, a
/// failed step shows the prompt, the retry runs the step again, and the hall entry completes with a new player.
/// </summary>
public sealed class StartupScenario : IScenario
{
    /// <summary>
    /// No asset has this path until the retry step registers one, which is what makes the loading
    /// step fail.
    /// </summary>
    private const string MissingWords = "Words/ArrivesLate";

    public string Name => "startup";

    public void Run(ScenarioDriver play)
    {
        var progress = new List<float>();
        play.Step(
            "build the start scene",
            () =>
            {
                ContentLibrary.Register();
                ScreenLibrary.Register();
                Content.Screens.Hall.HallScreens.Register();
                UiRoot.Build();
                NativeUtil.Configure(play.Setup.DataFolder, "scenario-0001", NativeUtil.DefaultVersion);
                NativeUtil.Init();
                // Set before the scene is built, so the loading chain started by it already sees
                // the missing path.
                AppConst.FilterWordPath = MissingWords;
                // The hall scene is built by the hall; an empty one stands in until it is registered.
                if (!SceneLibrary.Contains(SceneName.HallScene))
                    SceneLibrary.Register(SceneName.HallScene, _ => { });
                StartScene.Build(new PanelStartScreen());
                EventManger.Instance.Register(
                    EventName.EVENT_GAME_START_LOADING_MESSAGE,
                    args => progress.Add((float)args[1])
                );
            }
        );
        play.Step(
            "the start window shows",
            () =>
                play.WaitUntil(
                    "the start window",
                    () => PanelManager.Instance?.GetWindow<StartWin>() is { IsActive: true },
                    10
                )
        );
        play.Step(
            "a failed step shows the prompt",
            () =>
            {
                // Both messages belong to the planned failure, so they are announced before the
                // wait during which they appear.
                play.ExpectError("word list");
                play.ExpectError(MissingWords);
                play.WaitUntil("the prompt", () => PanelManager.Instance!.GetWindow<StartWin>()!.IsTipShown, 10);
                play.Check("progress reached the config step", progress.Contains(0.6f));
                play.Check("not in the hall yet", !Main.IsInitComplete);
                play.Seconds(1);
            }
        );
        play.Step(
            "retry runs the step again and the hall entry completes",
            () =>
            {
                // The asset must be there before the click, or the repeated step would fail just
                // as the first did.
                Assets.Register(MissingWords, () => "坏蛋");
                play.Click("TipButton");
                play.WaitUntil("the hall entry", () => Main.IsInitComplete, 20);
                play.Check("the progress ended at 1", progress[^1] == 1f);
                var record = ClientDataManager.Instance.SimpleData!;
                // Seven is the two characters of 玩家 plus five more.
                play.Check(
                    "a new player named 玩家 and five digits",
                    record.CharName is { Length: 7 } name && name.StartsWith("玩家", StringComparison.Ordinal)
                );
                play.Check(
                    "level 1, 25 energy, no gold or diamonds",
                    record.CharLevel == 1 && record.Energy == 25 && record.GoldStr == "0" && record.Gem == 0
                );
                play.Check("two weapons worn", record.CurrentEquipUidListStr == "1|2");
                // The late asset holds only this word, so recognising it shows that the retry
                // really loaded the list.
                play.Check("the word list is in", FilterWordUtil.IsInvaild("坏蛋"));
            }
        );
    }
}
