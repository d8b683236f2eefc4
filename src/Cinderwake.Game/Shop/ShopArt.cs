using System.Numerics;

namespace Cinderwake.Shop;

/// <summary>Paths and colours the shop screens share.</summary>
public static class ShopArt
{
    public static readonly Vector4 PriceRed = new(1f, 0.32f, 0.28f, 1f);
}
