using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// One textured, tinted quad of the UI pass, in canvas units with y up and (0, 0) at the canvas's lower-left corner.
/// Corners run lower-left, lower-right, upper-right, upper-left of the picture, so a rotated or skewed quad is four
/// free points. <see cref="Uv"/> is in 0..1 of the texture with v = 0 at the top row of its pixels, so a sprite's
/// rect is read off the image as it is stored.
/// </summary>
public struct UiQuad
{
    public Texture Texture;
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;

    /// <summary>u0, v0 at the picture's top-left; u1 = X + Width, v1 = Y + Height at its bottom-right.</summary>
    public RectF Uv;

    /// <summary>Linear RGBA multiplier, 0..1, not premultiplied.</summary>
    public Vector4 Color;

    /// <summary>Visible part of the canvas; <see cref="UiDrawList.NoClip"/> for none.</summary>
    public RectF Clip;

    /// <summary>Drawn in shades of grey (locked or unavailable things).</summary>
    public bool Grey;

    /// <summary>
    /// When set, <see cref="Uv0"/> to <see cref="Uv3"/> give each corner's texture point (same space as
    /// <see cref="Uv"/>) instead of <see cref="Uv"/>'s corners: radial fills cut sprites along slanted edges.
    /// </summary>
    public bool CornerUvs;

    public Vector2 Uv0;
    public Vector2 Uv1;
    public Vector2 Uv2;
    public Vector2 Uv3;

    /// <summary>The texture point of corner 0..3, whichever way the quad carries them.</summary>
    public readonly Vector2 CornerUv(int corner) =>
        CornerUvs
            ? corner switch
            {
                0 => Uv0,
                1 => Uv1,
                2 => Uv2,
                _ => Uv3,
            }
            : corner switch
            {
                0 => new Vector2(Uv.X, Uv.YMax),
                1 => new Vector2(Uv.XMax, Uv.YMax),
                2 => new Vector2(Uv.XMax, Uv.Y),
                _ => new Vector2(Uv.X, Uv.Y),
            };
}
