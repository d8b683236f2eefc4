using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// A new player from an empty data folder, by the pointer alone: the terms, the identity form, the training fight
/// and every forced lesson up to level 8, fighting chapter after chapter from the hall and waiting for energy when
/// it runs out. The game is closed and started again in the middle of each lesson; the lesson must come back where
/// it belongs and be finished from there. Any lesson that cannot be reached or left fails the run.
/// </summary>
public sealed class NewcomerScenario : IScenario
{
    public const int TargetLevel = 8;
    private const int ChapterPrice = 5;
    private const float LimitSeconds = 7200;
    private const float QuietSeconds = 1.5f;
    private const float FightSeconds = 1500;

    /// <summary>The lessons every new player meets on the way to level 8.</summary>
    private static readonly GuideType[] Required =
    [
        GuideType.Train,
        GuideType.Shop,
        GuideType.Task,
        GuideType.FangZhi,
        GuideType.Perks,
        GuideType.Equip,
        GuideType.Activity,
    ];

    public string Name => "newcomer";

    public void Prepare(ScenarioSetup setup) => setup.AnswersCompliance = true;

    public void Run(ScenarioDriver play)
    {
        play.Step("agree to the terms", () => ComplianceAnswers.Agree(play));
        play.Step("fill in the identity form", () => ComplianceAnswers.Register(play));
        var lessons = new NewcomerLessons(play);
        new Road(play, lessons).Run();
        play.Step(
            "every lesson up to level 8 was passed",
            () =>
            {
                Console.WriteLine($"  lessons passed: {lessons.Summary()}");
                Console.WriteLine($"  restarts: {lessons.RestartCount}");
                foreach (var type in Required)
                    play.Check($"the {type} lesson passed", lessons.Finished(type));
            }
        );
    }

    /// <summary>The new player's way through the game: the start button, battles, settlements and the hall.</summary>
    private sealed class Road(ScenarioDriver play, NewcomerLessons lessons)
    {
        private static PlayerGuideProxy Guide => GameDB.Instance.PlayerGuideProxy;

        private static PanelManager? Panels => PanelManager.Instance;

        private int _battles;
        private int _quiet;

        public void Run()
        {
            var limit = play.Frame + (int)(LimitSeconds / ScenarioDriver.FrameSeconds);
            while (!Done())
            {
                if (play.Frame >= limit)
                    throw new ScenarioFailure($"not through the lessons after {LimitSeconds} s ({Situation()})");
                if (play.Find("StartButton") is { } start)
                    Start(start);
                else if (Panels?.GetWindow<SettlementWin>() is { IsActive: true })
                    play.Step("close the settlement", CloseSettlement);
                else if (Panels?.GetWindow<EachTakingWin>() is { IsActive: true })
                    play.Step("tap through the story", () => TapThroughStory());
                else if (BattleWin.Instance is { IsActive: true })
                    Fight();
                else if (Panels?.GetWindow<HallWin>() is { IsActive: true })
                    Hall();
                else if (lessons.Turn() == LessonTurn.None)
                    play.Frames(1);
            }
        }

        private bool Done() =>
            GameDB.Exists
            && GameDB.Instance.IsInitComplete
            && GameDB.Instance.PlayerBaseProxy.Level >= TargetLevel
            && lessons.Finished(GuideType.Activity)
            && Guide.IsFinish()
            && !Guide.IsInGuide
            && Panels?.GetWindow<HallWin>() is { IsActive: true }
            && Panels.GetWindow<FangZhiGuideWin>() is not { IsActive: true };

        private void Start(System.Numerics.Vector2 button)
        {
            play.Step(
                "press start",
                () =>
                {
                    play.Tap(button);
                    play.WaitUntil(
                        "the player's data",
                        () => GameDB.Exists && GameDB.Instance.IsInitComplete && play.Find("StartButton") is null,
                        30
                    );
                    lessons.CheckAfterRestart();
                }
            );
        }

