/*
 * Sets up one effects scene: six decals on the barrier, a point light, a moving trail and a
 * straight line, all seen by the main camera. Entries offers a single entry, and its Build
 * callback fills the world when the gallery runs that entry. Build must call ShowroomScene.Build
 * before it uses Camera.Main. Mover is what carries the trail along during the 0.6 seconds before
 * the picture.
 */
using System.Numerics;
using Cinderwake.Desktop.Showroom;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Gallery;

/// <summary>The engine's own effect pieces on the showroom: bullet holes, a muzzle flash light, a tracer and an aim line.</summary>
public sealed class EffectsGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        yield return new GalleryEntry("effects", "marks-and-lights", Build) { Seconds = 0.6f };
    }

    private static void Build(GalleryContext context)
    {
        ShowroomScene.Build(context.World);
        var camera = Camera.Main!;
        camera.Transform.Position = new Vector3(1.5f, 1.0f, -0.3f);
        camera.Transform.LookAt(new Vector3(-0.1f, 0.45f, 1.4f));

        // Holes across the barrier's face (it faces -z at z 1.6 - 0.22).
        for (var i = 0; i < 6; i++)
        {
            var hole = GameObject.Create($"hole {i}", null);
            // X runs from -0.5 to 1.0 in steps of 0.3 while y alternates between 0.25 and 0.43.
            // The face lies at z 1.38, so 1.37 keeps the holes 0.01 in front of it.
            Decal.Orient(hole.Transform, new Vector3(-0.5f + i * 0.3f, 0.25f + (i % 2) * 0.18f, 1.37f), -Vector3.UnitZ);
            // The sizes cycle through 0.12, 0.15 and 0.18.
            hole.AddComponent<Decal>().Size = 0.12f + (i % 3) * 0.03f;
        }

        var flash = GameObject.Create("muzzle flash", null);
        flash.Transform.Position = new Vector3(0.55f, 0.9f, 0.9f);
        var light = flash.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Vector3(1f, 0.6f, 0.25f);
        light.Intensity = 2.2f;
        light.Range = 2.5f;
        light.Shadows = false;

        var tracer = GameObject.Create("tracer", null);
        var trail = tracer.AddComponent<TrailRenderer>();
        trail.SharedMaterial = new Material("tracer", ShaderKind.Additive) { Color = new Vector4(1f, 0.85f, 0.45f, 1) };
        trail.Time = 0.5f;
        trail.StartWidth = 0.05f;
        // At 9 units a second along z, the tracer goes from -1 to about 4.4 by the time of the
        // picture.
        tracer.AddComponent<Mover>().Velocity = new Vector3(0.4f, 0.05f, 9f);
        tracer.Transform.Position = new Vector3(0.2f, 1.1f, -1f);

        var aim = GameObject.Create("aim", null).AddComponent<LineRenderer>();
        aim.SharedMaterial = new Material("aim", ShaderKind.Particle) { Color = new Vector4(1f, 0.3f, 0.2f, 0.8f) };
        aim.StartWidth = 0.015f;
        aim.EndWidth = 0.015f;
        aim.SetPositions([new Vector3(-0.4f, 1.2f, -1f), new Vector3(1.5f, 0.8f, 6f)]);
    }

    /// <summary>Moves its object at a fixed speed.</summary>
    public sealed class Mover : Component
    {
        public Vector3 Velocity;

        /// <summary>
        /// Scaling by the frame's time makes the distance depend on elapsed time, not on the number
        /// of frames.
        /// </summary>
        protected override void Update() => Transform.Position += Velocity * World.Current.Time.DeltaTime;
    }
}
