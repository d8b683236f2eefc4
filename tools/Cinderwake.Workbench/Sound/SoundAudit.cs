using System.Numerics;
using Cinderwake.Content.Sounds;
using Cinderwake.Core;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Sound;

/// <summary>
/// Measures every registered sound on the mixer's output: audible, unclipped, loops seamless, the two battle
/// layers of equal length, music that is music, each weapon with a voice of its own, and a busy fight that stays
/// below full scale. Each measured sound gives a line of figures; each failed check a problem.
/// </summary>
public sealed class SoundAudit
{
    /// <summary>A short effect is heard if its peak and the RMS of its loudest 50 ms clear these (dBFS).</summary>
    public const float EffectPeakFloor = -20;
    public const float EffectRmsFloor = -40;

    /// <summary>
    /// Music plays under everything for minutes, so its average is what is heard: its RMS over the whole loop must
    /// clear 10 dB above the effects' floor, its peaks 4 dB above.
    /// </summary>
    public const float MusicPeakFloor = -16;
    public const float MusicRmsFloor = -30;

    /// <summary>Full scale, less the rounding of the mixer's pan law (a hundredth of a dB).</summary>
    public const float FullScale = 0.999f;

    /// <summary>A wrap may step at most this much more than the largest step within 5 ms of it.</summary>
    public const float SeamStepRatio = 1.5f;

    /// <summary>The level around a wrap may sit at most this far below the loop's median level (dB).</summary>
    public const float SeamDipDb = -6;

    /// <summary>
    /// Above 10 kHz a game sound has only air and the edge of a click; a sound that puts more of its power up there
    /// than this fizzes (folded-back harmonics, hiss).
    /// </summary>
    public const float FizzHz = 10000;
    public const float FizzShare = 0.1f;

    /// <summary>
    /// A one-shot starts from silence: its first sample on the output at most this share of its peak, or the
    /// speaker jumps as it starts.
    /// </summary>
    public const float StartShare = 0.01f;

    /// <summary>
    /// A one-shot dies away before it ends: its last 5 ms at least this far under its loudest 50 ms (dB), or it is
    /// heard being cut off.
    /// </summary>
    public const float EndDropDb = -30;

    /// <summary>Music is notes, not noise: median spectral flatness below this.</summary>
    public const float MusicFlatness = 0.2f;

    /// <summary>Regular beat: onset self-correlation at the beat at least this.</summary>
    public const float MusicBeat = 0.2f;

    /// <summary>Two weapons share a voice when their spectra are this close (mean dB per band) and their envelopes alike.</summary>
    public const float SameVoiceBandDb = 3;
    public const float SameVoiceEnvelope = 0.9f;

    /// <summary>The loudness heard of each measured clip (dB): a one-shot's loudest 50 ms, a music loop's average.</summary>
    private readonly Dictionary<string, float> _heard = new(StringComparer.Ordinal);

    /// <summary>A music bed sits at least this far under the quietest gun (dB).</summary>
    public const float BedUnderGunsDb = 6;

    private readonly List<string> _problems = [];
    private readonly List<string> _figures = [];

    public IReadOnlyList<string> Problems => _problems;

    public IReadOnlyList<string> Figures => _figures;

    public int Measured { get; private set; }

    /// <summary>Given each render as it is made (stereo), when set: a name and the samples.</summary>
    public Action<string, float[]>? Keep { get; init; }

    public static SoundAudit Run(Action<string, float[]>? keep = null)
    {
        var audit = new SoundAudit { Keep = keep };
        audit.Everything();
        audit.Order();
        audit.BattleLayers();
        audit.Voices();
        audit.Events();
        audit.Fight();
        return audit;
    }

    private void Problem(string what) => _problems.Add(what);

