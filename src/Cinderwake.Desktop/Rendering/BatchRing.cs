using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The library's immediate-mode quads (the sky, particles, ribbons, the UI) go through a single vertex buffer by
/// default, and software GL finishes everything drawn so far before it lets a buffer the frame still draws from be
/// written again: each flush of quads would wait for the whole frame up to it. A ring of buffers lets each flush
/// write a buffer that nothing pending reads.
/// </summary>
internal sealed unsafe class BatchRing : IDisposable
{
    private RenderBatch* _batch;

    public BatchRing(int buffers, int quads)
    {
        _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(buffers, quads);
        Rlgl.SetRenderBatchActive(_batch);
    }

    public void Dispose()
    {
        if (_batch is null)
            return;
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
        _batch = null;
    }
}
