namespace Cinderwake.Enemies.Kinds;

/// <summary>The truck: drives to its spot and stands while its riders fire.</summary>
public sealed class AITruck : EnemyVehicleAI;
