using Cinderwake.Engine.Audio;

namespace Cinderwake.Content.Sounds;

/// <summary>
/// The game's mixer: master, music with its two battle layers, effects (weapons, hits, enemies, vehicles) and UI.
/// Group names match the sound groups of the pooled sound objects, which find their group by name.
/// </summary>
public static class GameMixer
{
    public const string MasterGroup = "Master";
    public const string MusicGroup = "Music";
    public const string Bgm0Group = "BGM0";
    public const string Bgm1Group = "BGM1";
    public const string SfxGroup = "SFX";
    public const string UiGroup = "UI";

    /// <summary>Effect groups under "SFX", one per kind of pooled battle sound.</summary>
    public static readonly string[] EffectGroups =
    [
        "Ambience",
        "HitIndication",
        "KillConfirm",
        "NPCDeath",
        "NPCFire",
        "DroneFire",
        "NPCFootstep",
        "Player",
        "WeapAtoms",
        "WeapLfe",
        "WeapShellBounce",
        "WeapShellEject",
        "Impect",
        "Boat",
        "Choper",
        "Vehicle",
    ];

    // Where the buses sit against each other (dB), so that a busy fight adds up below full scale: the player's gun,
    // pushed 5 dB on the first shot of a burst, sits lowest; the music bed under the battle; hit and kill cues,
    // heard at full level wherever the target is, under the gun (the hit 4 dB above the kill: the kill's chime
    // rings clear of a burst, the hit's knock has to be lifted through it); impacts, blasts, death cries and footsteps
    // under the enemies' guns, since they land close, even at the player's feet (blasts, on a bus of their own at
    // the impacts' trim, also carry further); the menu sounds so that a reward's chest, coins and parts at once stay
    // below full scale over the hall music; the engine of the player's own car or boat, which idles under the whole
    // of a chase stage, as a bed beside the music's.
    private const float MusicTrim = -15;
    private const float WeaponsTrim = -13;
    private const float CueTrim = -10;
    private const float HitTrim = -6;
    private const float ImpactTrim = -7;
    private const float DeathTrim = -9;
    private const float FootstepTrim = -6;
    private const float UiTrim = -6;
    private const float EngineTrim = -14;

    public static AudioMixer Build()
    {
        var mixer = new AudioMixer(SoundPaths.Mixer);
        var master = mixer.AddGroup(MasterGroup, volume: "MasterVolume");
        var music = mixer.AddGroup(MusicGroup, master, volume: "MusicVolume", cutoff: "MusicCutoff", trim: MusicTrim);
        mixer.AddGroup(Bgm0Group, music, volume: "BGM0Volume");
        mixer.AddGroup(Bgm1Group, music, volume: "BGM1Volume");
        var sfx = mixer.AddGroup(SfxGroup, master, volume: "SFXVolume", cutoff: "SFXCutoff");
        var weapons = mixer.AddGroup("Weapons", sfx, pitch: "WeapPitch", trim: WeaponsTrim);
        mixer.AddGroup("WeapMain", weapons, volume: "Weap_Main_Volume");
        mixer.AddGroup("WeapMechanic", weapons, volume: "Weap_Mechanic_Volume");
        foreach (var name in EffectGroups)
            mixer.AddGroup(
                name,
                name.StartsWith("Weap", StringComparison.Ordinal) ? weapons : sfx,
                trim: name switch
                {
                    "HitIndication" => HitTrim,
                    "KillConfirm" => CueTrim,
                    "Impect" => ImpactTrim,
                    "NPCDeath" => DeathTrim,
                    "NPCFootstep" => FootstepTrim,
                    "Player" => EngineTrim,
                    _ => 0,
                }
            );
        mixer.AddGroup(UiGroup, master, volume: "UIVolume", trim: UiTrim);
        return mixer;
    }
}
