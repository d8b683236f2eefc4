/*
 * Walks a player through skipping the opening stages of a chapter and checks that the battle
 * starts at the save point with the skipped rewards and skills handed over. EnterHall sets up
 * progress just past the save point, OpenOffer presses the battle button, and the steps in Run
 * take the skip, the rewards and the skill picks before StageBegins checks the result. Each step
 * acts on the window that the step before brought up, so their order can't change.
 */
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Content.Screens.Start;
using Cinderwake.Data;
using Cinderwake.Hall.JumpStage;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// A player past the first chapter's save point presses the battle button, takes the free skip, sees what the
/// skipped stages paid, picks the skills they owed round by round, and the battle begins at the save point.
/// </summary>
public sealed class SkipScenario : IScenario
{
    /// <summary>
    /// A stage id is the chapter times 1000 plus the step, so this save point is stage 1001006.
    /// </summary>
    private const int Chapter = 1001;
    private const int SavePointStep = 6;

    public string Name => "skip";

    public void Run(ScenarioDriver play)
    {
        play.Step("a player past the save point enters the hall", () => EnterHall(play));
        play.Step("the battle button opens the skip offer", () => OpenOffer(play));
        play.Step("the first skip is free", () => play.Click("JumpButton", 5));
        play.Step(
            "the battle loads at the save point and shows the skipped rewards",
            () =>
                play.WaitUntil(
                    "the skipped stages' rewards",
                    () => Window<JumpStageRewardWin>() is { IsActive: true } rewards && rewards.DropList.Count > 0,
                    40
                )
        );
        // Also passes while there is no stage at all, since the pattern rejects only one that has
        // begun.
        play.Step(
            "the stage waits for the picks",
            () => play.Check("the stage not begun", Game.Level.GamePlay is not { IsBegin: true })
        );
        play.Step("take them", () => play.Click("GetButton", 5));
        play.Step(
            "pick the owed skills round by round",
            () =>
            {
                play.WaitUntil("the skill picks", () => Window<JumpStageSkillWin>() is { IsActive: true }, 10);
                // Read before the picks are taken, so that the count is what the player was owed
                // at the start.
                var owed = Window<JumpStageSkillWin>()!.CanSelectMaxNum;
                play.Check($"picks owed for {SavePointStep - 1} stages", owed > 0);
                RoadPlay.TakeOwedSkills(play);
                var taken = GameDB.Instance.PlayerBattleSkillProxy.SkillSelectIdList.Count;
                play.Check($"every owed pick was taken ({taken} of {owed})", taken >= owed);
            }
        );
        play.Step("the stage begins at the save point", () => StageBegins(play));
    }

    /// <summary>
    /// Gives null while there is no panel manager, which the waits' patterns treat as a window not
    /// yet open.
    /// </summary>
    private static T? Window<T>()
        where T : UIWindow => PanelManager.Instance?.GetWindow<T>();

    private static void EnterHall(ScenarioDriver play)
    {
        StartSceneBuilder.Build();
        play.Click("StartButton", 15);
        play.WaitUntil("the player data", () => GameDB.Instance.IsInitComplete, 30);
        var db = GameDB.Instance;
        db.PlayerChapterProxy.SetTrainStageComplete();
        // Puts the player at 1001 * 1000 + 6 + 2 = 1001008, two steps beyond the save point.
        db.PlayerChapterProxy.ChangeStageId(Chapter * 1000 + SavePointStep + 2);
        db.PlayerGuideProxy.CurGuideType = (int)GuideType.Train;
        db.PlayerGuideProxy.CurGuideStep = 11;
        // Answers every video request with success at once, so no step has to wait for an ad.
        PlayerVideoProxy.AdPlayer = (_, done) => done(VideoResult.Success);
        RoadPlay.WaitForHall(play);
    }

    private static void OpenOffer(ScenarioDriver play)
    {
        // Read before the battle button is pressed, because the press itself spends the energy
        // checked below.
        var energy = GameDB.Instance.PlayerBaseProxy.Energy;
        // The day's pop-ups over the hall (the sign-in) are closed first, as a player closes them.
        for (var tries = 0; tries < 20 && play.Find("BeginBattleButton") is null; tries++)
        {
            RoadPlay.DismissPopup(play);
            play.Seconds(0.5f);
        }
        play.Click("BeginBattleButton", 10);
        play.WaitUntil("the skip offer", () => Window<JumpStageWin>() is { IsActive: true }, 10);
        // Exactly 5 must go, so 30 would become 25; a second charge for the same press would fail.
        play.Check("the energy was spent", GameDB.Instance.PlayerBaseProxy.Energy == energy - 5);
        play.Check("a free first skip", GameDB.Instance.PlayerJumpStageProxy.CheckIsFirstJumpStage());
    }

    private static void StageBegins(ScenarioDriver play)
    {
        play.WaitUntil("the stage to begin", () => Game.Level.GamePlay is { IsBegin: true }, 20);
        var stage = Game.Level.GamePlay!;
        // Expects 1001006, the save point, and not the 1001008 that EnterHall stored.
        play.Check(
            $"the stage is step {SavePointStep} of chapter {Chapter}",
            stage.CurStageId == Chapter * 1000 + SavePointStep
        );
        play.WaitUntil("the HUD", () => BattleWin.Instance.IsActive, 10);
        play.Check("one skip counted today", ClientDataManager.Instance.SimpleData!.DailyJumpStageNum == 1);
    }
}
