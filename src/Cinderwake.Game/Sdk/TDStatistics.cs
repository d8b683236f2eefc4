/*
 * Builds the events for resource changes, battle ends, advice clicks, the tutorial, mail and
 * sign-in. Each method fills a fresh EventParam and passes it to Trigger, which turns it into a
 * string and hands it to TDCaller, so nothing is sent while that service object is missing. Ids go
 * through Text and travel as strings, while amounts are put as integers. The nested constant
 * classes hold the reason texts that callers pass to TriggerResourceChange.
 */
namespace Cinderwake.Sdk;

/// <summary>
/// The game's own analytics catalogue, sent to the event service as one flat JSON object per event.
/// </summary>
public static partial class TDStatistics
{
    /// <summary>
    /// TriggerResourceChange tests only for Get, so any other value is reported as a cost.
    /// </summary>
    public enum ResouceChangeType
    {
        Get = 0,
        Cost = 1,
    }

    /// <summary>
    /// These texts go out unchanged as change_reason; editing one makes later events carry a
    /// different reason from those already sent.
    /// </summary>
    public static class ResouceChangeReason
    {
        public const string LevelUp = "升级";
        public const string Battle = "战斗";
        public const string Shop = "商店";
        public const string Sign = "签到";
        public const string FangZhi = "放置";
        public const string Decompose = "分解";
        public const string FreeDiamond = "免费钻石";
        public const string Task = "任务";
        public const string Perks = "天赋";
        public const string Strengthen = "装备强化";
        public const string Transform = "装备改造";
        public const string Supply = "神秘补给";
        public const string Lucky = "幸运转盘";
        public const string Boss = "BOSS掉落";
        public const string EndBoss = "关卡BOSS掉落";
        public const string Offline = "离线收益";
        public const string Legend = "传奇奖励";
        public const string Mail = "邮件";
        public const string EquipFragment = "装备碎片";
        public const string Activity = "活动";
        public const string Online = "在线奖励";
        public const string NewVersionCompensation = "新版本补偿";
        public const string Compose = "合成";
        public const string VideoShop = "视频商城";
        public const string ChapterPassReward = "闯关奖励";
    }

    /// <summary>
    /// Optional second level below the reason, sent as change_reason_detail.
    /// </summary>
    public static class ResouceChangeReasonDetail
    {
        public const string MaterialSupplyBox = "材料补给箱";
        public const string EquipSupplyBox = "传奇补给箱";
        public const string MaterialSupplyBoxAgain = "材料补给箱再来一次";
        public const string EquipSupplyBoxAgain = "传奇补给箱再来一次";
        public const string SmallEnergePack = "小型体力包";
        public const string BigEnergePack = "大型体力包";
        public const string FangzhiGold24 = "24小时放置收益";
        public const string FangzhiGold72 = "72小时放置收益";
        public const string GiftReward = "限时礼包";
    }

    /// <summary>A grant or cost of the ledger: the texts first, then the counts as integers.</summary>
    public static void TriggerResourceChange(
        int resourceId,
        string resourceName,
        ResouceChangeType changeType,
        int changeValue,
        int valueBefore,
        int valueAfter,
        string changeReson,
        string? reasonDetail
    )
    {
        var param = new EventParam();
        param.Put("resource_id", Text(resourceId));
        param.Put("resource_name", resourceName);
        param.Put("change_type", changeType == ResouceChangeType.Get ? "获取" : "消耗");
        param.Put("change_reason", changeReson);
        // A missing detail is sent as an empty string, so the field is present in every
        // resource_change event.
        param.Put("change_reason_detail", reasonDetail ?? "");
        // The amount is sent as given, without a sign or a check against the balances; the
        // direction is told by change_type. A cost of 30 from 100 would be passed as 30, 100 and
        // 70.
        param.Put("change_num", changeValue);
        param.Put("change_before", valueBefore);
        param.Put("change_after", valueAfter);
        Trigger("resource_change", param);
    }

    /// <summary>
    /// The invariant culture keeps the id's text the same whatever the device's language; the other
    /// parts of the class use this helper too.
    /// </summary>
    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The run's end; the run itself always reports is_double false.</summary>
    public static void TriggerEndBattle(int chapterId, int stepId, bool sucess, bool isDouble)
    {
        var param = new EventParam();
        param.Put("dungeon_id", Text(chapterId));
        param.Put("step_id", Text(stepId));
        param.Put("game_result", sucess ? "成功" : "失败");
        param.Put("is_double", isDouble);
        Trigger("dungeon_completed", param);
    }

    /// <summary>A button of the growing-stronger advice, 1-based; also kept as a user property.</summary>
    public static void TriggerGoToButtonClick(int tabNum, int btnNum)
    {
        var param = new EventParam();
        param.Put("tab_num", Text(tabNum));
        param.Put("button_num", Text(btnNum));
        Trigger("go_to_button_click", param);
        // The property joins both numbers into one value: tab 2, button 3 gives "go_to_click_2_3".
        TDCaller.SetUserGoToClick(
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "go_to_click_{0}_{1}", tabNum, btnNum)
        );
    }

    /// <summary>The tutorial overlay at a step: its analytics kind, the hall tutorial's number and the step.</summary>
    public static void TriggerGuide(int kind, int guideType, int step)
    {
        var param = new EventParam();
        // The kind is sent as a label from GuideTypeUtil, while the sub type and step stay numbers
        // in text form.
        param.Put("guide_type", GuideTypeUtil.ToDescription(kind));
        param.Put("guide_sub_type", Text(guideType));
        param.Put("guide_step", Text(step));
        Trigger("guide", param);
    }

    public static void TriggerGetMailAttachment() => Trigger("get_mail_attachment", new EventParam());

    public static void TriggerSign(string itemName, int count)
    {
        var param = new EventParam();
        param.Put("reward_name", itemName);
        // The count is put as an integer, unlike the ids elsewhere, which are text.
        param.Put("reward_num", count);
        Trigger("sign", param);
    }
}
