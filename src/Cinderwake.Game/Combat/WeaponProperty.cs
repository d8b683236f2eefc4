namespace Cinderwake.Combat;

// TODO: the combat rules add the static columns and the derived values.
public class WeaponProperty
{
    public int ItemId;
    public int EquipType;
    public int WeaponType;
    public float _Attack;
    public float _ShootSpeed;
    public int _CartridgeCapacity;
    public float _ReloadTime;
    public float _CritRate;
    public float _CritDamageFactor;
    public float _HeadshotDamageFactor;
    public float SkillDamageFactorAddition;
    public float _magicDmg;
    public string WeaponModel = "";
    public int WeaponCamFOV = 45;
    public BuffProperty? BuffProperty;

    public int CartridgeCapacity => _CartridgeCapacity;

    public float ReloadTime => _ReloadTime;
}
