/*
 * Builds the start screen's compliance dialogs as object trees in code. Register ties each
 * dialog's prefab path to its builder and sets up the pages for the viewer, so it has to run
 * before those paths are loaded. A builder calls Frame for the shared shell, adds its own labels
 * and buttons, and stores them in the fields of the dialog component on the root. What happens on
 * a press is left to those components, since no click handlers are attached here.
 */
using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Content.Tables;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Sdk;

namespace Cinderwake.Content.Screens.Sdk;

/// <summary>
/// The start screen's compliance dialogs: consent with its two links, the page viewer, the real-name notice and
/// form, and the age-rating notice. Each is a dimmed screen with the house steel panel, over every layer.
/// </summary>
public static class ComplianceDialogs
{
    private static readonly Vector2 WideButton = new(230, Ui.ButtonHeight);

    /// <summary>
    /// Hands the builders over as delegates. The texts are looked up inside them, so a dialog takes
    /// its wording when its builder runs and not at registration.
    /// </summary>
    public static void Register()
    {
        Assets.RegisterTemplate(PrivacyDialog.PrefabPath, BuildPrivacy);
        Assets.RegisterTemplate(PrivacyDetailDialog.PrefabPath, BuildDetail);
        Assets.RegisterTemplate(RealNameTipDialog.PrefabPath, BuildRealNameTip);
        Assets.RegisterTemplate(RealNameDialog.PrefabPath, BuildRealName);
        // Set on the type and not on an instance, so one assignment serves the form however often
        // it is built.
        RealNameDialog.Wording = SdkTexts.InLanguage;
        Assets.RegisterTemplate(AgeTipDialog.PrefabPath, BuildAgeTip);
        CompliancePages.Register();
    }

    /// <summary>
    /// Makes the shell in drawing order: the dim goes in before the panel, so the panel lies over
    /// it. The dialog component sits on the root, while further controls belong on the returned
    /// panel.
    /// </summary>
    private static (GameObject Root, T Dialog, RectTransform Panel) Frame<T>(string name, Vector2 size, string title)
        where T : Component, new()
    {
        var root = GameObject.New<RectTransform>(name);
        Ui.Rect(root).Stretch();
        var dialog = root.AddComponent<T>();
        Ui.Dim(root);
        var panel = Ui.Panel(root, size.X, size.Y);
        Ui.TitleBar(panel, title);
        return (root, dialog, panel);
    }

