/*
 * Draws one sheet with all rows of the battle skill table in a grid. Entries works out the
 * picture's size from the number of skills, and Sheet lays out the canvas with that size and the
 * same cell constants, so a change to a constant moves both together.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Tables;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Workbench.Gallery;

/// <summary>Every battle skill's icon on its quality frame, with its name, in the shipped table's order.</summary>
public sealed class SkillIconGallery : IGallerySource
{
    private const int Columns = 11;
    private const float Cell = 144;
    private const float CellHeight = 184;
    private const float Frame = 112;
    private const float Border = 16;

    public IEnumerable<GalleryEntry> Entries()
    {
        // Rounds up so that a part-filled last row still gets its height: 12 skills give (12 + 10)
        // / 11 = 2 rows.
        var rows = (BattleSkills.Rows.Length + Columns - 1) / Columns;
        var width = (int)(Columns * Cell + 2 * Border);
        var height = (int)(rows * CellHeight + 2 * Border);
        yield return new GalleryEntry("kit", "skill-icons", c => Sheet(c.Language == "en", width, height))
        {
            Width = width,
            Height = height,
            Seconds = 0.3f,
        };
    }

    private static void Sheet(bool english, int width, int height)
    {
        Content.ContentLibrary.Register();
        var canvas = GameObject.New<RectTransform>("Skill icons").AddComponent<Canvas>();
        // The reference size equals the picture's, so layout units match its pixels.
        canvas.ReferenceResolution = new Vector2(width, height);
        canvas.MatchWidthOrHeight = 1;
        var root = canvas.RectTransform;
        Kit.Picture(root, "white", 10, 10, Palette.Ink, "backdrop").Rect().Fill();
        // Frame colours come from the game's own score rule, not from a copy kept here.
        var rules = new PlayerData.PlayerBattleSkillProxy();
        var skills = BattleSkills.Rows;
        for (var i = 0; i < skills.Length; i++)
        {
            var skill = skills[i];
            // The frame is centred across its cell, while rows run downwards as negative y. Skill
            // 12 is in column 1, row 1: x = 16 + 144 + 16 = 176, y = -16 - 184 = -200.
            var x = Border + i % Columns * Cell + (Cell - Frame) / 2;
            var y = -Border - i / Columns * CellHeight;
            var back = KitLayout.Node("frame", root, Frame, Frame).Add<Image>();
            var quality = (int)rules.GetSkillQualityByScoreNum(skill.Score);
            back.Sprite = Assets.Load<Sprite>("icon/r" + quality.ToString(CultureInfo.InvariantCulture));
            back.Rect().Pin(0, 1, x, y);
            var icon = Kit.Icon(back.Transform, skill.Icon, Frame - 14);
            icon.Rect().Pin(0.5f, 0.5f);
            var name = Kit.Label(root, english ? skill.NameEn : skill.NameZh, 20, width: Cell - 4, height: 56);
            // Frame 112, gap 4 and label 56 take 172 of the cell's 184, which keeps names off the
            // next row.
            name.Rect().Pin(0, 1, Border + i % Columns * Cell + 2, y - Frame - 4);
        }
        UiSystem.Of(World.Current).ForceLayout();
    }
}
