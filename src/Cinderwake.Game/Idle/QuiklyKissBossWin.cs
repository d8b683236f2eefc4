using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>Shown when the speed boost ends: the hourly rates when it began against the rates now.</summary>
public sealed class QuiklyKissBossWin : UIWindow
{
    public const string Path = "Builds/sgame/QuicklyBoss";

    private QuiklyKissBossBhvr? View => _mUIRes as QuiklyKissBossBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior() => View!.CloseButton.OnClick.AddListener(OnClickCloseBtn);

    protected override void OnShow()
    {
        base.OnShow();
        QuicklyBattleAddition();
    }

    public void QuicklyBattleAddition()
    {
        if (View is not { } view)
            return;
        var kv = GameDB.Instance.PlayerKVProxy;
        var gold = PlayerFangZhiProxy.ParseDouble(kv.Get(PlayerKVProxy.KVKey.MiniGameBeforeAddSpeedRewards));
        var exp = PlayerFangZhiProxy.ParseDouble(kv.Get(PlayerKVProxy.KVKey.MiniGameBeforeExpAddSpeedRewards));
        var stage = PlayerFangZhiProxy.CurrentStage;
        view.LastTimeGold.Value = IdleText.EachHour(gold);
        view.LastTimeExp.Value = IdleText.EachHour(exp);
        view.CurrentGold.Value = IdleText.EachHour(stage?.dropGold ?? 0);
        view.CurrentExp.Value = IdleText.EachHour(stage?.dropExp ?? 0);
    }

    public void OnClickCloseBtn() => Hide();
}
