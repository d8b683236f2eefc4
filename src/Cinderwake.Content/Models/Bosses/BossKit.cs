using System.Numerics;
using Cinderwake.Battle.Stage;
using Cinderwake.Content.Clips;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Enemies;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Models.Bosses;

/// <summary>
/// The pieces every boss is built from: one shared material, meshes on named objects, shootable armour that
/// flashes and breaks off into debris, the gunner figure, seats for troops, hint markers, the aim volume and the
/// wreck. Bosses are built facing +z; the stage turns them to the player.
/// </summary>
internal sealed class BossKit(string name)
{
    public readonly Material Material = new("m_boss_" + name) { Color = Vector4.One };

    public static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 RotX(float degrees) => Matrix4x4.CreateRotationX(degrees * MathX.Deg2Rad);

    public static Matrix4x4 RotZ(float degrees) => Matrix4x4.CreateRotationZ(degrees * MathX.Deg2Rad);

    public static GameObject Node(string name, Transform parent, Vector3 at)
    {
        var node = GameObject.Create(name, parent);
        node.Transform.LocalPosition = at;
        return node;
    }

    /// <summary>A mesh on its own object, in the boss's material.</summary>
    public GameObject Mesh(string objectName, Transform parent, MeshKit kit, Vector3 at)
    {
        var node = Node(objectName, parent, at);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(name + "_" + objectName);
        renderer.SharedMaterial = Material;
        return node;
    }

    /// <summary>A hull piece that stops bullets (its layer is set by the behaviour).</summary>
    public GameObject Hull(string objectName, Transform parent, MeshKit kit, Vector3 at, Vector3 half)
    {
        var node = Mesh(objectName, parent, kit, at);
        node.AddComponent<BoxCollider>().Size = half * 2;
        return node;
    }

    /// <summary>
    /// A shootable armour part: the mesh and its collider on the named object, a loose plate beside it that is
    /// pushed off when it breaks, and smoking chunks that scatter.
    /// </summary>
    public GameObject Armour(string objectName, Transform parent, MeshKit kit, Vector3 at, Vector3 half)
    {
        var part = Mesh(objectName, parent, kit, at);
        part.Layer = Layers.NameToLayer("Enemy");
        part.AddComponent<BoxCollider>().Size = half * 2;
        var shoot = part.AddComponent<ShlterBeShoot>();
        shoot.isInVehicle = true;
        shoot.CurHp = shoot.MaxHp = 100;
        var debris = Mesh(
            objectName + "_debris",
            parent,
            new MeshKit().Box(half * 0.9f, Gunmetal, RotZ(25), bevel: 0.04f),
            at
        );
        debris.AddComponent<BoxCollider>().Size = half * 1.6f;
        debris.AddComponent<Rigidbody>();
        debris.SetActive(false);
        shoot._partsParent = debris;
        var chunks = Node(objectName + "_chunks", parent, at);
        for (var i = 0; i < 4; i++)
        {
            var chunk = Mesh(
                "chunk",
                chunks.Transform,
                new MeshKit().Box(half * 0.3f, i % 2 == 0 ? EnemyRed : Steel, RotX(20 * i), bevel: 0.02f),
                new Vector3((i - 1.5f) * half.X * 0.5f, 0.1f * i, 0)
            );
            chunk.AddComponent<BoxCollider>().Size = half * 0.5f;
            chunk.AddComponent<Rigidbody>();
        }
        chunks.SetActive(false);
        shoot._partsBroken = chunks;
        return part;
    }

    /// <summary>
    /// A weapon position: a swivel mount whose pivot carries the part animator, the shootable part on the pivot
    /// with "fp" the given distance ahead of it, and the hint marker the given height over the pivot. The marker
    /// hangs on the pivot, or on "fp" itself where the behaviour hides it from the fire point down.
    /// </summary>
    public void WeaponMount(
        Transform parent,
        string part,
        Vector3 at,
        MeshKit shape,
        Vector3 half,
        float fp,
        float hint,
        bool hintOnFirePoint = false
    )
    {
        var mount = Node("mount_" + part, parent, at);
        var pivot = Node("pivot", mount.Transform, Vector3.Zero);
        pivot.AddComponent<Animator>().Controller = PartController(part, part, 2, 3);
        var armour = Armour(part, pivot.Transform, shape, Vector3.Zero, half);
        var point = Node("fp", armour.Transform, new(0, 0, fp));
        if (hintOnFirePoint)
            Hint(point.Transform, new(0, hint, -fp));
        else
            Hint(pivot.Transform, new(0, hint, 0));
    }

