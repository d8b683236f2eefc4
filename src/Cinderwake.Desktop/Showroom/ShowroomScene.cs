/*
 * Assembles a small world in code. Build sets fog, shadow and sky values on the world's render
 * environment, creates one root object and hangs light, camera, ground, props, skyline, figure and
 * particle effects beneath it; BuildPortrait runs the same build and then moves the camera. Solid
 * scenery is gathered in a ShapeBuilder, built into a mesh and handed to Static, which makes the
 * object and its renderer. Positions are tied together by hand: barrel, sparks and smoke share one
 * spot, and must be moved together.
 */
using System.Numerics;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using static Cinderwake.Desktop.Showroom.Palette;

namespace Cinderwake.Desktop.Showroom;

/// <summary>
/// A desert roadside under a low sun with one soldier in it: the renderer's proving ground until the game's own
/// stages are in.
/// </summary>
public static class ShowroomScene
{
    /// <summary>The soldier up close, turned three-quarters to the camera.</summary>
    public static GameObject BuildPortrait(World world)
    {
        var root = Build(world);
        // Build has to run first: the main camera is looked up globally, and the code relies on
        // the tagged one Build has just added.
        var camera = Engine.Rendering.Camera.Main!;
        camera.Transform.Position = new Vector3(-1.5f, 1.45f, -2.9f);
        // Aimed after the move, because the direction depends on where the camera stands.
        camera.Transform.LookAt(new Vector3(0, 0.95f, 0));
        camera.FieldOfView = 38;
        return root;
    }

    public static GameObject Build(World world)
    {
        var env = RenderSystem.Of(world).Environment;
        // These settings belong to the world's render environment, not to the root, so removing
        // the returned root does not undo them.
        env.Fog.Start = 18;
        env.Fog.End = 120;
        env.ShadowDistance = 24;
        // Points about 9 degrees above the horizon towards +z, the way the camera looks. The
        // light's own angle is set separately in Sun, so keep the two in mind together.
        env.Sky.SunDiscDirection = new Vector3(0.35f, 0.16f, 1f);
        var root = GameObject.Create("showroom", null);
        Sun(root.Transform);
        Camera(root.Transform);
        Ground(root.Transform);
        Props(root.Transform);
        Skyline(root.Transform);
        Figure.Build(root.Transform, new Vector3(0, 0, 0), 160);
        Effects(root.Transform);
        return root;
    }

    private static void Sun(Transform parent)
    {
        var sun = GameObject.Create("sun", parent);
        sun.Transform.LocalRotation = Rotation.Euler(34, 62, 0);
        var light = sun.AddComponent<Light>();
        light.Color = new Vector3(1f, 0.86f, 0.68f);
        light.Intensity = 0.85f;
    }

    private static void Camera(Transform parent)
    {
        var go = GameObject.Create("Main Camera", parent);
        // BuildPortrait reaches this camera through Camera.Main, which goes by the tag. The longer
        // name is needed because the method called Camera hides the type in an expression; as a
        // type argument below, the short name works.
        go.Tag = Engine.Rendering.Camera.MainCameraTag;
        go.Transform.LocalPosition = new Vector3(-1.6f, 1.75f, -5.4f);
        go.Transform.LookAt(new Vector3(0.1f, 1.05f, 0));
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 42;
        camera.NearClipPlane = 0.1f;
        // Must reach past the skyline: its farthest possible corner is a little under 300 units
        // from this camera.
        camera.FarClipPlane = 400;
    }

    private static void Ground(Transform parent)
    {
        var b = new ShapeBuilder();
        // The road runs along z; sand either side, cut in slabs so the light breaks on them.
        b.Face(
            [new(-2.6f, 0, -30), new(-2.6f, 0, 160), new(2.6f, 0, 160), new(2.6f, 0, -30)],
            Asphalt,
            Matrix4x4.Identity
        );
        // Dashes 2.5 long with gaps of 3.5, lifted 0.01 so that they do not share the road's plane
        // and flicker against it. The first starts at -28 and the last at 158, ending at 160.5,
        // just past the end of the road.
        for (var z = -28f; z < 160; z += 6)
            b.Face(
                [
                    new(-0.07f, 0.01f, z),
                    new(-0.07f, 0.01f, z + 2.5f),
                    new(0.07f, 0.01f, z + 2.5f),
                    new(0.07f, 0.01f, z),
                ],
                Stripe,
                Matrix4x4.Identity
            );
        foreach (var side in new[] { -1f, 1f })
        {
            var inner = side * 2.6f;
            var outer = side * 90f;
            // Face takes its front from the winding, so both lists start at their smallest x (-90
            // on the left, 2.6 on the right) and run the same way round. One order of inner and
            // outer for both sides would turn one strip face down.
            Vector3[] quad =
                side < 0
                    ? [new(outer, -0.02f, -30), new(outer, -0.02f, 160), new(inner, 0, 160), new(inner, 0, -30)]
                    : [new(inner, 0, -30), new(inner, 0, 160), new(outer, -0.02f, 160), new(outer, -0.02f, -30)];
            b.Face(quad, Sand, Matrix4x4.Identity);
        }
        Static(parent, "ground", b.Build("ground"), new Material("s_ground")).CastShadows = false;
    }

