using Cinderwake.Content.Tables;
using Cinderwake.Engine.Resources;
using Cinderwake.Sdk;

namespace Cinderwake.Content.Screens.Sdk;

/// <summary>The bundled user agreement and privacy policy, read by the in-game page viewer.</summary>
public static class CompliancePages
{
    public const string AgreementZh =
        "《余烬突击》用户协议\n\n"
        + "1. 本游戏为单机游戏，游戏内容在您的设备上运行，无需账号。\n"
        + "2. 游戏进度保存在本机的数据文件夹中；删除该文件夹将清除进度。\n"
        + "3. 游戏中的广告为本地占位画面，观看后发放的奖励仅存在于游戏内，没有现实价值。\n"
        + "4. 请勿修改存档或游戏文件；被修改的存档可能无法读取。\n"
        + "5. 请合理安排游戏时间，注意休息。";

    public const string AgreementEn =
        "Cinderwake terms of use\n\n"
        + "1. This is a single-player game. It runs on your device and needs no account.\n"
        + "2. Your progress is saved in the data folder on this machine; deleting that folder deletes your progress.\n"
        + "3. Video ads are local placeholder screens. Their rewards exist only in the game and have no real-world value.\n"
        + "4. Do not edit the save files or game files; an edited save may no longer load.\n"
        + "5. Take breaks and keep your playing time sensible.";

    public const string PrivacyZh =
        "《余烬突击》隐私保护条款\n\n"
        + "1. 游戏首次启动时生成一个随机设备编号，保存在本机数据文件夹中，不包含任何个人信息。\n"
        + "2. 游戏统计事件只写入本机日志，不会发送到任何服务器。\n"
        + "3. 实名认证表单只在本机检查格式，姓名和身份证号码不会被保存、记录或上传；游戏只保存“已认证”的标记。\n"
        + "4. 游戏不读取通讯录、位置或其他设备数据。\n"
        + "5. 删除数据文件夹即可清除上述全部信息。";

    public const string PrivacyEn =
        "Cinderwake privacy policy\n\n"
        + "1. On first start the game makes a random device id and keeps it in the data folder. It holds no personal data.\n"
        + "2. Analytics events are written to the local log only and are never sent anywhere.\n"
        + "3. The identity form checks the format on this machine only. Name and ID number are neither stored, logged nor sent; the game keeps only a 'checked' mark.\n"
        + "4. The game reads no contacts, location or other device data.\n"
        + "5. Deleting the data folder removes all of the above.";

    /// <summary>Each page in the saved language, from the text rows that carry both.</summary>
    public static void Register()
    {
        Assets.Register(
            PrivacyDetailDialog.PagePrefix + PrivacyDialog.UserAgreementUrl,
            () => SdkTexts.Get("Sdk_AgreementPage")
        );
        Assets.Register(
            PrivacyDetailDialog.PagePrefix + PrivacyDialog.PrivacyPolicyUrl,
            () => SdkTexts.Get("Sdk_PrivacyPage")
        );
    }
}
