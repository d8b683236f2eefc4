/*
 * Holds the parameters of one stage and picks the scene it is played in. The Init overloads all
 * end in the one that sets the chapter, step and stage ids and calls Load, which fills the other
 * parameters from the tables. Generate comes after that, because it draws from the SceneGroupId
 * that Load has read. ToString and Restore form a pair: the JSON carries the ids and the scene,
 * and Restore reads the remaining parameters from the tables again.
 */
using Cinderwake.Data;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Battle;

/// <summary>The stage's parameters, read from the chapter and stage tables.</summary>
public sealed class SceneGenerator
{
    public int ChapterId;
    public int StepId;
    public int StageId;
    public int EnemySpawnType;
    public int MainShelterHpPoint;
    public float EnemyHpAddFactor;
    public float EnemyAttackAddFactor;
    public float EnemyDefendAddFactor;
    public float FightingPower;
    public int SceneGroupId;
    public int BattleExp;
    public StageType StageType;
    public int EnemyLibId;
    public float EnemyFixedTime;
    public int RandomSkillCount;
    public GamePlayMode PlayMode;
    public GamePlayDifficulty PlayDifficulty;
    public int SceneId;
    public string SceneName = "";

    public void Init(int chapterId, int stepId)
    {
        ChapterId = chapterId;
        StepId = stepId;
        // Chapter 12 and step 7 give stage 12007. The step has to stay within 0 to 999, or it
        // spills into the chapter digits and the stage id no longer splits back.
        StageId = chapterId * 1000 + stepId;
        Load();
    }

    /// <summary>
    /// Reverses the packing: 12007 / 1000 is chapter 12, and 12007 % 1000 is step 7.
    /// </summary>
    public void Init(int stageId) => Init(stageId / 1000, stageId % 1000);

    public void Init(GamePlaySerializer serializer) => Init(serializer.ChapterId, serializer.StepId);

    /// <summary>
    /// Assigns each field it covers even when a row is missing, so a second Load leaves no values
    /// of the previous stage behind; a missing row gives zeros. SceneId and SceneName are not
    /// touched.
    /// </summary>
    public void Load()
    {
        var tables = GameConfigManager.Instance;
        var chapter = tables.CfgChapter.Get(ChapterId);
        EnemySpawnType = chapter?.enemySpawnType ?? 0;
        MainShelterHpPoint = chapter?.shelterHpPoint ?? 0;
        var stage = tables.CfgChapterStage.Get(StageId);
        EnemyHpAddFactor = stage?.enemyHpAddFactor ?? 0f;
        EnemyAttackAddFactor = stage?.enemyAttackAddFactor ?? 0f;
        EnemyDefendAddFactor = stage?.enemyDefendAddFactor ?? 0f;
        FightingPower = stage?.fightingPower ?? 0f;
        SceneGroupId = stage?.sceneGroupId ?? 0;
        BattleExp = stage?.battleExp ?? 0;
        StageType = (StageType)(stage?.stageType ?? 0);
        EnemyLibId = stage?.enemyLibId ?? 0;
        EnemyFixedTime = stage?.EnemyFixedTime ?? 0f;
        RandomSkillCount = stage?.RandomSkillCount ?? 0;
        PlayMode = (GamePlayMode)(stage?.gamePlay ?? 0);
        // The thousands of the chapter id carry the difficulty: chapter 2003 gives 2, and a
        // chapter below 1000 gives 0.
        PlayDifficulty = (GamePlayDifficulty)(ChapterId / 1000);
    }

    /// <summary>Chooses the scene: the saved one in a resumed run, else one of the group's non-zero ids at random.</summary>
    public void Generate(GamePlaySerializer? serializer)
    {
        if (serializer is not null)
            SceneId = serializer.SceneId;
        else
        {
            var ids = SceneIdsOfGroup(SceneGroupId);
            // An empty group gives scene 0 instead of indexing an empty list; a scene id without a
            // row then yields an empty name.
            SceneId = ids.Count == 0 ? 0 : ids[Engine.Scene.World.Current.Random.Range(0, ids.Count)];
        }
        SceneName = GameConfigManager.Instance.CfgScene.Get(SceneId)?.resName ?? "";
    }

    public static List<int> SceneIdsOfGroup(int groupId)
    {
        var ids = new List<int>();
        var row = GameConfigManager.Instance.CfgSceneGroup.Get(groupId);
        if (row is null)
            return ids;
        int[] columns =
        [
            row.sceneId0,
            row.sceneId1,
            row.sceneId2,
            row.sceneId3,
            row.sceneId4,
            row.sceneId5,
            row.sceneId6,
            row.sceneId7,
            row.sceneId8,
            row.sceneId9,
            row.sceneId10,
            row.sceneId11,
            row.sceneId12,
            row.sceneId13,
            row.sceneId14,
            row.sceneId15,
            row.sceneId16,
            row.sceneId17,
            row.sceneId18,
            row.sceneId19,
        ];
        // Zero marks an unused column and is skipped, so gaps between columns do not matter. An id
        // entered in two columns is listed twice and so has two chances in the draw.
        foreach (var id in columns)
            if (id != 0)
                ids.Add(id);
        return ids;
    }

    public override string ToString() =>
        new JObject
        {
            ["ChapterId"] = ChapterId,
            ["StepId"] = StepId,
            ["StageId"] = StageId,
            ["SceneId"] = SceneId,
            ["SceneName"] = SceneName,
        }.ToString(Newtonsoft.Json.Formatting.None);

    /// <summary>
    /// A missing key reads as 0 or an empty name, while text that is not a JSON object makes Parse
    /// throw. Load has to come last, since it looks its rows up by the ids just restored.
    /// </summary>
    public void Restore(string text)
    {
        var obj = JObject.Parse(text);
        ChapterId = (int?)obj["ChapterId"] ?? 0;
        StepId = (int?)obj["StepId"] ?? 0;
        StageId = (int?)obj["StageId"] ?? 0;
        SceneId = (int?)obj["SceneId"] ?? 0;
        SceneName = (string?)obj["SceneName"] ?? "";
        Load();
    }
}
