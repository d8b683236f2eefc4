using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>
/// Grows a pooled effect as a whole: its particles' sizes and speeds (so their stretch too) and the spacing of its
/// layers. Each emitter's own sizes are kept from the first use, so a reused effect grows from them, never from
/// the last growth.
/// </summary>
public sealed class EffectScale : Component
{
    private ParticleSystem[] _systems = [];
    private Vector2[] _sizes = [];
    private Vector2[] _speeds = [];

    /// <summary>The effect's scaler, made on first use.</summary>
    public static EffectScale Of(GameObject effect)
    {
        if (effect.GetComponent<EffectScale>() is { } scale)
            return scale;
        scale = effect.AddComponent<EffectScale>();
        scale._systems = [.. effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true)];
        scale._sizes = [.. scale._systems.Select(s => s.StartSize)];
        scale._speeds = [.. scale._systems.Select(s => s.StartSpeed)];
        return scale;
    }

    /// <summary>Sets the effect to <paramref name="factor"/> times its own size.</summary>
    public void Apply(float factor)
    {
        for (var i = 0; i < _systems.Length; i++)
        {
            _systems[i].StartSize = _sizes[i] * factor;
            _systems[i].StartSpeed = _speeds[i] * factor;
        }
        Transform.LocalScale = new Vector3(factor);
    }
}
