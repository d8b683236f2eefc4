using Cinderwake.Content.Sounds;
using Cinderwake.Core;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Sounds;

public sealed class SoundTests
{
    public SoundTests()
    {
        World.Start();
        SoundLibrary.Register();
    }

    private static IEnumerable<(string Path, AudioClip Clip)> AllClips()
    {
        foreach (var path in Assets.Paths.Where(p => p.StartsWith("sounds/", StringComparison.Ordinal)).ToList())
        {
            switch (Assets.Load(path))
            {
                case AudioClip clip:
                    yield return (path, clip);
                    break;
                case SoundListObj list:
                    for (var i = 0; i < list.sounds.Count; i++)
                        yield return ($"{path}[{i}]", list.sounds[i].clip!);
                    break;
            }
        }
    }

    /// <summary>Plays a clip alone through the game's mixer and returns the output.</summary>
    private static float[] ThroughMixer(AudioClip clip, string group, bool loop, int frames)
    {
        World.Start();
        var mixer = GameMixer.Build();
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.OutputGroup = mixer.FindGroup(group);
        source.Play();
        var output = new float[frames * 2];
        AudioSystem.Of(World.Current).Mix(output);
        Assert.True(
            AudioSystem.Of(World.Current).PeakBeforeLimiter <= 1,
            $"{clip.Name} drives the mix past full scale"
        );
        return output;
    }

    [Fact]
    public void EveryPooledSourcePlaysThroughAGroupOfTheGamesMixer()
    {
        var templates = Assets.Paths.Where(p => p.StartsWith(SoundSources.Folder, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(templates);
        foreach (var path in templates)
        {
            var group = Assets.Load<GameObject>(path)!.GetComponent<AudioSource>()!.OutputGroup;
            Assert.True(group is not null, $"{path} plays through no mixer group");
            Assert.NotEqual(GameMixer.MasterGroup, group!.Name);
        }
    }

    [Fact]
    public void EverySoundIsAudibleAndUnclippedOnTheMixersOutput()
    {
        var count = 0;
        foreach (var (path, clip) in AllClips())
        {
            count++;
            var output = ThroughMixer(
                clip,
                path.Contains("/UI/") ? GameMixer.UiGroup : GameMixer.SfxGroup,
                false,
                clip.FrameCount
            );
            var peak = output.Max(MathF.Abs);
            var rms = MathF.Sqrt(output.Average(s => s * s));
            Assert.True(peak is > 0.25f and < 0.95f, $"{path}: peak {peak}");
            Assert.True(rms > 0.01f, $"{path}: barely audible (rms {rms})");
        }
        Assert.True(count > 150, $"only {count} sounds");
    }

    [Fact]
    public void LoopsAreSeamless_BattleLayersMatchInLength()
    {
        var loops = new List<AudioClip> { Assets.Load<AudioClip>(SoundPaths.HallMusic)! };
        foreach (var style in SoundLibrary.BattleThemes)
        {
            var layer0 = Assets.Load<AudioClip>(SoundPaths.BattleLayer(style, 0))!;
            var layer1 = Assets.Load<AudioClip>(SoundPaths.BattleLayer(style, 1))!;
            Assert.Equal(layer0.FrameCount, layer1.FrameCount);
            loops.Add(layer0);
            loops.Add(layer1);
        }
        foreach (var path in new[] { SoundPaths.Boat, SoundPaths.Vehicle, SoundPaths.Chopper })
            loops.Add(Assets.Load<SoundListObj>(path)!.sounds[0].clip!);

        foreach (var clip in loops)
        {
            var frames = clip.FrameCount;
            var output = ThroughMixer(clip, GameMixer.Bgm0Group, true, frames + 2400);
            var steps = Enumerable
                .Range(1, frames - 1)
                .Select(i => MathF.Abs(output[i * 2] - output[(i - 1) * 2]))
                .OrderBy(s => s)
                .ToArray();
            var typical = steps[(int)(steps.Length * 0.999)];
            var seam = MathF.Abs(output[frames * 2] - output[(frames - 1) * 2]);
            Assert.True(seam <= typical * 1.5f + 1e-4f, $"{clip.Name}: seam step {seam} against {typical}");
        }
    }
}
