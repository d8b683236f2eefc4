/*
 * Walks one canvas layer's tree depth first, either to draw it or to find the graphic under a
 * point. Contribute and Raycast start Walk at each enabled layer in sorted order; Walk folds an
 * object's components into the matrix, alpha, blocking and clip, hands its graphics to
 * DrawGraphics or HitGraphics, then descends. Drawing needs the shared _context to have its List
 * and PixelScale set beforehand. Hit testing reads _hitPoint and leaves its answer in _hit.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// Later hits overwrite it, across layers too, so Raycast clears it before the first layer.
    /// </summary>
    private Graphic? _hit;
    /// <summary>
    /// In units of the walked layer's root canvas; Raycast recomputes it per layer because scale
    /// factors can differ.
    /// </summary>
    private Vector2 _hitPoint;

    /// <summary>
    /// Visits a subtree in drawing order, carrying the matrix to canvas units, the groups' alpha and touch
    /// blocking and the clip rectangle. Draws, or (when <paramref name="hitTest"/>) remembers the last graphic
    /// under <see cref="_hitPoint"/>, which is the topmost.
    /// </summary>
    private void Walk(Transform t, Canvas layer, Matrix4x4 m, float alpha, RectF clip, bool blocks, bool hitTest)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf)
            return;
        var components = go.Components;
        var childClip = clip;
        var showGraphics = true;
        // All components are folded in before anything is drawn, so a group affects graphics
        // listed ahead of it on the same object.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // A nested layer has its own entry in _layers, so walking on here would visit its
                // subtree twice.
                case Canvas canvas when canvas != layer && canvas.IsLayer && canvas.Enabled:
                    return;
                case CanvasGroup { Enabled: true } group:
                    // A group of 0.5 under another of 0.5 gives 0.25, or 0.5 when it ignores its
                    // parents.
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case Selectable { Enabled: true } selectable when selectable.SinkOffset != Vector2.Zero:
                    // Multiplied on the left, the offset applies before m, in the object's own
                    // units, and children sink along.
                    m = Matrix4x4.CreateTranslation(selectable.SinkOffset.X, selectable.SinkOffset.Y, 0) * m;
                    break;
                case RectMask { Enabled: true } mask when t is RectTransform rect:
                    // Narrows the clip for children only; the mask's own graphics keep the
                    // incoming one.
                    childClip = clip.Intersect(CanvasBounds(rect.Rect, m));
                    showGraphics = mask.ShowMaskGraphic;
                    break;
            }
        }
        // Alpha does not matter to hits, so only drawing stops here.
        if (alpha <= 0f && !hitTest)
            return;
        if (hitTest)
            HitGraphics(components, m, clip, blocks);
        else if (showGraphics)
            DrawGraphics(components, m, alpha, clip);
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            Walk(child, layer, child.LocalMatrix * m, alpha, childClip, blocks, hitTest);
        }
    }

    private void DrawGraphics(IReadOnlyList<Component> components, Matrix4x4 m, float alpha, RectF clip)
    {
        for (var i = 0; i < components.Count; i++)
        {
            // A graphic needs a rectangle; one on a plain transform was reported when it was enabled.
            if (components[i] is not Graphic { Enabled: true, Transform: RectTransform } graphic)
                continue;
            _context.ToCanvas = m;
            _context.Alpha = alpha;
            _context.Clip = clip;
            _context.Grey = graphic.Grey;
            try
            {
                graphic.Populate(_context);
            }
            catch (Exception exception)
            {
                // One failing graphic is logged and the rest are still drawn.
                EngineLog.Exception(exception, $"{graphic.GetType().Name} drawing '{graphic.Name}'");
            }
        }
    }

    private void HitGraphics(IReadOnlyList<Component> components, Matrix4x4 m, RectF clip, bool blocks)
    {
        // Only this object's graphics are passed over; a child group that ignores its parents can
        // turn blocking on again.
        if (!blocks || !clip.Contains(_hitPoint.X, _hitPoint.Y))
            return;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true, RaycastTarget: true, Transform: RectTransform } graphic)
                continue;
            // A widget scaled to 0 has no inverse and takes no hits.
            var flat = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
            if (MathF.Abs(flat.GetDeterminant()) < 1e-10f || !Matrix3x2.Invert(flat, out var inverse))
                continue;
            var local = Vector2.Transform(_hitPoint, inverse);
            if (graphic.HitLocal(local))
                _hit = graphic;
        }
    }

    /// <summary>
    /// Any corner can be the extreme once rotated, so all four count. A 100 by 100 mask turned 45
    /// degrees clips to a box of about 141 by 141.
    /// </summary>
    private static RectF CanvasBounds(RectF rect, Matrix4x4 m)
    {
        var a = Vector2.Transform(new Vector2(rect.X, rect.Y), m);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.Y), m);
        var c = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), m);
        var d = Vector2.Transform(new Vector2(rect.X, rect.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return RectF.FromMinMax(min.X, min.Y, max.X, max.Y);
    }
}
