using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public sealed class SoundPlayerCache : EffectCache<SoundPlayerCache, SoundPlayer>
{
    public string _uri = "r:sounds/AudioSourcePrefabs/Player";

    public bool Spawn(Transform? parent, Vector3 relPos, float lifeTime, Action<SoundPlayer?>? spawnCB)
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
                        new CacheObjTemplate(ObjCache.GetObj(_uri) as GameObject, 5)
                    )
                ),
            null,
            ObjCache.CacheType.GamePlay
        );
        return true;
    }
}
