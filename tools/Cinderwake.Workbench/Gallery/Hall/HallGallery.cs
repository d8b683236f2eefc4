/*
 * Builds the gallery's pictures of the hall and battle screens, each from a fresh world with a new
 * player's data. Entries pairs a name with an action on the PanelManager, and Screen wraps that
 * action so that HallStage.Start runs it once the tables are filled and the player data has
 * started. An action first writes the state it wants into the GameDB proxies or SimpleData, then
 * opens a window, often through ShowHall, whose callback runs once the hall is shown. Later steps
 * are timed with CoroutineUtil.StartDelayExec and have to fall before the entry's Seconds run out,
 * as the picture is taken then.
 */
using Cinderwake.Content.Screens.Hall;
using Cinderwake.Content.Tables;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;
using Cinderwake.Workbench.Gallery.Screens;

namespace Cinderwake.Workbench.Gallery.Hall;

/// <summary>The hall's screens over the shipped tables and a new player's data.</summary>
public sealed class HallGallery : IGallerySource
{
    /// <summary>
    /// Shared by the battle-hud-hits entry and by ShowHits, which counts back from it to place the
    /// burst. A length changed at the entry alone would pull the burst away from the moment of the
    /// picture.
    /// </summary>
    private const float HitsSeconds = 1.5f;

