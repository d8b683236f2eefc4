using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>
/// One bullet as it is fired: where it leaves the muzzle and where the eye sees it leave (the camera, for the
/// player's shots), its heading, who fired it, and its weapon row's speed and blast. The rest belongs to some shots
/// only: the hit report, the firing weapon, armour piercing, the split generation of a shell, a cover the first
/// sight ray may pass, and whether a drone fired it.
/// </summary>
public readonly record struct Shot(
    Vector3 From,
    Vector3 SeenFrom,
    Vector3 Direction,
    Human Owner,
    float Speed,
    float ExplosionRange,
    float BoomRange,
    float ExplosionFalloff,
    int BlindageAttack
)
{
    public Action<string, bool, int>? OnHit { get; init; }
    public NearWeaponCom? Weapon { get; init; }
    public bool ArmorPiercer { get; init; }
    public int SplitNum { get; init; }
    public Transform? SafeTrans { get; init; }
    public bool IsDrone { get; init; }
}
