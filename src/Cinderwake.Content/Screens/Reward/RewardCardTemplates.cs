using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Content.Screens.Equipment;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Shop;

namespace Cinderwake.Content.Screens.Reward;

/// <summary>The two large reward cards: turning rays and a glow behind a big framed icon, its name and amount.</summary>
public static class RewardCardTemplates
{
    public static SupplyShowBigItem BuildItem(GameObject parent)
    {
        const float frameSize = 240f;
        var card = Build<SupplyShowBigItem>(parent, "ShowPropItem", frameSize, 360f);
        var tag = Ui.Child(card.Frame!.GameObject, "FragmentTag");
        Ui.Place(tag, new Vector2(76, 40), new Vector2(-frameSize / 2 + 44, frameSize / 2 - 24));
        var mark = tag.AddComponent<Image>();
        mark.Sprite = ScreenArt.Get(ScreenArt.InsetPath);
        mark.Type = ImageType.Sliced;
        mark.Color = Palette.Purple;
        Ui.Rect(Ui.Label(tag, Ui.T("UI_Fragment"), 24f, Palette.Text, bold: true).GameObject).Stretch();
        tag.SetActive(false);
        card.FragmentTag = tag;
        return card;
    }

    public static SupplyShowBigWeapon BuildWeapon(GameObject parent)
    {
        const float frameSize = 250f;
        var card = Build<SupplyShowBigWeapon>(parent, "ShowEquipItem", frameSize, WeaponPanelWidth);
        var stars = EquipWidgetTemplates.Stars(card.Frame!.Transform, 30);
        Kit.KitLayout.Pin(Kit.KitLayout.Rect(stars), 0.5f, 0, 0, 24);
        card.EquipStar = stars;
        // Slot, kind and quality side by side on the panel, where an item card shows its amount. The slot's
        // name is the longest of the three ("Secondary weapon"), so it gets the widest box.
        var y = SecondLineY(frameSize);
        var left = -WeaponPanelWidth / 2 + PanelInset;
        float[] widths = [190, 140, 120];
        const float gap = 6;
        string[] names = ["PosText", "TypeText", "RareText"];
        var labels = new Text[3];
        for (var i = 0; i < 3; i++)
        {
            labels[i] = InfoText(card.Face!, new Vector2(left + widths[i] / 2, y), widths[i], names[i]);
            left += widths[i] + gap;
        }
        card.PosText = labels[0];
        card.TypeText = labels[1];
        card.RareText = labels[2];
        return card;
    }

    // The card's panel holds the framed icon and the two lines under it, so the words read on the panel and
    // never on the box behind the card. Its top stays the same for both cards, just under the window's title.
    private const float PanelTop = 206f;
    private const float PanelPad = 14f;
    private const float PanelInset = 9f;
    private const float WeaponPanelWidth = 480f;
    private const float NameDrop = 30f;
    private const float SecondLineDrop = 72f;
    private const float PanelBottomPad = 100f;

    private static float FrameY(float frameSize) => PanelTop - PanelPad - frameSize / 2;

    private static float NameY(float frameSize) => FrameY(frameSize) - frameSize / 2 - NameDrop;

    private static float SecondLineY(float frameSize) => FrameY(frameSize) - frameSize / 2 - SecondLineDrop;

    private static float PanelHeight(float frameSize) => PanelPad + frameSize + PanelBottomPad;

    private static Text InfoText(GameObject face, Vector2 at, float width, string name)
    {
        var label = Ui.Label(face, "", new Vector2(width, 44), at, 24f, Palette.Text, bold: true, name: name);
        label.OutlineWidth = 2f;
        label.OutlineColor = Palette.Ink;
        label.Wrap = false;
        label.BestFit = true;
        return label;
    }

    /// <summary>A big line on the card's panel under its icon, the name or the count, outlined for a crisp edge.</summary>
    private static Text CardLine(GameObject body, Vector2 size, float y, Vector4 colour, string name)
    {
        var label = Ui.Label(body, "", size, new Vector2(0, y), 34f, colour, bold: true, name: name);
        label.OutlineWidth = 3f;
        label.OutlineColor = Palette.Ink;
        label.Wrap = false;
        return label;
    }

