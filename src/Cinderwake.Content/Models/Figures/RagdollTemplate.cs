using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using B = Cinderwake.Content.Models.Figures.Bones;

namespace Cinderwake.Content.Models.Figures;

/// <summary>
/// The body a person becomes when it dies: the shared skeleton with a rigid body on each limb, jointed to its
/// parent with the swing a human joint allows. The dying figure's mesh, materials and pose are laid on it.
/// </summary>
public static class RagdollTemplate
{
    public const string Path = "template/RigidBodySim";
    public const string FullPath = "template/RigidBody";

    /// <summary>The parts of one ragdoll do not collide with each other.</summary>
    private const int Group = 0x5A6D;

    /// <summary>Each limb: its body's mass, the joint's swing and twist, and whether it points up from its joint.</summary>
    private static readonly (string Bone, float Mass, float Swing, float Twist, bool Up)[] Limbs =
    [
        (B.Pelvis, 16f, 0f, 0f, false),
        (B.Spine1, 16f, 35f, 25f, true),
        (B.Head, 5f, 45f, 40f, true),
        (B.LUpperArm, 3f, 85f, 40f, false),
        (B.RUpperArm, 3f, 85f, 40f, false),
        (B.LForearm, 2f, 75f, 20f, false),
        (B.RForearm, 2f, 75f, 20f, false),
        (B.LThigh, 9f, 60f, 20f, false),
        (B.RThigh, 9f, 60f, 20f, false),
        (B.LCalf, 5f, 70f, 10f, false),
        (B.RCalf, 5f, 70f, 10f, false),
    ];

    public static void Register()
    {
        Engine.Resources.Assets.RegisterTemplate(Path, () => Build("RigidBodySim"));
        Engine.Resources.Assets.RegisterTemplate(FullPath, () => Build("RigidBody"));
    }

    public static GameObject Build(string name)
    {
        var root = PersonModel.Skeleton(name, out var bones);
        // The dying figure's mesh goes here; the part stays hidden until it has one.
        var part = GameObject.Create("body", root.Transform);
        var renderer = part.AddComponent<SkinnedMeshRenderer>();
        renderer.Bones = bones;
        renderer.RootBone = bones[HumanRig.IndexOf(B.Pelvis)];
        part.SetActive(false);
        PersonModel.AddHitColliders(bones, Layers.NameToLayer("Ragdoll"));
        var bodies = new Dictionary<Transform, Rigidbody>();
        foreach (var (bone, mass, swing, twist, up) in Limbs)
        {
            var limb = bones[HumanRig.IndexOf(bone)];
            var body = limb.GameObject.AddComponent<Rigidbody>();
            body.Mass = mass;
            body.CollisionGroup = Group;
            bodies[limb] = body;
            if (Parent(limb, bodies) is not { } parent)
                continue;
            var joint = limb.GameObject.AddComponent<CharacterJoint>();
            joint.ConnectedBody = parent;
            joint.Axis = up ? System.Numerics.Vector3.UnitY : -System.Numerics.Vector3.UnitY;
            joint.SwingLimit = swing;
            joint.TwistLimit = twist;
        }
        return root;
    }

    private static Rigidbody? Parent(Transform limb, Dictionary<Transform, Rigidbody> bodies)
    {
        for (var t = limb.Parent; t is not null; t = t.Parent)
            if (bodies.TryGetValue(t, out var body))
                return body;
        return null;
    }
}
