/*
 * Claim states of a video-shop reward, numbered from 1, so the enum's default value names none of
 * them.
 */
namespace Cinderwake.Shop;

public enum VideoShopItemState
{
    NotFinish = 1,
    CanGet = 2,
    AlreadyGet = 3,
}
