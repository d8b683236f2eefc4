using Cinderwake.Content.Models.Kit;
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

    /// <summary>
    /// Hovercraft variants: gun, grenade thrower, robot thrower, each one's own warm paint and what stands on its
    /// deck.
    /// </summary>
    internal static readonly (
        string Name,
        bool Gun,
        bool Left,
        bool Right,
        BossPaint Paint,
        HovercraftBoss.Deck Deck
    )[] Hovercrafts =
    [
        ("LR", true, true, true, new(Colors.EnemyRed, Colors.Black), HovercraftBoss.Deck.Fortress),
        ("L", true, true, false, new(Colors.Hex(0xD0662A), Colors.Hex(0x2A2E26)), HovercraftBoss.Deck.MortarBarge),
        ("R", true, false, true, new(Colors.Hex(0xB0303C), Colors.Hex(0x3A3F48)), HovercraftBoss.Deck.Carrier),
        ("LN", false, true, false, new(Colors.Hex(0xDA9A32), Colors.Hex(0x33281F)), HovercraftBoss.Deck.Runner),
        ("RN", false, false, true, new(Colors.Hex(0x8E2A34), Colors.Hex(0x5A5E66)), HovercraftBoss.Deck.Hauler),
    ];

    /// <summary>
    /// Robot variants: gun pair, cannon pair, each one's own warm paint and its own build: the squat gunner with its
    /// drum, the tall mortar carrier, the crowned king half a head above the rest, the hunched rocket rack.
    /// </summary>
    internal static readonly (string Name, bool Guns, bool Cannons, BossPaint Paint, RobotBoss.Frame Frame)[] Robots =
    [
        (
            "Gatling",
            true,
            false,
            new(Colors.EnemyRed, Colors.Black),
            new(1.5f, 1.6f, 1.15f, new(1.35f, 0.65f, 0.9f), 0.9f, RobotBoss.Crest.Drum)
        ),
        (
            "Grenade",
            false,
            true,
            new(Colors.Hex(0xD8902E), Colors.Hex(0x2E3326)),
            new(1.5f, 2.5f, 0.7f, new(0.9f, 0.85f, 0.75f), 0.7f, RobotBoss.Crest.Mortars)
        ),
        (
            "King",
            true,
            true,
            new(Colors.Hex(0x9A2438), Colors.Hex(0xB88A34)),
            new(1.75f, 2.2f, 1f, new(1.25f, 0.9f, 0.9f), 0.75f, RobotBoss.Crest.Crown)
        ),
        (
            "RPG",
            false,
            true,
            new(Colors.Hex(0xE0602A), Colors.Hex(0x3A3F48)),
            new(1.5f, 1.9f, 0.85f, new(1f, 0.7f, 1f), 0.85f, RobotBoss.Crest.Pods)
        ),
    ];

    public static void Register()
    {
        Assets.RegisterTemplate(Boat, BoatBoss.Build);
        Assets.RegisterTemplate(Helicopter, HelicopterBoss.Build);
        Assets.RegisterTemplate(SpaceShip, ShipBosses.SpaceShip);
        Assets.RegisterTemplate(TransportShip, ShipBosses.Transport);
        foreach (var (name, gun, left, right, paint, deck) in Hovercrafts)
            Assets.RegisterTemplate(
                Hovercraft(name),
                () => HovercraftBoss.Build("hovercraft_" + name.ToLowerInvariant(), gun, left, right, paint, deck)
            );
        foreach (var (name, guns, cannons, paint, frame) in Robots)
            Assets.RegisterTemplate(
                Robot(name),
                () => RobotBoss.Build("robot_" + name.ToLowerInvariant(), guns, cannons, paint, frame)
            );
    }
}
