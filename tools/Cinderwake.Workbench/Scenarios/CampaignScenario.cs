using System.Globalization;
using Cinderwake.Battle;
using Cinderwake.Content.Screens.Sdk;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Input;
using Cinderwake.Equipment.Trial;
using Cinderwake.Hall;
using Cinderwake.Hall.JumpStage;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// A new player goes through the campaign as a fair player does: fights with a thumb that reacts late and wobbles,
/// takes cover, falls and revives, takes the skips and skills offered, and, between tries, gears up with what the
/// battles paid. When the energy or the day's skips run out the player comes back the next day. Prints the tries and days each
/// chapter took. By default only the first chapter is played; --full plays the ten easy chapters and the first
/// hard one, and --no-upgrade is a player who never spends on gear and gives up after a number of tries.
/// </summary>
public sealed class CampaignScenario : IScenario
{
    private const int ChapterPrice = 5;
    private const int FirstHardChapter = 2001;

    /// <summary>The chapters of the short run, which must also hold: the first falls in one or two tries.</summary>
    private const int ShortRunChapters = 1;

    private const int FirstChapterMostTries = 2;

    /// <summary>Where the upgrading player counts a wall; the other gives up sooner.</summary>
    private const int WallTries = 15;

    private const int GiveUpTries = 8;

    /// <summary>
    /// The chapter by which a player who never upgrades is stopped: it is not cleared within the give-up tries.
    /// </summary>
    private const int StoppedBy = 1004;

    /// <summary>How long a try may run: a couple of minutes a step, and seven more for the boss.</summary>
    private const float StepSeconds = 120f;

    private const float BossSeconds = 420f;

    private static readonly int[] FullRun =
    [
        1001,
        1002,
        1003,
        1004,
        1005,
        1006,
        1007,
        1008,
        1009,
        1010,
        FirstHardChapter,
    ];

    private readonly List<(int Chapter, int Tries, int Days, bool Cleared)> _record = [];
    private int _day = 1;

    public string Name => "campaign";

    private static GameDB Db => GameDB.Instance;

    public void Run(ScenarioDriver play)
    {
        var flags = play.Setup.Flags;
        var upgrades = !flags.Contains("--no-upgrade");
        var chapters = flags.Contains("--full") ? FullRun : FullRun[..ShortRunChapters];
        var input = InputSystem.Of(play.World);
        var thumb = Thumb.Fair((int)play.Setup.Seed, input.ScreenWidth);
        Console.WriteLine(
            upgrades
                ? $"  a player who upgrades; a chapter not cleared in {WallTries} tries is a wall"
                : $"  a player who never upgrades; stopped at a chapter not cleared in {GiveUpTries} tries"
        );
        play.Step("through training to the hall", () => ChapterScenario.PlayTraining(play));
        play.Step("the hall's first lessons", () => RoadPlay.FollowHallLessons(play, 120));
        foreach (var chapter in chapters)
        {
            var cleared = false;
            play.Step($"chapter {chapter}", () => cleared = PlayChapter(play, chapter, thumb, upgrades));
            if (!cleared)
                break;
        }
        Report();
        play.Step(
            "the first chapter falls in one or two tries",
            () =>
                play.Check(
                    $"chapter 1001 in at most {FirstChapterMostTries} tries, not {_record[0].Tries}",
                    _record[0] is { Cleared: true, Tries: <= FirstChapterMostTries }
                )
        );
        if (upgrades)
            play.Step(
                "an upgrading player clears every chapter played",
                () =>
                    play.Check("every chapter cleared", _record.Count == chapters.Length && _record.All(r => r.Cleared))
            );
        else if (chapters.Length > StoppedBy - FullRun[0])
            play.Step(
                $"a player who never upgrades is stopped by chapter {StoppedBy}",
                () =>
                    play.Check(
                        $"stopped at chapter {_record[^1].Chapter}",
                        _record[^1] is { Cleared: false, Chapter: <= StoppedBy }
                    )
            );
    }

