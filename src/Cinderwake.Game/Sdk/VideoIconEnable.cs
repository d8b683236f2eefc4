using System.Collections;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Sdk;

/// <summary>
/// The video mark of a video button: shown unless the tuning hides it; a layout around it is rebuilt at the end
/// of the frame, so the button's label moves over when the mark is hidden.
/// </summary>
public sealed class VideoIconEnable : Component
{
    public GameObject? Icon;
    public LayoutGroup? Group;

    protected override void OnEnable()
    {
        Icon?.SetActive(!AppConst.VideoHideIcon);
        if (Group is null)
            return;
        Group.Enabled = false;
        StartRoutine(EnableAtEndOfFrame());
    }

    private IEnumerator EnableAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        if (Group is not null && Group.IsAlive())
            Group.Enabled = true;
    }
}
