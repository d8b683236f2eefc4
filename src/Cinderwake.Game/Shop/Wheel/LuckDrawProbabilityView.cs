/*
 * Shows and hides the wheel's chance list through its canvas group, so the object itself stays
 * active throughout. ShowView refills the scroll from the proxy's item list and puts it back at
 * its top a moment later; the close button empties the scroll, while HideView only hides it.
 * Initialize must run once before the close button works.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The list of today's wheel items with their chances, laid over the wheel.</summary>
public sealed class LuckDrawProbabilityView : UIComponent
{
    public CanvasGroup? ViewCanvasGroup;
    public Button? CloseButton;
    public LoopScrollRect? InfoScroll;

    /// <summary>
    /// SetGroup writes only 0 or 1 to Alpha, so any threshold between them tells the two apart
    /// without an exact float comparison.
    /// </summary>
    public bool IsShown => ViewCanvasGroup is { Alpha: > 0.5f };

    public override void Initialize()
    {
        base.Initialize();
        CloseButton?.OnClick.AddListener(OnClickCloseButton);
    }

    public override void RemoveAllListen() => CloseButton?.OnClick.RemoveAllListeners();

    public void ShowView()
    {
        SetGroup(true);
        if (InfoScroll is not { } scroll)
            return;
        // The count has to be set before RefillCells, which builds the cells from it.
        scroll.totalCount = GameDB.Instance.PlayerLuckDrawProxy.LuckDarwItemList.Count;
        scroll.RefillCells(0);
        scroll.SrollToCell(0, 5000);
        // Real time keeps the 0.2 second wait independent of the game's time scale.
        TimerManager.Live.Register(0.2f, ScrollToTop, useRealTime: true);
    }

    /// <summary>Puts the list's content back at its top once the cells have been laid out.</summary>
    private void ScrollToTop()
    {
        // The scroll may have been destroyed during the wait, hence the check before touching it.
        if (InfoScroll is { } scroll && IsAlive(scroll))
            scroll.VerticalNormalizedPosition = 1f;
    }

    public void HideView() => SetGroup(false);

    public void OnClickCloseButton()
    {
        if (InfoScroll is { } scroll)
        {
            scroll.totalCount = 0;
            scroll.RefillCells(0);
        }
        SetGroup(false);
    }

    private void SetGroup(bool on)
    {
        if (ViewCanvasGroup is null)
            return;
        // All three change together: with Alpha alone at 0 the unseen list would still catch
        // clicks meant for the wheel below.
        ViewCanvasGroup.Alpha = on ? 1 : 0;
        ViewCanvasGroup.BlocksRaycasts = on;
        ViewCanvasGroup.Interactable = on;
    }
}
