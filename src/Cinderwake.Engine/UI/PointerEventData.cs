using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>One pointer's event as widgets receive it. Positions are screen pixels, origin bottom-left.</summary>
public sealed class PointerEventData
{
    /// <summary>Which button made the event; the one pointer is the primary (left) button.</summary>
    public PointerButton Button { get; set; } = PointerButton.Left;

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Real seconds at which the finger went down.</summary>
    public float PressTime { get; internal set; }

    /// <summary>The graphic's object under the pointer now.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object under the pointer when it went down (its graphic).</summary>
    public GameObject? PressRaycast { get; internal set; }

    /// <summary>The object that took the press (its down handler), or null.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object that gets drag events; a handler may hand the drag on by setting it.</summary>
    public GameObject? PointerDrag { get; set; }

    public bool Dragging { get; internal set; }

    /// <summary>True until the drag starts: a release on the same object then clicks.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Wheel notches (scroll events).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Set by a handler to keep the event from others.</summary>
    public bool Used { get; set; }

    public void Use() => Used = true;
}
