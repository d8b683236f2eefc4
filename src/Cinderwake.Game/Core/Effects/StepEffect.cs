/*
 * Adds nothing to EffectBase; the separate type serves StepEffectCache.
 */
namespace Cinderwake.Core;

public sealed class StepEffect : EffectBase;
