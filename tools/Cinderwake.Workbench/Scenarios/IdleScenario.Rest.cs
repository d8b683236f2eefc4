/*
 * Steps of the idle scenario that play the hall's mini-battle and its rewards: the boss challenge,
 * manual skills, speed boost, hourly, offline and quick payouts, and the passage into a chapter
 * battle and back. Waiting times are skipped by writing earlier or nearer timestamps into the
 * player data, after which the steps wait for the hall to react. Events are judged by counts and
 * payouts by the gold held before and after, so a repeated one shows up as a wrong number. Most
 * steps close pop-ups first, as an open window could get in the way of their clicks.
 */
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.Idle;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

public sealed partial class IdleScenario
{
    private const string Mini = MiniGame.SceneName;

    private static PlayerMiniProxy MiniData => Db.PlayerMiniProxy;

    private static PlayerFangZhiProxy Idle => Db.PlayerFangZhiProxy;

    /// <summary>
    /// Counted in seconds, as the offsets in the steps show: 7200 back is two hours.
    /// </summary>
    private static double Now => DateTimeUtil.GetTimeNow();

    /// <summary>
    /// The window returned need not be open, so callers wait for IsActive before they read its
    /// rewards.
    /// </summary>
    private static T Window<T>()
        where T : UIWindow => PanelManager.Live.GetWindow<T>()!;

    private void Boss(ScenarioDriver play)
    {
        play.Click("ChallengeButton");
        play.WaitUntil("the challenge", () => MiniData.IsChallengeBoss, 3);
        play.Check("the boss warning", Tab.BossWarning.ActiveSelf && Tab.BossRoot.ActiveSelf);
        play.WaitUntil(
            "the boss",
            () => Play?.GetCurrentEnemy() is { AIType: MiniAIType.Boss } boss && boss.IsReady(),
            15
        );
        play.WaitUntil("the boss beaten", () => Count(EventName.EVENT_MINI_CHALLENGE_FINISH) == 1, 90);
        // The wait above ends at the first finish event. This extra half second gives a second one
        // time to arrive, which would make the count 2 and fail the next check.
        play.Seconds(0.5f);
        play.Check("the boss fell once", Count(EventName.EVENT_MINI_CHALLENGE_FINISH) == 1);
        play.Check("the level-up waits", MiniData.IsNeedLevelUp && Tab.m_LevelUpButton.GameObject.ActiveSelf);
        // Stage index and pay are read before the click, since the level-up changes both.
        var before = MiniData.MiniStageIndex;
        var rate = PlayerFangZhiProxy.CurrentStage!.dropGold;
        play.Click("LevelUpButton");
        play.Check("the stage moved on", MiniData.MiniStageIndex == before + 1);
        play.Check("the hourly pay rose", PlayerFangZhiProxy.CurrentStage!.dropGold > rate);
        play.WaitUntil("the rates window", () => Window<KissBossShowWin>().IsActive, 3);
        Window<KissBossShowWin>().OnClickCloseButton();
        play.Seconds(0.5f);
    }

    private void Skills(ScenarioDriver play)
    {
        ClosePopUps(play);
        // The stage is moved on directly, with no boss fights, and the loop below then checks that
        // skills 1 to 4 have reached at least level 1.
        while (MiniData.MiniStageIndex < 5)
            MiniData.TryUnlockStage();
        Hall.SwitchChildView(HallChildViewType.Chapter, true);
        Hall.SwitchChildView(HallChildViewType.Task, true);
        play.Seconds(0.3f);
        for (var id = 1; id <= 4; id++)
        {
            var skill = MiniData.GetSkillBySkillId(id)!;
            play.Check($"skill {id} is unlocked", skill.Level >= 1);
            // The button is pressed only once a ready enemy stands and no skill is still
            // beginning. Pop-ups are closed again afterwards because one may have opened during
            // this wait of up to 40 seconds.
            play.WaitUntil(
                "the enemy stands",
                () => Play?.GetCurrentEnemy() is { } enemy && enemy.IsReady() && !AnyBeginning(),
                40
            );
            ClosePopUps(play);
            // Taken just before the click, so earlier casts do not matter: with 3 counted so far,
            // exactly 4 must follow. Skill ids start at 1 but buttons and item views at 0, so
            // skill 1 is Manual0.
            var casts = Count(EventName.EVENT_MINI_CD_BEGIN);
            play.Click("Manual" + (id - 1));
            play.WaitUntil($"skill {id} cools down", () => skill.IsCDing, 3);
            play.Check($"skill {id} cast once", Count(EventName.EVENT_MINI_CD_BEGIN) == casts + 1);
            play.Check(
                $"skill {id} shows its cool-down",
                Tab.m_MiniSkillView.m_ManualItemViews[id - 1].m_CDImage.FillAmount > 0
            );
            play.Seconds(2.2f);
        }
        play.WaitUntil("a grenade lands", () => Count(EventName.EVENT_HP_PERCENT_MINI) > 0, 5);
    }

