using System.Numerics;
using System.Runtime.CompilerServices;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>
/// Keeps a window that opens over a screen with a bar along its bottom (the hall's tabs) clear of that bar: the
/// window's root ends above the bar, what fills the root (its dim, its touch catcher, a full-screen backdrop) still
/// reaches the screen's bottom, and content taller than the room left is scaled down to fit it. Without this a
/// pop-up's buttons sit on the tabs' labels, which show through the dim.
/// </summary>
public static class WindowFreeArea
{
    /// <summary>Kept between a window's content and the edges of the room it is given.</summary>
    public const float Margin = 8f;

    private static Func<RectTransform?>? s_bottomBar;
    private static float s_topBar;

    static WindowFreeArea() => Core.FreshGame.OnReset(() => SetBars(null, 0f));

    /// <summary>
    /// The bar the windows keep clear of while it shows (null for none), and the height of the bar along the top
    /// that shows with it, under the windows that do not lower themselves below it.
    /// </summary>
    public static void SetBars(Func<RectTransform?>? bottom, float top)
    {
        s_bottomBar = bottom;
        s_topBar = top;
    }

    /// <summary>The height the bottom bar takes from the screen now, in canvas units.</summary>
    public static float BottomInset =>
        s_bottomBar?.Invoke() is { } bar && bar.GameObject.ActiveInHierarchy ? bar.Rect.Height : 0f;

    /// <summary>Places a window being shown: between the bars when it opens over them, else as its template made it.</summary>
    public static void Keep(UIBehavior view)
    {
        if (view.ViewLayer is <= ViewLayer.Base or > ViewLayer.Tip || view.Transform is not RectTransform root)
            return;
        // The player bar is one of the bars, carried to a pop-up's layer: lowering its root each time it showed
        // there walked the bar down the screen over the hall's title.
        if (view.ViewName == ViewName.TopPlayerInfo)
            return;
        if (root.AnchorMin != Vector2.Zero || root.AnchorMax != Vector2.One)
            return;
        var made = s_made.GetValue(root, Made.Of);
        made.Restore(root, view);
        var bottom = BottomInset;
        if (bottom <= 0f)
            return;
        // A pop-up lowers itself below the top bar, which then stands over it (see the player bar's window).
        var top = view.ViewLayer == ViewLayer.Popup ? 0f : s_topBar;
        root.OffsetMin += new Vector2(0, bottom);
        root.OffsetMax -= new Vector2(0, top);
        foreach (var (filler, min, max) in made.Fillers)
        {
            filler.OffsetMin = min - new Vector2(0, bottom);
            filler.OffsetMax = max + new Vector2(0, top);
        }
        var fit = FitScale(root);
        if (fit >= 1f)
            return;
        foreach (var (content, scale) in made.Content)
            content.LocalScale = new Vector3(scale.X * fit, scale.Y * fit, scale.Z);
        if (view.Animator is WindowAnimator animator)
            animator.Fit = fit;
    }

    /// <summary>
    /// Fits a shown window again to the room it was given after its content grew or shrank (a panel that unfolds
    /// more rows): what fitted at its opening may reach under the bars later.
    /// </summary>
    public static void Refit(UIBehavior view)
    {
        if (view.Transform is not RectTransform root || !s_made.TryGetValue(root, out var made) || BottomInset <= 0f)
            return;
        foreach (var (content, scale) in made.Content)
            content.LocalScale = scale;
        var animator = view.Animator as WindowAnimator;
        var panel = animator?.Panel;
        var moving = panel?.LocalScale;
        if (panel is not null)
            panel.LocalScale = Vector3.One;
        var fit = MathF.Min(1f, FitScale(root));
        foreach (var (content, scale) in made.Content)
            content.LocalScale = new Vector3(scale.X * fit, scale.Y * fit, scale.Z);
        if (animator is null || panel is null)
            return;
        animator.Fit = fit;
        // While it opens or closes the animation goes on scaling the panel, now by the new fit.
        panel.LocalScale = animator.Playing is null ? new Vector3(fit, fit, 1f) : moving!.Value;
    }