    /// <summary>Tries the chapter until it is cleared or the player gives up; true when it was cleared.</summary>
    private bool PlayChapter(ScenarioDriver play, int chapter, Thumb thumb, bool upgrades)
    {
        var firstDay = _day;
        var most = upgrades ? WallTries : GiveUpTries;
        for (var tries = 1; tries <= most; tries++)
        {
            if (!Db.PlayerBaseProxy.CanCostEnergy(ChapterPrice) || SkipsSpent(chapter))
                NextDay(play);
            var start = play.Frame;
            var (won, reached, falls) = Try(play, chapter, thumb);
            var minutes = (play.Frame - start) * ScenarioDriver.FrameSeconds / 60f;
            var cleared = won && Db.PlayerChapterProxy.IsChapterComplete(chapter);
            if (upgrades)
                GearUp.Spend(play);
            Console.WriteLine(
                $"    try {tries} on day {_day}: {(cleared ? "cleared" : $"lost, furthest step {reached}")} in {minutes:0} min, fell {(falls.Count == 0 ? "never" : $"at steps {string.Join(' ', falls)}")}, "
                    + $"level {Db.PlayerBaseProxy.Level}, "
                    + $"gold {Db.PlayerBaseProxy.Gold:0}, power {Db.PlayerEquipProxy.GetActorAbility():0}"
            );
            if (cleared)
            {
                _record.Add((chapter, tries, _day - firstDay + 1, true));
                return true;
            }
        }
        _record.Add((chapter, most, _day - firstDay + 1, false));
        return false;
    }

    /// <summary>
    /// One battle from the hall's button to the hall again: whether it was won, the furthest step reached and how
    /// often the soldier fell.
    /// </summary>
    private static (bool Won, int Step, List<int> Falls) Try(ScenarioDriver play, int chapter, Thumb thumb)
    {
        var falls = new List<int>();
        EventManger.EventFunc fell = _ => falls.Add(Game.Level.GamePlay?.CurStep ?? 0);
        EventManger.Instance.Register(EventName.EVENT_DEAD, fell);
        // The hall's pop-ups load a moment after it shows, and a lesson may move it to another tab: they are dealt
        // with before the chapter is picked.
        for (var round = 0; round < 4 && (round == 0 || play.Find("BeginBattleButton") is null); round++)
        {
            RoadPlay.FollowHallLessons(play, 60);
            RoadPlay.OpenChapterTab(play);
            ShowChapter(play, chapter);
            play.Seconds(1f);
        }
        play.Click("BeginBattleButton", 10);
        AnswerOffers(play, chapter);
        play.WaitUntil("the HUD", () => BattleUI.BattleWin.Instance.IsActive, 20);
        var row = GameConfigManager.Instance.CfgChapter.Get(chapter)!;
        var steps = row.endStage - row.startStage + 1;
        try
        {
            RoadPlay.FightUntilSettlement(play, StepSeconds * steps + BossSeconds, thumb);
        }
        catch (ScenarioFailure stuck)
        {
            // A fight that cannot be ended: the player gives it up from the pause window, and the try is lost.
            Console.WriteLine($"    stuck, left from the pause window: {stuck.Message}");
            LeaveFromPause(play);
        }
        var won = Db.PlayerBattleProxy.IsFinishChapter();
        var reached = Db.PlayerChapterProxy.GetStageIdByChapter(chapter) % 1000;
        RoadPlay.CloseSettlement(play);
        RoadPlay.WaitForHall(play);
        RoadPlay.FollowHallLessons(play, 120);
        EventManger.Instance.Unregister(EventName.EVENT_DEAD, fell);
        return (won, reached, falls);
    }

    private static void LeaveFromPause(ScenarioDriver play)
    {
        InputSystem.Of(play.World).SetPointer(Centre(play), false);
        play.Seconds(1f);
        // Fallen just then: the revive offer is let run out, and its end is the settlement. A video the game
        // pushes meanwhile is sat through, and the fight is then left from the pause window after all.
        var limit = play.Frame + (int)(60f / ScenarioDriver.FrameSeconds);
        while (Window<BattleUI.BattleReviveWin>() is { IsActive: true } || LocalAdNetwork.Current?.Card is not null)
        {
            if (play.Frame >= limit)
                throw new ScenarioFailure("the revive offer stays up for a minute");
            if (!RoadPlay.WatchAd(play))
                play.Seconds(0.5f);
        }
        if (Window<BattleUI.SettlementWin>() is { IsActive: true })
            return;
        // The pause button, or the back key where the boss's bar covers it.
        if (play.Find("PauseButton") is { } pause)
            play.Tap(pause);
        else
            play.Back();
        play.WaitUntil("the pause window", () => Window<BattleUI.PauseWin>() is { IsActive: true }, 5);
        play.Click("ExitButton");
        play.WaitUntil("the settlement", () => Window<BattleUI.SettlementWin>() is { IsActive: true }, 10);
    }

