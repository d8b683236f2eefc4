/*
 * Sends the soldier the OnStep message that a run's footfall raises and looks for the sound it
 * starts. The constructor registers the prefab that carries the audio source; the step sounds
 * themselves are registered by one test and left out by the other.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Battle;

public sealed class FootstepTests : BattleFixture
{
    private readonly AudioClip _step = new("step", new float[4800]);

    public FootstepTests() =>
        Assets.RegisterTemplate(
            "sounds/AudioSourcePrefabs/NpcFootstep",
            () =>
            {
                var root = new GameObject("NpcFootstep");
                root.AddComponent<AudioSource>();
                return root;
            }
        );

    /// <summary>
    /// Matching on this very clip keeps other battle sounds out of the count.
    /// </summary>
    private List<AudioSource> StepsPlaying() =>
        [.. World.AllComponents<AudioSource>().Where(source => source.Clip == _step && source.IsPlaying)];

    [Fact]
    public void TheRunsFootfallPlaysAStepAtTheSoldiersFeet_OnceTheStepSoundsHaveLoaded()
    {
        // The asset key is the path without its first two characters. It is registered before the
        // chapter starts, so that loading can find it.
        Assets.Register(
            Player.StepSoundPath[2..],
            () => new SoundListObj { sounds = [new SoundData { clip = _step }] }
        );
        StartChapter(1001);
        ReachCover();

        // Taken before the message, because the sound belongs where the feet were at the footfall.
        var feet = Soldier.Position;
        Soldier.GameObject.SendMessage("OnStep");
        Frames(2);
        var step = Assert.Single(StepsPlaying());
        Assert.True(Vector3.Distance(feet, step.Transform.Position) < 0.01f);
    }

    [Fact]
    public void WithoutStepSoundsAFootfallIsSilent_AndTheSoldierIsStillMade()
    {
        StartChapter(1001);
        ReachCover();
        Soldier.GameObject.SendMessage("OnStep");
        Frames(2);
        Assert.Empty(StepsPlaying());
    }
}
