using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Bag;
using Cinderwake.Equipment.Slots;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>The shared equipment widgets: grade stars, progress bars, bag cells and worn slots.</summary>
public static class EquipWidgetTemplates
{
    private const int StarsPerRow = 5;

    /// <summary>Three rows of five stars drawn over each other, gold, orange and red, over a dim row.</summary>
    public static EquipStarView Stars(Transform parent, float star)
    {
        var width = star * StarsPerRow;
        var root = KitLayout.Node(nameof(EquipStarView), parent, width, star);
        var bg = StarRow(root, star, KitPalette.WithAlpha(KitPalette.Ink, 0.75f), "m_Bg");
        var view = root.Add<EquipStarView>();
        view.m_Bg = bg.GameObject;
        view.m_Lv1Slider = StarSlider(root, star, KitPalette.Gold, "m_Lv1Slider");
        view.m_Lv2Slider = StarSlider(root, star, KitPalette.Quality(4), "m_Lv2Slider");
        view.m_Lv3Slider = StarSlider(root, star, KitPalette.Red, "m_Lv3Slider");
        return view;
    }

    /// <summary>
    /// A grade as single stars, the first <c>grades</c> shown: five gold, then five orange and five red laid over
    /// them, so a grade reads as it does on the three rows of sliders.
    /// </summary>
    public static EquipStarView2 SingleStars(Transform parent, float star)
    {
        var root = KitLayout.Node(nameof(EquipStarView2), parent, star * StarsPerRow, star);
        var view = root.Add<EquipStarView2>();
        Vector4[] tiers = [KitPalette.Gold, KitPalette.Quality(4), KitPalette.Red];
        var stars = new GameObject[tiers.Length * StarsPerRow];
        for (var i = 0; i < stars.Length; i++)
        {
            var icon = Kit.Kit.Icon(root, "star", star);
            icon.Color = tiers[i / StarsPerRow];
            icon.Rect().Pin(0, 0.5f, i % StarsPerRow * star);
            icon.GameObject.Name = "star" + i;
            stars[i] = icon.GameObject;
        }
        view.m_GroupStar = stars;
        return view;
    }

    private static RectTransform StarRow(Transform parent, float star, Vector4 colour, string name)
    {
        var row = KitLayout.Node(name, parent, star * StarsPerRow, star).Pin(0, 0.5f);
        for (var i = 0; i < StarsPerRow; i++)
        {
            var icon = Kit.Kit.Icon(row, "star", star);
            icon.Color = colour;
            icon.Rect().Pin(0, 0.5f, i * star);
        }
        return row;
    }

    private static Slider StarSlider(RectTransform root, float star, Vector4 colour, string name)
    {
        var area = KitLayout.Node(name, root, star * StarsPerRow, star).Fill();
        var slider = area.Add<Slider>();
        slider.Interactable = false;
        var fill = KitLayout.Node("fill", area, 10, 10).Fill();
        fill.Add<RectMask>().ShowMaskGraphic = false;
        StarRow(fill, star, colour, "stars");
        slider.FillRect = fill;
        return slider;
    }

    /// <summary>An animator on game time with one clip, optionally replayed each time its object is switched on.</summary>
    public static UiAnimator Animated(RectTransform rect, UiClip clip, bool playOnEnable = false)
    {
        var animator = rect.Add<UiAnimator>();
        animator.UnscaledTime = false;
        animator.AddClip(clip);
        if (!playOnEnable)
            return animator;
        animator.PlayOnEnable = true;
        animator.DefaultClip = clip.Name;
        return animator;
    }

    /// <summary>A read-only progress bar of the given colour with its count written over it.</summary>
    public static (Slider Slider, Text Text) ProgressBar(RectTransform bar, Vector4 colour, float textSize)
    {
        var (width, height) = (bar.SizeDelta.X, bar.SizeDelta.Y);
        Kit.Kit.Picture(bar, "chip", width, height, KitPalette.Ink, "Back").Rect().Fill();
        var slider = bar.Add<Slider>();
        slider.Interactable = false;
        var fill = KitLayout.Node("Fill", bar, width, height).Fill();
        fill.Add<RectMask>().ShowMaskGraphic = false;
        // The bright pill takes the tint; the dark chip would turn any colour into near black.
        Kit.Kit.Picture(fill, "pill", width, height, colour, "Bar").Rect().Pin(0, 0.5f);
        slider.FillRect = fill;
        var text = Kit.Kit.Label(bar, "", textSize, KitPalette.Text, TextAnchor.MiddleCenter, width, height, true);
        text.OutlineWidth = 2;
        text.OutlineColor = KitPalette.Outline;
        text.Rect().Fill();
        return (slider, text);
    }

