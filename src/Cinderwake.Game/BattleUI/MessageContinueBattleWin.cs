/*
 * Puts the resume question to the player and runs one of two callbacks given by the caller.
 * ShowWindow passes them to Ask, which stores them, raises IsCheckContinueGame and fills in the
 * text once the view is shown. The button handlers set in OnSetBehavior all end in Answer, which
 * lowers that flag again.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>
/// Asks on hall entry whether to go back into a battle that was interrupted. Each showing answers once: both
/// actions are cleared before the chosen one runs, and closing counts as giving up.
/// </summary>
public sealed class MessageContinueBattleWin : UIWindow
{
    protected override bool SoundsAsPopUp => true;

    public const string Path = "Builds/message/Messageduankai";

    private Action? mContinueAction;
    private Action? mAbortAction;

    private MessageContinueBattleBhvr? View => _mUIRes as MessageContinueBattleBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(OnClickAbort);
        view.AbortButton.OnClick.AddListener(OnClickAbort);
        view.ContinueButton.OnClick.AddListener(OnClickContinue);
    }

    public static void ShowWindow(int capterId, int stepId, Action continueAction, Action abortAction) =>
        PanelManager.Live.GetWindow<MessageContinueBattleWin>()?.Ask(capterId, stepId, continueAction, abortAction);

    private void Ask(int capterId, int stepId, Action continueAction, Action abortAction)
    {
        GameDB.Instance.PlayerBattleProxy.IsCheckContinueGame = true;
        mContinueAction = continueAction;
        mAbortAction = abortAction;
        Show(_ => View!.ConentText.Value = QuestionText(capterId, stepId));
    }

    /// <summary>
    /// The chapter is shown by its last three digits, so 2003 reads as 3, while the difficulty name
    /// is looked up from the full id.
    /// </summary>
    public static string QuestionText(int capterId, int stepId)
    {
        var easy = LogicUtil.GetDifficultyByChaper(capterId) == ChapterDifficulty.Easy;
        return string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("ContinueBattleTip"),
            capterId % 1000,
            stepId,
            LanguageUtil.GetLanguage(easy ? "LevelRank01" : "LevelRank02")
        );
    }

    private void OnClickAbort() => Answer(mAbortAction);

    private void OnClickContinue() => Answer(mContinueAction);

    /// <summary>
    /// The chosen action arrives as an argument, so clearing the fields does not lose it. It runs
    /// last, with the flag down and the fields empty, so it may open this window again without its
    /// new actions being wiped.
    /// </summary>
    private void Answer(Action? chosen)
    {
        Hide();
        GameDB.Instance.PlayerBattleProxy.IsCheckContinueGame = false;
        mContinueAction = null;
        mAbortAction = null;
        chosen?.Invoke();
    }
}
