using Cinderwake.Data;

namespace Cinderwake.Equipment;

// TODO
public sealed class PlayerEquipProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void Serialize() { }

    public void PushEquip(int id, int strengthenCount, List<int>? transforms) { }

    public void PushEquipFragment(int id, int count) { }

    public EquipItem? GetEquipByFragmentId(int fragmentId) => null;

    // TODO: the worn skins' expUp (1), goldUp (2) or skillUp (3).
    public float FashionsAddition(int index) => 0f;

    // TODO: the piece worn in that slot.
    public EquipItem? GetCurrentEquipByType(EquipType type) => null;

    // TODO: count random top-quality transform lines for the equipment type of equipId.
    public List<int> RandomTransformAllRed(int count, int equipId) => [];

    // TODO: the equipment store answers these once it is built.
    public bool IsHaveEquip(int id) => false;

    public List<EquipItem> GetNewEquipList() => [];

    public List<EquipItem> GetCanStrengthenEquip() => [];

    public bool IsDontHaveEquipId(int id) => true;

    /// <summary>The combat power of the worn pieces.</summary>
    public float GetActorAbility() => 0f;
}
