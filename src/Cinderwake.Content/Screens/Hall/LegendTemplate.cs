/*
 * Builds the milestones window and stores its parts in LegendBhvr. Build lays out three backdrops,
 * the three tabs with their red dots, and one scrolling list that holds a progress track and a
 * hidden row. Row makes that pattern with two cards, and Card gives each one a reward, a
 * condition, its buttons and its state tags. The list grows from the bottom up, so the anchors and
 * pivots of the content, the bar and the row all refer to their lower edge.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>The milestones window: three ladder tabs, a central progress bar and cards left and right of it.</summary>
public static class LegendTemplate
{
    private const float RowHeight = 190;
    /// <summary>
    /// Four rows of 190 fill this height exactly.
    /// </summary>
    private const float ViewHeight = 760;

    public static GameObject Build()
    {
        var (root, view, panel, _, close) = Ui.Popup<LegendBhvr>(
            "chuanqireward",
            ViewName.Legend,
            new Vector2(600, 1000),
            Ui.T("Legend_Title"),
            offset: new Vector2(0, -20),
            dim: 0.8f
        );
        view.CloseButton = close;

        // The three backdrops fill the same rectangle and are left active here, so picking a tab
        // has to include showing its own and hiding the other two.
        view.Bg1 = Backdrop(panel, "Bg1", KitPalette.Blue);
        view.Bg2 = Backdrop(panel, "Bg2", KitPalette.Gold);
        view.Bg3 = Backdrop(panel, "Bg3", KitPalette.Purple);
        var tabs = Ui.Tabs(panel, [Ui.T("Legend_Level"), Ui.T("Legend_Chapter"), Ui.T("Legend_Equip")], 170, 64);
        tabs.Rect().Pin(0.5f, 1, 0, -84);
        // The search includes inactive toggles and its result is read by position, so the labels
        // above and the assignments below must keep the same order. Fewer than three toggles would
        // throw here.
        var toggles = tabs.GetComponentsInChildren<Toggle>(true);
        (view.LevelToggle, view.ChapterToggle, view.EquipToggle) = (toggles[0], toggles[1], toggles[2]);
        view.LevelRedTag = Dot(toggles[0]);
        view.ChapterRedTag = Dot(toggles[1]);
        view.EquipRedTag = Dot(toggles[2]);

        var scroll = KitLayout.Node("ScrollRect", panel, 560, ViewHeight).Pin(0.5f, 0, 0, 24);
        scroll.Add<RectMask>();
        // An invisible image that still takes hits, so a drag can start in the gaps between cards
        // as well as on them.
        var hit = scroll.Add<Image>();
        hit.Color = Vector4.Zero;
        hit.RaycastTarget = true;
        view.ScrollRect = scroll.Add<ScrollRect>();
        var content = KitLayout.Node("ScrollViewContent", scroll, 560, RowHeight);
        // Hung from the view's top by its bottom edge: the window scrolls by placing the list's bottom, where the
        // ladder starts, at negative heights below the view's top.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 0);
        // Width follows the view and height starts at one row; no size fitter is attached, so
        // filling the list includes setting the height. With ten rows the content is 1900 high: at
        // y = -760 the lowest four rows show, and at y = -1900 its top edge meets the top of the
        // view.
        content.SizeDelta = new Vector2(0, RowHeight);
        var column = content.Add<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.UpperCenter;
        view.ScrollRect.Content = content;
        view.ScrollRect.Horizontal = false;
        view.ScrollViewContent = content;
        view.ContentCanvasGroup = content.Add<CanvasGroup>();

        var track = Kit.Kit.Picture(content, "pill_track", 18, RowHeight, name: "ProgressTrack");
        track.Rect().AnchorMin = new Vector2(0.5f, 0);
        track.Rect().AnchorMax = new Vector2(0.5f, 1);
        track.Rect().SizeDelta = new Vector2(18, 0);
        // The track is a child of the content, so without this the layout group would stack it as
        // if it were another row. Ignored by the layout, it follows its own anchors and stretches
        // over the full height of the list.
        track.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // The height starts at 0, which is no progress, and raising it lengthens the bar. Its
        // width of 12 leaves 3 of the track visible on each side.
        var bar = Kit.Kit.Picture(track.Transform, "pill", 12, 0, KitPalette.Ember, "ProgressImage").Rect();
        // The ladder's first milestone is at the bottom, so the bar fills upwards from there.
        bar.AnchorMin = bar.AnchorMax = new Vector2(0.5f, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        view.ProgressImage = bar;

        view.LegendItemViewTemplate = Row(content);
        // Kept inactive because it is a pattern to copy, not a milestone to show.
        view.LegendItemViewTemplate.GameObject.SetActive(false);
        return root;
    }

    private static GameObject Backdrop(RectTransform panel, string name, Vector4 tone)
    {
        var image = KitLayout.Node(name, panel).Fill(8, 8, 8, 160).Add<Image>();
        image.Color = KitPalette.WithAlpha(KitPalette.Mix(KitPalette.Panel, tone, 0.12f), 0.9f);
        return image.GameObject;
    }

    private static GameObject Dot(Toggle toggle)
    {
        var dot = Kit.Kit.RedDot(toggle.Transform, 20).GameObject;
        dot.SetActive(false);
        return dot;
    }

    private static LegendItemView Row(RectTransform content)
    {
        var row = KitLayout.Node("LegendItemView", content, 560, RowHeight);
        row.Pivot = new Vector2(0.5f, 0);
        var view = row.Add<LegendItemView>();
        // The left card comes first. With a width of 240 the cards cover -270 to -30 and 30 to
        // 270, which leaves 60 in the middle for the track of 18.
        view.m_SingleRewardViews = [Card(row, -150), Card(row, 150)];
        return view;
    }

    /// <summary>
    /// Centred at 48, the condition runs from -4 to 100. The reward ends at -8, and the card's edge
    /// is at 120, so 20 stay free for the dot.
    /// </summary>
    private const float ConditionWidth = 104;

    private static LegendSingleRewardView Card(RectTransform row, float x)
    {
        var card = Kit.Kit.Panel(row, 240, 176, dark: true, name: "Card").Pin(0.5f, 0.5f, x);
        var view = card.Add<LegendSingleRewardView>();
        view.m_Reward = Ui.ItemCell(card.GameObject, new Vector2(-56, 28), "Reward", 96);
        // Clear of the reward on its left and of the red dot in the card's corner, so a condition of two lines
        // ends before the dot.
        var condition = KitLayout.Node("Condition", card, ConditionWidth, 60).Pin(0.5f, 0.5f, 48, 44);
        view.m_Condition = Kit.Kit.Label(
            condition,
            "",
            20,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            ConditionWidth,
            60,
            bold: true
        );
        view.m_Condition.Rect().Fill();
        view.m_ConditionRoot = condition.GameObject;
        // The lower half of the card holds two button places, left and right of the centre: 104
        // wide at -58 and 58, they leave 12 between them.
        view.m_OriginRewardButton = Ui.Button(
            card.GameObject,
            Ui.T("Legend_Claim"),
            ButtonStyle.Ember,
            new Vector2(104, 64),
            new Vector2(-58, -54),
            "OriginButton"
        ).Button;
        view.m_DoubleRewardButton = Ui.Button(
            card.GameObject,
            Ui.T("Legend_Double"),
            ButtonStyle.Green,
            new Vector2(104, 64),
            new Vector2(58, -54),
            "DoubleButton"
        ).Button;
        // Takes exactly the same place as the double button, so the two must not be shown
        // together.
        view.m_ExtraRewardButton = Ui.Button(
            card.GameObject,
            Ui.T("Legend_Extra"),
            ButtonStyle.Green,
            new Vector2(104, 64),
            new Vector2(58, -54),
            "ExtraButton"
        ).Button;
        // Tags share places with the buttons and with each other: DoingTag lies over the right
        // button, GetOriginTag over the left one, and CompleteTag and GetAllTag over one another.
        // Nothing is hidden here, so the state of a card has to switch each button and tag on or
        // off.
        view.m_DoingTag = Tag(card, "Legend_Doing", KitPalette.Dim, "DoingTag", new Vector2(56, -54));
        view.m_CompleteTag = Tag(card, "Legend_Reached", KitPalette.Green, "CompleteTag", new Vector2(56, 4));
        view.m_GetOriginTag = Tag(card, "Legend_GotOne", KitPalette.Cyan, "GetOriginTag", new Vector2(-56, -54));
        view.m_GetAllTag = Tag(card, "Legend_GotAll", KitPalette.Gold, "GetAllTag", new Vector2(56, 4));
        // Inside the card's corner: the right column's cards end near the list's edge, which would clip a dot hanging
        // outside them.
        var dot = Kit.Kit.RedDot(card, 20);
        dot.Rect().AnchoredPosition = new Vector2(-14, -14);
        var glow = dot.GameObject;
        glow.Name = "CanGetEffect";
        view.m_CanGetEffect = glow;
        return view;
    }

    private static GameObject Tag(RectTransform card, string key, Vector4 colour, string name, Vector2 at)
    {
        var tag = Kit.Kit.Label(card, Ui.T(key), 20, colour, TextAnchor.MiddleCenter, 104, 40, bold: true);
        tag.GameObject.Name = name;
        tag.Rect().Pin(0.5f, 0.5f, at.X, at.Y);
        return tag.GameObject;
    }
}
