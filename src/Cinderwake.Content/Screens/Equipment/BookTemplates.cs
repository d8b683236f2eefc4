/*
 * Builds three object trees in code: the collection book, the window with its bonus levels and the
 * page for one equipment. Each public method stands on its own: it creates a root with a view
 * component, adds the children, stores in the view's fields the nodes that view will drive, and
 * returns the root. Texts made from an empty string are blanks for the view to fill. BuildBook
 * splits its work over private helpers that share the panel and the view. Preview must run before
 * Lists, because it creates the bag view that Lists completes.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Book;
using Cinderwake.Equipment.Detail;
using Cinderwake.Hall;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>The collection book, its bonus levels and its page for one equipment.</summary>
public static class BookTemplates
{
    private const float Width = 600;
    private const float Height = 1000;
    /// <summary>
    /// Leaves (600 - 560) / 2 = 20 free at each side of the book's panel; the cell sizes in Lists
    /// are derived from it too.
    /// </summary>
    private const float ListWidth = 560;
    private const float Gap = 12;
    /// <summary>
    /// Row count of the levels window, used for the loop and both text arrays. The last row starts
    /// 124 + 5 * 64 = 444 below the top and ends at 500, while the progress bar starts at 720 - 90
    /// - 32 = 598. A seventh row would still fit; an eighth would end at 628 and run into the bar.
    /// </summary>
    private const int Levels = 6;

    /// <summary>
    /// The blocks are placed by fixed offsets from the panel's top: the preview covers 76 to 436,
    /// the collection row 446 to 494, and the tabs start at 500. Lists hangs from the bottom edge
    /// instead. A change in one block's height therefore means moving its neighbours by hand.
    /// </summary>
    public static GameObject BuildBook()
    {
        var (root, view, panel, _, close) = Ui.Popup<TuJianBhvr>(
            "tujian",
            ViewName.TuJian,
            new Vector2(Width, Height),
            Ui.T("Equip_Book"),
            KitPalette.Gold,
            offset: new Vector2(0, -20),
            dim: 0.84f
        );
        view.CloseButton = close;
        var bag = Preview(panel, view);
        Collection(panel, view);
        // Has to follow Preview: the mode and reset buttons lie over the preview's area, and later
        // children are drawn on top. Built earlier, they would disappear behind the stage.
        Modes(panel, view);
        // Build returns the toggles and not the row that holds them, so the row is reached through
        // the first toggle's parent. This needs at least one entry in GearTabs.
        view.GroupToggles = EquipTabRow.Build(panel, EquipTabRow.GearTabs, 104, 72, "Groups");
        ((RectTransform)view.GroupToggles[0].Transform.Parent!).Pin(0.5f, 1, 0, -500);
        // Read from the same GearTabs as the toggles, so that a toggle and its type can be matched
        // by index.
        view.GroupTypes = [.. EquipTabRow.GearTabs.Select(t => t.Type)];
        Lists(panel, bag);
        view.BagView = bag;
        return root;
    }

    /// <summary>
    /// Returns the bag view with its preview fields set but without its two scroll lists, which the
    /// caller has to add through Lists.
    /// </summary>
    private static TuJianBagView Preview(RectTransform panel, TuJianBhvr view)
    {
        var stage = Kit.Kit.Panel(panel, ListWidth, 360, dark: true, name: "Preview").Pin(0.5f, 1, 0, -76);
        var bag = stage.Add<TuJianBagView>();
        // The 560 by 360 stage less a border of 6 on each side gives 548 by 348, the same border
        // that Fill(6) asks for.
        var picture = KitLayout.Node("Picture", stage, ListWidth - 12, 348).Fill(6);
        var image = picture.Add<RawImage>();
        // Lets the picture receive pointer input, which a purely decorative image would not need.
        image.RaycastTarget = true;
        picture.Add<Role3DUIOperate>().IsEquipRole3D = false;
        view.Role3DPicture = picture.Add<CameraPicture>();
        bag.m_Role3D = Floor(stage, "m_Role3D", KitPalette.Cyan);
        bag.m_Equip3D = Floor(stage, "m_Equip3D", KitPalette.Gold);
        var icon = Ui.Picture(stage.GameObject, null, new Vector2(200, 200), new Vector2(0, 20), "m_EquipImage");
        icon.PreserveAspect = true;
        var fitter = icon.GameObject.AddComponent<EquipIconSizeFitter>();
        fitter.m_IsInitLarge = false;
        bag.m_EquipImage = fitter;
        // The flat icon shares the stage with the camera picture and starts hidden, so at first
        // the camera picture has the place to itself.
        icon.GameObject.SetActive(false);
        bag.m_EquipmentNameText = Kit.Kit.Title(stage, "", 28, KitPalette.Gold, ListWidth - 40, 40);
        bag.m_EquipmentNameText.Rect().Pin(0.5f, 0, 0, 14);
        return bag;
    }

    // A glowing floor line under the preview, lit for the mode it names.
    private static GameObject Floor(RectTransform stage, string name, Vector4 colour)
    {
        // Both floor lines get the same place, 58 above the stage's lower edge, and differ only in
        // name and colour. The glow is a plain white strip, 4 high, tinted at 0.7 alpha.
        var floor = Kit.Kit.Picture(stage, "white", 240, 4, KitPalette.WithAlpha(colour, 0.7f), name).Rect();
        floor.Pin(0.5f, 0, 0, 58);
        return floor.GameObject;
    }

    private static void Collection(RectTransform panel, TuJianBhvr view)
    {
        // Across the row's 560 the caption takes 0 to 110, the bar 110 to 360 and the button 410
        // to 560. The button is 64 high in a row of 48, so it stands out by 8 above and below.
        var row = KitLayout.Node("Collection", panel, ListWidth, 48).Pin(0.5f, 1, 0, -446);
        Kit.Kit.Label(row, Ui.T("Book_Collected"), 21, KitPalette.Dim, TextAnchor.MiddleLeft, 110, 40)
            .Rect()
            .Pin(0, 0.5f);
        var bar = KitLayout.Node("CollectionSlider", row, 250, 28).Pin(0, 0.5f, 110);
        (view.CollectionSlider, view.CollectionText) = EquipWidgetTemplates.ProgressBar(bar, KitPalette.Gold, 20);
        view.RuleButton = Ui.Button(
            row.GameObject,
            Ui.T("Book_Levels"),
            ButtonStyle.Gold,
            new Vector2(150, 64),
            Vector2.Zero,
            "RuleButton"
        ).Button;
        view.RuleButton.Rect().Pin(1, 0.5f);
    }

    private static void Modes(RectTransform panel, TuJianBhvr view)
    {
        var size = new Vector2(150, 64);
        // The offset passed here is only provisional for these two buttons, since the Pin calls
        // below set their final place.
        Button Mode(string key, string name, ButtonStyle style, float x) =>
            Ui.Button(panel.GameObject, Ui.T(key), style, size, new Vector2(x, 0), name).Button;
        view.ShowEquipmentButton = Mode("Book_ShowEquip", "ShowEquipmentButton", ButtonStyle.Cyan, 0);
        view.ShowRoleButton = Mode("Book_ShowRole", "ShowRoleButton", ButtonStyle.Cyan, 0);
        view.ShowEquipmentButton.Rect().Pin(0, 1, 34, -88);
        // Same spot as ShowEquipmentButton, so the pair works as one switch: the view has to show
        // one and hide the other.
        view.ShowRoleButton.Rect().Pin(0, 1, 34, -88);
        // Holds both forms of the reset button, so hiding this one node removes them together.
        var reset = KitLayout.Node("ResetRoot", panel, size.X, size.Y).Pin(1, 1, -34, -88);
        view.ResetRoot = reset.GameObject;
        view.ResetRoleButton = Ui.Button(
            reset.GameObject,
            Ui.T("Book_Reset"),
            ButtonStyle.Steel,
            size,
            Vector2.Zero,
            "ResetRoleButton"
        ).Button;
        // A dimmed twin lying exactly over the working reset button. It cannot be pressed, and it
        // is stored as a GameObject because the view only needs to show or hide it.
        var idle = Ui.Button(
            reset.GameObject,
            Ui.T("Book_Reset"),
            ButtonStyle.Steel,
            size,
            Vector2.Zero,
            "ResetDisableButton"
        );
        idle.Button.Interactable = false;
        idle.Label.Color = KitPalette.Dim;
        view.ResetDisableButton = idle.Button.GameObject;
    }

    private static void Lists(RectTransform panel, TuJianBagView bag)
    {
        var root = Kit.Kit.Panel(panel, ListWidth + 16, 412, dark: true, name: "Lists").Pin(0.5f, 0, 0, 18);
        // The room for cells is the list width less 16, shared out after the gaps: (560 - 16 - 3 *
        // 12) / 4 = 127 for four columns and (560 - 16 - 2 * 12) / 3 = 173.3 for three.
        var small = (ListWidth - 16 - 3 * Gap) / 4;
        var wide = (ListWidth - 16 - 2 * Gap) / 3;
        // The callback builds one cell inside the object the list hands it. The cell size is given
        // twice, for the cell's graphics and for the list's grid, and both must agree or the cells
        // overlap or drift apart.
        bag.mSmallScrollRect = Ui.List(
            root.GameObject,
            new Vector2(ListWidth, 400),
            Vector2.Zero,
            go => Cell(go, new Vector2(small, small)),
            new Vector2(small, small),
            4,
            Gap,
            "mSmallScrollRect"
        );
        // Covers the same area as the small list, so the two are alternatives. Its cells are wide
        // instead of square, 173.3 by 114.3.
        bag.m_BigScrollRect = Ui.List(
            root.GameObject,
            new Vector2(ListWidth, 400),
            Vector2.Zero,
            go => Cell(go, new Vector2(wide, small * 0.9f)),
            new Vector2(wide, small * 0.9f),
            3,
            Gap,
            "m_BigScrollRect"
        );
    }

    /// <summary>
    /// Creates the markers for all states at once: the lock veil, the check and the selection
    /// frame. None is hidden here; the view gets them as GameObjects and must switch them to suit
    /// the entry it shows.
    /// </summary>
    private static TuJianItemView Cell(GameObject parent, Vector2 size)
    {
        var go = Ui.Child(parent, nameof(TuJianItemView));
        Ui.Place(go, size, Vector2.Zero);
        var rect = Ui.Rect(go);
        var cell = go.AddComponent<TuJianItemView>();
        Kit.Kit.Picture(rect, "frame_fill", size.X, size.Y, KitPalette.Raised, "Bg").Rect().Fill();
        // The frame sits on the cell's own object, beside the button that uses it as target
        // graphic, and takes raycasts so that the whole cell can be tapped. Sliced drawing keeps
        // the border's thickness when the frame is stretched to a wide cell.
        var quality = go.AddComponent<Image>();
        quality.Sprite = ScreenArt.Get(ScreenArt.FramePath(0));
        quality.Type = ImageType.Sliced;
        quality.RaycastTarget = true;
        cell.m_Quality = quality;
        cell.m_Click = go.AddComponent<Button>();
        cell.m_Click.TargetGraphic = quality;
        // The shorter side decides, so the icon fits both shapes: 127 * 0.66 = 83.8 in a square
        // cell, 114.3 * 0.66 = 75.4 in a wide one.
        var iconSize = MathF.Min(size.X, size.Y) * 0.66f;
        cell.m_Icon = Ui.Picture(go, null, new Vector2(iconSize, iconSize), new Vector2(0, 4), "m_Icon");
        cell.m_Icon.PreserveAspect = true;
        var locked = Kit
            .Kit.Picture(rect, "frame_fill", size.X, size.Y, KitPalette.WithAlpha(KitPalette.Ink, 0.55f), "m_Lock")
            .Rect()
            .Fill();
        Kit.Kit.Icon(locked, "lock", 30).Rect().Pin(0, 0, 8, 8);
        cell.m_Lock = locked.GameObject;
        // Stands in the same corner as the lock, since an entry is either locked or collected.
        var got = Kit.Kit.Icon(rect, "check", 26);
        got.Color = KitPalette.Green;
        got.Rect().Pin(0, 0, 8, 8);
        got.GameObject.Name = "m_Unlock";
        cell.m_Unlock = got.GameObject;
        // Larger than the cell by 8 and filled with an inset of -4, so the selection frame runs 4
        // outside each edge.
        var select = Kit
            .Kit.Picture(rect, "frame", size.X + 8, size.Y + 8, KitPalette.Cyan, "m_Select")
            .Rect()
            .Fill(-4);
        cell.m_Select = select.GameObject;
        // A second, smaller button in the top right corner. It needs its own raycast target,
        // created after the frame, so that a tap there reaches m_Look and not m_Click.
        var look = Kit.Kit.Picture(rect, "chip", 48, 40, KitPalette.Steel, "m_Look");
        look.RaycastTarget = true;
        look.Rect().Pin(1, 1, -4, -4);
        Kit.Kit.Label(look.Transform, "i", 24, KitPalette.Text, TextAnchor.MiddleCenter, 48, 40, true).Rect().Fill();
        cell.m_Look = look.Rect().Add<Button>();
        cell.m_Look.TargetGraphic = look;
        return cell;
    }

    /// <summary>
    /// Lays out one row per level below two headings. Headings and columns use the same offsets,
    /// -110 and 110 from the centre, and have to move together. Row i puts its texts at index i of
    /// both arrays.
    /// </summary>
    public static GameObject BuildLevels()
    {
        var (root, view, panel, _, close) = Ui.Popup<TuJianCollectionBhvr>(
            "tujianjindu",
            ViewName.TuJianCollection,
            new Vector2(520, 720),
            Ui.T("Book_Levels"),
            KitPalette.Gold,
            dim: 0.8f
        );
        view.CloseButton = close;
        view.ActiveColor = KitPalette.Gold;
        view.IdleColor = new Vector4(0, 0, 0, 1);
        Kit.Kit.Label(panel, Ui.T("Book_Need"), 21, KitPalette.Dim, TextAnchor.MiddleCenter, 200, 36)
            .Rect()
            .Pin(0.5f, 1, -110, -84);
        Kit.Kit.Label(panel, Ui.T("Book_GoldUp"), 21, KitPalette.Dim, TextAnchor.MiddleCenter, 200, 36)
            .Rect()
            .Pin(0.5f, 1, 110, -84);
        var counts = new Text[Levels];
        var additions = new Text[Levels];
        for (var i = 0; i < Levels; i++)
        {
            var row = Kit
                .Kit.Picture(panel, "row", 460, 56, name: "Level" + (i + 1))
                .Rect()
                .Pin(0.5f, 1, 0, -124 - i * 64);
            counts[i] = Kit.Kit.Label(row, "", 24, KitPalette.Text, TextAnchor.MiddleCenter, 200, 44, true);
            counts[i].Rect().Pin(0.5f, 0.5f, -110);
            additions[i] = Kit.Kit.Label(row, "", 24, KitPalette.Text, TextAnchor.MiddleCenter, 200, 44, true);
            additions[i].Rect().Pin(0.5f, 0.5f, 110);
        }
        view.CollectionCountTexts = counts;
        view.AdditionTexts = additions;
        var bar = KitLayout.Node("CollectionSlider", panel, 440, 32).Pin(0.5f, 0, 0, 90);
        (view.CollectionSlider, view.CollectionSliderText) = EquipWidgetTemplates.ProgressBar(bar, KitPalette.Gold, 20);
        view.CollectionAdditionText = Kit.Kit.Label(
            panel,
            "",
            24,
            KitPalette.Green,
            TextAnchor.MiddleCenter,
            460,
            40,
            true
        );
        view.CollectionAdditionText.Rect().Pin(0.5f, 0, 0, 34);
        return root;
    }

    public static GameObject BuildPage()
    {
        var (root, view) = Ui.Window<TuJianEquipBhvr>("tujianEquip", ViewName.TuJianEquip, ViewLayer.Popup);
        Ui.Dim(root, 0.8f);
        var panel = Ui.Panel(root, 560, 900, new Vector2(0, -30));
        Ui.Animate(root, panel);
        // The group is on the panel and not on the root, so fading it leaves the dim backdrop as
        // it is.
        view.RootGroup = panel.Add<CanvasGroup>();
        // The title starts blank and is kept as NameText, so the equipment's name becomes the
        // window's title.
        view.NameText = Ui.TitleBar(panel, "", KitPalette.Purple);
        view.CloseButton = Ui.CloseButton(panel);
        RectTransform frame;
        (frame, view.QualityImage, view.IconImage, view.LevelText) = EquipWidgetTemplates.IconFrame(
            panel,
            150,
            130,
            "IconImage"
        );
        frame.Pin(0, 1, 28, -90);
        // Left edge of the column beside the icon: the frame covers 28 to 178, which leaves 22
        // between them.
        const float x = 200;
        // Quality and slot share the first line ("Primary weapon" needs the room); the kind sits beside the stars.
        view.QualityText = Kit.Kit.Label(panel, "", 24, KitPalette.Purple, TextAnchor.MiddleLeft, 112, 36, true);
        view.QualityText.Wrap = false;
        view.QualityText.Rect().Pin(0, 1, x, -94);
        view.EquipTypeText = Kit.Kit.Label(panel, "", 24, KitPalette.Text, TextAnchor.MiddleLeft, 220, 36, true);
        view.EquipTypeText.Wrap = false;
        // The quality text ends at 200 + 112 = 312 and this one runs from 328 to 548, inside the
        // panel's 560. With wrapping off, a long name stays on its line.
        view.EquipTypeText.Rect().Pin(0, 1, x + 128, -94);
        view.SubTypeText = Kit.Kit.Label(panel, "", 21, KitPalette.Cyan, TextAnchor.MiddleLeft, 190, 36, true);
        view.SubTypeText.Wrap = false;
        view.SubTypeText.Rect().Pin(0, 1, x + 158, -135);
        view.EquipStar = EquipWidgetTemplates.Stars(panel, 26);
        view.EquipStar.Rect().Pin(0, 1, x, -140);
        var tip = Kit.Kit.Label(panel, Ui.T("Book_MagicTip"), 19, KitPalette.Dim, TextAnchor.MiddleLeft, 332, 30);
        tip.Rect().Pin(0, 1, x, -182);
        view.MagicTip = tip.GameObject;
        // The combat power and the base properties, or fewer properties and the two magic rows.
        var rows = new EquipDetailBasePropertyItemView[7];
        // Rows of 44 every 46: the seventh starts at 270 + 6 * 46 = 546 and ends at 590, just
        // above the heading at 600. One more row would cover that heading.
        for (var i = 0; i < rows.Length; i++)
        {
            var row = Kit
                .Kit.Picture(panel, "row", 500, 44, name: "BaseProperty" + i)
                .Rect()
                .Pin(0.5f, 1, 0, -270 - i * 46);
            rows[i] = EquipDetailColumnTemplate.PropertyRow(row, 22, 24);
        }
        view.BasePropertyRows = rows;
        Kit.Kit.Label(panel, Ui.T("Book_Ways"), 22, KitPalette.Gold, TextAnchor.MiddleLeft, 500, 36, true)
            .Rect()
            .Pin(0.5f, 1, 0, -600);
        // The three arrays run in parallel: index i holds the text, the button and the lock cover
        // of one way. Node names count from 1, the arrays from 0.
        var texts = new Text[3];
        var buttons = new Button[3];
        var disabled = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var row = Kit
                .Kit.Picture(panel, "row", 500, 70, name: "Way" + (i + 1))
                .Rect()
                .Pin(0.5f, 1, 0, -640 - i * 78);
            texts[i] = Kit.Kit.Label(row, "", 22, KitPalette.Text, TextAnchor.MiddleLeft, 320, 56);
            texts[i].Rect().Pin(0, 0.5f, 16);
            buttons[i] = Ui.Button(
                row.GameObject,
                Ui.T("Book_Go"),
                ButtonStyle.Green,
                new Vector2(130, 64),
                Vector2.Zero,
                "EnterButton" + (i + 1)
            ).Button;
            buttons[i].Rect().Pin(1, 0.5f, -6);
            // A locked way covers its button's face with a lock; a tap goes through to the button, which says when
            // the way opens.
            var cover = Kit.Kit.Picture(row, "button_steel", 130, 64, name: "DisableEnterRoot" + (i + 1));
            cover.RaycastTarget = false;
            var off = cover.Rect().Pin(1, 0.5f, -6);
            Kit.Kit.Icon(off, "lock", 32).Rect().Pin(0.5f, 0.5f, 0, 2);
            // Ways start out open; the view switches the cover on for a locked one.
            off.GameObject.SetActive(false);
            disabled[i] = off.GameObject;
        }
        view.WayTexts = texts;
        view.EnterButtons = buttons;
        view.DisableEnterRoots = disabled;
        return root;
    }
}
