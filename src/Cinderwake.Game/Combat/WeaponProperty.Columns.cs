namespace Cinderwake.Combat;

/// <summary>The equipment table's columns of a weapon.</summary>
public sealed partial class WeaponProperty
{
    public float _minAccuracy;
    public float _maxAccuracy;

    /// <summary>Spread added per shot.</summary>
    public float _diffusion;
    public int tripleFiringRate;
    public float bulletDropG;

    /// <summary>Cartridges used per shot.</summary>
    public int ammo;

    /// <summary>Spread regained per second.</summary>
    public float recovery;
    public float _b_UpBase;
    public float _b_UpModifier;
    public float _b_UpMax;
    public float b_DecaySeconds;
    public int skill;

    public float explosionRange;
    public float boomRange;
    public float explosionFalloff;

    /// <summary>Hit points taken from a shootable part or cover piece per hit.</summary>
    public int blindageAttack;

    public string magModel = "";
    public string weaponAnims = "";
    public float BulletSpeed;
    public string WeaponModel = "";
    public string hitFX = "";
    public string hitFXGlass = "";
    public string hitFXMetal = "";
    public string hitFXStone = "";
    public string hitFXWood = "";
    public float WeaponModelPosX;
    public float WeaponModelPosY;
    public float WeaponModelPosZ;
    public float WeaponModelRotX;
    public float WeaponModelRotY;
    public float WeaponModelRotZ;
    public int WeaponCamFOV = 45;
    public string MuzzleFX = "";
    public string ShellFX = "";
    public string BulletFX = "";
    public string WeaponSound = "";
    public string BulletSound = "";

    /// <summary>Local pose of the model when carried on the back.</summary>
    public float positionX;
    public float positionY;
    public float positionZ;
    public float rotationX;
    public float rotationY;
    public float rotationZ;

    public int MagicDmgType;

    /// <summary>Magic damage per hit.</summary>
    public float _magicDmg;

    /// <summary>Chance that the magic damage applies; 1 or more always.</summary>
    public float MagicDmgRate;
}
