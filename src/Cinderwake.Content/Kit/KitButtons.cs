using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Kit;

public static partial class Kit
{
    /// <summary>The depth of a button's lip; a pressed button sinks by it.</summary>
    public const float ButtonLip = 4;

    /// <summary>A glossy button in one of the <see cref="KitArt.Tones"/> ("ember" for the screen's main action).</summary>
    public static Button Button(
        Transform parent,
        string label,
        string tone = "steel",
        float width = 200,
        float height = 80,
        string? icon = null,
        float textSize = 30
    )
    {
        var image = Picture(parent, "button_" + tone, width, MathF.Max(MinTarget, height), name: "button");
        image.RaycastTarget = true;
        var button = image.Rect().Add<Button>();
        button.TargetGraphic = image;
        button.SinkDepth = ButtonLip;
        button.GreyWhenDisabled = true;
        var face = KitLayout.Node("face", image.Transform).Fill(12, 12, ButtonLip + 6, 6);
        var textWidth = width - 24;
        if (icon is not null)
        {
            var iconSize = MathF.Min(height * 0.5f, 44);
            face.Fill(20 + iconSize, 12, ButtonLip + 6, 6);
            Icon(face, icon, iconSize).Rect().Pin(0, 0.5f, -iconSize - 6);
            textWidth -= iconSize + 8;
        }
        var text = Title(face, label, textSize, Palette.Text, textWidth, height - 16);
        text.OutlineColor = ToneEdge(tone);
        text.Rect().Fill();
        return button;
    }

    /// <summary>The screen's one ember main action, with an optional cost line under its label.</summary>
    public static Button MainButton(
        Transform parent,
        string label,
        string? cost = null,
        string costIcon = "energy",
        float width = 300,
        float height = 110
    )
    {
        var button = Button(parent, label, "ember", width, height, textSize: 40);
        if (cost is not null)
            CostLine(button, "ember", costIcon, height).Value = cost;
        return button;
    }

    /// <summary>
    /// Lifts a kit button's label into its upper part and writes a cost line under it, an icon and an amount;
    /// gives the amount's text.
    /// </summary>
    public static Text CostLine(Button button, string tone, string costIcon, float height)
    {
        var face = (RectTransform)button.Transform.Find("face")!;
        var title = (RectTransform)face.GetChild(0);
        title.Fill(0, 0, height * 0.34f, 0);
        var line = KitLayout.Node("cost", face, 120, 30).Pin(0.5f, 0, 0, 2);
        Icon(line, costIcon, 26).Rect().Pin(0, 0.5f, 14);
        var amount = Label(line, "", 22, Palette.Text, TextAnchor.MiddleLeft, 80, 30, bold: true);
        amount.OutlineWidth = 2;
        amount.OutlineColor = ToneEdge(tone);
        amount.Rect().Pin(0, 0.5f, 46);
        return amount;
    }

    /// <summary>
    /// Sets a crossed-out former price on a kit button's face, over its label: the two stand centred together, and
    /// the label alone in the middle while the former price is hidden. Gives the former price's text.
    /// </summary>
    public static Text StruckPrice(Button button, float textSize = 20)
    {
        var face = (RectTransform)button.Transform.Find("face")!;
        var title = (RectTransform)face.GetComponentInChildren<Text>(includeInactive: true)!.Transform;
        var stack = KitLayout.Node("Prices", face).Fill();
        var column = stack.Add<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        var old = Label(stack, "", textSize, Palette.Text, TextAnchor.MiddleCenter, 100, textSize + 6, bold: true);
        old.GameObject.Name = "PreDiamondPriceText";
        old.OutlineWidth = 2;
        old.OutlineColor = Palette.WithAlpha(Palette.Ink, 0.8f);
        Picture(old.Transform, "white", 70, 3, Palette.Red, "Strike").Rect().Pin(0.5f, 0.5f);
        var label = title.GameObject.GetComponent<Text>()!;
        title.SetParent(stack.Transform, false);
        title.Pin(0.5f, 0.5f);
        title.SizeDelta = new Vector2(100, label.FontSize + 8);
        return old;
    }

    /// <summary>The round red close button of a window.</summary>
    public static Button CloseButton(Transform parent, float size = 64)
    {
        var image = Picture(parent, "close", size, size, name: "close");
        image.RaycastTarget = true;
        var button = image.Rect().Add<Button>();
        button.SinkDepth = 2;
        return button;
    }

    /// <summary>A square lobby shortcut: a dark frame with an icon and a caption under it.</summary>
    public static Button Shortcut(Transform parent, string icon, string caption, bool alert = false, float size = 76)
    {
        var root = KitLayout.Node("shortcut", parent, size, size + 30);
        var frame = Picture(root, "panel_dark", size, size, name: "frame");
        frame.RaycastTarget = true;
        frame.Rect().Pin(0.5f, 1);
        Icon(frame.Transform, icon, size * 0.62f);
        var button = root.Add<Button>();
        button.TargetGraphic = frame;
        button.SinkDepth = 2;
        var text = Label(root, caption, 20, Palette.Text, TextAnchor.MiddleCenter, size + 24, 28, bold: true);
        text.OutlineWidth = 2;
        text.OutlineColor = Palette.Outline;
        text.Rect().Pin(0.5f, 0);
        if (alert)
            RedDot(frame.Transform);
        return button;
    }

    private static Vector4 ToneEdge(string tone)
    {
        foreach (var (name, color) in KitArt.Tones)
            if (name == tone)
                return Palette.Shade(color, 0.42f);
        return Palette.Outline;
    }
}
