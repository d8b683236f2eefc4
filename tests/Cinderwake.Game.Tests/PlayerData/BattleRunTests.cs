/*
 * Plays battle runs through PlayerBattleProxy, with a FakeBattle as the host that supplies stage
 * data and records the calls made on it. BeginBattle sets the host and raises the battle and
 * mission start events, Kills rolls drops, CompleteStage files the stage's loot, and QuitBatlle
 * pays the run and ends it. Drops and enemy counts are set on the fake before BeginBattle, and
 * config tables are replaced before Begin. Stage ids are the chapter times 1000 plus the step. The
 * tests compare the loot lists, the player's balances, the chapter progress and the order of the
 * host calls.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Enemies;
using Cinderwake.PlayerData;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.PlayerData;

public sealed class BattleRunTests : PlayerDataFixture
{
    /// <summary>
    /// An item id for ordinary loot, distinct from the gold, experience and blood packet ids that
    /// the proxy treats in their own way.
    /// </summary>
    private const int Stuff = 60001;

    /// <summary>
    /// Its Calls list keeps growing over the battles of one test, so later asserts index past the
    /// earlier entries.
    /// </summary>
    private readonly FakeBattle mBattle = new();

    private PlayerBattleProxy Battle => Db.PlayerBattleProxy;

    /// <summary>
    /// The host is set before the events are raised, so their handlers find it. Chapter 1001 with
    /// step 3 starts stage 1001003.
    /// </summary>
    private void BeginBattle(int chapter, int step = 1)
    {
        BattleRunHost.Current = mBattle;
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, chapter);
        StartStage(chapter * 1000 + step);
    }

    /// <summary>
    /// The stage id has to be in place before the event, whose handlers can read it from the host.
    /// </summary>
    private void StartStage(int stageId)
    {
        mBattle.CurStageId = stageId;
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_START);
    }

    /// <summary>
    /// Win comes before complete. Until both are raised the stage's drops are not in the list of
    /// GetDropItemList(false).
    /// </summary>
    private void CompleteStage()
    {
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_WIN);
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_COMPLETE);
    }

    /// <summary>
    /// Returns how many items fell in all, not how many enemies died. Each call takes the next kill
    /// ordinals of the current stage.
    /// </summary>
    private int Kills(int count, EnemyType type = EnemyType.Normal)
    {
        var items = 0;
        for (var i = 0; i < count; i++)
            items += Battle.DropEnemyItem(mBattle.CurStageId, type).Count;
        return items;
    }

    [Fact]
    public void AStagesDropsAreSpreadOverItsKillsInOrder()
    {
        Begin();
        mBattle.StageDrops = [.. Enumerable.Range(1, 10).Select(i => Stuff + i)];
        BeginBattle(1001);
        var perKill = Enumerable.Range(0, 5).Select(_ => Battle.DropEnemyItem(1001001, EnemyType.Normal)).ToList();
        // The running totals 2, 5, 7, 10 are 10 * k / 4 rounded down for kill k, so the four kills
        // share all ten items and a fifth gets none.
        Assert.Equal([2, 3, 2, 3, 0], perKill.Select(l => l.Count));
        Assert.Equal([Stuff + 1, Stuff + 2], perKill[0].Select(i => i.id));
        // Each kill pays 25 gold ± 20 %, also beyond the pre-rolled ordinals.
        var gold = Battle.GetStageDropGoldNum(1001001);
        Assert.InRange(gold, 5 * 20, 5 * 30);
        // The stage is not complete yet, so nothing has been filed.
        Assert.Empty(Battle.GetDropItemList(false));
    }

    [Fact]
    public void ABossCountsForGoldButNotForItems_AndPaysMoreDiamondsOnTheLastStep()
    {
        Begin();
        mBattle.StageDrops = [.. Enumerable.Range(1, 10).Select(i => Stuff)];
        mBattle.MaxEnemyCount = 6;
        BeginBattle(1001, 3);
        // Ten items over five enemies make two a kill; the boss is left out of the six.
        Assert.Equal(2, Kills(1));
        Kills(1, EnemyType.Boss);
        // The kill after the boss takes the ordinal behind the boss's.
        Assert.Equal(2, Kills(1));
        Assert.Equal(10m, Battle.GetStageDropDiamondNum(0));
        var gold = Battle.GetStageDropGoldNum(0);
        // A stage's 100 gold over six enemies is 16.67 a kill, and 20 % either way gives 13.3 to
        // 20. The boss is one of the three kills counted.
        Assert.InRange(gold, 3 * 13, 3 * 20);
        CompleteStage();
        Assert.True(Battle.IsFinishChapter());
        // The two ordinary kills' four items are merged into one entry, and 1002 carries the ten
        // diamonds.
        Assert.Equal(
            [(1002, 10m), (Stuff, 4m)],
            Battle.GetDropItemList(false).Where(i => i.id != 1001).Select(i => (i.id, i.value))
        );
    }

    [Fact]
    public void BloodPacketsHealButAreNeverPaid()
    {
        Begin();
        mBattle.StageDrops = [AppConst.BloodPacketId, Stuff, Stuff, AppConst.BloodPacketId];
        mBattle.MaxEnemyCount = 2;
        BeginBattle(1001);
        // The packets count among the four items that fall during the fight and disappear only
        // when the stage is filed.
        Assert.Equal(4, Kills(2));
        CompleteStage();
        var loot = Battle.GetDropItemList(false);
        Assert.DoesNotContain(loot, i => i.id == AppConst.BloodPacketId);
        Assert.Equal(2m, loot.Single(i => i.id == Stuff).value);
    }

    [Fact]
    public void GoldDroppedAsAnItemJoinsTheKillGold_InOneCellThatAResumeKeepsWhole()
    {
        Begin();
        mBattle.StageDrops = [AppConst.GoldId, Stuff];
        mBattle.MaxEnemyCount = 2;
        BeginBattle(1001);
        // Kills would return only a count, and the value of the gold item is needed for the total.
        var dropped = Enumerable.Range(0, 2).SelectMany(_ => Battle.DropEnemyItem(1001001, EnemyType.Normal)).ToList();
        CompleteStage();
        var total = Battle.GetStageDropGoldNum(0) + dropped.Where(i => i.id == AppConst.GoldId).Sum(i => i.value);
        var loot = Battle.GetDropItemList(false);
        Assert.Single(loot, i => i.id == AppConst.GoldId);
        Assert.Equal(total, loot.Single(i => i.id == AppConst.GoldId).value);
        Assert.Contains(loot, i => i.id == Stuff);

        // A battle resumed from its save starts from the saved list alone.
        var saved = Battle.GetCurDropItemList();
        // The new run has no kills of its own, so its gold can come only from the restored list.
        // The kill gold is already inside that one cell; adding it again would pay it twice.
        BeginBattle(1001);
        Battle.RestoreDropItemList(saved);
        Assert.Equal(total, Battle.GetDropItemList(false).Single(i => i.id == AppConst.GoldId).value);
        var goldBefore = Db.PlayerBaseProxy.RealGold;
        Battle.QuitBatlle(BattleQuitType.Dead);
        Assert.Equal(total, Db.PlayerBaseProxy.RealGold - goldBefore);
    }

    [Fact]
    public void ADeathMidStagePaysTheFiledStages_TheRunningKills_AndTheFullStageExperience()
    {
        Begin();
        // With a single enemy, one kill pays the whole gold of a stage, 80 to 120.
        mBattle.MaxEnemyCount = 1;
        BeginBattle(1001);
        Kills(1);
        CompleteStage();
        StartStage(1001002);
        Kills(1);
        var loot = Battle.GetCurDropItemList();
        // Only the first stage is filed at this point, so its 10 experience stands alone.
        Assert.Equal(10m, loot.Single(i => i.id == AppConst.ExpId).value);
        var goldBefore = Db.PlayerBaseProxy.RealGold;
        Battle.QuitBatlle(BattleQuitType.Dead);
        Assert.Equal(["skills", "clear resume", "settlement", "exit"], mBattle.Calls);
        // The first stage's 10 plus the full 20 of the second, although that one was never
        // completed.
        Assert.Equal(30m, Db.PlayerBaseProxy.Exp);
        // One kill in each of two stages, at 80 to 120 each.
        Assert.InRange(Db.PlayerBaseProxy.RealGold - goldBefore, 160, 240);
        var result = Battle.LastBattleResultInfo;
        Assert.Equal(
            (1001002, 1001, 2, true, false),
            (result.CurStageId, result.CurChapterId, result.CurStep, result.isNewRecord, result.isFinishChapter)
        );
        Assert.Equal(1001002, Db.PlayerChapterProxy.EasyStageId);
    }

    /// <summary>The worn skins' experience bonus is rounded up, paid on top and reported to the settlement.</summary>
    [Fact]
    public void ASkinsExperienceBonusIsRoundedUpAndPaidOnTop()
    {
        const int Outfit = 8010101;
        // The table is replaced before Begin, so the proxies start with the outfit in it.
        UseTable(
            "CfgEquipment",
            Table([
                new
                {
                    id = Outfit,
                    type = 8,
                    expUp = 0.35f,
                },
            ])
        );
        Begin();
        LogicUtil.AddItem(Outfit, 1, "test");
        // Equip takes the uid of the owned piece, not its config id, so the piece is looked up
        // after it has been granted.
        var outfit = Db.PlayerEquipProxy.GetAllHaveEquipDic().Values.Single(item => item.mEquipId == Outfit);
        Db.PlayerEquipProxy.Equip(outfit.mUid);
        BeginBattle(1001);
        Battle.QuitBatlle(BattleQuitType.Dead);
        // A stage of 10 experience times 0.35 is 3.5, rounded up to 4 and paid as 14 in all.
        Assert.Equal((14m, 4), (Db.PlayerBaseProxy.Exp, Battle.LastBattleResultInfo.ExtraExp));
    }

    [Fact]
    public void ABattleEndsOnce_ItsLootIsWrittenBeforeTheSettlementShows_AndItsResumeFileIsGone()
    {
        Begin();
        mBattle.MaxEnemyCount = 1;
        BeginBattle(1001);
        Kills(1);
        var goldBefore = Db.PlayerBaseProxy.RealGold;
        Battle.QuitBatlle(BattleQuitType.Dead);
        var paid = Db.PlayerBaseProxy.RealGold - goldBefore;
        // Without this, a run that paid nothing would pass the comparison after the second quit.
        Assert.True(paid > 0);
        // The chapter ending on the frame of the death pays nothing more and opens no second settlement.
        Battle.QuitBatlle(BattleQuitType.GameFinish);
        Assert.Equal(paid, Db.PlayerBaseProxy.RealGold - goldBefore);
        Assert.Equal(["clear resume", "settlement", "exit"], mBattle.Calls);
        // A game killed on the settlement screen finds the loot in its saved record.
        var saved = JObject.Parse(StorageUtil.Load(ClientDataManager.FileName)!);
        // The gold is read back from the stored file, not from memory, which shows that the quit
        // itself saved it.
        Assert.Equal(Db.PlayerBaseProxy.RealGold, decimal.Parse((string)saved["PlayerData"]!["GoldStr"]!));

        // The next battle ends and pays again.
        BeginBattle(1001);
        Kills(1);
        // The guard against a second quit belongs to one battle, so a new battle must lift it or
        // this run would pay nothing.
        Battle.QuitBatlle(BattleQuitType.Dead);
        Assert.True(Db.PlayerBaseProxy.RealGold - goldBefore > paid);
    }

    [Fact]
    public void ActivityBattlesPayNothingHere_AndAPauseQuitGoesStraightToTheHall()
    {
        // Game play 5 marks the stage as an activity. It has 10 experience to give, so the zero
        // asserted below is a refusal to pay and not an empty stage.
        UseTable(
            "CfgChapterStage",
            Table([
                new
                {
                    id = 1998001,
                    gamePlay = 5,
                    playerExp = 10,
                },
            ])
        );
        Begin();
        BeginBattle(1998);
        Battle.ActivityPoint = 7;
        Battle.QuitBatlle(BattleQuitType.PauseQuit);
        // A quit from the pause menu leaves without a settlement.
        Assert.Equal(["exit", "hall"], mBattle.Calls);
        BeginBattle(1998);
        Battle.QuitBatlle(BattleQuitType.Dead);
        // Index 2 is the first call of the second battle, after "exit" and "hall".
        Assert.Equal("activity settlement 7", mBattle.Calls[2]);
        Assert.Equal(0m, Db.PlayerBaseProxy.Exp);
        Assert.Equal(5, Battle.LastBattleResultInfo.GamePlayMode);
    }

    [Fact]
    public void FinishingAChapterUnlocksTheNext_AndAReplayLeavesItsProgressAlone()
    {
        Begin();
        var chapters = Db.PlayerChapterProxy;
        // Step 3 is the last of the chapter here, so completing that one stage finishes it.
        BeginBattle(1001, 3);
        CompleteStage();
        Battle.QuitBatlle(BattleQuitType.GameFinish);
        // Easy progress moves on to the next chapter's first stage, and hard chapter 2001 opens at
        // its start as well.
        Assert.Equal(1002001, chapters.EasyStageId);
        Assert.Equal(1002, Battle.GetNewUnlockChapter());
        Assert.Equal(2001001, chapters.GetHardStageId(2001));

        // Sets up a player who is past 2001 and at step 2 of 2002. The unlock mark is cleared so
        // that the -1 below speaks for the replay alone.
        chapters.ChangeStageId(2001003);
        chapters.UnlockChapter(2002);
        chapters.ChangeStageId(2002002);
        Battle.ResetNewUnlockChapter();
        BeginBattle(2001, 3);
        CompleteStage();
        Battle.QuitBatlle(BattleQuitType.GameFinish);
        // Unlocking 2002 again would put it back to 2002001.
        Assert.Equal(2002002, chapters.GetHardStageId(2002));
        Assert.Equal(-1, Battle.GetNewUnlockChapter());
        Assert.True(Battle.IsFinishHardChapter());
        Assert.True(Battle.LastBattleResultInfo.curChapterIsFinishBefore);
    }

    [Fact]
    public void FinishingAHardChapterMarksItComplete_AndOpensTheNextAtItsStart()
    {
        Begin();
        var chapters = Db.PlayerChapterProxy;
        chapters.UnlockChapter(2001);
        BeginBattle(2001, 3);
        CompleteStage();
        Battle.QuitBatlle(BattleQuitType.GameFinish);
        // Each hard chapter keeps a stage of its own, so the finished one stays at its last step
        // while the next gets its first.
        Assert.Equal(2001003, chapters.GetHardStageId(2001));
        Assert.True(chapters.IsChapterComplete(2001));
        Assert.Equal(2002001, chapters.GetHardStageId(2002));
    }

    [Fact]
    public void FinishingTheLastEasyChapterMarksTheWholeLinePassed()
    {
        Begin();
        Db.PlayerChapterProxy.ChangeStageId(1003001);
        BeginBattle(1003, 3);
        CompleteStage();
        Battle.QuitBatlle(BattleQuitType.GameFinish);
        Assert.True(Db.PlayerChapterProxy.IsEasyPassAllChapter());
        Assert.Equal(-1, Battle.GetNewUnlockChapter());
        // There is no chapter to move to, so progress stays on the last step played instead of a
        // next first stage.
        Assert.Equal(1003003, Db.PlayerChapterProxy.EasyStageId);
    }

    [Fact]
    public void TheTrainingBattleIsNoCampaignProgress_ButFinishingItCompletesTheTraining()
    {
        Begin();
        var chapters = Db.PlayerChapterProxy;
        // Real progress is set below the training's ids, so a rule that keeps the highest stage id
        // would wrongly store 1999002.
        chapters.ChangeStageId(1002002);
        BeginBattle(1999, 2);
        Battle.QuitBatlle(BattleQuitType.Dead);
        Assert.Equal(1002002, chapters.EasyStageId);
        // Dying at step 2 is not enough; the training counts as done only when its last step is
        // finished.
        Assert.False(chapters.IsCompleteTrainStage());
        BeginBattle(1999, 3);
        CompleteStage();
        Battle.QuitBatlle(BattleQuitType.GameFinish);
        Assert.Equal(1002002, chapters.EasyStageId);
        Assert.True(chapters.IsCompleteTrainStage());
        Assert.Equal(-1, Battle.GetNewUnlockChapter());
    }

    [Fact]
    public void ABattleStartedLaterFilesTheSkippedStages_TheirItemsAsRolled()
    {
        Begin();
        mBattle.StageDrops = [Stuff, AppConst.BloodPacketId];
        BeginBattle(1002, 3);
        // Starting at step 3 skips steps 1 and 2, and each files one of both items. Blood packets
        // stay in the list here, unlike those of a stage that was fought.
        EventManger.Instance.Trigger(EventName.EVENT_JUMP_STAGE_START);
        var loot = Battle.GetCurDropItemList();
        Assert.Equal(2m, loot.Single(i => i.id == Stuff).value);
        Assert.Equal(2m, loot.Single(i => i.id == AppConst.BloodPacketId).value);
        // The skipped steps give 10 and 20 experience; step 3 itself adds nothing yet.
        Assert.Equal(10m + 20m, loot.Single(i => i.id == AppConst.ExpId).value);
        Assert.StartsWith("hud ", mBattle.Calls[0]);
        Assert.Equal("jump reward", mBattle.Calls[1]);
    }

    [Fact]
    public void RevivesStopAfterThreeUnlessAFreeOneIsLeft()
    {
        Begin();
        BeginBattle(1001);
        for (var i = 0; i < 3; i++)
        {
            Assert.True(Battle.CanReviveByGameType());
            Battle.CostReviveNum();
        }
        Assert.False(Battle.CanReviveByGameType());
        // A free revive allows a fourth after the limit of three. The daily number counts it too,
        // hence 4.
        Battle.AddFreeReviveNum(1);
        Assert.True(Battle.CanReviveByGameType());
        Battle.CostReviveNum();
        Assert.False(Battle.CanReviveByGameType());
        Assert.Equal(4, Record.DailyReviveNum);
        // The limit of three belongs to one battle, so a new one allows revives again.
        BeginBattle(1001);
        Assert.True(Battle.CanReviveByGameType());
    }

    [Fact]
    public void TheDailyReviveCountResetsOncePerLocalDay()
    {
        Begin();
        // A count this high blocks revives although none was used in this run, so the daily limit
        // is separate from the one per battle.
        Record.DailyReviveNum = 99;
        Assert.False(Battle.CheckIsRefreshReviveNum());
        Assert.False(Battle.CanReviveByGameType());
        // The start on the next day does the reset itself, so the check after it finds nothing
        // left to refresh.
        Restart(Start.AddDays(1));
        Assert.Equal(0, Record.DailyReviveNum);
        Assert.False(Battle.CheckIsRefreshReviveNum());
    }

    [Fact]
    public void TheChapterStoryIsToldOnceAChapter_AndEveryTrainingBattle()
    {
        Begin();
        // Listening starts before the training battle, so the single event below also shows that
        // the two training stories raised none.
        var finished = Listen(EventName.EVENT_GAME_BEGIN_GUIDE_FINISH);
        BeginBattle(1999);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_BEGIN_GUIDE_START);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_BEGIN_GUIDE_START);
        Assert.Equal(["story 7", "story 7"], mBattle.Calls);
        BeginBattle(1001);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_BEGIN_GUIDE_START);
        Assert.Single(finished);
        Assert.Equal("1001", Db.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsFirstPlayChapter));
    }

    [Fact]
    public void ExperienceBarsFillBetweenTheirLevelThresholds()
    {
        UseTable("CfgBattleExp", Table([new { id = 1, battleExp = 50 }, new { id = 2, battleExp = 150 }]));
        Begin();
        // Level 2 runs from 50 to 150, so 100 is halfway: (100 - 50) / 100.
        Assert.Equal(0.5f, Battle.GetBattleExpSliderValue(2, 100f), 4);
        // Player levels take 100 each, so level 3 starts at 200 and 225 is a quarter of the way.
        Assert.Equal(0.25f, Battle.GetPlayerExpSliderValue(3, 225m), 4);
        Assert.False(Battle.CheckIsMaxBattleLevel());
    }
}
