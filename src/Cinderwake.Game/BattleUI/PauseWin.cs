/*
 * Fills the pause screen from the battle proxies on each show and turns its buttons into calls on
 * the running stage. OnSetBehavior connects the buttons and gives both lists their data callbacks;
 * OnShow then sets the counts and refills the cells, whose data comes from GetDropRewards and
 * GetSkillId. The world is held still from the end of OnShow until hiding begins. Continue and
 * exit both hide the window first and then resume the stage, and exit also quits the battle, at
 * once or after a question, depending on the stage's play mode.
 */
using System.Globalization;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>The battle's pause screen: the loot and step so far, the battle level, continue, leave and vibration.</summary>
public sealed class PauseWin : UIWindow
{
    public const string Path = "Builds/zanting/zanting";
    /// <summary>
    /// Play modes from 5 up ask before the battle is left; modes 0 to 4 leave at once.
    /// </summary>
    private const int EventModeFirst = 5;

    private List<BaseItem> mDropList = [];

    private PauseBhvr? View => _mUIRes as PauseBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    private static GameDB DB => GameDB.Instance;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.ExitButton.OnClick.AddListener(OnClickExit);
        view.ContinueButton.OnClick.AddListener(OnClickContinue);
        view.ShakeButton.OnClick.AddListener(OnClickShake);
        view.DropRewardScrollRect.SetGetDataAction(GetDropRewards);
        view.SkillScrollRect.SetGetDataAction(GetSkillId);
    }

    /// <summary>
    /// An index outside the list gives null instead of throwing: with 3 drops, indexes 0 to 2 give
    /// an item and 3 gives null.
    /// </summary>
    public object? GetDropRewards(int index) => index >= 0 && index < mDropList.Count ? mDropList[index] : null;

    /// <summary>The row of the index-th skill taken in this run.</summary>
    public object? GetSkillId(int index)
    {
        // Read from the proxy on each call, unlike the loot, which stays the list taken in OnShow.
        var taken = DB.PlayerBattleSkillProxy.SkillSelectIdList;
        return index >= 0 && index < taken.Count ? GameConfigManager.Instance.CfgSkill.Get(taken[index]) : null;
    }

    protected override void OnShow()
    {
        base.OnShow();
        var view = View!;
        var battle = DB.PlayerBattleProxy;
        // Must be set before the refill below, because GetDropRewards serves the cells from this
        // field.
        mDropList = battle.GetDropItemList(false);
        view.DropRewardScrollRect.totalCount = mDropList.Count;
        view.DropRewardScrollRect.RefillCells(0);
        view.NoLootNote?.SetActive(mDropList.Count == 0);
        view.AchieveStepText.Value = (Game.Level.GamePlay?.CurStep ?? 0).ToString(CultureInfo.InvariantCulture);
        view.SkillScrollRect.totalCount = DB.PlayerBattleSkillProxy.SkillSelectIdList.Count;
        view.SkillScrollRect.RefillCells(0);
        view.NoSkillsNote?.SetActive(DB.PlayerBattleSkillProxy.SkillSelectIdList.Count == 0);
        view.ExpSlider.Value = battle.GetBattleExpSliderValue(battle.BattleLevel, battle.BattleExp);
        view.BattleLevel.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("PauseBattleLevel"),
            battle.BattleLevel
        );
        ShowShakeBtn(view);
        HoldStillWorld(true);
    }

    protected override void OnBeginPlayHideAni()
    {
        base.OnBeginPlayHideAni();
        // Released as the hide animation starts, so the world is no longer held while the window
        // goes away; OnHide clears the flag again, which also covers a hide without that
        // animation.
        HoldStillWorld(false);
    }

    protected override void OnHide()
    {
        HoldStillWorld(false);
        base.OnHide();
    }

    // The battle stands still under the pause, so its last picture may stand in for drawing it again.
    private static void HoldStillWorld(bool hold) => RenderSystem.Of(World.Current).HoldStillWorld = hold;

    private static void ShowShakeBtn(PauseBhvr view)
    {
        // Vibration counts as on while no client data is loaded.
        var on = ClientDataManager.Instance.SimpleData?.ShakeToggle ?? true;
        view.ShakeText.Value = LanguageUtil.GetLanguage(on ? "VibrationOn" : "VibrationOff");
    }

    private void OnClickContinue()
    {
        Hide();
        Game.Level.GamePlay?.Continue();
    }

    private void OnClickExit()
    {
        Hide();
        // Kept in a local so that the dialog's callbacks act on the stage that was paused,
        // whatever GamePlay holds by then.
        var stage = Game.Level.GamePlay;
        // A missing stage or table row gives mode 0, which takes the direct way out below.
        var mode = GameConfigManager.Instance.CfgChapterStage.Get(stage?.CurStageId ?? 0)?.gamePlay ?? 0;
        if (mode < EventModeFirst)
        {
            stage?.Continue();
            DB.PlayerBattleProxy.QuitBatlle(BattleQuitType.PauseQuit);
            return;
        }
        // Event modes ask first: the first callback resumes and quits, the second only resumes,
        // and this method itself does not call Continue on this path.
        PanelManager
            .Live.GetWindow<MessageCloseWin>()
            ?.ShowByContent(
                LanguageUtil.GetLanguage("springText01"),
                () =>
                {
                    stage?.Continue();
                    DB.PlayerBattleProxy.QuitBatlle(BattleQuitType.PauseQuit);
                },
                () => stage?.Continue()
            );
    }

    private void OnClickShake()
    {
        if (ClientDataManager.Instance.SimpleData is not { } record || View is not { } view)
            return;
        // Flipped before the redraw, since ShowShakeBtn reads the label's state back from the same
        // record.
        record.ShakeToggle = !record.ShakeToggle;
        ShowShakeBtn(view);
    }
}
