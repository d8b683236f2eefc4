using Cinderwake.Engine.Rendering;

namespace Cinderwake.Engine.UI;

/// <summary>
/// Shows a whole texture, typically a camera's render target: a 3D model drawn inside a window. The quad samples
/// the texture's latest frame.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>Part of the texture shown, as <see cref="UiQuad.Uv"/> (v = 0 at the top row).</summary>
    public RectF UvRect { get; set; } = RectF.Unit;

    protected internal override void Populate(UiDrawContext context)
    {
        if (Texture is null)
            return;
        context.AddRect(RectTransform.Rect, UvRect, DrawColor, Texture);
    }
}
