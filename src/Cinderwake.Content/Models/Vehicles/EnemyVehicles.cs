/*
 * Builds five enemy vehicles out of simple shapes and registers each under its asset path.
 * Register ties a path to a call of Build, which first runs that vehicle's own piece method, since
 * the seat height it hands back places the scorch marks, seats and aim volume. Build then adds
 * wheels or wakes, and only afterwards the aim colliders, because these are copied from the
 * colliders of pieces and wheels. Animation clips find their targets by path, so the names
 * "model", "pieces", "doorL" and "doorR" are part of the contract. Vehicles share two cached
 * animator controllers, one with moving doors and one without.
 */
using System.Numerics;
using Cinderwake.Battle.Stage;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Models.Vehicles;

/// <summary>
/// The enemy ground vehicles. Each model has its body pieces under "model/pieces" (the parts that fly off when
/// it breaks up), wheels named "lun" as direct children, an exhaust "smoke", a hidden "broken" look, seats for its
/// riders, an aim volume, a navigation agent and an animator that leans into swerves, opens doors and slumps.
/// </summary>
public static class EnemyVehicles
{
    public const string Truck = "role/vehicle/enemy_truck_01";
    public const string Jeep = "role/vehicle/enemy_jeep_01";
    public const string Suv = "role/vehicle/enemy_suv_01";
    public const string Armoured = "role/vehicle/enemy_armoured_01";
    public const string Speedboat = "role/vehicle/enemy_speedboat_01";

    private const float WheelSpin = 720f;

    /// <summary>How far the aim volume reaches out past the body's own half width and length.</summary>
    private const float AimReach = 1.05f;

    /// <summary>
    /// Register does not read this list, so a new vehicle needs both an entry here and a
    /// registration there.
    /// </summary>
    public static readonly string[] All = [Truck, Jeep, Suv, Armoured, Speedboat];

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static void Register()
    {
        // The numbers are half the width and half the length, followed by the seats as (x, z)
        // pairs; the height of the seats comes from the piece method. Build runs when the factory
        // is invoked, not while this line registers it.
        Assets.RegisterTemplate(Truck, () => Build("enemy_truck_01", TruckPieces, 1.15f, 2.6f, [(0f, -1.2f)]));
        Assets.RegisterTemplate(Jeep, () => Build("enemy_jeep_01", JeepPieces, 0.95f, 1.7f, [(0f, -0.6f)]));
        Assets.RegisterTemplate(Suv, () => Build("enemy_suv_01", SuvPieces, 1f, 2f, [(0f, -0.2f)]));
        // Without wheels, Build gives the boat two wakes instead, and the search for wheels to aim
        // at finds none.
        Assets.RegisterTemplate(
            Speedboat,
            () => Build("enemy_speedboat_01", BoatPieces, 1.1f, 2.6f, [(-0.4f, -1.3f), (0.4f, -1.3f)], wheels: false)
        );
        Assets.RegisterTemplate(
            Armoured,
            () => Build("enemy_armoured_01", ArmouredPieces, 1.25f, 2.5f, [(-0.5f, -0.9f), (0.5f, -0.9f)])
        );
    }

    /// <summary>
    /// A delegate of its own is needed because Action and Func cannot carry an out parameter. The
    /// seat height is returned by the method that draws the floor, so the two can be changed
    /// together.
    /// </summary>
    private delegate void Pieces(Transform pieces, out float seatHeight);

