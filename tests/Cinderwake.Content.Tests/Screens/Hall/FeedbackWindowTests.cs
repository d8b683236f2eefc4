/*
 * Follows the player from the rating prompt to the feedback form, then through stars, typing,
 * sending and closing. The helper opens the form by way of either answer in the prompt, and the
 * static accessors fetch the window and its view afresh at each use. Replies are tested apart from
 * sending, by handing the handler a made-up JSON answer.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Input;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>The rating prompt and the feedback form it leads to, tapped as the player taps them.</summary>
public sealed class FeedbackWindowTests : ScreenTest
{
    private static FeedBackWin Feedback => Panels.GetWindow<FeedBackWin>()!;

    private static FeedBackBhvr Form => (FeedBackBhvr)Feedback.Behavior!;

    /// <summary>
    /// The rating is read off the screen as the number of active star images, so it can be checked
    /// against the Score string.
    /// </summary>
    private static int LitStars => Form.StarImgs.Count(star => star.ActiveSelf);

    private void OpenFromThePrompt(bool liked)
    {
        var prompt = Panels.GetWindow<CommentWin>()!;
        prompt.Show();
        Seconds(1f);
        var view = (CommentBhvr)prompt.Behavior!;
        TapOn(liked ? view.LikeToComment : view.DontLikeToComment);
        Seconds(1f);
        Assert.False(prompt.IsActive);
        Assert.True(Feedback.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherAnswerOpensTheFormAtThreeStars_AndSendingTakesTheStarsAndTheCommentAsTyped(bool liked)
    {
        OpenFromThePrompt(liked);
        Assert.Equal(3, LitStars);
        Assert.Equal("3", Feedback.Score);

        TapOn(Form.Star5);
        Assert.Equal(5, LitStars);
        // Going from five down to two shows that a lower star also puts out those above it.
        TapOn(Form.Star2);
        Assert.Equal(2, LitStars);
        Assert.Equal("2", Feedback.Score);

        // The tap gives the field the focus; the text added next goes to whichever field holds it.
        TapOn(Form.CommentText);
        InputSystem.Current.AddText("more maps");
        Frames(2);
        Assert.Equal("more maps", Form.CommentText.Value);

        TapOn(Form.SendButton);
        Seconds(0.5f);
        Assert.False(Feedback.IsActive);
        // The finished mark is stored on sending, and the closing test checks that it is not
        // stored there.
        Assert.Equal("1", GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsHaveCommentFinish));
        Assert.Empty(Errors);
    }

    /// <summary>The form has a way out other than sending: its close leaves it, and nothing is marked as given.</summary>
    [Fact]
    public void TheFormClosesWithoutSending()
    {
        OpenFromThePrompt(false);
        TapOn(Form.CloseButton);
        Seconds(0.5f);
        Assert.False(Feedback.IsActive);
        Assert.Equal("", GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsHaveCommentFinish));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The code arrives as a string. Only "200" raises the toast; with "101" no toast window may be
    /// active.
    /// </summary>
    [Theory]
    [InlineData("200", true)]
    [InlineData("101", false)]
    public void OnlyASuccessfulReplyThanksThePlayer(string code, bool thanked)
    {
        FeedBackWin.OnReply(new JObject { ["code"] = code });
        Frames(2);
        var toast = Panels.GetWindow<ToastWin>()!;
        Assert.Equal(thanked, toast.IsActive);
        if (thanked)
            Assert.Equal(LanguageUtil.GetLanguage("FeedBackComment"), toast.CurrentText);
    }
}
