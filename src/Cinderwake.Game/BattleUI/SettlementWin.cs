/*
 * Presents the last battle's result and holds the window open until the experience bar is done.
 * OnShow resets the state, writes the texts, takes the loot list that the reward cells and
 * ShowRewardButton both read, and starts the bar through SetSlider. mCanTouch stays false until
 * the bar's closing animation, or its absence, sets it; OnClickCloseBtn, used by the close button
 * and the multiplier alike, checks it. Hiding cancels the bar's timer before going to the hall.
 */
using System.Globalization;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>
/// Closes every ordinary stage battle: title, chapter and stage, grade, new record, loot, the experience bar
/// with a level-up per level gained, and the reward multiplier. Grants nothing; hiding it goes back to the hall.
/// </summary>
public sealed partial class SettlementWin : UIWindow
{
    public const string Path = "Builds/jiesuan/jiesuan";
    public const string LevelFinish = "LevelFinish";
    public const string LevelFinish02 = "LevelFinish02";

    private List<BaseItem> mDropList = [];
    /// <summary>
    /// Set by diamonds as well as gold; it decides whether the multiplier is offered.
    /// </summary>
    private bool mIsHaveGoldReward;

    /// <summary>Whether the close button acts; set by the window's animation.</summary>
    public bool mCanTouch;

    /// <summary>
    /// Null when no settlement view is attached, so callbacks that may come late test it first.
    /// </summary>
    private SettlementBhvr? View => _mUIRes as SettlementBhvr;

    public override string UIPath => Path;

