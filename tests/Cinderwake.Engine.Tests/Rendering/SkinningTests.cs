/*
 * Checks the bone palette of a skinned mesh, where entry i is BindPoses[i] times the world matrix
 * of bone i. Skeleton builds a root with hips and an arm, and Skinned binds a three-vertex mesh to
 * the bones it is given. The tests read the palette at rest, after a chain of changes to the
 * hierarchy, and after the bones are matched by name to another skeleton.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using static Cinderwake.Tests.Rendering.RenderingFixture;

namespace Cinderwake.Tests.Rendering;

public sealed class SkinningTests
{
    public SkinningTests() => World.Start();

    /// <summary>
    /// The hips stay at the root's origin and the arm sits armX out along X. Each skeleton uses the
    /// same bone names, which is what lets RebindBones pair them up.
    /// </summary>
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
        // The first vertex follows the hips, the second the arm, and the third is shared half and
        // half.
        mesh.BoneWeights = [new BoneWeight(0, 1), new BoneWeight(1, 1), new BoneWeight(1, 0.5f, 0, 0.5f)];
        // Each bind pose undoes the bone's rest position. The arm is expected at x = 1, hence the
        // -1: with armX = 1 the two cancel, with armX = 3 a shift of 2 is left.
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

    /// <summary>
    /// The palette follows every change that moves a bone, whatever moved: a bone, the figure above the skeleton, a
    /// bone given a new parent, a new parent of the figure, a slot given another bone, a destroyed bone; and stays
    /// put while nothing moves.
    /// Bones are listed children first, as a mesh may name them.
    /// </summary>
    [Fact]
    public void ThePaletteFollowsEveryMoveOfTheSkeletonAndWhatCarriesIt()
    {
        var (root, bones) = Skeleton("a", 1);
        var hand = new GameObject("hand").Transform;
        hand.SetParent(bones[1], false);
        hand.LocalPosition = new Vector3(0.5f, 0, 0);
        // The hand comes before the arm that carries it, and the arm before the hips, so the
        // palette cannot count on a parent's slot being handled first.
        var skin = Skinned([hand, bones[1], bones[0]]);
        skin.SharedMesh!.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(-1, 0, 0), Matrix4x4.Identity];
        var carrier = new GameObject("carrier").Transform;
        var spare = new GameObject("spare").Transform;
        spare.SetParent(bones[0], false);
        spare.LocalPosition = new Vector3(0, 2, 0);
        // The moves build on one another: each starts from the state the last one left. The two
        // idle steps check that the palette also stays right when nothing has changed since the
        // previous call.
        var moves = new (string What, Action Move)[]
        {
            ("nothing", () => { }),
            ("the arm turns", () => bones[1].LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0)),
            ("nothing again", () => { }),
            ("the figure walks", () => root.Transform.Position = new Vector3(2, 0, 5)),
            ("the arm's slot takes another bone", () => skin.Bones[1] = spare),
            ("the hand moves to the hips", () => hand.SetParent(bones[0], false)),
            ("the figure is carried", () => root.Transform.SetParent(carrier, true)),
            ("the carrier moves", () => carrier.Position = new Vector3(0, 3, 0)),
            ("the hand is gone", () => EngineObject.DestroyImmediate(hand.GameObject)),
            ("the carrier turns", () => carrier.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0, 0)),
        };
        var fallback = skin.Transform;
        foreach (var (what, move) in moves)
        {
            move();
            var palette = skin.ComputePalette().ToArray();
            for (var i = 0; i < palette.Length; i++)
            {
                var bone = skin.Bones[i];
                // The expected pose is worked out afresh from the hierarchy. A slot whose bone is
                // null or destroyed falls back to the renderer's own transform; a destroyed bone
                // is still a non-null reference, so both need testing.
                var pose = bone is null || bone.IsDestroyed ? fallback.LocalToWorld : bone.LocalToWorld;
                var expected = skin.SharedMesh.BindPoses[i] * pose;
                // Comparing the translation and the turned X axis catches wrong places and wrong
                // turns alike, since the rotations in the list are all yaw, which swings that
                // axis.
                Assert.True(
                    Vector3.Distance(expected.Translation, palette[i].Translation) < 1e-5f
                        && Vector3.Distance(
                            Vector3.TransformNormal(Vector3.UnitX, expected),
                            Vector3.TransformNormal(Vector3.UnitX, palette[i])
                        ) < 1e-5f,
                    $"after '{what}', bone {i}: {palette[i].Translation} instead of {expected.Translation}"
                );
            }
        }
    }

    [Fact]
    public void RebindingByNameFollowsTheOtherSkeleton()
    {
        var (_, own) = Skeleton("own", 1);
        var (other, theirs) = Skeleton("other", 3);
        var skin = Skinned(own);
        // The result counts the bones that found a match, here the hips and the arm.
        Assert.Equal(2, skin.RebindBones(other.Transform));
        Assert.Same(theirs[1], skin.Bones[1]);
        // The other arm sits 2 further out than the rest pose: vertices bound to it follow.
        Assert.Equal(new Vector3(2, 0, 0), skin.ComputePalette()[1].Translation);

        var list = Build();
        // The skinned mesh is the only renderer in this world, so it is item 0, and its record
        // must carry a skin.
        Assert.NotNull(list.Meshes[0].Skin);
    }

    [Fact]
    public void BonesWithoutAMatchKeepTheirTransform()
    {
        var (_, own) = Skeleton("own", 1);
        var stranger = new GameObject("stranger");
        var skin = Skinned(own);
        // The stranger has no children named like the bones, so nothing matches and the slots keep
        // the skeleton they had.
        Assert.Equal(0, skin.RebindBones(stranger.Transform));
        Assert.Same(own[0], skin.Bones[0]);
    }
}
