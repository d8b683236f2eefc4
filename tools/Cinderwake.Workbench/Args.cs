/*
 * Sorts a command line, in the constructor, into options and positional words that the other
 * members only read. Only is a separate check, run after parsing, since the constructor accepts
 * any option name.
 */
using System.Globalization;

namespace Cinderwake.Workbench;

/// <summary>A small reader for "--name value" options and positional words.</summary>
public sealed class Args
{
    /// <summary>
    /// A null value marks a flag, so Get returns null for a flag and for an absent option alike;
    /// Has tells them apart.
    /// </summary>
    private readonly Dictionary<string, string?> _options = new(StringComparer.Ordinal);
    private readonly List<string> _words = [];

    public Args(IReadOnlyList<string> args, params string[] flags)
    {
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                _words.Add(arg);
                continue;
            }
            if (Array.IndexOf(flags, arg) >= 0)
            {
                _options[arg] = null;
                continue;
            }
            if (i + 1 >= args.Count)
                throw new UsageError($"option {arg} needs a value");
            // Takes the next argument whatever it looks like, so "--seconds --window" stores
            // "--window" as the value. A repeated option keeps its last value.
            _options[arg] = args[++i];
        }
    }

    public IReadOnlyList<string> Words => _words;

    public bool Has(string option) => _options.ContainsKey(option);

    public string? Get(string option) => _options.GetValueOrDefault(option);

    public int GetInt(string option, int fallback)
    {
        var text = Get(option);
        if (text is null)
            return fallback;
        // Accepts a sign, so "-5" passes; "4.5" or a number beyond int throws.
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new UsageError($"{option} needs a whole number, not {text}");
    }

    /// <summary>Fails on any option not in <paramref name="known"/>.</summary>
    public void Only(params string[] known)
    {
        foreach (var option in _options.Keys)
            if (Array.IndexOf(known, option) < 0)
                throw new UsageError($"unknown option {option}");
    }
}
