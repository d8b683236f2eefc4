using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Content.Screens.Equipment;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Shop;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Reward;

/// <summary>
/// The two large reward cards: a big framed icon, its name and amount (or the piece's slot, kind and quality) on a
/// panel of its own, with turning rays and a glow behind. Each card turns up from its back and goes by its own
/// clips.
/// </summary>
public static partial class RewardCardTemplates
{
    public static SupplyShowBigItem BuildItem(GameObject parent)
    {
        const float frameSize = 240f;
        const float panelWidth = 360f;
        var parts = Build<SupplyShowBigItem>(parent, "ShowPropItem", frameSize, panelWidth);
        var card = parts.Card;
        Burst(parts.Body, "Burst", Palette.Gold);
        card.IconImage = Icon(parts.Frame, frameSize);
        var tag = Ui.Child(parts.Frame.GameObject, "FragmentTag");
        Ui.Place(tag, new Vector2(76, 40), new Vector2(-frameSize / 2 + 44, frameSize / 2 - 24));
        var mark = tag.AddComponent<Image>();
        mark.Sprite = ScreenArt.Get(ScreenArt.InsetPath);
        mark.Type = ImageType.Sliced;
        mark.Color = Palette.Purple;
        Ui.Rect(Ui.Label(tag, Ui.T("UI_Fragment"), 24f, Palette.Text, bold: true).GameObject).Stretch();
        tag.SetActive(false);
        card.FragmentTag = tag;
        card.NumText = CardLine(
            parts.Face,
            new Vector2(panelWidth - 2 * PanelInset, 48),
            SecondLineY(frameSize),
            Palette.Gold,
            "NumText"
        );
        card.Ani = Animate(card.GameObject, SupplyShowBigItem.ShowClip, SupplyShowBigItem.OutClip);
        return card;
    }

    public static SupplyShowBigWeapon BuildWeapon(GameObject parent)
    {
        const float frameSize = 250f;
        var parts = Build<SupplyShowBigWeapon>(parent, "ShowEquipItem", frameSize, WeaponPanelWidth);
        var card = parts.Card;
        // One burst a quality, green up to dark red; white pieces come without.
        for (var quality = 1; quality < Palette.Quality.Length; quality++)
            card.ParticleList.Add(Burst(parts.Body, "Particle" + quality, Palette.Quality[quality]));
        card.SetParticle(EquipQuality.White);
        var fitter = Icon(parts.Frame, frameSize).GameObject.AddComponent<EquipIconSizeFitter>();
        fitter.m_IsInitLarge = true;
        card.IconImage = fitter;
        var stars = EquipWidgetTemplates.Stars(parts.Frame.Transform, 30);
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
            labels[i] = InfoText(parts.Face, new Vector2(left + widths[i] / 2, y), widths[i], names[i]);
            left += widths[i] + gap;
        }
        card.PosText = labels[0];
        card.TypeText = labels[1];
        card.RareText = labels[2];
        card.Ani = Animate(card.GameObject, SupplyShowBigWeapon.ShowClip, SupplyShowBigWeapon.OutClip);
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

    /// <summary>What a card's builder hands on: the card, the body that pops and the face that turns up.</summary>
    private readonly record struct Parts<T>(T Card, GameObject Body, GameObject Face, Image Frame)
        where T : SupplyShowBigCard;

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
    private static Text CardLine(GameObject face, Vector2 size, float y, Vector4 colour, string name)
    {
        var label = Ui.Label(face, "", size, new Vector2(0, y), 34f, colour, bold: true, name: name);
        label.OutlineWidth = 3f;
        label.OutlineColor = Palette.Ink;
        label.Wrap = false;
        return label;
    }

    private static Image Icon(Image frame, float frameSize)
    {
        var icon = Ui.Picture(
            frame.GameObject,
            null,
            new Vector2(frameSize * 0.74f, frameSize * 0.74f),
            Vector2.Zero,
            "IconImage"
        );
        icon.PreserveAspect = true;
        return icon;
    }

