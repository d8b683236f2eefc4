/*
 * Checks when toggles, sliders and input fields change their value and when they tell their
 * listeners. The toggle tests share _log, which Make fills with one entry per notification, so the
 * order between different toggles can be compared as well as the count. Tests clear the log once
 * their starting state is set, leaving only what the tested step caused. Slider and field tests
 * set values, tap or type, and read back the value along with what was reported.
 */
using System.Numerics;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.UI;

public sealed class ToggleTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _log = [];

    private Toggle Make(string name, ToggleGroup? group, float x)
    {
        var rect = UiFixture.Rect(name, _ui.Root, new Vector2(x, 0), new Vector2(100, 100));
        UiFixture.With<Image>(rect);
        var toggle = UiFixture.With<Toggle>(rect);
        // Set before the listener is added, so joining a group cannot put anything in the log.
        toggle.Group = group;
        toggle.OnValueChanged.AddListener(on => _log.Add($"{name}:{(on ? "on" : "off")}"));
        return toggle;
    }

    /// <summary>
    /// Setting off while already off is silent, and so is the second on. SetIsOnWithoutNotify is
    /// silent too but does change the state, so the last assignment is a real change and gives the
    /// second entry.
    /// </summary>
    [Fact]
    public void CodeSetsNotifyOnlyOnAChange()
    {
        var toggle = Make("a", null, 0);
        toggle.IsOn = false;
        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        toggle.IsOn = true;
        Assert.Equal(["a:on", "a:on"], _log);
    }

    /// <summary>
    /// The toggles are 100 wide and centred at -150 and 150, so a tap reaches just one. The second
    /// tap leaves b on, since the group does not allow it off, yet reports on again, unlike a
    /// repeated set from code.
    /// </summary>
    [Fact]
    public void InAGroupTheOldOneReportsOffBeforeTheNewOneReportsOn_AndATapOnTheOnToggleStillNotifies()
    {
        var group = UiFixture.With<ToggleGroup>(UiFixture.Rect("group", _ui.Root, Vector2.Zero, Vector2.One));
        var a = Make("a", group, -150);
        var b = Make("b", group, 150);
        a.IsOn = true;
        _log.Clear();

        _ui.Tap(new Vector2(150, 0));
        Assert.Equal(["a:off", "b:on"], _log);

        _log.Clear();
        _ui.Tap(new Vector2(150, 0));
        Assert.Equal(["b:on"], _log);
        Assert.True(b.IsOn);
    }

    /// <summary>
    /// The log is cleared after everything is switched off. Turning a on must then report only a,
    /// with no late off from b, which is no longer on.
    /// </summary>
    [Fact]
    public void AllOffFromCodeThenTheNextOnNotifies()
    {
        var group = UiFixture.With<ToggleGroup>(UiFixture.Rect("group", _ui.Root, Vector2.Zero, Vector2.One));
        var a = Make("a", group, -150);
        var b = Make("b", group, 150);
        b.IsOn = true;
        group.SetAllTogglesOff();
        Assert.False(group.AnyTogglesOn());
        _log.Clear();

        a.IsOn = true;
        Assert.Equal(["a:on"], _log);
    }

    [Fact]
    public void WithSwitchOffAllowedATapTurnsTheOnToggleOff()
    {
        var group = UiFixture.With<ToggleGroup>(UiFixture.Rect("group", _ui.Root, Vector2.Zero, Vector2.One));
        // Without this, a tap on the toggle that is on leaves it on, as the group test above
        // shows.
        group.AllowSwitchOff = true;
        var a = Make("a", group, 0);
        a.IsOn = true;
        _log.Clear();
        _ui.Tap(Vector2.Zero);
        Assert.Equal(["a:off"], _log);
    }

    [Fact]
    public void SliderClampsToARangeNotStartingAtZero_AndDrivesAReplacedFill()
    {
        var rect = UiFixture.Rect("slider", _ui.Root, Vector2.Zero, new Vector2(200, 20));
        var slider = UiFixture.With<Slider>(rect);
        slider.MinValue = 5;
        slider.MaxValue = 10;
        // No value was set; raising the minimum to 5 has to carry the value up with it.
        Assert.Equal(5, slider.Value);
        slider.Value = 12;
        Assert.Equal(10, slider.Value);

        // Created with no size of its own, so its width comes from its anchors alone. At 7.5 the
        // fraction is (7.5 - 5) / (10 - 5) = 0.5, and half of the 200 wide slider is 100.
        var fill = UiFixture.Rect("fill", rect, Vector2.Zero, Vector2.Zero);
        slider.FillRect = fill;
        slider.Value = 7.5f;
        Assert.Equal(new Vector2(0.5f, 1), fill.AnchorMax);
        Assert.Equal(100, fill.Size.X, 3);
    }

    /// <summary>
    /// The emoji takes two chars in a .NET string, so the backspace must remove just the x and
    /// leave the pair whole. Text typed within one frame is reported as one change, not one per
    /// character.
    /// </summary>
    [Fact]
    public void InputFieldTakesTypedUnicodeAndBackspaces()
    {
        var rect = UiFixture.Rect("field", _ui.Root, Vector2.Zero, new Vector2(300, 64));
        UiFixture.With<Image>(rect);
        var field = UiFixture.With<InputField>(rect);
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);

        _ui.Tap(Vector2.Zero);
        _ui.Finger.Type("礼包码😀x");
        _ui.World.Frame();
        _ui.Finger.Type("\b");
        _ui.World.Frame();

        Assert.Equal("礼包码😀", field.Value);
        Assert.Equal(["礼包码😀x", "礼包码😀"], changes);
    }

    [Fact]
    public void AFocusedFieldShowsACaret_EnterEndsTheEdit()
    {
        var rect = UiFixture.Rect("field", _ui.Root, Vector2.Zero, new Vector2(300, 64));
        UiFixture.With<Image>(rect);
        var field = UiFixture.With<InputField>(rect);
        var label = UiFixture.Rect("text", rect, Vector2.Zero, new Vector2(280, 40));
        field.TextComponent = UiFixture.With<Text>(label);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        _ui.Tap(Vector2.Zero);
        // The test never adds a TextCaret, so the field must have put one on its text object by
        // the time the tap gives it focus.
        Assert.True(label.GameObject.GetComponent<TextCaret>()!.Showing);
        // The line feed ends the edit with "ab". The "cd" that arrives in the same frame comes
        // after focus is lost and must not enter the text.
        _ui.Finger.Type("ab\ncd");
        _ui.World.Frame();

        Assert.Equal(["ab"], ended);
        Assert.Equal("ab", field.TextComponent.Value);
        Assert.False(label.GameObject.GetComponent<TextCaret>()!.Showing);
        Assert.False(field.IsFocused);
    }
}
