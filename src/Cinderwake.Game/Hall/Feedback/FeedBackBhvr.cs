using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// The feedback window's view: five stars, each with its lit image, the comment, the send button and the close
/// button that leaves without sending.
/// </summary>
public sealed class FeedBackBhvr : UIBehavior
{
    public InputField CommentText = null!;
    public Button SendButton = null!;
    public Button? CloseButton;
    public Button Star1 = null!;
    public Button Star2 = null!;
    public Button Star3 = null!;
    public Button Star4 = null!;
    public Button Star5 = null!;
    public GameObject StarImg1 = null!;
    public GameObject StarImg2 = null!;
    public GameObject StarImg3 = null!;
    public GameObject StarImg4 = null!;
    public GameObject StarImg5 = null!;

    /// <summary>The star buttons, one star first.</summary>
    public Button[] Stars => [Star1, Star2, Star3, Star4, Star5];

    /// <summary>The lit-star images, one star first.</summary>
    public GameObject[] StarImgs => [StarImg1, StarImg2, StarImg3, StarImg4, StarImg5];

    public override void RemoveAllListen()
    {
        SendButton.OnClick.RemoveAllListeners();
        CloseButton?.OnClick.RemoveAllListeners();
        foreach (var star in Stars)
            star.OnClick.RemoveAllListeners();
    }
}
