/*
 * Turns the command-line arguments into one immutable record, or stops at the first bad one with a
 * LaunchError. Parse walks the arguments once, copying the record with the option's properties
 * changed, while the private parsers check the text of a language, a size or a count. Options not
 * given keep their defaults, null for the nullable ones, so a caller can tell an absent width from
 * a chosen one. Nothing is checked across options.
 */
using System.Globalization;

namespace Cinderwake.Desktop.Host;

/// <summary>The command line of the game.</summary>
public sealed record LaunchOptions
{
    public const string Usage = """
        Usage: play [options]
          --data-dir DIR     keep settings, saves, log and lock in DIR
          --language zh|en   text language (default: the settings file's, else zh)
          --size WxH         window size in pixels, e.g. 540x960
          --help             show this and exit
        Developer options:
          --shot FILE        save a PNG of the window at frame --shot-after (default 60)
          --shot-after N     frame number for --shot
          --quit-after N     quit in order after N frames
        """;

    public string? DataDir { get; init; }

    public string? Language { get; init; }

    public int? Width { get; init; }

    public int? Height { get; init; }

    public bool Help { get; init; }

    public string? ShotPath { get; init; }

    public int ShotAfter { get; init; } = 60;

    public int? QuitAfter { get; init; }

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves i onto the value it returns, so the loop's own step then passes over it. An
            // argument starting with "--" is not taken as a value: "--shot --help" fails instead
            // of saving to a file named --help.
            string Value() =>
                i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                    ? args[++i]
                    : throw new LaunchError($"option {arg} needs a value; see --help");
            // Each arm works from the options gathered so far, so the last value of a repeated
            // option wins.
            options = arg switch
            {
                "--help" or "-h" => options with { Help = true },
                "--data-dir" => options with { DataDir = Value() },
                "--language" => options with { Language = ParseLanguage(Value()) },
                "--size" => ParseSize(options, Value()),
                "--shot" => options with { ShotPath = Value() },
                "--shot-after" => options with { ShotAfter = ParseCount(arg, Value()) },
                "--quit-after" => options with { QuitAfter = ParseCount(arg, Value()) },
                _ => throw new LaunchError($"unknown option {arg}; see --help"),
            };
        }
        return options;
    }

    private static string ParseLanguage(string value) =>
        value is "zh" or "en" ? value : throw new LaunchError($"--language must be zh or en, not {value}");

    private static LaunchOptions ParseSize(LaunchOptions options, string value)
    {
        // "540x960" splits into two parts, while "1x2x3" gives three and is refused.
        // NumberStyles.None takes digits only, so signs and blanks fail too.
        var parts = value.Split('x', 'X');
        if (
            parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 120 and <= 16384
            && h is >= 120 and <= 16384
        )
            return options with { Width = w, Height = h };
        throw new LaunchError($"--size must be WxH with each between 120 and 16384, not {value}");
    }

    private static int ParseCount(string option, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new LaunchError($"{option} needs a positive whole number, not {value}");
}
