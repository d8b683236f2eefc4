using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

public static partial class KitArt
{
    /// <summary>Draws the lobby's shortcut icons: power up, the notice board and the profile.</summary>
    private static void DrawLobbyIcon(SKCanvas c, string name)
    {
        switch (name)
        {
            case "arrow_up":
                ArrowUp(c);
                break;
            case "megaphone":
                Megaphone(c);
                break;
            case "person":
                Person(c);
                break;
        }
    }

    private static void ArrowUp(SKCanvas c)
    {
        Outlined(c, Poly(128, 50, 6, 90, 48, 66, 48, 66, 70, 34, 70, 34, 48, 10, 48), Hex(0x9CF59A), Hex(0x2FAE4A));
        Outlined(c, Poly(128, 34, 78, 66, 78, 66, 94, 34, 94), Hex(0x9CF59A), Hex(0x2FAE4A));
    }

    private static void Megaphone(SKCanvas c)
    {
        var handle = new SKRect(26, 70, 44, 108);
        c.DrawRoundRect(handle, 5, 5, Stroke(Edge, 8));
        c.DrawRoundRect(handle, 5, 5, Fill(Hex(0x5B6B84)));
        Outlined(c, Poly(128, 10, 38, 28, 38, 70, 12, 70, 82, 28, 58, 10, 58), Hex(0xFFD27A), Hex(0xF08A1F));
        var mouth = new SKRect(84, 14, 98, 106);
        c.DrawOval(mouth, Stroke(Edge, 8));
        c.DrawOval(mouth, Vertical(mouth, Hex(0xFFFFFF), Hex(0xC9D3E2)));
        using var wave = Stroke(Hex(0xFFFFFF), 6);
        c.DrawArc(new SKRect(96, 40, 120, 80), -50, 100, false, wave);
    }

    private static void Person(SKCanvas c)
    {
        var head = new SKRect(40, 12, 88, 60);
        c.DrawOval(head, Stroke(Edge, 8));
        c.DrawOval(head, Vertical(head, Hex(0xFFFFFF), Hex(0xC9D3E2)));
        var body = new SKRect(18, 66, 110, 130);
        c.Save();
        c.ClipRect(new SKRect(0, 0, 128, 114));
        c.DrawRoundRect(body, 40, 40, Stroke(Edge, 8));
        c.DrawRoundRect(body, 40, 40, Vertical(body, Hex(0x8FE3FF), Hex(0x2A9BE0)));
        c.Restore();
        c.DrawLine(18, 114, 110, 114, Stroke(Edge, 6));
    }
}
