using System.Numerics;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The bone palette and mesh version a posing copy was last posed with: a figure standing still (one lying dead,
/// one at rest out of the fight) hands the same palette frame after frame, and its posed vertices on the device are
/// still right, so it costs neither the posing nor the upload again.
/// </summary>
internal sealed class PoseMemory
{
    private Matrix4x4[] _palette = [];
    private int _count = -1;
    private int _version;

    /// <summary>Whether <paramref name="palette"/> and <paramref name="version"/> are those last remembered.</summary>
    public bool Same(ReadOnlySpan<Matrix4x4> palette, int version) =>
        _count == palette.Length && _version == version && palette.SequenceEqual(_palette.AsSpan(0, _count));

    /// <summary>Remembers a copy of <paramref name="palette"/>, the array itself being the caller's to change.</summary>
    public void Remember(ReadOnlySpan<Matrix4x4> palette, int version)
    {
        if (_palette.Length < palette.Length)
            _palette = new Matrix4x4[palette.Length];
        palette.CopyTo(_palette);
        _count = palette.Length;
        _version = version;
    }

    /// <summary>Forgets the pose, so that the next one is posed whatever it is.</summary>
    public void Forget() => _count = -1;
}
