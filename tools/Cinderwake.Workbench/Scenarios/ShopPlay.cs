using System.Numerics;
using Cinderwake.Content.Screens.Sdk;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.Shop;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>The taps a player makes in the shop's windows: on a widget, through an ad, through a box opening.</summary>
internal static class ShopPlay
{
    public static PanelManager Panels => PanelManager.Instance!;

    public static HallWin HallWindow => Panels.GetWindow<HallWin>()!;

    /// <summary>The screen pixel at a widget's centre, when a tap there would reach it.</summary>
    public static Vector2? Where(ScenarioDriver play, Component widget)
    {
        if (!EngineObject.IsAlive(widget) || !widget.GameObject.ActiveInHierarchy)
            return null;
        if (widget.Transform is not RectTransform rect)
            return null;
        var ui = UiSystem.Of(play.World);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = ui.WorldToScreen((corners[0] + corners[1] + corners[2] + corners[3]) / 4);
        var input = InputSystem.Of(play.World);
        if (centre.X < 0 || centre.Y < 0 || centre.X >= input.ScreenWidth || centre.Y >= input.ScreenHeight)
            return null;
        var hit = ui.Raycast(centre);
        return hit is not null && (hit.Transform.IsChildOf(rect) || rect.IsChildOf(hit.Transform)) ? centre : null;
    }

    /// <summary>Waits for the widget to be tappable, then taps it.</summary>
    public static void Tap(ScenarioDriver play, string what, Func<Component?> widget, float timeout = 5)
    {
        Vector2? point = null;
        play.WaitUntil(
            what + " to be tappable",
            () => widget() is { } w && (point = Where(play, w)) is not null,
            timeout
        );
        play.Tap(point!.Value);
    }

    /// <summary>Two taps on the same frame pair, as a hurried double click.</summary>
    public static void DoubleTap(ScenarioDriver play, string what, Func<Component?> widget)
    {
        Vector2? point = null;
        play.WaitUntil(what + " to be tappable", () => widget() is { } w && (point = Where(play, w)) is not null, 5);
        play.Tap(point!.Value);
        play.Tap(point.Value);
    }

    /// <summary>Watches the running ad to its end and closes it.</summary>
    public static void WatchAd(ScenarioDriver play)
    {
        play.WaitUntil("the ad card", () => LocalAdNetwork.Current?.Card is not null, 8);
        LocalAdNetwork.Current!.SkipCountdown();
        play.Frames(1);
        LocalAdNetwork.Current.PressClose();
        play.WaitUntil("the ad to end", () => LocalAdNetwork.Current.Card is null, 5);
        play.Seconds(0.3f);
    }

    public static SupplyRewardWin Opening => Panels.GetWindow<SupplyRewardWin>()!;

    /// <summary>Taps through an opened box: every card, the result list, then the close that flies the rewards.</summary>
    public static void OpenThrough(ScenarioDriver play, float speedUpAt = -1f)
    {
        play.WaitUntil("the box opening", () => Opening.IsActive, 8);
        var box = (Component?)Opening.mUIRes?.BoxButton;
        for (var tries = 0; tries < 40 && !Opening.IsResultShown; tries++)
        {
            Tap(play, "the box", () => Opening.mUIRes?.BoxButton, 5);
            if (speedUpAt >= 0f)
            {
                play.Seconds(speedUpAt);
                Tap(play, "the box again", () => box);
            }
            play.Seconds(0.7f);
        }
        play.Check("the merged result list shows", Opening.IsResultShown);
        Tap(play, "the close button", () => Opening.mUIRes?.CloseButton);
        play.WaitUntil("the opening to close", () => !Opening.IsActive, 5);
        play.Seconds(0.5f);
    }

    /// <summary>Taps through the common reward window's cards until it closes.</summary>
    public static void CloseCommonRewards(ScenarioDriver play)
    {
        var win = Panels.GetWindow<CommonRewardNewWin>()!;
        play.WaitUntil("the reward cards", () => win.IsActive, 5);
        for (var tries = 0; tries < 30 && win.IsActive; tries++)
        {
            if (win.mUIRes?.GetButton is { } get && Where(play, get) is { } at)
                play.Tap(at);
            play.Seconds(0.6f);
        }
        play.Check("the reward cards closed", !win.IsActive);
    }

    /// <summary>Drags the shop page until the widget sits in the middle band of the screen.</summary>
    public static void ScrollTo(ScenarioDriver play, Component widget)
    {
        var input = InputSystem.Of(play.World);
        var middle = input.ScreenHeight / 2f;
        var x = input.ScreenWidth / 2f;
        Span<Vector3> corners = stackalloc Vector3[4];
        for (var tries = 0; tries < 12; tries++)
        {
            if (widget.Transform is not RectTransform rect)
                return;
            rect.GetWorldCorners(corners);
            var centre = UiSystem.Of(play.World).WorldToScreen((corners[0] + corners[1] + corners[2] + corners[3]) / 4);
            var off = centre.Y - middle;
            if (MathF.Abs(off) < input.ScreenHeight * 0.2f)
                return;
            var step = Math.Clamp(off, -input.ScreenHeight * 0.3f, input.ScreenHeight * 0.3f);
            play.Drag(new Vector2(x, middle + step / 2), new Vector2(x, middle - step / 2), 24);
            play.Seconds(0.8f);
        }
    }
}
