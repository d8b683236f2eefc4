using System.Globalization;
using Cinderwake.Core;

namespace Cinderwake.Data;

/// <summary>
/// The server entries. Hosts are settings of the build: every entry starts empty, so a build without settings runs
/// standalone.
/// </summary>
public static class ServerDef
{
    public enum ServerType
    {
        Local = 0,
        Trunk = 1,
        QA = 2,
        Test = 3,
        Dis = 4,
    }

    public sealed class ServerItem(ServerType type, string name)
    {
        public ServerType Type { get; } = type;
        public string Name { get; } = name;
        public string ServerURL { get; set; } = "";
        public string ConfigURLRoot { get; set; } = "";
    }

    private static readonly Dictionary<ServerType, ServerItem> mItems = [];
    private static ServerItem? mServerItem;

    static ServerDef()
    {
        ResetEntries();
        FreshGame.OnReset(ResetEntries);
    }

    public static ServerItem Item(ServerType type) => mItems[type];

    /// <summary>The entry of this build, chosen by <see cref="ClientConfig.ServerType"/> when first read.</summary>
    public static ServerItem mItem => mServerItem ??= mItems[(ServerType)ClientConfig.ServerType];

    public static string ServerURL => mItem.ServerURL;

    public static string ConfigURLRoot => mItem.ConfigURLRoot;

    public static string ServerName
    {
        get
        {
            var item = mItem;
            if (item.Type is ServerType.Test or ServerType.Dis)
                return "";
            if (item.Name.Length == 0)
                return ClientConfig.ShowVersion;
            return string.Format(CultureInfo.InvariantCulture, "{0}-{1}", item.Name, ClientConfig.ShowVersion);
        }
    }

    /// <summary>Points an entry at a server; used by the host's settings and the workbench.</summary>
    public static void Configure(ServerType type, string serverUrl, string configUrlRoot)
    {
        mItems[type].ServerURL = serverUrl;
        mItems[type].ConfigURLRoot = configUrlRoot;
        mServerItem = null;
    }

    private static void ResetEntries()
    {
        mItems.Clear();
        mItems[ServerType.Local] = new ServerItem(ServerType.Local, "dev");
        mItems[ServerType.Trunk] = new ServerItem(ServerType.Trunk, "主干");
        mItems[ServerType.QA] = new ServerItem(ServerType.QA, "QA");
        mItems[ServerType.Test] = new ServerItem(ServerType.Test, "");
        mItems[ServerType.Dis] = new ServerItem(ServerType.Dis, "");
        mServerItem = null;
    }
}
