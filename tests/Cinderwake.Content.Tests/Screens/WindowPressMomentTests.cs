using System.Numerics;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.Sdk;
using Cinderwake.UI;
using Xunit.Abstractions;

namespace Cinderwake.Tests.Screens;

/// <summary>
/// Every window over the hall, opened and closed again and again with a finger going down at a random moment of its
/// opening (just before it, while it eases in, as its buttons come to rest, after) and of its closing: a button, of
/// the window or of the hall under it, takes the press only when it had been shown, under the finger and still for
/// a moment before the finger went down (a press sooner was meant for what was there before), and a button that had
/// been so takes it.
/// </summary>
public sealed class WindowPressMomentTests(ITestOutputHelper output) : ScreenTest
{
    private const int Trials = 3;
    private const int EarliestPressFrame = -6;
    private const int LatestPressFrame = 45;
    private const int LongestHold = 20;

    // Long enough for the windows that hold their close button back for a moment (the sign-in's, 2 s).
    private const int Settle = 150;

    // A moment of sight in frames, and one frame's leeway each way for where in its frame a change fell.
    private static readonly int SightFrames = (int)MathF.Ceiling(PressGate.SightSeconds * 60f);

    /// <summary>Shown without an item, the detail window has no texts of its own to measure.</summary>
    private static readonly HashSet<string> NeedsItsData = ["EquipDetailWin"];

    // The hall and its top bar stay under every window.
    private static readonly HashSet<string> Floor = ["HallWin", "TopPlayerInfoWin"];

    private enum Moment
    {
        Opening,
        Closing,
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void NoButtonTakesAPressThatBeganBeforeItWasShownAndStill_AndEverySettledOneTakesIt(int seed)
    {
        PlayerVideoProxy.AdPlayer = (_, done) => done(VideoResult.Success);
        LoadVideoBlocker();
        ShowTrainedHall();
        Seconds(1f);
        var random = new GameRandom(seed);
        var faults = new List<string>();
        var clicked = new List<Button>();
        Button.AnyClicked += clicked.Add;
        try
        {
            foreach (var window in Panels.Windows.ToList())
            {
                if (NeedsItsData.Contains(window.GetType().Name) || Floor.Contains(window.GetType().Name))
                    continue;
                var points = ButtonCentres(window, faults);
                for (var trial = 0; trial < 2 * Trials && points.Count > 0; trial++)
                {
                    var moment = trial % 2 == 0 ? Moment.Opening : Moment.Closing;
                    var point = points[random.Range(0, points.Count)];
                    var pressFrame = random.Range(EarliestPressFrame, LatestPressFrame + 1);
                    var hold = random.Range(1, LongestHold + 1);
                    if (moment == Moment.Closing && !OpenAndSettle(window))
                        continue;
                    clicked.Clear();
                    var fault = PressAround(window, moment, point, pressFrame, hold, clicked);
                    if (fault is not null)
                        faults.Add(
                            $"{window.GetType().Name} {moment}, press at frame {pressFrame} for {hold}: {fault}"
                        );
                    HideAgain(window);
                }
            }
        }
        finally
        {
            Button.AnyClicked -= clicked.Add;
        }
        foreach (var fault in faults)
            output.WriteLine(fault);
        Assert.Empty(faults);
    }

    /// <summary>
    /// Where the window's buttons are once it has opened and settled, each of which then takes a press; the window is
    /// hidden again.
    /// </summary>
    private List<Vector2> ButtonCentres(UIWindow window, List<string> faults)
    {
        window.Show();
        Frames(Settle);
        var points = new List<Vector2>();
        if (window.IsActive)
        {
            var ui = UiSystem.Of(World);
            foreach (var button in window.Behavior!.GetComponentsInChildren<Button>())
            {
                var centre = Centre(button.Transform);
                var hit = ui.Raycast(centre);
                if (!button.IsInteractable() || hit is null || !hit.Transform.IsChildOf(button.Transform))
                    continue;
                points.Add(centre);
                if (!PressGate.TakesPressNow(button))
                    faults.Add($"{window.GetType().Name}: {button.Name} takes no press after {Settle} frames");
            }
        }
        HideAgain(window);
        return points;
    }

    private bool OpenAndSettle(UIWindow window)
    {
        window.Show();
        for (var i = 0; i < 60 && (!window.IsActive || window.Behavior?.Animator?.Playing is not null); i++)
            Frames(1);
        Seconds(0.5f);
        return window.IsActive;
    }