    /// <summary>
    /// Assembles a vehicle in a fixed order: pieces, wheels or wakes, smoke, broken look, seats,
    /// aim volume, agent, animator. Whatever must lean with the body goes under "model"; wheels,
    /// seats and the aim volume hang from the root, so the clips, which turn only "model" and the
    /// doors below it, leave them level.
    /// </summary>
    private static GameObject Build(
        string name,
        Pieces pieces,
        float halfWidth,
        float halfLength,
        (float X, float Z)[] seats,
        bool wheels = true
    )
    {
        var root = new GameObject(name);
        var model = GameObject.Create("model", root.Transform);
        var group = GameObject.Create("pieces", model.Transform);
        // The group must already hang below model and root here, because Piece climbs two parents
        // to read the vehicle's name.
        pieces(group.Transform, out var seatHeight);
        // Wheels stand just outside the body at 62% of the half length: for the truck at x ±1.2
        // and z ±1.612. Their height of 0.45 equals the tyre radius, so the tyres touch y = 0.
        foreach (var sx in wheels ? new[] { -1f, 1f } : [])
        foreach (var z in new[] { halfLength * 0.62f, -halfLength * 0.62f })
            Wheel(root.Transform, new Vector3(sx * (halfWidth + 0.05f), 0.45f, z));
        if (!wheels)
            Wakes(model.Transform, halfLength);
        // Sits 0.1 behind the tail and right of the middle. The pipe's cylinder is turned about x
        // so that it lies along z and not upright.
        var smoke = GameObject.Create("smoke", model.Transform);
        smoke.Transform.LocalPosition = new Vector3(halfWidth * 0.6f, 0.5f, -halfLength - 0.1f);
        Mesh(
            smoke,
            new MeshKit().Cylinder(0.06f, 0.25f, 6, Gunmetal, Matrix4x4.CreateRotationX(-MathF.PI / 2)),
            "m_enemy_vehicle_pipe"
        );
        // A child of the root beside "model", so the death slump does not move it. It is switched
        // off below and stays hidden until something activates it.
        var broken = GameObject.Create("broken", root.Transform);
        var scorch = new MeshKit();
        // The plate's centre is 0.03 above the seats and its half height is 0.02, which leaves a
        // gap of 0.01 over seat level.
        scorch.Box(
            new(halfWidth * 0.7f, 0.02f, halfLength * 0.5f),
            Black,
            T(0, seatHeight + 0.03f, 0.2f),
            bevel: 0.01f
        );
        scorch.Box(
            new(0.25f, 0.35f, 0.25f),
            EnemyOrange,
            T(halfWidth * 0.3f, seatHeight + 0.35f, halfLength * 0.4f),
            bevel: 0.1f,
            taper: 0.3f
        );
        Mesh(broken, scorch, "m_enemy_vehicle_broken");
        broken.SetActive(false);
        foreach (var (x, z) in seats)
        {
            // Each pair gives x and z; the y is the same for all seats of a vehicle.
            var seat = GameObject.Create("seat", root.Transform);
            seat.Transform.LocalPosition = new Vector3(x, seatHeight, z);
            seat.AddComponent<AISpawnPointOnCar>().CreateType = 1;
            // A rider keeps to its seat: the stop point stands in for the spot an infantry AI would look for.
            seat.AddComponent<AIStopPoint>();
        }
        var aim = GameObject.Create("AimBody", root.Transform);
        aim.Layer = Layers.NameToLayer("AimBody");
        var box = aim.AddComponent<BoxCollider>();
        // Up to the seats only, so the crosshair finds a standing rider above the body.
        box.Size = new Vector3(halfWidth * 2 * AimReach, seatHeight, halfLength * 2 * AimReach);
        // Centred at half its height, the box runs from y = 0 up to the seats. For the truck it
        // measures 2.415 by 1.15 by 5.46.
        box.Center = new Vector3(0, seatHeight / 2f, 0);
        // Both calls copy colliders that already exist, so they must come after the pieces and
        // wheels. The first also compares against this box, which must have its size and centre by
        // now.
        AimOverBody(aim, group.Transform, seatHeight, box);
        AimOverWheels(aim, root.Transform);
        // Kept as far apart as a vehicle is long, so that two in a column never drive through each other.
        root.AddComponent<NavMeshAgent>().Radius = halfLength * AimReach;
        // The door object's name decides which controller is used, so a vehicle gets moving doors
        // just by having a piece called "doorL".
        root.AddComponent<Animator>().Controller = Controller(root.Transform.FindDeep("doorL") is not null);
        return root;
    }

