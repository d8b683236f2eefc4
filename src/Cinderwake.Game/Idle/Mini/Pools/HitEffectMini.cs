using Cinderwake.Core;

namespace Cinderwake.Idle;

/// <summary>An impact kind of the mini-battle with no behaviour of its own.</summary>
public sealed class HitEffectMini : EffectBase;
