/*
 * Describes items with a name key, type code, icon, model, drop visuals and gold value, looked up
 * by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class ItemBaseData
{
    public int id;
    public string nameKey = "";
    public int type;
    public string icon = "";
    public string itemModel = "";
    public string dropEffects = "";
    public string dropShader = "";
    public int goldValue;
}

public sealed class CfgItemBase : ConfigTable<ItemBaseData>;
