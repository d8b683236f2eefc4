using System.Numerics;
using Cinderwake.Content;
using Cinderwake.Content.Clips;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Gallery;

/// <summary>The soldier and the enemies in their key poses.</summary>
public sealed class FigureGallery : IGallerySource
{
    private static readonly (string Name, int StateD, int StateU, float Seconds)[] SoldierPoses =
    [
        ("soldier-stand", 21, 1, 1),
        ("soldier-run", 1, 1, 1.2f),
        ("soldier-cover", 4, 1, 1),
        ("soldier-aim", 10, 1, 1),
        ("soldier-reload", 6, 3, 1.4f),
        ("soldier-hit", 23, 1, 0.15f),
        ("soldier-win", 66, 1, 1),
    ];

    public IEnumerable<GalleryEntry> Entries()
    {
        foreach (var (name, stateD, stateU, seconds) in SoldierPoses)
            yield return new GalleryEntry("figures", name, c => Soldier(c, stateD, stateU))
            {
                Width = 400,
                Height = 600,
                Seconds = seconds,
            };
        yield return new GalleryEntry("figures", "soldier-death", c => Soldier(c, 4, 1, die: true))
        {
            Width = 400,
            Height = 600,
            Seconds = 2,
        };
    }

    private static void Soldier(GalleryContext context, int stateD, int stateU, bool die = false)
    {
        ContentLibrary.Register();
        Studio.Set(context.World, new Vector3(2.6f, 1.55f, 2.9f), new Vector3(0, 0.85f, 0.1f));
        var soldier = GameObject.Instantiate(Assets.Load<GameObject>(Content.Models.Figures.Soldier.SkeletonPath)!);
        soldier.Transform.Rotation = Rotation.Euler(0, 8, 0);
        var hand = soldier.Transform.Find(Content.Models.Figures.Bones.WeaponPath)!;
        GameObject.Instantiate(Assets.Load<GameObject>("weapon/gun_ar_01")!, hand);
        if (!die)
            soldier.AddComponent<Content.Models.Figures.HandOnGrip>();
        var animator = soldier.GetComponent<Animator>()!;
        animator.SetInteger(SoldierController.StateD, stateD);
        animator.SetInteger(SoldierController.StateU, stateU);
        if (die)
            animator.SetTrigger(SoldierController.Die);
    }
}