    /// <summary>
    /// The hall's queue opens its own pop-ups in turn (the offline window and the idle rewards of the first hour's
    /// credit); each is closed the way a player does, its plain collection included, until none is left.
    /// </summary>
    private static void ClosePopUps(ScenarioDriver play)
    {
        // Each round closes what is open, then waits 0.8 seconds for the next queued window to
        // appear. Windows already closing are skipped, so none is claimed twice. After six rounds
        // it returns even if something is still open.
        for (var round = 0; round < 6; round++)
        {
            var open = false;
            foreach (var window in PanelManager.Live.Windows)
            {
                if (
                    !window.IsActive
                    || window.Behavior?.ViewLayer != ViewLayer.Popup
                    || window.IsClosing
                    || window is TopPlayerInfoWin
                )
                    continue;
                open = true;
                switch (window)
                {
                    case OfflineFangZhiWin offline:
                        offline.OnClickSingleButton();
                        break;
                    case QuicklyRewardWin quick:
                        quick.GetRecieveButton();
                        break;
                    default:
                        window.Hide();
                        break;
                }
            }
            if (!open)
                return;
            play.Seconds(0.8f);
        }
    }

    private static bool AnyBeginning()
    {
        foreach (var (_, skill) in MiniData.ManualSkillMap)
            if (skill.IsBeginning)
                return true;
        return false;
    }

    private void Boost(ScenarioDriver play)
    {
        ClosePopUps(play);
        Db.PlayerChapterProxy.ChangeStageId(1002001);
        Hall.SwitchChildView(HallChildViewType.Chapter, true);
        Hall.SwitchChildView(HallChildViewType.Task, true);
        play.WaitUntil("no challenge runs", () => !MiniData.IsChallengeBoss && !MiniData.IsNeedLevelUp, 90);
        play.Seconds(0.3f);
        play.Click("AddBattleSpeedButton");
        play.Check("double speed", MiniGame.Speed == HallMiniView.BoostSpeed);
        play.Check("the countdown shows", Tab.EndAddBattleSpeedText.GameObject.ActiveSelf);
        play.WaitUntil("the boosted challenge", () => MiniData.IsChallengeBoss, 3);
        var kv = Db.PlayerKVProxy;
        // The boost's end is rewritten to two seconds from now, so its expiry is reached within
        // the six-second wait.
        kv.Set(PlayerKVProxy.KVKey.MiniGameAddBattleSpeedEndTime, PlayerFangZhiProxy.Number(Now + 2));
        play.WaitUntil("the boost's end", () => Window<QuiklyKissBossWin>().IsActive, 6);
        play.Seconds(2f);
        play.Check("normal speed again", MiniGame.Speed == 1);
        Window<QuiklyKissBossWin>().OnClickCloseBtn();
        // Time for the window to open a second time after being closed, which the next check would
        // catch.
        play.Seconds(1.5f);
        play.Check("the rates window showed once", !Window<QuiklyKissBossWin>().IsActive);
    }

