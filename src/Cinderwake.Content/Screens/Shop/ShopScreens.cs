using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Resources;
using Cinderwake.Shop;
using Palette = Cinderwake.Content.Screens.Common.Palette;

namespace Cinderwake.Content.Screens.Shop;

/// <summary>Registers the shop's window templates and the pictures of its offers.</summary>
public static class ShopScreens
{
    public const string GiftIconPath = "icon/gift";

    public const string StagePassChestPath = "icon/chest12";

    public static void Register()
    {
        SupplyRewardTemplate.Register();
        Assets.RegisterTemplate(FirstGiftWin.Path, GiftTemplates.BuildWindow);
        LuckDrawTemplate.Register();
        AirDropTemplates.Register();
        Assets.RegisterTemplate(VideoShopWin.Path, VideoShopTemplate.Build);
        Assets.RegisterTemplate(CurrencyAddWin.Path, CurrencyAddTemplate.Build);
        Assets.RegisterTemplate(SupplyDropInfoWin.Path, DropInfoTemplates.BuildQualities);
        Assets.RegisterTemplate(SupplyMaterialDropInfoWin.Path, DropInfoTemplates.BuildMaterials);
        Assets.Register(GiftIconPath, () => Painter.Whole(GiftIconPath, 128, 128, PaintGift, 1f));
        // The box kinds' pictures by cost type: free, material, equipment and legend, each in its 3D box's colours.
        string[] chests = ["chest_free", "chest_material", "chest_gear", "chest_legend"];
        for (var n = 1; n <= chests.Length; n++)
        {
            var art = chests[n - 1];
            Assets.Register("icon/chest" + n, () => KitArt.Get(art));
        }
        // The chapter's stage-pass box, olive and ember as its 3D box.
        Assets.Register(StagePassChestPath, () => KitArt.Get("chest_stage"));
    }

    private static float Box(Vector2 p, Vector2 centre, Vector2 size, float radius) =>
        Painter.RoundBox(p - centre + size / 2, size, radius, 0);

    /// <summary>A wrapped gift: an ember box with a gold ribbon both ways and a bow on its lid.</summary>
    private static Vector4 PaintGift(Vector2 p)
    {
        var body = Box(p, new Vector2(64, 44), new Vector2(96, 64), 6);
        var lid = Box(p, new Vector2(64, 82), new Vector2(112, 24), 5);
        var col = Painter.Layer(default, Palette.Rgb(0x7A2E0E), Painter.Cover(MathF.Min(body, lid)));
        col = Painter.Layer(col, Palette.Rgb(0xFF7A1A), Painter.Cover(body + 4));
        col = Painter.Layer(col, Palette.Rgb(0xFF9A3C), Painter.Cover(lid + 4));
        var ribbon = MathF.Max(MathF.Abs(p.X - 64) - 9, MathF.Min(body, lid) + 4);
        col = Painter.Layer(col, Palette.Gold, Painter.Cover(ribbon));
        var band = MathF.Max(MathF.Abs(p.Y - 44) - 7, body + 4);
        col = Painter.Layer(col, Palette.Gold, Painter.Cover(band));
        foreach (var side in new[] { -1f, 1f })
        {
            var loop = new Vector2((p.X - 64 - side * 20) / 22f, (p.Y - 102) / 14f).Length() - 1f;
            col = Painter.Layer(col, Palette.Rgb(0xB07A18), Painter.Cover(loop * 14f));
            col = Painter.Layer(col, Palette.Gold, Painter.Cover(loop * 14f + 3f));
        }
        return Painter.Layer(col, Palette.Rgb(0xFFE08A), Painter.Cover((p - new Vector2(64, 100)).Length() - 9));
    }
}
