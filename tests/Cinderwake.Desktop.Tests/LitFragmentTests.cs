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
