/*
 * Assembles a gun's object tree from a GunShape: the mesh on "body", marker points for muzzle,
 * ejection port and fore-grip, and optionally the animator. Meshes are kept in a static dictionary
 * and shared between guns, while materials are made anew for each object. The markers hang from
 * the root and not from "body", so the clips of GunController, which move only "body", leave them
 * still during a kick.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Models.Weapons;

/// <summary>
/// A gun object, the same for the hand and the first-person view: child 0 "body" (the mesh; for the launcher its
/// child 1 is the rocket), "firePos" and "effect/kaihuo" at the muzzle, "effect/paodanchuang" at the ejection
/// port, "ikr" where the other hand holds, and the gun animator on the root.
/// </summary>
public static class GunModel
{
    private static readonly Dictionary<string, Mesh> Meshes = new(StringComparer.Ordinal);

    public static GameObject Build(string name, GunShape shape, Vector4 accent, bool animated = true)
    {
        var root = new GameObject(name);
        var body = GameObject.Create("body", root.Transform);
        // Shape key, variant and accent together pick the mesh, so variant 1 of "gl" gets a key
        // starting "gl1/". A repeat of the same three reuses the mesh, which keeps the name given
        // by the first caller.
        var key = $"{shape.Key}{shape.Variant}/{accent}";
        if (!Meshes.TryGetValue(key, out var mesh))
        {
            var kit = new MeshKit();
            shape.Build(kit);
            Meshes[key] = mesh = kit.Build(name);
        }
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material("m_" + name);
        if (shape.Key == "gl")
        {
            // An empty object that takes index 0 and so puts the rocket at index 1.
            GameObject.Create("sight", body.Transform);
            var rocket = GameObject.Create("rocket", body.Transform);
            // The rocket's tip lies 0.18 ahead of its origin, so it stands 0.13 out of the muzzle.
            rocket.Transform.LocalPosition = shape.Muzzle - new Vector3(0, 0, 0.05f);
            var rocketRenderer = rocket.AddComponent<MeshRenderer>();
            rocketRenderer.Mesh = Rocket();
            rocketRenderer.SharedMaterial = new Material("m_rocket");
        }
        Point(root.Transform, "firePos", shape.Muzzle);
        var effect = GameObject.Create("effect", root.Transform);
        Point(effect.Transform, "kaihuo", shape.Muzzle);
        Point(effect.Transform, "paodanchuang", shape.Port).LocalRotation = Engine.Maths.Rotation.Euler(shape.PortTurn);
        Point(root.Transform, "ikr", shape.ForeGrip);
        if (animated)
            root.AddComponent<Animator>().Controller = shape.Key == "sg" ? GunController.Pump : GunController.Shared;
        return root;
    }

    /// <summary>A rocket with its warhead forward (+z), fins at the back.</summary>
    public static Mesh Rocket()
    {
        // Gun keys contain a slash, so this plain key cannot collide with one.
        if (Meshes.TryGetValue("rocket", out var mesh))
            return mesh;
        var kit = new MeshKit();
        // Lathe profiles run along y; this quarter turn sends +y to +z, so larger heights end up
        // nearer the nose.
        var along = Matrix4x4.CreateRotationX(MathF.PI / 2);
        kit.Lathe(
            [
                new(0.0f, -0.2f),
                new(0.03f, -0.18f),
                new(0.03f, 0.02f),
                new(0.045f, 0.05f),
                new(0.045f, 0.1f),
                new(0, 0.18f),
            ],
            8,
            Colors.OliveDark,
            along
        );
        kit.Lathe([new(0.046f, 0.06f), new(0.046f, 0.09f)], 8, Colors.Hazard, along);
        // The offset from the axis comes first and the turn second, which spreads the fins at 0,
        // 90, 180 and 270 degrees. In the reverse order they would all sit at the same spot above
        // the axis.
        for (var i = 0; i < 4; i++)
            kit.Box(
                new(0.004f, 0.035f, 0.04f),
                Colors.Black,
                Matrix4x4.CreateTranslation(0, 0.04f, -0.16f) * Matrix4x4.CreateRotationZ(MathF.PI / 2 * i)
            );
        return Meshes["rocket"] = kit.Build("rocket");
    }

    /// <summary>
    /// Returns the new transform so the caller can go on to turn it, as the ejection port does.
    /// </summary>
    private static Transform Point(Transform parent, string name, Vector3 position)
    {
        var point = GameObject.Create(name, parent).Transform;
        point.LocalPosition = position;
        return point;
    }
}
