/*
 * Covers growing a particle effect by a factor and choosing that factor for an enemy's flash from
 * its distance. Flash builds a two-layer effect whose child sits off the root, so size, speed and
 * position can each be seen to scale. The same effect is then scaled several times in a row, as a
 * reused one would be.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Core;

public sealed class EffectScaleTests : FreshGameTest
{
    /// <summary>
    /// The child's offset of 0.1 along Z is what shows that the layer's distance from the root
    /// grows too.
    /// </summary>
    private static (GameObject Root, ParticleSystem Heart, ParticleSystem Tongue) Flash()
    {
        var root = new GameObject("flash");
        var heart = root.AddComponent<ParticleSystem>();
        heart.StartSize = new Vector2(0.1f, 0.2f);
        heart.StartSpeed = Vector2.Zero;
        var layer = new GameObject("tongue");
        layer.Transform.SetParent(root.Transform, false);
        layer.Transform.LocalPosition = new Vector3(0, 0, 0.1f);
        var tongue = layer.AddComponent<ParticleSystem>();
        tongue.StartSize = new Vector2(0.05f, 0.08f);
        tongue.StartSpeed = new Vector2(2f, 4f);
        return (root, heart, tongue);
    }

    [Fact]
    public void AReusedEffectGrowsFromItsOwnSize_NotFromItsLastGrowth()
    {
        var (root, heart, tongue) = Flash();
        EffectScale.Of(root).Apply(3f);
        Assert.Equal(new Vector2(0.3f, 0.6f), heart.StartSize);
        Assert.Equal(new Vector2(6f, 12f), tongue.StartSpeed);
        Assert.Equal(0.3f, tongue.Transform.Position.Z, 4);

        // Growth counts from the first sizes: 0.05 * 2 gives 0.1, where building on the earlier
        // factor of 3 would give 0.3. A factor of 1 therefore restores the effect.
        EffectScale.Of(root).Apply(2f);
        Assert.Equal(new Vector2(0.1f, 0.16f), tongue.StartSize);
        EffectScale.Of(root).Apply(1f);
        Assert.Equal(new Vector2(0.1f, 0.2f), heart.StartSize);
        Assert.Equal(new Vector2(2f, 4f), tongue.StartSpeed);
        Assert.Equal(0.1f, tongue.Transform.Position.Z, 4);
        // Repeated calls to Of must find the component already on the root, since a second one
        // could take grown sizes as its base.
        Assert.Single(root.GetComponents<EffectScale>());
    }

    /// <summary>
    /// The rows fit distance / 6 held between 1 and 4: 21 / 6 = 3.5, while 3 stays at 1 and 60 at
    /// 4. The upper bound is reached at 4 * 6 = 24.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(6f, 1f)]
    [InlineData(12f, 2f)]
    [InlineData(21f, 3.5f)]
    [InlineData(60f, 4f)]
    public void AnEnemysFlashKeepsItsNearSizeOnScreenOutToTwentyFourMetres(float distance, float growth) =>
        Assert.Equal(growth, Enemy.FlashGrowth(distance), 4);
}
