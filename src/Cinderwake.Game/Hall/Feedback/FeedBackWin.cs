using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>A one-to-five star rating with a comment, sent to the game server; sending marks that feedback was given.</summary>
public sealed class FeedBackWin : UIWindow
{
    public const string Path = "Builds/fankui/pingjia 1";
    private const int DefaultStars = 3;
    private const string OkCode = "200";

    private string CountStr = "3";

    private FeedBackBhvr? View => _mUIRes as FeedBackBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public string Score => CountStr;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.SendButton.OnClick.AddListener(OnClickSendComment);
        for (var i = 0; i < view.Stars.Length; i++)
        {
            var stars = i + 1;
            view.Stars[i].OnClick.AddListener(() => OnClickStar(stars));
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        OnClickStar(DefaultStars);
    }

    public void OnClickStar(int stars)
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
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsHaveCommentFinish, "1");
        Hide();
    }

    private static void OnReply(Newtonsoft.Json.Linq.JObject reply)
    {
        if (reply["code"]?.ToString() == OkCode)
            UITools.ShowToastByString(LanguageUtil.GetLanguage("FeedBackComment"));
    }
}
