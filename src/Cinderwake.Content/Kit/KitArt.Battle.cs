using System.Numerics;
using Cinderwake.Engine.UI;
using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

/// <summary>The battle HUD's own art: the hit mark and the low-health edge.</summary>
public static partial class KitArt
{
    private static readonly string[] BattleNames = ["hurt_mark", "vignette", "disc"];

    private static void AddBattleArt(KitAtlas atlas, Action<Sprite> add)
    {
        add(atlas.Add("hurt_mark", 160, 56, DrawHurtMark));
        add(atlas.Add("vignette", 128, 128, DrawVignette, new Vector4(60)));
        // A plain white disc, large enough to stay round at the size of the revive ring, tinted where it is used.
        add(atlas.Add("disc", 128, 128, c => c.DrawCircle(64, 64, 62, Fill(Hex(0xFFFFFF)))));
    }

    /// <summary>A bright crescent, thickest in the middle, that bulges outward (up in the picture).</summary>
    private static void DrawHurtMark(SKCanvas c)
    {
        var builder = new SKPathBuilder();
        builder.MoveTo(6, 50);
        builder.QuadTo(80, -14, 154, 50);
        builder.QuadTo(80, 18, 6, 50);
        builder.Close();
        using var path = builder.Detach();
        using var glow = Fill(new SKColor(255, 255, 255, 90));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        c.DrawPath(path, glow);
        using var core = Fill(SKColors.White);
        c.DrawPath(path, core);
    }

    /// <summary>White at the rim fading to clear inside; sliced, so the clear middle stretches over the screen.</summary>
    private static void DrawVignette(SKCanvas c)
    {
        const int size = 128;
        const float depth = 60;
        var clear = new SKColor(255, 255, 255, 0);
        var rim = new SKColor(255, 255, 255, 230);
        using var paint = new SKPaint { IsAntialias = false, BlendMode = SKBlendMode.Lighten };
        (SKPoint From, SKPoint To)[] edges =
        [
            (new SKPoint(0, 0), new SKPoint(depth, 0)),
            (new SKPoint(size, 0), new SKPoint(size - depth, 0)),
            (new SKPoint(0, 0), new SKPoint(0, depth)),
            (new SKPoint(0, size), new SKPoint(0, size - depth)),
        ];
        foreach (var (from, to) in edges)
        {
            paint.Shader = SKShader.CreateLinearGradient(from, to, [rim, clear], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, size, size, paint);
        }
    }
}
