using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Core;

public sealed class SoundPoolTests : FreshGameTest
{
    private const int ImpactVoices = 5;

    public SoundPoolTests()
    {
        GlobalCoroutine.CreateHosts();
        Assets.RegisterTemplate(
            "sounds/AudioSourcePrefabs/Impact",
            () =>
            {
                var root = new GameObject("Impact");
                root.AddComponent<AudioSource>();
                return root;
            }
        );
        PoolCacheManager.IsWorking = true;
    }

    private SoundBase Play(ESoundGroup group)
    {
        SoundBase? played = null;
        Assert.True(SoundTCache.Instance.Spawn(null, Vector3.Zero, 60f, sound => played = sound, group));
        for (var i = 0; i < 3 && played is null; i++)
            World.Frame();
        Assert.NotNull(played);
        played!.GameObject.SetActive(true);
        return played;
    }

    [Fact]
    public void BlastsAndBulletStrikesSoundFromOnePoolOfFive()
    {
        var strikes = Enumerable.Range(0, ImpactVoices).Select(_ => Play(ESoundGroup.Impect)).ToList();
        var blast = Play(ESoundGroup.Boom);
        Assert.Contains(blast, strikes);
    }
}
