/*
 * Decides whether the player may go on into the game, and reports it through one of two callbacks,
 * onSuccess or onFailed. StartAntiAddition is the way in: with a server it asks for the player's
 * record, and JudgeAntiAddition weighs age, holiday and hour; a standalone build looks for a saved
 * note instead. An unregistered player gets a form that comes back with an error text until it is
 * accepted or closed. A minor who is let in is also put on a timer, which saves and quits when the
 * time is up.
 */
using Cinderwake.Core;
using Cinderwake.UI;

namespace Cinderwake.Sdk;

/// <summary>
/// The rules for online games before the start button: real-name registration and, with a server, the minors' hour.
/// A standalone build keeps only a local note that a valid name and number were entered; it stores neither.
/// </summary>
public static partial class AntiAdditionLogic
{
    public const string RealNameFile = "realname";
    public const string InvalidInfoText = "信息无效，请输入有效的身份信息";
    public const string ServerErrorText = "服务器错误，请稍后再试";
    public const string NetErrorText = "网络错误，请稍后再试";
    /// <summary>
    /// Holds a {0} slot, so it must be formatted with the error before it is shown.
    /// </summary>
    public const string VerifyFailedText = "信息验证失败，错误{0}";
    public const string CancelledText = "未完成实名认证，无法进入游戏。关闭后游戏将退出。";
    public const string RefusedText =
        "亲爱的玩家，根据国家相关法规规定，您已超过可游戏时间。游戏已返回登录界面并保存进度，下次游戏时将返回保存位置。";
    public const string StoppedText =
        "亲爱的玩家，根据国家相关法规规定，您已超过可游戏时间。游戏已保存进度，下次游戏时将返回保存位置。";

    /// <summary>Every message of the identity check and the play-time rules, in the player's language.</summary>
    private static void Tell(string text, Action then) => MessageDialog.Show(RealNameDialog.Wording(text), then);

    public sealed class RealNameInfo
    {
        public bool IsValid;
        public int Age;
        public bool IsHoliday;
        /// <summary>
        /// Passed to GetPlayTimeInfo as the present time, in place of this computer's clock.
        /// </summary>
        public DateTime ServerNow;
    }

    public enum RegisterResult
    {
        Success = 0,
        ServerError = 1,
        NetError = 2,
        /// <summary>
        /// Offset for the server's own result codes: RequestRegisterRealName adds 3 to them, so
        /// InvalidInfo (1) arrives as 4, a value with no name here. Details refused before sending
        /// give the same 4.
        /// </summary>
        LogicErrorBegin = 3,
    }

    public enum RegisterLogicResult
    {
        Success = 0,
        InvalidInfo = 1,
    }

    /// <summary>
    /// Stored text that is not a number counts as 0, which means not passed.
    /// </summary>
    public static bool IsLocalRealNamePass() => CastUtil.ParseInt(Data.StorageUtil.Load(RealNameFile), 0) != 0;

    public static void SaveLocalRealNamePass() => Data.StorageUtil.Save(RealNameFile, "1");

    public static void StartAntiAddition(Action onSuccess, Action onFailed)
    {
        if (!AppConst.EnableAntiAddiction)
        {
            onSuccess();
            return;
        }
        if (!ClientConfig.IsStandalone)
        {
            // The callback runs only for a reply that could be read. After a failure the request
            // is repeated once the player closes the message, and neither outcome is reported
            // meanwhile.
            RequestRealNameInfo(info =>
            {
                if (info.IsValid)
                    JudgeAntiAddition(info, onSuccess, onFailed);
                else
                    RealNameTipDialog.Show(() => AskServerRegistration("", onSuccess, onFailed));
            });
            return;
        }
        if (IsLocalRealNamePass())
        {
            onSuccess();
            return;
        }
        RealNameTipDialog.Show(() => AskLocalRegistration("", onSuccess, onFailed));
    }

    private static void AskLocalRegistration(string lastError, Action onSuccess, Action onFailed) =>
        RealNameDialog.Show(
            lastError,
            (name, id) =>
            {
                // The form closes before the check, because a refusal opens it again with the
                // error text.
                RealNameDialog.Close();
                if (!IsValidNameAndId(name, id))
                {
                    AskLocalRegistration(InvalidInfoText, onSuccess, onFailed);
                    return;
                }
                SaveLocalRealNamePass();
                onSuccess();
            },
            () => Cancel(onFailed)
        );

    private static void AskServerRegistration(string lastError, Action onSuccess, Action onFailed) =>
        RealNameDialog.Show(
            lastError,
            (name, id) =>
            {
                RealNameDialog.Close();
                RequestRegisterRealName(
                    name,
                    id,
                    (result, info) =>
                    {
                        // Network and server errors lead back to the form just as refused details
                        // do, so the player can retry or close it.
                        if (result != RegisterResult.Success || info is null)
                            AskServerRegistration(ErrorToString(result), onSuccess, onFailed);
                        else
                            JudgeAntiAddition(info, onSuccess, onFailed);
                    }
                );
            },
            () => Cancel(onFailed)
        );

    /// <summary>The form was closed unfilled: the player is told why the game cannot go on before it ends.</summary>
    private static void Cancel(Action onFailed)
    {
        RealNameDialog.Close();
        Tell(CancelledText, onFailed);
    }

    /// <summary>
    /// Age 18 and above passes with no limit; at 17 or below, both a holiday and the play window
    /// are required.
    /// </summary>
    public static void JudgeAntiAddition(RealNameInfo info, Action onSuccess, Action onFailed)
    {
        if (info.Age > 17)
        {
            onSuccess();
            return;
        }
        var (inside, seconds) = GetPlayTimeInfo(info.ServerNow);
        if (inside && info.IsHoliday)
        {
            // The timer is set before the game is entered, so a minor's session starts with its
            // end already arranged.
            StopAfterSeconds(seconds);
            onSuccess();
            return;
        }
        Tell(RefusedText, onFailed);
    }

    /// <summary>
    /// Saves and stops the game after the given seconds. They count real time, so pausing does not stretch the hour.
    /// </summary>
    public static void StopAfterSeconds(long sec)
    {
        void Stop()
        {
            // The time can run out before the game data is loaded; saving is then skipped, but the
            // message and the quit still follow.
            if (Data.GameDB.Exists && Data.GameDB.Instance.IsInitComplete)
            {
                Data.ServerDB.Instance.SaveServerData();
                Data.ClientDataManager.Instance.SaveClientData();
            }
            Tell(StoppedText, Main.RequestQuit);
        }
        // Zero or less gets no timer: the save and the message happen at once, inside this call.
        if (sec <= 0)
        {
            Stop();
            return;
        }
        TimerManager.Live.Register(sec, Stop, useRealTime: true);
    }
}
