/*
 * Checks the startup dialogs that stand between the player and the game: privacy consent, the
 * real-name form and the play-time rules for minors. Each test starts a flow with callbacks that
 * write to mLog or count quits, then taps through the dialogs by their static Instance and
 * compares what was logged. The play-time tests pass a RealNameInfo with a fixed server time
 * straight to JudgeAntiAddition, so they do not depend on the clock or on the form.
 */
using Cinderwake.Core;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Compliance;

public sealed class ComplianceDialogTests : ScreenTest
{
    /// <summary>
    /// Records the callbacks in order, so an assertion on the whole list also catches a second or
    /// an early answer. xUnit builds a new instance for each test, so it starts empty.
    /// </summary>
    private readonly List<string> mLog = [];

    [Fact]
    public void Consent_answers_once_a_frame_after_the_dialog_is_gone()
    {
        // Declared before the call so that the callback can capture it; the callback reads the
        // variable when it runs, and logs a different word if the dialog is still alive then.
        PrivacyDialog? dialog = null;
        new SdkStartupServices().AskPrivacy(
            () => mLog.Add(Engine.Scene.EngineObject.IsAlive(dialog) ? "yes while shown" : "yes"),
            () => mLog.Add("no")
        );
        dialog = PrivacyDialog.Instance!;
        Assert.Equal(2, dialog.Text!.Links.Count);
        dialog.Text.Click(PrivacyDialog.UserHref);
        var page = PrivacyDetailDialog.Instance!;
        Assert.Contains("余烬突击", page.Content!.Value, StringComparison.Ordinal);
        TapOn(page.CloseButton);
        // The button is fetched while the dialog still stands, then pressed after the yes: this
        // late no must not add a second answer.
        var no = dialog.ButtonNo!;
        TapOn(dialog.ButtonYes);
        no.Press();
        Frames(2);
        Assert.Equal(["yes"], mLog);
        Assert.False(Engine.Scene.EngineObject.IsAlive(dialog));
    }

    [Fact]
    public void Refusing_consent_quits()
    {
        var quits = 0;
        // Replaces the quit handler with a counter, so the test sees how often the game asked to
        // end.
        Main.QuitRequested = () => quits++;
        new SdkStartupServices().AskPrivacy(() => mLog.Add("yes"), Main.RequestQuit);
        TapOn(PrivacyDialog.Instance!.ButtonNo);
        Frames(2);
        Assert.Equal(1, quits);
        Assert.False(PrivacyDialog.IsAgree());
    }

    [Fact]
    public void The_standalone_form_reopens_empty_with_its_error_and_stores_only_a_pass()
    {
        // Removes any stored real-name result, so the later checks of a local pass speak only of
        // this test.
        Data.StorageUtil.Clear(AntiAdditionLogic.RealNameFile);
        AntiAdditionLogic.StartAntiAddition(() => mLog.Add("ok"), () => mLog.Add("failed"));
        TapOn(RealNameTipDialog.Instance!.CloseButton);
        var form = RealNameDialog.Instance!;
        form.Name!.Value = "张三";
        form.IDNumber!.Value = "12345";
        TapOn(form.CommitButton);
        // The rejected commit shows the form again, so Instance is read anew and not assumed to be
        // the same object.
        form = RealNameDialog.Instance!;
        Assert.Equal("", form.Name!.Value);
        Assert.True(form.TipObj!.ActiveSelf);
        Assert.Equal(AntiAdditionLogic.InvalidInfoText, form.TipText!.Value);
        // The error line hides itself within 1.1 seconds, and the form stays usable for another
        // try.
        Seconds(1.1f);
        Assert.False(form.TipObj.ActiveSelf);
        Assert.False(AntiAdditionLogic.IsLocalRealNamePass());
        form.Name.Value = "张三";
        form.IDNumber!.Value = "110101200001011234";
        TapOn(form.CommitButton);
        Assert.Equal(["ok"], mLog);
        Assert.True(AntiAdditionLogic.IsLocalRealNamePass());
        // The pass is stored, but the ID number must not be readable in the file.
        Assert.DoesNotContain(
            "110101200001011234",
            File.ReadAllText(Data.StorageUtil.PathOf(AntiAdditionLogic.RealNameFile))
        );
    }

    [Theory]
    [InlineData(LanguageUtil.LanguageType.Chinese, AntiAdditionLogic.CancelledText)]
    [InlineData(
        LanguageUtil.LanguageType.English,
        "Without the identity check the game cannot be played. It closes when you close this message."
    )]
    public void Closing_the_form_says_why_the_game_ends_before_it_ends(LanguageUtil.LanguageType language, string said)
    {
        Data.ClientDataManager.Instance.SimpleData!.Language = (int)language;
        Data.StorageUtil.Clear(AntiAdditionLogic.RealNameFile);
        AntiAdditionLogic.StartAntiAddition(() => mLog.Add("ok"), () => mLog.Add("failed"));
        TapOn(RealNameTipDialog.Instance!.CloseButton);
        TapOn(RealNameDialog.Instance!.CloseButton);
        // Closing the form only brings up the message; the failure callback waits until the player
        // has closed that too.
        Assert.Empty(mLog);
        var message = MessageDialog.Instance!;
        Assert.Equal(said, message.Text!.Value);
        TapOn(message.CloseButton);
        Assert.Equal(["failed"], mLog);
    }

