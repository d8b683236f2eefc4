/*
 * Maps each battle skill's icon name to the delegate that paints it, and registers them all in a
 * sprite atlas. The table holds only delegates, so building it draws nothing; AddSkillIcons walks
 * it and hands each one to the atlas, while SkillIconNames reads the same keys, so a listed name
 * has a drawing behind it. Some entries are bare drawings and the rest wrap one in Badged with a
 * Payout. Where skills share a drawing the Payout tells them apart: skill_berserker and
 * skill_desperation both use Heart(c, 0.3f), one with Attack and one with Crit.
 */
using SkiaSharp;

namespace Cinderwake.Content.Kit;

public static partial class KitArt
{
    /// <summary>
    /// The battle skills' icons. Each shows what the skill watches or strengthens; most carry the badge of what it
    /// pays out, so that skills on one subject (the heart, the cover, the grenade) still read apart.
    /// </summary>
    private static readonly Dictionary<string, Action<SKCanvas>> SkillArt = new(StringComparer.Ordinal)
    {
        // Attack and critical hits.
        ["skill_attack"] = c => Badged(c, c => Bullet(c, 64, 64, 110, 30), Payout.Attack),
        ["skill_crit_chance"] = c => Badged(c, SightOnSpark, Payout.Crit),
        ["skill_crit_damage"] = c => Badged(c, c => Spark(c, 64, 64, 60), Payout.Attack),
        ["skill_follow_up"] = c => Badged(c, SparkThenBullet, Payout.Attack),
        ["skill_combo"] = c => Badged(c, ThreeHits, Payout.Crit),
        ["skill_focus"] = c => Badged(c, Scope, Payout.Crit),
        ["skill_lock_on"] = c => Badged(c, LockOn, Payout.Attack),
        ["skill_berserker"] = c => Badged(c, c => Heart(c, 0.3f), Payout.Attack),
        ["skill_desperation"] = c => Badged(c, c => Heart(c, 0.3f), Payout.Crit),
        ["skill_top_form"] = c => Badged(c, c => Heart(c), Payout.Attack),
        ["skill_pierce"] = PiercedPlates,
        ["skill_ricochet"] = Ricochet,
        ["skill_blast_rounds"] = BlastRound,
        ["skill_headshot"] = c => Badged(c, HeadInSight, Payout.Attack),
        ["skill_head_combo"] = c => Badged(c, TwoHeads, Payout.Attack),
        ["skill_first_blood"] = c => Badged(c, BodyToHead, Payout.HeadShot),
        ["skill_last_target"] = c => Badged(c, LoneTarget, Payout.Attack),
        ["skill_execution"] = c => Badged(c, c => FoeHealth(c, 0.25f), Payout.Crit),
        ["skill_finisher"] = c => Badged(c, c => FoeHealth(c, 0.25f), Payout.Attack),
        ["skill_fresh_target"] = c => Badged(c, c => FoeHealth(c, 1f), Payout.Attack),
        ["skill_one_shot"] = SkullInSight,
        ["skill_giant_slayer"] = c => Badged(c, BossSkull, Payout.Attack),
        ["skill_flawless"] = c => Badged(c, Medal, Payout.Attack),
        ["skill_suppression"] = c => Badged(c, SustainedFire, Payout.Crit),
        ["skill_full_auto"] = c => Badged(c, SustainedFire, Payout.Attack),
        ["skill_killing_spree"] = c => Badged(c, SkullTally, Payout.Attack),
        // Weapon handling.
        ["skill_fire_rate"] = c => Badged(c, Syringe, Payout.FireRate),
        ["skill_hot_hand"] = c => Badged(c, Flame, Payout.FireRate),
        ["skill_opening_burst"] = c => Badged(c, MuzzleFlash, Payout.FireRate),
        ["skill_battle_rush"] = c => Badged(c, c => Heart(c, 0.3f), Payout.FireRate),
        ["skill_frenzy"] = BoltRound,
        ["skill_double_tap"] = TwoRounds,
        ["skill_fast_rounds"] = FastRound,
        ["skill_reload"] = c => Badged(c, c => MagazineLook(c, Load.Loaded), Payout.Reload),
        ["skill_last_round"] = c => Badged(c, c => MagazineLook(c, Load.Empty), Payout.Reload),
        ["skill_steady_reload"] = c => Badged(c, c => MagazineLook(c, Load.Loaded), Payout.Steady),
        ["skill_magazine"] = c => Badged(c, TwinMagazine, Payout.Capacity),
        ["skill_hot_loads"] = c => Badged(c, c => MagazineLook(c, Load.Hot), Payout.Attack),
        ["skill_steady_aim"] = c => Badged(c, TightGroup, Payout.Steady),
        ["skill_quick_draw"] = c => Badged(c, QuickDraw, Payout.Attack),
        // Health, protection and the cover.
        ["skill_max_health"] = c => Badged(c, c => Heart(c), Payout.MaxHealth),
        ["skill_regeneration"] = c => Badged(c, c => Heart(c), Payout.HealOverTime),
        ["skill_full_guard"] = c => Badged(c, c => Heart(c), Payout.Guard),
        ["skill_last_stand"] = c => Badged(c, c => Heart(c, 0.3f), Payout.Heal),
        ["skill_undying"] = PatchedHeart,
        ["skill_second_life"] = ReviveHeart,
        ["skill_phoenix"] = FlameHeart,
        ["skill_heal"] = Medkit,
        ["skill_defence"] = c => Badged(c, Shield, Payout.Guard),
        ["skill_covering_fire"] = c => Badged(c, SustainedFire, Payout.Guard),
        ["skill_reflexes"] = c => Bubble(c, struck: true),
        ["skill_guardian"] = c => Badged(c, c => Bubble(c), Payout.GuardOverTime),
        ["skill_cover_mend"] = c => Badged(c, c => Sandbags(c), Payout.Repair),
        ["skill_quick_repair"] = c => Badged(c, Wrench, Payout.FireRate),
        ["skill_cover_rest"] = c => Badged(c, c => Sandbags(c), Payout.HealOverTime),
        ["skill_last_shield"] = c => Badged(c, c => Sandbags(c, cracked: true), Payout.Guard),
        ["skill_march_on"] = c => Badged(c, c => DrawOutfitIcon(c, "boot"), Payout.Heal),
        ["skill_clean_sweep"] = c => Badged(c, ClearedFlag, Payout.Heal),
        ["skill_two_birds"] = c => Badged(c, TwoOnOneLine, Payout.Heal),
        ["skill_lifesteal"] = c => Badged(c, BloodDrop, Payout.Heal),
        ["skill_gambler"] = c => Badged(c, Wheel, Payout.Heal),
        ["skill_interceptor"] = RoundsCollide,
        ["skill_bullet_time"] = c => Badged(c, Hourglass, Payout.Guard),
        // Grenades and the drone.
        ["skill_grenade_damage"] = c => Badged(c, Grenade, Payout.Attack),
        ["skill_grenade_cooldown"] = c => Badged(c, Grenade, Payout.Cooldown),
        ["skill_cluster_grenade"] = ClusterGrenade,
        ["skill_fire_grenade"] = c => Badged(c, Grenade, Payout.Fire),
        ["skill_shock_grenade"] = c => Badged(c, Grenade, Payout.Shock),
        ["skill_acid_grenade"] = c => Badged(c, Grenade, Payout.Acid),
        ["skill_frost_grenade"] = c => Badged(c, Grenade, Payout.Frost),
        ["skill_drone_attack"] = c => Badged(c, Drone, Payout.Attack),
        ["skill_drone_hunter"] = c => Badged(c, Drone, Payout.Crit),
        // Luck and loot.
        ["skill_gold"] = c => Badged(c, CoinStack, Payout.Loot),
        ["skill_medkit_drop"] = c => Badged(c, Medkit, Payout.Loot),
        ["skill_lucky"] = Clover,
        // The training ground's own.
        ["skill_drill_fire"] = c => Badged(c, DrillFire, Payout.Attack),
        ["skill_drill_armour"] = c => Badged(c, DrillArmour, Payout.MaxHealth),
    };

