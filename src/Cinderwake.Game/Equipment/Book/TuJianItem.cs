namespace Cinderwake.Equipment;

/// <summary>One entry of the collection book: one equipment name, collected or not.</summary>
public sealed class TuJianItem
{
    /// <summary>Part of the book window's current try-on selection.</summary>
    public bool IsSelect;

    /// <summary>At least one piece of this name was ever obtained.</summary>
    public bool IsUnlock;

    /// <summary>The highest equipment id of the name; icon, group and sort keys come from it.</summary>
    public int BestEquipId;

    /// <summary>The name's number: the equipment table's name type.</summary>
    public int NameId;

    /// <summary>Whether the selection mark and the preview count this selected entry.</summary>
    public bool IsShowSelect = true;
}
