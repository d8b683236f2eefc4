/*
 * Describes gift packages: their texts, images, contents, prices in two forms, ad columns and
 * unlock conditions, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class GiftPackageData
{
    public int id;
    public string giftName = "";
    public string giftDescription = "";
    public string giftImage = "";
    public string giftIcon = "";
    public int saleType;
    public int limitTime;
    /// <summary>
    /// Items and Counts are separate lists with different element types, and nothing here keeps
    /// their lengths equal.
    /// </summary>
    public List<int> items = [];
    public List<decimal> Counts = [];
    public int supportForSale;
    public float originalPrice;
    public float Costs;
    public int originalGems;
    public int gemsCosts;
    public int adForFree;
    public int adTimes;
    public int unlockLevel;
    public int unlockId;
}

public sealed class CfgGiftPackage : ConfigTable<GiftPackageData>;