    /// <summary>A framed icon with its quality frame and the strengthen level in its lower right corner.</summary>
    public static (RectTransform Frame, Image Quality, EquipIconSizeFitter Icon, Text Level) IconFrame(
        RectTransform parent,
        float size,
        float iconSize,
        string iconName
    )
    {
        var frame = Kit.Kit.Picture(parent, "frame_fill", size, size, KitPalette.Raised, "IconFrame").Rect();
        var quality = frame.Add<Image>();
        quality.Sprite = ScreenArt.Get(ScreenArt.FramePath(0));
        quality.Type = ImageType.Sliced;
        var icon = Ui.Picture(frame.GameObject, null, new Vector2(iconSize, iconSize), Vector2.Zero, iconName);
        icon.PreserveAspect = true;
        var level = Kit.Kit.Label(frame, "", 21, KitPalette.Text, TextAnchor.LowerRight, size - 30, 30, true);
        level.OutlineWidth = 2;
        level.OutlineColor = KitPalette.Outline;
        level.Rect().Pin(1, 0, -8, 6);
        return (frame, quality, icon.GameObject.AddComponent<EquipIconSizeFitter>(), level);
    }

    /// <summary>The green worn tag over a framed icon's upper left corner.</summary>
    public static GameObject WornTag(RectTransform frame, string name)
    {
        var tag = Kit.Kit.Picture(frame, "chip", 96, 30, KitPalette.Green, name).Rect().Pin(0, 1, -6, 10);
        var label = Kit.Kit.Label(tag, Ui.T("Equip_Worn"), 19, KitPalette.Text, TextAnchor.MiddleCenter, 96, 30, true);
        label.Rect().Fill();
        // The chip grows with its word ("Equipped" is wider than the Chinese), keeping its left end in place.
        tag.SetSize(new Vector2(MathF.Max(96, label.PreferredWidth + 24), 30));
        return tag.GameObject;
    }

    /// <summary>
    /// The ground every bag cell stands on: the raised backing, the quality frame over the whole cell, and the button
    /// that frame lights when pressed.
    /// </summary>
    static (GameObject Bg, Image Quality, Button Button) CellFrame(GameObject go, RectTransform rect, Vector2 size)
    {
        var bg = Kit.Kit.Picture(rect, "frame_fill", size.X, size.Y, KitPalette.Raised, "m_Bg");
        bg.Rect().Fill();
        var (quality, button) = QualityButton(go);
        return (bg.GameObject, quality, button);
    }

    /// <summary>The quality frame laid over a whole cell or slot, and the button it lights when pressed.</summary>
    static (Image Quality, Button Button) QualityButton(GameObject go)
    {
        var quality = go.AddComponent<Image>();
        quality.Sprite = ScreenArt.Get(ScreenArt.FramePath(0));
        quality.Type = ImageType.Sliced;
        quality.RaycastTarget = true;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = quality;
        return (quality, button);
    }

    /// <summary>A bag cell: quality frame, icon, grade, stars and the new, stronger, kept and new-fragment marks.</summary>
    public static EquipBagItemView BagCell(GameObject parent, Vector2 size)
    {
        var go = Ui.Child(parent, nameof(EquipBagItemView));
        Ui.Place(go, size, Vector2.Zero);
        var rect = Ui.Rect(go);
        var cell = go.AddComponent<EquipBagItemView>();
        (cell.m_Bg, cell.mQuality, cell.mButton) = CellFrame(go, rect, size);
        var (iconBox, iconAt) = IconBand(size);
        cell.mImage = Ui.Picture(go, null, iconBox, iconAt, "mImage");
        cell.mImage.PreserveAspect = true;
        cell.mGradsText = Grade(rect, size.X);
        cell.mCount = Kit.Kit.Label(rect, "", 19, KitPalette.Text, TextAnchor.MiddleRight, size.X - 12, 26, true);
        cell.mCount.Rect().Pin(1, 1, -6, -4);
        var stars = Stars(rect, MathF.Min(18, (size.X - 16) / 5));
        stars.Rect().Pin(0.5f, 0, 0, 8);
        cell.mEquipStarView = stars;
        cell.mIsNewTag = Badge(rect, Ui.T("Hall_New"), KitPalette.Red, "mIsNewTag").GameObject;
        cell.m_IsHigher = Arrow(rect, size);
        cell.m_DontBatchTag = Kit.Kit.Icon(rect, "lock", 26).Rect().Pin(0, 0, 6, 30).GameObject;
        cell.m_DontBatchTag.Name = "m_DontBatchTag";
        var select = Kit.Kit.Picture(rect, "frame", size.X + 8, size.Y + 8, KitPalette.Cyan, "mSelect");
        select.Rect().Fill(-4);
        cell.mSelect = select.GameObject;
        var can = Kit.Kit.RedDot(rect);
        can.GameObject.Name = "mIsCanStregnthenTag";
        cell.mIsCanStregnthenTag = can.GameObject;
        return cell;
    }

