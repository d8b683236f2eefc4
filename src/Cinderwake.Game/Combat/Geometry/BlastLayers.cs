/*
 * Resolves layer names to numbers once and keeps them for the blast and bullet tests. Get fills
 * the cache on its first call and returns the same values afterwards, while Mask folds layer
 * numbers into a bit mask.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>The layer numbers the blasts and bullets test, looked up once.</summary>
internal readonly record struct BlastLayers(
    int Default,
    int Conveyor,
    int Player,
    int Enemy,
    int Bunker,
    int AimBody,
    int Bullet,
    int Ragdoll
)
{
    private static BlastLayers? _cached;

    public static BlastLayers Get() =>
        _cached ??= new BlastLayers(
            Layers.NameToLayer("Default"),
            Layers.NameToLayer("ConveyorBelt"),
            Layers.NameToLayer("Player"),
            Layers.NameToLayer("Enemy"),
            Layers.NameToLayer("Bunker"),
            Layers.NameToLayer("AimBody"),
            Layers.NameToLayer("Bullet"),
            Layers.NameToLayer("Ragdoll")
        );

    public static int Mask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            if (layer >= 0)
                mask |= 1 << layer;
        return mask;
    }
}
