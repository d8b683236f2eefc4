/*
 * Holds the rating prompt's three buttons; CommentWin adds their click handlers, and
 * RemoveAllListen drops every handler on them, whoever added it.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The rating prompt's view.</summary>
public sealed class CommentBhvr : UIBehavior
{
    public Button LikeToComment = null!;
    public Button DontLikeToComment = null!;
    public Button CloseButton = null!;

    public override void RemoveAllListen()
    {
        LikeToComment.OnClick.RemoveAllListeners();
        DontLikeToComment.OnClick.RemoveAllListeners();
        CloseButton.OnClick.RemoveAllListeners();
    }
}
