using Cinderwake.PlayerData;

namespace Cinderwake.Battle;

/// <summary>What the battle run's data reaches of the battle: the running stage, leaving it, and the player's buffs.</summary>
public sealed class BattleHost : BattleRunHost
{
    public override IRunningStage? Stage => Game.Level.GamePlay;

    public override void ExitGame()
    {
        Game.ExitGame();
        Core.SoundManager.Instance?.SetUIListening(true);
    }

    public override void GotoHall() => Game.GotoHall(null);

    public override void ClearResumeFile() => GamePlaySerializer.Clear();

    /// <summary>The settlement window; without a window manager the battle goes straight back to the hall.</summary>
    public override void ShowSettlement(Action onOpen)
    {
        if (UI.PanelManager.Exists && UI.PanelManager.Live.GetWindow<BattleUI.SettlementWin>() is { } settlement)
        {
            settlement.Show(_ =>
            {
                onOpen();
                BattleUI.BattleWin.Instance.CloseHud();
            });
            return;
        }
        onOpen();
        Game.GotoHall(null);
    }

    /// <summary>The event settlement; without a window manager the battle goes straight back to the hall.</summary>
    public override void ShowActivitySettlement(int points, Action onOpen)
    {
        if (
            UI.PanelManager.Exists
            && UI.PanelManager.Live.GetWindow<BattleUI.Activity.ActivitySettlementWin>() is { } settlement
        )
        {
            settlement.ShowByPoint(
                points,
                () =>
                {
                    onOpen();
                    BattleUI.BattleWin.Instance.CloseHud();
                }
            );
            return;
        }
        onOpen();
        Game.GotoHall(null);
    }

    /// <summary>The slot machine's skill selection; without a window manager the battle goes on at once.</summary>
    public override void ShowSkillSelect()
    {
        if (UI.PanelManager.Exists && UI.PanelManager.Live.GetWindow<BattleUI.Skills.SkillSelectWin>() is { } select)
        {
            select.Show();
            return;
        }
        base.ShowSkillSelect();
    }

    /// <summary>Each skill offer the selection opens tells the player's buffs, which may answer it.</summary>
    public override void TriggerSlotMachineRandomSkill() =>
        Combat.BuffEventCenter.Trigger(Combat.BuffEvent.EVENT_SLOT_MACHINE_RANDOM_SKILL);

    /// <summary>The story dialogue; without a window manager the battle goes on at once.</summary>
    public override void ShowChapterStory(int groupId)
    {
        if (UI.PanelManager.Exists && UI.PanelManager.Live.GetWindow<Hall.EachTakingWin>() is { } story)
            story.mTalkGuideShow(groupId, true);
        else
            base.ShowChapterStory(groupId);
    }

    /// <summary>The skipped stages' rewards, then their skill picks; without a window manager the stage begins.</summary>
    public override void ShowJumpStageReward()
    {
        if (UI.PanelManager.Exists && UI.PanelManager.Live.GetWindow<Hall.JumpStage.JumpStageRewardWin>() is { } reward)
        {
            reward.Show();
            return;
        }
        Core.EventManger.Instance.Trigger(Core.EventName.EVENT_JUMP_STAGE_FINISH);
    }

    public override void ReInitBattleGoldViewAndDiamond(int goldNum, int diamondNum) =>
        BattleUI.BattleWin.Instance.ReInitBattleGoldViewAndDiamond(goldNum, diamondNum);

    public override void SetCanPauseFalse() => BattleUI.BattleWin.Instance.SetCanPauseFalse();

    public override void AddSkillBuff(int buffId) => PlayerController.Instance?.Target?.AddSkillBuff(buffId);

    public override List<int> DropEnemyItemIds(int stageId, int enemyNum, float curePropAddition) =>
        EnemyDropUtil.DropEnemyItemIds(stageId, enemyNum, curePropAddition);

    public override List<Core.BaseItem> DropBossItem(int stageId, float curePropAddition) =>
        EnemyDropUtil.DropBossItem(stageId, curePropAddition);

    public override Core.BaseItem? GetDropDataById(int dropId, int stageId) =>
        EnemyDropUtil.GetDropDataById(dropId, stageId);
}
