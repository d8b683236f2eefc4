using Cinderwake.Battle;
using Cinderwake.BattleUI.Modes;

namespace Cinderwake.BattleUI;

/// <summary>The event views: the festival event and the zombie event each have their own; other modes none.</summary>
public sealed partial class BattleWin
{
    public static ModeViewType? ModeViewTypeOf(GamePlayMode mode) =>
        mode switch
        {
            GamePlayMode.ActivityYear => ModeViewType.ChunJie,
            GamePlayMode.Zombie => ModeViewType.Zombie,
            _ => null,
        };

    public BattleModeBaseView? GetModeViewByModeType(GamePlayMode mode) =>
        ModeViewTypeOf(mode) is { } type ? GetModeViewByType(type) : null;

    public BattleModeBaseView? GetModeViewByType(ModeViewType type)
    {
        if (mUIRes is not { } view)
            return null;
        foreach (var mode in view.ModeBaseViews)
            if (mode.ViewType == type)
                return mode;
        return null;
    }

    /// <summary>The view of the stage's event, or none; every view starts hidden.</summary>
    public BattleModeBaseView? CurrentModeView => GetModeViewByModeType(mGamePlayMode);

    private void InitMode() => CurrentModeView?.Initialize();

    private void ShowMode() => CurrentModeView?.Show();

    private void HideMode() => CurrentModeView?.Hide();

    /// <summary>The zombie event's reward bar; it sits inside the zombie view, so it shows only with it.</summary>
    private void IsShowRewardSlider() => mUIRes?.CorposeRewardSlider?.GameObject.SetActive(true);
}
