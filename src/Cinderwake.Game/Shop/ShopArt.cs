using System.Globalization;
using System.Numerics;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>Paths and colours the shop screens share.</summary>
public static class ShopArt
{
    public static readonly Vector4 PriceRed = new(1f, 0.32f, 0.28f, 1f);

    /// <summary>The picture of a box by its model number (1 free, 2 material, 3 equipment, 4 legend, 12 stage pass).</summary>
    public static string BoxPath(int number) => "ui/shop/box" + number.ToString(CultureInfo.InvariantCulture);

    public static void FillBox(Image image, int number) => UITools.FillIcon(BoxPath(number), image, true);
}
