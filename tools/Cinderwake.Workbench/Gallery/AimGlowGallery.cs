using System.Numerics;
using Cinderwake.Content.Stages;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Gallery;

/// <summary>
/// The battle view with every glow that skills, drops and status effects lay at once: heal, shield, rage, speed
/// and revive on the soldier, quality beams of things just picked up before him, burning, shocked, poisoned and
/// frozen enemies; in a later stage and at the boss's basin. The enemies must stay in plain sight.
/// </summary>
public sealed class AimGlowGallery : IGallerySource
{
    /// <summary>Heal glows alive at once on a soldier who heals every second.</summary>
    private const int HealGlows = 1;

    private static readonly string[] OnSoldier =
    [
        "Effects/buff/heal",
        "Effects/other/wudi_03",
        "Effects/buff/intensify",
        "Effects/buff/speedUp_01",
        "Effects/other/heroesNeverDie",
    ];

    private static readonly string[] PickedUp =
    [
        "Effects/diaoluo/acquirePink01",
        "Effects/diaoluo/acquireGlod01",
        "Effects/diaoluo/acquireGreen01",
    ];

    private static readonly string[] OnEnemies =
    [
        "Effects/debuff/debuffFire01",
        "Effects/debuff/debuffpElectricity01",
        "Effects/debuff/debuffpPoison01",
        "Effects/debuff/ice_01",
    ];

    public IEnumerable<GalleryEntry> Entries()
    {
        yield return new GalleryEntry("stages", "aim-busiest-skills", c => Build(c, "Stage_Ruins_02"))
        {
            Seconds = 1.6f,
        };
        yield return new GalleryEntry("stages", "aim-boss-fight", c => Build(c, "Stage_Tidal_03")) { Seconds = 1.6f };
    }

    private static void Build(GalleryContext context, string stageName)
    {
        var stage = StageLibrary.All.First(s => s.ResName == stageName);
        StageGallery.Build(context, stage, dressed: true);
        var body = new Vector3(0, 1.1f, 0);
        for (var i = 0; i < HealGlows; i++)
            Spawn(OnSoldier[0], body);
        foreach (var path in OnSoldier.AsSpan(1))
            Spawn(path, body);
        for (var i = 0; i < PickedUp.Length; i++)
            Spawn(PickedUp[i], new Vector3(-0.6f + 0.6f * i, 1.6f, -2.5f));
        var config = Assets.Load<Battle.Stage.SceneConfig>(StageLibrary.ConfigPath(stage.SceneId))!;
        for (var i = 0; i < OnEnemies.Length && i < config.AIStopPointList.Count; i++)
            Spawn(OnEnemies[i], config.AIStopPointList[i].Position + new Vector3(0, 1f, 0));
    }

    private static void Spawn(string path, Vector3 at) =>
        GameObject.Instantiate(Assets.Load<GameObject>(path)!, at, Quaternion.Identity).SetActive(true);
}
