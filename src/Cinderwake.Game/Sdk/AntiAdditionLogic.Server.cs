using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Sdk;

public static partial class AntiAdditionLogic
{
    /// <summary>
    /// Asks the server whether the player is registered; failures hold the player at a message whose closing asks
    /// again. Only the operation and the code are logged: never the name, the number or the birthday.
    /// </summary>
    public static void RequestRealNameInfo(Action<RealNameInfo> cb) =>
        SendToServer(
            NetSender.OpName.RREAL_NAME_INFO,
            null,
            reply =>
            {
                var code = ReplyCode(reply);
                LogReply(NetSender.OpName.RREAL_NAME_INFO, code);
                if (code != 200 || !TryRead(reply, InfoToRealNameInfo, out var info))
                {
                    Tell(ServerErrorText, () => RequestRealNameInfo(cb));
                    return;
                }
                cb(info);
            },
            failure =>
            {
                Log.Error("login error: " + (int)failure);
                Tell(NetErrorText, () => RequestRealNameInfo(cb));
            }
        );

    public static void RequestRegisterRealName(string name, string id, Action<RegisterResult, RealNameInfo?> cb)
    {
        if (!IsValidNameAndId(name, id))
        {
            cb((RegisterResult)4, null);
            return;
        }
        if (!IsPrivateTransport(ServerDef.ServerURL))
        {
            Log.Warning("the identity form is not sent: the server is reached over plain http on another computer");
            cb(RegisterResult.NetError, null);
            return;
        }
        SendToServer(
            NetSender.OpName.RREAL_NAME_REGISTER,
            new JObject { ["name"] = name, ["id"] = id },
            reply =>
            {
                var code = ReplyCode(reply);
                LogReply(NetSender.OpName.RREAL_NAME_REGISTER, code);
                if (code != 200 || !TryRead(reply, RegisterToRealNameInfo, out var read))
                {
                    cb(RegisterResult.ServerError, null);
                    return;
                }
                var (result, info) = read;
                if (result == 0 && info is not null)
                    cb(RegisterResult.Success, info);
                else
                    cb((RegisterResult)(result + 3), null);
            },
            failure =>
            {
                Log.Error("login error: " + (int)failure);
                cb(RegisterResult.NetError, null);
            }
        );
    }

    /// <summary>A name and an ID number travel only encrypted, or over plain http to this computer itself.</summary>
    public static bool IsPrivateTransport(string serverUrl) =>
        Uri.TryCreate(serverUrl, UriKind.Absolute, out var server)
        && (server.Scheme == Uri.UriSchemeHttps || (server.Scheme == Uri.UriSchemeHttp && server.IsLoopback));

    /// <summary>The reply's code as a number; a code that is not one counts as 0, like the login's.</summary>
    private static int ReplyCode(JObject reply) => CastUtil.ParseInt(JsonText.TextOf(reply["code"]), 0);

    /// <summary>A reply whose fields have the wrong form is answered like a server error, never thrown.</summary>
    private static bool TryRead<T>(JObject reply, Func<JObject, T> read, out T value)
    {
        try
        {
            value = read(reply);
            return true;
        }
        catch (Exception e) when (JsonText.IsMalformed(e))
        {
            // The field and the fault only: the reader's message may quote a field such as the birthday.
            Log.Warning("a malformed real-name reply: " + Data.RecordFault.Reason(e));
            value = default!;
            return false;
        }
    }

    private static void LogReply(NetSender.OpName op, int code) =>
        Log.Debug(
            "real name info: " + op + " code " + code.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );

    public static void SendToServer(
        NetSender.OpName opName,
        JObject? data,
        Action<JObject> onSuccess,
        Action<ServerCode> onFail
    )
    {
        var payload = data ?? [];
        payload["token"] = NativeUtil.GetDeviceId();
        payload["session"] = "";
        payload["vpc"] = NetSender.VersionPlatformChannel();
        NetSender.LowSendToServer(new JObject { ["op"] = opName.ToString(), ["data"] = payload }, onSuccess, onFail);
    }
}
