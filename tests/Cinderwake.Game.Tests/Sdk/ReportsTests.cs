using Cinderwake.Sdk;

namespace Cinderwake.Tests.Sdk;

public sealed class ReportsTests : GameFixture
{
    public ReportsTests() => TDManager.Init();

    private static string Last(string name) => TDStatistics.SentJson.FindLast(e => e.Name == name).Json;

    [Fact]
    public void GameEventsCarryTheirFieldsInOrder()
    {
        TDStatistics.TriggerEndBattle(1003, 2, true, false);
        TDStatistics.TriggerEnterBattle(1003, [3, 9]);
        TDStatistics.TriggerGoToButtonClick(2, 1);
        TDStatistics.TriggerOpenSuppleBox(TDStatistics.SuppleBoxType.SuppleBoxLegend);
        TDStatistics.TriggerGuide(1, 7, 2);
        Assert.Equal(
            """{"dungeon_id":"1003","step_id":"2","game_result":"成功","is_double":false}""",
            Last("dungeon_completed")
        );
        Assert.Equal("""{"dungeon_id":"1003","item_list":["3","9"]}""", Last("enter_dungeon"));
        Assert.Equal("""{"tab_num":"2","button_num":"1"}""", Last("go_to_button_click"));
        Assert.Equal("go_to_click_2_1", TDStatistics.UserProperties["go_to_click"]);
        Assert.Equal("""{"supply_box_type":"传奇补给箱"}""", Last("open_supply_box"));
        Assert.Equal("""{"guide_type":"手雷指引","guide_sub_type":"7","guide_step":"2"}""", Last("guide"));
    }

    [Fact]
    public void ChannelsDropReportsUntilTheirEditionCreatesThem()
    {
        GDTStatistics.TriggerUpdateLevel(3);
        RALStatistics.TriggerLogin();
        Assert.Empty(StatisticsCaller.Sent);
        Assert.Empty(RALStatistics.Sent);
        Statistics.Instance(GDTStatistics.ChannelKey).Init();
        RALStatistics.Init();
        GDTStatistics.TriggerUpdateLevel(3);
        RALStatistics.TriggerCreateRole("20001");
        Assert.Equal([("GDTACTION", Statistics.Kind.Log, "UPDATE_LEVEL", """{"level":3}""")], StatisticsCaller.Sent);
        Assert.Equal(["CreateRole", "TestPay"], RALStatistics.Sent);
    }
}
