/*
 * Describes scene objects with a type code and two texts, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class SceneObjectData
{
    public int id;
    public string des = "";
    public int type;
    public string res = "";
}

public sealed class CfgSceneObject : ConfigTable<SceneObjectData>;
