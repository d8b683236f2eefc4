namespace Cinderwake.Equipment;

/// <summary>The filler that pads a bag grid.</summary>
public sealed class EmptyBagItem : IEquipBagItem
{
    public bool IsEmpty() => true;

    public int GetId() => 0;

    public decimal GetCount() => 0;

    public bool IsSelect() => false;

    public bool IsLock() => false;
}
