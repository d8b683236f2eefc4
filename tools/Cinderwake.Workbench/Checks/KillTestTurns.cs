using System.Globalization;
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;
using Cinderwake.Workbench.Scenarios;

namespace Cinderwake.Workbench.Checks;

/// <summary>
/// The kill test's play: the save triggers the game has, taken as a player takes them.
/// Between turns the player idles a moment. A turn that the game's state does not allow (a pop-up in the way, a claim taken today) is noted and the next
/// one is tried: the kill test is about the files, not about winning.
/// </summary>
internal sealed class KillTestTurns(ScenarioDriver play, Random random, bool window)
{
    public static readonly string[] Triggers = ["focus", "battle", "claim", "purchase"];

    private const int BattleChapter = 1002;

    /// <summary>The shop's first gold pack is free once a day through a video; the second costs diamonds.</summary>
    private const int FreeGoldPack = 0;

    private const int PaidGoldPack = 1;

    private const float LessonSeconds = 60;

    private const float ArriveSeconds = 60;

    /// <summary>The throttle's timer runs a minute; a little more covers the frames it is checked on.</summary>
    private const float ThrottleSeconds = PlayerSaveClientDataProxy.SaveDelaySeconds + 5;

    private static GameDB Db => GameDB.Instance;

    private static HallWin Hall => PanelManager.Live.GetWindow<HallWin>()!;

