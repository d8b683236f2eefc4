using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>The pool of the enemies' sound sources, loaded on first use.</summary>
public sealed class SoundNpcCache : EffectCache<SoundNpcCache, SoundNpc>
{
    public string _uri = "r:sounds/AudioSourcePrefabs/Npc";

    public bool Spawn(Transform? parent, Vector3 relPos, float lifeTime, Action<SoundNpc?>? spawnCB) =>
        SpawnOnDemand(_uri, 10, lifeTime, parent, relPos, spawnCB);
}
