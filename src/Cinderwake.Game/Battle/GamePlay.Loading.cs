/*
 * Loads a stage as a chain of callback steps, from hiding the old player to announcing that the
 * mission has started. Init prepares the scene generator and the managers, then Chain runs the
 * outer steps; LoadGameResource is itself a chain that builds points, models, camera, player and
 * enemies. Each step must call its next exactly once when its work is done, and one that gives up
 * calls Game.AbandonLoading instead, which leaves the rest unrun. The order carries meaning, since
 * later steps use objects and lists that earlier ones made.
 */
using System.Globalization;
using Cinderwake.Battle.Stage;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Sdk;

namespace Cinderwake.Battle;

public sealed partial class GamePlay
{
    public const string CameraTemplate = "r:template/camera";
    private const float ExploderChance = 0.2f;

    /// <summary>Sets the stage up and loads it; the callback runs once everything is loaded and announced.</summary>
    public void Init(GameInitParam param, Action? callback)
    {
        InitParam = param;
        SceneGenerator = new SceneGenerator();
        // A resumed run takes its scene from the save and a fresh one from the chapter and step
        // ids. Only the first stage of a run can take the first branch, because PostLoad clears
        // the serializer on the shared parameters.
        if (param.Serializer is not null)
            SceneGenerator.Init(param.Serializer);
        else
            SceneGenerator.Init(param.ChapterId, param.StepId);
        SceneGenerator.Generate(param.Serializer);
        TDStatistics.TriggerEnterStep(SceneGenerator.ChapterId, SceneGenerator.StepId);
        EnemyManager.Init();
        EnemyStepTimer.Init(PlayMode);
        EnemyStepCounter.Init(PlayMode);
        GamePlayTimer.Init(PlayMode);
        AirdropManager.Init(PlayMode);
        Chain([ClearScene, LoadScene, LoadGameResource, PostLoad], callback);
    }

    /// <summary>Runs steps in order, each starting when the previous one calls back; a step that fails never does.</summary>
    private void Chain(IReadOnlyList<Action<Action>> steps, Action? done, int index = 0)
    {
        // A load may call back after the stage was destroyed; stopping here keeps later steps, and
        // the final callback, from acting on a dead stage.
        if (IsDestroyed)
            return;
        if (index >= steps.Count)
        {
            done?.Invoke();
            return;
        }
        // The next index is bound into the callback. With four steps, the callback of index 3
        // enters with index 4, which equals the count and so runs done.
        steps[index](() => Chain(steps, done, index + 1));
    }

    private void ClearScene(Action next)
    {
        // On a later step the player survives from the previous one; it stays hidden until
        // CreatePlayer has a place for it.
        if (PlayerController.Instance?.Target is { } player)
            player.GameObject.SetActive(false);
        var hud = BattleUI.BattleWin.Instance;
        void Opened()
        {
            hud.GameStartStep = InitParam.StepId;
            hud.ResetBossBar();
            var layer = World.Current.FindWithTag("GuiCamera")?.Transform.Find("Scene");
            if (layer is not null)
            {
                var bars =
                    layer.GameObject.GetComponent<BattleUI.HealthBarSingleManager>()
                    ?? layer.GameObject.AddComponent<BattleUI.HealthBarSingleManager>();
                bars.Clear();
            }
            next();
        }
        // If the battle window exists, the chain resumes from its Show callback; otherwise Opened
        // runs at once, so loading does not depend on the panel.
        if (UI.PanelManager.Exists && UI.PanelManager.Live.GetWindow<BattleUI.BattleWin>() is { } window)
            window.Show(_ => Opened());
        else
            Opened();
    }

    private void LoadScene(Action next)
    {
        if (SceneGenerator.SceneName.Length == 0 || !SceneLibrary.Contains(SceneGenerator.SceneName))
        {
            Game.AbandonLoading(
                $"stage {SceneGenerator.StageId}: scene group {SceneGenerator.SceneGroupId} names no scene to load"
            );
            return;
        }
        SceneLoader.LoadLevel(SceneGenerator.SceneName, next);
    }

