using System.Numerics;
using Cinderwake.Engine.UI;
using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

/// <summary>The battle HUD's own art: the hit mark, the low-health edge, the crosshair's strokes and the target marker.</summary>
public static partial class KitArt
{
    private static readonly string[] BattleNames =
    [
        "hurt_mark",
        "vignette",
        "disc",
        "sight_bar",
        "sight_ring",
        "target_mark",
    ];

    private static void AddBattleArt(KitAtlas atlas, Action<Sprite> add)
    {
        add(atlas.Add("hurt_mark", 160, 56, DrawHurtMark));
        add(atlas.Add("vignette", 128, 128, DrawVignette, new Vector4(60)));
        // A plain white disc, large enough to stay round at the size of the revive ring, tinted where it is used.
        add(atlas.Add("disc", 128, 128, c => c.DrawCircle(64, 64, 62, Fill(Hex(0xFFFFFF)))));
        // The crosshair is tinted white to red; its dark rim stays dark, so it reads over sky and sand alike.
        add(atlas.Add("sight_bar", 16, 16, DrawSightBar, new Vector4(6)));
        add(atlas.Add("sight_ring", 128, 128, DrawSightRing));
        add(atlas.Add("target_mark", 64, 64, DrawTargetMark));
    }

    private static readonly SKColor SightRim = new(10, 15, 24, 210);

    private static void DrawSightBar(SKCanvas c)
    {
        c.DrawRoundRect(new SKRect(0, 0, 16, 16), 4, 4, Fill(SightRim));
        c.DrawRoundRect(new SKRect(3, 3, 13, 13), 2, 2, Fill(SKColors.White));
    }

    private static void DrawSightRing(SKCanvas c)
    {
        c.DrawCircle(64, 64, 58, Stroke(SightRim, 9));
        c.DrawCircle(64, 64, 58, Stroke(SKColors.White, 4));
    }

    /// <summary>A red pointer over the enemy the camera aims at; a chevron, so that it is never taken for the crosshair.</summary>
    private static void DrawTargetMark(SKCanvas c)
    {
        using var chevron = Poly(64, 14, 18, 86, 18, 50, 82);
        using var rim = Stroke(SightRim, 8);
        rim.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(chevron, rim);
        c.DrawPath(chevron, Fill(Hex(0xF0433A)));
    }

    /// <summary>
    /// A broad crescent with a wedge at its crown pointing outward (up in the picture), on a dark rim: a pointer
    /// toward the shooter that reads over a bright sky as well as over the ground.
    /// </summary>
    private static void DrawHurtMark(SKCanvas c)
    {
        var builder = new SKPathBuilder();
        builder.MoveTo(10, 50);
        builder.QuadTo(44, 20, 66, 17);
        builder.LineTo(80, 5);
        builder.LineTo(94, 17);
        builder.QuadTo(116, 20, 150, 50);
        builder.QuadTo(80, 28, 10, 50);
        builder.Close();
        using var path = builder.Detach();
        using var rim = Stroke(SightRim, 7);
        rim.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, rim);
        c.DrawPath(path, Fill(SKColors.White));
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