    /// <summary>A result the game has no word for carries its number in the player's language.</summary>
    [Theory]
    [InlineData(LanguageUtil.LanguageType.Chinese, "信息验证失败，错误5")]
    [InlineData(LanguageUtil.LanguageType.English, "The identity check failed (error 5)")]
    public void An_unlisted_result_is_worded_before_its_number_goes_in(LanguageUtil.LanguageType language, string said)
    {
        Data.ClientDataManager.Instance.SimpleData!.Language = (int)language;
        // The cast makes a result with the value 5, and the same 5 must appear in both wordings.
        var text = AntiAdditionLogic.ErrorToString((AntiAdditionLogic.RegisterResult)5);
        RealNameDialog.Show(text, (_, _) => { }, () => { });
        Assert.Equal(said, RealNameDialog.Instance!.TipText!.Value);
    }

    [Fact]
    public void The_forms_error_line_speaks_english_to_an_english_player()
    {
        Data.ClientDataManager.Instance.SimpleData!.Language = (int)LanguageUtil.LanguageType.English;
        // The text passed in is the same InvalidInfoText that the standalone form test reads back
        // unchanged; here it must come out in English.
        RealNameDialog.Show(AntiAdditionLogic.InvalidInfoText, (_, _) => { }, () => { });
        Assert.Equal("That name or ID number is not valid. Please check it.", RealNameDialog.Instance!.TipText!.Value);
    }

    [Fact]
    public void A_minor_admitted_with_no_time_left_is_stopped_before_play_and_quits_on_closing()
    {
        var quits = 0;
        Main.QuitRequested = () => quits++;
        var info = new AntiAdditionLogic.RealNameInfo
        {
            IsValid = true,
            Age = 17,
            IsHoliday = true,
            ServerNow = new DateTime(2024, 10, 1, 20, 59, 59, 500),
        };
        AntiAdditionLogic.JudgeAntiAddition(info, () => mLog.Add("ok"), () => mLog.Add("failed"));
        Assert.Equal(["ok"], mLog);
        var message = MessageDialog.Instance!;
        Assert.Equal(AntiAdditionLogic.StoppedText, message.Text!.Value);
        TapOn(message.CloseButton);
        Assert.Equal(1, quits);
    }

    /// <summary>The play-time messages, like every other message of these rules, speak the player's language.</summary>
    [Theory]
    [InlineData(20, 59, "You have used up today's playing time. The game has saved your progress; next time")]
    [InlineData(21, 0, "You have used up today's playing time. The game has saved your progress and gone back")]
    public void The_play_time_messages_speak_english_to_an_english_player(int hour, int minute, string start)
    {
        // An empty handler, since only the wording of the message matters here.
        Main.QuitRequested = () => { };
        Data.ClientDataManager.Instance.SimpleData!.Language = (int)LanguageUtil.LanguageType.English;
        var info = new AntiAdditionLogic.RealNameInfo
        {
            IsValid = true,
            Age = 12,
            IsHoliday = true,
            ServerNow = new DateTime(2024, 10, 1, hour, minute, 59, 500),
        };
        AntiAdditionLogic.JudgeAntiAddition(info, () => mLog.Add("ok"), () => mLog.Add("failed"));
        // Both messages open alike, so each expected start runs just far enough to tell them
        // apart: 20:59 is the stop of an admitted player, 21:00 a refusal.
        Assert.StartsWith(start, MessageDialog.Instance!.Text!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void A_minor_outside_the_hour_is_refused()
    {
        // Nine o'clock exactly is already outside the hour, while 20:59:59.5 in the tests above is
        // still inside.
        var info = new AntiAdditionLogic.RealNameInfo
        {
            IsValid = true,
            Age = 12,
            IsHoliday = true,
            ServerNow = new DateTime(2024, 10, 1, 21, 0, 0),
        };
        AntiAdditionLogic.JudgeAntiAddition(info, () => mLog.Add("ok"), () => mLog.Add("failed"));
        TapOn(MessageDialog.Instance!.CloseButton);
        Assert.Equal(["failed"], mLog);
    }

    [Fact]
    public void An_admitted_minor_is_stopped_at_nine_even_while_the_game_stands_paused()
    {
        var quits = 0;
        Main.QuitRequested = () => quits++;
        var info = new AntiAdditionLogic.RealNameInfo
        {
            IsValid = true,
            Age = 15,
            IsHoliday = true,
            ServerNow = new DateTime(2024, 10, 1, 20, 59, 0),
        };
        AntiAdditionLogic.JudgeAntiAddition(info, () => mLog.Add("ok"), () => mLog.Add("failed"));
        Assert.Equal(["ok"], mLog);
        // With the time scale at 0 game time stands still, so the countdown has to run on unscaled
        // time to reach nine.
        World.Time.TimeScale = 0;
        // From 20:59:00 there are 60 seconds left: nothing may show after 59.5, and the message
        // must be up after 60.5.
        Seconds(59.5f);
        Assert.False(MessageDialog.Instance is { IsShown: true });
        Seconds(1f);
        var message = MessageDialog.Instance!;
        Assert.True(message.IsShown);
        Assert.Equal(AntiAdditionLogic.StoppedText, message.Text!.Value);
        TapOn(message.CloseButton);
        Assert.Equal(1, quits);
    }
}
