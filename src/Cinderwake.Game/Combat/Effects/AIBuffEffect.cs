using Cinderwake.Core;

namespace Cinderwake.Combat.Effects;

/// <summary>The pooled look of an enemy self-buff.</summary>
public sealed class AIBuffEffect : EffectBase;
