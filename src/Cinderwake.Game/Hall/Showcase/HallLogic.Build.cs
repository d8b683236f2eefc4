using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;
using Cinderwake.Equipment;
using Cinderwake.UI;

namespace Cinderwake.Hall;

public sealed partial class HallLogic
{
    private const float DroneHeight = 1.6f;
    private const float DroneSide = 0.55f;

    /// <summary>
    /// Builds a record's character from equipment ids. The record keeps its old character until the new one stands;
    /// a build overtaken by a newer one is destroyed with everything it loaded.
    /// </summary>
    public void InitRole(RoleGameObjectData data, ShowcaseStage stage, IReadOnlyList<int> equipIds, bool isInitHide)
    {
        var build = ++data.Build;
        var ids = equipIds.ToList();
        data.Ids.Clear();
        data.Ids.AddRange(ids);
        data.Building = true;
        data.DropRequests();
        bool Current() => build == data.Build && IsAlive(this);
        CreatePlayerMesh(
            character =>
            {
                if (!Current())
                {
                    Destroy(character);
                    return;
                }
                Complete(data, stage, character, isInitHide);
            },
            ids,
            weapon =>
            {
                if (!Current())
                    return;
                data.Weapon1 = weapon;
                SetLayer(weapon, stage.Layer);
                // The gun can arrive after the idle began: a heavy one turns it into a rest at once.
                weapon.GetComponentInParent<PlayerInHall>()?.ResetAni(PlayerInHall.IsHeavyName(weapon.Name));
            },
            weapon =>
            {
                if (!Current())
                    return;
                data.Weapon2 = weapon;
                SetLayer(weapon, stage.Layer);
            },
            drone =>
            {
                if (!Current())
                {
                    Destroy(drone);
                    return;
                }
                PlaceDrone(data, stage, drone, !isInitHide);
            },
            () =>
            {
                if (Current())
                    RemoveDrone(data);
            }
        );
    }

    /// <summary>
    /// Assembles a character from equipment ids: the skeleton dressed in the body pieces, then the main weapon in
    /// the right hand, the sub weapon on the back and the drone. The completion comes once the drone is in place;
    /// the weapons may still be loading.
    /// </summary>
    public void CreatePlayerMesh(
        Action<GameObject> complete,
        IReadOnlyList<int> equipIds,
        Action<GameObject> weapon1Finish,
        Action<GameObject> weapon2Finish,
        Action<GameObject> uavFinish,
        Action noUav
    )
    {
        int helmet = 0,
            armour = 0,
            mask = 0,
            clothes = 0,
            pants = 0,
            emoji = 0,
            glove = 0,
            shoes = 0;
        string main = "",
            sub = "",
            drone = "";
        Vector3 subPos = default,
            subRot = default;
        Log.Info("MAKE NUM = " + equipIds.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var id in equipIds)
        {
            if (GameConfigManager.Instance.CfgEquipment.Get(id) is not { } row)
                continue;
            switch ((EquipType)row.type)
            {
                case EquipType.MainWeapon:
                    main = row.model;
                    break;
                case EquipType.SubWeapon:
                    sub = row.model;
                    subPos = new Vector3(row.positionX, row.positionY, row.positionZ);
                    subRot = new Vector3(row.rotationX, row.rotationY, row.rotationZ);
                    break;
                case EquipType.UAV:
                    drone = row.model;
                    break;
                case EquipType.Helmet:
                    helmet = id;
                    break;
                case EquipType.BodyArmor:
                    armour = id;
                    break;
                case EquipType.FaceMask:
                    mask = id;
                    break;
                case EquipType.Clothes:
                    clothes = id;
                    break;
                case EquipType.Pants:
                    pants = id;
                    break;
                case EquipType.Emoji:
                    emoji = id;
                    break;
                case EquipType.Glove:
                    glove = id;
                    break;
                case EquipType.Shoes:
                    shoes = id;
                    break;
            }
        }
        GenerateCharacterCom.MakeCharacter(
            Skeleton,
            new CharactorBodyPartIds(helmet, armour, mask, clothes, pants, emoji, glove, shoes),
            0,
            character =>
            {
                if (character.GetComponent<PlayerInHall>() is null)
                    character.AddComponent<PlayerInHall>();
                if (main.Length > 0)
                    ChangeWeapon1(character, main, null, weapon1Finish);
                if (sub.Length > 0)
                    ChangeWeapon2(character, sub, subPos, Rotation.Euler(subRot), null, weapon2Finish);
                if (drone.Length > 0)
                    CreateDrone(
                        drone,
                        uav =>
                        {
                            uavFinish(uav);
                            complete(character);
                        }
                    );
                else
                {
                    noUav();
                    complete(character);
                }
            },
            part =>
            {
                if (part.IsAlive())
                    Destroy(part!);
            }
        );
    }

