/*
 * Turns a string with inline tags into plain text plus one style per UTF-16 unit, so that entry n
 * of the list styles unit n of the text. Parse walks the source once; at a '<', TryTag checks the
 * syntax, then Apply or ApplyLink checks the meaning and updates the open styles. Only when both
 * accept is the tag left out of the output. Otherwise its '<' is kept as ordinary text and the
 * scan goes on right behind it. No state outlives a call except the caller's list, which Parse
 * clears and refills.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Cinderwake.Engine.UI;

/// <summary>Style of one character of parsed rich text. Null colour or size means the widget's own.</summary>
public readonly record struct RichStyle(Vector4? Color, float? Size, bool Bold, string? Link = null);

/// <summary>
/// The house rich text: <c>&lt;color=#RRGGBB&gt;</c> (also #RRGGBBAA, #RGB and a few names), <c>&lt;size=N&gt;</c>,
/// <c>&lt;b&gt;</c> and links <c>&lt;a href=ID&gt;label&lt;/a&gt;</c>, each closed by its end tag. Tag names match in any letter case; values may be quoted or
/// bare. Anything that is not a well-formed tag is shown as it stands.
/// </summary>
public static class RichText
{
    /// <summary>Plain text and the style of each of its UTF-16 units.</summary>
    public static string Parse(string source, List<RichStyle> styles)
    {
        styles.Clear();
        var plain = new StringBuilder(source.Length);
        // Each kind of style has its own stack, so tags of different kinds may cross: closing b
        // while a later color is still open ends the bold and leaves the colour.
        var colors = new List<Vector4>();
        var sizes = new List<float>();
        var bold = 0;
        var links = new List<string>();
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<' && TryTag(source, i, out var end, out var name, out var value, out var closing))
            {
                // A tag that reads well but is refused here, such as an unknown name or an end tag
                // with nothing open, falls through and is shown as text.
                if (
                    name == "a"
                        ? ApplyLink(value, closing, links)
                        : Apply(name, value, closing, colors, sizes, ref bold)
                )
                {
                    i = end;
                    continue;
                }
            }
            // Only one character is consumed, not the whole refused stretch, so a proper tag that
            // starts further inside it is still found.
            plain.Append(source[i]);
            // The last entry of each stack is the innermost open tag and wins. Exactly one style
            // goes in per appended unit; this keeps the list and the text the same length.
            styles.Add(
                new RichStyle(
                    colors.Count > 0 ? colors[^1] : null,
                    sizes.Count > 0 ? sizes[^1] : null,
                    bold > 0,
                    links.Count > 0 ? links[^1] : null
                )
            );
            i++;
        }
        return plain.ToString();
    }

    /// <summary>The text without its tags (the player's name is shown so).</summary>
    public static string Strip(string source)
    {
        // Without a '<' there can be no tag, so the same string is returned with nothing
        // allocated.
        if (source.IndexOf('<') < 0)
            return source;
        return Parse(source, []);
    }

    /// <summary>
    /// Returns false before changing any stack or count, so a refused tag leaves the style of the
    /// following text as it was.
    /// </summary>
    private static bool Apply(
        string name,
        string value,
        bool closing,
        List<Vector4> colors,
        List<float> sizes,
        ref int bold
    )
    {
        switch (name)
        {
            case "color":
                if (closing)
                    return Pop(colors);
                if (!TryColor(value, out var color))
                    return false;
                colors.Add(color);
                return true;
            case "size":
                if (closing)
                    return Pop(sizes);
                // A trailing percent sign is dropped, not computed with: "120%" and "120" both
                // push 120. The invariant culture keeps '.' the decimal point whatever the
                // player's locale.
                if (
                    !float.TryParse(value.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var size)
                    || size <= 0
                )
                    return false;
                sizes.Add(size);
                return true;
            case "b":
                if (value.Length > 0)
                    return false;
                if (closing)
                {
                    // The count must not fall below zero, or a stray end tag would swallow the
                    // next opening one.
                    if (bold == 0)
                        return false;
                    bold--;
                }
                else
                {
                    bold++;
                }
                return true;
            case "i":
                // Start and end tags of this name vanish from the text without touching the style,
                // and nothing checks that they pair up.
                return value.Length == 0;
            default:
                return false;
        }
    }

    /// <summary>"&lt;a href=x&gt;" opens a link (its value is x); "&lt;/a&gt;" closes it.</summary>
    private static bool ApplyLink(string value, bool closing, List<string> links)
    {
        if (closing)
            return Pop(links);
        links.Add(value);
        return true;
    }

    /// <summary>
    /// Drops the innermost open value. False on an empty stack is what makes a stray end tag appear
    /// as text.
    /// </summary>
    private static bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0)
            return false;
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    /// <summary>Reads "&lt;name&gt;", "&lt;/name&gt;" or "&lt;name=value&gt;" at <paramref name="start"/>.</summary>
    private static bool TryTag(string s, int start, out int end, out string name, out string value, out bool closing)
    {
        end = 0;
        name = value = "";
        closing = false;
        // The first '>' ends the tag, so no value can contain one, quoted or not. For a '<' at the
        // very end, start + 1 equals the length, which IndexOf allows and answers with -1.
        var close = s.IndexOf('>', start + 1);
        if (close < 0)
            return false;
        var inner = s.AsSpan(start + 1, close - start - 1).Trim();
        if (inner.Length > 0 && inner[0] == '/')
        {
            closing = true;
            inner = inner[1..].Trim();
        }
        // The link form has a space and an attribute after its name, which the letters-only check
        // below would refuse, so it branches off here. Its end tag takes the general path.
        if (!closing && inner.Length > 2 && (inner[0] == 'a' || inner[0] == 'A') && char.IsWhiteSpace(inner[1]))
            return TryLinkTag(inner[2..].Trim(), close, out end, out name, out value);
        var eq = inner.IndexOf('=');
        var namePart = (eq < 0 ? inner : inner[..eq]).Trim();
        // A name is one to eight ASCII letters; this keeps ordinary text between angle brackets,
        // such as numbers or longer phrases, from being taken for a tag.
        if (namePart.Length == 0 || namePart.Length > 8)
            return false;
        foreach (var c in namePart)
            if (!char.IsAsciiLetter(c))
                return false;
        name = namePart.ToString().ToLowerInvariant();
        if (eq >= 0)
        {
            if (closing)
                return false;
            var v = inner[(eq + 1)..].Trim();
            // Quotes go only as a matching pair; the length test keeps a lone quote from being
            // counted as both ends.
            if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0])
                v = v[1..^1];
            value = v.ToString().Trim();
            if (value.Length == 0)
                return false;
        }
        else if (!closing && name is "color" or "size")
        {
            // An opening color or size means nothing without a value, while its end tag must come
            // without one.
            return false;
        }
        end = close + 1;
        return true;
    }

    /// <summary>The attribute part of "&lt;a href=x&gt;", with or without quotes.</summary>
    private static bool TryLinkTag(
        ReadOnlySpan<char> attribute,
        int close,
        out int end,
        out string name,
        out string value
    )
    {
        end = 0;
        name = value = "";
        var eq = attribute.IndexOf('=');
        if (eq < 0 || !attribute[..eq].Trim().Equals("href", StringComparison.OrdinalIgnoreCase))
            return false;
        // Everything after the first '=' belongs to the id, so it may itself hold '=' or inner
        // spaces.
        var href = attribute[(eq + 1)..].Trim();
        if (href.Length >= 2 && (href[0] == '"' || href[0] == '\'') && href[^1] == href[0])
            href = href[1..^1];
        name = "a";
        value = href.ToString();
        end = close + 1;
        return true;
    }

    /// <summary>
    /// A leading '#' commits to hex; otherwise the names below match in any letter case. On failure
    /// the result is false and the colour is opaque white.
    /// </summary>
    public static bool TryColor(string text, out Vector4 color)
    {
        color = Vector4.One;
        if (text.StartsWith('#'))
            return TryHex(text.AsSpan(1), out color);
        switch (text.ToLowerInvariant())
        {
            case "white":
                color = new Vector4(1, 1, 1, 1);
                return true;
            case "black":
                color = new Vector4(0, 0, 0, 1);
                return true;
            case "red":
                color = new Vector4(1, 0, 0, 1);
                return true;
            case "green":
                color = new Vector4(0, 0.5f, 0, 1);
                return true;
            case "blue":
                color = new Vector4(0, 0, 1, 1);
                return true;
            case "yellow":
                color = new Vector4(1, 0.92f, 0.016f, 1);
                return true;
            case "orange":
                color = new Vector4(1, 0.65f, 0, 1);
                return true;
            case "grey":
            case "gray":
                color = new Vector4(0.5f, 0.5f, 0.5f, 1);
                return true;
            default:
                return false;
        }
    }

    private static bool TryHex(ReadOnlySpan<char> hex, out Vector4 color)
    {
        color = Vector4.One;
        if (hex.Length is 3 or 4)
        {
            Span<float> parts = stackalloc float[4];
            parts[3] = 1;
            for (var k = 0; k < hex.Length; k++)
            {
                var d = HexDigit(hex[k]);
                if (d < 0)
                    return false;
                // Times 17 doubles a digit, as the short form means: 8 becomes 0x88 = 136, about
                // 0.53, and F becomes 255, exactly 1. Without a fourth digit alpha stays 1.
                parts[k] = d * 17 / 255f;
            }
            color = new Vector4(parts[0], parts[1], parts[2], parts[3]);
            return true;
        }
        if (hex.Length is not (6 or 8))
            return false;
        // This style admits hex digits only, so signs, spaces and a 0x prefix fail.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        // Six digits are shifted up to make room for a full alpha byte, so both lengths unpack
        // alike: FF8000 becomes FF8000FF, giving 1, 0.502, 0, 1.
        if (hex.Length == 6)
            value = (value << 8) | 0xFF;
        color = new Vector4(
            (value >> 24) / 255f,
            ((value >> 16) & 0xFF) / 255f,
            ((value >> 8) & 0xFF) / 255f,
            (value & 0xFF) / 255f
        );
        return true;
    }

    private static int HexDigit(char c) =>
        c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'f' => c - 'a' + 10,
            >= 'A' and <= 'F' => c - 'A' + 10,
            _ => -1,
        };
}
