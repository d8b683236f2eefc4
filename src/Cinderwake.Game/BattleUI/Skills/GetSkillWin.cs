using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Skills;

/// <summary>
/// A skill picked in the one-pick selection that can still be taken twice more: take it once, or twice for a video
/// (free in training); then the next round of the selection, or the battle goes on. The buttons wait until the
/// selection window has gone, so that its next round can open.
/// </summary>
public sealed class GetSkillWin : UIWindow
{
    public const string Path = "Builds/battleskill/battleskill 2";

    private int mSkillId;
    private bool mIsAnswered;

    private GetSkillBhvr? View => _mUIRes as GetSkillBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    private static PlayerBattleSkillProxy Skills => GameDB.Instance.PlayerBattleSkillProxy;

    public int SkillId => mSkillId;

    public void ShowBySkillId(int id)
    {
        mSkillId = id;
        Show();
    }

    public override void OnSetBehavior()
    {
        var view = View!;
        view.DoubleGetButton.OnClick.AddListener(OnClickDoubleButton);
        view.GetOneSmallButton.OnClick.AddListener(OnClickOneButton);
    }

    protected override void OnShow()
    {
        base.OnShow();
        mIsAnswered = false;
        var view = View!;
        view.TitleText.Value = LanguageUtil.GetLanguage("ChoseSkill_04");
        view.SkillItem.ShowById(mSkillId);
        if (!Skills.CheckIsInGuide())
            TDStatistics.TriggerAdButtonShow(EVideoType.SelectSkill);
    }

    /// <summary>The selection window that opened this one is still closing.</summary>
    private static bool IsSelectionClosing => PanelManager.Live.GetWindow<SkillSelectNewWin>() is { IsActive: true };

    private bool CanAnswer => !mIsAnswered && IsActive && !IsSelectionClosing;

    private void OnClickOneButton()
    {
        if (!CanAnswer)
            return;
        mIsAnswered = true;
        Skills.SelectSkill(mSkillId, true);
        CloseView();
    }

    private void OnClickDoubleButton()
    {
        if (!CanAnswer)
            return;
        if (Skills.CheckIsInGuide())
        {
            mIsAnswered = true;
            Skills.SelectDoubleSkill(mSkillId, CloseView);
            return;
        }
        // A video that ends after the skill was taken once takes nothing more.
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            EVideoType.SelectSkill,
            () =>
            {
                if (mIsAnswered || !IsActive)
                    return;
                mIsAnswered = true;
                Skills.SelectSkill(mSkillId, true);
                Skills.SelectSkill(mSkillId, true);
                CloseView();
            },
            null,
            null,
            true
        );
    }

    private void CloseView()
    {
        if (Skills.IsShowSkillView())
            PanelManager.Live.GetWindow<SkillSelectNewWin>()?.Show();
        else
            Skills.ContinueGame();
        Hide();
    }
}
