/*
 * Builds the object tree of a throwable in one call, shaping either a lathed bottle or a
 * ball-bodied grenade by a flag. Both shapes go into one mesh kit and then share the same
 * renderer, trail and collider setup. Nothing is cached, so each call makes its own mesh and
 * materials.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Models.Weapons;

/// <summary>
/// Thrown things: grenades (child 0 the model with its trail, child 1 a sphere named with "shoulei") and bottles.
/// </summary>
public static class Grenade
{
    public static GameObject Build(string name, Vector4 body, Vector4 band, bool bottle = false)
    {
        var root = new GameObject(name);
        // Created before the collider object, which is what gives the two their child order under
        // the root.
        var model = GameObject.Create("model", root.Transform);
        var kit = new MeshKit();
        if (bottle)
        {
            // Profile heights 0 to 0.22 shifted by -0.1 span -0.1 to 0.12 around the origin; the
            // zero radius at each end closes the shape.
            kit.Lathe(
                [
                    new(0, 0),
                    new(0.05f, 0),
                    new(0.055f, 0.1f),
                    new(0.03f, 0.15f),
                    new(0.015f, 0.17f),
                    new(0.015f, 0.22f),
                    new(0, 0.22f),
                ],
                8,
                body,
                Matrix4x4.CreateTranslation(0, -0.1f, 0)
            );
            kit.Box(new(0.056f, 0.03f, 0.056f), band, Matrix4x4.CreateTranslation(0, -0.04f, 0));
        }
        else
        {
            kit.Ball(0.055f, body, Matrix4x4.Identity, 8, 6);
            // Radius 0.057 against the ball's 0.055 keeps the band showing outside the body.
            kit.Cylinder(0.057f, 0.02f, 8, band, Matrix4x4.CreateTranslation(0, -0.01f, 0));
            kit.Cylinder(0.018f, 0.04f, 6, Colors.Steel, Matrix4x4.CreateTranslation(0, 0.045f, 0));
            kit.Box(new(0.008f, 0.03f, 0.012f), Colors.Steel, Matrix4x4.CreateTranslation(0.03f, 0.055f, 0));
        }
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(name);
        renderer.SharedMaterial = new Material("m_" + name);
        var trail = GameObject.Create("trail", model.Transform).AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        trail.StartWidth = 0.05f;
        trail.StartColor = new Vector4(1, 0.9f, 0.7f, 0.6f);
        trail.SharedMaterial = new Material("trail", ShaderKind.Particle);
        var collider = GameObject.Create("shoulei_col", root.Transform);
        collider.AddComponent<SphereCollider>().Radius = 0.08f;
        return root;
    }
}
