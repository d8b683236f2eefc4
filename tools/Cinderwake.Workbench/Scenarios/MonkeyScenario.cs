using System.Numerics;
using System.Reflection;
using Cinderwake.Battle;
using Cinderwake.Data;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// A hundred thousand frames of a careless thumb: taps on whatever button shows and anywhere else, drags, the back
/// key, the window losing focus and the clock jumping ahead or back, first as a new player and then, after a restart, as
/// one well on in the game. No error may be logged, no balance may go below zero or wrap, and from wherever the
/// thumb left the game the back key and the close buttons must lead back to the hall or a battle.
/// </summary>
public sealed class MonkeyScenario : IScenario
{
    public const int TotalFrames = 100_000;
    private const int CheckEvery = 5_000;

    public string Name => "monkey";

    public void Run(ScenarioDriver play)
    {
        var random = new Random(unchecked((int)play.Setup.Seed * 7919 + 17));
        play.Step("a new player, at random", () => Monkey(play, random, TotalFrames / 2));
        play.Step(
            "a player well on in the game, after a restart",
            () =>
            {
                play.Restart();
                play.Click("StartButton", 30);
                play.WaitUntil("the data", () => GameDB.Instance.PlayerBaseProxy is not null, 30);
                Advance();
                Monkey(play, random, TotalFrames / 2);
            }
        );
    }

    private static void Monkey(ScenarioDriver play, Random random, int frames)
    {
        var end = play.Frame + frames;
        var nextCheck = play.Frame + CheckEvery;
        var input = InputSystem.Of(play.World);
        var size = new Vector2(input.ScreenWidth, input.ScreenHeight);
        while (play.Frame < end)
        {
            Act(play, random, size);
            CheckBalances(play);
            if (play.Frame < nextCheck)
                continue;
            nextCheck = play.Frame + CheckEvery;
            CheckCanLeave(play, random);
        }
    }

    /// <summary>One thing a careless thumb does: a tap on a button or anywhere, a drag, back, a focus loss, a clock jump.</summary>
    internal static void Act(ScenarioDriver play, Random random, Vector2 size)
    {
        var roll = random.Next(100);
        if (roll < 55 && RandomButton(play, random) is { } button)
            play.Tap(button);
        else if (roll < 80)
            play.Tap(new Vector2(random.NextSingle(), random.NextSingle()) * size);
        else if (roll < 88)
            play.Drag(
                new Vector2(random.NextSingle(), random.NextSingle()) * size,
                new Vector2(random.NextSingle(), random.NextSingle()) * size,
                random.Next(4, 40)
            );
        else if (roll < 92)
            play.Back();
        else if (roll < 94)
        {
            play.World.SendFocus(false);
            play.World.SendPause(true);
            play.Frames(random.Next(1, 30));
            play.World.SendPause(false);
            play.World.SendFocus(true);
        }
        else if (roll < 95)
        {
            // Mostly ahead, now and then set back, as a player fiddling with the device clock does.
            var minutes = random.Next(1, 60 * 30);
            play.Setup.Clock.Advance(TimeSpan.FromMinutes(random.Next(4) == 0 ? -minutes : minutes));
        }
        else
            play.Frames(random.Next(1, 90));
    }

    /// <summary>The centre of a button the thumb can reach now, chosen at random; none when none shows.</summary>
    private static Vector2? RandomButton(ScenarioDriver play, Random random)
    {
        var ui = UiSystem.Of(play.World);
        var input = InputSystem.Of(play.World);
        Span<Vector3> corners = stackalloc Vector3[4];
        var reachable = new List<Vector2>();
        foreach (var button in play.World.AllComponents<Selectable>(includeInactive: false))
        {
            if (!button.IsActiveAndEnabled || button.Transform is not RectTransform rect)
                continue;
            rect.GetWorldCorners(corners);
            var centre = ui.WorldToScreen((corners[0] + corners[1] + corners[2] + corners[3]) / 4);
            if (centre.X < 0 || centre.Y < 0 || centre.X >= input.ScreenWidth || centre.Y >= input.ScreenHeight)
                continue;
            if (ui.Raycast(centre) is { } hit && (hit.Transform.IsChildOf(rect) || rect.IsChildOf(hit.Transform)))
                reachable.Add(centre);
        }
        return reachable.Count == 0 ? null : reachable[random.Next(reachable.Count)];
    }

    private static readonly FieldInfo? GoldField = typeof(PlayerBaseProxy).GetField(
        "mGold",
        BindingFlags.NonPublic | BindingFlags.Instance
    );

    private static void CheckBalances(ScenarioDriver play)
    {
        if (GameDB.Instance.PlayerBaseProxy is not { } wallet)
            return;
        var gold = GoldField?.GetValue(wallet) is decimal raw ? raw : wallet.Gold;
        play.Check($"gold not below zero ({gold})", gold >= 0);
        // The diamond balance is unsigned: a subtraction past zero shows as an absurd amount.
        play.Check($"diamonds not wrapped past zero ({wallet.Diamond})", wallet.Diamond < 1_000_000_000UL);
        play.Check($"energy not below zero ({wallet.Energy})", wallet.Energy >= 0);
    }