    /// <summary>The mixer group the game plays a sound path through.</summary>
    public static string GroupOf(string path)
    {
        if (path.StartsWith("sounds/UI/", StringComparison.Ordinal))
            return GameMixer.UiGroup;
        if (IsMusic(path))
            return path.EndsWith("BGM1", StringComparison.Ordinal) ? GameMixer.Bgm1Group : GameMixer.Bgm0Group;
        if (path == SoundPaths.Pump)
            return "WeapMechanic";
        if (path.StartsWith("sounds/weapon/", StringComparison.Ordinal))
        {
            var key = path.Split('/')[2];
            if (key == WeaponVoice.Drone.Key)
                return "DroneFire";
            if (WeaponVoice.FireOnly.Any(v => v.Key == key))
                return "NPCFire";
            return path.Split('/')[3] switch
            {
                "Fire" or "Reload" => "WeapMain",
                "LFE" => "WeapLfe",
                "Atmo" => "WeapAtoms",
                "Eject" => "WeapShellEject",
                "Bounce" => "WeapShellBounce",
                _ => "WeapMechanic",
            };
        }
        return path switch
        {
            SoundPaths.HitSound => "HitIndication",
            SoundPaths.Footsteps => "NPCFootstep",
            SoundPaths.NpcDeath => "NPCDeath",
            // Taking a hit and the player's own throw have no pool of their own and play straight on the effects bus.
            SoundPaths.PlayerHit or SoundPaths.Throw => GameMixer.SfxGroup,
            // The player's car and boat are heard on the player's own source; choppers only ever fly for the enemy.
            SoundPaths.Boat or SoundPaths.Vehicle => "Player",
            SoundPaths.Chopper => "NPCFire",
            _ when path.StartsWith("sounds/NPC/NpcLine/", StringComparison.Ordinal) => "NPCDeath",
            _ => "Impect",
        };
    }

    private static bool IsMusic(string path) => path.StartsWith("sounds/BGM/", StringComparison.Ordinal);

    /// <summary>Every registered clip, a bank's clips by index.</summary>
    public static List<(string Path, string Name, AudioClip Clip)> Clips()
    {
        World.Start();
        SoundLibrary.Register();
        var clips = new List<(string, string, AudioClip)>();
        foreach (var path in Assets.Paths.Where(p => p.StartsWith("sounds/", StringComparison.Ordinal)).Order())
            switch (Assets.Load(path))
            {
                case AudioClip clip:
                    clips.Add((path, path, clip));
                    break;
                case SoundListObj list:
                    for (var i = 0; i < list.sounds.Count; i++)
                        clips.Add((path, $"{path}[{i}]", list.sounds[i].clip!));
                    break;
            }
        return clips;
    }

    /// <summary>The first clip of each looping sound: music and engine idles.</summary>
    private static bool Loops(string path, string name) =>
        IsMusic(path) || (path is SoundPaths.Boat or SoundPaths.Vehicle or SoundPaths.Chopper && name.EndsWith("[0]"));

    private void Everything()
    {
        foreach (var (path, name, clip) in Clips())
            Sound(path, name, clip);
    }

    /// <summary>Measures one clip played alone as the game plays the sound at <paramref name="path"/>.</summary>
    public void Sound(string path, string name, AudioClip clip)
    {
        Measured++;
        var loop = Loops(path, name);
        var music = IsMusic(path);
        var output = MixerBench.Alone(clip, GroupOf(path), loop);
        var before = AudioSystem.Of(World.Current).PeakBeforeLimiter;
        // A loop is heard going round: its second turn, which the mixer's fade-in at the first start does not touch.
        var played = output.AsSpan(loop ? clip.FrameCount * 2 : 0, clip.FrameCount * 2);
        var peak = SoundMeter.Db(SoundMeter.Peak(played));
        var rms = SoundMeter.Db(music ? SoundMeter.Rms(played) : SoundMeter.LoudestRms(played));
        var line =
            $"{name, -44} {clip.Length, 6:F2} s  peak {peak, 6:F1}  rms {rms, 6:F1}  mix {SoundMeter.Db(before), 5:F1} dBFS";
        _heard[name] = rms;
        var (peakFloor, rmsFloor) = music ? (MusicPeakFloor, MusicRmsFloor) : (EffectPeakFloor, EffectRmsFloor);
        if (peak < peakFloor || rms < rmsFloor)
            Problem($"{name}: too quiet (peak {peak:F1}, rms {rms:F1} dBFS)");
        if (before >= FullScale)
            Problem($"{name}: reaches full scale in the mix ({SoundMeter.Db(before):F1} dBFS before the limiter)");
        if (!loop)
            line += Edges(name, clip, played, rms);
        var fizz = Spectrum.ShareAbove(Spectrum.AveragePower(Spectrum.Mono(played)), FizzHz);
        line += $"  air {fizz, 4:P0}";
        if (fizz > FizzShare)
            Problem($"{name}: fizzes ({fizz:P0} of its power above {FizzHz / 1000:F0} kHz)");
        if (loop)
        {
            var seam = SoundMeter.MeasureSeam(output, clip.FrameCount);
            line += $"  seam x{seam.StepRatio:F2} dip {seam.DipDb:F1} dB";
            if (seam.StepRatio > SeamStepRatio)
                Problem(
                    $"{name}: the loop clicks at its wrap (step {seam.Step:F4}, x{seam.StepRatio:F2} the steps beside it)"
                );
            if (seam.DipDb < SeamDipDb)
                Problem($"{name}: the level dips at the wrap ({seam.DipDb:F1} dB)");
        }
        if (music)
            line += Musicality(name, played);
        _figures.Add(line);
        Keep?.Invoke(name, played.ToArray());
    }

