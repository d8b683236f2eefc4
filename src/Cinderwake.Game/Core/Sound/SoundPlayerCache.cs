using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>The pool of the player's sound sources, loaded on first use.</summary>
public sealed class SoundPlayerCache : EffectCache<SoundPlayerCache, SoundPlayer>
{
    public string _uri = "r:sounds/AudioSourcePrefabs/Player";

    public bool Spawn(Transform? parent, Vector3 relPos, float lifeTime, Action<SoundPlayer?>? spawnCB) =>
        SpawnOnDemand(_uri, 5, lifeTime, parent, relPos, spawnCB);
}
