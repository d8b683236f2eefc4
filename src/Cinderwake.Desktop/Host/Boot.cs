using Cinderwake.Core;
using Cinderwake.Desktop.Showroom;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Desktop.Host;

/// <summary>Starts the game's world for the window.</summary>
public static class Boot
{
    public static World Start(HostContext context)
    {
        Text.DesktopFonts.Install();
        var world = FreshGame.Start(new WorldOptions { Clock = context.Clock, Seed = context.Seed });
        // TODO: hand over to the game's start-up scene once it is in; until then the window shows the showroom.
        ShowroomScene.Build(world);
        return world;
    }
}
