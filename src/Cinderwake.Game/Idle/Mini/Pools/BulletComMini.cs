using Cinderwake.Core;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Idle;

/// <summary>A mini-battle bullet; a fresh shot starts with an empty trail.</summary>
public sealed class BulletComMini : EffectBase
{
    /// <summary>Counts the times the pool handed this bullet out, so a holder can tell its shot from a later one.</summary>
    public int Serial { get; private set; }

    public bool IsOut => GameObject.ActiveSelf && SpawnTime > 0;

    public override void Reset() => Serial++;

    public void Play() => GetComponentInChildren<TrailRenderer>(includeInactive: true)?.Clear();
}
