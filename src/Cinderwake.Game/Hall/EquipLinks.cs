using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>Where the hall's item cells lead: the equipment detail window.</summary>
public static class EquipLinks
{
    // TODO: EquipDetailWin.ShowByLook opens here with the equipment screens.
    public static void ShowByLook(int equipId) => WindowLinks.Show("EquipDetailWin");
}
