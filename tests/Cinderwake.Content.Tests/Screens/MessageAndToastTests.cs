/*
 * Checks how toasts, message boxes, the start screen's tip and the standalone dialog treat timing,
 * repeated requests and callbacks. Each test shows a message, advances frames so its UI can load,
 * then reads the bound texts or taps a button. Most cases make a second request over a first one,
 * since the windows are reused and text, labels or callbacks could leak from one show to the next.
 */
using Cinderwake.Core;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

public sealed class MessageAndToastTests : ScreenTest
{
    [Fact]
    public void AToastShowsForOneSecond_AndANewOneReplacesItAndRestartsTheSecond()
    {
        UITools.ShowToastByKey("SC_10001");
        Frames(1);
        var toast = Panels.GetWindow<ToastWin>()!;
        Assert.Equal("金币不足", toast.CurrentText);
        Seconds(0.5f);
        UITools.ShowToastByErrorCode("10002");
        Assert.Equal("钻石不足", toast.CurrentText);
        // The first toast's second would have ended by now, at 0.5 + 0.8 = 1.3 s, so being active
        // proves the replacement restarted the count. Another 0.4 s makes 1.2 s for the new toast.
        Seconds(0.8f);
        Assert.True(toast.IsActive);
        Seconds(0.4f);
        Assert.False(toast.IsActive);
        // Hiding a toast keeps its UI bound, so the window is still loaded for the next message.
        Assert.True(toast.IsBindUI);
    }

    [Fact]
    public void AToastWaitsOutABattlePause()
    {
        UITools.ShowToastByKey("SC_10001");
        Frames(1);
        var toast = Panels.GetWindow<ToastWin>()!;
        // A time scale of zero stops the toast's countdown. The 3 s stepped here count for
        // nothing, and the full second runs once the scale is back at 1.
        World.Time.TimeScale = 0;
        Seconds(3f);
        Assert.True(toast.IsActive);
        World.Time.TimeScale = 1;
        Seconds(1.1f);
        Assert.False(toast.IsActive);
    }

    [Fact]
    public void TheLoginFailureCodeShowsNoToast()
    {
        UITools.ShowToastByErrorCodeEx101("101");
        Frames(2);
        // An unbound UI shows that the window was never opened, which is stronger than finding it
        // hidden again.
        Assert.False(Panels.GetWindow<ToastWin>()!.IsBindUI);
    }

    [Fact]
    public void ConfirmRunsItsCallbackThenCloses_AndALaterShowWithoutCallbacksRunsNothing()
    {
        var box = Panels.GetWindow<MessageCloseWin>()!;
        var confirmed = 0;
        box.ShowByContent("a", () => confirmed++, null);
        Frames(30);
        TapOn(box.mUIRes!.ConfirmButton);
        Assert.Equal(1, confirmed);
        Frames(30);
        Assert.False(box.IsActive);
        // Null callbacks must replace the earlier ones. If the old confirm action were kept, the
        // second tap would raise the count to 2.
        box.ShowByContent("b", null, null);
        Frames(30);
        TapOn(box.mUIRes!.ConfirmButton);
        Assert.Equal(1, confirmed);
    }

    [Fact]
    public void ASecondRequestWhileTheBoxLoads_WinsWhole()
    {
        var box = Panels.GetWindow<MessageCloseWin>()!;
        var first = 0;
        var second = 0;
        box.ShowByContent("first", () => first++, null);
        // Both requests arrive before the template has loaded. Text and callback must come from
        // the same, later request, so the first callback never runs.
        box.ShowByContent("second", () => second++, null);
        Frames(30);
        Assert.Equal("second", box.mUIRes!.ConentText!.Value);
        TapOn(box.mUIRes.ConfirmButton);
        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void TheTwoButtonBoxKeepsItsLabels_WhenNoneAreGiven()
    {
        var box = Panels.GetWindow<MessageCloseTwoBtnWin>()!;
        box.ShowByContent("x", null, null, "重试", "返回");
        Frames(30);
        // Null labels leave the button texts of the previous show in place, while the content is
        // still replaced.
        box.ShowByContent("y", null, null, null, null);
        Assert.Equal(
            ("y", "重试", "返回"),
            (box.mUIRes!.ConentText!.Value, box.mUIRes.ConfirmText!.Value, box.mUIRes.CloseText!.Value)
        );
    }

    [Fact]
    public void TheStartTip_HidesBeforeItsCallback_SoARetryThatFailsAtOnceKeepsItsNewPrompt()
    {
        var start = Panels.GetWindow<StartWin>()!;
        start.Show();
        Frames(2);
        // The callback opens a new tip from inside the tap on the old one. If the tip were hidden
        // after its callback, that hide would close the new prompt too. The text holds a key,
        // Chinese and English split by bars, and the Chinese part is the one expected.
        void Retry() => start.ShowTip("Again|再试一次|Try again", Retry, null, "", null);
        start.ShowTip("Failed|失败|Failed", Retry, null, "", null);
        Assert.False(start.mUIRes!.TipButton2!.GameObject.ActiveSelf);
        Assert.Equal("确认", start.mUIRes.TipButton1Text!.Value);
        TapOn(start.mUIRes.TipButton);
        Assert.True(start.IsTipShown);
        Assert.Equal("再试一次", start.mUIRes.TipText!.Value);
    }

    [Fact]
    public void TheDialogIsOneAtATime_AndClosingDestroysIt()
    {
        var closes = new List<string>();
        MessageDialog.Show("one", () => closes.Add("one"));
        var dialog = MessageDialog.Instance!;
        // The second call reuses the open dialog and replaces its text and close action, so only
        // "two" is recorded on closing.
        MessageDialog.Show("two", () => closes.Add("two"));
        Assert.Same(dialog, MessageDialog.Instance);
        Assert.Equal("two", dialog.Text!.Value);
        TapOn(dialog.CloseButton);
        Assert.Equal(["two"], closes);
        Assert.True(dialog.IsDestroyed);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(
        LanguageUtil.LanguageType.Chinese,
        "本次分解包含<Color=\"#FF2500\">\"新装备\" </Color>，确定要分解吗？"
    )]
    [InlineData(
        LanguageUtil.LanguageType.English,
        "Salvage the <Color=\"#FF2500\">\"new gear\" </Color>in this batch?"
    )]
    public void TheBatchConfirmationsNameWhatTheyHoldInThePlayersLanguage(
        LanguageUtil.LanguageType language,
        string newEquipMessage
    )
    {
        // The language is switched before either window shows, so both messages are built in the
        // language under test.
        LanguageUtil.ChangeLanuage(language);
        var newEquip = Panels.GetWindow<MessageWithNewEquipWin>()!;
        newEquip.mShow();
        var purple = Panels.GetWindow<MessageWithToggleWin>()!;
        purple.ShowByData();
        Frames(30);
        Assert.Equal(newEquipMessage, newEquip.mUIRes!.MessageText!.Value);
        var english = language == LanguageUtil.LanguageType.English;
        Assert.Contains(english ? "\"Epic\"" : "\"史诗\"", purple.mUIRes!.ContentText!.Value);
    }
}
