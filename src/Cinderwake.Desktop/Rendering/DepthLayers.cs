using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Screen cameras laid over one another in one smoothed picture keep their depths side by side instead of clearing
/// them: a camera that clears only depth over the cameras before it (the weapon over the world) draws into a slice of
/// the depth buffer nearer than theirs, so it still shows in front of all of them, and particles drawn once the
/// picture is resolved are hidden by the world and by the weapon alike, each tested in its own camera's slice.
/// </summary>
internal static class DepthLayers
{
    /// <summary>The share of the depth buffer each camera laid over the first one takes, nearest last.</summary>
    public const float Slice = 1f / 256;

    /// <summary>How a camera uses the depth buffer: the part its depths map into, and whether it clears it first.</summary>
    public readonly record struct Layer(float Near, float Far, bool Clears)
    {
        public static readonly Layer Whole = new(0f, 1f, true);
    }

    /// <summary>
    /// The layer of each camera, given each one's clear and whether it draws through an image effect (into a picture
    /// of its own, leaving no depth behind in the shared one). A sky or colour camera, or the first camera that
    /// clears depth after an effect, starts a stack; each depth-only camera after it in the stack is laid one slice
    /// nearer, and a camera that clears nothing shares the slice of the one before it.
    /// </summary>
    public static void Assign(ReadOnlySpan<(CameraClear Clear, bool Effect)> cameras, Span<Layer> layers)
    {
        var start = 0;
        while (start < cameras.Length)
        {
            var end = StackEnd(cameras, start);
            Lay(cameras, layers, start, end);
            start = end;
        }
    }

    /// <summary>Where the stack starting at <paramref name="start"/> ends: at the next camera that starts one.</summary>
    private static int StackEnd(ReadOnlySpan<(CameraClear Clear, bool Effect)> cameras, int start)
    {
        if (cameras[start].Effect)
            return start + 1;
        var end = start + 1;
        while (end < cameras.Length && cameras[end].Clear is CameraClear.DepthOnly or CameraClear.Nothing)
        {
            if (cameras[end].Effect)
                break;
            end++;
        }
        return end;
    }

    private static void Lay(
        ReadOnlySpan<(CameraClear Clear, bool Effect)> cameras,
        Span<Layer> layers,
        int start,
        int end
    )
    {
        var over = 0;
        for (var i = start + 1; i < end; i++)
            if (cameras[i].Clear == CameraClear.DepthOnly)
                over++;
        var level = over;
        for (var i = start; i < end; i++)
        {
            if (i > start && cameras[i].Clear == CameraClear.DepthOnly)
                level--;
            var near = level * Slice;
            var far = level == over ? 1f : (level + 1) * Slice;
            layers[i] = new Layer(near, far, i == start && cameras[i].Clear != CameraClear.Nothing);
        }
    }
}
