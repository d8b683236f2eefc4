/*
 * Builds five message boxes that share one look. Each builder makes its root and view, then calls
 * Frame for the dimmed screen, panel and title, Body for the text and RowButton for the buttons,
 * and stores the results in the view's fields. Frame has to come first, because the other two need
 * the panel it returns. Four boxes are made through Ui.Window on the Tip layer; BuildDialog sets
 * up a bare root itself.
 */
using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Message;

/// <summary>The confirmation boxes: a dimmed screen, a steel panel with a title, the text and two buttons.</summary>
public static class MessageBoxes
{
    public const string ClosePath = "Builds/message/MessageClose";
    /// <summary>
    /// The space before the 1 is part of the path, here and in NewEquipPath, and is all that sets
    /// each apart from its neighbour along with the digit.
    /// </summary>
    public const string TwoButtonPath = "Builds/message/MessageClose 1";
    public const string PurplePath = "Builds/message/Messagechaijie";
    public const string NewEquipPath = "Builds/message/Messagechaijie 1";
    public const string DialogPath = "Builds/Start/MessageDialog";

    private static readonly Vector2 PanelSize = new(560, 420);
    /// <summary>
    /// At 230 wide, a pair centred on -128 and 128 leaves 26 between the buttons and 37 to each
    /// side of the 560 panel. A wider button needs new offsets in the builders.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(230, Ui.ButtonHeight);

    /// <summary>
    /// The box with one button: confirm sits alone in the middle, and the close button is a
    /// separate field. The title is fixed, so its label is discarded.
    /// </summary>
    public static GameObject BuildClose()
    {
        var (root, view) = Ui.Window<MessageCloseBhvr>("MessageClose", ViewName.MessageClose, ViewLayer.Tip);
        var panel = Frame(root, Ui.T("UI_Tip"), out _);
        view.ConentText = Body(panel);
        view.CloseButton = Ui.CloseButton(panel);
        view.ConfirmButton = RowButton(panel, Ui.T("UI_Confirm"), ButtonStyle.Ember, 0, "ConfirmButton").Button;
        return root;
    }

    public static GameObject BuildTwoButtons()
    {
        var (root, view) = Ui.Window<MessageCloseTwoBtnBhvr>(
            "MessageCloseTwoBtn",
            ViewName.MessageCloseTwoBtn,
            ViewLayer.Tip
        );
        var panel = Frame(root, Ui.T("UI_Tip"), out _);
        view.ConentText = Body(panel);
        // Both captions are kept as well as the buttons, so the default cancel and confirm words
        // can be replaced for a given message.
        var (close, closeText) = RowButton(panel, Ui.T("UI_Cancel"), ButtonStyle.Steel, -128, "CloseButton");
        var (confirm, confirmText) = RowButton(panel, Ui.T("UI_Confirm"), ButtonStyle.Ember, 128, "ConfirmButton");
        (view.CloseButton, view.CloseText, view.ConfirmButton, view.ConfirmText) = (
            close,
            closeText,
            confirm,
            confirmText
        );
        return root;
    }

    public static GameObject BuildPurple()
    {
        var (root, view) = Ui.Window<MessageWithToggleBhvr>(
            "MessageWithToggle",
            ViewName.MessageWithToggle,
            ViewLayer.Tip
        );
        // The title starts empty and its label is kept, since this box gets its heading, like its
        // confirm caption, through the view.
        var panel = Frame(root, "", out var title);
        view.TitleText = title;
        view.ContentText = Body(panel);
        // Turned on so that markup in the message is drawn as styling; the plain boxes above don't
        // set it.
        view.ContentText.RichText = true;
        view.CancleButton = RowButton(panel, Ui.T("UI_Cancel"), ButtonStyle.Steel, -128, "CancleButton").Button;
        var (confirm, label) = RowButton(panel, "", ButtonStyle.Ember, 128, "ConfirmButton");
        (view.ConfirmButton, view.ButtonText) = (confirm, label);
        return root;
    }

    /// <summary>
    /// Like the purple box, with title, message and confirm caption left blank for the view, but
    /// with one centred button and a close button in place of cancel.
    /// </summary>
    public static GameObject BuildNewEquip()
    {
        var (root, view) = Ui.Window<MessageWithNewEquipBhvr>(
            "MessageWithNewEquip",
            ViewName.MessageWithToggle,
            ViewLayer.Tip
        );
        var panel = Frame(root, "", out var title);
        view.TitleText = title;
        view.MessageText = Body(panel);
        view.MessageText.RichText = true;
        view.CloseButton = Ui.CloseButton(panel);
        var (confirm, label) = RowButton(panel, "", ButtonStyle.Ember, 0, "ConfirmButton");
        (view.ConfirmButton, view.ButtonText) = (confirm, label);
        return root;
    }

    /// <summary>The start-up dialog: the same box without the window manager, over every layer.</summary>
    public static GameObject BuildDialog()
    {
        // Made without Ui.Window, so the root has to be stretched over its parent here, and the
        // view component is added by hand.
        var root = GameObject.New<RectTransform>("MessageDialog");
        Ui.Rect(root).Stretch();
        var dialog = root.AddComponent<MessageDialog>();
        // Words come from StartTexts and not from Ui.T, as they do for the button below.
        var panel = Frame(root, Start.StartTexts.Get(Start.StartTexts.Tip), out _);
        dialog.Text = Body(panel);
        dialog.CloseButton = RowButton(
            panel,
            Start.StartTexts.Get(Core.LanguageUtil.Confirm),
            ButtonStyle.Ember,
            0,
            "CloseButton"
        ).Button;
        return root;
    }

    /// <summary>
    /// Adds the dimming before the panel so that the panel draws on top of it. The title label goes
    /// out to the caller, who keeps it only if the heading can change.
    /// </summary>
    private static RectTransform Frame(GameObject root, string title, out Text titleText)
    {
        Ui.Dim(root);
        var panel = Ui.Panel(root, PanelSize.X, PanelSize.Y);
        // Tells the window's animator which part to move. A root without one, such as the dialog's
        // bare root, skips this and still gets its panel.
        if (root.GetComponent<WindowAnimator>() is { } animator)
            animator.Panel = panel;
        titleText = Ui.TitleBar(panel, title);
        return panel;
    }

    /// <summary>A button on the row under the text: at the centre alone, or left and right of it in pairs.</summary>
    private static (Button Button, Text Label) RowButton(
        RectTransform panel,
        string text,
        ButtonStyle style,
        float x,
        string name
    ) => Ui.Button(panel.GameObject, text, style, ButtonSize, new Vector2(x, -140), name);

    /// <summary>
    /// The message area is 496 wide, leaving 32 at each side, and runs from y 113 down to -77,
    /// above the button row centred on -140. It starts blank.
    /// </summary>
    private static Text Body(RectTransform panel) =>
        Ui.Label(
            panel.GameObject,
            "",
            new Vector2(PanelSize.X - 64, 190),
            new Vector2(0, 18),
            Ui.BodySize,
            Palette.Text,
            name: "ContentText"
        );
}
