using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.BattleUI.Hurt;

/// <summary>The pools of damage numbers, one per hurt type's template held by the battle HUD.</summary>
public sealed class HurtUICache : EffectCache<HurtUICache, HurtUIEffect>
{
    /// <summary>Shows a damage number at the world point of the hit; false outside a battle or without a template.</summary>
    public bool Spawn(Transform? parent, int hurtNum, EBehurtType type, float lifeTime, Action<HurtUIEffect>? spawnCB)
    {
        if (spawnCB is null || !IsWorking || parent is null)
            return false;
        var hud = BattleWin.Instance.mUIRes;
        var templates = BattleWin.Instance.GetHurtNums();
        var index = (int)type;
        if (hud is null || index < 0 || index >= templates.Length || templates[index] is not { } template)
            return false;
        var number = Spawn(
            hud.HurtRoot,
            System.Numerics.Vector3.Zero,
            System.Numerics.Quaternion.Identity,
            lifeTime,
            new CacheObjTemplate(template, -1)
        );
        if (number is null)
            return false;
        number.InitText(hurtNum, parent);
        spawnCB(number);
        return true;
    }
}
