/*
 * Draws a thin bar after the last glyph of the target text, or where the first line would sit when
 * the text is empty. Reading Target.Layout rebuilds a stale layout first, and its coordinates are
 * used unconverted, so caret and text must share one local space.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>The blinking bar at the end of a focused text field's text, drawn on the field's text object.</summary>
public sealed class TextCaret : Graphic
{
    private const float BlinkSeconds = 1.1f;

    public TextCaret() => RaycastTarget = false;

    public Text? Target { get; set; }

    public bool Showing { get; set; }

    protected internal override void Populate(UiDrawContext context)
    {
        if (!Showing || Target is null || Target.IsDestroyed || !World.HasCurrent)
            return;
        // Visible for the first 0.605 s of each 1.1 s period.
        if (World.Current.Time.RealtimeSinceStartup % BlinkSeconds > BlinkSeconds * 0.55f)
            return;
        var layout = Target.Layout;
        var glyphs = layout.GlyphList;
        var size = Target.ShownFontSize;
        float x;
        float baseline;
        if (glyphs.Count > 0)
        {
            var last = glyphs[^1];
            // Blanks are glyphs too, so a trailing blank moves the bar.
            x = last.X + last.Advance;
            baseline = last.Baseline;
        }
        else
        {
            var box = Target.RectTransform.Rect;
            x = box.X + box.Width * Target.Alignment.Horizontal();
            // Middle alignment in a box from -20 to 20 at size 20 gives baseline -6, so the bar
            // spans -10 to 11.
            baseline =
                box.Y + box.Height * Target.Alignment.Vertical() - size * Target.Alignment.Vertical() + size * 0.2f;
        }
        var bar = new RectF(x + 1, baseline - size * 0.2f, MathF.Max(2, size * 0.08f), size * 1.05f);
        context.AddRect(bar, RectF.Unit, Target.Color * new Vector4(1, 1, 1, Color.W), Texture.White);
    }
}
