/*
 * Checks the game's sounds at three levels: the source templates and tables that pick a sound, the
 * clips as measured on the mixer's output, and the measuring tool itself. The audit is run over
 * the shipped sounds in one test, while others feed it small synthetic clips with one known fault
 * each, so that a clean result can be believed. Clip, Sine and Chord build those fixtures from a
 * function of time. The constructor starts the world and registers the sound library, which the
 * asset loads in the tests rely on.
 */
using Cinderwake.Content.Sounds;
using Cinderwake.Core;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Workbench.Sound;

namespace Cinderwake.Tests.Sounds;

public sealed class SoundTests
{
    private const int Rate = AudioSystem.SampleRate;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this setup runs before every one of them.
    /// </summary>
    public SoundTests()
    {
        World.Start();
        SoundLibrary.Register();
    }

    [Fact]
    public void EveryPooledSourcePlaysThroughAGroupOfTheGamesMixer()
    {
        var templates = Assets.Paths.Where(p => p.StartsWith(SoundSources.Folder, StringComparison.Ordinal)).ToList();
        // With no templates found the loop below would check nothing and still pass.
        Assert.NotEmpty(templates);
        foreach (var path in templates)
        {
            var group = Assets.Load<GameObject>(path)!.GetComponent<AudioSource>()!.OutputGroup;
            Assert.True(group is not null, $"{path} plays through no mixer group");
            // Having a group is not enough: a source wired straight to the master group is refused
            // too.
            Assert.NotEqual(GameMixer.MasterGroup, group!.Name);
        }
    }

    [Fact]
    public void EachGroupsPoolHandsOutTheSoundClassOfItsKind()
    {
        (ESoundGroup Group, Type Kind)[] cases =
        [
            (ESoundGroup.HitIndication, typeof(SoundHitIndication)),
            (ESoundGroup.KillConfirm, typeof(SoundKill)),
            (ESoundGroup.NPCDeath, typeof(SoundNPCDeath)),
            (ESoundGroup.NPCFire, typeof(SoundNPCFire)),
            (ESoundGroup.DroneFire, typeof(SoundDroneFire)),
            (ESoundGroup.Vehicle, typeof(SoundDroneFire)),
            (ESoundGroup.NPCFootstep, typeof(SoundNPCFootstep)),
            (ESoundGroup.WeapAtoms, typeof(SoundWeapAtoms)),
            (ESoundGroup.WeapLfe, typeof(SoundWeapLFE)),
            (ESoundGroup.WeapMain, typeof(SoundWeapMain)),
            (ESoundGroup.WeapMechanic, typeof(SoundWeapMechanic)),
            (ESoundGroup.WeapShellBounce, typeof(SoundWeapShellBounce)),
            (ESoundGroup.WeapShellEject, typeof(SoundWeapShellEject)),
            (ESoundGroup.Impect, typeof(SoundImpact)),
            (ESoundGroup.Boom, typeof(SoundImpact)),
        ];
        // Several groups may share a class: DroneFire and Vehicle both expect SoundDroneFire, and
        // Impect and Boom both expect SoundImpact.
        foreach (var (group, kind) in cases)
        {
            var uri = SoundTCache.TemplateOf(group)!.Value.Uri;
            // The cache's address starts with "r:", which the asset loader does not take, so the
            // range cuts it off.
            var sounds = Assets.Load<GameObject>(uri["r:".Length..])!.GetComponents<SoundBase>();
            // The type is compared exactly, so a subclass of the expected kind fails, as does a
            // template with a second sound component.
            Assert.True(sounds.Count == 1 && sounds[0].GetType() == kind, $"{group}: {uri} carries {sounds.Count}");
        }
        // These two templates are loaded by name because no group in the table above leads to
        // them.
        Assert.IsType<SoundNpc>(Assets.Load<GameObject>(SoundSources.Folder + "Npc")!.GetComponent<SoundBase>());
        Assert.IsType<SoundPlayer>(Assets.Load<GameObject>(SoundSources.Folder + "Player")!.GetComponent<SoundBase>());
    }

    [Fact]
    public void EverySoundPassesItsMeasurementOnTheMixersOutput()
    {
        var audit = SoundAudit.Run();
        Assert.True(audit.Problems.Count == 0, string.Join("\n", audit.Problems));
        // An audit that skipped its sounds would report no problems, so the count of measurements
        // must show that it did the work.
        Assert.True(audit.Measured > 300, $"only {audit.Measured} measurements");
    }