    private static T Build<T>(GameObject parent, string name, float frameSize, float panelWidth)
        where T : SupplyShowBigCard, new()
    {
        var go = Ui.Child(parent, name);
        Ui.Place(go, new Vector2(560, 560), Vector2.Zero);
        var card = go.AddComponent<T>();
        var body = Ui.Child(go, "Body");
        Ui.Rect(body).Stretch();
        card.Body = body.Transform;
        var frameY = FrameY(frameSize);
        var panelSize = new Vector2(panelWidth, PanelHeight(frameSize));
        var panelAt = new Vector2(0, PanelTop - panelSize.Y / 2);
        var rays = Ui.Picture(body, ScreenArt.RaysPath, new Vector2(620, 620), new Vector2(0, frameY), "Rays");
        card.Rays = rays.Transform;
        card.RaysImage = rays;
        card.GlowImage = Ui.Picture(body, ScreenArt.GlowPath, new Vector2(420, 420), new Vector2(0, frameY), "Glow");
        card.GlowImage.Color = Palette.WithAlpha(Palette.Gold, 0.7f);
        // The card turns about its upright axis: its back first, then its face.
        var flipper = Ui.Child(body, "Card");
        Ui.Rect(flipper).Stretch();
        card.Card = flipper.Transform;
        var back = Ui.Picture(flipper, ScreenArt.FramePath(0), panelSize, panelAt, "Back");
        back.Type = ImageType.Sliced;
        back.Color = Palette.Raised;
        var mark = Ui.Picture(
            back.GameObject,
            "icon/chest3",
            new Vector2(frameSize * 0.5f, frameSize * 0.5f),
            Vector2.Zero,
            "Mark"
        );
        mark.PreserveAspect = true;
        mark.Color = Palette.WithAlpha(Palette.Gold, 0.8f);
        card.Back = back.GameObject;
        var face = Ui.Child(flipper, "Face");
        Ui.Rect(face).Stretch();
        card.Face = face;
        body = face;
        var panel = Kit.Kit.Picture(face.Transform, "panel_dark", panelSize.X, panelSize.Y, name: "Panel");
        panel.RaycastTarget = false;
        Kit.KitLayout.Rect(panel).AnchoredPosition = panelAt;
        card.Panel = panel;
        var frame = Ui.Picture(
            body,
            ScreenArt.FramePath(0),
            new Vector2(frameSize, frameSize),
            new Vector2(0, frameY),
            "Frame"
        );
        frame.Type = ImageType.Sliced;
        card.Frame = frame;
        var icon = Ui.Picture(
            frame.GameObject,
            null,
            new Vector2(frameSize * 0.74f, frameSize * 0.74f),
            Vector2.Zero,
            "Icon"
        );
        icon.PreserveAspect = true;
        card.Icon = icon;
        card.NameText = CardLine(
            body,
            new Vector2(panelWidth - 2 * PanelInset, 52),
            NameY(frameSize),
            Palette.Text,
            "Name"
        );
        card.CountText = CardLine(
            body,
            new Vector2(panelWidth - 2 * PanelInset, 48),
            SecondLineY(frameSize),
            Palette.Gold,
            "Count"
        );
        var doubleMark = Ui.Child(frame.GameObject, "Double");
        Ui.Place(doubleMark, new Vector2(86, 40), new Vector2(frameSize / 2 - 30, frameSize / 2 - 10));
        var markImage = doubleMark.AddComponent<Image>();
        markImage.Sprite = Kit.KitArt.Get("button_red");
        markImage.Type = ImageType.Sliced;
        Ui.Rect(Ui.Label(doubleMark, "×2", 24f, Palette.Text, bold: true).GameObject).Stretch();
        doubleMark.SetActive(false);
        card.DoubleMark = doubleMark;
        return card;
    }
}
