using Cinderwake.Content.Stages;
using Cinderwake.Content.Tables;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.Tables;

/// <summary>
/// Each chapter feels new: no two chapters of a difficulty fight a step on foot in the same landscape (another
/// palette on the same roadside is the same landscape) or with the enemies behind the same block of cover, none
/// chases by car or boat through another's scenery or through scenery other than its own landscape's, and no two
/// show the same picture on their card in the hall.
/// </summary>
public sealed class ChapterLandscapeTests : Models.ContentFixture
{
    [Fact]
    public void NoTwoChaptersFightOrChaseInOneLandscape_BehindOneCover_OrShowOneCard()
    {
        var config = ShippedTables.Load();
        var chapters = config.CfgChapter.Dic.Values.Where(c => c.id % 1000 is >= 1 and <= 10).ToList();
        Assert.Equal(30, chapters.Count);
        foreach (var difficulty in chapters.GroupBy(c => c.id / 1000))
        {
            var landscapeOf = new Dictionary<string, int>();
            var coverOf = new Dictionary<int, int>();
            var cardOf = new Dictionary<Sprite, int>();
            var chaseOf = new Dictionary<int, int>();
            foreach (var chapter in difficulty.OrderBy(c => c.id))
            {
                var number = chapter.id % 1000;
                var onFoot = new HashSet<string>();
                var chases = new List<ChaseStages.Chase>();
                for (var id = chapter.startStage; id <= chapter.endStage; id++)
                {
                    var row = config.CfgChapterStage.Get(id)!;
                    var scene = config.CfgSceneGroup.Get(row.sceneGroupId)!.sceneId0;
                    if (row.gamePlay == 2)
                    {
                        var chase = ChaseStages.Of(scene)!;
                        var other = chaseOf.GetValueOrDefault(scene, number);
                        Assert.True(
                            other == number,
                            $"chapters {other} and {number} both chase through {chase.ResName}"
                        );
                        chaseOf[scene] = number;
                        chases.Add(chase);
                        continue;
                    }
                    var landscape = LandscapeOf(StageLibrary.All.Single(s => s.SceneId == scene));
                    onFoot.Add(landscape);
                    var first = landscapeOf.GetValueOrDefault(landscape, number);
                    Assert.True(first == number, $"chapters {first} and {number} both fight in {landscape}");
                    landscapeOf[landscape] = number;
                    var layout = Assets.Load<Battle.Stage.SceneConfig>(StageLibrary.ConfigPath(scene))!;
                    foreach (var mesh in layout.MeshList)
                    {
                        if (mesh.TypeId is SceneObjects.CoverSandbags or SceneObjects.CoverWreck)
                            continue;
                        var earlier = coverOf.GetValueOrDefault(mesh.TypeId, number);
                        Assert.True(
                            earlier == number,
                            $"chapters {earlier} and {number} both hide behind {mesh.TypeId}"
                        );
                        coverOf[mesh.TypeId] = number;
                    }
                }
                foreach (var chase in chases)
                    Assert.True(
                        onFoot.Contains(LandscapeOf(chase.OnFoot)),
                        $"chapter {number} chases through {chase.ResName}, not a landscape it fights in"
                    );
                var card = Assets.Load<Sprite>(chapter.icon);
                Assert.NotNull(card);
                var before = cardOf.GetValueOrDefault(card!, number);
                Assert.True(before == number, $"chapters {before} and {number} show one card, {card!.Name}");
                cardOf[card!] = number;
            }
        }
    }

    /// <summary>A landscape by its builder; the docks' basin is the docks' own landscape with the quay's end.</summary>
    private static string LandscapeOf(StageLibrary.Stage stage) => LandscapeOf(stage.Landscape);

    private static string LandscapeOf(Action<Content.Stages.LandscapeBuilder, int> landscape) =>
        landscape.Method.Name.Replace("Basin", "", StringComparison.Ordinal)
        + "@"
        + landscape.Method.DeclaringType!.Name;
}
