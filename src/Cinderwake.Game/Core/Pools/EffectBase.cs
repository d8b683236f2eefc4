namespace Cinderwake.Core;

/// <summary>A pooled visual effect; <see cref="Reset"/> runs just before it is activated.</summary>
public class EffectBase : LifeTimeObj
{
    public virtual void Reset() { }
}
