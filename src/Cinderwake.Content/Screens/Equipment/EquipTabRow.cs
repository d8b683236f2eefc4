/*
 * Builds a row of mutually exclusive tabs for the gear and skin panels, which pass in their own
 * table of types, icons and text keys. Build makes one toggle per entry, joins them in a single
 * group and returns them in table order, so callers can pair index with type. The row itself is
 * not returned: callers reach it as the parent of the first toggle, so the table needs at least
 * one entry and the toggles have to stay direct children of the row.
 */
using Cinderwake.Content.Kit;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Slots;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>
/// A row of bag-type toggles, steel when off and lit cyan when on, each with its slot's icon and name and a red dot
/// for what is new in it.
/// </summary>
public static class EquipTabRow
{
    /// <summary>
    /// EquipTabTemplate takes the first toggle as its main weapon tab, so MainWeapon has to stay
    /// first.
    /// </summary>
    public static readonly (EquipBagViewItemType Type, string Icon, string Key)[] GearTabs =
    [
        (EquipBagViewItemType.MainWeapon, "rifle", "Equip_TabMain"),
        (EquipBagViewItemType.SubWeapon, "pistol", "Equip_TabSub"),
        (EquipBagViewItemType.UAV, "drone", "Equip_TabUAV"),
        (EquipBagViewItemType.Defend, "helmet", "Equip_TabDefend"),
        (EquipBagViewItemType.Accessory, "scope", "Equip_TabAccessory"),
    ];

    public static Toggle[] Build(
        RectTransform parent,
        (EquipBagViewItemType Type, string Icon, string Key)[] tabs,
        float tabWidth,
        float height,
        string name = "Tabs",
        bool redTags = false
    )
    {
        const float gap = 8;
        // The width counts one gap fewer than tabs: five tabs of 108 give 540 + 4 * 8 = 572.
        var row = KitLayout.Node(name, parent, tabs.Length * tabWidth + (tabs.Length - 1) * gap, height);
        var group = row.Add<ToggleGroup>();
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.Spacing = gap;
        var toggles = new Toggle[tabs.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            var (type, icon, key) = tabs[i];
            var off = Kit.Kit.Picture(row, "button_steel", tabWidth, height, name: "Toggle_" + type);
            off.RaycastTarget = true;
            // The lit picture is a child filling the steel one and is added before the icon and
            // label, so those two come after it among the children.
            var on = Kit.Kit.Picture(off.Transform, "button_cyan", tabWidth, height, name: "lit");
            on.Rect().Fill();
            // At a height of 76 the icon is about 32 tall and ends some 37 below the top, while
            // the label starts at 42, so the two don't touch.
            Kit.Kit.Icon(off.Transform, icon, height * 0.42f).Rect().Pin(0.5f, 1, 0, -5);
            var label = Kit.Kit.Label(
                off.Transform,
                Common.Ui.T(key),
                19,
                KitPalette.Text,
                TextAnchor.MiddleCenter,
                tabWidth,
                28,
                true
            );
            label.Wrap = false;
            label.Rect().Pin(0.5f, 0, 0, 6);
            var toggle = off.Rect().Add<Toggle>();
            toggle.TargetGraphic = off;
            // The toggle shows this graphic only while it is on; the steel picture beneath stays
            // and serves as the press target.
            toggle.Graphic = on;
            toggle.SinkDepth = 2;
            toggle.Group = group;
            // Only the first tab starts on, and the group is already assigned by then, so the row
            // opens with a single choice made.
            toggle.IsOn = i == 0;
            Common.Ui.TabSound(toggle);
            toggles[i] = toggle;
            if (redTags)
                RedTag(off.Rect(), type);
        }
        return toggles;
    }

    // The tab's red dot, under a holder that stays on so the dot can be switched by its checks.
    private static void RedTag(RectTransform toggle, EquipBagViewItemType type)
    {
        var holder = KitLayout.Node("RedTag", toggle, 10, 10).Fill();
        var tag = holder.Add<EquipToggleRedTag>();
        tag.m_Type = type;
        var dot = Kit.Kit.RedDot(holder, 20);
        dot.Rect().Pin(1, 1, -4, -4);
        tag.m_RedTag = dot.GameObject;
        // The dot starts hidden, while its holder, which carries the checking component, stays
        // active.
        dot.GameObject.SetActive(false);
    }
}
