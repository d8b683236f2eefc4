/*
 * Builds a soldier entirely in code: a root object, a tree of bone transforms under it, and one
 * skinned mesh whose parts each follow a single bone. Build walks the bone tables once to make the
 * transforms and their rest matrices, hands those matrices to Body, which places the parts in the
 * figure's own space, and inverts them for the bind poses. Bone numbers tie the tables, Body and
 * FigureIdle together, so a change of order in one must be made in all.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using static Cinderwake.Desktop.Showroom.Palette;

namespace Cinderwake.Desktop.Showroom;

/// <summary>
/// A stand-in soldier: armoured bevelled parts on a twelve-bone skeleton, skinned as one mesh, rifle in both hands.
/// </summary>
public static class Figure
{
    /// <summary>
    /// The length sizes Build's arrays and is the fewest bones FigureIdle will pose, so a new name
    /// needs an entry at the same index in Parents and Offsets.
    /// </summary>
    public static readonly string[] BoneNames =
    [
        "hips",
        "spine",
        "head",
        "upperarm_l",
        "forearm_l",
        "upperarm_r",
        "forearm_r",
        "thigh_l",
        "shin_l",
        "thigh_r",
        "shin_r",
        "gun",
    ];

    // Rest positions of each bone relative to its parent, metres; parent index per bone.
    private static readonly int[] Parents = [-1, 0, 1, 1, 3, 1, 5, 0, 7, 0, 9, 1];

    /// <summary>
    /// Offsets add up along the parents: the head rests at 1.0 + 0.12 + 0.52 = 1.64 m. The gun
    /// hangs from the spine, not from a hand, so turning an arm does not move it.
    /// </summary>
    private static readonly Vector3[] Offsets =
    [
        new(0, 1.0f, 0),
        new(0, 0.12f, 0),
        new(0, 0.52f, 0),
        new(-0.27f, 0.42f, 0),
        new(0, -0.28f, 0.05f),
        new(0.27f, 0.42f, 0),
        new(0, -0.28f, 0.05f),
        new(-0.12f, -0.05f, 0),
        new(0, -0.45f, 0),
        new(0.12f, -0.05f, 0),
        new(0, -0.45f, 0),
        new(0.05f, 0.22f, 0.32f),
    ];

    public static GameObject Build(Transform? parent, Vector3 position, float yawDegrees)
    {
        var root = GameObject.Create("soldier", parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = Engine.Maths.Rotation.Euler(0, yawDegrees, 0);
        var bones = new Transform[BoneNames.Length];
        var rest = new Matrix4x4[BoneNames.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            // Relies on each parent standing before its children in the table; a later one would
            // still be null here.
            var boneParent = Parents[i] < 0 ? root.Transform : bones[Parents[i]];
            bones[i] = GameObject.Create(BoneNames[i], boneParent).Transform;
            bones[i].LocalPosition = Offsets[i];
            // Starts from identity rather than the root's transform, so the rest matrices, and the
            // mesh built on them, do not depend on where the soldier stands or faces.
            rest[i] =
                Matrix4x4.CreateTranslation(Offsets[i]) * (Parents[i] < 0 ? Matrix4x4.Identity : rest[Parents[i]]);
        }
        // A bind pose takes a vertex from figure space into its bone's space, which cancels the
        // bone's rest matrix and leaves the mesh as built while the bones are at rest. Rest
        // matrices are pure translations, so they can be inverted.
        var bindPoses = new Matrix4x4[rest.Length];
        for (var i = 0; i < rest.Length; i++)
            Matrix4x4.Invert(rest[i], out bindPoses[i]);

        var mesh = Body(rest).Build("soldier", bindPoses);
        var skin = GameObject.Create("soldier_body", root.Transform).AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        skin.Bones = bones;
        skin.RootBone = bones[0];
        skin.SharedMaterial = new Material("soldier_a");
        root.AddComponent<FigureIdle>().Bind(bones);
        return root;
    }

    private static ShapeBuilder Body(Matrix4x4[] rest)
    {
        var b = new ShapeBuilder();
        // Row-vector order, first step leftmost: turn the part about its own origin, shift it from
        // the joint, then carry it to the bone's rest place. Swapping the first two would swing
        // the offset round as well.
        Matrix4x4 At(int bone, Vector3 offset, float pitch = 0, float yaw = 0, float roll = 0) =>
            Matrix4x4.CreateFromQuaternion(Engine.Maths.Rotation.Euler(pitch, yaw, roll))
            * Matrix4x4.CreateTranslation(offset)
            * rest[bone];

        // Legs and boots.
        foreach (var (thigh, shin, side) in new[] { (7, 8, -1f), (9, 10, 1f) })
        {
            b.BevelBox(new(0.085f, 0.22f, 0.1f), 0.03f, OliveDark, At(thigh, new(0, -0.21f, 0)), thigh, 0.85f);
            // Placed from the thigh but bound to the shin: 0.44 m down is 0.01 m above the shin's
            // joint, so this part covers the knee and turns with the lower leg.
            b.BevelBox(new(0.09f, 0.07f, 0.1f), 0.025f, Olive, At(thigh, new(0, -0.44f, 0.02f)), shin);
            b.BevelBox(new(0.07f, 0.2f, 0.085f), 0.025f, OliveDark, At(shin, new(0, -0.2f, 0)), shin, 1.2f);
            b.BevelBox(new(0.08f, 0.05f, 0.15f), 0.02f, Boot, At(shin, new(0, -0.45f, 0.04f)), shin);
            b.BevelBox(new(0.05f, 0.12f, 0.05f), 0.015f, Cyan, At(thigh, new(side * 0.09f, -0.18f, 0)), thigh);
        }
        // Belt and hips.
        b.BevelBox(new(0.2f, 0.08f, 0.13f), 0.03f, Boot, At(0, new(0, 0.02f, 0)), 0);
        // Torso: tapered chest, armour plate, backpack, shoulder pads.
        b.BevelBox(new(0.19f, 0.22f, 0.13f), 0.04f, Olive, At(1, new(0, 0.2f, 0)), 1, 1.25f);
        b.BevelBox(new(0.15f, 0.15f, 0.05f), 0.03f, OliveDark, At(1, new(0, 0.24f, 0.13f)), 1, 1.1f);
        b.BevelBox(new(0.03f, 0.08f, 0.02f), 0.01f, Cyan, At(1, new(0, 0.24f, 0.185f)), 1);
        b.BevelBox(new(0.15f, 0.17f, 0.07f), 0.03f, OliveDark, At(1, new(0, 0.22f, -0.19f)), 1);
        foreach (var side in new[] { -1f, 1f })
            b.BevelBox(new(0.1f, 0.06f, 0.11f), 0.03f, Cyan, At(1, new(side * 0.26f, 0.42f, 0), 0, 0, side * -12), 1);
        // Arms reaching forward to the rifle.
        foreach (var (upper, lower) in new[] { (3, 4), (5, 6) })
        {
            b.BevelBox(new(0.06f, 0.14f, 0.065f), 0.02f, OliveDark, At(upper, new(0, -0.13f, 0)), upper);
            // The bones rest without rotation, so the forearm's forward reach is built into the
            // part by its -70° pitch.
            b.BevelBox(new(0.055f, 0.13f, 0.06f), 0.02f, Olive, At(lower, new(0, -0.06f, 0.08f), -70), lower);
            b.BevelBox(new(0.045f, 0.04f, 0.05f), 0.015f, Boot, At(lower, new(0, -0.08f, 0.2f), -70), lower);
        }
        // Head: neck, helmet with visor.
        b.BevelBox(new(0.05f, 0.05f, 0.05f), 0.015f, Skin, At(2, new(0, -0.02f, 0)), 2);
        b.BevelBox(new(0.11f, 0.1f, 0.12f), 0.04f, Olive, At(2, new(0, 0.1f, 0)), 2, 0.9f);
        b.BevelBox(new(0.09f, 0.03f, 0.02f), 0.01f, Cyan, At(2, new(0, 0.09f, 0.12f)), 2);
        b.BevelBox(new(0.125f, 0.02f, 0.135f), 0.01f, OliveDark, At(2, new(0, 0.035f, 0.01f)), 2);
        // Rifle: receiver, barrel, stock, magazine, sight.
        b.BevelBox(new(0.03f, 0.05f, 0.2f), 0.012f, Gunmetal, At(11, new(0, 0, 0.05f)), 11);
        b.BevelBox(new(0.015f, 0.015f, 0.18f), 0.005f, Gunmetal, At(11, new(0, 0.01f, 0.42f)), 11);
        b.BevelBox(new(0.025f, 0.045f, 0.1f), 0.01f, Gunmetal, At(11, new(0, -0.02f, -0.22f)), 11);
        b.BevelBox(new(0.02f, 0.07f, 0.03f), 0.008f, Hazard, At(11, new(0, -0.1f, 0.1f), 10), 11);
        b.BevelBox(new(0.015f, 0.02f, 0.04f), 0.005f, Cyan, At(11, new(0, 0.07f, 0.02f)), 11);
        return b;
    }
}
