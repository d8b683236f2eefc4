namespace Cinderwake.Enemies;

/// <summary>The base soldier: search a spot, run, then the plain fire cycle.</summary>
public sealed class AINormal : EnemyPersonAI;
