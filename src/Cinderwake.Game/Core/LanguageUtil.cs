using Cinderwake.Data;

namespace Cinderwake.Core;

/// <summary>
/// Text keys to the player's language through the language table (Chinese by default, English 2); the key itself
/// when the table lacks it. The start screen uses built-in texts "key|Chinese|English".
/// </summary>
public static class LanguageUtil
{
    public enum LanguageType
    {
        None = 0,
        Chinese = 1,
        English = 2,
    }

    public const string InitManager = "InitManager|InitManager|InitManager";
    public const string InitConfig = "InitConfig|InitConfig|InitConfig";
    public const string LoadHall = "LoadHall|LoadHall|LoadHall";
    public const string InitFailed = "InitFailed|InitFailed|InitFailed";
    public const string ConnectFailed = "ConnectFailed|网络错误，请稍后再试|Network error, please try again later";
    public const string Confirm = "Confirm|确认|Confirm";
    public const string Retry = "Retry|重试|Retry";
    public const string Relogin = "Relogin|返回登录|ReLogin";

    /// <summary>
    /// The language of the device the game runs on, set by the host before the start screen is built: it speaks
    /// until the player's record holds a choice, so a first start already reads in it.
    /// </summary>
    public static LanguageType HostLanguage { get; set; } = LanguageType.Chinese;

    public static LanguageType CurSystemLanguageType
    {
        get
        {
            var record = ClientDataManager.Exists ? ClientDataManager.Instance.SimpleData : null;
            return record is { Language: > 0 } ? (LanguageType)record.Language : HostLanguage;
        }
    }

    public static string GetLanguage(string key)
    {
        if (!GameConfigManager.Exists)
            return key;
        var row = GameConfigManager.Instance.CfgLanguage[key];
        if (row == null)
            return key;
        return CurSystemLanguageType switch
        {
            LanguageType.Chinese => row.Chinese,
            LanguageType.English => row.English,
            _ => key,
        };
    }

    /// <summary>The current language's piece of a built-in text; Chinese for a language without a piece.</summary>
    public static string GetStartWinLanguage(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return "";
        var pieces = LogicUtil.StringToList(value, piece => piece);
        var index = (int)CurSystemLanguageType;
        if (index >= pieces.Count)
            index = (int)LanguageType.Chinese;
        return index < pieces.Count ? pieces[index] : "";
    }

    public static void ChangeLanuage(LanguageType type)
    {
        var record = ClientDataManager.Exists ? ClientDataManager.Instance.SimpleData : null;
        if (record != null)
            record.Language = (int)type;
    }
}
