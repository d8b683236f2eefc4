using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Equipment;

namespace Cinderwake.Hall;

/// <summary>The objects of one showcase character; each is empty while it does not exist.</summary>
public sealed class RoleGameObjectData
{
    public GameObject? Role;
    public GameObject? UAV;
    public GameObject? Weapon1;
    public GameObject? Weapon2;

    /// <summary>The equipment ids the character wears, or is being built in.</summary>
    public readonly List<int> Ids = [];

    /// <summary>Counts builds, so that a build finishing after a newer one started is thrown away.</summary>
    public int Build;

    /// <summary>True from the start of a build until its character stands.</summary>
    public bool Building;

    private readonly Dictionary<EquipType, int> mSlotRequests = [];
    private int mLastRequest;

    /// <summary>Marks a new change of the slot; any earlier change of it still loading becomes stale.</summary>
    public int Claim(EquipType slot) => mSlotRequests[slot] = ++mLastRequest;

    public bool IsLatest(EquipType slot, int request) =>
        mSlotRequests.TryGetValue(slot, out var latest) && latest == request;

    /// <summary>A new build overtakes every piece change still loading.</summary>
    public void DropRequests() => mSlotRequests.Clear();

    /// <summary>Wears the id in place of the piece of its type.</summary>
    public void Wear(int equipId)
    {
        var type = LogicUtil.GetEquipType(equipId);
        Ids.RemoveAll(id => LogicUtil.GetEquipType(id) == type);
        Ids.Add(equipId);
    }

    public void TakeOff(EquipType type) => Ids.RemoveAll(id => LogicUtil.GetEquipType(id) == type);
}