    /// <summary>The hint marker over a weapon: a warning chevron.</summary>
    public void Hint(Transform parent, Vector3 at)
    {
        var kit = new MeshKit();
        kit.Box(new(0.14f, 0.05f, 0.02f), Hazard, RotZ(35) * T(-0.09f, 0, 0));
        kit.Box(new(0.14f, 0.05f, 0.02f), Hazard, RotZ(-35) * T(0.09f, 0, 0));
        Mesh("tishi", parent, kit, at);
    }

    /// <summary>
    /// The crosshair's volume: the boss is aimed at wherever it is seen. It sits at the root's origin, with the
    /// offset in its box, since a walking body moves its aim volume about the origin.
    /// </summary>
    public static void AimVolume(Transform root, Vector3 center, Vector3 half)
    {
        var aim = Node("AimBody", root, Vector3.Zero);
        aim.Layer = Layers.NameToLayer("AimBody");
        var box = aim.AddComponent<BoxCollider>();
        box.Size = half * 2;
        box.Center = center;
    }

    /// <summary>The burnt wreck, hidden until death.</summary>
    public void Wreck(Transform root, Vector3 half)
    {
        var kit = new MeshKit();
        kit.Box(half, Black, RotZ(8), bevel: 0.1f, taper: 0.8f);
        kit.Box(half * new Vector3(0.5f, 0.4f, 0.4f), Gunmetal, RotX(-20) * T(half.X * 0.3f, half.Y, 0), bevel: 0.05f);
        kit.Box(half * new Vector3(0.3f, 0.3f, 0.6f), EnemyRedDark, RotZ(-30) * T(-half.X * 0.5f, half.Y * 0.6f, 0));
        Mesh("die", root, kit, new Vector3(0, half.Y * 0.5f, 0)).SetActive(false);
    }

    /// <summary>A seat for a troop, facing the player, with the stop point it fights from.</summary>
    public static void Seat(Transform parent, Vector3 at, int id)
    {
        var seat = Node("seat" + id, parent, at);
        seat.Transform.LocalRotation = Rotation.Euler(0, 0, 0);
        seat.AddComponent<AISpawnPointOnCar>().CreateType = 1;
        seat.AddComponent<AIStopPoint>().Id = 900 + id;
    }

    /// <summary>The gunner or pilot: a person figure with its aim point "fp" at the chest and a weapon hand.</summary>
    public static GameObject Role(Transform parent, Vector3 at, float scale = 1f)
    {
        var role = EnemyPerson.BuildFigure("role", FigureStyle.Heavy);
        role.Transform.SetParent(parent, false);
        role.Transform.LocalPosition = at;
        role.Transform.LocalScale = new Vector3(scale);
        Node("fp", role.Transform, new Vector3(0, 1.25f, 0));
        return role;
    }

    /// <summary>A turret or part animator: "state" 0 at rest, 1 raised, the lowering code down again, 4 broken.</summary>
    public static AnimatorController PartController(string name, string pivot, int lowerCode, int fireCode)
    {
        var c = new AnimatorController("boss_part_" + name).Int("state");
        var rest = new AnimationClip("Idle") { Loop = true, Length = 1f };
        rest.Track(pivot)
            .Key(0, Rotation.Euler(12, 0, 0), Vector3.Zero)
            .Key(1f, Rotation.Euler(12, 0, 0), Vector3.Zero);
        AnimationClip Raise(string clip) =>
            Clip(clip, pivot, 0.5f, (0, Rotation.Euler(12, 0, 0)), (0.5f, Quaternion.Identity));
        var aim = new AnimationClip("Aim") { Loop = true, Length = 1f };
        aim.Track(pivot).Key(0, Quaternion.Identity, Vector3.Zero).Key(1f, Quaternion.Identity, Vector3.Zero);
        var fire = new AnimationClip("Fire") { Loop = true, Length = 0.15f };
        fire.Track(pivot)
            .Key(0, Quaternion.Identity, Vector3.Zero)
            .Key(0.05f, Rotation.Euler(-4, 0, 0), new Vector3(0, 0, -0.08f))
            .Key(0.15f, Quaternion.Identity, Vector3.Zero);
        var lower = Clip("AimtoIdle", pivot, 0.45f, (0, Quaternion.Identity), (0.45f, Rotation.Euler(12, 0, 0)));
        var broken = Clip("Broken", pivot, 0.4f, (0, Quaternion.Identity), (0.4f, Rotation.Euler(40, 15, 25)));
        var layer = c.AddLayer("Base")
            .State("Idle", rest)
            .State("IdletoAim", Raise("IdletoAim"))
            .State("IdleToAim", Raise("IdleToAim"))
            .State("Open", Raise("Open"))
            .State("Close", Clip("Close", pivot, 0.45f, (0, Quaternion.Identity), (0.45f, Rotation.Euler(12, 0, 0))))
            .State("Aim", aim)
            .State("Fire", fire)
            .State("AimtoIdle", lower)
            .State("Broken", broken);
        layer.WhenInt("state", 0, "Idle", 0.2f, "Broken").WhenInt("state", 1, "IdletoAim", 0.1f, "Broken");
        layer.AfterEnd("IdletoAim", "Aim");
        layer.WhenInt("state", lowerCode, "AimtoIdle", 0.1f, "Broken").WhenInt("state", 4, "Broken", 0.05f);
        if (fireCode != lowerCode)
            layer.WhenInt("state", fireCode, "Fire", 0.05f, "Broken");
        return c;
    }

