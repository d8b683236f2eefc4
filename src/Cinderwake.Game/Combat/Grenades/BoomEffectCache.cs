using Cinderwake.Core;

namespace Cinderwake.Combat;

/// <summary>A pooled large explosion: flash, fireball, smoke and debris.</summary>
public sealed class BoomEffectCache : EffectBase;