    /// <summary>
    /// An iterator that only describes the pictures: no builder runs until its entry's Build is
    /// called, so one entry's player state is not set while another is being listed. Id is made of
    /// kind and name and the kind here is "screens" throughout, so a new entry needs a name of its
    /// own.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries()
    {
        // A lambda is needed here, because a method with an optional parameter does not convert to
        // Action<PanelManager>; ShowHud, with its single parameter, can be passed as it is.
        yield return Screen("hall-chapter", p => ShowHall(p));
        yield return Screen("battle-hud", ShowHud, seconds: 1.5f);
        yield return Screen(
            "hall-perks-tab",
            p =>
            {
                // A player with the tab open and points to spend, so that its button carries the red dot.
                ClientDataManager.Instance.SimpleData!.CharLevel = 8;
                // The level and the points are written before ShowHall, so the hall already finds
                // them when it opens and no refresh is needed.
                GameDB.Instance.PlayerPerksProxy.AddPerksPoint(3);
                ShowHall(p, hall => hall.SwitchChildView(HallChildViewType.Perks, true));
            }
        );
        yield return Screen(
            "hall-perks-raise",
            p =>
            {
                // Two perks already raised and gold to pay the next level: their rows show the gold price.
                ClientDataManager.Instance.SimpleData!.CharLevel = 8;
                var perks = GameDB.Instance.PlayerPerksProxy;
                perks.AddPerksPoint(5);
                // One raise per element, so a repeated id raises the same perk again: perk 1 goes
                // up twice and perk 2 once. The points have to be in place before this loop.
                foreach (var id in new[] { 1, 1, 2 })
                    perks.ActiveOrLevelUpPerks(id);
                // Added after the raises, so the 100 gold comes on top of whatever they left and
                // is there when the rows are drawn.
                LogicUtil.AddItem(AppConst.GoldId, 100, "gallery");
                ShowHall(p, hall => hall.SwitchChildView(HallChildViewType.Perks, true));
            }
        );
        yield return Screen(
            "hall-festival",
            p =>
            {
                // A Monday evening at a level past the festivals' unlock: the festival shortcut wears its icon.
                DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(new(2026, 6, 1, 19, 30, 0)));
                ClientDataManager.Instance.SimpleData!.CharLevel = 8;
                GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowUnlockActivity, "1");
                // GameDB has already started by the time a builder runs, so the activities are
                // initialised again here, after the clock, the level and the flag are set. Called
                // any earlier, it would work from the new player's values.
                GameDB.Instance.PlayerActivityProxy.Init();
                ShowHall(p);
            },
            seconds: 1.5f
        );
        yield return Screen(
            "hall-every-shortcut",
            p =>
            {
                // Both shortcut columns full, the tasks' among them, beside the chapter card's chest bar.
                DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(new(2026, 6, 1, 19, 30, 0)));
                ClientDataManager.Instance.SimpleData!.CharLevel = 8;
                GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowUnlockActivity, "1");
                // This second flag is the only difference from the set-up of hall-festival.
                GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowUnlockFangZhi, "1");
                GameDB.Instance.PlayerActivityProxy.Init();
                ShowHall(p);
            },
            seconds: 1.5f
        );
        // Opened without ShowHall, so neither the hall nor its top bar is shown by this builder;
        // the same goes for the other entries that call GetWindow directly.
        yield return Screen("hall-profile", p => p.GetWindow<RoleInfoWin>()!.Show(), seconds: 1.2f);
        yield return Screen("hall-rename", p => p.GetWindow<ChangeNameWin>()!.Show(), seconds: 1.2f);
        yield return Screen(
            "hall-unlock-message",
            p => p.GetWindow<UnlockChapterMessageWin>()!.UnLockChapter(1003, null),
            seconds: 1.2f
        );
        yield return Screen("hall-story", p => p.GetWindow<EachTakingWin>()!.mTalkGuideShow(2, true), seconds: 2f);
        yield return Screen("hall-get-strong", p => p.GetWindow<GetStrongWin>()!.Show(), seconds: 1.2f);
        yield return Screen("hall-rating", p => p.GetWindow<CommentWin>()!.Show(), seconds: 1.2f);
        yield return Screen("hall-feedback", p => p.GetWindow<FeedBackWin>()!.Show(), seconds: 1.2f);
        // Windows opened over the hall while the air-drop swings on its tab: every window covers it.
        yield return Screen(
            "hall-airdrop-rating",
            p => ShowHall(p, _ => p.GetWindow<CommentWin>()!.Show()),
            seconds: 1.6f
        );
        yield return Screen(
            "hall-airdrop-feedback",
            p => ShowHall(p, _ => p.GetWindow<FeedBackWin>()!.Show()),
            seconds: 1.6f
        );
        yield return Screen(
            "hall-airdrop-gear",
            p => ShowHall(p, hall => hall.SwitchChildView(HallChildViewType.Equip, true)),
            seconds: 1.6f
        );
        // Windows over the hall's tabs: each keeps its buttons off the tab bar.
        yield return OverHall("hall-over-online", p => p.GetWindow<Cinderwake.LiveOps.OnlineRewardWin>()!.Show());
        yield return OverHall("hall-over-tasks", p => p.GetWindow<Cinderwake.LiveOps.TaskWin>()!.Show());
        yield return OverHall("hall-over-wheel", p => p.GetWindow<Cinderwake.Shop.LuckDrawWin>()!.Show());
        yield return OverHall(
            "hall-over-compose",
            p => p.GetWindow<Cinderwake.Equipment.Compose.EquipComposeWin>()!.Show()
        );
        yield return OverHall(
            "hall-over-box",
            p =>
                p.GetWindow<Cinderwake.Shop.SupplyRewardWin>()!
                    .ShowByChestIdList(
                        [new BaseItem(60001, 1m)],
                        Cinderwake.Shop.ShopSupplyType.ChapterStagePass,
                        false,
                        false
                    )
        );
        yield return OverHall("hall-over-idle", p => p.GetWindow<Cinderwake.Idle.OfflineFangZhiWin>()!.Show());
        yield return OverHall(
            "hall-over-drop-rates",
            p => p.GetWindow<Cinderwake.Shop.SupplyDropInfoWin>()!.ShowByType(Cinderwake.Shop.ShopSupplyType.Legend)
        );
        yield return Screen("hall-legend", p => p.GetWindow<LegendWin>()!.Show(), seconds: 1.2f);
        yield return Screen(
            "hall-legend-reached",
            p =>
            {
                ClientDataManager.Instance.SimpleData!.CharLevel = 9;
                // Runs between the level change and Show, so that the window opens on what the
                // check makes of level 9.
                GameDB.Instance.PlayerLegendProxy.OnCheckLevelDatas([]);
                p.GetWindow<LegendWin>()!.Show();
            },
            seconds: 1.2f
        );
        yield return Screen("hall-levelup", p => p.GetWindow<LevelUpWin>()!.ShowByPrevLevel(1, 3, null), seconds: 1.2f);
        yield return Screen("battle-settlement", p => ShowSettlement(p, 1001), seconds: 2.5f);
        yield return Screen(
            "battle-settlement-levelup",
            p =>
            {
                ShowSettlement(p, 1001);
                // The delay counts from the moment this builder runs, not from the settlement's
                // being ready. The entry lasts 2.8 s instead of the 2.5 s of the plain settlement,
                // which leaves the level-up window time to open on top.
                CoroutineUtil.StartDelayExec(1.2f, () => p.GetWindow<LevelUpWin>()!.ShowByPrevLevel(1, 2, null));
            },
            seconds: 2.8f
        );
        yield return Screen(
            "battle-settlement-training",
            p => ShowSettlement(p, AppConst.TrainChapterId),
            seconds: 2.5f
        );
        yield return Screen("battle-revive", p => p.GetWindow<BattleUI.BattleReviveWin>()!.Show(), seconds: 1.6f);
        yield return Screen("battle-pause", p => ShowPause(p, false), seconds: 1.2f);
        // Needs more time than the plain pause, since the icon is pressed only 0.6 s after the
        // window is shown.
        yield return Screen("battle-pause-skill", p => ShowPause(p, true), seconds: 1.4f);
        yield return Screen("battle-hud-hits", ShowHits, seconds: HitsSeconds);
        yield return Screen("battle-hud-boss", ShowBoss, seconds: 1.6f);
        yield return Screen(
            "battle-hud-medical",
            p =>
            {
                ShowHud(p);
                // The wait gives the callback that ShowHud hands to the window time to fill the
                // HUD before this view is added to it.
                CoroutineUtil.StartDelayExec(0.3f, () => BattleUI.BattleWin.Instance.ShowHPView(null));
            },
            seconds: 1.6f
        );
        // Shown as late as the others are taken, so that the picture catches the reels turning.
        yield return Screen(
            "battle-skills-spinning",
            p =>
                CoroutineUtil.StartDelayExec(
                    GameDB.ServerFetchSeconds - Engine.Timing.Time.Now,
                    () => ShowSkills(p, 0)
                ),
            seconds: 0.85f
        );
        // Opens the window as soon as the builder runs, so the reels have at least 2.6 s. The
        // spinning entry instead waits until the world's clock reaches ServerFetchSeconds and is
        // taken 0.85 s after that.
        yield return Screen("battle-skills", p => ShowSkills(p, 0), seconds: 2.6f);
        // The slot is pressed 1.6 s after the window opens, so 3.4 s leaves at least 1.8 s for
        // what follows the pick.
        yield return Screen("battle-skills-second", p => ShowSkills(p, 1), seconds: 3.4f);
        yield return HallLesson("hall-lesson-battle", GuideType.Equip, 1);
        // Switches the finger on directly and sets no lesson, unlike hall-lesson-hard, which sets
        // the guide's state and lets CheckGuide decide what to show.
        yield return Screen(
            "hall-hard-hint",
            p =>
                ShowHall(
                    p,
                    hall => ((HallChapterView)hall.GetChildView(HallChildViewType.Chapter)!).FingerObj.SetActive(true)
                )
        );
        yield return HallLesson("hall-lesson-hard", GuideType.DifficultyChapter, 1);
        yield return Screen(
            "hall-lesson-box",
            p =>
                ShowHall(
                    p,
                    hall =>
                    {
                        // Set before the shop page opens, so that the page comes up with the
                        // lesson already current. HallLesson does not fit here, as it ends in
                        // CheckGuide and opens no page.
                        AtLesson(GuideType.Shop, 2);
                        hall.ShowShopPage(ShopType.Supply);
                    }
                ),
            seconds: 1.6f
        );
        // Today's free boxes already opened before the lesson began: the lesson's box is given all the same.
        yield return Screen(
            "hall-lesson-box-used",
            p =>
                ShowHall(
                    p,
                    hall =>
                    {
                        // Puts today's count at its daily maximum before the lesson and the page,
                        // so the page opens with no free box left.
                        ClientDataManager.Instance.SimpleData!.SupplySuperDailyBuyNum = AppConst.MaxDailySuperSupplyNum;
                        AtLesson(GuideType.Shop, 2);
                        hall.ShowShopPage(ShopType.Supply);
                    }
                ),
            seconds: 1.6f
        );
        yield return Screen(
            "hall-lesson-gear",
            p =>
                ShowHall(
                    p,
                    hall =>
                    {
                        hall.SwitchChildView(HallChildViewType.Equip, true);
                        // The lesson is set together with the check, 0.6 s after the tab switch,
                        // so the gear tab first opens without it and has time to build what the
                        // check then looks for.
                        CoroutineUtil.StartDelayExec(
                            0.6f,
                            () =>
                            {
                                AtLesson(GuideType.Shop, 7);
                                ((HallEquipView)hall.GetChildView(HallChildViewType.Equip)!).CheckSelectToStrengthen();
                            }
                        );
                    }
                ),
            seconds: 2f
        );
        yield return Screen(
            "hall-hard",
            p =>
                ShowHall(
                    p,
                    hall => ((HallChapterView)hall.GetChildView(HallChildViewType.Chapter)!).HardToggle.IsOn = true
                )
        );
        // The same steps as hall-airdrop-gear, taken 0.4 s earlier: the default 1.2 s against 1.6
        // s.
        yield return Screen(
            "hall-equip-tab",
            p => ShowHall(p, hall => hall.SwitchChildView(HallChildViewType.Equip, true))
        );
        yield return Screen(
            "hall-chest",
            p => ShowHall(p, _ => p.GetWindow<ChapterRewardShowWin>()!.SetInfo(1001003, 1001)),
            seconds: 1.2f
        );
        // Both callbacks are empty, so the window is only shown and neither answer leads anywhere.
        yield return Screen(
            "hall-continue",
            p => ShowHall(p, _ => BattleUI.MessageContinueBattleWin.ShowWindow(1001, 3, () => { }, () => { })),
            seconds: 1.2f
        );
        yield return Screen("hall-jump-stage", ShowJumpStage, seconds: 1.2f);
        yield return Screen("hall-advanced", p => ShowAdvanced(p, false));
        yield return Screen("hall-advanced-jump", p => ShowAdvanced(p, true), seconds: 1.2f);
        yield return Screen("battle-jump-rewards", ShowJumpRewards, seconds: 1.2f);
        yield return Screen("battle-jump-skills", ShowJumpSkills, seconds: 1.4f);
    }

    /// <summary>The skip offer of the first chapter for a player past its save point.</summary>
    private static void ShowJumpStage(PanelManager panels)
    {
        // Stage ids are the chapter times 1000 plus the stage, so 1001007 is stage 7 of chapter
        // 1001. It is set before the hall opens, so hall and offer both start from it.
        GameDB.Instance.PlayerChapterProxy.ChangeStageId(1001007);
        ShowHall(panels, _ => panels.GetWindow<Cinderwake.Hall.JumpStage.JumpStageWin>()!.ShowWin(1001, _ => { }));
    }

    /// <summary>
    /// A player at level 25 half-way through the tenth chapter, after the nine before it; with the jump, its skip
    /// offer.
    /// </summary>
    private static void ShowAdvanced(PanelManager panels, bool jump)
    {
        const int chapter = 1010;
        ClientDataManager.Instance.SimpleData!.CharLevel = 25;
        var chapters = GameDB.Instance.PlayerChapterProxy;
        // Runs from the second chapter up to and including the tenth, nine unlocks in rising
        // order; the first is left out, as a new player starts with it.
        for (var c = 1002; c <= chapter; c++)
            chapters.UnlockChapter(c);
        // Gives 1010012, stage 12 of chapter 1010. Written after the unlocks, so this value stands
        // whatever they do to the current stage.
        chapters.ChangeStageId(chapter * 1000 + 12);
        ShowHall(
            panels,
            _ =>
            {
                if (jump)
                    panels.GetWindow<Cinderwake.Hall.JumpStage.JumpStageWin>()!.ShowWin(chapter, _ => { });
            }
        );
    }

    /// <summary>What four skipped stages of the first chapter paid.</summary>
    private static void ShowJumpRewards(PanelManager panels)
    {
        // Landing on stage 5 leaves stages 1 to 4 as the skipped ones. Show takes no arguments, so
        // the reward has to be in the proxy before the window opens.
        GameDB.Instance.PlayerBattleProxy.AddJumpStageReward(1001, 5);
        panels.GetWindow<Cinderwake.Hall.JumpStage.JumpStageRewardWin>()!.Show();
    }

    /// <summary>The first round of the picks owed for four skipped stages.</summary>
    private static void ShowJumpSkills(PanelManager panels)
    {
        var skills = GameDB.Instance.PlayerBattleSkillProxy;
        // Switched on before InitData, as in ShowPause and ShowSkills; keep that order, so that
        // the set-up already runs in test mode.
        skills.isInTest = true;
        skills.InitData();
        // The chapter and stage follow InitData, so its reset cannot wipe them, and precede Show,
        // which is given neither.
        skills.TestChapterId = 1001;
        skills.TestStageId = 1001005;
        panels.GetWindow<Cinderwake.Hall.JumpStage.JumpStageSkillWin>()!.Show();
    }

    /// <summary>
    /// Fills the HUD with fixed values, with no battle running. The work sits in Show's callback
    /// because the window's parts have to exist first, so a caller that adds to the HUD must wait
    /// as well; ShowBoss and the medical entry do so with a 0.3 s delay.
    /// </summary>
    internal static void ShowHud(PanelManager panels)
    {
        var hud = panels.GetWindow<BattleUI.BattleWin>()!;
        hud.Show(_ =>
        {
            hud.InitWeapons([
                new Combat.WeaponProperty { ItemId = 1010101 },
                new Combat.WeaponProperty { ItemId = 2010101 },
            ]);
            hud.ShowGunUI();
            hud.ChangeSelectWeapon(0, true);
            // The second argument is the weapon's index in the list given to InitWeapons: 24 for
            // the first, 6 for the second.
            hud.UpdateCapacity(24, 0);
            hud.UpdateCapacity(6, 1);
            // Both calls carry the same 1480 of 2000, or 74 percent, and differ only in the flag;
            // change them together.
            hud.UpdateBlood(1480, 2000, true);
            hud.UpdateBlood(1480, 2000, false);
            hud.ShowOrHideReloadNotice(true);
            hud.ShowReload(3f);
        });
    }

    /// <summary>The HUD at a boss's entry: the warning band, the layered bar part-way down, and a skill banner.</summary>
    private static void ShowBoss(PanelManager panels)
    {
        ShowHud(panels);
        CoroutineUtil.StartDelayExec(
            0.3f,
            () =>
            {
                // Fetched inside the delayed step, not before it, since mUIRes and its views are
                // used here without a null check and need the HUD to be loaded.
                var hud = BattleUI.BattleWin.Instance;
                var view = hud.mUIRes!;
                var bar = view.BossHpView!;
                bar.Init(LanguageUtil.GetLanguage("KEY_Enemy_10212"), 3000, 7, null, Enemies.EnemyType.Boss, 3);
                // Follows Init, which sets the bar up with 3000; the update then brings it down to
                // 1700 of 3000, a little over half.
                bar.UpdateHp(1700, 3000);
                view.BossRoot!.SetActive(true);
                view.BossWarning!.SetActive(true);
            }
        );
        // Turns a moment on the world's clock into a delay from now. The picture falls at 1.6 +
        // ServerFetchSeconds and the banner 0.7 s before it; if the clock already stands at
        // ServerFetchSeconds, the delay is 0.9 s. The 1.6 repeats the length of the
        // battle-hud-boss entry, so the two must change together.
        var banner = 1.6f + GameDB.ServerFetchSeconds - 0.7f - Engine.Timing.Time.Now;
        CoroutineUtil.StartDelayExec(banner, () => BattleUI.BattleWin.Instance.ShowSkillTakeEffect(13));
    }

    /// <summary>The HUD with damage numbers of every hurt type bursting from hits across the screen.</summary>
    private static void ShowHits(PanelManager panels)
    {
        ShowHud(panels);
        PoolCacheManager.IsWorking = true;
        // The hits are points in the world while the numbers belong to the HUD, so a camera tagged
        // as the main one is set up to relate the two.
        var eye = new Engine.Scene.GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        eye.AddComponent<Engine.Rendering.Camera>();
        // The picture is taken at the entry's end: the numbers burst just before it.
        var start = HitsSeconds + GameDB.ServerFetchSeconds - 0.45f - Engine.Timing.Time.Now;
        var types = Enum.GetValues<Battle.EBehurtType>();
        for (var i = 0; i < types.Length; i++)
        {
            var hit = new Engine.Scene.GameObject("hit" + i);
            // Lays the hits out three to a row: x runs through -3, 0 and 3, each new row is 2.5
            // lower and each hit one unit deeper. For i = 4 that is x = 0, y = 1.5, z = 16.
            hit.Transform.Position = new System.Numerics.Vector3(-3f + 3f * (i % 3), 4f - 2.5f * (i / 3), 12f + i);
            // Copied into a local because the delayed lambda runs after the loop has ended. A for
            // loop's variable is shared by its lambdas, so types[i] read in there would be past
            // the end of the array; hit, damage and type are new in each round.
            var type = types[i];
            // Grows with the square of the index, so the numbers differ in width: 48, 221, 740,
            // 1605 and so on.
            var damage = 48 + 173 * i * i;
            // Bursts are 0.04 s apart and the first comes 0.45 s before the picture, so the
            // twelfth (i = 11) still makes it with 0.01 s left. A thirteenth hurt type would burst
            // too late and need a smaller step or an earlier start.
            CoroutineUtil.StartDelayExec(
                start + 0.04f * i,
                () => BattleUI.Hurt.HurtUICache.Instance.Spawn(hit.Transform, damage, type, 1f, _ => { })
            );
        }
    }

    /// <summary>The pause window after four skills were taken; optionally holding the second skill's icon.</summary>
    private static void ShowPause(PanelManager panels, bool hold)
    {
        var skills = GameDB.Instance.PlayerBattleSkillProxy;
        skills.isInTest = true;
        skills.InitData();
        // The skills are taken before the window is fetched and shown, so its list is built with
        // all four in it.
        foreach (var id in new[] { 12, 5, 8, 16 })
            skills.SelectSkill(id, false);
        panels
            .GetWindow<BattleUI.PauseWin>()!
            .Show(win =>
            {
                if (!hold)
                    return;
                // Gives the scroll list time to create its cells, which are looked up by index
                // below.
                CoroutineUtil.StartDelayExec(
                    0.6f,
                    () =>
                    {
                        var list = ((BattleUI.PauseBhvr)win.Behavior!).SkillScrollRect;
                        // Index 1 is the second cell. If it is not live yet, nothing is pressed
                        // and the picture shows the plain pause window. The press gets no matching
                        // release, so the icon is still held when the picture is taken.
                        if (list.LiveCells.TryGetValue(1, out var cell))
                            cell.GetComponent<BattleUI.Skills.SkillIconItem>()!
                                .OnPointerDown(new Engine.UI.PointerEventData());
                    }
                );
            });
    }

    /// <summary>The slot machine over a drawn offer; with picks, the middle slot is taken once its reels stopped.</summary>
    private static void ShowSkills(PanelManager panels, int picks)
    {
        var skills = GameDB.Instance.PlayerBattleSkillProxy;
        skills.isInTest = true;
        skills.InitData();
        var window = panels.GetWindow<BattleUI.Skills.SkillSelectWin>()!;
        window.Show();
        // Only tested for being above zero, so any positive number presses the slot once. Slot 1
        // is the middle one, counting from 0, and the 1.6 s lets the reels stop first.
        if (picks > 0)
            CoroutineUtil.StartDelayExec(1.6f, () => window.PressSlot(1));
    }

    /// <summary>
    /// Leaves a finished run in the battle proxy and then opens the window, which takes no
    /// arguments, so result and drops must be stored first. The stage id ends in the same 3 as
    /// CurStep: chapter 1001 gives 1001003.
    /// </summary>
    private static void ShowSettlement(PanelManager panels, int chapterId)
    {
        GameDB.Instance.PlayerBattleProxy.LastBattleResultInfo = new PlayerData.BattleResultInfo
        {
            CurStageId = chapterId * 1000 + 3,
            CurChapterId = chapterId,
            CurStep = 3,
            isNewRecord = true,
        };
        GameDB.Instance.PlayerBattleProxy.RestoreDropItemList([
            new BaseItem(AppConst.GoldId, 350),
            new BaseItem(AppConst.DiamondId, 20),
        ]);
        panels.GetWindow<BattleUI.SettlementWin>()!.Show();
    }

    /// <summary>The hall as a lesson step that the hall itself checks for shows it.</summary>
    private static GalleryEntry HallLesson(string name, GuideType type, int step) =>
        Screen(
            name,
            p =>
                ShowHall(
                    p,
                    hall =>
                    {
                        // CheckGuide acts on the guide's current type and step, so they must be
                        // written first. Both steps wait for the hall's callback, as the check
                        // needs the hall on screen.
                        AtLesson(type, step);
                        hall.CheckGuide();
                    }
                ),
            seconds: 1.6f
        );

    /// <summary>
    /// Only writes the guide's position and shows nothing by itself; the caller then has to open a
    /// page or run a check that reads it.
    /// </summary>
    private static void AtLesson(GuideType type, int step)
    {
        var guide = GameDB.Instance.PlayerGuideProxy;
        guide.CurGuideType = (int)type;
        guide.CurGuideStep = step;
    }

    /// <summary>
    /// Opens the window from ShowHall's callback, after the hall and the top bar, so that it comes
    /// up over both. The 1.6 s is 0.4 s more than the default, for the two openings in a row.
    /// </summary>
    private static GalleryEntry OverHall(string name, Action<PanelManager> open) =>
        Screen(name, p => ShowHall(p, _ => open(p)), seconds: 1.6f);

    /// <summary>
    /// The seconds an entry states are those it wants after the player data's fetch;
    /// ServerFetchSeconds is added here, so the default 1.2 becomes 1.2 + ServerFetchSeconds in the
    /// entry. Code that aims at a moment before the picture has to add the same amount, as ShowBoss
    /// and ShowHits do.
    /// </summary>
    private static GalleryEntry Screen(string name, Action<PanelManager> show, float seconds = 1.2f) =>
        new("screens", name, c => HallStage.Start(c, show)) { Seconds = seconds + GameDB.ServerFetchSeconds };

    /// <summary>
    /// Player state that the hall should show on opening must be written before this call; whatever
    /// needs the hall itself, such as a tab switch or a window over it, belongs in the then action,
    /// which runs after the top bar is shown. Without one, the hall stays on the view it opens
    /// with.
    /// </summary>
    private static void ShowHall(PanelManager panels, Action<HallWin>? then = null)
    {
        var hall = panels.GetWindow<HallWin>()!;
        hall.Show(_ =>
        {
            panels.GetWindow<TopPlayerInfoWin>()!.Show();
            then?.Invoke(hall);
        });
    }
}

/// <summary>A world with the shipped tables, the hall's texts and a new player's data, ready for the hall.</summary>
public static class HallStage
{
    /// <summary>
    /// The steps are nested because each needs the one before: tables are registered before the
    /// configs start, filled before the player data starts, and ready runs only from GameDB's
    /// callback. That is why builders can use GameDB's proxies and SimpleData without checks of
    /// their own.
    /// </summary>
    public static void Start(GalleryContext context, Action<PanelManager> ready) =>
        UiStage.Start(
            context,
            panels =>
            {
                TableLibrary.Register();
                GameConfigManager.Instance.Init(loaded =>
                {
                    // Has to come before GameDB starts, so that the player data finds filled
                    // tables when it is set up.
                    UiStage.FillTables(GameConfigManager.Instance);
                    GameDB.Instance.Init(_ => ready(panels));
                });
            },
            backdrop: false
        );
}
