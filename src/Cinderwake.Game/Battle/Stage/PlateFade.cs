/*
 * Puts a recycled ground plate back to transparent and brings it to full opacity as its owner
 * feeds in alpha values: Reset gathers the materials and starts the fade, SteAlpha drives it and
 * ends it.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

/// <summary>Fades a plate in after it is moved to the front; materials named with "_a" take part.</summary>
public sealed class PlateFade : Component
{
    public Vector3 StartPosition;
    public List<Material> MatList = [];
    public bool Opaque;

    public void Reset()
    {
        // Materials are gathered anew, since the list must be filled before the mode and alpha are
        // applied to it; a material shared by renderers is listed once.
        MatList.Clear();
        foreach (var renderer in GameObject.GetComponentsInChildren<Renderer>(true))
            if (
                renderer.Material is { } material
                && material.Name.Contains("_a", StringComparison.Ordinal)
                && !MatList.Contains(material)
            )
                MatList.Add(material);
        EnableFade(true);
        SteAlpha(0f);
        Opaque = false;
    }

    public void EnableFade(bool enable)
    {
        foreach (var material in MatList)
            material.SetFloat(Material.ModeProperty, enable ? Material.ModeFade : Material.ModeOpaque);
    }

    public void SteAlpha(float a)
    {
        a = Math.Clamp(a, 0f, 1f);
        foreach (var material in MatList)
        {
            var color = material.Color;
            material.Color = new Vector4(color.X, color.Y, color.Z, a);
        }
        // Full alpha switches the materials to opaque mode once; Opaque then blocks repeats until
        // Reset.
        if (a >= 1f && !Opaque)
        {
            Opaque = true;
            EnableFade(false);
        }
    }
}