    public static GameObject BuildPrivacy()
    {
        var (root, dialog, panel) = Frame<PrivacyDialog>(
            "PrivacyDialog",
            new Vector2(600, 520),
            SdkTexts.Get("Sdk_PrivacyTitle")
        );
        var body = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(530, 220),
            new Vector2(0, 80),
            Ui.BodySize,
            Palette.Text,
            name: "Text"
        );
        // The link component shares the label's object and writes to that same label. The links
        // themselves are the separate buttons added below.
        var links = body.GameObject.AddComponent<HyperlinkText>();
        links.Target = body;
        // List order matters: index 0 is the user agreement on the left, index 1 the privacy
        // policy on the right. Centres at -132 and 132 with a width of 250 leave a gap of 14
        // between them.
        for (var i = 0; i < 2; i++)
        {
            var (link, _) = Ui.Button(
                panel.GameObject,
                "",
                ButtonStyle.Steel,
                new Vector2(250, 64),
                new Vector2(i == 0 ? -132 : 132, -70),
                i == 0 ? "UserLink" : "PrivacyLink"
            );
            links.LinkButtons.Add(link);
        }
        dialog.Text = links;
        // The format and the two captions are passed on unjoined. The label and both link buttons
        // were built with empty text, so the dialog has to fill them in.
        dialog.BodyFormat = SdkTexts.Get("Sdk_PrivacyBody");
        dialog.UserCaption = SdkTexts.Get("Sdk_UserCaption");
        dialog.PrivacyCaption = SdkTexts.Get("Sdk_PrivacyCaption");
        (dialog.ButtonNo, dialog.ButtonYes) = Ui.ButtonPair(
            panel.GameObject,
            (SdkTexts.Get("Sdk_Refuse"), "ButtonNo"),
            (SdkTexts.Get("Sdk_Agree"), "ButtonYes"),
            WideButton,
            -185
        );
        return root;
    }

    public static GameObject BuildDetail()
    {
        var (root, dialog, panel) = Frame<PrivacyDetailDialog>("PrivacyDetailDialog", new Vector2(600, 900), "");
        // The title was given as empty text and its label is fetched here for the dialog to fill.
        // Keep this ahead of the Content label: so far the title bar is all that was added to the
        // panel, so the first Text found is the title.
        dialog.Caption = panel.GetComponentInChildren<Text>(includeInactive: true);
        var content = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(540, 740),
            new Vector2(0, -30),
            24f,
            Palette.Text,
            name: "Content"
        );
        // Pages differ in length, so the text starts at the top left and runs down from there.
        content.Alignment = TextAnchor.UpperLeft;
        dialog.Content = content;
        dialog.CloseButton = Ui.CloseButton(panel);
        return root;
    }

    public static GameObject BuildRealNameTip()
    {
        var (root, dialog, panel) = Frame<RealNameTipDialog>(
            "RealNameTipDialog",
            new Vector2(600, 480),
            SdkTexts.Get("Sdk_RealNameTitle")
        );
        Ui.Label(
            panel.GameObject,
            SdkTexts.Get("Sdk_RealNameTip"),
            new Vector2(530, 260),
            new Vector2(0, 40),
            Ui.BodySize,
            Palette.Text
        );
        // The button that leads on is the dialog's CloseButton; this notice has no separate corner
        // button.
        dialog.CloseButton = Ui.Button(
            panel.GameObject,
            SdkTexts.Get("Sdk_Next"),
            ButtonStyle.Ember,
            WideButton,
            new Vector2(0, -165),
            "CloseButton"
        ).Button;
        return root;
    }

    public static GameObject BuildRealName()
    {
        var (root, dialog, panel) = Frame<RealNameDialog>(
            "RealNameDialog",
            new Vector2(600, 560),
            SdkTexts.Get("Sdk_RealNameTitle")
        );
        // Field returns each input with its hint text, and the dialog receives both. The rows are
        // 100 apart and 72 high, which leaves 28 between them.
        var (name, nameTip) = Field(panel, SdkTexts.Get("Sdk_NameHint"), 110, "Name");
        var (id, idTip) = Field(panel, SdkTexts.Get("Sdk_IdHint"), 10, "IDNumber");
        // These limits cap the length only; no check of the format is set up here.
        id.CharacterLimit = 18;
        name.CharacterLimit = 50;
        (dialog.Name, dialog.NameTip, dialog.IDNumber, dialog.IDNumberTip) = (name, nameTip, id, idTip);
        var tip = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(520, 40),
            new Vector2(0, -70),
            24f,
            Palette.Red,
            bold: true,
            name: "TipText"
        );
        dialog.TipText = tip;
        // TipText and TipObj are the same object: one is for writing the message, the other for
        // showing and hiding it.
        dialog.TipObj = tip.GameObject;
        tip.GameObject.SetActive(false);
        dialog.CloseButton = Ui.CloseButton(panel);
        dialog.CommitButton = Ui.Button(
            panel.GameObject,
            SdkTexts.Get("Sdk_Commit"),
            ButtonStyle.Ember,
            WideButton,
            new Vector2(0, -200),
            "CommitButton"
        ).Button;
        return root;
    }

    /// <summary>
    /// Builds one input row at height y. The size 480 by 72 is given to the kit and again to Place,
    /// so change both together.
    /// </summary>
    private static (InputField Field, Text Tip) Field(RectTransform panel, string hint, float y, string name)
    {
        var field = Kit.Kit.TextField(panel, hint, 480, 72);
        field.GameObject.Name = name;
        Ui.Place(field.GameObject, new Vector2(480, 72), new Vector2(0, y));
        // The tip is the field's own placeholder, not an extra label. The cast needs the kit to
        // use a Text there; another type would throw.
        var tip = (Text)field.Placeholder!;
        return (field, tip);
    }

    public static GameObject BuildAgeTip()
    {
        var (root, dialog, panel) = Frame<AgeTipDialog>(
            "AgeTipDialog",
            new Vector2(600, 440),
            SdkTexts.Get("Sdk_AgeTitle")
        );
        Ui.Label(
            panel.GameObject,
            SdkTexts.Get("Sdk_AgeBody"),
            new Vector2(530, 220),
            new Vector2(0, 30),
            Ui.BodySize,
            Palette.Text
        );
        dialog.CloseButton = Ui.Button(
            panel.GameObject,
            Start.StartTexts.Get(Start.StartTexts.Close),
            ButtonStyle.Ember,
            WideButton,
            new Vector2(0, -150),
            "CloseButton"
        ).Button;
        return root;
    }
}
