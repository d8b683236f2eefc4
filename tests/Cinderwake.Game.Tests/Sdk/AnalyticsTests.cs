/*
 * Checks the exact JSON and the order of the events handed to the analytics service. EventParam
 * builds the fields; TDStatistics turns game events, once registered, or direct calls into named
 * events; and Sent collects what goes out. The placement of a video arrives with the button click
 * and is remembered for the later show and end events, so a test must trigger the click first.
 */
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
        // The output is grouped by kind and not by the order of Put: b went in first but follows
        // a, because texts come before numbers and numbers before booleans.
        Assert.Equal("""{"a":"x","b":2,"c":true}""", param.ToString());
        // The new value of a takes the old one's place. The double d lands after the integer b and
        // before the boolean c, although it was put last, and the text list closes the line.
        param.Put("a", "y");
        param.Put("l", new List<string> { "1", "2" });
        param.Put("d", 0.5);
        Assert.Equal("""{"a":"y","b":2,"d":0.5,"c":true,"l":["1","2"]}""", param.ToString());
        Assert.Equal("{}", new EventParam().ToString());
        // A list is sent as it was when put.
        var ids = new List<int> { 1 };
        param.Put("n", ids);
        ids.Add(2);
        Assert.EndsWith("""["1","2"],"n":[1]}""", param.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Ad_events_carry_the_requested_placement()
    {
        TDStatistics.RegisterEvent();
        // Only the click names the placement; the show and end events carry none, yet the end
        // event's JSON must contain it.
        EventManger.Instance.Trigger(EventName.EVENT_ON_AD_BUTTON_CLICK, EVideoType.Revive);
        EventManger.Instance.Trigger(EventName.EVENT_ON_AD_SHOW);
        EventManger.Instance.Trigger(EventName.EVENT_ON_AD_END, true);
        Assert.Equal(["gt_ad_button_click", "gt_ad_show", "gt_ad_show_end"], Sent.Events.Select(e => e.Name));
        Assert.Equal(
            """{"ad_type":"激励视频","ad_position_type":"游戏内复活","ad_position":"游戏内复活","result":"success"}""",
            Sent.Events[^1].Json
        );
        // The service's clock for the end event starts right after the show is sent.
        Assert.Equal(
            [
                "LogEvent gt_ad_button_click",
                "LogEvent gt_ad_show",
                "LogEventTime gt_ad_show_end",
                "LogEvent gt_ad_show_end",
            ],
            TDCaller.JavaObj!.Calls.Select(c => c.Method + " " + c.Args[0])
        );
        // After unregistering, a further show event must leave the count at the three already
        // sent.
        TDStatistics.UnregisterEvent();
        EventManger.Instance.Trigger(EventName.EVENT_ON_AD_SHOW);
        Assert.Equal(3, Sent.Events.Count);
    }

    [Fact]
    public void A_revive_video_names_the_battle_it_happens_in()
    {
        var play = Cinderwake.Battle.Game.Level.CreateActor<Cinderwake.Battle.GamePlay>()!;
        Cinderwake.Battle.Game.Level.GamePlay = play;
        // Chapter and step are numbers here but go out as the texts "1003" and "2", and only for
        // the revive placement.
        play.SceneGenerator.ChapterId = 1003;
        play.SceneGenerator.StepId = 2;
        TDStatistics.RegisterEvent();
        EventManger.Instance.Trigger(EventName.EVENT_ON_AD_BUTTON_CLICK, EVideoType.Revive);
        EventManger.Instance.Trigger(EventName.EVENT_ON_AD_END, true);
        Assert.Equal(
            """{"ad_type":"激励视频","ad_position_type":"游戏内复活","ad_position":"游戏内复活","result":"success","dungeon_id":"1003","step_id":"2"}""",
            Sent.Events[^1].Json
        );
        // Another placement in the same battle carries nothing of it.
        TDStatistics.TriggerAdButtonShow(EVideoType.SelectSkill);
        Assert.DoesNotContain("dungeon_id", Sent.Events[^1].Json, StringComparison.Ordinal);
        TDStatistics.UnregisterEvent();
    }

    [Fact]
    public void A_resource_change_sends_its_texts_then_its_counts_as_numbers()
    {
        // The id 1 is sent as text and the null detail as an empty string, while change, before
        // and after stay unquoted numbers: 800 - 500 = 300.
        TDStatistics.TriggerResourceChange(
            1,
            "金币",
            TDStatistics.ResouceChangeType.Cost,
            -500,
            800,
            300,
            TDStatistics.ResouceChangeReason.Strengthen,
            null
        );
        var (name, json) = Assert.Single(Sent.Events);
        Assert.Equal("resource_change", name);
        Assert.Equal(
            """{"resource_id":"1","resource_name":"金币","change_type":"消耗","change_reason":"装备强化","change_reason_detail":"","change_num":-500,"change_before":800,"change_after":300}""",
            json
        );
    }
}
