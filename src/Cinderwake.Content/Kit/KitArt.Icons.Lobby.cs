/*
 * Draws the lobby icons by name. DrawLobbyIcon picks a drawing method from the name; the chest
 * names share Chest and differ only in the ChestLook passed to it. The methods use fixed
 * coordinates and paint back to front, with a dark stroke under the main shapes, so the order of
 * calls matters. Nothing is kept between calls, and the chest colours are read-only.
 */
using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

public static partial class KitArt
{
    /// <summary>The colours of a supply chest: body and lid gradients, bands and lock plate.</summary>
    private readonly record struct ChestLook(
        uint BodyTop,
        uint BodyBottom,
        uint LidTop,
        uint LidBottom,
        uint Band,
        uint Plate
    );

    /// <summary>
    /// The arguments run body top, body bottom, lid top, lid bottom, band, plate. They are all
    /// uint, so a swapped pair still compiles and shows only in the picture.
    /// </summary>
    private static readonly ChestLook WoodChest = new(0xC98A45, 0x8A5424, 0xDDA060, 0xA4672E, 0xFFC53D, 0xFFE08A);
    private static readonly ChestLook FreeChest = new(0x9C8A6A, 0x5E5140, 0xB3A27E, 0x746449, 0x58D36B, 0xB8F5C2);
    private static readonly ChestLook GearChest = new(0x6A5A9E, 0x3B2F66, 0x8470BE, 0x4E3F86, 0xE277FF, 0xF6C8FF);
    private static readonly ChestLook LegendChest = new(0xB8362C, 0x6E1A14, 0xD4493C, 0x8C2219, 0xFFD54A, 0xFFF0A8);

    // The material box: steel blue with cyan bands, as its 3D box.
    private static readonly ChestLook MaterialChest = new(0x5F7C96, 0x3A5066, 0x7090AA, 0x4F6A82, 0x35C8F0, 0xB6ECFA);

    // The stage-pass box: olive with ember bands, as its 3D box.
    private static readonly ChestLook StageChest = new(0x66733F, 0x3A4426, 0x78864A, 0x4C5932, 0xFF7A1A, 0xFFC08A);

