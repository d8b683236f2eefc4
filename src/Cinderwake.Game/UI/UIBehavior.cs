using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>
/// The view of a screen: sits on the root of the screen's template and holds its widgets. The template sets
/// <see cref="ViewName"/>, <see cref="ViewLayer"/>, the animator and the top-bar record; the controller
/// (<see cref="UIWindow"/>) sets the two actions when it binds the view. The animator's "Open" and "Close" states
/// end by calling <see cref="OnOpenAniComplete"/> and <see cref="OnCloseAniComplete"/>.
/// </summary>
public abstract class UIBehavior : UIComponent
{
    public ViewName ViewName = ViewName.None;
    public ViewLayer ViewLayer = ViewLayer.Base;

    /// <summary>Plays "Open" and "Close"; none opens and closes the screen at once.</summary>
    public ViewAnimator? Animator;

    /// <summary>Switches both animations; false opens and closes at once.</summary>
    public bool IsHaveCloseAnimation = true;

    /// <summary>A group over the screen whose touches are switched off while an animation plays.</summary>
    public CanvasGroup? HideAniMouseDisable;

    public TopPlayerWinConfig TopPlayerWinConfig = new();

    public Action? OpenAction;
    public Action? CloseAction;

    public bool HasAnimation => Animator is not null && Animator.IsAlive() && IsHaveCloseAnimation;

    public override void Initialize()
    {
        base.Initialize();
        TopPlayerWinConfig.ViewName = ViewName;
        TopPlayerWinConfig.ViewLayer = ViewLayer;
    }

    public void SetActive(bool visible) => GameObject.SetActive(visible);

    public void OnOpenAniComplete() => OpenAction?.Invoke();

    public void OnCloseAniComplete() => CloseAction?.Invoke();

    /// <summary>Touches on the covered group while an animation plays; nothing without a group.</summary>
    public void SetAnimationTouch(bool enabled)
    {
        if (HideAniMouseDisable is not null && HideAniMouseDisable.IsAlive())
            HideAniMouseDisable.BlocksRaycasts = enabled;
    }

    protected override void OnCloned(CloneMap map)
    {
        // The record belongs to one template instance: a fresh copy starts from the template's values.
        TopPlayerWinConfig = TopPlayerWinConfig.Copy();
        OpenAction = null;
        CloseAction = null;
    }
}
