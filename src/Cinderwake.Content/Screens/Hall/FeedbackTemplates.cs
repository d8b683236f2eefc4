/*
 * Builds two windows: a short question with a bad and a good answer, and a form with five stars, a
 * text field and a send button. Each build method creates its window, adds the controls and stores
 * them in the view's fields, without attaching any click handling here. The two methods share
 * ButtonSize and nothing else, and HallScreens registers them under separate paths.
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

/// <summary>The rating prompt and the feedback window with its stars and comment.</summary>
public static class FeedbackTemplates
{
    private static readonly Vector2 ButtonSize = new(230, Ui.ButtonHeight);

    public static GameObject BuildPrompt()
    {
        var (root, view, panel, _, close) = Ui.Popup<CommentBhvr>(
            "pingjia",
            ViewName.Comment,
            new Vector2(540, 420),
            Ui.T("Comment_Title")
        );
        view.CloseButton = close;
        // The pair comes back in the order of its two arguments, so the bad answer must stay
        // first; swapping one side alone would put each answer on the other's button.
        Ui.Label(panel.GameObject, Ui.T("Comment_Question"), new Vector2(460, 120), new Vector2(0, 40), 26);
        (view.DontLikeToComment, view.LikeToComment) = Ui.ButtonPair(
            panel.GameObject,
            (Ui.T("Comment_Bad"), "DontLikeToComment"),
            (Ui.T("Comment_Good"), "LikeToComment"),
            ButtonSize,
            -130
        );
        return root;
    }

    public static GameObject BuildFeedback()
    {
        var (root, view) = Ui.Window<FeedBackBhvr>("pingjia 1", ViewName.FeedBackToComment, ViewLayer.Popup);
        Ui.Dim(root);
        var panel = Ui.Panel(root, 560, 640, Vector2.Zero, "Panel");
        Ui.Animate(root, panel);
        Ui.TitleBar(panel, Ui.T("Feedback_Title"));
        view.CloseButton = Ui.CloseButton(panel);
        // Five steps of 84 give a row of 420. Each cell is 76 wide and starts at i * 84 + 4, so
        // the cells begin at 4, 88, 172, 256 and 340, and the last ends at 416 with the same
        // margin of 4 as the first.
        var row = KitLayout.Node("Stars", panel, 5 * 84, 80).Pin(0.5f, 1, 0, -100);
        var stars = new Button[5];
        var lit = new GameObject[5];
        for (var i = 0; i < 5; i++)
        {
            var cell = KitLayout.Node("Star" + (i + 1), row, 76, 76).Pin(0, 0.5f, i * 84 + 4);
            // The dim star stays in place as the button's graphic and takes the taps; the lit star
            // lies over it at the same size, so showing or hiding the lit one changes the look
            // without touching the button.
            var off = Kit.Kit.Icon(cell, "star", 72);
            off.Color = KitPalette.WithAlpha(KitPalette.Dim, 0.5f);
            off.RaycastTarget = true;
            var on = Kit.Kit.Icon(cell, "star", 72);
            on.GameObject.Name = "StarImg" + (i + 1);
            stars[i] = cell.Add<Button>();
            stars[i].TargetGraphic = off;
            lit[i] = on.GameObject;
        }
        (view.Star1, view.Star2, view.Star3, view.Star4, view.Star5) = (
            stars[0],
            stars[1],
            stars[2],
            stars[3],
            stars[4]
        );
        (view.StarImg1, view.StarImg2, view.StarImg3, view.StarImg4, view.StarImg5) = (
            lit[0],
            lit[1],
            lit[2],
            lit[3],
            lit[4]
        );
        var field = Kit.Kit.Picture(panel, "chip", 480, 220, name: "CommentText");
        field.RaycastTarget = true;
        field.Rect().Pin(0.5f, 0.5f, 0, 10);
        var text = Kit.Kit.Label(field.Transform, "", 24, KitPalette.Text, TextAnchor.UpperLeft, 450, 200);
        text.Wrap = true;
        text.Rect().Fill(14, 14, 10, 10);
        // The hint has the same box, insets and alignment as the typed text, so the first typed
        // letter appears where the hint began. Change both Fill calls together.
        var hint = Kit.Kit.Label(
            field.Transform,
            Ui.T("Feedback_Hint"),
            22,
            KitPalette.Dim,
            TextAnchor.UpperLeft,
            450,
            200
        );
        hint.Wrap = true;
        hint.Rect().Fill(14, 14, 10, 10);
        // The input field goes on the picture that receives the taps, and is given the two labels
        // built above as its text and its placeholder.
        var input = field.Rect().Add<InputField>();
        input.TextComponent = text;
        input.Placeholder = hint;
        view.CommentText = input;
        view.SendButton = Ui.Button(
            panel.GameObject,
            Ui.T("Feedback_Send"),
            ButtonStyle.Ember,
            ButtonSize,
            new Vector2(0, -230),
            "SendButton"
        ).Button;
        return root;
    }
}
