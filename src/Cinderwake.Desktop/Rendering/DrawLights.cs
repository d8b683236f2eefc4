using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The point lights of the camera being drawn, and for each draw the ones that can reach it. A light adds nothing
/// past its range, so a draw's corners sum only the lights whose sphere meets its bounds, and what they sum is the
/// same.
/// </summary>
internal sealed class DrawLights
{
    public const int Max = 4;

    /// <summary>A light with no colour, out of everything's reach.</summary>
    private static readonly Vector4 Dark = new(0, -1e4f, 0, 1);

    private readonly Vector4[] _positionRange = new Vector4[Max];
    private readonly Vector3[] _colors = new Vector3[Max];
    private readonly float[] _reach = new float[Max];
    private readonly Vector4[] _pickedPositions = new Vector4[Max];
    private readonly Vector3[] _pickedColors = new Vector3[Max];
    private int _pickedFor = -1;
    private int _pickedAt = -1;

    public int Count { get; private set; }

    /// <summary>Changes whenever the lights do, so that a program holding an older set sends them again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Takes the camera's lights: each position with one over its range in w, and each colour.
    /// </summary>
    public void Gather(ReadOnlySpan<Vector4> positionRange, ReadOnlySpan<Vector3> colors)
    {
        if (
            positionRange.Length == Count
            && positionRange.SequenceEqual(_positionRange.AsSpan(0, Count))
            && colors.SequenceEqual(_colors.AsSpan(0, Count))
        )
            return;
        Count = Math.Min(positionRange.Length, Max);
        for (var i = 0; i < Count; i++)
        {
            _positionRange[i] = positionRange[i];
            _colors[i] = colors[i];
            var w = positionRange[i].W;
            _reach[i] = w > 0 ? 1f / w : float.PositiveInfinity;
        }
        Version++;
    }

    /// <summary>A bit for each light whose sphere meets <paramref name="bounds"/>.</summary>
    public int Reaching(in Bounds bounds)
    {
        var picked = 0;
        for (var i = 0; i < Count; i++)
        {
            var at = new Vector3(_positionRange[i].X, _positionRange[i].Y, _positionRange[i].Z);
            // The nearest point of the box to the light; a light inside the box is at no distance from it.
            var outside = Vector3.Max(Vector3.Abs(at - bounds.Center) - bounds.Extents, Vector3.Zero);
            var reach = _reach[i];
            // A little over the range, so that rounding at the edge never drops a light that still adds a trace.
            if (outside.LengthSquared() <= reach * reach * 1.0001f)
                picked |= 1 << i;
        }
        return picked;
    }

    /// <summary>
    /// The lights of <paramref name="picked"/>, in the order they were gathered, and how many there are; the places
    /// after them up to the next pair hold black lights far off, which the corners read and which add nothing.
    /// </summary>
    public int Pick(int picked, out Vector4[] positionRange, out Vector3[] colors)
    {
        positionRange = _pickedPositions;
        colors = _pickedColors;
        if (picked == _pickedFor && Version == _pickedAt)
            return BitOperations.PopCount((uint)picked);
        (_pickedFor, _pickedAt) = (picked, Version);
        var count = 0;
        for (var i = 0; i < Count; i++)
        {
            if ((picked & (1 << i)) == 0)
                continue;
            _pickedPositions[count] = _positionRange[i];
            _pickedColors[count] = _colors[i];
            count++;
        }
        for (var i = count; i < Max; i++)
        {
            _pickedPositions[i] = Dark;
            _pickedColors[i] = Vector3.Zero;
        }
        return count;
    }
}
