/*
 * Fills the skin layer of the equipment tab, which EquipTabTemplate creates and passes in with its
 * view and its list of slots. Build appends six skin slots to that shared list, then adds two
 * shortcuts and the row of skin tabs, and stores the controls in the view. The caller copies the
 * list after Build returns, so slots have to be added before then.
 */
using Cinderwake.Content.Kit;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Slots;
using Cinderwake.Hall;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>The equipment tab's skin panel: the six worn skins, the skin tabs, the bonus totals and the way back.</summary>
public static class EquipSkinPanelTemplate
{
    private const float PageWidth = 620;

    private static readonly (EquipType Type, string Icon)[] LeftSlots =
    [
        (EquipType.FaceMask, "mask"),
        (EquipType.Clothes, "jacket"),
        (EquipType.Pants, "trousers"),
    ];

    private static readonly (EquipType Type, string Icon)[] RightSlots =
    [
        (EquipType.Emoji, "face"),
        (EquipType.Glove, "glove"),
        (EquipType.Shoes, "boot"),
    ];

    /// <summary>
    /// The order matters twice: the types are copied in this order beside the toggles, and the
    /// first entry has to stay Emoji because Build stores toggle 0 as EmojiToggle.
    /// </summary>
    private static readonly (EquipBagViewItemType Type, string Icon, string Key)[] SkinTabs =
    [
        (EquipBagViewItemType.Emoji, "face", "EquipType10"),
        (EquipBagViewItemType.FaceMask, "mask", "EquipType7"),
        (EquipBagViewItemType.Clothes, "jacket", "EquipType8"),
        (EquipBagViewItemType.Glove, "glove", "EquipType11"),
        (EquipBagViewItemType.Pants, "trousers", "EquipType9"),
        (EquipBagViewItemType.Shoes, "boot", "EquipType12"),
    ];

    public static void Build(RectTransform panel, HallEquipView view, List<CurrentEquipItemBaseView> slots, float size)
    {
        Column(panel, LeftSlots, 24, slots, size);
        // With a size of 96 the right column starts at 620 - 24 - 96 = 500 and ends 24 short of
        // the page's edge, mirroring the left one.
        Column(panel, RightSlots, PageWidth - 24 - size, slots, size);
        view.SwitchToEquipButton = EquipTabTemplate.Shortcut(panel, "rifle", "Equip_Gear", "SwitchToEquipButton", 0);
        view.FashionQualityButton = EquipTabTemplate.Shortcut(
            panel,
            "exp",
            "Equip_SkinBonusShort",
            "FashionQualityButton",
            1
        );
        // Six tabs of 92 with five gaps of 8 make a row 592 wide, which fits the 620 page.
        var toggles = EquipTabRow.Build(panel, SkinTabs, 92, 76, "SkinToggles", true);
        ((RectTransform)toggles[0].Transform.Parent!).Pin(0.5f, 1, 0, -478);
        view.SkinToggles = toggles;
        // Runs parallel to SkinToggles: the type at an index belongs to the toggle at the same
        // index.
        view.SkinToggleTypes = [.. SkinTabs.Select(t => t.Type)];
        view.EmojiToggle = toggles[0];
    }

    private static void Column(
        RectTransform panel,
        (EquipType Type, string Icon)[] column,
        float x,
        List<CurrentEquipItemBaseView> slots,
        float size
    )
    {
        for (var i = 0; i < column.Length; i++)
        {
            var slot = EquipWidgetTemplates.SkinSlot(panel, column[i].Type, column[i].Icon, size);
            slot.Rect().Pin(0, 1, x, -80 - i * (size + 36));
            slots.Add(slot);
        }
    }
}
