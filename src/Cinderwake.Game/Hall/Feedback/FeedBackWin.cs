/*
 * Collects a star rating and a comment and sends them to the server. Each star button goes through
 * LightStars, which updates the images and CountStr together, so the score sent matches the stars
 * lit. Sending records the finished flag and hides the window at once, without waiting for
 * OnReply.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>A one-to-five star rating with a comment, sent to the game server; sending marks that feedback was given.</summary>
public sealed class FeedBackWin : UIWindow
{
    public const string Path = "Builds/fankui/pingjia 1";
    private const string OkCode = "200";

    /// <summary>
    /// The score as text, in the form SendFeedback takes; it starts at three, the same rating
    /// OnShow selects.
    /// </summary>
    private string CountStr = "3";

    private FeedBackBhvr? View => _mUIRes as FeedBackBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public string Score => CountStr;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.SendButton.OnClick.AddListener(OnClickSendComment);
        // A player who opened the window by mistake leaves it without sending: nothing is marked.
        view.CloseButton?.OnClick.AddListener(Hide);
        view.Star1.OnClick.AddListener(OnClickStar1Button);
        view.Star2.OnClick.AddListener(OnClickStar2Button);
        view.Star3.OnClick.AddListener(OnClickStar3Button);
        view.Star4.OnClick.AddListener(OnClickStar4Button);
        view.Star5.OnClick.AddListener(OnClickStar5Button);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Each opening goes back to three stars, so a rating picked earlier does not linger.
        OnClickStar3Button();
    }

    public void OnClickStar1Button() => LightStars(1);

    public void OnClickStar2Button() => LightStars(2);

    public void OnClickStar3Button() => LightStars(3);

    public void OnClickStar4Button() => LightStars(4);

    public void OnClickStar5Button() => LightStars(5);

    private void LightStars(int stars)
    {
        if (View is not { } view)
            return;
        for (var i = 0; i < view.StarImgs.Length; i++)
            view.StarImgs[i].SetActive(i < stars);
        CountStr = stars.ToString(CultureInfo.InvariantCulture);
    }

    private void OnClickSendComment()
    {
        if (View is not { } view)
            return;
        var content = view.CommentText.Value;
        if (ServerDB.Exists)
            ServerDB.Instance.SendFeedback(CountStr, content, OnReply, null);
        // Set even when no ServerDB exists or the server later answers with an error, so the flag
        // means the player pressed send, not that the feedback arrived.
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsHaveCommentFinish, "1");
        Hide();
    }

    /// <summary>The server's answer to a send: thanks on success, nothing otherwise.</summary>
    public static void OnReply(Newtonsoft.Json.Linq.JObject reply)
    {
        // A reply without a code gives null here, which differs from OkCode, so no toast appears.
        if (reply["code"]?.ToString() == OkCode)
            UITools.ShowToastByString(LanguageUtil.GetLanguage("FeedBackComment"));
    }
}
