using Cinderwake.Core;
using Cinderwake.Desktop.Showroom;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Desktop.Host;

/// <summary>Starts the game's world for the window.</summary>
public static class Boot
{
    public static World Start(HostContext context)
    {
        var world = FreshGame.Start(new WorldOptions { Clock = context.Clock, Seed = context.Seed });
        ApplySettings(context);
        // TODO: hand over to the game's start-up scene once it is in; until then the window shows the showroom.
        ShowroomScene.Build(world);
        return world;
    }

    /// <summary>What a phone build compiles in comes from the settings file here.</summary>
    private static void ApplySettings(HostContext context)
    {
        var settings = context.Settings;
        ClientConfig.ShowVersion = (string?)settings["ShowVersion"] ?? ClientConfig.DefaultShowVersion;
        ClientConfig.ServerType = (int?)settings["ServerType"] ?? ClientConfig.ServerType;
        ClientConfig.Channel = (ChannelType)((int?)settings["Channel"] ?? (int)ClientConfig.Channel);
        ClientConfig.IsStandalone = (bool?)settings["IsStandalone"] ?? true;
        ClientConfig.IsEnableTestTool = (bool?)settings["IsEnableTestTool"] ?? false;
    }
}
