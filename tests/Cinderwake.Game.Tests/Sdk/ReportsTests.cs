/*
 * Checks which reports reach the event, statistics and attribution services, and the exact text
 * they carry. Tests call the Trigger methods and read back through Sent what each service object
 * received. TDManager is initialised for every test, because Sent shows no events while the event
 * service is missing.
 */
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Sdk;

public sealed class ReportsTests : GameFixture
{
    public ReportsTests() => TDManager.Init();

    [Fact]
    public void GameEventsCarryTheirFieldsInOrder()
    {
        // Ids and steps go out as text, the won flag as a word, and the last flag stays a JSON
        // boolean.
        TDStatistics.TriggerEndBattle(1003, 2, true, false);
        TDStatistics.TriggerEnterBattle(1003, [3, 9]);
        TDStatistics.TriggerGoToButtonClick(2, 1);
        TDStatistics.TriggerOpenSuppleBox(TDStatistics.SuppleBoxType.SuppleBoxLegend);
        TDStatistics.TriggerGuide(1, 7, 2);
        Assert.Equal(
            """{"dungeon_id":"1003","step_id":"2","game_result":"成功","is_double":false}""",
            Sent.LastEvent("dungeon_completed")
        );
        Assert.Equal("""{"dungeon_id":"1003","item_list":["3","9"]}""", Sent.LastEvent("enter_dungeon"));
        Assert.Equal("""{"tab_num":"2","button_num":"1"}""", Sent.LastEvent("go_to_button_click"));
        // One click sends this second call besides the event, with both numbers joined into one
        // name: 2 and 1 give go_to_click_2_1.
        Assert.Equal(["go_to_click_2_1"], Sent.ToEvents("SetUserGoToClick").Single());
        Assert.Equal("""{"supply_box_type":"传奇补给箱"}""", Sent.LastEvent("open_supply_box"));
        Assert.Equal("""{"guide_type":"手雷指引","guide_sub_type":"7","guide_step":"2"}""", Sent.LastEvent("guide"));
    }

    [Fact]
    public void ChannelsDropReportsUntilTheirEditionCreatesThem()
    {
        // These come before the Init calls and are dropped, not queued: the final lists hold only
        // what was triggered afterwards.
        GDTStatistics.TriggerUpdateLevel(3);
        RALStatistics.TriggerLogin();
        Assert.Empty(Sent.Statistics);
        Assert.Empty(Sent.Attribution);
        Statistics.Instance(GDTStatistics.ChannelKey).Init();
        RALManager.Init();
        GDTStatistics.TriggerUpdateLevel(3);
        RALStatistics.TriggerCreateRole("20001");
        Assert.Equal(
            [
                ["LogEvent", "GDTACTION", "UPDATE_LEVEL", """{"level":3}"""],
            ],
            Sent.Statistics
        );
        Assert.Equal(["CreateRole()", "TestPay()"], Sent.Attribution);
    }
}
