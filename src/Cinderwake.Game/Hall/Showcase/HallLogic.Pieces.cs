using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;
using Cinderwake.Equipment;

namespace Cinderwake.Hall;

public sealed partial class HallLogic
{
    private static readonly Dictionary<EquipType, string> DefaultParts = new()
    {
        [EquipType.FaceMask] = "",
        [EquipType.Clothes] = "r:role/role_b_01_body",
        [EquipType.Pants] = "r:role/role_b_01_leg",
        [EquipType.Emoji] = "r:role/fashion/role_face_00",
        [EquipType.Glove] = "r:role/role_b_01_hand",
        [EquipType.Shoes] = "r:role/role_b_01_foot",
    };

    /// <summary>
    /// Changes one piece on a record's character. The latest change of a slot wins: a model that arrives after a
    /// newer change of its slot, or after a rebuild, is dropped. A change asked for while the character is being
    /// built starts the build again with it.
    /// </summary>
    public void ChangeCurrentEquip(int equipId, RoleGameObjectData data, ShowcaseStage stage)
    {
        if (equipId == 0 || GameConfigManager.Instance.CfgEquipment.Get(equipId) is not { } row)
            return;
        var type = LogicUtil.GetEquipType(equipId);
        data.Wear(equipId);
        if (data.Building)
        {
            Rebuild(data, stage);
            return;
        }
        if (!data.Role.IsAlive() || type == EquipType.Accessory)
            return;
        var layer = stage.Layer;
        switch (type)
        {
            case EquipType.MainWeapon:
                WhenLatest(
                    data,
                    type,
                    row.model,
                    role =>
                        ChangeWeapon1(
                            role,
                            row.model,
                            data.Weapon1,
                            weapon =>
                            {
                                data.Weapon1 = weapon;
                                SetLayer(role, layer);
                                role.GetComponent<PlayerInHall>()?.ResetAni(PlayerInHall.IsHeavyName(weapon.Name));
                            }
                        )
                );
                break;
            case EquipType.SubWeapon:
                var pos = new Vector3(row.positionX, row.positionY, row.positionZ);
                var rotate = Rotation.Euler(row.rotationX, row.rotationY, row.rotationZ);
                WhenLatest(
                    data,
                    type,
                    row.model,
                    role =>
                        ChangeWeapon2(
                            role,
                            row.model,
                            pos,
                            rotate,
                            data.Weapon2,
                            weapon =>
                            {
                                data.Weapon2 = weapon;
                                SetLayer(role, layer);
                            }
                        )
                );
                break;
            case EquipType.UAV:
                WhenLatest(
                    data,
                    type,
                    row.model,
                    role => CreateDrone(row.model, drone => PlaceDrone(data, stage, drone, role.ActiveSelf))
                );
                break;
            case EquipType.FaceMask:
                WhenLatest(data, type, row.model, role => ChangeHeadAccessories(role, row.model));
                break;
            case EquipType.Emoji:
                WhenLatest(data, type, row.model, role => ChangeFace(role, row.model));
                break;
            default:
                WhenLatest(
                    data,
                    type,
                    row.model,
                    role => ChangeEquipment(role, row.model, type, _ => SetLayer(role, layer))
                );
                break;
        }
    }

    /// <summary>Takes a piece off a record's character, putting back the default part of its type.</summary>
    public void OnUnequipCurrentEquip(int equipId, RoleGameObjectData data, ShowcaseStage stage)
    {
        if (equipId == 0)
            return;
        var type = LogicUtil.GetEquipType(equipId);
        data.TakeOff(type);
        if (data.Building)
        {
            Rebuild(data, stage);
            return;
        }
        if (data.Role.IsAlive())
            ChangeDefaultAccessories(data, type, stage);
    }

    /// <summary>Puts the default part of a type back on the character; only outfit slots have one.</summary>
    public void ChangeDefaultAccessories(RoleGameObjectData data, EquipType type, ShowcaseStage stage)
    {
        if (!DefaultParts.TryGetValue(type, out var model))
        {
            Log.Info("其他位置暂不支持恢复默认");
            return;
        }
        if (type == EquipType.FaceMask)
        {
            data.Claim(type);
            ChangeHeadAccessories(data.Role!, "");
            return;
        }
        var layer = stage.Layer;
        WhenLatest(
            data,
            type,
            model,
            role =>
            {
                if (type == EquipType.Emoji)
                    ChangeFace(role, model);
                else
                    ChangeEquipment(role, model, type, _ => SetLayer(role, layer));
            }
        );
    }

    /// <summary>
    /// Dresses a standing character in another set piece by piece; a slot left empty goes back to its default part,
    /// or loses its weapon or drone. A helmet or body armour has no part to go back to, so the character is built
    /// afresh.
    /// </summary>
    public void Redress(RoleGameObjectData data, ShowcaseStage stage, IReadOnlyList<int> equipIds, bool isInitHide)
    {
        if (data.Building || !data.Role.IsAlive())
        {
            InitRole(data, stage, equipIds, isInitHide);
            return;
        }
        var wanted = new HashSet<EquipType>();
        foreach (var id in equipIds)
            wanted.Add(LogicUtil.GetEquipType(id));
        var emptied = new List<EquipType>();
        foreach (var id in data.Ids)
        {
            var type = LogicUtil.GetEquipType(id);
            if (wanted.Contains(type) || type == EquipType.Accessory)
                continue;
            if (type is EquipType.Helmet or EquipType.BodyArmor)
            {
                InitRole(data, stage, equipIds, isInitHide);
                return;
            }
            emptied.Add(type);
        }
        foreach (var type in emptied)
        {
            data.TakeOff(type);
            data.Claim(type);
            switch (type)
            {
                case EquipType.MainWeapon:
                    DestroyPiece(ref data.Weapon1);
                    break;
                case EquipType.SubWeapon:
                    DestroyPiece(ref data.Weapon2);
                    break;
                case EquipType.UAV:
                    RemoveDrone(data);
                    break;
                default:
                    ChangeDefaultAccessories(data, type, stage);
                    break;
            }
        }
        foreach (var id in equipIds)
            if (!data.Ids.Contains(id))
                ChangeCurrentEquip(id, data, stage);
    }

    private static void DestroyPiece(ref GameObject? piece)
    {
        if (piece.IsAlive())
            DestroyImmediate(piece!);
        piece = null;
    }

    private void Rebuild(RoleGameObjectData data, ShowcaseStage stage) =>
        InitRole(data, stage, [.. data.Ids], !stage.Root.ActiveSelf);

    /// <summary>Loads a piece's model and applies the change once it is there, unless a newer change of the slot,
    /// a rebuild or the loss of the character overtook it.</summary>
    private void WhenLatest(RoleGameObjectData data, EquipType slot, string model, Action<GameObject> apply)
    {
        var role = data.Role!;
        var request = data.Claim(slot);
        ObjCache.StartLoad(
            [model],
            () =>
            {
                if (IsAlive(this) && data.IsLatest(slot, request) && data.Role == role && role.IsAlive())
                    apply(role);
            },
            null,
            ObjCache.CacheType.GamePlay
        );
    }
}
