/*
 * Builds a game that tests can run without real config or saved data. The constructor points the
 * native layer at a temporary folder and registers an empty text for each table, which a derived
 * fixture may register again with rows. LoadTables and StartPlayer are separate steps, and Dispose
 * removes the folder.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Resources;
using Cinderwake.Sdk;

namespace Cinderwake.Tests;

/// <summary>A fresh game with its own data folder, empty config tables and, on request, a started player.</summary>
public abstract class GameFixture : FreshGameTest, IDisposable
{
    /// <summary>
    /// Found by reflection, so a new public Cfg field gets an empty table without a change here.
    /// </summary>
    public static readonly string[] TableNames = typeof(GameConfigManager)
        .GetFields()
        .Where(f => f.Name.StartsWith("Cfg", StringComparison.Ordinal))
        .Select(f => f.Name)
        .ToArray();

    protected readonly string DataDir = Directory.CreateTempSubdirectory("cw-game-").FullName;

    protected GameFixture()
    {
        GlobalCoroutine.CreateHosts();
        NativeUtil.Configure(DataDir, "A9b8-0x7", "1.0.27");
        NativeUtil.Init();
        foreach (var name in TableNames)
            UseTable(name, name == "CfgEquipmentEnhancement" ? """{"mDataList":[]}""" : """{"Dic":{}}""");
    }

    /// <summary>Serves a table text under its config path.</summary>
    protected static void UseTable(string name, string json) => Assets.Register("Config/" + name, () => json);

    protected void LoadTables()
    {
        bool? ok = null;
        GameConfigManager.Instance.Init(result => ok = result);
        // Loading finishes over several frames, so the world is stepped up to 200 times. Without
        // an answer ok stays null and the assertion fails.
        for (var i = 0; i < 200 && ok == null; i++)
            World.Frame();
        Assert.True(ok);
    }

    /// <summary>Loads (or creates) the record and starts every player-data class.</summary>
    protected void StartPlayer()
    {
        TimerManager.Live.Init();
        ClientDataManager.Instance.Init();
        // An existing valid record is kept.
        if (!ClientDataManager.Instance.IsDataValid())
            ClientDataManager.Instance.CreateClientData();
        bool? ok = null;
        // No frames are run here, so the callback must come before Init returns.
        GameDB.Instance.Init(result => ok = result);
        Assert.True(ok);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataDir, true);
        }
        catch (IOException) { }
    }
}
