using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public sealed class SoundNpcCache : EffectCache<SoundNpcCache, SoundNpc>
{
    public string _uri = "r:sounds/AudioSourcePrefabs/Npc";

    public bool Spawn(Transform? parent, Vector3 relPos, float lifeTime, Action<SoundNpc?>? spawnCB)
    {
        if (!IsWorking || spawnCB == null)
            return false;
        ObjCache.StartLoad(
            [_uri],
            () =>
                spawnCB(
                    Spawn(
                        parent,
                        relPos,
                        Quaternion.Identity,
                        lifeTime,
                        new CacheObjTemplate(ObjCache.GetObj(_uri) as GameObject, 10)
                    )
                ),
            null,
            ObjCache.CacheType.GamePlay
        );
        return true;
    }
}
