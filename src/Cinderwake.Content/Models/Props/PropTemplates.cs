/*
 * Registers builders for the props a stage places, each assembling its objects, mesh and material
 * in code. Player cover goes through Piece and enemy cover through EnemyCover; both make a group
 * whose first child is the intact look and whose second child is the hidden holder for loose
 * pieces. Whatever can be shot carries its collider and ShlterBeShoot on one child in the "Bunker"
 * layer, not on the root. The slot machine is a single mesh on its root, and the drum keeps its
 * Exploder on the root above the shootable shell.
 */
using System.Numerics;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Content.Stages;
using Cinderwake.Enemies;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Models.Props;

/// <summary>
/// Placeable models of the stages: the player's cover (children "01" plain and "02" strengthened, each a
/// shootable piece with its loose pieces as second child), enemy cover, the slot machine and the explosive drum.
/// </summary>
public static class PropTemplates
{
    public const string Shelter = "template/shelter_01";
    public const string SlotMachine = "template/slotmachine_01";
    public const string OilDrum = "template/exploder_oil_01";
    public const string CoverBlock = "template/cover_block_01";
    public const string CoverSandbags = "template/cover_sandbag_01";
    public const string CoverWreck = "template/cover_wreck_01";

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static void Register()
    {
        Assets.RegisterTemplate(Shelter, BuildShelter);
        Assets.RegisterTemplate(SlotMachine, BuildSlotMachine);
        Assets.RegisterTemplate(OilDrum, BuildDrum);
        Assets.RegisterTemplate(
            CoverBlock,
            () =>
                EnemyCover(
                    "cover_block_01",
                    k => StageProps.Barrier(k, 1.1f, 0.8f, 4, Matrix4x4.Identity),
                    BlockSize,
                    "s"
                )
        );
        // The object's name is the part of the path after the last slash, as
        // "template/cover_block_01" would give "cover_block_01". A path without a slash is used
        // whole, since LastIndexOf then returns -1 and the cut starts at 0. Every themed cover
        // gets the same collider, so its shape should fit BlockSize.
        foreach (var cover in Stages.ThemedCovers.All)
        {
            var c = cover;
            Assets.RegisterTemplate(
                c.Path,
                () => EnemyCover(c.Path[(c.Path.LastIndexOf('/') + 1)..], c.Shape, BlockSize, "s")
            );
        }
        Assets.RegisterTemplate(
            CoverSandbags,
            () =>
                EnemyCover(
                    "cover_sandbag_01",
                    k => StageProps.Sandbags(k, 3, 4, Matrix4x4.Identity),
                    new(2.2f, 0.7f, 0.45f),
                    "s"
                )
        );
        // The quarter turn swaps the car's x and z extents, but the collider isn't turned with the
        // mesh. Its size is therefore given for the car as turned, 3.8 along x and 1.8 along z.
        Assets.RegisterTemplate(
            CoverWreck,
            () =>
                EnemyCover(
                    "cover_wreck_01",
                    k => StageProps.WreckCar(k, Hex(0x8A9AA8), Matrix4x4.CreateRotationY(MathF.PI / 2)),
                    new(3.8f, 1.4f, 1.8f),
                    "m"
                )
        );
    }

