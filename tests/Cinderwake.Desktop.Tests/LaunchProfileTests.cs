using Cinderwake.Desktop.Host;

namespace Cinderwake.Tests;

public sealed class LaunchProfileTests
{
    /// <summary>Builds side by side keep a record each, and a build finds its own again however it is named.</summary>
    [Fact]
    public void EachProgramAndBuildFolderHasItsOwnRecord()
    {
        var play = LaunchProfile.FileName("game", "/opt/cinderwake/out/play");
        Assert.Equal(play, LaunchProfile.FileName("game", "/opt/cinderwake/out/dev/../play"));
        Assert.EndsWith(LaunchProfile.Extension, play);
        var others = new[]
        {
            LaunchProfile.FileName("game", "/opt/cinderwake/out/dev"),
            LaunchProfile.FileName("launch-probe", "/opt/cinderwake/out/play"),
            LaunchProfile.FileName("game", "/home/player/cinderwake/out/play"),
        };
        Assert.DoesNotContain(play, others);
        Assert.Equal(others.Length, others.Distinct().Count());
    }
}