    private static void Props(Transform parent)
    {
        // BevelBox centres a box on the origin, so it is raised by its half height to stand on y =
        // 0. The other props do the same, which lets Static place them with a y of 0.
        var barrier = new ShapeBuilder().BevelBox(
            new(1.3f, 0.32f, 0.22f),
            0.06f,
            Concrete,
            Matrix4x4.CreateTranslation(0, 0.32f, 0),
            taper: 0.7f
        );
        // Five slanted marks from x = -0.9 to 0.9, turned first and then moved. The taper matters
        // for their depth: at y = 0.36 the barrier is scaled by 1 - 0.3 * 0.5625 = 0.83, so its
        // face lies at z = -0.183, and marks reaching from -0.175 to -0.195 stand just proud of
        // it. A new taper or height needs a new z.
        for (var i = 0; i < 5; i++)
            barrier.BevelBox(
                new(0.12f, 0.06f, 0.01f),
                0.01f,
                Hazard,
                Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateTranslation(-0.9f + i * 0.45f, 0.36f, -0.185f)
            );
        Static(parent, "barrier", barrier.Build("barrier"), new Material("s_barrier"), new(0.4f, 0, 1.6f), 8);

        var crate = new ShapeBuilder()
            .BevelBox(new(0.45f, 0.45f, 0.45f), 0.05f, Crate, Matrix4x4.CreateTranslation(0, 0.45f, 0))
            .BevelBox(new(0.47f, 0.06f, 0.47f), 0.02f, SandDark, Matrix4x4.CreateTranslation(0, 0.45f, 0))
            .Build("crate");
        // The crates share one mesh and one material, so a change to either shows on all of them.
        var crateMaterial = new Material("w_crate");
        Static(parent, "crate", crate, crateMaterial, new(-2.2f, 0, 5.5f), 20);
        Static(parent, "crate", crate, crateMaterial, new(-2.9f, 0, 6.3f), -10);
        Static(parent, "crate", crate, crateMaterial, new(3.4f, 0, 11f), 35);

        // A bevel of 0.1 on a half width of 0.28 cuts the corners deep enough to give an
        // eight-sided outline from above.
        var barrel = new ShapeBuilder()
            .BevelBox(new(0.28f, 0.42f, 0.28f), 0.1f, Barrel, Matrix4x4.CreateTranslation(0, 0.42f, 0))
            .BevelBox(new(0.29f, 0.05f, 0.29f), 0.04f, Hazard, Matrix4x4.CreateTranslation(0, 0.5f, 0))
            .Build("barrel");
        Static(parent, "barrel", barrel, new Material("m_barrel"), new(2.1f, 0, 4.2f), 0);

        var house = new ShapeBuilder()
            .BevelBox(new(2.2f, 2.6f, 2.4f), 0.08f, Wall, Matrix4x4.CreateTranslation(0, 2.6f, 0))
            .BevelBox(new(2.35f, 0.12f, 2.55f), 0.04f, SandDark, Matrix4x4.CreateTranslation(0, 5.2f, 0));
        // Four windows, at heights 1.6 and 3.6, on the -x wall only. The wall is at x = -2.2 and
        // the panes reach to -2.23, so they show in front of it. BevelBox limits their bevel to
        // 95% of the smallest half size.
        for (var y = 0; y < 2; y++)
        for (var z = 0; z < 2; z++)
            house.BevelBox(
                new(0.02f, 0.38f, 0.3f),
                0.01f,
                Window,
                Matrix4x4.CreateTranslation(-2.21f, 1.6f + y * 2f, -1f + z * 2f)
            );
        var houseMesh = house.Build("house");
        var houseMaterial = new Material("s_house");
        Static(parent, "house", houseMesh, houseMaterial, new(8.5f, 0, 16), 0);
        // This house stands on the other side of the road, so it is turned by 180 degrees to bring
        // its windowed wall round to face the road.
        Static(parent, "house", houseMesh, houseMaterial, new(-9, 0, 24), 180);
        Static(parent, "house", houseMesh, houseMaterial, new(9.5f, 0, 34), 0);
    }

