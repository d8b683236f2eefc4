using Cinderwake.Data;

namespace Cinderwake.Shop;

// TODO
public sealed class PlayerShopGiftProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void Serialize() { }

    // TODO
    public bool IsShowGift() => false;

    // TODO
    public bool IsShowFirstFiftLastTip() => false;

    // TODO: gift packs.
    public bool CheckIsShowGiftViewOnShopView() => false;

    // TODO: the gift packs whose unlockLevel is the chapter.
    public List<int> GetUnlockGiftIdListByChapter(int chapterId) => [];
}
