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
}