    /// <summary>
    /// The crosshair also finds the body where it rises above the seats, as a cab, a turret or a rail does, or reaches
    /// out past the volume under them, as a bull bar does: the aim volume takes each such piece's boxes, which leave
    /// a standing rider's chest clear as the pieces do.
    /// </summary>
    private static void AimOverBody(GameObject aim, Transform pieces, float seatHeight, BoxCollider under)
    {
        foreach (var part in pieces.GetComponentsInChildren<BoxCollider>(true))
        {
            // Brings the box from the piece's space into that of the aim object by adding the
            // piece's offset, which matters for the doors, whose own centre is zero. This holds
            // while pieces are direct, unturned children of the group, and the group, model and
            // aim object stay at the root's origin.
            var (size, centre) = (part.Size, part.Center + part.Transform.LocalPosition);
            // A piece is left out only if the volume under the seats already holds it completely.
            // The truck's chassis tops out at 0.975, below 1.15, and fits, so it is skipped; its
            // cab reaches 2.2 and is copied. The off-roader's bull bar ends at 1.05, below its
            // seats at 1.1, but reaches z = 2.25 where the volume stops at 2.1, so it is copied
            // too.
            if (centre.Y + size.Y / 2f <= seatHeight && Inside(centre, size, under))
                continue;
            var box = aim.AddComponent<BoxCollider>();
            box.Size = size;
            box.Center = centre;
        }
    }

    /// <summary>
    /// The larger of the two upper corners equals the volume's own corner only if the box does not
    /// stick out on any axis, and the lower corners are tested likewise. Exact comparison works
    /// because Max and Min return one of their inputs unchanged. Faces that just touch count as
    /// inside.
    /// </summary>
    private static bool Inside(Vector3 centre, Vector3 size, BoxCollider volume) =>
        Vector3.Max(centre + size / 2f, volume.Center + volume.Size / 2f) == volume.Center + volume.Size / 2f
        && Vector3.Min(centre - size / 2f, volume.Center - volume.Size / 2f) == volume.Center - volume.Size / 2f;

    /// <summary>The wheels stand out past the body's sides, and a shot strikes them: the aim volume takes them too.</summary>
    private static void AimOverWheels(GameObject aim, Transform root)
    {
        // Looks at direct children only, so a wheel has to hang from the root itself.
        for (var i = 0; i < root.ChildCount; i++)
        {
            var wheel = root.GetChild(i);
            // A child counts as a wheel only with both this exact name and a sphere collider;
            // renaming it in Wheel would silently drop it from the aim volume.
            if (wheel.GameObject.Name != "lun" || wheel.GameObject.GetComponent<SphereCollider>() is not { } tyre)
                continue;
            var ball = aim.AddComponent<SphereCollider>();
            ball.Radius = tyre.Radius;
            // Wheel and aim object share the root as parent, so the wheel's local position serves
            // as the offset. The truck's tyres then reach x = 1.65, while the box under the seats
            // ends at 1.2075.
            ball.Center = wheel.LocalPosition + tyre.Center;
        }
    }

    private static void Wheel(Transform root, Vector3 at)
    {
        var wheel = GameObject.Create("lun", root);
        wheel.Layer = Layers.NameToLayer("Enemy");
        wheel.Transform.LocalPosition = at;
        // The turn about z lays the cylinder along the axle, and the shift by half its length
        // (0.16 of 0.32) centres it. The turn must come first in the product, or the shift would
        // be turned as well. The hub is 0.02 longer than the tyre, so its ends show and do not
        // flicker against the tyre's faces.
        var k = new MeshKit()
            .Cylinder(0.45f, 0.32f, 12, Black, Matrix4x4.CreateRotationZ(MathF.PI / 2) * T(0.16f, 0, 0))
            .Cylinder(0.24f, 0.34f, 8, Steel, Matrix4x4.CreateRotationZ(MathF.PI / 2) * T(0.17f, 0, 0));
        Mesh(wheel, k, "m_enemy_vehicle_wheel");
        // Matches the drawn tyre's radius, and AimOverWheels copies it; change the cylinder, this
        // value and the wheel height in Build together.
        wheel.AddComponent<SphereCollider>().Radius = 0.45f;
        wheel.AddComponent<Wheel>();
        var spin = wheel.AddComponent<AutoRotate>();
        // The axle runs along x, so the wheel has to turn about that axis.
        spin.Axsis = Vector3.UnitX;
        spin.Speed = WheelSpin;
    }

