namespace Cinderwake.Equipment;

/// <summary>What a bag cell reads of the thing it shows.</summary>
public interface IEquipBagItem
{
    bool IsEmpty();

    int GetId();

    decimal GetCount();

    bool IsSelect();

    bool IsLock();
}
