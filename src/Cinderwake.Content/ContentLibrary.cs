using Cinderwake.Content.Effects;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Content.Models.Props;
using Cinderwake.Content.Models.Weapons;
using Cinderwake.Content.Sounds;
using Cinderwake.Content.Stages;
using Cinderwake.Content.Tables;

namespace Cinderwake.Content;

/// <summary>Registers every sound, model, clip, effect and stage by its path. Builders run on first load.</summary>
public static class ContentLibrary
{
    private static bool s_registered;

    public static void Register()
    {
        if (s_registered)
            return;
        s_registered = true;
        // Several registries read the same tables: each is parsed once for all of them.
        using var tables = RegistrationTables.Share();
        SoundLibrary.Register();
        TableLibrary.Register();
        Soldier.Register();
        SkinParts.Register();
        EnemyPerson.Register();
        RagdollTemplate.Register();
        EnemyDrone.Register();
        BombRobot.Register();
        FestivalFigures.Register();
        Models.Vehicles.EnemyVehicles.Register();
        Models.Bosses.BossModels.Register();
        WeaponLibrary.Register();
        MagazineModel.Register();
        EffectLibrary.Register();
        PropTemplates.Register();
        AirdropCrates.Register();
        LootAndDrone.Register();
        SupplyBoxModels.Register();
        StageLibrary.Register();
        Stages.RoadsideStage.Register();
        Stages.HighwayStage.Register();
        Stages.ChaseStages.Register();
        Screens.ScreenLibrary.Register();
    }
}
