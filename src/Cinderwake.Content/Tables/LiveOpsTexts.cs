/*
 * Holds the texts of the seven-day sign-in and of the daily, weekly and monthly tasks as one fixed
 * array of key, Chinese and English. The rows are plain data; the task descriptions are patterns
 * with a single slot for the amount.
 */
namespace Cinderwake.Content.Tables;

/// <summary>The language rows of the daily windows: key, Chinese, English.</summary>
public static class LiveOpsTexts
{
    /// <summary>
    /// Both languages of a row must keep the same slots, or the number vanishes in one of them:
    /// Task_Kill with 50 reads "Defeat 50 enemies". Sign_Single, Sign_Double and Sign_Extra name
    /// the actions, and Sign_Signed, Sign_Doubled and Sign_Extraed name the matching finished
    /// states in the same order, so reword them in pairs. The slot of TaskRefreshTime stands inside
    /// a sentence about time, so it takes a span such as "3h" and not a bare count.
    /// </summary>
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
        ("Task_Title", "任务", "Tasks"),
        ("Task_Daily", "每日", "Daily"),
        ("Task_Week", "每周", "Weekly"),
        ("Task_Month", "每月", "Monthly"),
        ("TaskRefreshTime", "{0}后刷新", "New tasks in {0}"),
        ("Task_SupplyBox", "每日补给箱", "Daily supply box"),
        ("Task_BoxDoing", "完成全部每日任务", "Finish every daily task"),
        ("Task_BoxDone", "已领取", "Claimed"),
        ("Task_Go", "前往", "Go"),
        ("Task_Get", "领取", "Claim"),
        ("Task_Done", "已完成", "Done"),
        ("Task_Swap", "换一个", "Swap"),
        ("Task_Kill", "击杀{0}个敌人", "Defeat {0} enemies"),
        ("Task_KillBoss", "击败{0}个首领", "Defeat {0} bosses"),
        ("Task_DestroyCar", "摧毁{0}辆载具", "Destroy {0} vehicles"),
        ("Task_Hurt", "累计造成{0}点伤害", "Deal {0} damage"),
        ("Task_HitHead", "爆头{0}次", "Land {0} headshots"),
        ("Task_Grenades", "引爆{0}枚敌方炸弹", "Blow up {0} enemy explosives"),
        ("Task_ThrowBack", "扔回{0}枚手雷", "Throw back {0} grenades"),
        ("Task_Stage", "通过{0}个关卡", "Clear {0} stages"),
        ("Task_Chapter", "通关{0}个章节", "Finish {0} chapters"),
        ("Task_Gold", "获得{0}金币", "Earn {0} gold"),
        ("Task_Diamond", "获得{0}钻石", "Earn {0} diamonds"),
        ("Task_Video", "观看{0}次视频", "Watch {0} videos"),
        ("Task_SupplyOpen", "打开{0}个补给箱", "Open {0} supply boxes"),
        ("Task_Strengthen", "强化装备{0}次", "Upgrade gear {0} times"),
        ("Task_Decompose", "分解{0}件装备", "Salvage {0} pieces of gear"),
        ("Task_Collect", "获得{0}件新装备", "Collect {0} new pieces of gear"),
        ("Task_Level", "提升{0}级", "Gain {0} levels"),
    ];
}
