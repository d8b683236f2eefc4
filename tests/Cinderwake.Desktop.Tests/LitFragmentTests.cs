using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class LitFragmentTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void EachLitProgramHasTheTextureLookupAndTheWaterBandsOnlyWhenAsked(bool textured, bool stripes)
    {
        var source = ShaderSources.LitFragment(textured, stripes);
        // The defines must come before their #ifdefs, or a program would lose its texture or its bands without a word.
        var defines = "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + (stripes ? "#define STRIPES\n" : "");
        Assert.StartsWith(defines, source);
        Assert.Equal(textured, source.Contains("#define TEXTURED"));
        Assert.Equal(stripes, source.Contains("#define STRIPES"));
        Assert.Contains("#ifdef TEXTURED", source);
        Assert.Contains("#ifdef STRIPES", source);
        // The corner program lights the untextured colour ahead only in the program that has no texture.
        var corners = ShaderSources.LitVertex(textured);
        Assert.Equal(textured, corners.StartsWith("#version 330\n#define TEXTURED\n"));
        Assert.Contains("#ifndef TEXTURED", corners);
    }
}
