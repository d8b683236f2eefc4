using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// The world poses of a skinned mesh's bones, worked out parents first, and what they were worked out from: each
/// bone's parent and version, and the parents and versions of the transforms above the bones and of the figure.
/// </summary>
internal sealed class SkeletonPose
{
    public static readonly SkeletonPose Empty = new([], 0, [], [], [], [], lost: false);

    private readonly Transform[] _bones;

    /// <summary>The bones as they stood in the array when this was made: a slot may be filled anew in place.</summary>
    private readonly Transform[] _seen;
    private readonly int _count;
    private readonly Transform?[] _parents;
    private readonly int[] _parentSlots;
    private readonly int[] _order;
    private readonly int[] _versions;
    private readonly Transform[] _above;
    private readonly Transform?[] _aboveParents;
    private readonly int[] _aboveVersions;

    private SkeletonPose(
        Transform[] bones,
        int count,
        Transform?[] parents,
        int[] parentSlots,
        int[] order,
        Transform[] above,
        bool lost
    )
    {
        _bones = bones;
        _seen = bones[..count];
        _count = count;
        _parents = parents;
        _parentSlots = parentSlots;
        _order = order;
        _versions = new int[count];
        _above = above;
        _aboveParents = Array.ConvertAll(above, t => t.Parent);
        _aboveVersions = new int[above.Length];
        Worlds = new Matrix4x4[count];
        HasLostBones = lost;
    }

    /// <summary>Each bone's world pose, by its slot, as of the last <see cref="Pose"/>.</summary>
    public Matrix4x4[] Worlds { get; }

    /// <summary>A slot is empty or its bone destroyed: the plain walk to the root serves such a mesh.</summary>
    public bool HasLostBones { get; }

    /// <summary>Made for this bone array, and the tree it was made from still has the same shape.</summary>
    public bool Fits(Transform[] bones, int count)
    {
        if (!ReferenceEquals(bones, _bones) || count != _count)
            return false;
        if (HasLostBones)
            return true;
        for (var i = 0; i < count; i++)
        {
            var bone = bones[i];
            if (
                !ReferenceEquals(bone, _seen[i])
                || bone is null
                || bone.IsDestroyed
                || !ReferenceEquals(bone.Parent, _parents[i])
            )
                return false;
        }
        for (var i = 0; i < _above.Length; i++)
            if (!ReferenceEquals(_above[i].Parent, _aboveParents[i]))
                return false;
        return true;
    }

    /// <summary>Whether a bone or a transform above them moved since the last <see cref="Pose"/>.</summary>
    public bool Moved()
    {
        for (var i = 0; i < _count; i++)
            if (_bones[i].Version != _versions[i])
                return true;
        for (var i = 0; i < _above.Length; i++)
            if (_above[i].Version != _aboveVersions[i])
                return true;
        return false;
    }

    /// <summary>Works out every bone's world pose, parents before children, and notes the versions it used.</summary>
    public void Pose()
    {
        foreach (var i in _order)
        {
            var bone = _bones[i];
            var parent = _parentSlots[i];
            Worlds[i] = parent >= 0 ? bone.LocalMatrix * Worlds[parent] : bone.LocalToWorld;
            _versions[i] = bone.Version;
        }
        for (var i = 0; i < _above.Length; i++)
            _aboveVersions[i] = _above[i].Version;
    }

    public static SkeletonPose Of(Transform[] bones, int count, Transform figure)
    {
        for (var i = 0; i < count; i++)
            if (bones[i] is null || bones[i].IsDestroyed)
                return new SkeletonPose(bones, count, [], [], [], [], lost: true);
        var slots = new Dictionary<Transform, int>(count, ReferenceEqualityComparer.Instance);
        for (var i = 0; i < count; i++)
            slots.TryAdd(bones[i], i);
        var parents = new Transform?[count];
        var parentSlots = new int[count];
        var depths = new int[count];
        var above = new List<Transform>();
        var seen = new HashSet<Transform>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < count; i++)
        {
            var bone = bones[i];
            parents[i] = bone.Parent;
            parentSlots[i] = bone.Parent is { } p && slots.TryGetValue(p, out var slot) ? slot : -1;
            for (var t = bone.Parent; t is not null; t = t.Parent)
            {
                depths[i]++;
                if (!slots.ContainsKey(t) && seen.Add(t))
                    above.Add(t);
            }
        }
        // The figure's own pose stands in for any slot past the bones.
        for (var t = figure; t is not null; t = t.Parent)
            if (!slots.ContainsKey(t) && seen.Add(t))
                above.Add(t);
        var order = new int[count];
        for (var i = 0; i < count; i++)
            order[i] = i;
        // A parent sits higher in the tree than its children, so by depth every parent comes first.
        Array.Sort(depths, order);
        return new SkeletonPose(bones, count, parents, parentSlots, order, [.. above], lost: false);
    }
}
