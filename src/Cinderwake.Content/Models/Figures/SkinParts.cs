using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Data;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Content.Models.Figures;

/// <summary>
/// The soldier's outfit parts: jackets, trousers, gloves and boots in the colours of their quality, the face masks,
/// and the faces of the emotes. The equipment table names them by <see cref="PathOf"/>; each is built on first use.
/// </summary>
public static class SkinParts
{
    private const string Folder = "role/fashion/";

    // Sand, urban grey, night blue and ember red, from the second quality up.
    private static readonly (Vector4 Main, Vector4 Dark, Vector4 Accent)[] QualityColours =
    [
        (Hex(0xB59B6A), Hex(0x7D6A45), Colors.Olive),
        (Hex(0x7C8796), Hex(0x4A525E), Colors.Cyan),
        (Hex(0x2F3C5C), Hex(0x1C2438), Colors.Cyan),
        (Hex(0xB8402A), Hex(0x6E2218), Colors.Gold),
    ];

    private static readonly Dictionary<int, (string Replaces, Action<MeshKit, FigureStyle> Shape)> Parts = new()
    {
        [8] = (Soldier.BodyPart, FigureParts.Body),
        [9] = (Soldier.LegPart, FigureParts.Legs),
        [11] = (Soldier.HandPart, FigureParts.Gloves),
        [12] = (Soldier.FootPart, FigureParts.Boots),
    };

    private const int FaceMaskType = 7;
    private const int EmojiType = 10;

    /// <summary>The model path of a skin, or "" for a kind without one.</summary>
    public static string PathOf(int equipId)
    {
        var type = equipId / 1_000_000;
        return Parts.ContainsKey(type) || type == EmojiType || (type == FaceMaskType && FaceMasks.Has(equipId))
            ? "r:" + Folder + equipId.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : "";
    }

    public static void Register()
    {
        if (Tables.RegistrationTables.Rows("CfgEquipment") is not { } rows)
            return;
        foreach (var (_, row) in rows)
        {
            var id = (int?)row?["id"] ?? 0;
            var model = row?["model"]?.ToString() ?? "";
            if (!model.StartsWith("r:" + Folder, StringComparison.Ordinal))
                continue;
            var path = model[2..];
            var type = id / 1_000_000;
            var quality = Math.Clamp(id % 1000 / 100, 2, 5);
            var style = Style(quality, id);
            if (type == EmojiType)
                Assets.Register(path, () => new Material("m_face_" + id) { Color = Face(quality) });
            else if (type == FaceMaskType)
                Assets.RegisterTemplate(path, () => FaceMasks.Build(id));
            else if (Parts.TryGetValue(type, out var part))
                Assets.RegisterTemplate(path, () => Soldier.BuildPartModel(path, part.Replaces, style, part.Shape));
        }
    }

    private static FigureStyle Style(int quality, int id)
    {
        var (main, dark, accent) = QualityColours[quality - 2];
        return FigureStyle.Player with
        {
            Name = "skin_" + id,
            Armour = main,
            ArmourDark = dark,
            Cloth = main,
            Accent = accent,
            Boots = dark,
            Gear = dark,
        };
    }

    private static Vector4 Face(int quality) => Vector4.Lerp(Colors.Skin, QualityColours[quality - 2].Accent, 0.35f);

    private static Vector4 Hex(uint rgb) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
}
