/*
 * Builds gallery pictures of the idle tab, its mini-battle and the windows around idle rewards.
 * Each entry starts the hall stage, then Ready sets the player's level and runs the entry's own
 * action. Tab pictures go through ShowTab, which loads the mini-game, shows the hall and hands the
 * tab to an optional callback; window pictures adjust the proxies and open one window directly.
 * Away backdates the reward times for the windows that need a past absence. The state lives in the
 * GameDB and ClientDataManager singletons, so it has to be written before the window or tab is
 * shown.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.Idle;
using Cinderwake.PlayerData;
using Cinderwake.UI;
using Cinderwake.Workbench.Gallery.Hall;

namespace Cinderwake.Workbench.Gallery.Idle;

/// <summary>The idle tab with its mini-battle and the idle windows, over the shipped tables and a level 8 player.</summary>
public sealed class IdleGallery : IGallerySource
{
    private const uint IdleLevel = 8;

    /// <summary>A machine gun: the soldier carries it at the hip.</summary>
    private const int HeavyGun = 1010103;

    public IEnumerable<GalleryEntry> Entries()
    {
        yield return Screen("idle-tab", p => ShowTab(p), seconds: 6f);
        // The challenge starts 2 seconds after the tab is handed over, which leaves roughly 3.2 of
        // the 5.2 seconds for the boss fight to develop. Changing either number moves the moment
        // pictured.
        yield return Screen(
            "idle-tab-boss",
            p => ShowTab(p, tab => CoroutineUtil.StartDelayExec(2f, tab.BeginChallenge)),
            seconds: 5.2f
        );
        yield return Screen(
            "idle-tab-heavy",
            p =>
            {
                var store = GameDB.Instance.PlayerEquipProxy;
                LogicUtil.AddItem(HeavyGun, 1, "gallery");
                // Equip takes the uid of an owned piece, not its table id, so the gun is added
                // first and then looked up by table id. First throws if the gun did not reach the
                // store.
                store.Equip(store.GetAllHaveEquipDic().Values.First(i => i.mEquipId == HeavyGun).mUid);
                ShowTab(p);
            },
            seconds: 6f
        );
        yield return Screen(
            "idle-lesson",
            p =>
                ShowTab(
                    p,
                    tab =>
                    {
                        // ShowTab has already written "1" under this key, so the value is replaced
                        // here, after the tab is up and just before the check that may open the
                        // lesson.
                        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowFangZhiGuide, "");
                        tab.CheckFangzhiGuide();
                    }
                ),
            seconds: 3f
        );
        yield return Screen(
            "idle-tab-locked",
            p =>
            {
                // Both unlock attempts come before ShowTab, because ShowTab loads the mini-game
                // and the battle should start from the advanced stage.
                GameDB.Instance.PlayerMiniProxy.TryUnlockStage();
                GameDB.Instance.PlayerMiniProxy.TryUnlockStage();
                ShowTab(p);
            },
            seconds: 6f
        );
        yield return Screen(
            "idle-rewards",
            p =>
            {
                // 5400 seconds is an hour and a half since the last collection.
                Away(5400);
                p.GetWindow<FangZhiWin>()!.Show();
            }
        );
        // Away is not called here, so the same window opens on the starting record, with no
        // absence written.
        yield return Screen("idle-rewards-wait", p => p.GetWindow<FangZhiWin>()!.Show());
        yield return Screen(
            "idle-offline",
            p =>
            {
                // 9000 seconds is two and a half hours away.
                Away(9000);
                p.GetWindow<OfflineFangZhiWin>()!.Show();
            }
        );
        yield return Screen(
            "idle-quick",
            p => p.GetWindow<QuicklyRewardWin>()!.ShowByRewards(GameDB.Instance.PlayerFangZhiProxy.GetQRecieve(), null)
        );
        yield return Screen(
            "idle-boost-end",
            p =>
            {
                // The earlier boost values are stored as text and written before the stage
                // advances, so the window has them as the "before" side of its comparison.
                var kv = GameDB.Instance.PlayerKVProxy;
                kv.Set(PlayerKVProxy.KVKey.MiniGameBeforeAddSpeedRewards, "0.5");
                kv.Set(PlayerKVProxy.KVKey.MiniGameBeforeExpAddSpeedRewards, "0.2");
                GameDB.Instance.PlayerMiniProxy.TryUnlockStage();
                GameDB.Instance.PlayerMiniProxy.TryUnlockStage();
                p.GetWindow<QuiklyKissBossWin>()!.Show();
            }
        );
        yield return Screen(
            "idle-stage-up",
            p =>
            {
                GameDB.Instance.PlayerMiniProxy.TryUnlockStage();
                p.GetWindow<KissBossShowWin>()!.Show();
            }
        );
        yield return Screen("idle-bonus", p => p.GetWindow<FangZhiMessageWin>()!.Show());
        yield return Screen("idle-energy", p => p.GetWindow<FangZhiDetailWin>()!.Show());
        yield return Screen(
            "idle-skill-auto",
            p =>
            {
                // Four unlock attempts are made before the window is shown, against one for the
                // skill detail below.
                for (var i = 0; i < 4; i++)
                    GameDB.Instance.PlayerMiniProxy.TryUnlockStage();
                p.GetWindow<MiniSkillAutoWin>()!.Show();
            }
        );
        yield return Screen(
            "idle-skill-detail",
            p =>
            {
                GameDB.Instance.PlayerMiniProxy.TryUnlockStage();
                p.GetWindow<MiniSkillDetailWin>()!.Show();
            }
        );
        yield return Screen(
            "idle-feature-guide",
            p => p.GetWindow<FangZhiGuideWin>()!.ShowByPos(default, null, null, GuideType.Task)
        );
    }

    /// <summary>The record as it stands after the given seconds away, collected last that long ago.</summary>
    private static void Away(double seconds)
    {
        var idle = GameDB.Instance.PlayerFangZhiProxy;
        // The time is read once so that both stamps agree: for 5400 seconds, the record and the
        // key-value store each hold now - 5400, the latter as text. IsInit comes last, after the
        // values are in place.
        var now = DateTimeUtil.GetTimeNow();
        ClientDataManager.Instance.SimpleData!.PrevPickFangZhiReward = now - seconds;
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsFirstGetFangZhiRewards, "1");
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.GetOfflineTime, PlayerFangZhiProxy.Number(now - seconds));
        idle.IsInit([]);
    }

    /// <summary>
    /// Shows the hall on its idle tab, then runs the callback with that tab. The guide flag is set
    /// first so the lesson does not cover ordinary pictures, and the game is loaded before the hall
    /// because the show callback uses MiniGame.Play.
    /// </summary>
    private static void ShowTab(PanelManager panels, Action<HallMiniView>? then = null)
    {
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowFangZhiGuide, "1");
        MiniGame.LoadGame(new MiniGameInitParam());
        var hall = panels.GetWindow<HallWin>()!;
        hall.Show(_ =>
        {
            panels.GetWindow<TopPlayerInfoWin>()!.Show();
            hall.SwitchChildView(HallChildViewType.Task, true);
            // The game's start-up hooks the tab's show to the battle; the gallery starts no game, so it shows it here.
            MiniGame.Play?.ShowMini();
            // When the child view is of another type, the callback is skipped without an error and
            // the picture shows the tab alone.
            if (hall.GetChildView(HallChildViewType.Task) is HallMiniView tab)
                then?.Invoke(tab);
        });
    }

    private static GalleryEntry Screen(string name, Action<PanelManager> show, float seconds = 1.2f) =>
        new("screens", name, c => HallStage.Start(c, p => Ready(p, show)))
        {
            Seconds = seconds + GameDB.ServerFetchSeconds,
        };

    private static void Ready(PanelManager panels, Action<PanelManager> show)
    {
        // The level is written before the entry's action, so whatever that action opens already
        // sees it.
        ClientDataManager.Instance.SimpleData!.CharLevel = IdleLevel;
        show(panels);
    }
}
