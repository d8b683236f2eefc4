/*
 * Turns the three answers of the rating prompt into a next step and then hides the prompt.
 * OnSetBehavior connects the handlers and needs the loaded view to be a CommentBhvr by then, since
 * it uses the view without a null check.
 */
using Cinderwake.Core;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The rating prompt: a liking player is asked for a store review on iOS; everyone else gets the feedback window.</summary>
public sealed class CommentWin : UIWindow
{
    public const string Path = "Builds/fankui/pingjia";

    private CommentBhvr? View => _mUIRes as CommentBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior()
    {
        var view = View!;
        view.LikeToComment.OnClick.AddListener(OnClickCommentButton);
        view.DontLikeToComment.OnClick.AddListener(OnClickBadButton);
        view.CloseButton.OnClick.AddListener(OnClickCloseButton);
    }

    private void OnClickCommentButton()
    {
        if (PlatformDef.GetPlatform() == Platform.iOS)
            NativeUtil.ShowStoreReview();
        else
            PanelManager.Live.GetWindow<FeedBackWin>()?.Show();
        Hide();
    }

    private void OnClickCloseButton() => Hide();

    private void OnClickBadButton()
    {
        // When no feedback window is available the call is skipped, and the prompt still hides.
        PanelManager.Live.GetWindow<FeedBackWin>()?.Show();
        Hide();
    }
}
