using Cinderwake.Engine.Resources;

namespace Cinderwake.Content.Models.Bosses;

/// <summary>The boss models by path: one per family, and one per variant where the variants carry other weapons.</summary>
public static class BossModels
{
    public const string Boat = "role/boss/boss_boat_01";
    public const string Helicopter = "role/boss/boss_plane_01";
    public const string SpaceShip = "role/boss/boss_spaceship_01";
    public const string TransportShip = "role/boss/boss_transport_01";

    public static string Hovercraft(string variant) => "role/boss/boss_hovercraft_" + variant.ToLowerInvariant();

    public static string Robot(string variant) => "role/boss/boss_robot_" + variant.ToLowerInvariant();

    /// <summary>Hovercraft variants: gun, grenade thrower, robot thrower.</summary>
    public static readonly (string Name, bool Gun, bool Left, bool Right)[] Hovercrafts =
    [
        ("LR", true, true, true),
        ("L", true, true, false),
        ("R", true, false, true),
        ("LN", false, true, false),
        ("RN", false, false, true),
    ];

    /// <summary>Robot variants: gun pair, cannon pair.</summary>
    public static readonly (string Name, bool Guns, bool Cannons)[] Robots =
    [
        ("Gatling", true, false),
        ("Grenade", false, true),
        ("King", true, true),
        ("RPG", false, true),
    ];

    public static void Register()
    {
        Assets.RegisterTemplate(Boat, BoatBoss.Build);
        Assets.RegisterTemplate(Helicopter, HelicopterBoss.Build);
        Assets.RegisterTemplate(SpaceShip, ShipBosses.SpaceShip);
        Assets.RegisterTemplate(TransportShip, ShipBosses.Transport);
        foreach (var (name, gun, left, right) in Hovercrafts)
            Assets.RegisterTemplate(
                Hovercraft(name),
                () => HovercraftBoss.Build("hovercraft_" + name.ToLowerInvariant(), gun, left, right)
            );
        foreach (var (name, guns, cannons) in Robots)
            Assets.RegisterTemplate(
                Robot(name),
                () => RobotBoss.Build("robot_" + name.ToLowerInvariant(), guns, cannons)
            );
    }
}