    private static void Skyline(Transform parent)
    {
        var b = new ShapeBuilder();
        var random = new Engine.Timing.GameRandom(11);
        for (var i = 0; i < 14; i++)
        {
            // Centres are 23 apart, and the shifts can widen that to 35 at most. Since width is
            // measured to each side and is at least 22, neighbouring ridges still overlap and
            // leave no gap. The order of the random calls matters too: adding or moving one
            // changes the ridges after it.
            var x = -150 + i * 23 + random.Range(-6f, 6f);
            var height = random.Range(14f, 34f);
            var width = random.Range(22f, 40f);
            var depth = 170 + random.Range(0f, 40f);
            var color = i % 2 == 0 ? Mountain : MountainFar;
            // Two faces of a ridge, so the sun lights one and not the other.
            b.Face(
                [new(x - width, 0, depth), new(x, height, depth - 8), new(x, 0, depth - 14)],
                color,
                Matrix4x4.Identity
            );
            // The second face is slightly darker. Scaling the colour also scales alpha to 0.92, so
            // 0.08 is added back to keep it at 1.
            b.Face(
                [new(x, 0, depth - 14), new(x, height, depth - 8), new(x + width, 0, depth)],
                color * 0.92f + new Vector4(0, 0, 0, 0.08f),
                Matrix4x4.Identity
            );
        }
        // The ridges stand at least 156 units out, far beyond the shadow distance of 24 set in
        // Build.
        var ridges = Static(parent, "skyline", b.Build("skyline"), new Material("s_skyline"));
        ridges.CastShadows = false;
    }

    private static void Effects(Transform parent)
    {
        var dust = GameObject.Create("dust", parent);
        dust.Transform.LocalPosition = new Vector3(0.3f, 0.05f, 0.4f);
        // Tips the object's forward axis straight up; the sparks use -70 and so lean 20 degrees
        // off the vertical.
        dust.Transform.LocalRotation = Rotation.Euler(-90, 0, 0);
        var puffs = dust.AddComponent<ParticleSystem>();
        puffs.SharedMaterial = new Material("dust", ShaderKind.Particle)
        {
            Color = new Vector4(0.85f, 0.7f, 0.55f, 0.5f),
        };
        puffs.Rate = 6;
        puffs.StartLifetime = new Vector2(1.5f, 2.5f);
        puffs.StartSpeed = new Vector2(0.1f, 0.35f);
        puffs.StartSize = new Vector2(0.3f, 0.6f);
        puffs.EndSize = 2.2f;
        puffs.ShapeRadius = 0.8f;
        puffs.StartColor = new Vector4(1, 1, 1, 0.55f);
        puffs.EndColor = new Vector4(1, 1, 1, 0);

        var sparks = GameObject.Create("sparks", parent);
        // Same x and z as the barrel in Props, whose top is at 0.84; sparks and smoke start just
        // above it.
        sparks.Transform.LocalPosition = new Vector3(2.1f, 0.95f, 4.2f);
        sparks.Transform.LocalRotation = Rotation.Euler(-70, 0, 0);
        var burst = sparks.AddComponent<ParticleSystem>();
        burst.SharedMaterial = new Material("sparks", ShaderKind.Additive) { Color = new Vector4(1f, 0.65f, 0.25f, 1) };
        burst.Rate = 30;
        burst.StartLifetime = new Vector2(0.3f, 0.7f);
        burst.StartSpeed = new Vector2(2f, 4f);
        burst.StartSize = new Vector2(0.04f, 0.07f);
        burst.Gravity = 0.6f;
        burst.ConeAngle = 35;
        burst.StretchBySpeed = 0.04f;
        burst.EndColor = new Vector4(1, 0.3f, 0.1f, 0);

        var smoke = GameObject.Create("smoke", parent);
        smoke.Transform.LocalPosition = new Vector3(2.1f, 1f, 4.2f);
        smoke.Transform.LocalRotation = Rotation.Euler(-90, 0, 0);
        var column = smoke.AddComponent<ParticleSystem>();
        column.SharedMaterial = new Material("smoke", ShaderKind.Particle)
        {
            Color = new Vector4(0.3f, 0.28f, 0.3f, 0.7f),
        };
        column.Rate = 8;
        column.StartLifetime = new Vector2(2f, 3f);
        column.StartSpeed = new Vector2(0.8f, 1.2f);
        column.StartSize = new Vector2(0.4f, 0.6f);
        column.EndSize = 3;
        column.ConeAngle = 12;
        column.StartColor = new Vector4(1, 1, 1, 0.8f);
        column.EndColor = new Vector4(1, 1, 1, 0);
        // Runs the effects 4 seconds ahead in small steps, so that the first picture shows them
        // already under way. That is longer than the longest lifetime, 3 seconds for smoke; raise
        // the count if lifetimes grow. It comes last because the steps use the settings made
        // above.
        for (var i = 0; i < 120; i++)
        {
            column.Simulate(1f / 30);
            burst.Simulate(1f / 30);
            puffs.Simulate(1f / 30);
        }
    }

    /// <summary>
    /// Places a mesh under the parent, turned about the vertical by yaw in degrees, and returns the
    /// renderer so that the caller can still change it, as the ground and skyline do to stop
    /// casting shadows.
    /// </summary>
    private static MeshRenderer Static(
        Transform parent,
        string name,
        Mesh mesh,
        Material material,
        Vector3 position = default,
        float yaw = 0
    )
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Rotation.Euler(0, yaw, 0);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.IsStatic = true;
        return renderer;
    }
}
