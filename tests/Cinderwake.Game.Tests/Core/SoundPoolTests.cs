/*
 * Checks how positional sounds share pooled voices and how a path is resolved to a clip. The
 * constructor registers the two source prefabs, a list of three clips and a single clip, then
 * turns pooling on. Play goes straight to the pool and returns the sound it got, while Heard goes
 * through SoundManager and returns the clip that was chosen. Both run a few frames until the
 * callback arrives, because the first load is deferred.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Core;

public sealed class SoundPoolTests : FreshGameTest
{
    private const int ImpactVoices = 5;

    /// <summary>
    /// Kept in a field so that tests can compare the clip heard with these very instances.
    /// </summary>
    private readonly AudioClip[] _variants =
    [
        new AudioClip("a", new float[4800]),
        new AudioClip("b", new float[4800]),
        new AudioClip("c", new float[4800]),
    ];

    public SoundPoolTests()
    {
        GlobalCoroutine.CreateHosts();
        foreach (var template in new[] { "Impact", "HitIndication" })
        {
            Assets.RegisterTemplate(
                "sounds/AudioSourcePrefabs/" + template,
                () =>
                {
                    var root = new GameObject(template);
                    root.AddComponent<AudioSource>();
                    return root;
                }
            );
        }
        // The factory wraps the clips in their array order, so index 1 in the list is the clip b.
        Assets.Register(
            "sounds/Test/Variants",
            () => new SoundListObj { sounds = [.. _variants.Select(clip => new SoundData { clip = clip })] }
        );
        Assets.Register("sounds/Test/Single", () => _variants[2]);
        PoolCacheManager.IsWorking = true;
    }

    private SoundBase Play(ESoundGroup group)
    {
        SoundBase? played = null;
        Assert.True(SoundTCache.Instance.Spawn(null, Vector3.Zero, 60f, sound => played = sound, group));
        // Leaves the loop at once when the prefab is already cached and the callback has run
        // inside Spawn.
        for (var i = 0; i < 3 && played is null; i++)
            World.Frame();
        Assert.NotNull(played);
        // Activated so that the voice counts as in use for the plays that follow.
        played!.GameObject.SetActive(true);
        return played;
    }

    [Fact]
    public void BlastsAndBulletStrikesSoundFromOnePoolOfFive()
    {
        var strikes = Enumerable.Range(0, ImpactVoices).Select(_ => Play(ESoundGroup.Impect)).ToList();
        // The sixth play, from another group, must take one of the five busy voices, which shows
        // that both groups draw on the same pool.
        var blast = Play(ESoundGroup.Boom);
        Assert.Contains(blast, strikes);
    }

    [Fact]
    public void HitIndicationsHaveOneVoice()
    {
        var first = Play(ESoundGroup.HitIndication);
        Assert.Same(first, Play(ESoundGroup.HitIndication));
    }

    private AudioClip? Heard(string path, int index)
    {
        SoundBase? played = null;
        SoundManager.Live.Play3DSound(
            ESoundGroup.Impect,
            null,
            Vector3.Zero,
            "r:" + path,
            sound => played = sound,
            index
        );
        // If nothing plays within six frames the result is null, which the callers' comparisons
        // then reject.
        for (var i = 0; i < 6 && played is null; i++)
            World.Frame();
        return played?._as?.Clip;
    }

    [Fact]
    public void APathPlaysTheListEntryItNames_AnyOtherIndexARandomOne_OrItsSingleClip()
    {
        Assert.Same(_variants[1], Heard("sounds/Test/Variants", 1));
        // Index 7 lies outside the three entries, so each call draws at random. Thirty draws make
        // it very unlikely that a working draw gives one clip only.
        var drawn = Enumerable.Range(0, 30).Select(_ => Heard("sounds/Test/Variants", 7)).ToHashSet();
        Assert.Subset(_variants.Cast<AudioClip?>().ToHashSet(), drawn);
        Assert.True(drawn.Count > 1);
        // With a plain clip at the path there is no list to choose from, and the index is ignored.
        Assert.Same(_variants[2], Heard("sounds/Test/Single", -1));
    }
}
