/*
 * Adds nothing to EffectBase; the separate type serves PlayerHitEffectCache.
 */
namespace Cinderwake.Core;

public sealed class PlayerHitEffect : EffectBase;
