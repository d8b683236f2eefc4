using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests.Rendering;

public sealed class VeilLimitTests
{
    /// <summary>The aim view: a narrow lens on a portrait picture.</summary>
    private static CameraDraw AimView() => PortraitCamera.WithLens(30f);

    [Theory]
    [InlineData(0.4f, 15f, 1f)] // muzzle smoke down the range: drawn as made
    [InlineData(3.6f, 12f, 0.4f)] // a grenade's grown puff at the enemies' cover: half the picture, thinned
    [InlineData(1.2f, 1.5f, 0f)] // a puff drifting past the lens: gone
    [InlineData(4.5f, 4f, 0f)] // a blast round's smoke just beyond the cover: gone
    public void APuffFadesAsItFillsThePicture(float size, float depth, float atMost)
    {
        var fade = VeilLimit.Fade(size, depth, AimView());
        if (atMost >= 1f)
            Assert.Equal(1f, fade);
        else
            Assert.True(fade <= atMost + 1e-4f, $"{fade}");
    }

    [Fact]
    public void AFewSmallPuffsAreLeftAlone()
    {
        var camera = AimView();
        var total = 0f;
        for (var i = 0; i < 6; i++)
            total += VeilLimit.Coverage(0.3f, 10f + i, 0.6f, camera);
        Assert.Equal(1f, VeilLimit.Thinning(total));
    }

    [Theory]
    [InlineData(0.4f, 0f)] // the drone's tracer leaving over the soldier's head
    [InlineData(1.5f, 0f)]
    [InlineData(2.75f, 0.5f)]
    [InlineData(4f, 1f)]
    [InlineData(25f, 1f)] // down the range at the enemies
    public void ATrailFadesOutAsItNearsTheEye(float distance, float strength) =>
        Assert.Equal(strength, VeilLimit.TrailFade(distance), 3);
}