    /// <summary>
    /// How a one-shot starts (its clip, since the mixer would hide a jump under its own short fade-in) and ends on the
    /// output, against its peak and its loudest moment (<paramref name="rms"/>, dB).
    /// </summary>
    private string Edges(string name, AudioClip clip, ReadOnlySpan<float> stereo, float rms)
    {
        var clipPeak = clip.Peak;
        var first = 0f;
        for (var channel = 0; channel < Math.Min(clip.Channels, clip.SampleCount); channel++)
            first = MathF.Max(first, MathF.Abs(clip[channel]));
        var start = first / MathF.Max(clipPeak, 1e-6f);
        var last = Math.Min(stereo.Length, SoundMeter.Rate / 200 * 2);
        var end = SoundMeter.Db(SoundMeter.Rms(stereo[^last..])) - rms;
        if (start > StartShare)
            Problem($"{name}: clicks at its start (first sample {start:P0} of its peak)");
        if (end > EndDropDb)
            Problem($"{name}: is cut off at its end (its last 5 ms {end:F1} dB under its loudest)");
        return $"  end {end, 6:F1} dB";
    }

    /// <summary>
    /// The sounds against each other as they are heard: the menu's taps and the beds under the battle (its music and
    /// the player's engine) below every gun's report, and each reward above a tap.
    /// </summary>
    public void Order()
    {
        float Loudest(Func<string, bool> which) =>
            _heard.Where(h => which(h.Key)).Select(h => h.Value).DefaultIfEmpty(float.NaN).Max();
        float Quietest(Func<string, bool> which) =>
            _heard.Where(h => which(h.Key)).Select(h => h.Value).DefaultIfEmpty(float.NaN).Min();
        var guns = WeaponVoice.Player.Select(v => SoundPaths.Weapon(v.Key, "Fire")).ToHashSet();
        bool Gun(string name) => guns.Any(g => name.StartsWith(g + "[", StringComparison.Ordinal));
        string[] taps = ["Button", "ButtonNA", "Tab", "WindowOpen", "WindowClose"];
        bool Tap(string name) => taps.Any(t => name == "sounds/UI/" + t);
        string[] rewards = ["SFX_LevelUp", "Victory", "ChestOpen", "Result", "ChapterUnlock"];
        bool Reward(string name) => rewards.Any(r => name == "sounds/UI/" + r);
        bool Bed(string name) => IsMusic(name) || name is $"{SoundPaths.Boat}[0]" or $"{SoundPaths.Vehicle}[0]";
        if (!_heard.Keys.Any(Gun) || !_heard.Keys.Any(Tap))
            return;
        var gun = Quietest(Gun);
        var tap = Loudest(Tap);
        Measured++;
        _figures.Add(
            $"order: taps up to {tap:F1}, rewards from {Quietest(Reward):F1}, beds up to {Loudest(Bed):F1}, guns from {gun:F1} dB"
        );
        if (tap >= gun)
            Problem($"order: a menu tap ({tap:F1} dB) is not quieter than the quietest gun ({gun:F1} dB)");
        foreach (var (name, level) in _heard.Where(h => Bed(h.Key) && h.Value > gun - BedUnderGunsDb))
            Problem($"order: {name} ({level:F1} dB) does not sit {BedUnderGunsDb:F0} dB under the guns ({gun:F1} dB)");
        foreach (var (name, level) in _heard.Where(h => Reward(h.Key) && h.Value <= tap))
            Problem($"order: the reward {name} ({level:F1} dB) is no louder than a tap ({tap:F1} dB)");
    }

