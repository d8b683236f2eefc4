/*
 * Adds nothing to EffectBase; the separate type serves EnemyHitEffectCache.
 */
namespace Cinderwake.Core;

public sealed class EnemyHitEffect : EffectBase;
