/*
 * Polls the pointer each frame while the finger hint is up and closes the hint shortly after a
 * touch that counts, through the get-strong proxy.
 */
using Cinderwake.Data;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The finger hint's view; a touch closes the hint unless a hall view's action keeps it for the next step.</summary>
public sealed class GetStrongGuideBhvr : UIBehavior
{
    private const float CloseDelay = 0.1f;

    public Transform FingerTransform = null!;

    private bool _closing;

    public override void RemoveAllListen() { }

    /// <summary>
    /// Re-arms the view on each enable, since a close leaves _closing set.
    /// </summary>
    protected override void OnEnable() => _closing = false;

    protected override void Update()
    {
        var strong = GameDB.Instance.PlayerGetStrongProxy;
        if (_closing || strong.GetIgnoreTouchClose())
            return;
        var phase = InputSystem.Current.Phase;
        var supply =
            strong.CheckIsShowGuideByGetStrongId(GetStrongItemType.ShopSupplyEquip)
            || strong.CheckIsShowGuideByGetStrongId(GetStrongItemType.ShopSupplyMaterial);
        // The two shop supply hints react as the touch goes down; other hints wait until it is
        // lifted or cancelled.
        var counts = supply ? phase == PointerPhase.Began : phase is PointerPhase.Ended or PointerPhase.Canceled;
        if (!counts)
            return;
        // Set before the delay starts, so further touches within the 0.1 seconds do not register a
        // second close.
        _closing = true;
        Core.TimerManager.Live.Register(CloseDelay, strong.CloseGetStrongGuide);
    }
}
