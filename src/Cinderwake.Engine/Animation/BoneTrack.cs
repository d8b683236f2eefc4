using System.Numerics;

namespace Cinderwake.Engine.Animation;

/// <summary>
/// Key poses of one transform, found by its path below the animated object ("" is the object itself). A key may
/// set the rotation, the position or the scale; a track only moves what its keys set. Keys are kept in time order
/// and eased through with smooth (Catmull-Rom) curves.
/// </summary>
public sealed class BoneTrack(string path)
{
    private readonly List<float> _times = [];
    private readonly List<Quaternion> _rotations = [];
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _scales = [];

    public string Path { get; } = path;

    public bool HasRotation { get; private set; }

    public bool HasPosition { get; private set; }

    public bool HasScale { get; private set; }

    public int KeyCount => _times.Count;

    public float Duration => _times.Count == 0 ? 0 : _times[^1];

    /// <summary>Adds a key; the values it leaves out repeat the previous key's (or the rest pose when first).</summary>
    public BoneTrack Key(float time, Quaternion? rotation = null, Vector3? position = null, Vector3? scale = null)
    {
        var index = _times.Count;
        while (index > 0 && _times[index - 1] > time)
            index--;
        var previous = index > 0 ? index - 1 : -1;
        _times.Insert(index, time);
        _rotations.Insert(
            index,
            Align(rotation ?? (previous >= 0 ? _rotations[previous] : Quaternion.Identity), previous)
        );
        _positions.Insert(index, position ?? (previous >= 0 ? _positions[previous] : Vector3.Zero));
        _scales.Insert(index, scale ?? (previous >= 0 ? _scales[previous] : Vector3.One));
        HasRotation |= rotation.HasValue;
        HasPosition |= position.HasValue;
        HasScale |= scale.HasValue;
        return this;
    }

    public Quaternion SampleRotation(float time)
    {
        var (i, t) = Locate(time);
        if (i < 0)
            return _rotations.Count == 0 ? Quaternion.Identity : _rotations[0];
        var q = CatmullRom(
            _rotations[Math.Max(0, i - 1)],
            _rotations[i],
            _rotations[i + 1],
            _rotations[Math.Min(_rotations.Count - 1, i + 2)],
            t
        );
        return Quaternion.Normalize(q);
    }

    public Vector3 SamplePosition(float time) => SampleVector(_positions, time, Vector3.Zero);

    public Vector3 SampleScale(float time) => SampleVector(_scales, time, Vector3.One);

    private Vector3 SampleVector(List<Vector3> values, float time, Vector3 empty)
    {
        var (i, t) = Locate(time);
        if (i < 0)
            return values.Count == 0 ? empty : values[0];
        return CatmullRom(
            values[Math.Max(0, i - 1)],
            values[i],
            values[i + 1],
            values[Math.Min(values.Count - 1, i + 2)],
            t
        );
    }

    /// <summary>The segment holding <paramref name="time"/> and the fraction into it; -1 before the first or with one key.</summary>
    private (int Index, float T) Locate(float time)
    {
        var count = _times.Count;
        if (count < 2 || time <= _times[0])
            return (-1, 0);
        if (time >= _times[^1])
            return (count - 2, 1);
        var i = 0;
        while (i < count - 2 && _times[i + 1] < time)
            i++;
        var span = _times[i + 1] - _times[i];
        return (i, span <= 0 ? 1 : (time - _times[i]) / span);
    }

    /// <summary>Keeps neighbouring keys on the same side of the quaternion sphere so that blends take the short way.</summary>
    private Quaternion Align(Quaternion q, int previous)
    {
        if (previous < 0)
            return q;
        return Quaternion.Dot(q, _rotations[previous]) < 0 ? Quaternion.Negate(q) : q;
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f
            * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    private static Quaternion CatmullRom(Quaternion p0, Quaternion p1, Quaternion p2, Quaternion p3, float t)
    {
        var v = CatmullRom4(ToVector(p0), ToVector(p1), ToVector(p2), ToVector(p3), t);
        return new Quaternion(v.X, v.Y, v.Z, v.W);
    }

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Vector4 CatmullRom4(Vector4 p0, Vector4 p1, Vector4 p2, Vector4 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f
            * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
