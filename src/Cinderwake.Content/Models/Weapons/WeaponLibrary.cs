/*
 * Maps weapon paths to models and registers a template factory for each with Assets. Player guns
 * come from crossing PlayerGuns with Finishes, and GunPath names them for both Register and
 * ShapeOf, so a path that was registered can be turned back into its outline. HeldFrame relies on
 * ShapeOf to pose a gun. Enemy guns reuse the same outlines under fixed paths, but ShapeOf does
 * not know them.
 */
using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Models.Weapons;

/// <summary>Every gun, grenade and bottle by path. Three models of each player gun kind, each with its own accent; heavy guns carry "m134".</summary>
public static class WeaponLibrary
{
    /// <summary>
    /// The index does double duty as accent and model variant, so a further entry would also ask
    /// every GunShape factory for a variant beyond 2.
    /// </summary>
    public static readonly Vector4[] Finishes = [Colors.Ember, Colors.Cyan, Colors.Gold];

    public static readonly (string Kind, Func<int, Vector4, GunShape> Shape)[] PlayerGuns =
    [
        ("ar", GunShape.Rifle),
        ("smg", GunShape.Smg),
        ("m134", GunShape.Minigun),
        ("sg", GunShape.Shotgun),
        ("sr", GunShape.Sniper),
        ("gl", GunShape.Launcher),
    ];

    /// <summary>
    /// The finish counts from 0 but the path from 1 with two digits: ("ar", 0) gives
    /// "weapon/gun_ar_01".
    /// </summary>
    public static string GunPath(string kind, int finish) => $"weapon/gun_{kind}_{finish + 1:00}";

    /// <summary>The outline of the player's gun at this path ("weapon/gun_ar_01", with or without its "r:").</summary>
    public static GunShape ShapeOf(string path)
    {
        // Matching on the end of the path lets a prefix such as "r:" through. A path that fits no
        // player gun, such as "weapon/enemy_rifle_01", ends in the exception.
        foreach (var (kind, shape) in PlayerGuns)
            for (var finish = 0; finish < Finishes.Length; finish++)
                if (path.EndsWith(GunPath(kind, finish), StringComparison.Ordinal))
                    return shape(finish, Finishes[finish]);
        throw new ArgumentException($"no player gun at {path}", nameof(path));
    }

    public static void Register()
    {
        foreach (var (kind, shape) in PlayerGuns)
            for (var finish = 0; finish < Finishes.Length; finish++)
            {
                var path = GunPath(kind, finish);
                var accent = Finishes[finish];
                var make = shape;
                // A for loop has one variable for all its rounds, so a factory that captured
                // finish itself would later read 3, its value after the loop. The copy keeps each
                // template's own variant.
                var model = finish;
                Assets.RegisterTemplate(path, () => PlayerGun(path, make(model, accent), accent));
            }
        // Enemy guns are all variant 0, and their shapes are made here at once; only the model is
        // built later, in the factory. They get no WeaponEvent.
        Gun("weapon/enemy_rifle_01", GunShape.Rifle(0, Colors.EnemyRed), Colors.EnemyRed);
        Gun("weapon/enemy_m134_01", GunShape.Minigun(0, Colors.EnemyRed), Colors.EnemyRed);
        Gun("weapon/enemy_rpg_01", GunShape.Launcher(0, Colors.EnemyOrange), Colors.EnemyOrange);
        Gun("weapon/enemy_smg_01", GunShape.Smg(0, Colors.EnemyRed), Colors.EnemyRed);
        Assets.RegisterTemplate(
            "weapon/shoulei_01",
            () => Grenade.Build("shoulei_01", Colors.OliveDark, Colors.Hazard)
        );
        Assets.RegisterTemplate(
            "weapon/shoulei_02",
            () => Grenade.Build("shoulei_02", Colors.EnemyRedDark, Colors.EnemyOrange)
        );
        Assets.RegisterTemplate(
            "weapon/zombie_shoulei_01",
            () => Grenade.Build("zombie_shoulei_01", Colors.Hex(0x6F8F3A), Colors.Hex(0xB6E04A))
        );
        // Bottles share the grenades' builder and differ by the bottle flag.
        Assets.RegisterTemplate(
            "weapon/shaoping_01",
            () => Grenade.Build("shaoping_01", Colors.Red, Colors.Ember, bottle: true)
        );
        Assets.RegisterTemplate(
            "weapon/shaoping_02",
            () => Grenade.Build("shaoping_02", Colors.Green, Colors.White, bottle: true)
        );
    }

    /// <summary>A player's gun: its kick's "OnEject" throws the casing from the gun in the first-person view.</summary>
    private static GameObject PlayerGun(string path, GunShape shape, Vector4 accent)
    {
        // Keeps what follows the first slash, so "weapon/gun_ar_01" becomes "gun_ar_01"; without a
        // slash, IndexOf gives -1 and the whole path is kept.
        var gun = GunModel.Build(path[(path.IndexOf('/') + 1)..], shape, accent);
        gun.AddComponent<WeaponEvent>();
        return gun;
    }

    private static void Gun(string path, GunShape shape, Vector4 accent) =>
        Assets.RegisterTemplate(path, () => GunModel.Build(path[(path.IndexOf('/') + 1)..], shape, accent));
}
