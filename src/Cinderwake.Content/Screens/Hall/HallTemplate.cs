/*
 * Builds the hall window's object tree and stores the parts that are needed later in the fields of
 * its HallBhvr. Build makes the window, an empty area for the tab views, an inactive holder with
 * the five views, the tab bar, and last the supply box with its position markers. BuildTabBar
 * walks the Tabs table and calls BuildTab for each entry, which makes a toggle with a selected and
 * an unselected face and, for three of the tabs, a locked face through AddLock. The box has to
 * exist before its markers, since they copy its size.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>The lobby: the tab area, the tab views' templates and the bar of five tab toggles along the bottom.</summary>
public static class HallTemplate
{
    /// <summary>
    /// Also the bottom inset of the tab area and the base of the supply box's first position and
    /// its Chapter spot, so a change here moves them all together.
    /// </summary>
    public const float NavHeight = 112;
    /// <summary>
    /// Five tabs of this width make 640, the width of the row in the middle of the bar.
    /// </summary>
    private const float TabWidth = 128;

    /// <summary>
    /// The order here is the order of the toggles from left to right, since each cell is appended
    /// to a horizontal row. A new entry also needs a case in BuildTab's switch, or its toggle and
    /// faces reach no field of the view.
    /// </summary>
    private static readonly (HallChildViewType Type, string Icon, string Key)[] Tabs =
    [
        (HallChildViewType.Shop, "chest", "Hall_TabShop"),
        (HallChildViewType.Equip, "helmet", "Hall_TabEquip"),
        (HallChildViewType.Chapter, "crosshair", "Hall_TabBattle"),
        (HallChildViewType.Perks, "star", "Hall_TabPerks"),
        (HallChildViewType.Task, "rifle", "Hall_TabIdle"),
    ];

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<HallBhvr>("Hall", ViewName.Hall, ViewLayer.Base, animated: false);
        view.TopPlayerWinConfig.IsActiveTopPlayer = true;
        view.TopPlayerWinConfig.IsActiveRoleInfo = true;
        var backdrop = root.AddComponent<Image>();
        backdrop.Color = KitPalette.Ink;
        backdrop.RaycastTarget = true;

        // The third inset raises the area's lower edge by 112, so a view that fills it ends where
        // the bar begins.
        var area = KitLayout.Node("ChildViewRoot", root.Transform).Fill(0, 0, NavHeight, 0);
        view.ChildViewRoot = area;
        var templates = KitLayout.Node("ChildViewTemplates", root.Transform);
        // Switched off before the views are built beneath it, so none of them shows while it only
        // serves as a template.
        templates.GameObject.SetActive(false);
        // Chapter comes first here but third in Tabs, so an index into one list does not find the
        // same tab in the other; match them by type instead.
        view.ChildViews =
        [
            HallChapterTemplate.Build(templates),
            HallTabTemplates.Equip(templates),
            Shop.ShopTabTemplate.Build(templates),
            PerksTabTemplate.Build(templates),
            HallTabTemplates.Idle(templates),
        ];
        BuildTabBar(root.Transform, view);
        view.SupplyFlyBox = Shop.AirDropTemplates.BuildFlyBox(root.Transform);
        ((RectTransform)view.SupplyFlyBox.Transform).Pin(1, 0, -45, NavHeight + 88);
        view.SupplyFlySpots = BuildFlySpots(root.Transform, (RectTransform)view.SupplyFlyBox.Transform);
        return root;
    }

    /// <summary>
    /// The air-drop box hangs beside the battle button on the battle tab, right of the figure in the gear tab's
    /// showcase, and over the right end of the perks page's title and points row, where no button or cell lies.
    /// </summary>
    private static Dictionary<HallChildViewType, RectTransform> BuildFlySpots(Transform root, RectTransform box)
    {
        // The holder fills the window, so an offset from an edge means the same for a spot as for
        // the box, which hangs directly under the root. It is inactive because the spots are only
        // rectangles to read a place from.
        var holder = KitLayout.Node("SupplyFlySpots", root).Fill();
        holder.GameObject.SetActive(false);
        RectTransform Spot(string name) => KitLayout.Node(name, holder, box.SizeDelta.X, box.SizeDelta.Y);
        // Shop and Task have no spot, so a lookup by tab type must allow for a missing key. The
        // Chapter spot lies 112 + 52 = 164 above the bottom edge, 36 lower than the 200 at which
        // the box is first pinned.
        return new()
        {
            [HallChildViewType.Chapter] = Spot("Chapter").Pin(1, 0, -45, NavHeight + 52),
            [HallChildViewType.Equip] = Spot("Equip").Pin(0.5f, 1, 126, -270),
            [HallChildViewType.Perks] = Spot("Perks").Pin(0.5f, 1, 229, -106),
        };
    }

    private static void BuildTabBar(Transform root, HallBhvr view)
    {
        // The bar runs the window's full width; the five tabs keep the middle.
        var bar = Kit.Kit.Picture(root, "nav", 640, NavHeight, name: "TabBar").Rect();
        // Anchors on both bottom corners and a width delta of zero make the bar as wide as its
        // parent. In a window 800 wide the bar spans 800, and the row of 640 is centred with 80
        // free on either side.
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        bar.SizeDelta = new Vector2(0, NavHeight);
        bar.AnchoredPosition = Vector2.Zero;
        // The bar takes hits along its whole width, so a press beside the tabs stops here instead
        // of reaching what lies behind.
        bar.GetComponent<Image>()!.RaycastTarget = true;
        view.TabBar = bar;
        var row = KitLayout.Node("ToggleGroup", bar, Tabs.Length * TabWidth, NavHeight).Pin(0.5f, 0.5f);
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.LowerCenter;
        view.ToggleGroup = layout;
        var group = row.Add<ToggleGroup>();
        foreach (var (type, icon, key) in Tabs)
            BuildTab(row, group, view, type, icon, Ui.T(key));
    }

    private static void BuildTab(
        RectTransform row,
        ToggleGroup group,
        HallBhvr view,
        HallChildViewType type,
        string icon,
        string label
    )
    {
        var cell = KitLayout.Node(type + "Toggle", row, TabWidth, NavHeight);
        var hit = cell.Add<Image>();
        // Zero alpha makes the image invisible, yet it still takes hits, so the whole 128 by 112
        // cell can be pressed and not just the icon or the text.
        hit.Color = Vector4.Zero;
        hit.RaycastTarget = true;
        var toggle = cell.Add<Toggle>();
        toggle.TargetGraphic = hit;
        toggle.Group = group;
        // The starting tab is written twice: in IsOn here and in the active state of the two faces
        // below. Both test for Chapter and have to change together, or a tab would look selected
        // while its toggle is off.
        toggle.IsOn = type == HallChildViewType.Chapter;
        Ui.TabSound(toggle);

        // Both faces share this parent so that the lock can hide them with one switch and leave
        // alone which of the two is active.
        var faces = KitLayout.Node("Faces", cell).Fill();
        // The negative top inset lets the lit face stand 16 above the bar: 112 + 16 = 128, the
        // height given to its picture.
        var select = KitLayout.Node("SelectTag", faces).Fill(0, 0, 0, -16);
        Kit.Kit.Picture(select, "tab_lit", TabWidth, NavHeight + 16, name: "lit").Rect().Fill();
        Kit.Kit.Icon(select, icon, 64).Rect().Pin(0.5f, 1, 0, -14);
        TabLabel(select, label, KitPalette.Shade(KitPalette.Ember, 0.45f));
        var unselect = KitLayout.Node("UnselectTag", faces).Fill();
        Kit.Kit.Icon(unselect, icon, 52).Rect().Pin(0.5f, 1, 0, -10);
        TabLabel(unselect, label, KitPalette.Outline);
        select.GameObject.SetActive(type == HallChildViewType.Chapter);
        unselect.GameObject.SetActive(type != HallChildViewType.Chapter);
        if (type is HallChildViewType.Shop or HallChildViewType.Perks or HallChildViewType.Task)
            AddLock(cell, faces, toggle, type, label);

        var tab = (toggle, select.GameObject, unselect.GameObject);
        switch (type)
        {
            case HallChildViewType.Shop:
                (view.ShopToggle, view.ShopSelectTag, view.ShopUnselectTag) = tab;
                view.ShopRedPoint = Dot(cell, "ShopRedPoint");
                // Pinned with the same offsets as the tab's dots, 30 in and 16 down from the top
                // right corner, so it marks the place where they sit.
                view.ShopGiftPosGameObject = KitLayout.Node("ShopGiftPos", cell, 10, 10).Pin(1, 1, -30, -16).GameObject;
                view.ShopGiftRedPoint = Dot(cell, "ShopGiftRedPoint");
                break;
            case HallChildViewType.Equip:
                (view.EquipToggle, view.EquipSelectTag, view.EquipUnselectTag) = tab;
                // The counted tag and the "new" pill below are pinned to nearly the same corner
                // and would cover each other if shown together. Both start hidden.
                var red = Kit.Kit.Picture(cell, "dot", 30, 30, name: "EquipRedTag").Rect().Pin(1, 1, -20, -8);
                var count = Kit.Kit.Label(red, "0", 19, KitPalette.Text, TextAnchor.MiddleCenter, 30, 30, bold: true);
                count.Rect().Fill();
                view.EquipRedTag = red.GameObject;
                view.EquipRedCountText = count;
                red.GameObject.SetActive(false);
                var fresh = Kit
                    .Kit.Picture(cell, "pill", 56, 28, KitPalette.Green, "EquipNewTag")
                    .Rect()
                    .Pin(1, 1, -16, -8);
                Kit.Kit.Label(fresh, Ui.T("Hall_New"), 19, KitPalette.Text, TextAnchor.MiddleCenter, 56, 28, bold: true)
                    .Rect()
                    .Fill();
                view.EquipNewTag = fresh.GameObject;
                fresh.GameObject.SetActive(false);
                break;
            case HallChildViewType.Chapter:
                (view.ChatperToggle, view.ChapterSelectTag, view.ChapterUnselectTag) = tab;
                break;
            case HallChildViewType.Perks:
                (view.PerksToggle, view.PerksSelectTag, view.PerksUnselectTag) = tab;
                // On the unlocked face, so a locked tab shows no dot.
                cell.Add<PerksRedTag>().m_Target = Dot(faces, "PerksRedPoint");
                break;
            case HallChildViewType.Task:
                (view.TaskToggle, view.TaskSelectTag, view.TaskUnselectTag) = tab;
                view.FangZhiRedPoint = Dot(cell, "FangZhiRedPoint");
                break;
        }
    }

    /// <summary>The locked face of a tab that opens at a later level.</summary>
    private static void AddLock(
        RectTransform cell,
        RectTransform faces,
        Toggle toggle,
        HallChildViewType type,
        string label
    )
    {
        // The locked face is a sibling of the two normal faces, not a child, so it can stay
        // visible while they are hidden. It starts inactive, which leaves the tab looking open
        // until the lock view's parts are switched.
        var locked = KitLayout.Node("Locked", cell).Fill();
        var icon = Kit.Kit.Icon(locked, "lock", 46);
        icon.Rect().Pin(0.5f, 1, 0, -14);
        TabLabel(locked, label, KitPalette.Outline).Color = KitPalette.Dim;
        var lockView = cell.Add<HallLockView>();
        lockView.m_HallChildViewType = type;
        lockView.m_Lock = locked.GameObject;
        lockView.m_Unlock = faces.GameObject;
        lockView.m_Toggle = toggle;
        locked.GameObject.SetActive(false);
    }

    /// <summary>
    /// Returns the text so that AddLock can dim it; the other two faces keep the full text colour
    /// and differ in their outline.
    /// </summary>
    private static Text TabLabel(RectTransform parent, string text, Vector4 outline)
    {
        var label = Kit.Kit.Label(
            parent,
            text,
            22,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            TabWidth - 8,
            32,
            bold: true
        );
        label.OutlineWidth = 2;
        label.OutlineColor = outline;
        label.Rect().Pin(0.5f, 0, 0, 10);
        return label;
    }

    /// <summary>
    /// The dot starts hidden, so the tab shows no mark until the holder of the returned object
    /// turns it on.
    /// </summary>
    private static GameObject Dot(RectTransform cell, string name)
    {
        var dot = Kit.Kit.RedDot(cell, 22);
        dot.Rect().Pin(1, 1, -30, -16);
        dot.GameObject.Name = name;
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }
}
