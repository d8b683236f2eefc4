/*
 * Builds gallery pictures of the hall, its child tabs and several windows as a player deep into
 * the game would see them. Entries only pairs names with actions; nothing is set up until an
 * entry's build action runs. That action goes through Start, which loads tables, then the record,
 * then the store, and only then calls the screen's own action. Hall screens pass on through
 * ShowHall, whose callback switches tab or chapter once the hall is up. The data sits in shared
 * singletons, so the order of these steps matters.
 */
using Cinderwake.Content.Tables;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.LiveOps;
using Cinderwake.PlayerData;
using Cinderwake.UI;
using Cinderwake.Workbench.Gallery.Screens;

namespace Cinderwake.Workbench.Gallery.Hall;

/// <summary>The screens a long game fills: its values at their widest and its lists full.</summary>
public sealed class LongGameGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        yield return Screen("long-hall", p => ShowHall(p, _ => { }));
        yield return Screen("long-hall-chapter-7", p => ShowHall(p, hall => hall.ShowChapter(1007)));
        yield return Screen(
            "long-equip",
            p => ShowHall(p, hall => hall.SwitchChildView(HallChildViewType.Equip, true))
        );
        yield return Screen(
            "long-idle",
            p =>
                ShowHall(
                    p,
                    hall =>
                    {
                        // The quick reward is made ready before the switch, so the tab opens on a
                        // state that already has it.
                        LongGame.QuickRewardReady();
                        hall.SwitchChildView(HallChildViewType.Task, true);
                    }
                )
        );
        yield return Screen(
            "long-perks",
            p =>
                ShowHall(
                    p,
                    hall =>
                    {
                        LongGame.FillPerks();
                        hall.SwitchChildView(HallChildViewType.Perks, true);
                    }
                )
        );
        yield return Screen("long-shop", p => ShowHall(p, hall => hall.ShowShopPage(ShopType.Supply)));
        yield return Screen(
            "long-tasks",
            p =>
            {
                LongGame.FillTasks(TaskType.Daily);
                p.GetWindow<TaskWin>()!.ShowByType(TaskType.Daily);
            }
        );
        yield return Screen(
            "long-goals-chapters",
            p =>
                p.GetWindow<LegendWin>()!
                    .Show(win =>
                    {
                        // Behavior is read inside the show callback, when the window has been
                        // shown. The equipment toggle goes on before the chapter one, so the
                        // chapter choice is the last to act.
                        var view = (LegendBhvr)win.Behavior!;
                        view.EquipToggle.IsOn = true;
                        view.ChapterToggle.IsOn = true;
                    }),
            seconds: 1.6f
        );
        yield return Screen(
            "long-pause",
            p =>
            {
                var skills = GameDB.Instance.PlayerBattleSkillProxy;
                // The test flag is set ahead of InitData, and the nine skills are picked after it,
                // so the pause window opens on a filled list.
                skills.isInTest = true;
                skills.InitData();
                foreach (var id in new[] { 12, 5, 8, 16, 1, 2, 3, 4, 6 })
                    skills.SelectSkill(id, false);
                p.GetWindow<BattleUI.PauseWin>()!.Show();
            }
        );
        yield return Screen(
            "long-settlement",
            p =>
            {
                LongGame.EndABattleThatPaid();
                p.GetWindow<BattleUI.SettlementWin>()!.Show();
            },
            seconds: 2.5f
        );
    }

    private static GalleryEntry Screen(string name, Action<PanelManager> show, float seconds = 1.2f) =>
        new("screens", name, c => Start(c, show)) { Seconds = seconds + GameDB.ServerFetchSeconds };

    /// <summary>The hall's stage with a long game's record and store in place of a new player's.</summary>
    private static void Start(GalleryContext context, Action<PanelManager> ready) =>
        UiStage.Start(
            context,
            panels =>
            {
                // Each step feeds the next: tables are registered before the config manager loads
                // them, the record is filled before GameDB starts on it, and the store is filled
                // once GameDB is ready. Moving ready outside the inner callback would let a screen
                // open on missing data.
                TableLibrary.Register();
                GameConfigManager.Instance.Init(loaded =>
                {
                    UiStage.FillTables(GameConfigManager.Instance);
                    // The second argument is true for every language code but "en".
                    LongGame.FillRecord(ClientDataManager.Instance.SimpleData!, context.Language != "en");
                    GameDB.Instance.Init(_ =>
                    {
                        LongGame.FillStore();
                        GameDB.Instance.PlayerChapterProxy.SetTrainStageComplete();
                        ready(panels);
                    });
                });
            },
            backdrop: false
        );

    private static void ShowHall(PanelManager panels, Action<HallWin> then)
    {
        var hall = panels.GetWindow<HallWin>()!;
        hall.Show(_ =>
        {
            panels.GetWindow<TopPlayerInfoWin>()!.Show();
            then(hall);
        });
    }
}
