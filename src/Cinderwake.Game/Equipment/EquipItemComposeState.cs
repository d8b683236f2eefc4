namespace Cinderwake.Equipment;

/// <summary>The state of one compose bag cell.</summary>
public enum EquipItemComposeState
{
    Empty = 0,
    CanSelect = 1,
    Select = 2,
    CanNotSelect = 3,
}
