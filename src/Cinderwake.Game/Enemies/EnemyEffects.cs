namespace Cinderwake.Enemies;

/// <summary>The enemy effects a stage prepares: flash copies by template, casing copies and impact templates.</summary>
public readonly record struct EnemyEffects(
    IReadOnlyDictionary<string, int> Flashes,
    int Casings,
    IReadOnlySet<string> Impacts
);
