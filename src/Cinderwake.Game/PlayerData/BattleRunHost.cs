using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.PlayerData;

/// <summary>
/// What the battle run's data asks of the battle: the running stage, the drop rolls and the battle screens. The
/// battle installs its own host when it starts; the default one has no stage, rolls nothing and opens no window,
/// carrying on at once where a window would have continued the flow.
/// </summary>
public class BattleRunHost
{
    private static BattleRunHost? _current;

    static BattleRunHost() => FreshGame.OnReset(() => _current = null);

    public static BattleRunHost Current
    {
        get => _current ??= new BattleRunHost();
        set => _current = value;
    }

    /// <summary>The stage being fought, or none outside a battle.</summary>
    public virtual IRunningStage? Stage => null;

    /// <summary>The drop ids a stage's ordinary enemies carry, at most <see cref="AppConst.MaxStageDropNum"/>.</summary>
    public virtual List<int> DropEnemyItemIds(int stageId, int enemyNum, float curePropAddition) => [];

    public virtual List<BaseItem> DropBossItem(int stageId, float curePropAddition) => [];

    public virtual BaseItem? GetDropDataById(int dropId, int stageId) => null;

    /// <summary>Leaves the battle scene, enables the hall's listener and hides the battle HUD.</summary>
    public virtual void ExitGame() { }

    public virtual void GotoHall() { }

    /// <summary>Deletes the battle's resume file once its loot has been paid.</summary>
    public virtual void ClearResumeFile() { }

    /// <summary>Opens the chapter settlement and calls back once it is open.</summary>
    public virtual void ShowSettlement(Action onOpen) => onOpen();

    public virtual void ShowActivitySettlement(int points, Action onOpen) => onOpen();

    /// <summary>Opens the skill selection of a won stage; its last round calls ContinueGame.</summary>
    public virtual void ShowSkillSelect() => GameDB.Instance.PlayerBattleSkillProxy.ContinueGame();

    public virtual void ShowJumpStageReward() { }

    /// <summary>Resets the HUD's gold and diamond counters.</summary>
    public virtual void ReInitBattleGoldViewAndDiamond(int goldNum, int diamondNum) { }

    /// <summary>The HUD stops pausing the battle when the app loses focus.</summary>
    public virtual void SetCanPauseFalse() { }

    /// <summary>Plays a chapter's story group; raises EVENT_GAME_BEGIN_GUIDE_FINISH when it ends.</summary>
    public virtual void ShowChapterStory(int groupId) =>
        EventManger.Instance.Trigger(EventName.EVENT_GAME_BEGIN_GUIDE_FINISH);

    /// <summary>Raises the slot machine's skill event on the buff bus.</summary>
    public virtual void TriggerSlotMachineRandomSkill() { }

    /// <summary>Gives the player a taken skill's buff.</summary>
    public virtual void AddSkillBuff(int buffId) { }
}
