/*
 * Kinds of vehicle and vehicle sound from which PlayerSoundUtil and NpcSoundUtil pick a list and
 * entry.
 */
namespace Cinderwake.Core;

public enum PlayerSoundType
{
    Idle = 0,
    SpeedUp = 1,
    Stop = 2,
}

public enum PlayerVecicleType
{
    Boat = 0,
    Vehicle = 1,
}

public enum NpcSoundType
{
    Crash = 0,
    Idle = 1,
}

public enum NpcVecicleType
{
    Boat = 0,
    Choper = 1,
    Vehicle = 2,
}
