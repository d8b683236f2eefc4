using System.Collections;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Compare;

/// <summary>The compare window's view.</summary>
public sealed class EquipCompareBhvr : UIBehavior
{
    public SingleEquipCompareView SelectEquipCompareView = null!;
    public SingleEquipCompareView CurEquipCompareView = null!;
    public Button CloseButton = null!;
    public CanvasGroup RootCanvasGroup = null!;
    public LayoutGroup RootLayoutGroup = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();

    /// <summary>
    /// Hides the content and lets the layout of the two panels be built again with the new texts; the content shows
    /// at the end of the frame, already in place.
    /// </summary>
    public void SizeFitter()
    {
        RootCanvasGroup.Alpha = 0f;
        RootCanvasGroup.BlocksRaycasts = false;
        RootLayoutGroup.Enabled = false;
        StartRoutine(ShowAtEndOfFrame());
    }

    private IEnumerator ShowAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        RootLayoutGroup.Enabled = true;
        RootCanvasGroup.Alpha = 1f;
        RootCanvasGroup.BlocksRaycasts = true;
    }
}
