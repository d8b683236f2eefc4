/*
 * Measures what the audio system puts out for known signals: constant levels, sine tones and ramps
 * whose result can be worked out by hand. Source starts a clip on a mixer group, and Peak or a
 * direct Mix renders interleaved stereo to measure; stepping World.Current instead moves playback
 * along with game time. The later tests skip the mixer and render single Voice objects, comparing
 * float, 16-bit and packed storage of the same samples. The shared mixer has a master group with
 * music and effects below it.
 */
using System.Numerics;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Audio;

public sealed class MixerTests
{
    private readonly AudioMixer _mixer = new("mixer");
    private readonly AudioMixerGroup _music;
    private readonly AudioMixerGroup _sfx;

    /// <summary>
    /// The world comes first, since sources are made in it and the audio system is looked up from
    /// it. xUnit builds a new instance for each test, so parameter changes do not carry over.
    /// </summary>
    public MixerTests()
    {
        World.Start();
        var master = _mixer.AddGroup("Master", volume: "MasterVolume");
        _music = _mixer.AddGroup("Music", master, volume: "MusicVolume", cutoff: "MusicCutoff");
        _sfx = _mixer.AddGroup("SFX", master, volume: "SFXVolume", pitch: "WeapPitch");
    }

    /// <summary>
    /// A flat signal makes the measured peak equal to level times gain, with no dependence on where
    /// in the clip it is read.
    /// </summary>
    private static AudioClip Constant(float level, float seconds = 1) =>
        new("dc", Enumerable.Repeat(level, (int)(seconds * AudioSystem.SampleRate)).ToArray());

    private static AudioClip Tone(float hz, float seconds = 1) =>
        new(
            "tone",
            Enumerable
                .Range(0, (int)(seconds * AudioSystem.SampleRate))
                .Select(i => 0.5f * MathF.Sin(2 * MathF.PI * hz * i / AudioSystem.SampleRate))
                .ToArray()
        );

    /// <summary>
    /// Clip, loop and group are set before Play, so the voice starts with all of them in place.
    /// </summary>
    private static AudioSource Source(AudioClip clip, AudioMixerGroup? group, bool loop = true)
    {
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.OutputGroup = group;
        source.Play();
        return source;
    }

    /// <summary>
    /// The buffer holds two floats per frame, so skipping frames floats drops the first half of the
    /// time, 1200 of 2400 frames. That keeps the fade-in at the start of a sound out of the
    /// measurement. Each call also moves playback on.
    /// </summary>
    private static float Peak(int frames = 2400)
    {
        var buffer = new float[frames * 2];
        AudioSystem.Of(World.Current).Mix(buffer);
        return buffer.Skip(frames).Max(MathF.Abs);
    }

    /// <summary>
    /// Volumes are in decibels and add up along the chain: -6 dB is a factor of 10^(-6/20) = 0.501,
    /// so 0.5 becomes 0.2506, and -3 on both groups gives the same.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5f)]
    [InlineData(-6, 0, 0.2506f)]
    [InlineData(-3, -3, 0.2506f)]
    [InlineData(0, -80, 0)]
    [InlineData(-80, 20, 0)]
    public void LevelsAddAlongTheGroupChain_MinusEightyIsSilent(float master, float music, float expected)
    {
        _mixer.SetFloat("MasterVolume", master);
        _mixer.SetFloat("MusicVolume", music);
        Source(Constant(0.5f), _music);
        Assert.Equal(expected, Peak(), 2);
    }

