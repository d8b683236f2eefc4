using System.Numerics;
using Cinderwake.Content.Screens.Sdk;
using Cinderwake.Engine.Input;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>The hall's side of the road: its lessons, its pop-ups, the settlement that leads back to it.</summary>
internal static partial class RoadPlay
{
    /// <summary>
    /// In the hall, does what each forced lesson points at until none has come up for a while, as a new player
    /// has to before the hall is theirs, or until a lesson points at the battle button.
    /// </summary>
    public static void FollowHallLessons(ScenarioDriver play, float seconds)
    {
        var limit = play.Frame + (int)(seconds / ScenarioDriver.FrameSeconds);
        var quiet = 0;
        while (quiet < 90)
        {
            if (play.Frame >= limit)
                throw new ScenarioFailure($"the hall's lessons still run after {seconds} s ({Situation()})");
            if (Guide is null)
            {
                if (DismissPopup(play))
                {
                    quiet = 0;
                    play.Seconds(0.3f);
                    continue;
                }
                quiet++;
                play.Frames(1);
                continue;
            }
            // A lesson that points at the battle button leaves the battle's start to the caller.
            if (Guide.Targets is [Engine.Scene.Transform { GameObject.Name: "BeginBattleButton" }, ..])
                return;
            quiet = 0;
            if (TakeFreeStep(play))
                continue;
            FollowLesson(play);
            play.Seconds(0.5f);
        }
    }

    /// <summary>
    /// A lesson's strengthening press found the player short and offered the step for a video: the player takes
    /// it and sits through the video, and the lesson goes on.
    /// </summary>
    private static bool TakeFreeStep(ScenarioDriver play)
    {
        if (PanelManager.Instance?.GetWindow<Equipment.Detail.FreeLevelUpWin>() is not { IsActive: true } offer)
            return false;
        if (offer.IsClosing || play.Find("ConfirmButton") is not { } confirm)
            return false;
        play.Tap(confirm);
        play.WaitUntil("the video", () => LocalAdNetwork.Current?.Card is not null, PlayerVideoProxy.UnblockSeconds);
        WatchAd(play);
        return true;
    }

    private static readonly string[] PopupButtons = ["CloseButton", "BoxButton", "GetButton", "ConfirmButton"];

    /// <summary>Closes a pop-up over the hall as a player would: its close or take button, else a tap on its box.</summary>
    internal static bool DismissPopup(ScenarioDriver play)
    {
        if (PanelManager.Instance is not { } panels)
            return false;
        if (!panels.Windows.Any(w => w.IsActive && w is not HallWin and not TopPlayerInfoWin))
            return false;
        foreach (var name in PopupButtons)
            if (play.Find(name) is { } button)
            {
                play.Tap(button);
                return true;
            }
        var input = InputSystem.Of(play.World);
        play.Tap(new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f));
        return true;
    }

    /// <summary>
    /// Taps the close button until the settlement goes: it ignores taps while its bar still runs. A level-up window
    /// over it is taken, and a video the game pushes over either is sat through.
    /// </summary>
    public static void CloseSettlement(ScenarioDriver play)
    {
        for (var tries = 0; tries < 80 && Settlement is { IsActive: true }; tries++)
        {
            if (WatchAd(play))
                continue;
            if ((play.Find("GetButton") ?? play.Find("CloseButton")) is { } button)
                play.Tap(button);
            play.Seconds(0.5f);
        }
        play.Check($"the settlement closed ({Situation()})", Settlement is not { IsActive: true });
    }

    /// <summary>Taps the battle tab unless the hall already shows it.</summary>
    public static void OpenChapterTab(ScenarioDriver play)
    {
        if (PanelManager.Instance?.GetWindow<HallWin>()?.CurChildViewType != HallChildViewType.Chapter)
            play.Click("ChapterToggle");
        play.WaitUntil(
            "the chapter tab",
            () => PanelManager.Instance?.GetWindow<HallWin>()?.CurChildViewType == HallChildViewType.Chapter,
            5
        );
    }

    public static void WaitForHall(ScenarioDriver play)
    {
        play.WaitUntil("the hall", () => PanelManager.Instance?.GetWindow<HallWin>() is { IsActive: true }, 30);
        play.Check(
            "the chapter tab",
            PanelManager.Instance?.GetWindow<HallWin>()?.CurChildViewType == HallChildViewType.Chapter
        );
        play.WaitUntil(
            "the top bar over the hall",
            () => PanelManager.Instance?.GetWindow<TopPlayerInfoWin>() is { IsActive: true },
            5
        );
        var hall = PanelManager.Instance!.GetWindow<HallWin>()!.Behavior!.Transform;
        var topBar = PanelManager.Instance.GetWindow<TopPlayerInfoWin>()!.Behavior!.Transform;
        play.Check(
            "the top bar lies over the hall",
            topBar.Parent != hall.Parent || topBar.GetSiblingIndex() > hall.GetSiblingIndex()
        );
    }
}
