using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Start;

/// <summary>The start scene's title cover; it steps aside once the start window, which carries the same picture, is up.</summary>
public sealed class StartCover : Component
{
    protected override void OnEnable() => EventManger.Instance.Register(EventName.EVENT_GAME_UI_SHOW, OnWindowShown);

    protected override void OnDisable() => EventManger.Instance.Unregister(EventName.EVENT_GAME_UI_SHOW, OnWindowShown);

    private void OnWindowShown(object[] args)
    {
        if (args.Length > 0 && args[0] is ViewName.Start)
            GameObject.SetActive(false);
    }
}
