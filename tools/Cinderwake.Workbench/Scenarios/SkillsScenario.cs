using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Input;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// Chapter 1001 with its real tables, taking skills as the slot machine gives them: a bigger magazine and more
/// health show at once, a second bullet leaves with every shot, a heal lands, and a fatal hit is undone by the
/// phoenix skill's revival with its banner; then the stage is fought to its end through the pointer.
/// </summary>
public sealed class SkillsScenario : IScenario
{
    public string Name => "skills";

    public void Run(ScenarioDriver play)
    {
        var data = new EnemiesScenario();
        play.Step("start the game's data", () => data.StartData(play));
        play.Step(
            "enter chapter 1001",
            () =>
            {
                Game.LoadGameByChapterStep(1001, 1, false);
                EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, 1001);
                play.WaitUntil(
                    "the loading screen closes",
                    () => data._raised.Contains(EventName.EVENT_LOADING_FINISH),
                    10
                );
                play.WaitUntil("cover reached", () => data._raised.Contains(EventName.EVENT_READY_MISSION), 20);
                FightData.LeaveTitle(play);
            }
        );
        var bulletsBefore = 0f;
        play.Step(
            "one bullet a shot before any skill",
            () =>
            {
                bulletsBefore = BulletsPerShot(play);
                play.Check($"bullets a shot {bulletsBefore:F2}", bulletsBefore == 1);
            }
        );
        play.Step(
            "a bigger magazine and more health show at once",
            () =>
            {
                var player = Soldier();
                var capacity = player.Weapons[0]!.CartridgeCapacity;
                var maxHp = player.MaxHp;
                Take(4);
                Take(5);
                play.Frames(2);
                play.Check(
                    $"magazine {capacity} -> {player.Weapons[0]!.CartridgeCapacity}",
                    player.Weapons[0]!.CartridgeCapacity == (int)MathF.Ceiling(capacity * 1.25f)
                );
                play.Check($"health {maxHp} -> {player.MaxHp}", player.MaxHp == (int)(maxHp * 1.15f + 0.0001f));
            }
        );
        play.Step(
            "double tap fires a second bullet with every shot",
            () =>
            {
                Take(15);
                Take(13);
                Take(19);
                Take(20);
                var after = BulletsPerShot(play);
                play.Check($"bullets a shot {bulletsBefore:F2} -> {after:F2}", after >= bulletsBefore + 0.9f);
                var property = Soldier().Property;
                play.Check("bullets pierce", property.IsPenetrateAbilityEnable());
                play.Check("hits ricochet", property.BulletRefractionCount() == 1);
                play.Check("hits blast", property.GetBulletBombInfo().Enable);
            }
        );
        play.Step(
            "field medic heals 30 %",
            () =>
            {
                var player = Soldier();
                player.HPChange(AddHpType.None, -player.MaxHp / 2);
                var hurt = player.CurHp;
                Take(6);
                play.Frames(2);
                play.Check(
                    $"health {hurt} -> {player.CurHp}",
                    player.CurHp == hurt + (int)(0.3f * player.MaxHp + 0.0001f)
                );
            }
        );
        play.Step(
            "the phoenix revives a fatal hit with half health and shows its banner",
            () =>
            {
                Take(32);
                var player = Soldier();
                var revived = false;
                BuffEventCenter.Register(BuffEvent.EVENT_PLAYER_REVIVE, _ => revived = true);
                player.TakeHit("Bip001 Spine", null, player.CurHp + 1, 0f);
                play.WaitUntil("revived", () => revived && !player.Dead, 10);
                play.Check($"half health ({player.CurHp} of {player.MaxHp})", player.CurHp == player.MaxHp / 2);
                play.Check("the skill banner shows", BattleWin.Instance.mUIRes?.SkillRoot?.ActiveSelf == true);
            }
        );
        play.Step(
            "the stage is fought to its end",
            () =>
            {
                var input = InputSystem.Of(play.World);
                var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
                var limit = play.Frame + 60 * 120;
                while (Game.Level.GamePlay is { } stage && !stage.IsAllEnemySpawnedAndDead())
                {
                    RoadPlay.HoldAndAim(play, centre, 2.5f);
                    input.SetPointer(centre, false);
                    play.Seconds(1f);
                    play.Check("cleared within two minutes", play.Frame < limit);
                }
            }
        );
    }

    private static Player Soldier() => PlayerController.Instance!.Target!;

    private static void Take(int skillId) => GameDB.Instance.PlayerBattleSkillProxy.SelectSkill(skillId, true);

    private const float HoldSeconds = 2f;

    /// <summary>How soon after its shot a bullet counts as one the shot sent, not a ricochet off a hit.</summary>
    private const int LeavingFrames = 2;

    /// <summary>How far from the soldier a bullet may start and still be one his gun fired.</summary>
    private const float MuzzleReach = 3f;

    /// <summary>
    /// A ricochet leaves the enemy it hit under a shot number of its own, so only bullets that start at the
    /// soldier's gun are counted as a shot's.
    /// </summary>
    private static bool FromTheGun(BulletCom bullet) =>
        bullet._bulletLogic is { } flight && Vector3.Distance(flight._startPos, Soldier().Position) < MuzzleReach;

    /// <summary>
    /// Holds fire on the nearest enemy for two seconds: the bullets a shot typically sends, counted as they leave
    /// the muzzle (those of one shot share its id's head) and taken as the median over the shots.
    /// </summary>
    private static float BulletsPerShot(ScenarioDriver play)
    {
        var input = InputSystem.Of(play.World);
        var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        var shots = NearWeaponCom.SHOOTINDEX;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var volleys = new Dictionary<string, (int Frame, int Bullets)>(StringComparer.Ordinal);
        void CountLeaving()
        {
            foreach (var bullet in play.World.AllComponents<BulletCom>())
            {
                if (!bullet._isOwnerPlayer || !seen.Add(bullet._id) || !FromTheGun(bullet))
                    continue;
                var volley = bullet._id[..bullet._id.LastIndexOf('_')];
                var (frame, bullets) = volleys.GetValueOrDefault(volley, (play.Frame, 0));
                if (play.Frame - frame <= LeavingFrames)
                    volleys[volley] = (frame, bullets + 1);
            }
        }
        // One unbroken drag: a hold that starts again from the middle each frame would only ever turn the view
        // a fraction of the way to an enemy off the crosshair.
        RoadPlay.HoldAndAim(
            play,
            centre,
            HoldSeconds,
            until: () =>
            {
                CountLeaving();
                return false;
            }
        );
        CountLeaving();
        input.SetPointer(centre, false);
        play.Seconds(1f);
        play.Check($"the gun fired ({NearWeaponCom.SHOOTINDEX - shots} shots)", NearWeaponCom.SHOOTINDEX > shots);
        var counts = volleys.Values.Select(v => v.Bullets).Order().ToList();
        return counts.Count == 0 ? 0 : counts[counts.Count / 2];
    }
}
