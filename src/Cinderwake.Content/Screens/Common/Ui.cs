using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;
using Palette = Cinderwake.Content.Screens.Common.Palette;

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
    public static (GameObject Root, T View) Window<T>(
        string name,
        ViewName viewName,
        ViewLayer layer,
        bool animated = true
    )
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

    /// <summary>
    /// A full-screen dim that catches every touch, so nothing under a pop-up can be pressed. On a window's root an
    /// invisible catcher lies under it that goes on catching them while the window opens and closes, when the
    /// animation holds back the window's own touches: a quick second tap cannot reach the screen under it.
    /// </summary>
    public static Image Dim(GameObject parent, float alpha = 0.72f)
    {
        if (parent.GetComponent<WindowAnimator>() is not null)
        {
            var catcher = Child(parent, "TouchCatcher");
            Rect(catcher).Stretch(-4, -4, -4, -4);
            catcher.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
            catcher.AddComponent<Empty4Raycast>().RaycastTarget = true;
        }
        var go = Child(parent, "Dim");
        Rect(go).Stretch(-4, -4, -4, -4);
        var image = go.AddComponent<Image>();
        image.Color = Palette.WithAlpha(Palette.Ink, alpha);
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>The house steel panel of a pop-up; it takes touches, so nothing under it can be pressed.</summary>
    public static RectTransform Panel(
        GameObject parent,
        float width,
        float height,
        Vector2 offset = default,
        string name = "Panel"
    )
    {
        var rect = Kit.Kit.Panel(parent.Transform, width, height, name: name);
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>The title band along a panel's top, underlined in <paramref name="accent"/> (cyan by default).</summary>
    public static Text TitleBar(RectTransform panel, string text, Vector4? accent = null)
    {
        var colour = accent ?? Palette.Cyan;
        var width = panel.SizeDelta.X;
        var band = Kit.Kit.Picture(panel, "header", width - 8, 64, name: "TitleBar");
        Kit.KitLayout.Pin(band.Rect(), 0.5f, 1, 0, -4);
        Kit.KitLayout.Pin(Kit.Kit.Picture(band.Transform, "white", width - 8, 3, colour, "Accent").Rect(), 0.5f, 0);
        var title = Kit.Kit.Title(band.Transform, text, 32, Vector4.Lerp(Palette.Text, colour, 0.55f), width - 140, 52);
        Kit.KitLayout.Pin(title.Rect(), 0.5f, 0.5f, 0, 2);
        return title;
    }

    public static Text Label(
        GameObject parent,
        string text,
        float size = BodySize,
        Vector4? colour = null,
        bool bold = false,
        string name = "Text"
    )
    {
        var label = Kit.Kit.Label(
            parent.Transform,
            text,
            size,
            colour ?? Palette.Text,
            TextAnchor.MiddleCenter,
            200,
            40,
            bold
        );
        label.GameObject.Name = name;
        label.Wrap = true;
        return label;
    }

    public static Text Label(
        GameObject parent,
        string text,
        Vector2 size,
        Vector2 offset,
        float fontSize = BodySize,
        Vector4? colour = null,
        bool bold = false,
        string name = "Text"
    )
    {
        var label = Label(parent, text, fontSize, colour, bold, name);
        Place(label.GameObject, size, offset);
        return label;
    }

    /// <summary>
    /// A refuse and an accept button side by side, steel on the left and ember on the right, at a height in the panel.
    /// </summary>
    public static (Button No, Button Yes) ButtonPair(
        GameObject parent,
        (string Text, string Name) no,
        (string Text, string Name) yes,
        Vector2 size,
        float y,
        float halfGap = 128
    ) =>
        (
            Button(parent, no.Text, ButtonStyle.Steel, size, new Vector2(-halfGap, y), no.Name).Button,
            Button(parent, yes.Text, ButtonStyle.Ember, size, new Vector2(halfGap, y), yes.Name).Button
        );

    /// <summary>A glossy house button with a darker lip that sinks when pressed, and its label.</summary>
    public static (Button Button, Text Label) Button(
        GameObject parent,
        string text,
        ButtonStyle style,
        Vector2 size,
        Vector2 offset,
        string name = "Button",
        string? icon = null
    )
    {
        var button = Kit.Kit.Button(
            parent.Transform,
            text,
            style.ToString().ToLowerInvariant(),
            size.X,
            size.Y,
            icon,
            size.Y >= 80 ? 30f : 26f
        );
        button.GameObject.Name = name;
        Place(button.GameObject, size, offset);
        button.GameObject.AddComponent<PlayButtonSound>().soundType = E_SoundType.Button;
        if (icon == VideoIcon)
            MarkVideo(button);
        return (button, button.GetComponentInChildren<Text>(includeInactive: true)!);
    }

    public const string VideoIcon = "video";

    /// <summary>A video button's mark follows the tuning that can hide it.</summary>
    private static void MarkVideo(Button button)
    {
        var mark = button.GetComponentsInChildren<Image>(true).FirstOrDefault(i => i.Sprite?.Name == VideoIcon);
        var video = button.GameObject.AddComponent<Cinderwake.Sdk.VideoIconEnable>();
        video.Icon = mark?.GameObject;
        video.Face = mark?.Transform.Parent as RectTransform;
    }

    /// <summary>A row of tabs, each ticking when tapped.</summary>
    public static ToggleGroup Tabs(
        Transform parent,
        IReadOnlyList<string> labels,
        float tabWidth,
        float height,
        int columns = 0
    )
    {
        var group = Kit.Kit.Tabs(parent, labels, tabWidth, height, columns: columns);
        foreach (var toggle in group.GetComponentsInChildren<Toggle>(true))
            TabSound(toggle);
        return group;
    }

    /// <summary>A button sounds when tapped: the click, or the refusal for a greyed one.</summary>
    public static void ClickSound(Component button, E_SoundType sound = E_SoundType.Button) =>
        button.GameObject.AddComponent<PlayButtonSound>().soundType = sound;

    /// <summary>The tab's tick when a finger taps it; picking the tab from code stays silent.</summary>
    public static void TabSound(Component tab) =>
        tab.GameObject.AddComponent<PlayButtonSound>().soundType = E_SoundType.Tab;

    /// <summary>The round red close button at a panel's upper-right corner.</summary>
    public static Button CloseButton(RectTransform panel)
    {
        var button = Kit.Kit.CloseButton(panel, 68);
        button.GameObject.Name = "CloseButton";
        Kit.KitLayout.Pin(button.Rect(), 1, 1, 22, 22);
        button.GameObject.AddComponent<PlayButtonSound>().soundType = E_SoundType.WindowClose;
        return button;
    }

    public static Image Picture(
        GameObject parent,
        string? spritePath,
        Vector2 size,
        Vector2 offset,
        string name = "Image"
    )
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

    public static GameObject Child(GameObject parent, string name) =>
        GameObject.New<RectTransform>(name, parent.Transform);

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
