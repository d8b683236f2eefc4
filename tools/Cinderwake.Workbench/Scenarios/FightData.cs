using Cinderwake.Battle;
using Cinderwake.Content;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// The data of a player about to fight straight from the boot: the shipped content and tables without the story
/// told before battles, and a player who has done the training and seen the first grenade, so no lesson holds the
/// fight.
/// </summary>
internal static class FightData
{
    public static void Start(ScenarioDriver play, string device = "scenario-device")
    {
        // The boot has made the tick host already; a second would run every game tick twice a frame.
        if (play.World.AllComponents<GlobalTicker>().Count == 0)
            GlobalCoroutine.CreateHosts();
        NativeUtil.Configure(play.Setup.DataFolder, device, "1.0.0");
        NativeUtil.Init();
        ContentLibrary.Register();
        Engine.Resources.Assets.Register("Config/CfgChapterPlot", () => """{"Dic":{}}""");
        LoadTablesAndPlayer(play);
        GameDB.Instance.PlayerChapterProxy.SetTrainStageComplete();
        GameDB.Instance.PlayerGuideProxy.CurGuideType = (int)GuideType.Train;
        GameDB.Instance.PlayerGuideProxy.CurGuideStep = 11;
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsFirstThrowBoom, "1");
        Game.Init();
        LeaveTitle(play);
    }

    /// <summary>
    /// The title cover goes once the start button is pressed; a fight started straight from the boot drops it as
    /// the game does, or its picture, age badge and start button would lie under the battle.
    /// </summary>
    public static void LeaveTitle(ScenarioDriver play)
    {
        foreach (var cover in play.World.AllComponents<Content.Screens.Start.StartCover>())
            cover.GameObject.SetActive(false);
    }

    /// <summary>
    /// The tables and the saved player, as the boot loads them, with an empty stand-in for the hall scene where the
    /// scenario has none.
    /// </summary>
    public static void LoadTablesAndPlayer(ScenarioDriver play)
    {
        if (!Engine.Scene.SceneLibrary.Contains(Game.HallSceneName))
            Engine.Scene.SceneLibrary.Register(Game.HallSceneName, _ => new Engine.Scene.GameObject("hall"));
        bool? ok = null;
        GameConfigManager.Instance.Init(result => ok = result);
        play.WaitUntil("the tables", () => ok == true, 5);
        TimerManager.Live.Init();
        ClientDataManager.Instance.Init();
        if (!ClientDataManager.Instance.IsDataValid())
            ClientDataManager.Instance.CreateClientData();
        GameDB.Instance.Init(_ => { });
    }
}
