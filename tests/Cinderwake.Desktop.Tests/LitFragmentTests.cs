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
        var kind = LitProgram.For(textured, stripes, map, fog);
        Assert.Equal(textured, (kind & LitProgram.Textured) != 0);
        Assert.Equal(stripes, (kind & LitProgram.Water) != 0);
        Assert.Equal(map, (kind & LitProgram.Mapped) != 0);
        Assert.Equal(fog, (kind & LitProgram.Fogged) != 0);
        // The corner program is built with the same answers, so that it hands on exactly what its pixels read.
        var corners = ShaderSources.LitVertex(textured, stripes, map, fog);
        Assert.StartsWith(defines, corners);
        foreach (var feature in new[] { "TEXTURED", "STRIPES", "SHADOW_MAP", "FOG" })
            Assert.Contains("#ifdef " + feature, corners);
    }
}
