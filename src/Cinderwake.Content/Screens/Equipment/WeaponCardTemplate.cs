using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>
/// The weapon card that the trial offer and the new-weapon guide share: a glowing quality frame with the large
/// icon, the name in bold, the grade stars and the quality, slot and kind chips.
/// </summary>
public static class WeaponCardTemplate
{
    public const float IconSize = 250;

    public sealed record Card(
        RectTransform Root,
        Image Frame,
        EquipIconSizeFitter Icon,
        Text Name,
        EquipStarView Stars,
        Text Quality,
        Text Slot,
        Text Kind
    );

    public static Card Build(RectTransform parent, float width, float y)
    {
        var root = KitLayout.Node("EquipRoot", parent, width, 450).Pin(0.5f, 1, 0, y);
        var glow = Kit.Kit.Picture(root, "frame_fill", 300, 300, KitPalette.Raised, "Glow").Rect();
        glow.Pin(0.5f, 1, 0, -10);
        var frame = glow.Add<Image>();
        frame.Sprite = ScreenArt.Get(ScreenArt.FramePath(4));
        frame.Type = ImageType.Sliced;
        var iconImage = Ui.Picture(glow.GameObject, null, new Vector2(IconSize, IconSize), Vector2.Zero, "IconImage");
        iconImage.PreserveAspect = true;
        var icon = iconImage.GameObject.AddComponent<EquipIconSizeFitter>();
        icon.m_IsInitLarge = true;
        // Neutral until the window knows the quality: the frame already shows it.
        var name = Kit.Kit.Title(root, "", 34, KitPalette.Text, width - 40, 48);
        name.Rect().Pin(0.5f, 1, 0, -322);
        name.GameObject.Name = "NameText";
        var stars = EquipWidgetTemplates.Stars(root, 28);
        stars.Rect().Pin(0.5f, 1, 0, -376);
        var chips = KitLayout.Node("Chips", root, width, 40).Pin(0.5f, 0, 0, 4);
        var layout = chips.Add<HorizontalLayoutGroup>();
        layout.Spacing = 10;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // The slot name is the long one in English ("Secondary weapon"), so its chip is the wide one.
        var quality = Chip(chips, "RareText", KitPalette.Text, 150);
        var slot = Chip(chips, "PosText", KitPalette.Text, 196);
        var kind = Chip(chips, "TypeText", KitPalette.Cyan, 150);
        return new Card(root, frame, icon, name, stars, quality, slot, kind);
    }

    private static Text Chip(RectTransform row, string name, Vector4 colour, float width)
    {
        var chip = Kit.Kit.Picture(row, "chip", width, 40, name: name + "Chip").Rect();
        var text = Kit.Kit.Label(chip, "", 21, colour, TextAnchor.MiddleCenter, width - 10, 36, true);
        text.Wrap = false;
        text.Rect().Fill(6, 6, 2, 2);
        text.GameObject.Name = name;
        return text;
    }

    /// <summary>A clip that scales a child from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static AnimationClip ScaleClip(
        string name,
        string path,
        float length,
        params (float Time, float Scale)[] keys
    )
    {
        var clip = new AnimationClip(name) { Length = length };
        var track = clip.Track(path);
        foreach (var (time, scale) in keys)
            track.Key(time, scale: new Vector3(scale, scale, 1));
        return clip;
    }

    public static ClipAnimation Clips(GameObject root, params AnimationClip[] clips)
    {
        var animation = root.AddComponent<ClipAnimation>();
        animation.PlayAutomatically = false;
        foreach (var clip in clips)
            animation.AddClip(clip);
        return animation;
    }
}
