/*
 * Connects four switch buttons to SoundManager and shows its state on sliders. Each press changes
 * the manager first, then reads the state back into the slider. The slider values also serve as
 * the state that the master logic compares, so they must be refreshed before DetailCtrl runs.
 * OnClickTotalCtrl and DetailCtrl can call each other, and stop once the indicators agree.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Hall;

/// <summary>
/// The four switches of the settings panel: all sound, effects, music and vibration. Each indicator reads 0 when on
/// and 1 when off; the master switch follows effects and music and drives them.
/// </summary>
public sealed class GameSettingView : Component
{
    private const float On = 0f;
    private const float Off = 1f;

    public Button TotalCtlButton = null!;
    public Button SoundButton = null!;
    public Button MusicButton = null!;
    public Button ShakeButton = null!;
    public Slider TotalCtlSlider = null!;
    public Slider SoundSlider = null!;
    public Slider MusicSlider = null!;
    public Slider ShakeSlider = null!;

    private static SoundManager? Sound => SoundManager.Instance;

    protected override void Awake()
    {
        TotalCtlButton.OnClick.AddListener(OnClickTotalCtrl);
        SoundButton.OnClick.AddListener(OnClickSound);
        MusicButton.OnClick.AddListener(OnClickMusic);
        ShakeButton.OnClick.AddListener(OnClickShake);
    }

    protected override void OnEnable()
    {
        UpdateTotalCtrl();
        UpdateSound();
        UpdateMusic();
        UpdateShake();
    }

    protected override void OnDestroy()
    {
        TotalCtlButton.OnClick.RemoveListener(OnClickTotalCtrl);
        SoundButton.OnClick.RemoveListener(OnClickSound);
        MusicButton.OnClick.RemoveListener(OnClickMusic);
        ShakeButton.OnClick.RemoveListener(OnClickShake);
    }

    private static float Show(bool on) => on ? On : Off;

    /// <summary>
    /// Without a sound manager this indicator shows on, as do the other three.
    /// </summary>
    private void UpdateTotalCtrl() => TotalCtlSlider.Value = Show(Sound?.CanPlayTotalCtrlSoundEffect() ?? true);

    private void UpdateSound() => SoundSlider.Value = Show(Sound?.CanPlaySoundEffect() ?? true);

    private void UpdateMusic() => MusicSlider.Value = Show(Sound?.CanPlayBackSound() ?? true);

    private void UpdateShake() => ShakeSlider.Value = Show(Sound?.CanPlayShakeEffect() ?? true);

    private void OnClickSound()
    {
        Sound?.ModifySoundToggle();
        UpdateSound();
        DetailCtrl();
    }

    private void OnClickMusic()
    {
        Sound?.ModifyMusicToggle();
        UpdateMusic();
        DetailCtrl();
    }

    /// <summary>
    /// Vibration stands apart from the master switch, so DetailCtrl is not called.
    /// </summary>
    private void OnClickShake()
    {
        Sound?.ModifyShakeToggle();
        UpdateShake();
    }

    private void OnClickTotalCtrl()
    {
        if (Sound is not { } sound)
            return;
        FlipMaster(sound);
        // The target is kept in a local because the presses below can flip the master again. With
        // all three on, the master goes to 1 and effects to 1; DetailCtrl then sees music alone on
        // and puts the master back to 0. Music still differs from the saved 1, so it is pressed
        // too, and DetailCtrl turns the master off again. Reading the slider afresh would leave
        // music on.
        var target = TotalCtlSlider.Value;
        if (SoundSlider.Value != target)
            OnClickSound();
        if (MusicSlider.Value != target)
            OnClickMusic();
    }

    /// <summary>Keeps the master switch in line after an effects or music press.</summary>
    private void DetailCtrl()
    {
        if (Sound is not { } sound)
            return;
        var soundOn = SoundSlider.Value == On;
        var musicOn = MusicSlider.Value == On;
        if (soundOn || musicOn)
        {
            // The one of the two just switched on while the master was off brings the master on.
            if (TotalCtlSlider.Value == Off && !musicOn && soundOn)
                FlipMaster(sound);
            if (TotalCtlSlider.Value == Off && musicOn && !soundOn)
                FlipMaster(sound);
            return;
        }
        // With effects and music both off, the nested call flips the master to 1, finds both
        // sliders already there and ends.
        if (TotalCtlSlider.Value == On)
            OnClickTotalCtrl();
    }

    private void FlipMaster(SoundManager sound)
    {
        sound.Istrue = !sound.Istrue;
        sound.UpdateMusicAndSoundTotalToggle();
        UpdateTotalCtrl();
    }
}
