/*
 * Saves progress when the app loses focus, pauses or quits, and schedules local notifications for
 * the time the player is away. The engine callbacks do nothing until GameDB is fully initialised.
 * A pause or quit schedules reminders, saves, then reports exit statistics; a return from pause
 * removes the reminders before GameDB continues. For each candidate time, PushInfo asks CheckOKNum
 * which reminder fits, and that answer comes from the sign-in, supply box and free diamond
 * proxies.
 */
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.Core;

public sealed partial class Main
{
    public enum ENotifyType
    {
        nothing = 0,
        signEquip = 1,
        supplyBox = 2,
        freeDiamond = 3,
    }

    /// <summary>
    /// Reads GameDB's own flag, not Main.IsInitComplete, which turns true only at the end of
    /// EnterHall. Without this check a callback during loading could save half-loaded data.
    /// </summary>
    private static bool IsDataReady => GameDB.Exists && GameDB.Instance.IsInitComplete;

    protected override void OnApplicationFocus(bool focused)
    {
        if (!IsDataReady)
            return;
        if (focused)
        {
            GameDB.Instance.OnApplicationContinue();
            return;
        }
        Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!IsDataReady)
            return;
        if (!paused)
        {
            ClearPushInfo();
            GameDB.Instance.OnApplicationContinue();
            return;
        }
        PushInfo();
        Save();
        SendExitInfo();
    }

    protected override void OnApplicationQuit()
    {
        if (!IsDataReady)
            return;
        PushInfo();
        Save();
        SendExitInfo();
    }

    private static void Save()
    {
        ServerDB.Instance.SaveServerData();
        ClientDataManager.Instance.SaveClientData();
    }

    private static void SendExitInfo()
    {
        var db = GameDB.Instance;
        var dungeon = db.PlayerChapterProxy.EasyChapter.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Clamped before the cast, so a balance of 3,000,000,000 is reported as 2,147,483,647
        // instead of overflowing.
        var coin = (int)Math.Min(db.PlayerBaseProxy.mGold, int.MaxValue);
        TDStatistics.TriggerSetUserExitInfo(dungeon, coin);
    }

    public static void PushInfo()
    {
        var times = DateTimeUtil.GetNextTimed();
        // Callers other than the gated callbacks can reach this public method, and the texts below
        // need the language table.
        if (!GameConfigManager.Exists || GameConfigManager.Instance.CfgLanguage == null || !GameDB.Exists)
        {
            Log.Error("null " + (GameConfigManager.Exists ? "config" : "") + " " + (GameDB.Exists ? "db" : ""));
            return;
        }
        var scheduled = 0;
        for (var id = 0; id < times.Length; id++)
        {
            var kind = CheckOKNum(times[id]);
            if (kind == ENotifyType.nothing)
                continue;
            scheduled++;
            var (title, content) = kind switch
            {
                ENotifyType.signEquip => ("KEY_Noti_Sign_Title", "KEY_Noti_Sign_Content"),
                ENotifyType.supplyBox => ("KEY_Noti_Baoxiang_Title", "KEY_Noti_Baoxiang_Content"),
                _ => ("KEY_Noti_Diamond_Title", "KEY_Noti_Diamond_Content"),
            };
            // The slot index is the notification id. If the second of three times has no reminder,
            // ids 0 and 2 are used, and ClearPushInfo still covers both by counting through the
            // slots.
            NativeUtil.AddNotify(id, LanguageUtil.GetLanguage(title), LanguageUtil.GetLanguage(content), times[id]);
        }
        Log.Info(
            "local notifications scheduled: "
                + scheduled.ToString(System.Globalization.CultureInfo.InvariantCulture)
                + " of "
                + times.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    public static void ClearPushInfo()
    {
        var count = DateTimeUtil.GetNextTimeCount();
        for (var id = 0; id < count; id++)
            NativeUtil.RemoveNotify(id);
        Log.Info("local notifications removed: " + count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Picks one reminder per time by priority: an equipment sign-in reward wins outright, then box
    /// or diamond. When both are ready a random draw decides, so repeated calls for the same time
    /// may differ.
    /// </summary>
    public static ENotifyType CheckOKNum(DateTime fireTime)
    {
        if (IsHaveSignEquip(fireTime))
            return ENotifyType.signEquip;
        var box = IsHaveSupplyBox(fireTime);
        var diamond = IsHaveFreeDiamond(fireTime);
        if (box && diamond)
            return Engine.Scene.World.Current.Random.Range(0, 2) == 1 ? ENotifyType.freeDiamond : ENotifyType.supplyBox;
        if (box)
            return ENotifyType.supplyBox;
        return diamond ? ENotifyType.freeDiamond : ENotifyType.nothing;
    }

    private static double SecondsUntil(DateTime fireTime) => (fireTime - DeviceClock.LocalNow).TotalSeconds;

    public static bool IsHaveSignEquip(DateTime fireTime)
    {
        var info = GameDB.Instance.PlayerSignProxy.GetSignNoticeInfo();
        if (fireTime.Day == DeviceClock.LocalNow.Day)
            return !info.IsSignToday && info.TodayRewardIsEquip;
        // On another day, a reward already claimed today makes the next one due; an unclaimed one
        // is still waiting.
        return info.IsSignToday ? info.NextRewardIsEquip : info.TodayRewardIsEquip;
    }

    /// <summary>
    /// The box must be free before the notification fires. With 3,600 seconds left, a time 7,200
    /// seconds away passes, but one exactly 3,600 away fails because the comparison is strict.
    /// </summary>
    public static bool IsHaveSupplyBox(DateTime fireTime) =>
        SecondsUntil(fireTime) > GameDB.Instance.PlayerShopSupplyProxy.GetNextFreeSupplyBoxTime();

    public static bool IsHaveFreeDiamond(DateTime fireTime) =>
        GameDB.Instance.PlayerFreeDiamondProxy.IsRewardOrTime() < SecondsUntil(fireTime);

    public static bool IsHaveFullEnergy(DateTime fireTime) =>
        SecondsUntil(fireTime) > GameDB.Instance.PlayerBaseProxy.GetFullEnergyTime();
}