    private string? PressAround(
        UIWindow window,
        Moment moment,
        Vector2 point,
        int pressFrame,
        int hold,
        List<Button> clicked
    )
    {
        var input = InputSystem.Current;
        var watch = new PointWatch(point);
        // The finger has watched the point a while: what was settled there before the change counts as such.
        var frame = Math.Min(-3 * SightFrames, pressFrame);
        for (; frame < pressFrame; frame++)
            Step(window, moment, watch, frame);
        var widget = watch.Widget;
        var readyFor = watch.ReadyFrames;
        input.SetPointer(point, true);
        var taken = false;
        for (var held = 0; held < hold; held++, frame++)
        {
            Step(window, moment, watch, frame);
            taken |= widget is { IsPressed: true };
        }
        var meantForIt = widget is not null && readyFor > SightFrames && watch.Widget == widget && watch.StayedReady;
        if (meantForIt)
        {
            // The finger slides off before it lifts: the press is proven taken without running what it does.
            input.SetPointer(new Vector2(-50, -50), true);
            Frames(1);
            input.SetPointer(new Vector2(-50, -50), false);
            Frames(1);
            return taken ? null : $"{widget!.Name}, shown and still for {readyFor} frames, did not take the press";
        }
        input.SetPointer(point, false);
        Frames(1);
        if (readyFor >= SightFrames - 1)
            return null;
        var what = widget is null ? "before anything was shown there" : $"{readyFor} frames after {widget.Name} showed";
        if (taken)
            return $"{widget!.Name} took a press that began {what}";
        return clicked.Count > 0 ? $"{clicked[0].Name} clicked on a press that began {what}" : null;
    }

    private void Step(UIWindow window, Moment moment, PointWatch watch, int frame)
    {
        if (frame == 0 && moment == Moment.Opening)
            window.Show();
        else if (frame == 0)
            window.Hide();
        Frames(1);
        watch.Observe(UiSystem.Of(World));
    }

    /// <summary>
    /// Closes every window but the hall once the one tried has opened (a hide during the opening is ignored).
    /// </summary>
    private void HideAgain(UIWindow window)
    {
        for (var i = 0; i < 60 && window.Behavior?.Animator?.Playing is not null; i++)
            Frames(1);
        foreach (var other in Panels.Windows)
            if (!Floor.Contains(other.GetType().Name))
                other.Hide();
        for (var i = 0; i < 60 && window.IsActive; i++)
            Frames(1);
        Assert.False(window.IsActive, $"{window.GetType().Name} did not close");
        Frames(2);
    }

    private Vector2 Centre(Transform transform)
    {
        var box = ScreenRect(transform);
        return new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
    }

    /// <summary>
    /// What a player sees under one point, frame by frame: the button there, and for how many frames it has been
    /// shown, taking touches and still (no window easing, no clip, tween or reel moving it or what holds it).
    /// </summary>
    private sealed class PointWatch(Vector2 point)
    {
        private int _readySince = -1;
        private int _frame;
        private bool _wasReady;

        public Selectable? Widget { get; private set; }

        public int ReadyFrames => _readySince < 0 ? -1 : _frame - _readySince;

        public bool StayedReady { get; private set; } = true;

        public void Observe(UiSystem ui)
        {
            _frame++;
            var hit = ui.Raycast(point)?.GameObject;
            var handler = hit is null ? null : EventSystem.FindHandler<IPointerClickHandler>(hit);
            var widget = handler is null ? null : PressGate.WidgetOf(handler);
            if (widget != Widget)
            {
                Widget = widget;
                _readySince = -1;
            }
            var ready = widget is not null && widget.IsInteractable() && IsStill(widget.Transform);
            if (ready && _readySince < 0)
                _readySince = _frame;
            if (!ready)
                _readySince = -1;
            if (_wasReady && !ready)
                StayedReady = false;
            _wasReady = ready;
        }

        private static bool IsStill(Transform transform)
        {
            for (var t = transform; t is not null; t = t.Parent)
            {
                if (Tweens.IsTweening(t))
                    return false;
                foreach (var component in t.GameObject.Components)
                {
                    var moving = component switch
                    {
                        ViewAnimator view => view.Playing is not null,
                        UiAnimator clip => clip.IsPlaying && clip.Find(clip.CurrentClip!) is { Loop: false },
                        IUiMotion motion => float.IsPositiveInfinity(motion.RestingSince),
                        _ => false,
                    };
                    if (moving && component.Enabled)
                        return false;
                }
            }
            return true;
        }
    }
}
