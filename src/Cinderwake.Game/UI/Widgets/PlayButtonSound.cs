using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>Plays the sound of its kind when clicked with the primary button, and on becoming active when asked.</summary>
public sealed class PlayButtonSound : Component, IPointerClickHandler
{
    public E_SoundType soundType = E_SoundType.Button;
    public bool PlayEnable;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            UISound.Play(UISound.PathOf(soundType));
    }

    protected override void OnEnable()
    {
        if (PlayEnable)
            UISound.Play(UISound.PathOf(soundType));
    }
}
