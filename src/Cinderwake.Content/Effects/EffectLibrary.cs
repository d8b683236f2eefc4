/*
 * Ties each effect path to the code that builds it. `Builders` is the single list of pairs, apart
 * from the bullet hole, which `Register` adds by hand. `Register` hands each pair to `Assets` as a
 * function, so nothing is built until a template is asked for. The looks come from `Shots`,
 * `Hits`, `Blasts` and `Auras`, called with different colours and sizes; only the bullet hole and
 * the sniper's laser are put together here. An effect added to `Builders` appears in `Paths` and
 * is registered with no further step.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Effects.Fx;

namespace Cinderwake.Content.Effects;

/// <summary>Every effect template by its path.</summary>
public static class EffectLibrary
{
    /// <summary>
    /// These constants are used twice: `Builders` registers the paths, and `ContentPaths` joins
    /// "r:" to them at compile time, so they have to stay constants.
    /// </summary>
    public const string MuzzleRifle = "Effects/muzzleFXs/muzzleFXs/muzzle_04";
    public const string MuzzleHeavy = "Effects/muzzleFXs/muzzleFXs/muzzle_03";
    public const string MuzzleDefault = "Effects/muzzleFXs/default/tujibuqiang";
    public const string ShellRifle = "Effects/shellFXs/ShellFXRifle";
    public const string ShellShotgun = "Effects/shellFXs/ShellFXShotgun";
    public const string ShellPistol = "Effects/shellFXs/ShellFXPistol";
    public const string ShellGrenade = "Effects/shellFXs/ShellFXGrenade";
    public const string HitStone = "Effects/hitFXs/hitStone_01";
    public const string HitMetal = "Effects/hitFXs/hitMetal_01";
    public const string HitWood = "Effects/hitFXs/hitWood_01";
    public const string HitGlass = "Effects/hitFXs/hitGlass_01";
    public const string HitMan = "Effects/hitFXs/hitMan_01";

    /// <summary>The quality glows of dropped things, by their path names.</summary>
    private static readonly (string Name, uint Color)[] Acquire =
    [
        ("acquireGreen01", 0x58D36B),
        ("acquireBlue01", 0x35A0F0),
        ("acquirePink01", 0xC060F0),
        ("acquireOrange01", 0xFF8A1A),
        ("acquireRed01", 0xF0433A),
        ("acquireGlod01", 0xFFC53D),
        ("acquireTuzhi01", 0x7FD8FF),
        ("acquireCailiao01", 0xB8F07A),
    ];

    /// <summary>
    /// Walks `Builders` afresh each time it is enumerated, which is cheap because only the
    /// functions are created and no effect is built. `BulletHole` is not among the results, since
    /// it is registered outside that list.
    /// </summary>
    public static IEnumerable<string> Paths => Builders().Select(b => b.Path);

    /// <summary>The bullet hole the decal pool lays at each impact; the pool decides how long it stays.</summary>
    public const string BulletHole = "hitEffect/BulletProjector";

    /// <summary>
    /// Called from `ContentLibrary.Register`, whose flag lets it through once.
    /// </summary>
    public static void Register()
    {
        Assets.RegisterTemplate(
            BulletHole,
            () =>
            {
                var hole = new GameObject("BulletProjector");
                var decal = hole.AddComponent<Decal>();
                decal.Size = 0.14f;
                decal.Lifetime = 0;
                decal.SharedMaterial = Decal.BulletHole;
                return hole;
            }
        );
        foreach (var (path, build) in Builders())
        {
            // The object is named after the last part of its path: "Effects/hitFXs/hitStone_01"
            // gives "hitStone_01". A path without a slash would be used whole, because
            // `LastIndexOf` then returns -1 and the slice starts at 0.
            var name = path[(path.LastIndexOf('/') + 1)..];
            // The function below runs long after this loop has ended. It captures locals that
            // belong to this turn of the loop, so each path keeps its own name and builder.
            var make = build;
            Assets.RegisterTemplate(path, () => make(name));
        }
    }

    /// <summary>
    /// Each function receives the object's name from `Register` and returns a new root. Methods
    /// that need nothing but the name, such as `Blasts.Wreck`, are passed directly.
    /// </summary>
    private static IEnumerable<(string Path, Func<string, GameObject> Build)> Builders()
    {
        yield return (MuzzleRifle, n => Shots.MuzzleFlash(n, C(0xFFB040), 1));
        yield return (MuzzleHeavy, n => Shots.MuzzleFlash(n, C(0xFF8A20), 1.5f));
        yield return (MuzzleDefault, n => Shots.MuzzleFlash(n, C(0xFFC860), 0.9f));
        yield return ("Effects/muzzleFXs/muzzleFXs/muzzle_01", n => Shots.MuzzleFlash(n, C(0xFFD070), 0.7f));
        yield return ("Effects/muzzleFXs/muzzleFXs/muzzle_02", n => Shots.MuzzleFlash(n, C(0xFF7A30), 1.2f));
        // Casings are sized against the rifle's 1: 0.75 for the pistol, 1.6 for the shotgun and
        // 2.2 for the grenade. Rifle and pistol pass no colours and take the defaults of `Casing`.
        yield return (ShellRifle, n => Shots.Casing(n, 1));
        // A shotgun's hull is red plastic; a launcher's 40 mm case is short, fat brass.
        yield return (ShellShotgun, n => Shots.Casing(n, 1.6f, C(0xC8322A), C(0x8E2420)));
        yield return (ShellPistol, n => Shots.Casing(n, 0.75f));
        yield return (ShellGrenade, n => Shots.Casing(n, 2.2f, C(0xC89A40), C(0x8A6A28)));
        // `ContentPaths` repeats this path and the two enemy bullet paths as text, so a rename has
        // to be made there as well.
        yield return ("Effects/bulletFXs/Bullet_player", n => Shots.Bullet(n, C(0xFFD878), 0.018f, false));
        yield return ("Effects/bulletFXs/Bullet_player2", n => Shots.Bullet(n, C(0x7FE8FF), 0.022f, false));
        yield return ("Effects/bulletFXs/Bullet_sgame", n => Shots.Bullet(n, C(0xFFE0A0), 0.016f, false));
        // The written name equals the last part of the path, so the object is named just as `n`
        // would name it.
        yield return ("Effects/bulletFXs/Bullet_enemy", n => Shots.Bullet("Bullet_enemy", C(0xFF6A40), 0.02f, true));
        yield return ("Effects/bulletFXs/Bullet_enemy_big", n => Shots.Bullet(n, C(0xFF4A2A), 0.04f, true));
        yield return (
            "Effects/bulletFXs/shixuezhanshi_01",
            n => Auras.Rising(n, C(0xFF3A4A), 0.1f, 30, 0.12f, height: 0.5f)
        );
        yield return (HitStone, n => Hits.Build(n, Hits.Surface.Stone));
        yield return (HitMetal, n => Hits.Build(n, Hits.Surface.Metal));
        yield return (HitWood, n => Hits.Build(n, Hits.Surface.Wood));
        yield return (HitGlass, n => Hits.Build(n, Hits.Surface.Glass));
        yield return (HitMan, n => Hits.Build(n, Hits.Surface.Flesh));
        // The blasts differ only in their tint; layers and timing are the same for all that go
        // through `Blasts.Build`.
        yield return ("Effects/hitFXs/effectHitBoom02", n => Blasts.Build(n, Blasts.Oil));
        yield return ("Effects/hitFXs/effectHitBoom04", n => Blasts.Build(n, Blasts.Erosion));
        yield return ("Effects/hitFXs/effectHitBoom05", n => Blasts.Build(n, Blasts.Electric));
        yield return ("Effects/hitFXs/effectHitBoom07", n => Blasts.Build(n, Blasts.Big));
        yield return ("Effects/hitFXs/effectHitBoom08", n => Blasts.Build(n, Blasts.Grenade));
        yield return ("Effects/hitFXs/zombieHitBoom01", n => Blasts.Build(n, Blasts.Zombie));
        // `with` makes a copy, so the shared `Zombie` tint keeps its scale of 0.8 for the entry
        // above.
        yield return ("Effects/hitFXs/zombieHitBoom02", n => Blasts.Build(n, Blasts.Zombie with { Scale = 1.1f }));
        yield return ("Effects/enemyDie/carDie01", Blasts.Wreck);
        yield return ("Effects/enemyDie/humanEnemyDie01", n => Hits.Build(n, Hits.Surface.Flesh));
        yield return ("Effects/other/paobu", n => Auras.Puff(n, C(0xD8B890, 0.7f)));
        // Replaces only the fire colour and the scale: the flash, the smoke and the blue that the
        // fire fades to remain those of `Electric`.
        yield return (
            "Effects/other/summon",
            n => Blasts.Build(n, Blasts.Electric with { Fire = C(0xB06AFF), Scale = 0.6f })
        );
        yield return ("Effects/other/wudi_03", n => Auras.Rising(n, C(0x35C8F0), 0.6f, 24, 0.14f, height: 1.6f));
        yield return ("Effects/other/heroesNeverDie", n => Auras.Beam(n, C(0xFFD060)));
        yield return ("Effects/other/shouleiTishi_01", n => Auras.Marker(n, C(0xFF3A30), 1.6f));
        yield return ("Effects/other/shadow_01", Auras.Shadow);
        yield return ("Effects/other/miaozhun01", AimLine);
        // With `loop: false` this is a single burst of 18 motes and one ring. "Effects/buff/heal"
        // uses the same colour but goes on until it is stopped or removed.
        yield return ("Effects/other/jiaxue_lv", n => Auras.Rising(n, C(0x58D36B), loop: false));
        yield return ("Effects/other/jiaxue_hong", n => Auras.Rising(n, C(0xFF5A5A), loop: false));
        yield return ("Effects/buff/heal", n => Auras.Rising(n, C(0x58D36B)));
        yield return ("Effects/buff/heal_02", n => Auras.Rising(n, C(0xFF5A5A)));
        yield return ("Effects/buff/heal_03", n => Auras.Rising(n, C(0x8AF07A), loop: false));
        yield return ("Effects/buff/intensify", n => Auras.Rising(n, C(0xFF8A1A), 0.5f, 24, 0.13f, height: 1.8f));
        yield return ("Effects/buff/speedUp_01", n => Auras.Rising(n, C(0xFFE04A), 0.4f, 30, 0.08f, height: 2.4f));
        // The low height gives speeds of only 0.24 to 0.42, so the icy motes hang around the body
        // instead of streaming up.
        yield return ("Effects/debuff/ice_01", n => Auras.Rising(n, C(0xBFEFFF), 0.4f, 14, 0.16f, height: 0.3f));
        yield return (
            "Effects/debuff/debuffpPoison01",
            n => Auras.Rising(n, C(0x7AE03A), 0.35f, 16, 0.14f, height: 0.8f)
        );
        yield return ("Effects/debuff/debuffpElectricity01", n => Auras.Crackle(n, C(0x7FD8FF)));
        yield return ("Effects/debuff/debuffFire01", n => Auras.Crackle(n, C(0xFF7A20), -0.6f));
        yield return ("Effects/diaoluo/diaoluo_01", n => Auras.Beam(n, C(0xFFE08A)));
        // Turns each short name into a full path, so "acquireGreen01" becomes
        // "Effects/diaoluo/acquireGreen01", a beam in that colour.
        foreach (var (name, color) in Acquire)
        {
            var c = color;
            yield return ($"Effects/diaoluo/{name}", n => Auras.Beam(n, C(c)));
        }
    }

    /// <summary>The sniper's laser: "Particle System/Line" with its first point at the muzzle.</summary>
    private static GameObject AimLine(string name)
    {
        var root = new GameObject(name);
        // The names "Particle System" and "Line" and their nesting form the path by which the line
        // is found, so they must not change.
        var system = GameObject.Create("Particle System", root.Transform);
        Layer(
            system.Transform,
            "glint",
            true,
            C(0xFF3030),
            C(0xFF3030, 0),
            0,
            new(0.2f, 0.2f),
            Vector2.Zero,
            new(0.12f, 0.16f),
            1,
            ParticleShape.Point,
            rate: 8,
            loop: true
        );
        var line = GameObject.Create("Line", system.Transform).AddComponent<LineRenderer>();
        // Points are relative to the line's own object, so the beam follows the muzzle as it moves
        // and turns. It runs from the origin to 10 units along local Z; in world space it would
        // stay put at the world's origin.
        line.UseWorldSpace = false;
        line.PositionCount = 2;
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, new Vector3(0, 0, 10));
        line.StartWidth = 0.02f;
        // Narrower and fainter at the far end, so the beam seems to thin out with distance.
        line.EndWidth = 0.015f;
        line.StartColor = C(0xFF3A30, 0.9f);
        line.EndColor = C(0xFF3A30, 0.5f);
        line.SharedMaterial = Glow;
        return root;
    }
}
