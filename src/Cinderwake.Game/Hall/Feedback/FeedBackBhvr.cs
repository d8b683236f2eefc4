using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The feedback window's view: five stars, the comment and the send button.</summary>
public sealed class FeedBackBhvr : UIBehavior
{
    public InputField CommentText = null!;
    public Button SendButton = null!;
    public Button[] Stars = [];
    public GameObject[] StarImgs = [];

    public override void RemoveAllListen()
    {
        SendButton.OnClick.RemoveAllListeners();
        foreach (var star in Stars)
            star.OnClick.RemoveAllListeners();
    }
}
