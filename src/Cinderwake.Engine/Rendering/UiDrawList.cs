using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// The UI pass of a frame: quads in drawing order (first is at the back). The canvas is <see cref="CanvasSize"/>
/// units, 640 wide by 1200 high unless the UI's scaler says otherwise; the host fits it to its viewport. Reused
/// from frame to frame without allocating once it has grown.
/// </summary>
public sealed class UiDrawList
{
    public static readonly RectF NoClip = new(-1e6f, -1e6f, 2e6f, 2e6f);

    private UiQuad[] _quads = new UiQuad[256];

    public Vector2 CanvasSize { get; set; } = new(640, 1200);

    public int Count { get; private set; }

    public ref UiQuad this[int index] => ref _quads[index];

    public ReadOnlySpan<UiQuad> Quads => _quads.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref UiQuad Add()
    {
        if (Count == _quads.Length)
            Array.Resize(ref _quads, _quads.Length * 2);
        ref var quad = ref _quads[Count++];
        quad = default;
        quad.Texture = Texture.White;
        quad.Uv = RectF.Unit;
        quad.Color = Vector4.One;
        quad.Clip = NoClip;
        return ref quad;
    }

    /// <summary>An upright rectangle.</summary>
    public void AddRect(
        RectF rect,
        Vector4 color,
        Texture? texture = null,
        RectF? uv = null,
        RectF? clip = null,
        bool grey = false
    )
    {
        ref var quad = ref Add();
        quad.Texture = texture ?? Texture.White;
        quad.P0 = new Vector2(rect.X, rect.Y);
        quad.P1 = new Vector2(rect.XMax, rect.Y);
        quad.P2 = new Vector2(rect.XMax, rect.YMax);
        quad.P3 = new Vector2(rect.X, rect.YMax);
        quad.Uv = uv ?? RectF.Unit;
        quad.Color = color;
        quad.Clip = clip ?? NoClip;
        quad.Grey = grey;
    }
}
