using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>Sells an hour of auto-cast skills for a video and shows what it adds to the hourly pay.</summary>
public sealed class MiniSkillAutoWin : UIWindow
{
    public const string Path = "Builds/sgame/jinengshifang";

    private const double Hour = 3600;

    private MiniSkillAutoBhvr? View => _mUIRes as MiniSkillAutoBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    private static PlayerMiniProxy Mini => GameDB.Instance.PlayerMiniProxy;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(OnClickClose);
        view.BeginAutoButton.OnClick.AddListener(OnClickBeginAuto);
    }

    protected override void OnShow()
    {
        base.OnShow();
        AdditionMessage();
        TDStatistics.TriggerAdButtonShow(EVideoType.MiniSkillAuto);
        if (View is { } view)
        {
            var skills = Mini.ManualSkillMap.Values.ToList();
            for (var k = 0; k < view.ItemViews.Count; k++)
            {
                var shown = k < skills.Count;
                view.ItemViews[k].GameObject.SetActive(shown);
                if (shown)
                    view.ItemViews[k].UpdateData(skills[k]);
            }
        }
        GameDB.Instance.PlayerPopAdsProxy.CheckPopAdsCount(EPopAdsType.PlaceAutoSkill, OnClickBeginAuto);
    }

    public void AdditionMessage()
    {
        if (View is not { } view)
            return;
        var stage = PlayerFangZhiProxy.CurrentStage;
        double gold = stage?.dropGold ?? 0;
        double exp = stage?.dropExp ?? 0;
        var passive = Mini.GetPassivitySkillAddition();
        var auto = Mini.GetAutoSkillAddition();
        var total = GameDB.Instance.PlayerFangZhiProxy.TotalAddition();
        view.CurrentGold.Value = IdleText.Hourly("+" + IdleText.Whole(gold * ((1 + total) + passive[0]) * Hour));
        view.CurrentExp.Value = IdleText.Hourly("+" + IdleText.Whole(exp * (passive[1] + 1) * Hour));
        view.AdditionGold.Value = IdleText.Hourly("+" + IdleText.Whole(gold * (((1 + total) + auto[0]) * Hour)));
        view.AdditionExp.Value = IdleText.Hourly("+" + IdleText.Whole(exp * ((auto[1] + 1) * Hour)));
    }

    public void OnClickClose()
    {
        GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.PlaceAutoSkill);
        Hide();
    }

    public void OnClickBeginAuto() =>
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            EVideoType.MiniSkillAuto,
            () =>
            {
                Mini.BeginAuto(0);
                Hide();
            },
            null,
            null,
            true
        );
}
