/*
 * Looks up the button on its own object at wake, plays the sound on each click, and on destruction
 * clears the button's listeners and drops the reference.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>Plays a sound when its button is clicked.</summary>
public sealed class ButtonSound : Component
{
    public Button? mButton;
    public string SoundPath = "";

    protected override void Awake()
    {
        mButton = GetComponent<Button>();
        mButton?.OnClick.AddListener(OnClick);
    }

    private void OnClick() => UISound.Play(SoundPath);

    protected override void OnDestroy()
    {
        mButton?.OnClick.RemoveAllListeners();
        mButton = null;
    }
}
