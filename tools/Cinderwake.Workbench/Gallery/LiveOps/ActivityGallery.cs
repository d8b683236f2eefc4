/*
 * Builds gallery pictures of the activity list, the activity window for two activities and the
 * score bar used in battle. Each entry starts the hall stage and calls Player, which fixes the
 * game clock to a chosen evening and initialises the activity proxy. The window pictures then
 * select an activity through Choose and add points before showing the window. The weekday decides
 * which activities run, so the clock must be set before anything asks the proxy.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.LiveOps;
using Cinderwake.UI;
using Cinderwake.Workbench.Gallery.Hall;

namespace Cinderwake.Workbench.Gallery.LiveOps;

/// <summary>The activity list, both activity windows after some play, and the zombie battle's score bar.</summary>
public sealed class ActivityGallery : IGallerySource
{
    /// <summary>A Monday, when the festival runs and the horde night does not.</summary>
    private static readonly DateTime Monday = new(2026, 6, 1, 19, 30, 0);

    /// <summary>A Saturday, when both run.</summary>
    private static readonly DateTime Saturday = new(2026, 6, 6, 19, 30, 0);

    public IEnumerable<GalleryEntry> Entries()
    {
        yield return Screen(
            "activity-list",
            p =>
            {
                Player(Monday);
                p.GetWindow<MiniGameChangeWin>()!.Show();
            }
        );
        yield return Screen(
            "activity-festival",
            p =>
            {
                Player(Saturday);
                var activity = GameDB.Instance.PlayerActivityProxy;
                Choose(p, ActivityType.ChunJie);
                activity.FreeTimes();
                activity.ClickSetTimes();
                // Points arrive in two lots, 1800 and 1600, making 3400 added before the reward is
                // claimed. Claiming comes after them, and showing the window after that, so it
                // opens on the claimed state.
                activity.AddPoint(ActivityType.ChunJie, 1800);
                activity.AddPoint(ActivityType.ChunJie, 1600);
                activity.GetReward(1001);
                p.GetWindow<SpringFestivalWin>()!.Show();
            }
        );
        yield return Screen(
            "activity-horde",
            p =>
            {
                Player(Saturday);
                Choose(p, ActivityType.Zombie);
                GameDB.Instance.PlayerActivityProxy.AddPoint(ActivityType.Zombie, 950);
                p.GetWindow<SpringFestivalWin>()!.Show();
            }
        );
        yield return Screen(
            "activity-score-bar",
            p =>
            {
                Player(Saturday);
                GameDB.Instance.PlayerActivityProxy.AddPoint(ActivityType.Zombie, 500);
                var bar = GameObject.Instantiate(
                    Assets.Load<GameObject>(Content.Screens.LiveOps.ScoreSliderTemplate.Path)!,
                    p.FirstLayer
                );
                bar.SetActive(true);
                // The event is triggered only once the bar exists and is active, since a bar
                // created later would miss it. The 1100 is carried by the event, apart from the
                // 500 points given to the proxy earlier.
                EventManger.Instance.Trigger(EventName.EVENT_ACTIVITY_ADD_GAME_SCORE, 1100);
            }
        );
    }

    /// <summary>A level-8 player whose activity entry is unlocked, on the given evening.</summary>
    private static void Player(DateTime at)
    {
        // The clock, level and unlock flag are all written before Init, so the proxy starts from
        // the chosen evening and an eligible player.
        DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(at));
        ClientDataManager.Instance.SimpleData!.CharLevel = 8;
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowUnlockActivity, "1");
        GameDB.Instance.PlayerActivityProxy.Init();
    }

    private static void Choose(PanelManager panels, ActivityType type)
    {
        // Selection uses the list window's own click handler without showing the list. The id it
        // takes is the numeric value of the activity type, so the two must stay equal.
        var list = panels.GetWindow<MiniGameChangeWin>()!;
        list.GetClickChapterId((int)type);
    }

    private static GalleryEntry Screen(string name, Action<PanelManager> show) =>
        new("screens", name, c => HallStage.Start(c, show)) { Seconds = 1.4f + GameDB.ServerFetchSeconds };
}