    /// <summary>
    /// The inner chain gets the outer next as its final callback, so PostLoad starts only after
    /// CreateAI has called back. A step inserted here must come after those whose results it uses;
    /// CreatePlayer, for example, asks ShelterManager for a point, and that is loaded in
    /// CreateDydamicObjects.
    /// </summary>
    private void LoadGameResource(Action next) =>
        Chain(
            [
                LoadSenceConfig,
                CreateDydamicObjects,
                PrefillEnemyEffects,
                CreateGameLogic,
                CreateCamera,
                CreateNavMesh,
                CreatePlayer,
                CreateAI,
            ],
            next
        );

    private void LoadSenceConfig(Action next)
    {
        var path = string.Format(CultureInfo.InvariantCulture, SceneConfig.PathFormat, SceneGenerator.SceneId);
        BattleAssets.Load<SceneConfig>(
            path,
            config =>
            {
                if (config is null)
                {
                    Game.AbandonLoading("scene configuration missing or of another kind: " + path);
                    return;
                }
                // The points must exist before next runs, because the following step searches the
                // world for loaders and does so only once.
                CreatePoints(config);
                next();
            }
        );
    }

    private void CreatePoints(SceneConfig config)
    {
        foreach (var entry in SceneClassDef.List)
        {
            var list = config.GetList(entry.ListName);
            if (list is null)
                continue;
            foreach (var record in PointsToCreate(entry.Kind, list))
            {
                var obj = new GameObject(EnumTools.ToName(entry.Kind));
                record.ToGameObject(obj);
            }
        }
    }

    /// <summary>
    /// Decides which of a kind's configured points appear in this run; kinds without a case of
    /// their own keep the whole list. Returning an empty list, not null, lets CreatePoints loop
    /// without a check.
    /// </summary>
    internal IEnumerable<TransformData> PointsToCreate(SceneConfigDataType kind, IReadOnlyList<TransformData> list)
    {
        switch (kind)
        {
            case SceneConfigDataType.SlotMachine:
                return SceneGenerator.RandomSkillCount >= 1 ? list : [];
            case SceneConfigDataType.FinishPoint:
                return list.Count == 0 ? [] : [list[BattleRandom.Index(list.Count)]];
            case SceneConfigDataType.Light:
                return [];
            case SceneConfigDataType.Exploder:
                // An empty list returns before the random draw. Otherwise a draw of 0.15 goes on
                // to choose one point, while 0.2 or more gives none.
                if (list.Count == 0 || BattleRandom.Value >= ExploderChance)
                    return [];
                var indices = new List<int>();
                // Indices are shuffled in place of the config's own list, which stays untouched.
                // Three points give 2, 1, 0 before the shuffle, and the first index after it is
                // the one used.
                for (var i = list.Count - 1; i >= 0; i--)
                    indices.Add(i);
                BattleRandom.Shuffle(indices);
                return [list[indices[0]]];
            default:
                return list;
        }
    }

    private void CreateDydamicObjects(Action next)
    {
        var placements = new List<(PrefabLoader Loader, SceneObjectData Row)>();
        foreach (var loader in World.Current.AllComponents<PrefabLoader>())
        {
            // Loaders with type 0, an unknown type or an empty resource name get no model and do
            // not hold up loading.
            if (loader.TypeId == 0)
                continue;
            var row = GameConfigManager.Instance.CfgSceneObject.Get(loader.TypeId);
            if (row is not null && row.res.Length > 0)
                placements.Add((loader, row));
        }
        // ReloadPlayerShelter prefers this reference to _oldShelter while it is alive, so it is
        // emptied before the new stage's cover is placed.
        ShelterManager._tempShelter = null;
        var uris = new List<string>();
        foreach (var (_, row) in placements)
            uris.Add(row.res);
        BattleAssets.LoadAll(
            uris,
            () =>
            {
                // Models are placed before the managers load, and the enemy list is generated
                // before PrefillEnemyEffects, the next step in the chain.
                PlaceModels(placements);
                ShelterManager.Load();
                SpawnPointManager.LoadNormal();
                PlateManger.Load();
                AirdropManager.Load();
                MaxEnemyCount = EnemyManager.GenerateEnemyList(
                    SceneGenerator.EnemyLibId,
                    SceneGenerator.EnemyFixedTime
                );
                EnemyManager.LoadChapterEnemy(SceneGenerator.ChapterId);
                EnemyManager.WarmModels();
                // Whatever sound the worker has not made yet is made now, behind the loading screen.
                Assets.FinishAhead();
                next();
            }
        );
    }

