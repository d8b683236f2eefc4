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
        Assert.StartsWith("#version 330\n", source);
        Assert.DoesNotContain("ALBEDO", source);
        Assert.Equal(textured, source.Contains("texture(texture0, uv)"));
        // The define must come before the bands' #ifdef, or the water would lose them without a word.
        Assert.Equal(stripes, source.StartsWith("#version 330\n#define STRIPES\n"));
        Assert.Contains("#ifdef STRIPES", source);
    }
}
