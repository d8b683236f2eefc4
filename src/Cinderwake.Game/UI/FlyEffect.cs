using System.Numerics;

namespace Cinderwake.UI;

public enum CurrentType
{
    Gold = 0,
    Diamond = 1,
}

// TODO: the icons flying to their counters; until then every flight arrives at once.
public static class FlyEffect
{
    public static Vector3 ExpPosition;
    public static Vector3 EnergyPosition;
    public static Vector3 HallEquipTogglePosition;

    public static void Fly(CurrentType type, decimal count, Vector3 flyFromGlobalPos, Action? callback) =>
        callback?.Invoke();

    public static void Fly(
        int id,
        decimal count,
        Vector3 flyFromGlobalPos,
        Vector3 target,
        Action? callback = null,
        object? parent = null
    ) => callback?.Invoke();
}
