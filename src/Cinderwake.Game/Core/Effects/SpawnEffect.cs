/*
 * Adds nothing to EffectBase; the separate type serves SpawnEffectCache.
 */
namespace Cinderwake.Core;

public sealed class SpawnEffect : EffectBase;
