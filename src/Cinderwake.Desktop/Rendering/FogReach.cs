using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Whether any part of a box can lie in the fog: a draw wholly nearer to the eye than where the fog starts shows no
/// fog at any pixel, and is drawn without it.
/// </summary>
internal static class FogReach
{
    /// <summary>
    /// False only when the corner of <paramref name="box"/> farthest from <paramref name="eye"/> is nearer than
    /// <paramref name="start"/>; a box that is not finite counts as in.
    /// </summary>
    public static bool Touches(Vector3 eye, float start, in Bounds box)
    {
        // The farthest corner: on each axis, the side of the box away from the eye.
        var near = Vector3.Abs(box.Center - eye);
        var far = near + Vector3.Abs(box.Extents);
        var distance = far.Length();
        return !(distance < start);
    }
}
