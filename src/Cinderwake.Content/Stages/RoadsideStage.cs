/*
 * Supplies one hand-built road scene through the engine's registries instead of from asset files.
 * Register hands over four factories: the scene builder, its configuration, the cover template
 * and, if none exists yet, a camera rig. It has to run before anything asks for those names. When
 * the scene is built, Build sets the fog and hangs sun, ground, props and skyline under one root,
 * and finishes with the navmesh builder. Static makes the drawn objects, and Blocking makes some
 * of them solid as well.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Stages;

/// <summary>
/// A first stage on foot: a desert road with a concrete barrier as the player's cover, crates and wrecks to either
/// side and a skyline of mesas. Also the battle camera rig, until the stage kit brings its own.
/// </summary>
public static class RoadsideStage
{
    public const string SceneName = "stage_roadside_01";
    public const int SceneId = 101;
    public const int CoverTypeId = 901;
    public const string CoverPath = "template/cover_barrier_01";
    public const string CameraPath = "template/camera";

    private static readonly Vector4 Asphalt = Colors.Hex(0x4A4750);
    private static readonly Vector4 Stripe = Colors.Hex(0xE8DDB8);
    private static readonly Vector4 Sand = Colors.Hex(0xD9A66B);
    private static readonly Vector4 SandDark = Colors.Hex(0xB98552);
    private static readonly Vector4 Concrete = Colors.Hex(0xA7A49C);
    private static readonly Vector4 Mesa = Colors.Hex(0xC98A5E);
    private static readonly Vector4 MesaFar = Colors.Hex(0xE0B08A);

    public static void Register()
    {
        // The factories are passed as method groups, so nothing is built here. The configuration
        // key has the same form as StageLibrary.ConfigPath, so 101 must stay clear of the scene
        // ids listed there.
        SceneLibrary.Register(SceneName, Build);
        Assets.Register("Config/SceneConfig/scene-" + SceneId, Config);
        Assets.RegisterTemplate(CoverPath, Cover);
        // An existing camera template wins, so a kit that brings its own rig must register it
        // before this runs.
        if (!Assets.Exists(CameraPath))
            Assets.RegisterTemplate(CameraPath, Rig);
    }

    /// <summary>
    /// Distances count from the shelter at z 12, not from the origin as in StageLayout: the stop
    /// point lies 14 beyond it, the spawns 22, 26 and 32, and the finish 36. As in StageLayout's
    /// rows, the nearer spawns have create type 1 and the farthest 0. Moving the shelter means
    /// moving the rest with it.
    /// </summary>
    private static SceneConfig Config() =>
        new()
        {
            ShelterList = [new ShelterData { Position = new Vector3(0, 0, 12), TypeId = CoverTypeId }],
            FinishPointList = [new FinishPointData { Position = new Vector3(0.5f, 0, 48) }],
            SpawnPointList =
            [
                new SpawnPointData { Position = new Vector3(-3, 0, 34), CreateType = 1 },
                new SpawnPointData { Position = new Vector3(2.5f, 0, 38), CreateType = 1 },
                new SpawnPointData { Position = new Vector3(0, 0, 44), CreateType = 0 },
            ],
            AIStopPointList = [new AIStopPointData { Position = new Vector3(-2, 0, 26), Id = 1 }],
        };

    private static void Build(Engine.Scene.Scene scene)
    {
        // Fog belongs to the current world's render system, not to the root object, so the right
        // world must be current when this runs.
        var world = World.Current;
        var env = RenderSystem.Of(world).Environment;
        env.Fog.Start = 25;
        env.Fog.End = 150;
        var root = new GameObject("roadside");
        Sun(root.Transform);
        Ground(root.Transform);
        Props(root.Transform);
        Skyline(root.Transform);
        // The builder comes last, when the ground, crates and wreck already carry their
        // NavMeshSource.
        GameObject.Create("navmesh", root.Transform).AddComponent<NavMeshBuilderCom>().m_Size = new Vector3(
            80,
            20,
            120
        );
    }

    private static void Sun(Transform parent)
    {
        var sun = GameObject.Create("sun", parent);
        sun.Transform.LocalRotation = Rotation.Euler(32, 58, 0);
        var light = sun.AddComponent<Light>();
        light.Color = new Vector3(1f, 0.86f, 0.68f);
        light.Intensity = 0.9f;
    }

    private static void Ground(Transform parent)
    {
        var kit = new MeshKit();
        // MeshKit boxes take half extents, while colliders take full sizes. This slab is 6 wide
        // and 220 long, from z -50 to 170, and its top is at -0.05 + 0.05 = 0, the level on which
        // everything stands.
        kit.Box(new Vector3(3f, 0.05f, 110f), Asphalt, Matrix4x4.CreateTranslation(0, -0.05f, 60));
        // Each dash is 2.6 long and starts 6 after the last, which leaves gaps of 3.4. Its top is
        // at 0.015, just above the asphalt, so the two surfaces don't flicker against each other.
        for (var z = -40f; z < 170f; z += 6f)
            kit.Box(new Vector3(0.08f, 0.01f, 1.3f), Stripe, Matrix4x4.CreateTranslation(0, 0.005f, z));
        // The centre at 48 less the half width of 45 puts the inner edge at 3, flush with the
        // road. The top lies at -0.02, slightly below the asphalt.
        foreach (var side in new[] { -1f, 1f })
            kit.Box(new Vector3(45f, 0.05f, 110f), Sand, Matrix4x4.CreateTranslation(side * 48f, -0.07f, 60));
        var ground = Static(parent, "ground", kit.Build("ground"), "s_ground", Vector3.Zero);
        // The lookup can't return null, because Static adds a MeshRenderer to every object it
        // makes.
        ground.GetComponent<MeshRenderer>()!.CastShadows = false;
        ground.Layer = Layers.NameToLayer("Ground");
        var box = ground.AddComponent<BoxCollider>();
        // One flat box stands in for road and sand. Its top is at y 0 and it covers the road's
        // full length, but it reaches only 20 to either side, while the drawn sand goes out to 93.
        box.Size = new Vector3(40, 0.2f, 220);
        box.Center = new Vector3(0, -0.1f, 60);
        ground.AddComponent<NavMeshSource>();
    }

    private static void Props(Transform parent)
    {
        // The second box is a band 0.02 wider than the crate on each side, so it shows through the
        // faces. All four crates share this one mesh.
        var crate = new MeshKit()
            .Box(new Vector3(0.5f, 0.5f, 0.5f), Colors.Wood, Matrix4x4.CreateTranslation(0, 0.5f, 0), bevel: 0.05f)
            .Box(
                new Vector3(0.52f, 0.06f, 0.52f),
                Colors.Shade(Colors.Wood, 0.7f),
                Matrix4x4.CreateTranslation(0, 0.5f, 0)
            )
            .Build("crate");
        foreach (var (x, z, turn) in new[] { (-2.4f, 22f, 12f), (3.1f, 29f, -20f), (-3.4f, 36f, 40f), (2.6f, 18f, 5f) })
            Blocking(Static(parent, "crate", crate, "w_crate", new Vector3(x, 0, z), turn), new Vector3(1, 1, 1), 0.5f);
        var barrel = new MeshKit()
            .Cylinder(0.35f, 1f, 10, Colors.EnemyRed, Matrix4x4.Identity)
            .Box(new Vector3(0.37f, 0.05f, 0.37f), Colors.Hazard, Matrix4x4.CreateTranslation(0, 0.6f, 0))
            .Build("barrel");
        Static(parent, "barrel", barrel, "m_barrel", new Vector3(3.4f, 0, 24f), 0);
        var wreck = new MeshKit()
            .Box(new Vector3(1f, 0.45f, 2.1f), Colors.Steel, Matrix4x4.CreateTranslation(0, 0.65f, 0), bevel: 0.1f)
            .Box(
                new Vector3(0.85f, 0.35f, 1f),
                Colors.SteelLight,
                Matrix4x4.CreateTranslation(0, 1.4f, -0.2f),
                bevel: 0.08f,
                taper: 0.8f
            )
            .Build("wreck");
        // The box runs from the ground to 1.6, twice its centre height of 0.8, and follows the
        // object's 25 degree turn because it is set in local space.
        Blocking(
            Static(parent, "wreck", wreck, "m_wreck", new Vector3(-5.5f, 0, 31f), 25f),
            new Vector3(2, 1.6f, 4.2f),
            0.8f
        );
    }

    private static void Skyline(Transform parent)
    {
        var near = new MeshKit();
        var far = new MeshKit();
        // Each row is merged into one mesh. Near blocks stand 22 apart and are 18 wide, which
        // leaves gaps of 4; far ones are 28 wide and overlap, closing the horizon. The centre
        // height is fixed while the half height cycles, so near tops come to 16, 20 and 24 and the
        // taller blocks sink below the ground.
        for (var i = 0; i < 9; i++)
        {
            var x = -90f + i * 22f;
            near.Box(
                new Vector3(9f, 8f + (i % 3) * 4f, 6f),
                Mesa,
                Matrix4x4.CreateTranslation(x, 8f, 150f + (i % 2) * 10f),
                taper: 0.7f
            );
            far.Box(
                new Vector3(14f, 14f + (i % 4) * 5f, 8f),
                MesaFar,
                Matrix4x4.CreateTranslation(x + 10f, 14f, 230f),
                taper: 0.6f
            );
        }
        Static(parent, "mesas", near.Build("mesas"), "s_mesa", Vector3.Zero).GetComponent<MeshRenderer>()!.CastShadows =
            false;
        Static(parent, "mesas_far", far.Build("mesas_far"), "s_mesa_far", Vector3.Zero)
            .GetComponent<MeshRenderer>()!
            .CastShadows = false;
    }

    private static GameObject Cover()
    {
        var cover = new GameObject("cover_barrier_01");
        var whole = new MeshKit()
            .Box(
                new Vector3(1.4f, 0.42f, 0.25f),
                Concrete,
                Matrix4x4.CreateTranslation(0, 0.42f, 0),
                bevel: 0.06f,
                taper: 0.75f
            )
            .Box(new Vector3(0.14f, 0.06f, 0.01f), Colors.Hazard, Matrix4x4.CreateTranslation(-0.7f, 0.5f, -0.25f))
            .Box(new Vector3(0.14f, 0.06f, 0.01f), Colors.Hazard, Matrix4x4.CreateTranslation(0.7f, 0.5f, -0.25f))
            .Build("barrier");
        var broken = new MeshKit()
            .Box(
                new Vector3(1.4f, 0.3f, 0.25f),
                Colors.Shade(Concrete, 0.8f),
                Matrix4x4.CreateTranslation(0, 0.3f, 0),
                bevel: 0.1f,
                taper: 0.6f
            )
            .Build("barrier_broken");
        // Children 01 and 02 hold the whole and the broken barrier in the same spot, and only 01
        // starts active. The hit component and collider sit on 01, so switching it off removes
        // them too.
        var intact = Static(cover.Transform, "01", whole, "m_barrier", Vector3.Zero);
        Static(cover.Transform, "02", broken, "m_barrier", Vector3.Zero).SetActive(false);
        intact.AddComponent<Cinderwake.Combat.BeShoot>();
        var block = intact.AddComponent<BoxCollider>();
        // Twice the mesh's half extents of 1.4, 0.42 and 0.25, so the collider matches the barrier
        // before bevel and taper.
        block.Size = new Vector3(2.8f, 0.84f, 0.5f);
        block.Center = new Vector3(0, 0.42f, 0);
        return cover;
    }

    private static GameObject Rig()
    {
        var rig = new GameObject("camera");
        rig.AddComponent<Engine.Audio.AudioListener>();
        var main = GameObject.Create("Main Camera", rig.Transform);
        main.Tag = Camera.MainCameraTag;
        var camera = main.AddComponent<Camera>();
        FightLens.Apply(camera);
        var weaponRoot = GameObject.Create("weapon_root", main.Transform);
        var weapon = GameObject.Create("Weapon Camera", weaponRoot.Transform).AddComponent<Camera>();
        // The higher depth draws this camera after the main one. Clearing only depth keeps the
        // main picture but lets the guns cover it, so scenery close by can't cut into them. The
        // mask is a single bit, which limits it to the ArmGun layer.
        weapon.Depth = 1;
        weapon.ClearFlags = CameraClear.DepthOnly;
        weapon.CullingMask = 1 << Layers.NameToLayer("ArmGun");
        // The rig's second child carries the first-person guns and sways them as the view turns.
        GameObject.Create("weapon_sway", rig.Transform).AddComponent<WeaponRoot>();
        return rig;
    }

    /// <summary>
    /// Each call creates its own Material, while the mesh may be shared between calls. The turn is
    /// in degrees about the vertical axis.
    /// </summary>
    private static GameObject Static(
        Transform parent,
        string name,
        Mesh mesh,
        string material,
        Vector3 at,
        float turn = 0
    )
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Rotation.Euler(0, turn, 0);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(material);
        return go;
    }

    /// <summary>
    /// Takes the full size, with height as the centre above the object's origin. Pass half of
    /// size.Y to rest the box on the ground, as the crates do with 1 and 0.5.
    /// </summary>
    private static void Blocking(GameObject go, Vector3 size, float height)
    {
        var source = go.AddComponent<NavMeshSource>();
        source.Walkable = false;
        source.Size = size;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, height, 0);
    }
}
