using System.Numerics;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Engine.Animation;

namespace Cinderwake.Content.Clips;

/// <summary>Turns timed key poses into a clip: one rotation track per bone that any key turns, and the root's place.</summary>
public static class ClipMaker
{
    public static AnimationClip Make(string name, bool loop, params (float Time, Pose Pose)[] keys)
    {
        var clip = new AnimationClip(name) { Loop = loop, Length = keys[^1].Time };
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (_, pose) in keys)
            paths.UnionWith(pose.Rotations.Keys);
        var rootRest = HumanRig.Definition[0].Offset;
        foreach (var (time, pose) in keys)
        {
            clip.Track(Bones.Root).Key(time, pose.RootRotation, rootRest + pose.RootOffset);
            foreach (var path in paths)
                clip.Track(path).Key(time, pose.Rotations.GetValueOrDefault(path, Quaternion.Identity));
        }
        return clip;
    }

    /// <summary>A clip that holds one pose.</summary>
    public static AnimationClip Hold(string name, Pose pose, float length = 1, bool loop = true) =>
        Make(name, loop, (0, pose), (length, pose));
}
