using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

/// <summary>
/// Reward icons that burst from where a reward was shown and fly to the counter of their item, with the item's
/// pick-up sound once per flight. At most 20 icons a flight, 0.02 s apart; the callback runs once, when the last
/// icon arrives, at once for equipment without a target, and never for a count of 0 or less. A flight whose last
/// icon <see cref="ClearFlying"/> stopped never calls back.
/// </summary>
public static partial class FlyEffect
{
    public const string FlyEffectObjPath = "Builds/profabs/Fly";
    public const int MaxCount = 20;
    public const float SpawnDelay = 0.02f;
    public const float ReturnDelay = 0.1f;
    public const int PoolSize = 200;
    public const string EquipFragmentIcon = ItemIcons.EquipFragmentIcon;

    public static Vector3 GoldPosition;
    public static Vector3 DiamondPosition;
    public static Vector3 HallEquipTogglePosition;
    public static Vector3 ExpPosition;
    public static Vector3 EnergyPosition;

    public static void Fly(CurrentType type, decimal count, Vector3 fromGlobalPos, Action? callback)
    {
        switch (type)
        {
            case CurrentType.Gold:
                Fly(AppConst.GoldId, count, fromGlobalPos, GoldPosition, callback, null);
                break;
            case CurrentType.Diamond:
                Fly(AppConst.DiamondId, count, fromGlobalPos, DiamondPosition, callback, null);
                break;
        }
    }

    public static void Fly(
        CurrentType type,
        decimal count,
        Vector3 fromGlobalPos,
        Vector3 toGlobalPos,
        Action? callback
    )
    {
        switch (type)
        {
            case CurrentType.Gold:
                Fly(AppConst.GoldId, count, fromGlobalPos, toGlobalPos, callback, null);
                break;
            case CurrentType.Diamond:
                Fly(AppConst.DiamondId, count, fromGlobalPos, toGlobalPos, callback, null);
                break;
        }
    }

    /// <summary>Flies an item to the counter of its kind; equipment does not fly and calls back at once.</summary>
    public static void Fly(int itemBaseId, decimal count, Vector3 fromGlobalPos, Action? callback)
    {
        var kind = LogicUtil.GetTypeById(itemBaseId);
        if (kind == ItemType.Equip)
        {
            callback?.Invoke();
            return;
        }
        Fly(itemBaseId, count, fromGlobalPos, TargetOf(kind), callback, null);
    }

    public static Vector3 TargetOf(ItemType kind) =>
        kind switch
        {
            ItemType.Gold => GoldPosition,
            ItemType.Diamond => DiamondPosition,
            ItemType.Exp => ExpPosition,
            ItemType.Energy => EnergyPosition,
            ItemType.StrengthenStuff or ItemType.TransformStuff or ItemType.TransformLock or ItemType.EquipFragment =>
                HallEquipTogglePosition,
            _ => Vector3.Zero,
        };

    public static void Fly(
        int itemBaseId,
        decimal count,
        Vector3 fromGlobalPos,
        Vector3 toGlobalPos,
        Action? callback = null,
        Transform? parent = null
    )
    {
        var kind = LogicUtil.GetTypeById(itemBaseId);
        var icon = ItemIcons.IconOf(itemBaseId) ?? "";
        Fly(icon, count, SoundOf(kind), fromGlobalPos, toGlobalPos, callback, parent);
    }

    public static string SoundOf(ItemType kind) =>
        kind switch
        {
            ItemType.Gold => SoundName.PickupMoney,
            ItemType.Diamond => SoundName.PickupGem,
            ItemType.StrengthenStuff or ItemType.TransformStuff or ItemType.TransformLock or ItemType.EquipFragment =>
                SoundName.PickStuff,
            _ => "",
        };
}
