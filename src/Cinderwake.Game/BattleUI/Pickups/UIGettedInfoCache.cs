/*
 * Refuses to spawn while the cache is not working or an argument is missing, and otherwise hands
 * the new toast to the callback.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.BattleUI.Pickups;

/// <summary>The pool of pick-up toasts; it spawns only during a battle.</summary>
public sealed class UIGettedInfoCache : EffectCache<UIGettedInfoCache, UIGettedInfo>
{
    public bool Spawn(Transform parent, float lifeTime, GameObject? template, Action<UIGettedInfo>? spawnCB)
    {
        if (!IsWorking || spawnCB is null || template is null)
            return false;
        var toast = Spawn(parent, Vector3.Zero, Quaternion.Identity, lifeTime, new CacheObjTemplate(template, -1));
        if (toast is null)
            return false;
        // Comes before the callback, because UIGettedInfo.Init takes the toast's current position
        // as its base.
        toast.Transform.Position = template.Transform.Position;
        spawnCB(toast);
        return true;
    }
}
