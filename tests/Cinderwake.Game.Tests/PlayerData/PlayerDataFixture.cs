using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;
using Cinderwake.Sdk;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.PlayerData;

/// <summary>
/// A fresh player on small hand-made tables: ten levels, three easy chapters of three stages, two hard chapters and
/// the training chapter. The game clock starts at <see cref="Start"/>; restarts keep the data folder.
/// </summary>
public abstract class PlayerDataFixture : GameFixture
{
    /// <summary>The game clock at the first start: 2026-06-01 10:00:00.</summary>
    protected static readonly DateTime Start = new(2026, 6, 1, 10, 0, 0);

    protected readonly ManualClock Clock = new(Start, TimeSpan.Zero);

    private double mClockAtStart;

    protected GameDB Db => GameDB.Instance;

    protected PlayerSimpleData Record => ClientDataManager.Instance.SimpleData!;

    /// <summary>Events raised so far, by name.</summary>
    protected readonly Dictionary<string, List<object[]>> Raised = [];

    protected PlayerDataFixture()
    {
        World.Clock = Clock;
        UseTable("CfgPlayerLevel", Table(LevelRows()));
        UseTable("CfgChapter", Table(ChapterRows()));
        UseTable("CfgChapterStage", Table(StageRows()));
    }

    /// <summary>A table text from rows that each carry an "id".</summary>
    protected static string Table(IEnumerable<object> rows)
    {
        var dic = new JObject();
        foreach (var row in rows)
        {
            var obj = JObject.FromObject(row);
            dic[obj["id"]!.ToString()] = obj;
        }
        return new JObject { ["Dic"] = dic }.ToString();
    }

    /// <summary>Loads the tables and starts the player with the game clock at the given moment.</summary>
    protected void Begin(DateTime? at = null)
    {
        LoadTables();
        SetClock(at ?? Start);
        StartPlayer();
    }

    /// <summary>Closes the game and starts it again from the saved file at the given moment.</summary>
    protected void Restart(DateTime at)
    {
        ClientDataManager.Instance.SaveClientData();
        GameDB.Instance.Uninit();
        var world = FreshGame.Start(new WorldOptions { Clock = Clock });
        NativeUtil.Configure(DataDir, "A9b8-0x7", "1.0.27");
        NativeUtil.Init();
        GlobalCoroutine.CreateHosts();
        Raised.Clear();
        bool? ok = null;
        GameConfigManager.Instance.Init(result => ok = result);
        for (var i = 0; i < 200 && ok == null; i++)
            world.Frame();
        Assert.True(ok);
        SetClock(at);
        StartPlayer();
    }

    protected void SetClock(DateTime at)
    {
        Clock.UtcNow = DateTime.SpecifyKind(at, DateTimeKind.Utc);
        mClockAtStart = DateTimeUtil.GetUnixTimestampByDateTime(at);
        DateTimeUtil.SetGameBeginRealTime(mClockAtStart);
    }

    /// <summary>Runs whole seconds of real and game time, one frame a second, moving the wall clock along.</summary>
    protected void RunWholeSeconds(int seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            Cinderwake.Engine.Scene.World.Current.Frame(1f);
        }
    }

    protected List<object[]> Listen(string eventName)
    {
        if (!Raised.TryGetValue(eventName, out var list))
        {
            Raised[eventName] = list = [];
            EventManger.Instance.Register(eventName, list.Add);
        }
        return list;
    }

    /// <summary>Every rewarded video ends with this result.</summary>
    protected static void VideosEndWith(VideoResult result) => PlayerVideoProxy.AdPlayer = (_, done) => done(result);

    private static IEnumerable<object> LevelRows()
    {
        // Level n ends at 100 × n total experience and pays 10 × n gold, n diamonds, 1 energy and 1 perk point.
        for (var n = 1; n <= 10; n++)
            yield return new
            {
                id = n,
                nextLevelExp = 100m * n,
                coins = 10m * n,
                gems = n,
                energy = 1,
                perks = 1,
                perksNew = n >= 5 ? 2 : 1,
            };
    }

    private static IEnumerable<object> ChapterRows()
    {
        yield return Chapter(1001, 1002, 2001);
        yield return Chapter(1002, 1003, 2002);
        yield return Chapter(1003, 0, 0);
        yield return Chapter(2001, 2002, 0);
        yield return Chapter(2002, 0, 0);
        yield return Chapter(1999, 1001, 0, principalLine: 0, groupId: 7);
    }

    protected static object Chapter(int id, int next, int high, int principalLine = 1, int groupId = 0) =>
        new
        {
            id,
            startStage = id * 1000 + 1,
            endStage = id * 1000 + 3,
            unlockNextChapter = next,
            unlockHighChapter = high,
            principalLine,
            groupId,
        };

    private static IEnumerable<object> StageRows()
    {
        foreach (var chapter in new[] { 1001, 1002, 1003, 2001, 2002, 1999 })
        {
            for (var step = 1; step <= 3; step++)
                yield return new
                {
                    id = chapter * 1000 + step,
                    gamePlay = 1,
                    stageType = step == 3 ? 2 : 1,
                    enemyDropGold = 100,
                    playerExp = 10 * step,
                    RandomSkillCount = 1,
                    skipPoint = step == 2 ? 1 : 0,
                    fightingPower = 1000f,
                    stageReward = step == 2 ? "{1001,100}{1002,5}" : "",
                };
        }
    }
}
