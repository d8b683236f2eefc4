/*
 * Spawns one copy of each registered GameObject under the listed path prefixes, runs them together
 * for 30 frames, then destroys them and expects no logged error. Assets of another type only have
 * to load.
 */
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Models;

public sealed class TemplateSweepTests : ContentFixture
{
    private static readonly string[] Prefixes = ["role/", "weapon/", "Effects/", "template/", "drop/", "hitEffect/"];

    [Fact]
    public void EveryModelAndEffectSpawnsTicksAndGoesWithoutAnError()
    {
        var paths = Assets.Paths.Where(p => Prefixes.Any(x => p.StartsWith(x, StringComparison.Ordinal))).ToList();
        // Keeps a changed prefix or an empty registry from turning the sweep into a pass over
        // nothing.
        Assert.True(paths.Count > 80, $"only {paths.Count} templates");
        var copies = new List<GameObject>();
        foreach (var path in paths)
        {
            var asset = Assets.Load(path);
            Assert.True(asset is not null, path);
            if (asset is GameObject template)
                copies.Add(GameObject.Instantiate(template));
        }
        for (var i = 0; i < 30; i++)
            World.Current.Frame();
        foreach (var copy in copies)
            EngineObject.Destroy(copy);
        // The copies get one more frame before they are checked, so the test does not demand that
        // Destroy take effect at once.
        World.Current.Frame();
        Assert.All(copies, c => Assert.False(c.IsAlive()));
        Assert.Empty(Errors);
    }
}
