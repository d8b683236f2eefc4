/*
 * Draws a stage's chest from the state the pass-reward proxy gives for it. ShowItem stores the ids
 * and refreshes at once; while enabled, the view also refreshes on
 * EVENT_REFRESH_CHAPTER_PASS_REWARD. A press hands both ids to ChapterRewardShowWin.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>One chest on the chapter bar; its look follows the stage's pass-reward state.</summary>
public sealed class ChapterItemChestView : Component
{
    public GameObject GoChestLock = null!;
    public GameObject GoChestOpen = null!;
    public GameObject GoChestEffect = null!;
    public Button ItemButton = null!;

    /// <summary>The step whose clearing opens the chest, under it.</summary>
    public Text StepText = null!;
    public int StageId;
    public int ChapterId;

    /// <summary>
    /// Keeps the delegate given to Register, so that OnDisable can hand the same one to Unregister;
    /// a new lambda there would not compare equal.
    /// </summary>
    private EventManger.EventFunc? _refresh;

    public void ShowItem(int stageId, int chapterId)
    {
        StageId = stageId;
        ChapterId = chapterId;
        StepText.Value = LogicUtil
            .GetStepByStageId(stageId)
            .ToString(System.Globalization.CultureInfo.InvariantCulture);
        Refresh();
    }

    protected override void OnEnable()
    {
        ItemButton.OnClick.AddListener(OnClickButton);
        EventManger.Instance.Register(EventName.EVENT_REFRESH_CHAPTER_PASS_REWARD, _refresh ??= _ => Refresh());
    }

    protected override void OnDisable()
    {
        ItemButton.OnClick.RemoveListener(OnClickButton);
        if (_refresh is not null)
            EventManger.Instance.Unregister(EventName.EVENT_REFRESH_CHAPTER_PASS_REWARD, _refresh);
    }

    private void OnClickButton() => PanelManager.Live.GetWindow<ChapterRewardShowWin>()?.SetInfo(StageId, ChapterId);

    public void Refresh()
    {
        // Id 0 means ShowItem has not run yet, though OnEnable may already have registered for the
        // event.
        if (StageId == 0)
            return;
        var state = GameDB.Instance.PlayerChapterPassRewardProxy.GetRewardStateByChapterStageId(StageId);
        // The three objects overlap by state: Close shows the lock alone, CanGetSingleAndDouble
        // lock and effect, CanGetExtra open and effect, Empty open alone.
        UITools.Show(
            GoChestEffect,
            state is ChapterStagePassRewardState.CanGetSingleAndDouble or ChapterStagePassRewardState.CanGetExtra
        );
        UITools.Show(
            GoChestLock,
            state is ChapterStagePassRewardState.Close or ChapterStagePassRewardState.CanGetSingleAndDouble
        );
        UITools.Show(
            GoChestOpen,
            state is ChapterStagePassRewardState.CanGetExtra or ChapterStagePassRewardState.Empty
        );
        // A chest in the Close state stays pressable, so that its rewards can be previewed.
        ItemButton.Interactable = state != ChapterStagePassRewardState.Empty;
    }
}
