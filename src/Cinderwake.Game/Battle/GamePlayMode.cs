/*
 * Selects the stage's rules, such as counting vehicles or running a countdown.
 */
namespace Cinderwake.Battle;

public enum GamePlayMode
{
    None = 0,
    RoomNormal = 1,
    VehicleNormal = 2,
    RoomLimitTime = 3,
    VehicleLimitTime = 4,
    ActivityYear = 5,
    Zombie = 6,
}
