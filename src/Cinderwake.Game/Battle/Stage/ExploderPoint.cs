namespace Cinderwake.Battle.Stage;

// TODO: the combat rules own the explosive placement's marker.
public sealed class ExploderPoint : SceneScript;
