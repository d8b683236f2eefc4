using Cinderwake.Core;

namespace Cinderwake.Idle;

/// <summary>The aura of a raised fire rate.</summary>
public sealed class SpeedEffectMini : EffectBase;