    /// <summary>The player's cover, in front of the stand point (+z): a jersey barrier; reinforced with plates and bags.</summary>
    private static GameObject BuildShelter()
    {
        var root = new GameObject("shelter_01");
        var plain = new MeshKit();
        StageProps.Barrier(plain, 1.25f, 0.96f, 5, Matrix4x4.Identity);
        // Building the mesh copies the kit's data, so the plain kit can still be appended to the
        // strong one below.
        Piece(root.Transform, "01", plain, "s_shelter_01", new(2.5f, 0.96f, 0.52f), new(0, 0.48f, 0), true);

        var strong = new MeshKit();
        // Append copies the barrier's vertices, so the plates and bags added next leave the plain
        // cover unchanged.
        strong.Append(plain, Matrix4x4.Identity);
        strong.Box(new(1.3f, 0.3f, 0.05f), Steel, T(0, 0.62f, -0.28f), bevel: 0.03f);
        // Bolts at x = -1.1, -0.37, 0.36 and 1.09, turned about X so that their ends face along z.
        for (var i = 0; i < 4; i++)
            strong.Cylinder(
                0.03f,
                0.05f,
                6,
                SteelLight,
                Matrix4x4.CreateRotationX(MathF.PI / 2) * T(-1.1f + i * 0.73f, 0.8f, -0.3f)
            );
        // Laid at 0.96, the height of the barrier's collider; the strengthened piece's collider
        // reaches 1.2 to take in the bags.
        StageProps.Sandbags(strong, 1, 4, T(0, 0.96f, 0.05f));
        Piece(root.Transform, "02", strong, "m_shelter_02", new(2.6f, 1.2f, 0.6f), new(0, 0.6f, 0), false);
        root.Transform.LocalPosition = Vector3.Zero;
        // Moves the pieces and not the root, so the root remains the stand point and can be placed
        // freely. With its depth of 0.52, the plain collider then spans z = 0.59 to 1.11.
        foreach (var child in root.Transform.Children)
            child.LocalPosition = new Vector3(0, 0, 0.85f);
        return root;
    }

    /// <summary>One shootable piece: child 0 the intact look with its collider, child 1 the loose pieces (hidden).</summary>
    private static void Piece(
        Transform parent,
        string name,
        MeshKit kit,
        string material,
        Vector3 size,
        Vector3 center,
        bool active
    )
    {
        // Intact look and loose pieces are siblings under this group, so either can be shown
        // without the other. The order of creation gives them their child indices and must be
        // kept.
        var group = GameObject.Create(name, parent);
        var whole = GameObject.Create(name + "_part", group.Transform);
        whole.Layer = Layers.NameToLayer("Bunker");
        var renderer = whole.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(name);
        renderer.SharedMaterial = new Material(material);
        var box = whole.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        whole.AddComponent<ShlterBeShoot>();
        var pieces = GameObject.Create(name + "_parts", group.Transform);
        for (var i = 0; i < 5; i++)
        {
            var chunk = GameObject.Create("piece", pieces.Transform);
            // Spreads the five chunks over x = -1 to 1 in steps of 0.5, alternating between
            // heights 0.3 and 0.6.
            chunk.Transform.LocalPosition = new Vector3(-1 + i * 0.5f, 0.3f + (i % 2) * 0.3f, 0);
            var chunkKit = new MeshKit().Box(
                new(0.18f, 0.14f, 0.16f),
                Hex(0xA8A49C),
                Matrix4x4.Identity,
                bevel: 0.04f,
                taper: 0.7f
            );
            var chunkRenderer = chunk.AddComponent<MeshRenderer>();
            chunkRenderer.Mesh = chunkKit.Build("piece");
            chunkRenderer.SharedMaterial = new Material(material);
        }
        // The loose pieces are switched off on their own object, apart from the group's flag set
        // next, which chooses whether this version of the cover is in use.
        pieces.SetActive(false);
        group.SetActive(active);
    }

    /// <summary>The collider of an enemies' block of cover, whatever it is made of.</summary>
    private static readonly Vector3 BlockSize = new(2.2f, 0.8f, 0.5f);

