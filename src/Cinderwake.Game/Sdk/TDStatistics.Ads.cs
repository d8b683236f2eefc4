/*
 * Turns the ad events of the bus into analytics events. Once RegisterEvent has hooked the
 * handlers, a click stores its placement in CurVideoType, and the show and end handlers report
 * that stored placement because they read none from their arguments. AdFields builds the fields
 * for all of them, and Trigger hands the finished event to TDCaller. SetAdParam has to run before
 * the event whose extra field it supplies.
 */
using Cinderwake.Core;

namespace Cinderwake.Sdk;

public static partial class TDStatistics
{
    public static EVideoType CurVideoType;

    public static readonly Dictionary<EVideoType, object[]> AdParam = [];

    private static readonly EventManger.EventFunc OnAdButtonClick = args =>
    {
        // A click that carries no placement leaves CurVideoType alone, so the event reports the
        // previous one.
        if (args.Length > 0 && args[0] is EVideoType type)
            CurVideoType = type;
        Trigger("gt_ad_button_click", AdFields(CurVideoType));
    };

    private static readonly EventManger.EventFunc OnAdShow = _ =>
    {
        Trigger("gt_ad_show", AdFields(CurVideoType));
        // The clock is started under the name OnAdEnd sends, since sending that event is what
        // stops it.
        TriggerTime("gt_ad_show_end");
    };

    /// <summary>
    /// Only a first argument of true gives "success"; empty arguments or any other value give
    /// "fail".
    /// </summary>
    private static readonly EventManger.EventFunc OnAdEnd = args =>
        Trigger("gt_ad_show_end", AdFields(CurVideoType, args.Length > 0 && args[0] is true ? "success" : "fail"));

    public static void Trigger(string eventName, EventParam param) => TDCaller.LogEvent(eventName, param.ToString());

    public static void SetAdParam(EVideoType type, object[] args) => AdParam[type] = args;

    private static EventParam AdFields(EVideoType type, string? result = null)
    {
        var param = new EventParam();
        var name = EVideoTypeUtil.ToDescription(type);
        param.Put("ad_type", "激励视频");
        param.Put("ad_position_type", name);
        param.Put("ad_position", name);
        if (result is not null)
            param.Put("result", result);
        AppendAdEventParam(type, param);
        return param;
    }

    /// <summary>The festival video names its activity; a revive names the battle it happens in.</summary>
    private static void AppendAdEventParam(EVideoType type, EventParam param)
    {
        switch (type)
        {
            // The cast unboxes, so the first stored value has to be a boxed int.
            case EVideoType.SpringFestivalActive when AdParam.TryGetValue(type, out var extra) && extra.Length > 0:
                param.Put("activity_type", (int)extra[0]);
                break;
            // Without a scene generator, or with chapter 0, the revive goes out without battle
            // fields.
            case EVideoType.Revive when Battle.Game.Level.GamePlay?.SceneGenerator is { ChapterId: not 0 } battle:
                param.Put("dungeon_id", Text(battle.ChapterId));
                param.Put("step_id", Text(battle.StepId));
                break;
        }
    }

    /// <summary>Starts the service's clock for a timed event, stopped when that event is sent.</summary>
    public static void TriggerTime(string eventName) => TDCaller.LogEventTime(eventName);

    public static void TriggerAdButtonShow(EVideoType videoType) => Trigger("gt_ad_button_show", AdFields(videoType));
}
