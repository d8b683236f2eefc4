using Cinderwake.Core;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Sdk;

public sealed class AnalyticsTests : GameFixture
{
    public AnalyticsTests() => TDManager.Init();

    [Fact]
    public void Fields_come_kind_by_kind_and_a_repeated_key_keeps_its_place()
    {
        var param = new EventParam();
        param.Put("b", 2);
        param.Put("a", "x");
        param.Put("c", true);
        Assert.Equal("""{"a":"x","b":2,"c":true}""", param.ToString());
        param.Put("a", "y");
        param.Put("l", new List<string> { "1", "2" });
        param.Put("d", 0.5);
        Assert.Equal("""{"a":"y","b":2,"d":0.5,"c":true,"l":["1","2"]}""", param.ToString());
        Assert.Equal("{}", new EventParam().ToString());
    }

    [Fact]
    public void Ad_events_carry_the_requested_placement()
    {
        TDStatistics.RegisterEvent();
        EventManger.Instance.Trigger(EventName.EVENT_ON_AD_BUTTON_CLICK, EVideoType.Revive);
        EventManger.Instance.Trigger(EventName.EVENT_ON_AD_SHOW);
        EventManger.Instance.Trigger(EventName.EVENT_ON_AD_END, true);
        Assert.Equal(["gt_ad_button_click", "gt_ad_show", "gt_ad_show_end"], TDStatistics.SentJson.Select(e => e.Name));
        Assert.Equal(
            """{"ad_type":"激励视频","ad_position_type":"游戏内复活","ad_position":"游戏内复活","result":"success"}""",
            TDStatistics.SentJson[^1].Json
        );
        TDStatistics.UnregisterEvent();
        EventManger.Instance.Trigger(EventName.EVENT_ON_AD_SHOW);
        Assert.Equal(3, TDStatistics.SentJson.Count);
    }
}
