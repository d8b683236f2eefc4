using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Common;

/// <summary>
/// Short builders for the screens' templates: one call makes a wired, laid-out widget in the house look. Sizes
/// are canvas units (640 × 1200); positions are offsets of the widget's centre from its parent's centre, y up.
/// </summary>
public static partial class Ui
{
    public const float BodySize = 24f;
    public const float SmallSize = 20f;
    public const float TitleSize = 32f;
    public const float ButtonHeight = 84f;

    /// <summary>A template root that fills its layer, carrying the view and the house open and close animation.</summary>
    public static (GameObject Root, T View) Window<T>(string name, ViewName viewName, ViewLayer layer, bool animated = true)
        where T : UIBehavior, new()
    {
        var root = GameObject.New<RectTransform>(name);
        Rect(root).Stretch();
        var view = root.AddComponent<T>();
        view.ViewName = viewName;
        view.ViewLayer = layer;
        root.AddComponent<CanvasGroup>();
        if (animated)
        {
            var animator = root.AddComponent<WindowAnimator>();
            animator.Fade = root.GetComponent<CanvasGroup>();
            view.Animator = animator;
            view.HideAniMouseDisable = root.GetComponent<CanvasGroup>();
        }
        else
        {
            view.IsHaveCloseAnimation = false;
        }
        return (root, view);
    }

    /// <summary>Makes <paramref name="panel"/> the part of the window that scales as it opens and closes.</summary>
    public static void Animate(GameObject root, RectTransform panel)
    {
        if (root.GetComponent<WindowAnimator>() is { } animator)
            animator.Panel = panel;
    }

    /// <summary>A full-screen dim that catches every touch, so nothing under a pop-up can be pressed.</summary>
    public static Image Dim(GameObject parent, float alpha = 0.72f)
    {
        var go = Child(parent, "Dim");
        Rect(go).Stretch(-4, -4, -4, -4);
        var image = go.AddComponent<Image>();
        image.Color = Palette.WithAlpha(Palette.Ink, alpha);
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>The steel panel of a pop-up; its title sits in a bar along its top when given.</summary>
    public static RectTransform Panel(GameObject parent, float width, float height, Vector2 offset = default, string name = "Panel")
    {
        var go = Child(parent, name);
        var rect = Rect(go);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = offset;
        var image = go.AddComponent<Image>();
        image.Sprite = ScreenArt.Get(ScreenArt.PanelPath);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = true;
        return rect;
    }

    public static Text TitleBar(RectTransform panel, string text)
    {
        var bar = Child(panel.GameObject, "TitleBar");
        var rect = Rect(bar);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(-8, 72);
        rect.AnchoredPosition = new Vector2(0, -4);
        var image = bar.AddComponent<Image>();
        image.Sprite = ScreenArt.Get(ScreenArt.TitleBarPath);
        image.Type = ImageType.Sliced;
        var title = Label(bar, text, TitleSize, Palette.Text, bold: true);
        Rect(title.GameObject).Stretch(16, 16, 0, 0);
        title.OutlineWidth = 2.5f;
        title.OutlineColor = Palette.Ink;
        return title;
    }

    public static Text Label(GameObject parent, string text, float size = BodySize, Vector4? colour = null, bool bold = false, string name = "Text")
    {
        var go = Child(parent, name);
        var label = go.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.MinFontSize = 19f;
        label.BestFit = true;
        label.Bold = bold;
        label.Wrap = true;
        label.Color = colour ?? Palette.Text;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    public static Text Label(GameObject parent, string text, Vector2 size, Vector2 offset, float fontSize = BodySize, Vector4? colour = null, bool bold = false, string name = "Text")
    {
        var label = Label(parent, text, fontSize, colour, bold, name);
        Place(label.GameObject, size, offset);
        return label;
    }

    /// <summary>A glossy button with a darker lip that sinks when pressed, and its label.</summary>
    public static (Button Button, Text Label) Button(GameObject parent, string text, ButtonStyle style, Vector2 size, Vector2 offset, string name = "Button")
    {
        var go = Child(parent, name);
        Place(go, size, offset);
        var image = go.AddComponent<Image>();
        image.Sprite = ScreenArt.Get(ScreenArt.ButtonPath(style));
        image.Type = ImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.SinkDepth = 4f;
        var sound = go.AddComponent<PlayButtonSound>();
        sound.soundType = E_SoundType.Button;
        var label = Label(go, text, size.Y >= 80 ? 30f : 24f, Palette.Text, bold: true, name: "Label");
        var labelRect = Rect(label.GameObject);
        labelRect.Stretch(12, 12, 10, 4);
        label.OutlineWidth = 2f;
        label.OutlineColor = Palette.Scale(Palette.Ink, 0.9f) with { W = 0.85f };
        return (button, label);
    }

    /// <summary>The round red close button at a panel's upper-right corner.</summary>
    public static Button CloseButton(RectTransform panel)
    {
        var go = Child(panel.GameObject, "CloseButton");
        var rect = Rect(go);
        rect.AnchorMin = rect.AnchorMax = new Vector2(1, 1);
        rect.SizeDelta = new Vector2(68, 68);
        rect.AnchoredPosition = new Vector2(-10, -10);
        var image = go.AddComponent<Image>();
        image.Sprite = ScreenArt.Get(ScreenArt.DiscPath);
        image.Color = Palette.Red;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.SinkDepth = 3f;
        go.AddComponent<PlayButtonSound>().soundType = E_SoundType.WindowClose;
        var cross = Label(go, "×", 34f, Palette.Text, bold: true, name: "Cross");
        Rect(cross.GameObject).Stretch();
        return button;
    }

    public static Image Picture(GameObject parent, string? spritePath, Vector2 size, Vector2 offset, string name = "Image")
    {
        var go = Child(parent, name);
        Place(go, size, offset);
        var image = go.AddComponent<Image>();
        if (spritePath is not null)
            image.Sprite = Engine.Resources.Assets.Load<Sprite>(spritePath);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The text of a language key in the player's language, read when the template is built.</summary>
    public static string T(string key) => LanguageUtil.GetLanguage(key);

    public static GameObject Child(GameObject parent, string name) => GameObject.New<RectTransform>(name, parent.Transform);

    public static RectTransform Rect(GameObject go) => (RectTransform)go.Transform;

    public static RectTransform Place(GameObject go, Vector2 size, Vector2 offset)
    {
        var rect = Rect(go);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A centred row whose children keep their own sizes; hidden children leave no gap.</summary>
    public static GameObject Row(GameObject parent, Vector2 size, Vector2 offset, float spacing, string name = "Row")
    {
        var go = Child(parent, name);
        Place(go, size, offset);
        var row = go.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        return go;
    }
}
