using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class SkyProgramTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void EverySkyProgramShowsTheSunOnlyWhenAskedAndPaintsTheSameSky(bool resolve, bool sun)
    {
        // The resolve works out the gradient at its corners and the sun at each pixel; the sky painted whole does
        // both at each pixel.
        string[] sources = resolve
            ? [ShaderSources.SkyResolveFragment(sun, farthest: true), ShaderSources.SkyResolveVertex(sun)]
            : [ShaderSources.SkyFragment(sun)];
        var other = resolve ? ShaderSources.SkyFragment(sun) : ShaderSources.SkyResolveFragment(sun, farthest: false);
        foreach (var source in sources)
        {
            Assert.StartsWith("#version 330\n", source);
            // The sun's define must come before the colour's #ifdef, or the sun would vanish without a word.
            var define = source.IndexOf("#define SUN", StringComparison.Ordinal);
            var colour = source.IndexOf("vec3 skyGradient(vec3 dir)", StringComparison.Ordinal);
            Assert.True(colour > 0);
            Assert.Equal(sun, define >= 0 && define < colour);
            Assert.Equal(sun ? 1 : 0, CountOf(source, "#define SUN"));
            Assert.Equal(1, CountOf(source, "#version"));
            // The sky under the world and the sky painted whole come from one colour function.
            var body = source[colour..source.IndexOf("vec3 skyColour(vec3 ray)", colour, StringComparison.Ordinal)];
            Assert.Contains(body, other);
        }
    }

    private static int CountOf(string text, string part)
    {
        var count = 0;
        for (
            var i = text.IndexOf(part, StringComparison.Ordinal);
            i >= 0;
            i = text.IndexOf(part, i + 1, StringComparison.Ordinal)
        )
            count++;
        return count;
    }
}
