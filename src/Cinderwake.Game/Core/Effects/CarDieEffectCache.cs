/*
 * Is the pooled effect itself, despite its name; CarDieEffectCacheCache spawns it.
 */
namespace Cinderwake.Core;

public sealed class CarDieEffectCache : EffectBase;
