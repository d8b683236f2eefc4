using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// Something drawn in the UI. Sibling order is drawing order. A graphic takes pointer hits while
/// <see cref="RaycastTarget"/> is on, also when it is fully transparent.
/// </summary>
public abstract class Graphic : Component
{
    private Vector4 _color = Vector4.One;

    /// <summary>Straight RGBA, 0..1.</summary>
    public Vector4 Color
    {
        get => _color;
        set => _color = value;
    }

    public float Alpha
    {
        get => _color.W;
        set => _color.W = value;
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Shows the graphic in shades of grey (locked, unavailable).</summary>
    public bool Grey { get; set; }

    /// <summary>Multiplier set by a button's state (pressed, disabled); kept apart from <see cref="Color"/>.</summary>
    public Vector4 StateTint { get; set; } = Vector4.One;

    public RectTransform RectTransform => (RectTransform)Transform;

    protected Vector4 DrawColor => _color * StateTint;

    protected internal override void OnEnable()
    {
        if (Transform as RectTransform is null)
            EngineLog.Error($"{GetType().Name} on '{Name}' needs a RectTransform; it is not drawn.");
    }

    // What took touches here goes (a window closes): what lay under it is new to the finger.
    protected internal override void OnDisable()
    {
        if (RaycastTarget && Transform is RectTransform rect && World.HasCurrent)
            PressGate.NoteUncovered(UiSystem.Of(World.Current), rect);
    }

    /// <summary>Adds this graphic's quads.</summary>
    protected internal abstract void Populate(UiDrawContext context);

    /// <summary>Whether a point in local units hits this graphic; the rectangle by default.</summary>
    protected internal virtual bool HitLocal(Vector2 local) => RectTransform.Rect.Contains(local.X, local.Y);

    public void SetColor(float r, float g, float b, float a = 1f) => Color = new Vector4(r, g, b, a);
}
