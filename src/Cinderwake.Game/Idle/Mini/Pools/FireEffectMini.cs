/*
 * Plays the effect's particle system, searched for even on inactive children; without one, nothing
 * happens.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Idle;

/// <summary>A mini-battle muzzle flash.</summary>
public sealed class FireEffectMini : EffectBase
{
    public void Play() => GetComponentInChildren<ParticleSystem>(includeInactive: true)?.Play();
}
