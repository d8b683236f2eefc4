using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Kit;

/// <summary>
/// The house widgets, each a short builder over <see cref="Palette"/> and <see cref="KitArt"/>: panels, glossy
/// buttons, titles, icon frames, red dots, bars, tabs, toggles and list cells. Text is 19 units or more.
/// </summary>
public static partial class Kit
{
    public const float MinText = 19;
    public const float Margin = 16;
    public const float MinTarget = 64;

    /// <summary>Line height of the house face in ems (the CJK face is tall); a box is never shorter than one line of 19.</summary>
    public const float LineEms = 1.45f;

    /// <summary>An image of kit art; sliced when the art has borders.</summary>
    public static Image Picture(
        Transform parent,
        string sprite,
        float width,
        float height,
        Vector4? color = null,
        string? name = null
    )
    {
        var rect = KitLayout.Node(name ?? sprite, parent, width, height);
        var image = rect.Add<Image>();
        image.Sprite = KitArt.Get(sprite);
        image.Type = image.Sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        image.Color = color ?? Vector4.One;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An icon that keeps its proportions.</summary>
    public static Image Icon(Transform parent, string icon, float size)
    {
        var image = Picture(parent, icon, size, size, name: "icon");
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A dark steel panel with cut corners.</summary>
    public static RectTransform Panel(
        Transform parent,
        float width,
        float height,
        bool dark = false,
        string name = "panel"
    )
    {
        var image = Picture(parent, dark ? "panel_dark" : "panel", width, height, name: name);
        image.RaycastTarget = true;
        return image.Rect();
    }

    /// <summary>A line of the house text; shrinks to fit its box (down to 19 units).</summary>
    public static Text Label(
        Transform parent,
        string text,
        float size = 24,
        Vector4? color = null,
        TextAnchor align = TextAnchor.MiddleCenter,
        float width = 200,
        float height = 40,
        bool bold = false
    )
    {
        var rect = KitLayout.Node("label", parent, width, MathF.Max(height, MathF.Ceiling(MinText * LineEms)));
        var label = rect.Add<Text>();
        label.Value = text;
        label.FontSize = MathF.Max(MinText, size);
        label.MinFontSize = MinText;
        label.BestFit = true;
        label.Color = color ?? Palette.Text;
        label.Alignment = align;
        label.Bold = bold;
        return label;
    }

    /// <summary>A bold title with a dark outline and a soft drop shadow.</summary>
    public static Text Title(
        Transform parent,
        string text,
        float size = 40,
        Vector4? color = null,
        float width = 400,
        float height = 56
    )
    {
        var title = Label(
            parent,
            text,
            size,
            color ?? Palette.Text,
            TextAnchor.MiddleCenter,
            width,
            height,
            bold: true
        );
        title.Wrap = false;
        title.OutlineWidth = MathF.Max(2f, size * 0.07f);
        title.OutlineColor = Palette.Outline;
        title.ShadowOffset = new Vector2(0, -MathF.Max(2f, size * 0.06f));
        title.ShadowColor = new Vector4(0, 0, 0, 0.55f);
        return title;
    }

    /// <summary>Dim small print (19 units).</summary>
    public static Text Caption(
        Transform parent,
        string text,
        float width = 200,
        TextAnchor align = TextAnchor.MiddleCenter
    ) => Label(parent, text, MinText, Palette.Dim, align, width, 28);
}
