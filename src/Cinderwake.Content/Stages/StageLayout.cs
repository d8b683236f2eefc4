using System.Numerics;
using Cinderwake.Battle.Stage;
using Cinderwake.Engine.Maths;

namespace Cinderwake.Content.Stages;

/// <summary>
/// The placements of a stage on foot: the player's cover at the origin facing +z, the finish point and the slot
/// machine beyond the fight, enemy spawn points at the back, stop points with enemy cover inside x within 4 and z 5
/// to 12, and explosives among them.
/// </summary>
public static class StageLayout
{
    private static readonly Quaternion FacePlayer = Rotation.Euler(0, 180, 0);

    /// <summary>
    /// The create type of a post afloat: only enemies of that type (the gun boat) take it, and they take no post
    /// ashore but the open ones of a stage without water.
    /// </summary>
    public const int AfloatPost = 2;

    public static SceneConfig OnFoot(int variant) => OnFoot(variant, [(22f, 1), (25f, 0)]);

    /// <summary>
    /// A stage on foot where the quay ends at the harbour basin: the boat's post, the one fixed post, lies afloat
    /// straight ahead with its bow at the quay, and the troops come up at the quay's edge. The boat rides at the
    /// quay's height, as at high water: bullets that dip below the ground's level are spent.
    /// </summary>
    public static SceneConfig BossOnWater(int variant)
    {
        var basin = Landscapes.DocksBasin;
        var config = OnFoot(variant, [(basin.Near - 1.2f, 0)]);
        config.SpawnPointList.Insert(
            0,
            new SpawnPointData
            {
                Position = new Vector3(0, 0, basin.Near + 4.8f),
                Rotation = FacePlayer,
                CreateType = AfloatPost,
            }
        );
        return config;
    }

    /// <summary>An on-foot stage whose spawn rows stand at the given depths, each with its create type.</summary>
    private static SceneConfig OnFoot(int variant, (float Z, int Type)[] rows)
    {
        var config = new SceneConfig();
        config.ShelterList.Add(new ShelterData { Position = Vector3.Zero, TypeId = SceneObjects.Shelter });
        config.LookAtPointList.Add(new LookAtPointData { Position = new Vector3(0, 0, 10) });
        config.FinishPointList.Add(new FinishPointData { Position = new Vector3(0, 0, 16) });
        config.SlotMachinePointList.Add(
            new SlotMachineData
            {
                Position = new Vector3(3.6f, 0, 15.5f),
                Rotation = FacePlayer,
                TypeId = SceneObjects.SlotMachine,
            }
        );
        var spawns = variant == 0 ? new[] { -3f, -1f, 1.5f, 3.5f } : [-3.5f, -1.5f, 0.5f, 2.5f];
        // The near row holds the stage's fixed enemies, the far row those that come later.
        foreach (var x in spawns)
        foreach (var (z, type) in rows)
            config.SpawnPointList.Add(
                new SpawnPointData
                {
                    Position = new Vector3(x, 0, z),
                    Rotation = FacePlayer,
                    CreateType = type,
                }
            );
        (float X, float Z, int Cover)[] stops =
            variant == 0
                ?
                [
                    (-3f, 7.5f, SceneObjects.CoverBlock),
                    (0.2f, 9.5f, SceneObjects.CoverSandbags),
                    (3.2f, 8f, SceneObjects.CoverWreck),
                    (-1.8f, 11.5f, SceneObjects.CoverSandbags),
                    (2f, 11.8f, 0),
                    (-3.6f, 10.4f, 0),
                ]
                :
                [
                    (-2.6f, 8.5f, SceneObjects.CoverWreck),
                    (0.6f, 7f, SceneObjects.CoverBlock),
                    (3.4f, 9.8f, SceneObjects.CoverSandbags),
                    (-0.8f, 11.2f, SceneObjects.CoverBlock),
                    (2.2f, 12f, 0),
                    (-3.8f, 11.8f, 0),
                ];
        for (var i = 0; i < stops.Length; i++)
        {
            var (x, z, cover) = stops[i];
            var id = i + 1;
            config.AIStopPointList.Add(
                new AIStopPointData
                {
                    Position = new Vector3(x, 0, z),
                    Rotation = FacePlayer,
                    Id = id,
                }
            );
            if (cover != 0)
                config.MeshList.Add(
                    new MeshData
                    {
                        Position = new Vector3(x, 0, z - 0.9f),
                        TypeId = cover,
                        StopPointIdList = [id],
                    }
                );
        }
        config.ExploderList.Add(
            new ExploderData
            {
                Position = new Vector3(variant == 0 ? 1.6f : -1.4f, 0, 8.6f),
                TypeId = SceneObjects.OilDrum,
            }
        );
        config.AITargetPointList.Add(new AITargetPointData { Position = new Vector3(0, 0, 6) });
        return config;
    }

    /// <summary>
    /// A stage on foot for the activity modes: the crate kinds wait out of sight as templates, and crates and gift
    /// boxes come down on open ground between the enemies' cover.
    /// </summary>
    public static SceneConfig Activity(int variant)
    {
        var config = OnFoot(variant);
        (int TypeId, AirdropPoint.AirdropType Kind)[] crates =
        [
            (SceneObjects.AirdropFuel, AirdropPoint.AirdropType.Exploder),
            (SceneObjects.AirdropShock, AirdropPoint.AirdropType.Exploder),
            (SceneObjects.AirdropSkill, AirdropPoint.AirdropType.Skill),
        ];
        foreach (var (typeId, kind) in crates)
            config.AirdropPointList.Add(
                new AirdropPointData
                {
                    Position = new Vector3(0, -20, 40),
                    TypeId = typeId,
                    Type = (int)kind,
                }
            );
        foreach (var (x, z) in new[] { (-1.4f, 9.6f), (1.6f, 10.4f), (-0.6f, 13.5f), (3.8f, 13f), (-4f, 14f) })
            config.AirdropDestinationList.Add(
                new AirdropDestinationData { Position = new Vector3(x, 0, z), Rotation = FacePlayer }
            );
        return config;
    }
}
