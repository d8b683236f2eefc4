namespace Cinderwake.Hall;

/// <summary>Where the hall's item cells lead: the equipment detail window, to look at a piece.</summary>
public static class EquipLinks
{
    public static void ShowByLook(int equipId) => Equipment.Detail.EquipDetailWin.ShowByLook(equipId);
}
