using System.Numerics;
using Cinderwake.Battle.Stage;
using Cinderwake.Content;
using Cinderwake.Content.Clips;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Content.Stages;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Gallery;

/// <summary>
/// Every landscape from the battle camera, dressed as a stage starts: cover, soldier, enemies at their posts, also
/// grouped by the chapters that go through them; and
/// every chase from behind its vehicle with the plates laid end to end, under way and at the station.
/// </summary>
public sealed class StageGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        foreach (var chase in ChaseStages.All)
        {
            var c = chase;
            yield return new GalleryEntry("stages", c.ResName, _ => BuildChase(c, station: false)) { Seconds = 0.8f };
            yield return new GalleryEntry("stages", c.ResName + "-station", _ => BuildChase(c, station: true))
            {
                Seconds = 0.8f,
            };
        }
        foreach (var entry in ChapterScenes())
            yield return entry;
        foreach (var stage in StageLibrary.All)
        {
            var s = stage;
            yield return new GalleryEntry("stages", s.ResName, c => Build(c, s, dressed: true)) { Seconds = 1.2f };
            yield return new GalleryEntry("stages", s.ResName + "-bare", c => Build(c, s, dressed: false))
            {
                Seconds = 0.5f,
            };
        }
    }

    /// <summary>The campaign's chapters side by side: every scene a chapter's steps go through, in the chapter's order.</summary>
    private static IEnumerable<GalleryEntry> ChapterScenes()
    {
        for (var number = 1; number <= Tables.Sources.ChapterTables.Chapters.Length; number++)
            foreach (var sceneId in Tables.Sources.ChapterTables.Chapters[number - 1].Scenes)
            {
                var stage = StageLibrary.All.Single(s => s.SceneId == sceneId);
                yield return new GalleryEntry(
                    "chapters",
                    $"chapter-{number:00}-{stage.ResName}",
                    c => Build(c, stage, dressed: true)
                )
                {
                    Seconds = 1.2f,
                };
            }
    }

    internal static void Build(GalleryContext context, StageLibrary.Stage stage, bool dressed)
    {
        ContentLibrary.Register();
        StageLibrary.Build(stage);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 2.686f, -6);
        camera.Transform.LookAt(new Vector3(0, 1.3f, 10));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 52;
        lens.FarClipPlane = 400;
        if (!dressed)
            return;
        var config = Assets.Load<SceneConfig>(StageLibrary.ConfigPath(stage.SceneId))!;
        Place(config.ShelterList[0], SceneObjects.Shelter);
        foreach (var mesh in config.MeshList)
            Place(mesh, mesh.TypeId);
        foreach (var exploder in config.ExploderList)
            Place(exploder, exploder.TypeId);
        // The activity stage's crates: every other one still on its way down.
        for (var i = 0; i < config.AirdropDestinationList.Count && config.AirdropPointList.Count > 0; i++)
        {
            var kind = config.AirdropPointList[i % config.AirdropPointList.Count];
            var spot = config.AirdropDestinationList[i];
            var entry = SceneObjects.All.First(e => e.Id == kind.TypeId);
            var crate = GameObject.Instantiate(Assets.Load<GameObject>(entry.Resource[2..])!);
            crate.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
            if (i % 2 == 0)
                crate.Transform.Find("crate")!.LocalPosition = new Vector3(0, 4f, 0);
            else
                crate.Transform.Find("crate/chute")!.LocalScale = new Vector3(0.01f);
        }
        // A stage with a boss afloat shows its gun boat on the water, at the boss's post.
        if (stage.Kind == StageLibrary.StageKind.BossOnWater)
        {
            var post = config.SpawnPointList[0];
            var boat = GameObject.Instantiate(Assets.Load<GameObject>(Content.Models.Bosses.BossModels.Boat)!);
            boat.Transform.SetPositionAndRotation(post.Position, post.Rotation);
        }
        var soldier = GameObject.Instantiate(Assets.Load<GameObject>(Soldier.SkeletonPath)!);
        GameObject.Instantiate(Assets.Load<GameObject>("weapon/gun_ar_01")!, soldier.Transform.Find(Bones.WeaponPath)!);
        soldier.AddComponent<HandOnGrip>();
        soldier.GetComponent<Animator>()!.SetInteger(SoldierController.StateD, 10);
        string[] kinds = [EnemyPerson.Rifleman, EnemyPerson.Grenadier, EnemyPerson.Heavy, EnemyPerson.Shield];
        string[] guns = ["weapon/enemy_rifle_01", "weapon/enemy_smg_01", "weapon/enemy_m134_01", "weapon/enemy_smg_01"];
        for (var i = 0; i < 4 && i < config.AIStopPointList.Count; i++)
        {
            var stop = config.AIStopPointList[i];
            var enemy = GameObject.Instantiate(Assets.Load<GameObject>(kinds[i])!);
            enemy.Transform.SetPositionAndRotation(
                stop.Position,
                Rotation.LookRotation(-stop.Position with { Y = 0 }, Vector3.UnitY)
            );
            GameObject.Instantiate(Assets.Load<GameObject>(guns[i])!, enemy.Transform.Find(Bones.WeaponPath)!);
            enemy.GetComponent<Animator>()!.SetInteger(EnemyController.State, i % 2 == 0 ? 4 : 3);
        }
    }

    /// <summary>
    /// A chase scene with its plates laid as the scrolling ground lays them, from just behind the vehicle; at the
    /// end of the stage the station plate comes in among them.
    /// </summary>
    private static void BuildChase(ChaseStages.Chase chase, bool station)
    {
        ContentLibrary.Register();
        ChaseStages.Build(chase);
        // The station is shown braking in, just ahead.
        var ahead = station ? 24f : 0f;
        for (var i = -1; i <= 3; i++)
        {
            var path = station && i == 0 ? chase.StationPath : chase.PlatePath;
            var plate = GameObject.Instantiate(Assets.Load<GameObject>(path)!);
            plate.Transform.Position = new Vector3(0, 0, ahead + i * ChaseStages.PlateLength);
        }
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 4.06f, -6.3f);
        camera.Transform.LookAt(new Vector3(0, 2.7f, 10));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 52;
        lens.FarClipPlane = 400;
    }

    private static void Place(PrefabData record, int typeId)
    {
        var entry = SceneObjects.All.First(e => e.Id == typeId);
        var model = GameObject.Instantiate(Assets.Load<GameObject>(entry.Resource[2..])!);
        model.Transform.SetPositionAndRotation(record.Position, record.Rotation);
    }
}
