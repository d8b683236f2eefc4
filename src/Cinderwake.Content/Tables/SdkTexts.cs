/*
 * Holds the texts of the ad card and the compliance dialogs and picks the language itself, without
 * the language table. Get finds a row by its key, while InLanguage finds it by its Chinese text,
 * for callers that hold only that text. Both walk the same array from the top, take the first
 * match and choose English only when the saved language is English; any other language gets
 * Chinese.
 */
using Cinderwake.Core;

namespace Cinderwake.Content.Tables;

/// <summary>
/// The language rows of the ad card and the start-up's compliance dialogs: key, Chinese, English. The dialogs open
/// before the language table is loaded, so <see cref="Get"/> reads these rows directly in the saved language.
/// </summary>
public static class SdkTexts
{
    /// <summary>
    /// Several Chinese texts are taken from the members of the dialog and identity-check classes
    /// and not typed again, so that InLanguage still finds the row by exact comparison when such a
    /// text is reworded there. The English beside it has to be brought in line by hand.
    /// </summary>
    public static readonly (string Key, string Chinese, string English)[] Rows =
    [
        ("KEY_TIPS_2", "当前设备不支持播放广告", "Videos are not supported on this device."),
        ("KEY_TIPS_3", "广告加载失败，请稍后再试", "The video could not be played. Please try again later."),
        ("KEY_TIPS_37", "广告还没准备好，请稍后再试", "The video is not ready yet. Please try again shortly."),
        ("Sdk_AdTitle", "广告时间", "Ad Break"),
        (
            "Sdk_AdBody",
            "本地广告占位画面，不会播放真实广告。",
            "A local stand-in for a video ad. No real ad plays here."
        ),
        ("Sdk_AdCountdown", "{0} 秒后可关闭", "Close in {0} s"),
        ("Sdk_AdClose", "关闭并领取", "Close and Collect"),
        ("Sdk_PrivacyTitle", "用户协议与隐私保护", "Terms and Privacy"),
        (
            "Sdk_PrivacyBody",
            Sdk.PrivacyDialog.BodyText,
            "Thank you for playing. We take your personal data and privacy seriously. Before you play, please read the full <a href={0}>[Terms of Use]</a> and <a href={1}>[Privacy Policy]</a>."
        ),
        ("Sdk_UserCaption", Sdk.PrivacyDialog.UserAgreementCaption, "Terms of Use"),
        ("Sdk_PrivacyCaption", Sdk.PrivacyDialog.PrivacyPolicyCaption, "Privacy Policy"),
        ("Sdk_AgreementPage", Screens.Sdk.CompliancePages.AgreementZh, Screens.Sdk.CompliancePages.AgreementEn),
        ("Sdk_PrivacyPage", Screens.Sdk.CompliancePages.PrivacyZh, Screens.Sdk.CompliancePages.PrivacyEn),
        ("Sdk_Agree", "同意", "Agree"),
        ("Sdk_Refuse", "不同意", "Refuse"),
        ("Sdk_RealNameTitle", "实名认证", "Identity Check"),
        (
            "Sdk_RealNameTip",
            "根据国家相关规定，游戏用户需要进行实名认证。请填写您的真实姓名和身份证号码，信息仅用于认证，不会被保存或上传。",
            "By law, players must verify their identity. Enter your legal name and 18-character ID number; they are used for the check only and are neither stored nor sent."
        ),
        ("Sdk_NameHint", "请输入真实姓名", "Legal name"),
        ("Sdk_IdHint", "请输入身份证号码", "ID number (18 characters)"),
        ("Sdk_Commit", "提交", "Submit"),
        (
            "Sdk_InvalidInfo",
            Sdk.AntiAdditionLogic.InvalidInfoText,
            "That name or ID number is not valid. Please check it."
        ),
        ("Sdk_ServerError", Sdk.AntiAdditionLogic.ServerErrorText, "Server error, please try again later"),
        ("Sdk_NetError", Sdk.AntiAdditionLogic.NetErrorText, "Network error, please try again later"),
        ("Sdk_VerifyFailed", Sdk.AntiAdditionLogic.VerifyFailedText, "The identity check failed (error {0})"),
        (
            "Sdk_RealNameCancelled",
            Sdk.AntiAdditionLogic.CancelledText,
            "Without the identity check the game cannot be played. It closes when you close this message."
        ),
        (
            "Sdk_PlayTimeRefused",
            Sdk.AntiAdditionLogic.RefusedText,
            "You have used up today's playing time. The game has saved your progress and gone back to the start screen; next time you carry on from there."
        ),
        (
            "Sdk_PlayTimeStopped",
            Sdk.AntiAdditionLogic.StoppedText,
            "You have used up today's playing time. The game has saved your progress; next time you carry on from there."
        ),
        ("Sdk_Next", "去认证", "Continue"),
        ("Sdk_AgeTitle", "适龄提示", "Age Rating"),
        (
            "Sdk_AgeBody",
            "本游戏适合12岁以上的玩家。游戏含有卡通风格的射击战斗，请合理安排游戏时间。",
            "This game suits players aged 12 and over. It has cartoon-style shooting; please keep your playing time sensible."
        ),
    ];

    /// <summary>A Chinese text of these rows in the saved language; any other text as it is.</summary>
    public static string InLanguage(string chinese)
    {
        // The text must be passed in before its slots are filled. "{0} 秒后可关闭" equals its row and
        // can become "Close in {0} s", but "5 秒后可关闭" equals no row and comes back in Chinese.
        foreach (var (_, zh, en) in Rows)
        {
            // The comparison is exact, so one changed space or punctuation mark is enough to miss
            // the row. If two rows shared a Chinese text, the upper one's English would be used.
            if (zh == chinese)
                return LanguageUtil.CurSystemLanguageType == LanguageUtil.LanguageType.English ? en : zh;
        }
        // No match is an ordinary outcome here and is not logged, unlike in Get.
        return chinese;
    }

    /// <summary>The row's text in the saved language, usable before the language table is loaded.</summary>
    public static string Get(string key)
    {
        foreach (var (k, zh, en) in Rows)
        {
            if (k == key)
                return LanguageUtil.CurSystemLanguageType == LanguageUtil.LanguageType.English ? en : zh;
        }
        // A missing key is logged and then returned as the text, so the caller always has
        // something to show and the gap is visible on the screen.
        Log.Error("SdkTexts: no text " + key);
        return key;
    }
}
