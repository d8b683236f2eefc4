namespace Cinderwake.Enemies.Kinds;

/// <summary>The armoured car: its body opens the doors whenever a rider raises a weapon.</summary>
public sealed class AIArmored : EnemyVehicleAI;
