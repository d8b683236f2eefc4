/*
 * Holds slash-separated bone paths; the hand and back paths both begin with BodyPath, so a renamed
 * spine bone must be changed in all three.
 */
namespace Cinderwake.Combat;

/// <summary>Bone paths of the player's character model.</summary>
public static class PlayerBones
{
    public const string BodyPath = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1";
    public const string RightHandBone =
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 R Clavicle/Bip001 R UpperArm/Bip001 R Forearm/Bip001 R Hand/Bone_wuqi_r";
    public const string BackBone1 = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bone_gun_guadian_01";
}
