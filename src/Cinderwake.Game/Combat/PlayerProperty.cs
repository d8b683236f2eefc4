namespace Cinderwake.Combat;

// TODO: the combat rules fill in the derived values and the buff factors.
public class PlayerProperty
{
    public int HelmetId;
    public int BodyArmorId;
    public int AccessoryId;
    public int FaceMaskId;
    public int ClothesId;
    public int PantsId;
    public int EmojiId;
    public int GloveId;
    public int ShoesId;
    public float Power;
    public float _MaxHp;
    public float _Defend;
    public float RecoveryHp;
    public List<int> WeaponBuffIdList = [];
    public BuffProperty? BuffProperty;

    public int MaxHp => (int)(_MaxHp + 0.0001f);

    public float EnemyDropCoinRateAddition => 0f;

    public float EnemyDropCurePropRateAddition => 0f;

    public bool IsIncreasedLucky() => false;

    public bool IsNewBulletEffect() => false;

    public float GetBombRestoreCD() => 30f;

    public void CalcPowerFactor() { }
}
