using System.Collections;
using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// The chapter card: title and picture, the lock, a progress bar with a marker every five stages, the stage
/// record, a chest on the bar for every stage with a pass reward, and the unlock animation of a new chapter.
/// </summary>
public sealed class ChapterItemViewNew : Component
{
    public const string NormalState = "ChapterNormal";
    public const string LockState = "ChapterLock";
    public const string UnlockState = "ChapterUnlock";
    private const float UnlockDelay = 0.1f;

    /// <summary>How far a chest's left edge sits before its step's mark on the bar.</summary>
    public const float ChestOffset = 15f;

    /// <summary>
    /// The distance between neighbouring chests at their full size: the chest's 44 wide glow at the top of its
    /// pulse. Rows too long for it share the bar evenly, each chest shrunk to its share.
    /// </summary>
    private const float ChestGap = 56f;
    private const int FirstMessageChapter = 1003;

    public Text ChapterTitleText = null!;
    public Image ChapterIcon = null!;
    public Image ChapterLockIcon = null!;
    public GameObject LockTag = null!;
    public Text LockText = null!;
    public Image ChapterProgressBgImage = null!;
    public Image ChapterProgressImage = null!;
    public Slider ChapterSlider = null!;
    public RectTransform ChapterSliderRect = null!;
    public GameObject StageRecord = null!;
    public Text StageRecordText = null!;
    public UiAnimator? UnlockAni;
    public ChapterItemChestView ChapterItemChestView = null!;
    public RectTransform TsChestPanel = null!;
    public float[] StartValue = [0.19f, 0.1f, 0.1f, 0f, 0f];
    public float[] FirstPointValue = [0.19f, 0.19f, 0.19f, 0.1f, 0.1f];
    public float[] EndValue = [0.9f, 0.9f, 0.9f, 1f, 1f];
    public int mChapterId;

    private static GameDB DB => GameDB.Instance;

    protected override void Awake()
    {
        if (UnlockAni is not null)
            UnlockAni.Finished += clip =>
            {
                if (clip == UnlockState)
                    OnUnlockAni();
            };
    }

    public void ShowByChapterId(int chapterId)
    {
        mChapterId = chapterId;
        var row = GameConfigManager.Instance.CfgChapter.Get(chapterId);
        if (row is null)
        {
            Log.Error($"ChapterItemViewNew: no chapter row {chapterId}.");
            return;
        }
        var unlocked = ShowInfo(row);
        RebuildChests(row, unlocked);
        ShowProgress(row);
        if (DB.PlayerBattleProxy.IsNewUnlockChapter(chapterId))
            StartRoutine(UnlockAfterDelay());
        else
            ReportReady();
    }

    private bool ShowInfo(Data.Configs.ChapterData row)
    {
        UITools.FillIcon(row.icon, ChapterIcon, true);
        UITools.FillIcon(row.icon, ChapterLockIcon, true);
        ChapterTitleText.Value = LanguageUtil.GetLanguage(row.nameKey);
        var unlocked = DB.PlayerChapterProxy.CheckChapterIsUnlock(row.id);
        LockTag.SetActive(!unlocked);
        if (!unlocked)
        {
            var easy = LogicUtil.GetDifficultyByChaper(row.id) == ChapterDifficulty.Easy;
            LockText.Value = LanguageUtil.GetLanguage(easy ? "ChapterLockTip01" : "ChapterLockTip02");
        }
        PlayState(unlocked ? NormalState : LockState);
        return unlocked;
    }

    private void RebuildChests(Data.Configs.ChapterData row, bool unlocked)
    {
        foreach (var child in TsChestPanel.Children.ToArray())
            if (child.GameObject != ChapterItemChestView.GameObject)
                EngineObject.DestroyImmediate(child.GameObject);
        if (!unlocked)
            return;
        var stages = GameConfigManager.Instance.CfgChapterStage;
        var total = row.endStage - row.startStage + 1;
        var width = ChapterSliderRect.Rect.Width;
        var chests = new List<(int StageId, int ChapterId)>();
        for (var stageId = row.startStage; stageId <= row.endStage; stageId++)
            if (stages.Get(stageId) is { } stage && !string.IsNullOrEmpty(stage.stageReward))
                chests.Add((stageId, stage.chapterId));
        var xs = chests.Select(c => Progress(c.StageId % 1000, total) * width - ChestOffset).ToArray();
        var scale = MathF.Min(1f, SpreadChests(xs, ChestGap, -ChestOffset) / ChestGap);
        for (var i = 0; i < chests.Count; i++)
        {
            var copy = GameObject.Instantiate(ChapterItemChestView.GameObject, TsChestPanel, false);
            copy.SetActive(true);
            copy.Transform.LocalScale = new Vector3(scale, scale, 1f);
            if (copy.Transform is RectTransform rect)
                rect.AnchoredPosition = new Vector2(xs[i], 0f);
            copy.GetComponent<ChapterItemChestView>()!.ShowItem(chests[i].StageId, chests[i].ChapterId);
        }
    }

