/*
 * Registers two enemy templates with the asset store and builds them in code when asked. The
 * monster is a restyled, enlarged rifleman made by EnemyPerson. The gift box is a root object with
 * two children: one carries the mesh and body collider, the other a larger aim target. An Animator
 * on the root swings the first child through a controller that the boxes share. Register must run
 * before either path can resolve to these builders.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Enemies;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Models.Figures;

/// <summary>
/// The festival's targets: a gift box that sinks under a parachute, and the red-and-gold holiday monster, a big
/// horned figure on the shared rig.
/// </summary>
public static class FestivalFigures
{
    public const string GiftBox = "role/enemy/enemy_giftbox_01";
    public const string Monster = "role/enemy/enemy_holiday_01";

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static void Register()
    {
        Assets.RegisterTemplate(GiftBox, BuildGiftBox);
        Assets.RegisterTemplate(
            Monster,
            () =>
            {
                // The with expression copies Rifleman, so the preset is untouched and each
                // property not set here keeps the rifleman's value.
                var root = EnemyPerson.Build(
                    "enemy_holiday_01",
                    FigureStyle.Rifleman with
                    {
                        Name = "holiday",
                        Armour = Red,
                        ArmourDark = EnemyRedDark,
                        Cloth = Gold,
                        Accent = Hazard,
                        Visor = Gold,
                        Bulk = 1.35f,
                        HeavyPlates = true,
                    }
                );
                // This multiplies with Bulk: a width scaled by Bulk grows 1.35 * 1.15 = about 1.55
                // times, while heights grow only 1.15 times.
                root.Transform.LocalScale = new Vector3(1.15f);
                return root;
            }
        );
    }

    /// <summary>
    /// Null until the first gift box is built; later boxes reuse the same controller, so a change
    /// to it reaches all of them.
    /// </summary>
    private static AnimatorController? s_sway;

    /// <summary>The box swings gently under its canopy.</summary>
    private static AnimatorController SwayController()
    {
        if (s_sway is not null)
            return s_sway;
        var controller = new AnimatorController("enemy_giftbox").Int("state");
        var sway = new AnimationClip("Idle") { Loop = true, Length = 2f };
        // The track finds its target by name, so it must match the child created in BuildGiftBox.
        // The first and last keys are equal, which lets the two-second loop wrap without a jump.
        sway.Track("jiang_box")
            .Key(0, Rotation.Euler(0, 0, -6))
            .Key(1f, Rotation.Euler(0, 0, 6))
            .Key(2f, Rotation.Euler(0, 0, -6));
        controller.AddLayer("Base").State("Idle", sway);
        return s_sway = controller;
    }

    private static GameObject BuildGiftBox()
    {
        var root = new GameObject("enemy_giftbox_01");
        var box = GameObject.Create("jiang_box", root.Transform);
        box.Layer = Layers.NameToLayer("Enemy");
        // Box takes half extents: 0.3 high around y 0.3 spans 0 to 0.6. The gold bands are 0.01
        // larger, so they stand clear of the red faces.
        var k = new MeshKit()
            .Box(new(0.35f, 0.3f, 0.35f), Red, T(0, 0.3f, 0), bevel: 0.04f)
            .Box(new(0.36f, 0.31f, 0.06f), Gold, T(0, 0.3f, 0))
            .Box(new(0.06f, 0.31f, 0.36f), Gold, T(0, 0.3f, 0))
            .Box(new(0.14f, 0.06f, 0.05f), Gold, T(0, 0.66f, 0), bevel: 0.02f);
        // Six cords, 60 degrees apart, fan out from above the bow. They end at radius 0.9 and y
        // 2.2, just inside the canopy.
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            k.Limb(
                new(0, 0.62f, 0),
                new(MathF.Cos(a) * 0.9f, 2.2f, MathF.Sin(a) * 0.9f),
                0.008f,
                0.008f,
                White,
                Matrix4x4.Identity,
                3
            );
        }
        k.Lathe(
            [new(0, 2.6f), new(0.7f, 2.45f), new(1.05f, 2.15f), new(1.0f, 2.05f)],
            12,
            EnemyOrange,
            Matrix4x4.Identity
        );
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = k.Build("m_enemy_giftbox_01");
        renderer.SharedMaterial = new Material("m_enemy_giftbox_01");
        var collider = box.AddComponent<BoxCollider>();
        // Collider sizes are full extents, so these are double the red box's half extents.
        collider.Size = new Vector3(0.7f, 0.6f, 0.7f);
        collider.Center = new Vector3(0, 0.3f, 0);
        // Parented to the root rather than the swinging box, so the aim target stays upright while
        // the box sways.
        var aim = GameObject.Create("AimBody", root.Transform);
        aim.Layer = Layers.NameToLayer("AimBody");
        var aimBox = aim.AddComponent<BoxCollider>();
        aimBox.Size = new Vector3(0.9f, 0.8f, 0.9f);
        aimBox.Center = new Vector3(0, 0.3f, 0);
        root.AddComponent<ParachuteFall>();
        root.AddComponent<Animator>().Controller = SwayController();
        return root;
    }
}