    /// <summary>
    /// A skin cell: quality frame and icon, the fragment bar along the bottom, the veil and padlock of a skin not yet
    /// complete or not yet opened, and the new and new-fragment marks.
    /// </summary>
    public static EquipBagSkinItemView SkinCell(GameObject parent, Vector2 size)
    {
        var go = Ui.Child(parent, nameof(EquipBagSkinItemView));
        Ui.Place(go, size, Vector2.Zero);
        var rect = Ui.Rect(go);
        var cell = go.AddComponent<EquipBagSkinItemView>();
        (cell.m_Bg, cell.mQuality, cell.mButton) = CellFrame(go, rect, size);
        const float barHeight = 26;
        var iconSize = MathF.Min(size.X * 0.8f, size.Y - barHeight - 20);
        cell.mImage = Ui.Picture(go, null, new Vector2(iconSize, iconSize), new Vector2(0, barHeight / 2), "mImage");
        cell.mImage.PreserveAspect = true;
        var veil = Kit
            .Kit.Picture(rect, "frame_fill", size.X - 8, size.Y - 8, KitPalette.WithAlpha(KitPalette.Ink, 0.55f))
            .Rect()
            .Fill(4);
        veil.GameObject.Name = "mNoFullRoot1";
        cell.mNoFullRoot1 = veil.GameObject;
        var padlock = Kit.Kit.Icon(rect, "lock", 30).Rect().Pin(0, 1, 10, -10);
        padlock.GameObject.Name = "mNoFullRoot2";
        cell.mNoFullRoot2 = padlock.GameObject;
        var bar = KitLayout.Node("mSlider", rect, size.X - 16, barHeight).Pin(0.5f, 0, 0, 8);
        (cell.mSlider, cell.mSliderText) = ProgressBar(bar, KitPalette.Cyan, 19);
        cell.mSliderText.GameObject.Name = "mSliderText";
        var glow = Kit.Kit.Picture(rect, "frame", size.X + 8, size.Y + 8, KitPalette.Gold, "mIsNewEffect");
        glow.Rect().Fill(-4);
        cell.mIsNewEffect = glow.GameObject;
        var select = Kit.Kit.Picture(rect, "frame", size.X + 8, size.Y + 8, KitPalette.Cyan, "mSelect");
        select.Rect().Fill(-4);
        cell.mSelect = select.GameObject;
        cell.mIsNewTag = Badge(rect, Ui.T("Hall_New"), KitPalette.Red, "mIsNewTag").GameObject;
        var fragments = Kit.Kit.RedDot(rect);
        // Inside the cell's top-right corner, where the new badge would sit: the two never show together.
        fragments.Rect().Pin(1, 1, -16, -16);
        fragments.GameObject.Name = "mRedTag";
        cell.mRedTag = fragments.GameObject;
        cell.mRedTag.SetActive(false);
        return cell;
    }

    private static RectTransform Badge(RectTransform parent, string text, Vector4 colour, string name)
    {
        var badge = Kit.Kit.Picture(parent, "chip", 44, 28, colour, name).Rect();
        badge.Pin(1, 1, 6, 6);
        var label = Kit.Kit.Label(badge, text, 19, KitPalette.Text, TextAnchor.MiddleCenter, 44, 28, true);
        label.Rect().Fill();
        return badge;
    }

    private static GameObject Arrow(RectTransform parent, Vector2 size)
    {
        var root = KitLayout.Node("m_IsHigher", parent, 30, 30).Pin(1, 0, -6, 30);
        var arrow = Kit.Kit.Label(root, "▲", 24, KitPalette.Green, TextAnchor.MiddleCenter, 30, 30, true);
        arrow.OutlineWidth = 2;
        arrow.OutlineColor = KitPalette.Outline;
        arrow.Rect().Fill();
        return root.GameObject;
    }