    /// <summary>The new character takes the old one's place; it starts hidden only while its stage is not shown.</summary>
    private void Complete(RoleGameObjectData data, ShowcaseStage stage, GameObject character, bool isInitHide)
    {
        var hidden = isInitHide && !stage.Root.ActiveSelf;
        Log.Info("MAKE OVER!");
        if (data.Role.IsAlive() && data.Role != character)
            Destroy(data.Role!);
        data.Building = false;
        character.Transform.SetParent(stage.Turntable.Transform, false);
        character.Transform.LocalPosition = Vector3.Zero;
        character.Transform.LocalRotation = Rotation.Euler(0, 160, 0);
        _roleAnimator = character.GetComponent<Animator>();
        _roleAnimator?.SetInteger(PlayerInHall.StateD, IdleState);
        data.Role = character;
        _roleObj = character;
        character.SetActive(!hidden);
        SetLayer(character, stage.Layer);
        data.UAV?.SetActive(!hidden);
        EventManger.Instance.Trigger(EventName.EVENT_MINI_ROLE_INITED, character);
    }

    /// <summary>Loads a model through the object cache and hands over an active instance.</summary>
    public void LoadWeapon(string model, Action<GameObject> cb) =>
        ObjCache.StartLoad(
            [model],
            () =>
            {
                if (!IsAlive(this) || ObjCache.GetObj(model) is not GameObject template)
                    return;
                var instance = GameObject.Instantiate(template);
                instance.SetActive(true);
                cb(instance);
            },
            null,
            ObjCache.CacheType.GamePlay
        );

    /// <summary>Loads a drone model; the instance waits at the drone's place until its stage takes it.</summary>
    public void CreateDrone(string model, Action<GameObject> cb) =>
        LoadWeapon(
            model,
            drone =>
            {
                drone.Transform.Position = LoopStay.StayPosition;
                cb(drone);
            }
        );

    /// <summary>Puts a main weapon in the character's right hand in place of the old one.</summary>
    public void ChangeWeapon1(GameObject target, string model, GameObject? oldWeapon, Action<GameObject> finish) =>
        ChangeWeapon(target, model, PersonControl._rightHandBone, Vector3.Zero, Quaternion.Identity, oldWeapon, finish);

    /// <summary>Hangs a sub weapon on the character's back, at its own place and turn, in place of the old one.</summary>
    public void ChangeWeapon2(
        GameObject target,
        string model,
        Vector3 pos,
        Quaternion rotate,
        GameObject? oldWeapon,
        Action<GameObject> finish
    ) => ChangeWeapon(target, model, PersonControl._backBone1, pos, rotate, oldWeapon, finish);

    private void ChangeWeapon(
        GameObject target,
        string model,
        string bone,
        Vector3 pos,
        Quaternion rotate,
        GameObject? oldWeapon,
        Action<GameObject> finish
    ) =>
        LoadWeapon(
            model,
            weapon =>
            {
                if (!target.IsAlive() || target.Transform.Find(bone) is not { } holder)
                {
                    Destroy(weapon);
                    return;
                }
                if (oldWeapon.IsAlive())
                    DestroyImmediate(oldWeapon!);
                weapon.Transform.SetParent(holder, true);
                weapon.Transform.LocalPosition = pos;
                weapon.Transform.LocalRotation = rotate;
                finish(weapon);
            }
        );

    /// <summary>Swaps one body part of the character; the replaced part goes at once.</summary>
    public static void ChangeEquipment(GameObject target, string model, EquipType type, Action<GameObject?> cb) =>
        GenerateCharacterCom.ChangeBody(target, model, type, 0, cb, DestroyReplaced, false);

    /// <summary>Gives the character another face.</summary>
    public static void ChangeFace(GameObject target, string model) => GenerateCharacterCom.ChangeFace(target, model);

    /// <summary>Puts a head accessory on the character, or takes it off for an empty model.</summary>
    public static void ChangeHeadAccessories(GameObject target, string model) =>
        GenerateCharacterCom.ChangeHeadAccessories(target, model, DestroyReplaced);

    private static void DestroyReplaced(GameObject? replaced)
    {
        if (replaced.IsAlive())
            DestroyImmediate(replaced!);
    }

    /// <summary>
    /// Sets the record's drone beside its character, replacing only the record's own drone. It hovers by its own
    /// animation: the stage lies far from the world place the battle's drone loop snaps back to.
    /// </summary>
    private static void PlaceDrone(RoleGameObjectData data, ShowcaseStage stage, GameObject drone, bool shown)
    {
        RemoveDrone(data);
        drone.Transform.SetParent(stage.Turntable.Transform, false);
        drone.Transform.LocalPosition = new Vector3(DroneSide, DroneHeight, 0);
        SetLayer(drone, stage.Layer);
        drone.SetActive(shown);
        data.UAV = drone;
    }

    private static void RemoveDrone(RoleGameObjectData data)
    {
        if (data.UAV.IsAlive())
            Destroy(data.UAV!);
        data.UAV = null;
    }

    /// <summary>
    /// Every object of the hierarchy takes the layer, the inactive ones too, so parts put on later or switched on
    /// afterwards never show in the other stage's camera.
    /// </summary>
    public static void SetLayer(GameObject obj, int layer) => obj.SetLayerRecursively(layer);
}
