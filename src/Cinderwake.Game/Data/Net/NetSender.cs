/*
 * Carries requests from the rest of the game to the server and hands back the reply or a result
 * code. SendToServer adds the common fields to the caller's data, and LowSendToServer gates, signs
 * and posts the envelope through HttpViaWebRequest. A reply ends in OnReply and a transport error
 * in OnError. The gate reads LoginState, which ServerDB sets during its login, so a login must
 * succeed before the gated operations get through.
 */
using System.Globalization;
using System.Text;
using Cinderwake.Core;
using Cinderwake.Sdk;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Data;

/// <summary>
/// Builds the signed envelope of every server request, applies the login gate and turns transport failures into
/// result codes. Exactly one of the two callbacks runs.
/// </summary>
public static class NetSender
{
    public enum SenderLoginState
    {
        NotLogin = 0,
        LoginSuccess = 1,
        LoginFail = 2,
        ServerMaintain = 3,
    }

    public enum OpName
    {
        LOGIN = 0,
        CREATE = 1,
        UPLOAD = 2,
        GET_MAIL_DATA = 3,
        DEL_MAIL = 4,
        MAIL_STATUS = 5,
        GET_Announcement = 6,
        FEEDBACK = 7,
        RREAL_NAME_INFO = 8,
        RREAL_NAME_REGISTER = 9,
    }

    /// <summary>
    /// Compared as text with the reply's code; a match during a valid login starts a new one in
    /// OnReply.
    /// </summary>
    public const string ReloginCode = "205";

    private static readonly IReadOnlyDictionary<string, string> JsonHeaders = new Dictionary<string, string>
    {
        ["Content-Type"] = "application/json",
    };

    /// <summary>
    /// Shared by the whole process: ServerDB moves it through the login, Gate reads it before each
    /// gated request, and a game reset puts it back to NotLogin.
    /// </summary>
    public static SenderLoginState LoginState;

    static NetSender() => FreshGame.OnReset(() => LoginState = SenderLoginState.NotLogin);

    public static void SendToServer(
        OpName opName,
        JObject? data,
        Action<JObject>? onSuccess,
        Action<ServerCode>? onFail
    )
    {
        // The caller's object itself is extended, not a copy, so its own token, session or vpc
        // fields would be overwritten; null data starts an empty object.
        var payload = data ?? [];
        payload["token"] = NativeUtil.GetDeviceId();
        payload["session"] = ClientDataManager.Instance.token;
        payload["vpc"] = VersionPlatformChannel();
        var envelope = new JObject { ["op"] = opName.ToString(), ["data"] = payload };
        LowSendToServer(envelope, onSuccess, onFail);
    }

    public static JObject VersionPlatformChannel() =>
        new()
        {
            ["v"] = NativeUtil.GetVersion(),
            ["p"] = PlatformDef.GetPlatformName(),
            ["c"] = ((int)ClientConfig.Channel).ToString(CultureInfo.InvariantCulture),
        };

    public static void LowSendToServer(JObject data, Action<JObject>? onSuccess, Action<ServerCode>? onFail)
    {
        var op = (string?)data["op"];
        // The login has to pass without the gate, because only its reply can bring LoginState to
        // LoginSuccess.
        if (!IsUngated(op) && Gate() is { } refused)
        {
            onFail?.Invoke(refused);
            return;
        }
        // The signature covers the compact text of op and data alone. Adding timestamp or
        // signature before this call would change the signed text.
        var sign = Encryption.CalcSign(JsonText.Compact(data));
        data["timestamp"] = sign[0];
        data["signature"] = sign[1];
        var body = Encoding.UTF8.GetBytes(JsonText.Compact(data));
        HttpViaWebRequest.Post(
            ServerDef.ServerURL,
            body,
            text => OnReply(text, onSuccess, onFail),
            error => OnError(error, onFail),
            JsonHeaders
        );
    }

    private static bool IsUngated(string? op) =>
        op == nameof(OpName.LOGIN) || op == nameof(OpName.RREAL_NAME_INFO) || op == nameof(OpName.RREAL_NAME_REGISTER);

    private static ServerCode? Gate()
    {
        if (LoginState != SenderLoginState.LoginSuccess)
            return ServerCode.LoginFail;
        // A missing server record does not block: the login has succeeded, but its record may not
        // be read yet.
        var server = ServerDB.Exists ? ServerDB.Instance.ServerData : null;
        if (server == null)
            return null;
        // NotOK refuses only while the server record was not there when the resources finished
        // loading; otherwise ServerDB.OnResourceLoaded has already acted on that verdict.
        if (server.ServerCmd == ServerCmd.NotOK && !ServerDB.Instance.IsSeverLoadedInResourceLoaded)
        {
            Log.Info(" ServerCmd is NotOk ");
            return ServerCode.DataNotOK;
        }
        if (server.IsHigherThanClient)
        {
            Log.Info("SeverData CharLevel is Higher");
            return ServerCode.ServerDataHigher;
        }
        return null;
    }

    private static void OnReply(string text, Action<JObject>? onSuccess, Action<ServerCode>? onFail)
    {
        JObject reply;
        try
        {
            reply = JsonText.ParseObject(text);
        }
        catch (Exception e)
        {
            Log.Error("server reply is not a JSON object: " + e.Message);
            onFail?.Invoke(ServerCode.HttpError);
            return;
        }
        // The login state is tested so that a relogin starts only from a valid login. The caller
        // still receives this reply through onSuccess and has to look at its code.
        if (JsonText.TextOf(reply["code"]) == ReloginCode && LoginState == SenderLoginState.LoginSuccess)
            ServerDB.Instance.LoadServerData(0, null);
        onSuccess?.Invoke(reply);
    }

    private static void OnError(string error, Action<ServerCode>? onFail)
    {
        Log.Error(error);
        onFail?.Invoke(ServerCode.HttpError);
    }
}
