using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Engine.UI;

/// <summary>
/// A picture cut from a texture: a pixel rectangle (from the texture's top-left), borders for nine-slicing and
/// the pixels per canvas unit it was drawn at. Its name is the last part of the path it is registered under.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectF pixelRect, Vector4 border = default, float pixelsPerUnit = 1f)
    {
        Name = LastPart(name);
        Texture = texture;
        PixelRect = pixelRect;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public Sprite(string name, Texture texture)
        : this(name, texture, new RectF(0, 0, texture.Width, texture.Height)) { }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Pixels, x to the right and y down from the texture's top-left.</summary>
    public RectF PixelRect { get; }

    /// <summary>Slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Natural size in canvas units.</summary>
    public Vector2 Size => new Vector2(PixelRect.Width, PixelRect.Height) / PixelsPerUnit;

    /// <summary>Texture coordinates of the whole sprite, as <see cref="UiQuad.Uv"/> wants them.</summary>
    public RectF Uv =>
        new(
            PixelRect.X / Texture.Width,
            PixelRect.Y / Texture.Height,
            PixelRect.Width / Texture.Width,
            PixelRect.Height / Texture.Height
        );

    /// <summary>Texture point of a point given in 0..1 of the sprite, y up.</summary>
    public Vector2 UvAt(float x, float y)
    {
        var uv = Uv;
        return new Vector2(uv.X + uv.Width * x, uv.Y + uv.Height * (1 - y));
    }

    public static string LastPart(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    public override string ToString() => Name;
}
