/*
 * Checks how long a widget must have been visible, uncovered and at rest before a finger press
 * counts. The constructor puts a button on a panel and waits until it accepts presses, so each
 * test starts from a settled state with _clicks at zero. Begin then applies one kind of change,
 * mostly to the parent panel, and Frames, Press and Release move time and the finger forward. Reel
 * stands for a component that reports its own motion to the gate. The results depend on frame
 * counts, so adding or removing a Frames call can change what a test proves.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.UI;

/// <summary>A button takes only a press that began once it had been shown and still for a moment.</summary>
public sealed class PressGateTests
{
    // At 60 frames a second: well inside the moment, and past it.
    private const int Soon = 6;
    /// <summary>
    /// Soon is 0.1 seconds and Later about 0.23. The gate's wait must fall between them, with a
    /// frame or so to spare for the press itself, or these tests fail.
    /// </summary>
    private const int Later = 14;

    private readonly UiFixture _ui = new();
    private readonly RectTransform _panel;
    private readonly Button _button;
    private int _clicks;

    public PressGateTests()
    {
        _panel = UiFixture.Rect("panel", _ui.Root, Vector2.Zero, new Vector2(400, 400));
        // Used by the case that turns BlocksRaycasts off and on again.
        UiFixture.With<CanvasGroup>(_panel);
        var rect = UiFixture.Rect("button", _panel, Vector2.Zero, new Vector2(120, 80));
        UiFixture.With<Image>(rect);
        _button = UiFixture.With<Button>(rect);
        _button.OnClick.AddListener(() => _clicks++);
        // The button has only just been made, so without this wait the first press of a test would
        // be refused for that reason alone.
        Frames(Later);
    }

    /// <summary>
    /// Public because public test methods take it as a parameter, which C# does not allow for a
    /// less accessible type.
    /// </summary>
    public enum Change
    {
        Shown,
        MadeInteractable,
        GroupTakesTouchesAgain,
        ClipOnParent,
        TweenOnParent,
        MotionOnParent,
        DealtAgain,
    }

    /// <summary>The change starts now; it ends (a clip, a tween, a motion) after <see cref="Soon"/> frames.</summary>
    private void Begin(Change change)
    {
        switch (change)
        {
            case Change.Shown:
                _button.GameObject.SetActive(false);
                // Runs a frame with the button hidden, so the engine sees both states and not just
                // two assignments within one frame. The next two cases do the same.
                Frames(1);
                _button.GameObject.SetActive(true);
                break;
            case Change.MadeInteractable:
                _button.Interactable = false;
                Frames(1);
                _button.Interactable = true;
                break;
            case Change.GroupTakesTouchesAgain:
                _panel.GameObject.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
                Frames(1);
                _panel.GameObject.GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
                break;
            case Change.ClipOnParent:
                var animator = UiFixture.With<UiAnimator>(_panel);
                // Scales from 0.9 to 1 over 6 / 60 = 0.1 seconds, so the clip reaches its end as
                // the Frames call below returns. The caller's press then falls 6 frames after the
                // end and 12 after the start.
                animator.AddClip(new UiClip("pop").Scale(0, 0.9f).Scale(Soon / 60f, 1f));
                animator.Play("pop");
                Frames(Soon);
                break;
            case Change.TweenOnParent:
                // Half a unit of travel leaves the 120 by 80 button under the finger, so a refused
                // press cannot be a plain miss.
                Tweens.AnchorMove(_panel, new Vector2(0, 0.5f), Soon / 60f).SetRealTime();
                Frames(Soon);
                break;
            case Change.MotionOnParent:
                var reel = UiFixture.With<Reel>(_panel);
                reel.Spinning = true;
                Frames(Soon);
                reel.Spinning = false;
                break;
            case Change.DealtAgain:
                // Nothing moves or changes visibly here. The gate is told about the panel, and the
                // note has to count for the button beneath it.
                PressGate.NoteChanged(_panel);
                break;
        }
    }

    /// <summary>
    /// The finger stays down for Later frames after a press that came too soon. The wait runs out
    /// meanwhile, yet no click follows, so the moment the press began is what decides. The second
    /// press needs no extra wait, since those frames have already passed.
    /// </summary>
    [Theory]
    [InlineData(Change.Shown)]
    [InlineData(Change.MadeInteractable)]
    [InlineData(Change.GroupTakesTouchesAgain)]
    [InlineData(Change.ClipOnParent)]
    [InlineData(Change.TweenOnParent)]
    [InlineData(Change.MotionOnParent)]
    [InlineData(Change.DealtAgain)]
    public void APressSoonAfterAChangeIsTakenByNothing_OneAMomentLaterClicks(Change change)
    {
        Begin(change);
        Frames(Soon);
        Press();
        Frames(Later);
        Release();
        Assert.Equal(0, _clicks);
        Assert.False(_button.IsPressed);

        Press();
        Release();
        Assert.Equal(1, _clicks);
    }

    /// <summary>
    /// The reverse order: the press is accepted first, then the face changes. Waiting out the gate
    /// before the release does not bring the click back.
    /// </summary>
    [Theory]
    [InlineData(Change.ClipOnParent)]
    [InlineData(Change.MotionOnParent)]
    [InlineData(Change.DealtAgain)]
    public void AFaceThatChangesUnderTheHeldFingerTakesNoClick(Change change)
    {
        Press();
        Assert.True(_button.IsPressed);
        Begin(change);
        Frames(Later);
        Release();
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void ASliderJustShownIsNotMovedByTheFinger_OneInSightIs()
    {
        var rect = UiFixture.Rect("slider", _ui.Root, new Vector2(0, -300), new Vector2(300, 40));
        UiFixture.With<Image>(rect);
        var slider = UiFixture.With<Slider>(rect);
        Frames(Soon);
        // The slider spans -150 to 150, so 140 is (140 + 150) / 300, about 0.97 of the way along,
        // which is why the later check asks for more than 0.9.
        var end = new Vector2(140, -300);
        _ui.Finger.Press(_ui.Screen(end));
        Frames(2);
        _ui.Finger.Release();
        Frames(1);
        Assert.Equal(0f, slider.Value);

        Frames(Later);
        _ui.Finger.Press(_ui.Screen(end));
        Frames(2);
        _ui.Finger.Release();
        Frames(1);
        Assert.True(slider.Value > 0.9f);
    }

    /// <summary>
    /// The button itself has been shown and still throughout. Only the cover above it goes away,
    /// and that alone must restart the wait.
    /// </summary>
    [Fact]
    public void WhatACoverLeavesBehindIsNewToTheFinger_ForAMoment()
    {
        var cover = UiFixture.Rect("cover", _ui.Root, Vector2.Zero, new Vector2(600, 600));
        UiFixture.With<Image>(cover);
        Frames(Later);
        cover.GameObject.SetActive(false);
        Frames(Soon);
        Press();
        Release();
        Assert.Equal(0, _clicks);

        Frames(Later);
        Press();
        Release();
        Assert.Equal(1, _clicks);
    }

    /// <summary>
    /// The pulse never ends, so if a looping clip counted as motion the button could never be
    /// pressed.
    /// </summary>
    [Fact]
    public void ALoopingPulseIsNoMotion_AndAPressFromCodeIsNeverHeldBack()
    {
        var pulse = UiFixture.With<UiAnimator>((RectTransform)_button.Transform);
        pulse.AddClip(
            new UiClip("pulse") { Loop = true }
                .Scale(0, 1f)
                .Scale(0.5f, 1.05f)
                .Scale(1f, 1f)
        );
        pulse.Play("pulse");
        Frames(Soon);
        Press();
        Release();
        Assert.Equal(1, _clicks);

        _button.GameObject.SetActive(false);
        _button.GameObject.SetActive(true);
        // This is the button's own Press, not the helper below. It clicks at once, though the
        // button was switched off and on with no frame in between.
        _button.Press();
        Assert.Equal(2, _clicks);
    }

    private void Press()
    {
        _ui.Finger.Press(_ui.Screen(Vector2.Zero));
        Frames(1);
    }

    private void Release()
    {
        _ui.Finger.Release();
        Frames(1);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _ui.World.Frame();
    }

    private sealed class Reel : Component, IUiMotion
    {
        private bool _spinning;
        /// <summary>
        /// At rest since forever, so a reel that has never spun holds nothing back.
        /// </summary>
        private float _restingSince = float.NegativeInfinity;

        public bool Spinning
        {
            get => _spinning;
            set
            {
                // Only the step from spinning to stopped records the time; setting false again
                // does not restart the wait.
                if (_spinning && !value)
                    _restingSince = PressGate.Now;
                _spinning = value;
            }
        }

        /// <summary>
        /// While spinning, the resting time lies later than any clock reading, so no amount of
        /// waiting is enough.
        /// </summary>
        public float RestingSince => _spinning ? float.PositiveInfinity : _restingSince;
    }
}
