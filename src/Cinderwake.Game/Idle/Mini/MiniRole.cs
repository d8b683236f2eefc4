using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;
using Cinderwake.Equipment;

namespace Cinderwake.Idle;

/// <summary>
/// The soldier the mini-battle borrows: the player's figure in the worn gear with the worn main weapon in hand,
/// built once and kept across scene loads. It rests hidden at the origin while nobody shows it.
/// </summary>
public static class MiniRole
{
    /// <summary>The animator the borrowed soldier runs, aims, fires and throws by in the mini-battle.</summary>
    public const string ControllerPath = "r:role/role_mini_controller";

    private static bool s_building;

    static MiniRole() =>
        FreshGame.OnReset(() =>
        {
            Current = null;
            s_building = false;
        });

    public static GameObject? Current { get; private set; }

    /// <summary>Builds the role when there is none; announces it with the role event once it stands.</summary>
    public static void EnsureBuilt()
    {
        if (EngineObject.IsAlive(Current) || s_building || GameDB.Instance.PlayerEquipProxy is null)
            return;
        s_building = true;
        var equip = GameDB.Instance.PlayerEquipProxy;
        int Worn(EquipType type) => equip.GetCurrentEquipByType(type)?.mEquipId ?? 0;
        GenerateCharacterCom.MakeCharacter(
            GamePlay.PlayerModel,
            new CharactorBodyPartIds(
                Worn(EquipType.Helmet),
                Worn(EquipType.BodyArmor),
                Worn(EquipType.FaceMask),
                Worn(EquipType.Clothes),
                Worn(EquipType.Pants),
                Worn(EquipType.Emoji),
                Worn(EquipType.Glove),
                Worn(EquipType.Shoes)
            ),
            -1,
            role => OnMade(role, Worn(EquipType.MainWeapon)),
            part =>
            {
                if (EngineObject.IsAlive(part))
                    EngineObject.DestroyImmediate(part);
            }
        );
    }

    private static void OnMade(GameObject role, int weaponId)
    {
        s_building = false;
        role.Name = "MiniRole";
        EngineObject.DontDestroyOnLoad(role);
        Current = role;
        Rest(role);
        var model = GameConfigManager.Instance.CfgEquipment.Get(weaponId)?.model ?? "";
        List<string> paths = model.Length == 0 ? [ControllerPath] : [ControllerPath, model];
        ObjCache.StartLoad(
            paths,
            () =>
            {
                if (!EngineObject.IsAlive(role))
                    return;
                if (
                    ObjCache.GetObj(ControllerPath) is AnimatorController controller
                    && role.GetComponent<Animator>() is { } animator
                )
                    animator.Controller = controller;
                var hand = role.Transform.Find(PersonControl.rightHandBone);
                if (model.Length > 0 && hand is not null && ObjCache.GetObj(model) is GameObject template)
                {
                    var gun = GameObject.Instantiate(template, hand, false);
                    gun.SetActive(true);
                }
                Announce(role);
            },
            null,
            ObjCache.CacheType.Hall
        );
    }

    private static void Announce(GameObject role) =>
        EventManger.Instance.Trigger(EventName.EVENT_MINI_ROLE_INITED, role);

    /// <summary>Back at the origin, hidden, as the hall keeps it.</summary>
    public static void Rest(GameObject role)
    {
        role.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        role.SetActive(false);
    }

    public static void GiveBack()
    {
        if (EngineObject.IsAlive(Current))
            Rest(Current!);
    }
}
