using Cinderwake.Battle.Stage;
using Cinderwake.Workbench.Tables.Sources;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>The car chase of chapter 1002.</summary>
public sealed class CarChaseScenario()
    : ChaseScenario("chase-car", ChapterTables.RoadChaseStep, MainVehicle.MainVehicleType.Vehicle);
