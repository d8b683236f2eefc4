/*
 * Catalogues placeable models by id, so that layouts can refer to them by number. StageLayout
 * writes the constants into the TypeId fields of a configuration, and All pairs ids with a kind, a
 * prefixed resource path and a description. It joins the fixed props here with rows derived from
 * ThemedCovers and ChaseStages.
 */
using Cinderwake.Battle.Stage;
using Cinderwake.Content.Models.Props;

namespace Cinderwake.Content.Stages;

/// <summary>
/// The placeable models the scene configurations name by id; the scene-object table carries the same ids, kinds
/// and resource paths.
/// </summary>
public static class SceneObjects
{
    public sealed record Entry(int Id, SceneObjectType Kind, string Resource, string Description);

    /// <summary>
    /// Zero must stay unused as an id, since StageLayout reads a cover of 0 as a stop point without
    /// cover.
    /// </summary>
    public const int Shelter = 1;
    public const int SlotMachine = 2;
    public const int OilDrum = 3;
    /// <summary>
    /// StageLibrary replaces this id with the landscape's own block when it loads a stage's
    /// configuration.
    /// </summary>
    public const int CoverBlock = 11;
    public const int CoverSandbags = 12;
    public const int CoverWreck = 13;
    public const int RoadPlate = 21;
    public const int RoadStation = 22;
    public const int SeaPlate = 23;
    public const int SeaStation = 24;
    public const int AirdropFuel = 31;
    public const int AirdropShock = 32;
    public const int AirdropSkill = 33;

    /// <summary>
    /// Filled once, when the class is initialised, so ThemedCovers.All and ChaseStages.All must be
    /// ready by then. Each chase stage yields two rows, both of kind Plate; a key such as "a_b"
    /// gives "a b chase plate", and the Sea flag only changes the station's wording. The three
    /// airdrops share one kind here, and StageLayout tells exploding crates from skill crates.
    /// </summary>
    public static readonly Entry[] All =
    [
        new(Shelter, SceneObjectType.Shelter, "r:" + PropTemplates.Shelter, "player cover"),
        new(SlotMachine, SceneObjectType.SlotMachine, "r:" + PropTemplates.SlotMachine, "slot machine"),
        new(OilDrum, SceneObjectType.Exploder, "r:" + PropTemplates.OilDrum, "oil drum"),
        new(CoverBlock, SceneObjectType.StaticObject, "r:" + PropTemplates.CoverBlock, "concrete block"),
        new(CoverSandbags, SceneObjectType.StaticObject, "r:" + PropTemplates.CoverSandbags, "sandbags"),
        new(CoverWreck, SceneObjectType.StaticObject, "r:" + PropTemplates.CoverWreck, "wrecked car"),
        .. ThemedCovers.All.Select(c => new Entry(c.Id, SceneObjectType.StaticObject, "r:" + c.Path, c.Description)),
        .. ChaseStages.All.SelectMany(c =>
            new Entry[]
            {
                new(c.Plate, SceneObjectType.Plate, "r:" + c.PlatePath, $"{c.Key.Replace('_', ' ')} chase plate"),
                new(
                    c.Station,
                    SceneObjectType.Plate,
                    "r:" + c.StationPath,
                    $"{c.Key.Replace('_', ' ')} chase {(c.Sea ? "fuel pier" : "petrol station")}"
                ),
            }
        ),
        new(AirdropFuel, SceneObjectType.Airdrop, "r:" + AirdropCrates.FuelCrate, "airdropped fuel crate"),
        new(AirdropShock, SceneObjectType.Airdrop, "r:" + AirdropCrates.ShockCrate, "airdropped shock crate"),
        new(AirdropSkill, SceneObjectType.Airdrop, "r:" + AirdropCrates.SkillCrate, "airdropped skill crate"),
    ];
}
