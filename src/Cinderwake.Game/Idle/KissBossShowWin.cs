/*
 * Compares the hourly rates of two neighbouring idle stages. OnShow runs AdditionShow, which reads
 * the current stage index and writes the rates of the row before it and of its own row; no events
 * refresh them.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>Shown after a stage level-up: the hourly rates of the stage left behind against the new stage's.</summary>
public sealed class KissBossShowWin : UIWindow
{
    public const string Path = "Builds/sgame/boss";

    private KissBossShowBhvr? View => _mUIRes as KissBossShowBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior() => View!.CloseButton.OnClick.AddListener(OnClickCloseButton);

    protected override void OnShow()
    {
        base.OnShow();
        AdditionShow();
    }

    public void AdditionShow()
    {
        if (View is not { } view)
            return;
        var index = GameDB.Instance.PlayerMiniProxy.GetCurrentFangZhiIndex();
        // The index must already have moved on when the window shows: at index 7 the rows compared
        // are 6 and 7. A row that is not found shows rates of 0.
        var last = PlayerMiniProxy.GetStageRow(index - 1);
        var now = PlayerMiniProxy.GetStageRow(index);
        view.LastTimeGold.Value = IdleText.EachHour(last?.dropGold ?? 0);
        view.LastTimeExp.Value = IdleText.EachHour(last?.dropExp ?? 0);
        view.CurrentGold.Value = IdleText.EachHour(now?.dropGold ?? 0);
        view.CurrentExp.Value = IdleText.EachHour(now?.dropExp ?? 0);
    }

    public void OnClickCloseButton() => Hide();
}
