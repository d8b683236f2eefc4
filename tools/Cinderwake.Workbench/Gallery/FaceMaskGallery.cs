/*
 * Poses four soldiers in a row, each wearing a different mask, and pictures them once from the
 * front and once from behind. Both entries use Lineup with another eye and target, so a change to
 * the row shows in both pictures. Lineup registers the content before it loads anything, then
 * calls Wear to hang each mask on its soldier's head bone.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Content;
using Cinderwake.Content.Clips;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Gallery;

/// <summary>The face masks on four soldiers, close up as the hall's showcase shows them and from behind as in battle.</summary>
public sealed class FaceMaskGallery : IGallerySource
{
    /// <summary>
    /// Lineup's offset of 1.5 centres exactly four soldiers; another count needs another offset.
    /// </summary>
    private static readonly int[] Masks = [7000201, 7000205, 7000301, 7000501];

    public IEnumerable<GalleryEntry> Entries()
    {
        yield return new GalleryEntry(
            "figures",
            "face-masks-showcase",
            c => Lineup(c, new Vector3(0.35f, 1.72f, 2f), new Vector3(0, 1.5f, 0), 0)
        )
        {
            Width = 600,
            Height = 400,
            Seconds = 1,
        };
        yield return new GalleryEntry(
            "figures",
            "face-masks-battle",
            c => Lineup(c, new Vector3(0.7f, 2.3f, -3.4f), new Vector3(0, 1.3f, 2), 0)
        )
        {
            Width = 600,
            Height = 400,
            Seconds = 1,
        };
    }

    private static void Lineup(GalleryContext context, Vector3 eye, Vector3 target, float yaw)
    {
        ContentLibrary.Register();
        Studio.Set(context.World, eye, target, 40);
        for (var i = 0; i < Masks.Length; i++)
        {
            var soldier = GameObject.Instantiate(Assets.Load<GameObject>(Soldier.SkeletonPath)!);
            // The row is centred on x 0: the soldiers stand at -0.93, -0.31, 0.31 and 0.93, and
            // are turned by -9, -3, 3 and 9 degrees.
            soldier.Transform.Position = new Vector3((i - 1.5f) * 0.62f, 0, 0);
            soldier.Transform.Rotation = Rotation.Euler(0, yaw + (i - 1.5f) * 6, 0);
            soldier.GetComponent<Animator>()!.SetInteger(SoldierController.StateD, 21);
            Wear(soldier, Masks[i]);
        }
    }

    // Seats the mask on the head bone exactly as the character builder does.
    private static void Wear(GameObject soldier, int equipId)
    {
        var head = soldier.Transform.Find(Bones.HeadPath)!;
        // The first two characters of the part's path are cut off to get the name the asset is
        // loaded by.
        var mask = GameObject.Instantiate(Assets.Load<GameObject>(SkinParts.PathOf(equipId)[2..])!, head);
        mask.SetActive(true);
        // Set after parenting, as both values are relative to the head bone. They come from the
        // character builder's constants, so the picture follows changes there.
        mask.Transform.LocalPosition = GenerateCharacterCom.HeadAccessoryPosition;
        mask.Transform.LocalRotation = Rotation.Euler(GenerateCharacterCom.HeadAccessoryEuler);
    }
}
