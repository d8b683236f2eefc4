/*
 * Adds the clothing, armour and bare skin of a figure to a MeshKit supplied by the caller. Each
 * method finds a joint's rest position, pushes that bone's index so the following shapes bind to
 * it, and places the shapes by offsets from the joint. FigureStyle supplies the colours, the
 * optional pieces and Bulk, which widens the torso and limbs. The methods return nothing and share
 * only the rest table and the kit, so a shape ends up on the wrong bone if it is added outside its
 * Push scope.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using B = Cinderwake.Content.Models.Figures.Bones;

namespace Cinderwake.Content.Models.Figures;

/// <summary>
/// The worn parts of a person, each a set of bevelled, tapered shapes bound to the bones they ride on, built in
/// the model's space at rest.
/// </summary>
public static class FigureParts
{
    /// <summary>
    /// Read once when the type initialises, and indexed by the numbers HumanRig.IndexOf returns, so
    /// both must keep the same bone order.
    /// </summary>
    private static readonly Vector3[] Rest = HumanRig.RestPositions();

    private static int Bone(string name) => HumanRig.IndexOf(name);

    /// <summary>
    /// Gives the joint in model space, not relative to its parent. Moving a joint in the rig's rest
    /// pose therefore moves the shapes hung on it.
    /// </summary>
    private static Vector3 At(string name) => Rest[Bone(name)];

    private static Matrix4x4 T(Vector3 p) => Matrix4x4.CreateTranslation(p);

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>The face and neck under the helmet.</summary>
    public static void Head(MeshKit kit, FigureStyle style)
    {
        var head = At(B.Head);
        // The matrix is identity because At already yields model-space positions; the push is
        // needed only for the bone index. The same holds for the other pushes here.
        using var _ = kit.Push(Matrix4x4.Identity, Bone(B.Head));
        // The front lands at z 0.01 + 0.105 = 0.115 from the head joint. FaceMasks.Face repeats
        // that number, so change them together or the masks will float or sink.
        kit.Box(
            new(0.095f, 0.11f, 0.105f),
            style.Skin,
            T(head + new Vector3(0, 0.1f, 0.01f)),
            bevel: 0.035f,
            taper: 0.92f
        );
        kit.Box(
            new(0.07f, 0.035f, 0.05f),
            Colors.Shade(style.Skin, 0.9f),
            T(head + new Vector3(0, 0.0f, 0.05f)),
            bevel: 0.02f
        );
        // The strip reaches z 0.122, which is 0.007 in front of the face, so it stays visible as a
        // dark eye band.
        kit.Box(
            new(0.075f, 0.018f, 0.01f),
            style.GasMask ? style.Gear : Colors.Black,
            T(head + new Vector3(0, 0.12f, 0.112f)),
            bevel: 0.005f
        );
        if (style.GasMask)
        {
            kit.Box(new(0.06f, 0.05f, 0.04f), style.Gear, T(head + new Vector3(0, 0.04f, 0.11f)), bevel: 0.02f);
            // The quarter turn about x points the cylinder's axis along z. It comes before the
            // translation, because the reverse order would swing the offset round the origin as
            // well.
            kit.Cylinder(
                0.035f,
                0.05f,
                6,
                style.Accent,
                Matrix4x4.CreateRotationX(MathF.PI / 2) * T(head + new Vector3(0, 0.03f, 0.14f))
            );
        }
        // The head scope is still open here. Both end with the method, innermost first, so
        // whatever is added below this line belongs to the neck.
        using var neck = kit.Push(Matrix4x4.Identity, Bone(B.Neck));
        kit.Cylinder(0.055f, 0.1f, 6, Colors.Shade(style.Skin, 0.85f), T(At(B.Neck) + new Vector3(0, -0.02f, 0)));
    }

    /// <summary>
    /// Draws one piece of headgear on the head bone, with the shape chosen by the style.
    /// </summary>
    public static void Helmet(MeshKit kit, FigureStyle style)
    {
        // The anchor sits at eye height, 0.12 above the joint, so the heights in the profiles
        // below count from the eyes.
        var head = At(B.Head) + new Vector3(0, 0.12f, 0);
        using var _ = kit.Push(Matrix4x4.Identity, Bone(B.Head));
        // Special enemy headgear takes precedence: when Headwear returns true, style.Helmet is
        // ignored.
        if (EnemyGearShapes.Headwear(kit, style, head))
            return;
        switch (style.Helmet)
        {
            // Lathe points are radius and height, running from the open rim up to radius 0, which
            // closes the crown. The peak reaches z 0.19, about 0.07 beyond the crown.
            case HelmetKind.Cap:
                kit.Lathe(
                    [new(0.118f, -0.02f), new(0.12f, 0.04f), new(0.1f, 0.1f), new(0, 0.115f)],
                    8,
                    style.Armour,
                    T(head)
                );
                kit.Box(
                    new(0.08f, 0.008f, 0.06f),
                    style.ArmourDark,
                    T(head + new Vector3(0, -0.005f, 0.13f)),
                    bevel: 0.005f
                );
                kit.Box(new(0.03f, 0.02f, 0.01f), style.Accent, T(head + new Vector3(0, 0.05f, 0.118f)), bevel: 0.005f);
                break;
            // The flat brim's half width of 0.14 is just over the shell's widest radius of 0.135,
            // so it shows as a thin ledge.
            case HelmetKind.Round:
                kit.Lathe(
                    [new(0.13f, -0.03f), new(0.135f, 0.03f), new(0.115f, 0.09f), new(0.06f, 0.135f), new(0, 0.14f)],
                    9,
                    style.Armour,
                    T(head)
                );
                kit.Box(
                    new(0.14f, 0.012f, 0.14f),
                    style.ArmourDark,
                    T(head + new Vector3(0, -0.03f, 0)),
                    bevel: 0.006f
                );
                break;
            // Catches each kind not named above, including any added later: a deeper shell with a
            // visor and two ear blocks.
            default:
                kit.Lathe(
                    [new(0.125f, -0.06f), new(0.13f, 0.02f), new(0.115f, 0.09f), new(0.065f, 0.135f), new(0, 0.145f)],
                    8,
                    style.Armour,
                    T(head)
                );
                kit.Box(new(0.1f, 0.028f, 0.03f), style.Visor, T(head + new Vector3(0, 0.005f, 0.105f)), bevel: 0.012f);
                kit.Box(
                    new(0.03f, 0.05f, 0.06f),
                    style.ArmourDark,
                    T(head + new Vector3(-0.125f, -0.03f, 0)),
                    bevel: 0.012f
                );
                kit.Box(
                    new(0.03f, 0.05f, 0.06f),
                    style.ArmourDark,
                    T(head + new Vector3(0.125f, -0.03f, 0)),
                    bevel: 0.012f
                );
                // Only on positive x, the figure's right, so this helmet is deliberately not
                // mirrored.
                kit.Box(
                    new(0.012f, 0.02f, 0.05f),
                    style.Accent,
                    T(head + new Vector3(0.13f, 0.06f, -0.02f)),
                    bevel: 0.004f
                );
                break;
        }
    }

    /// <summary>The armour vest: chest and back plates, collar, pouches and (for most) shoulder pads.</summary>
    public static void Vest(MeshKit kit, FigureStyle style)
    {
        var chest = At(B.Spine1);
        // Bulk scales widths and depths but not heights. At 1.35 the chest's half width goes from
        // 0.2 to 0.27 while its half height stays 0.17.
        var w = style.Bulk;
        using (kit.Push(Matrix4x4.Identity, Bone(B.Spine1)))
        {
            kit.Box(
                new(0.2f * w, 0.17f, 0.14f * w),
                style.Armour,
                T(chest + new Vector3(0, 0.1f, 0.01f)),
                bevel: 0.04f,
                taper: 1.12f,
                taperZ: 1.05f
            );
            kit.Box(
                new(0.12f * w, 0.03f, 0.1f),
                style.ArmourDark,
                T(chest + new Vector3(0, 0.28f, -0.005f)),
                bevel: 0.015f
            );
            kit.Box(
                new(0.03f, 0.08f, 0.01f),
                style.Accent,
                T(chest + new Vector3(0, 0.11f, -0.153f * w)),
                bevel: 0.008f
            );
            kit.Box(
                new(0.065f, 0.09f, 0.02f),
                style.ArmourDark,
                T(chest + new Vector3(0, 0.11f, -0.145f * w)),
                bevel: 0.015f
            );
            // Three pouches at x -0.1, 0 and 0.1 times Bulk. Their size is fixed, so the gap
            // between them grows with Bulk: 0.01 at 1, 0.045 at 1.35. Below 0.9 they would
            // overlap.
            for (var i = -1; i <= 1; i++)
                kit.Box(
                    new(0.045f, 0.05f, 0.03f),
                    style.ArmourDark,
                    T(chest + new Vector3(i * 0.1f * w, -0.02f, 0.155f * w)),
                    bevel: 0.012f
                );
            if (style.HeavyPlates)
            {
                kit.Box(
                    new(0.22f * w, 0.06f, 0.16f * w),
                    style.ArmourDark,
                    T(chest + new Vector3(0, -0.08f, 0)),
                    bevel: 0.02f
                );
                // At Bulk 1 the vest's front is at z 0.15 and this plate reaches 0.19, so it
                // stands out by 0.04.
                kit.Box(
                    new(0.14f, 0.1f, 0.03f),
                    style.Accent,
                    T(chest + new Vector3(0, 0.14f, 0.16f * w)),
                    bevel: 0.02f
                );
            }
            // Neither size nor offset follows Bulk, so the pack sits deeper in a wider vest.
            if (style.Backpack)
                kit.Box(new(0.15f, 0.17f, 0.08f), style.Gear, T(chest + new Vector3(0, 0.1f, -0.23f)), bevel: 0.03f);
            // Four balls in a shallow arch across the chest: the offsets from 1.5 give heights
            // 0.155, 0.185, 0.185 and 0.155.
            if (style.GasMask)
                for (var i = 0; i < 4; i++)
                    kit.Ball(
                        0.035f,
                        Colors.Hazard,
                        T(chest + new Vector3(-0.12f + i * 0.08f, 0.2f - MathF.Abs(i - 1.5f) * 0.03f, 0.16f)),
                        6,
                        4
                    );
        }
        if (!style.ShoulderPads)
            return;
        // The chest scope has closed by now, so the pads bind to the upper arms and follow them
        // when they lift. Side is -1 for the left, which mirrors both offset and tilt.
        foreach (var (bone, side) in new[] { (B.LUpperArm, -1f), (B.RUpperArm, 1f) })
        {
            using var _ = kit.Push(Matrix4x4.Identity, Bone(bone));
            var shoulder = At(bone);
            // The tilt of 0.35 radians, about 20 degrees, lowers the outer edge on either side. It
            // is applied about the pad's own centre, before the move to the shoulder.
            kit.Box(
                new(0.075f * w, 0.05f, 0.085f * w),
                style.Accent,
                Matrix4x4.CreateRotationZ(-side * 0.35f) * T(shoulder + new Vector3(side * 0.03f, 0.03f, 0)),
                bevel: 0.025f,
                taper: 0.8f
            );
        }
    }

    /// <summary>The uniform: torso, sleeves and belt.</summary>
    public static void Body(MeshKit kit, FigureStyle style)
    {
        var w = style.Bulk;
        using (kit.Push(Matrix4x4.Identity, Bone(B.Spine)))
            kit.Box(
                new(0.15f * w, 0.13f, 0.1f * w),
                style.Cloth,
                T(At(B.Spine) + new Vector3(0, 0.06f, 0)),
                bevel: 0.04f,
                taper: 1.15f
            );
        // Smaller than the vest's chest box in width, height and depth, so the cloth stays beneath
        // the armour when both are worn.
        using (kit.Push(Matrix4x4.Identity, Bone(B.Spine1)))
            kit.Box(
                new(0.17f * w, 0.15f, 0.11f * w),
                style.Cloth,
                T(At(B.Spine1) + new Vector3(0, 0.11f, 0)),
                bevel: 0.05f,
                taper: 1.05f
            );
        foreach (var side in new[] { "L", "R" })
        {
            var upper = side == "L" ? B.LUpperArm : B.RUpperArm;
            var fore = side == "L" ? B.LForearm : B.RForearm;
            var hand = side == "L" ? B.LHand : B.RHand;
            // Each sleeve segment hangs on its own bone and they meet at the elbow joint. The
            // forearm starts slightly thicker, 0.058 against 0.056, which covers the seam.
            using (kit.Push(Matrix4x4.Identity, Bone(upper)))
                kit.Limb(
                    At(upper) + new Vector3(0, 0.03f, 0),
                    At(fore),
                    0.068f * w,
                    0.056f * w,
                    style.Cloth,
                    Matrix4x4.Identity,
                    7
                );
            using (kit.Push(Matrix4x4.Identity, Bone(fore)))
            {
                kit.Limb(
                    At(fore),
                    At(hand) + new Vector3(0, 0.02f, 0),
                    0.058f * w,
                    0.048f * w,
                    style.Cloth,
                    Matrix4x4.Identity,
                    7
                );
                // The guard is placed straight down from the elbow, which fits only while the rest
                // pose has the arms hanging along negative y.
                kit.Box(
                    new(0.062f * w, 0.075f, 0.062f * w),
                    style.ArmourDark,
                    T(At(fore) + new Vector3(0, -0.13f, 0)),
                    bevel: 0.015f,
                    taper: 0.9f
                );
            }
        }
    }

    /// <summary>Trousers: hips with belt and holster, thighs with pockets, shins with knee pads.</summary>
    public static void Legs(MeshKit kit, FigureStyle style)
    {
        var w = style.Bulk;
        using (kit.Push(Matrix4x4.Identity, Bone(B.Pelvis)))
        {
            kit.Box(
                new(0.16f * w, 0.09f, 0.1f * w),
                style.Cloth,
                T(At(B.Pelvis) + new Vector3(0, -0.02f, 0)),
                bevel: 0.035f,
                taper: 1.05f
            );
            kit.Box(
                new(0.165f * w, 0.025f, 0.105f * w),
                style.Gear,
                T(At(B.Pelvis) + new Vector3(0, 0.05f, 0)),
                bevel: 0.01f
            );
            // Its depth follows Bulk like the belt's, keeping the buckle in front: z 0.122 against
            // 0.105 at Bulk 1.
            kit.Box(
                new(0.03f, 0.02f, 0.012f),
                style.Accent,
                T(At(B.Pelvis) + new Vector3(0, 0.05f, 0.11f * w)),
                bevel: 0.005f
            );
        }
        // The sign picks the leg's bones and also mirrors the pocket to the outer side of the
        // thigh.
        foreach (var side in new[] { -1f, 1f })
        {
            var thigh = side < 0 ? B.LThigh : B.RThigh;
            var calf = side < 0 ? B.LCalf : B.RCalf;
            var foot = side < 0 ? B.LFoot : B.RFoot;
            using (kit.Push(Matrix4x4.Identity, Bone(thigh)))
            {
                // Starts 0.02 above the hip joint so that it runs into the hip block, and ends at
                // the knee at nearly the shin's starting radius.
                kit.Limb(
                    At(thigh) + new Vector3(0, 0.02f, 0),
                    At(calf),
                    0.1f * w,
                    0.075f * w,
                    style.Cloth,
                    Matrix4x4.Identity,
                    7
                );
                kit.Box(
                    new(0.03f, 0.07f, 0.06f),
                    style.ArmourDark,
                    T(At(thigh) + new Vector3(side * 0.1f * w, -0.2f, 0)),
                    bevel: 0.01f
                );
            }
            using (kit.Push(Matrix4x4.Identity, Bone(calf)))
            {
                // Stops 0.04 above the ankle joint. The boot's top is at 0.055, so it hides the
                // end of the trouser leg.
                kit.Limb(
                    At(calf),
                    At(foot) + new Vector3(0, 0.04f, 0),
                    0.074f * w,
                    0.058f * w,
                    style.Cloth,
                    Matrix4x4.Identity,
                    7
                );
                // Bound to the calf, so the knee pad turns with the shin when the knee bends.
                kit.Box(
                    new(0.062f * w, 0.06f, 0.04f),
                    style.Gear,
                    T(At(calf) + new Vector3(0, -0.02f, 0.065f * w)),
                    bevel: 0.02f
                );
            }
        }
    }

    /// <summary>
    /// Glove sizes ignore Bulk, unlike the sleeves. With no sideways offset, one set of numbers
    /// serves both hands.
    /// </summary>
    public static void Gloves(MeshKit kit, FigureStyle style)
    {
        foreach (var hand in new[] { B.LHand, B.RHand })
        {
            using var _ = kit.Push(Matrix4x4.Identity, Bone(hand));
            kit.Box(
                new(0.042f, 0.055f, 0.05f),
                style.Gear,
                T(At(hand) + new Vector3(0, -0.04f, 0.01f)),
                bevel: 0.015f,
                taper: 0.9f
            );
            // Spans z 0.04 to 0.07 while the palm ends at 0.06, so it pokes out 0.01 in front.
            kit.Box(
                new(0.015f, 0.03f, 0.015f),
                style.Gear,
                T(At(hand) + new Vector3(0, -0.03f, 0.055f)),
                bevel: 0.006f
            );
        }
    }

    /// <summary>
    /// Boots ignore Bulk too, and both feet use the same unmirrored shapes.
    /// </summary>
    public static void Boots(MeshKit kit, FigureStyle style)
    {
        foreach (var foot in new[] { B.LFoot, B.RFoot })
        {
            using var _ = kit.Push(Matrix4x4.Identity, Bone(foot));
            var f = At(foot);
            kit.Box(new(0.068f, 0.075f, 0.085f), style.Boots, T(f + new Vector3(0, -0.02f, 0.0f)), bevel: 0.02f);
            // The toe spans z 0.015 to 0.185 and overlaps the ankle block, which ends at 0.085, so
            // no gap shows between them.
            kit.Box(
                new(0.064f, 0.04f, 0.085f),
                style.Boots,
                T(f + new Vector3(0, -0.045f, 0.1f)),
                bevel: 0.02f,
                taper: 0.85f
            );
            // The sole sticks out 0.025 beyond toe and heel. Its underside, 0.096 below the ankle
            // joint, is the boot's lowest point, so changing it alters where the figure meets the
            // ground.
            kit.Box(new(0.07f, 0.014f, 0.16f), Colors.Black, T(f + new Vector3(0, -0.082f, 0.05f)), bevel: 0.005f);
        }
    }
}
