/*
 * Builds the hall's equipment page and wires its controls into a HallEquipView. The page holds the
 * character picture, two full-size layers laid over each other for gear and skins, and one bag
 * panel outside both layers. Build fills the gear layer itself and leaves the skin layer to
 * EquipSkinPanelTemplate, both adding to one list of worn slots. The animators are attached once
 * the layers are filled, and the slot list is copied into the view last but for the bag, when both
 * halves are in it.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Bag;
using Cinderwake.Equipment.Slots;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>
/// The hall's equipment tab: six worn slots around the combat power, the bag's type tabs and the bag grid (four
/// small cells or two wide weapon cells a row).
/// </summary>
public static class EquipTabTemplate
{
    /// <summary>
    /// EquipSkinPanelTemplate keeps its own constant of the same value for its right column and has
    /// to be changed along with this one.
    /// </summary>
    private const float PageWidth = 620;
    private const float SlotSize = 96;
    private const float ListWidth = 588;
    private const float ListHeight = 350;
    private const int SmallColumns = 4;
    private const int LargeColumns = 2;
    private const float Gap = 12;

    // The shortcut column's centre from the page's middle: clear of the left slots and the red dots on their corners.
    private const float ShortcutX = -136;

    private static readonly (EquipType Type, string Icon)[] LeftSlots =
    [
        (EquipType.MainWeapon, "rifle"),
        (EquipType.SubWeapon, "pistol"),
        (EquipType.UAV, "drone"),
    ];

    private static readonly (EquipType Type, string Icon)[] RightSlots =
    [
        (EquipType.Helmet, "helmet"),
        (EquipType.BodyArmor, "vest"),
        (EquipType.Accessory, "scope"),
    ];

    public static HallChildView Build(Transform parent)
    {
        var page = KitLayout.Node(nameof(HallEquipView), parent, 640, 1088).Fill();
        var view = page.Add<HallEquipView>();
        view.mType = HallChildViewType.Equip;
        var page0 = Kit.Kit.Panel(page, PageWidth, 960, name: "page").Pin(0.5f, 1, 0, -100);
        Ui.TitleBar(page0, Ui.T("Hall_TabEquip"));
        view.Role3DPicture = Showcase(page0);
        var panel = Layer(page0, "EquipRoot");
        // Layer has just added the CanvasGroup, so this lookup finds it.
        view.EquipRoot = panel.GetComponent<CanvasGroup>();
        // Collects gear slots first, left column then right, and skin slots after them; that order
        // becomes the order of CurrentEquipItemViews.
        var slots = new List<CurrentEquipItemBaseView>();
        Column(panel, LeftSlots, 24, slots);
        Column(panel, RightSlots, PageWidth - 24 - SlotSize, slots);
        view.AbilityValueText = Ability(panel);
        Shortcuts(panel, view);
        BuildTabs(panel, view);
        var skins = Layer(page0, "SkinRoot");
        view.SkinRoot = skins.GetComponent<CanvasGroup>();
        EquipSkinPanelTemplate.Build(skins, view, slots, SlotSize);
        // The gear panel passes null where the skin panel passes its open event, so only its
        // closing has an event named here.
        view.EquipAnimator = EquipPanelSwitch.Panel(panel, null, EquipPanelSwitch.EquipCloseEvent);
        view.SkinAnimator = EquipPanelSwitch.Panel(
            skins,
            EquipPanelSwitch.SkinOpenEvent,
            EquipPanelSwitch.SkinCloseEvent
        );
        // Each layer gets its own switch component, gear first and skins second.
        view.SwitchComponents = [panel.Add<HallEquipSwitchComponent>(), skins.Add<HallEquipSwitchComponent>()];
        view.Image3DAnimation = EquipPanelSwitch.Character(view.Role3DPicture.Transform);
        // The spread copies the list, so a slot added to it after this line would not reach the
        // view.
        view.CurrentEquipItemViews = [.. slots];
        // The bag hangs on the page rather than on a layer, so it does not fade with either one;
        // it holds the skin list as well as the gear lists.
        view.EquipBagView = BuildBag(page0);
        return view;
    }

    private static void Column(
        RectTransform panel,
        (EquipType Type, string Icon)[] column,
        float x,
        List<CurrentEquipItemBaseView> slots
    )
    {
        for (var i = 0; i < column.Length; i++)
        {
            var slot = EquipWidgetTemplates.Slot(panel, column[i].Type, column[i].Icon, SlotSize);
            // Steps by the slot plus 36, which leaves room for the 30 high line of level and power
            // under each frame: tops fall at 80, 212 and 344 below the page's top.
            slot.Rect().Pin(0, 1, x, -80 - i * (SlotSize + 36));
            slots.Add(slot);
        }
    }

    /// <summary>The character between the slot columns, drawn by the showcase camera and turned by drags.</summary>
    private static CameraPicture Showcase(RectTransform page)
    {
        var area = KitLayout.Node("Role3D", page, 300, 330).Pin(0.5f, 1, 30, -70);
        var image = area.Add<RawImage>();
        // The picture has to catch the pointer itself for drags over the character to reach the
        // operate component on the same node.
        image.RaycastTarget = true;
        area.Add<Role3DUIOperate>();
        return area.Add<CameraPicture>();
    }

    // A full-page layer of the panel that fades as a whole when the tab switches between gear and skins.
    private static RectTransform Layer(RectTransform page, string name)
    {
        var layer = KitLayout.Node(name, page, PageWidth, 960).Fill();
        layer.Add<CanvasGroup>();
        return layer;
    }

    /// <summary>Between the slot columns, over the power: compose, the collection book and the skin panel.</summary>
    private static void Shortcuts(RectTransform panel, HallEquipView view)
    {
        view.BatchDecomposeButton = Shortcut(panel, "gear", "Equip_Compose", "BatchDecomposeButton", 0);
        view.TuJianButton = Shortcut(panel, "book", "Equip_Book", "TuJianButton", 1);
        view.SwitchToSkinButton = Shortcut(panel, "jacket", "Equip_Skins", "SwitchToSkinButton", 2);
        // The dots hang on the shortcut's first child rather than on the button, so this relies on
        // Kit's shortcut having one. Neither dot is pinned here, and the fragment dot is told
        // apart by its smaller size and gold colour.
        var tag = Kit.Kit.RedDot(view.SwitchToSkinButton.Transform.GetChild(0));
        tag.GameObject.Name = "NewSkinTag";
        view.NewSkinTag = tag.GameObject;
        var fragments = Kit.Kit.RedDot(view.SwitchToSkinButton.Transform.GetChild(0), 16);
        fragments.Color = KitPalette.Gold;
        fragments.GameObject.Name = "NewSkinFragmentTag";
        view.NewSkinFragmentTag = fragments.GameObject;
    }

    /// <summary>A shortcut in the column beside the character, the <paramref name="row"/>-th from the top.</summary>
    internal static Button Shortcut(RectTransform panel, string icon, string key, string name, int row)
    {
        var button = Kit.Kit.Shortcut(panel, icon, Ui.T(key), size: 70);
        button.GameObject.Name = name;
        // Rows are 106 apart, so rows 0, 1 and 2 sit 78, 184 and 290 below the top. The skin panel
        // uses this same method, which keeps its two buttons in line with the first two here.
        button.Rect().Pin(0.5f, 1, ShortcutX, -78 - row * 106);
        return button;
    }

    private static Text Ability(RectTransform panel)
    {
        var chip = Kit.Kit.Picture(panel, "chip", 260, 56, name: "Ability").Rect().Pin(0.5f, 1, 0, -398);
        Kit.Kit.Icon(chip, "crosshair", 44).Rect().Pin(0, 0.5f, 4);
        var caption = Kit.Kit.Label(chip, Ui.T("Equip_Ability"), 22, KitPalette.Dim, TextAnchor.MiddleLeft, 70, 40);
        caption.Rect().Pin(0, 0.5f, 54);
        var value = Kit.Kit.Title(chip, "0", 32, KitPalette.Gold, 130, 48);
        value.Rect().Pin(1, 0.5f, -12);
        // Right alignment keeps the last digit fixed near the chip's end, so a longer number grows
        // to the left, towards the caption.
        value.Alignment = TextAnchor.MiddleRight;
        value.GameObject.Name = "AbilityValueText";
        return value;
    }

    private static void BuildTabs(RectTransform panel, HallEquipView view)
    {
        // Sits at the same height as the skin panel's row, so one row takes the other's place when
        // the layers switch.
        var toggles = EquipTabRow.Build(panel, EquipTabRow.GearTabs, 108, 76, "BagToggles", true);
        ((RectTransform)toggles[0].Transform.Parent!).Pin(0.5f, 1, 0, -478);
        view.BagToggles = toggles;
        // Index by index, this names the bag type of the toggle in BagToggles.
        view.BagToggleTypes = [.. EquipTabRow.GearTabs.Select(t => t.Type)];
        view.MainWeaponToggle = toggles[0];
    }

    /// <summary>
    /// The three lists share one size and centre and so lie over each other in the same panel; they
    /// differ in cell builder, cell width and column count.
    /// </summary>
    private static EquipBagView BuildBag(RectTransform panel)
    {
        var root = Kit.Kit.Panel(panel, ListWidth + 16, ListHeight + 16, dark: true, name: nameof(EquipBagView));
        root.Pin(0.5f, 0, 0, 16);
        var bag = root.Add<EquipBagView>();
        // Leaves 16 of the list's width free and splits the rest: (588 - 16 - 3 * 12) / 4 = 134
        // for a square cell.
        var small = (ListWidth - 16 - (SmallColumns - 1) * Gap) / SmallColumns;
        bag.mSmallScrollRect = Ui.List(
            root.GameObject,
            new Vector2(ListWidth, ListHeight),
            Vector2.Zero,
            go => EquipWidgetTemplates.BagCell(go, new Vector2(small, small)),
            new Vector2(small, small),
            SmallColumns,
            Gap,
            "mSmallScrollRect"
        );
        // The same sum for two columns gives (588 - 16 - 12) / 2 = 280. The cells keep the small
        // height, so rows are equally tall in both gear lists.
        var wide = (ListWidth - 16 - (LargeColumns - 1) * Gap) / LargeColumns;
        bag.m_BigScrollRect = Ui.List(
            root.GameObject,
            new Vector2(ListWidth, ListHeight),
            Vector2.Zero,
            go => EquipWidgetTemplates.BagCell(go, new Vector2(wide, small)),
            new Vector2(wide, small),
            LargeColumns,
            Gap,
            "m_BigScrollRect"
        );
        bag.m_SkinScrollRect = Ui.List(
            root.GameObject,
            new Vector2(ListWidth, ListHeight),
            Vector2.Zero,
            go => EquipWidgetTemplates.SkinCell(go, new Vector2(small, small)),
            new Vector2(small, small),
            SmallColumns,
            Gap,
            "m_SkinScrollRect"
        );
        return bag;
    }
}
