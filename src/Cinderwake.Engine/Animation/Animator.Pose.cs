/*
 * Turns the layers' clip times into bone poses and the root track into movement of the object.
 * Evaluate first lets AdvanceLayers move the cursors, calling MoveRoot for layer 0, then ApplyPose
 * starts from rest and blends the layers in by index, so later ones override earlier ones.
 * PoseLayer refills the shared _layerPose and _touched for each layer, so they must be used before
 * the next.
 */
using System.Numerics;

namespace Cinderwake.Engine.Animation;

public sealed partial class Animator
{
    private BonePose[] _accumulated = [];
    private BonePose[] _layerPose = [];
    private bool[] _touched = [];
    private bool[] _byCurrent = [];

    private void ApplyPose(float step)
    {
        var count = _binding.Count;
        if (count == 0)
            return;
        // The length of _accumulated stands for all three buffers, so they must grow together;
        // they may be longer than count.
        if (_accumulated.Length < count)
        {
            _accumulated = new BonePose[count];
            _layerPose = new BonePose[count];
            _touched = new bool[count];
        }
        // Starting from rest sends a bone that no layer keys back to its rest pose instead of
        // keeping the last result.
        for (var b = 0; b < count; b++)
            _accumulated[b] = _binding.Rest(b);
        for (var i = 0; i < _layers.Length; i++)
        {
            var weight = i == 0 ? 1 : _layers[i].Weight;
            if (weight <= 0)
                continue;
            PoseLayer(i);
            var layer = _controller!.Layers[i];
            for (var b = 0; b < count; b++)
                if (_touched[b] && layer.Moves(_binding.Path(b)))
                    _accumulated[b] = BonePose.Blend(_accumulated[b], _layerPose[b], weight);
        }
        // The empty path is the object itself; its position is left out because that track is root
        // motion, which MoveRoot applies.
        for (var b = 0; b < count; b++)
            _binding.Write(b, _accumulated[b], position: _binding.Path(b).Length != 0);
    }

    /// <summary>Poses one layer into <see cref="_layerPose"/>: the state it fades from blended into the state it plays.</summary>
    private void PoseLayer(int layerIndex)
    {
        var run = _layers[layerIndex];
        var count = _binding.Count;
        Array.Copy(_accumulated, _layerPose, count);
        Array.Clear(_touched, 0, count);
        if (_byCurrent.Length < count)
            _byCurrent = new bool[count];
        Array.Clear(_byCurrent, 0, count);
        var fading = run.Previous?.Clip is not null;
        if (run.Previous?.Clip is { } previous)
        {
            var bones = _binding.IndicesOf(Transform, previous);
            for (var t = 0; t < bones.Length; t++)
            {
                var track = previous.Tracks[t];
                var b = bones[t];
                if (b < 0)
                    continue;
                _layerPose[b] = _accumulated[b].With(track, run.PreviousCursor.Time);
                _touched[b] = true;
            }
        }
        var fraction = fading ? run.FadeFraction : 1;
        if (run.Current?.Clip is { } clip)
        {
            var bones = _binding.IndicesOf(Transform, clip);
            for (var t = 0; t < bones.Length; t++)
            {
                var track = clip.Tracks[t];
                var b = bones[t];
                if (b < 0)
                    continue;
                // A bone the old clip did not key still holds the accumulated pose here, so it
                // fades in from the layers below.
                _layerPose[b] = BonePose.Blend(_layerPose[b], _accumulated[b].With(track, run.Cursor.Time), fraction);
                _touched[b] = true;
                _byCurrent[b] = true;
            }
        }
        if (!fading)
            return;
        // Bones keyed only by the old clip ease back to the layers below; at fraction 0.25 they
        // are a quarter of the way there.
        for (var b = 0; b < count; b++)
            if (_touched[b] && !_byCurrent[b])
                _layerPose[b] = BonePose.Blend(_layerPose[b], _accumulated[b], fraction);
    }

    private static BoneTrack? FindTrack(AnimationClip clip, string path)
    {
        for (var t = 0; t < clip.Tracks.Count; t++)
            if (clip.Tracks[t].Path == path)
                return clip.Tracks[t];
        return null;
    }

    /// <summary>Moves the object by the change of its own track's position, turned into its facing.</summary>
    private void MoveRoot(AnimationClip clip, ClipCursor before, ClipCursor after)
    {
        var track = FindTrack(clip, "");
        if (track is null || !track.HasPosition)
            return;
        Vector3 delta;
        // After a wrap, the movement is the rest of the old pass, any whole passes between, and
        // the start of the new one. In a 2 second clip going from 1.5 to 0.25 one loop later, that
        // is 1.5 to 2, no whole pass, then 0 to 0.25.
        if (after.Loops > before.Loops)
            delta =
                track.SamplePosition(clip.Length)
                - track.SamplePosition(before.Time)
                + (after.Loops - before.Loops - 1) * (track.SamplePosition(clip.Length) - track.SamplePosition(0))
                + track.SamplePosition(after.Time)
                - track.SamplePosition(0);
        else
            delta = track.SamplePosition(after.Time) - track.SamplePosition(before.Time);
        if (delta != Vector3.Zero)
            Transform.Position += Vector3.Transform(delta * Transform.LocalScale, Transform.Rotation);
    }
}