    /// <summary>
    /// For a piece that one box covers. The size is the full extent, while MeshKit.Box takes half
    /// extents: a part drawn with 1.15 needs a collider of 2.3.
    /// </summary>
    private static GameObject Piece(Transform parent, string name, MeshKit kit, Vector3 size, Vector3 centre) =>
        Piece(parent, name, kit, [(size, centre)]);

    /// <summary>A body piece whose boxes stop shots where it is drawn solid.</summary>
    private static GameObject Piece(
        Transform parent,
        string name,
        MeshKit kit,
        IReadOnlyList<(Vector3 Size, Vector3 Centre)> boxes
    )
    {
        // The centres of the boxes are in the piece's own space. Most pieces stay at the group's
        // origin, so there they read as vehicle coordinates.
        var piece = GameObject.Create(name, parent);
        piece.Layer = Layers.NameToLayer("Enemy");
        // Climbs from "pieces" over "model" to the root, giving names such as
        // "m_enemy_truck_01_cab". A parent nested less deeply would fail here with a null
        // reference.
        Mesh(piece, kit, "m_" + parent.Parent!.Parent!.Name + "_" + name);
        foreach (var (size, centre) in boxes)
        {
            var box = piece.AddComponent<BoxCollider>();
            box.Size = size;
            box.Center = centre;
        }
        return piece;
    }

    /// <summary>
    /// The one name serves both mesh and material. Each call makes a new Material, even where the
    /// name repeats, as it does for the four wheels.
    /// </summary>
    private static void Mesh(GameObject go, MeshKit kit, string material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(material);
        renderer.SharedMaterial = new Material(material);
    }

    /// <summary>A cab-forward lorry with an open bed, side boards and a canvas hoop over the back.</summary>
    private static void TruckPieces(Transform p, out float seatHeight)
    {
        // Just over the bed's floor, whose top lies at 1.11, so riders stand on the planks.
        seatHeight = 1.15f;
        var chassis = new MeshKit()
            .Box(new(1.15f, 0.22f, 2.6f), Gunmetal, T(0, 0.75f, 0), bevel: 0.05f)
            .Box(new(1.2f, 0.08f, 0.35f), Black, T(0, 0.62f, 2.55f), bevel: 0.03f);
        Piece(p, "chassis", chassis, new(2.3f, 0.45f, 5.2f), new(0, 0.75f, 0));
        var cab = new MeshKit()
            .Box(new(1.12f, 0.6f, 0.75f), EnemyRed, T(0, 1.55f, 1.75f), bevel: 0.12f, taper: 0.9f)
            .Box(new(0.95f, 0.22f, 0.04f), Visor, T(0, 1.78f, 2.5f), bevel: 0.02f)
            .Box(new(1.0f, 0.05f, 0.6f), EnemyRedDark, T(0, 2.17f, 1.7f), bevel: 0.03f)
            .Box(new(0.9f, 0.12f, 0.06f), SteelLight, T(0, 1.05f, 2.52f), bevel: 0.02f);
        Piece(p, "cab", cab, new(2.24f, 1.3f, 1.5f), new(0, 1.55f, 1.75f));
        // Floor, two side boards and a tailboard share one collider from y = 0.9 to 1.5. That is
        // higher than the seats, so AimOverBody copies it.
        var bed = new MeshKit().Box(new(1.12f, 0.06f, 1.65f), Wood, T(0, 1.05f, -0.85f), bevel: 0.02f);
        foreach (var x in new[] { -1.1f, 1.1f })
            bed.Box(new(0.05f, 0.25f, 1.65f), EnemyRedDark, T(x, 1.32f, -0.85f), bevel: 0.02f);
        bed.Box(new(1.12f, 0.25f, 0.05f), EnemyRedDark, T(0, 1.32f, -2.48f), bevel: 0.02f);
        Piece(p, "bed", bed, new(2.24f, 0.6f, 3.3f), new(0, 1.2f, -0.85f));
        // The hoop is an open frame over the riders in the bed: each bar stops a shot, the gaps between them do not.
        var hoop = new MeshKit();
        // Gathers one collider for each bar as it is drawn, with every extent doubled from the
        // mesh's half extents. A bar added to the mesh needs its entry here, or shots pass through
        // it.
        var bars = new List<(Vector3 Size, Vector3 Centre)>();
        // Two frames of two posts and a crossbar give six boxes; the rider's seat at z = -1.2 lies
        // between the frames.
        foreach (var z in new[] { -0.3f, -2.3f })
        {
            foreach (var x in new[] { -1.08f, 1.08f })
            {
                hoop.Box(new(0.04f, 0.55f, 0.04f), Steel, T(x, 1.85f, z));
                bars.Add((new(0.08f, 1.1f, 0.08f), new(x, 1.85f, z)));
            }
            hoop.Box(new(1.1f, 0.04f, 0.04f), Steel, T(0, 2.4f, z));
            bars.Add((new(2.2f, 0.08f, 0.08f), new(0, 2.4f, z)));
        }
        Piece(p, "hoop", hoop, bars);
    }

