using Cinderwake.Core;

namespace Cinderwake.UI;

/// <summary>
/// The touch blocker: a full-screen catcher on a high layer that swallows touches while templates load and while
/// others wait. Shown by <c>EVENT_SHOW_OBSTRUCT_TOUCH</c>, hidden by <c>EVENT_HIDE_OBSTRUCT_TOUCH</c>, uncounted;
/// it listens from its first show on (hall entry), since it only hides.
/// </summary>
public sealed class ObstructTouchWin : UIWindow
{
    public override string UIPath => "Builds/message/ObstructTouch";

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new()
        {
            [EventName.EVENT_SHOW_OBSTRUCT_TOUCH] = _ => Show(),
            [EventName.EVENT_HIDE_OBSTRUCT_TOUCH] = _ => Hide(),
        };

    public ObstructTouchBhvr? mUIRes => _mUIRes as ObstructTouchBhvr;

    public override void OnSetBehavior() =>
        mUIRes?.BgButton?.OnClick.AddListener(() => Log.Debug("Click the ObstructTouch"));

    public override void Hide() => OnlyHide();
}
