using Cinderwake.Content.Kit;
using Cinderwake.Engine.Resources;
using Cinderwake.Shop;

namespace Cinderwake.Content.Screens.Shop;

/// <summary>Registers the shop's window templates and the pictures of its offers.</summary>
public static class ShopScreens
{
    public static void Register()
    {
        SupplyRewardTemplate.Register();
        Assets.RegisterTemplate(FirstGiftWin.Path, GiftTemplates.BuildWindow);
        LuckDrawTemplate.Register();
        AirDropTemplates.Register();
        Assets.RegisterTemplate(VideoShopWin.Path, VideoShopTemplate.Build);
        Assets.RegisterTemplate(SupplyDropInfoWin.Path, DropInfoTemplates.BuildQualities);
        Assets.RegisterTemplate(SupplyMaterialDropInfoWin.Path, DropInfoTemplates.BuildMaterials);
        Assets.Register("icon/gift", () => KitArt.Get("chest"));
        for (var n = 1; n <= 4; n++)
            Assets.Register("icon/chest" + n, () => KitArt.Get("chest"));
    }
}
