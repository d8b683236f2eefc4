/*
 * Requests a pooled explosion with no parent and a lifetime of 3, then moves it to its point in
 * Place, which runs from the spawn callback because the request itself carries no position.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>Showing an explosion effect at a point; it rides the moving ground in vehicle stages.</summary>
public static class Explosions
{
    public const string Large = "r:Effects/hitFXs/effectHitBoom02";
    public const string Small = "r:Effects/hitFXs/effectHitBoom08";
    public const string Sound = "r:sounds/Explosion/Explosion";

    public static bool ShowLarge(string url, Vector3 pos, ObjCache.CacheType cacheType = ObjCache.CacheType.GamePlay) =>
        BoomEffectCacheCache.Instance.Spawn(null, 3f, effect => Place(effect?.Transform, pos), url, cacheType);

    public static bool ShowSmall(Vector3 pos) =>
        BoomSmallEffectCacheCache.Instance.Spawn(null, 3f, effect => Place(effect?.Transform, pos), Small);

    private static void Place(Transform? effect, Vector3 pos)
    {
        // The pools may hand over null instead of an effect.
        if (effect is null)
            return;
        effect.Position = pos;
        // Comes after the position is set, so the ground binding sees the effect at the blast
        // point.
        if (GamePlayModeUtil.CurrentTargetKind() == GamePlayTargetKind.Vehicle)
            Utils.CheckBindGroundNoRigid(effect);
    }
}
