using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Engine.UI;

/// <summary>
/// What a graphic needs to add its quads: the matrix from its own units to canvas units (lower-left origin),
/// the alpha of the groups above it, the clip rectangle and the grey flag.
/// </summary>
public sealed class UiDrawContext
{
    internal UiDrawList List = null!;

    public Matrix4x4 ToCanvas { get; internal set; }

    public float Alpha { get; internal set; } = 1f;

    public RectF Clip { get; internal set; }

    public bool Grey { get; internal set; }

    /// <summary>Screen pixels per canvas unit, for sharp text.</summary>
    public float PixelScale { get; internal set; } = 1f;

    public Vector2 ToCanvasPoint(Vector2 local) => Vector2.Transform(local, ToCanvas);

    /// <summary>A quad by its corners in local units: lower-left, lower-right, upper-right, upper-left.</summary>
    public void AddQuad(
        Vector2 p0,
        Vector2 p1,
        Vector2 p2,
        Vector2 p3,
        RectF uv,
        Vector4 color,
        Texture texture,
        bool grey = false
    )
    {
        if (color.W * Alpha > 0f)
            Place(p0, p1, p2, p3, color, texture, grey).Uv = uv;
    }

    /// <summary>An upright rectangle in local units; <paramref name="uv"/> as in <see cref="UiQuad.Uv"/>.</summary>
    public void AddRect(RectF rect, RectF uv, Vector4 color, Texture texture, bool grey = false) =>
        AddQuad(
            new Vector2(rect.X, rect.Y),
            new Vector2(rect.XMax, rect.Y),
            new Vector2(rect.XMax, rect.YMax),
            new Vector2(rect.X, rect.YMax),
            uv,
            color,
            texture,
            grey
        );

    /// <summary>A quad (or a triangle, with a repeated corner) with a texture point for each corner.</summary>
    public void AddQuadUv(
        Vector2 p0,
        Vector2 p1,
        Vector2 p2,
        Vector2 p3,
        Vector2 uv0,
        Vector2 uv1,
        Vector2 uv2,
        Vector2 uv3,
        Vector4 color,
        Texture texture,
        bool grey = false
    )
    {
        if (color.W * Alpha <= 0f)
            return;
        ref var quad = ref Place(p0, p1, p2, p3, color, texture, grey);
        quad.CornerUvs = true;
        quad.Uv0 = uv0;
        quad.Uv1 = uv1;
        quad.Uv2 = uv2;
        quad.Uv3 = uv3;
    }

    /// <summary>A new quad at the corners, in canvas units, with this context's fade, clip and grey applied.</summary>
    private ref UiQuad Place(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector4 color, Texture texture, bool grey)
    {
        ref var quad = ref List.Add();
        quad.Texture = texture;
        quad.P0 = Vector2.Transform(p0, ToCanvas);
        quad.P1 = Vector2.Transform(p1, ToCanvas);
        quad.P2 = Vector2.Transform(p2, ToCanvas);
        quad.P3 = Vector2.Transform(p3, ToCanvas);
        quad.Color = color with { W = color.W * Alpha };
        quad.Clip = Clip;
        quad.Grey = grey || Grey;
        return ref quad;
    }
}
