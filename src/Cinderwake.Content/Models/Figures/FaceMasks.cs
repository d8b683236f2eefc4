using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Models.Figures;

/// <summary>
/// The face masks worn over the soldier's lower face: a cloth dust mask, an olive tactical guard, a bone skull and a
/// dark respirator with an ember slit. Shapes are in the head bone's frame (metres, +z the face); the holder child
/// undoes the seat that every head accessory gets, so the mask lands on the face and carries its renderer.
/// </summary>
public static class FaceMasks
{
    // The face: the head box's front is at z 0.115, the eyes at y 0.12, the mouth near y 0.04.
    private const float Face = 0.115f;

    private static readonly Vector4 Cloth = Colors.Hex(0xD9CBA8);
    private static readonly Vector4 Bone = Colors.Hex(0xE8E2D0);
    private static readonly Vector4 Strap = Colors.Hex(0x2A2C26);
    private static readonly Vector4 Vent = Colors.Hex(0x101114);

    private static readonly Dictionary<int, Action<MeshKit>> Shapes = new()
    {
        [7000201] = DustMask,
        [7000205] = TacticalMask,
        [7000301] = SkullMask,
        [7000501] = EmberMask,
    };

    /// <summary>Whether a mask of this id has a shape of its own.</summary>
    public static bool Has(int equipId) => Shapes.ContainsKey(equipId);

    public static GameObject Build(int equipId)
    {
        var name = "mask_" + equipId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var root = new GameObject(name);
        var holder = GameObject.Create("mianshi", root.Transform);
        var seat =
            Matrix4x4.CreateFromQuaternion(Rotation.Euler(GenerateCharacterCom.HeadAccessoryEuler))
            * Matrix4x4.CreateTranslation(GenerateCharacterCom.HeadAccessoryPosition);
        Matrix4x4.Invert(seat, out var back);
        Matrix4x4.Decompose(back, out _, out var rotation, out var position);
        holder.Transform.LocalPosition = position;
        holder.Transform.LocalRotation = rotation;
        var kit = new MeshKit();
        Shapes.GetValueOrDefault(equipId, DustMask)(kit);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(name);
        renderer.SharedMaterial = new Material("m_" + name);
        root.SetActive(false);
        return root;
    }

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    // A strap from the mask's edge round the back of the head, at the given height.
    private static void Straps(MeshKit kit, float y, Vector4 colour)
    {
        foreach (var side in new[] { -1f, 1f })
            kit.Box(new(0.006f, 0.009f, 0.075f), colour, T(side * 0.097f, y, 0.035f), bevel: 0.003f);
        kit.Box(new(0.09f, 0.009f, 0.006f), colour, T(0, y, -0.097f), bevel: 0.003f);
    }

    // A round can standing out from the mask, its axis along z.
    private static void Filter(MeshKit kit, float x, float y, float z, float radius, Vector4 body, Vector4 cap)
    {
        var place = Matrix4x4.CreateRotationX(MathF.PI / 2) * T(x, y, z);
        kit.Lathe(
            [new(0, 0), new(radius, 0), new(radius, 0.03f), new(radius * 0.8f, 0.036f), new(0, 0.036f)],
            8,
            body,
            place
        );
        kit.Cylinder(radius * 0.55f, 0.004f, 8, cap, Matrix4x4.CreateRotationX(MathF.PI / 2) * T(x, y, z + 0.036f));
    }

    private static void DustMask(MeshKit kit)
    {
        kit.Box(new(0.062f, 0.042f, 0.026f), Cloth, T(0, 0.05f, Face + 0.012f), bevel: 0.02f, taper: 0.78f);
        kit.Box(new(0.05f, 0.006f, 0.012f), Colors.Steel, T(0, 0.088f, Face + 0.014f), bevel: 0.003f);
        Filter(kit, 0.028f, 0.042f, Face + 0.03f, 0.017f, Colors.Olive, Colors.OliveDark);
        Straps(kit, 0.075f, Strap);
        Straps(kit, 0.03f, Strap);
    }

    private static void TacticalMask(MeshKit kit)
    {
        kit.Box(new(0.086f, 0.046f, 0.03f), Colors.Gunmetal, T(0, 0.032f, Face), bevel: 0.016f, taper: 1.08f);
        for (var i = 0; i < 3; i++)
            kit.Box(new(0.042f, 0.004f, 0.006f), Vent, T(0, 0.014f + i * 0.016f, Face + 0.03f));
        foreach (var side in new[] { -1f, 1f })
        {
            kit.Box(new(0.012f, 0.042f, 0.05f), Colors.Steel, T(side * 0.09f, 0.045f, 0.075f), bevel: 0.006f);
            kit.Ball(0.008f, Colors.SteelLight, T(side * 0.064f, 0.058f, Face + 0.028f), 6, 3);
        }
        kit.Box(new(0.03f, 0.01f, 0.008f), Colors.Cyan, T(0, 0.066f, Face + 0.026f), bevel: 0.003f);
        Straps(kit, 0.07f, Strap);
    }

    private static void SkullMask(MeshKit kit)
    {
        kit.Box(new(0.092f, 0.1f, 0.022f), Bone, T(0, 0.092f, Face + 0.012f), bevel: 0.03f, taper: 0.9f);
        var front = Face + 0.034f;
        foreach (var side in new[] { -1f, 1f })
        {
            kit.Box(new(0.026f, 0.02f, 0.006f), Colors.Black, T(side * 0.037f, 0.122f, front), bevel: 0.01f);
            kit.Box(new(0.003f, 0.028f, 0.004f), Colors.Shade(Bone, 0.6f), T(side * 0.06f, 0.07f, front));
        }
        kit.Box(new(0.011f, 0.015f, 0.006f), Colors.Black, T(0, 0.086f, front), bevel: 0.004f, taper: 0.3f);
        kit.Box(new(0.052f, 0.016f, 0.004f), Colors.Black, T(0, 0.036f, front - 0.002f));
        for (var i = 0; i < 5; i++)
            kit.Box(new(0.0075f, 0.012f, 0.004f), Bone, T(-0.04f + i * 0.02f, 0.036f, front + 0.002f), bevel: 0.002f);
        Straps(kit, 0.11f, Strap);
    }

    private static void EmberMask(MeshKit kit)
    {
        kit.Box(new(0.09f, 0.062f, 0.03f), Colors.Gunmetal, T(0, 0.062f, Face + 0.006f), bevel: 0.025f, taper: 0.86f);
        var front = Face + 0.036f;
        kit.Box(new(0.066f, 0.009f, 0.006f), Colors.Ember, T(0, 0.108f, front), bevel: 0.003f);
        kit.Box(new(0.01f, 0.045f, 0.008f), Colors.Shade(Colors.Ember, 0.8f), T(0, 0.05f, front), bevel: 0.003f);
        foreach (var side in new[] { -1f, 1f })
        {
            Filter(kit, side * 0.062f, 0.035f, Face + 0.01f, 0.027f, Colors.Black, Colors.Ember);
            kit.Box(new(0.01f, 0.03f, 0.04f), Colors.Steel, T(side * 0.092f, 0.07f, 0.08f), bevel: 0.005f);
        }
        Straps(kit, 0.09f, Colors.Gunmetal);
    }
}
