/*
 * Defines shop entries with an unlock value, a reward and its number, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class VedioShopData
{
    public int id;
    public string itemName = "";
    public string icon = "";
    public int unlockValue;
    public int rewards;
    public int num;
}

public sealed class CfgVedioShop : ConfigTable<VedioShopData>;
