using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Enemies;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Models.Props;

/// <summary>
/// The crates that come down under a parachute in the activity modes: two explosive ones (fuel and shock) that
/// land and wait to be shot, and the golden skill crate that pays only when it is shot before it lands. The root
/// stays on the ground with the exploder; its child "crate" carries the look and the shootable shell and falls.
/// </summary>
public static class AirdropCrates
{
    public const string FuelCrate = "template/airdrop_oil_01";
    public const string ShockCrate = "template/airdrop_shock_01";
    public const string SkillCrate = "template/airdrop_skill_01";

    /// <summary>Height the crate starts at and how long it takes to come down.</summary>
    public const float DropHeight = 9f;
    public const float FallSeconds = 3.2f;

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static void Register()
    {
        Assets.RegisterTemplate(
            FuelCrate,
            () => Build("airdrop_oil_01", Exploder.ExploderType.AirdropOil, Hex(0xC8463A), Hazard)
        );
        Assets.RegisterTemplate(
            ShockCrate,
            () => Build("airdrop_shock_01", Exploder.ExploderType.AirdropElectronic, Hex(0x2E5E9E), Cyan)
        );
        Assets.RegisterTemplate(
            SkillCrate,
            () => Build("airdrop_skill_01", Exploder.ExploderType.AirdropSkill, Gold, White)
        );
    }

    private static GameObject Build(string name, Exploder.ExploderType type, Vector4 paint, Vector4 mark)
    {
        var root = new GameObject(name);
        root.AddComponent<Exploder>().Type = type;
        var crate = GameObject.Create("crate", root.Transform);
        crate.Layer = Layers.NameToLayer("Bunker");
        var k = new MeshKit();
        k.Box(new(0.45f, 0.4f, 0.45f), paint, T(0, 0.4f, 0), bevel: 0.05f);
        foreach (var y in new[] { 0.12f, 0.68f })
            k.Box(new(0.47f, 0.05f, 0.47f), Shade(paint, 0.65f), T(0, y, 0), bevel: 0.015f);
        // The kind's sign on the face toward the player and on the lid.
        k.Box(new(0.16f, 0.16f, 0.01f), mark, Matrix4x4.CreateRotationZ(MathF.PI / 4) * T(0, 0.4f, -0.46f));
        k.Box(new(0.16f, 0.01f, 0.16f), mark, Matrix4x4.CreateRotationY(MathF.PI / 4) * T(0, 0.81f, 0));
        var renderer = crate.AddComponent<MeshRenderer>();
        renderer.Mesh = k.Build(name);
        renderer.SharedMaterial = new Material("w_" + name);
        // The parachute: four cords up to a ribbed canopy, folding away as the crate lands.
        var chute = GameObject.Create("chute", crate.Transform);
        var c = new MeshKit();
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            c.Limb(
                new(x * 0.4f, 0.8f, z * 0.4f),
                new(x * 0.9f, 2.2f, z * 0.9f),
                0.012f,
                0.012f,
                White,
                Matrix4x4.Identity,
                4
            );
        c.Lathe(
            [new(1.25f, 2.15f), new(1.05f, 2.5f), new(0.6f, 2.72f), new(0, 2.8f)],
            12,
            type == Exploder.ExploderType.AirdropSkill ? Ember : White,
            Matrix4x4.Identity
        );
        var cloth = chute.AddComponent<MeshRenderer>();
        cloth.Mesh = c.Build(name + "_chute");
        cloth.SharedMaterial = new Material("w_" + name + "_chute");
        var box = crate.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.9f, 0.8f, 0.9f);
        box.Center = new Vector3(0, 0.4f, 0);
        crate.AddComponent<ShlterBeShoot>();
        var fall = new AnimationClip("fall") { Length = FallSeconds };
        fall.Track("crate")
            .Key(0, Rotation.Euler(0, 0, 6), new Vector3(0, DropHeight, 0))
            .Key(FallSeconds * 0.5f, Rotation.Euler(0, 0, -5), new Vector3(0, DropHeight * 0.5f, 0))
            .Key(FallSeconds, Quaternion.Identity, Vector3.Zero);
        fall.Track("crate/chute")
            .Key(0, scale: Vector3.One)
            .Key(FallSeconds * 0.85f, scale: Vector3.One)
            .Key(FallSeconds, scale: new Vector3(0.01f));
        var clips = root.AddComponent<ClipAnimation>();
        clips.PlayAutomatically = false;
        clips.Clip = fall;
        return root;
    }
}
