/*
 * Holds the widgets CommonRewardWin wires and fills; RemoveAllListen also removes that window's
 * own Get listener.
 */
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

public sealed class CommonRewardBhvr : UIBehavior
{
    public ItemBaseView[] ItemBaseViews = [];
    public Button? GetButton;
    public LoopScrollRect? ScrollRect;

    public override void RemoveAllListen() => GetButton?.OnClick.RemoveAllListeners();
}
