/*
 * Is the pooled effect itself, despite its name; ZombieBoomEffectCacheCache spawns it.
 */
namespace Cinderwake.Core;

public sealed class ZombieBoomEffectCache : EffectBase;