    private string Musicality(string name, ReadOnlySpan<float> stereo)
    {
        var mono = Spectrum.Mono(stereo);
        var flatness = Spectrum.Flatness(mono);
        var leading = Spectrum.LeadingPitchClasses(mono);
        var classes = leading.Distinct().Count();
        var share = leading.Length == 0 ? 1 : leading.GroupBy(c => c).Max(g => g.Count()) / (float)leading.Length;
        var (bpm, beat) = Spectrum.Beat(mono);
        if (flatness >= MusicFlatness)
            Problem($"{name}: sounds like noise (flatness {flatness:F2})");
        if (classes < 3 || share > 0.7f)
            Problem($"{name}: one note throughout ({classes} pitch classes, the commonest {share:P0})");
        if (beat < MusicBeat)
            Problem($"{name}: no regular beat (strength {beat:F2})");
        return $"  flat {flatness:F2} notes {classes} ({share:P0} top) beat {bpm:F0} bpm x{beat:F2}";
    }

    private void BattleLayers()
    {
        var music = Assets.Paths.Where(IsMusic).ToList();
        foreach (var layer0 in music.Where(p => p.EndsWith("/BGM0", StringComparison.Ordinal)))
        {
            var layer1 = layer0[..^1] + "1";
            if (!music.Contains(layer1))
                continue;
            Layers(layer0[..^"/BGM0".Length], Assets.Load<AudioClip>(layer0)!, Assets.Load<AudioClip>(layer1)!);
        }
    }

    /// <summary>The two layers of a battle theme play in step, so they must be exactly as long.</summary>
    public void Layers(string theme, AudioClip layer0, AudioClip layer1)
    {
        Measured++;
        if (layer0.FrameCount != layer1.FrameCount)
            Problem($"{theme}: the layers differ in length ({layer0.FrameCount} and {layer1.FrameCount} frames)");
    }

    /// <summary>
    /// Sounds that each tell of an event of their own, by path and bank entry: a player who hears one must not take it
    /// for another.
    /// </summary>
    public static readonly (string Path, int Entry)[] EventSounds =
    [
        (SoundName.Button, 0),
        (SoundName.ButtonNA, 0),
        (SoundName.Tab, 0),
        (SoundName.WindowOpen, 0),
        (SoundName.WindowClose, 0),
        (SoundName.PickupMoney, 0),
        (SoundName.PickupGem, 0),
        (SoundName.PickupEquipment, 0),
        (SoundName.PickupMaterial, 0),
        (SoundName.NewEquipment, 0),
        (SoundName.EquipUpgrade, 0),
        (SoundName.LevelUp, 0),
        (SoundName.ChapterUnlock, 0),
        (SoundName.SupplyBoxOpen, 0),
        (SoundName.Settlement, 0),
        (SoundName.Victory, 0),
        (SoundName.Defeat, 0),
        (SoundName.BossWarning, 0),
        (SoundName.ActivityCountdown, 0),
        (SoundPaths.Weapon(WeaponVoice.AssaultRifle.Key, "Reload"), 0),
        (SoundPaths.Pump, 0),
        (SoundPaths.Throw, 0),
        (SoundPaths.Explosion, 0),
        (SoundPaths.HitSound, 5),
        (SoundPaths.HitSound, 6),
        (SoundPaths.HitSound, 7),
        (SoundPaths.PlayerHit, 0),
        (SoundPaths.NpcDeath, 0),
    ];

    /// <summary>The event sounds, pair by pair: none may share a voice with another.</summary>
    private void Events()
    {
        var prints = EventSounds
            .Select(e =>
            {
                var clip = Assets.Load(e.Path) switch
                {
                    SoundListObj list => list.sounds[e.Entry].clip!,
                    AudioClip single => single,
                    _ => throw new InvalidOperationException(e.Path + " is no sound"),
                };
                return (
                    Name: e.Entry == 0 ? e.Path : $"{e.Path}[{e.Entry}]",
                    Print: Fingerprint.Of(MixerBench.Alone(clip, "SFX", false))
                );
            })
            .ToList();
        var closest = ClosestPair("events", prints);
        _figures.Add(
            $"events: closest {closest.A} / {closest.B}: spectra {closest.Band:F1} dB apart, envelopes {closest.Envelope:F2}"
        );
    }

