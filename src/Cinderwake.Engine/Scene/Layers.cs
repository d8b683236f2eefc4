/*
 * Maps layer numbers 0 to 31 to names and back, and builds and tests masks in which layer n is bit
 * n. The name table is filled once, by the static constructor.
 */
namespace Cinderwake.Engine.Scene;

/// <summary>The 32 object layers, by name. Index 0 is "Default"; unknown names give -1.</summary>
public static class Layers
{
    private static readonly string[] Names = new string[32];

    static Layers()
    {
        string[] builtIn =
        [
            "Default",
            "TransparentFX",
            "Ignore Raycast",
            "",
            "Water",
            "UI",
            "",
            "",
            "Player",
            "Enemy",
            "Bunker",
            "AimBody",
            "Bullet",
            "ConveyorBelt",
            "ArmGun",
            "HallEquip",
            "HallTuJian",
            "Ground",
            "Effect",
            "Ragdoll",
            "Mini",
        ];
        // Slots beyond the built-in list get an empty string instead of null, because NameToLayer
        // reads Length on each slot and takes empty as unnamed.
        for (var i = 0; i < Names.Length; i++)
            Names[i] = i < builtIn.Length ? builtIn[i] : "";
    }

    public const int Default = 0;
    public const int Everything = -1;

    public static int NameToLayer(string name)
    {
        for (var i = 0; i < Names.Length; i++)
            if (Names[i].Length > 0 && string.Equals(Names[i], name, StringComparison.Ordinal))
                return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>A mask with the named layers set; unknown names are skipped.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            // "Water" is 4 and "UI" is 5, so asking for both gives 16 | 32 = 48.
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>
    /// The range test matters because C# uses only the low five bits of an int's shift count: layer
    /// 32 would test bit 0.
    /// </summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
