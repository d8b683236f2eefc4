using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class LitFragmentTests
{
    public static TheoryData<bool, bool, bool, bool> Kinds()
    {
        var kinds = new TheoryData<bool, bool, bool, bool>();
        foreach (var textured in new[] { false, true })
        foreach (var stripes in new[] { false, true })
        foreach (var map in new[] { false, true })
        foreach (var fog in new[] { false, true })
            kinds.Add(textured, stripes, map, fog);
        return kinds;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachLitProgramHasTheTextureLookupTheWaterBandsTheShadowMapAndTheFogOnlyWhenAsked(
        bool textured,
        bool stripes,
        bool map,
        bool fog
    )
    {
        var source = ShaderSources.LitFragment(textured, stripes, map, fog);
        // The defines must come before their #ifdefs, or a program would lose a feature without a word.
        var defines =
            "#version 330\n"
            + (textured ? "#define TEXTURED\n" : "")
            + (stripes ? "#define STRIPES\n" : "")
            + (map ? "#define SHADOW_MAP\n" : "")
            + (fog ? "#define FOG\n" : "");
        Assert.StartsWith(defines, source);
        Assert.Equal(textured, source.Contains("#define TEXTURED"));
        Assert.Equal(stripes, source.Contains("#define STRIPES"));
        Assert.Equal(map, source.Contains("#define SHADOW_MAP"));
        Assert.Contains("#ifdef TEXTURED", source);
        Assert.Contains("#ifdef STRIPES", source);
        Assert.Contains("#ifdef SHADOW_MAP", source);
        Assert.Equal(fog, source.Contains("#define FOG"));
        // The program the renderer picks by the same four answers.
        var kind = LitProgram.For(textured, stripes, map, fog, 0);
        Assert.Equal(textured, (kind & LitProgram.Textured) != 0);
        Assert.Equal(stripes, (kind & LitProgram.Water) != 0);
        Assert.Equal(map, (kind & LitProgram.Mapped) != 0);
        Assert.Equal(fog, (kind & LitProgram.Fogged) != 0);
        // The corner program is built with the same answers, so that it hands on exactly what its pixels read.
        var corners = ShaderSources.LitVertex(textured, stripes, map, fog, 2);
        Assert.StartsWith(defines + "#define POINT_LIGHTS 2\n", corners);
        foreach (var feature in new[] { "TEXTURED", "STRIPES", "SHADOW_MAP", "FOG" })
            Assert.Contains("#ifdef " + feature, corners);
    }

    [Fact]
    public void EachDrawTakesTheProgramWithTheFewestLightsThatStillSumsAllOfItsLights()
    {
        var offered = Enumerable.Range(0, LitProgram.Count).Select(LitProgram.LightsOf).Distinct().Order().ToArray();
        Assert.Equal([0, 2, 4], offered);
        for (var lights = 0; lights <= DrawLights.Max; lights++)
        {
            var kind = LitProgram.For(true, false, true, false, lights);
            Assert.InRange(kind, 0, LitProgram.Count - 1);
            Assert.Equal(offered.First(sums => sums >= lights), LitProgram.LightsOf(kind));
            // The lights change nothing else about the program.
            Assert.Equal(LitProgram.For(true, false, true, false, 0), kind & ~LitProgram.LightBits);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void TheCornersReadEveryLightTheirProgramIsSentAndNoneBeyond(int lights)
    {
        var corners = ShaderSources.LitVertex(false, false, true, true, lights);
        // The renderer sends each program as many lights as it sums: an unread place would be a light lost, a read
        // past the array a place the program never declared.
        for (var place = 0; place < DrawLights.Max; place++)
        {
            Assert.Equal(place < lights, Reads(corners, lights, $"pointPosRange[{place}]"));
            Assert.Equal(place < lights, Reads(corners, lights, $"pointColor[{place}]"));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheCornersHandOnExactlyWhatThePixelsRead(bool textured, bool stripes, bool map, bool fog)
    {
        var defined = new HashSet<string>();
        foreach (
            var (on, name) in new[] { (textured, "TEXTURED"), (stripes, "STRIPES"), (map, "SHADOW_MAP"), (fog, "FOG") }
        )
            if (on)
                defined.Add(name);
        // A value read but not handed on, or of another type, fails only when the program is built in the window.
        var handed = Declared(ShaderSources.LitVertex(textured, stripes, map, fog, 2), "out", [.. defined]);
        var read = Declared(ShaderSources.LitFragment(textured, stripes, map, fog), "in", [.. defined]);
        Assert.NotEmpty(handed);
        Assert.Equal(handed, read);
    }

    /// <summary>
    /// The values a program declares with <paramref name="qualifier"/> (or through a macro standing for it) that
    /// survive its #if lines with <paramref name="defined"/> set, by type and name.
    /// </summary>
    private static List<(string Type, string Name)> Declared(string source, string qualifier, HashSet<string> defined)
    {
        var values = new List<(string, string)>();
        // Each open #if: whether its lines are kept, and whether a branch of it was already taken.
        var open = new Stack<(bool Kept, bool Taken)>();
        var kept = true;
        foreach (var raw in source.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith("#define ", StringComparison.Ordinal))
            {
                if (kept)
                    defined.Add(line.Split(' ')[1]);
                continue;
            }
            if (line.StartsWith("#if", StringComparison.Ordinal))
            {
                var holds = Holds(line, defined);
                open.Push((kept, holds));
                kept = kept && holds;
            }
            else if (line.StartsWith("#elif ", StringComparison.Ordinal))
            {
                var (parent, taken) = open.Pop();
                var holds = !taken && Holds("#if " + line["#elif ".Length..], defined);
                open.Push((parent, taken || holds));
                kept = parent && holds;
            }
            else if (line.StartsWith("#else", StringComparison.Ordinal))
            {
                var (parent, taken) = open.Peek();
                kept = parent && !taken;
            }
            else if (line.StartsWith("#endif", StringComparison.Ordinal))
                kept = open.Pop().Kept;
            else if (kept)
            {
                var words = line.TrimEnd(';').Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (
                    words.Length == 3
                    && (words[0] == qualifier || (words[0] == "VARYING" && Macro(source, qualifier)))
                    && line.EndsWith(';')
                )
                    values.Add((words[1], words[2]));
            }
        }
        return values;
    }

    private static bool Macro(string source, string qualifier) => source.Contains($"#define VARYING {qualifier}\n");

    /// <summary>Whether an #if, #ifdef or #ifndef line holds: defined() names joined by && or ||, possibly negated.</summary>
    private static bool Holds(string line, HashSet<string> defined)
    {
        if (line.StartsWith("#ifdef ", StringComparison.Ordinal))
            return defined.Contains(line["#ifdef ".Length..].Trim());
        if (line.StartsWith("#ifndef ", StringComparison.Ordinal))
            return !defined.Contains(line["#ifndef ".Length..].Trim());
        var condition = line["#if ".Length..];
        if (condition.StartsWith("POINT_LIGHTS", StringComparison.Ordinal))
            return true;
        return condition
            .Split("||")
            .Any(any =>
                any.Split("&&")
                    .All(term =>
                    {
                        var t = term.Trim();
                        var negated = t.StartsWith('!');
                        var name = t.TrimStart('!').Replace("defined(", "").TrimEnd(')').Trim();
                        return defined.Contains(name) != negated;
                    })
            );
    }

    // Whether a line naming the array place survives the program's #if on its light count.
    private static bool Reads(string source, int lights, string place)
    {
        var kept = new Stack<bool>();
        kept.Push(true);
        foreach (var raw in source.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith("#if POINT_LIGHTS > ", StringComparison.Ordinal))
                kept.Push(kept.Peek() && lights > int.Parse(line["#if POINT_LIGHTS > ".Length..]));
            else if (line.StartsWith("#if", StringComparison.Ordinal))
                kept.Push(kept.Peek());
            else if (line.StartsWith("#endif", StringComparison.Ordinal))
                kept.Pop();
            else if (kept.Peek() && line.Contains(place, StringComparison.Ordinal))
                return true;
        }
        return false;
    }
}
