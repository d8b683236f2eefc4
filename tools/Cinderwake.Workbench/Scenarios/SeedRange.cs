/*
 * Parses the --seeds text into an inclusive range and writes it back in the same form; malformed
 * or backwards text raises a UsageError.
 */
using System.Globalization;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>The seeds a batch of scenario runs plays, first to last inclusive: "A-B", or one seed "N".</summary>
public readonly record struct SeedRange(long First, long Last)
{
    public static SeedRange Parse(string text)
    {
        // Searching from index 1 keeps a leading dash from counting as the separator: "3-7" splits
        // into 3 and 7, while "-5" stays whole and is refused, as TryParseSeed accepts digits
        // only.
        var dash = text.IndexOf('-', 1);
        var first = dash < 0 ? text : text[..dash];
        var last = dash < 0 ? text : text[(dash + 1)..];
        if (!TryParseSeed(first, out var a) || !TryParseSeed(last, out var b))
            throw new UsageError($"--seeds takes A-B or N, not {text}");
        if (b < a)
            throw new UsageError($"--seeds {text} runs backwards");
        return new SeedRange(a, b);
    }

    public override string ToString() =>
        First == Last
            ? First.ToString(CultureInfo.InvariantCulture)
            : string.Create(CultureInfo.InvariantCulture, $"{First}-{Last}");

    private static bool TryParseSeed(string text, out long seed) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out seed);
}