    /// <summary>
    /// Samples the wave at the mixer's rate. The function receives time in seconds, not a sample
    /// index, and a fractional last sample is dropped.
    /// </summary>
    private static AudioClip Clip(float seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = wave(i / (float)Rate);
        return new AudioClip("fixture", samples);
    }

    // Four two-second chords, each note a whole number of periods in the 8 s loop, pulsing on every beat at 120.
    private static float Chord(float t) =>
        (
            0.25f * Sine(110, new[] { 0, 3, 7, 10 }[(int)(t / 2) % 4], t)
            + 0.15f * Sine(220, new[] { 7, 10, 14, 17 }[(int)(t / 2) % 4], t)
        ) * (0.6f + 0.4f * MathF.Exp(-(t % 0.5f) * 12));

    /// <summary>
    /// Rounds the pitch to the nearest 1/8 Hz so that an 8 s loop holds whole periods. For example,
    /// 110 Hz raised 10 semitones is 195.998 Hz, which times 8 rounds to 1568, giving 196 Hz and
    /// exactly 1568 periods.
    /// </summary>
    private static float Sine(float root, int semitones, float t) =>
        MathF.Sin(2 * MathF.PI * MathF.Round(root * MathF.Pow(2, semitones / 12f) * 8) / 8 * t);

