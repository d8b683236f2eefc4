using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

public sealed partial class EnemyManager
{
    private const float SecondsPerMinute = 60f;

    /// <summary>
    /// How many muzzle flashes (by template) and casings the stage's enemies can have out at once: each shot leaves
    /// one of each for <see cref="Enemy.EffectLife"/> seconds, so every enemy that may be up holds as many as its
    /// weapon fires in that time. Impacts are the templates their bullets can leave on each surface.
    /// </summary>
    public EnemyEffects EffectsAtOnce()
    {
        var flashes = new Dictionary<string, int>(StringComparer.Ordinal);
        var bullets = new Dictionary<string, int>(StringComparer.Ordinal);
        var loaded = new HashSet<string>(StringComparer.Ordinal);
        var impacts = new HashSet<string>(StringComparer.Ordinal);
        var casings = 0;
        var tables = GameConfigManager.Instance;
        foreach (var id in StageRoster())
        {
            if (id < EnemyUtil.PersonIdStart || tables.CfgEnemy.Get(id) is not { } row)
                continue;
            foreach (var weaponId in (int[])[row.weaponID01, row.weaponID02, row.weaponID03])
            {
                if (weaponId <= 0 || tables.CfgEnemyWeapon.Get(weaponId) is not { } weapon)
                    continue;
                var shots = ShotsOutAtOnce(weapon) * SpawnCopies;
                casings += shots;
                if (weapon.muzzleFX.Length > 0)
                    flashes[weapon.muzzleFX] = flashes.GetValueOrDefault(weapon.muzzleFX) + shots;
                if (weapon.bulletFX.Length > 0)
                    bullets[weapon.bulletFX] = bullets.GetValueOrDefault(weapon.bulletFX) + shots;
                if (weapon.weaponSound.Length > 0)
                    loaded.Add(Enemy.FireSoundOf(weapon));
                if (weapon.weaponType == (int)Combat.WeaponType.GrenadeLauncher)
                    loaded.Add(Combat.BulletRpg.WarningPath);
                foreach (var impact in ImpactsOf(weapon))
                    if (impact.Length > 0)
                        impacts.Add(impact);
            }
        }
        return new EnemyEffects(flashes, casings, impacts) { Bullets = bullets, Loaded = loaded };
    }

    private static string[] ImpactsOf(EnemyWeaponData weapon) =>
        [weapon.hitFX, weapon.hitFXWood, weapon.hitFXMetal, weapon.hitFXStone, weapon.hitFXGlass];

    /// <summary>Shots a weapon fires within an effect's life at its full rate, at least one.</summary>
    internal static int ShotsOutAtOnce(EnemyWeaponData weapon) =>
        Math.Max(1, (int)MathF.Ceiling(Enemy.EffectLife * weapon.shootSpeed / SecondsPerMinute));

    /// <summary>
    /// Loads the enemies' flash, bullet and casing templates and builds as many idle copies as the stage can have out
    /// at once, behind the loading screen, with the sounds of their guns, the sound templates shots and strikes play
    /// on and the marks bullets leave, so that no shot during the fight builds or loads one.
    /// </summary>
    public void PrefillEffects(Action done)
    {
        var effects = EffectsAtOnce();
        var (flashes, casings, impacts) = effects;
        var casing = EnemyCCCache.Instance._uri;
        var uris = new List<string>(flashes.Keys) { casing };
        uris.AddRange(impacts);
        uris.AddRange(effects.Bullets.Keys);
        uris.AddRange(effects.Loaded);
        uris.AddRange(ShotTemplates);
        ObjCache.StartLoad(
            uris,
            () =>
            {
                foreach (var (uri, count) in flashes)
                    if (ObjCache.GetObj(uri) is GameObject template)
                        EnemyFireCache.Instance.Prefill(template, count);
                if (ObjCache.GetObj(casing) is GameObject casingTemplate)
                    EnemyCCCache.Instance.Prefill(casingTemplate, casings);
                foreach (var uri in impacts)
                    if (ObjCache.GetObj(uri) is GameObject template)
                        EnemyHitEffectCache.Instance.Prefill(template);
                foreach (var (uri, count) in effects.Bullets)
                    if (ObjCache.GetObj(uri) is GameObject template)
                        Combat.BulletEnemyCache.Instance.Prefill(template, count);
                done();
            },
            null,
            ObjCache.CacheType.GamePlay
        );
    }

    /// <summary>What every shot and strike plays on or leaves, whoever fires: sound templates, the bullet mark.</summary>
    private static IEnumerable<string> ShotTemplates =>
        [
            SoundTCache.TemplateOf(ESoundGroup.NPCFire)!.Value.Uri,
            SoundTCache.TemplateOf(ESoundGroup.Impect)!.Value.Uri,
            HittedEffectCache.Instance._uri,
        ];

    /// <summary>
    /// Every enemy id the stage can put up, once for each time it can appear, and after each person the enemies it
    /// can summon.
    /// </summary>
    private IEnumerable<int> StageRoster()
    {
        foreach (var id in Listed())
        {
            yield return id;
            foreach (var summoned in SummonsOf(id))
                yield return summoned;
        }
    }

    /// <summary>The enemies a person of <paramref name="id"/> can call into the fight.</summary>
    internal static IEnumerable<int> SummonsOf(int id)
    {
        if (id < EnemyUtil.PersonIdStart || GameConfigManager.Instance.CfgEnemy.Get(id) is not { } row)
            return [];
        return EnemyUtil.ParseIds(row.targetSummon).Where(summoned => summoned > 0 && summoned != id);
    }

    private IEnumerable<int> Listed()
    {
        foreach (var step in StepDataList)
        foreach (var id in step.EnemyList)
            yield return id;
        foreach (var id in FixedData.EnemyList)
            yield return id;
        foreach (var id in FixedData.EnemyOnVehicleList)
            yield return id;
        foreach (var id in BonusData.BonusList)
            yield return id;
    }
}
