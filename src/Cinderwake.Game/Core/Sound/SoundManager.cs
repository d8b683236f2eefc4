/*
 * Keeps 2D sources by catalogue path in two maps, one for free sources and one for playing ones.
 * Play reuses a free source or builds one from the SoundConfig entry, files it as playing and, for
 * a clip that does not loop, arms a timer whose ReturnSource call frees it again; Stop frees it
 * early and cancels that timer. Init loads the mixer, and without one, level changes do nothing.
 * The player's switches are kept in the saved record and reach the mixer through
 * UpdateMusicAndSoundToggle.
 */
using Cinderwake.Data;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>
/// The game's sound service: catalogue 2D sounds by path, the hall music and the two-layer battle music, the mixer
/// parameters and the player's switches. Muting acts only through mixer volumes; every sound still plays.
/// </summary>
public sealed partial class SoundManager : SingleMonoManager<SoundManager>
{
    public const string MixerPath = "sounds/AudioMixer";
    /// <summary>
    /// Levels in dB. -80 is an amplitude factor of 10^(-80/20) = 0.0001, in effect silence, and 0
    /// leaves the signal unchanged.
    /// </summary>
    public const float Off = -80f;
    public const float On = 0f;

    public AudioListener? UIAudioListener;
    private Transform mTransform = null!;
    private SoundConfig mConfig = null!;
    /// <summary>
    /// Free sources by path. A list holds a source at most once, or two Play calls could be given
    /// the same one.
    /// </summary>
    private readonly Dictionary<string, List<AudioSource>> mSoundDic = new(StringComparer.Ordinal);
    /// <summary>
    /// Sources in use by path. A looping source stays here until Stop, and a list may be left
    /// empty, so IsPlaiying checks the count.
    /// </summary>
    private readonly Dictionary<string, List<AudioSource>> mPlayingDic = new(StringComparer.Ordinal);
    /// <summary>
    /// The pending return of a source that does not loop, kept so that Stop can cancel it.
    /// </summary>
    private readonly Dictionary<AudioSource, Timer> mReturnTimers = [];
    private static AudioMixer? _audioMixer;
    public bool Istrue = true;

    /// <summary>
    /// The mixer is static and outlives an instance, so a game reset has to clear it explicitly.
    /// </summary>
    static SoundManager() => FreshGame.OnReset(() => _audioMixer = null);

    public AudioMixer? Mixer => _audioMixer;

    public override void Init()
    {
        mTransform = Transform;
        // A SoundConfig already in the scene is preferred, so its listed items and groups are
        // kept; the object or component is created just where it is missing.
        var holder = GameObject.Find(SoundConfig.ObjectName);
        var config = holder?.GetComponent<SoundConfig>();
        if (config == null)
        {
            holder ??= new GameObject(SoundConfig.ObjectName);
            config = holder.AddComponent<SoundConfig>();
        }
        mConfig = config;
        _audioMixer = Assets.Load<AudioMixer>(MixerPath);
        // UseMixer fills empty groups alone, so groups already set on the scene object win.
        if (_audioMixer != null)
            mConfig.UseMixer(_audioMixer);
    }

    public override void Uninit()
    {
        foreach (var list in mSoundDic.Values.Concat(mPlayingDic.Values))
        {
            foreach (var source in list)
                source.Stop();
        }
    }

    /// <summary>
    /// Lets lookups work before Init has run, by creating an empty catalogue on demand.
    /// </summary>
    private SoundConfig Config => mConfig ??= new GameObject(SoundConfig.ObjectName).AddComponent<SoundConfig>();

    /// <summary>
    /// Returns the started source, or null with a logged error when the catalogue cannot resolve
    /// the path.
    /// </summary>
    public AudioSource? Play(string path)
    {
        AudioSource? source = null;
        if (mSoundDic.TryGetValue(path, out var free) && free.Count > 0)
        {
            // A reused source still has the clip, loop flag and mixer group it was built with, so
            // starting it is enough.
            source = free[0];
            free.RemoveAt(0);
            source.Play();
        }
        else
        {
            var item = GetConfigClipByPath(path);
            if (item == null)
            {
                Log.Error("Cant Find SoundConfig :" + path);
                return null;
            }
            var holder = GameObject.Create(path, mTransform ?? Transform);
            source = holder.AddComponent<AudioSource>();
            source.SpatialBlend = 0;
            source.Clip = item.Audio;
            source.Loop = item.IsLoop;
            source.PlayOnAwake = false;
            source.OutputGroup = GetMixerGroupByPath(path);
            source.Play();
        }
        ListOf(mPlayingDic, path).Add(source);
        // A looping source gets no timer and is freed by Stop. The timer counts game time, like
        // the music cycle, so a pause delays the return of a 2 s sound beyond 2 s.
        if (!source.Loop && source.Clip != null)
        {
            var played = source;
            mReturnTimers[played] = TimerManager.Live.Register(source.Clip.Length, () => ReturnSource(path, played));
        }
        return source;
    }

    private void ReturnSource(string path, AudioSource source)
    {
        // The timer has just fired, so its entry goes first; the source may get a new timer on its
        // next use.
        mReturnTimers.Remove(source);
        if (mPlayingDic.TryGetValue(path, out var playing))
            playing.Remove(source);
        var free = ListOf(mSoundDic, path);
        if (!free.Contains(source))
            free.Add(source);
    }

    private static List<AudioSource> ListOf(Dictionary<string, List<AudioSource>> map, string path)
    {
        if (!map.TryGetValue(path, out var list))
            map[path] = list = [];
        return list;
    }

