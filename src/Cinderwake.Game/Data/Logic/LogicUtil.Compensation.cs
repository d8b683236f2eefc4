using Cinderwake.Core;

namespace Cinderwake.Data;

public static partial class LogicUtil
{
    // TODO: the level compensation from the easy-chapter progress and the worn equipment.
    public static List<BaseItem> NewVersionCompensation() => [];

    // TODO: diamonds and the perk points the new level table owes.
    public static List<BaseItem> NewVersionCompensation1() => [];
}
