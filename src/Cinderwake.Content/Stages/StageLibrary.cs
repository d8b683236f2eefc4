using System.Globalization;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Stages;

/// <summary>
/// The stage scenes by the resource names of the scene table, each a landscape with its navigation builder, and
/// the scene configurations by scene id.
/// </summary>
public static class StageLibrary
{
    public sealed record Stage(
        int SceneId,
        string ResName,
        Palette Palette,
        Action<LandscapeBuilder, int> Landscape,
        int Layout,
        StageKind Kind = StageKind.OnFoot
    )
    {
        /// <summary>The landscape whose chases a chapter through this stage runs: its own, unless it is a part of another.</summary>
        public Action<LandscapeBuilder, int> ChaseLandscape => ChasesThrough ?? Landscape;

        /// <summary>The landscape this one is a part of, whose chases it shares (the docks' basin is the docks').</summary>
        public Action<LandscapeBuilder, int>? ChasesThrough { get; init; }
    }

    /// <summary>How a stage's placements are laid out.</summary>
    public enum StageKind
    {
        OnFoot,

        /// <summary>On foot, with crates from the sky.</summary>
        Activity,

        /// <summary>On foot at the water's edge, where a boss afloat takes the first fixed post.</summary>
        BossOnWater,
    }

    /// <summary>The harbour stage whose quay ends at the open basin, where the gun boat is fought.</summary>
    public const int BasinSceneId = 10;

    /// <summary>The stage of the two activity modes, with crates from the sky.</summary>
    public const int ActivitySceneId = 20;

    public static readonly Stage[] All =
    [
        new(1, "Stage_Town_01", Palette.AshHighway, Landscapes.AshHighway, 0),
        new(2, "Stage_Town_02", Palette.AshHighwayDusk, Landscapes.AshHighway, 1),
        new(9, "Stage_Train_01", Palette.TrainingBase, Landscapes.TrainingBase, 0),
        new(3, "Stage_Snow_01", Palette.SnowBase, Landscapes.SnowBase, 1),
        new(4, "Stage_Foundry_01", Palette.NightFoundry, FoundryYard.Build, 0),
        new(5, "Stage_Harbour_01", Palette.Harbour, Landscapes.Harbour, 1),
        new(6, "Stage_Snow_02", Palette.SnowBaseDusk, Landscapes.SnowBase, 0),
        new(7, "Stage_Foundry_02", Palette.NightFoundryDawn, FoundryYard.Build, 1),
        new(8, "Stage_Harbour_02", Palette.HarbourStorm, Landscapes.Harbour, 0),
        new(11, "Stage_Ruins_01", Palette.RuinedCity, RuinedCity.Build, 0),
        new(12, "Stage_Ruins_02", Palette.RuinedCityMorning, RuinedCity.Build, 1),
        new(13, "Stage_Scorched_01", Palette.ScorchedHighway, FrontLandscapes.ScorchedHighway, 1),
        new(14, "Stage_Tidal_01", Palette.TidalDocks, FrontLandscapes.TidalDocks, 0),
        new(15, "Stage_Glacier_01", Palette.GlacierFortress, FrontLandscapes.GlacierFortress, 1),
        new(16, "Stage_Furnace_01", Palette.FurnaceDepths, FrontLandscapes.FurnaceDepths, 1),
        new(17, "Stage_Throne_01", Palette.EmberThrone, FrontLandscapes.EmberThrone, 0),
        new(31, "Stage_Scorched_02", Palette.ScorchedHighwayNoon, FrontLandscapes.ScorchedHighway, 0),
        new(32, "Stage_Tidal_02", Palette.TidalDocksNight, FrontLandscapes.TidalDocks, 1),
        new(33, "Stage_Glacier_02", Palette.GlacierFortressDawn, FrontLandscapes.GlacierFortress, 0),
        new(34, "Stage_Furnace_02", Palette.FurnaceDepthsHaze, FrontLandscapes.FurnaceDepths, 0),
        new(35, "Stage_Throne_02", Palette.EmberThroneNight, FrontLandscapes.EmberThrone, 1),
        new(
            BasinSceneId,
            "Stage_Tidal_03",
            Palette.TidalDocks,
            FrontLandscapes.TidalDocksBasin,
            1,
            StageKind.BossOnWater
        )
        {
            ChasesThrough = FrontLandscapes.TidalDocks,
        },
        new(ActivitySceneId, "Stage_Event_01", Palette.AshHighwayDusk, Landscapes.AshHighway, 0, StageKind.Activity),
    ];

    public static string ConfigPath(int sceneId) =>
        "Config/SceneConfig/scene-" + sceneId.ToString(CultureInfo.InvariantCulture);

    public static void Register()
    {
        foreach (var stage in All)
        {
            var s = stage;
            SceneLibrary.Register(s.ResName, scene => Build(s));
            Assets.Register(
                ConfigPath(s.SceneId),
                () =>
                    WithCover(
                        s.Kind switch
                        {
                            StageKind.Activity => StageLayout.Activity(s.Layout),
                            StageKind.BossOnWater => StageLayout.BossOnWater(s.Layout),
                            _ => StageLayout.OnFoot(s.Layout),
                        },
                        ThemedCovers.BlockFor(s)
                    )
            );
        }
    }

    /// <summary>The stage's enemies crouch behind the block of cover of its landscape.</summary>
    private static SceneConfig WithCover(SceneConfig config, int block)
    {
        foreach (var mesh in config.MeshList)
            if (mesh.TypeId == SceneObjects.CoverBlock)
                mesh.TypeId = block;
        return config;
    }

    public static GameObject Build(Stage stage)
    {
        var root = new GameObject(stage.ResName);
        var builder = new LandscapeBuilder(stage.Palette, root.Transform);
        builder.Environment(World.Current);
        stage.Landscape(builder, stage.SceneId * 101);
        builder.Finish();
        if (stage.Kind == StageKind.Activity)
            ModeDressing.Activity(root.Transform, stage.Palette);
        var navigation = GameObject.Create("NavMeshBuilder", root.Transform);
        navigation.AddComponent<NavMeshBuilderCom>();
        return root;
    }
}
