/*
 * Sound groups that callers pass to SoundManager.Play3DSound; SoundTCache.TemplateOf turns them
 * into pooled templates, or into none, as for Ambience and Music.
 */
namespace Cinderwake.Core;

public enum ESoundGroup
{
    Ambience = 0,
    HitIndication = 1,
    KillConfirm = 2,
    Master = 3,
    Music = 4,
    NPCDeath = 5,
    NPCFire = 6,
    DroneFire = 7,
    NPCFootstep = 8,
    Player = 9,
    SFX = 10,
    WeapAtoms = 11,
    WeapLfe = 12,
    WeapMain = 13,
    WeapMechanic = 14,
    WeapShellBounce = 15,
    WeapShellEject = 16,
    Impect = 17,
    Boom = 18,
    Boat = 19,
    Choper = 20,
    Vehicle = 21,
}
