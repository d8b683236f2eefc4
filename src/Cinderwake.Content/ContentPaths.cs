/*
 * Puts "r:" before resource paths so that tables can name the content built in code. Fixed things
 * are constants; things that depend on the weapon kind are methods. `Gun` and `GunSound` clamp the
 * kind to 1..6 before indexing, so 0 gives the first entry and 9 the sixth, while `Magazine` and
 * `Shell` send any kind they don't list to the rifle's version. Where a path comes from a model or
 * effect class, a rename there carries over; where it is written out as text, both copies must be
 * changed together.
 */
using Cinderwake.Content.Effects;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Content.Models.Props;
using Cinderwake.Content.Models.Weapons;
using Cinderwake.Content.Sounds;

namespace Cinderwake.Content;

/// <summary>The resource addresses ("r:" + path) that tables write for the models, effects and sounds made here.</summary>
public static class ContentPaths
{
    /// <summary>
    /// Has to stay a compile-time constant, because the constants below are joined from it. The
    /// same holds for the paths they borrow: turning one of those into a static field would stop
    /// this class compiling.
    /// </summary>
    private const string R = "r:";

    /// <summary>The gun model of a weapon kind (1 assault rifle .. 6 grenade launcher), in one of its finishes.</summary>
    public static string Gun(int weaponType, int finish = 0) =>
        R + WeaponLibrary.GunPath(WeaponLibrary.PlayerGuns[Math.Clamp(weaponType, 1, 6) - 1].Kind, finish);

    /// <summary>The sound folder of a weapon kind; the gun code adds "/Fire", "/Reload" and the rest.</summary>
    public static string GunSound(int weaponType) =>
        R + "sounds/weapon/" + WeaponVoice.Player[Math.Clamp(weaponType, 1, 6) - 1].Key;

    /// <summary>
    /// The magazine counter shown beside the raised gun: shells for shotguns and launchers, a long box for the
    /// machine gun's belt, rounds otherwise.
    /// </summary>
    public static string Magazine(int weaponType) =>
        R
        + weaponType switch
        {
            4 or 6 => MagazineModel.Shells,
            3 => MagazineModel.Box,
            _ => MagazineModel.Rifle,
        };

    /// <summary>
    /// The enemy guns and their sounds are written out as text, so the compiler can't notice when a
    /// path here and the registered one drift apart; the mismatch would only show when the address
    /// is loaded.
    /// </summary>
    public const string EnemyRifle = R + "weapon/enemy_rifle_01";
    public const string EnemyMachineGun = R + "weapon/enemy_m134_01";
    public const string EnemyRocket = R + "weapon/enemy_rpg_01";
    public const string EnemySmg = R + "weapon/enemy_smg_01";
    public const string EnemyRifleSound = R + "sounds/weapon/enemy_rifle";
    public const string EnemyMachineGunSound = R + "sounds/weapon/enemy_mg";
    public const string EnemyRocketSound = R + "sounds/weapon/enemy_rpg";
    public const string DroneSound = R + "sounds/weapon/drone";

    /// <summary>
    /// The figures borrow the path constants that their own classes declare, so the address follows
    /// any change made there after a rebuild.
    /// </summary>
    public const string Rifleman = R + EnemyPerson.Rifleman;
    public const string Grenadier = R + EnemyPerson.Grenadier;
    public const string HeavyGunner = R + EnemyPerson.Heavy;
    public const string ShieldSoldier = R + EnemyPerson.Shield;
    public const string ScoutSoldier = R + EnemyPerson.Scout;
    public const string SentrySoldier = R + EnemyPerson.Sentry;
    public const string Medic = R + EnemyPerson.Medic;
    public const string MadDoctor = R + EnemyPerson.MadDoctor;
    public const string GhostDoctor = R + EnemyPerson.GhostDoctor;
    public const string CrazyDoctor = R + EnemyPerson.CrazyDoctor;
    public const string Zombie = R + EnemyPerson.Zombie;
    public const string ZombieThrower = R + EnemyPerson.ZombieThrower;
    public const string ZombieBomber = R + EnemyPerson.ZombieBomber;
    /// <summary>
    /// The longer qualified name is needed because, inside this class, plain `BombRobot` means this
    /// string constant and not the model class, and a string has no `Path`.
    /// </summary>
    public const string BombRobot = R + Models.Figures.BombRobot.Path;
    public const string GiftBox = R + FestivalFigures.GiftBox;
    public const string HolidayMonster = R + FestivalFigures.Monster;
    public const string AttackDrone = R + EnemyDrone.Path;
    public const string EnemyTruck = R + Models.Vehicles.EnemyVehicles.Truck;
    public const string EnemyJeep = R + Models.Vehicles.EnemyVehicles.Jeep;
    public const string EnemySuv = R + Models.Vehicles.EnemyVehicles.Suv;
    public const string EnemyArmoured = R + Models.Vehicles.EnemyVehicles.Armoured;
    public const string EnemySpeedboat = R + Models.Vehicles.EnemyVehicles.Speedboat;

    /// <summary>
    /// Two different drones have addresses here: this one comes from `LootAndDrone`, while
    /// `AttackDrone` above comes from `EnemyDrone`.
    /// </summary>
    public const string Drone = R + LootAndDrone.Drone;
    /// <summary>
    /// Helmet and vest are text paths with the shared stem "role_b_01", which is also the name
    /// given to the soldier's animator controller.
    /// </summary>
    public const string Helmet = R + "role/role_b_01_head";
    public const string Vest = R + "role/role_b_01_body";
    public const string GoldDrop = R + LootAndDrone.Gold;
    public const string BloodPacketDrop = R + LootAndDrone.BloodPacket;
    public const string MaterialDrop = R + LootAndDrone.Material;
    public const string EquipmentDrop = R + LootAndDrone.EquipmentCrate;

    public const string MuzzleRifle = R + EffectLibrary.MuzzleRifle;
    public const string MuzzleHeavy = R + EffectLibrary.MuzzleHeavy;
    public const string MuzzleEnemy = R + EffectLibrary.MuzzleDefault;

    /// <summary>The casing a weapon kind throws: small for the submachine gun, shells for shotguns, fat cases for the launcher.</summary>
    public static string Shell(int weaponType) =>
        R
        + weaponType switch
        {
            2 => EffectLibrary.ShellPistol,
            4 => EffectLibrary.ShellShotgun,
            6 => EffectLibrary.ShellGrenade,
            _ => EffectLibrary.ShellRifle,
        };

    /// <summary>
    /// The three bullet paths are repeated as text in `EffectLibrary`'s builder list; change one
    /// side alone and the address points at a path that list doesn't register.
    /// </summary>
    public const string BulletPlayer = R + "Effects/bulletFXs/Bullet_player";
    public const string BulletEnemy = R + "Effects/bulletFXs/Bullet_enemy";
    public const string BulletEnemyBig = R + "Effects/bulletFXs/Bullet_enemy_big";
    public const string HitStone = R + EffectLibrary.HitStone;
    public const string HitMetal = R + EffectLibrary.HitMetal;
    public const string HitWood = R + EffectLibrary.HitWood;
    public const string HitGlass = R + EffectLibrary.HitGlass;
    public const string HitMan = R + EffectLibrary.HitMan;
    /// <summary>
    /// Also repeated as text in `EffectLibrary`, where it builds the same flesh hit as `HitMan`
    /// under a path of its own.
    /// </summary>
    public const string HumanDeath = R + "Effects/enemyDie/humanEnemyDie01";
}