    private void PlaceModels(List<(PrefabLoader Loader, SceneObjectData Row)> placements)
    {
        foreach (var (loader, row) in placements)
        {
            // The loader may have been destroyed while the models loaded, and a resource may have
            // failed to load as a GameObject; either way only this placement is skipped.
            if (!loader.IsAlive() || BattleAssets.Get<GameObject>(row.res) is not { } template)
                continue;
            var model = CreateObj(template, loader.Transform);
            if (row.type == (int)SceneObjectType.Shelter && loader.GetComponent<ShelterPoint>() is not null)
            {
                model.SetLayerRecursively(Layers.NameToLayer("Player"));
                model.AddComponent<Shlter>();
                // The instance and its template are kept together: after a revive the instance
                // gives the position and the template the fresh copy. If several shelters match,
                // the last one placed is remembered.
                _oldShelter = model;
                _playerShelter = template;
            }
        }
    }

    /// <summary>An instance of the template under the parent with a zero local pose and unit scale.</summary>
    public static GameObject CreateObj(GameObject template, Transform? parent)
    {
        var obj = GameObject.Instantiate(template, parent);
        obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        obj.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        obj.Transform.LocalScale = System.Numerics.Vector3.One;
        obj.SetActive(true);
        return obj;
    }

    private void PrefillEnemyEffects(Action next) => EnemyManager.PrefillEffects(next);

    private void CreateGameLogic(Action next)
    {
        Log.Info("创建游戏逻辑");
        next();
    }

    private void CreateCamera(Action next)
    {
        // ClearNPA keeps the camera between steps, so only a battle without one has to create it.
        if (CameraManager.Instance is not null)
        {
            next();
            return;
        }
        BattleAssets.Load<GameObject>(
            CameraTemplate,
            template =>
            {
                // Without a template a bare object carries the camera actor, so a missing resource
                // does not stop the chain.
                var obj = template is null ? new GameObject("BattleCamera") : CreateObj(template, null);
                GameLevel?.CreateActor<CameraManager>(null, false, obj);
                next();
            }
        );
    }

    private void CreateNavMesh(Action next)
    {
        StartRoutine(WaitForNavMesh(next));
    }

    private static System.Collections.IEnumerator WaitForNavMesh(Action next)
    {
        // Checked again every 0.1 seconds until the builder is ready. With no builder, or one
        // destroyed in the meantime, the loop ends and loading goes on.
        while (NavMeshBuilderCom.Instance is { IsReady: false } builder && builder.IsAlive())
            yield return new WaitForSeconds(0.1f);
        next();
    }

    private void CreateAI(Action next)
    {
        Log.Info("创建AI");
        EnemyManager.StartSpawnEnemy(next);
    }

    private void PostLoad(Action next)
    {
        // The drops must be read before ClearSerializer below, which lets go of the loaded save.
        if (InitParam.Serializer is { } serializer)
            GameDB.Instance.PlayerBattleProxy?.RestoreDropItemList(serializer.ReadDropList());
        InitParam.ClearSerializer();
        // Saving comes this late so that the player's restored skills and health and the drops are
        // already in place. A skipped stage leaves the existing save as it is.
        if (!InitParam.IsSkipStage)
        {
            GamePlaySerializer.Clear();
            GamePlaySerializer.Save();
        }
        ShelterManager.PlayMainVehiclePrepare();
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_INIT);
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_START);
        next();
    }
}
