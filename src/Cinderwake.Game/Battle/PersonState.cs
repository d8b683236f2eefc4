/*
 * PersonControl.LateUpdate chooses each frame's work by these values; onReadyFire, onStopFire and
 * Dead switch between them.
 */
namespace Cinderwake.Battle;

/// <summary>The states of the player's character.</summary>
public enum PersonState
{
    PersonInit = 0,
    PersonStart = 1,
    Walk2HidPos = 2,
    Clip = 3,
    Hide = 4,
    OutFire = 5,
    InFire = 6,
    Fire = 7,
    Throw = 8,
    ChangeG = 9,
    Reload = 10,
    GotoFinishPoint = 11,
    GotoSlotMachine = 12,
    Dead = 13,
}