    /// <summary>The skill icons have an atlas of their own, room for about a hundred, so the kit's keeps its room.</summary>
    private const int SkillAtlasHeight = 1024;

    /// <summary>The names of the battle skills' icons.</summary>
    public static IEnumerable<string> SkillIconNames => SkillArt.Keys;

    /// <summary>
    /// Registers each table entry as a 128 by 128 icon and passes the resulting sprite to add, so
    /// the caller decides where sprites are kept. For skill_crit_chance the atlas gets that name
    /// and a delegate that calls Badged with SightOnSpark and Payout.Crit. A new skill icon needs
    /// just a table entry, with no second list of names to update, and its drawing must be composed
    /// for the same 128 box, whose middle is 64, 64. In the table's nested lambdas the inner c is
    /// the canvas Badged passes on, and it hides the outer one.
    /// </summary>
    private static void AddSkillIcons(KitAtlas atlas, Action<Engine.UI.Sprite> add)
    {
        // Keys are unique and compared ordinally, so each name reaches the atlas once and names
        // that differ only in letter case are separate icons. The table is filled through its
        // indexer, so a repeated key would quietly replace the earlier drawing instead of
        // throwing, leaving one icon where two were written. Dictionary promises no enumeration
        // order, so nothing should depend on which icon is added first. The draw delegate already
        // takes a canvas and goes to the atlas as it is, unlike the general icons, whose lambda
        // has to capture a name.
        foreach (var (name, draw) in SkillArt)
            add(atlas.Add(name, IconSize, IconSize, draw));
    }
}
