using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.BattleUI.Hurt;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;
using Cinderwake.Workbench.Gallery.Hall;

namespace Cinderwake.Workbench.Gallery.BattleHud;

/// <summary>The battle HUD's smaller parts over the shipped tables: player panels, hits, pick-ups, steps.</summary>
public sealed class BattleHudGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        yield return Screen("battle-hud-lowhp", ShowLowHealth, LowHealthSeconds);
        yield return Screen("battle-hud-pickups", ShowPickups, PickupSeconds);
        yield return Screen("battle-hud-grenades-out-of-view", ShowGrenadesOutOfView, StepSeconds);
        yield return Screen("battle-hud-steps", ShowSteps, StepSeconds);
        yield return Screen("battle-hud-zombie-steps", ShowZombieSteps, StepSeconds);
        yield return Screen("battle-hud-festival", ShowFestival, StepSeconds);
        yield return Screen("battle-activity-settlement", ShowActivitySettlement, 1.6f);
        yield return Screen("battle-hud-trial", ShowTrial, StepSeconds);
        yield return Screen("battle-player-info", ShowPlayerInfo, StepSeconds);
        yield return Screen("battle-hud-dot-numbers", ShowDamageOverTime, StepSeconds);
        yield return Screen("battle-skills-one", p => ShowOnePick(p, false), 2.6f);
        yield return Screen("battle-skills-got", p => ShowOnePick(p, true), 1.4f);
    }

    private const float LowHealthSeconds = 1.8f;
    private const float PickupSeconds = 2.2f;
    private const float StepSeconds = 1.6f;

    private static BattleWin Hud => BattleWin.Instance;

    /// <summary>Runs <paramref name="action"/> that long before the picture of an entry of that length is taken.</summary>
    private static void BeforeEnd(float entrySeconds, float before, Action action) =>
        Later(entrySeconds + GameDB.ServerFetchSeconds - before - Engine.Timing.Time.Now, action);

    /// <summary>Low health, four hits from around the character, a buff flashing over its head and a head-shot tip.</summary>
    private static void ShowLowHealth(PanelManager panels)
    {
        HallGallery.ShowHud(panels);
        BeforeEnd(
            LowHealthSeconds,
            0.6f,
            () =>
            {
                Hud.UpdateBlood(520, 2000, false);
                Events.Trigger(EventName.EVENT_PLAYER_HEAD_ICON_ANIM, 1);
                Events.Trigger(EventName.EVENT_PLAYER_HEAD_ICON_ANIM, 2);
            }
        );
        float[] angles = [0f, -70f, 120f, 35f];
        for (var i = 0; i < angles.Length; i++)
        {
            var angle = angles[i];
            BeforeEnd(
                LowHealthSeconds,
                0.45f - 0.08f * i,
                () => Events.Trigger(EventName.EVENT_BE_HITTED, "Body", null!, 40, angle)
            );
        }
        BeforeEnd(
            LowHealthSeconds,
            0.3f,
            () => Events.Trigger(EventName.EVENT_KILL_ENEMY, null!, 3, (int)EBehurtType.head, 1)
        );
    }

    /// <summary>Gold and diamonds flying in, three toasts stacked and the banner of a new weapon.</summary>
    private static void ShowPickups(PanelManager panels)
    {
        HallGallery.ShowHud(panels);
        PoolCacheManager.IsWorking = true;
        BeforeEnd(PickupSeconds, 1.6f, () => Events.Trigger(EventName.EVENT_MISSION_GOLD, 120));
        BeforeEnd(PickupSeconds, 1.5f, () => Events.Trigger(EventName.EVENT_MISSION_DIAMOND, 5));
        (int Id, decimal Count)[] items = [(60001, 3), (70001, 1), (4010101, 1)];
        for (var i = 0; i < items.Length; i++)
        {
            var (id, count) = items[i];
            BeforeEnd(PickupSeconds, 1.2f - 0.3f * i, () => Hud.OnItemArrived(Item(id, count)));
        }
    }

    /// <summary>Enemy grenades landed out of view, one off to the left and one behind the camera: both markers on the edge.</summary>
    private static void ShowGrenadesOutOfView(PanelManager panels)
    {
        HallGallery.ShowHud(panels);
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsFirstThrowBoom, "1");
        BeforeEnd(
            StepSeconds,
            0.5f,
            () =>
            {
                var eye = Engine.Rendering.Camera.Main ?? Eye();
                var at = eye.Transform;
                System.Numerics.Vector3[] offsets = [new(-9f, -2f, 6f), new(-2f, -1.5f, -2f)];
                foreach (var offset in offsets)
                {
                    var grenade = new Engine.Scene.GameObject("boom").Transform;
                    grenade.Position = at.Position + at.Right * offset.X + at.Up * offset.Y + at.Forward * offset.Z;
                    Hud.ShowClickBoom(grenade, () => { });
                }
            }
        );
    }

    private static DropCollection.EItemInfo Item(int id, decimal count)
    {
        var equip = LogicUtil.GetTypeById(id) == ItemType.Equip;
        var name = equip
            ? GameConfigManager.Instance.CfgEquipment.Get(id)?.nameKey ?? ""
            : GameConfigManager.Instance.CfgItemBase.Get(id)?.nameKey ?? "";
        var icon = ItemIcons.IconOf(id) ?? "";
        return new DropCollection.EItemInfo(new BaseItem(id, count), default, null!, name, icon, equip, "");
    }

    /// <summary>A time-limited stage's step 2 of 4 with three seconds left.</summary>
    private static void ShowSteps(PanelManager panels)
    {
        HallGallery.ShowHud(panels);
        BeforeEnd(
            StepSeconds,
            0.6f,
            () =>
            {
                Hud.ShowNextStepUI(true);
                var steps = Hud.mUIRes!.EnemyStepView!;
                steps.SetCurStep(2);
                steps.SetMaxStep(4);
                steps.PlayCurSetpChangeEffect();
                steps.SetLeftTime(3);
                steps.PlayLeftTimeChangeEffect(true);
            }
        );
    }

    /// <summary>The zombie event's steps have no clock; its last step is announced.</summary>
    private static void ShowZombieSteps(PanelManager panels)
    {
        HallGallery.ShowHud(panels);
        BeforeEnd(
            StepSeconds,
            0.6f,
            () =>
            {
                Hud.ShowNextStepUI(false);
                var steps = Hud.mUIRes!.EnemyStepView!;
                steps.SetCurStep(3);
                steps.SetMaxStep(5);
                Hud.ShowLastStepUI();
            }
        );
    }

    /// <summary>The festival view two seconds from the end, a skill just dropped and a kill's points flying in.</summary>
    private static void ShowFestival(PanelManager panels)
    {
        HallGallery.ShowHud(panels);
        BeforeEnd(
            StepSeconds,
            0.9f,
            () =>
            {
                var festival = Hud.GetModeViewByType(BattleUI.Modes.ModeViewType.ChunJie)!;
                festival.Initialize();
                festival.Show();
                Events.Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_START, 90);
                Events.Trigger(EventName.EVENT_KILL_ACTIVE_ENEMY, 1, 15f);
                Events.Trigger(EventName.EVENT_GAME_PLAY_AIR_DROP_SKILL, 13);
            }
        );
        BeforeEnd(StepSeconds, 0.3f, () => Events.Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_TIME, 2));
    }

    /// <summary>A festival run of 1,260 points with three skills taken.</summary>
    private static void ShowActivitySettlement(PanelManager panels)
    {
        var skills = GameDB.Instance.PlayerBattleSkillProxy;
        skills.isInTest = true;
        skills.InitData();
        foreach (var id in new[] { 12, 5, 8 })
            skills.SelectSkill(id, false);
        GameDB.Instance.PlayerBattleProxy.LastBattleResultInfo = new PlayerData.BattleResultInfo
        {
            CurChapterId = 1998,
        };
        panels.GetWindow<BattleUI.Activity.ActivitySettlementWin>()!.ShowByPoint(1260, null);
    }

    /// <summary>The one-pick slot machine after its reels stopped, or the got-skill window of a repeatable skill.</summary>
    private static void ShowOnePick(PanelManager panels, bool got)
    {
        var skills = GameDB.Instance.PlayerBattleSkillProxy;
        skills.isInTest = true;
        skills.InitData();
        if (got)
            panels.GetWindow<BattleUI.Skills.GetSkillWin>()!.ShowBySkillId(13);
        else
            panels.GetWindow<BattleUI.Skills.SkillSelectNewWin>()!.Show();
    }

    /// <summary>The weapon-trial offer after a lost chapter, with the save-point note of a stage that is one.</summary>
    private static void ShowTrial(PanelManager panels)
    {
        HallGallery.ShowHud(panels);
        BeforeEnd(
            StepSeconds,
            0.8f,
            () =>
            {
                var view = Hud.mUIRes!;
                UITools.FillIcon(ItemIcons.IconOf(1010401), view.TryFreeWeaponIcon, true);
                view.TryFreeWeaponButton!.GameObject.SetActive(true);
                view.SaveJumpPointInfoView!.GameObject.SetActive(true);
                view.SaveJumpPointInfoView.ShowSaveInfo();
            }
        );
    }

    /// <summary>The compact player panel over the HUD: low health, a magazine of 18, no grenades, one charge and a quarter.</summary>
    private static void ShowPlayerInfo(PanelManager panels)
    {
        HallGallery.ShowHud(panels);
        BeforeEnd(
            StepSeconds,
            0.8f,
            () =>
            {
                var template = Engine.Resources.Assets.Load<Engine.Scene.GameObject>(
                    Content.Screens.Battle.PlayerInfoTemplate.Path
                )!;
                var copy = Engine.Scene.GameObject.Instantiate(template, Hud.mUIRes!.Transform, false);
                copy.SetActive(true);
                var info = copy.GetComponent<BattlePlayerInfoView>()!;
                info.Init();
                info.PlayerInfoObj.GameObject.SetActive(true);
                info.SetHp([25]);
                info.SetCurBulletNum(18);
                info.SetTotalBulletNum(120);
                info.SetGrenadeNum(0);
                info.SetBulletTimeProgress([125]);
            }
        );
    }

    /// <summary>
    /// A burning, poisoned and shocked crowd of five 12 m off, a tick of each kind and a shot a quarter second apart
    /// on every one of them, the last second of numbers all showing at once.
    /// </summary>
    private static void ShowDamageOverTime(PanelManager panels)
    {
        HallGallery.ShowHud(panels);
        PoolCacheManager.IsWorking = true;
        var eye = (Engine.Rendering.Camera.Main ?? Eye()).Transform;
        EBehurtType[] ticks = [EBehurtType.burn, EBehurtType.poison, EBehurtType.elect, EBehurtType.body];
        for (var target = 0; target < 5; target++)
        {
            var body = new Engine.Scene.GameObject("crowd body " + target).Transform;
            body.Position =
                eye.Position + eye.Forward * (12f + target % 2) + eye.Right * (target - 2) * 0.9f - eye.Up * 0.5f;
            for (var tick = 0; tick < 8; tick++)
            {
                var (type, damage) = (ticks[tick % ticks.Length], 18 + 37 * ((tick + target) % 5));
                BeforeEnd(
                    StepSeconds,
                    0.95f - tick * 0.11f - target * 0.02f,
                    () => HurtUICache.Instance.Spawn(body, damage, type, 1f, _ => { })
                );
            }
        }
    }

    /// <summary>A battle camera at the soldier's eye height, looking down the field.</summary>
    private static Engine.Rendering.Camera Eye()
    {
        var eye = new Engine.Scene.GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        eye.Transform.Position = new System.Numerics.Vector3(0f, 1.8f, -2f);
        return eye.AddComponent<Engine.Rendering.Camera>();
    }

    private static EventManger Events => EventManger.Instance;

    private static void Later(float seconds, Action action) => CoroutineUtil.StartDelayExec(seconds, action);

    private static GalleryEntry Screen(string name, Action<PanelManager> show, float seconds) =>
        new("screens", name, c => HallStage.Start(c, show)) { Seconds = seconds + GameDB.ServerFetchSeconds };
}
