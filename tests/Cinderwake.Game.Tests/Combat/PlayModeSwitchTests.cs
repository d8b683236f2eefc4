/*
 * Checks a component that shows or hides scene objects by the play mode of the running stage. The
 * constructor registers two stages and a GamePlay actor, the test chooses between them through
 * StageId, and the component picks the mode up when its holder is activated. StageId must
 * therefore be set before the holder is switched on.
 */
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Combat;

public sealed class PlayModeSwitchTests : FreshGameTest
{
    private const int RoomStage = 1001001;
    private const int ZombieStage = 1001002;

    public PlayModeSwitchTests()
    {
        // The table is keyed by the id written as text, so key and id have to agree.
        var stages = GameConfigManager.Instance.CfgChapterStage.Dic;
        stages["1001001"] = new ChapterStageData { id = RoomStage, gamePlay = (int)GamePlayMode.RoomNormal };
        stages["1001002"] = new ChapterStageData { id = ZombieStage, gamePlay = (int)GamePlayMode.Zombie };
        Game.Level.GamePlay = Game.Level.CreateActor<GamePlay>();
    }

    [Fact]
    public void TheRunningStagesModeShowsItsObjects_ALaterEntryWins_AndSwitchingOnAgainLooksAgain()
    {
        var play = Game.Level.GamePlay!;
        play.SceneGenerator.StageId = RoomStage;
        GameObject Target(string name) => new(name);
        var (room, zombie, never, twice) = (Target("room"), Target("zombie"), Target("never"), Target("twice"));
        var holder = new GameObject("switch");
        // Configs must be filled before the first activation, because that is when the entries are
        // applied.
        holder.SetActive(false);
        var switcher = holder.AddComponent<IsEnableByGameMode>();
        switcher.Configs =
        [
            new() { Modes = [GamePlayMode.RoomNormal, GamePlayMode.VehicleNormal], Target = room },
            new() { Modes = [GamePlayMode.Zombie], Target = zombie },
            new() { Modes = [], Target = never },
            new() { Modes = [GamePlayMode.RoomNormal], Target = twice },
            new() { Modes = [GamePlayMode.Zombie], Target = twice },
        ];

        // In the room stage the fourth entry turns "twice" on and the fifth, for zombies only,
        // turns it off again. An empty mode list matches nothing.
        holder.SetActive(true);
        Assert.Equal([true, false, false, false], new[] { room, zombie, never, twice }.Select(o => o.ActiveSelf));

        // Off and on again makes the component read the new stage; now the fifth entry matches
        // and, coming last, leaves "twice" visible.
        holder.SetActive(false);
        play.SceneGenerator.StageId = ZombieStage;
        holder.SetActive(true);
        Assert.Equal([false, true, false, true], new[] { room, zombie, never, twice }.Select(o => o.ActiveSelf));
    }
}