    /// <summary>
    /// Each row holds the path to measure under, the name of a fixture and a fragment of the
    /// expected problem, or null where the clip must pass. The drone has two rows because one clip
    /// must raise two problems.
    /// </summary>
    public static TheoryData<string, string, string?> Faults =>
        new()
        {
            // A plain effect at a good level passes; too faint, or too hot for its bus's trim, does not.
            { "sounds/UI/Fixture", "tone", null },
            { "sounds/UI/Fixture", "faint", "too quiet" },
            { "sounds/UI/Fixture", "hot", "reaches full scale" },
            // Hiss piles its power above 10 kHz, where a game sound keeps only air.
            { "sounds/UI/Fixture", "hiss", "fizzes" },
            // A one-shot that jumps off silence, or stops while still sounding, is heard doing so.
            { "sounds/UI/Fixture", "jump-in", "clicks at its start" },
            { "sounds/UI/Fixture", "cut", "is cut off at its end" },
            // Music: a whole number of periods wraps cleanly; half a period left over jumps; fades at the ends dip.
            { "sounds/BGM/Fixture/BGM0", "music", null },
            { "sounds/BGM/Fixture/BGM0", "jump", "clicks at its wrap" },
            { "sounds/BGM/Fixture/BGM0", "faded", "dips at the wrap" },
            { "sounds/BGM/Fixture/BGM0", "noise", "sounds like noise" },
            { "sounds/BGM/Fixture/BGM0", "drone", "one note throughout" },
            { "sounds/BGM/Fixture/BGM0", "drone", "no regular beat" },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void TheMeasurementCatchesEachFault(string path, string fixture, string? fault)
    {
        // The fixed seed gives the noise fixtures the same samples on each run, so their
        // measurements do not vary.
        var random = new Cinderwake.Engine.Timing.GameRandom(3);
        // Most faulty clips change one thing in a passing one. "jump-in" swaps sine for cosine, so
        // it starts at 0.5 instead of 0. "cut" drops the decay and keeps its full swing to the
        // last sample. "jump" adds 100.0625 Hz, which is 800.5 periods in 8 s, so that part ends
        // near -0.4 and wraps to +0.4. The default arm is the "drone", so a misspelt fixture name
        // would also land there.
        var clip = fixture switch
        {
            "tone" => Clip(0.3f, t => 0.5f * MathF.Sin(2 * MathF.PI * 660 * t) * MathF.Exp(-t / 0.03f)),
            "jump-in" => Clip(0.3f, t => 0.5f * MathF.Cos(2 * MathF.PI * 660 * t) * MathF.Exp(-t / 0.03f)),
            "cut" => Clip(0.3f, t => 0.5f * MathF.Sin(2 * MathF.PI * 660 * t) * MathF.Min(1, t / 0.01f)),
            "faint" => Clip(0.3f, t => 0.005f * MathF.Sin(2 * MathF.PI * 660 * t)),
            "hot" => Clip(0.3f, t => MathF.Sin(2 * MathF.PI * 660 * t) >= 0 ? 2.5f : -2.5f),
            "hiss" => Clip(0.3f, _ => 0.5f * (random.Value - 0.5f)),
            "music" => Clip(8, t => 3 * Chord(t)),
            "jump" => Clip(8, t => 3 * Chord(t) + 0.4f * MathF.Cos(2 * MathF.PI * 100.0625f * t)),
            "faded" => Clip(8, t => 3 * Chord(t) * MathF.Min(1, MathF.Min(t, 8 - t) / 0.4f)),
            "noise" => Clip(8, _ => 3 * (random.Value - 0.5f)),
            _ => Clip(8, t => 0.9f * MathF.Sin(2 * MathF.PI * 220 * t)),
        };
        var audit = new SoundAudit();
        audit.Sound(path, fixture, clip);
        // A passing clip must raise no problem at all, while a faulty one need only raise the
        // expected problem among any others.
        if (fault is null)
            Assert.True(audit.Problems.Count == 0, string.Join("\n", audit.Problems));
        else
            Assert.Contains(audit.Problems, p => p.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void ATapAsLoudAsAGunIsCaught_AndAGunOverATapIsNot()
    {
        // Both sounds share one pitch and decay, so loudness is the only thing that can set the
        // tap apart from the gun.
        AudioClip Ping(float amp) => Clip(0.3f, t => amp * MathF.Sin(2 * MathF.PI * 660 * t) * MathF.Exp(-t / 0.03f));
        SoundAudit Heard(float tap, float gun)
        {
            var audit = new SoundAudit();
            audit.Sound("sounds/UI/Button", "sounds/UI/Button", Ping(tap));
            audit.Sound(SoundPaths.Weapon("ak", "Fire"), SoundPaths.Weapon("ak", "Fire") + "[0]", Ping(gun));
            // The order check compares sounds already recorded, so it has to follow both Sound
            // calls.
            audit.Order();
            return audit;
        }
        // Only problems of order count here; the same pings may break other rules without failing
        // the test.
        Assert.DoesNotContain(Heard(0.3f, 0.9f).Problems, p => p.StartsWith("order", StringComparison.Ordinal));
        Assert.Contains(Heard(0.9f, 0.3f).Problems, p => p.Contains("is not quieter than the quietest gun"));
    }

    // A tone where the rest has only noise stands out of it; a tone far under the noise does not.
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.003f, false)]
    public void AnEventIsHeardWhereItStandsAboveTheRest(float amp, bool heard)
    {
        var random = new Cinderwake.Engine.Timing.GameRandom(5);
        var rest = new float[Rate * 2];
        for (var i = 0; i < rest.Length; i++)
            rest[i] = 0.6f * (random.Value - 0.5f);
        // The buffers hold one second of interleaved stereo, hence Rate * 2 values. The tone
        // starts at index Rate, which is 0.5 s in and matches the time given to Audibility, and i
        // / 2 gives both channels of a pair the same moment.
        var tone = new float[Rate * 2];
        for (var i = Rate; i < tone.Length; i++)
            tone[i] = amp * MathF.Sin(2 * MathF.PI * 1000 * (i / 2) / Rate);
        var (db, _) = SoundAudit.Audibility(tone, rest, 0.5f);
        Assert.Equal(heard, db >= SoundAudit.HeardAboveDb);
    }

    /// <summary>A gun's reload sound is over by the time the gun fires again, so its last click marks the gun ready.</summary>
    [Fact]
    public void EachGunsReloadSoundEndsWithinItsReload()
    {
        // Reads the embedded table as raw JSON, without the game's config classes. Single throws
        // unless exactly one resource name has this ending.
        var table = Newtonsoft.Json.Linq.JObject.Parse(
            new StreamReader(
                typeof(Cinderwake.Content.ContentLibrary).Assembly.GetManifestResourceStream(
                    typeof(Cinderwake.Content.ContentLibrary)
                        .Assembly.GetManifestResourceNames()
                        .Single(n => n.EndsWith("CfgEquipment.json", StringComparison.Ordinal))
                )!
            ).ReadToEnd()
        );
        var guns = 0;
        foreach (var row in table["Dic"]!.Children<Newtonsoft.Json.Linq.JProperty>().Select(p => p.Value))
        {
            var sound = (string?)row["weaponSound"];
            // Drones fire beside the soldier and reload out of earshot.
            if (string.IsNullOrEmpty(sound) || (int)row["weaponType"]! <= 0)
                continue;
            guns++;
            // The sound address carries a two-character prefix that is cut before loading, and
            // only the first sound of the reload list is measured.
            var reload = Assets.Load<SoundListObj>(sound[2..] + "/Reload")!.sounds[0].clip!;
            Assert.True(
                reload.Length <= (float)row["recoveryTime"]! + 0.01f,
                $"{sound}: the reload sounds for {reload.Length:F2} s, the gun reloads in {row["recoveryTime"]} s"
            );
        }
        // Guards against a renamed column or a filter that skips each row, which would leave
        // nothing compared.
        Assert.True(guns > 5);
    }

    /// <summary>A worn drone fires beside the soldier: its record gives it rounds, a report and a muzzle flash.</summary>
    [Fact]
    public void EveryDroneFiresWithItsOwnReportAndFlash()
    {
        // The tables must be loaded before the config manager's equipment is read below.
        Cinderwake.Tests.Tables.ShippedTables.Load();
        var drones = 0;
        foreach (var (id, row) in Cinderwake.Data.GameConfigManager.Instance.CfgEquipment.Dic)
        {
            if (row.type != 3)
                continue;
            drones++;
            Assert.True(row.shootSpeed > 0 && row.capacity > 0, $"drone {id} has no rounds");
            Assert.NotEmpty(row.muzzleFX);
            Assert.NotNull(Assets.Load<SoundListObj>(row.weaponSound[2..] + "/Fire"));
        }
        Assert.True(drones > 0);
    }

    [Fact]
    public void BattleLayersOfUnequalLengthAreCaught()
    {
        // One audit serves both pairs, so the single problem at the end also shows that the even
        // pair added none. The uneven pair differs by only 10 ms.
        var audit = new SoundAudit();
        audit.Layers("even", Clip(1, _ => 0), Clip(1, _ => 0));
        Assert.Empty(audit.Problems);
        audit.Layers("uneven", Clip(1, _ => 0), Clip(1.01f, _ => 0));
        Assert.Single(audit.Problems);
    }

    // A blast sounds from the bullet strikes' own source, so both fade alike from three metres, as an enemy's gun does.
    [Theory]
    [InlineData(ESoundGroup.Boom, 3, 0)]
    [InlineData(ESoundGroup.Boom, 12, -12)]
    [InlineData(ESoundGroup.NPCFire, 12, -12)]
    [InlineData(ESoundGroup.Impect, 12, -12)]
    public void BlastsAndBulletStrikesFadeAlikeWithDistance(ESoundGroup group, float metres, float db)
    {
        var blast = Assets.Load<SoundListObj>(SoundPaths.Explosion)!.sounds[0].clip!;
        // Renders on a fresh bench for each distance, so no sound from the previous render is left
        // in the peak.
        float Peak(float distance)
        {
            var bench = MixerBench.Start();
            bench.Pooled(0, group, blast, new System.Numerics.Vector3(0, 0, distance));
            return SoundMeter.Peak(bench.Render(Rate / 2));
        }
        // Dividing by the peak at 1 m cancels the clip's own level and leaves only the fade. From
        // 3 m to 12 m is four times the distance, and a quarter of the amplitude is about -12 dB;
        // at 3 m nothing has faded yet.
        Assert.InRange(SoundMeter.Db(Peak(metres) / Peak(1)), db - 1, db + 1);
    }

    [Fact]
    public void AVoiceIsLikeItselfAndUnlikeAnother()
    {
        Fingerprint Of(string path) =>
            Fingerprint.Of(MixerBench.Alone(Assets.Load<SoundListObj>(path)!.sounds[0].clip!, "SFX", false));
        var rifle = Of(SoundPaths.Weapon("ak", "Fire"));
        var again = Of(SoundPaths.Weapon("ak", "Fire"));
        var shotgun = Of(SoundPaths.Weapon("spas12", "Reload"));
        // Rendering the same clip twice must give nearly the same fingerprint, or the comparison
        // with another sound would mean nothing.
        Assert.True(rifle.BandDistance(again) < 0.01f && rifle.EnvelopeLikeness(again) > 0.99f);
        // Differing in either measure is enough: two sounds count as one voice only when both
        // bands and envelope agree.
        Assert.True(
            rifle.BandDistance(shotgun) > SoundAudit.SameVoiceBandDb
                || rifle.EnvelopeLikeness(shotgun) < SoundAudit.SameVoiceEnvelope
        );
    }
}
