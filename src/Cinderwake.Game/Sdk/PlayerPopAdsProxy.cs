using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Sdk;

/// <summary>
/// Counts the video offers closed without watching; once enough were declined, the next offer allowed to do so
/// starts its video by itself. Nothing counts before the first chapter's guide is finished.
/// </summary>
public sealed class PlayerPopAdsProxy : DataInterface
{
    public const string IsBeginPopAdsByFinishGuide = "IBPAFG";
    public const float ForceDelaySeconds = 0.3f;

    public int PopAdsCount { get; private set; }

    public bool IsFinishGuide { get; private set; }

    public void Init()
    {
        CheckGuideFinish(false);
        ClearPopAdsCount();
        EventManger.Instance.Register(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE, OnGuideFinished);
        EventManger.Instance.Register(EventName.EVENT_OLDPLAYER_FINISH_FIRST_CHAPTER_GUIDE, OnGuideFinished);
    }

    public void Uninit()
    {
        mForced?.Stop();
        mForced = null;
        ClearPopAdsCount();
        EventManger.Instance.Unregister(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE, OnGuideFinished);
        EventManger.Instance.Unregister(EventName.EVENT_OLDPLAYER_FINISH_FIRST_CHAPTER_GUIDE, OnGuideFinished);
    }

    public void OnApplicationContinue() { }

    private void OnGuideFinished(object[] args) => CheckGuideFinish(true);

    public void CheckGuideFinish(bool isFinish)
    {
        var kv = GameDB.Instance.PlayerKVProxy;
        var stored = kv?.Get(IsBeginPopAdsByFinishGuide) ?? "";
        if (stored.Length > 0)
        {
            IsFinishGuide = stored == "1";
            return;
        }
        if (isFinish)
        {
            kv?.Set(IsBeginPopAdsByFinishGuide, "1");
            IsFinishGuide = true;
            return;
        }
        IsFinishGuide = false;
    }

    public void ClearPopAdsCount()
    {
        Log.Info("未看广告计数值清除");
        PopAdsCount = 0;
    }

    private static Data.Configs.IncentiveVideoData? Row(EPopAdsType type) =>
        GameConfigManager.Instance.CfgIncentiveVideo.Get((int)type);

    private static string Describe(EPopAdsType type) =>
        Enum.IsDefined(type)
            ? EnumDescribe<EPopAdsType>.GetEnumDesc(type)
            : ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The player closed this offer without watching.</summary>
    public void AddPopAdsCount(EPopAdsType adsType)
    {
        Log.Info("准备增加广告数类型： " + Describe(adsType));
        if (!IsFinishGuide || Row(adsType)?.countlist != 1)
            return;
        PopAdsCount++;
        Log.Info(
            "未看广告计数值增加,当前总数: " + PopAdsCount.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    /// <summary>Whether this offer must start its video by itself now.</summary>
    public bool CheckPopAds(EPopAdsType adsType)
    {
        Log.Info("检查广告数类型： " + Describe(adsType));
        if (!IsFinishGuide || PopAdsCount < AppConst.MaxPopAdsNum)
            return false;
        Log.Info("未看广告计数达到总数: " + adsType);
        return Row(adsType)?.showlist == 1;
    }

    /// <summary>
    /// An offer is shown: when a forced video is due, this class plays it 0.3 s later. <paramref name="isStillOffered"/>,
    /// when given, is asked at that moment: an offer the player has answered in the meantime plays no video, since
    /// its reward could no longer be given.
    /// </summary>
    public void CheckPopAdsCount(
        EPopAdsType adsType,
        EVideoType videoType,
        Action<bool>? action,
        Action<VideoResult>? errorAction,
        Func<bool>? isStillOffered = null
    )
    {
        if (!IsFinishGuide)
            return;
        if (CheckPopAds(adsType))
        {
            ScheduleForced(
                adsType,
                () =>
                {
                    if (isStillOffered?.Invoke() == false)
                        return;
                    GameDB.Instance.PlayerVideoProxy?.ShowVideo(
                        videoType,
                        () => action?.Invoke(true),
                        result => errorAction?.Invoke(result),
                        null,
                        true
                    );
                }
            );
        }
        action?.Invoke(false);
    }

    /// <summary>An offer is shown: when a forced video is due, its own video button is pressed 0.3 s later.</summary>
    public void CheckPopAdsCount(EPopAdsType adsType, Action pressVideoButton)
    {
        if (CheckPopAds(adsType))
            ScheduleForced(adsType, pressVideoButton);
    }

    /// <summary>True from the scheduling of a forced video until its delay has run out.</summary>
    public bool IsForcedPending => mForced is { IsRunning: true };

    private Engine.Scene.Routine? mForced;

    // One forced video at a time. Two offers shown within the delay (a pick that opens the extra-skill offer just
    // after the re-roll offer, a level-up over the settlement) would each start a video, and the later one would
    // run into the first. A video the player started in the meantime, or an answer that cleared the count, calls
    // the forced one off.
    private void ScheduleForced(EPopAdsType adsType, Action play)
    {
        if (IsForcedPending || IsVideoRunning)
        {
            Log.Info("强弹广告已在进行, 跳过: " + Describe(adsType));
            return;
        }
        mForced = CoroutineUtil.StartDelayExec(
            ForceDelaySeconds,
            () =>
            {
                mForced = null;
                if (!IsVideoRunning && CheckPopAds(adsType))
                    play();
            }
        );
    }

    private static bool IsVideoRunning => GameDB.Instance.PlayerVideoProxy is { IsRunning: true };
}
