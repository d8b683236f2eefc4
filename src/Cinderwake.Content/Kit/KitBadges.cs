using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Kit;

public static partial class Kit
{
    /// <summary>A pulsing red dot pinned to the parent's top-right corner.</summary>
    public static Image RedDot(Transform parent, float size = 22)
    {
        var dot = Picture(parent, "dot", size, size, name: "red dot");
        dot.Rect().Pin(1, 1, size * 0.3f, size * 0.3f);
        dot.Rect().Pivot = new Vector2(0.5f, 0.5f);
        var animator = dot.Rect().Add<UiAnimator>();
        animator.AddClip(UiClip.Pulse());
        animator.PlayOnEnable = true;
        animator.Play();
        return dot;
    }

    /// <summary>An item's icon in a frame of its quality colour, with an optional caption at the lower right.</summary>
    public static RectTransform IconFrame(
        Transform parent,
        string icon,
        int tier,
        float size = 96,
        string? caption = null
    )
    {
        var quality = Palette.Quality(tier);
        var fill = Picture(
            parent,
            "frame_fill",
            size,
            size,
            Palette.Mix(Palette.Shade(quality, 0.42f), Palette.Panel, 0.25f),
            "icon frame"
        );
        fill.RaycastTarget = true;
        var root = fill.Rect();
        Icon(root, icon, size * 0.72f);
        Picture(root, "frame", size, size, quality, "border").Rect().Fill();
        if (caption is not null)
        {
            var text = Label(root, caption, MinText, Palette.Text, TextAnchor.LowerRight, size - 10, 26, bold: true);
            text.OutlineWidth = 2;
            text.OutlineColor = Palette.Outline;
            text.Rect().Pin(1, 0, -8, 4);
        }
        return root;
    }

    /// <summary>A currency counter: a dark chip with its icon, the amount and a green plus.</summary>
    public static RectTransform Chip(Transform parent, string icon, string amount, float width = 150, bool plus = true)
    {
        var chip = Picture(parent, "chip", width, 40, name: "chip").Rect();
        Icon(chip, icon, 40).Rect().Pin(0, 0.5f, -6);
        // The amount keeps to the room between the icon and the plus, clear of both, and shrinks to fit it.
        const float left = 40 - 6 + 2;
        var right = plus ? width - 5 - 30 - 5 : width - 8;
        var text = Label(chip, amount, 21, Palette.Text, TextAnchor.MiddleCenter, right - left, 36, bold: true);
        text.Rect().Pin(0, 0.5f, left);
        if (plus)
            Icon(chip, "plus", 30).Rect().Pin(1, 0.5f, -5);
        return chip;
    }

    /// <summary>A stat line on a raised row: name at the left, value and an optional green bonus at the right.</summary>
    public static RectTransform StatRow(
        Transform parent,
        string name,
        string value,
        string? bonus = null,
        float width = 440
    )
    {
        var row = Picture(parent, "row", width, 52, name: "stat").Rect();
        Label(row, name, 22, Palette.Dim, TextAnchor.MiddleLeft, width * 0.5f, 40).Rect().Pin(0, 0.5f, Margin);
        Label(row, value, 24, Palette.Text, TextAnchor.MiddleRight, 120, 40, bold: true).Rect().Pin(1, 0.5f, -96);
        if (bonus is not null)
            Label(row, bonus, 21, Palette.Green, TextAnchor.MiddleRight, 70, 40, bold: true)
                .Rect()
                .Pin(1, 0.5f, -Margin);
        return row;
    }
}