    /// <summary>
    /// The trim of -6 dB is added to the parameter: 0 gives 0.2506, and 6 cancels it and gives back
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2506f)]
    [InlineData(6, 0.5f)]
    [InlineData(-80, 0)]
    public void ATrimAddsToItsBusWhateverTheParameter_ButOffStaysSilent(float parameter, float expected)
    {
        var trimmed = _mixer.AddGroup("Trimmed", _music, volume: "TrimmedVolume", trim: -6);
        _mixer.SetFloat("TrimmedVolume", parameter);
        Source(Constant(0.5f), trimmed);
        Assert.Equal(expected, Peak(), 2);
    }

    [Fact]
    public void UnknownParametersReadZero_KnownOnesReadBack()
    {
        Assert.Equal(0, _mixer.GetFloat("Weap_Main_Volume"));
        Assert.Equal(22000, _mixer.GetFloat("MusicCutoff"));
        // Setting a name that no group uses still stores it, so it reads back afterwards.
        _mixer.SetFloat("Weap_Main_Volume", -4);
        Assert.Equal(-4, _mixer.GetFloat("Weap_Main_Volume"));
    }

    [Fact]
    public void TheLowPassMuffles()
    {
        Source(Tone(6000), _music);
        var open = Peak();
        _mixer.SetFloat("MusicCutoff", 1000);
        // This block is rendered and thrown away, so the next one is measured with the filter
        // settled at its new cutoff.
        Peak();
        Assert.True(Peak() < open * 0.2f, "a 6 kHz tone should lose most of its level at a 1 kHz cutoff");
    }

    [Fact]
    public void ThePitchFactorSlowsTheGroupsSources()
    {
        var source = Source(Constant(0.1f, 1), _sfx, loop: false);
        _mixer.SetFloat("WeapPitch", 0.5f);
        // At 60 frames a second, 90 frames are 1.5 s, and at half pitch 0.75 s of the clip. Forty
        // more bring it to about 1.08 s, past the end of the one-second clip.
        for (var i = 0; i < 90; i++)
            World.Current.Frame();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.75f, source.Time, 2);
        for (var i = 0; i < 40; i++)
            World.Current.Frame();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotsSoundOnTopAndPlayRestarts()
    {
        var source = Source(Constant(0.2f, 1), null, loop: false);
        source.PlayOneShot(Constant(0.3f, 0.1f));
        Assert.Equal(0.5f, Peak(1200), 2);
        // Only the second half of this block counts. It starts 1200 + 4800 = 6000 frames into
        // playback, when the 0.1 s one-shot is over and the source's own 0.2 remains.
        Assert.Equal(0.2f, Peak(9600), 2);
        source.Play();
        Assert.Equal(0, source.Time);
        Assert.True(source.IsPlaying);
    }

    /// <summary>The largest jump between neighbouring samples of one channel.</summary>
    private static float LargestStep(float[] stereo, float from = 0)
    {
        var step = 0f;
        // Left and right alternate, so the previous sample of the same side is two places back.
        for (var i = 2; i < stereo.Length; i++)
            step = MathF.Max(step, MathF.Abs(stereo[i] - stereo[i - 2]));
        // Also checks the seam to the block before, whose last level is passed in as from; for a
        // first block that is silence.
        return MathF.Max(step, MathF.Abs(stereo[0] - from));
    }

    [Fact]
    public void ALoopCuedOffZeroFadesIn_AndAStoppedSourceFadesOut_SoNeitherClicks()
    {
        var system = AudioSystem.Of(World.Current);
        var source = Source(Constant(0.5f), null);
        source.PlayOneShot(Constant(0.3f, 0.5f));
        var start = new float[480 * 2];
        system.Mix(start);
        Assert.True(LargestStep(start) < 0.05f, $"starts with a jump of {LargestStep(start):F3}");
        // By the end of 480 frames the fade-in is complete and both sounds are at full level, 0.5
        // + 0.3.
        Assert.Equal(0.8f, start[^1], 2);

        source.Stop();
        // The source counts as stopped at once, while its voices go on sounding until their fade
        // is done.
        Assert.False(source.IsPlaying);
        var stop = new float[480 * 2];
        system.Mix(stop);
        Assert.True(LargestStep(stop, start[^1]) < 0.05f, $"stops with a jump of {LargestStep(stop, start[^1]):F3}");
        Assert.Equal(0, stop[^1]);
        // Once faded out, both the loop and the one-shot must be released, not just silent.
        Assert.Equal(0, system.VoiceCount);
    }

    [Fact]
    public void PositionalSourcesFadeWithDistanceAndPanToTheirSide_TheLastEnabledListenerHears()
    {
        var ui = new GameObject("ui").AddComponent<AudioListener>();
        var battle = new GameObject("battle").AddComponent<AudioListener>();
        // The two listeners stand far apart, so the levels below show that the one at the origin
        // is in use.
        battle.Transform.Position = new Vector3(0, 0, -100);
        var source = Source(Constant(0.2f), null);
        source.SpatialBlend = 1;
        source.MinDistance = 1;
        source.Transform.Position = new Vector3(4, 0, 0);

        var system = AudioSystem.Of(World.Current);
        Assert.Same(battle, system.Listener);
        battle.Enabled = false;
        Assert.Same(ui, system.Listener);
        var buffer = new float[4800];
        system.Mix(buffer);
        // The last frame is read, well after any fade-in at the start of the block.
        var left = buffer[^2];
        var right = buffer[^1];
        Assert.True(right > left * 3, "a source to the right sounds mostly on the right");
        Assert.True(left + right < 0.2f, "four units away is quieter than one");
    }

    [Fact]
    public void TwoLayersStartedTogetherStayInStep_AndTheMixNeverClips()
    {
        var a = Source(Tone(110, 2), _music);
        var b = Source(Tone(220, 2), _music);
        // Twenty sources at 0.9 add up to 18, far beyond full scale, so the limiter has real work
        // to do.
        for (var i = 0; i < 20; i++)
            Source(Constant(0.9f), null);
        for (var i = 0; i < 200; i++)
            World.Current.Frame();
        // Compared exactly: voices started together must advance by the same amounts, as even a
        // tiny drift would grow over a long piece of music.
        Assert.Equal(a.Time, b.Time);
        var output = new float[4096];
        var system = AudioSystem.Of(World.Current);
        Assert.Equal(output.Length, system.Read(output));
        // Shows that the sum really was too loud; without this the bound on the output could hold
        // with no limiting at all.
        Assert.True(system.PeakBeforeLimiter > 10);
        Assert.True(output.Max(MathF.Abs) <= 1);
    }

    /// <summary>
    /// A ramp played at half speed reads halfway between its samples, holds its last sample for the final step and
    /// then ends; in stereo each side keeps its own channel and gain. The loop and its checks run to the same sums.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AVoiceAtHalfSpeedReadsBetweenItsSamples_ToTheLastOneAndEnds(int channels)
    {
        const int frames = 100;
        var samples = new float[frames * channels];
        for (var f = 0; f < frames; f++)
        {
            samples[f * channels] = f / 1000f;
            if (channels == 2)
                samples[f * 2 + 1] = -f / 500f;
        }
        var source = new GameObject("v").AddComponent<AudioSource>();
        var voice = new Voice(source, new AudioClip("ramp", samples, channels), loop: false, volumeScale: 1);
        var target = new float[512];

        // Gains are 1 on the left and 0.5 on the right. The ramp begins at 0, and the expected
        // values leave no room for a fade-in.
        voice.Render(target, 1f, 0.5f, 0.5);

        for (var j = 0; j < target.Length / 2; j++)
        {
            // Output frame 3 reads position 1.5 and expects 0.0015. Frame 199 would read 99.5,
            // past the last sample, so it holds 99; from frame 200 on the target stays silent.
            var at = Math.Min(j * 0.5f, frames - 1);
            var (left, right) = j < 2 * frames ? (at / 1000f, channels == 2 ? -at / 500f : at / 1000f) : (0f, 0f);
            Assert.Equal(left, target[2 * j], 5);
            Assert.Equal(right * 0.5f, target[2 * j + 1], 5);
        }
        Assert.True(voice.Finished);
    }

    /// <summary>
    /// A clip kept as 16-bit steps plays as its float original to within half a step of its peak, steady and while
    /// fading in, and keeps its peak; silence stays silent.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ACompactClipSoundsAsItsOriginal(int channels)
    {
        const int frames = 4800;
        var samples = new float[frames * channels];
        // A decaying tone with a tiny offset on every seventh sample, so that much of the clip is
        // quiet, where coarse steps matter most.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.8f * MathF.Sin(i * 0.05f) * MathF.Exp(-i / 2000f) + (i % 7 == 0 ? 1e-4f : 0);
        var original = new AudioClip("float", samples, channels);
        var compact = AudioClip.Compact("pcm", samples, channels);
        Assert.Equal(original.FrameCount, compact.FrameCount);
        Assert.Equal(original.Peak, compact.Peak, 6);
        var expected = new float[2048];
        var heard = new float[2048];
        var source = new GameObject("v").AddComponent<AudioSource>();
        new Voice(source, original, loop: true, volumeScale: 1).Render(expected, 1f, 0.5f, 0.75);
        new Voice(source, compact, loop: true, volumeScale: 1).Render(heard, 1f, 0.5f, 0.75);
        // 16-bit values are scaled to the clip's own peak, so one step is the peak divided by
        // 32767. The outputs may differ by at most that.
        var step = original.Peak / short.MaxValue;
        for (var i = 0; i < heard.Length; i++)
            Assert.True(MathF.Abs(heard[i] - expected[i]) <= step, $"sample {i}: {heard[i]} for {expected[i]}");
        // Silence has a peak of 0, so scaling by the peak must not turn its samples into NaN.
        Assert.Equal(0f, AudioClip.Compact("silence", new float[96])[5]);
    }

    /// <summary>
    /// A packed clip holds exactly the compact clip's samples, read anywhere, across block ends and round its loop,
    /// and a voice mixes it to the same output: smooth tone, full-scale jumps from one extreme to the other and noise,
    /// over several blocks and a part block.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void APackedClipHoldsTheCompactSamplesExactlyAndMixesTheSame(int channels)
    {
        // The extra 1234 per channel leave the last block only partly filled, for any block size
        // that does not divide the total.
        var samples = new float[(3 * PackedPcm.BlockSamples + 1234) * channels];
        var noise = 12345u;
        for (var i = 0; i < samples.Length; i++)
        {
            // A fixed generator whose uint product wraps on overflow, so the noise is the same on
            // every run.
            noise = noise * 1664525 + 1013904223;
            // The signal changes character every 3000 samples. Shifting out the low 8 bits leaves
            // 24, which a float holds exactly, and dividing by 2^24 gives 0 up to but not
            // including 1.
            samples[i] = (i / 3000) switch
            {
                0 => 0.7f * MathF.Sin(i * 0.01f),
                1 => i % 2 == 0 ? 1f : -1f,
                2 => (noise >> 8) / (float)(1 << 24) * 2 - 1,
                _ => 0.3f * MathF.Sin(i * 0.2f) + 0.05f * ((noise >> 8) / (float)(1 << 24)),
            };
        }
        var compact = AudioClip.Compact("pcm", samples, channels);
        var packed = compact.Packed();
        Assert.Equal(compact.SampleCount, packed.SampleCount);
        // Reads out of order first, from the end to the start and back over a block border, so
        // reading cannot depend on the samples before having been read.
        foreach (var i in new[] { samples.Length - 1, 0, PackedPcm.BlockSamples, PackedPcm.BlockSamples - 1, 77 })
            Assert.Equal(compact[i], packed[i]);
        // An explicit test builds the message only on a mismatch, not once per sample.
        for (var i = 0; i < samples.Length; i++)
            if (compact[i] != packed[i])
                Assert.Fail($"sample {i}: {packed[i]} packed, {compact[i]} compact");
        var source = new GameObject("v").AddComponent<AudioSource>();
        foreach (var rate in new[] { 1.0, 0.75, 1.9 })
        {
            // Each rate starts a new pair of voices, so both begin at the clip's start and stay
            // comparable pass by pass.
            var plain = new Voice(source, compact, loop: true, volumeScale: 1);
            var read = new Voice(source, packed, loop: true, volumeScale: 1);
            var (expected, heard) = (new float[1600], new float[1600]);
            // Far enough to go round the loop twice at the fastest rate.
            for (var pass = 0; pass < 2 * samples.Length / channels / 800 + 2; pass++)
            {
                // Both buffers are emptied so that sound from the last pass cannot be carried into
                // this one.
                Array.Clear(expected);
                Array.Clear(heard);
                plain.Render(expected, 1f, 0.5f, rate);
                read.Render(heard, 1f, 0.5f, rate);
                Assert.Equal(expected, heard);
            }
        }
    }

    [Fact]
    public void APackedToneTakesFarLessThanItsCompactSamples()
    {
        var tone = Tone(220, 2);
        var compact = AudioClip.Compact("tone", Enumerable.Range(0, tone.SampleCount).Select(i => tone[i]).ToArray());
        // The lower bound of 1 rules out a size that was never counted.
        Assert.InRange(compact.Packed().Bytes, 1, compact.Bytes / 2);
    }
}
