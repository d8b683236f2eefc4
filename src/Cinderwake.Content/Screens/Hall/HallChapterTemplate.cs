/*
 * Builds the hall's chapter page and fills the fields of its `HallChapterView`. Build creates the
 * page and the view, then calls one helper for each region, and the helpers add their objects to
 * the page and store the controls in the view. The order of these calls matters twice: backdrops
 * come first so that the rest lies over them, and the columns come before the gift button, which
 * is placed in the left one. Red dots, the locked battle button, the sample drop cell and the
 * finger start hidden. Positions are pinned to the page's edges, so upper and lower parts move
 * apart or together with the page's height.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>
/// The chapter tab: difficulty tabs, the chapter card between its paging arrows, the feature buttons in two
/// columns, the chest track, the drop row and the ember battle button.
/// </summary>
public static class HallChapterTemplate
{
    private const float TabWidth = 170;
    private const float TabHeight = 64;

    /// <summary>
    /// The width of each shortcut column: a shortcut's caption, and the red dot on its frame's corner, keep within it.
    /// </summary>
    public const float ColumnWidth = 96;

    public static HallChildView Build(Transform parent)
    {
        // Fill stretches the page to its parent, so the real height may differ from 1088. The drop
        // panel ends 834 below the top and the battle button reaches 224 above the bottom, which
        // leaves 30 at a height of 1088; below 1058 the two would overlap.
        var page = KitLayout.Node("HallChapterView", parent, 640, 1088).Fill();
        var view = page.Add<HallChapterView>();
        view.mType = HallChildViewType.Chapter;

        // Both backdrops cover the whole page and are left active here, the hard one added last
        // and so lying over the normal one until one of them is switched off.
        view.NormalBgImage = Backdrop(page, "NormalBgImage", KitPalette.Mix(KitPalette.Panel, KitPalette.Ink, 0.35f));
        view.HardBgImage = Backdrop(
            page,
            "HardBgImage",
            KitPalette.Mix(KitPalette.Shade(KitPalette.Red, 0.3f), KitPalette.Ink, 0.55f)
        );
        BuildDifficultyTabs(page, view);
        view.ChapterItemView = ChapterCardTemplate.Build(page);
        BuildArrows(page, view);
        // This call sets ButtonLayoutGroup, which the gift button below needs as its parent; moved
        // after it, the build would fail on a null field.
        BuildColumns(page, view);
        // The gift button closes the left column while a gift is on offer.
        view.FirstGiftButtonView = Shop.GiftTemplates.BuildHallButton(view.ButtonLayoutGroup.Transform);
        view.FirstGiftView = view.FirstGiftButtonView.GameObject;
        BuildDrops(page, view);
        BuildBattleButtons(page, view);

        view.FingerObj = HardFinger(page).GameObject;
        view.FingerObj.SetActive(false);
        return view;
    }

    /// <summary>
    /// The hint towards the hard chapters: a gold pointer beside the Hard tab, nudging towards it from the right,
    /// clear of the tab's face and label.
    /// </summary>
    private static RectTransform HardFinger(RectTransform page)
    {
        const float size = 56;
        // The x adds up to 170 + 12 + 28 + 12 = 222, so the box spans 194 to 250 while the Hard
        // tab ends at 176. The nudge of -12 brings its left edge to 182, still 6 clear of the tab.
        // The y matches that of the tab row, so move them together.
        var box = KitLayout.Node("FingerObj", page, size, size).Pin(0.5f, 1, TabWidth + 12 + size / 2 + 12, -104);
        var pointer = Kit.Kit.Icon(box, "back", size);
        pointer.Color = KitPalette.Gold;
        pointer.Rect().Fill();
        var nudge = box.Add<UiAnimator>();
        nudge.AddClip(
            new UiClip("Nudge") { Loop = true }
                .Offset(0, Vector2.Zero)
                .Offset(0.35f, new Vector2(-12, 0), Ease.OutQuad)
                .Offset(0.7f, Vector2.Zero, Ease.InQuad)
        );
        nudge.PlayOnEnable = true;
        return box;
    }

    private static Image Backdrop(RectTransform page, string name, Vector4 colour)
    {
        var image = KitLayout.Node(name, page).Fill().Add<Image>();
        image.Color = colour;
        return image;
    }

    private static void BuildDifficultyTabs(RectTransform page, HallChapterView view)
    {
        // The row is 352 wide. Its tabs are centred at -91 and 91, which puts their edges at 6 on
        // either side of the middle and at 176 on the outside.
        var row = KitLayout.Node("Difficulty", page, TabWidth * 2 + 12, TabHeight).Pin(0.5f, 1, 0, -104);
        var group = row.Add<ToggleGroup>();
        // Each tab's steel face shows while the other difficulty is picked.
        (view.NormalToggle, view.NormalLabelList, view.NormalLabelObject, view.NormalToggleRedPoint) = Tab(
            row,
            group,
            "Hall_Normal",
            -(TabWidth + 12) / 2,
            "NormalToggle"
        );
        (view.HardToggle, view.HardLabelList, view.HardLabelObject, view.HardToggleRedPoint) = Tab(
            row,
            group,
            "Hall_Hard",
            (TabWidth + 12) / 2,
            "HardToggle"
        );
    }

    /// <summary>A difficulty tab: its lit and unlit labels, the steel face shown while the other tab is picked, a red dot.</summary>
    private static (Toggle, GameObject[], GameObject, GameObject) Tab(
        RectTransform row,
        ToggleGroup group,
        string key,
        float x,
        string name
    )
    {
        // The lit picture is the tab's root and takes the taps. The steel face covers it
        // completely when shown, and both labels are added after that face so that neither is
        // hidden behind it.
        var lit = Kit.Kit.Picture(row, "button_cyan", TabWidth, TabHeight, name: name);
        lit.RaycastTarget = true;
        lit.Rect().Pin(0.5f, 0.5f, x);
        var off = Kit.Kit.Picture(lit.Transform, "button_steel", TabWidth, TabHeight, name: "Unpicked");
        off.Rect().Fill();
        var on = Kit.Kit.Title(lit.Transform, Ui.T(key), 28, KitPalette.Text, TabWidth - 20, TabHeight - 12);
        on.Rect().Fill(10, 10, Kit.Kit.ButtonLip + 2, 4);
        var dim = Kit.Kit.Title(lit.Transform, Ui.T(key), 28, KitPalette.Dim, TabWidth - 20, TabHeight - 12);
        dim.Rect().Fill(10, 10, Kit.Kit.ButtonLip + 2, 4);
        var toggle = lit.Rect().Add<Toggle>();
        toggle.TargetGraphic = lit;
        toggle.SinkDepth = 2;
        // Sharing one group ties the two toggles together, so that picking one difficulty clears
        // the other.
        toggle.Group = group;
        Ui.TabSound(toggle);
        var dot = Kit.Kit.RedDot(lit.Transform, 22).GameObject;
        dot.SetActive(false);
        // The label array holds the lit label first and the dim one second; callers rely on that
        // order, since nothing else tells the two apart.
        return (toggle, [on.GameObject, dim.GameObject], off.GameObject, dot);
    }

    private static void BuildArrows(RectTransform page, HallChapterView view)
    {
        (view.LeftButton, view.LeftButtonRedPoint) = Arrow(page, "LeftButton", 0, 0);
        (view.RightButton, view.RightButtonRedPoint) = Arrow(page, "RightButton", 1, 180);
    }

    private static (Button, GameObject) Arrow(RectTransform page, string name, float side, float turn)
    {
        // Over the picture's edges: the shortcut columns leave no room beside the card.
        var frame = Kit.Kit.Picture(page, "panel_dark", 54, 96, name: name);
        frame.RaycastTarget = true;
        // Side 0 puts the arrow at -150 and any other value at 150, so at 54 wide they cover -177
        // to -123 and 123 to 177.
        frame.Rect().Pin(0.5f, 1, side == 0 ? -150 : 150, -400);
        var icon = Kit.Kit.Icon(frame.Transform, "back", 40);
        // Both arrows use the same picture: the left one is unturned and the right one is turned
        // by 180 degrees.
        icon.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        var button = frame.Rect().Add<Button>();
        button.TargetGraphic = frame;
        button.SinkDepth = 2;
        var dot = Kit.Kit.RedDot(frame.Transform, 20).GameObject;
        dot.SetActive(false);
        return (button, dot);
    }

    private static void BuildColumns(RectTransform page, HallChapterView view)
    {
        var left = Column(page, 0);
        view.ButtonLayoutGroup = left.GetComponent<VerticalLayoutGroup>()!;
        (view.SignButton, view.SignRedPoint) = Shortcut(left, "calendar", "Hall_Sign", "SignButton");
        (view.LuckDrawButton, view.LuckDrawRedPoint) = Shortcut(left, "wheel", "Hall_Wheel", "LuckDrawButton");
        (view.GetLegenButton, view.LegenRedPoint) = Shortcut(left, "star", "Hall_Legend", "GetLegenButton");
        (view.GetStrongButton, view.GetStrongRedPoint) = Shortcut(
            left,
            "arrow_up",
            "Hall_GetStrong",
            "GetStrongButton"
        );
        (view.TaskButton, var taskDot) = Shortcut(left, "tasks", "Hall_Task", "TaskButton");
        // The task dot goes to a `TaskRedTag` on the button instead of a field of the view, so the
        // view has no handle on it from here, unlike the dots of the shortcuts above.
        view.TaskButton.GameObject.AddComponent<Cinderwake.LiveOps.TaskRedTag>().m_Target = taskDot;

        var right = Column(page, 1);
        (view.GetMailButton, view.MailRedPoint) = Shortcut(right, "mail", "Hall_Mail", "GetMailButton");
        (view.GetNoticeButton, view.NoticeRedPoint) = Shortcut(right, "megaphone", "Hall_Notice", "GetNoticeButton");
        (view.VideoShopButton, view.VideoShopRedPoint) = Shortcut(right, "video", "Hall_VideoShop", "VideoShopButton");
        (view.OnlineRewardButton, view.OnlineRewardRedPoint) = Shortcut(
            right,
            "chest",
            "Hall_Online",
            "OnlineRewardButton"
        );
        (view.GetSpringFestivalBtn, _) = Shortcut(right, "coin", "Hall_Festival", "GetSpringFestivalBtn");
        // The festival shortcut shows only while a festival runs, with that festival's own icon.
        view.SpringFestivalIcon = view
            .GetSpringFestivalBtn.Transform.Find("frame/icon")!
            .GameObject.GetComponent<Image>()!;
        view.GetSpringFestivalBtn.GameObject.SetActive(false);
        (view.SettingButton, _) = Shortcut(right, "person", "Hall_Profile", "SettingButton");
    }

    private static RectTransform Column(RectTransform page, int side)
    {
        // The side doubles as the horizontal anchor, 0 for the left edge and 1 for the right. The
        // margin changes sign with it, so both columns are inset towards the middle.
        var column = KitLayout
            .Node(side == 0 ? "LeftButtons" : "RightButtons", page, ColumnWidth, 640)
            .Pin(side, 1, side == 0 ? Kit.Kit.Margin : -Kit.Kit.Margin, -190);
        var layout = column.Add<VerticalLayoutGroup>();
        // Room for a red dot above a shortcut without it touching the label of the one above.
        layout.Spacing = 16;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        return column;
    }

    private static (Button, GameObject) Shortcut(RectTransform column, string icon, string key, string name)
    {
        var button = Kit.Kit.Shortcut(column, icon, Ui.T(key), false, 72);
        button.GameObject.Name = name;
        // The dot hangs on the button's first child, which must remain the picture frame: if the
        // caption came first, the dot would sit on the caption's corner.
        var dot = Kit.Kit.RedDot(button.Transform.GetChild(0), 20);
        // Nearer the corner than the kit's, so that it stays clear of the caption of the shortcut above.
        dot.Rect().AnchoredPosition = new Vector2(2, 2);
        dot.GameObject.SetActive(false);
        return (button, dot.GameObject);
    }

    private static void BuildDrops(RectTransform page, HallChapterView view)
    {
        // The caption is a child of the page and not of the panel, so hiding the panel leaves it
        // standing. That is why the view also receives it, as DropCaption.
        var caption = Kit.Kit.Caption(page, Ui.T("Hall_Drops"), 300);
        caption.Rect().Pin(0.5f, 1, 0, -702);
        var panel = Kit.Kit.Picture(page, "panel_dark", 400, 104, name: "DropItemPanel");
        panel.Rect().Pin(0.5f, 1, 0, -730);
        view.DropItemPanelRectTransform = panel.Rect();
        var items = KitLayout.Node("ItemPanel", panel.Transform).Fill(10);
        var row = items.Add<HorizontalLayoutGroup>();
        row.Spacing = 10;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        view.ItemPanel = items;
        // One cell is built into the row and switched off, so that the view holds a ready-made
        // cell while the row starts out empty to the eye.
        view.ChapterDropItemObj = DropCellTemplate.Build(items);
        view.ChapterDropItemObj.GameObject.SetActive(false);
        view.DropCaption = caption.GameObject;
    }

    private static void BuildBattleButtons(RectTransform page, HallChapterView view)
    {
        view.BeginBattleButton = Kit.Kit.MainButton(page, Ui.T("Hall_BeginBattle"), "x5", width: 320, height: 108);
        view.BeginBattleButton.GameObject.Name = "BeginBattleButton";
        view.BeginBattleButton.Rect().Pin(0.5f, 0, 0, 116);
        // The cost text is found by the path "face/cost" within the kit's main button, and the
        // search includes inactive objects. Renaming either node in the kit would break this line
        // when the page is built.
        view.PowerText = view.BeginBattleButton.Transform.Find("face/cost")!.GetComponentInChildren<Text>(true)!;

        // The locked button has the same size and place as the battle button, so switching between
        // them does not shift the layout. Keep both sizes and both pins equal, and show just one
        // at a time.
        view.BattleLockButton = Kit.Kit.Button(page, Ui.T("Hall_Locked"), "steel", 320, 108, "lock", 36);
        view.BattleLockButton.GameObject.Name = "BattleLockButton";
        view.BattleLockButton.Rect().Pin(0.5f, 0, 0, 116);
        Ui.ClickSound(view.BattleLockButton, Core.E_SoundType.ButtonNA);
        // The main button brings its own cost text, but this plain button is created without one,
        // so the label is added by hand and kept in PowerLockText; a changed cost has to be
        // written to both texts.
        var cost = Kit.Kit.Label(
            view.BattleLockButton.Transform,
            "x5",
            19,
            KitPalette.Dim,
            TextAnchor.LowerCenter,
            120,
            26
        );
        cost.Rect().Pin(0.5f, 0, 0, 8);
        view.PowerLockText = cost;
        view.BattleLockButton.GameObject.SetActive(false);
    }
}
