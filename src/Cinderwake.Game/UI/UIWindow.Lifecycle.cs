using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

public abstract partial class UIWindow
{
    /// <summary>
    /// Shows the screen, loading its template first when none is bound. The callback receives the controller once
    /// the screen is shown: later for a first load, before returning otherwise. A show during a close animation
    /// first finishes that close, then shows the screen as if it had never been hidden; so does a show asked for
    /// while the screen announces its own hide (the next pop-up of a queue may be this same screen).
    /// </summary>
    public virtual void Show(Action<UIWindow>? callback = null)
    {
        if (_isFinishingClose)
        {
            _isShowAfterClose = true;
            _showAfterCloseCallback = callback;
            return;
        }
        if (_isClosing)
            FinishCloseNow();
        if (HoldBack?.Invoke() == true && !IsActive)
            return;
        if (!IsBindUI)
        {
            PanelManager.Live.CreatePanel(mUIPath, _ => OnTemplateBound(callback));
            return;
        }
        if (!IsActive)
        {
            PanelManager.Live.SetDepth(_mUIRes!);
            if (!isRegisterListener)
                AutoRegisterEvent();
            OnShow();
        }
        callback?.Invoke(this);
    }

    /// <summary>
    /// Asked before the screen shows, also when its template arrives after a load: while it answers true, a screen
    /// not yet up stays hidden (its template kept for the next show). A hall pop-up whose template finishes loading
    /// after the battle button was pressed must not open over the fight.
    /// </summary>
    public Func<bool>? HoldBack { get; set; }

    private void OnTemplateBound(Action<UIWindow>? callback)
    {
        if (HoldBack?.Invoke() == true)
        {
            _mUIRes?.SetActive(false);
            return;
        }
        if (!isRegisterListener)
            AutoRegisterEvent();
        OnShow();
        callback?.Invoke(this);
    }

    /// <summary>Closes the screen: after the close animation its events are unregistered and its template destroyed.</summary>
    public virtual void Hide()
    {
        if (!IsActive || !_isCanHide)
            return;
        mIsOnlyHide = false;
        PlayHideAni();
    }

    /// <summary>Hides the screen and keeps its template and its event subscriptions for the next show.</summary>
    public virtual void OnlyHide()
    {
        if (!IsActive || !_isCanHide)
            return;
        mIsOnlyHide = true;
        PlayHideAni();
    }

    protected virtual void OnBeginPlayHideAni() { }

    /// <summary>Whether the window is heard opening and closing: the pop-ups, and the message boxes over them.</summary>
    protected virtual bool SoundsAsPopUp => _mUIRes?.ViewLayer == ViewLayer.Popup;

    protected virtual void OnShow()
    {
        var view = _mUIRes!;
        if (view.ViewLayer == ViewLayer.Popup && !BattleState.IsInBattle)
            view.TopPlayerWinConfig.IsActiveTopPlayer = true;
        view.SetActive(true);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_UI_SHOW, view.ViewName, view);
        WindowFreeArea.Keep(view);
        if (SoundsAsPopUp)
            UISound.Play(SoundName.WindowOpen);
        PlayOpenAni();
    }

    protected virtual void OnOpenAniComplete()
    {
        _isCanHide = true;
        _mUIRes?.SetAnimationTouch(true);
    }

    protected virtual void OnCloseAniComplete()
    {
        if (!_isClosing)
            return;
        _isClosing = false;
        var view = _mUIRes;
        if (view is null)
            return;
        view.SetAnimationTouch(true);
        _isFinishingClose = true;
        try
        {
            FinishClose(view);
        }
        finally
        {
            _isFinishingClose = false;
        }
        if (!_isShowAfterClose)
            return;
        var callback = _showAfterCloseCallback;
        (_isShowAfterClose, _showAfterCloseCallback) = (false, null);
        Show(callback);
    }

    private void FinishClose(UIBehavior view)
    {
        if (mIsOnlyHide)
        {
            OnHide();
            view.SetActive(false);
            return;
        }
        AutoUnRegisterEvent();
        OnHide();
        view.SetActive(false);
        PanelManager.Live.ClosePanel(view);
        _mUIRes = null;
    }

    protected virtual void OnHide()
    {
        if (_mUIRes is not null)
            EventManger.Instance.Trigger(EventName.EVENT_GAME_UI_HIDE, _mUIRes.ViewName);
    }

    private void PlayOpenAni()
    {
        var view = _mUIRes!;
        if (!view.HasAnimation)
        {
            OnOpenAniComplete();
            return;
        }
        view.Animator!.Play(ViewAnimator.Open);
        view.SetAnimationTouch(false);
    }

    private void PlayHideAni()
    {
        _isCanHide = false;
        _isClosing = true;
        OnBeginPlayHideAni();
        var view = _mUIRes!;
        // However the pop-up is closed; its close button's own sound is the same one, played once.
        if (SoundsAsPopUp)
            UISound.Play(SoundName.WindowClose);
        if (!view.HasAnimation)
        {
            OnCloseAniComplete();
            return;
        }
        view.SetAnimationTouch(false);
        view.Animator!.Play(ViewAnimator.Close);
    }

    private void FinishCloseNow()
    {
        if (_mUIRes?.Animator is { } animator && animator.IsAlive())
            animator.Stop();
        OnCloseAniComplete();
    }
}