    /// <summary>
    /// Moves the chests' left edges <paramref name="xs"/> (in bar order) apart to at least <paramref name="gap"/>:
    /// the bar's marks bunch some steps together, and neighbouring chests would sit on each other. The last chest
    /// keeps its place at the end and the others give way to the left, no further than <paramref name="left"/>; when
    /// the row does not fit, they share the room evenly. Returns the least distance kept.
    /// </summary>
    public static float SpreadChests(float[] xs, float gap, float left)
    {
        if (xs.Length < 2)
            return gap;
        var last = xs[^1];
        gap = MathF.Min(gap, (last - left) / (xs.Length - 1));
        for (var i = xs.Length - 2; i >= 0; i--)
            xs[i] = MathF.Min(xs[i], xs[i + 1] - gap);
        // Half a pixel of rounding past the left end is no reason to shift the row.
        if (xs[0] >= left - 0.5f)
            return gap;
        xs[0] = left;
        for (var i = 1; i < xs.Length; i++)
            xs[i] = MathF.Max(xs[i], xs[i - 1] + gap);
        return gap;
    }

    private void ShowProgress(Data.Configs.ChapterData row)
    {
        var total = row.endStage - row.startStage + 1;
        var points = Math.Max(3, total / 5 + 1);
        UITools.FillIcon(
            string.Format(CultureInfo.InvariantCulture, "image/guanqia{0}bg", points),
            ChapterProgressBgImage,
            true
        );
        UITools.FillIcon(
            string.Format(CultureInfo.InvariantCulture, "image/guanqia{0}", points),
            ChapterProgressImage,
            true
        );
        var chapters = DB.PlayerChapterProxy;
        int cur;
        if (chapters.IsChapterComplete(row.id))
        {
            ChapterSlider.Value = 1f;
            cur = 0;
        }
        else
        {
            var best = chapters.GetStageIdByChapter(row.id);
            cur = best < 0 ? -1 : best % 1000;
            ChapterSlider.Value = cur < 0 ? 0f : Progress(cur, total);
        }
        // A chapter never reached has no record to show and an empty bar.
        StageRecord.SetActive(cur > 0);
        if (cur > 0)
            StageRecordText.Value = string.Format(
                CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("StageKey"),
                cur
            );
    }

    /// <summary>Where step <paramref name="cur"/> of a chapter of <paramref name="total"/> stages sits on the bar.</summary>
    public float Progress(int cur, int total)
    {
        var points = total / 5 + 1;
        // Chapters of 35 or more stages would read past the five-entry tables; they use the last entry.
        var index = Math.Min(points >= 3 ? points - 3 : 0, StartValue.Length - 1);
        var start = StartValue[index];
        var first = FirstPointValue[index];
        var end = EndValue[index];
        var step = first - start;
        var a = start + step * (cur / 5 + 1);
        return cur == 1 ? a : a + (float)cur / total * (end - start - step * points);
    }

    private IEnumerator UnlockAfterDelay()
    {
        yield return new WaitForSeconds(UnlockDelay);
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        DB.PlayerBattleProxy.ResetNewUnlockChapter();
        if (!PlayState(UnlockState))
            OnUnlockAni();
        SoundManager.Instance?.Play(SoundName.ChapterUnlock);
    }

    /// <summary>The end of the unlock animation.</summary>
    public void OnUnlockAni()
    {
        EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
        if (mChapterId < FirstMessageChapter)
        {
            ReportReady();
            return;
        }
        UnlockChapterMessage.Show(mChapterId, ReportReady);
    }

    private void ReportReady() => PanelManager.Live.GetWindow<HallWin>()?.ChapterViewReadyFinish(mChapterId);

    /// <summary>Plays a card state from its start; false when the card has no such animation.</summary>
    private bool PlayState(string state)
    {
        if (UnlockAni is null)
            return false;
        UnlockAni.Enabled = false;
        UnlockAni.Enabled = true;
        return UnlockAni.Play(state);
    }
}
