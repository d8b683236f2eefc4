using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// A full disk in the middle of play: the data folder is a small file system of its own, filled to the last byte
/// while the game runs, so the save meets a real full disk through its own writes. The last good record stays whole, the player is told in their language, the
/// hall keeps answering, and the save goes through at the next save point once there is room again.
/// </summary>
public sealed class DiskScenario : IScenario
{
    private const int FirstChapter = 1001;

    /// <summary>Room for the data folder of a short game, far more than it writes here.</summary>
    private const string DiskSize = "16m";

    /// <summary>What the system says of a write to a full disk; a save that failed otherwise fails the scenario.</summary>
    private const string NoSpace = "No space left on device";

    private SmallDisk? _disk;
    private string _noDisk = "";

    public string Name => "disk";

    private static GameDB Db => GameDB.Instance;

    private static string RecordPath => StorageUtil.PathOf(ClientDataManager.FileName);

    public void Prepare(ScenarioSetup setup)
    {
        _disk = SmallDisk.TryMount(setup.DataFolder, DiskSize, out _noDisk);
        if (_disk is { } disk)
            setup.AtEnd(disk.Dispose);
        else
            Console.WriteLine("scenario disk: cannot make a full disk here (" + _noDisk + "); it fails unmet");
    }

    public void Run(ScenarioDriver play)
    {
        play.Step(
            "a small disk of its own under the data folder",
            () => play.Check("a small disk to fill (" + _noDisk + ")", _disk is not null)
        );
        var disk = _disk!;
        byte[] good = [];
        decimal gold = 0;
        play.Step(
            "a player in the hall with a saved record",
            () =>
            {
                play.WaitUntil("the start button", () => play.Find("StartButton") is not null, 15);
                play.Click("StartButton");
                play.WaitUntil("the player data", () => Db.IsInitComplete, 30);
                var kv = Db.PlayerKVProxy;
                kv.Set(PlayerKVProxy.KVKey.IsCompleteTrainStage, "1");
                kv.Set(PlayerKVProxy.KVKey.IsGetNewVersionCompensation, "1");
                kv.Set(PlayerKVProxy.KVKey.IsGetNewVersionCompensation1, "1");
                EventManger.Instance.Trigger(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE);
                RoadPlay.WaitForHall(play);
                play.Seconds(3);
                CloseWindows(play);
                Db.PlayerSaveClientDataProxy.DoSave();
                play.Check("the record is on disk", File.Exists(RecordPath));
                good = File.ReadAllBytes(RecordPath);
                gold = Db.PlayerBaseProxy.RealGold;
            }
        );
        play.Step(
            "the disk fills up and a save point comes",
            () =>
            {
                play.ExpectError("save " + ClientDataManager.FileName + " failed: " + NoSpace);
                disk.Fill();
                LogicUtil.AddItem(AppConst.GoldId, 500, "scenario");
                Db.PlayerSaveClientDataProxy.DoSave();
                play.Seconds(0.6f);
                play.Check("the player is told", SaveFailureNotice.Told);
                play.Check(
                    "in their language",
                    play.Find(LanguageUtil.GetLanguage(SaveFailureNotice.TextKey)) is not null
                );
                play.Check("the last good record is whole", File.ReadAllBytes(RecordPath).AsSpan().SequenceEqual(good));
                play.Check("nothing is left beside it", !File.Exists(RecordPath + ".tmp"));
                play.Check("the save is due again", Db.PlayerSaveClientDataProxy.IsSaveDue);
            }
        );
        play.Step(
            "the notice closes and the hall goes on",
            () =>
            {
                play.Click("ConfirmButton");
                play.Seconds(0.5f);
                play.Check(
                    "the notice is gone",
                    PanelManager.Live.GetWindow<MessageCloseWin>() is not { IsActive: true }
                );
                RoadPlay.OpenChapterTab(play);
                play.Check("the gold is still the player's", Db.PlayerBaseProxy.RealGold == gold + 500);
            }
        );
        play.Step(
            "with room again the next save point writes the record",
            () =>
            {
                disk.Free();
                Db.PlayerSaveClientDataProxy.TriggerSave();
                play.Frames(2);
                play.Check("written", !File.ReadAllBytes(RecordPath).AsSpan().SequenceEqual(good));
                play.Check("not told again", !SaveFailureNotice.Told);
                play.Check("and it reads back", StorageUtil.Load(ClientDataManager.FileName) is { Length: > 0 });
            }
        );
        play.Step("a full disk as a battle begins: the player is told", () => FullAtBattle(play, disk));
        play.Step("the notice closes and the fight goes on", () => FightGoesOn(play));
    }

    /// <summary>The resume file of a battle meets the full disk behind the loading screen.</summary>
    private static void FullAtBattle(ScenarioDriver play, SmallDisk disk)
    {
        var resume = StorageUtil.PathOf(GamePlaySerializer.FileName);
        play.ExpectError("save " + GamePlaySerializer.FileName + " failed: " + NoSpace);
        disk.Fill();
        PanelManager.Live.GetWindow<HallWin>()?.Hide();
        Game.LoadGameByChapterStep(FirstChapter, 1, false);
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, FirstChapter);
        RoadPlay.WaitForStage(play, FirstChapter);
        play.Seconds(1);
        play.Check("the player is told", play.Find(LanguageUtil.GetLanguage(SaveFailureNotice.TextKey)) is not null);
        play.Check("no resume file is left half-written", !File.Exists(resume) && !File.Exists(resume + ".tmp"));
    }

    private static void FightGoesOn(ScenarioDriver play)
    {
        play.Click("ConfirmButton");
        var time = play.World.Time.Time;
        play.Seconds(2);
        play.Check("the fight goes on", Game.Level.GamePlay is { IsBegin: true } && play.World.Time.Time > time + 1.5f);
    }

    /// <summary>The hall's pop-ups that open on arrival are closed first, so the notice is the one on top.</summary>
    private static void CloseWindows(ScenarioDriver play)
    {
        for (var i = 0; i < 6 && play.Find("CloseButton") is not null; i++)
        {
            play.Click("CloseButton");
            play.Seconds(0.6f);
        }
    }
}
