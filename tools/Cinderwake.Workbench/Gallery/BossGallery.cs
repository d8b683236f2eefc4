/*
 * Yields two gallery entries for each row of BossTables.Bosses, one whole and one broken, named
 * from the row's Ai value. Entries builds no scene itself: each entry holds a callback to Show,
 * which registers the content, frames the studio, instantiates the model and hangs guns on its
 * nodes. Only the broken variant goes on to swap the armour for its pieces.
 */
using System.Numerics;
using Cinderwake.Content;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Enemies;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Workbench.Tables.Sources;

namespace Cinderwake.Workbench.Gallery;

/// <summary>Each boss whole with its weapons, and broken: its armour shot off, the plates and chunks falling.</summary>
public sealed class BossGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        foreach (var boss in BossTables.Bosses)
        {
            var model = boss.Model;
            yield return new GalleryEntry("boss", boss.Ai + "-whole", c => Show(c, model, false))
            {
                Width = 600,
                Height = 480,
                Seconds = 0.5f,
            };
            yield return new GalleryEntry("boss", boss.Ai + "-broken", c => Show(c, model, true))
            {
                Width = 600,
                Height = 480,
                Seconds = 0.35f,
            };
        }
    }

    private static void Show(GalleryContext context, string path, bool broken)
    {
        ContentLibrary.Register();
        // The mechs stand taller than the craft.
        var tall = path.Contains("robot", StringComparison.Ordinal);
        // A path with "robot" in it gets a camera farther off and a look-at point at height 3.4
        // instead of 2.
        Studio.Set(
            context.World,
            tall ? new Vector3(9f, 6.5f, 12f) : new Vector3(7.5f, 5.5f, 9.5f),
            new Vector3(0, tall ? 3.4f : 2f, 0),
            45
        );
        var boss = GameObject.Instantiate(Assets.Load<GameObject>(path)!);
        boss.Transform.Rotation = Rotation.Euler(0, 10, 0);
        // A gun goes on each node named "fp" unless its parent is "role"; if the gun doesn't load,
        // the node stays bare.
        foreach (var t in boss.GetComponentsInChildren<Transform>())
            if (
                t.Name == "fp"
                && t.Parent?.Name != "role"
                && Assets.Load<GameObject>("weapon/enemy_m134_01") is { } gun
            )
                GameObject.Instantiate(gun, t);
        if (
            boss.Transform.FindDeep(Bones.Weapon) is { } hand
            && Assets.Load<GameObject>("weapon/enemy_rifle_01") is { } rifle
        )
            GameObject.Instantiate(rifle, hand);
        if (!broken)
            return;
        // Hides each armour part and turns on its pieces; a part with either reference null skips
        // that step.
        foreach (var part in boss.GetComponentsInChildren<ShlterBeShoot>())
        {
            part.GameObject.SetActive(false);
            part._partsParent?.SetActive(true);
            part._partsBroken?.SetActive(true);
        }
    }
}
