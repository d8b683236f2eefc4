/*
 * Checks that clearing a draw buffer also drops the references in its records, so a mesh held
 * nowhere else can be collected.
 */
using System.Runtime.CompilerServices;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests.Rendering;

public sealed class DrawBufferTests
{
    [Fact]
    public void AClearedBufferNoLongerHoldsTheMeshesItsRecordsNamed()
    {
        var buffer = new DrawBuffer<MeshDraw>(4);
        var left = FillWithLeftBehindMesh(buffer);
        buffer.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(left.TryGetTarget(out _));
        Assert.Equal(0, buffer.Count);
    }

    /// <summary>
    /// Kept out of line so the local mesh belongs to a call that has returned before the
    /// collection; inlined, a leftover stack slot or register could keep it alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Mesh> FillWithLeftBehindMesh(DrawBuffer<MeshDraw> buffer)
    {
        var mesh = new Mesh("left behind");
        buffer.Add(new MeshDraw { Mesh = mesh });
        buffer.Add(new MeshDraw { Mesh = mesh });
        return new WeakReference<Mesh>(mesh);
    }
}
