using System.Numerics;
using Cinderwake.Desktop.Showroom;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Workbench.Gallery;

/// <summary>
/// The camera set-ups the game leans on, in one picture: a weapon camera drawn over the main one with only "ArmGun",
/// and a showcase camera drawn into a UI picture with its own layer, next to a greyed copy.
/// </summary>
public sealed class CameraGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        yield return new GalleryEntry("stages", "cameras", Build) { Seconds = 1f };
    }

    private static void Build(GalleryContext context)
    {
        ShowroomScene.Build(context.World);
        var main = Camera.Main!;
        var armGun = Layers.NameToLayer("ArmGun");
        var hallEquip = Layers.NameToLayer("HallEquip");
        main.CullingMask = Layers.Everything & ~(1 << armGun) & ~(1 << hallEquip);

        // The weapon camera rides the main one and draws the gun alone, over the world, never clipped by it.
        var weapon = GameObject.Create("WeaponCamera", main.Transform).AddComponent<Camera>();
        weapon.Depth = 1;
        weapon.ClearFlags = CameraClear.DepthOnly;
        weapon.CullingMask = 1 << armGun;
        weapon.FieldOfView = 35;
        weapon.NearClipPlane = 0.05f;
        var gun = new ShapeBuilder()
            .BevelBox(new(0.05f, 0.07f, 0.35f), 0.02f, Palette.Gunmetal, Matrix4x4.Identity)
            .BevelBox(new(0.02f, 0.02f, 0.25f), 0.008f, Palette.Gunmetal, Matrix4x4.CreateTranslation(0, 0.02f, 0.55f))
            .BevelBox(new(0.03f, 0.1f, 0.05f), 0.01f, Palette.Hazard, Matrix4x4.CreateTranslation(0, -0.14f, 0.12f))
            .BevelBox(
                new(0.07f, 0.06f, 0.12f),
                0.02f,
                Palette.Olive,
                Matrix4x4.CreateTranslation(0.02f, -0.09f, -0.18f)
            )
            .Build("arm gun");
        var held = GameObject.Create("ArmGunModel", weapon.Transform);
        held.Transform.LocalPosition = new Vector3(0.2f, -0.2f, 0.7f);
        held.Transform.LocalRotation = Rotation.Euler(2, -8, 0);
        held.AddComponent<MeshRenderer>().Mesh = gun;
        held.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("m_gun");
        held.SetLayerRecursively(armGun);

        // A showcase: its own soldier on its own layer, far from the stage, seen by a camera into a picture.
        var stand = GameObject.Create("HallEquipStand", null);
        stand.Transform.Position = new Vector3(0, -50, 0);
        Figure.Build(stand.Transform, Vector3.Zero, 180);
        stand.SetLayerRecursively(hallEquip);
        var picture = new RenderTexture("showcase", 256, 384);
        var showcase = GameObject.Create("ShowcaseCamera", stand.Transform).AddComponent<Camera>();
        showcase.Transform.LocalPosition = new Vector3(0, 1.1f, -3.2f);
        showcase.Transform.LookAt(stand.Transform.Position + new Vector3(0, 0.95f, 0));
        showcase.CullingMask = 1 << hallEquip;
        showcase.ClearFlags = CameraClear.Color;
        showcase.BackgroundColor = new Vector4(0.153f, 0.208f, 0.298f, 1);
        showcase.TargetTexture = picture;
        showcase.Fog = false;

        var canvas = GameObject.New<RectTransform>("Canvas").AddComponent<Canvas>();
        Picture(canvas.Transform, new Vector2(-150, 380), picture, grey: false);
        Picture(canvas.Transform, new Vector2(150, 380), picture, grey: true);
    }

    private static void Picture(Transform parent, Vector2 centre, Texture texture, bool grey)
    {
        var frame = (RectTransform)GameObject.New<RectTransform>("frame", parent).Transform;
        frame.SizeDelta = new Vector2(236, 336);
        frame.AnchoredPosition = centre;
        frame.GameObject.AddComponent<Image>().Color = grey ? Palette.Hex(0x9FB0C9) : Palette.Hex(0xA55CF0);
        var rect = (RectTransform)GameObject.New<RectTransform>("picture", frame).Transform;
        rect.SizeDelta = new Vector2(224, 324);
        var image = rect.GameObject.AddComponent<RawImage>();
        image.Texture = texture;
        image.Grey = grey;
    }
}