    private static AnimationClip Clip(string name, string path, float length, params (float T, Quaternion Q)[] keys)
    {
        var clip = new AnimationClip(name) { Length = length };
        var track = clip.Track(path);
        foreach (var (t, q) in keys)
            track.Key(t, q, Vector3.Zero);
        return clip;
    }

    /// <summary>
    /// The boss body's animator: a hovering sway at rest, the summon poses 94 to 96 with their clips, the door
    /// triggers, and the death tilt on 99 or "dead".
    /// </summary>
    public static AnimatorController BodyController(string name, string body, float sway, float deathTilt)
    {
        var c = new AnimatorController("boss_body_" + name)
            .Int("state")
            .Int("stateU")
            .Int("stateB")
            .Trigger("idle")
            .Trigger("doorO")
            .Trigger("doorC")
            .Trigger("dead")
            .Trigger("personDoorO")
            .Trigger("personDoorC");
        var idle = new AnimationClip("Idle") { Loop = true, Length = 2.4f };
        idle.Track(body)
            .Key(0, Quaternion.Identity, Vector3.Zero)
            .Key(1.2f, Rotation.Euler(1.5f, 0, -2f), new Vector3(0, sway, 0))
            .Key(2.4f, Quaternion.Identity, Vector3.Zero);
        var call = new AnimationClip("zhaohuan01") { Length = 1.0f };
        call.Track(body)
            .Key(0, Quaternion.Identity, Vector3.Zero)
            .Key(1f, Rotation.Euler(-3, 0, 0), new Vector3(0, -sway, 0));
        var run = new AnimationClip("Run") { Loop = true, Length = 1f };
        run.Track(body)
            .Key(0, Rotation.Euler(-3, 0, 0), new Vector3(0, -sway, 0))
            .Key(1f, Rotation.Euler(-3, 0, 0), new Vector3(0, -sway, 0));
        var over = new AnimationClip("zhaohuan03") { Length = 0.8f };
        over.Track(body)
            .Key(0, Rotation.Euler(-3, 0, 0), new Vector3(0, -sway, 0))
            .Key(0.8f, Quaternion.Identity, Vector3.Zero);
        var door = new AnimationClip("DoorOpen") { Length = 0.6f };
        door.Track(body).Key(0, Quaternion.Identity, Vector3.Zero).Key(0.6f, Rotation.Euler(-2, 0, 0), Vector3.Zero);
        var death = new AnimationClip("Death") { Length = 1.2f };
        death
            .Track(body)
            .Key(0, Quaternion.Identity, Vector3.Zero)
            .Key(0.4f, Rotation.Euler(6, 0, deathTilt * 0.5f), new Vector3(0, sway, 0))
            .Key(1.2f, Rotation.Euler(10, 0, deathTilt), new Vector3(0, -0.6f, 0));
        var layer = c.AddLayer("Base")
            .State("Idle", idle)
            .State("zhaohuan01", call)
            .State("Run", run)
            .State("zhaohuan03", over)
            .State("DoorOpen", door)
            .State("Death", death);
        layer
            .WhenInt("state", 0, "Idle", 0.3f, "Death", "DoorOpen")
            .WhenInt("state", 94, "zhaohuan01", 0.2f, "Death")
            .WhenInt("state", 95, "Run", 0.2f, "Death")
            .WhenInt("state", 96, "zhaohuan03", 0.2f, "Death")
            .WhenInt("state", 99, "Death", 0.1f);
        layer.AfterEnd("zhaohuan03", "Idle").OnTrigger("dead", "Death").OnTrigger("doorO", "DoorOpen");
        layer.OnTrigger("doorC", "Idle", 0.3f).OnTrigger("idle", "Idle", 0.3f);
        return c;
    }
}
