using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.Desktop.Host;
using Cinderwake.Engine.Input;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;
using Cinderwake.Workbench.Scenarios;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// The windows a player meets first on the way out of a fight, each opened once by its own button: the pause window,
/// the settlement, the hall it leads back to and the hall's tabs. Every frame from the press until the window has
/// settled is timed, so that the first opening's cost shows in its worst frame.
/// </summary>
internal static class FirstOpenings
{
    // A window eases in within half a second; a second more shows what it starts once up.
    private const int SettleFrames = 90;
    private const string PauseButton = "PauseButton";
    private const float PauseWaitSeconds = 30f;

    /// <summary>The hall's tabs whose first opening is timed, in the order they are opened.</summary>
    public static readonly HallChildViewType[] Tabs =
    [
        HallChildViewType.Equip,
        HallChildViewType.Shop,
        HallChildViewType.Perks,
        HallChildViewType.Task,
    ];

    /// <summary>Runs from a fight in progress and ends in the hall.</summary>
    public static List<FrameSpikes> Run(ScenarioDriver play, GameWindow window)
    {
        var input = InputSystem.Of(play.World);
        input.SetPointer(new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f), false);
        play.Frames(2);
        // Between two waves the pause button is put away; it comes back with the next wave.
        WaitFor(play, PauseButton, PauseWaitSeconds);
        var opened = new List<FrameSpikes>
        {
            Open(play, window, "the pause window", PauseButton, () => Window<PauseWin>() is { IsActive: true }),
            Open(play, window, "the settlement", "ExitButton", () => Window<SettlementWin>() is { IsActive: true }),
        };
        var hall = new FrameSpikes("the hall after the fight");
        using (hall.Watch(play, window))
        {
            RoadPlay.CloseSettlement(play);
            play.WaitUntil("the hall", () => Window<HallWin>() is { IsActive: true }, 30);
            play.Frames(SettleFrames);
            while (RoadPlay.DismissPopup(play))
                play.Seconds(0.5f);
        }
        opened.Add(hall);
        foreach (var tab in Tabs)
        {
            var shown = Open(
                play,
                window,
                $"the hall's {tab} tab",
                $"{tab}Toggle",
                () => Window<HallWin>()?.CurChildViewType == tab
            );
            opened.Add(shown);
        }
        return opened;
    }

    private static FrameSpikes Open(
        ScenarioDriver play,
        GameWindow window,
        string name,
        string button,
        Func<bool> shown
    )
    {
        var spikes = new FrameSpikes(name);
        using (spikes.Watch(play, window))
        {
            // A boss's health bar lies over the pause button; the back key pauses as well.
            if (play.Find(button) is { } pixel)
                play.Tap(pixel);
            else if (button == PauseButton)
                play.Back();
            else
                play.Click(button);
            try
            {
                play.WaitUntil(name, shown, 10);
            }
            catch (ScenarioFailure failure)
            {
                throw new ScenarioFailure($"{failure.Message} ({RoadPlay.Situation()})");
            }
            play.Frames(SettleFrames);
        }
        return spikes;
    }

    private static void WaitFor(ScenarioDriver play, string button, float seconds)
    {
        var limit = play.Frame + (int)(seconds / ScenarioDriver.FrameSeconds);
        while (play.Find(button) is null && play.Frame < limit)
            play.Frames(1);
    }

    private static T? Window<T>()
        where T : UIWindow => PanelManager.Instance?.GetWindow<T>();
}
