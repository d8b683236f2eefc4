using Cinderwake.Core;

namespace Cinderwake.Combat;

/// <summary>A pooled small explosion.</summary>
public sealed class BoomSmallEffectCache : EffectBase;
