/*
 * Puts the player into the stage during loading, either by reusing the one kept from the previous
 * step or by building a new one from the loadout. For a new player, CalcPropery turns the loadout
 * into combat records, the character model is made from them, and OnCharacterMade creates the
 * actors, weapons and buffs through nested callbacks before it lets loading go on. When a resume
 * file is present, RestoreRun then puts back the skills and health. Both paths place the player by
 * PlaceAtPlayerPoint and fetch the vehicle's cover, which ReloadPlayerShelter needs after a
 * revive.
 */
using System.Numerics;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

public sealed partial class GamePlay
{
    public const string PlayerModel = "r:role/role_b_01_all";
    private const float CoverBackOff = 5f;

    /// <summary>The combat records of the loadout: the player's, four weapon slots and the slot taken in hand first.</summary>
    public void CalcPropery(Action<PlayerProperty, WeaponProperty?[], int> callback)
    {
        var loadout = InitParam.InputProperty;
        var property = new PlayerProperty
        {
            HelmetId = loadout.HelmetId,
            BodyArmorId = loadout.BodyArmorId,
            AccessoryId = loadout.AccessoryId,
            Power = loadout.Power,
            _MaxHp = loadout.Hp,
            _Defend = loadout.Defend,
            RecoveryHp = loadout.RecoveryHp,
        };
        // Skins of other types are ignored, and when two share a type the later one in the list
        // wins.
        foreach (var skin in loadout.SkinList)
            switch (skin.EquipType)
            {
                case 7:
                    property.FaceMaskId = skin.ItemId;
                    break;
                case 8:
                    property.ClothesId = skin.ItemId;
                    break;
                case 9:
                    property.PantsId = skin.ItemId;
                    break;
                case 10:
                    property.EmojiId = skin.ItemId;
                    break;
                case 11:
                    property.GloveId = skin.ItemId;
                    break;
                case 12:
                    property.ShoesId = skin.ItemId;
                    break;
            }
        foreach (var id in loadout.BuffList)
            if (id > 0)
                property.WeaponBuffIdList.Add(id);
        // Types 1 to 3 go to slots 0 to 2, so an item of type 2 lands in slot 1. Slot 3 is left
        // for the add-on weapon, and a slot with no matching item stays null.
        var weapons = new WeaponProperty?[4];
        WeaponItem? sub = null;
        foreach (var item in loadout.WeaponList)
            if (item.EquipType is >= 1 and <= 3)
            {
                weapons[item.EquipType - 1] = WeaponRecord(item);
                if (item.EquipType == 2)
                    sub = item;
            }
        // Only the first add-on is looked at: if its type is neither 1 nor 2, slot 3 stays null
        // even when a later entry would fit.
        if (loadout.AddOnWeaponList.Count > 0 && loadout.AddOnWeaponList[0].EquipType is 1 or 2)
            weapons[3] = WeaponRecord(loadout.AddOnWeaponList[0]);
        // The player starts with slot 1 in hand only when the type 2 weapon is a try weapon,
        // otherwise with slot 0.
        callback(property, weapons, sub is { IsTryWeapon: true } ? 1 : 0);
    }

    // The loadout's strengthened elemental damage stays: the table's base value must not overwrite it.
    private static WeaponProperty WeaponRecord(WeaponItem item)
    {
        var record = new WeaponProperty
        {
            ItemId = item.ItemId,
            EquipType = item.EquipType,
            WeaponType = item.WeaponType,
            _Attack = item.Attack,
            _ShootSpeed = item.ShootSpeed,
            _CartridgeCapacity = item.CartridgeCapacity,
            _ReloadTime = item.ReloadTime,
            _CritRate = item.CritRate,
            _CritDamageFactor = item.CritDamageFactor,
            _HeadshotDamageFactor = item.HeadshotDamageFactor,
            SkillDamageFactorAddition = item.SkillDamageFactorAddition,
        };
        PropertyHelper.LoadWeaponStaticProperty(item.ItemId, record);
        record._magicDmg = item.SkillDamage;
        return record;
    }

    private void CreatePlayer(Action next)
    {
        // GameLevel.ClearNPA keeps the controller and what it owns, so from the second step on the
        // player is normally found here. Weapons and initial buffs are then not loaded again, only
        // the properties are recalculated.
        if (PlayerController.Instance is { } controller && controller.Target is { } kept)
        {
            // ClearScene hid the kept player at the start of loading, so it has to be shown again.
            kept.GameObject.SetActive(true);
            kept.OnGotoNextStage();
            PlaceAtPlayerPoint(kept);
            kept.RecalcProperty();
            LoadVehicleCoverTemplate();
            next();
            return;
        }
        Log.Info("创建玩家");
        CalcPropery(
            (property, weapons, index) =>
                GenerateCharacterCom.MakeCharacter(
                    PlayerModel,
                    new CharactorBodyPartIds(
                        property.HelmetId,
                        property.BodyArmorId,
                        property.FaceMaskId,
                        property.ClothesId,
                        property.PantsId,
                        property.EmojiId,
                        property.GloveId,
                        property.ShoesId
                    ),
                    Layers.NameToLayer("Player"),
                    model => OnCharacterMade(model, property, weapons, index, next),
                    DestroyRetiredPart
                )
        );
        // The loading chain does not wait for this template: next is called from the character's
        // callbacks. Until the template arrives, _playerShelter keeps its former value, and
        // ReloadPlayerShelter does nothing while that is null.
        LoadVehicleCoverTemplate();
    }

