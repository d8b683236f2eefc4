/*
 * Lists still pictures of effects and guns, choosing each one's moment, framing and pose from its
 * asset path. Entries yields the library's effects, two of them again at a later moment, then the
 * player guns in each finish and five more weapon models. The callbacks lead to Effect or Weapon,
 * which register the content before loading from it, set the studio and place a single instance.
 */
using System.Numerics;
using Cinderwake.Content;
using Cinderwake.Content.Effects;
using Cinderwake.Content.Models.Weapons;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Gallery;

/// <summary>Every effect caught at its liveliest moment (a muzzle flash in its first frame), and every gun from the side.</summary>
public sealed class EffectGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        foreach (var path in EffectLibrary.Paths)
        {
            var p = path;
            // The first match wins, so order matters. "Effects/enemyDie/carDie01" contains "Die01"
            // but is kept out of the 0.1 group by "car" and gets 0.18; a path that matches nothing
            // gets 1.2.
            var seconds =
                p.Contains("muzzle") ? 0.016f
                : p.Contains("hitFXs/hit") || p.Contains("Die01") && !p.Contains("car") ? 0.1f
                : p.Contains("Boom") || p.Contains("summon") || p.Contains("car") ? 0.18f
                : p.Contains("shell") ? 0.15f
                // One-shot glows and puffs are gone by the time the looping auras are at their fullest.
                : p.Contains("jiaxue") || p.Contains("heal_03") || p.Contains("paobu") ? 0.35f
                : 1.2f;
            // The name drops the folder prefix and turns slashes into dashes:
            // "Effects/hitFXs/effectHitBoom02" becomes "hitFXs-effectHitBoom02".
            yield return new GalleryEntry("effects", p["Effects/".Length..].Replace('/', '-'), c => Effect(c, p))
            {
                Width = 320,
                Height = 320,
                Seconds = seconds,
            };
        }
        // Shows the aftermath at 0.9 seconds; the "-late" ending keeps the name apart from the
        // early picture's.
        foreach (var late in new[] { "Effects/hitFXs/effectHitBoom02", "Effects/enemyDie/carDie01" })
        {
            var p = late;
            yield return new GalleryEntry(
                "effects",
                p["Effects/".Length..].Replace('/', '-') + "-late",
                c => Effect(c, p)
            )
            {
                Width = 320,
                Height = 320,
                Seconds = 0.9f,
            };
        }
        foreach (var (kind, _) in WeaponLibrary.PlayerGuns)
            for (var finish = 0; finish < WeaponLibrary.Finishes.Length; finish++)
            {
                // Worked out here, inside the loop, so that each callback keeps its own path;
                // capturing the shared counter would give it the value left when the loop ended.
                var path = WeaponLibrary.GunPath(kind, finish);
                yield return new GalleryEntry("weapons", path["weapon/".Length..], c => Weapon(c, path))
                {
                    Width = 400,
                    Height = 240,
                    Seconds = 0.2f,
                };
            }
        foreach (
            var path in new[]
            {
                "weapon/enemy_rifle_01",
                "weapon/enemy_m134_01",
                "weapon/enemy_rpg_01",
                "weapon/shoulei_01",
                "weapon/shaoping_01",
            }
        )
            yield return new GalleryEntry("weapons", path["weapon/".Length..], c => Weapon(c, path))
            {
                Width = 400,
                Height = 240,
                Seconds = 0.2f,
            };
    }

    private static void Effect(GalleryContext context, string path)
    {
        ContentLibrary.Register();
        // A muzzle flash is a hand's breadth long: seen from four metres it is a dot.
        var near = path.Contains("muzzle");
        Studio.Set(
            context.World,
            near ? new Vector3(0.4f, 1.1f, -1.3f) : new Vector3(1.2f, 1.6f, -3.6f),
            new Vector3(near ? 0.15f : 0, 0.7f, 0),
            40,
            Content.Models.Kit.Colors.Hex(0x6A5A4E)
        );
        var effect = GameObject.Instantiate(Assets.Load<GameObject>(path)!);
        // Lifts flashes, bullets and hits to 0.7, the height the camera looks at; other effects
        // stay on the ground. The matching is case-sensitive.
        effect.Transform.Position = new Vector3(
            0,
            path.Contains("muzzle") || path.Contains("bullet") || path.Contains("hitFXs/hit") ? 0.7f : 0,
            0
        );
        // A quarter turn about the vertical lays these along the picture's width, since the camera
        // looks mostly down the depth axis.
        if (path.Contains("muzzle") || path.Contains("bulletFXs/Bullet"))
            effect.Transform.Rotation = Rotation.Euler(0, 90, 0);
    }

    private static void Weapon(GalleryContext context, string path)
    {
        ContentLibrary.Register();
        Studio.Set(
            context.World,
            new Vector3(1.2f, 0.66f, 0.74f),
            new Vector3(0, 0.34f, 0.18f),
            34,
            Content.Models.Kit.Colors.Hex(0x3E5273)
        );
        var gun = GameObject.Instantiate(Assets.Load<GameObject>(path)!);
        // Raises the gun close to the look-at height of 0.34.
        gun.Transform.Position = new Vector3(0, 0.3f, 0);
    }
}
