using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// A light along its object's forward axis (the sun) or from its position. The sky's fill light is part of
/// <see cref="RenderEnvironment"/>, not a light.
/// </summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;

    /// <summary>RGB 0..1.</summary>
    public Vector3 Color { get; set; } = new(1f, 0.9f, 0.76f);

    public float Intensity { get; set; } = 1;

    /// <summary>World units; point lights only.</summary>
    public float Range { get; set; } = 10;

    public bool Shadows { get; set; } = true;

    public int CullingMask { get; set; } = Layers.Everything;

    protected internal override void OnEnable() => RenderSystem.Of(World.Current).Add(this);

    protected internal override void OnDisable() => RenderSystem.Of(World.Current).Remove(this);

    internal void Collect(DrawList list)
    {
        ref var item = ref list.Lights.Add();
        item.Kind = Kind;
        item.Direction = Transform.Forward;
        item.Position = Transform.Position;
        item.Color = Color * Intensity;
        item.Range = Range;
        item.Shadows = Shadows;
        item.CullingMask = CullingMask;
    }
}
