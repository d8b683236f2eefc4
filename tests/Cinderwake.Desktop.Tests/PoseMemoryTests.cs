/*
 * Checks the memory that tells whether a figure's bone palette and mesh version match those last
 * remembered, so an unchanged pose can be recognised. Same only compares; Remember stores a copy,
 * and Forget drops it, after which nothing matches until the next Remember.
 */
using System.Numerics;
using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class PoseMemoryTests
{
    private static Matrix4x4[] Palette() =>
        [Matrix4x4.CreateTranslation(1, 2, 3), Matrix4x4.CreateRotationY(0.5f), Matrix4x4.CreateScale(0.9f)];

    [Fact]
    public void AStillFigureIsKnownAgainThoughItsArrayIsTheSameOneChangedInPlace()
    {
        var memory = new PoseMemory();
        var palette = Palette();
        Assert.False(memory.Same(palette, 1));
        memory.Remember(palette, 1);
        Assert.True(memory.Same(palette, 1));
        // A second array with equal matrices matches too, so contents are compared and not
        // references.
        Assert.True(memory.Same(Palette(), 1));
        // The figure's own array changes in place as it moves: what was remembered is a copy.
        palette[2].M43 += 0.001f;
        // Had the array itself been kept, it would be compared with itself and still match.
        Assert.False(memory.Same(palette, 1));
        memory.Remember(palette, 1);
        Assert.True(memory.Same(palette, 1));
        memory.Forget();
        Assert.False(memory.Same(palette, 1));
    }

    [Theory]
    [InlineData("one bone moved")]
    [InlineData("the mesh changed")]
    [InlineData("a bone fewer")]
    [InlineData("a bone more")]
    public void AnyChangeToThePoseOrTheMeshPosesAgain(string change)
    {
        var memory = new PoseMemory();
        memory.Remember(Palette(), 4);
        var palette = Palette();
        var version = 4;
        switch (change)
        {
            case "one bone moved":
                palette[0].M42 = 2.0001f;
                break;
            case "the mesh changed":
                version = 5;
                break;
            case "a bone fewer":
                // The two matrices left equal the first two remembered, so the length has to be
                // compared as well.
                palette = palette[..2];
                break;
            default:
                palette = [.. palette, Matrix4x4.Identity];
                break;
        }
        Assert.False(memory.Same(palette, version));
    }
}
