/*
 * Holds the account's record as the server knows it and settles it against the local one.
 * LoadFromServer fills it from a login reply and throws on a malformed field. Judge then needs a
 * loaded local record; it copies, merges or swaps and tells ServerDB whether to create, upload or
 * only log in. After a copy or swap both sides share one PlayerSimpleData object.
 */
using System.Globalization;
using Cinderwake.Core;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Data;

public enum ServerCmd
{
    OK = 0,
    NotOK = 1,
}

public enum MailStatus
{
    New = 0,
    Read = 1,
    GetReward = 2,
    Delete = 3,
}

/// <summary>The server's copy of the player record, with the verdicts that came with it.</summary>
public sealed class ServerData
{
    public enum JudegResult
    {
        None = 0,
        ServerCreate = 1,
        ServerUpdate = 2,
    }

    public uint Uid;
    public bool IsEmpty;
    public PlayerSimpleData SimpleData = new();
    public ServerCmd ServerCmd = ServerCmd.OK;
    /// <summary>
    /// Set by Judge when the server is ahead of a running game; from then on NetSender's gate
    /// refuses gated requests.
    /// </summary>
    public bool IsHigherThanClient;

    public void LoadFromServer(JObject reply)
    {
        // The code only: the message is the server's own text, of any length.
        Log.Debug(
            "code: " + CastUtil.ParseInt(JsonText.TextOf(reply["code"]), 0).ToString(CultureInfo.InvariantCulture)
        );
        var data = reply["data"] as JObject ?? throw new FieldFault("data", "is not an object");
        // The uid decides whose record this is: one that is not a whole positive number fails the reply rather
        // than read as 0, which would name another account.
        Uid = (uint)JsonField.Integer(JsonField.Required(data, "uid"), "uid", 1, uint.MaxValue);
        // A reply without CharLevel means that the account has no record yet.
        IsEmpty = data["CharLevel"] == null;
        if (IsEmpty)
            return;
        SimpleData = PlayerSimpleData.FromJObject(data);
        // Keys are case-sensitive: "uid" comes from the login and "Uid" from the stored record,
        // and they must name the same account.
        if (data["Uid"] != null && SimpleData.Uid != Uid)
            throw new FieldFault("Uid", "names another account than the login");
        ClientDataManager.Instance.InitDefaultFields(data, SimpleData);
        var ok = data["isDataOk"];
        // Only the text "false" gives NotOK; an absent field or a JSON boolean leaves OK.
        if (ok is { Type: JTokenType.String } && (string)ok! == "false")
            ServerCmd = ServerCmd.NotOK;
    }

    public JudegResult Judge()
    {
        Log.Debug("[ServerData] Judge()");
        var clients = ClientDataManager.Instance;
        var local = clients.SimpleData!;
        // A record made in standalone play takes over the account's uid.
        if (local.Uid == AppConst.StandaloneUid)
            local.Uid = Uid;
        if (IsEmpty)
        {
            Log.Debug("Judge: server empty.");
            Copy();
            IsEmpty = false;
            return JudegResult.ServerCreate;
        }
        Log.Debug("Judge: merge.");
        // Equal levels also keep the local record: local 10 against server 10 merges, while 9
        // against 10 does not.
        if (local.CharLevel >= SimpleData.CharLevel)
        {
            Merge();
            return JudegResult.ServerUpdate;
        }
        if (GameDB.Exists && GameDB.Instance.IsInitComplete)
        {
            IsHigherThanClient = true;
            return JudegResult.None;
        }
        clients.KeepCopyBeforeReplacing(ServerDB.ReplacedByServer);
        clients.SimpleData = SimpleData;
        return JudegResult.ServerUpdate;
    }

    public bool Merge()
    {
        var local = ClientDataManager.Instance.SimpleData!;
        local.Serialize();
        Log.Debug("[ServerData] Merge()");
        // After Copy or a swap both names refer to one object, so there is nothing to merge.
        if (!ReferenceEquals(local, SimpleData))
            SimpleData.MergeNewData(local);
        return true;
    }

    public void Copy()
    {
        Log.Debug("[ServerData] Copy()");
        SimpleData = ClientDataManager.Instance.SimpleData!;
    }

    public JObject ToJsonData() => SimpleData.ToJsonData();
}