    /// <summary>An open four-seater with a roll bar and a pintle gun post for the standing gunner.</summary>
    private static void JeepPieces(Transform p, out float seatHeight)
    {
        // Lower than the top of the body's collider at 1.2, so the rider's feet are down inside
        // the open body.
        seatHeight = 0.85f;
        var body = new MeshKit()
            .Box(new(0.95f, 0.3f, 1.7f), EnemyRed, T(0, 0.8f, 0), bevel: 0.1f)
            .Box(new(0.9f, 0.12f, 0.55f), EnemyRedDark, T(0, 1.12f, 1.1f), bevel: 0.06f, taper: 0.85f)
            .Box(new(0.98f, 0.08f, 0.2f), Black, T(0, 0.62f, 1.75f), bevel: 0.03f)
            .Box(new(0.6f, 0.06f, 0.05f), SteelLight, T(0, 0.95f, 1.72f));
        Piece(p, "body", body, new(1.9f, 0.7f, 3.4f), new(0, 0.85f, 0));
        var screen = new MeshKit().Box(new(0.85f, 0.22f, 0.03f), Visor, T(0, 1.45f, 0.55f), bevel: 0.015f);
        screen.Box(new(0.9f, 0.03f, 0.04f), Gunmetal, T(0, 1.68f, 0.55f));
        Piece(p, "screen", screen, new(1.8f, 0.5f, 0.1f), new(0, 1.45f, 0.55f));
        var bar = new MeshKit();
        // The posts lean inwards and forwards: a foot at x = 0.85 ends at 0.765, where the
        // crossbar, ending at 0.77, meets it.
        foreach (var x in new[] { -0.85f, 0.85f })
            bar.Limb(new(x, 1.05f, -0.9f), new(x * 0.9f, 1.9f, -0.7f), 0.045f, 0.04f, Steel, Matrix4x4.Identity, 6);
        bar.Limb(new(-0.77f, 1.9f, -0.7f), new(0.77f, 1.9f, -0.7f), 0.045f, 0.045f, Steel, Matrix4x4.Identity, 6);
        bar.Cylinder(0.05f, 0.6f, 6, Gunmetal, T(0, 0.85f, 0.1f));
        Piece(p, "rollbar", bar, new(1.8f, 0.9f, 0.3f), new(0, 1.5f, -0.8f));
        var spare = new MeshKit().Cylinder(
            0.38f,
            0.25f,
            10,
            Black,
            Matrix4x4.CreateRotationX(MathF.PI / 2) * T(0, 1.0f, -1.75f)
        );
        Piece(p, "spare", spare, new(0.8f, 0.8f, 0.3f), new(0, 1.0f, -1.85f));
    }

