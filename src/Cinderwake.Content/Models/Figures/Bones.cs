/*
 * Holds the skeleton's names in two forms: bare names, as used to look up a bone's index in the
 * rig, and slash-joined paths from the model's root, as used with Transform.Find. The paths are
 * composed from the names, so renaming a bone here carries through to the paths below it, while
 * the skeleton itself must use the same names and nesting.
 */
namespace Cinderwake.Content.Models.Figures;

/// <summary>The bone names and paths of every person model (the game finds bones by these).</summary>
public static class Bones
{
    public const string Root = "Bip001";
    public const string Pelvis = "Bip001 Pelvis";
    public const string Spine = "Bip001 Spine";
    public const string Spine1 = "Bip001 Spine1";
    public const string Neck = "Bip001 Neck";
    public const string Head = "Bip001 Head";
    public const string LClavicle = "Bip001 L Clavicle";
    public const string LUpperArm = "Bip001 L UpperArm";
    public const string LForearm = "Bip001 L Forearm";
    public const string LHand = "Bip001 L Hand";
    public const string RClavicle = "Bip001 R Clavicle";
    public const string RUpperArm = "Bip001 R UpperArm";
    public const string RForearm = "Bip001 R Forearm";
    public const string RHand = "Bip001 R Hand";
    public const string Weapon = "Bone_wuqi_r";
    public const string Back = "Bone_gun_guadian_01";
    public const string LThigh = "Bip001 L Thigh";
    public const string LCalf = "Bip001 L Calf";
    public const string LFoot = "Bip001 L Foot";
    public const string RThigh = "Bip001 R Thigh";
    public const string RCalf = "Bip001 R Calf";
    public const string RFoot = "Bip001 R Foot";

    /// <summary>
    /// A slash separates levels and the spaces belong to the names, so this gives "Bip001/Bip001
    /// Pelvis".
    /// </summary>
    public const string PelvisPath = Root + "/" + Pelvis;
    public const string SpinePath = PelvisPath + "/" + Spine;
    /// <summary>
    /// This path ends at Spine1, the common parent of the neck, both clavicles and the back mount.
    /// </summary>
    public const string BodyPath = SpinePath + "/" + Spine1;
    public const string HeadPath = BodyPath + "/" + Neck + "/" + Head;
    /// <summary>
    /// The clavicle level has no path constant of its own but must stay in the chain.
    /// </summary>
    public const string LUpperArmPath = BodyPath + "/" + LClavicle + "/" + LUpperArm;
    public const string LForearmPath = LUpperArmPath + "/" + LForearm;
    public const string LHandPath = LForearmPath + "/" + LHand;
    public const string RUpperArmPath = BodyPath + "/" + RClavicle + "/" + RUpperArm;
    public const string RForearmPath = RUpperArmPath + "/" + RForearm;
    public const string RHandPath = RForearmPath + "/" + RHand;
    public const string WeaponPath = RHandPath + "/" + Weapon;
    public const string BackPath = BodyPath + "/" + Back;
    /// <summary>
    /// Legs branch from the pelvis, so turning the spine does not carry them.
    /// </summary>
    public const string LThighPath = PelvisPath + "/" + LThigh;
    public const string LCalfPath = LThighPath + "/" + LCalf;
    public const string LFootPath = LCalfPath + "/" + LFoot;
    public const string RThighPath = PelvisPath + "/" + RThigh;
    public const string RCalfPath = RThighPath + "/" + RCalf;
    public const string RFootPath = RCalfPath + "/" + RFoot;
}
