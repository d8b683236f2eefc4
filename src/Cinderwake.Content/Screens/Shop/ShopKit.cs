using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Content.Screens.Equipment;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Shop;

/// <summary>
/// The pieces the shop's screens are built from: the dimmed pop-up, the section ribbon, the tappable cell with its
/// title, and the quality frame with its item picture, amount and stars.
/// </summary>
internal static class ShopKit
{
    /// <summary>The house pop-up on the given layer, dimmed a little deeper than elsewhere.</summary>
    public static (GameObject Root, T View, RectTransform Panel, Text Title, Button Close) Dialog<T>(
        string name,
        ViewName viewName,
        ViewLayer layer,
        Vector2 size,
        Vector2 at,
        string title,
        Vector4 accent,
        float dim = 0.8f
    )
        where T : UIBehavior, new() => Ui.Popup<T>(name, viewName, size, title, accent, at, dim, layer);

    /// <summary>A section's title: a gold label on the ribbon at the section's top.</summary>
    public static Text Ribbon(RectTransform section, float y)
    {
        var ribbon = Kit.Kit.Picture(section, "chip", 420, 50, name: "Title").Rect().Pin(0.5f, 1, 0, y);
        var title = Kit.Kit.Label(ribbon, "", 26, KitPalette.Gold, TextAnchor.MiddleCenter, 400, 44, bold: true);
        title.Rect().Fill();
        return title;
    }

    /// <summary>A dark cell the whole of which is its button.</summary>
    public static (RectTransform Root, Button Button) TappableCell(
        RectTransform parent,
        Vector2 size,
        Vector2 at,
        string name
    )
    {
        var root = Kit.Kit.Panel(parent, size.X, size.Y, dark: true, name: name);
        root.Pin(0.5f, 1, at.X, at.Y);
        var button = root.Add<Button>();
        button.TargetGraphic = root.GetComponent<Image>();
        button.SinkDepth = 0;
        return (root, button);
    }

    /// <summary>A cell's bold title, centred along its top.</summary>
    public static Text CellTitle(RectTransform cell, float size, Vector2 box, float y)
    {
        var title = Kit.Kit.Label(cell, "", size, KitPalette.Text, TextAnchor.MiddleCenter, box.X, box.Y, bold: true);
        title.Rect().Pin(0.5f, 1, 0, y);
        return title;
    }

    /// <summary>The quality frame, tinted by its item's quality later.</summary>
    public static Image Frame(RectTransform parent, string name, float size)
    {
        var image = KitLayout.Node(name, parent, size, size).Add<Image>();
        image.Sprite = ScreenArt.Get(ScreenArt.FramePath(0));
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>An item picture that keeps its proportions, centred in its frame.</summary>
    public static Image Picture(RectTransform frame, string name, float size, float y = 0)
    {
        var image = KitLayout.Node(name, frame, size, size).Pin(0.5f, 0.5f, 0, y).Add<Image>();
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>The quality frame placed by offset, as the list cells lay out their pieces.</summary>
    public static Image FrameAt(GameObject parent, float size, Vector2 at, string name)
    {
        var frame = Ui.Picture(parent, ScreenArt.FramePath(0), new Vector2(size, size), at, name);
        frame.Type = ImageType.Sliced;
        return frame;
    }

    /// <summary>An item picture placed by offset in its frame, keeping its proportions.</summary>
    public static Image PictureAt(GameObject frame, float size, Vector2 at, string name)
    {
        var image = Ui.Picture(frame, null, new Vector2(size, size), at, name);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>The amount in the lower right of a frame placed by offset, outlined to read over the picture.</summary>
    public static Text AmountAt(GameObject frame, Vector2 size, Vector2 at, float fontSize, string name)
    {
        var text = Ui.Label(frame, "", size, at, fontSize, KitPalette.Text, true, name);
        text.Alignment = TextAnchor.MiddleRight;
        return Outlined(text);
    }

    /// <summary>An amount or label outlined to read over any picture; big titles take a thicker outline.</summary>
    public static Text Outlined(Text text, float width = 2)
    {
        text.OutlineWidth = width;
        text.OutlineColor = KitPalette.Outline;
        return text;
    }

    /// <summary>The equipment stars along the foot of a frame.</summary>
    public static EquipStarView Stars(GameObject frame, float width, float y)
    {
        var stars = Ui.Child(frame, "Stars");
        Ui.Place(stars, new Vector2(width, 16), new Vector2(0, y));
        return EquipWidgetTemplates.Stars(stars.Transform, 14);
    }

    /// <summary>The equipment's single stars along the foot of a frame.</summary>
    public static EquipStarView2 SingleStars(GameObject frame, float width, float y)
    {
        var stars = Ui.Child(frame, "Stars");
        Ui.Place(stars, new Vector2(width, 16), new Vector2(0, y));
        return EquipWidgetTemplates.SingleStars(stars.Transform, 14);
    }
}