    /// <summary>A tall, closed off-roader with a sunroof for the rider and a bull bar.</summary>
    private static void SuvPieces(Transform p, out float seatHeight)
    {
        // This is the height of the rider's feet inside the cabin; the body's collider goes on up
        // to 2.05, so only what stands out of the roof is clear of it.
        seatHeight = 1.1f;
        var body = new MeshKit()
            .Box(new(1f, 0.42f, 2f), EnemyRed, T(0, 0.95f, 0), bevel: 0.14f)
            .Box(new(0.92f, 0.4f, 1.25f), EnemyRedDark, T(0, 1.75f, -0.35f), bevel: 0.12f, taper: 0.88f)
            .Box(new(0.86f, 0.2f, 0.03f), Visor, T(0, 1.75f, 0.92f), bevel: 0.02f)
            .Box(new(0.03f, 0.18f, 1.0f), Visor, T(-0.91f, 1.78f, -0.35f))
            .Box(new(0.03f, 0.18f, 1.0f), Visor, T(0.91f, 1.78f, -0.35f));
        Piece(p, "body", body, new(2f, 1.7f, 4f), new(0, 1.2f, 0));
        var bull = new MeshKit()
            .Box(new(0.9f, 0.05f, 0.05f), Steel, T(0, 0.95f, 2.15f))
            .Box(new(0.9f, 0.05f, 0.05f), Steel, T(0, 0.65f, 2.15f))
            .Box(new(0.05f, 0.2f, 0.05f), Steel, T(-0.6f, 0.8f, 2.15f))
            .Box(new(0.05f, 0.2f, 0.05f), Steel, T(0.6f, 0.8f, 2.15f));
        Piece(p, "bullbar", bull, new(1.9f, 0.5f, 0.2f), new(0, 0.8f, 2.15f));
        // The roof rack sits ahead of the sunroof, so the rider standing in it is not cut by the rack.
        var rack = new MeshKit().Box(new(0.8f, 0.04f, 0.3f), Gunmetal, T(0, 2.18f, 0.55f), bevel: 0.02f);
        rack.Box(new(0.25f, 0.12f, 0.2f), Hazard, T(0.4f, 2.3f, 0.5f), bevel: 0.04f);
        Piece(p, "rack", rack, new(1.6f, 0.3f, 0.6f), new(0, 2.2f, 0.55f));
    }

    /// <summary>Foam trails behind a boat, hidden when it dies.</summary>
    private static void Wakes(Transform model, float halfLength)
    {
        // The side picks the name, and both centres lie 1 behind the stern, at z = -3.6 for a half
        // length of 2.6. Wakes have no collider and hang outside "pieces", so they add nothing to
        // the aim volume.
        foreach (var x in new[] { -0.7f, 0.7f })
        {
            var wake = GameObject.Create(x < 0 ? "WaterCirclesL" : "WaterCirclesR", model);
            wake.Transform.LocalPosition = new Vector3(x, -0.2f, -halfLength - 1f);
            Mesh(wake, new MeshKit().Flat(new(0.45f, 1.4f), Hex(0xEAF6FA, 0.85f), T(0, 0.01f, 0)), "m_enemy_boat_wake");
        }
    }

