using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Animation;

/// <summary>
/// The transforms that a set of clips moves, found once by path below a root, with the rest pose each had when
/// first bound. A path that names no transform is skipped (and reported once).
/// </summary>
internal sealed class PoseBinding
{
    private readonly Dictionary<string, int> _indexByPath = new(StringComparer.Ordinal);
    private readonly Dictionary<Transform, BonePose> _restByTransform = new(ReferenceEqualityComparer.Instance);
    private readonly List<Transform> _bones = [];
    private readonly List<string> _paths = [];
    private readonly List<BonePose> _rest = [];
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, int[]> _bonesByClip = new(ReferenceEqualityComparer.Instance);

    public int Count => _bones.Count;

    public Transform Bone(int index) => _bones[index];

    public string Path(int index) => _paths[index];

    public BonePose Rest(int index) => _rest[index];

    public void Clear()
    {
        _indexByPath.Clear();
        _bones.Clear();
        _paths.Clear();
        _rest.Clear();
        _bonesByClip.Clear();
    }

    /// <summary>
    /// The bone index of each of a clip's tracks, in track order (-1 where the path names nothing), binding them on
    /// first use: a clip played every frame looks its paths up once.
    /// </summary>
    public int[] IndicesOf(Transform root, AnimationClip clip)
    {
        var tracks = clip.Tracks;
        // A clip only ever gains tracks, at its end.
        if (_bonesByClip.TryGetValue(clip, out var indices) && indices.Length == tracks.Count)
            return indices;
        indices = new int[tracks.Count];
        for (var t = 0; t < indices.Length; t++)
            indices[t] = IndexOf(root, tracks[t].Path);
        _bonesByClip[clip] = indices;
        return indices;
    }

    /// <summary>The bone index of a track's path, binding it on first use; -1 when the path names nothing.</summary>
    public int IndexOf(Transform root, string path)
    {
        if (_indexByPath.TryGetValue(path, out var index))
            return index;
        var bone = path.Length == 0 ? root : root.Find(path);
        if (bone is null)
        {
            if (_missing.Add(path))
                EngineLog.Warning($"Animated path '{path}' not found below '{root.Name}'.");
            _indexByPath[path] = -1;
            return -1;
        }
        if (!_restByTransform.TryGetValue(bone, out var rest))
        {
            rest = new BonePose
            {
                Position = bone.LocalPosition,
                Rotation = bone.LocalRotation,
                Scale = bone.LocalScale,
            };
            _restByTransform[bone] = rest;
        }
        index = _bones.Count;
        _bones.Add(bone);
        _paths.Add(path);
        _rest.Add(rest);
        _indexByPath[path] = index;
        return index;
    }

    public BonePose Current(int index)
    {
        var bone = _bones[index];
        return new BonePose
        {
            Position = bone.LocalPosition,
            Rotation = bone.LocalRotation,
            Scale = bone.LocalScale,
        };
    }

    public void Write(int index, in BonePose pose, bool position = true)
    {
        var bone = _bones[index];
        if (bone.IsDestroyed)
            return;
        if (position)
            bone.LocalPosition = pose.Position;
        bone.LocalRotation = pose.Rotation;
        bone.LocalScale = pose.Scale;
    }
}
