/*
 * Adds nothing to EffectBase; the separate type serves ZombieSelfBoomEffectCache.
 */
namespace Cinderwake.Core;

public sealed class ZombieSelfBoomEffect : EffectBase;
