/*
 * Builds the popup that lists the activities, together with the card its entries are made from.
 * Build creates the window frame, passes Card to Ui.List as the cell factory and stores the close
 * button and the list on the view. Card builds one entry and stores its picture, title, state
 * nodes, button and red dot on a MiniGameStageView. Only structure and fixed texts are set here;
 * the banner, the title text and the choice between open and closed are left to code that holds
 * those references.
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

/// <summary>The activity list: a banner card per activity, open ones lit with a red dot, the rest greyed out.</summary>
public static class ActivityListTemplate
{
    private const float CardWidth = 560;
    private const float CardHeight = 240;

    public static GameObject Build()
    {
        var (root, view, panel, _, close) = Ui.Popup<MiniGameChangeBhvr>(
            "selectevent",
            ViewName.ActiveMiniGame,
            new Vector2(620, 900),
            Ui.T("Activity_ListTitle"),
            KitPalette.Ember,
            offset: new Vector2(0, -40),
            dim: 0.8f
        );
        view.CloseButton = close;
        view.CorpseGame1 = Ui.List(
            panel.GameObject,
            new Vector2(CardWidth + 20, 790),
            new Vector2(0, -30),
            Card,
            new Vector2(CardWidth, CardHeight),
            spacing: 16,
            name: "CorpseGame1"
        );
        return root;
    }

    private static Component Card(GameObject list)
    {
        var card = Kit.Kit.Panel(list.Transform, CardWidth, CardHeight, dark: true, name: "MiniGameStageView");
        var cell = card.Add<MiniGameStageView>();
        // Taking 16 off each dimension leaves 8 units of the card visible around the picture,
        // which is 544 by 224. The closed state's shade uses the same size so that it covers
        // exactly the picture.
        cell.BgIcon = Kit.Kit.Picture(card, "white", CardWidth - 16, CardHeight - 16, name: "BgIcon");
        cell.BgIcon.Rect().Pin(0.5f, 0.5f);
        var band = Kit.Kit.Picture(
            card,
            "white",
            CardWidth - 16,
            64,
            KitPalette.WithAlpha(KitPalette.Ink, 0.7f),
            "TitleBand"
        );
        band.Rect().Pin(0.5f, 0, 0, 40);
        cell.MiniGameTitle = Kit.Kit.Title(band.Transform, "", 30, KitPalette.Gold, 330, 48);
        cell.MiniGameTitle.Alignment = TextAnchor.MiddleLeft;
        cell.MiniGameTitle.Rect().Pin(0, 0.5f, 30, 0);

        // The open and closed nodes both fill the card and both stay active here, so whatever
        // binds the cell has to show one and hide the other.
        var open = KitLayout.Node("MiniGameOpen", card, CardWidth, CardHeight).Fill();
        cell.MiniGameOpen = open.GameObject;
        var state = Kit.Kit.Label(open, Ui.T("Activity_Open"), 20, KitPalette.Green, TextAnchor.MiddleLeft, 200, 30);
        state.Rect().Pin(0, 1, 24, -16);
        state.OutlineWidth = 2;
        state.OutlineColor = KitPalette.Outline;
        var closed = KitLayout.Node("MiniGameClose", card, CardWidth, CardHeight).Fill();
        cell.MiniGameClose = closed.GameObject;
        var shade = Kit.Kit.Picture(
            closed,
            "white",
            CardWidth - 16,
            CardHeight - 16,
            KitPalette.WithAlpha(KitPalette.Ink, 0.35f),
            "Shade"
        );
        shade.Rect().Pin(0.5f, 0.5f);
        var lockIcon = Kit.Kit.Icon(closed, "lock", 36);
        lockIcon.Rect().Pin(0, 1, 24, -14);
        var later = Kit.Kit.Label(
            closed,
            Ui.T("Activity_NotToday"),
            20,
            KitPalette.Dim,
            TextAnchor.MiddleLeft,
            240,
            30
        );
        later.Rect().Pin(0, 1, 64, -16);
        later.OutlineWidth = 2;
        later.OutlineColor = KitPalette.Outline;

        // With the 560 by 240 card this offset comes to (180, -80), which puts the button at the
        // lower right, its middle 40 units above the card's bottom edge.
        cell.EnterGameButton = Ui.Button(
            card.GameObject,
            Ui.T("Activity_Enter"),
            ButtonStyle.Ember,
            new Vector2(150, 64),
            new Vector2(CardWidth / 2 - 100, -CardHeight / 2 + 40),
            "EnterGameButton"
        ).Button;
        // The cell greys the button itself for a closed activity, which keeps it pressable with no effect.
        cell.EnterGameButton.GreyWhenDisabled = false;
        // The dot is a child of the button and so moves with it; the cell keeps the object rather
        // than a component, so the dot can be switched as a whole.
        cell.RedPoint = Kit.Kit.RedDot(cell.EnterGameButton.Transform, 22).GameObject;
        cell.RedPoint.Name = "RedPoint";
        return cell;
    }
}
