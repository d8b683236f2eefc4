using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// Draws a mesh bent by a skeleton: vertex weights name bones by index into <see cref="Bones"/>, whose current
/// world poses and the mesh's bind poses give the palette. Bones can be re-bound to another skeleton by name.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Transform[] _bones = [];
    private Matrix4x4[] _palette = [];
    private SkeletonPose _pose = SkeletonPose.Empty;

    /// <summary>The bind poses the palette was last filled with; null when it must be filled again.</summary>
    private Matrix4x4[]? _posedFor;

    public Mesh? SharedMesh { get; set; }

    /// <summary>The bone the bounds follow; the object itself when unset.</summary>
    public Transform? RootBone { get; set; }

    public Transform[] Bones
    {
        get => _bones;
        set => _bones = value ?? [];
    }

    public override Bounds WorldBounds
    {
        get
        {
            var anchor = RootBone ?? Transform;
            return SharedMesh is null
                ? new Bounds(anchor.Position, Vector3.Zero)
                : new Bounds(
                    anchor.Position,
                    SharedMesh.Bounds.Extents * 1.5f + new Vector3(0.2f) + Vector3.Abs(SharedMesh.Bounds.Center)
                );
        }
    }

    /// <summary>
    /// Points each bone at the transform of the same name under <paramref name="skeletonRoot"/> (the first one
    /// found depth first); a bone without a match keeps its old transform. Returns how many were matched.
    /// </summary>
    public int RebindBones(Transform skeletonRoot)
    {
        var matched = 0;
        var bones = (Transform[])_bones.Clone();
        for (var i = 0; i < bones.Length; i++)
        {
            var name = bones[i]?.Name;
            if (name is null)
                continue;
            var found = skeletonRoot.Name == name ? skeletonRoot : skeletonRoot.FindDeep(name);
            if (found is null)
                continue;
            bones[i] = found;
            matched++;
        }
        _bones = bones;
        var root = RootBone?.Name;
        if (root is not null)
            RootBone = skeletonRoot.Name == root ? skeletonRoot : skeletonRoot.FindDeep(root) ?? RootBone;
        return matched;
    }

    /// <summary>
    /// Fills the palette: bind pose then bone pose, one per bone. A bone whose parent is also a bone takes its pose
    /// from its parent's, so each bone costs one step rather than a walk to the root; while no bone, no transform
    /// above them and not the mesh's bind poses changed, the palette is kept as it is.
    /// </summary>
    public ReadOnlySpan<Matrix4x4> ComputePalette()
    {
        var mesh = SharedMesh;
        if (mesh is null)
            return [];
        var count = Math.Min(mesh.BindPoses.Length, _bones.Length);
        if (_palette.Length != mesh.BindPoses.Length)
        {
            _palette = new Matrix4x4[mesh.BindPoses.Length];
            _posedFor = null;
        }
        if (!_pose.Fits(_bones, count))
        {
            _pose = SkeletonPose.Of(_bones, count, Transform);
            _posedFor = null;
        }
        if (_pose.HasLostBones)
            return ComputeEveryBoneFromTheRoot(mesh, count);
        if (ReferenceEquals(_posedFor, mesh.BindPoses) && !_pose.Moved())
            return _palette;
        _pose.Pose();
        var worlds = _pose.Worlds;
        for (var i = 0; i < count; i++)
            _palette[i] = mesh.BindPoses[i] * worlds[i];
        if (count < _palette.Length)
        {
            var fallback = Transform.LocalToWorld;
            for (var i = count; i < _palette.Length; i++)
                _palette[i] = mesh.BindPoses[i] * fallback;
        }
        _posedFor = mesh.BindPoses;
        return _palette;
    }

    // A destroyed bone or an empty slot takes the figure's own pose; rare, so done the plain way every time.
    private Matrix4x4[] ComputeEveryBoneFromTheRoot(Mesh mesh, int count)
    {
        var fallback = Transform.LocalToWorld;
        for (var i = 0; i < _palette.Length; i++)
        {
            var bone = i < count ? _bones[i] : null;
            _palette[i] = mesh.BindPoses[i] * (bone is null || bone.IsDestroyed ? fallback : bone.LocalToWorld);
        }
        _posedFor = null;
        return _palette;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        _palette = [];
        _pose = SkeletonPose.Empty;
        _posedFor = null;
    }

    internal override void Collect(DrawList list)
    {
        var mesh = SharedMesh;
        var materials = SharedMaterials;
        if (mesh is null || materials.Length == 0 || mesh.Indices.Length == 0)
            return;
        ComputePalette();
        var bounds = WorldBounds;
        var world = Transform.LocalToWorld;
        var skinned = mesh.BoneWeights.Length == mesh.VertexCount && _palette.Length > 0;
        for (var i = 0; i < mesh.SubMeshCount; i++)
        {
            ref var item = ref list.Meshes.Add();
            item.Mesh = mesh;
            item.SubMesh = i;
            item.Material = materials[Math.Min(i, materials.Length - 1)];
            item.World = world;
            item.Skin = skinned ? _palette : null;
            item.WorldBounds = bounds;
            item.Layer = GameObject.Layer;
            item.CastShadows = CastShadows;
            item.ReceiveShadows = ReceiveShadows;
            item.Source = this;
        }
    }
}
