using Cinderwake.Content.Tables;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Tests.Tables;

/// <summary>A fresh game with every shipped config table loaded, as the boot loads them.</summary>
internal static class ShippedTables
{
    public static GameConfigManager Load()
    {
        var world = FreshGame.Start();
        TableLibrary.Register();
        bool? ok = null;
        GameConfigManager.Instance.Init(result => ok = result);
        for (var i = 0; i < 300 && ok == null; i++)
            world.Frame();
        Assert.True(ok);
        return GameConfigManager.Instance;
    }
}
