using Cinderwake.Core;

namespace Cinderwake.UI;

/// <summary>How every UI widget plays a sound: nothing for an empty path or one that is still playing.</summary>
public static class UISound
{
    public const string SupplyBoxShowItem = "sounds/UI/ChestItem";
    public const string SupplyBoxShowEquip = "sounds/UI/ChestEquip";
    public const string PickupMoney = "sounds/UI/PickupMoney";
    public const string PickupGem = "sounds/UI/PickupGem";
    public const string PickStuff = "sounds/UI/PickStuff";

    public static void Play(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return;
        // TODO: hand to the sound manager once it is on main: skip while it is playing the path.
    }

    /// <summary>Whether sound effects are switched on.</summary>
    public static bool CanPlayEffects => true;

    /// <summary>The sound path a button kind names in its description; none for Invalid.</summary>
    public static string PathOf(E_SoundType type) =>
        type == E_SoundType.Invalid ? "" : EnumDescribe<E_SoundType>.GetEnumDesc(type);
}