    /// <summary>A raider speedboat: a sharp red hull, a windscreen and a gun rail for two standing gunners.</summary>
    private static void BoatPieces(Transform p, out float seatHeight)
    {
        // Practically level with the deck, whose top is at 0.56.
        seatHeight = 0.55f;
        var hull = new MeshKit()
            .Box(new(1.1f, 0.4f, 2.6f), EnemyRed, T(0, 0.1f, 0), bevel: 0.18f, taper: 0.7f, taperZ: 1f)
            .Box(new(0.6f, 0.35f, 0.8f), EnemyRed, T(0, 0.15f, 2.8f), bevel: 0.2f, taper: 0.2f)
            .Box(new(1.05f, 0.04f, 2.4f), EnemyRedDark, T(0, 0.52f, -0.2f), bevel: 0.02f)
            .Box(new(1.12f, 0.05f, 2.5f), Hazard, T(0, 0.3f, -0.1f));
        // The bow carries this box to z = 3.3 and the keel to y = -0.25, both beyond the volume
        // under the seats, so the hull is copied into the aim colliders whole.
        Piece(p, "hull", hull, new(2.2f, 0.9f, 6f), new(0, 0.2f, 0.3f));
        var screen = new MeshKit()
            .Box(new(0.8f, 0.2f, 0.03f), Visor, T(0, 0.85f, 1.1f), bevel: 0.02f, taper: 0.9f)
            .Box(new(0.85f, 0.03f, 0.35f), Gunmetal, T(0, 1.05f, 0.95f));
        Piece(p, "screen", screen, new(1.7f, 0.5f, 0.7f), new(0, 0.85f, 1f));
        // The rails run at x = ±0.95, outside the gunners' seats at ±0.4.
        var rail = new MeshKit();
        foreach (var x in new[] { -0.95f, 0.95f })
            rail.Box(new(0.03f, 0.03f, 1.2f), Steel, T(x, 0.95f, -1.2f));
        rail.Cylinder(0.22f, 0.5f, 8, Gunmetal, T(0, 0.2f, -2.9f));
        Piece(p, "rail", rail, new(2f, 0.8f, 2.6f), new(0, 0.8f, -1.4f));
    }

    /// <summary>A four-wheeled armoured carrier with a sloped glacis, side doors that open for its gunners and a turret ring.</summary>
    private static void ArmouredPieces(Transform p, out float seatHeight)
    {
        seatHeight = 1.2f;
        var hull = new MeshKit()
            .Box(new(1.25f, 0.5f, 2.5f), EnemyRedDark, T(0, 1.0f, 0), bevel: 0.16f, taper: 0.85f, taperZ: 1f)
            .Box(new(1.1f, 0.3f, 0.5f), EnemyRed, T(0, 1.1f, 2.5f), bevel: 0.12f, taper: 0.6f)
            .Box(new(0.5f, 0.05f, 0.02f), Visor, T(0, 1.4f, 2.25f))
            .Box(new(1.28f, 0.06f, 2.0f), Hazard, T(0, 0.55f, 0), bevel: 0.02f);
        Piece(p, "hull", hull, new(2.5f, 1.1f, 5.6f), new(0, 1.0f, 0.2f));
        var ring = new MeshKit()
            .Cylinder(0.55f, 0.22f, 10, EnemyRed, T(0, 1.5f, 0.6f), 0.45f)
            .Box(new(0.06f, 0.06f, 0.6f), Gunmetal, T(0, 1.62f, 1.3f));
        Piece(p, "turret", ring, new(1.1f, 0.3f, 1.6f), new(0, 1.6f, 0.9f));
        foreach (var (x, side) in new[] { (-1.22f, "doorL"), (1.22f, "doorR") })
        {
            // The door is modelled around its own origin and then moved into place, since the
            // clips turn it about that origin. Modelled in vehicle coordinates like the other
            // pieces, it would swing around the middle of the vehicle.
            var door = new MeshKit().Box(new(0.05f, 0.35f, 0.55f), EnemyRed, T(0, 0, 0), bevel: 0.03f);
            // The sign of x puts the black strip on the outer face of either door.
            door.Box(new(0.02f, 0.05f, 0.2f), Black, T(x < 0 ? -0.05f : 0.05f, 0.1f, 0));
            var piece = Piece(p, side, door, new(0.12f, 0.7f, 1.1f), Vector3.Zero);
            // The Doors clips key this same position; change one without the other and the door
            // jumps when a clip plays.
            piece.Transform.LocalPosition = new Vector3(x, 1.35f, -0.9f);
        }
    }

    /// <summary>
    /// Index 0 holds the controller without doors, index 1 the one with them. Each is made on first
    /// use and then shared by all vehicles of its sort.
    /// </summary>
    private static readonly AnimatorController?[] s_controllers = new AnimatorController?[2];