    private static GameDB DB => GameDB.Instance;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal) { [EventName.EVENT_CLICK_MULTIPLE_BUTTON] = OnClickMultipleButton };

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(OnClickCloseBtn);
        view.RewardScrollRect.SetGetDataAction(GetData);
    }

    public object? GetData(int index) => index >= 0 && index < mDropList.Count ? mDropList[index] : null;

    protected override void OnShow()
    {
        Engine.Timing.Time.TimeScale = 1f;
        base.OnShow();
        var view = View!;
        // Must come before SetSlider, which can set it to true at once when the player is at the
        // top level and the closing clip does not play.
        mCanTouch = false;
        mIsHaveGoldReward = false;
        // OnClickMultipleButton may have hidden it during an earlier show.
        view.CloseButton.GameObject.SetActive(true);
        var battle = DB.PlayerBattleProxy;
        var result = battle.LastBattleResultInfo;
        view.ChapterTitelText.Value = LanguageUtil.GetLanguage(battle.IsFinishChapter() ? "ChapterFinish" : "GameOver");
        var training = result.CurChapterId == AppConst.TrainChapterId;
        view.ChapterText.GameObject.SetActive(!training);
        view.ChapterText.Value = training
            ? ""
            : Format("ChapterNumber", LogicUtil.GetShowChapterByChapterId(result.CurChapterId));
        view.StageText.Value = Format("Stage", result.CurStep);
        // Extra experience below 1 hides the line and leaves its text unwritten.
        view.ExpAddInfoObj.SetActive(result.ExtraExp >= 1);
        if (result.ExtraExp >= 1)
            view.ExpAddInfoText.Value = Format("OrnamentAdd_01", result.ExtraExp);
        SetStepOverInfo(view, result);
        view.NewRecordCanvasGroup.GameObject.SetActive(result.isNewRecord);
        // Taken before the refill and before ShowRewardButton, which both work from this field.
        mDropList = battle.GetDropItemList(false);
        view.RewardScrollRect.totalCount = mDropList.Count;
        view.RewardScrollRect.RefillCells(0);
        ShowRewardButton(view);
        SetSlider(view);
        DB.PlayerGuideProxy.TryCompleteGuideStep(GuideType.Train, 10);
        // Tried only after an unfinished chapter that is neither the training nor the first one.
        if (
            result.CurChapterId != AppConst.TrainChapterId
            && result.CurChapterId != AppConst.FirstChapterId
            && !result.isFinishChapter
        )
            DB.PlayerGuideProxy.TryUnlockDifficultyGuide();
        GamePlaySerializer.Clear();
    }

    protected override void OnHide()
    {
        base.OnHide();
        // The bar's timer is looped and would go on ticking after the window is hidden.
        TimerManager.Instance?.CancelTimer(mTimer);
        mTimer = null;
        Game.GotoHall(null);
    }

    private static string Format(string key, object value) =>
        string.Format(CultureInfo.InvariantCulture, LanguageUtil.GetLanguage(key), value);

    private static void SetStepOverInfo(SettlementBhvr view, BattleResultInfo result) =>
        view.StepOverText.Value = Format("PerformGrade", GradeText(result));

    /// <summary>The performance grade as it is printed: a share of 100 with at most 15 significant digits.</summary>
    private static string GradeText(BattleResultInfo result)
    {
        var grade = Grade(result, DB.PlayerEquipProxy.GetActorAbility(), () => World.Random.Range(0.3f, 0.5f));
        // Rounded to two places before scaling, so 0.624 prints 62. Fifteen digits hide the
        // double's error: 0.57 * 100 is slightly under 57 but prints 57.
        return (Math.Round((double)grade, 2, MidpointRounding.ToEven) * 100).ToString(
            "G15",
            CultureInfo.InvariantCulture
        );
    }

    private static Engine.Scene.World World => Engine.Scene.World.Current;

    /// <summary>The grade of a run against the player's power; below 0.5 a random 0.3 to 0.5 is shown instead.</summary>
    public static float Grade(BattleResultInfo result, float playerPower, Func<float> low)
    {
        var tables = GameConfigManager.Instance;
        // An unknown stage has power 0, which makes the grade 0 and so leads to the low value.
        var stagePower = tables.CfgChapterStage.Get(result.CurStageId)?.fightingPower ?? 0f;
        // Capped at 1.5, which a player power of 0 or less also gets: stage 1200 against player
        // 1000 gives 1.2.
        var ratio = playerPower > 0f ? MathF.Min(stagePower / playerPower, 1.5f) : 1.5f;
        var chapter = tables.CfgChapter.Get(result.CurChapterId);
        // Both end stages count: 1 to 50 makes 50. A missing chapter counts as one stage.
        var stages = chapter is null ? 1 : chapter.endStage + 1 - chapter.startStage;
        var progress = stages > 0 ? (float)result.CurStep / stages : 0f;
        var factor = result.curChapterIsFinishBefore ? 0.5f : 0.65f;
        var grade = ratio * progress * factor;
        // With ratio 1.2 and step 40 of 50, a chapter not finished before gives 1.2 * 0.8 * 0.65 =
        // 0.624, which stands. One finished before gives 0.48, so low is called; it is not called
        // otherwise.
        return grade < 0.5f ? low() : grade;
    }

    private void ShowRewardButton(SettlementBhvr view)
    {
        // Collects just the diamonds and gold from the loot, as the rewards the multiplier works
        // on.
        var rewards = new List<BaseItem>();
        foreach (var item in mDropList)
        {
            switch (LogicUtil.GetTypeById(item.id))
            {
                case ItemType.Diamond:
                    rewards.Add(new BaseItem(AppConst.DiamondId, item.value));
                    mIsHaveGoldReward = true;
                    break;
                case ItemType.Gold:
                    rewards.Add(new BaseItem(AppConst.GoldId, item.value));
                    mIsHaveGoldReward = true;
                    break;
            }
        }
        var topBar = PanelManager.Live.GetWindow<Hall.TopPlayerInfoWin>();
        if (mIsHaveGoldReward)
        {
            // With a top bar the button waits for the bar's callback, which reads View again
            // because the window may have lost it by then.
            if (topBar is null)
                view.MultipleButton?.ShowButton(MultipleButton.MultipleType.Settlement, rewards, OnClickCloseBtn);
            else
                topBar.Show(_ =>
                    View?.MultipleButton?.ShowButton(MultipleButton.MultipleType.Settlement, rewards, OnClickCloseBtn)
                );
            return;
        }
        // Without diamonds or gold there is nothing to multiply, so both the bar and the button
        // are hidden.
        topBar?.Hide();
        view.MultipleButton?.HideButton();
    }

    private void OnClickMultipleButton(object[] args)
    {
        // Other windows' multipliers can raise the same event, so only the settlement type is
        // acted on. The close button then goes, and OnClickCloseBtn brings it back if closing is
        // still held.
        if (args.Length == 0 || args[0] is not MultipleButton.MultipleType.Settlement || View is not { } view)
            return;
        view.CloseButton.GameObject.SetActive(false);
    }

    private void OnClickCloseBtn()
    {
        if (View is not { } view)
            return;
        if (!mCanTouch)
        {
            // The multiplier closes the window after paying; while a level-up holds the window, keep a way out.
            view.CloseButton.GameObject.SetActive(true);
            return;
        }
        // Counted on every close, also the one the multiplier makes after paying.
        var kind =
            view.MultipleButton?.GetVideoType() == EVideoType.LevelUp
                ? EPopAdsType.LevelUpRewardDouble
                : EPopAdsType.BattleRewardDouble;
        DB.PlayerPopAdsProxy.AddPopAdsCount(kind);
        Hide();
    }
}
