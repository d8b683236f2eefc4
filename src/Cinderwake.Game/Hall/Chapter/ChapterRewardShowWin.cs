/*
 * Lists a stage's rewards and offers the take buttons that fit its reward state. SetInfo passes
 * Fill to Show; Fill builds the cells, stores the stage and schedules Refresh, which reads the
 * state and sets the buttons. Take asks the pass-reward proxy for the grant and then closes by the
 * same route as the close buttons. These steps share CurrentStageId and State, so a change to
 * either affects both the grant and the forced video.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// The chest window of a stage's pass reward: a preview, a free single take, a doubled take after a video, or,
/// after a single take, an extra take after a video. Every grant goes through the pass-reward data.
/// </summary>
public sealed partial class ChapterRewardShowWin : UIWindow
{
    public const string Path = "Builds/Hall/chest";
    private const float RefreshDelay = 0.1f;

    /// <summary>
    /// Matches what stands between two braces, without the braces: "{1001,500}" gives "1001,500".
    /// </summary>
    [GeneratedRegex(@"(?<=\{)[^}]*(?=\})")]
    private static partial Regex RewardGroup();

    public int CurrentStageId;
    /// <summary>
    /// The state as Refresh last read it, not a live value.
    /// </summary>
    public ChapterStagePassRewardState State;

    private ChapterRewardShowBhvr? View => _mUIRes as ChapterRewardShowBhvr;

    public override string UIPath => Path;

    /// <summary>
    /// Empty, as the window follows no events: the state is read by the delayed Refresh of each
    /// filling.
    /// </summary>
    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior()
    {
        var view = View!;
        view.BtnSingle.OnClick.AddListener(OnClickSingle);
        view.BtnDouble.OnClick.AddListener(OnClickDouble);
        view.BtnExtra.OnClick.AddListener(OnClickExtra);
        view.BtnClose.OnClick.AddListener(OnClickClose);
        view.BtnOk.OnClick.AddListener(OnClickClose);
    }

    public void SetInfo(int stageId, int chapterId) => Show(_ => Fill(stageId, chapterId));

    private void Fill(int stageId, int chapterId)
    {
        var view = View!;
        // The text uses the last three digits of each id: chapter 1002 and stage 1005 read as 2
        // and 5.
        view.TextTips.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("StageRewardTips_01"),
            chapterId % 1000,
            stageId % 1000
        );
        // The loop below only appends, so the cells of an earlier stage have to go first.
        view.ClearCells();
        foreach (
            var (itemId, count) in ParseRewards(GameConfigManager.Instance.CfgChapterStage.Get(stageId)?.stageReward)
        )
        {
            var cell = GameObject.Instantiate(view.chapterRewardItemView.GameObject, view.Content, false);
            cell.SetActive(true);
            cell.GetComponent<ChapterRewardItemView>()!.ShowView(itemId, count);
        }
        // Set before the timer is registered, because Refresh takes the stage from this field.
        CurrentStageId = stageId;
        TimerManager.Live.Register(RefreshDelay, Refresh);
    }

    /// <summary>The (item, count) groups of a stage's reward text, "{1001,500}{1002,20}".</summary>
    public static List<(int ItemId, decimal Count)> ParseRewards(string? stageReward)
    {
        var list = new List<(int, decimal)>();
        if (string.IsNullOrEmpty(stageReward))
            return list;
        foreach (Match group in RewardGroup().Matches(stageReward))
        {
            var parts = group.Value.Split(',');
            // A group without a comma is skipped: "{1001,500}{7}" yields the single entry (1001,
            // 500).
            if (parts.Length < 2)
                continue;
            list.Add((CastUtil.ParseInt(parts[0], 0), CastUtil.ParseInt(parts[1], 0)));
        }
        return list;
    }

    private void Refresh()
    {
        // The window may have been closed during the delay, and then there is nothing to update.
        if (View is not { } view || !IsActive)
            return;
        State = GameDB.Instance.PlayerChapterPassRewardProxy.GetRewardStateByChapterStageId(CurrentStageId);
        view.BtnOk.GameObject.SetActive(State == ChapterStagePassRewardState.Close);
        // Empty has no case here; ChapterItemChestView disables its button in that state.
        switch (State)
        {
            case ChapterStagePassRewardState.Close:
                view.BtnDouble.GameObject.SetActive(false);
                view.BtnExtra.GameObject.SetActive(false);
                UITools.Show(view.BtnSingle, false);
                break;
            case ChapterStagePassRewardState.CanGetSingleAndDouble:
                view.BtnDouble.GameObject.SetActive(true);
                UITools.Show(view.BtnSingle, true);
                view.BtnExtra.GameObject.SetActive(false);
                ArmForcedVideo(view.BtnDouble);
                break;
            case ChapterStagePassRewardState.CanGetExtra:
                view.BtnDouble.GameObject.SetActive(false);
                UITools.Show(view.BtnSingle, false);
                view.BtnExtra.GameObject.SetActive(true);
                ArmForcedVideo(view.BtnExtra);
                break;
        }
    }

    /// <summary>The forced press acts only while this showing's offer is still open and unanswered.</summary>
    private void ArmForcedVideo(Engine.UI.Button button)
    {
        TDStatistics.TriggerAdButtonShow(EVideoType.ChapterPassReward);
        // Copies for the callback to compare with, since the fields may hold another stage or
        // state by the time it runs.
        var stage = CurrentStageId;
        var state = State;
        GameDB.Instance.PlayerPopAdsProxy.CheckPopAdsCount(
            EPopAdsType.StageBoxDouble,
            () =>
            {
                if (IsActive && !IsClosing && CurrentStageId == stage && State == state && button.IsAlive())
                    button.Press();
            }
        );
    }

    private void OnClickSingle() => Take(false);

    private void OnClickDouble() => Take(true);

    private void OnClickExtra() => Take(false);

    /// <summary>
    /// The single and the extra take both arrive with false, so this call does not tell them apart;
    /// the proxy gets only the stage and the flag.
    /// </summary>
    private void Take(bool isDouble)
    {
        // Stops a press that lands while the window is closing from asking for a second grant.
        if (IsClosing)
            return;
        GameDB.Instance.PlayerChapterPassRewardProxy.GetChapterStagePassReward(CurrentStageId, isDouble);
        OnClickClose();
    }

    private void OnClickClose()
    {
        if (View is not { } view || IsClosing)
            return;
        // Counts a showing that had a video button on screen, however it ended: a plain close and
        // a single take count as well. A preview has both buttons off and adds nothing.
        if (view.BtnDouble.GameObject.ActiveSelf || view.BtnExtra.GameObject.ActiveSelf)
            GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.StageBoxDouble);
        Hide();
    }
}
