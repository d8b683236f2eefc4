/*
 * Checks who owns a material. SharedMaterial is common to all renderers given it, while reading
 * Material gives the renderer a copy of its own, so a tint stays on one object. The last test
 * covers floats stored by name.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using static Cinderwake.Tests.Rendering.RenderingFixture;

namespace Cinderwake.Tests.Rendering;

public sealed class MaterialTests
{
    public MaterialTests() => World.Start();

    [Fact]
    public void ARendererTintsItsOwnCopyAndLeavesTheSharedOneAlone()
    {
        var shared = new Material("plate_a");
        var first = MeshAt(Vector3.Zero, shared);
        var second = MeshAt(Vector3.One, shared);
        var own = first.Material!;
        own.Color = new Vector4(1, 0, 0, 0.5f);
        own.SetFloat(Material.ModeProperty, Material.ModeFade);

        Assert.NotSame(shared, own);
        Assert.StartsWith("plate_a", own.Name, StringComparison.Ordinal);
        // Only the first read makes a copy; later reads must return the same one, or earlier tints
        // would be lost.
        Assert.Same(own, first.Material);
        Assert.Equal(Vector4.One, shared.Color);
        Assert.Same(shared, second.SharedMaterial);
        Assert.True(own.IsTransparent);
        Assert.False(shared.IsTransparent);
    }

    [Fact]
    public void ACopiedObjectGetsItsOwnMaterialCopyWhenItAsks()
    {
        var template = MeshAt(Vector3.Zero, new Material("w_box"));
        // The template takes its own copy before it is instantiated, so the new object must not
        // end up tinting that one.
        var templateOwn = template.Material!;
        var copy = GameObject.Instantiate(template.GameObject).GetComponent<MeshRenderer>()!;
        var copyOwn = copy.Material!;
        copyOwn.Color = Vector4.Zero;
        Assert.NotSame(templateOwn, copyOwn);
        Assert.Equal(Vector4.One, templateOwn.Color);
    }

    [Fact]
    public void NamedFloatsReadZeroUntilSet()
    {
        var water = new Material("water", ShaderKind.Water);
        Assert.Equal(0, water.GetFloat("_FoamSpeed"));
        // An unset float reads as 0, so only HasProperty can tell it from one set to 0.
        Assert.False(water.HasProperty("_FoamSpeed"));
        water.SetFloat("_FoamSpeed", 1);
        Assert.Equal(1, water.Copy().GetFloat("_FoamSpeed"));
        Assert.True(water.HasProperty("_Color"));
    }
}
