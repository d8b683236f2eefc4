/*
 * Adds nothing to EffectBase; the separate type serves EnemyFireCache.
 */
namespace Cinderwake.Core;

public sealed class EnemyFireEffect : EffectBase;
