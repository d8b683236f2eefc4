/*
 * Adds nothing to EffectBase; the separate type serves EnemyCCCache.
 */
namespace Cinderwake.Core;

public sealed class EnemyCCEffect : EffectBase;
