namespace Cinderwake.Equipment;

/// <summary>The duration of every fade, move and size tween of the detail window and its panels.</summary>
public static class EquipTweenConfig
{
    public const float CommonDuration = 0.2f;
}