    /// <summary>Pages the chapter view to the chapter, switching to the hard chapters when it is one.</summary>
    private static void ShowChapter(ScenarioDriver play, int chapter)
    {
        var view = (HallChapterView)PanelManager.Live.GetWindow<HallWin>()!.GetChildView(HallChildViewType.Chapter)!;
        if (chapter / 1000 != view.ViewChapterId / 1000)
        {
            play.Click(chapter >= FirstHardChapter ? "HardToggle" : "NormalToggle");
            play.Seconds(0.5f);
            RoadPlay.FollowHallLessons(play, 60);
        }
        for (var taps = 0; taps < 20 && view.ViewChapterId != chapter; taps++)
        {
            play.Click(view.ViewChapterId < chapter ? "RightButton" : "LeftButton");
            play.Seconds(0.4f);
        }
        play.Check($"the hall shows chapter {chapter}", view.ViewChapterId == chapter);
    }

    /// <summary>
    /// Between the battle button and the stage: takes a skip to the last save point reached, with its owed skills,
    /// turns down the trial weapon (not earned), and taps through the story.
    /// </summary>
    private static void AnswerOffers(ScenarioDriver play, int chapter)
    {
        var limit = play.Frame + (int)(40f / ScenarioDriver.FrameSeconds);
        while (Game.Level.GamePlay is not { IsBegin: true } stage || stage.CurChapterId != chapter)
        {
            if (play.Frame >= limit)
                throw new ScenarioFailure(
                    $"chapter {chapter} did not begin within 40 s, with these windows up: "
                        + string.Join(
                            ", ",
                            PanelManager.Instance?.Windows.Where(w => w.IsActive).Select(w => w.GetType().Name) ?? []
                        )
                );
            if (RoadPlay.WatchAd(play))
                continue;
            if (Window<JumpStageWin>() is { IsActive: true, IsClosing: false })
                play.Click("JumpButton", 5);
            else if (Window<JumpStageRewardWin>() is { IsActive: true, IsClosing: false })
                play.Click("GetButton", 5);
            else if (Window<JumpStageSkillWin>() is { IsActive: true, IsClosing: false })
                RoadPlay.TakeOwedSkills(play);
            else if (Window<TryFreeWeaponWin>() is { IsActive: true, IsClosing: false })
                play.Click("CloseButton", 5);
            else if (Window<EachTakingWin>() is { IsActive: true })
                play.Tap(Centre(play));
            else
            {
                play.Frames(1);
                continue;
            }
            play.Seconds(0.4f);
        }
    }

    private static System.Numerics.Vector2 Centre(ScenarioDriver play)
    {
        var input = InputSystem.Of(play.World);
        return new(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
    }

    private static T? Window<T>()
        where T : UIWindow => PanelManager.Instance?.GetWindow<T>();

    /// <summary>
    /// The chapter has a save point to start from but the day's skips are spent: rather than play the steps before
    /// it again, the player comes back tomorrow.
    /// </summary>
    private static bool SkipsSpent(int chapter) =>
        Db.PlayerJumpStageProxy.GetChapterJumpStage(chapter) > 0 && !Db.PlayerJumpStageProxy.CheckHaveJumpTimes();

    /// <summary>
    /// Out of energy, or out of skips: the player closes the game and opens it the next morning, with the energy regained and the
    /// idle rewards waiting.
    /// </summary>
    private void NextDay(ScenarioDriver play)
    {
        var clock = play.Setup.Clock;
        var local = clock.LocalNow;
        var morning = local.Date.AddDays(1).AddHours(9);
        clock.Advance(morning - local);
        _day++;
        play.Restart();
        play.Click("StartButton", 15);
        RoadPlay.WaitForHall(play);
        RoadPlay.FollowHallLessons(play, 120);
        play.Check($"energy for a battle on day {_day}", Db.PlayerBaseProxy.CanCostEnergy(ChapterPrice));
    }

    private void Report()
    {
        Console.WriteLine("  chapter  tries  days  result");
        foreach (var (chapter, tries, days, cleared) in _record)
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"  {chapter, 7}  {tries, 5}  {days, 4}  {(cleared ? "cleared" : "stopped")}"
                )
            );
    }
}