    private static GameObject EnemyCover(string name, Action<MeshKit> shape, Vector3 size, string surface)
    {
        var root = new GameObject(name);
        var kit = new MeshKit();
        shape(kit);
        // The extra level gives enemy cover the same group, whole and pieces nesting that Piece
        // builds.
        var group = GameObject.Create("part", root.Transform);
        var whole = GameObject.Create(name + "_part", group.Transform);
        whole.Layer = Layers.NameToLayer("Bunker");
        var renderer = whole.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(name);
        renderer.SharedMaterial = new Material($"{surface}_{name}");
        var box = whole.AddComponent<BoxCollider>();
        box.Size = size;
        // Half the height puts the collider's underside on the ground: a height of 0.8 gives a
        // centre at 0.4 and a span from 0 to 0.8.
        box.Center = new Vector3(0, size.Y / 2, 0);
        whole.AddComponent<ShlterBeShoot>();
        // Holds no chunks, but keeps the second child in place.
        GameObject.Create(name + "_parts", group.Transform).SetActive(false);
        return root;
    }

    /// <summary>The slot machine at the end of a stage on foot: a cabinet with three reels and a lever.</summary>
    private static GameObject BuildSlotMachine()
    {
        var root = new GameObject("slotmachine_01");
        var k = new MeshKit();
        // The front looks toward -z: panel, reels and tray are all placed at negative z.
        k.Box(new(0.55f, 0.8f, 0.4f), Hex(0xC8463A), T(0, 0.8f, 0), bevel: 0.08f);
        k.Box(new(0.6f, 0.15f, 0.45f), Hex(0xFFC53D), T(0, 1.7f, 0), bevel: 0.06f);
        k.Box(new(0.45f, 0.2f, 0.03f), Hex(0xF3F6FB), T(0, 1.15f, -0.4f), bevel: 0.02f);
        // Reels at x = -0.14, 0 and 0.14, set 0.025 further forward than the panel so that they
        // aren't buried in it; the middle one has its own colour.
        for (var i = -1; i <= 1; i++)
            k.Box(
                new(0.12f, 0.16f, 0.02f),
                i == 0 ? Hex(0xFF7A1A) : Hex(0x35C8F0),
                T(i * 0.14f, 1.15f, -0.425f),
                bevel: 0.01f
            );
        k.Box(new(0.5f, 0.06f, 0.12f), Hex(0x8E2A22), T(0, 0.75f, -0.46f), bevel: 0.02f);
        k.Limb(new(0.6f, 1.0f, 0), new(0.62f, 1.45f, 0), 0.03f, 0.03f, Steel, Matrix4x4.Identity, 5);
        // The knob's centre is 0.05 above the lever's end and its radius is 0.07, so it covers the
        // tip without a gap.
        k.Ball(0.07f, Red, T(0.62f, 1.5f, 0));
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = k.Build("slotmachine_01");
        renderer.SharedMaterial = new Material("m_slotmachine_01");
        return root;
    }

    /// <summary>A red oil drum that goes up when shot: its shell is a shootable part among its children.</summary>
    private static GameObject BuildDrum()
    {
        var root = new GameObject("exploder_oil_01");
        var exploder = root.AddComponent<Exploder>();
        exploder.Type = Exploder.ExploderType.Oil;
        var shell = GameObject.Create("shell", root.Transform);
        shell.Layer = Layers.NameToLayer("Bunker");
        var k = new MeshKit();
        StageProps.Drum(k, Red, Matrix4x4.Identity);
        // Turned to a diamond about its own centre first and moved afterwards. In the reverse
        // order the turn would swing the mark round the drum's origin, to about x = -0.33, y =
        // 0.33.
        k.Box(new(0.12f, 0.12f, 0.01f), Hazard, Matrix4x4.CreateRotationZ(MathF.PI / 4) * T(0, 0.46f, -0.305f));
        var renderer = shell.AddComponent<MeshRenderer>();
        renderer.Mesh = k.Build("exploder_oil_01");
        renderer.SharedMaterial = new Material("m_exploder_oil_01");
        var collider = shell.AddComponent<CapsuleCollider>();
        // A little more than the mark's distance of 0.305 from the axis, so the collider takes in
        // the mark too.
        collider.Radius = 0.32f;
        collider.Height = 0.95f;
        collider.Center = new Vector3(0, 0.46f, 0);
        shell.AddComponent<ShlterBeShoot>();
        return root;
    }
}
