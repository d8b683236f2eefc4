/*
 * Runs ad requests for one key, from the game to the service and back. Instance gives the manager
 * of a key, and Init builds its caller, its listener object and one AdItem per slot; until then
 * requests are answered with Error. PlayVideo picks the slot and calls Play, which plays a loaded
 * ad at once or goes through Load first. The service answers through AdListener into the On
 * methods, which take the callback stored in the AdItem, clear it and only then call it, so a
 * repeated message finds nobody waiting.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Sdk;

/// <summary>
/// The game's side of the ad service under one key: the slots of the edition, loading ahead, playing the slot a
/// placement needs and turning the service's messages into one answer per request, each wait guarded by a time-out.
/// </summary>
public sealed class AdManager
{
    private static readonly Dictionary<string, AdManager> mInstance = new(StringComparer.Ordinal);

    static AdManager() => FreshGame.OnReset(mInstance.Clear);

    public const string GdtKey = "GDTAD";

    /// <summary>The two placements of the ad network; their ids are configuration values.</summary>
    public const string RewardVideoSlot = "0000000000000001";
    public const string InterstitialSlot = "0000000000000002";

    public const string Success = "success";
    public const string Error = "error";
    public const string WaitTimeOut = "wait_time_out";
    public const string SdkNotInit = "sdk_not_init_success";
    public const string MediaNotSupport = "media type not support.";

    /// <summary>A load older than this many 100 ns ticks is broken off and issued again.</summary>
    public const long LoadRestartTicks = 100000001;

    public static readonly AdSlotId[] DefaultSlots =
    [
        new(RewardVideoSlot, AdMediaType.RewardVideo),
        new(InterstitialSlot, AdMediaType.Interstitial),
    ];

    public string Key { get; private set; } = "";

    public Dictionary<string, AdItem> ItemDic { get; } = new(StringComparer.Ordinal);

    public AdCaller? Caller { get; private set; }

    /// <summary>
    /// Holds one slot per kind of ad; when a list names a kind twice, the later slot is the one
    /// PlayVideo finds.
    /// </summary>
    public Dictionary<AdMediaType, AdSlotId> SlotIdDic { get; } = [];

    public string UserId => Caller?.UserId ?? "";

    public bool IsEnable => Caller is not null;

    /// <summary>
    /// Creates the manager on the first request for its key, without a caller, so IsEnable stays
    /// false until Init.
    /// </summary>
    public static AdManager Instance(string key)
    {
        if (!mInstance.TryGetValue(key, out var manager))
            mInstance[key] = manager = new AdManager { Key = key };
        return manager;
    }

    public void Init(AdSlotId[] idList)
    {
        foreach (var slot in idList)
            SlotIdDic[slot.MediaType] = slot;
        Caller = new AdCaller(Key);
        // AdListener.Send looks the object up by this name, for example GDTADListener, so the
        // service has to address its messages to it.
        var listenerObject = new GameObject(Key + "Listener");
        EngineObject.DontDestroyOnLoad(listenerObject);
        listenerObject.AddComponent<AdListener>().Manager = this;
        var list = new JArray();
        foreach (var slot in idList)
        {
            ItemDic[slot.SlotId] = new AdItem();
            list.Add(new JObject { ["slotId"] = slot.SlotId, ["adType"] = (int)slot.MediaType });
        }
        // Comes last, so that a message sent while the service starts already finds the listener
        // and the slot's item. The kind of ad travels as its enum number, 0 for a rewarded video
        // and 1 for an interstitial.
        Caller.Init(new JObject { ["list"] = list }.ToString(Formatting.Indented));
    }

    public void SetUserId(string userId) => Caller?.SetUserId(userId);

    public AdItem? GetItem(string slotId) => ItemDic.GetValueOrDefault(slotId);

    public AdSlotId? GetAdSlotId(AdMediaType type) => SlotIdDic.GetValueOrDefault(type);

    private static long NowTicks => DeviceClock.UtcNow.Ticks;

    private static float RealNow => DeviceClock.RealtimeSinceStartup;

    /// <summary>
    /// Starts a load or joins the one already running. A slot keeps one load callback: the latest
    /// call's callback takes the place of the earlier one, and its 5 s start anew.
    /// </summary>
    public void Load(string slotId, Action<string>? callback)
    {
        var item = GetItem(slotId);
        if (Caller is null || item is null)
        {
            callback?.Invoke(Error);
            return;
        }
        item.StopLoadTimer();
        item.LoadCallback = callback;
        // A load ahead of need has nobody to answer and therefore gets no time-out.
        if (callback is not null)
            item.StartLoadTimer();
        if (item.IsLoading)
        {
            // The limit is about 10 s: a load begun 9 s ago goes on and will answer the new
            // callback, while one begun 11 s ago is broken off and issued again below.
            if (item.LoadBeginTime == 0 || NowTicks - item.LoadBeginTime < LoadRestartTicks)
                return;
            Caller.Break(slotId);
        }
        // The state is set before the service is called, so an answer given within that call is
        // not overwritten afterwards.
        item.LoadBeginTime = NowTicks;
        item.IsLoading = true;
        item.IsLoaded = false;
        Caller.Load(slotId);
    }

    public void Play(string slotId, Action<string, float>? callback)
    {
        var item = GetItem(slotId);
        if (Caller is null || item is null)
        {
            callback?.Invoke(Error, 0);
            return;
        }
        if (item.PlayCallback is not null)
        {
            // One play at a time: the newcomer is refused and the waiting request keeps its answer.
            callback?.Invoke(Error, 0);
            return;
        }
        // Stored before anything is started, because OnClose and FailPlay answer only a stored
        // callback.
        item.PlayCallback = callback;
        item.ShowBeginTime = RealNow;
        // IsLoaded stays true after an ad has played, until the next load begins, so the service
        // is asked as well.
        if (item.IsLoaded && Caller.IsAvailble(slotId))
        {
            Caller.Play(slotId);
            return;
        }
        Load(
            slotId,
            answer =>
            {
                if (answer == Success && Caller.IsAvailble(slotId))
                {
                    Caller.Play(slotId);
                    return;
                }
                // A load that failed or timed out ends the play too; the caller gets Error in
                // either case, not the time-out text.
                FailPlay(item);
            }
        );
    }

    private static void FailPlay(AdItem item)
    {
        var waiting = item.PlayCallback;
        // Without a waiting play neither the end event nor an answer goes out.
        if (waiting is null)
            return;
        EventManger.Instance.Trigger(EventName.EVENT_ON_AD_END, false);
        // Cleared before the call, so the callback may itself ask for another play without being
        // refused.
        item.PlayCallback = null;
        item.ShowBeginTime = 0;
        waiting(Error, 0);
    }

    public void PreloadVideo()
    {
        if (Caller is null)
            return;
        foreach (var slot in SlotIdDic.Values)
        {
            // Interstitials are not loaded ahead; they load when Play needs them.
            if (slot.MediaType == AdMediaType.RewardVideo)
                Load(slot.SlotId, null);
        }
    }

    public void PlayVideo(EVideoType videoType, Action<string, float> callback)
    {
        if (Caller is null)
        {
            callback(Error, 0);
            return;
        }
        EventManger.Instance.Trigger(EventName.EVENT_ON_AD_BUTTON_CLICK, videoType);
        var slot = GetAdSlotId(EVideoTypeUtil.ToMediaType(videoType));
        if (slot is null)
        {
            callback(MediaNotSupport, 0);
            return;
        }
        Play(
            slot.SlotId,
            (answer, seconds) =>
            {
                // Whatever the answer was, the next rewarded video starts loading before the
                // caller hears of this one.
                if (slot.MediaType == AdMediaType.RewardVideo)
                    Load(slot.SlotId, null);
                callback(answer, seconds);
            }
        );
    }

    public void OnLoadFinish(string slotId)
    {
        var item = Caller is null ? null : GetItem(slotId);
        if (item is null)
            return;
        item.LoadBeginTime = 0;
        item.IsLoading = false;
        item.IsLoaded = true;
        var waiting = item.LoadCallback;
        // Nobody waits after a load ahead or a time-out; the ad still counts as loaded, and the
        // next Play can use it.
        if (waiting is null)
            return;
        item.StopLoadTimer();
        item.LoadCallback = null;
        waiting(Success);
    }

    public void OnShow(string slotId)
    {
        var item = Caller is null ? null : GetItem(slotId);
        if (item is null)
            return;
        EventManger.Instance.Trigger(EventName.EVENT_ON_AD_SHOW);
        // Replaces the time set by Play, so that waiting for the load is not counted as viewing.
        item.ShowBeginTime = RealNow;
    }

    public void OnClose(string slotId)
    {
        var item = Caller is null ? null : GetItem(slotId);
        // A close without a waiting play is ignored, which keeps a second close from answering
        // twice.
        var waiting = item?.PlayCallback;
        if (item is null || waiting is null)
            return;
        EventManger.Instance.Trigger(EventName.EVENT_ON_AD_END, true);
        item.PlayCallback = null;
        // An ad shown at 100 s and closed at 130 s of real time reports 30 seconds; a negative
        // span counts as 0.
        var seconds = Math.Max(RealNow - item.ShowBeginTime, 0f);
        item.ShowBeginTime = 0;
        waiting(Success, seconds);
    }

    public void OnError(string slotId, string error)
    {
        var item = Caller is null ? null : GetItem(slotId);
        if (item is null)
            return;
        // While a load runs, the error belongs to it, and a play waiting on that load fails
        // through the load's callback. Otherwise the error ends the play itself.
        if (item.IsLoading)
        {
            item.LoadBeginTime = 0;
            item.IsLoading = false;
            var waiting = item.LoadCallback;
            if (waiting is null)
                return;
            item.StopLoadTimer();
            item.LoadCallback = null;
            // The service's text is compared exactly, so its spelling here has to stay as it is.
            waiting(error == "SdkNotInitSccess" ? SdkNotInit : Error);
            return;
        }
        FailPlay(item);
    }
}
