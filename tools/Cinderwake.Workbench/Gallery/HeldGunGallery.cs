using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Content;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Content.Models.Weapons;
using Cinderwake.Content.Stages;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Gallery;

/// <summary>
/// Every player gun raised in the fight's own camera rig over the first landscape, hung where its table row hangs
/// it, with three of its casings in flight from the port, a moment apart: the view a player has out of cover.
/// </summary>
public sealed class HeldGunGallery : IGallerySource
{
    /// <summary>Seconds each casing has flown when the picture is taken.</summary>
    private static readonly float[] CasingAges = [0.06f, 0.18f, 0.34f];

    private const float PictureSeconds = 0.05f;

    public IEnumerable<GalleryEntry> Entries()
    {
        for (var kind = 0; kind < WeaponLibrary.PlayerGuns.Length; kind++)
        for (var finish = 0; finish < WeaponLibrary.Finishes.Length; finish++)
        {
            var path = WeaponLibrary.GunPath(WeaponLibrary.PlayerGuns[kind].Kind, finish);
            var weaponType = kind + 1;
            yield return new GalleryEntry(
                "stages",
                "held-" + path[(path.IndexOf('/') + 1)..],
                c => Build(c, path, weaponType)
            )
            {
                Seconds = PictureSeconds,
            };
        }
    }

    private static void Build(GalleryContext context, string path, int weaponType)
    {
        StageGallery.Build(context, StageLibrary.All[0], dressed: true);
        // The view is the soldier's own: the third-person camera and the soldier give way to the fight's rig.
        GameObject.DestroyImmediate(Camera.Main!.GameObject);
        foreach (var soldier in context.World.AllComponents<HandOnGrip>())
            GameObject.DestroyImmediate(soldier.GameObject);
        var rig = GameObject.Instantiate(Assets.Load<GameObject>(RoadsideStage.CameraPath)!);
        rig.Transform.Position = new Vector3(0.4f, 1.6f, 0.3f);
        rig.Transform.LookAt(new Vector3(0f, 1.1f, 14f));
        rig.SetActive(true);
        var sway = rig.GetComponentInChildren<WeaponRoot>()!;
        var gun = GameObject.Instantiate(Assets.Load<GameObject>(path)!, sway.Transform);
        gun.SetLayerRecursively(Layers.NameToLayer("ArmGun"));
        gun.SetActive(true);
        var pose = HeldFrame.Pose(path);
        sway.InitParam();
        sway.onChangeWeapon([
            new WeaponProperty
            {
                WeaponModelPosX = pose.X,
                WeaponModelPosY = pose.Y,
                WeaponModelPosZ = pose.Z,
            },
        ]);
        rig.GetComponentsInChildren<Camera>(true)[1].FieldOfView = FightLens.FieldOfView;
        var port = gun.Transform.Find("effect/paodanchuang")!;
        var shell = ContentPaths.Shell(weaponType);
        var seed = 1;
        foreach (var age in CasingAges)
        {
            var casing = GameObject.Instantiate(Assets.Load<GameObject>(shell[(shell.IndexOf(':') + 1)..])!);
            casing.SetActive(true);
            NearWeaponCom.PlaceCasing(casing.Transform, port);
            foreach (var flight in casing.GetComponentsInChildren<ParticleSystem>())
            {
                flight.Reseed(seed++);
                flight.Simulate(age - PictureSeconds);
            }
        }
    }
}