    private static void DestroyRetiredPart(GameObject? part)
    {
        if (part.IsAlive())
            EngineObject.DestroyImmediate(part);
    }

    /// <summary>
    /// Order matters here: weapons are set up only once Preload has called back, the initial buffs
    /// come after the weapons, and a saved run is restored on top of them. Calling next earlier
    /// would let CreateAI start spawning enemies before the player is ready.
    /// </summary>
    private void OnCharacterMade(
        GameObject model,
        PlayerProperty property,
        WeaponProperty?[] weapons,
        int index,
        Action next
    )
    {
        Log.Info("MAKE OVER!");
        var controller = GameLevel!.CreateActor<PlayerController>()!;
        // The controller is made first so that it can be the player's owner; that ownership is
        // what makes ClearNPA spare the player between steps.
        var player = GameLevel.CreateActor<Player>(controller, false, model)!;
        PlaceAtPlayerPoint(player);
        controller.Target = player;
        player.InitBuffProperty();
        player.InitProperty(property);
        player.RecalcProperty();
        player.Preload(() =>
            player.InitWeapons(
                weapons,
                index,
                () =>
                {
                    player.LoadInitBuff();
                    if (InitParam.Serializer is { } serializer)
                        RestoreRun(player, serializer);
                    next();
                }
            )
        );
    }

    /// <summary>
    /// Works only before PostLoad, which drops the serializer. Each saved skill id is put back in
    /// the selected list, and its buff is added if the skill has a config row; an id without a row
    /// stays listed but gives no buff.
    /// </summary>
    private static void RestoreRun(Player player, GamePlaySerializer serializer)
    {
        var skills = GameDB.Instance.PlayerBattleSkillProxy;
        foreach (var id in serializer.ReadSkillList())
        {
            skills?.SkillSelectIdList.Add(id);
            if (GameConfigManager.Instance.CfgSkill.Get(id) is { } row)
                player.AddSkillBuff(row.relateBuffId);
        }
        // Health is set after the skill buffs, so the cap is the maximum with them applied. A
        // saved 500 against a maximum of 300 becomes 300, while a saved 80 stays 80. The cap
        // itself is at least 1.
        player.CurHp = Math.Min(serializer.ReadCurHp(), Math.Max(1, player.MaxHp));
        BuffEventCenter.TriggerEffect("EVENT_MAX_HP_CHANGED");
    }

    /// <summary>
    /// A spawn point becomes the player's parent, so the player moves along with it; a shelter
    /// point only lends its position and rotation. For any other kind the player stays where it is.
    /// </summary>
    private void PlaceAtPlayerPoint(Player player)
    {
        var (kind, point) = ShelterManager.FindPlayerPoint();
        switch (kind)
        {
            case ShelterManager.PlayerPointKind.Spawn:
                player.Transform.SetParent(point, false);
                player.Transform.LocalPosition = Vector3.Zero;
                player.Transform.LocalRotation = Quaternion.Identity;
                break;
            case ShelterManager.PlayerPointKind.Shelter:
                player.Transform.SetParent(null, true);
                player.Transform.SetPositionAndRotation(point!.Position, point.Rotation);
                // Steps back along the player's own backward axis, so the turn above must come
                // first. With no rotation and unit scale, a point at (10, 0, 20) puts the player
                // at (10, 0, 15).
                player.Transform.Position = player.Transform.TransformPoint(new Vector3(0f, 0f, -CoverBackOff));
                break;
        }
    }

    /// <summary>
    /// In the vehicle modes the cover is a part of the first player vehicle, so this replaces what
    /// PlaceModels may have stored. The part on the vehicle and the template must bear the same
    /// name, as one string finds both.
    /// </summary>
    private void LoadVehicleCoverTemplate()
    {
        if (PlayMode is not (GamePlayMode.VehicleNormal or GamePlayMode.VehicleLimitTime))
            return;
        if (ShelterManager.PlayerVehicleList.Count == 0)
            return;
        var vehicle = ShelterManager.PlayerVehicleList[0];
        var name =
            vehicle.Type != MainVehicle.MainVehicleType.Vehicle ? "vehicle_chuan_00_yanti" : "vehicle_car_00_yanti";
        _oldShelter = vehicle.Transform.FindDeep(name)?.GameObject;
        BattleAssets.Load<GameObject>("r:template/" + name, template => _playerShelter = template);
    }
}