        /// <summary>
        /// Leaves the settlement as a player does: sits through a video the level-up offers, takes each level's
        /// reward, then closes; the close ignores taps while the bar still runs.
        /// </summary>
        private void CloseSettlement()
        {
            var limit = play.Frame + (int)(60 / ScenarioDriver.FrameSeconds);
            while (Panels?.GetWindow<SettlementWin>() is { IsActive: true })
            {
                if (play.Frame >= limit)
                    throw new ScenarioFailure($"the settlement cannot be left ({Situation()})");
                if (RoadPlay.WatchAd(play))
                    continue;
                if ((play.Find("GetButton") ?? play.Find("CloseButton")) is { } button)
                    play.Tap(button);
                play.Seconds(0.5f);
            }
        }

        private void TapThroughStory()
        {
            var input = Engine.Input.InputSystem.Of(play.World);
            for (var i = 0; i < 60 && Panels?.GetWindow<EachTakingWin>() is { IsActive: true }; i++)
            {
                play.Tap(new System.Numerics.Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f));
                play.Seconds(0.3f);
            }
        }

        private void Fight()
        {
            var chapter = Game.Level.GamePlay?.CurChapterId ?? 0;
            var left = false;
            play.Step(
                $"fight chapter {chapter}",
                () =>
                {
                    var settled = RoadPlay.Fight(
                        play,
                        FightSeconds,
                        () => Panels?.GetWindow<SettlementWin>() is { IsActive: true },
                        null,
                        () =>
                        {
                            var turn = lessons.Turn();
                            left |= turn == LessonTurn.Left;
                            return turn;
                        }
                    );
                    if (!settled)
                        throw new ScenarioFailure($"no settlement after {FightSeconds} s ({RoadPlay.Situation()})");
                    if (!left)
                        Console.WriteLine(
                            $"    {(GameDB.Instance.PlayerBattleProxy.IsFinishChapter() ? "won" : "lost")}, "
                                + $"level {GameDB.Instance.PlayerBaseProxy.Level}"
                        );
                }
            );
        }

        /// <summary>
        /// In the hall: lessons first, then pop-ups; once the hall has been quiet a moment, a visit to the idle tab
        /// when it has opened, else the next battle.
        /// </summary>
        private void Hall()
        {
            if (lessons.Turn() != LessonTurn.None)
            {
                _quiet = 0;
                return;
            }
            if (RoadPlay.DismissPopup(play))
            {
                _quiet = 0;
                play.Seconds(0.3f);
                return;
            }
            if (++_quiet < QuietSeconds / ScenarioDriver.FrameSeconds)
            {
                play.Frames(1);
                return;
            }
            _quiet = 0;
            if (Done())
                return;
            // Once the idle mode is announced, a curious player opens its tab when nothing else is under way.
            if (lessons.Finished(GuideType.Task) && !lessons.WasShown(GuideType.FangZhi) && Guide.IsFinish())
            {
                play.Step("open the idle tab", () => play.Click("TaskToggle"));
                return;
            }
            NextBattle();
        }

        private void NextBattle()
        {
            RoadPlay.OpenChapterTab(play);
            // A lesson may still be on its way in (an announcement opens a moment after the hall checks): it
            // comes first.
            System.Numerics.Vector2? button = null;
            play.WaitUntil(
                $"the battle button or a lesson ({Situation()})",
                () => lessons.Up || (button = play.Find("BeginBattleButton")) is not null,
                10
            );
            if (button is null)
                return;
            _battles++;
            lessons.NoteBattle();
            play.Step(
                $"battle {_battles}: press the battle button (level {GameDB.Instance.PlayerBaseProxy.Level})",
                () =>
                {
                    WaitForEnergy();
                    play.Click("BeginBattleButton", 10);
                    play.Seconds(0.5f);
                }
            );
        }

        /// <summary>Lets the device clock run on, as a player puts the phone away, until a chapter can be paid.</summary>
        private void WaitForEnergy()
        {
            for (var i = 0; i < 48 && GameDB.Instance.PlayerBaseProxy.Energy < ChapterPrice; i++)
            {
                play.Setup.Clock.Advance(TimeSpan.FromMinutes(30));
                play.Seconds(1.2f);
            }
            play.Check("energy for a chapter", GameDB.Instance.PlayerBaseProxy.Energy >= ChapterPrice);
        }

        private string Situation() =>
            GameDB.Exists && GameDB.Instance.IsInitComplete
                ? $"level {GameDB.Instance.PlayerBaseProxy.Level}, {RoadPlay.Situation()}"
                : "no player data";
    }
}
