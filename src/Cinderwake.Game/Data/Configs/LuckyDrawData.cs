/*
 * Defines draw entries per chapter with an order, reward, icon and odds columns; the key is id.
 */
namespace Cinderwake.Data.Configs;

public sealed class LuckyDrawData
{
    public int id;
    public int chapterID;
    public int order;
    public int rewards;
    public string itemIcon = "";
    public int num;
    public int random;
    public int bottom;
}

public sealed class CfgLuckyDraw : ConfigTable<LuckyDrawData>;