    private static readonly ConditionalWeakTable<RectTransform, Made> s_made = new();

    /// <summary>A window's root as its template made it: its offsets, its fillers' and its content's scale.</summary>
    private sealed class Made
    {
        public Vector2 Min;
        public Vector2 Max;
        public readonly List<(RectTransform Rect, Vector2 Min, Vector2 Max)> Fillers = [];
        public readonly List<(RectTransform Rect, Vector3 Scale)> Content = [];

        public static Made Of(RectTransform root)
        {
            var made = new Made { Min = root.OffsetMin, Max = root.OffsetMax };
            var panel = root.GameObject.GetComponent<WindowAnimator>()?.Panel;
            foreach (var child in root.Children)
            {
                if (child is not RectTransform rect)
                    continue;
                if (Fills(rect))
                    made.Fillers.Add((rect, rect.OffsetMin, rect.OffsetMax));
                else if (rect != panel)
                    made.Content.Add((rect, rect.LocalScale));
            }
            return made;
        }

        public void Restore(RectTransform root, UIBehavior view)
        {
            root.OffsetMin = Min;
            // A pop-up's top is the player bar's to set, and it sets it on every show before this.
            if (view.ViewLayer != ViewLayer.Popup)
                root.OffsetMax = Max;
            foreach (var (rect, min, max) in Fillers)
                (rect.OffsetMin, rect.OffsetMax) = (min, max);
            foreach (var (rect, scale) in Content)
                rect.LocalScale = scale;
            if (view.Animator is WindowAnimator { Panel: { } panel } animator)
            {
                animator.Fit = 1f;
                panel.LocalScale = Vector3.One;
            }
        }
    }

    /// <summary>A child stretched over all of its parent: a shade or a backdrop, not content.</summary>
    private static bool Fills(RectTransform rect) =>
        rect.AnchorMin == Vector2.Zero
        && rect.AnchorMax == Vector2.One
        && rect.OffsetMin.X <= 0
        && rect.OffsetMax.X >= 0
        && rect.OffsetMax.Y >= 0;

    /// <summary>
    /// The scale that brings the content, as it stands at rest, within the root's height about its middle; 1 when
    /// it fits already.
    /// </summary>
    private static float FitScale(RectTransform root)
    {
        if (World.HasCurrent)
            UiSystem.Of(World.Current).ForceLayout();
        var middle = root.Rect.Y + root.Rect.Height / 2f;
        var reach = 0f;
        foreach (var graphic in root.GameObject.GetComponentsInChildren<Graphic>())
        {
            if (!graphic.GameObject.ActiveInHierarchy || InFiller(root, graphic.Transform))
                continue;
            if (graphic is Text { PlainText.Length: 0 } || graphic.Transform is not RectTransform rect)
                continue;
            var (low, high) = Shown(root, rect);
            if (low < high)
                reach = MathF.Max(reach, MathF.Max(MathF.Abs(low - middle), MathF.Abs(high - middle)));
        }
        var room = root.Rect.Height / 2f - Margin;
        return reach <= room ? 1f : room / reach;
    }

    /// <summary>The height a widget spans in the root's units, within the masks (a list's viewport) over it.</summary>
    private static (float Low, float High) Shown(RectTransform root, RectTransform rect)
    {
        var (low, high) = Span(root, rect);
        for (var t = rect.Parent; t is not null && t != root; t = t.Parent)
            if (t is RectTransform clip && t.GameObject.GetComponent<RectMask>() is { Enabled: true })
            {
                var (clipLow, clipHigh) = Span(root, clip);
                (low, high) = (MathF.Max(low, clipLow), MathF.Min(high, clipHigh));
            }
        return (low, high);
    }

    private static (float Low, float High) Span(RectTransform root, RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var corner in corners)
        {
            var y = root.WorldToLocalPoint(corner).Y;
            (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
        }
        return (low, high);
    }

    private static bool InFiller(RectTransform root, Transform t)
    {
        for (; t.Parent is { } parent && parent != root; t = parent) { }
        return t is RectTransform top && Fills(top);
    }
}
