/*
 * Reports a gift offer being shown, clicked and rewarded; GiftFields gives all three events the
 * same two fields, so they can be matched by chapter and gift.
 */
using System.Globalization;

namespace Cinderwake.Sdk;

public static partial class TDStatistics
{
    public static void TriggerGiftButtonShow(int chapterId, int giftId) =>
        Trigger("gift_button_show", GiftFields(chapterId, giftId));

    public static void TriggerGiftButtonClick(int chapterId, int giftId) =>
        Trigger("gift_button_click", GiftFields(chapterId, giftId));

    public static void TriggerGiftReward(int chapterId, int giftId) =>
        Trigger("gift_reward", GiftFields(chapterId, giftId));

    private static EventParam GiftFields(int chapterId, int giftId)
    {
        var param = new EventParam();
        // Ids are put as invariant text, so chapter 3 becomes the string "3".
        param.Put("dungeon_id", chapterId.ToString(CultureInfo.InvariantCulture));
        param.Put("gift_Id", giftId.ToString(CultureInfo.InvariantCulture));
        return param;
    }
}
