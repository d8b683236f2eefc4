/*
 * Supplies the look that Debuff hangs on an enemy's spine while a status effect runs. The static
 * Spawn stores the damage type on the shared instance and calls the inherited Spawn; GetObjT then
 * turns that type into a template. Loaded templates stay in a static dictionary until a fresh game
 * clears it.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat.Effects;

/// <summary>The looks of the status effects, one template per kind loaded on first use.</summary>
public sealed class DebuffEffectCache : EffectCache<DebuffEffectCache, DebuffEffect>
{
    private static readonly Dictionary<MagicDamageType, string> Paths = new()
    {
        [MagicDamageType.Fire] = "Effects/debuff/debuffFire01",
        [MagicDamageType.Erosion] = "Effects/debuff/debuffpPoison01",
        [MagicDamageType.Thunderbolt] = "Effects/debuff/debuffpElectricity01",
        [MagicDamageType.Freeze] = "Effects/debuff/ice_01",
    };

    private static readonly Dictionary<MagicDamageType, GameObject?> mTemplateDic = [];

    static DebuffEffectCache() => FreshGame.OnReset(mTemplateDic.Clear);

    public MagicDamageType mMDType;

    public override CacheObjTemplate GetObjT()
    {
        // Tests for the key, not the value: a type whose load gave null counts as known and is not
        // loaded again.
        if (!mTemplateDic.TryGetValue(mMDType, out var template))
        {
            template = Paths.TryGetValue(mMDType, out var path) ? Assets.Load<GameObject>(path) : null;
            mTemplateDic[mMDType] = template;
        }
        return new CacheObjTemplate(template, -1);
    }

    public static DebuffEffect? Spawn(MagicDamageType mdType, Transform parent)
    {
        if (!IsWorking)
            return null;
        // Must precede the spawn, or GetObjT would pick the template of the previous request.
        Instance.mMDType = mdType;
        return Instance.Spawn(parent, Vector3.Zero, Quaternion.Identity, -1f);
    }
}
