/*
 * Maps a scene id to its resource name, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class SceneData
{
    public int id;
    public string resName = "";
}

public sealed class CfgScene : ConfigTable<SceneData>;
