/*
 * Loads the device record at start-up and writes it back as one JSON object under RootMember.
 * ClientDataManager.Init runs Init here after loading the player record, and its CreateClientData
 * replaces and saves this record along with the player's. A load that finds no text, or text that
 * fails to parse, ends in CreateLocalData, which puts a new record in memory and on disk.
 */
using Cinderwake.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Data;

/// <summary>Owns the device record and keeps it in "playerLocal.data".</summary>
public sealed class ClientLocalDataManager : SingleManger<ClientLocalDataManager>
{
    public const string FileName = "playerLocal.data";
    public const string RootMember = "PlayerLocalData";

    public PlayerLocalData? LocalData;

    public override void Init() => LoadClientData();

    public override void Uninit() { }

    public void LoadClientData()
    {
        var text = StorageUtil.Load(FileName);
        if (text == null)
        {
            CreateLocalData();
            return;
        }
        try
        {
            var root = JsonText.ParseObject(text);
            if (root[RootMember] is not JObject member)
                return;
            var data = new PlayerLocalData();
            InitDefaultFields(member, data);
            LocalData = data;
        }
        catch (Exception e)
        {
            Log.Error("load local device data error: " + RecordFault.Describe(e, text.Length));
            // The damaged file has to be moved before CreateLocalData runs, because that saves
            // under the same FileName and would overwrite it.
            StorageUtil.KeepAside(FileName, "damaged");
            CreateLocalData();
        }
    }

    public void InitNewPlayer() => LocalData = new PlayerLocalData();

    /// <summary>The device record has no fields yet, so there is nothing to fill.</summary>
    public void InitDefaultFields(JObject jObject, PlayerLocalData data) { }

    public void SaveClientData()
    {
        if (LocalData == null)
            return;
        // With no fields in the record this writes {"PlayerLocalData": {}}.
        var root = new JObject { [RootMember] = LocalData.ToJsonData() };
        StorageUtil.Save(FileName, JsonText.Indented(root));
    }

    public void CreateLocalData()
    {
        InitNewPlayer();
        SaveClientData();
    }
}
