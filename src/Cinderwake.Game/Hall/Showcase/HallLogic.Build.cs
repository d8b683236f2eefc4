using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;
using Cinderwake.Equipment;

namespace Cinderwake.Hall;

public sealed partial class HallLogic
{
    private const float DroneHeight = 1.6f;
    private const float DroneSide = 0.55f;

    /// <summary>Builds a record's character from equipment ids; a build overtaken by a newer one is dropped.</summary>
    public void InitRole(RoleGameObjectData data, ShowcaseStage stage, IReadOnlyList<int> equipIds, bool isInitHide)
    {
        var build = ++data.Build;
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
            stage.Layer,
            character =>
            {
                if (build != data.Build || !IsAlive(this))
                {
                    Destroy(character);
                    return;
                }
                Complete(data, stage, character, isInitHide);
                Attach(data, character, main, PersonControl._rightHandBone, Vector3.Zero, Vector3.Zero, true, build);
                if (sub.Length > 0)
                    Attach(data, character, sub, PersonControl._backBone1, subPos, subRot, false, build);
                if (drone.Length > 0)
                    AttachDrone(data, stage, drone, build);
                else
                    RemoveDrone(data);
            },
            part =>
            {
                if (part.IsAlive())
                    Destroy(part!);
            }
        );
    }

    private void Complete(RoleGameObjectData data, ShowcaseStage stage, GameObject character, bool isInitHide)
    {
        Log.Info("MAKE OVER!");
        if (data.Role.IsAlive())
            Destroy(data.Role!);
        character.Transform.SetParent(stage.Turntable.Transform, false);
        character.Transform.LocalPosition = Vector3.Zero;
        character.Transform.LocalRotation = Rotation.Euler(0, 160, 0);
        character.GetComponent<Animator>()?.SetInteger("stateD", IdleState);
        data.Role = character;
        _roleObj = character;
        character.SetActive(!isInitHide);
        SetLayer(character, stage.Layer);
        EventManger.Instance.Trigger(EventName.EVENT_MINI_ROLE_INITED, character);
    }

    private void Attach(
        RoleGameObjectData data,
        GameObject character,
        string model,
        string bone,
        Vector3 position,
        Vector3 rotation,
        bool inHand,
        int build
    )
    {
        if (model.Length == 0)
            return;
        Load(
            model,
            weapon =>
            {
                if (build != data.Build || !character.IsAlive() || character.Transform.Find(bone) is not { } holder)
                {
                    Destroy(weapon);
                    return;
                }
                weapon.Transform.SetParent(holder, false);
                weapon.Transform.LocalPosition = position;
                weapon.Transform.LocalRotation = Rotation.Euler(rotation);
                SetLayer(weapon, character.Layer);
                if (inHand)
                    data.Weapon1 = weapon;
                else
                    data.Weapon2 = weapon;
            }
        );
    }

    private void AttachDrone(RoleGameObjectData data, ShowcaseStage stage, string model, int build) =>
        Load(
            model,
            drone =>
            {
                if (build != data.Build)
                {
                    Destroy(drone);
                    return;
                }
                RemoveDrone(data);
                drone.Transform.SetParent(stage.Turntable.Transform, false);
                drone.Transform.LocalPosition = new Vector3(DroneSide, DroneHeight, 0);
                SetLayer(drone, stage.Layer);
                drone.SetActive(data.Role?.ActiveSelf ?? true);
                data.UAV = drone;
            }
        );

    private void RemoveDrone(RoleGameObjectData data)
    {
        if (data.UAV.IsAlive())
            Destroy(data.UAV!);
        data.UAV = null;
    }

    /// <summary>Loads a model through the object cache and hands over an active instance.</summary>
    private void Load(string model, Action<GameObject> done) =>
        ObjCache.StartLoad(
            [model],
            () =>
            {
                if (!IsAlive(this) || ObjCache.GetObj(model) is not GameObject template)
                    return;
                var instance = GameObject.Instantiate(template);
                instance.SetActive(true);
                done(instance);
            },
            null,
            ObjCache.CacheType.GamePlay
        );

    /// <summary>Every object of the hierarchy takes the layer.</summary>
    public static void SetLayer(GameObject obj, int layer) => obj.SetLayerRecursively(layer);
}