    /// <summary>A player past the training and the lessons, with diamonds to spend; the record is saved.</summary>
    public void MakeSeasoned()
    {
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsCompleteTrainStage, "1");
        var record = ClientDataManager.Instance.SimpleData!;
        record.GuideType = (int)GuideType.Shop;
        record.GuideStep = 12;
        // The first chapter's battle keeps its lessons, and with them its pause window shut: the battles are fought
        // in the second.
        Db.PlayerChapterProxy.UnlockChapter(BattleChapter);
        LogicUtil.AddItem(AppConst.DiamondId, 100_000, "killtest");
        EventManger.Instance.Trigger(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE);
        RoadPlay.WaitForHall(play);
        Focus();
    }

    /// <summary>Takes turns until killed: the aimed trigger first and often, else one at random.</summary>
    public void Play(string? aim)
    {
        Arrive();
        while (true)
        {
            // A battle left running by the last kill and resumed at the start is ended first.
            var trigger =
                Game.Level.GamePlay is not null ? "battle"
                : aim is not null && random.Next(3) > 0 ? aim
                : Triggers[random.Next(Triggers.Length)];
            KillTestPlay.Report("trigger " + trigger);
            try
            {
                Take(trigger);
            }
            catch (ScenarioFailure failure)
            {
                KillTestPlay.Report(
                    $"note {trigger}: {failure.Message.ReplaceLineEndings(" ")} ({RoadPlay.Situation()})"
                );
                Recover();
            }
            play.Seconds(0.2f + (float)random.NextDouble() * 1.5f);
        }
    }

    private void Take(string trigger)
    {
        switch (trigger)
        {
            case "focus":
                Focus();
                break;
            case "battle" when Game.Level.GamePlay is not null:
                LeaveBattle();
                break;
            case "battle":
                Battle();
                break;
            case "claim":
                Claim();
                ToSavePoint();
                break;
            default:
                Purchase();
                ToSavePoint();
                break;
        }
    }

    /// <summary>Leaving the window and coming back, as the window reports it: focus and pause together.</summary>
    private void Focus()
    {
        play.World.SendFocus(false);
        play.World.SendPause(true);
        play.Frames(1);
        play.World.SendFocus(true);
        play.World.SendPause(false);
        play.Frames(1);
    }

    /// <summary>Into a stage, a few seconds of fighting, out through the pause window, the settlement, the hall.</summary>
    private void Battle()
    {
        ToTab(HallChildViewType.Chapter);
        Hall.Hide();
        Game.LoadGameByChapterStep(BattleChapter, 1, false);
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, BattleChapter);
        RoadPlay.WaitForStage(play, BattleChapter);
        RoadPlay.Fight(play, 2 + (float)random.NextDouble() * 6, () => false);
        LeaveBattle();
    }

    /// <summary>Out of the running battle through the pause window, the settlement and back to the hall.</summary>
    private void LeaveBattle()
    {
        var paused = false;
        for (var tries = 0; tries < 8 && !paused; tries++)
        {
            // The pause button once it shows, or the back key where a lesson or the boss's bar covers it.
            if (BattleWin.Instance.mUIRes?.PauseButton is { } button && ShopPlay.Where(play, button) is { } at)
                play.Tap(at);
            else
                play.Back();
            play.Seconds(1f);
            paused = PanelManager.Live.GetWindow<PauseWin>() is { IsActive: true };
        }
        if (paused)
            play.Click("ExitButton");
        else
            Fall();
        play.WaitUntil(
            "the settlement",
            () => PanelManager.Live.GetWindow<SettlementWin>() is { IsActive: true },
            BattleReviveWin.CountdownSeconds + 10
        );
        RoadPlay.CloseSettlement(play);
        WaitForHall();
    }

    /// <summary>
    /// The day's sign-in reward, or else the day's free gold pack through its video, as their buttons take them. With
    /// both taken the device clock moves to the next day, which the next start opens on.
    /// </summary>
    private void Claim()
    {
        var sign = Db.PlayerSignProxy;
        var shop = Db.PlayerShopCurrencyProxy;
        var gold = Db.PlayerBaseProxy.mGold;
        var diamonds = Db.PlayerBaseProxy.Diamond;
        if (sign.GetTodaySignState() == Cinderwake.LiveOps.SignState.CanSignSingleAndDouble)
            sign.DoSign(Vector3.Zero, isClickSingleSign: true);
        else if (shop.CheckCanBuyFreeGold(FreeGoldPack))
        {
            shop.BuyGold(shop.GetCoinsIdByIndex(FreeGoldPack), FreeGoldPack, Vector3.Zero);
            ShopPlay.WatchAd(play);
        }
        else
        {
            NextDay();
            throw new ScenarioFailure("today's claims are taken");
        }
        play.WaitUntil(
            "the claimed reward",
            () => Db.PlayerBaseProxy.Diamond != diamonds || Db.PlayerBaseProxy.mGold != gold,
            5
        );
        Recover();
    }

    /// <summary>
    /// Where the pause window does not open (the first chapter's lessons keep it shut) the soldier falls and lets the
    /// revive offer run out, which ends the battle as well.
    /// </summary>
    private void Fall()
    {
        var player = PlayerController.Instance?.Target ?? throw new ScenarioFailure("no soldier to fall");
        play.WaitUntil(
            "the fatal hit",
            () =>
            {
                if (!player.IsInvincible)
                    player.TakeHit("Body", null, player.CurHp, 20f);
                return player.CurHp == 0;
            },
            10
        );
    }

    /// <summary>A gold pack bought with diamonds, as the shop's buy button buys it.</summary>
    private void Purchase()
    {
        var shop = Db.PlayerShopCurrencyProxy;
        var diamonds = Db.PlayerBaseProxy.Diamond;
        shop.BuyGold(shop.GetCoinsIdByIndex(PaidGoldPack), PaidGoldPack, Vector3.Zero);
        play.WaitUntil("the diamonds spent", () => Db.PlayerBaseProxy.Diamond < diamonds, 5);
        Recover();
    }

    /// <summary>The item change armed the save throttle: once it has run out, the next tab switch saves.</summary>
    private void ToSavePoint()
    {
        if (window)
            RunUndrawnUntilDue();
        play.WaitUntil("the throttled save to fall due", () => Db.PlayerSaveClientDataProxy.IsSaveDue, ThrottleSeconds);
        ToTab(Hall.CurChildViewType == HallChildViewType.Chapter ? HallChildViewType.Equip : HallChildViewType.Chapter);
    }

    /// <summary>
    /// The window draws a frame in tens of milliseconds on a software display, so the throttle's minute is run
    /// through as logic frames alone; the frame that saves is drawn again.
    /// </summary>
    private void RunUndrawnUntilDue()
    {
        for (var frame = 0; frame < ThrottleSeconds * 60 && !Db.PlayerSaveClientDataProxy.IsSaveDue; frame++)
            play.World.Frame(ScenarioDriver.FrameSeconds);
    }

    private void NextDay()
    {
        var clock = play.Setup.Clock;
        clock.UtcNow = clock.UtcNow.AddDays(1);
        KillTestPlay.Report("clock " + clock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture));
        // Coming back to the window is when the game looks at the clock: the new day's sign-in and energy.
        Focus();
        play.Seconds(1.5f);
        Recover();
    }

    private void ToTab(HallChildViewType type)
    {
        Recover();
        if (Hall.CurChildViewType == type)
            return;
        var view = (HallBhvr)Hall.Behavior!;
        var toggle = type == HallChildViewType.Equip ? view.EquipToggle : view.ChatperToggle;
        // A lesson that points elsewhere covers the tabs: the switch their toggle makes is made then all the same.
        if (ShopPlay.Where(play, toggle) is { } at)
            play.Tap(at);
        else
            Hall.SwitchChildView(type, isByClickToggle: true);
        play.WaitUntil(type + " tab to show", () => Hall.CurChildViewType == type, 5);
        play.Seconds(0.5f);
    }

    /// <summary>
    /// Into the hall, or into the battle that the last kill left running when the start offers to resume it and
    /// the player takes the offer.
    /// </summary>
    private void Arrive()
    {
        play.WaitUntil(
            "the hall or a resumed battle",
            () =>
            {
                if (
                    Game.Level.GamePlay is { IsBegin: true }
                    || PanelManager.Live.GetWindow<HallWin>() is { IsActive: true }
                )
                    return true;
                RoadPlay.DismissPopup(play);
                return false;
            },
            ArriveSeconds
        );
        if (Game.Level.GamePlay is null)
            WaitForHall();
    }

    private void WaitForHall()
    {
        play.WaitUntil("the hall", () => PanelManager.Live.GetWindow<HallWin>() is { IsActive: true }, 30);
        play.Seconds(1f);
        Recover();
    }

    /// <summary>Does what a lesson points at and closes whatever pop-up stands over the hall, as a player would.</summary>
    private void Recover()
    {
        if (Game.Level.GamePlay is not null)
            return;
        try
        {
            RoadPlay.FollowHallLessons(play, LessonSeconds);
        }
        catch (ScenarioFailure failure)
        {
            KillTestPlay.Report("note lessons: " + failure.Message.ReplaceLineEndings(" "));
        }
    }
}
