/*
 * Shows the current idle stage's hourly rates, the two bonuses and the stage's chapter and step.
 * OnShow calls Additions, which writes all the texts; as the window listens to no events, they
 * stay as written until Additions runs again.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>The current idle stage with its hourly rates and the collection-book and perk bonuses.</summary>
public sealed class FangZhiMessageWin : UIWindow
{
    public const string Path = "Builds/sgame/fangzhi 1";

    private FangZhiMessageBhvr? View => _mUIRes as FangZhiMessageBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior() => View!.CloseButton.OnClick.AddListener(OnClickHideButton);

    protected override void OnShow()
    {
        base.OnShow();
        Additions();
    }

    public void Additions()
    {
        if (View is not { } view)
            return;
        var idle = GameDB.Instance.PlayerFangZhiProxy;
        var stage = PlayerFangZhiProxy.CurrentStage;
        // Without a current stage both rates show as 0; a dropGold of 0.5 per second gives
        // "+1800".
        view.GoldEachTimeText.Value = IdleText.EachHour(stage?.dropGold ?? 0);
        view.EnergyText.Value = IdleText.EachHour(stage?.dropExp ?? 0);
        view.TuJianText.Value = IdleText.Bonus(idle.HandleBookAddition());
        view.TianFuText.Value = IdleText.Bonus(idle.PerksAddition());
        // Two formats are nested: the chapter and step text becomes the argument of
        // "BestChapterRecored".
        var where = IdleText.Stage("FangZhiProgressStage", IdleText.CurrentStageId());
        view.RecieveAddtionText.Value = IdleText.Format("BestChapterRecored", where);
    }

    public void OnClickHideButton() => Hide();
}
