using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public enum SoundChannel
{
    None = 0,
    UI = 1,
    BGM0 = 2,
    BGM1 = 3,
}

public sealed class SoundItem
{
    public string Path = "";
    public AudioClip? Audio;
    public SoundChannel Channel;
    public bool IsLoop;
}

/// <summary>
/// The catalogue of 2D sounds on the scene object "SoundConfig". A path it does not list but that names a
/// registered clip joins it on first use: music under "sounds/BGM/" loops on its layer, everything else is UI.
/// </summary>
public sealed class SoundConfig : Component
{
    public const string ObjectName = "SoundConfig";

    public List<SoundItem> SoundItems = [];
    public AudioMixerGroup? UIChannel;
    public AudioMixerGroup? BGM0;
    public AudioMixerGroup? BGM1;
    public AudioMixerGroup? MasterChannel;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    public void UseMixer(AudioMixer mixer)
    {
        UIChannel ??= mixer.FindGroup("UI");
        BGM0 ??= mixer.FindGroup("BGM0");
        BGM1 ??= mixer.FindGroup("BGM1");
        MasterChannel ??= mixer.FindGroup("Master");
    }

    public SoundItem? Find(string path)
    {
        foreach (var item in SoundItems)
        {
            if (item.Path == path)
                return item;
        }
        if (!TextAssets.IsSafePath(path) || !Assets.Exists(path) || Assets.Load(path) is not AudioClip clip)
            return null;
        var music = path.StartsWith("sounds/BGM/", StringComparison.Ordinal);
        var item2 = new SoundItem
        {
            Path = path,
            Audio = clip,
            Channel =
                !music ? SoundChannel.UI
                : path.EndsWith("BGM1", StringComparison.Ordinal) ? SoundChannel.BGM1
                : SoundChannel.BGM0,
            IsLoop = music,
        };
        SoundItems.Add(item2);
        return item2;
    }
}
