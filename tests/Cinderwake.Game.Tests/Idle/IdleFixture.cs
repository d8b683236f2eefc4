using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Idle;
using Cinderwake.Tests.PlayerData;

namespace Cinderwake.Tests.Idle;

/// <summary>
/// A started player over a small idle table: <see cref="StageCount"/> idle stages linked to the easy stages one by
/// one, paying 1 gold and 0.5 experience a second, and the skills the test names (none by default).
/// </summary>
public abstract class IdleFixture : PlayerDataFixture
{
    public const int StageCount = 20;

    protected PlayerMiniProxy Mini => Db.PlayerMiniProxy;

    protected PlayerFangZhiProxy Idle => Db.PlayerFangZhiProxy;

    protected static double Now => DateTimeUtil.GetTimeNow();

    protected IdleFixture() => UseIdleTables([], _ => 0);

    /// <summary>The stage table with each stage's skill; the skill rows as given.</summary>
    protected void UseIdleTables(object[] skills, Func<int, int> unlockSkill, string dropBag = "")
    {
        UseTable(
            "CfgFangZhiStage",
            Table(
                Enumerable
                    .Range(1, StageCount)
                    .Select(i =>
                        (object)
                            new
                            {
                                id = i,
                                stageId = 1001000 + i,
                                dropGold = 1f,
                                dropExp = 0.5f,
                                dropBag,
                                unlockSkill = unlockSkill(i),
                            }
                    )
            )
        );
        UseTable("CfgFangZhiSkill", Table(skills));
    }

    protected static object Skill(
        int id,
        bool manual,
        float cd = 30,
        float groupcd = 2,
        float duration = 10,
        float goldBase = 0,
        float goldAddition = 0,
        float hurtBase = 0,
        float speedBase = 0
    ) =>
        new
        {
            id,
            isManual = manual,
            nameKey = "MiniSkill_Name" + id,
            description = "MiniSkill_Desc" + id,
            icon = "",
            cd,
            groupcd,
            duration,
            hurtBase,
            hurtAddition = 0f,
            speedBase,
            speedAddition = 0f,
            goldBase,
            goldAddition,
            expBase = 0f,
            expAddition = 0f,
        };

    /// <summary>Stores the idle clock as if the last collection and the last save were that many seconds ago.</summary>
    protected void Collected(double collectedAgo, double savedAgo)
    {
        Record.PrevPickFangZhiReward = Now - collectedAgo;
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.GetOfflineTime, PlayerFangZhiProxy.Number(Now - savedAgo));
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsFirstGetFangZhiRewards, "1");
        Idle.IsInit([]);
    }

    protected static decimal Amount(IEnumerable<BaseItem> items, int id) =>
        items.Where(i => i.id == id).Sum(i => i.value);
}
