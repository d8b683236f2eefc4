namespace Cinderwake.Enemies;

/// <summary>
/// The enemy effects a stage prepares: flash and bullet copies by template, casing copies, impact templates, and
/// what is only loaded (the sounds of the guns, the warning over a shell).
/// </summary>
public readonly record struct EnemyEffects(
    IReadOnlyDictionary<string, int> Flashes,
    int Casings,
    IReadOnlySet<string> Impacts
)
{
    public IReadOnlyDictionary<string, int> Bullets { get; init; } = new Dictionary<string, int>();

    public IReadOnlySet<string> Loaded { get; init; } = new HashSet<string>();
}
