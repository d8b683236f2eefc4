using Cinderwake.Core;

namespace Cinderwake.Combat;

/// <summary>A pooled explosion: flash, fireball, smoke and debris of one template.</summary>
public sealed class ExplosionEffect : EffectBase;
