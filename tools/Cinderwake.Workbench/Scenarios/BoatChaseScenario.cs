using Cinderwake.Battle.Stage;
using Cinderwake.Workbench.Tables.Sources;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>The boat chase of chapter 1002.</summary>
public sealed class BoatChaseScenario()
    : ChaseScenario("chase-boat", ChapterTables.SeaChaseStep, MainVehicle.MainVehicleType.Boat);