    /// <summary>
    /// With a source given, stops that one; with null, stops all sources playing under the path. A
    /// path that has never been played has no list, so the call does nothing.
    /// </summary>
    public void Stop(string? path, AudioSource? assign = null)
    {
        if (string.IsNullOrEmpty(path) || !mPlayingDic.TryGetValue(path, out var playing))
            return;
        var free = ListOf(mSoundDic, path);
        if (assign != null)
        {
            CancelReturn(assign);
            assign.Stop();
            if (!free.Contains(assign))
                free.Add(assign);
            playing.Remove(assign);
            return;
        }
        foreach (var source in playing)
        {
            CancelReturn(source);
            source.Stop();
            if (!free.Contains(source))
                free.Add(source);
        }
        // Cleared after the loop, because removing entries during the foreach would throw.
        playing.Clear();
    }

    // A stopped source goes back now; its pending return must not free it during its next use.
    private void CancelReturn(AudioSource source)
    {
        // Looping sources have no entry here, so for them this does nothing.
        if (mReturnTimers.Remove(source, out var timer))
            TimerManager.Instance?.CancelTimer(timer);
    }

    public bool IsPlaiying(string path) => mPlayingDic.TryGetValue(path, out var playing) && playing.Count > 0;

    public AudioSource? PlayBacksound(string path) => Play(path);

    public SoundItem? GetConfigClipByPath(string path) => Config.Find(path);

    public SoundChannel GetChannelByPath(string path) => GetConfigClipByPath(path)?.Channel ?? SoundChannel.None;

    /// <summary>
    /// A path that cannot be resolved yields None and falls through to the UI group, as UI sounds
    /// do.
    /// </summary>
    public AudioMixerGroup? GetMixerGroupByPath(string path) =>
        GetChannelByPath(path) switch
        {
            SoundChannel.BGM1 => Config.BGM1,
            SoundChannel.BGM0 => Config.BGM0,
            _ => Config.UIChannel,
        };

    public float GetMixerParam(string paramName) => _audioMixer?.GetFloat(paramName) ?? 0f;

    /// <summary>
    /// Unknown parameters are ignored, so callers need not check what the loaded mixer exposes.
    /// </summary>
    public void SetMixerParam(string paramName, float num)
    {
        if (_audioMixer != null && _audioMixer.HasParameter(paramName))
            _audioMixer.SetFloat(paramName, num);
    }

    /// <summary>Fades one mixer parameter linearly on real time, so it completes while the game is paused.</summary>
    private void Fade(string paramName, float target, float duration)
    {
        // The start level is read when the fade begins, so a fade continues from the current
        // level. From -80 to 0 over 1 s, 0.25 s gives -80 + 80 * 0.25 = -60. The clamp stops a
        // late frame, say at 1.2 s, from overshooting the target.
        var start = GetMixerParam(paramName);
        TimerManager.Live.Register(
            duration,
            null,
            elapsed => SetMixerParam(paramName, start + (target - start) * Math.Clamp(elapsed / duration, 0f, 1f)),
            false,
            true
        );
    }

    /// <summary>Switches the UI camera's listener, which hears outside battles; the battle camera has its own.</summary>
    public void SetUIListening(bool on)
    {
        if (UIAudioListener != null && !UIAudioListener.IsDestroyed)
            UIAudioListener.Enabled = on;
    }

    /// <summary>
    /// Silences the master level alone. Music, SFX and UI levels keep their values, so
    /// FinishWatchVideo brings back the mix the player had chosen.
    /// </summary>
    public void BeginWatchVideo() => SetMixerParam("MasterVolume", mVolumeRang[0]);

    public void FinishWatchVideo() => SetMixerParam("MasterVolume", mVolumeRang[1]);

    /// <summary>
    /// Null until the client data manager exists; the three switches below then count as on.
    /// </summary>
    private static PlayerSimpleData? Record => ClientDataManager.Exists ? ClientDataManager.Instance.SimpleData : null;

    public bool CanPlayBackSound() => Record?.MusicToggle ?? true;

    public bool CanPlaySoundEffect() => Record?.SoundToggle ?? true;

    public bool CanPlayShakeEffect() => Record?.ShakeToggle ?? true;

    public void ModifyMusicToggle()
    {
        if (Record is { } record)
            record.MusicToggle = !record.MusicToggle;
        // Runs even without a record, so the mixer is brought in line with the defaults.
        UpdateMusicAndSoundToggle();
    }

    public void ModifySoundToggle()
    {
        if (Record is { } record)
            record.SoundToggle = !record.SoundToggle;
        UpdateMusicAndSoundToggle();
    }

    /// <summary>
    /// Shaking has no mixer level, so changing the record is enough.
    /// </summary>
    public void ModifyShakeToggle()
    {
        if (Record is { } record)
            record.ShakeToggle = !record.ShakeToggle;
    }

    public void UpdateMusicAndSoundToggle()
    {
        SetMixerParam("MusicVolume", CanPlayBackSound() ? On : Off);
        // Effects and UI sounds share one switch, so both levels are set from the same value.
        var effects = CanPlaySoundEffect() ? On : Off;
        SetMixerParam("SFXVolume", effects);
        SetMixerParam("UIVolume", effects);
    }

    public bool CanPlayTotalCtrlSoundEffect()
    {
        // The switch is stored as off: "1" means muted, and any other value counts as on.
        Istrue = GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.TotalCtrlSoundToggle) != "1";
        return Istrue;
    }

    public void ModifyTotalCtrlSoundToggle()
    {
        // Flips the value held in Istrue, which CanPlayTotalCtrlSoundEffect refreshes from the
        // store, and then writes the result back.
        Istrue = !Istrue;
        UpdateMusicAndSoundTotalToggle();
    }

    public void UpdateMusicAndSoundTotalToggle() =>
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.TotalCtrlSoundToggle, Istrue ? "0" : "1");
}
