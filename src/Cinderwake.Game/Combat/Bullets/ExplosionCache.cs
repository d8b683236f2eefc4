using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>The explosion pools shared by grenades, rockets, bullet blasts and exploders.</summary>
public sealed class ExplosionCache : EffectCache<ExplosionCache, ExplosionEffect>
{
    public const string Large = "r:Effects/hitFXs/effectHitBoom02";
    public const string Small = "r:Effects/hitFXs/effectHitBoom08";
    public const string ExplosionSound = "r:sounds/Explosion/Explosion";

    public bool Spawn(string url, float lifeTime, Action<ExplosionEffect?>? spawnCB) =>
        SpawnOnDemand(url, -1, lifeTime, null, spawnCB);

    /// <summary>Shows an explosion at a point, riding the moving ground in vehicle stages.</summary>
    public static void ShowAt(string url, System.Numerics.Vector3 pos, float lifeTime = 3f) =>
        Instance.Spawn(
            url,
            lifeTime,
            effect =>
            {
                if (effect is null)
                    return;
                effect.Transform.Position = pos;
                if (GamePlayModeUtil.CurrentTargetKind() == GamePlayTargetKind.Vehicle)
                    Utils.CheckBindGroundNoRigid(effect.Transform);
            }
        );
}
