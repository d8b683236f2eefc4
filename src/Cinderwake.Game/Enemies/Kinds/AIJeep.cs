namespace Cinderwake.Enemies.Kinds;

/// <summary>The jeep: drives to its spot and stands while its riders fire.</summary>
public sealed class AIJeep : EnemyVehicleAI;