    // A cell's grade line along its top and its stars along its bottom, each with its inset.
    private const float GradeTop = 2;
    private const float GradeHeight = 28;
    private const float StarsBand = 8 + 18;
    private const float IconGap = 2;

    /// <summary>
    /// The box of a cell's picture and its centre: the band between the grade line and the stars, so that "Tier 1"
    /// never lies over the picture.
    /// </summary>
    private static (Vector2 Box, Vector2 Centre) IconBand(Vector2 cell)
    {
        var top = cell.Y / 2 - GradeTop - GradeHeight - IconGap;
        var bottom = -cell.Y / 2 + StarsBand + IconGap;
        return (new Vector2(cell.X * 0.8f, top - bottom), new Vector2(0, (top + bottom) / 2));
    }

    private static Text Grade(RectTransform cell, float width)
    {
        var grade = Kit.Kit.Label(cell, "", 19, KitPalette.Text, TextAnchor.MiddleLeft, width - 12, GradeHeight, true);
        grade.OutlineWidth = 2;
        grade.OutlineColor = KitPalette.Outline;
        grade.Rect().Pin(0, 1, 8, -GradeTop);
        return grade;
    }

    /// <summary>The faint outline of a slot's kind, shown while nothing is worn there.</summary>
    static GameObject EmptyOutline(RectTransform frame, string emptyIcon, float size)
    {
        var bg = Kit.Kit.Icon(frame, emptyIcon, size * 0.6f);
        bg.Color = KitPalette.WithAlpha(KitPalette.Dim, 0.35f);
        return bg.GameObject;
    }

    private const float LabelReach = 8;

    /// <summary>A worn slot: the piece in its frame with level, grade stars and the can-strengthen dot.</summary>
    public static CurrentEquipItemView Slot(Transform parent, EquipType type, string emptyIcon, float size)
    {
        var root = KitLayout.Node("CurrentEquipItemView_" + type, parent, size, size + 30);
        var view = root.Add<CurrentEquipItemView>();
        view.EquipType = type;
        var frame = Kit.Kit.Picture(root, "frame_fill", size, size, KitPalette.Raised, "Frame").Rect().Pin(0.5f, 1);
        view.Bg = EmptyOutline(frame, emptyIcon, size);
        (view.QualityImage, view.Button) = QualityButton(frame.GameObject);
        var (iconBox, iconAt) = IconBand(new Vector2(size, size));
        view.Icon = Ui.Picture(frame.GameObject, null, iconBox, iconAt, "Icon");
        view.Icon.PreserveAspect = true;
        view.GradsText = Grade(frame, size);
        view.EquipStar = Stars(frame, MathF.Min(18, (size - 16) / 5));
        view.EquipStar.Rect().Pin(0.5f, 0, 0, 8);
        // The level under the frame reaches a little past its left side, so that "Lv.99" beside a power of four
        // digits keeps to one line.
        view.StrengthenText = Kit.Kit.Label(
            root,
            "",
            20,
            KitPalette.Gold,
            TextAnchor.MiddleLeft,
            size / 2 + LabelReach,
            28,
            true
        );
        view.StrengthenText.Rect().Pin(0, 0, -LabelReach);
        view.AbilityText = Kit.Kit.Label(root, "", 19, KitPalette.Dim, TextAnchor.MiddleRight, size / 2, 28);
        view.AbilityText.Rect().Pin(1, 0);
        var dot = Kit.Kit.RedDot(frame);
        dot.GameObject.Name = "CanStrengthenTag";
        view.CanStrengthenTag = dot.GameObject;
        return view;
    }

    /// <summary>A worn skin slot: the skin's icon on its quality frame, or the faint outline of its kind when empty.</summary>
    public static CurrentEquipSkinItemView SkinSlot(Transform parent, EquipType type, string emptyIcon, float size)
    {
        var root = KitLayout.Node("CurrentEquipSkinItemView_" + type, parent, size, size);
        var view = root.Add<CurrentEquipSkinItemView>();
        view.EquipType = type;
        var frame = Kit.Kit.Picture(root, "frame_fill", size, size, KitPalette.Raised, "Frame").Rect().Fill();
        view.Bg = EmptyOutline(frame, emptyIcon, size);
        (view.QualityImage, view.Button) = QualityButton(frame.GameObject);
        view.Icon = Ui.Picture(frame.GameObject, null, new Vector2(size * 0.78f, size * 0.78f), Vector2.Zero, "Icon");
        view.Icon.PreserveAspect = true;
        return view;
    }
}
