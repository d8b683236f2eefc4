/*
 * Builds the kit's stateful widgets: bars, tabs, check boxes and text fields. Each builder makes
 * its pictures and labels under the given parent, adds an engine component such as Slider, Toggle
 * or InputField, and hands that component its graphics, so the component drives what is seen
 * afterwards. The component or group is returned, and callers reach the rectangle through Rect()
 * to place it. Children are added from back to front, and state such as the value or the picked
 * tab is set after the graphics it affects are linked.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Kit;

public static partial class Kit
{
    /// <summary>A rounded bar with a coloured fill and, when <paramref name="showText"/>, "value / max" on it.</summary>
    public static Slider ProgressBar(
        Transform parent,
        float width,
        float height,
        float value,
        float max,
        string tone = "green",
        bool showText = true
    )
    {
        var track = Picture(parent, "pill_track", width, height, name: "progress");
        var slider = track.Rect().Add<Slider>();
        slider.Interactable = false;
        // The fill lives in an area inset by 3, so the track shows as a rim around it even when
        // the bar is full.
        var area = KitLayout.Node("fill area", track.Transform).Fill(3);
        var fill = Picture(area, "pill", 10, 10, ToneColor(tone), "fill");
        fill.Rect().Fill();
        // The range and the fill rectangle go in before the value, so the value is applied against
        // the right maximum and to a fill that is already linked.
        slider.MaxValue = max;
        slider.FillRect = fill.Rect();
        slider.Value = value;
        if (showText)
        {
            // The caption is formatted once, here, with no decimals: 6 of 10 reads "6 / 10".
            // Changing the slider's Value later does not rewrite it, so a live bar needs its own
            // text update.
            var text = Label(
                track.Transform,
                $"{value:0} / {max:0}",
                MathF.Max(MinText, height * 0.62f),
                Palette.Text,
                TextAnchor.MiddleCenter,
                width,
                height,
                bold: true
            );
            text.OutlineWidth = 2;
            text.OutlineColor = Palette.Outline;
            text.Rect().Fill();
        }
        return slider;
    }

    /// <summary>
    /// A rating shown as a row of <paramref name="stars"/> stars, dark ones lit gold from the left up to the value:
    /// the slider's fill clips the gold row.
    /// </summary>
    public static Slider StarBar(Transform parent, int stars, float size, float max)
    {
        // Takes no starting value: the caller sets Value on the returned slider. With 5 stars of
        // size 40 and a max of 5, a value of 2.5 opens the fill to 100 of 200 units and lights two
        // and a half stars.
        var track = KitLayout.Node("stars", parent, stars * size, size);
        var slider = track.Add<Slider>();
        slider.Interactable = false;
        for (var i = 0; i < stars; i++)
        {
            var dark = Icon(track, "star", size);
            dark.Color = Palette.Line;
            dark.Rect().Pin(0, 0.5f, i * size);
        }
        // Starts with no size, since the slider sets its extent. The gold stars are pinned to its
        // left edge at the same steps as the dark ones, so they stay in line with them while the
        // mask widens.
        var fill = KitLayout.Node("fill", track, 0, 0);
        fill.Add<RectMask>();
        for (var i = 0; i < stars; i++)
            Icon(fill, "star", size).Rect().Pin(0, 0.5f, i * size);
        slider.MaxValue = max;
        slider.FillRect = fill;
        return slider;
    }

    /// <summary>A row of tabs: the picked one lit cyan, the others steel. Returns the group; toggles are its children.</summary>
    public static ToggleGroup Tabs(
        Transform parent,
        IReadOnlyList<string> labels,
        float tabWidth = 180,
        float height = 64,
        int selected = 0,
        int columns = 0
    )
    {
        // A row too narrow for its words wraps onto a second line of tabs instead of shrinking them.
        var across = columns > 0 && columns < labels.Count ? columns : labels.Count;
        // Rounds up: 5 labels in 3 columns give (5 + 2) / 3 = 2 lines. A columns value of 0, or
        // one not below the label count, keeps a single line. The list must hold at least one
        // label, or the divisor is 0 and this throws.
        var lines = (labels.Count + across - 1) / across;
        // The size counts 12 units between tabs but none outside them, matching the spacing given
        // to the layout groups below; change these together. Three columns of 180 by 64 on two
        // lines come to 564 x 140.
        var row = KitLayout.Node(
            "tabs",
            parent,
            across * tabWidth + (across - 1) * 12,
            lines * height + (lines - 1) * 12
        );
        var group = row.Add<ToggleGroup>();
        if (lines == 1)
            row.Add<HorizontalLayoutGroup>().Spacing = 12;
        else
        {
            var grid = row.Add<GridLayoutGroup>();
            grid.CellSize = new Vector2(tabWidth, height);
            grid.Spacing = new Vector2(12, 12);
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = across;
        }
        for (var i = 0; i < labels.Count; i++)
        {
            var off = Picture(row, "button_steel", tabWidth, height, name: "tab");
            off.RaycastTarget = true;
            // The lit picture covers the steel one and is the toggle's Graphic, so it shows only
            // for the picked tab. The title is added after it and therefore stays readable in both
            // states.
            var on = Picture(off.Transform, "button_cyan", tabWidth, height, name: "lit");
            on.Rect().Fill();
            var text = Title(off.Transform, labels[i], 28, Palette.Text, tabWidth - 20, height - 12);
            text.Rect().Fill(10, 10, ButtonLip + 2, 4);
            var toggle = off.Rect().Add<Toggle>();
            toggle.TargetGraphic = off;
            toggle.Graphic = on;
            toggle.SinkDepth = 2;
            toggle.Group = group;
            // Set after the group is assigned, so the group takes part in the choice. A selected
            // index outside the list turns no tab on here.
            toggle.IsOn = i == selected;
        }
        return group;
    }

    /// <summary>A check box with its label at the right; 64 units tall to be easy to hit.</summary>
    public static Toggle CheckBox(Transform parent, string label, bool on = false, float width = 260)
    {
        var root = KitLayout.Node("check", parent, width, MinTarget);
        // A fully clear image over the whole row lets a press on the label count as well as one on
        // the box.
        var hit = root.Add<Image>();
        hit.Color = Vector4.Zero;
        var box = Picture(root, "check_box", 48, 48, name: "box");
        box.Rect().Pin(0, 0.5f, 8);
        var mark = Icon(box.Transform, "check", 44);
        // The text starts at 68, which is the box's offset of 8, its width of 48 and a gap of 12;
        // taking 72 off the width leaves 4 free at the right.
        Label(root, label, 24, Palette.Text, TextAnchor.MiddleLeft, width - 72, 40).Rect().Pin(0, 0.5f, 68);
        var toggle = root.Add<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = mark;
        toggle.IsOn = on;
        // Sets the mark's first visibility directly, so it agrees with the starting state.
        mark.Enabled = on;
        return toggle;
    }

    /// <summary>A text field on a dark well, with a dim hint shown while it is empty.</summary>
    public static InputField TextField(Transform parent, string hint, float width = 400, float height = MinTarget)
    {
        var well = Picture(parent, "check_box", width, MathF.Max(MinTarget, height), name: "field");
        well.RaycastTarget = true;
        var field = well.Rect().Add<InputField>();
        field.TargetGraphic = well;
        var text = Label(well.Transform, "", 24, Palette.Text, TextAnchor.MiddleLeft, width - 2 * Margin, height - 12);
        text.Rect().Fill(Margin, Margin, 6, 6);
        // Typed text keeps its size instead of shrinking as the line grows longer.
        text.BestFit = false;
        var placeholder = Label(
            well.Transform,
            hint,
            22,
            Palette.Dim,
            TextAnchor.MiddleLeft,
            width - 2 * Margin,
            height - 12
        );
        // Same insets as the typed text, so the hint stands where the first letter will appear.
        placeholder.Rect().Fill(Margin, Margin, 6, 6);
        field.TextComponent = text;
        field.Placeholder = placeholder;
        // Assigned last, once both texts are linked, so the empty field begins with its hint.
        field.Value = "";
        return field;
    }

    /// <summary>
    /// Finds the tone by exact, case-sensitive name and falls back to steel for an unknown one
    /// instead of throwing.
    /// </summary>
    public static Vector4 ToneColor(string tone)
    {
        foreach (var (name, color) in KitArt.Tones)
            if (name == tone)
                return color;
        return Palette.Steel;
    }
}
