/*
 * Defines entries with an icon, name, level, description, jump and unlock numbers, plus a list of
 * type codes.
 */
namespace Cinderwake.Data.Configs;

public sealed class GetStrongData
{
    public int id;
    public string icon = "";
    public string name = "";
    public int level;
    public string describe = "";
    public int jump;
    public int unlock;
    public List<int> type = [];
}

public sealed class CfgGetStrong : ConfigTable<GetStrongData>;
