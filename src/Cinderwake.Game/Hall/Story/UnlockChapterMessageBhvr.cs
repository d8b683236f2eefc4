/*
 * Holds the widgets that UnlockChapterMessageWin fills each time it shows; either star view may be
 * null, and RemoveAllListen drops the close button's handlers.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The view of the message that follows a chapter's unlock.</summary>
public sealed class UnlockChapterMessageBhvr : UIBehavior
{
    public EquipStarView? StarView;
    public EquipStarView? LuckDrawStart;
    public GameObject LimitGift = null!;
    public GameObject LimitFangzhi = null!;
    public Button CloseButton = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}
