/*
 * Tells combatants apart by kind; the numbers are explicit, so reordering the names changes no
 * value.
 */
namespace Cinderwake.Battle;

/// <summary>The kind of a combatant.</summary>
public enum EHumanType
{
    none = 0,
    player = 1,
    enemy = 2,
    vehicle = 3,
    plane = 4,
    droneE = 5,
    boatBoss = 6,
    spaceShip = 7,
    robot = 8,
    wallE = 9,
    boatSpicialBoss = 10,
    boatSpicial = 11,
    giftBox = 12,
}
