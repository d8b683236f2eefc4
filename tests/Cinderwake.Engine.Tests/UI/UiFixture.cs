using System.Numerics;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.UI;

/// <summary>A fresh world with one 640 x 1200 canvas on a screen of the same size, and a scripted finger.</summary>
internal sealed class UiFixture
{
    public UiFixture(int screenWidth = 640, int screenHeight = 1200)
    {
        World = World.Start();
        Fonts.Provider = new FixedFont();
        var render = RenderSystem.Of(World);
        render.ScreenWidth = screenWidth;
        render.ScreenHeight = screenHeight;
        Ui = UiSystem.Of(World);
        InputSystem.Of(World).Source = Finger;
        Canvas = GameObject.New<RectTransform>("Canvas").AddComponent<Canvas>();
        Ui.ForceLayout();
    }

    public World World { get; }

    public UiSystem Ui { get; }

    public Canvas Canvas { get; }

    public ScriptedInput Finger { get; } = new();

    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A rectangle of that size whose centre sits at <paramref name="centre"/> from its parent's centre.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var rect = (RectTransform)GameObject.New<RectTransform>(name, parent).Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return rect;
    }

    public static T With<T>(RectTransform rect)
        where T : Component, new() => rect.GameObject.AddComponent<T>();

    /// <summary>Screen pixels of a canvas point given from the canvas centre (the screen is 1:1 with the canvas).</summary>
    public Vector2 Screen(Vector2 fromCentre) =>
        fromCentre * Canvas.ScaleFactor
        + new Vector2(RenderSystem.Of(World).ScreenWidth, RenderSystem.Of(World).ScreenHeight) / 2;

    /// <summary>A finger taps what it sees: it waits until the widget under it has been in sight long enough to
    /// take the press (<see cref="PressGate"/>), or as long as that takes, whichever comes first.</summary>
    public void Tap(Vector2 fromCentre)
    {
        Look(fromCentre);
        Finger.Press(Screen(fromCentre));
        World.Frame();
        Finger.Release();
        World.Frame();
    }

    /// <summary>Waits as a tap does before its finger goes down at <paramref name="fromCentre"/>.</summary>
    public void Look(Vector2 fromCentre)
    {
        var point = Screen(fromCentre);
        var frames = (int)MathF.Ceiling(PressGate.SightSeconds * 60f) + 1;
        for (var i = 0; i < frames && PressGate.HoldsBackAt(Ui, point); i++)
            World.Frame();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Finger.Press(Screen(from));
        World.Frame();
        for (var i = 1; i <= steps; i++)
        {
            Finger.Move(Screen(Vector2.Lerp(from, to, i / (float)steps)));
            World.Frame();
        }
        Finger.Release();
        World.Frame();
    }
}
