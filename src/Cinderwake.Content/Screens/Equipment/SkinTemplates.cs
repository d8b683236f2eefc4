/*
 * Builds the node trees of three skin windows and binds their controls to the view behaviours.
 * BuildDetail and BuildReward both start from BuildHeader, which makes the dimmed panel, title,
 * icon frame and kind line and returns them in a Header for each to copy onto its view.
 * BuildTotals sets up its own panel, without an item icon. Positions are hand-computed offsets, so
 * moving one block means checking the blocks below it.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Skins;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>The skin detail, bonus totals and skin reward windows.</summary>
public static class SkinTemplates
{
    private const float Width = 540;
    private static readonly Vector2 ActionSize = new(240, 84);

    /// <summary>
    /// Carries the parts from BuildHeader to its callers, whose views are different types and take
    /// the parts one by one. QualityIcon is the border image around the icon, not a separate
    /// picture.
    /// </summary>
    private sealed record Header(
        RectTransform Panel,
        Text Name,
        EquipIconSizeFitter Icon,
        GameObject Worn,
        Text Quality,
        Text Type,
        Image QualityIcon
    );

    /// <summary>
    /// The frame starts 88 below the panel's top and is 220 high, so it ends at 308; the kind line
    /// runs from 322 to 362, and callers put their own content below that. Both callers pass an
    /// empty title, because they bind the returned title label as the view's NameText.
    /// </summary>
    private static Header BuildHeader(GameObject root, float height, string title)
    {
        Ui.Dim(root, 0.78f);
        var panel = Ui.Panel(root, Width, height);
        Ui.Animate(root, panel);
        var name = Ui.TitleBar(panel, title, KitPalette.Purple);
        var frame = Kit.Kit.Picture(panel, "frame_fill", 220, 220, KitPalette.Raised, "IconFrame").Rect();
        frame.Pin(0.5f, 1, 0, -88);
        var quality = frame.Add<Image>();
        quality.Sprite = ScreenArt.Get(ScreenArt.FramePath(0));
        quality.Type = ImageType.Sliced;
        var iconImage = Ui.Picture(frame.GameObject, null, new Vector2(150, 150), Vector2.Zero, "Icon");
        iconImage.PreserveAspect = true;
        var icon = iconImage.GameObject.AddComponent<EquipIconSizeFitter>();
        // WeaponCardTemplate.Build sets this flag to true for its 250 icon; the icon here is 150.
        icon.m_IsInitLarge = false;
        var worn = EquipWidgetTemplates.WornTag(frame, "IsCurEquip");
        var line = KitLayout.Node("Kinds", panel, Width - 40, 40).Pin(0.5f, 1, 0, -322);
        var qualityText = Kit.Kit.Label(line, "", 24, KitPalette.Purple, TextAnchor.MiddleRight, 200, 40, true);
        // Two 200-wide labels sit at -110 and 110 from the middle. Quality is right-aligned and
        // ends at -10, type is left-aligned and starts at 10, so they read as one line with a gap
        // of 20.
        qualityText.Rect().Pin(0.5f, 0.5f, -110);
        var typeText = Kit.Kit.Label(line, "", 24, KitPalette.Text, TextAnchor.MiddleLeft, 200, 40, true);
        typeText.Rect().Pin(0.5f, 0.5f, 110);
        return new Header(panel, name, icon, worn, qualityText, typeText, quality);
    }

    public static GameObject BuildDetail()
    {
        var (root, view) = Ui.Window<EquipSkinDetailBhvr>("equipzhuangshi", ViewName.EquipSkin, ViewLayer.Popup);
        const float height = 760;
        var header = BuildHeader(root, height, "");
        view.CloseButton = Ui.CloseButton(header.Panel);
        view.NameText = header.Name;
        view.Icon = header.Icon;
        view.IsCurEquip = header.Worn;
        view.QualityText = header.Quality;
        view.EquipTypeText = header.Type;
        view.QualityIcon = header.QualityIcon;
        var bar = KitLayout.Node("Fragments", header.Panel, 380, 32).Pin(0.5f, 1, 0, -376);
        (view.FragmentSlider, view.FragmentText) = EquipWidgetTemplates.ProgressBar(bar, KitPalette.Purple, 21);
        (view.ExpAdd, view.ExpAddText) = Bonus(header.Panel, "ExpAdd", "exp", "Equip_SkinExp", 0);
        (view.GoldAdd, view.GoldAddText) = Bonus(header.Panel, "GoldAdd", "coin", "Equip_SkinGold", 1);
        (view.SkillAdd, view.SkillAddText) = Bonus(header.Panel, "SkillAdd", "star", "Equip_SkinSkill", 2);
        // Counted from the panel's centre: -760 / 2 + 66 = -314, or 66 above the bottom edge.
        var y = -height / 2 + 66;
        view.EquipButton = Ui.Button(
            header.Panel.GameObject,
            Ui.T("Equip_Wear"),
            ButtonStyle.Ember,
            ActionSize,
            new Vector2(0, y),
            "EquipButton"
        ).Button;
        view.UnequipButton = Ui.Button(
            header.Panel.GameObject,
            Ui.T("Equip_TakeOff"),
            ButtonStyle.Steel,
            ActionSize,
            new Vector2(0, y),
            "UnequipButton"
        ).Button;
        // Wear and take off share one place; the window shows the one that applies.
        view.UnequipButton.GameObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// The index sets the row's place: 0, 1 and 2 give -424, -484 and -544, so the 52-high rows
    /// have gaps of 8. The last ends 596 below the panel's top, and the action buttons begin at
    /// 652; a fourth row would end at 656 and run into them. The row object is returned too, so the
    /// view holds the whole row and not just its number.
    /// </summary>
    private static (GameObject Row, Text Value) Bonus(
        RectTransform panel,
        string name,
        string icon,
        string key,
        int index
    )
    {
        var row = Kit.Kit.Picture(panel, "row", Width - 60, 52, name: name).Rect().Pin(0.5f, 1, 0, -424 - index * 60);
        Kit.Kit.Icon(row, icon, 40).Rect().Pin(0, 0.5f, 10);
        Kit.Kit.Label(row, Ui.T(key), 22, KitPalette.Dim, TextAnchor.MiddleLeft, 220, 40).Rect().Pin(0, 0.5f, 60);
        var value = Kit.Kit.Label(row, "", 24, KitPalette.Green, TextAnchor.MiddleRight, 140, 40, true);
        value.Rect().Pin(1, 0.5f, -16);
        return (row.GameObject, value);
    }

    public static GameObject BuildTotals()
    {
        var (root, view) = Ui.Window<FashionAdditionBhvr>(
            "shizhuangshuxing",
            ViewName.FashionAddition,
            ViewLayer.Popup
        );
        Ui.Dim(root, 0.78f);
        var panel = Ui.Panel(root, Width, 420);
        Ui.Animate(root, panel);
        Ui.TitleBar(panel, Ui.T("Equip_SkinBonus"), KitPalette.Purple);
        view.CloseButton = Ui.CloseButton(panel);
        (view.ExpImage, view.ExpAddText) = Total(panel, "exp", "Equip_SkinExp", 0);
        (view.GoldImage, view.GoldAddText) = Total(panel, "coin", "Equip_SkinGold", 1);
        (view.SkillImage, view.SkillAddText) = Total(panel, "star", "Equip_SkinSkill", 2);
        return root;
    }

    /// <summary>
    /// Rows hang at 110, 190 and 270 and are 64 high, so the last ends at 334 in the 420 panel.
    /// Unlike Bonus, this returns the icon image instead of the row object.
    /// </summary>
    private static (Image Icon, Text Value) Total(RectTransform panel, string icon, string key, int index)
    {
        var row = Kit.Kit.Picture(panel, "row", Width - 60, 64, name: key).Rect().Pin(0.5f, 1, 0, -110 - index * 80);
        var image = Kit.Kit.Icon(row, icon, 48);
        image.Rect().Pin(0, 0.5f, 10);
        Kit.Kit.Label(row, Ui.T(key), 24, KitPalette.Text, TextAnchor.MiddleLeft, 220, 44).Rect().Pin(0, 0.5f, 70);
        var value = Kit.Kit.Title(row, "", 28, KitPalette.Green, 160, 44);
        value.Alignment = TextAnchor.MiddleRight;
        value.Rect().Pin(1, 0.5f, -16);
        return (image, value);
    }

    public static GameObject BuildReward()
    {
        var (root, view) = Ui.Window<SkinRewardBhvr>("zhuangshireward", ViewName.SkinReward, ViewLayer.Popup);
        var header = BuildHeader(root, 520, "");
        // Pinned to the bottom edge, so it moves with the panel height while the header parts hang
        // from the top. At 520 it starts 424 down, 62 clear of the kind line.
        Kit.Kit.Label(
                header.Panel,
                Ui.T("Equip_SkinReward"),
                22,
                KitPalette.Gold,
                TextAnchor.MiddleCenter,
                Width - 40,
                36,
                true
            )
            .Rect()
            .Pin(0.5f, 0, 0, 60);
        view.CloseButton = Ui.CloseButton(header.Panel);
        view.NameText = header.Name;
        view.Icon = header.Icon;
        view.IsCurEquip = header.Worn;
        view.QualityText = header.Quality;
        view.EquipTypeText = header.Type;
        view.QualityIcon = header.QualityIcon;
        return root;
    }
}
