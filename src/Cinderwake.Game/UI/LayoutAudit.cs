using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>
/// Measures the open windows for what a player winces at: a close button cut off at the screen's edge or lying
/// under the top bar, a text larger than its box, a word broken over two lines, a label off its button and letters
/// under something drawn over them or run up against a chip beside them, and red dots that something drawn later
/// hides.
/// Rectangles are compared in the units of the screen's canvas, on what is shown now.
/// </summary>
public static partial class LayoutAudit
{
    /// <summary>The top bar of the hall, which stays over every window of the base layer.</summary>
    public const string TopBarName = "PlayerBaseView";

    // Text extents are rounded up to whole units, and outlines spill a unit or two by design.
    private const float Slack = 2;

    /// <summary>The faults of every window open on the panel manager's layers.</summary>
    public static List<string> Faults(PanelManager panels)
    {
        var faults = new List<string>();
        foreach (var layer in panels.Layers)
        foreach (var window in Children(layer))
            faults.AddRange(Faults(panels, window));
        return faults;
    }

    /// <summary>The faults of one window, which may stand on a canvas of its own (the start's dialogs).</summary>
    public static List<string> Faults(PanelManager panels, RectTransform window)
    {
        var canvas = panels.FirstLayer;
        var faults = new List<string>();
        Audit(window, canvas, RectIn(canvas, canvas), FindTopBar(panels), faults);
        return faults;
    }

    private static void Audit(
        RectTransform window,
        RectTransform canvas,
        RectF screen,
        RectF? topBar,
        List<string> faults
    )
    {
        foreach (var button in window.GameObject.GetComponentsInChildren<Button>())
        {
            if (!IsClose(button) || !Shown(button) || button.Transform is not RectTransform closeRect)
                continue;
            var rect = RectIn(closeRect, canvas);
            if (!Inside(rect, screen))
                faults.Add($"{window.Name}: close button {Describe(rect)} is cut off by the screen {Describe(screen)}");
            if (topBar is { } bar && !window.Name.Equals(TopBarName, StringComparison.Ordinal) && Overlap(rect, bar))
                faults.Add($"{window.Name}: close button {Describe(rect)} lies under the top bar {Describe(bar)}");
        }
        foreach (var text in window.GameObject.GetComponentsInChildren<Text>())
        {
            if (!Shown(text) || text.PlainText.Trim().Length == 0)
                continue;
            var box = text.RectTransform.Rect;
            var extent = text.Layout.Extent;
            var name = $"{window.Name}: '{Short(text.PlainText)}' ({text.GameObject.Name})";
            if (extent.X > box.Width + Slack || extent.Y > box.Height + Slack)
                faults.Add($"{name} needs {extent.X:0}×{extent.Y:0} in a box of {box.Width:0}×{box.Height:0}");
        }
        AuditTexts(window, canvas, faults);
        AuditMarks(window, canvas, faults);
    }

    private static RectF? FindTopBar(PanelManager panels)
    {
        foreach (var layer in panels.Layers)
        foreach (var window in Children(layer))
            if (window.GameObject.ActiveInHierarchy && window.FindDeep(TopBarName) is RectTransform bar)
                return bar.GameObject.ActiveInHierarchy ? RectIn(bar, panels.FirstLayer) : null;
        return null;
    }

    private static IEnumerable<RectTransform> Children(RectTransform layer)
    {
        for (var i = 0; i < layer.ChildCount; i++)
            if (layer.GetChild(i) is RectTransform child && child.GameObject.ActiveInHierarchy)
                yield return child;
    }

    private static bool IsClose(Button button) =>
        button.GameObject.Name.Contains("close", StringComparison.OrdinalIgnoreCase);

    private static bool Shown(Component component) =>
        component.GameObject.ActiveInHierarchy && component.Enabled && Visible(component);

    private static bool Visible(Component component)
    {
        for (var t = component.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Alpha: <= 0.01f })
                return false;
        return component is not Graphic graphic || graphic.Color.W > 0.01f;
    }

    private static RectF RectIn(RectTransform rect, RectTransform canvas)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return Upright(
            canvas.WorldToLocalPoint(corners[0]),
            canvas.WorldToLocalPoint(corners[1]),
            canvas.WorldToLocalPoint(corners[3])
        );
    }

    /// <summary>
    /// The box of a rectangle given by a corner and its two neighbours, set upright about its middle: a turned
    /// picture (a spinning wheel, a tilted tag) is measured as laid out, not by the larger box its turned corners
    /// sweep, which a round wheel never fills.
    /// </summary>
    private static RectF Upright(Vector2 corner, Vector2 up, Vector2 across)
    {
        var middle = (up + across) / 2;
        var (width, height) = (Vector2.Distance(corner, across), Vector2.Distance(corner, up));
        return new RectF(middle.X - width / 2, middle.Y - height / 2, width, height);
    }

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - Slack
        && inner.Y >= outer.Y - Slack
        && inner.XMax <= outer.XMax + Slack
        && inner.YMax <= outer.YMax + Slack;

    private static bool Overlap(RectF a, RectF b)
    {
        var common = a.Intersect(b);
        return common.Width > Slack && common.Height > Slack;
    }

    private static string Describe(RectF r) => $"[{r.X:0},{r.Y:0} {r.Width:0}×{r.Height:0}]";

    private static string Short(string text) => text.Length <= 24 ? text.ReplaceLineEndings(" ") : text[..24] + "…";
}
