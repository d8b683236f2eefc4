using Cinderwake.Core;

namespace Cinderwake.Combat.Effects;

/// <summary>The pooled look of a status effect on an enemy.</summary>
public sealed class DebuffEffect : EffectBase;
