namespace Cinderwake.Content.Tables;

/// <summary>The language rows of the daily windows: key, Chinese, English.</summary>
public static class LiveOpsTexts
{
    public static readonly (string Key, string Chinese, string English)[] Rows =
    [
        ("Sign_Title", "七日签到", "7-Day Sign-in"),
        ("SignTitle_01", "已累计签到{0}天", "Signed in on {0} days in total"),
        ("SignTitle_02", "今日已领取，明天再来吧", "Already claimed today. Come back tomorrow"),
        ("SignDate_01", "第{0}天", "Day {0}"),
        ("Sign_Single", "签到", "Sign in"),
        ("Sign_Double", "双倍领取", "Double it"),
        ("Sign_Extra", "再领一次", "Claim again"),
        ("Sign_Signed", "已签到", "Signed"),
        ("Sign_Doubled", "已双倍领取", "Doubled"),
        ("Sign_Extraed", "已再领", "Claimed again"),
    ];
}
