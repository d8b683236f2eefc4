/*
 * Builds the window in which several pieces of equipment are merged into one. Build creates the
 * frame and four alternative input areas in one stage, then the tabs, the bag and the action
 * buttons, and stores each of them in EquipComposeBhvr. Area makes its target and inputs with Slot
 * and adds the clips that pulse the target. Bag makes two scroll lists whose cells come from Cell.
 * The areas start hidden and the slots empty, so the window's view has to choose an area and fill
 * it.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Compose;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>
/// The compose window: the inputs in a row under the glowing result, the count tip, the bag tabs and grid, and the
/// decompose, fill and compose buttons.
/// </summary>
public static class ComposeTemplate
{
    private const float Width = 600;
    private const float Height = 1000;
    private const float ListWidth = 560;
    private const float ListHeight = 336;
    private const float Gap = 12;
    /// <summary>
    /// Three buttons of 176 at a spacing of 196 leave gaps of 20 and span 568 of the panel's 600.
    /// </summary>
    private static readonly Vector2 ActionSize = new(176, 84);

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<EquipComposeBhvr>("mix", ViewName.EquipCompose, ViewLayer.Popup);
        var dim = Ui.Dim(root, 0.8f);
        // Turns the whole backdrop into a second way to close the window; the button needs the dim
        // image as its graphic to be tapped.
        view.BgCloseButton = dim.GameObject.AddComponent<Button>();
        view.BgCloseButton.TargetGraphic = dim;
        var panel = Ui.Panel(root, Width, Height, new Vector2(0, -20));
        Ui.Animate(root, panel);
        Ui.TitleBar(panel, Ui.T("Equip_ComposeTitle"), KitPalette.Ember);
        view.CloseButton = Ui.CloseButton(panel);
        var stage = Kit.Kit.Panel(panel, Width - 40, 300, dark: true, name: "Areas").Pin(0.5f, 1, 0, -76);
        // One area for each pairing of three or four inputs with large or small cells. The cell
        // widths keep each row within the stage's 560: 3 * 150 + 2 * 12 = 474 here, and 4 * 124 +
        // 3 * 12 = 532 for the next.
        view.LargeEquipComposeViewNum3 = Area(stage, 3, new Vector2(150, 112), "LargeEquipComposeViewNum3");
        view.LargeEquipComposeViewNum4 = Area(stage, 4, new Vector2(124, 100), "LargeEquipComposeViewNum4");
        view.SmallEquipComposeViewNum3 = Area(stage, 3, new Vector2(112, 112), "SmallEquipComposeViewNum3");
        view.SmallEquipComposeViewNum4 = Area(stage, 4, new Vector2(108, 108), "SmallEquipComposeViewNum4");
        view.ComposeTipText = Kit.Kit.Label(
            panel,
            "",
            22,
            KitPalette.Gold,
            TextAnchor.MiddleCenter,
            Width - 60,
            36,
            true
        );
        view.ComposeTipText.Rect().Pin(0.5f, 1, 0, -400);
        // The toggles come back without their row, so the row is moved through the parent of the
        // first one; GearTabs must not be empty.
        var tabs = EquipTabRow.Build(panel, EquipTabRow.GearTabs, 104, 72);
        ((RectTransform)tabs[0].Transform.Parent!).Pin(0.5f, 1, 0, -438);
        view.TabToggles = tabs;
        view.TabTypes = [.. EquipTabRow.GearTabs.Select(t => t.Type)];
        view.mEquipComposeBagView = Bag(panel);
        Buttons(panel, view);
        return root;
    }

    /// <summary>
    /// Makes one target at the top, a row of inputs at the bottom and an arrow between. Inputs are
    /// added to the view's list from left to right. The area hides itself at the end, because all
    /// four fill the same stage.
    /// </summary>
    private static EquipComposeView Area(RectTransform stage, int inputs, Vector2 cell, string name)
    {
        var area = KitLayout.Node(name, stage, Width - 40, 300).Fill();
        var view = area.Add<EquipComposeView>();
        var target = Slot(area, cell * 1.15f, "ComposeTargetItem", KitPalette.Gold);
        target.Rect().Pin(0.5f, 1, 0, -20);
        view.ComposeTargetItem = target;
        // The arrow from the inputs up to what they make stands in the room between the two rows.
        var (above, below) = (20 + cell.Y * 1.15f, 300 - 16 - cell.Y);
        // The arrow shrinks to the free room less 4. For cells 112 high the target ends at 20 +
        // 128.8 = 148.8 and the inputs start at 172, so the size is 23.2 - 4 = 19.2; for cells 100
        // high the room is 49 and the cap of 28 applies. Cells of 121 or more would make the size
        // negative.
        var size = MathF.Min(28, below - above - 4);
        var arrow = Kit.Kit.Icon(area, "arrow_up", size);
        arrow.Color = KitPalette.Gold;
        arrow.Rect().Pin(0.5f, 1, 0, -(above + below - size) / 2);
        // Used to centre the row: three cells of 150 are 474 wide, so their centres fall at -237 +
        // 75 = -162, then 0 and 162.
        var rowWidth = inputs * cell.X + (inputs - 1) * Gap;
        for (var i = 0; i < inputs; i++)
        {
            var slot = Slot(area, cell, "Input" + i, KitPalette.Line);
            slot.Rect().Pin(0.5f, 0, -rowWidth / 2 + cell.X / 2 + i * (cell.X + Gap), 16);
            view.mEquipItemList.Add(slot);
        }
        var glow = new AnimationClip(EquipComposeView.ReadyClip) { Loop = true, Length = 1.2f };
        // The track finds its node by name below the area, so this string must stay equal to the
        // name given to the target slot above. The first and last keys are the same, which lets
        // the loop repeat without a jump.
        glow.Track("ComposeTargetItem")
            .Key(0, scale: Vector3.One)
            .Key(0.6f, scale: new Vector3(1.08f, 1.08f, 1))
            .Key(1.2f, scale: Vector3.One);
        // Puts the scale back to one. Without this clip a target whose pulse is cut off halfway
        // would stay enlarged.
        var still = new AnimationClip(EquipComposeView.IdleClip) { Length = 0.1f };
        still.Track("ComposeTargetItem").Key(0, scale: Vector3.One).Key(0.1f, scale: Vector3.One);
        var animation = area.Add<ClipAnimation>();
        // Neither clip starts by itself; the code that knows whether the inputs are complete has
        // to play one by its name.
        animation.PlayAutomatically = false;
        animation.AddClip(glow);
        animation.AddClip(still);
        view.mAniList.Add(animation);
        area.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Builds a slot that only shows a piece: it has no button of its own. The edge colour sets the
    /// gold target apart from the inputs.
    /// </summary>
    private static EquipComposeShowItemView Slot(RectTransform parent, Vector2 size, string name, Vector4 edge)
    {
        var bg = Kit.Kit.Picture(parent, "frame_fill", size.X, size.Y, KitPalette.Raised, name).Rect();
        Kit.Kit.Picture(bg, "frame", size.X, size.Y, edge, "Edge").Rect().Fill();
        var slot = bg.Add<EquipComposeShowItemView>();
        var quality = Kit.Kit.Picture(bg, "white", size.X, size.Y, name: "QualityImage");
        // Replaces the plain white picture with a quality frame, sliced so that its border keeps
        // its thickness in slots of different shapes.
        quality.Sprite = ScreenArt.Get(ScreenArt.FramePath(0));
        quality.Type = ImageType.Sliced;
        quality.Color = Vector4.One;
        quality.Rect().Fill();
        slot.QualityImage = quality;
        var iconSize = MathF.Min(size.X, size.Y) * 0.68f;
        slot.IconImage = Ui.Picture(
            bg.GameObject,
            null,
            new Vector2(iconSize, iconSize),
            new Vector2(0, 4),
            "IconImage"
        );
        slot.IconImage.PreserveAspect = true;
        // Star size is a fifth of the width left after a margin of 16, but at most 18. The
        // narrowest slot, 108, gives 92 / 5 = 18.4, so the cap applies; below a width of 106 the
        // stars would shrink.
        slot.mEquipStarView = EquipWidgetTemplates.Stars(bg, MathF.Min(18, (size.X - 16) / 5));
        slot.mEquipStarView.Rect().Pin(0.5f, 0, 0, 6);
        // Comes last because the empty state concerns the images and stars assigned above.
        slot.ShowEmpty();
        return slot;
    }

    private static EquipComposeBagView Bag(RectTransform panel)
    {
        var root = Kit.Kit.Panel(panel, ListWidth + 16, ListHeight + 16, dark: true, name: nameof(EquipComposeBagView));
        root.Pin(0.5f, 0, 0, 126);
        var bag = root.Add<EquipComposeBagView>();
        const int smallColumns = 4;
        const int largeColumns = 3;
        // The width less 16 and the gaps, divided by the columns: (560 - 16 - 36) / 4 = 127 for
        // small cells and (560 - 16 - 24) / 3 = 173.3 for wide ones.
        var small = (ListWidth - 16 - (smallColumns - 1) * Gap) / smallColumns;
        var wide = (ListWidth - 16 - (largeColumns - 1) * Gap) / largeColumns;
        bag.mSmallScrollRect = Ui.List(
            root.GameObject,
            new Vector2(ListWidth, ListHeight),
            Vector2.Zero,
            go => Cell(go, new Vector2(small, small)),
            new Vector2(small, small),
            smallColumns,
            Gap,
            "mSmallScrollRect"
        );
        // Lies in the same place as the small list, so only one of them is of use at a time. The
        // wide cells are 127 * 0.86 = 109.2 high.
        bag.mBigScrollRect = Ui.List(
            root.GameObject,
            new Vector2(ListWidth, ListHeight),
            Vector2.Zero,
            go => Cell(go, new Vector2(wide, small * 0.86f)),
            new Vector2(wide, small * 0.86f),
            largeColumns,
            Gap,
            "mBigScrollRect"
        );
        return bag;
    }

    /// <summary>
    /// Builds a bag cell with its backgrounds and markers all switched on. The view receives them
    /// as GameObjects and has to turn off those that do not apply to the piece, or to a cell
    /// without one.
    /// </summary>
    private static EquipComposeItemView Cell(GameObject parent, Vector2 size)
    {
        var go = Ui.Child(parent, nameof(EquipComposeItemView));
        Ui.Place(go, size, Vector2.Zero);
        var rect = Ui.Rect(go);
        var cell = go.AddComponent<EquipComposeItemView>();
        // The empty and the normal background both fill the cell, so they are alternatives; the
        // empty one is fainter, at 0.6 alpha.
        var empty = Kit.Kit.Picture(
            rect,
            "frame_fill",
            size.X,
            size.Y,
            KitPalette.WithAlpha(KitPalette.Raised, 0.6f),
            "EmptyBgObj"
        );
        empty.Rect().Fill();
        cell.EmptyBgObj = empty.GameObject;
        var normal = Kit.Kit.Picture(rect, "frame_fill", size.X, size.Y, KitPalette.Raised, "NormalBgObj");
        normal.Rect().Fill();
        cell.NormalBgObj = normal.GameObject;
        var quality = go.AddComponent<Image>();
        quality.Sprite = ScreenArt.Get(ScreenArt.FramePath(0));
        quality.Type = ImageType.Sliced;
        quality.RaycastTarget = true;
        cell.QualityImage = quality;
        cell.ItemButton = go.AddComponent<Button>();
        cell.ItemButton.TargetGraphic = quality;
        var iconSize = MathF.Min(size.X, size.Y) * 0.66f;
        cell.IconImage = Ui.Picture(go, null, new Vector2(iconSize, iconSize), new Vector2(0, 6), "IconImage");
        cell.IconImage.PreserveAspect = true;
        cell.mEquipStarView = EquipWidgetTemplates.Stars(rect, MathF.Min(18, (size.X - 16) / 5));
        cell.mEquipStarView.Rect().Pin(0.5f, 0, 0, 6);
        var worn = Kit.Kit.Picture(rect, "chip", 60, 26, KitPalette.Green, "CurEquipObj").Rect().Pin(0, 1, 4, -4);
        Kit.Kit.Label(worn, Ui.T("Equip_WornShort"), 19, KitPalette.Text, TextAnchor.MiddleCenter, 60, 26, true)
            .Rect()
            .Fill();
        cell.CurEquipObj = worn.GameObject;
        // Added after the icon, the stars and the worn tag so that it darkens them all. The
        // selection frame comes later still and stays bright.
        var cannot = Kit.Kit.Picture(
            rect,
            "frame_fill",
            size.X,
            size.Y,
            KitPalette.WithAlpha(KitPalette.Ink, 0.7f),
            "CanNotSelectObj"
        );
        cannot.Rect().Fill();
        cell.CanNotSelectObj = cannot.GameObject;
        var select = Kit
            .Kit.Picture(rect, "frame", size.X + 8, size.Y + 8, KitPalette.Cyan, "SelectObj")
            .Rect()
            .Fill(-4);
        Kit.Kit.Icon(select, "check", 36).Rect().Pin(1, 1, -6, -6);
        cell.SelectObj = select.GameObject;
        return cell;
    }

    private static void Buttons(RectTransform panel, EquipComposeBhvr view)
    {
        // Measured from the panel's centre: -500 + 64 = -436. With a height of 84 the buttons
        // reach from 22 to 106 above the lower edge, below the bag, which starts at 126.
        const float y = -Height / 2 + 64;
        Button Action(string key, ButtonStyle style, float x, string name) =>
            Ui.Button(panel.GameObject, Ui.T(key), style, ActionSize, new Vector2(x, y), name).Button;
        view.DeComposeButton = Action("Equip_Decompose", ButtonStyle.Steel, -196, "DeComposeButton");
        view.AutoComposeButton = Action("Equip_AutoFill", ButtonStyle.Cyan, 0, "AutoComposeButton");
        // Shares its place with ComposeButton, which is built after it and covers it while both
        // are shown. It only looks inactive: it is not disabled here, so it can still answer a
        // tap.
        view.ComposeGrayButton = Action("Equip_Compose", ButtonStyle.Steel, 196, "ComposeGrayButton");
        view.ComposeButton = Action("Equip_Compose", ButtonStyle.Ember, 196, "ComposeButton");
    }
}
