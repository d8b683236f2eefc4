using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.UI;
using Cinderwake.Workbench.Gallery.Hall;

namespace Cinderwake.Workbench.Gallery.LiveOps;

/// <summary>The daily windows over the shipped tables and a new player's data.</summary>
public sealed class LiveOpsGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        yield return Screen("sign-open", p => p.GetWindow<SignNewWin>()!.Show(), seconds: 1.4f);
        yield return Screen(
            "sign-extra",
            p =>
            {
                SignDays(5);
                GameDB.Instance.PlayerSignProxy.DoSign(default, true);
                p.GetWindow<SignNewWin>()!.Show();
            },
            seconds: 1.4f
        );
        yield return Screen(
            "task-daily",
            p =>
            {
                PlayBattle();
                p.GetWindow<TaskWin>()!.Show();
            },
            seconds: 1.4f
        );
        yield return Screen(
            "task-week",
            p =>
            {
                PlayBattle();
                p.GetWindow<TaskWin>()!.ShowByType(TaskType.Week);
            },
            seconds: 1.4f
        );
        yield return OnlineAfter(
            "online-rewards",
            1000,
            () => GameDB.Instance.PlayerDailyOnlineProxy.GetOnlineReward(0, default, false)
        );
    }

    private static GalleryEntry OnlineAfter(string name, int seconds, Action? claims = null) =>
        Screen(
            name,
            p =>
            {
                ClientDataManager.Instance.SimpleData!.DailyOnlineTime = seconds;
                GameDB.Instance.PlayerDailyOnlineProxy.BeginFirstCountTime();
                GameDB.Instance.PlayerDailyOnlineProxy.BeginInit();
                claims?.Invoke();
                p.GetWindow<OnlineRewardWin>()!.Show();
            },
            seconds: 1.4f
        );

    /// <summary>A battle's worth of events: kills, headshots, damage, a cleared stage, gold and a video.</summary>
    private static void PlayBattle()
    {
        var events = EventManger.Instance;
        for (var i = 0; i < 60; i++)
            events.Trigger(EventName.EVENT_KILL_ENEMY, 0, 0, 0, i == 59 ? 2 : 1);
        for (var i = 0; i < 12; i++)
            events.Trigger(EventName.EVENT_HURT_ENEMY, 900, 1);
        events.Trigger(EventName.EVENT_MISSION_COMPLETE);
        events.Trigger(EventName.EVENT_GAME_MAIN_GOLD, 2600m, true);
        events.Trigger(EventName.VIDEO_FINISH);
    }

    /// <summary>Starts from a record that signed on <paramref name="days"/> earlier days.</summary>
    private static void SignDays(uint days)
    {
        var record = ClientDataManager.Instance.SimpleData!;
        record.SignDays = days;
        EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH);
    }

    private static GalleryEntry Screen(string name, Action<PanelManager> show, float seconds) =>
        new("screens", name, c => HallStage.Start(c, show)) { Seconds = seconds + GameDB.ServerFetchSeconds };
}
