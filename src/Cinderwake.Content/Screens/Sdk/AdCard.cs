/*
 * Shows a timed card whose close button stays locked until its countdown ends. Build lays out the
 * card and sets the starting time; its owner must then call Tick with the real time passed, as
 * nothing here advances the clock by itself. SecondsLeft is the one piece of state: CanClose is
 * derived from it, and Refresh copies it to the text and the button.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Content.Tables;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Screens.Sdk;

/// <summary>
/// The plainly labelled placeholder of a video ad: a dark screen, a panel that says it is a stand-in, a countdown,
/// and a close button that can be pressed once the countdown has run out.
/// </summary>
public sealed class AdCard : Component
{
    public const string ObjectName = "AdCard";

    public Text? Countdown;
    public Button? CloseButton;
    /// <summary>
    /// Lower it through Tick: a value written directly changes CanClose at once but leaves the text
    /// and the button as they were.
    /// </summary>
    public float SecondsLeft;

    public static AdCard Build(Transform parent, float seconds)
    {
        var root = GameObject.New<RectTransform>(ObjectName);
        root.Transform.SetParent(parent, false);
        Ui.Rect(root).Stretch();
        Ui.Dim(root, 0.94f);
        var card = root.AddComponent<AdCard>();
        var panel = Ui.Panel(root, 600, 520);
        Ui.TitleBar(panel, SdkTexts.Get("Sdk_AdTitle"), Palette.Gold);
        var screen = Ui.Picture(panel.GameObject, null, new Vector2(520, 200), new Vector2(0, 60), "Screen");
        screen.Color = Palette.WithAlpha(Palette.Ink, 1f);
        Ui.Label(
            panel.GameObject,
            SdkTexts.Get("Sdk_AdBody"),
            new Vector2(480, 150),
            new Vector2(0, 60),
            26f,
            Palette.Dim
        );
        card.Countdown = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(480, 44),
            new Vector2(0, -90),
            28f,
            Palette.Gold,
            bold: true,
            name: "Countdown"
        );
        card.CloseButton = Ui.Button(
            panel.GameObject,
            SdkTexts.Get("Sdk_AdClose"),
            ButtonStyle.Green,
            new Vector2(320, 96),
            new Vector2(0, -185),
            "CloseButton"
        ).Button;
        card.SecondsLeft = seconds;
        // Comes after the text, the button and the time are set, so the first frame already shows
        // the right number and a locked button. With 0 seconds the card can be closed at once.
        card.Refresh();
        return card;
    }

    /// <summary>Counts down in real time; at 0 the close button becomes pressable.</summary>
    public void Tick(float realDelta)
    {
        if (SecondsLeft <= 0)
            return;
        // Clamped, so a long frame cannot go below zero: 0.3 left and a delta of 0.5 gives 0.
        SecondsLeft = Math.Max(0, SecondsLeft - realDelta);
        Refresh();
    }

    public bool CanClose => SecondsLeft <= 0;

    private void Refresh()
    {
        if (Countdown is not null)
        {
            // Rounded up, so 4.6 shows 5 and 0.2 still shows 1; the text empties just as the
            // button unlocks.
            var left = (int)Math.Ceiling(SecondsLeft);
            Countdown.Value =
                left > 0 ? string.Format(CultureInfo.InvariantCulture, SdkTexts.Get("Sdk_AdCountdown"), left) : "";
        }
        if (CloseButton is not null)
            CloseButton.Interactable = CanClose;
    }
}
