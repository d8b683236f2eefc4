/*
 * Adds nothing to EffectBase; the separate type keys CCCache's pool.
 */
namespace Cinderwake.Core;

public sealed class CCEffect : EffectBase;
