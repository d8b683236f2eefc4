using Cinderwake.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Data;

/// <summary>Owns the one live player record and keeps it in "player.data".</summary>
public sealed class ClientDataManager : SingleManger<ClientDataManager>
{
    public const string FileName = "player.data";
    public const string RootMember = "PlayerData";

    public static readonly object glock = new();

    public PlayerSimpleData? SimpleData;
    public string ctime = "";
    public string token = "";
    public DateTime _LastOffLineTime = DeviceClock.LocalNow;

    /// <summary>Set when "player.data" existed but could not be read; the file has been moved aside.</summary>
    public bool LoadFailed { get; private set; }

    public override void Init()
    {
        LoadClientData();
        ClientLocalDataManager.Instance.Init();
    }

    public override void Uninit() { }

    public bool IsDataValid() => SimpleData != null;

    public void LoadClientData()
    {
        LoadFailed = false;
        var text = StorageUtil.Load(FileName);
        if (text == null)
        {
            // A file that is there but cannot be read (locked, no permission, a disk fault) is no first start: it
            // goes aside like a damaged one, or the new player's record would be written over it.
            if (StorageUtil.Exists(FileName))
            {
                LoadFailed = true;
                StorageUtil.KeepAside(FileName, "unreadable");
            }
            return;
        }
        try
        {
            var root = JsonText.ParseObject(text);
            if (root[RootMember] is not JObject member)
                throw new JsonException("the save has no \"" + RootMember + "\" object");
            var data = PlayerSimpleData.FromJObject(member);
            InitDefaultFields(member, data);
            SimpleData = data;
        }
        catch (Exception e)
        {
            // The record holds the player's name and more: only its size and where it broke go to the log.
            Log.Error("load local data error: " + RecordFault.Describe(e, text.Length));
            LoadFailed = true;
            StorageUtil.KeepAside(FileName, "damaged");
        }
    }

    public void InitNewPlayer() => SimpleData = PlayerSimpleData.CreateNew();

    /// <summary>Gives every field the object lacks or holds as null its default; present values stay.</summary>
    public void InitDefaultFields(JObject jObject, PlayerSimpleData data) =>
        PlayerSimpleData.InitDefaultFields(jObject, data);

    /// <summary>Writes the record; false when the write failed, and then the next save point tries again.</summary>
    public bool SaveClientData()
    {
        if (SimpleData == null)
            return true;
        var root = new JObject { [RootMember] = SimpleData.ToJsonData() };
        if (StorageUtil.Save(FileName, JsonText.Indented(root)))
            return true;
        if (GameDB.Exists)
            GameDB.Instance.PlayerSaveClientDataProxy?.SaveAgainAtNextPoint();
        return false;
    }

    /// <summary>
    /// A new player: a battle left to resume belonged to the record this one replaces (missing or damaged), so it
    /// goes too, or the newcomer would be offered someone else's chapter with their loadout and loot.
    /// </summary>
    public void CreateClientData()
    {
        StorageUtil.Clear(Battle.GamePlaySerializer.FileName);
        InitNewPlayer();
        SaveClientData();
        ClientLocalDataManager.Instance.InitNewPlayer();
        ClientLocalDataManager.Instance.SaveClientData();
    }

    /// <summary>
    /// Before a login puts another record in this one's place (another account's, a new player's or the server's
    /// own), the file is copied beside itself: nothing a server answers can lose the player's progress for good.
    /// </summary>
    public void KeepCopyBeforeReplacing(string reason) => StorageUtil.KeepCopy(FileName, reason);

    /// <summary>The record becomes the server's copy from a login reply's "data" member, and is saved.</summary>
    public void LoadFromServer(JObject reply)
    {
        if (reply["data"] is not JObject data)
            throw new JsonException("the reply has no \"data\" object");
        SimpleData = PlayerSimpleData.FromJObject(data);
        InitDefaultFields(data, SimpleData);
        SaveClientData();
    }
}
