using Cinderwake.Core;

namespace Cinderwake.Combat;

/// <summary>A pooled muzzle flash.</summary>
public sealed class FireEffect : EffectBase;
