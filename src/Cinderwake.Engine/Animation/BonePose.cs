using System.Numerics;

namespace Cinderwake.Engine.Animation;

/// <summary>The local pose of one transform while poses are blended.</summary>
public struct BonePose
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;

    public static BonePose Blend(in BonePose a, in BonePose b, float t)
    {
        if (t <= 0)
            return a;
        if (t >= 1)
            return b;
        return new BonePose
        {
            Position = Vector3.Lerp(a.Position, b.Position, t),
            Rotation = Quaternion.Slerp(a.Rotation, b.Rotation, t),
            Scale = Vector3.Lerp(a.Scale, b.Scale, t),
        };
    }

    /// <summary>This pose with the channels that <paramref name="track"/> keys replaced by its value at <paramref name="time"/>.</summary>
    public readonly BonePose With(BoneTrack track, float time) =>
        new()
        {
            Position = track.HasPosition ? track.SamplePosition(time) : Position,
            Rotation = track.HasRotation ? track.SampleRotation(time) : Rotation,
            Scale = track.HasScale ? track.SampleScale(time) : Scale,
        };
}
