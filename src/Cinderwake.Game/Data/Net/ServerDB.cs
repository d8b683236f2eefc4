/*
 * Logs in, decides which player record counts and sends the later changes to the server. Load
 * sends the login, OnLoginReply checks the reply and stores it in OrignData, and TryReadRecord
 * turns it into ServerData before the server event is triggered. The resource event arrives
 * independently, in either order; whichever handler finds both flags set runs JudgeServerData,
 * once per login. Judging may merge or swap records and then uploads the result. The Send methods
 * build small partial records on CreateBaseSendData and go through NetSender.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Sdk;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Data;

/// <summary>
/// The server sync: the login with the device id, the choice between the local and the server record, and the
/// uploads at every save point. A standalone build sends nothing.
/// </summary>
public sealed class ServerDB : SingleManger<ServerDB>
{
    /// <summary>
    /// The limit given to JsonField.Text for both the session token and the creation time.
    /// </summary>
    private const int SessionBound = 1024;

    /// <summary>The names under which a record that a login replaced is kept beside the new one.</summary>
    public const string ReplacedByAccount = "other-account";

    /// <summary>
    /// Marks the copy kept when the same account's local record gives way to the server's, here and
    /// in ServerData.Judge.
    /// </summary>
    public const string ReplacedByServer = "replaced";

    public bool IsServerLoaded;
    public bool IsResourceLoaded;
    /// <summary>
    /// Set just before judging and cleared by each new login, so the two event handlers cannot both
    /// judge the same login.
    /// </summary>
    public bool IsDataJudged;
    /// <summary>
    /// Remembers whether the server record had arrived when the resources finished. A later arrival
    /// does not change it, and NetSender's gate depends on that difference.
    /// </summary>
    private bool mIsSeverLoadedInResourceLoaded;
    /// <summary>
    /// The whole login reply, code included, because ClientDataManager.LoadFromServer is given the
    /// full reply when the server record replaces the local one.
    /// </summary>
    public JObject? OrignData;
    public ServerData? ServerData;
    /// <summary>
    /// Local device time in ticks when Load began; 0 means that no load has started.
    /// </summary>
    public long ServerBeginLoadTimestamp;

    public bool IsSeverLoadedInResourceLoaded => mIsSeverLoadedInResourceLoaded;

    public override void Init()
    {
        Clear();
        var bus = EventManger.Instance;
        // Unregistering first keeps a repeated Init from leaving each handler registered twice,
        // which would run it twice per event.
        bus.Unregister(EventName.EVENT_LOAD_SERVER_DATA_FINISHED, OnServerLoaded);
        bus.Unregister(EventName.EVENT_LOAD_RESOURCE_FINISHED, OnResourceLoaded);
        bus.Register(EventName.EVENT_LOAD_SERVER_DATA_FINISHED, OnServerLoaded);
        bus.Register(EventName.EVENT_LOAD_RESOURCE_FINISHED, OnResourceLoaded);
        TDStatistics.RegisterEvent();
    }

    public override void Uninit()
    {
        Clear();
        EventManger.Instance.Unregister(EventName.EVENT_LOAD_SERVER_DATA_FINISHED, OnServerLoaded);
        EventManger.Instance.Unregister(EventName.EVENT_LOAD_RESOURCE_FINISHED, OnResourceLoaded);
        TDStatistics.UnregisterEvent();
    }

    private void Clear()
    {
        ServerData = null;
        ServerBeginLoadTimestamp = 0;
        IsServerLoaded = false;
        IsResourceLoaded = false;
        IsDataJudged = false;
        mIsSeverLoadedInResourceLoaded = false;
    }

    public void Load(Action<ServerCode>? callback)
    {
        // The start time is taken before the login is sent, so GetSecondsSiceLoadServerBegin
        // includes the wait for the network.
        ServerBeginLoadTimestamp = DeviceClock.LocalNow.Ticks;
        NetSender.LoginState = NetSender.SenderLoginState.NotLogin;
        DelayLoadServerData(
            0,
            code =>
            {
                // The login handlers have already set LoginState for this failure, so only the
                // caller needs to be told.
                if (code != ServerCode.OK)
                {
                    callback?.Invoke(code);
                    return;
                }
                // OrignData is not null here: OnLoginReply assigns it before it calls back with
                // OK.
                if (!TryReadRecord(OrignData!))
                {
                    // OnLoginReply had already set LoginSuccess. Taking it back makes NetSender's
                    // gate refuse gated requests while the record is unread.
                    NetSender.LoginState = NetSender.SenderLoginState.LoginFail;
                    callback?.Invoke(ServerCode.DataNotOK);
                    return;
                }
                // Triggered only after ServerData is assigned, because the handlers may judge it
                // straight away.
                EventManger.Instance.Trigger(EventName.EVENT_LOAD_SERVER_DATA_FINISHED);
                callback?.Invoke(ServerCode.OK);
            }
        );
    }

    /// <summary>
    /// A server record with a field of the wrong form is not taken: the login counts as failed, so the player is
    /// offered the retry and neither record is overwritten. Only the field and its fault are logged, never the record.
    /// </summary>
    private bool TryReadRecord(JObject reply)
    {
        // The reply fills a separate object that is published only when complete, so a fault
        // halfway leaves the previous ServerData in place.
        var server = new ServerData();
        try
        {
            server.LoadFromServer(reply);
        }
        catch (Exception e) when (JsonText.IsMalformed(e))
        {
            Log.Warning("the server's player record is unreadable: " + RecordFault.Reason(e));
            return false;
        }
        ServerData = server;
        return true;
    }

    /// <summary>
    /// Logs in again without reading the record or triggering the loaded event, so it renews the
    /// session but does not replace ServerData. NetSender uses it when the server asks for a
    /// relogin.
    /// </summary>
    public void LoadServerData(float delayTime, Action<ServerCode>? callback) =>
        DelayLoadServerData(delayTime, callback);

    private void DelayLoadServerData(float delay, Action<ServerCode>? callback)
    {
        // A delay of zero or less sends within this call, without a coroutine.
        if (delay > 0)
        {
            CoroutineUtil.StartDelayExec(delay, () => SendLogin(callback));
            return;
        }
        SendLogin(callback);
    }

    private void SendLogin(Action<ServerCode>? callback)
    {
        Log.Debug("login start");
        // Both flags drop together, so the record of this login can be judged once its loaded
        // event comes, even if an earlier one was judged before.
        IsServerLoaded = false;
        IsDataJudged = false;
        NetSender.SendToServer(
            NetSender.OpName.LOGIN,
            null,
            reply => OnLoginReply(reply, callback),
            code => OnLoginFailed(code, callback)
        );
    }

    private void OnLoginReply(JObject reply, Action<ServerCode>? callback)
    {
        // A reply that arrived over HTTP can still be a refusal: 200 continues, 206 means
        // maintenance, and any other code ends as LoginFail.
        var code = (ServerCode)CastUtil.ParseInt(JsonText.TextOf(reply["code"]), 0);
        Log.Debug("login success: " + Shape(reply, code));
        // An OK reply with unsound fields is turned into DataNotOK before anything is stored, so
        // the session, the clock and OrignData stay as they were.
        if (code == ServerCode.OK && !IsSoundLogin(reply["data"]))
            code = ServerCode.DataNotOK;
        if (code == ServerCode.OK)
        {
            NetSender.LoginState = NetSender.SenderLoginState.LoginSuccess;
            OrignData = reply;
            var data = reply["data"] as JObject ?? [];
            var clients = ClientDataManager.Instance;
            if (data["ctime"] != null)
                clients.ctime = JsonText.TextOf(data["ctime"]) ?? "";
            // This value goes out as "session" in later requests; the "token" field that NetSender
            // sends is the device id. When the reply has none, the earlier session stays.
            if (data["token"] != null)
                clients.token = JsonText.TextOf(data["token"]) ?? "";
            var serverTime = data["serverTime"];
            // Only a JSON number sets the game clock from the server. A missing or text value
            // falls back to the device's local time.
            if (serverTime is { Type: JTokenType.Integer or JTokenType.Float })
                DateTimeUtil.SetGameBeginRealTime((double)serverTime);
            else
                DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow));
            if (data["uid"] != null)
            {
                // Used for the log line only; ServerData.LoadFromServer reads the uid that decides
                // the account.
                var uid = CastUtil.ParseLong(JsonText.TextOf(data["uid"]), 0);
                Log.Debug(
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        "UID: {0} | {1}",
                        CastUtil.ConvertBase32Cid(uid),
                        uid
                    )
                );
            }
        }
        else if (code == ServerCode.Maintain)
            NetSender.LoginState = NetSender.SenderLoginState.ServerMaintain;
        else
            NetSender.LoginState = NetSender.SenderLoginState.LoginFail;
        callback?.Invoke(code);
    }

    /// <summary>
    /// The login's own fields, each of its type and bounds: the uid a whole positive number, the session and the
    /// creation time short texts, the server time Unix seconds up to the game clock's latest second (a text is
    /// read as absent). Only the field and the fault are logged.
    /// </summary>
    private static bool IsSoundLogin(JToken? data)
    {
        try
        {
            if (data is not JObject login)
                throw new FieldFault("data", "is not an object");
            // The upper bound matters because ServerData casts the uid to uint, where 4294967296
            // would wrap to 0.
            JsonField.Integer(JsonField.Required(login, "uid"), "uid", 1, uint.MaxValue);
            JsonField.Text(login["token"], "token", SessionBound);
            JsonField.Text(login["ctime"], "ctime", SessionBound);
            // A serverTime of another type skips the range check, since OnLoginReply then uses the
            // device clock.
            if (login["serverTime"] is { Type: JTokenType.Integer or JTokenType.Float } serverTime)
                JsonField.Number(serverTime, "serverTime", 0, DateTimeUtil.LatestTime);
            return true;
        }
        catch (FieldFault e)
        {
            Log.Warning("the login reply is refused: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// What the log keeps of a reply: its code and size, never a field's content, which holds the session token,
    /// the player's record and whatever else a server sends, of any length.
    /// </summary>
    private static string Shape(JObject reply, ServerCode code) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"code {(int)code}, {(reply["data"] as JObject)?.Count ?? 0} data fields"
        );

    /// <summary>
    /// Reached when no usable reply came, through a transport error or a text that is not a JSON
    /// object. The gate cannot cause it, because LOGIN is exempt.
    /// </summary>
    private static void OnLoginFailed(ServerCode code, Action<ServerCode>? callback)
    {
        Log.Error("login error: " + code);
        NetSender.LoginState = NetSender.SenderLoginState.LoginFail;
        callback?.Invoke(code);
    }

    public void OnServerLoaded(object[] args)
    {
        IsServerLoaded = true;
        // If the resources are still loading, nothing is judged yet: OnResourceLoaded must first
        // make sure that a local record exists.
        if (IsResourceLoaded && !IsDataJudged)
        {
            IsDataJudged = true;
            JudgeServerData();
        }
    }

    public void OnResourceLoaded(object[] args)
    {
        // Taken before anything else in this handler, as the lasting answer to whether the server
        // record came first.
        mIsSeverLoadedInResourceLoaded = IsServerLoaded;
        IsResourceLoaded = true;
        var clients = ClientDataManager.Instance;
        var server = ServerData;
        // With no local record, the server's is adopted if it holds one; a new record is created
        // when the server has none or has not answered.
        if (clients.SimpleData == null)
        {
            if (server == null || server.IsEmpty)
                clients.CreateClientData();
            else
                clients.LoadFromServer(OrignData!);
            // JudgeServerData reports a registration only when ServerData is set, so a standalone
            // build reports its new player here.
            if (ClientConfig.IsStandalone)
            {
                RALStatistics.TriggerRegister();
                GDTStatistics.TriggerRegister();
                TDStatistics.TriggerRegister();
                TDStatistics.TriggerSetUserRegisterTime();
            }
        }
        else if (server != null)
        {
            // A record of another uid, the standalone one included, gives way to the server's account; its file
            // is kept beside the new one.
            if (clients.SimpleData.Uid != server.Uid)
            {
                // The copy has to be made first, because the calls below replace the record it is
                // taken from.
                clients.KeepCopyBeforeReplacing(ReplacedByAccount);
                if (server.IsEmpty)
                    clients.CreateClientData();
                else
                    clients.LoadFromServer(OrignData!);
            }
            else if (!server.IsEmpty && server.ServerCmd == ServerCmd.NotOK)
            {
                // For the same account, a NotOK verdict makes the server's record win without
                // comparing levels, so a local level 12 gives way to a server level 10.
                clients.KeepCopyBeforeReplacing(ReplacedByServer);
                clients.LoadFromServer(OrignData!);
            }
        }
        // This comes after the replacements above, so Judge compares the record that the player
        // will actually use. It covers the case where the server answered first.
        if (IsServerLoaded && IsResourceLoaded && !IsDataJudged)
        {
            IsDataJudged = true;
            JudgeServerData();
        }
    }

    public void JudgeServerData()
    {
        if (ServerData == null)
            return;
        // Judge runs before the uploads below because it can change SimpleData, which ToJsonData
        // then sends.
        var result = ServerData.Judge();
        var uid = ServerData.Uid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        RALStatistics.TriggerSetUniqueId(uid);
        GDTStatistics.SetUserUniqueId(uid);
        AdManager.Instance("GDTAD").SetUserId(uid);
        switch (result)
        {
            // The server's level is higher while the game is already running, so nothing is
            // uploaded and only the login is reported.
            case ServerData.JudegResult.None:
                LoginEvents();
                break;
            case ServerData.JudegResult.ServerCreate:
                RALStatistics.TriggerRegister();
                RALStatistics.TriggerCreateRole(uid);
                RALStatistics.TriggerLogin();
                GDTStatistics.TriggerRegister();
                GDTStatistics.TriggerCreateRole(uid);
                GDTStatistics.TriggerLogin();
                TDStatistics.TriggerRegister();
                TDStatistics.TriggerSetUserRegisterTime();
                TDStatistics.TriggerLogin();
                TDStatistics.TriggerSetUserFirstLoginTime();
                // With null callbacks, a failed or refused upload is not reported back or repeated
                // here; the next save point sends the full record again.
                NetSender.SendToServer(NetSender.OpName.CREATE, ServerData.ToJsonData(), null, null);
                break;
            case ServerData.JudegResult.ServerUpdate:
                LoginEvents();
                NetSender.SendToServer(NetSender.OpName.UPLOAD, ServerData.ToJsonData(), null, null);
                break;
        }
    }

    private static void LoginEvents()
    {
        RALStatistics.TriggerLogin();
        GDTStatistics.TriggerLogin();
        TDStatistics.TriggerLogin();
    }

    public void SaveServerData()
    {
        // Without a server record there is nothing to merge into, so a save before the login's
        // record is read sends nothing.
        if (ServerData == null)
            return;
        // Merging first brings the local progress into the record that is uploaded; without it the
        // server would receive the values of the last merge.
        ServerData.Merge();
        NetSender.SendToServer(NetSender.OpName.UPLOAD, ServerData.ToJsonData(), null, null);
    }

    public float GetSecondsSiceLoadServerBegin() =>
        ServerBeginLoadTimestamp == 0
            ? 0f
            : (float)TimeSpan.FromTicks(DeviceClock.LocalNow.Ticks - ServerBeginLoadTimestamp).TotalSeconds;

    /// <summary>
    /// Returns a new object on each call, so callers and NetSender can add fields freely. Without a
    /// local record both values are 0.
    /// </summary>
    public static JObject CreateBaseSendData()
    {
        var record = ClientDataManager.Instance.SimpleData;
        return new JObject { ["Uid"] = record?.Uid ?? 0, ["CharLevel"] = record?.CharLevel ?? 0 };
    }

    public void SendCharName(string charName)
    {
        var data = CreateBaseSendData();
        data["CharName"] = charName;
        NetSender.SendToServer(NetSender.OpName.UPLOAD, data, null, null);
    }

    public void SendSetting()
    {
        var record = ClientDataManager.Instance.SimpleData;
        var data = CreateBaseSendData();
        // Without a local record the toggles are sent as true.
        data["SoundToggle"] = record?.SoundToggle ?? true;
        data["MusicToggle"] = record?.MusicToggle ?? true;
        data["ShakeToggle"] = record?.ShakeToggle ?? true;
        NetSender.SendToServer(NetSender.OpName.UPLOAD, data, null, null);
    }

    public void SendBaseInfo()
    {
        var record = ClientDataManager.Instance.SimpleData;
        var data = CreateBaseSendData();
        // A missing record gives JSON null for the two texts and 0 for the gems.
        data["CharExpStr"] = record?.CharExpStr;
        data["GoldStr"] = record?.GoldStr;
        data["Gem"] = record?.Gem ?? 0;
        NetSender.SendToServer(NetSender.OpName.UPLOAD, data, null, null);
    }

    public void SendGetMailData(Action<JObject>? cb, Action<ServerCode>? errorCb) =>
        NetSender.SendToServer(NetSender.OpName.GET_MAIL_DATA, CreateBaseSendData(), cb, errorCb);

    /// <summary>
    /// Names no mail: the request carries only the base fields. It blocks touches until the answer
    /// is in, unlike SendGetMailData.
    /// </summary>
    public void SendDeleteMail(Action<JObject>? cb, Action<ServerCode>? errorCb) =>
        SendWrapped(NetSender.OpName.DEL_MAIL, CreateBaseSendData(), cb, errorCb);

    public void SendReadSingleMail(int mailId, Action<JObject>? cb, Action<ServerCode>? errorCb)
    {
        var data = CreateBaseSendData();
        // One mail still goes as an array, the same form that SendMailStatus sends.
        data["mails"] = new JArray(new JObject { ["mailId"] = mailId, ["mailStatus"] = (int)MailStatus.Read });
        NetSender.SendToServer(NetSender.OpName.MAIL_STATUS, data, cb, errorCb);
    }

    public void SendMailStatus(
        IReadOnlyList<int> mailIds,
        IReadOnlyList<int> statuses,
        Action<JObject>? cb,
        Action<ServerCode>? errorCb
    )
    {
        var mails = new JArray();
        // The lists are paired by index: ids 7 and 9 with statuses 1 and 3 mark mail 7 as read and
        // mail 9 as deleted. A shorter status list throws before anything is sent; extra statuses
        // are ignored.
        for (var i = 0; i < mailIds.Count; i++)
            mails.Add(new JObject { ["mailId"] = mailIds[i], ["mailStatus"] = statuses[i] });
        var data = CreateBaseSendData();
        data["mails"] = mails;
        SendWrapped(NetSender.OpName.MAIL_STATUS, data, cb, errorCb);
    }

    public void SendGetNotices(Action<JObject>? cb, Action<ServerCode>? errorCb) =>
        NetSender.SendToServer(NetSender.OpName.GET_Announcement, CreateBaseSendData(), cb, errorCb);

    public void SendFeedback(string score, string content, Action<JObject>? cb, Action<ServerCode>? errorCb)
    {
        var data = CreateBaseSendData();
        data["score"] = score;
        data["content"] = content;
        NetSender.SendToServer(NetSender.OpName.FEEDBACK, data, cb, errorCb);
    }

    private static void SendWrapped(NetSender.OpName op, JObject data, Action<JObject>? cb, Action<ServerCode>? errorCb)
    {
        var bus = EventManger.Instance;
        // Shown before sending, because a refusal by the gate runs the failure callback within
        // SendToServer, and the hide event must not come before the show event.
        bus.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        NetSender.SendToServer(
            op,
            data,
            reply =>
            {
                // Hidden on both paths and before the caller's callback, so an exception thrown
                // there cannot leave touches blocked.
                bus.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
                cb?.Invoke(reply);
            },
            code =>
            {
                bus.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
                errorCb?.Invoke(code);
            }
        );
    }
}