    /// <summary>
    /// From here, the back key and the close buttons reach the hall or a running battle. The way back may be long
    /// (a forced lesson, the offers before a battle, its loading): the thumb is stuck when 60 s go by without a
    /// screen or lesson step it has not met on this way back, and in any case after 5 minutes.
    /// </summary>
    private static void CheckCanLeave(ScenarioDriver play, Random random)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var hardLimit = play.Frame + 5 * 60 * 60;
        var limit = play.Frame + 60 * 60;
        while (!AtHome(play))
        {
            if (seen.Add(Situation()))
                limit = Math.Min(hardLimit, play.Frame + 60 * 60);
            if (play.Frame >= limit)
                throw new ScenarioFailure(
                    $"stuck (60 s with nothing new, or 5 minutes) with these windows up: {OpenWindows()}; the tab bar shows {BarHit(play)}; "
                        + $"lesson {GameDB.Instance.PlayerGuideProxy?.CurGuideType}/{GameDB.Instance.PlayerGuideProxy?.CurGuideStep}"
                );
            foreach (var name in new[] { "CloseButton", "BtnClose", "CloseBtn", "BtnOk", "Close", "ReturnButton" })
                if (play.Find(name) is { } close)
                {
                    play.Tap(close);
                    break;
                }
            play.Back();
            play.Seconds(0.5f);
            // Home is looked for after every move: a tap that follows once the hall is back may open a box or a
            // video of its own, and the way back would never be seen to end.
            if (AtHome(play))
                break;
            // Some windows go on with a tap anywhere (revealing cards, skipping a count-up); a lesson goes on
            // with a tap on what it points at, the only button it leaves reachable.
            var input = InputSystem.Of(play.World);
            play.Tap(new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f));
            play.Seconds(0.5f);
            if (AtHome(play))
                break;
            if (RandomButton(play, random) is { } button)
                play.Tap(button);
        }
    }

    private static bool AtHome(ScenarioDriver play) =>
        Game.Level?.GamePlay is { IsBegin: true }
        || PanelManager.Instance?.GetWindow<HallWin>() is { IsActive: true } hall && TabBarReachable(play, hall);

    /// <summary>The hall's tab bar takes a tap: nothing covers it.</summary>
    private static bool TabBarReachable(ScenarioDriver play, HallWin hall) =>
        play.Find("TabBar") is not null && hall.IsActive;

    private static string BarHit(ScenarioDriver play)
    {
        Span<Vector3> bar = stackalloc Vector3[4];
        var tabs = play.World.AllComponents<RectTransform>(false).FirstOrDefault(r => r.GameObject.Name == "TabBar");
        if (tabs is null)
            return "no tab bar";
        tabs.GetWorldCorners(bar);
        var hit = UiSystem.Of(play.World).Raycast(UiSystem.Of(play.World).WorldToScreen((bar[0] + bar[2]) / 2));
        var path = "";
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            path = "/" + t.Name + path;
        if (hit?.Transform is RectTransform rect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            var ui = UiSystem.Of(play.World);
            path += $" spanning {ui.WorldToScreen(corners[0])} to {ui.WorldToScreen(corners[2])}";
        }
        var c = bar;
        foreach (
            var close in play.World.AllComponents<RectTransform>(false).Where(r => r.GameObject.Name == "CloseButton")
        )
        {
            close.GetWorldCorners(c);
            var ui = UiSystem.Of(play.World);
            var centre = ui.WorldToScreen((c[0] + c[2]) / 2);
            var at = ui.Raycast(centre);
            path += $"; close at {centre} hits {at?.GameObject.Name} under {at?.Transform.Parent?.Name}";
        }
        return path.Length == 0 ? "nothing" : path;
    }

    private static string Situation() =>
        $"{OpenWindows()} | {GameDB.Instance.PlayerGuideProxy?.CurGuideType}/{GameDB.Instance.PlayerGuideProxy?.CurGuideStep}";

    private static string OpenWindows() =>
        string.Join(", ", PanelManager.Instance?.Windows.Where(w => w.IsActive).Select(w => w.GetType().Name) ?? []);

    /// <summary>A player who has done the training and the first chapters, with money to spend.</summary>
    private static void Advance()
    {
        var db = GameDB.Instance;
        db.PlayerChapterProxy.SetTrainStageComplete();
        db.PlayerGuideProxy.CurGuideType = (int)GuideType.Train;
        db.PlayerGuideProxy.CurGuideStep = 11;
        for (var chapter = 1002; chapter <= 1004; chapter++)
            db.PlayerChapterProxy.UnlockChapter(chapter);
        db.PlayerBaseProxy.AddGold(250_000m, false);
        db.PlayerBaseProxy.AddDiamond(8_000UL, false);
    }
}
