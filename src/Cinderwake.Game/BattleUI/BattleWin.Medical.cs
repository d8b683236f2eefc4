/*
 * Runs the medical panel from opening to the point where the stage goes on. ShowHPView resets the
 * flags and keeps the caller's callback. The player then either waits for the close button or
 * watches a video, and both ways end in OnCloseHPView, which invokes the callback. A finished
 * video also heals the player.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.BattleUI;

/// <summary>
/// The medical offer after a boss stage: half the hit points back for a video. Its close button wakes after 2 s;
/// once closing has begun neither button acts, and the stage goes on exactly once.
/// </summary>
public sealed partial class BattleWin
{
    private const float MedicalCloseWakeSeconds = 2f;
    private const float MedicalCloseSeconds = 1f;
    private const float MedicalHeal = 0.5f;

    private bool _isEnableHide;
    /// <summary>
    /// Stays true after closing until the next ShowHPView, so video results and delayed wake-ups
    /// that arrive in between are ignored.
    /// </summary>
    private bool _isMedicalClosing;
    private bool _isMedicalWatched;
    private Action? _battleGoonCB;

    public bool IsMedicalOpen => mUIRes?.HPView is { ActiveSelf: true };

    public void ShowHPView(Action? cb)
    {
        if (mUIRes is not { } view || view.HPView is not { } panel)
        {
            // Without a panel there is nothing to close later, so the callback runs at once;
            // otherwise the stage would wait forever.
            cb?.Invoke();
            return;
        }
        TDStatistics.TriggerAdButtonShow(EVideoType.BattleAddBlood);
        panel.SetActive(true);
        view.HPViewAni?.Play(BattleBhvr.MedicalOpenClip);
        (_isEnableHide, _isMedicalClosing, _isMedicalWatched, _battleGoonCB) = (false, false, false, cb);
        view.HPViewWatchBtn!.Interactable = true;
        view.HPViewCloseBtn!.GameObject.SetActive(false);
        view.StartRoutine(DelayDo(MedicalCloseWakeSeconds, WakeMedicalClose));
        DB.PlayerPopAdsProxy.CheckPopAdsCount(
            EPopAdsType.BattleMedical,
            EVideoType.BattleAddBlood,
            watched =>
            {
                if (watched && !_isMedicalClosing && IsMedicalOpen)
                    OnMedicalVideoDone();
            },
            _ =>
            {
                if (!_isMedicalClosing)
                    mUIRes?.HPView?.SetActive(true);
            }
        );
    }

    private void WakeMedicalClose()
    {
        if (_isMedicalClosing || mUIRes is not { } view)
            return;
        _isEnableHide = true;
        view.HPViewCloseBtn?.GameObject.SetActive(true);
    }

    public void OnCloseHPView()
    {
        if (!_isEnableHide || _isMedicalClosing || mUIRes is not { } view)
            return;
        _isMedicalClosing = true;
        view.HPViewAni?.Play(BattleBhvr.MedicalCloseClip);
        // Copied now because the delayed action runs a second later, when another opening may
        // already have reset the field. Only a close without a video is counted.
        var watched = _isMedicalWatched;
        view.StartRoutine(
            DelayDo(
                MedicalCloseSeconds,
                () =>
                {
                    mUIRes?.HPView?.SetActive(false);
                    if (!watched)
                        DB.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.BattleMedical);
                }
            )
        );
        var goOn = _battleGoonCB;
        // Cleared before the call, so the callback cannot run twice even if it leads back here. It
        // does not wait for the closing animation.
        _battleGoonCB = null;
        goOn?.Invoke();
    }

    public void OnWatchHPView()
    {
        if (_isMedicalClosing || mUIRes is not { } view)
            return;
        // The button is locked and the panel hidden while the video runs. If it does not complete,
        // the other callback restores both and the offer stays open.
        view.HPViewWatchBtn!.Interactable = false;
        view.HPView?.SetActive(false);
        DB.PlayerVideoProxy.ShowVideo(
            EVideoType.BattleAddBlood,
            OnMedicalVideoDone,
            _ =>
            {
                if (_isMedicalClosing || mUIRes is not { } shown)
                    return;
                shown.HPViewWatchBtn!.Interactable = true;
                shown.HPView?.SetActive(true);
            },
            null,
            true
        );
    }

    private void OnMedicalVideoDone()
    {
        if (_isMedicalClosing || mUIRes is not { } view)
            return;
        view.HPViewWatchBtn!.Interactable = true;
        // Both flags must be set before OnCloseHPView: the first lets it pass even within the
        // opening 2 seconds, and the second keeps this close from being counted as unwatched. The
        // panel is shown again so that its closing animation can be seen.
        _isEnableHide = true;
        _isMedicalWatched = true;
        view.HPView?.SetActive(true);
        OnCloseHPView();
        Player?.AddBloodPercent(MedicalHeal);
    }

    private static System.Collections.IEnumerator DelayDo(float seconds, Action action)
    {
        yield return new Engine.Scene.WaitForSeconds(seconds);
        action();
    }
}
