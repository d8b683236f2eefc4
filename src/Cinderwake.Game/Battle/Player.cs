using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

/// <summary>The player's character: stat records, weapons, hit points, cover and the stage events it answers.</summary>
public sealed partial class Player : Human
{
    /// <summary>True while the battle is frozen: from a step's set-up until the ice stops, and again after completion.</summary>
    public static bool ICE;

    /// <summary>The slot of the weapon in hand.</summary>
    public static int CurWeaponIndex;

    public PlayerProperty Property = new();
    public BuffProperty BuffProperty = new();
    public WeaponProperty?[] Weapons = new WeaponProperty?[4];
    public bool Dead;
    public bool isfar = true;
    public PersonControl? PersonControl;

    public override void Initialize()
    {
        IsPlayer = true;
        Type = EHumanType.player;
    }

    public WeaponProperty? GetWeaponData() =>
        CurWeaponIndex >= 0 && CurWeaponIndex < Weapons.Length ? Weapons[CurWeaponIndex] : null;

    public WeaponProperty? GetDroneWeaponData() => Weapons[2];

    public PersonState GetPersonState() => PersonControl?.State ?? PersonState.PersonInit;

    public void InitBuffProperty() => BuffProperty = new BuffProperty();

    public void InitProperty(PlayerProperty record)
    {
        Property = record;
        Property.BuffProperty = BuffProperty;
        MaxHp = record.MaxHp;
        CurHp = record.MaxHp;
    }

    public void InitWeapons(WeaponProperty?[] weapons, int curWeaponIndex, Action? endCB)
    {
        foreach (var weapon in weapons)
            if (weapon is not null)
                weapon.BuffProperty = BuffProperty;
        Weapons = weapons;
        CurWeaponIndex = curWeaponIndex;
        endCB?.Invoke();
    }

    public void RecalcProperty() => Property.CalcPowerFactor();

    /// <summary>Applies a change of hit points: not below 0 (1 while invincible), not above the maximum.</summary>
    public void HPChange(AddHpType type, int change)
    {
        BuffEventCenter.Trigger("EVENT_HP_CHANGED", CurHp, MaxHp, CurHp + change, MaxHp);
        var hp = (long)CurHp + change;
        var floor = IsInvincible ? 1 : 0;
        CurHp = (int)Math.Clamp(hp, floor, Math.Max(floor, MaxHp));
    }

    public bool IsInvincible { get; internal set; }

    // TODO: the damage path of the player.
    public void BeHitted(Collider3DRef hitPos, Human owner, string bulletId, float crossCent) { }

    public Vector3 GetBodyPos() => Position + new Vector3(0f, 1.1f, 0f);

    public Vector3 GetBeHitPos() => GetBodyPos();

    public Transform GetBoomHand() => Transform;

    // TODO: the drop collection.
    public void EnemyDrop(List<BaseItem> items, Vector3 pos, int type) { }

    public void CheckFly() { }

    // TODO: the reload run of the character's control.
    public void DoReloadAnimal() { }

    public string GetCurrentHitFX(string material) => "";

    /// <summary>Leaves the current step; the character stays for the next one.</summary>
    public void OnExitCurStage() { }
}
