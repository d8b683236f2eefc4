using Cinderwake.Content;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Lint;

/// <summary>Runs every check on a started game with the shipped content and tables.</summary>
public static class Linter
{
    /// <summary>A fresh game with the shipped content and tables, checked; the report says what is broken.</summary>
    public static LintReport Lint(string root, bool tablesOnly = false, Action<GameConfigManager>? tamper = null)
    {
        var data = Path.Combine(Path.GetTempPath(), "cinderwake-lint-" + Environment.ProcessId);
        try
        {
            var world = Load(data);
            var config = GameConfigManager.Instance;
            tamper?.Invoke(config);
            var report = new LintReport();
            TableLint.Check(config, report);
            CodeLint.Check(root, config, report);
            ShownTextLint.Check(root, config, report);
            ComponentLint.Check(root, report);
            if (!tablesOnly)
                TemplateLint.Check(world, report);
            return report;
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, true);
        }
    }

    /// <summary>A started game on a throw-away data folder: content, tables and a new player's data.</summary>
    public static World Load(string data)
    {
        var world = FreshGame.Start();
        GlobalCoroutine.CreateHosts();
        Directory.CreateDirectory(data);
        Sdk.NativeUtil.Configure(data, "lint-device", "1.0.0");
        Sdk.NativeUtil.Init();
        ContentLibrary.Register();
        bool? loaded = null;
        GameConfigManager.Instance.Init(ok => loaded = ok);
        for (var frame = 0; loaded is null && frame < 600; frame++)
            world.Frame();
        if (loaded != true)
            throw new InvalidOperationException("the tables did not load");
        TimerManager.Live.Init();
        ClientDataManager.Instance.Init();
        if (!ClientDataManager.Instance.IsDataValid())
            ClientDataManager.Instance.CreateClientData();
        GameDB.Instance.Init(_ => { });
        return world;
    }
}
