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
                var code = reply.Value<int?>("code") ?? 0;
                LogReply(NetSender.OpName.RREAL_NAME_INFO, code);
                if (code != 200)
                {
                    MessageDialog.Show(ServerErrorText, () => RequestRealNameInfo(cb));
                    return;
                }
                cb(InfoToRealNameInfo(reply));
            },
            failure =>
            {
                Log.Error("login error: " + (int)failure);
                MessageDialog.Show(NetErrorText, () => RequestRealNameInfo(cb));
            }
        );

    public static void RequestRegisterRealName(string name, string id, Action<RegisterResult, RealNameInfo?> cb)
    {
        if (!IsValidNameAndId(name, id))
        {
            cb((RegisterResult)4, null);
            return;
        }
        SendToServer(
            NetSender.OpName.RREAL_NAME_REGISTER,
            new JObject { ["name"] = name, ["id"] = id },
            reply =>
            {
                var code = reply.Value<int?>("code") ?? 0;
                LogReply(NetSender.OpName.RREAL_NAME_REGISTER, code);
                if (code != 200)
                {
                    cb(RegisterResult.ServerError, null);
                    return;
                }
                var (result, info) = RegisterToRealNameInfo(reply);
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
