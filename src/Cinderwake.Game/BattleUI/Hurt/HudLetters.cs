using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Hurt;

/// <summary>
/// Where the HUD's own letters stand this frame (its notices, counters, toasts and labels), on the layer of the
/// world's marks: a damage number keeps out of them, since letters over letters read as neither. Gathered once a
/// frame for every number on the layer.
/// </summary>
internal static class HudLetters
{
    private static readonly List<Text> s_texts = [];
    private static readonly List<RectF> s_boxes = [];
    private static RectTransform? s_layer;
    private static int s_frame = -1;

    static HudLetters() => Core.FreshGame.OnReset(Reset);

    private static void Reset()
    {
        (s_layer, s_frame, s_listed) = (null, -1, -1);
        s_texts.Clear();
        s_boxes.Clear();
    }

    // Kept between a number's letters and the HUD's, in HUD units.
    private const float Gap = 4f;

    /// <summary>
    /// The height the top of <paramref name="box"/>, on <paramref name="layer"/>, may reach to keep the gap under
    /// the HUD's letters it comes near; null when it keeps clear of them all.
    /// </summary>
    public static float? Above(RectTransform layer, RectF box)
    {
        Gather(layer);
        float? ceiling = null;
        foreach (var hud in s_boxes)
            if (box.X < hud.XMax + Gap && hud.X < box.XMax + Gap && box.Y < hud.YMax + Gap && hud.Y < box.YMax + Gap)
                ceiling = MathF.Min(ceiling ?? float.MaxValue, hud.Y - Gap);
        return ceiling;
    }

    private static void Gather(RectTransform layer)
    {
        var frame = Engine.Timing.Time.FrameCount;
        if (frame == s_frame && layer == s_layer)
            return;
        if (layer != s_layer || frame - s_listed >= RelistFrames || frame < s_listed)
            List(layer, frame);
        (s_frame, s_layer) = (frame, layer);
        s_boxes.Clear();
        foreach (var text in s_texts)
            if (!text.IsDestroyed && text.GameObject.ActiveInHierarchy && Shown(text) && Box(text, layer) is { } box)
                s_boxes.Add(box);
    }

    /// <summary>The HUD's own texts, shown or not, outside the world's marks; listed again now and then for new ones.</summary>
    private static void List(RectTransform layer, int frame)
    {
        s_listed = frame;
        s_texts.Clear();
        if (layer.Parent is not { } hud)
            return;
        hud.GameObject.GetComponentsInChildren(s_texts, includeInactive: true);
        s_texts.RemoveAll(text => text.GetComponentInParent<WorldMarks>() is not null);
    }

    // How often the list of the HUD's texts is made again, in frames: a toast made meanwhile counts from then on.
    private const int RelistFrames = 30;
    private static int s_listed = -1;

    private static bool Shown(Text text)
    {
        if (!text.Enabled || text.Color.W <= 0.01f || text.PlainText.Length == 0)
            return false;
        for (var t = text.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Alpha: <= 0.01f })
                return false;
        return true;
    }

    /// <summary>The box a text's letters take, by their advances and lines, on <paramref name="layer"/>; null when blank.</summary>
    public static RectF? Box(Text text, RectTransform layer)
    {
        var layout = text.Layout;
        if (layout.Glyphs.Count == 0 || layout.Lines.Count == 0)
            return null;
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var glyph in layout.Glyphs)
            (left, right) = (MathF.Min(left, glyph.X), MathF.Max(right, glyph.X + glyph.Advance));
        var top = layout.Lines[0].Top;
        var last = layout.Lines[^1];
        var m = text.Transform.LocalToWorld;
        var a = layer.WorldToLocalPoint(Vector3.Transform(new Vector3(left, last.Top - last.Height, 0), m));
        var b = layer.WorldToLocalPoint(Vector3.Transform(new Vector3(right, top, 0), m));
        return RectF.FromMinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
