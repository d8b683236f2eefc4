/*
 * Extends the shared weapon columns with what the player's equipment needs: type codes, defence
 * and health, bonus factors, and placement numbers for showing the model. Rows are looked up by
 * the id inherited from WeaponColumns.
 */
namespace Cinderwake.Data.Configs;

public sealed class EquipmentData : WeaponColumns
{
    public int nameType;
    public int type;
    public int subType;
    public string icon = "";
    public int fragmentCount;
    public float defend;
    public float hp;
    public int capacity;
    public float recoveryTime;
    public float b_UpBase;
    public float b_UpModifier;
    public float b_UpMax;
    public float b_DecaySeconds;
    public float expUp;
    public float goldUp;
    public float skillUp;
    public int weaponCamFOV;
    /// <summary>
    /// Vectors are stored as separate X, Y and Z floats, so a reader has to assemble them.
    /// </summary>
    public float weaponModelPosX;
    public float weaponModelPosY;
    public float weaponModelPosZ;
    public float weaponModelRotX;
    public float weaponModelRotY;
    public float weaponModelRotZ;
    public string weaponAnims = "";
    public string magModel = "";
    public string bulletSound = "";
    public string dropEffects = "";
    public string dropShader = "";
    /// <summary>
    /// A second position and rotation set, independent of the weaponModel one above; changing one
    /// does not move the other.
    /// </summary>
    public float positionX;
    public float positionY;
    public float positionZ;
    public float rotationX;
    public float rotationY;
    public float rotationZ;
    /// <summary>
    /// A third position, with its own camera Z and no rotation columns.
    /// </summary>
    public float tujianPositionX;
    public float tujianPositionY;
    public float tujianPositionZ;
    public float tujianCamZ;
}

public sealed class CfgEquipment : ConfigTable<EquipmentData>;
