/*
 * Ties each asset path to a builder that assembles a small tree of game objects in code. A builder
 * fills a MeshKit with shapes, AddMesh turns the kit into a mesh on a child object, and a looping
 * clip is attached to the root. The clips find what they move by child path, such as "model/body",
 * so a child's name and its track must change together. The clips move children and leave the
 * root's own transform free for placement.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Models.Props;

/// <summary>The support drone, and the things enemies drop: gold, the blood packet, materials and equipment crates.</summary>
public static class LootAndDrone
{
    public const string Drone = "weapon/drone_01";
    /// <summary>
    /// Inside this class the plain name Gold means this path and hides the colour brought in by the
    /// static using, so the colour has to be written Colors.Gold.
    /// </summary>
    public const string Gold = "drop/gold_01";
    public const string BloodPacket = "drop/blood_01";
    public const string Material = "drop/material_01";
    public const string EquipmentCrate = "drop/equip_01";

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static void Register()
    {
        Assets.RegisterTemplate(Drone, BuildDrone);
        Assets.RegisterTemplate(Gold, () => Loot("gold_01", k => Coins(k)));
        Assets.RegisterTemplate(BloodPacket, () => Loot("blood_01", k => Packet(k)));
        Assets.RegisterTemplate(
            Material,
            () => Loot("material_01", k => k.Box(new(0.12f, 0.12f, 0.12f), Hex(0x7FD8FF), T(0, 0.14f, 0), bevel: 0.04f))
        );
        Assets.RegisterTemplate(EquipmentCrate, () => Loot("equip_01", k => EquipmentBox(k)));
    }

    /// <summary>A quad-rotor: child 0 the rotors, child 1 the body mesh; a gun under the nose with "firePos"; it bobs.</summary>
    /// <summary>Where the drone is drawn from its hover point, ahead along its heading, and how large.</summary>
    private static readonly Vector3 DrawnAhead = new(0, 0, 1.2f);

    /// <summary>
    /// Scales the model child only; anything placed directly under the root has to apply it by
    /// hand, as firePos does.
    /// </summary>
    private const float DrawnScale = 0.65f;

    private static GameObject BuildDrone()
    {
        var root = new GameObject("drone_01");
        // The drone hovers over the soldier's head, a few metres before the camera: drawn small and a little ahead
        // of its hover point, it reads as a drone at the soldier's shoulder instead of filling a corner of the view.
        var model = GameObject.Create("model", root.Transform);
        // The offset sits on the model and not on the body or rotors, because the clip writes the
        // local positions of those two and would overwrite it there.
        model.Transform.LocalPosition = DrawnAhead;
        model.Transform.LocalScale = new Vector3(DrawnScale);
        var rotors = GameObject.Create("rotors", model.Transform);
        var rotorKit = new MeshKit();
        foreach (var (x, z) in new[] { (-0.28f, -0.28f), (0.28f, -0.28f), (-0.28f, 0.28f), (0.28f, 0.28f) })
        {
            rotorKit.Cylinder(0.03f, 0.06f, 6, Gunmetal, T(x, 0.06f, z));
            rotorKit.Box(new(0.15f, 0.005f, 0.02f), Steel, T(x, 0.12f, z));
            rotorKit.Box(new(0.02f, 0.005f, 0.15f), Steel, T(x, 0.12f, z));
            // A profile of (radius, height) points that never reaches radius 0 gives an open band,
            // here a guard ring just outside the blades.
            rotorKit.Lathe([new(0.16f, 0.08f), new(0.17f, 0.1f)], 10, Cyan, T(x, 0, z));
        }
        AddMesh(rotors, rotorKit, "drone_rotors");
        var body = GameObject.Create("body", model.Transform);
        var k = new MeshKit();
        k.Box(new(0.16f, 0.06f, 0.2f), Olive, T(0, 0.05f, 0), bevel: 0.03f, taper: 0.8f);
        k.Box(new(0.1f, 0.03f, 0.06f), Visor, T(0, 0.07f, 0.18f), bevel: 0.015f);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            k.Limb(
                new(x * 0.08f, 0.05f, z * 0.1f),
                new(x * 0.28f, 0.07f, z * 0.28f),
                0.02f,
                0.015f,
                OliveDark,
                Matrix4x4.Identity,
                4
            );
        // The quarter turn about X lays the upright cylinder along z. It comes before the
        // translation, so the barrel turns about its own origin and not about the drone's.
        k.Cylinder(0.015f, 0.14f, 6, Black, Matrix4x4.CreateRotationX(MathF.PI / 2) * T(0, -0.02f, 0.1f));
        AddMesh(body, k, "drone_body");
        // Hangs on the root, so it inherits neither the model's offset nor its scale and repeats
        // both: 0.26 * 0.65 + 1.2 puts it at z = 1.369. It also stays still while the body bobs.
        GameObject.Create("firePos", root.Transform).Transform.LocalPosition =
            DrawnAhead + new Vector3(0, -0.02f, 0.26f) * DrawnScale;
        // First and last keys are equal, so the loop closes without a jump. The rise of 0.04 is in
        // model space, 0.026 once scaled.
        var bob = new AnimationClip("Idle") { Loop = true, Length = 1.6f };
        bob.Track("model/body")
            .Key(0, Quaternion.Identity, Vector3.Zero)
            .Key(0.8f, Rotation.Euler(3, 0, -2), new Vector3(0, 0.04f, 0))
            .Key(1.6f, Quaternion.Identity, Vector3.Zero);
        // Has the same times and heights as the body's track, so the rotors stay attached while
        // only the body tilts.
        bob.Track("model/rotors")
            .Key(0, position: Vector3.Zero)
            .Key(0.8f, position: new Vector3(0, 0.04f, 0))
            .Key(1.6f, position: Vector3.Zero);
        root.AddComponent<ClipAnimation>().Clip = bob;
        return root;
    }

    private static GameObject Loot(string name, Action<MeshKit> shape)
    {
        var root = new GameObject(name);
        var kit = new MeshKit();
        shape(kit);
        AddMesh(GameObject.Create("model", root.Transform), kit, name);
        var spin = new AnimationClip("spin") { Loop = true, Length = 2 };
        // Ends at 359 degrees, which leaves a one-degree step back to 0 on looping. From 180 to
        // 359 is 179 degrees, so the shorter way still runs forward; to 360 both ways would be
        // equally long.
        spin.Track("model")
            .Key(0, Quaternion.Identity, Vector3.Zero)
            .Key(1, Rotation.Euler(0, 180, 0), new Vector3(0, 0.08f, 0))
            .Key(2, Rotation.Euler(0, 359, 0), Vector3.Zero);
        root.AddComponent<ClipAnimation>().Clip = spin;
        return root;
    }

    private static void Coins(MeshKit k)
    {
        // Stands three discs on edge, at x = -0.05, 0 and 0.05, each 0.02 higher and deeper than
        // the last. The profile starts and ends at radius 0, which closes both faces, and the
        // middle coin is darker so that the three stay distinct.
        for (var i = 0; i < 3; i++)
            k.Lathe(
                [new(0, 0), new(0.09f, 0), new(0.1f, 0.015f), new(0.09f, 0.03f), new(0, 0.03f)],
                10,
                i == 1 ? Shade(Colors.Gold, 0.9f) : Colors.Gold,
                Matrix4x4.CreateRotationX(MathF.PI / 2) * T(i * 0.05f - 0.05f, 0.12f + i * 0.02f, i * 0.02f)
            );
        k.Box(new(0.03f, 0.045f, 0.005f), Hex(0xFFF0A0), T(0, 0.14f, -0.04f), bevel: 0.01f);
    }

    private static void Packet(MeshKit k)
    {
        k.Box(new(0.1f, 0.13f, 0.04f), Hex(0xE8EEF2), T(0, 0.15f, 0), bevel: 0.03f);
        // The cross bars are deeper than the packet (0.045 against 0.04) about the same centre, so
        // they show on both its front and its back.
        k.Box(new(0.07f, 0.02f, 0.045f), Red, T(0, 0.15f, 0), bevel: 0.005f);
        k.Box(new(0.02f, 0.07f, 0.045f), Red, T(0, 0.15f, 0), bevel: 0.005f);
    }

    private static void EquipmentBox(MeshKit k)
    {
        k.Box(new(0.2f, 0.12f, 0.14f), OliveDark, T(0, 0.14f, 0), bevel: 0.03f);
        // Slightly wider and deeper than the box, so the band stands out from the sides instead of
        // sharing their planes.
        k.Box(new(0.21f, 0.02f, 0.145f), Ember, T(0, 0.2f, 0), bevel: 0.01f);
        k.Box(new(0.04f, 0.04f, 0.01f), Colors.Gold, T(0, 0.14f, -0.145f), bevel: 0.01f);
    }

    /// <summary>
    /// Call it once the kit is complete: Build copies the kit's lists, so shapes added afterwards
    /// don't reach the mesh.
    /// </summary>
    private static void AddMesh(GameObject go, MeshKit kit, string name)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(name);
        renderer.SharedMaterial = new Material("m_" + name);
    }
}
