using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Models.Figures;

/// <summary>
/// The skeleton every person shares: "Bip001" and its bones in a relaxed standing rest pose (no bone is turned at
/// rest, so clips key rotations from identity). Sizes in metres for a figure about 1.8 tall, facing +z.
/// </summary>
public static class HumanRig
{
    public sealed record BoneDef(string Name, int Parent, Vector3 Offset);

    public static readonly BoneDef[] Definition =
    [
        new(Bones.Root, -1, new(0, 1.0f, 0)),
        new(Bones.Pelvis, 0, Vector3.Zero),
        new(Bones.Spine, 1, new(0, 0.1f, 0)),
        new(Bones.Spine1, 2, new(0, 0.17f, 0)),
        new(Bones.Neck, 3, new(0, 0.27f, 0)),
        new(Bones.Head, 4, new(0, 0.08f, 0.01f)),
        new(Bones.LClavicle, 3, new(-0.07f, 0.21f, 0)),
        new(Bones.LUpperArm, 6, new(-0.14f, 0, 0)),
        new(Bones.LForearm, 7, new(-0.02f, -0.27f, 0)),
        new(Bones.LHand, 8, new(0, -0.25f, 0.01f)),
        new(Bones.RClavicle, 3, new(0.07f, 0.21f, 0)),
        new(Bones.RUpperArm, 10, new(0.14f, 0, 0)),
        new(Bones.RForearm, 11, new(0.02f, -0.27f, 0)),
        new(Bones.RHand, 12, new(0, -0.25f, 0.01f)),
        new(Bones.Weapon, 13, new(0, -0.07f, 0.02f)),
        new(Bones.Back, 3, new(0.02f, 0.14f, -0.2f)),
        new(Bones.LThigh, 1, new(-0.1f, -0.06f, 0)),
        new(Bones.LCalf, 16, new(0, -0.43f, 0.01f)),
        new(Bones.LFoot, 17, new(0, -0.41f, -0.02f)),
        new(Bones.RThigh, 1, new(0.1f, -0.06f, 0)),
        new(Bones.RCalf, 19, new(0, -0.43f, 0.01f)),
        new(Bones.RFoot, 20, new(0, -0.41f, -0.02f)),
    ];

    public static int IndexOf(string name)
    {
        for (var i = 0; i < Definition.Length; i++)
            if (Definition[i].Name == name)
                return i;
        throw new ArgumentException($"No bone '{name}'.", nameof(name));
    }

    /// <summary>The rest position of each bone in the model's space.</summary>
    public static Vector3[] RestPositions()
    {
        var positions = new Vector3[Definition.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var def = Definition[i];
            positions[i] = (def.Parent < 0 ? Vector3.Zero : positions[def.Parent]) + def.Offset;
        }
        return positions;
    }

    /// <summary>Mesh space to bone space at rest, for skinned meshes built in the model's space.</summary>
    public static Matrix4x4[] BindPoses()
    {
        var rest = RestPositions();
        var poses = new Matrix4x4[rest.Length];
        for (var i = 0; i < rest.Length; i++)
            poses[i] = Matrix4x4.CreateTranslation(-rest[i]);
        return poses;
    }

    /// <summary>Builds the bones under <paramref name="parent"/> as its next child; returns them in definition order.</summary>
    public static Transform[] Build(Transform parent)
    {
        var bones = new Transform[Definition.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            var def = Definition[i];
            var bone = GameObject.Create(def.Name, def.Parent < 0 ? parent : bones[def.Parent]);
            bone.Transform.LocalPosition = def.Offset;
            bones[i] = bone.Transform;
        }
        return bones;
    }

    /// <summary>The bone of each definition, found by name below <paramref name="root"/>.</summary>
    public static Transform[] Find(Transform root)
    {
        var bones = new Transform[Definition.Length];
        for (var i = 0; i < bones.Length; i++)
            bones[i] =
                root.FindDeep(Definition[i].Name)
                ?? throw new InvalidOperationException($"Bone '{Definition[i].Name}' missing.");
        return bones;
    }
}
