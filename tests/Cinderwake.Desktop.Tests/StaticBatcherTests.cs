/*
 * Checks how static draws that share a material are merged into one batch mesh, and when that mesh
 * is kept or released. Each test feeds draw lists to one batcher through Prepare, then asks about
 * the latest list by index. Batches carry over between calls, so the order of the Prepare calls
 * matters, and the released list gathers across them.
 */
using System.Numerics;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests;

public sealed class StaticBatcherTests
{
    private static readonly Material Stone = new("stone");
    private static readonly Material Moss = new("moss");

    private static Mesh Quad(string name) =>
        new(name)
        {
            Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One],
            Indices = [0, 1, 2, 2, 1, 3],
        };

    /// <summary>
    /// Source is a bare object told apart by reference, so reusing an Item in a later list presents
    /// the same source again.
    /// </summary>
    private sealed record Item(object Source, Mesh Mesh, Material Material, bool Static, Vector3 At);

    private static DrawList List(params Item[] items)
    {
        var list = new DrawList();
        foreach (var item in items)
            list.Meshes.Add(
                new MeshDraw
                {
                    Source = item.Source,
                    Mesh = item.Mesh,
                    Material = item.Material,
                    World = Matrix4x4.CreateTranslation(item.At),
                    Static = item.Static,
                    CastShadows = true,
                }
            );
        return list;
    }

    [Fact]
    public void TheSameStaticItemsInAnotherOrderKeepTheirBatch_AndAreFoundAtTheirNewPlaces()
    {
        var wall = new Item(new object(), Quad("wall"), Stone, true, Vector3.Zero);
        var step = new Item(new object(), Quad("step"), Stone, true, Vector3.UnitZ);
        var tuft = new Item(new object(), Quad("tuft"), Moss, true, Vector3.UnitX);
        var figure = new Item(new object(), Quad("figure"), Stone, false, Vector3.UnitY);
        var released = new List<Mesh>();
        var batcher = new StaticBatcher();

        // Wall and step are both static and stone, so they make the one batch. The figure is not
        // static and the tuft is the only moss piece, so both stay out of it.
        batcher.Prepare(List(wall, figure, step, tuft), released.Add);
        Assert.Equal(1, batcher.BatchCount);
        var batch = batcher.MeshOf(0);
        Assert.Equal([true, false, true, false], Enumerable.Range(0, 4).Select(batcher.Holds));

        // A window's figure listed ahead of them, and the stone pieces swapped: the same set.
        batcher.Prepare(List(figure, figure, tuft, step, wall), released.Add);
        // The same mesh instance must come back, since a rebuilt one would look equal but cost a
        // new upload and a release.
        Assert.Same(batch, batcher.MeshOf(0));
        Assert.Empty(released);
        Assert.Equal([false, false, false, true, true], Enumerable.Range(0, 5).Select(batcher.Holds));
    }

    [Fact]
    public void ABatchWhoseItemsChangeOrGoIsMadeAnew_AndTheOldOneFreed()
    {
        var wall = new Item(new object(), Quad("wall"), Stone, true, Vector3.Zero);
        var step = new Item(new object(), Quad("step"), Stone, true, Vector3.UnitZ);
        var released = new List<Mesh>();
        var batcher = new StaticBatcher();
        batcher.Prepare(List(wall, step), released.Add);
        var first = batcher.MeshOf(0);

        // The copy keeps step's source, mesh and material, so the changed world matrix alone must
        // force the rebuild.
        batcher.Prepare(List(wall, step with { At = Vector3.UnitY }), released.Add);
        Assert.Equal([first], released);
        var moved = batcher.MeshOf(0);
        Assert.NotSame(first, moved);

        // A single static item is not batched: the rebuilt mesh is released, no batch remains and
        // the wall is no longer held.
        batcher.Prepare(List(wall), released.Add);
        Assert.Equal([first, moved], released);
        Assert.Equal(0, batcher.BatchCount);
        Assert.False(batcher.Holds(0));
    }
}
