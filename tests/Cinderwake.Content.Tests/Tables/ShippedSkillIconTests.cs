/*
 * Checks skill icons in two ways: by path, where skills sharing an icon must have the same kind of
 * effect, and by pixels, where different paths must give different, well-filled pictures. The
 * constructor registers tables and art, then runs frames until the config has loaded; both tests
 * read that config.
 */
using Cinderwake.Content.Icons;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Tables;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.Tables;

/// <summary>The shipped skill table's icons: a player tells skills apart by them.</summary>
public sealed class ShippedSkillIconTests
{
    private readonly GameConfigManager _config;

    public ShippedSkillIconTests()
    {
        var world = FreshGame.Start();
        // The art is registered here too, beyond what ShippedTables.Load does, so that icon paths
        // resolve to pictures.
        TableLibrary.Register();
        KitArt.Register();
        SkillIcons.Register();
        bool? ok = null;
        GameConfigManager.Instance.Init(result => ok = result);
        // Init reports through its callback while frames run; after 300 frames without an answer
        // ok stays null and the assertion fails.
        for (var i = 0; i < 300 && ok == null; i++)
            world.Frame();
        Assert.True(ok);
        _config = GameConfigManager.Instance;
    }

    [Fact]
    public void SkillsThatShareAnIconGrantTheSameEffect()
    {
        foreach (var group in _config.CfgSkill.Dic.Values.GroupBy(s => s.skillIcon))
        {
            // Strength is left out of the comparison, so a weaker and a stronger version of one
            // effect may share an icon.
            var effects = group
                .Select(s => _config.CfgBuff.Get(s.relateBuffId)!)
                .Select(b => (b.targetType, b.conditionType, b.effectType))
                .Distinct()
                .ToList();
            var ids = string.Join(", ", group.Select(s => s.id));
            Assert.True(effects.Count == 1, $"skills {ids} share {group.Key} but do different things");
        }
    }

    [Fact]
    public void EverySkillIconIsAPictureOfItsOwn()
    {
        var seen = new Dictionary<string, string>();
        foreach (var path in _config.CfgSkill.Dic.Values.Select(s => s.skillIcon).Distinct())
        {
            var sprite = Assets.Load<Sprite>(path);
            Assert.True(sprite is not null && sprite.Name != "white", $"{path} has no picture");
            var pixels = PixelsOf(sprite);
            var covered = 0;
            // Starts at the fourth byte of the first pixel, its alpha, and steps a pixel at a
            // time.
            for (var i = 3; i < pixels.Length; i += 4)
                covered += pixels[i] > 128 ? 1 : 0;
            // More than a fifth must be covered: at 64 × 64, 16384 bytes are 4096 pixels, so at
            // least 820.
            Assert.True(covered > pixels.Length / 4 / 5, $"{path} is nearly empty");
            var key = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(pixels));
            Assert.False(seen.TryGetValue(key, out var twin), $"{path} looks exactly like {twin}");
            seen[key] = path;
        }
    }

    /// <summary>
    /// Copies the sprite's rectangle out of its atlas row by row, since a row of the sprite is
    /// followed in memory by the rest of the atlas row.
    /// </summary>
    private static byte[] PixelsOf(Sprite sprite)
    {
        var rect = sprite.PixelRect;
        var (x, y, width, height) = ((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
        var atlas = sprite.Texture;
        var pixels = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
            atlas.Pixels.AsSpan(((y + row) * atlas.Width + x) * 4, width * 4).CopyTo(pixels.AsSpan(row * width * 4));
        return pixels;
    }
}
