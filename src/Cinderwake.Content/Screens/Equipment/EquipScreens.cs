using Cinderwake.Engine.Resources;
using Cinderwake.Equipment.Detail;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>Registers the equipment windows' templates under their paths.</summary>
public static class EquipScreens
{
    public static void Register() => Assets.RegisterTemplate(EquipDetailWin.Path, EquipDetailTemplate.Build);
}
