/*
 * Plays the announcement of an unlocked feature from opening to the end of its closing flight.
 * ShowByPos stores the target, hide action and type, and OnShow uses the type to choose the icon
 * and name. A click on the close button runs OnComplete, whose tweens end in Hide, and OnHide then
 * runs the stored action.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Tweening;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// Announces a newly unlocked hall feature: its icon and name over a dark background; closing fades the background
/// and flies the icon to where the feature's button will be, then hides (running the hide action once).
/// </summary>
public sealed class FangZhiGuideWin : UIWindow
{
    public const string Path = "Builds/guide/fangzhi";

    private const float FadeSeconds = 1f;
    private const float FlySeconds = 1f;

    private Vector3 mPos;
    private Action? mHideAction;
    private GuideType mGuideType = GuideType.Task;
    private bool mClosing;

    private FangZhiGuideBhvr? View => _mUIRes as FangZhiGuideBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public GuideType GuideType => mGuideType;

    public override void OnSetBehavior() => View!.CloseButton.OnClick.AddListener(OnComplete);

    public void ShowByPos(Vector3 globalPos, Action? showAction, Action? hideAction, GuideType type)
    {
        // These fields are set before Show because OnShow reads mGuideType to pick what to
        // display.
        mPos = globalPos;
        mHideAction = hideAction;
        mGuideType = type;
        Show(_ => showAction?.Invoke());
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Reset here, since a finished close leaves the flag set and the next announcement could
        // not be closed.
        mClosing = false;
        GameDB.Instance.PlayerFangZhiProxy.TouchIsTrue();
        if (View is not { } view)
            return;
        var task = mGuideType == GuideType.Task;
        view.BgCanvasGroup.Alpha = 1;
        view.Icon.SetActive(false);
        view.ActivityIcon.SetActive(false);
        (task ? view.Icon : view.ActivityIcon).SetActive(true);
        view.FangZhiNameText.GameObject.SetActive(task);
        view.ActivityNameText.GameObject.SetActive(!task);
    }

    protected override void OnHide()
    {
        base.OnHide();
        var action = mHideAction;
        // Emptied before the call, so the action runs once, and a new announcement opened from
        // inside it keeps the hide action it stores.
        mHideAction = null;
        action?.Invoke();
    }

    public void OnComplete()
    {
        // The close takes about two seconds, one to fade and one to fly; further clicks in that
        // time are ignored, so the tweens do not start twice.
        if (View is not { } view || mClosing)
            return;
        mClosing = true;
        var icon = mGuideType == GuideType.Task ? view.Icon : view.ActivityIcon;
        Tweens
            .Fade(view.BgCanvasGroup, 0, FadeSeconds)
            .OnComplete(() =>
            {
                Tweens.Scale(icon.Transform, 1f, FlySeconds);
                // Starts only after the fade and runs beside the scaling for the same time; the
                // end of the move is what hides the window.
                Tweens.Move(icon.Transform, mPos, FlySeconds).OnComplete(Hide);
            });
    }
}
