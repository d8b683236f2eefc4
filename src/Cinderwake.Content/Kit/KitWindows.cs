using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Kit;

public static partial class Kit
{
    /// <summary>
    /// A window: a steel panel with a title band underlined in <paramref name="accent"/>, a close button at its
    /// corner and "Open"/"Close" animations. Returns the body, inset by the house margin below the band.
    /// </summary>
    public static RectTransform Window(
        Transform parent,
        string title,
        float width,
        float height,
        Vector4? accent = null,
        bool closable = true
    )
    {
        var color = accent ?? Palette.Cyan;
        var window = Panel(parent, width, height, name: "window");
        var animator = window.Add<UiAnimator>();
        animator.AddClip(UiClip.WindowOpen());
        animator.AddClip(UiClip.WindowClose());
        var band = Picture(window, "header", width - 8, 64, Palette.Mix(new Vector4(1), color, 0.0f), "title band");
        band.Rect().Pin(0.5f, 1, 0, -4);
        Picture(band.Transform, "white", width - 8, 3, color, "accent").Rect().Pin(0.5f, 0);
        var text = Title(band.Transform, title, 32, Palette.Mix(Palette.Text, color, 0.55f), width - 140, 52);
        text.Rect().Pin(0.5f, 0.5f, 0, 2);
        if (closable)
            CloseButton(window).Rect().Pin(1, 1, 22, 22);
        return KitLayout.Node("body", window).Fill(Margin, Margin, Margin, 64 + Margin);
    }

    /// <summary>A list cell: an icon frame, a title and a line of detail, and an action button at the right.</summary>
    public static RectTransform ListCell(
        Transform parent,
        string icon,
        int tier,
        string title,
        string detail,
        string action,
        string tone = "green",
        float width = 560,
        float height = 112
    )
    {
        var cell = Picture(parent, "row", width, height, name: "cell").Rect();
        IconFrame(cell, icon, tier, height - 24).Pin(0, 0.5f, 12);
        var textLeft = height + 4;
        var textWidth = width - textLeft - 170;
        Label(
                cell,
                title,
                26,
                Palette.Mix(Palette.Text, Palette.Quality(tier), 0.45f),
                TextAnchor.MiddleLeft,
                textWidth,
                36,
                bold: true
            )
            .Rect()
            .Pin(0, 1, textLeft, -16);
        Label(cell, detail, 20, Palette.Dim, TextAnchor.UpperLeft, textWidth, 44).Rect().Pin(0, 0, textLeft, 12);
        Button(cell, action, tone, 140, 68, textSize: 26).Rect().Pin(1, 0.5f, -14);
        return cell;
    }

    /// <summary>The lobby's bottom bar: an icon and a label per place, the current one lit ember and raised.</summary>
    public static RectTransform NavBar(
        Transform parent,
        IReadOnlyList<(string Icon, string Label)> items,
        int selected,
        float width = 640,
        float height = 112
    )
    {
        var bar = Picture(parent, "nav", width, height, name: "nav bar").Rect();
        var slot = width / items.Count;
        for (var i = 0; i < items.Count; i++)
        {
            var lit = i == selected;
            var cell = KitLayout.Node(items[i].Label, bar, slot, lit ? height + 16 : height).Pin(0, 0, i * slot);
            var hit = cell.Add<Image>();
            hit.Color = Vector4.Zero;
            cell.Add<Button>();
            if (lit)
                Picture(cell, "tab_lit", slot, height + 16, name: "lit").Rect().Fill();
            Icon(cell, items[i].Icon, lit ? 64 : 52).Rect().Pin(0.5f, 1, 0, lit ? -14 : -10);
            var text = Label(cell, items[i].Label, 22, Palette.Text, TextAnchor.MiddleCenter, slot - 8, 32, bold: true);
            text.OutlineWidth = 2;
            text.OutlineColor = lit ? Palette.Shade(Palette.Ember, 0.45f) : Palette.Outline;
            text.Rect().Pin(0.5f, 0, 0, 10);
        }
        return bar;
    }
}