    /// <summary>Leans, slumps and, for a vehicle with side doors, opens and closes them.</summary>
    private static AnimatorController Controller(bool doors)
    {
        if (s_controllers[doors ? 1 : 0] is { } made)
            return made;
        // Both variants declare the same triggers, so callers can fire "doorO" and "doorC" without
        // knowing whether the vehicle has doors.
        var controller = new AnimatorController(doors ? "enemy_vehicle_doors" : "enemy_vehicle")
            .Trigger("idle")
            .Trigger("left")
            .Trigger("right")
            .Trigger("doorO")
            .Trigger("doorC")
            .Trigger("dead");
        var idle = new AnimationClip("Idle") { Loop = true, Length = 0.6f };
        idle.Track("model")
            .Key(0, Quaternion.Identity, Vector3.Zero)
            .Key(0.3f, Rotation.Euler(0.6f, 0, 0.4f), new Vector3(0, 0.02f, 0))
            .Key(0.6f, Quaternion.Identity, Vector3.Zero);
        var left = Lean("Left", 6f);
        var right = Lean("Right", -6f);
        // Without doors the clip has no tracks but keeps the length of 0.35, so the state exists
        // and takes as long while nothing moves.
        var open = doors ? Doors("DoorOpen", 0f, 80f) : new AnimationClip("DoorOpen") { Length = 0.35f };
        var close = doors ? Doors("DoorClose", 80f, 0f) : new AnimationClip("DoorClose") { Length = 0.35f };
        // Ends rolled by 7 degrees and sunk by 0.2, with no key that brings the body back.
        var death = new AnimationClip("Death") { Length = 0.7f };
        death
            .Track("model")
            .Key(0, Quaternion.Identity, Vector3.Zero)
            .Key(0.7f, Rotation.Euler(-4, 0, 7), new Vector3(0, -0.2f, 0));
        var layer = controller
            .AddLayer("Base")
            .State("Idle", idle)
            .State("Left", left)
            .State("Right", right)
            .State("DoorOpen", open)
            .State("DoorClose", close)
            .State("Death", death);
        // Leans and the closing of doors return to Idle by themselves. DoorOpen and Death have no
        // such follow-up, so doors stay open until another trigger and a wreck stays slumped.
        layer
            .OnTrigger("idle", "Idle")
            .OnTrigger("left", "Left")
            .OnTrigger("right", "Right")
            .OnTrigger("doorO", "DoorOpen")
            .OnTrigger("doorC", "DoorClose")
            .OnTrigger("dead", "Death", 0.05f)
            .AfterEnd("Left", "Idle")
            .AfterEnd("Right", "Idle")
            .AfterEnd("DoorClose", "Idle");
        return s_controllers[doors ? 1 : 0] = controller;
    }

    /// <summary>
    /// Rolls the body to its full angle in 0.25 and rights it more slowly by 0.8. It starts and
    /// ends level, which fits the return to Idle; left and right differ only in the sign of roll.
    /// </summary>
    private static AnimationClip Lean(string name, float roll)
    {
        var clip = new AnimationClip(name) { Length = 0.8f };
        clip.Track("model")
            .Key(0, Quaternion.Identity, Vector3.Zero)
            .Key(0.25f, Rotation.Euler(0, 0, roll), Vector3.Zero)
            .Key(0.8f, Quaternion.Identity, Vector3.Zero);
        return clip;
    }

    /// <summary>
    /// Turns the two doors as mirror images: opening takes the left from 0 to -80 degrees and the
    /// right from 0 to 80. Closing swaps the two angles, so it begins where opening ended. The
    /// paths start at the root, where the animator sits.
    /// </summary>
    private static AnimationClip Doors(string name, float from, float to)
    {
        var clip = new AnimationClip(name) { Length = 0.35f };
        clip.Track("model/pieces/doorL")
            .Key(0, Rotation.Euler(0, -from, 0), new Vector3(-1.22f, 1.35f, -0.9f))
            .Key(0.35f, Rotation.Euler(0, -to, 0), new Vector3(-1.22f, 1.35f, -0.9f));
        clip.Track("model/pieces/doorR")
            .Key(0, Rotation.Euler(0, from, 0), new Vector3(1.22f, 1.35f, -0.9f))
            .Key(0.35f, Rotation.Euler(0, to, 0), new Vector3(1.22f, 1.35f, -0.9f));
        return clip;
    }
}
