using System.Numerics;
using Cinderwake.Content.Clips;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Models.Figures;

/// <summary>
/// Person enemies: the shared rig with one skinned body, bone colliders on the layer "Enemy", the aim volume
/// "AimBody" on its own layer, a navigation agent and the enemy animator on the root. Each kind differs in outline.
/// </summary>
public static class EnemyPerson
{
    public const string Rifleman = "role/enemy/enemy_rifleman_01";
    public const string Grenadier = "role/enemy/enemy_grenadier_01";
    public const string Heavy = "role/enemy/enemy_heavy_01";
    public const string Shield = "role/enemy/enemy_shield_01";
    public const string Scout = "role/enemy/enemy_scout_01";
    public const string Sentry = "role/enemy/enemy_sentry_01";
    public const string Medic = "role/enemy/enemy_medic_01";
    public const string MadDoctor = "role/enemy/enemy_maddoctor_01";
    public const string GhostDoctor = "role/enemy/enemy_ghostdoctor_01";
    public const string CrazyDoctor = "role/enemy/enemy_crazydoctor_01";
    public const string Zombie = "role/enemy/enemy_zombie_01";
    public const string ZombieThrower = "role/enemy/enemy_zombie_02";
    public const string ZombieBomber = "role/enemy/enemy_zombie_03";

    /// <summary>
    /// The zombies: bare rotten-green heads and hands, rags over what is left of the red kit, hunched, the plain
    /// one reaching out with both arms.
    /// </summary>
    private static readonly FigureStyle Rotten = FigureStyle.Rifleman with
    {
        Name = "zombie",
        Armour = Colors.Hex(0x9A3326),
        ArmourDark = Colors.Hex(0x5A221C),
        Cloth = Colors.Hex(0x5C4036),
        Accent = Colors.Hex(0xB6E04A),
        Visor = Colors.Hex(0xB6E04A),
        Skin = Colors.Hex(0x8FAE5A),
        Gear = Colors.Hex(0x6E8A44),
        Helmet = HelmetKind.Bare,
        ShoulderPads = false,
        Bulk = 1.05f,
        Extras = EnemyGear.Rags,
        Stance = new FigureStance(Lean: 24, Head: -18, Reach: 75, Tilt: 8),
    };

    /// <summary>The doctors: long pale coats over the red armour; each carries its own tool on the back.</summary>
    private static readonly FigureStyle Doctor = FigureStyle.Rifleman with
    {
        Name = "medic",
        Cloth = Colors.Hex(0xE9E2D6),
        Helmet = HelmetKind.Cap,
        Accent = Colors.Green,
        ShoulderPads = false,
        Bulk = 0.95f,
        Extras = EnemyGear.Coat | EnemyGear.Satchel,
    };

    private static readonly FigureStyle MadDoctorStyle = Doctor with
    {
        Name = "maddoctor",
        Cloth = Colors.Hex(0xB9A47E),
        Accent = Colors.Ember,
        GasMask = true,
        Helmet = HelmetKind.Round,
        Extras = EnemyGear.Coat | EnemyGear.Tank | EnemyGear.Goggles,
    };

    private static readonly FigureStyle GhostDoctorStyle = Doctor with
    {
        Name = "ghostdoctor",
        Cloth = Colors.Hex(0x3A3440),
        Accent = Colors.Hex(0xB58CFF),
        Helmet = HelmetKind.Hood,
        Visor = Colors.Hex(0xB58CFF),
        Extras = EnemyGear.Coat,
        Bulk = 0.9f,
    };

    private static readonly FigureStyle CrazyDoctorStyle = Doctor with
    {
        Name = "crazydoctor",
        Accent = Colors.Hazard,
        Helmet = HelmetKind.Wild,
        Bulk = 1.12f,
        Extras = EnemyGear.Coat | EnemyGear.Syringe,
        Stance = new FigureStance(Lean: 16, Head: -12, Tilt: -6),
    };

    private static readonly FigureStyle ThrowerStyle = Rotten with
    {
        Name = "zombie_thrower",
        Extras = EnemyGear.Rags | EnemyGear.Sack,
        Stance = new FigureStance(Lean: 30, Head: -24, Tilt: -10),
    };

    private static readonly FigureStyle BomberStyle = Rotten with
    {
        Name = "zombie_bomber",
        Accent = Colors.Hazard,
        HeavyPlates = true,
        Bulk = 1.3f,
        Extras = EnemyGear.Rags | EnemyGear.BellyBomb,
        Stance = new FigureStance(Lean: -8, Head: 6, Tilt: 6),
    };

    /// <summary>The shield bearer: a heavy visored helmet and broad shoulder plates behind the riot shield.</summary>
    private static readonly FigureStyle ShieldStyle = FigureStyle.Rifleman with
    {
        Name = "shield",
        Helmet = HelmetKind.Visor,
        Visor = Colors.EnemyOrange,
        ShoulderPads = true,
        Bulk = 1.12f,
    };

