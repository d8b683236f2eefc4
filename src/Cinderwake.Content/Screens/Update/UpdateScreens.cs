/*
 * Builds three hidden dialogs under one layer and returns their components together in a UIParam.
 * Build calls Progress, Confirm and Error in the order they should stack, and each starts from
 * Screen, which makes the dimmed root, the panel and the title bar. The builders then add their
 * own component to the root and fill its fields with the labels, buttons and bar it works with.
 * Texts pass through T on the way, once, while the screens are being built.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Update;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Update;

/// <summary>
/// The start scene's three update screens over everything: the question, the failure notice with its retry, and
/// the download's bar. Their texts are built in, since they show before the language table is loaded.
/// </summary>
public static class UpdateScreens
{
    /// <summary>
    /// Each text is one string of key, Chinese and English, split by bars. T passes it on whole, so
    /// a wording must not contain a bar itself.
    /// </summary>
    public const string Question = "Update_Question|发现新版本，是否立即更新？|A new version is out. Update now?";
    public const string Yes = "Update_Yes|立即更新|Update";
    public const string Failed =
        "Update_Failed|更新包下载失败，请检查网络后重试。|The update could not be fetched. Check the network and try again.";
    public const string Damaged =
        "Update_Damaged|更新包已损坏或丢失，请重新下载。|The update package is damaged or missing. Download it again.";
    public const string Retry = "Update_Retry|重试|Retry";
    public const string Title = "Update_Title|版本更新|Update";

    public static UIParam Build(GameObject layer)
    {
        // The progress stays once shown, so the question and the retry lie above it.
        var progress = Progress(layer);
        // Creation order is not argument order: the progress screen is made first but handed over
        // last.
        var confirm = Confirm(layer);
        var error = Error(layer);
        return new UIParam(confirm, error, progress);
    }

    private static string T(string text) => LanguageUtil.GetStartWinLanguage(text);

    private static (GameObject Root, RectTransform Panel) Screen(GameObject layer, string name, float height)
    {
        var root = Ui.Child(layer, name);
        Ui.Rect(root).Stretch(-4, -4, -4, -4);
        Ui.Dim(root, 0.8f);
        var panel = Ui.Panel(root, 560, height, Vector2.Zero, "Panel");
        Ui.TitleBar(panel, T(Title), KitPalette.Ember);
        // Hidden before the caller adds its component, so none of the three screens shows until it
        // is activated.
        root.SetActive(false);
        return (root, panel);
    }

    /// <summary>
    /// The buttons come back in the order their labels go in, No then Yes; swapping one side alone
    /// would put each button in the other's field. The No label comes from UpdateConfirm, not from
    /// the constants above.
    /// </summary>
    private static UpdateConfirm Confirm(GameObject layer)
    {
        var (root, panel) = Screen(layer, "UpdateConfirm", 420);
        var screen = root.AddComponent<UpdateConfirm>();
        Ui.Label(panel.GameObject, T(Question), new Vector2(480, 150), new Vector2(0, 40), Ui.BodySize, name: "Text");
        (screen.ButtonNo, screen.ButtonYes) = Ui.ButtonPair(
            panel.GameObject,
            (T(UpdateConfirm.LaterText), "ButtonNo"),
            (T(Yes), "ButtonYes"),
            new Vector2(220, Ui.ButtonHeight),
            -120,
            124
        );
        return screen;
    }

    private static UpdateError Error(GameObject layer)
    {
        var (root, panel) = Screen(layer, "UpdateError", 420);
        var screen = root.AddComponent<UpdateError>();
        screen.Text = Ui.Label(
            panel.GameObject,
            T(Failed),
            new Vector2(480, 150),
            new Vector2(0, 40),
            Ui.BodySize,
            KitPalette.Text,
            name: "Text"
        );
        // The label opens with the download failure, and the component holds both wordings ready
        // translated, so it can change the message without T.
        screen.FetchFailedText = T(Failed);
        screen.DamagedText = T(Damaged);
        screen.Button = Ui.Button(
            panel.GameObject,
            T(Retry),
            ButtonStyle.Ember,
            new Vector2(260, Ui.ButtonHeight),
            new Vector2(0, -120),
            "Button"
        ).Button;
        return screen;
    }

    private static UpdateProgress Progress(GameObject layer)
    {
        // Lower than the other two panels, 300 against 420, as it has no buttons.
        var (root, panel) = Screen(layer, "UpdateProgress", 300);
        var screen = root.AddComponent<UpdateProgress>();
        screen.ProgressBar = Kit.Kit.ProgressBar(panel, 460, 34, 0, 1, "green", showText: false);
        // Centred at -50 and 34 high, the bar spans -67 to -33, clear of the label, which spans 0
        // to 60.
        screen.ProgressBar.Rect().Pin(0.5f, 0.5f, 0, -50);
        screen.Text = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(480, 60),
            new Vector2(0, 30),
            Ui.BodySize,
            KitPalette.Gold,
            true,
            "Text"
        );
        return screen;
    }
}
