/*
 * Checks SoundManager against a small mixer and silent clips: reuse of sources, the sound
 * switches, the layered battle music and one-off positional sounds. The constructor registers the
 * assets, starts a player and only then calls Init. Battle tests fill the CfgChapter table, load
 * it, preload chapter 1001 and then start the music. Results are read from mixer volumes, where 0
 * is full level and -80 is muted, and from the sources playing under the manager. Clip lengths
 * matter throughout: 4800 samples last a tenth of a second and 48000 last one second.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Resources;

namespace Cinderwake.Tests.Core;

public sealed class SoundManagerTests : GameFixture
{
    private const string Click = "sounds/UI/TestClick";
    private const string Loop = "sounds/BGM/Test/BGM0";

    /// <summary>
    /// Looked up at each use, so it follows whichever manager is live at that moment.
    /// </summary>
    private SoundManager Sound => SoundManager.Live;

    public SoundManagerTests()
    {
        Assets.Register(Click, () => new AudioClip("click", new float[4800]));
        Assets.Register(Loop, () => new AudioClip("loop", new float[48000]));
        // Registered before Init, so that the mixer can be found under its path from then on.
        Assets.Register(SoundManager.MixerPath, BuildMixer);
        StartPlayer();
        Sound.Init();
    }

    private static AudioMixer BuildMixer()
    {
        // The volume names are the keys that GetMixerParam reads in the tests. A group added
        // without the right name would leave its switch or music layer with nothing to act on.
        var mixer = new AudioMixer(SoundManager.MixerPath);
        var master = mixer.AddGroup("Master", volume: "MasterVolume");
        mixer.AddGroup("BGM0", master, volume: "BGM0Volume");
        mixer.AddGroup("BGM1", master, volume: "BGM1Volume");
        mixer.AddGroup("UI", master, volume: "UIVolume");
        mixer.AddGroup("SFX", master, volume: "SFXVolume");
        mixer.AddGroup("Music", master, volume: "MusicVolume");
        return mixer;
    }

    [Fact]
    public void OverlappingPlaysMakeTwoSourcesThatComeBackAfterTheClip()
    {
        var a = Sound.Play(Click)!;
        var b = Sound.Play(Click)!;
        Assert.NotSame(a, b);
        Assert.True(Sound.IsPlaiying(Click));
        // Twice the length of the clip, so both sources have finished and the first one is handed
        // out again.
        RunSeconds(0.2f);
        Assert.False(Sound.IsPlaiying(Click));
        Assert.Same(a, Sound.Play(Click));
    }

    [Fact]
    public void AStoppedSourceIsNotTakenBackDuringItsNextUse()
    {
        var a = Sound.Play(Click)!;
        Sound.Stop(Click, a);
        RunSeconds(0.05f);
        Assert.Same(a, Sound.Play(Click));
        // Now 0.11 s after the first play but only 0.06 s into the second. A take-back still timed
        // from the first play would have fallen due at 0.1 s and silenced the reused source.
        RunSeconds(0.06f);
        Assert.True(Sound.IsPlaiying(Click));
    }

    [Fact]
    public void SwitchesActOnlyThroughMixerVolumes()
    {
        Sound.ModifyMusicToggle();
        Assert.Equal(-80f, Sound.GetMixerParam("MusicVolume"));
        Assert.Equal(0f, Sound.GetMixerParam("SFXVolume"));
        Assert.False(ClientDataManager.Instance.SimpleData!.MusicToggle);
        // With music muted a sound still gets a source, because the switch changes a volume and
        // does not refuse the play.
        Assert.NotNull(Sound.Play(Click));

        Assert.True(Sound.CanPlayTotalCtrlSoundEffect());
        Sound.ModifyTotalCtrlSoundToggle();
        Assert.Equal("1", GameDB.Instance.PlayerKVProxy.Get("TCST"));
        Assert.False(Sound.CanPlayTotalCtrlSoundEffect());
        // An unknown path gives null and does not throw.
        Assert.Null(Sound.Play("sounds/UI/NoSuchSound"));
    }

    [Fact]
    public void LeavingTheBattleStopsTheMusicCycle()
    {
        UseTable("CfgChapter", """{"Dic":{"1001":{"id":1001,"bgm0":"sounds/BGM/Test/BGM0","bgm1":""}}}""");
        LoadTables();
        Sound.PreloadGameBGM(1001);
        RunSeconds(0.05f);
        // Counted before the music starts, so the timer that keeps the cycle going is not part of
        // the baseline.
        var timers = TimerManager.Live.Count;
        Sound.PlayNormalGameBGM();
        Assert.True(Sound.IsPlaiying(Loop));
        Sound.ExitGame();
        // Runs past the one-second turn of the loop, where a cycle left alive would start the
        // music again.
        RunSeconds(1.2f);
        Assert.False(Sound.IsPlaiying(Loop));
        Assert.Equal(timers, TimerManager.Live.Count);
    }

    [Fact]
    public void AStageLoadedStraightAfterAnotherReplacesItsMusicAndLevels()
    {
        UseTable("CfgChapter", """{"Dic":{"1001":{"id":1001,"bgm0":"sounds/BGM/Test/BGM0","bgm1":""}}}""");
        LoadTables();
        var audio = AudioSystem.Of(World);
        RunSeconds(0.05f);
        // The number of voices before any music. One more than this at the end means that the
        // three earlier stages left none playing.
        var quiet = audio.VoiceCount;
        for (var stage = 0; stage < 3; stage++)
        {
            Sound.PreloadGameBGM(1001);
            Sound.PlayNormalGameBGM();
            // The soldier falls: the music's levels go down, and the next stage is loaded without leaving.
            Sound.PlayGamePlayerDead();
            RunSeconds(0.05f);
        }
        Sound.PreloadGameBGM(1001);
        Sound.PlayNormalGameBGM();
        RunSeconds(0.05f);
        Assert.Equal(quiet + 1, audio.VoiceCount);
        // The last death had lowered this level, so starting a stage must also raise it again.
        Assert.Equal(0f, Sound.GetMixerParam("BGM0Volume"));
    }

    [Fact]
    public void TheBattleMusicGoesRoundWithoutSkipping_EvenPastAPause_AndTheBossLayerStaysInStep()
    {
        const string boss = "sounds/BGM/Test/BGM1";
        Assets.Register(boss, () => new AudioClip("boss", new float[48000]));
        UseTable(
            "CfgChapter",
            """{"Dic":{"1001":{"id":1001,"bgm0":"sounds/BGM/Test/BGM0","bgm1":"sounds/BGM/Test/BGM1"}}}"""
        );
        LoadTables();
        Sound.PreloadGameBGM(1001);
        // Single throws unless exactly one source for the path is playing, so each lookup also
        // proves that a layer is not doubled.
        AudioSource Layer(string path) =>
            Sound
                .GameObject.GetComponentsInChildren<AudioSource>()
                .Single(s => s.GameObject.Name == path && s.IsPlaying);

        Sound.PlayNormalGameBGM();
        // Sums unscaled time, because the music goes on playing while the time scale is zero.
        var heard = 0f;
        void Run(float seconds)
        {
            // Rounding keeps a float product just under a whole number from losing a frame; 0.7
            // seconds gives 42 frames.
            for (var i = 0; i < (int)MathF.Round(seconds * 60); i++)
            {
                World.Frame();
                heard += Engine.Timing.Time.UnscaledDeltaTime;
            }
        }
        Run(0.5f);
        Engine.Timing.Time.TimeScale = 0;
        Run(0.4f);
        Engine.Timing.Time.TimeScale = 1;
        // Past the one-second turn on game time, which the pause held back by 0.4 s.
        Run(0.7f);
        var loop = Layer(Loop);
        // About 1.6 s has been heard in all (0.5 + 0.4 + 0.7), so the one-second loop should stand
        // near 0.6. A restart at the turn on game time would put it near 0.2 instead.
        Assert.Equal(heard % 1, loop.Time, 0.02f);
        // Compared without tolerance: the two layers must share the same position, not merely be
        // close.
        Assert.Equal(loop.Time, Layer(boss).Time);
    }

    [Fact]
    public void TheBossLayerFadesInOnRealTime_AndDeathAndReviveSetTheLayers()
    {
        const string boss = "sounds/BGM/Test/BGM1";
        Assets.Register(boss, () => new AudioClip("boss", new float[48000]));
        UseTable(
            "CfgChapter",
            """{"Dic":{"1001":{"id":1001,"bgm0":"sounds/BGM/Test/BGM0","bgm1":"sounds/BGM/Test/BGM1"}}}"""
        );
        LoadTables();
        Sound.PreloadGameBGM(1001);
        // Preloading alone must not make anything audible.
        Assert.DoesNotContain(Sound.GameObject.GetComponentsInChildren<AudioSource>(), s => s.IsPlaying);

        // A boss mission straight away: both layers start, the boss layer from silence.
        Sound.PlayBossGameBGM();
        Assert.Equal(2, Sound.GameObject.GetComponentsInChildren<AudioSource>().Count(s => s.IsPlaying));
        Assert.Equal(-80f, Sound.GetMixerParam("BGM1Volume"));

        // The fade counts real time, so a pause does not hold it; a video mutes at once beside it.
        Engine.Timing.Time.TimeScale = 0;
        // Thirty frames are half a second. The fade from -80 to 0 takes about one second, so the
        // layer should be near -40 here.
        for (var i = 0; i < 30; i++)
            World.Frame();
        Sound.BeginWatchVideo();
        Assert.Equal(-80f, Sound.GetMixerParam("MasterVolume"));
        Assert.InRange(Sound.GetMixerParam("BGM1Volume"), -45f, -35f);
        // Forty more frames make seventy, enough to finish the fade while the game is still
        // paused.
        for (var i = 0; i < 40; i++)
            World.Frame();
        Engine.Timing.Time.TimeScale = 1;
        Assert.Equal(0f, Sound.GetMixerParam("BGM1Volume"));
        Sound.FinishWatchVideo();
        Assert.Equal(0f, Sound.GetMixerParam("MasterVolume"));

        (float, float) Layers() => (Sound.GetMixerParam("BGM0Volume"), Sound.GetMixerParam("BGM1Volume"));
        Sound.PlayGamePlayerDead();
        Assert.Equal((-80f, -80f), Layers());
        // The boss is still alive, so a revive brings back both layers.
        Sound.PlayGamePlayerRevive();
        Assert.Equal((0f, 0f), Layers());

        // With the boss dead only the normal layer comes back after a revive.
        Sound.PlayBossDeadGameBGM();
        Assert.Equal(-80f, Sound.GetMixerParam("BGM1Volume"));
        Sound.PlayGamePlayerDead();
        Sound.PlayGamePlayerRevive();
        Assert.Equal((0f, -80f), Layers());

        Sound.ExitGame();
        // Leaving also restores the boss layer, which was at -80, so the next battle does not
        // inherit a muted level.
        Assert.Equal((0f, 0f), Layers());
        Assert.False(Sound.IsPlaiying(Loop));
    }

    [Fact]
    public void OutsideThePoolsAPositionalSoundPlaysOnTheEffectsGroupAndGoesWhenDone()
    {
        var clip = (AudioClip)Assets.Load(Click)!;
        var called = 0;
        Sound.Play3DSound(ESoundGroup.SFX, null, System.Numerics.Vector3.Zero, clip, _ => called++);
        // The temporary object is found by its shared name, since the call is not used to return
        // it.
        var temp = Cinderwake.Engine.Scene.GameObject.Find(SoundManager.TempSoundName)!;
        Assert.Equal("SFX", temp.GetComponent<AudioSource>()!.OutputGroup!.Name);
        Assert.Equal(0, called);
        // Well past the tenth of a second the clip lasts, so the object must have removed itself.
        RunSeconds(0.5f);
        Assert.True(temp.IsDestroyed);
    }

    [Fact]
    public void RandomPitchAlternatesLowAndHigh()
    {
        var holder = new Cinderwake.Engine.Scene.GameObject("s");
        holder.AddComponent<AudioSource>();
        var sound = holder.AddComponent<SoundBase>();
        sound.Init();
        for (var i = 0; i < 4; i++)
        {
            SoundManager.RandomPitch(sound);
            // The order matters as well as the range: even calls must be low and odd calls high,
            // starting with low.
            if (i % 2 == 0)
                Assert.InRange(sound._as!.Pitch, 0.8f, 1.0f);
            else
                Assert.InRange(sound._as!.Pitch, 1.0f, 1.2f);
        }
    }

    [Fact]
    public void TheVibrationSwitchGatesEveryShake()
    {
        Cinderwake.Combat.Utils.Shake(true);
        Cinderwake.Combat.Utils.Shake(false);
        // The two strengths together give two calls and 75 ms. With the switch off, the third
        // shake must leave the count at two.
        Assert.Equal((2, 75L), (Cinderwake.Sdk.Vibrator.Count, Cinderwake.Sdk.Vibrator.TotalMilliseconds));
        Sound.ModifyShakeToggle();
        Cinderwake.Combat.Utils.Shake(true);
        Assert.Equal(2, Cinderwake.Sdk.Vibrator.Count);
    }
}
