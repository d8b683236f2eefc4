using System.Collections;
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Enemies;

/// <summary>The hit flash of a hull: a struck panel shows flat white for a moment, then its normal look again.</summary>
public sealed class HitFlash
{
    /// <summary>The hull's normal material.</summary>
    public Material? _mat { get; private set; }

    /// <summary>The flash: a flat white of the normal material's name.</summary>
    public Material? _matWhite { get; private set; }

    public void SetLook(Material? normal)
    {
        _mat = normal;
        _matWhite = normal is null ? null : new Material(normal.Name, ShaderKind.Unlit) { Color = Vector4.One };
    }

    /// <summary>Whitens the panel; the hull's routine puts the normal look back after the flash time.</summary>
    public void Flash(Component hull, MeshRenderer? renderer)
    {
        if (renderer is null || _matWhite is null)
            return;
        renderer.SharedMaterial = _matWhite;
        hull.StartRoutine(DelayBackColor(renderer));
    }

    private IEnumerator DelayBackColor(MeshRenderer renderer)
    {
        yield return new WaitForSeconds(Enemy.WHITE_TIME);
        if (renderer.IsAlive() && _mat is not null)
            renderer.SharedMaterial = _mat;
    }
}
