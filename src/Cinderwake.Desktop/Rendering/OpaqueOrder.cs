using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The order solid draws go in, so that the depth test spares the pixels they hide. Near to far, except that
/// whatever stands on another draw goes before it: a figure before the vehicle it rides, the vehicles before the
/// road they drive on, the road before the land around it. A draw that carries others goes straight after the
/// farthest of them. The ground is the largest draw on the screen and is hidden wherever something stands on it;
/// drawn after them, it is tested there and never shaded.
/// </summary>
internal sealed class OpaqueOrder
{
    private readonly List<Entry> _entries = [];
    private readonly List<int> _bySize = [];
    private Comparison<int>? _smallerFirst;
    private int[] _order = [];

    /// <summary>
    /// A draw of the frame: who it is, where it lies, how far from the eye (squared), how far the farthest of it and
    /// what stands on it, and how many stand one on another on it.
    /// </summary>
    private record struct Entry(int Id, Bounds Bounds, float Distance, float Footprint, float Farthest, int Level);

    public int Count => _entries.Count;

    public void Clear() => _entries.Clear();

    /// <summary>Lists draw <paramref name="id"/> lying in <paramref name="bounds"/>, seen from <paramref name="eye"/>.</summary>
    public void Add(int id, in Bounds bounds, Vector3 eye)
    {
        var footprint = 4 * bounds.Extents.X * bounds.Extents.Z;
        var distance = Vector3.DistanceSquared(bounds.Center, eye);
        _entries.Add(new Entry(id, bounds, distance, footprint, distance, 0));
    }

    /// <summary>The ids in the order to draw them.</summary>
    public ReadOnlySpan<int> Sorted()
    {
        var count = _entries.Count;
        // Only a draw with a larger footprint can carry another, so taking them from the smallest up finds each
        // draw's load settled before anything that carries it is looked at.
        _bySize.Clear();
        for (var i = 0; i < count; i++)
            _bySize.Add(i);
        _bySize.Sort(_smallerFirst ??= (a, b) => _entries[a].Footprint.CompareTo(_entries[b].Footprint));
        for (var s = 0; s < count; s++)
        {
            var carrier = _entries[_bySize[s]];
            var (farthest, level) = (carrier.Distance, 0);
            for (var t = 0; t < s; t++)
            {
                var load = _entries[_bySize[t]];
                if (load.Footprint >= carrier.Footprint || !StandsOn(load.Bounds, carrier.Bounds))
                    continue;
                farthest = MathF.Max(farthest, load.Farthest);
                level = Math.Max(level, load.Level + 1);
            }
            _entries[_bySize[s]] = carrier with { Farthest = farthest, Level = level };
        }
        _entries.Sort(
            static (a, b) =>
                a.Farthest != b.Farthest ? a.Farthest.CompareTo(b.Farthest)
                : a.Level != b.Level ? a.Level.CompareTo(b.Level)
                : a.Distance.CompareTo(b.Distance)
        );
        if (_order.Length < count)
            _order = new int[Math.Max(count, _order.Length * 2)];
        for (var i = 0; i < count; i++)
            _order[i] = _entries[i].Id;
        return _order.AsSpan(0, count);
    }

    /// <summary>
    /// Whether a draw in <paramref name="load"/> stands on or in one in <paramref name="carrier"/>: its foot lies
    /// within the carrier's height and the middle of its footprint within the carrier's.
    /// </summary>
    private static bool StandsOn(in Bounds load, in Bounds carrier)
    {
        var (low, high) = (carrier.Min, carrier.Max);
        var foot = load.Min.Y;
        var middle = load.Center;
        return foot >= low.Y
            && foot <= high.Y
            && middle.X >= low.X
            && middle.X <= high.X
            && middle.Z >= low.Z
            && middle.Z <= high.Z;
    }
}