    private static readonly PersonModel.Part WholeBody = new(
        "body",
        (kit, style) =>
        {
            FigureParts.Head(kit, style);
            FigureParts.Helmet(kit, style);
            FigureParts.Body(kit, style);
            FigureParts.Vest(kit, style);
            FigureParts.Legs(kit, style);
            FigureParts.Gloves(kit, style);
            FigureParts.Boots(kit, style);
            EnemyGearShapes.Add(kit, style);
        }
    );

    public static void Register()
    {
        Assets.RegisterTemplate(Rifleman, () => Build("enemy_rifleman_01", FigureStyle.Rifleman));
        Assets.RegisterTemplate(Grenadier, () => Build("enemy_grenadier_01", FigureStyle.Grenadier));
        Assets.RegisterTemplate(Scout, () => Build("enemy_scout_01", FigureStyle.Scout));
        Assets.RegisterTemplate(Sentry, () => Build("enemy_sentry_01", FigureStyle.Sentry));
        Assets.RegisterTemplate(Medic, () => Build("enemy_medic_01", Doctor));
        Assets.RegisterTemplate(MadDoctor, () => Build("enemy_maddoctor_01", MadDoctorStyle));
        Assets.RegisterTemplate(GhostDoctor, () => Build("enemy_ghostdoctor_01", GhostDoctorStyle));
        Assets.RegisterTemplate(CrazyDoctor, () => Scaled(Build("enemy_crazydoctor_01", CrazyDoctorStyle), 1.08f));
        Assets.RegisterTemplate(Zombie, () => Build("enemy_zombie_01", Rotten));
        Assets.RegisterTemplate(ZombieThrower, () => Build("enemy_zombie_02", ThrowerStyle));
        Assets.RegisterTemplate(ZombieBomber, () => Scaled(Build("enemy_zombie_03", BomberStyle), 1.1f));
        Assets.RegisterTemplate(Heavy, () => Scaled(Build("enemy_heavy_01", FigureStyle.Heavy), 1.15f));
        Assets.RegisterTemplate(Shield, () => WithShield(Build("enemy_shield_01", ShieldStyle)));
    }

    /// <summary>
    /// Metres a standard body keeps around itself: squads stand a little more than an arm's length apart, so each
    /// figure reads on its own at range.
    /// </summary>
    private const float BodySpacing = 0.6f;

    public static GameObject Build(string name, FigureStyle style)
    {
        var root = PersonModel.Skeleton(name, out var bones);
        PersonModel.AddPart(root.Transform, bones, WholeBody, style, PersonModel.MaterialFor(style));
        PersonModel.AddHitColliders(bones, Layers.NameToLayer("Enemy"));
        var aim = GameObject.Create("AimBody", root.Transform);
        aim.Layer = Layers.NameToLayer("AimBody");
        var capsule = aim.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.32f * style.Bulk;
        capsule.Height = 1.75f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = 3;
        agent.Radius = BodySpacing * style.Bulk;
        PersonModel.AddAnimator(root, EnemyController.Shared);
        // The stance goes on before the hands find the grip, so that they grip where the gun ends up.
        if (!style.Stance.IsUpright)
            root.AddComponent<StanceOffset>().Stance = style.Stance;
        root.AddComponent<HandOnGrip>();
        return root;
    }

    /// <summary>The figure alone, for riders of bigger bodies: hit colliders on "Default" until it may be hit.</summary>
    public static GameObject BuildFigure(string name, FigureStyle style)
    {
        var root = PersonModel.Skeleton(name, out var bones);
        PersonModel.AddPart(root.Transform, bones, WholeBody, style, PersonModel.MaterialFor(style));
        PersonModel.AddHitColliders(bones, Layers.Default);
        PersonModel.AddAnimator(root, EnemyController.Shared);
        return root;
    }

    private static GameObject Scaled(GameObject root, float scale)
    {
        root.Transform.LocalScale = new Vector3(scale);
        return root;
    }

    /// <summary>A riot shield on the left forearm; only its own collider ("dunpai") stops bullets.</summary>
    private static GameObject WithShield(GameObject root)
    {
        var forearm = root.Transform.Find(Bones.LForearmPath)!;
        var shield = GameObject.Create("dunpai_01", forearm);
        shield.Layer = Layers.NameToLayer("Enemy");
        shield.Transform.LocalPosition = new Vector3(-0.06f, -0.12f, 0.16f);
        var kit = new MeshKit();
        kit.Box(new(0.26f, 0.42f, 0.025f), Colors.Steel, Matrix4x4.Identity, bevel: 0.02f);
        kit.Box(new(0.2f, 0.05f, 0.03f), Colors.EnemyRed, Matrix4x4.CreateTranslation(0, 0.22f, 0.005f), bevel: 0.01f);
        kit.Box(new(0.1f, 0.04f, 0.03f), Colors.Black, Matrix4x4.CreateTranslation(0, 0.3f, 0.01f), bevel: 0.01f);
        var renderer = shield.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build("dunpai_01");
        renderer.SharedMaterial = new Material("m_dunpai");
        shield.AddComponent<BoxCollider>().Size = new Vector3(0.52f, 0.84f, 0.06f);
        return root;
    }
}
