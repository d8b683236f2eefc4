/*
 * Builds the online reward popup and gives its OnlineRewardBhvr the parts it updates. Build adds
 * the two header lines, then for each step makes a gold frame and calls Step for the card over it,
 * storing both in lists that share one index. Step builds the parts for all of a card's states at
 * once: lock shade, buttons, tick and waiting text. Several of these share the right-hand column,
 * so which of them show has to be set on the built card.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.LiveOps;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.LiveOps;

/// <summary>The online rewards: today's time and date above five step panels, each with three reward slots.</summary>
public static class OnlineRewardTemplate
{
    /// <summary>
    /// The step width and height also place the parts inside a card and set the distance between
    /// cards, so a change here moves the slots, the right-hand column and the steps below.
    /// </summary>
    private const float StepWidth = 560;
    private const float StepHeight = 158;

    public static GameObject Build()
    {
        var (root, view, panel, _, close) = Ui.Popup<OnlineRewardBhvr>(
            "biji",
            ViewName.OnlineReward,
            Ui.TallPopupSize,
            Ui.T("OnlineReward_Title"),
            KitPalette.Green,
            offset: Ui.TallPopupOffset,
            dim: 0.8f
        );
        view.CloseButton = close;
        view.OnlineTimeText = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(560, 40),
            new Vector2(0, 432),
            Ui.BodySize,
            KitPalette.Gold,
            true,
            "OnlineTimeText"
        );
        view.TodayDateText = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(560, 30),
            new Vector2(0, 396),
            Ui.SmallSize,
            KitPalette.Dim,
            name: "TodayDateText"
        );
        // The count comes from the proxy, so there are as many cards as it has steps. The two
        // lists are filled in the same pass and must stay in step: entry i of each belongs to step
        // i.
        for (var i = 0; i < PlayerDailyOnlineProxy.StepCount; i++)
        {
            // Steps go down by 172, the height plus a gap of 14: the first is at 290, the second
            // at 118, the fifth at -398.
            var y = 290 - i * (StepHeight + 14);
            // Made before the card so that the card draws over it and only a border of 6 shows on
            // each side. Two neighbouring borders take 12 of the 14 gap, so they don't touch.
            var frame = Kit.Kit.Picture(
                panel,
                "frame",
                StepWidth + 12,
                StepHeight + 12,
                KitPalette.Gold,
                "Highlight" + (i + 1)
            );
            frame.Rect().AnchoredPosition = new Vector2(0, y);
            frame.GameObject.SetActive(false);
            view.HighlightGameObject.Add(frame.GameObject);
            view.OnlineRewardItems.Add(Step(panel, i, y));
        }
        return root;
    }

    private static OnlineRewardItem Step(RectTransform panel, int index, float y)
    {
        var card = Kit.Kit.Panel(panel, StepWidth, StepHeight, dark: true, name: "OnlineRewardItem" + (index + 1));
        card.AnchoredPosition = new Vector2(0, y);
        var step = card.Add<OnlineRewardItem>();
        // First child of the card, so the title, slots and buttons made later draw over the shade
        // instead of being darkened by it.
        var locked = Kit.Kit.Picture(
            card,
            "frame_fill",
            StepWidth,
            StepHeight,
            KitPalette.WithAlpha(KitPalette.Ink, 0.45f),
            "LockBg"
        );
        locked.Rect().Fill();
        step.LockBgGameObject = locked.GameObject;
        step.TitleText = Kit.Kit.Label(card, "", 22, KitPalette.Text, TextAnchor.MiddleLeft, 300, 32, bold: true);
        // Above the reward cells, level with their left edge.
        step.TitleText.Rect().Pin(0, 1, 18, -12);
        for (var i = 0; i < OnlineRewardItem.SlotCount; i++)
        {
            // Slot centres are at -218, -118 and -18. Cells 88 wide leave 12 between them, and the
            // first one's left edge is 18 inside the card, the same inset as the title.
            var at = new Vector2(-StepWidth / 2 + 62 + i * 100, -16);
            // Added before its cell so that the cell covers the middle and the glow shows round
            // the rim, 18 past each edge.
            var glow = Kit.Kit.Picture(
                card,
                "glow",
                124,
                124,
                KitPalette.WithAlpha(KitPalette.Gold, 0.55f),
                "Light" + i
            );
            glow.Rect().AnchoredPosition = at;
            step.LightList.Add(glow.GameObject);
            step.ItemsList.Add(Ui.ItemCell(card.GameObject, at, "Item" + i, 88));
        }
        var buttons = new Vector2(140, 60);
        // The column's centre is at 194, so a button 140 wide runs from 124 to 264 and ends 16
        // short of the card's edge.
        var right = StepWidth / 2 - 86;
        // This button and the double one form a pair: at 30 and -40, with a height of 60, they
        // leave 10 between them.
        step.SingleButton = Ui.Button(
            card.GameObject,
            Ui.T("OnlineReward_Get"),
            ButtonStyle.Ember,
            buttons,
            new Vector2(right, 30),
            "SingleButton"
        ).Button;
        step.DoubleButton = Ui.Button(
            card.GameObject,
            Ui.T("OnlineReward_Double"),
            ButtonStyle.Green,
            buttons,
            new Vector2(right, -40),
            "DoubleButton",
            "video"
        ).Button;
        // Sits at the middle of the column, where it overlaps both buttons of the pair, so it can
        // only take their place. The tick and the waiting text use the same spot.
        step.ExtraButton = Ui.Button(
            card.GameObject,
            Ui.T("OnlineReward_Extra"),
            ButtonStyle.Green,
            buttons,
            new Vector2(right, -8),
            "ExtraButton",
            "video"
        ).Button;
        step.ImageGetAll = Kit.Kit.Icon(card, "check", 72);
        step.ImageGetAll.Color = KitPalette.Green;
        step.ImageGetAll.Rect().AnchoredPosition = new Vector2(right, -8);
        // A child of the tick, so the caption shows and hides with it and needs no field of its
        // own.
        var stamp = Kit.Kit.Label(
            step.ImageGetAll.Transform,
            Ui.T("OnlineReward_Done"),
            20,
            KitPalette.Green,
            TextAnchor.MiddleCenter,
            140,
            28,
            bold: true
        );
        stamp.Rect().Pin(0.5f, 0, 0, -22);
        step.NoticeText = Kit.Kit.Label(card, "", 20, KitPalette.Dim, TextAnchor.MiddleCenter, 160, 80);
        step.NoticeText.Wrap = true;
        step.NoticeText.Rect().AnchoredPosition = new Vector2(right, -8);
        // Hangs from the shade and not from the card, so unlocking a step by hiding the shade
        // removes the lock icon too.
        var lockIcon = Kit.Kit.Icon(locked.Transform, "lock", 30);
        lockIcon.Rect().Pin(1, 1, -26, -24);
        var highlight = Kit.Kit.RedDot(card, 22).GameObject;
        highlight.Name = "HighLight";
        step.HighLightGameObject = highlight;
        return step;
    }
}
