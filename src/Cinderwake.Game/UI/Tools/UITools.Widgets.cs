using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

public static partial class UITools
{
    public const float ExtendScope = 60f;

    /// <summary>Shows by activating and scaling to 1; hides by scaling to 0 and leaves the object active.</summary>
    public static void Show(GameObject? go, bool show)
    {
        if (go is null || !go.IsAlive())
            return;
        if (show)
        {
            if (!go.ActiveSelf)
                go.SetActive(true);
            go.Transform.LocalScale = Vector3.One;
        }
        else
        {
            go.Transform.LocalScale = Vector3.Zero;
        }
    }

    public static void Show(Component? widget, bool show) => Show(widget?.GameObject, show);

    /// <summary>
    /// A row of tab toggles, each standing for the type at its place: a toggle turned on picks its type. Toggles
    /// past the end of the types stay unwired.
    /// </summary>
    public static void OnTabPicked<T>(IReadOnlyList<Toggle> toggles, IReadOnlyList<T> types, Action<T> picked)
    {
        for (var i = 0; i < toggles.Count && i < types.Count; i++)
        {
            var type = types[i];
            toggles[i]
                .OnValueChanged.AddListener(on =>
                {
                    if (on)
                        picked(type);
                });
        }
    }

    /// <summary>
    /// A row that raises, unlocks or buys something, at its last step: <paramref name="mark"/> (the words that say
    /// so) shows and takes no press, and every part of the cost the row shows on its other steps (a price, a
    /// material, a point) is put away. A row filled again for another step shows its cost parts again itself.
    /// </summary>
    public static void ShowAtEnd(GameObject mark, params GameObject?[] costs)
    {
        foreach (var cost in costs)
            cost?.SetActive(false);
        mark.SetActive(true);
        if (mark.GetComponent<Selectable>() is { } press)
            press.Interactable = false;
    }

    public static bool IsShow(GameObject go) => go.Transform.LocalScale == Vector3.One;

    public static bool IsShow(Component widget) => IsShow(widget.GameObject);

    /// <summary>A world point in the local plane of the Scene layer root, depth dropped.</summary>
    public static Vector2 WorldPointToUIPoint(Vector3 worldPos) =>
        PanelManager.Live.FirstLayer.WorldToLocalPoint(worldPos);

    /// <summary>A screen point (pixels, y up) in the local plane of a UI rectangle.</summary>
    public static bool ScreenPointToLocalPointInRectangle(
        RectTransform rect,
        Vector2 screenPoint,
        out Vector2 localPoint
    )
    {
        return UiSystem.Of(World.Current).ScreenToLocal(rect, screenPoint, out localPoint);
    }

    /// <summary>Whether the pointer lies in the rectangle; with the extended scope, in a 30-unit margin around it too.</summary>
    public static bool IsTouchPointOnRectTransform(RectTransform rect, bool isExtendScope)
    {
        ScreenPointToLocalPointInRectangle(rect, Engine.Input.InputSystem.Current.PointerPosition, out var local);
        var area = rect.Rect;
        if (isExtendScope)
        {
            area = new Engine.Rendering.RectF(
                -(ExtendScope / 2 + area.Width / 2),
                -(ExtendScope / 2 + area.Height / 2),
                area.Width + ExtendScope,
                area.Height + ExtendScope
            );
        }
        return area.Contains(local.X, local.Y);
    }

    /// <summary>The nearest ancestor (not the node itself) tagged "WindowRoot".</summary>
    public static Transform? FindWindowRoot(Transform transform)
    {
        for (var t = transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.CompareTag("WindowRoot"))
                return t;
        return null;
    }
}
