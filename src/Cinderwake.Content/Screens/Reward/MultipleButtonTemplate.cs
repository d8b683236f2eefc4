/*
 * Builds one MultipleButton widget inside a window that another template is making, so it takes a
 * parent and an offset and has no path of its own. Build creates the box, lets BuildOffer and
 * BuildRoll fill the widget's fields, and switches the box on last. The offer, the roll and the
 * result are stretched over the same area, and canvas groups decide which of them is seen. Both
 * amount rows come from the same two helpers, so the offer and the result line up alike.
 */
using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Reward;

/// <summary>
/// The video multiplier block of the level-up and settlement windows: the offer with its five-fold preview, the
/// rolling column of multiples in a slot window, and the result with the multiplied amounts.
/// </summary>
public static class MultipleButtonTemplate
{
    public static MultipleButton Build(GameObject parent, Vector2 offset)
    {
        var go = Ui.Child(parent, "MultipleButton");
        Ui.Place(go, new Vector2(520, 260), offset);
        // Wired while inactive, so that the widget finds its button and list when it is first enabled.
        go.SetActive(false);
        var widget = go.AddComponent<MultipleButton>();
        BuildOffer(go, widget);
        BuildRoll(go, widget);
        go.SetActive(true);
        return widget;
    }

    /// <summary>
    /// Fills the Step1 fields. The group's alpha is left alone here, unlike Step2's, so the offer
    /// is what shows first. The amounts span y 40 to 100 and the button -98 to -2, so they do not
    /// touch.
    /// </summary>
    private static void BuildOffer(GameObject go, MultipleButton widget)
    {
        var step1 = Ui.Child(go, "Step1");
        Ui.Rect(step1).Stretch();
        widget.Step1CanvasGroup = step1.AddComponent<CanvasGroup>();
        // The coin is added before the diamond, and the layout group places children in that order
        // from the left.
        var amounts = AmountRow(step1, 70);
        (widget.Step1GoldObj, widget.Step1GoldText) = Amount(amounts, "UI/Icons/coin");
        (widget.Step1DiamondObj, widget.Step1DiamondText) = Amount(amounts, "UI/Icons/diamond");
        var (button, label) = Ui.Button(
            step1,
            Ui.T("UI_VideoMultiple"),
            ButtonStyle.Green,
            new Vector2(360, 96),
            new Vector2(0, -50),
            "MulButton"
        );
        // The label is centred in the room right of the video mark, so it keeps a margin at both ends.
        Ui.Picture(button.GameObject, "UI/Icons/video", new Vector2(46, 46), new Vector2(-130, 4), "Video");
        Kit.KitLayout.Fill((RectTransform)label.Transform, 68, 4, 0, 0);
        widget.MulButton = button;
    }

    /// <summary>
    /// Fills the Step2 fields: the rolling column and, stacked over it, the result. They sit under
    /// Step2 as siblings with a canvas group each, so one can be faded against the other while
    /// Step2's group governs both.
    /// </summary>
    private static void BuildRoll(GameObject go, MultipleButton widget)
    {
        var step2 = Ui.Child(go, "Step2");
        Ui.Rect(step2).Stretch();
        widget.Step2CanvasGroup = step2.AddComponent<CanvasGroup>();
        // Step2 covers the same area as the offer and is active from the start, so it has to begin
        // transparent.
        widget.Step2CanvasGroup.Alpha = 0f;
        var roll = Ui.Child(step2, "Roll");
        Ui.Rect(roll).Stretch();
        widget.RollCanvasGroup = roll.AddComponent<CanvasGroup>();
        var slot = Ui.Panel(roll, 220, 130, new Vector2(0, 30), "Slot");
        // The view is 110 high and so is a cell, with no spacing, so exactly one multiple fills
        // the slot when the column rests on a multiple of 110. Change the view height, the cell
        // height and BuildCell's size together.
        widget.MultipleScroll = Ui.List(
            slot.GameObject,
            new Vector2(200, 110),
            Vector2.Zero,
            BuildCell,
            new Vector2(190, 110),
            spacing: 0
        );
        // Without inertia the column does not coast on after a move, which could leave it resting
        // between two multiples.
        widget.MultipleScroll.Inertia = false;
        widget.MultipleRollText = Ui.Label(
            roll,
            "",
            new Vector2(300, 44),
            new Vector2(0, -70),
            30f,
            Palette.Gold,
            bold: true,
            name: "RollText"
        );
        var result = Ui.Child(step2, "Result");
        Ui.Rect(result).Stretch();
        widget.RewardCanvasGroup = result.AddComponent<CanvasGroup>();
        // Hidden separately from Step2, so that showing Step2 brings up the roll without giving
        // away the result.
        widget.RewardCanvasGroup.Alpha = 0f;
        widget.MultipleText = Ui.Label(
            result,
            "",
            new Vector2(300, 70),
            new Vector2(0, 60),
            54f,
            Palette.Gold,
            bold: true,
            name: "MultipleText"
        );
        widget.MultipleText.OutlineWidth = 3f;
        widget.MultipleText.OutlineColor = Palette.Rgb(0x5A1E06);
        var amounts = AmountRow(result, -40);
        (widget.GoldObj, widget.GoldText) = Amount(amounts, "UI/Icons/coin");
        (widget.DiamondObj, widget.DiamondText) = Amount(amounts, "UI/Icons/diamond");
    }

    /// <summary>
    /// Called by the list to make a cell; it returns the MultipleTextItem, whose text starts empty.
    /// The style matches the result's MultipleText, slightly larger at 58 against 54.
    /// </summary>
    private static Component BuildCell(GameObject parent)
    {
        var go = Ui.Child(parent, "MultipleCell");
        Ui.Place(go, new Vector2(190, 110), Vector2.Zero);
        var cell = go.AddComponent<MultipleTextItem>();
        var text = Ui.Label(go, "", 58f, Palette.Gold, bold: true, name: "MultipleText");
        Ui.Rect(text.GameObject).Stretch();
        text.OutlineWidth = 3f;
        text.OutlineColor = Palette.Rgb(0x5A1E06);
        cell.MultipleText = text;
        return cell;
    }

    /// <summary>The row of the gold and diamond amounts: side by side, or one alone in the middle.</summary>
    private static GameObject AmountRow(GameObject parent, float y)
    {
        // The width of 420 is two 200-wide amounts plus the 20 gap, so a pair fills the row
        // exactly.
        var row = Ui.Child(parent, "Amounts");
        Ui.Place(row, new Vector2(420, 60), new Vector2(0, y));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        return row;
    }

    /// <summary>
    /// Returns the root beside the text, so the widget can hide a whole amount, icon included, and
    /// not just its number. The icon covers x -90 to -38 and the text box -35 to 95, which leaves 3
    /// units between them.
    /// </summary>
    private static (GameObject Root, Text Amount) Amount(GameObject parent, string icon)
    {
        var go = Ui.Child(parent, "Amount");
        Ui.Place(go, new Vector2(200, 60), Vector2.Zero);
        Ui.Picture(go, icon, new Vector2(52, 52), new Vector2(-64, 0), "Icon");
        var text = Ui.Label(
            go,
            "",
            new Vector2(130, 50),
            new Vector2(30, 0),
            30f,
            Palette.Text,
            bold: true,
            name: "Value"
        );
        text.Alignment = TextAnchor.MiddleLeft;
        // Keeps a long amount on one line; the box is only 50 high.
        text.Wrap = false;
        text.OutlineWidth = 2f;
        text.OutlineColor = Palette.Ink;
        return (go, text);
    }
}