    private static Parts<T> Build<T>(GameObject parent, string name, float frameSize, float panelWidth)
        where T : SupplyShowBigCard, new()
    {
        var go = Ui.Child(parent, name);
        Ui.Place(go, new Vector2(560, 560), Vector2.Zero);
        var card = go.AddComponent<T>();
        var body = Ui.Child(go, BodyPath);
        Ui.Rect(body).Stretch();
        var frameY = FrameY(frameSize);
        var panelSize = new Vector2(panelWidth, PanelHeight(frameSize));
        var panelAt = new Vector2(0, PanelTop - panelSize.Y / 2);
        // The bursts sit behind the card and keep the frame's middle.
        var bursts = Ui.Child(body, BurstsName);
        Ui.Place(bursts, new Vector2(620, 620), new Vector2(0, frameY));
        // The card turns about its upright axis: its back narrows away, then its face widens in.
        var flipper = Ui.Child(body, CardName);
        Ui.Rect(flipper).Stretch();
        var back = Ui.Picture(flipper, ScreenArt.FramePath(0), panelSize, panelAt, BackName);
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
        var face = Ui.Child(flipper, FaceName);
        Ui.Rect(face).Stretch();
        card.Face = face;
        var panel = Kit.Kit.Picture(face.Transform, "panel_dark", panelSize.X, panelSize.Y, name: "Panel");
        panel.RaycastTarget = false;
        Kit.KitLayout.Rect(panel).AnchoredPosition = panelAt;
        card.Panel = panel;
        var frame = Ui.Picture(
            face,
            ScreenArt.FramePath(0),
            new Vector2(frameSize, frameSize),
            new Vector2(0, frameY),
            "ColorImage"
        );
        frame.Type = ImageType.Sliced;
        card.ColorImage = frame;
        card.NameText = CardLine(
            face,
            new Vector2(panelWidth - 2 * PanelInset, 52),
            NameY(frameSize),
            Palette.Text,
            "NameText"
        );
        DoubleMark(card, frame.GameObject, frameSize);
        // Before its entrance the card is folded away: nothing of it shows until it is filled and played.
        body.Transform.LocalScale = new Vector3(0, 0, 1);
        face.Transform.LocalScale = new Vector3(0, 1, 1);
        return new Parts<T>(card, body, face, frame);
    }

    /// <summary>The ×2 badge on the frame's corner, which pops in when the entrance calls for it.</summary>
    private static void DoubleMark(SupplyShowBigCard card, GameObject frame, float frameSize)
    {
        var mark = Ui.Child(frame, "DoubleObj");
        Ui.Place(mark, new Vector2(86, 40), new Vector2(frameSize / 2 - 30, frameSize / 2 - 10));
        var image = mark.AddComponent<Image>();
        image.Sprite = Kit.KitArt.Get("button_red");
        image.Type = ImageType.Sliced;
        Ui.Rect(Ui.Label(mark, "×2", 24f, Palette.Text, bold: true).GameObject).Stretch();
        card.DoubleAni = BadgePop(mark);
        mark.SetActive(false);
        card.DoubleObj = mark;
    }

    /// <summary>
    /// Turning rays and a soft glow in one colour behind the card, lifted as the quality word is so that the deep
    /// colours still show against the dark box and backdrop.
    /// </summary>
    private static GameObject Burst(GameObject body, string name, Vector4 quality)
    {
        var colour = ReadableColour.OnDark(quality);
        var bursts = body.Transform.Find(BurstsName)!.GameObject;
        var burst = Ui.Child(bursts, name);
        Ui.Rect(burst).Stretch();
        var rays = Ui.Picture(burst, ScreenArt.RaysPath, new Vector2(620, 620), Vector2.Zero, "Rays");
        rays.Color = colour with { W = 0.7f };
        Spin(rays.GameObject);
        Ui.Picture(burst, ScreenArt.GlowPath, new Vector2(420, 420), Vector2.Zero, "Glow").Color = colour with
        {
            W = 0.75f,
        };
        return burst;
    }
}
