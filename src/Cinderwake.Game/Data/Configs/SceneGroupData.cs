/*
 * Groups up to twenty scene ids in one row as flat columns, looked up by group id.
 */
namespace Cinderwake.Data.Configs;

public sealed class SceneGroupData
{
    public int id;
    /// <summary>
    /// Numbering starts at 0, so the last of the twenty is sceneId19; an unfilled column reads 0,
    /// which a reader cannot tell from a stored 0.
    /// </summary>
    public int sceneId0;
    public int sceneId1;
    public int sceneId2;
    public int sceneId3;
    public int sceneId4;
    public int sceneId5;
    public int sceneId6;
    public int sceneId7;
    public int sceneId8;
    public int sceneId9;
    public int sceneId10;
    public int sceneId11;
    public int sceneId12;
    public int sceneId13;
    public int sceneId14;
    public int sceneId15;
    public int sceneId16;
    public int sceneId17;
    public int sceneId18;
    public int sceneId19;
}

public sealed class CfgSceneGroup : ConfigTable<SceneGroupData>;