    /// <summary>
    /// Every pair of the sounds, each counted as a measure: a pair that shares a voice is a problem under
    /// <paramref name="label"/>. Returns the pair whose spectra lie closest.
    /// </summary>
    private (string A, string B, float Band, float Envelope) ClosestPair(
        string label,
        List<(string Name, Fingerprint Print)> prints
    )
    {
        var closest = (A: "", B: "", Band: float.MaxValue, Envelope: 0f);
        for (var i = 0; i < prints.Count; i++)
        for (var j = i + 1; j < prints.Count; j++)
        {
            Measured++;
            var band = prints[i].Print.BandDistance(prints[j].Print);
            var envelope = prints[i].Print.EnvelopeLikeness(prints[j].Print);
            if (band < SameVoiceBandDb && envelope > SameVoiceEnvelope)
                Problem(
                    $"{label}: {prints[i].Name} and {prints[j].Name} sound alike ({band:F1} dB apart, envelopes {envelope:F2})"
                );
            if (band < closest.Band)
                closest = (prints[i].Name, prints[j].Name, band, envelope);
        }
        return closest;
    }

    /// <summary>For each part of a player's gun, the two weapon kinds whose sounds are most alike.</summary>
    private void Voices()
    {
        foreach (var part in SoundPaths.WeaponParts)
        {
            var prints = WeaponVoice
                .Player.Select(v =>
                    (
                        Name: v.Key,
                        Print: Fingerprint.Of(
                            MixerBench.Alone(
                                Assets.Load<SoundListObj>(SoundPaths.Weapon(v.Key, part))!.sounds[0].clip!,
                                "SFX",
                                false
                            )
                        )
                    )
                )
                .ToList();
            var closest = ClosestPair(part, prints);
            _figures.Add(
                $"voice {part, -9} closest {closest.A}/{closest.B}: spectra {closest.Band:F1} dB apart, envelopes {closest.Envelope:F2}"
            );
        }
    }

    /// <summary>One thing that happens in the busy fight: its name, when it starts (s), and what it cues.</summary>
    private sealed record FightCue(string Name, float At, Action<MixerBench> Add);

    /// <summary>
    /// Where a battle is heard from: its camera, behind and above the player, who stands at the origin with the
    /// enemies ahead along +z.
    /// </summary>
    public static readonly Vector3 BattleCamera = new(0, 2.686f, -6);

    /// <summary>Where the player's gun is in the fight, at the player's shoulder.</summary>
    private static readonly Vector3 PlayersGun = new(0.3f, 1.4f, 0.3f);

    /// <summary>Seconds the busy fight lasts.</summary>
    private const float FightSeconds = 5;

    /// <summary>
    /// The events of the fight that tell the player something, each of which must be heard through the rest: a
    /// hit during each burst, the kill and the death cry during the rifle's, an enemy's shot and its bullet
    /// striking the player's cover, and a blast during the machine gun's.
    /// </summary>
    public static readonly string[] MustBeHeard =
    [
        "hit 4",
        "hit 8",
        "kill",
        "death cry",
        "enemy shot 8",
        "enemy impact 7",
        "blast 3",
    ];

    /// <summary>
    /// An event is heard through the rest of the fight when, in its first 85 ms, it stands above the rest in at
    /// least one band by this much (dB): the ear picks a sound out where it is louder than what covers it.
    /// </summary>
    public const float HeardAboveDb = 0;

