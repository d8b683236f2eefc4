using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

/// <summary>The character's state machine: cover, aiming, firing, reloading, throwing and the stage roads.</summary>
public sealed partial class PersonControl : Component
{
    public const string _bodyPath = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1";
    public const string _rightHandBone =
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 R Clavicle/Bip001 R UpperArm/Bip001 R Forearm/Bip001 R Hand/Bone_wuqi_r";
    public const string _backBone1 = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bone_gun_guadian_01";

    public PersonState State { get; internal set; } = PersonState.PersonInit;

    public Player? Owner { get; internal set; }

    public void SetAllWeaponUnless5(bool on) { }

    public void SetAllWeaponUnless66(bool on) { }
}
