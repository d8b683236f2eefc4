/*
 * Plays a first start of the game from the consent dialog to the registration of a new player. The
 * steps are one chain and their order matters: the pages are read while the consent dialog is
 * still up, agreeing brings the identity notice, and only an accepted identity leads to the start
 * button. Two routes lead to the pages, by a named link and by the link's label inside the
 * sentence, and both end in the same check of the opened viewer.
 */
using System.Numerics;
using Cinderwake.Content.Tables;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Sdk;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// The first start: the terms with their two readable pages, the identity form that refuses a bad number, then the
/// start button; the game keeps running and nothing logs an error.
/// </summary>
public sealed class BootScenario : IScenario
{
    public string Name => "boot";

    /// <summary>
    /// Run gives the consent and the identity itself, through ComplianceAnswers.
    /// </summary>
    public void Prepare(ScenarioSetup setup) => setup.AnswersCompliance = true;

    public void Run(ScenarioDriver play)
    {
        play.Step("start", () => play.Frames(2));
        play.Step(
            "the first start asks for consent",
            () => play.WaitUntil("the consent dialog", () => play.Find("ButtonYes") is not null, 10)
        );
        play.Step("the agreement link opens a readable page", () => ReadPage(play, "UserLink", "用户协议"));
        play.Step("the privacy link opens a readable page", () => ReadPage(play, "PrivacyLink", "隐私政策"));
        play.Step(
            "each cyan label inside the sentence opens the page it names",
            () =>
            {
                ReadLinkInText(play, PrivacyDialog.PrivacyHref, "隐私政策");
                ReadLinkInText(play, PrivacyDialog.UserHref, "用户协议");
            }
        );
        play.Step(
            "agreeing stores the consent and shows the identity notice",
            () =>
            {
                ComplianceAnswers.Agree(play);
                play.Check("consent stored", PrivacyDialog.IsAgree());
                play.WaitUntil("the identity notice", () => play.Find(SdkTexts.Get("Sdk_Next")) is not null, 5);
            }
        );
        play.Step(
            "a number of the wrong length is refused with the error line",
            () =>
            {
                ComplianceAnswers.Register(play, "测试玩家", "12345");
                play.Check("the error line", play.Find(AntiAdditionLogic.InvalidInfoText) is not null);
                // The error line alone would not show that the refused number was kept out of the
                // stored pass.
                play.Check("not passed", !AntiAdditionLogic.IsLocalRealNamePass());
                // A little over the second the line may stay, so the next check does not fall on
                // its last frames.
                play.Seconds(1.2f);
                play.Check("the error line goes after a second", play.Find(AntiAdditionLogic.InvalidInfoText) is null);
            }
        );
        play.Step(
            "a valid name and number open the start button",
            () =>
            {
                ComplianceAnswers.Register(play);
                play.Check("the pass is stored", AntiAdditionLogic.IsLocalRealNamePass());
                play.WaitUntil("the start button", () => play.Find("StartButton") is not null, 10);
            }
        );
        play.Step("ten seconds pass", () => play.Seconds(10));
        // A lower bound only: the steps before have run frames too, so the clock may read more
        // than ten.
        play.Step("game time moved", () => play.Check("game time near 10 s", play.World.Time.Time > 9.9f));
        play.Step(
            "pressing start names the account by the device and registers the new player",
            () =>
            {
                play.Click("StartButton");
                // Exists is asked first, so Instance is not touched until there is one.
                play.WaitUntil("the player's data", () => GameDB.Exists && GameDB.Instance.IsInitComplete, 30);
                var events = TDCaller.JavaObj;
                play.Check("the event service is up", events is not null);
                var device = NativeUtil.GetDeviceId();
                play.Check("the device has an id", device.Length > 0);
                // The count comes first because Single throws on none or several; the pattern then
                // accepts only a lone string argument.
                play.Check(
                    "the account is the device",
                    events!.Calls.Count(c => c.Method == "SetAccountId") == 1
                        && events.CallsOf("SetAccountId").Single() is [string account]
                        && account == device
                );
                // Other events may be logged as well, so the first argument, the event's name,
                // picks out the registration.
                play.Check(
                    "a new player is registered with its time",
                    events.CallsOf("LogEvent").Count(a => (string)a[0] == "register") == 1
                        && events.CallsOf("SetUserRegisterTime").Count() == 1
                );
            }
        );
    }

    private static void ReadPage(ScenarioDriver play, string link, string caption)
    {
        play.Click(link);
        ReadOpenedPage(play, caption);
    }

    /// <summary>Taps the middle of the link's label where it is drawn in the sentence, through the pointer path.</summary>
    private static void ReadLinkInText(ScenarioDriver play, string href, string caption)
    {
        var links = PrivacyDialog.Instance!.Text!;
        var text = links.Target!;
        var label = links.Links.First(l => l.Href == href).Label;
        // The label's middle character: a label of 4 characters found at index 10 gives 12. The
        // first occurrence in the sentence counts.
        var middle = text.PlainText.IndexOf(label, StringComparison.Ordinal) + label.Length / 2;
        play.Check($"the label of {href} is laid out", text.TryGetCharacter(middle, out var glyph));
        var ui = UiSystem.Of(play.World);
        // Aims inside the glyph, not at its origin: with X 100, Advance 20, Baseline -30 and Size
        // 20 the local point is (110, -24).
        var pixel = ui.WorldToScreen(
            text.Transform.TransformPoint(
                new Vector3(glyph.X + glyph.Advance / 2, glyph.Baseline + glyph.Size * 0.3f, 0)
            )
        );
        // If something else lay on top, the tap would go there and the wait for the page would
        // fail without telling why.
        play.Check($"the pointer meets the sentence at {href}", ui.Raycast(pixel) == text);
        play.Tap(pixel);
        ReadOpenedPage(play, caption);
    }

    /// <summary>
    /// The caption is the sign of both opening and closing, so it must be one that Find meets only
    /// while the viewer shows.
    /// </summary>
    private static void ReadOpenedPage(ScenarioDriver play, string caption)
    {
        play.WaitUntil("the page viewer", () => play.Find(caption) is not null, 5);
        // A missing dialog or missing text fails the pattern instead of throwing.
        play.Check("the page has text", PrivacyDetailDialog.Instance is { IsShown: true, Content.Value.Length: > 40 });
        play.Click("CloseButton");
        play.Seconds(0.2f);
        play.Check("the viewer closed", play.Find(caption) is null);
    }
}