    /// <summary>
    /// A boss fight at its loudest, played through the game's pools: both battle layers, the rifle on full auto with
    /// its brass, a machine gun burst, three enemies firing, bullets striking cover on both sides, three explosions
    /// close by, hits, kills and death cries, and a bomb going off at the player's feet.
    /// </summary>
    private static List<FightCue> FightCues()
    {
        var theme = SoundLibrary.BattleThemes[0];
        var cues = new List<FightCue>
        {
            new(
                "music",
                0,
                b =>
                {
                    b.CueFlat(0, GameMixer.Bgm0Group, Assets.Load<AudioClip>(SoundPaths.BattleLayer(theme, 0))!, true);
                    b.CueFlat(0, GameMixer.Bgm1Group, Assets.Load<AudioClip>(SoundPaths.BattleLayer(theme, 1))!, true);
                }
            ),
            new("rifle", 0.2f, b => Burst(b, WeaponVoice.AssaultRifle, 0.2f, 8, 16)),
            new("machine gun", 2.4f, b => Burst(b, WeaponVoice.MachineGun, 2.4f, 10, 20)),
        };
        var random = new Engine.Timing.GameRandom(7);
        for (var shot = 0; shot < 18; shot++)
        {
            var at = 0.1f + shot * 0.22f;
            var clip = Bank(SoundPaths.Weapon(WeaponVoice.EnemyRifle.Key, "Fire"), shot);
            var from = new Vector3(random.Range(-4f, 4f), 0, random.Range(5f, 12f));
            cues.Add(new($"enemy shot {shot + 1}", at, b => b.Pooled(at, ESoundGroup.NPCFire, clip, from)));
        }
        // The rifle's bullets striking the enemies' cover, and the enemies' striking the player's.
        for (var shot = 0; shot < 16; shot++)
        {
            var at = 0.25f + shot / 8f;
            var clip = Bank(SoundPaths.HitSound, shot % 2 == 0 ? shot % 5 : 8 + shot % 5);
            var on = new Vector3(random.Range(-3f, 3f), 1, random.Range(6f, 12f));
            cues.Add(new($"rifle impact {shot + 1}", at, b => b.Pooled(at, ESoundGroup.Impect, clip, on)));
        }
        for (var shot = 0; shot < 18; shot += 2)
        {
            var at = 0.15f + shot * 0.22f;
            var clip = Bank(SoundPaths.HitSound, 13 + shot % 5);
            var on = new Vector3(random.Range(-0.8f, 0.8f), 1, 1.2f);
            cues.Add(new($"enemy impact {shot + 1}", at, b => b.Pooled(at, ESoundGroup.Impect, clip, on)));
        }
        var blasts = new[] { (0.6f, 5f), (0.75f, 7f), (2.6f, 4f) };
        for (var i = 0; i < blasts.Length; i++)
        {
            var (at, z) = blasts[i];
            var clip = Bank(SoundPaths.Explosion, (int)(at * 10));
            cues.Add(new($"blast {i + 1}", at, b => b.Pooled(at, ESoundGroup.Boom, clip, new Vector3(1, 0, z))));
        }
        for (var hit = 0; hit < 10; hit++)
        {
            var at = 0.3f + hit * 0.35f;
            cues.Add(
                new(
                    $"hit {hit + 1}",
                    at,
                    b => b.Pooled(at, ESoundGroup.HitIndication, Bank(SoundPaths.HitSound, 5), Vector3.Zero, false)
                )
            );
        }
        cues.Add(
            new(
                "kill",
                1.4f,
                b => b.Pooled(1.4f, ESoundGroup.KillConfirm, Bank(SoundPaths.HitSound, 7), Vector3.Zero, false)
            )
        );
        cues.Add(
            new(
                "death cry",
                1.45f,
                b => b.Pooled(1.45f, ESoundGroup.NPCDeath, Bank(SoundPaths.NpcDeath, 0), new Vector3(0, 0, 6))
            )
        );
        // A bomb robot blowing up at the player's feet as it dies, with its kill.
        var feet = new Vector3(0.1f, 1.4f, 0.5f);
        cues.Add(
            new(
                "bomb",
                3.1f,
                b =>
                {
                    b.Pooled(3.1f, ESoundGroup.Boom, Bank(SoundPaths.Explosion, 1), feet);
                    b.Pooled(3.1f, ESoundGroup.NPCDeath, Bank(SoundPaths.NpcDeath, 1), feet);
                    b.Pooled(3.1f, ESoundGroup.Impect, Bank(SoundPaths.HitSound, 11), feet);
                    b.Pooled(3.1f, ESoundGroup.KillConfirm, Bank(SoundPaths.HitSound, 6), Vector3.Zero, false);
                }
            )
        );
        return cues;
    }

