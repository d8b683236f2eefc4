using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using static Cinderwake.Tests.Rendering.RenderingFixture;

namespace Cinderwake.Tests.Rendering;

public sealed class SkinningTests
{
    public SkinningTests() => World.Start();

    private static (GameObject Root, Transform[] Bones) Skeleton(string name, float armX)
    {
        var root = new GameObject(name);
        var hips = new GameObject("hips");
        hips.Transform.SetParent(root.Transform, false);
        var arm = new GameObject("arm");
        arm.Transform.SetParent(hips.Transform, false);
        arm.Transform.LocalPosition = new Vector3(armX, 0, 0);
        return (root, [hips.Transform, arm.Transform]);
    }

    private static SkinnedMeshRenderer Skinned(Transform[] bones)
    {
        var mesh = Triangle("body");
        mesh.BoneWeights = [new BoneWeight(0, 1), new BoneWeight(1, 1), new BoneWeight(1, 0.5f, 0, 0.5f)];
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(-1, 0, 0)];
        var go = new GameObject("skin");
        var skin = go.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        skin.Bones = bones;
        skin.SharedMaterial = new Material("role_body");
        return skin;
    }

    [Fact]
    public void AtRestThePaletteMapsVerticesOntoThemselves()
    {
        var (_, bones) = Skeleton("a", 1);
        var palette = Skinned(bones).ComputePalette();
        Assert.Equal(2, palette.Length);
        Assert.True(palette[1].IsIdentity || Vector3.Distance(palette[1].Translation, Vector3.Zero) < 1e-5f);
    }

    [Fact]
    public void RebindingByNameFollowsTheOtherSkeleton()
    {
        var (_, own) = Skeleton("own", 1);
        var (other, theirs) = Skeleton("other", 3);
        var skin = Skinned(own);
        Assert.Equal(2, skin.RebindBones(other.Transform));
        Assert.Same(theirs[1], skin.Bones[1]);
        // The other arm sits 2 further out than the rest pose: vertices bound to it follow.
        Assert.Equal(new Vector3(2, 0, 0), skin.ComputePalette()[1].Translation);

        var list = Build();
        Assert.NotNull(list.Meshes[0].Skin);
    }

    [Fact]
    public void BonesWithoutAMatchKeepTheirTransform()
    {
        var (_, own) = Skeleton("own", 1);
        var stranger = new GameObject("stranger");
        var skin = Skinned(own);
        Assert.Equal(0, skin.RebindBones(stranger.Transform));
        Assert.Same(own[0], skin.Bones[0]);
    }
}
