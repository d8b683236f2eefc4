/*
 * Checks what RenderSystem.Build puts into a DrawList from the current world: cameras, mesh items,
 * effects, the environment and meshes asked for ahead. The constructor starts a new world, then
 * each test places objects and reads the built list. Most go through the fixture's Build, which
 * makes a new list on every call. Tests that care about reusing a list, or about two lists side by
 * side, call the system directly.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using static Cinderwake.Tests.Rendering.RenderingFixture;

namespace Cinderwake.Tests.Rendering;

public sealed class DrawListTests
{
    public DrawListTests() => World.Start();

    [Fact]
    public void CamerasComeInDepthOrderWithTheWeaponCameraOnTop()
    {
        // The cameras are made in the order 5, 0, -1 and expected as -1, 0, 5, so creation order
        // cannot pass for sorting.
        var weapon = CameraAt(Vector3.Zero, Vector3.UnitZ, depth: 5, name: "weapon");
        weapon.CullingMask = Layers.GetMask("ArmGun");
        weapon.ClearFlags = CameraClear.DepthOnly;
        weapon.FieldOfView = 35;
        CameraAt(Vector3.Zero, Vector3.UnitZ, depth: 0, name: "main");
        CameraAt(Vector3.Zero, Vector3.UnitZ, depth: -1, name: "back");
        var list = Build();
        Assert.Equal([-1f, 0f, 5f], Depths(list));
        ref var top = ref list.Cameras[2];
        Assert.Equal(CameraClear.DepthOnly, top.Clear);
        // A culling mask holds one bit per layer, and the layer's number is the position of its
        // bit.
        Assert.Equal(1 << Layers.NameToLayer("ArmGun"), top.CullingMask);

        weapon.Enabled = false;
        Assert.Equal([-1f, 0f], Depths(Build()));
    }

    [Fact]
    public void OnlyEnabledRenderersOnActiveObjectsAreDrawn()
    {
        var shown = MeshAt(new Vector3(0, 0, 5), name: "shown");
        var disabled = MeshAt(new Vector3(1, 0, 5), name: "disabled");
        var hidden = MeshAt(new Vector3(2, 0, 5), name: "hidden");
        disabled.Enabled = false;
        hidden.GameObject.SetActive(false);
        var list = Build();
        Assert.Equal(1, list.Meshes.Count);
        Assert.Same(shown, list.Meshes[0].Source);

        // The object that was switched off returns, while the disabled renderer still stays out:
        // two items, not three.
        hidden.GameObject.SetActive(true);
        Assert.Equal(2, Build().Meshes.Count);
    }

    [Fact]
    public void EachMaterialSlotIsOneItemWithTheObjectsLayerAndPlace()
    {
        var renderer = MeshAt(new Vector3(3, 0, 0));
        renderer.GameObject.Layer = Layers.NameToLayer("Enemy");
        var mesh = Triangle();
        // The same triangle is listed twice and split into two submeshes of three indices,
        // starting at 0 and at 3. One renderer with two material slots must then give two items,
        // in slot order.
        mesh.Indices = [0, 1, 2, 0, 1, 2];
        mesh.SubMeshes = [new SubMesh(0, 3), new SubMesh(3, 3)];
        renderer.Mesh = mesh;
        var body = new Material("m_body");
        var face = new Material("role_face");
        renderer.SharedMaterials = [body, face];
        var list = Build();
        Assert.Equal(2, list.Meshes.Count);
        Assert.Same(body, list.Meshes[0].Material);
        Assert.Same(face, list.Meshes[1].Material);
        Assert.Equal(Layers.NameToLayer("Enemy"), list.Meshes[1].Layer);
        Assert.Equal(new Vector3(3, 0, 0), list.Meshes[0].World.Translation);
        // The triangle's leftmost corner is at local x = 0, so the world box starts at x = 3, less
        // a hair for rounding.
        Assert.True(list.Meshes[0].WorldBounds.Min.X >= 3 - 1e-5f);
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        CameraAt(new Vector3(0, 1, -5), Vector3.Zero).GameObject.Tag = Camera.MainCameraTag;
        new GameObject("sun").AddComponent<Light>();
        for (var i = 0; i < 20; i++)
            MeshAt(new Vector3(i, 0, 0));
        var list = new DrawList();
        var system = RenderSystem.Of(World.Current);
        // Warm-up frames let buffers grow to their working size and first-use costs pass, so the
        // measured loop sees only steady running. The one list is reused throughout, since a new
        // list per frame would itself allocate.
        for (var i = 0; i < 10; i++)
        {
            World.Current.Frame();
            system.Build(list);
        }
        // The counter covers this thread only and does not fall when garbage is collected, so a
        // difference of zero means that 100 frames allocated nothing here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            World.Current.Frame();
            system.Build(list);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A template's meshes asked for ahead reach the next frame's list once, inactive parts and low-detail versions
    /// included: skinned ones with the figures asked for, plain ones (and skins without weights) to upload once.
    /// </summary>
    [Fact]
    public void MeshesAskedForAheadReachTheNextFrameOnce()
    {
        var template = new GameObject("enemy");
        var gun = MeshAt(Vector3.Zero, name: "gun");
        gun.Transform.SetParent(template.Transform, false);
        gun.GameObject.SetActive(false);
        var body = Triangle("body");
        // Weights are what set the body apart from the cape: both sit on a SkinnedMeshRenderer,
        // but only meshes with weights are expected with the 3 figures asked for, the others with
        // 0.
        body.BoneWeights = [new BoneWeight(0, 1), new BoneWeight(0, 1), new BoneWeight(0, 1)];
        body.LowDetail = Triangle("body far");
        body.LowDetail.BoneWeights = body.BoneWeights;
        var cape = Triangle("cape");
        foreach (var mesh in new[] { body, cape })
        {
            var part = new GameObject(mesh.Name);
            part.Transform.SetParent(template.Transform, false);
            part.AddComponent<SkinnedMeshRenderer>().SharedMesh = mesh;
        }
        var system = RenderSystem.Of(World.Current);
        system.UploadAhead(template, 3);

        var list = new DrawList();
        system.Build(list);
        // Sorting by name frees the check from the order in which the template is walked. The gun
        // appears as "tri" because MeshAt names the object and leaves the mesh its default name.
        Assert.Equal(
            [("body", 3), ("body far", 3), ("cape", 0), ("tri", 0)],
            list.Ahead.Select(a => (a.Mesh.Name, a.Figures)).Order()
        );
        // The same list is filled again: the request was used up by the first build, and the old
        // entries must not linger in the list.
        system.Build(list);
        Assert.Empty(list.Ahead);
    }

    /// <summary>
    /// The host finishes a frame (its particles, ribbons and sky) from its list after the next frame's logic has run,
    /// so a list built once must not follow later changes to the world's look or to an effect's material.
    /// </summary>
    [Fact]
    public void AListKeepsItsFramesLook_WhileTheNextFrameChangesTheWorlds()
    {
        var system = RenderSystem.Of(World.Current);
        var spark = new Material("spark", ShaderKind.Additive) { Color = new Vector4(1, 0.5f, 0, 1) };
        var fx = new GameObject("fx").AddComponent<ParticleSystem>();
        fx.SharedMaterial = spark;
        fx.Bursts = [new ParticleBurst(0, 1)];
        // A short step fires the burst set for time 0, so there is a live particle to record as a
        // billboard.
        fx.Simulate(1f / 120);
        var line = new GameObject("aim").AddComponent<LineRenderer>();
        line.SharedMaterial = spark;
        line.SetPositions([Vector3.Zero, Vector3.UnitZ]);
        var env = system.Environment;
        env.Fog.Color = new Vector3(0.9f, 0.7f, 0.5f);
        env.Fog.Start = 20;
        env.Sky.Horizon = new Vector3(1, 0.8f, 0.6f);
        env.ShadowDistance = 36;
        var drawn = new DrawList();
        system.Build(drawn);

        // These writes change the system's own environment in place, so a list that merely kept a
        // reference to it would show the new values.
        env.Fog.Color = new Vector3(0.2f, 0.3f, 0.4f);
        env.Fog.Start = 5;
        env.Sky.Horizon = Vector3.Zero;
        env.ShadowDistance = 10;
        // The material is also changed in place, and it is shared by the particles and the line,
        // so both kinds of record are checked below.
        spark.Color = Vector4.One;
        spark.Shader = ShaderKind.Particle;
        spark.MainTexture = Texture.White;
        var next = new DrawList();
        system.Build(next);

        Assert.NotSame(system.Environment, drawn.Environment);
        Assert.Equal(
            (new Vector3(0.9f, 0.7f, 0.5f), 20f, new Vector3(1, 0.8f, 0.6f), 36f),
            (
                drawn.Environment.Fog.Color,
                drawn.Environment.Fog.Start,
                drawn.Environment.Sky.Horizon,
                drawn.Environment.ShadowDistance
            )
        );
        Assert.Equal(
            (new Vector3(0.2f, 0.3f, 0.4f), 5f, 10f),
            (next.Environment.Fog.Color, next.Environment.Fog.Start, next.Environment.ShadowDistance)
        );
        // Both records must still show the look from the first build: additive, orange and without
        // a texture.
        foreach (var material in new[] { drawn.Billboards[0].Material, drawn.Ribbons[0].Material })
            Assert.Equal(
                (ShaderKind.Additive, new Vector4(1, 0.5f, 0, 1), (Texture?)null),
                (material.Shader, material.Color, material.MainTexture)
            );
        Assert.Equal(
            (ShaderKind.Particle, Vector4.One),
            (next.Billboards[0].Material.Shader, next.Billboards[0].Material.Color)
        );
    }

    /// <summary>
    /// Copies the depths in list order into an array, so a test can compare the whole sequence at
    /// once, its length included.
    /// </summary>
    private static float[] Depths(DrawList list)
    {
        var depths = new float[list.Cameras.Count];
        for (var i = 0; i < depths.Length; i++)
            depths[i] = list.Cameras[i].Depth;
        return depths;
    }
}
