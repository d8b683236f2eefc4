using System.Numerics;
using System.Runtime.CompilerServices;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;

namespace Cinderwake.Engine.UI;

/// <summary>
/// When a widget takes a finger's press: only once it has been shown, under the finger and still, for
/// <see cref="SightSeconds"/>. Shown means active, interactable and taking touches (its window's easing in over);
/// still means that no motion on it or above it runs (<see cref="IUiMotion"/>: a clip, a window's animation, a
/// reel, a scroll to a cell; a tween that moves it or a parent). A press that began sooner, or on a face that then
/// changed before the finger lifted, is taken by nothing: a tap meant for what was there before, or for the card
/// that was passing, never lands on what took its place. Nor does a press where something that took touches
/// (a closing window) went away less than that moment ago. Presses from code are not held back.
/// </summary>
public static class PressGate
{
    /// <summary>How long a widget must have been shown and still before a press on it counts: a finger cannot
    /// answer a change faster, so a press that soon was meant for what was there before.</summary>
    public const float SightSeconds = 0.2f;

    private static readonly ConditionalWeakTable<Transform, StrongBox<float>> Rests = new();

    // Screen rectangles that stopped taking touches, with the real seconds at which they did; kept for a moment.
    private static readonly List<(RectF Box, float At)> Uncovered = [];
    private static World? _uncoveredIn;

    /// <summary>Real seconds of the current frame.</summary>
    public static float Now => World.HasCurrent ? World.Current.Time.RealtimeSinceStartup : 0f;

    /// <summary>
    /// Real seconds since which <paramref name="widget"/> has been shown and still; positive infinity while it is
    /// hidden, not interactable, held from touches or moving.
    /// </summary>
    public static float SettledSince(Selectable widget)
    {
        if (widget.IsDestroyed || !widget.IsActiveAndEnabled || !widget.IsInteractable())
            return float.PositiveInfinity;
        var since = widget.ShownAt;
        var groups = true;
        for (var t = widget.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case IUiMotion motion when components[i].Enabled:
                        since = MathF.Max(since, motion.RestingSince);
                        break;
                    case CanvasGroup { Enabled: true } group when groups:
                        if (!group.BlocksRaycasts)
                            return float.PositiveInfinity;
                        since = MathF.Max(since, group.OpenedAt);
                        groups = !group.IgnoreParentGroups;
                        break;
                }
            }
            since = MathF.Max(since, ChangedSince(t));
            if (float.IsPositiveInfinity(since))
                return since;
        }
        return since;
    }

    /// <summary>Whether a press that begins at <paramref name="pressTime"/> real seconds is taken by the widget.</summary>
    public static bool TakesPress(Selectable widget, float pressTime) =>
        pressTime - SettledSince(widget) >= SightSeconds;

    /// <summary>Whether the widget would take a press that began now.</summary>
    public static bool TakesPressNow(Selectable widget) => TakesPress(widget, Now);

    /// <summary>Whether the widget takes a press that begins at a screen point: settled, and nothing just gone there.</summary>
    public static bool TakesPressAt(Selectable widget, Vector2 screenPixels, float pressTime) =>
        TakesPress(widget, pressTime) && !WasJustUncovered(screenPixels, pressTime);

    /// <summary>Whether something that took touches at <paramref name="screenPixels"/> went away a moment ago.</summary>
    public static bool WasJustUncovered(Vector2 screenPixels, float pressTime)
    {
        ForgetOtherWorlds();
        for (var i = Uncovered.Count - 1; i >= 0; i--)
        {
            var (box, at) = Uncovered[i];
            if (pressTime - at >= SightSeconds)
                Uncovered.RemoveAt(i);
            else if (box.Contains(screenPixels.X, screenPixels.Y))
                return true;
        }
        return false;
    }

    internal static void NoteUncovered(UiSystem ui, RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var a = ui.WorldToScreen(corners[0]);
        var b = ui.WorldToScreen(corners[2]);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        if (max.X <= min.X || max.Y <= min.Y)
            return;
        ForgetOtherWorlds();
        var now = Now;
        var stale = 0;
        while (stale < Uncovered.Count && now - Uncovered[stale].At >= SightSeconds)
            stale++;
        Uncovered.RemoveRange(0, stale);
        Uncovered.Add((RectF.FromMinMax(min.X, min.Y, max.X, max.Y), now));
    }

    // A game started again runs a new world whose clock starts from zero.
    private static void ForgetOtherWorlds()
    {
        var world = World.HasCurrent ? World.Current : null;
        if (world == _uncoveredIn)
            return;
        Uncovered.Clear();
        _uncoveredIn = world;
    }

    /// <summary>
    /// Whether a press beginning now at <paramref name="screenPixels"/> would be held back: false when what lies there
    /// takes it, or when no widget lies there.
    /// </summary>
    public static bool HoldsBackAt(UiSystem ui, Vector2 screenPixels)
    {
        var hit = ui.Raycast(screenPixels)?.GameObject;
        var handler = hit is null ? null : EventSystem.FindHandler<IPointerClickHandler>(hit);
        return handler is not null && WidgetOf(handler) is { } widget && !TakesPressAt(widget, screenPixels, Now);
    }

    /// <summary>The widget that takes presses for a handler object, or null when it is no widget.</summary>
    public static Selectable? WidgetOf(GameObject handler)
    {
        var components = handler.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Selectable { IsActiveAndEnabled: true } selectable)
                return selectable;
        return null;
    }

    /// <summary>
    /// The face of <paramref name="target"/> changed at once (another card was dealt into it): the widgets on it and
    /// under it count as shown from now on.
    /// </summary>
    public static void NoteChanged(Transform target)
    {
        if (!target.IsDestroyed)
            Rests.AddOrUpdate(target, new StrongBox<float>(Now));
    }

    private static float ChangedSince(Transform t)
    {
        if (Tweens.IsMoving(t))
            return float.PositiveInfinity;
        return Rests.TryGetValue(t, out var box) ? box.Value : float.NegativeInfinity;
    }
}
