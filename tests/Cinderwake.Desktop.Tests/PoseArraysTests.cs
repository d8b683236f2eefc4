/*
 * Checks the pool that lends position and normal arrays by exact vertex count. Take reuses a pair
 * handed to Put when the sizes match and otherwise makes a new one, while Vertices counts what
 * lies waiting in the pool.
 */
using System.Numerics;
using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class PoseArraysTests
{
    [Fact]
    public void AFreedPairGoesToTheNextCopyOfItsSize_WithoutAllocating_AndNoOtherSize()
    {
        var arrays = new PoseArrays();
        var fallen = arrays.Take(2500);
        var other = arrays.Take(900);
        arrays.Put(fallen.Positions, fallen.Normals);
        arrays.Put(other.Positions, other.Normals);

        // The counter covers the current thread alone, so tests running beside this one cannot
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var spawned = arrays.Take(2500);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(fallen.Positions, spawned.Positions);
        Assert.Same(fallen.Normals, spawned.Normals);
        Assert.Equal(900, arrays.Vertices);
        var fresh = arrays.Take(2500);
        Assert.NotSame(fallen.Positions, fresh.Positions);
        Assert.Equal(2500, fresh.Positions.Length);
    }

    [Fact]
    public void WhatIsKeptStaysWithinItsBound()
    {
        var arrays = new PoseArrays(mostVertices: 5000);
        for (var i = 0; i < 3; i++)
            arrays.Put(new Vector3[2000], new Vector3[2000]);
        // Two pairs make 4000 vertices; a third would make 6000, past the bound of 5000.
        Assert.Equal(4000, arrays.Vertices);
        // A pair whose halves differ in size is nobody's pose.
        arrays.Put(new Vector3[500], new Vector3[400]);
        Assert.Equal(4000, arrays.Vertices);
    }
}