    private static (float[] Output, float Before) Play(IEnumerable<FightCue> cues)
    {
        var bench = MixerBench.Start(BattleCamera);
        foreach (var cue in cues)
            cue.Add(bench);
        var output = bench.Render((int)(FightSeconds * AudioSystem.SampleRate));
        return (output, bench.System.PeakBeforeLimiter);
    }

    private void Fight()
    {
        var cues = FightCues();
        var (output, before) = Play(cues);
        var peak = SoundMeter.Peak(output);
        Measured++;
        Keep?.Invoke("busy fight", output);
        _figures.Add(
            $"busy fight: mix {SoundMeter.Db(before):F1} dBFS before the limiter, output peak {SoundMeter.Db(peak):F1}, rms {SoundMeter.Db(SoundMeter.Rms(output)):F1} dBFS"
        );
        if (before >= FullScale || peak >= FullScale)
            Problem($"busy fight: reaches full scale ({SoundMeter.Db(before):F1} dBFS before the limiter)");
        foreach (var name in MustBeHeard)
        {
            var cue = cues.Single(c => c.Name == name);
            var alone = Play([cue]).Output;
            var rest = Play(cues.Where(c => c != cue)).Output;
            var (above, hz) = Audibility(alone, rest, cue.At);
            Measured++;
            _figures.Add(
                $"busy fight: {name, -13} at {cue.At:F2} s stands {above, 5:F1} dB above the rest at {hz, 5:F0} Hz"
            );
            if (above < HeardAboveDb)
                Problem($"busy fight: {name} is masked (at best {above:F1} dB under the rest, at {hz:F0} Hz)");
        }
    }

    /// <summary>
    /// How far <paramref name="alone"/> stands above <paramref name="rest"/> in its best band, over one frame from
    /// <paramref name="at"/> seconds, and that band's middle (Hz).
    /// </summary>
    public static (float Db, float Hz) Audibility(float[] alone, float[] rest, float at)
    {
        var start = (int)(at * AudioSystem.SampleRate);
        var mine = Spectrum.BandLevels(Spectrum.Power(Spectrum.Mono(alone), start));
        var theirs = Spectrum.BandLevels(Spectrum.Power(Spectrum.Mono(rest), start));
        var best = 0;
        for (var b = 1; b < mine.Length; b++)
            if (mine[b] - theirs[b] > mine[best] - theirs[best])
                best = b;
        return (mine[best] - theirs[best], 40 * MathF.Pow(400, (best + 0.5f) / mine.Length));
    }

    /// <summary>
    /// A player's gun on full auto: each shot's four layers as the gun plays them, and its brass. As in the game,
    /// the report is pushed on the first shot and eases down shot by shot; the mechanism stays at its loudest.
    /// </summary>
    private static void Burst(MixerBench bench, WeaponVoice v, float start, float perSecond, int shots)
    {
        for (var shot = 0; shot < shots; shot++)
        {
            var at = start + shot / perSecond;
            var level = MathF.Max(MixerBench.WeaponBoostDb - 1.5f * shot, -MixerBench.WeaponBoostDb);
            bench.At(at, () => bench.Mixer.SetFloat("Weap_Main_Volume", level));
            var gun = PlayersGun;
            foreach (var (part, group) in ShotLayers)
                bench.Pooled(at, group, Bank(SoundPaths.Weapon(v.Key, part), shot), gun, is3D: false);
            bench.Pooled(at + 0.02f, ESoundGroup.WeapShellEject, Bank(SoundPaths.Weapon(v.Key, "Eject"), shot), gun);
            bench.Pooled(
                at + 1,
                ESoundGroup.WeapShellBounce,
                Bank(SoundPaths.Weapon(v.Key, "Bounce"), shot),
                gun - 2 * Vector3.UnitX
            );
        }
    }

    private static readonly (string Part, ESoundGroup Group)[] ShotLayers =
    [
        ("Mechanic", ESoundGroup.WeapMechanic),
        ("Fire", ESoundGroup.WeapMain),
        ("LFE", ESoundGroup.WeapLfe),
        ("Atmo", ESoundGroup.WeapAtoms),
    ];

    private static AudioClip Bank(string path, int pick)
    {
        var list = Assets.Load<SoundListObj>(path)!;
        return list.sounds[pick % list.sounds.Count].clip!;
    }
}
