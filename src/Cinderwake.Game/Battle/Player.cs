using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

/// <summary>The player's character: stat records, weapons, hit points, cover and the stage events it answers.</summary>
public sealed partial class Player : Human
{
    public const int PickupBuffA = 20001;
    public const int PickupBuffB = 20002;

    /// <summary>True while the battle is frozen: from a step's set-up until the ice stops, and again after completion.</summary>
    public static bool ICE;

    /// <summary>The slot of the weapon in hand.</summary>
    public static int _weaponIndex;

    static Player() =>
        FreshGame.OnReset(() =>
        {
            ICE = false;
            _weaponIndex = 0;
            _stepSoundAss = null;
        });

    public PlayerProperty Property = new();
    public BuffProperty BuffProperty = new();
    public BuffContainer? BuffContainer;
    public PlayerDynProperty? DynProperty;
    public WeaponProperty?[] Weapons = new WeaponProperty?[4];
    public bool Dead;
    public bool _isWin;
    public bool _isInMission;
    public bool _timeLock = true;
    public bool _isfar = true;
    public bool _shelterIsDead;
    public bool _hasTempBoom;
    public int _shelterAdded;
    public bool _isCanClickWeaponBtn = true;
    public bool _canAddSth = true;
    public bool GuideNoHert;

    /// <summary>The cover's shootable parts, gathered for each shot at the crouching player.</summary>
    private readonly List<BeShoot> _shelterParts = [];

    public PersonControl PersonControl { get; private set; } = null!;

    public bool isfar => _isfar;

    public static int CurWeaponIndex
    {
        get => _weaponIndex;
        set => _weaponIndex = value;
    }

    public override void Initialize()
    {
        IsPlayer = true;
        Type = EHumanType.player;
        PersonControl = GameObject.GetComponent<PersonControl>() ?? GameObject.AddComponent<PersonControl>();
        RegisterStageEvents();
        RegisterEffects();
        PersonControl.Init(this);
        _dc = new DropCollection(this, DesObj);
        _weaponIndex = PersonControl.WeaponIndex;
        _time = 0f;
        HoldVehicleStill();
    }

    public override void Destroy()
    {
        UnregisterStageEvents();
        UnregisterEffects();
        ClearInvincibleData();
        PersonControl.Destroy();
        BuffContainer?.Uninit();
        base.Destroy();
    }

    public override bool IsDead() => CurHp == 0;

    /// <summary>The record of the gun in hand: the one its shots are dealt and drawn with.</summary>
    public WeaponProperty? GetWeaponData() => PersonControl.GetCurrentWP();

    public Vector3 GetWeaponPos() => PersonControl.GetWeaponPos();

    public WeaponProperty? GetDroneWeaponData() => Weapons[2];

    public PersonState GetPersonState() => PersonControl.State;

    /// <summary>The drag turns the view only while a stage runs and the body allows it.</summary>
    public bool CanRotateCamera() => _isInMission && PersonControl.CanRotateCamera();

    public void LostHold() => PersonControl.LostHold();

    public void InitBuffProperty()
    {
        BuffProperty = new BuffProperty();
        BuffContainer = new BuffContainer();
        BuffContainer.Init(this);
    }

    public void InitProperty(PlayerProperty record)
    {
        Property = record;
        Property.BuffProperty = BuffProperty;
        DynProperty = new PlayerDynProperty();
        MaxHp = record.MaxHp;
        CurHp = record.MaxHp;
        BattleWin.Instance.UpdateBlood(CurHp, MaxHp, true);
    }

    public void InitWeapons(WeaponProperty?[] weapons, int curWeaponIndex, Action? endCB)
    {
        foreach (var weapon in weapons)
            if (weapon is not null)
                weapon.BuffProperty = BuffProperty;
        Weapons = weapons;
        _weaponIndex = curWeaponIndex;
        BattleWin.Instance.InitWeapons(weapons);
        PersonControl.InitWeapon(weapons, curWeaponIndex, endCB);
    }

    public void RecalcProperty() => Property.CalcPowerFactor();

    public void LoadInitBuff()
    {
        AddSkillBuff(PickupBuffA);
        AddSkillBuff(PickupBuffB);
        foreach (var id in Property.WeaponBuffIdList)
            AddWeaponBuff(id);
    }

    public void AddSkillBuff(int buffId) => BuffContainer?.AddBuff(BuffType.PickupBuff, buffId);

    public void AddWeaponBuff(int buffId) => BuffContainer?.AddBuff(BuffType.WeaponBuff, buffId);

    public Vector3 GetBodyPos() => PersonControl.GetBodyPos();

    public Vector3 GetHeadPos() => PersonControl.GetHeadPos();

    public Transform GetBoomHand() => PersonControl.RightHand ?? Transform;

    public DropCollection? _dc;

    /// <summary>Fly-over handler of collected items, installed by the battle screen.</summary>
    public Action<DropCollection.EItemInfo>? _flyOverCB;

    public void RegFlyOverCB(Action<DropCollection.EItemInfo>? cb) => _flyOverCB = cb;

    public void EnemyDrop(List<BaseItem> items, Vector3 pos, int type) =>
        EnemyDrop(items, pos, (Enemies.EnemyType)type);

    public void EnemyDrop(List<BaseItem> items, Vector3 pos, Enemies.EnemyType type)
    {
        _dc?.EnemyDrop(items, pos, type);
        CheckFly();
    }

    /// <summary>Once every enemy of the step is spawned and dead, the loot flies to the player.</summary>
    public void CheckFly()
    {
        if (Game.Level.GamePlay?.IsAllEnemySpawnedAndDead() != true)
            return;
        BattleUI.BattleWin.Instance.InitRegFlyOverCB();
        _dc?.StartFly(_flyOverCB);
    }

    public void DesObj(GameObject obj)
    {
        if (obj.IsAlive())
            EngineObject.DestroyImmediate(obj);
    }

    protected override void FixedUpdate()
    {
        _dc?.Fixupdate();
        WatchBoatSmoke();
    }

    public void DoReloadAnimal() => PersonControl.DoReloadAnimal();

    public string GetCurrentHitFX(Utils.MaterialType material) =>
        GetWeaponData() is { } weapon ? HitEffects.ForSurface(weapon, material) : "";
}
