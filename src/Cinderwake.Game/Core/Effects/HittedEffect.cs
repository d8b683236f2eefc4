/*
 * Adds nothing to EffectBase; the separate type serves HittedEffectCache.
 */
namespace Cinderwake.Core;

public sealed class HittedEffect : EffectBase;
