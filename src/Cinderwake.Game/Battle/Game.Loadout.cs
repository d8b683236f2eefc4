/*
 * Builds what the player carries into a stage: worn equipment, trial weapons and defaults become
 * one GameInputProperty. BuildLoadout drives it, filling defence values first, then the weapons in
 * the order main, sub, drone, then the add-on weapon and the skins. The stage's play mode decides
 * whether the worn main weapon or a fixed activity weapon is used. Each weapon passes through
 * WeaponEntry, which flattens its property map into plain numbers.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;

namespace Cinderwake.Battle;

public static partial class Game
{
    /// <summary>
    /// Overwrites health, defence and power but leaves RecoveryHp and the worn gear ids. The weapon
    /// is appended, so it must be called before other weapons are added to come first.
    /// </summary>
    public static void WriteYearActivityInputProperty(GameInitParam param, float hp)
    {
        var loadout = param.InputProperty;
        loadout.Power = 0f;
        loadout.Hp = hp;
        loadout.Defend = 0f;
        loadout.WeaponList.Add(WeaponEntry(MakeItem(AppConst.YearActivityWeaponId, 1, []), false));
    }

    /// <summary>The loadout from the worn equipment (or the activity's fixed one) for a stage of the chapter.</summary>
    internal static GameInputProperty BuildLoadout(int chapterId, int step)
    {
        // A temporary carrier: only its InputProperty is filled and returned, and the parameter
        // object lets the activity method write to the same loadout.
        var param = new GameInitParam { ChapterId = chapterId, StepId = step };
        // Chapter 3, step 2 looks up stage row 3002; a missing row counts as mode 0.
        var mode = (GamePlayMode)(
            GameConfigManager.Instance.CfgChapterStage.Get(chapterId * 1000 + step)?.gamePlay ?? 0
        );
        var loadout = param.InputProperty;
        var db = GameDB.Instance;
        var equip = db.PlayerEquipProxy;
        var tryWeapon = db.PlayerTryWeaponProxy;
        EquipItem? Worn(EquipType type) => equip?.GetCurrentEquipByType(type);
        bool Trial(EquipType type) => tryWeapon?.CheckIsUewTryWeapon(type) ?? false;

        loadout.HelmetId = Worn(EquipType.Helmet)?.mEquipId ?? 0;
        loadout.BodyArmorId = Worn(EquipType.BodyArmor)?.mEquipId ?? 0;
        var accessory = Worn(EquipType.Accessory);
        loadout.AccessoryId = accessory?.mEquipId ?? 0;
        if (accessory is not null)
            loadout.BuffList = accessory.GetBuffIdsList();
        // Must come before the mode check, because the activity modes replace some of the values
        // it writes.
        FillDefence(loadout);

        if (mode is GamePlayMode.ActivityYear or GamePlayMode.Zombie)
            WriteYearActivityInputProperty(param, mode == GamePlayMode.Zombie ? 1000f : AppConst.DefaultHP);
        else
        {
            // Trial is true only when the proxy exists, which is why the null-forgiving access
            // holds. A trial without an item falls through to the default piece, still flagged as
            // a trial.
            var main = Trial(EquipType.MainWeapon) ? tryWeapon!.CurTryWeaponItem : Worn(EquipType.MainWeapon);
            main ??= DefaultItem(EquipType.MainWeapon);
            if (main is not null)
                loadout.WeaponList.Add(WeaponEntry(main, Trial(EquipType.MainWeapon)));
        }
        // The sub weapon is chosen the same way in every mode, activity modes included; only the
        // main weapon and the drone depend on the mode.
        var sub = Trial(EquipType.SubWeapon) ? tryWeapon!.CurTryWeaponItem : Worn(EquipType.SubWeapon);
        sub ??= DefaultItem(EquipType.SubWeapon);
        if (sub is not null)
            loadout.WeaponList.Add(WeaponEntry(sub, Trial(EquipType.SubWeapon)));
        if (mode is not (GamePlayMode.ActivityYear or GamePlayMode.Zombie) && Worn(EquipType.UAV) is { } drone)
            loadout.WeaponList.Add(WeaponEntry(drone, false));

        AddOnWeapon(loadout, chapterId, sub, Trial);
        // Skins carry only an id and a type; their combat numbers stay unset.
        foreach (
            var type in (EquipType[])
                [
                    EquipType.FaceMask,
                    EquipType.Clothes,
                    EquipType.Pants,
                    EquipType.Emoji,
                    EquipType.Glove,
                    EquipType.Shoes,
                ]
        )
            if (Worn(type) is { } skin)
                loadout.SkinList.Add(new WeaponItem { ItemId = skin.mEquipId, EquipType = (int)type });
        return loadout;
    }

    /// <summary>
    /// Adds at most one extra weapon. The first chapter, while it is also the player's current easy
    /// chapter, gives the training weapon; elsewhere the trial proxy's current item is added,
    /// except in special chapters or when the main weapon is already on trial.
    /// </summary>
    private static void AddOnWeapon(
        GameInputProperty loadout,
        int chapterId,
        EquipItem? sub,
        Func<EquipType, bool> trial
    )
    {
        var easyChapter = GameDB.Instance.PlayerChapterProxy?.EasyChapter ?? AppConst.FirstChapterId;
        if (chapterId == AppConst.FirstChapterId && easyChapter == chapterId)
        {
            // The training weapon takes over the sub weapon's strengthen count and a copy of its
            // transform ids, so the two items share no list; without a sub weapon it gets 1 and
            // none.
            var strengthen = sub?.mStrengthenCount ?? 1;
            var transforms = sub is null ? [] : new List<int>(sub.mTransformIds);
            loadout.AddOnWeaponList.Add(
                WeaponEntry(MakeItem(AppConst.TrainChapterTryWeaponId, strengthen, transforms), false)
            );
            return;
        }
        if (LogicUtil.IsSpecialChapter(chapterId) || trial(EquipType.MainWeapon))
            return;
        if (GameDB.Instance.PlayerTryWeaponProxy?.CurTryWeaponItem is { } offered)
            loadout.AddOnWeaponList.Add(WeaponEntry(offered, false));
    }

    private static EquipItem MakeItem(int equipId, int strengthen, List<int> transforms)
    {
        var item = new EquipItem();
        item.SetData(0, equipId, strengthen, transforms, 0);
        return item;
    }

    // A record that wears nothing yet (before the first equipment is handed out) fights with the default pieces.
    private static EquipItem? DefaultItem(EquipType type)
    {
        // The order of DefaultEquips decides: the first id of the wanted type that has a table row
        // wins, and null means the slot stays empty.
        foreach (var id in AppConst.DefaultEquips)
            if (LogicUtil.GetEquipType(id) == type && GameConfigManager.Instance.CfgEquipment.Get(id) is not null)
                return MakeItem(id, 1, []);
        return null;
    }

    /// <summary>
    /// Without an equipment proxy the player gets default health and zeros. Otherwise the totals
    /// come from the proxy, whose result must hold the HP, Defend and Cure keys.
    /// </summary>
    private static void FillDefence(GameInputProperty loadout)
    {
        var equip = GameDB.Instance.PlayerEquipProxy;
        if (equip is null)
        {
            loadout.Hp = AppConst.DefaultHP;
            loadout.Defend = 0f;
            loadout.RecoveryHp = 0f;
            loadout.Power = 0f;
            return;
        }
        var defence = equip.GetDefendEquipProperties();
        loadout.Hp = defence[EquipProperty.HP];
        loadout.Defend = defence[EquipProperty.Defend];
        loadout.RecoveryHp = defence[EquipProperty.Cure];
        loadout.Power = equip.GetActorAbility();
    }

    /// <summary>A loadout entry from a piece of equipment: its property map and its table row.</summary>
    internal static WeaponItem WeaponEntry(EquipItem item, bool isTryWeapon)
    {
        var row = GameConfigManager.Instance.CfgEquipment.Get(item.mEquipId);
        // A property the item lacks counts as 0, so the offsets below act as base values: no
        // critical bonus gives a factor of 1, and a bonus of 0.5 gives 1.5.
        float Property(EquipProperty key) => item.mPropertys.TryGetValue(key, out var value) ? value : 0f;
        return new WeaponItem
        {
            ItemId = item.mEquipId,
            EquipType = (int)item.mEquipType,
            WeaponType = row?.weaponType ?? 0,
            Attack = Property(EquipProperty.Attack),
            ShootSpeed = Property(EquipProperty.ShootSpeed),
            CartridgeCapacity = (int)Property(EquipProperty.Capacity),
            ReloadTime = Property(EquipProperty.RecoveryTime),
            CritRate = Property(EquipProperty.CriticalStrikesRate),
            CritDamageFactor = Property(EquipProperty.CriticalStrikesHurt) + 1f,
            HeadshotDamageFactor = Property(EquipProperty.HitHead) + 0.2f,
            SkillDamage = Property(EquipProperty.MagicDamage),
            SkillDamageFactorAddition = item.GetMagicDamageRate(),
            IsTryWeapon = isTryWeapon,
        };
    }
}
