using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

/// <summary>Switches the lights under the UI camera together; the hall turns them on while it is shown.</summary>
public sealed class UICamera : Component
{
    public List<GameObject> LightList = [];

    protected override void OnEnable() => EventManger.Instance.Register(EventName.EVENT_SHOW_UICAMERA_LIGHT, ShowLight);

    protected override void OnDisable() =>
        EventManger.Instance.Unregister(EventName.EVENT_SHOW_UICAMERA_LIGHT, ShowLight);

    public void ShowLight(object[] args)
    {
        if (args.Length == 0 || args[0] is not bool on)
            return;
        foreach (var light in LightList)
            if (light.IsAlive())
                light.SetActive(on);
    }
}