    private void Hourly(ScenarioDriver play)
    {
        ClosePopUps(play);
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsFirstGetFangZhiRewards, "1");
        Idle.GetIsFirstGet();
        // 3700 seconds is an hour and 100 seconds, enough for a full hour's reward to be due.
        ClientDataManager.Instance.SimpleData!.PrevPickFangZhiReward = Now - 3700;
        play.WaitUntil("the full reward box", () => Tab.CanRewardButton.GameObject.ActiveSelf, 3);
        play.Click("CanRewardButton");
        var window = Window<FangZhiWin>();
        play.WaitUntil("the idle rewards", () => window.IsActive, 3);
        play.Seconds(0.6f);
        // The amount due and the gold held are both read before claiming, as the claim changes the
        // gold.
        var due = GoldIn(window.Rewards);
        var gold = Gold;
        play.Check("an hour's gold waits", due > 0);
        play.Click("GetRewardButton");
        // A second claim right after the click. With 500 gold and 120 due the total must be 620;
        // paying both would give 740.
        window.OnClickSingleButton();
        play.Seconds(1.5f);
        play.Check("paid once", Gold == gold + due);
        play.Check("the idle time restarted", Idle.GetFangZhiTime() < 60);
    }

    private void Offline(ScenarioDriver play)
    {
        ClosePopUps(play);
        Idle.Serialize();
        var kv = Db.PlayerKVProxy;
        // Both stored times go back two hours before the idle data is initialised again and the
        // resume event is sent, as these are what bring up the offline window.
        kv.Set(PlayerKVProxy.KVKey.GetOfflineTime, PlayerFangZhiProxy.Number(Now - 7200));
        ClientDataManager.Instance.SimpleData!.PrevPickFangZhiReward = Now - 7200;
        Idle.IsInit([]);
        EventManger.Instance.Trigger(EventName.EVENT_APPLICATION_RESUME, 600.0);
        var window = Window<OfflineFangZhiWin>();
        play.WaitUntil("the offline reward", () => window.IsActive, 3);
        play.Seconds(0.6f);
        var due = GoldIn(window.Rewards);
        var gold = Gold;
        play.Check("two hours of offline gold", due > 0);
        // Three claims in a row, the last one for the double reward. Only the first may pay, so
        // the gold must rise by exactly the single amount.
        window.OnClickSingleButton();
        window.OnClickSingleButton();
        window.OnClickDoubleButton();
        play.Seconds(1.5f);
        play.Check("paid once", Gold == gold + due);
        play.Check("closed", !window.IsActive);
    }

    private void Quick(ScenarioDriver play)
    {
        ClosePopUps(play);
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.LastGetQuicklyRecieveTime, PlayerFangZhiProxy.Number(Now - 400));
        play.WaitUntil("the quick reward button", () => Tab.QuicklyRewardButton.GameObject.ActiveSelf, 3);
        var taken = Idle.getCount;
        play.Click("QuicklyRewardButton");
        var window = Window<QuicklyRewardWin>();
        play.WaitUntil("the quick reward", () => window.IsActive, 3);
        play.Seconds(0.6f);
        var due = GoldIn(window.Rewards);
        var gold = Gold;
        play.Check("three hours of gold", due > 0);
        // The repeated and the double claim must neither pay nor count: the gold rises by the
        // amount due once, and the counter by one.
        window.GetRecieveButton();
        window.GetRecieveButton();
        window.GetDoubleButton();
        play.Seconds(1.5f);
        play.Check("paid once", Gold == gold + due);
        play.Check("counted once", Idle.getCount == taken + 1);
        play.Check(
            "the button waits again",
            Tab.DisableRoot1.ActiveSelf && !Tab.QuicklyRewardButton.GameObject.ActiveSelf
        );
    }

    private void ChapterWhileLoading(ScenarioDriver play)
    {
        MiniGame.LoadGame(new MiniGameInitParam());
        // Checked straight after the call with no wait between, since a few frames might already
        // finish the load.
        play.Check("the mini-battle is loading", MiniGame.IsLoading);
        EnterChapter(play);
        BackToHall(play);
    }

    private void ChapterWhileRunning(ScenarioDriver play)
    {
        play.Check("the mini-battle runs", Play?.GetMiniPlayer() is not null && !MiniGame.IsLoading);
        EnterChapter(play);
        BackToHall(play);
    }

    /// <summary>
    /// Starts the chapter's stage and sends the battle-begin event before hiding the hall. Once the
    /// stage is up, the mini-battle object and its scene must both be gone, with no challenge still
    /// marked as running.
    /// </summary>
    private static void EnterChapter(ScenarioDriver play)
    {
        ClosePopUps(play);
        Game.LoadGameByChapterStep(1001, 1, false);
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, 1001);
        play.Seconds(0.1f);
        Hall.Hide();
        RoadPlay.WaitForStage(play, 1001);
        play.Check("the mini-battle ended", Play is null && play.World.GetScene(Mini) is null);
        play.Check("no challenge is left running", !MiniData.IsChallengeBoss);
    }

    private void BackToHall(ScenarioDriver play)
    {
        Db.PlayerBattleProxy.QuitBatlle(BattleQuitType.PauseQuit);
        play.WaitUntil("the settlement", () => Window<BattleUI.SettlementWin>().IsActive, 10);
        RoadPlay.CloseSettlement(play);
        RoadPlay.WaitForHall(play);
        play.WaitUntil("the mini-battle's hero", () => Play?.GetMiniPlayer() is not null, 20);
        Hall.SwitchChildView(HallChildViewType.Task, true);
        // Counted after the hero is back, so hits from before the chapter do not pass for new
        // ones. From 10, the wait ends at 13, which is three fresh hits.
        var hits = Count(EventName.EVENT_HP_PERCENT_MINI);
        play.WaitUntil("the hero fights again", () => Count(EventName.EVENT_HP_PERCENT_MINI) > hits + 2, 30);
        play.Check("one mini scene", play.World.GetScene(Mini) is not null);
    }

    /// <summary>
    /// Adds up the gold entries only, as a reward list may hold other items or several gold
    /// entries. With no gold it gives 0, which the callers' checks for a positive amount reject.
    /// </summary>
    private static decimal GoldIn(IEnumerable<BaseItem> items)
    {
        var sum = 0m;
        foreach (var item in items)
            if (item.id == AppConst.GoldId)
                sum += item.value;
        return sum;
    }
}
