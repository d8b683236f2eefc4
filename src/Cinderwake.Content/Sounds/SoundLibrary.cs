/*
 * Ties sound paths to the functions that make their contents, so that asking for a path is enough
 * to get the sound. Register is the entry point: it adds the mixer, interface sounds and music
 * itself, then hands over to RegisterWeapons, RegisterWorld and SoundSources. Bank wraps a
 * function of the variant number into a list of takes, while List gathers clips already made.
 * Builders are passed as delegates, so registering does no synthesis here.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Resources;

namespace Cinderwake.Content.Sounds;

/// <summary>Registers every sound, sound bank and the mixer by path; each is synthesised on first load.</summary>
public static class SoundLibrary
{
    /// <summary>
    /// A style added here gets both its battle layers registered by the loop in Register.
    /// </summary>
    public static readonly MusicStyle[] BattleThemes = [MusicStyle.Battle01, MusicStyle.Battle02];

    public static void Register()
    {
        Assets.Register(SoundPaths.Mixer, GameMixer.Build);
        foreach (var (path, build) in UiSounds.All())
            Assets.RegisterDetached(path, build);
        Assets.RegisterDetached(SoundPaths.HallMusic, Music.Hall);
        foreach (var style in BattleThemes)
        {
            var theme = style;
            // The number in the path must match the method: 0 is the normal layer, 1 the boss
            // layer that plays over it.
            Assets.RegisterDetached(SoundPaths.BattleLayer(theme, 0), () => Music.Layer0(theme));
            Assets.RegisterDetached(SoundPaths.BattleLayer(theme, 1), () => Music.Layer1(theme));
        }
        RegisterWeapons();
        RegisterWorld();
        SoundSources.Register();
    }

    private static void RegisterWeapons()
    {
        // Player weapons get nine banks each, from firing to the bouncing shell, while the
        // fire-only voices below get just the shot.
        foreach (var voice in WeaponVoice.Player)
        {
            var v = voice;
            Bank(SoundPaths.Weapon(v.Key, "Fire"), 3, i => WeaponSounds.Fire(v, i));
            Bank(SoundPaths.Weapon(v.Key, "LFE"), 2, i => WeaponSounds.Lfe(v, i));
            Bank(SoundPaths.Weapon(v.Key, "Atmo"), 2, i => WeaponSounds.Atmo(v, i));
            Bank(SoundPaths.Weapon(v.Key, "Mechanic"), 2, i => WeaponSounds.Mechanic(v, i));
            // A bank of one take has no use for the variant number, so it is dropped.
            Bank(SoundPaths.Weapon(v.Key, "Reload"), 1, _ => WeaponSounds.Reload(v));
            Bank(SoundPaths.Weapon(v.Key, "PutDown"), 1, _ => WeaponSounds.Handle(v, up: false));
            Bank(SoundPaths.Weapon(v.Key, "PutUp"), 1, _ => WeaponSounds.Handle(v, up: true));
            Bank(SoundPaths.Weapon(v.Key, "Eject"), 3, i => WeaponSounds.Eject(v, i));
            Bank(SoundPaths.Weapon(v.Key, "Bounce"), 3, i => WeaponSounds.Bounce(v, i));
        }
        foreach (var voice in WeaponVoice.FireOnly)
        {
            var v = voice;
            Bank(SoundPaths.Weapon(v.Key, "Fire"), 3, i => WeaponSounds.Fire(v, i));
        }
        Bank(SoundPaths.Pump, 1, _ => WeaponSounds.Pump());
    }

    private static void RegisterWorld()
    {
        Bank(SoundPaths.Explosion, 3, WorldSounds.Explosion);
        Bank(SoundPaths.Throw, 2, WorldSounds.Throw);
        // The count comes from WorldSounds, so the bank grows along with the hits defined there.
        Bank(SoundPaths.HitSound, WorldSounds.HitSoundCount, WorldSounds.Hit);
        Bank(SoundPaths.Footsteps, 4, WorldSounds.Footstep);
        Bank(SoundPaths.NpcDeath, 3, WorldSounds.Death);
        Bank(SoundPaths.PlayerHit, 3, WorldSounds.PlayerHit);
        foreach (var kind in SoundPaths.RadioLines)
        {
            // The builder runs long after the loop, so it holds on to its own kind.
            var k = kind;
            Bank(SoundPaths.RadioLine(k), 3, i => WorldSounds.RadioLine(k, i));
        }
        Assets.RegisterDetached(SoundPaths.Boat, () => Vehicle(EngineSounds.Kind.Boat));
        Assets.RegisterDetached(SoundPaths.Vehicle, () => Vehicle(EngineSounds.Kind.Car));
        // Only two clips, so the helicopter's crash is at index 1, where a boat's or car's is at
        // 3. List sits inside the lambda because its arguments are synthesised as soon as it is
        // called.
        Assets.RegisterDetached(
            SoundPaths.Chopper,
            () => List(EngineSounds.Idle(EngineSounds.Kind.Chopper), EngineSounds.Crash(EngineSounds.Kind.Chopper))
        );
    }

    /// <summary>Idle loop, stopping, speeding up, crash: the order the vehicle code picks from.</summary>
    private static SoundListObj Vehicle(EngineSounds.Kind kind) =>
        List(
            EngineSounds.Idle(kind),
            EngineSounds.Glide(kind, up: false),
            EngineSounds.Glide(kind, up: true),
            EngineSounds.Crash(kind)
        );

    /// <summary>
    /// Loading a bank builds its takes together, with variants 0 to variants - 1 at the same list
    /// index. Three variants mean build(0), build(1) and build(2); a count of zero would give an
    /// empty list.
    /// </summary>
    private static void Bank(string path, int variants, Func<int, AudioClip> build) =>
        Assets.RegisterDetached(
            path,
            () =>
            {
                // Made inside the builder, so each run fills a fresh list instead of adding to an
                // earlier one.
                var list = new SoundListObj();
                for (var i = 0; i < variants; i++)
                    list.sounds.Add(new SoundData { clip = build(i) });
                return list;
            }
        );

    /// <summary>
    /// Keeps the clips in argument order, which callers rely on because sounds are picked by
    /// position.
    /// </summary>
    private static SoundListObj List(params AudioClip[] clips)
    {
        var list = new SoundListObj();
        foreach (var clip in clips)
            list.sounds.Add(new SoundData { clip = clip });
        return list;
    }
}