    /// <summary>Draws the lobby's shortcut icons (power up, the notice board, the profile, the timer, the codex, the task list) and the supply chests.</summary>
    private static void DrawLobbyIcon(SKCanvas c, string name)
    {
        // A name with no case draws nothing and raises no error, so a new icon needs its case here
        // or its picture stays empty.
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
            case "chest_free":
                Chest(c, FreeChest);
                break;
            case "chest_gear":
                Chest(c, GearChest);
                break;
            case "chest_legend":
                Chest(c, LegendChest);
                break;
            case "chest_material":
                Chest(c, MaterialChest);
                break;
            case "chest_stage":
                Chest(c, StageChest);
                break;
            case "clock":
                Stopwatch(c);
                break;
            case "book":
                Book(c);
                break;
            case "tasks":
                Clipboard(c);
                break;
        }
    }

    private static void ArrowUp(SKCanvas c)
    {
        // The arrow and the block under it are separate shapes, with y 70 to 78 left open between
        // them.
        Outlined(c, Poly(128, 50, 6, 90, 48, 66, 48, 66, 70, 34, 70, 34, 48, 10, 48), Hex(0x9CF59A), Hex(0x2FAE4A));
        Outlined(c, Poly(128, 34, 78, 66, 78, 66, 94, 34, 94), Hex(0x9CF59A), Hex(0x2FAE4A));
    }

    private static void Megaphone(SKCanvas c)
    {
        var handle = new SKRect(22, 70, 40, 108);
        c.DrawRoundRect(handle, 5, 5, Stroke(Edge, 8));
        c.DrawRoundRect(handle, 5, 5, Fill(Hex(0x5B6B84)));
        Outlined(c, Poly(128, 6, 38, 24, 38, 66, 12, 66, 82, 24, 58, 6, 58), Hex(0xFFD27A), Hex(0xF08A1F));
        var mouth = new SKRect(78, 14, 92, 106);
        c.DrawOval(mouth, Stroke(Edge, 8));
        c.DrawOval(mouth, Vertical(mouth, Hex(0xFFFFFF), Hex(0xC9D3E2)));
        using var wave = Stroke(Hex(0xFFFFFF), 6);
        // Skia measures arc angles clockwise from the right, so a start of -50 and a sweep of 100
        // give a curve centred on straight ahead, 50 degrees to either side.
        c.DrawArc(new SKRect(90, 42, 112, 78), -50, 100, false, wave);
    }

    private static void Person(SKCanvas c)
    {
        var head = new SKRect(40, 12, 88, 60);
        c.DrawOval(head, Stroke(Edge, 8));
        c.DrawOval(head, Vertical(head, Hex(0xFFFFFF), Hex(0xC9D3E2)));
        // The body runs down to y 130 and the clip cuts it flat at 114. Two corner radii of 40 do
        // not fit in its height of 64, so Skia scales them to 32.
        var body = new SKRect(18, 66, 110, 130);
        c.Save();
        c.ClipRect(new SKRect(0, 0, 128, 114));
        c.DrawRoundRect(body, 40, 40, Stroke(Edge, 8));
        c.DrawRoundRect(body, 40, 40, Vertical(body, Hex(0x8FE3FF), Hex(0x2A9BE0)));
        c.Restore();
        // The clip also cut off the lower outline, so this line draws it again. It has to follow
        // Restore, or its lower half would be clipped too.
        c.DrawLine(18, 114, 110, 114, Stroke(Edge, 6));
    }

    private static void Chest(SKCanvas c, ChestLook look)
    {
        var box = new SKRect(14, 50, 114, 112);
        var lid = new SKRect(14, 22, 114, 56);
        // Both outlines come before both fills. The lid overlaps the box from y 50 to 56 and the
        // fills cover the strokes there, so the chest reads as one shape with no dark line across
        // the joint.
        c.DrawRoundRect(box, 6, 6, Stroke(Edge, 8));
        c.DrawRoundRect(lid, 14, 14, Stroke(Edge, 8));
        c.DrawRoundRect(box, 6, 6, Vertical(box, Hex(look.BodyTop), Hex(look.BodyBottom)));
        c.DrawRoundRect(lid, 14, 14, Vertical(lid, Hex(look.LidTop), Hex(look.LidBottom)));
        using var band = Fill(Hex(look.Band));
        c.DrawRect(14, 52, 100, 7, band);
        c.DrawRect(30, 22, 8, 90, band);
        c.DrawRect(90, 22, 8, 90, band);
        c.DrawRoundRect(new SKRect(54, 48, 74, 72), 4, 4, Fill(Hex(look.Plate)));
        c.DrawCircle(64, 58, 3, Fill(Hex(0x3A240C)));
    }

    /// <summary>The task list: a clipboard with two ticked goals and an open one.</summary>
    private static void Clipboard(SKCanvas c)
    {
        var board = new SKRect(18, 14, 110, 120);
        c.DrawRoundRect(board, 10, 10, Stroke(Edge, 8));
        c.DrawRoundRect(board, 10, 10, Vertical(board, Hex(0xC98A45), Hex(0x8A5424)));
        var paper = new SKRect(28, 28, 100, 112);
        c.DrawRect(paper, Fill(Hex(0xF6F8FB)));
        var clip = new SKRect(44, 6, 84, 26);
        c.DrawRoundRect(clip, 6, 6, Stroke(Edge, 6));
        c.DrawRoundRect(clip, 6, 6, Vertical(clip, Hex(0xE3E9F2), Hex(0x8F9CB0)));
        using var tick = Stroke(Hex(0x3FBF55), 7);
        using var line = Stroke(Hex(0x9FB0C9), 6);
        for (var i = 0; i < 3; i++)
        {
            // The rows centre on y 48, 72 and 96, and the test on i leaves the last box without a
            // tick.
            var y = 48 + i * 24;
            c.DrawRoundRect(new SKRect(34, y - 8, 50, y + 8), 3, 3, Stroke(Hex(0x5B6B84), 3));
            if (i < 2)
            {
                var mark = new SKPathBuilder();
                mark.MoveTo(36, y);
                mark.LineTo(41, y + 5);
                mark.LineTo(50, y - 7);
                using var path = mark.Detach();
                c.DrawPath(path, tick);
            }
            c.DrawLine(58, y, 92, y, line);
        }
    }
}
