namespace Cinderwake.Battle.Stage;

/// <summary>Marks an explosive placed from the scene configuration; the exploder beside it does the work.</summary>
public sealed class ExploderPoint : SceneScript;
